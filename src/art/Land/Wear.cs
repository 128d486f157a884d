/*
 * Keeps a grid of distances to bare earth over the valley, row by row in one array with x running
 * fastest. The constructor fills it with the ceiling, has Tread lower the samples around each road
 * piece and yard, and then has Fray roughen the result once. DistanceAt only reads the grid,
 * blending the four samples around a point.
 */
namespace Torvane.Art;

/// <summary>How far each point of the valley is from the bare earth of roads and yards.</summary>
internal sealed class Wear
{
    private const float CellSize = 2;
    private const int Samples = (int)(ValleyMap.Size / CellSize) + 1;
    private const float Farthest = 20;
    private const float Raggedness = 0.5f;

    private readonly float[] distances = new float[Samples * Samples];

    public Wear(IEnumerable<(Vector2 From, Vector2 To, float Reach)> yards)
    {
        Array.Fill(distances, Farthest);
        foreach (var road in ValleyMap.Roads)
        {
            for (var step = 1; step < road.Curve.Count; step++)
                Tread(road.Curve[step - 1], road.Curve[step], road.Width / 2);
        }
        foreach (var (from, to, reach) in yards)
            Tread(from, to, reach);
        Fray();
    }

    /// <summary>Metres from the edge of the bare earth, up to 20; negative on it.</summary>
    public float DistanceAt(Vector2 point)
    {
        // The upper limit stops just short of the last sample, so that the neighbours at x + 1 and
        // z + 1 still exist. A point off the grid takes the value at its border.
        var cell = Vector2.Clamp(point / CellSize, Vector2.Zero, new Vector2(Samples - 1.001f));
        int x = (int)cell.X, z = (int)cell.Y, near = z * Samples + x, far = near + Samples;
        var across = cell.X - x;
        var south = float.Lerp(distances[near], distances[near + 1], across);
        var north = float.Lerp(distances[far], distances[far + 1], across);
        return float.Lerp(south, north, cell.Y - z);
    }

    private void Tread(Vector2 from, Vector2 to, float reach)
    {
        // Further out than this a sample would come to more than 20 and could not lower anything.
        var margin = new Vector2(reach + Farthest);
        Vector2 low = (Vector2.Min(from, to) - margin) / CellSize, high = (Vector2.Max(from, to) + margin) / CellSize;
        var span = to - from;
        for (var z = (int)low.Y; z <= high.Y; z++)
        {
            for (var x = (int)low.X; x <= high.X; x++)
            {
                var offset = new Vector2(x, z) * CellSize - from;
                var along = Maths.Clamp01(Vector2.Dot(offset, span) / span.LengthSquared());
                ref var distance = ref distances[z * Samples + x];
                // The nearest piece wins, whatever the order of calls. With a reach of 3, a sample
                // 10 m from the line gives 7 and one 2 m away gives -1.
                distance = MathF.Min(distance, (offset - span * along).Length() - reach);
            }
        }
    }

    private void Fray()
    {
        var noise = new Noise(11);
        for (var i = 0; i < distances.Length; i++)
        {
            // Samples still at the ceiling lie far from any bare earth and stay even.
            if (distances[i] < Farthest)
                distances[i] += Raggedness * noise.Swell(new Vector2(i % Samples, i / Samples) * CellSize, 3.5f);
        }
    }
}
