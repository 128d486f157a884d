using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>The materials and small parts that weapons share. Points are (z, y), as seen from the side.</summary>
internal static class Smithy
{
    public static readonly Color Walnut = Color.Hex(0x68422B), Ash = Color.Hex(0xA6845A), Ebony = Color.Hex(0x35282A);
    public static readonly Color Blued = Color.Hex(0x4B5563), Edge = Color.Hex(0xE4EAEF);
    public static readonly Color Tempered = Color.Hex(0x8493A6), Turquoise = Color.Hex(0x3FB2A6);

    public static Vector3 Side(float z, float y) => new(0, y, z);

    /// <summary>A round bar along the weapon.</summary>
    public static void Rod(this MeshBuilder mesh, float from, float to, float radius, Color color, float y = 0) =>
        mesh.Cylinder(Side(from, y), Side(to, y), radius, color);

    /// <summary>A bent wire: a trigger guard, a lever, a knuckle bow.</summary>
    public static void Wire(this MeshBuilder mesh, Vector2[] path, float radius, Color color) =>
        mesh.Tube([.. path.Select(point => new Corner(Side(point.X, point.Y)))], radius, radius, color, 4);

    /// <summary>A pin right through the weapon, which shows as a rivet or medallion on both sides.</summary>
    public static void Rivet(this MeshBuilder mesh, float z, float y, float width, float radius, Color color) =>
        mesh.Cylinder(new(-width / 2, y, z), new(width / 2, y, z), radius, color, 6);

    /// <summary>A slab with chamfered faces, for grips and stocks.</summary>
    public static void Carved(this MeshBuilder mesh, Vector2[] outline, float width, Color color)
    {
        var inset = Inset(outline, width * 0.22f);
        mesh.Loft([Layer(inset, -0.5f), Layer(outline, -0.22f), Layer(outline, 0.22f), Layer(inset, 0.5f)]);

        Ring Layer(Vector2[] points, float x) => Ring.Of(points, Vector3.UnitX * x * width, Vector3.UnitZ, Vector3.UnitY, color);
    }

    /// <summary>A plate ground down from a thick back line to a bright edge line with as many points.</summary>
    public static void Blade(
        this MeshBuilder mesh, Vector2[] back, Vector2[] edge, float thickness, Color color, float grind = 0.4f)
    {
        Vector2[] shoulder = [.. edge.Zip(back, (sharp, blunt) => Vector2.Lerp(sharp, blunt, grind))];
        mesh.Loft([.. back.Select((_, i) => Slice(back[i], thickness, shoulder[i], thickness * 0.6f, color))]);
        mesh.Loft([.. edge.Select((_, i) => Slice(shoulder[i], thickness * 0.6f, edge[i], 0, Edge))]);

        static Ring Slice(Vector2 a, float widthA, Vector2 b, float widthB, Color color) => new(
            [OnFace(a, -widthA), OnFace(a, widthA), OnFace(b, widthB), OnFace(b, -widthB)], color);

        static Vector3 OnFace(Vector2 point, float width) => new(width / 2, point.Y, point.X);
    }

    /// <summary>A straight two-edged blade from (z, half width) stations.</summary>
    public static void DoubleBlade(this MeshBuilder mesh, Vector2[] stations, float thickness, Color color)
    {
        mesh.Blade([.. stations.Select(station => station with { Y = 0 })], stations, thickness, color, 0.55f);
        using (mesh.Scaled(new(1, -1, 1)))
            mesh.Blade([.. stations.Select(station => station with { Y = 0 })], stations, thickness, color, 0.55f);
    }

    /// <summary>A grip wound with cord or hide.</summary>
    public static void Wrap(this MeshBuilder mesh, float from, float to, float radius, Color color)
    {
        var turns = (int)MathF.Round((to - from) / 0.025f);
        mesh.Loft([.. Enumerable.Range(0, turns + 1).Select(turn => Ring.Oval(
            Side(float.Lerp(from, to, (float)turn / turns), 0), Vector3.UnitZ,
            new(turn % 2 == 0 ? radius : radius * 1.1f), 6, turn % 2 == 0 ? color : color.Shade(0.8f)))]);
    }

    /// <summary>A feather that hangs from a point, swung back by <paramref name="degrees"/>.</summary>
    public static void Feather(this MeshBuilder mesh, Vector3 from, float degrees, float length, Color tip)
    {
        using var hung = mesh.At(from, new(degrees, 0, 0), length);
        mesh.ExtrudeSide([new(0, 0), new(0.12f, -0.35f), new(0.12f, -0.68f), new(-0.12f, -0.68f), new(-0.12f, -0.35f)],
            0.02f, Bone);
        mesh.ExtrudeSide([new(0.12f, -0.68f), new(0, -1), new(-0.12f, -0.68f)], 0.02f, tip);
    }

    private static Vector2[] Inset(Vector2[] outline, float distance)
    {
        float winding = MathF.Sign(outline.Select((point, i) => point.X * Next(i).Y - point.Y * Next(i).X).Sum());
        return [.. outline.Select((point, i) =>
        {
            var along = Vector2.Normalize(Next(i) - point) + Vector2.Normalize(point - Next(i + outline.Length - 2));
            along = Vector2.Normalize(along);
            return point + new Vector2(-along.Y, along.X) * winding * distance;
        })];

        Vector2 Next(int i) => outline[(i + 1) % outline.Length];
    }
}
