namespace Torvane.Engine;

/// <summary>Where an anchor lies in a rectangle.</summary>
internal static class AnchorExtensions
{
    public static Vector2 Share(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

    /// <summary>Puts something of the given size against that place of an area.</summary>
    public static Rect Place(this Anchor anchor, Vector2 size, Rect area) =>
        new(area.Position + (area.Size - size) * anchor.Share(), size);
}
