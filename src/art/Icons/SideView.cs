namespace Torvane.Art;

/// <summary>Paints a model as seen from the side, lying along the picture, so that an icon always matches the thing itself.</summary>
internal static class SideView
{
    private const float LongSide = 256;
    private const float Margin = 3;

    private static readonly Vector3 Light = new Vector3(0.6f, 0.75f, 0.25f).Normalized;

    public static Sprite Of(Model model)
    {
        var stand = new SceneObject("Stand");
        model.BuildOn(stand);
        var corners = stand.GetAllInChildren<MeshRenderer>()
            .SelectMany(part => part.Mesh?.Vertices ?? [], (part, vertex) => vertex with { Position = part.Transform.ToWorld(vertex.Position) })
            .ToArray();

        // A bow stands upright in the hand, but is shown lying down like the rest.
        var size = new Mesh(corners).Bounds.Size;
        Func<Vector3, Vector2> flatten = size.Y > size.Z ? point => new(point.Y, -point.Z) : point => new(point.Z, -point.Y);
        var least = corners.Select(corner => flatten(corner.Position)).Aggregate(Vector2.Min);
        var extent = corners.Select(corner => flatten(corner.Position)).Aggregate(Vector2.Max) - least;
        var scale = LongSide / extent.X;

        var painter = new Painter(extent * scale + new Vector2(Margin * 2), 1);
        foreach (var face in corners.Chunk(3).Where(face => face[0].Normal.X > 0.02f).OrderBy(face => face.Sum(corner => corner.Position.X)))
        {
            var points = face.Select(corner => (flatten(corner.Position) - least) * scale + new Vector2(Margin)).Select(point => (point.X, point.Y));
            var brightness = 0.8f + 0.55f * MathF.Max(0, Vector3.Dot(face[0].Normal, Light));
            painter.Fill(Glyph.Polygon([.. points]).Grown(0.5f), face[0].Color.Shade(brightness));
        }

        return painter.ToSprite(Theme.Shade);
    }
}
