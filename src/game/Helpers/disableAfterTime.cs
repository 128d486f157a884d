namespace Torvane.Game;

/// <summary>Deactivates its object a set time after each enable.</summary>
public sealed class disableAfterTime : Component
{
    public float Time;

    protected override void OnEnable() => CallLater(DisableObj, Time);

    private void DisableObj() => SceneObject.SetActive(false);
}
