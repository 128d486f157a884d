/*
 * Draws walls and their fittings as thin layers stacked towards +Z, where a piece with a larger z
 * covers one with a smaller. The steps of about a centimetre keep coplanar faces from flickering,
 * so a new layer needs a depth of its own between its neighbours. Main surfaces go to plan.Shell,
 * details to plan.Trim and lit glass to plan.Glow. Callers first move or turn the plan to the
 * wall, and Rectangle supplies the plainest outline for Boards.
 */
namespace Torvane.Art;

/// <summary>Boarded walls and what is set into them. A wall stands in the plane z = 0 and faces +Z.</summary>
internal static class Walls
{
    private const float ClapboardWidth = 0.32f, UprightBoardWidth = 0.48f;

    /// <summary>
    /// Centred on x = 0, with bottom and top as heights, not a size. The corners run in the order
    /// that Boards asks for.
    /// </summary>
    public static Vector2[] Rectangle(float width, float bottom, float top) =>
        [new(-width / 2, bottom), new(width / 2, bottom), new(width / 2, top), new(-width / 2, top)];

    /// <summary>Covers a convex outline, whose corners run from +X towards +Y, with boards and the seams between them.</summary>
    public static void Boards(this Plan plan, IEnumerable<Vector2> outline, Color color, bool upright = false)
    {
        // Copied to an array because the outline is walked again for each strip. An empty outline
        // makes Min throw.
        Vector3[] wall = [.. outline.Select(corner => new Vector3(corner, 0))];
        var width = upright ? UprightBoardWidth : ClapboardWidth;
        // Boards start at the outline's low edge and the last is cut to fit. An upright wall 4.2
        // wide takes nine boards of 0.48, the ninth only 0.36 wide.
        for (var edge = wall.Min(Along); edge < wall.Max(Along); edge += width)
        {
            plan.Shell.Polygon(Strip(edge, edge + width, 0), color);
            // The seam darkens the last 0.04 of each board. On a cut board it can fall wholly
            // outside the outline, leaving nothing to draw.
            plan.Trim.Polygon(Strip(edge + width - 0.04f, edge + width, 0.012f), color.Shade(0.72f));
        }

        float Along(Vector3 point) => upright ? point.X : point.Y;

        // Clips the outline to from and then to to. Convexity matters here, since such a shape
        // stays in one piece under each cut.
        Corner[] Strip(float from, float to, float proud) =>
            [.. Contour.Below(Contour.Below(wall, p => from - Along(p)), p => Along(p) - to)
                .Select(p => new Corner(p with { Z = proud }))];
    }

    /// <summary>
    /// The point x, y is the middle of the glass. The frame shows 0.13 beyond it at the sides and
    /// 0.1 above and below.
    /// </summary>
    public static void Window(this Plan plan, float x, float y, Vector2 size, Color frame, bool isLit = false)
    {
        var trim = plan.Trim;
        trim.Patch(new(x, y, 0.03f), size.X + 0.26f, size.Y + 0.2f, frame);
        (isLit ? plan.Glow : plan.Shell)
            .Patch(new(x, y, 0.045f), size.X, size.Y, isLit ? Paints.Lamplight.Shade(0.85f) : Paints.Glass);
        if (!isLit)
        {
            Vector3 glint = new(size.X * 0.3f, size.Y * 0.33f, 0), pane = new(x, y, 0.055f);
            // A pale streak from the low corner on +X to the high corner on -X. Lit panes go
            // without it.
            trim.Strap(pane + glint with { Y = -glint.Y }, pane + glint with { X = -glint.X }, 0.16f, Paints.Glass.Shade(1.5f));
        }
        // At least two panes, so there is always an upright bar. Glass 1.8 wide gets three.
        var panes = Math.Max(2, (int)(size.X / 0.55f));
        // The outer bars stand one pane in from each edge, which leaves this span between them:
        // 1.8 * 1 / 3 = 0.6. With two panes it is zero and the one bar is central.
        foreach (var bar in Lumber.Across(size.X * (panes - 2) / panes, panes - 1))
            trim.Patch(new(x + bar, y, 0.07f), 0.055f, size.Y, frame);
        trim.Patch(new(x, y, 0.07f), size.X, 0.06f, frame);
        foreach (var ledge in Lumber.Across(size.Y + 0.2f, 2))
            trim.Bar(new(x - size.X / 2 - 0.2f, y + ledge, 0.05f), new(x + size.X / 2 + 0.2f, y + ledge, 0.05f), 0.11f, frame);
    }

