namespace Torvane.Art;

/// <summary>Pieces that cost fewer faces than whole boxes, because their ends or backs are never seen.</summary>
internal static class Lumber
{
    /// <summary>A square bar with open ends.</summary>
    public static void Bar(this MeshBuilder mesh, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var corners = new Vector2(thickness / MathF.Sqrt(2));
        mesh.Loft([Ring.Oval(from, to - from, corners, 4, color), Ring.Oval(to, to - from, corners, 4, color)], capped: false);
    }

    /// <summary>An upright rectangle that faces +Z.</summary>
    public static void Patch(this MeshBuilder mesh, Vector3 centre, float width, float height, Color color)
    {
        Vector3 across = new(width / 2, 0, 0), up = new(0, height / 2, 0);
        mesh.Quad(centre - across - up, centre + across - up, centre + across + up, centre - across + up, color);
    }

    /// <summary>A level rectangle that faces up.</summary>
    public static void Tile(this MeshBuilder mesh, Vector3 centre, float width, float depth, Color color)
    {
        Vector3 across = new(width / 2, 0, 0), along = new(0, 0, depth / 2);
        mesh.Quad(centre - across - along, centre - across + along, centre + across + along, centre + across - along, color);
    }

    /// <summary>A flat strip between two points of a surface that faces +Z.</summary>
    public static void Strap(this MeshBuilder mesh, Vector3 from, Vector3 to, float width, Color color)
    {
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, to - from)) * width / 2;
        mesh.Quad(from - side, to - side, to + side, from + side, color);
    }

    /// <summary>A level hoop round the upright through <paramref name="centre"/>.</summary>
    public static void Hoop(this MeshBuilder mesh, Vector3 centre, float radius, float height, int sides, Color color)
    {
        var rise = Vector3.UnitY * height / 2;
        mesh.Loft([Ring.Level(centre - rise, radius, radius, sides, color),
            Ring.Level(centre + rise, radius, radius, sides, color)], false);
    }

    /// <summary>Evenly spaced places across a width centred on 0, both ends included.</summary>
    public static IEnumerable<float> Across(float width, int count) =>
        Enumerable.Range(0, count).Select(i => count == 1 ? 0 : width * (i / (count - 1f) - 0.5f));
}
