namespace Torvane.Art;

// Every solid is a loft, and a loft finds its own outside, so callers never think about winding.
public sealed partial class MeshBuilder
{
    private static readonly Vector2[] Square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public void Box(Vector3 centre, Vector3 size, Color color) => TaperedBox(centre, size, size.XZ, color);

    /// <summary>A box whose top has another width (X) and depth (Y). A top of depth 0 makes a gable roof.</summary>
    public void TaperedBox(Vector3 centre, Vector3 size, Vector2 top, Color color)
    {
        var rise = Vector3.UnitY * size.Y / 2;
        Loft(
        [
            Ring.Of(Square, centre - rise, Vector3.UnitX * size.X, Vector3.UnitZ * size.Z, color),
            Ring.Of(Square, centre + rise, Vector3.UnitX * top.X, Vector3.UnitZ * top.Y, color),
        ]);
    }

    /// <summary>A box with every edge cut back by <paramref name="bevel"/>.</summary>
    public void BevelledBox(Vector3 centre, Vector3 size, float bevel, Color color)
    {
        var outer = size / 2;
        var inner = outer - new Vector3(bevel);
        Loft([Slice(-outer.Y, inner), Slice(-inner.Y, outer), Slice(inner.Y, outer), Slice(outer.Y, inner)]);

        Ring Slice(float height, Vector3 reach)
        {
            Vector2[] half = [new(reach.X, -inner.Z), new(reach.X, inner.Z), new(inner.X, reach.Z), new(-inner.X, reach.Z)];
            return Ring.Of([.. half, .. half.Select(p => -p)], centre + Vector3.UnitY * height,
                Vector3.UnitX, Vector3.UnitZ, color);
        }
    }

    /// <summary>A square-cut bar between two points. Its width lies level.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float height, Color color)
    {
        var (across, other) = Ring.Frame(to - from, Vector3.Cross(Vector3.UnitY, Vector3.Normalize(to - from)));
        Loft([.. new[] { from, to }.Select(end => Ring.Of(Square, end, across * width, other * height, color))]);
    }

    public void Cylinder(Vector3 from, Vector3 to, float radius, Color color, int sides = 8) =>
        Tube([from, to], radius, radius, color, sides);

    /// <summary>A cone, cut short when <paramref name="tipRadius"/> is above 0.</summary>
    public void Cone(Vector3 foot, Vector3 tip, float radius, Color color, int sides = 8, float tipRadius = 0) =>
        Tube([foot, tip], radius, tipRadius, color, sides);

    /// <summary>A pipe along a path, tapering evenly from the first radius to the last.</summary>
    public void Tube(IReadOnlyList<Corner> path, float firstRadius, float lastRadius, Color color, int sides = 6)
    {
        var rings = new Ring[path.Count];
        var across = Vector3.UnitX;
        for (var i = 0; i < path.Count; i++)
        {
            var along = path[Math.Min(i + 1, path.Count - 1)].Position - path[Math.Max(i - 1, 0)].Position;
            (across, var other) = Ring.Frame(along, across);
            var radius = float.Lerp(firstRadius, lastRadius, i / (path.Count - 1f));
            rings[i] = Ring.Of(Ring.Circle(sides), path[i].Position, across * radius, other * radius, color, path[i].Skin);
        }
        Loft(rings);
    }

    /// <summary>Spins a profile of (radius, height) points about the upright through <paramref name="foot"/>.</summary>
    public void Lathe(Vector3 foot, IEnumerable<Vector2> profile, Color color, int sides = 8) =>
        Loft([.. profile.Select(point => Ring.Level(foot + Vector3.UnitY * point.Y, point.X, point.X, sides, color))]);

    /// <summary>A faceted ball. Roughness pushes corners in and out by that share of the radius, for rocks and foliage.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, Color color, int sides = 8, int bands = 5, float roughness = 0)
    {
        Loft([.. Enumerable.Range(0, bands + 1).Select(Parallel)], capped: false);

        Ring Parallel(int band)
        {
            var isPole = band == 0 || band == bands;
            var (girth, height) = MathF.SinCos(MathF.PI * band / bands);
            var directions = Ring.Circle(sides).Select(p => isPole ? Vector2.Zero : p * girth)
                .Select(p => new Vector3(p.X, height, p.Y));
            return new([.. directions.Select((d, i) => centre + d * radii * Bump(band * sides + (isPole ? 0 : i)))], color);
        }

        float Bump(int corner) => 1 + roughness * Jitter(~(faces + corner));
    }