    public static void Shutters(this Plan plan, float x, float y, Vector2 window, Color color)
    {
        // Puts each shutter 0.02 clear of the frame. For a window 1 wide, its middle is 0.88 out
        // and its inner edge 0.65, against the frame's 0.63.
        foreach (var side in Lumber.Across(window.X * 1.5f + 0.26f, 2))
            plan.Trim.Patch(new(x + side, y, 0.04f), window.X / 2 - 0.04f, window.Y + 0.1f, color);
    }

    /// <summary>
    /// There is no height argument: the door stands on y = 0, so the plan's origin must be at floor
    /// level.
    /// </summary>
    public static void Door(this Plan plan, float x, Color frame, Color leaf)
    {
        const float width = 1.2f, height = 2.35f;
        plan.Trim.Patch(new(x, height / 2 + 0.08f, 0.03f), width + 0.3f, height + 0.16f, frame);
        plan.Shell.Patch(new(x, height / 2, 0.045f), width, height, leaf);
        plan.Trim.Patch(new(x, 1.72f, 0.06f), width - 0.4f, 0.8f, Paints.Glass);
        plan.Trim.Patch(new(x, 0.65f, 0.06f), width - 0.4f, 0.7f, leaf.Shade(0.78f));
        // The handle sits on the strip between the glass, which ends 0.4 out, and the leaf's edge
        // at 0.6.
        plan.Trim.Patch(new(x + 0.48f, 1.15f, 0.07f), 0.07f, 0.14f, Palette.Brass);
    }

    /// <summary>A pair of cross-braced leaves, given the middle of their sill.</summary>
    public static void BarnDoors(this Plan plan, Vector3 sill, Vector2 size, Color leaf, Color brace)
    {
        plan.At(sill + Vector3.UnitZ * 0.05f, doors => doors.Boards(Rectangle(size.X, 0, size.Y), leaf, upright: true));
        // The braces run from 0.1 above the sill up to size.Y, the heights at which the cross
        // rails below are centred.
        Vector3 low = sill + new Vector3(0, 0.1f, 0.09f), up = Vector3.UnitY * (size.Y - 0.1f), half = Vector3.UnitX * size.X / 2;
        foreach (var hinge in (ReadOnlySpan<Vector3>)[low - half, low + half])
        {
            plan.Trim.Strap(hinge, low + up, 0.16f, brace.Shade(0.94f));
            // The second diagonal is 0.01 further out, so that the two do not share a plane where
            // they cross.
            plan.Trim.Strap(hinge + up + Vector3.UnitZ * 0.01f, low + Vector3.UnitZ * 0.01f, 0.16f, brace.Shade(0.94f));
        }
        foreach (var x in Lumber.Across(size.X, 3))
            plan.Trim.Patch(sill + new Vector3(x, size.Y / 2, 0.115f), 0.22f, size.Y, brace);
        // The extra 0.22 carries the rails over the outer half of the side uprights.
        foreach (var y in (ReadOnlySpan<float>)[0.1f, size.Y])
            plan.Trim.Patch(sill + new Vector3(0, y, 0.13f), size.X + 0.22f, 0.22f, brace);
    }

    /// <summary>A framed board with one line painted on it.</summary>
    public static void Sign(this Plan plan, string text, Vector3 centre, Vector2 size, Color board, Color ink)
    {
        // The painted line is half this wide. Ink is laid over all but the rim, then a smaller
        // sheet of board colour covers its middle.
        var border = size.Y * 0.07f;
        plan.Shell.Box(centre, new(size.X, size.Y, 0.12f), board);
        plan.Trim.Patch(centre + Vector3.UnitZ * 0.07f, size.X - border, size.Y - border, ink);
        plan.Trim.Patch(centre + Vector3.UnitZ * 0.08f, size.X - border * 2, size.Y - border * 2, board);
        plan.Trim.Letter(text, centre + Vector3.UnitZ * 0.095f, size.Y * 0.6f, size.X - size.Y * 0.5f, ink);
    }
}
