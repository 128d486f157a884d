/*
 * Maps points to square tiles and back, each tile owning its lower rims but not its upper ones.
 */
namespace Torvane.Engine;

/// <summary>The place of a tile in the endless grid that covers the world.</summary>
internal readonly record struct TileKey(int X, int Z)
{
    public const float Size = 32f;

    public Vector2 Min => new Vector2(X, Z) * Size;

    public Vector2 Max => Min + new Vector2(Size);

    /// <summary>
    /// Floor rather than a plain cast, which would round -0.5 to 0 and put x = -16 in tile 0
    /// instead of -1.
    /// </summary>
    public static TileKey At(Vector2 point) => new((int)MathF.Floor(point.X / Size), (int)MathF.Floor(point.Y / Size));

    public static IEnumerable<TileKey> Covering(Vector2 min, Vector2 max)
    {
        var (first, last) = (At(min), At(max));
        for (var z = first.Z; z <= last.Z; z++)
        {
            for (var x = first.X; x <= last.X; x++)
                yield return new TileKey(x, z);
        }
    }

    public float DistanceSquaredTo(Vector2 point) => Vector2.DistanceSquared(point, Vector2.Clamp(point, Min, Max));
}
