using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>A planned route. Keep one and plan into it again and again: that allocates nothing.</summary>
public sealed class NavigationPath
{
    private const float SameCorner = 0.01f;

    private readonly List<Vector3> corners = new(32);

    public PathStatus Status { get; internal set; }

    /// <summary>The start, every turning point, both ends of every link, and the end.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(corners);

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < corners.Count; i++)
                length += Vector3.Distance(corners[i - 1], corners[i]);
            return length;
        }
    }

    internal LinkCrossing? FirstLink { get; set; }

    internal void Clear()
    {
        corners.Clear();
        Status = PathStatus.Invalid;
        FirstLink = null;
    }

    internal void Add(Vector3 corner)
    {
        if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], corner) > SameCorner * SameCorner)
            corners.Add(corner);
    }
}
