namespace Torvane.Art;

/// <summary>
/// A smooth skinned surface through traced sections. A place on it is a row (fractions lie between) and an angle.
/// </summary>
/// <remarks>Bodies are lofted from it, and tack is laid over the same surface, so it fits every build.</remarks>
internal sealed class Hide(Section[] sections, Func<float, Skin> skinAt)
{
    private const float DrapeStepDegrees = 24;
    private const float DrapeStepRows = 0.5f;

    public int LastRow => sections.Length - 1;

    public Corner At(float row, float degrees, float lift = 0)
    {
        var near = Math.Clamp((int)row, 0, LastRow - 1);
        return new(Curves.Spline(Rim(near - 1), Rim(near), Rim(near + 1), Rim(near + 2), row - near), skinAt(row));

        Vector3 Rim(int index) => sections[Math.Clamp(index, 0, LastRow)].Rim(degrees, lift);
    }

    public void Loft(MeshBuilder mesh, int sides, int bandsPerRow, Func<float, Color> colorAt) =>
        mesh.Loft([.. Enumerable.Range(0, LastRow * bandsPerRow + 1).Select(band => (float)band / bandsPerRow).Select(row =>
            new Ring([.. Enumerable.Range(0, sides).Select(i => At(row, 360f * (i + 0.5f) / sides))], colorAt(row)))]);

    /// <summary>Lays a patch on the hide, its edges turned down to give it thickness. Both ranges run low to high.</summary>
    public void Drape(MeshBuilder mesh, (float From, float To) rows, (float From, float To) degrees, float lift, Color color)
    {
        var bands = (int)MathF.Ceiling((rows.To - rows.From) / DrapeStepRows);
        var strips = (int)MathF.Ceiling((degrees.To - degrees.From) / DrapeStepDegrees);
        for (var band = -1; band <= bands; band++)
        {
            for (var strip = -1; strip <= strips; strip++)
                mesh.Quad(Point(band, strip), Point(band + 1, strip), Point(band + 1, strip + 1), Point(band, strip + 1), color);
        }

        Corner Point(int band, int strip)
        {
            var row = float.Lerp(rows.From, rows.To, Maths.Clamp01((float)band / bands));
            var angle = float.Lerp(degrees.From, degrees.To, Maths.Clamp01((float)strip / strips));
            var isEdge = band < 0 || band > bands || strip < 0 || strip > strips;
            return At(row, angle, isEdge ? 0 : lift);
        }
    }

    /// <summary>Runs a flat strap over the hide through (row, degrees) places.</summary>
    public void Strap(MeshBuilder mesh, ReadOnlySpan<Vector2> places, float width, float lift, Color color)
    {
        List<Vector2> path = [places[0]];
        for (var i = 1; i < places.Length; i++)
        {
            var span = Vector2.Abs(places[i] - places[i - 1]) / new Vector2(DrapeStepRows * 1.2f, DrapeStepDegrees * 0.85f);
            var steps = (int)MathF.Ceiling(MathF.Max(span.X, span.Y));
            for (var step = 1; step <= steps; step++)
                path.Add(Vector2.Lerp(places[i - 1], places[i], (float)step / steps));
        }
        for (var i = 1; i < path.Count; i++)
            mesh.Quad(Edge(i - 1, -1), Edge(i, -1), Edge(i, 1), Edge(i - 1, 1), color);

        Corner Edge(int i, int side)
        {
            var centre = On(i, lift);
            var along = On(i + 1, lift).Position - On(i - 1, lift).Position;
            var across = Vector3.Normalize(Vector3.Cross(centre.Position - On(i, 0).Position, along));
            return centre.Moved(across * side * width / 2);
        }

        Corner On(int i, float height)
        {
            var place = path[Math.Clamp(i, 0, path.Count - 1)];
            return At(place.X, place.Y, height);
        }
    }
}
