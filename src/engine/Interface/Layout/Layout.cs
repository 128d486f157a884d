namespace Torvane.Engine;

/// <summary>Gives each active child a slot, in sibling order. The child's own box is then anchored in that slot.</summary>
public abstract class Layout : Component, IContent
{
    private readonly List<SceneObject> members = [];
    private readonly List<Rect> slots = [];

    public float Spacing;
    public Vector2 Padding;

    /// <summary>Where the children gather when they leave room over.</summary>
    public Anchor Align = Anchor.TopLeft;

    Vector2 IContent.Measure(Vector2 room) => Rebuild(room - Padding * 2) + Padding * 2;

    /// <summary>The slots of the active children, in pixels.</summary>
    internal IReadOnlyList<Rect> Arrange(Rect area, float scale)
    {
        var inside = area.Grown(-Padding * scale);
        var room = inside.Size / scale;
        var used = Stretch(Rebuild(room), room, slots);
        var origin = Align.Place(used * scale, inside).Position;
        for (var i = 0; i < slots.Count; i++)
            slots[i] = new Rect(origin + slots[i].Position * scale, slots[i].Size * scale);

        return slots;
    }

    /// <summary>Adds one slot for each member, in layout units from the origin, and returns the size of them all.</summary>
    private protected abstract Vector2 Pack(List<SceneObject> members, Vector2 room, List<Rect> slots);

    /// <summary>Lets packed slots take up spare room, and returns their new extent.</summary>
    private protected virtual Vector2 Stretch(Vector2 used, Vector2 room, List<Rect> slots) => used;

    private Vector2 Rebuild(Vector2 room)
    {
        members.Clear();
        slots.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (SceneObject.Children[i].IsActiveSelf)
                members.Add(SceneObject.Children[i]);
        }

        return Pack(members, room, slots);
    }
}
