namespace Torvane.Art;

/// <summary>Roofs, and the porches under them.</summary>
internal static class Roofs
{
    public const float PorchDepth = 3, DeckHeight = 0.12f, PorchHeight = 3.3f;

    /// <summary>One slope of overlapping courses, from an eave to a ridge given as (x, y), running along z.</summary>
    public static void Slope(this Plan plan, Vector2 eave, Vector2 ridge, float length, Color color)
    {
        int courses = Math.Max(1, (int)(Vector2.Distance(eave, ridge) / 0.9f)), sheets = Math.Max(1, (int)(length / 2.6f));
        Vector3 lap = Vector3.UnitY * 0.07f, along = Vector3.UnitZ * length / sheets * MathF.Sign(ridge.X - eave.X);
        var start = -along * sheets / 2;
        for (var course = 0; course < courses; course++)
        {
            var low = new Vector3(Vector2.Lerp(eave, ridge, course / (float)courses), 0) + start + lap * 2;
            var high = new Vector3(Vector2.Lerp(eave, ridge, (course + 1f) / courses), 0) + start + lap;
            for (var sheet = 0; sheet < sheets; sheet++)
                plan.Trim.Quad(low + along * sheet, low + along * (sheet + 1), high + along * (sheet + 1),
                    high + along * sheet, Worn(course, sheet));
            plan.Trim.Quad(low - lap * 2, low - lap * 2 + along * sheets, low + along * sheets, low, color.Shade(0.65f));
        }
        var thickness = Vector2.UnitY * 0.1f;
        plan.Shell.Extrude([eave - thickness, ridge - thickness, ridge + thickness * 0.6f, eave + thickness * 0.6f],
            length, color.Shade(0.92f));

        Color Worn(int course, int sheet) => color.Shade(0.92f + 0.18f * new Noise(courses).Roll(course, sheet));
    }

    /// <summary>A boardwalk under a lean-to roof, in front of a wall.</summary>
    public static void Porch(this Plan plan, float width, Color posts, Color roof)
    {
        plan.Colonnade(width, posts);
        plan.PorchRoofBlocks(width + 0.3f);
        plan.At(default, 90, side =>
            side.Slope(new(-PorchDepth - 0.2f, PorchHeight + 0.05f), new(0, PorchHeight + 0.7f), width + 0.3f, roof));
    }

    /// <summary>A boardwalk under a railed gallery.</summary>
    public static void Balcony(this Plan plan, float width, Color posts)
    {
        const float floor = PorchHeight + 0.2f, rail = floor + 0.95f, front = PorchDepth - 0.15f;
        plan.Colonnade(width, posts);
        plan.Shell.Box(new(0, floor - 0.1f, PorchDepth / 2), new(width, 0.2f, PorchDepth), Palette.Timber);
        var half = width / 2 - 0.15f;
        Vector3[] corners = [new(-half, rail, 0), new(-half, rail, front), new(half, rail, front), new(half, rail, 0)];
        for (var side = 1; side < corners.Length; side++)
        {
            plan.Shell.Bar(corners[side - 1], corners[side], 0.11f, posts);

            // The rail is solid from the floor up, so that nobody walks off the gallery through it, and a camera's rays
            // find it where its balusters stand across the picture.
            var (from, to) = (corners[side - 1], corners[side]);
            var along = to - from;
            plan.At(((from + to) / 2) with { Y = floor }, float.RadiansToDegrees(MathF.Atan2(along.X, along.Z)),
                part => part.Block(default, new(0.12f, rail - floor + 0.06f, along.Length())));
            var balusters = (int)(Vector3.Distance(corners[side - 1], corners[side]) / 0.5f);
            for (var baluster = 0; baluster < balusters; baluster++)
            {
                var top = Vector3.Lerp(corners[side - 1], corners[side], baluster / (float)balusters);
                plan.Trim.Bar(top with { Y = floor }, top, 0.07f, posts);
            }
        }
    }

    public static void Boardwalk(this Plan plan, float width, float depth)
    {
        Vector3 middle = new(0, DeckHeight, depth / 2);
        plan.Shell.Box(middle with { Y = 0 }, new(width, DeckHeight * 2 - 0.02f, depth), Paints.DarkWood);
        var planks = (int)(width / 0.4f);
        foreach (var x in Lumber.Across(width - width / planks, planks))
            plan.Shell.Tile(middle with { X = x }, width / planks - 0.025f, depth + 0.06f, Paints.Plank);
        plan.Block(middle with { Y = -DeckHeight }, new(width, DeckHeight * 2, depth), Layers.Boardwalk);
    }

    // An odd number of bays leaves the middle, and so the door, free of posts.
    private static void Colonnade(this Plan plan, float width, Color color)
    {
        const float front = PorchDepth - 0.15f, brace = 0.55f, roofThickness = 0.3f;
        plan.Boardwalk(width, PorchDepth);
        var span = width - 0.3f;
        foreach (var x in Lumber.Across(span, width > 14 ? 6 : 4))
        {
            plan.Post(new(x, 0, front), PorchHeight, 0.17f, color);
            foreach (var tip in Lumber.Across(brace * 2, 2).Where(tip => MathF.Abs(x + tip) < width / 2))
                plan.Trim.Bar(new(x, PorchHeight - 0.1f - brace, front), new(x + tip, PorchHeight - 0.1f, front), 0.08f, color);
        }
        plan.Shell.Box(new(0, PorchHeight - 0.08f, front), new(width, 0.22f, 0.2f), color);

        // Solid overhead, so that the camera stays out of the roof and a winged horse cannot sink through it.
        plan.Block(new(0, PorchHeight, PorchDepth / 2), new(width, roofThickness, PorchDepth));
    }

    /// <summary>
    /// The lean-to roof over a porch climbs 0.7 m from its edge to the wall: solid in steps as high as it is drawn, so that a
    /// camera rising behind the rider stops under it rather than standing on the shingles and losing him below.
    /// </summary>
    private static void PorchRoofBlocks(this Plan plan, float width)
    {
        const int steps = 3;
        const float edge = PorchDepth + 0.2f, underside = PorchHeight + 0.05f, climb = 0.65f, top = 0.16f;
        for (var step = 0; step < steps; step++)
        {
            var (near, far) = (step * edge / steps, (step + 1) * edge / steps);
            var height = underside + climb * (1 - near / edge) + top - PorchHeight;
            plan.Block(new(0, PorchHeight, (near + far) / 2), new(width, height, far - near));
        }
    }
}
