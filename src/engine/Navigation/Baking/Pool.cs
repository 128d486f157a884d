/*
 * Holds one pool's extent and tells where, edges included, it is too deep to wade.
 */
namespace Torvane.Engine;

/// <summary>A rectangle of standing water.</summary>
internal sealed record Pool(Vector2 Min, Vector2 Max, float Level)
{
    public bool IsTooDeep(Vector2 point, float ground) =>
        ground < Level - Walker.WadingDepth && Vector2.Clamp(point, Min, Max) == point;
}
