/*
 * Builds posts, rails and braces out of bars, working from the points where they meet. Fence
 * splits a line of corners into straight runs and passes the post positions of each to Rails,
 * which can also be called alone with feet at any height. Rails only draws; the collider that
 * stops a rider comes from Fence. Gateway and Trestle draw one face and repeat it by turning the
 * plan about the origin.
 */
namespace Torvane.Art;

/// <summary>Open timber work: fences, gateways and the legs of towers.</summary>
internal static class Timbering
{
    public const float FenceHeight = 1.25f;
    private const float PanelLength = 3.2f;

    /// <summary>A rail fence on level ground through (x, z) points.</summary>
    public static void Fence(this Plan plan, Vector2[] corners, Color color)
    {
        for (var side = 1; side < corners.Length; side++)
        {
            Vector2 from = corners[side - 1], run = corners[side] - from;
            plan.At(new(from.X, 0, from.Y), run.Bearing, fence =>
            {
                // Rounding up keeps panels at or below 3.2 m: a 34 m run gets 11 panels of 3.09 m
                // and 12 posts. Neighbouring corners must differ, since a run of no length has no
                // panels to divide by.
                var panels = (int)MathF.Ceiling(run.Length() / PanelLength);
                fence.Rails([.. Enumerable.Range(0, panels + 1).Select(post => Vector3.UnitZ * run.Length() * post / panels)],
                    color);
                fence.Block(Vector3.UnitZ * run.Length() / 2, new(0.2f, FenceHeight, run.Length()));
            });
        }
    }

    /// <summary>Posts at the given feet and two rails from each to the next, none of them quite true.</summary>
    public static void Rails(this Plan plan, IReadOnlyList<Vector3> feet, Color color)
    {
        // Seeded by the number of posts, so runs with equal counts lean and sag alike. Roll 0 sets
        // a post's lean, and rolls 1 and 2 set its two rails.
        var sag = new Noise(feet.Count);
        for (var post = 0; post < feet.Count; post++)
        {
            var top = feet[post] + MapPoints.Around(sag.Roll(post, 0), 0.05f, FenceHeight + 0.12f);
            plan.Shell.Bar(feet[post] - Vector3.UnitY * 0.2f, top, 0.16f, color.Shade(0.8f));
            plan.Trim.Tile(top, 0.16f, 0.16f, color);
            for (var rail = 1; post > 0 && rail <= 2; rail++)
                plan.Shell.Bar(Nail(post - 1, rail), Nail(post, rail), 0.1f, color);
        }

        // The height depends only on the post and the rail, so the rails on either side of a post
        // meet at the same point.
        Vector3 Nail(int post, int rail) => feet[post] + Vector3.UnitY * (rail * 0.52f + 0.12f * sag.Roll(post, rail));
    }

    /// <summary>
    /// Two tall posts and a name that hangs between them, clear of a rider's head and readable from both sides.
    /// </summary>
    public static void Gateway(this Plan plan, string name, float width)
    {
        const float height = 5.6f;
        // The extra 0.36 is one post's thickness, which leaves the space between the posts exactly
        // as wide as asked.
        foreach (var x in Lumber.Across(width + 0.36f, 2))
        {
            plan.Post(new(x, 0, 0), height, 0.36f, Palette.Timber);
            plan.Shell.Bar(new(x, height - 1.2f, 0), new(x - MathF.Sign(x) * 1.1f, height - 0.1f, 0), 0.16f, Palette.Timber);
        }
        plan.Shell.Cylinder(new(-width / 2 - 1, height, 0), new(width / 2 + 1, height, 0), 0.22f, Palette.Timber, sides: 6);
        // The board grows with the name but stays clear of the corner braces: LARKSPUR on a 9.4 m
        // gate gets 5.6 m, below the limit of 7.
        Vector2 board = new(MathF.Min(width - 2.4f, name.Length * 0.6f + 0.8f), 0.9f);
        foreach (var turn in (ReadOnlySpan<float>)[0, 180])
            plan.At(default, turn, face =>
                face.Sign(name, new(0, height - 0.8f, 0.04f), board, Paints.DarkWood, Palette.Parchment));
        foreach (var x in Lumber.Across(board.X * 0.8f, 2))
            plan.Trim.Bar(new(x, height - 0.4f, 0), new(x, height, 0), 0.05f, Palette.Iron);
    }

    /// <summary>Four cross-braced legs that lean in towards the top.</summary>
    public static void Trestle(this Plan plan, float footSpan, float topSpan, float height, Color color)
    {
        var bays = (int)MathF.Ceiling(height / 3.6f);
        // Each quarter turn draws one leg and the bracing from it to the next, so four turns make
        // four legs without doubling any. The colliders are upright while the legs lean, and stop
        // at half height.
        for (var quarter = 0; quarter < 4; quarter++)
        {
            plan.At(default, quarter * 90, side =>
            {
                side.Shell.Bar(Joint(1, 0), Joint(1, bays), 0.24f, color);
                side.Block(Joint(1, 0), new(0.4f, height / 2, 0.4f));
                for (var bay = 0; bay < bays; bay++)
                {
                    side.Shell.Bar(Joint(-1, bay + 1), Joint(1, bay + 1), 0.14f, color);
                    side.Trim.Bar(Joint(-1, bay), Joint(1, bay + 1), 0.1f, color.Shade(1.15f));
                    side.Trim.Bar(Joint(1, bay), Joint(-1, bay + 1), 0.1f, color.Shade(1.15f));
                }
            });
        }

        // Gives the point on a leg at the foot of a bay, with half the span used for both x and z.
        // For the windmill, bay 0 is 1.6 out at the ground and bay 3 is 0.3 out at 10 m. The
        // height must be above zero, or there are no bays to divide by.
        Vector3 Joint(int side, int bay)
        {
            var half = float.Lerp(footSpan, topSpan, bay / (float)bays) / 2;
            return new(side * half, height * bay / bays, half);
        }
    }
}
