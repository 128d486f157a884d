namespace Torvane.Art;

/// <summary>The sign painter's capitals, as flat strokes on a surface that faces +Z.</summary>
internal static class Lettering
{
    private const float GlyphWidth = 4, GlyphHeight = 6, Advance = 5.9f, StrokeWidth = 1.15f;

    /// <summary>Strokes are parted by commas; each point is two digits, x from 0 to 4 and y from 0 to 6.</summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "00 05 16 36 45 40,02 42",
        ['B'] = "00 06,06 36 45 44 33 03,33 42 41 30 00",
        ['C'] = "45 36 16 05 01 10 30 41",
        ['D'] = "00 06,06 36 45 41 30 00",
        ['E'] = "46 06 00 40,03 33",
        ['F'] = "46 06 00,03 33",
        ['G'] = "45 36 16 05 01 10 30 41 43 23",
        ['H'] = "00 06,40 46,03 43",
        ['I'] = "20 26,16 36,10 30",
        ['J'] = "16 46,36 31 20 10 01 02",
        ['K'] = "00 06,46 13 40,03 13",
        ['L'] = "06 00 40",
        ['M'] = "00 06,06 23 46,46 40",
        ['N'] = "00 06,06 40,40 46",
        ['O'] = "20 10 01 05 16 36 45 41 30 20",
        ['P'] = "00 06 36 45 43 32 02",
        ['R'] = "00 06 36 45 44 33 03,23 40",
        ['S'] = "45 36 16 05 04 13 33 42 41 30 10 01",
        ['T'] = "06 46,26 20",
        ['U'] = "06 01 10 30 41 46",
        ['V'] = "06 20,20 46",
        ['W'] = "06 00,00 23 40,40 46",
        ['X'] = "00 46,06 40",
        ['Y'] = "06 23 46,23 20",
        [' '] = "",
    };

    /// <summary>Paints one line, centred; it is squeezed if it would be wider than <paramref name="room"/>.</summary>
    public static void Letter(this MeshBuilder mesh, string text, Vector3 centre, float height, float room, Color ink)
    {
        float length = (text.Length - 1) * Advance + GlyphWidth, unit = height / (GlyphHeight + StrokeWidth);
        // Someone facing the sign has -X on their right.
        var scale = new Vector2(-MathF.Min(unit, room / (length + StrokeWidth)), unit);
        for (var place = 0; place < text.Length; place++)
        {
            var corner = new Vector2(place * Advance - length / 2, -GlyphHeight / 2);
            foreach (var stroke in Glyphs[text[place]].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                Vector2[] path = [.. stroke.Split(' ').Select(point => corner + new Vector2(point[0] - '0', point[1] - '0'))];
                Stroke(mesh, path, point => centre + new Vector3(point * scale, 0), ink);
            }
        }
    }

    private static void Stroke(MeshBuilder mesh, Vector2[] path, Func<Vector2, Vector3> place, Color ink)
    {
        var variation = mesh.ShadeVariation;
        mesh.ShadeVariation = 0;
        for (var i = 1; i < path.Length; i++)
        {
            var (fromLeft, fromRight) = Edges(path, i - 1);
            var (toLeft, toRight) = Edges(path, i);
            mesh.Quad(place(fromLeft), place(toLeft), place(toRight), place(fromRight), ink);
        }
        mesh.ShadeVariation = variation;
    }

    // Bends are mitred, and an end that runs level or upright overshoots, so that strokes meet in square corners.
    private static (Vector2 Left, Vector2 Right) Edges(Vector2[] path, int at)
    {
        var before = at == 0 ? Vector2.Zero : Vector2.Normalize(path[at] - path[at - 1]);
        var after = at == path.Length - 1 ? Vector2.Zero : Vector2.Normalize(path[at + 1] - path[at]);
        var along = Vector2.Normalize(before + after);
        var isEnd = before == Vector2.Zero || after == Vector2.Zero;
        var reach = StrokeWidth / 2 / (isEnd ? 1 : Vector2.Dot(along, after));
        var centre = isEnd && along.X * along.Y == 0 ? path[at] + (before - after) * StrokeWidth / 2 : path[at];
        var left = new Vector2(-along.Y, along.X) * reach;
        return (centre + left, centre - left);
    }
}
