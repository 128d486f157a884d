namespace Torvane.Game;

/// <summary>Shows its first child once its key is set, so that a cut-scene can be skipped from the second time on.</summary>
public sealed class SkipButton : Component
{
    public string Key = "";

    public void SetKey() => World.Preferences.SetInt(Key, 1);

    protected override void OnEnable() => SceneObject.Children[0].SetActive(World.Preferences.GetInt(Key) > 0);

    protected override void OnCheck(ContentCheck check)
    {
        if (SceneObject.Children.Count == 0)
            check.Fault(nameof(Key), "there is no child to show");
    }
}
