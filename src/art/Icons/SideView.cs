namespace Torvane.Art;

/// <summary>
/// Paints a model as seen from the side, lying along the picture, so that an icon always matches the thing itself.
/// </summary>
internal static class SideView
{
    private const float LongSide = 256;
    private const float Margin = 3;

    private static readonly Vector3 Light = new Vector3(0.6f, 0.75f, 0.25f).Normalized;

    public static Sprite Of(Model model)
    {
        var corners = Stand(model).GetAllInChildren<MeshRenderer>()
            .SelectMany(part => part.Mesh?.Vertices ?? [],
                (part, vertex) => vertex with { Position = part.Transform.ToWorld(vertex.Position) })
            .ToArray();

        // A bow stands upright in the hand, but is shown lying down like the rest.
        var size = new Mesh(corners).Bounds.Size;
        Func<Vector3, Vector2> flatten = size.Y > size.Z ? point => new(point.Y, -point.Z) : Upright;
        var least = corners.Select(corner => flatten(corner.Position)).Aggregate(Vector2.Min);
        var extent = corners.Select(corner => flatten(corner.Position)).Aggregate(Vector2.Max) - least;
        return Paint(new Rect(least, extent).Grown(Margin * extent.X / LongSide), flatten, [corners]);
    }

    /// <summary>Paints what falls in a window, measured forward and down. Each layer covers those before it.</summary>
    public static Sprite Through(Rect window, params Vertex[][] layers) => Paint(window, Upright, layers);

    public static SceneObject Stand(Model model)
    {
        var stand = new SceneObject("Stand");
        model.BuildOn(stand);
        return stand;
    }

    private static Vector2 Upright(Vector3 point) => new(point.Z, -point.Y);

    private static Sprite Paint(Rect window, Func<Vector3, Vector2> flatten, Vertex[][] layers)
    {
        var scale = LongSide / window.Width;
        var painter = new Painter(window.Size * scale, 1);
        foreach (var face in layers.SelectMany(FacesFromBackToFront))
        {
            var points = face.Select(corner => (flatten(corner.Position) - window.Position) * scale)
                .Select(point => (point.X, point.Y));
            var brightness = 0.8f + 0.55f * MathF.Max(0, Vector3.Dot(face[0].Normal, Light));
            painter.Fill(Glyph.Polygon([.. points]).Grown(0.5f), face[0].Color.Shade(brightness));
        }

        return painter.ToSprite(Theme.Shade);
    }

    private static IEnumerable<Vertex[]> FacesFromBackToFront(Vertex[] corners) =>
        corners.Chunk(3).Where(face => face[0].Normal.X > 0.02f).OrderBy(face => face.Sum(corner => corner.Position.X));
}
