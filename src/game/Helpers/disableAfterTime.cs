namespace Torvane.Game;

/// <summary>Deactivates its object a set time after each enable.</summary>
public sealed class disableAfterTime : Component
{
    public float Time;

    /// <summary>
    /// Counts the time as the player lives it, so that a line shown over a paused screen, such as the inventory, goes
    /// away on its own rather than waiting for the game to go on.
    /// </summary>
    public bool RealTime;

    protected override void OnEnable()
    {
        if (RealTime)
            StartSequence(DisableInRealTime());
        else
            CallLater(DisableObj, Time);
    }

    private IEnumerable<Wait> DisableInRealTime()
    {
        yield return Wait.RealSeconds(Time);
        DisableObj();
    }

    private void DisableObj() => SceneObject.SetActive(false);
}
