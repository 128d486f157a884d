/*
 * Holds grey pixels, one byte each, and can build them as noise from a seed. Noise sums layers
 * from AddLumps, each with twice the lumps and half the height of the last, then stretches the
 * sums to bytes.
 */
namespace Torvane.Engine;

/// <summary>A square grey picture that tiles, for shaders to read.</summary>
public sealed class Texture(int size, byte[] pixels)
{
    public int Size { get; } = size;

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>Cloudy noise over the whole range of greys: layers of smooth lumps, each half the size of the last.</summary>
    public static Texture Noise(int size, int lumpsAcross, int layers, int seed)
    {
        var random = new Random(seed);
        var sums = new float[size * size];
        for (var layer = 0; layer < layers; layer++)
            AddLumps(sums, size, lumpsAcross << layer, MathF.Pow(0.5f, layer), random);
        var (min, max) = (sums.Min(), sums.Max());
        // The lowest sum becomes 0 and the highest 255, whatever heights the layers add up to.
        return new Texture(size, [.. sums.Select(sum => (byte)(byte.MaxValue * (sum - min) / (max - min)))]);
    }

    private static void AddLumps(float[] sums, int size, int across, float height, Random random)
    {
        var knots = Enumerable.Range(0, across * across).Select(_ => random.NextSingle()).ToArray();
        // Wraps at the edge: with 4 across, knot 4 is knot 0 again, so opposite sides meet without
        // a seam.
        float Knot(int x, int y) => knots[y % across * across + x % across];
        static float Ease(float share) => Maths.SmoothStep(0, 1, share);

        for (var i = 0; i < sums.Length; i++)
        {
            // With size 8 and 2 across, pixel 13 lies at (1.25, 0.25), a quarter past knot (1, 0)
            // each way.
            var point = new Vector2(i % size, i / size) * across / size;
            var (x, y) = ((int)point.X, (int)point.Y);
            var upper = float.Lerp(Knot(x, y), Knot(x + 1, y), Ease(point.X - x));
            var lower = float.Lerp(Knot(x, y + 1), Knot(x + 1, y + 1), Ease(point.X - x));
            sums[i] += height * float.Lerp(upper, lower, Ease(point.Y - y));
        }
    }
}
