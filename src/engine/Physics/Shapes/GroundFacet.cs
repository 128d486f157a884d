/*
 * Finds the nearest point of a triangle by dropping straight onto its plane when the point lies
 * over the facet, and otherwise by taking the best of its three edges.
 */
namespace Torvane.Engine;

/// <summary>One facet of the ground.</summary>
internal readonly record struct GroundFacet(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    public Vector3 ClosestPoint(Vector3 point)
    {
        var normal = Vector3.Cross(B - A, C - A);
        if (IsInside(A, B, point, normal) && IsInside(B, C, point, normal) && IsInside(C, A, point, normal))
            return point - normal * (Vector3.Dot(point - A, normal) / normal.LengthSquared());

        return Nearer(point, OnEdge(A, B, point), Nearer(point, OnEdge(B, C, point), OnEdge(C, A, point)));
    }

    /// <summary>
    /// Both cross products flip with the winding, so the corners may run either way round.
    /// </summary>
    private static bool IsInside(Vector3 from, Vector3 to, Vector3 point, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;

    private static Vector3 OnEdge(Vector3 from, Vector3 to, Vector3 point)
    {
        var edge = to - from;
        // Clamping keeps the answer between the ends: on an edge 4 long, a point 6 along it gives
        // 24 / 16 = 1.5, cut to 1, the far end.
        return from + edge * Maths.Clamp01(Vector3.Dot(point - from, edge) / edge.LengthSquared());
    }

    private static Vector3 Nearer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, first) <= Vector3.DistanceSquared(point, second) ? first : second;
}
