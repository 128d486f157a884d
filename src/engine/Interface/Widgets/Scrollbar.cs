namespace Torvane.Engine;

/// <summary>A handle in a groove. It runs along its longer side, from 0 at the left or top to 1.</summary>
public sealed class Scrollbar : Control
{
    public float Value
    {
        get;
        set => field = Maths.Clamp01(value);
    }

    /// <summary>The handle's share of the groove.</summary>
    public float HandleSize { get; set; } = 0.25f;

    private Vector2 Along => Area.Width > Area.Height ? Vector2.UnitX : Vector2.UnitY;

    internal override void Drag(Vector2 pointer)
    {
        if (HandleSize < 1)
            Value = (Vector2.Dot(Area.ShareAt(pointer), Along) - HandleSize / 2) / (1 - HandleSize);
    }

    internal override void Paint(DrawList list)
    {
        if (HandleSize >= 1)
            return;

        var travel = Area.Size * Along * (1 - HandleSize);
        var handle = new Rect(Area.Position + travel * Value, Area.Size - travel);
        list.Fill(Area, Area.Size.Length(), Theme.Shade);
        list.Fill(handle, Area.Size.Length(), IsHovered ? Theme.Parchment : Theme.Brass);
    }
}
