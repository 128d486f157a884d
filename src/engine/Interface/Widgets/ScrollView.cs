namespace Torvane.Engine;

/// <summary>A window onto its first child, which its scrollbar, the wheel or a drag slides past.</summary>
public sealed class ScrollView : Control
{
    private const float UnitsPerNotch = 60;

    private float overhang;
    private Vector2? lastPointer;

    /// <summary>Holds the position, so every view has one; it may be hidden.</summary>
    public Scrollbar Scrollbar = null!;

    public bool Horizontal;

    private Vector2 Along => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    internal override Placement Enclose(Placement at)
    {
        var room = at.Area.Size / at.Scale;
        var length = Vector2.Dot(room, Along);
        var content = SceneObject.Children.Count > 0 ? Vector2.Dot(Box.SizeOf(SceneObject.Children[0], room), Along) : 0;
        overhang = Math.Max(content - length, 0);
        Scrollbar.HandleSize = length / (length + overhang);
        return at with { Clip = at.Clip.Overlap(at.Area), Area = at.Area.Moved(-Along * overhang * Scrollbar.Value * at.Scale) };
    }

    internal override void Drag(Vector2 pointer)
    {
        Slide(Vector2.Dot((lastPointer ?? pointer) - pointer, Along) / Scale);
        lastPointer = pointer;
    }

    internal override void Release() => lastPointer = null;

    internal void Roll(float notches) => Slide(-notches * UnitsPerNotch);

    private void Slide(float units)
    {
        if (overhang > 0)
            Scrollbar.Value += units / overhang;
    }
}
