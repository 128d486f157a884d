/*
 * Packs children one after another along one axis, using the unit vectors along and across so that
 * the same arithmetic serves rows and columns. Pack asks SpareLengthEach for the elastic members'
 * share and builds slots with length but no breadth. Stretch then supplies the breadth.
 */
namespace Torvane.Engine;

/// <summary>Lines children up along one axis. Those without a length of their own share what the others leave.</summary>
public abstract class LineLayout(Vector2 along) : Layout
{
    private readonly Vector2 across = Vector2.One - along;
    private readonly Fit lengthwise = along.X > 0 ? Fit.Width : Fit.Height;

    private protected override Vector2 Pack(List<SceneObject> members, Vector2 room, List<Rect> slots)
    {
        var share = SpareLengthEach(members, room);
        float length = 0;
        float breadth = 0;
        foreach (var member in members)
        {
            var size = Box.SizeOf(member, IsElastic(member) ? room * across + along * share : room);
            // An elastic member's slot is the whole share; a negative box size, such as -40, is
            // taken off inside it.
            var own = IsElastic(member) ? share : Vector2.Dot(size, along);
            slots.Add(new Rect(along * length, along * own));
            length += own + Spacing;
            breadth = Math.Max(breadth, Vector2.Dot(size, across));
        }

        // Takes back the spacing added after the last member; without members the result is held
        // at zero.
        return along * Math.Max(length - Spacing, 0) + across * breadth;
    }

    private protected override Vector2 Stretch(Vector2 used, Vector2 room, List<Rect> slots)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i] = slots[i] with { Size = slots[i].Size + room * across };

        return used * along + room * across;
    }

    private float SpareLengthEach(List<SceneObject> members, Vector2 room)
    {
        var spare = Vector2.Dot(room, along) - Spacing * (members.Count - 1);
        var elastic = 0;
        foreach (var member in members)
        {
            if (IsElastic(member))
            {
                elastic++;
            }
            else
            {
                spare -= Vector2.Dot(Box.SizeOf(member, room), along);
            }
        }

        // With room 300, spacing 10 and three members, one of them 100 long, 300 - 20 - 100 leaves
        // 180, or 90 for each of two elastic ones. The lower bound of 1 avoids dividing by zero
        // when none is elastic.
        return Math.Max(spare, 0) / Math.Max(elastic, 1);
    }

    private bool IsElastic(SceneObject member) =>
        member.Get<Box>() is not { } box
            || (Vector2.Dot(box.Size, along) <= 0 && (box.Fit & lengthwise) == 0);
}
