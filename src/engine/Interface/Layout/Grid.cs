namespace Torvane.Engine;

/// <summary>Puts its children in cells of one size, as many to a row as there is room for.</summary>
public sealed class Grid : Layout
{
    public Vector2 Cell = new(100);

    private protected override Vector2 Pack(List<SceneObject> members, Vector2 room, List<Rect> slots)
    {
        // Scaling to the window and back can cost a rounding error, which must not cost a whole column.
        const float Slack = 0.01f;
        var pitch = Cell + new Vector2(Spacing);
        var columns = Math.Max(1, (int)((room.X + Spacing + Slack) / pitch.X));
        var used = Vector2.Zero;
        for (var i = 0; i < members.Count; i++)
        {
            slots.Add(new Rect(pitch * new Vector2(i % columns, i / columns), Cell));
            used = Vector2.Max(used, slots[i].End);
        }

        return used;
    }
}
