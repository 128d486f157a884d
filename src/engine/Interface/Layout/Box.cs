namespace Torvane.Engine;

/// <summary>Anchors its object's rectangle in its parent's. An object without one fills its parent.</summary>
public sealed class Box : Component
{
    public Anchor Anchor = Anchor.Center;

    /// <summary>From the anchored place; x is to the right and y is down.</summary>
    public Vector2 Offset;

    /// <summary>In layout units. Zero or less counts from the parent's size: 0 is all of it, -40 is 40 less.</summary>
    public Vector2 Size;

    /// <summary>
    /// Shrinks or grows the box to its label, row, column or grid. <see cref="Size"/> is then the room offered.
    /// </summary>
    public Fit Fit;

    internal static Vector2 SizeOf(SceneObject owner, Vector2 room) => owner.Get<Box>()?.SizeIn(room) ?? room;

    internal Rect PlaceIn(Rect slot, float scale) => Anchor.Place(SizeIn(slot.Size / scale) * scale, slot).Moved(Offset * scale);

    private Vector2 SizeIn(Vector2 room)
    {
        var size = new Vector2(Size.X > 0 ? Size.X : room.X + Size.X, Size.Y > 0 ? Size.Y : room.Y + Size.Y);
        if (Fit == Fit.None || SceneObject.Get<IContent>() is not { } content)
            return size;

        var wanted = content.Measure(size);
        return new Vector2(Fit is Fit.Width or Fit.Both ? wanted.X : size.X, Fit is Fit.Height or Fit.Both ? wanted.Y : size.Y);
    }
}