    /// <summary>A slab cut to an outline of (x, y) points as seen from the front, centred on z = 0.</summary>
    public void Extrude(IReadOnlyList<Vector2> outline, float depth, Color color) =>
        Slab(outline, Vector3.UnitX, Vector3.UnitZ * depth / 2, color);

    /// <summary>A slab cut to an outline of (z, y) points as seen from the side, centred on x = 0.</summary>
    public void ExtrudeSide(IReadOnlyList<Vector2> outline, float width, Color color) =>
        Slab(outline, Vector3.UnitZ, Vector3.UnitX * width / 2, color);

    /// <summary>Stretches a skin over cross-sections that all have the same number of corners.</summary>
    public void Loft(IReadOnlyList<Ring> rings, bool capped = true)
    {
        if (SignedVolume(rings) < 0)
            rings = [.. rings.Select(ring => ring with { Corners = [.. Enumerable.Reverse(ring.Corners)] })];
        for (var band = 0; band + 1 < rings.Count; band++)
        {
            Corner[] near = rings[band].Corners, far = rings[band + 1].Corners;
            for (var i = 0; i < near.Length; i++)
                Panel(near[i], near[(i + 1) % near.Length], far[(i + 1) % near.Length], far[i], rings[band].Color);
        }
        if (!capped)
            return;
        Cap([.. Enumerable.Reverse(rings[0].Corners)], rings[0].Color);
        Cap(rings[^1].Corners, rings[^1].Color);
    }

    private void Slab(IReadOnlyList<Vector2> outline, Vector3 x, Vector3 halfDepth, Color color) =>
        Loft([Ring.Of(outline, -halfDepth, x, Vector3.UnitY, color), Ring.Of(outline, halfDepth, x, Vector3.UnitY, color)]);

    // Folding along the shorter diagonal gives the two sides of a symmetric body the same facets.
    private void Panel(Corner a, Corner b, Corner c, Corner d, Color color)
    {
        if (Vector3.DistanceSquared(a.Position, c.Position) <= Vector3.DistanceSquared(b.Position, d.Position))
            Quad(a, b, c, d, color);
        else
            Quad(b, c, d, a, color);
    }

    private void Cap(Corner[] corners, Color color)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1].Position - corners[0].Position, corners[i].Position - corners[0].Position);
        if (area.LengthSquared() < 1e-16f)
            return;
        var (x, y) = Ring.Frame(area);
        var shade = Shade(corners, color);
        Vector2[] flat =
        [
            .. corners.Select(corner => new Vector2(Vector3.Dot(corner.Position, x), Vector3.Dot(corner.Position, y)))
        ];
        foreach (var (a, b, c) in Outline.Triangulate(flat))
            Emit(corners[a], corners[b], corners[c], shade);
    }

    /// <summary>Six times the volume inside the rings; negative when their corners run the wrong way round.</summary>
    private static float SignedVolume(IReadOnlyList<Ring> rings)
    {
        Vector3 start = rings[0].Centre, end = rings[^1].Centre - start;
        var sides = rings[0].Corners.Length;
        float volume = 0;
        for (var i = 0; i < sides; i++)
        {
            for (var band = 0; band + 1 < rings.Count; band++)
            {
                volume += Cone(Point(band, i), Point(band, i + 1), Point(band + 1, i + 1));
                volume += Cone(Point(band, i), Point(band + 1, i + 1), Point(band + 1, i));
            }
            volume += Cone(Point(rings.Count - 1, i), Point(rings.Count - 1, i + 1), end);
        }
        return volume;

        Vector3 Point(int ring, int corner) => rings[ring].Corners[corner % sides].Position - start;

        static float Cone(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b, c));
    }
}
