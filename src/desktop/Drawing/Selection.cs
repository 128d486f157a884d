namespace Torvane.Desktop;

/// <summary>Decides what one pass draws, and in how much detail.</summary>
/// <param name="Frustum">What the pass can see.</param>
/// <param name="Eye">Where distances are measured from.</param>
/// <param name="FarClip">The distance at which all but the backdrop ends.</param>
internal readonly record struct Selection(Frustum Frustum, Vector3 Eye, float FarClip)
{
    /// <summary>Scales distances before a level of detail is picked by them.</summary>
    public float Coarseness { get; init; } = 1;

    /// <summary>Set for the map of the whole land, which takes everything at one distance wherever the camera is.</summary>
    public float? FixedDistance { get; init; }

    public float DistanceTo(Vector3 point) => FixedDistance ?? Vector3.Distance(Eye, point);

    public float DistanceTo(Bounds box) => DistanceTo(box.ClosestPoint(Eye));
}
