namespace Torvane.Engine;

/// <summary>A shape without hollows: its nearest point is all that casts and overlaps need to know about it.</summary>
internal interface IConvex
{
    /// <summary>The point of the shape nearest to <paramref name="point"/>; a point inside is its own nearest.</summary>
    Vector3 ClosestPoint(Vector3 point);
}
