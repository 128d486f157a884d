namespace Torvane.Engine;

/// <summary>The root of a screenful of widgets. It fills the window, also inside another canvas.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher canvases are drawn over lower ones and get the pointer first.</summary>
    public int Depth;

    protected override void OnEnable() => World.Interface.Add(this);

    protected override void OnDisable() => World.Interface.Remove(this);
}
