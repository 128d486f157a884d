namespace Torvane.Game;

/// <summary>
/// Where the pointer and the hit mark go. A place on the screen is marked over itself. Any other is shown by an arrow on
/// a path that runs near the screen's edges, well out of the middle, where the crosshair, the rider and the horse are.
/// The path cuts the corners where the plates are: the objective's words at the top left and the small map at the bottom
/// left; its top lies below the words and the notices, and its bottom above the subtitles, the door prompt and the buttons.
/// </summary>
public static class ScreenBand
{
    /// <summary>From the screen's sides to the arrow's middle, with room for the arrow.</summary>
    private const float SideMargin = 64;

    /// <summary>Below the objective's words, the plates in the corners and the notices.</summary>
    private const float TopMargin = 160;

    /// <summary>Above the subtitles, which rise from 100 units over the bottom, and the door prompt over them.</summary>
    private const float BottomMargin = 205;

    /// <summary>The cut at the top left: the edge path leaves the side this far down and meets the top this far in.</summary>
    private static readonly Vector2 WordsCorner = new(440, 260);

    /// <summary>The cut at the bottom left: the side ends this far down, and the bottom begins this far in.</summary>
    private static readonly Vector2 MapCorner = new(290, 390);

    /// <summary>How far beside the middle third an arrow on the bottom is kept, clear of the rider and his horse.</summary>
    private const float RiderClearance = 44;

    /// <summary>A mark kept this far inside the screen's edge is whole; nearer the edge, the arrow shows the way.</summary>
    private const float InViewMargin = 36;

    /// <summary>Nearer than this in front of the camera, a place counts as beside it.</summary>
    private const float NearestDepth = 0.05f;

    /// <summary>
    /// Where a mark for a place goes, as an offset from the screen's middle in layout units. A place on the screen is
    /// marked over itself; any other is an arrow on the edge path, turned the way that the player should turn. Null when
    /// no way can be told, as for a place that is not a number or is straight above or below the camera.
    /// </summary>
    public static BandPlace? Place(Camera camera, Vector3 place, Vector2 layout)
    {
        var local = camera.Transform.ToLocal(place);
        if (!float.IsFinite(local.X + local.Y + local.Z) || new Vector2(local.X, local.Z).Length() < NearestDepth)
            return null;

        if (local.Z > NearestDepth)
        {
            var viewport = camera.WorldToViewport(place);
            var offset = (new Vector2(viewport.X, viewport.Y) - new Vector2(0.5f)) * layout;
            if (Holds(offset, layout))
                return new BandPlace(false, offset, 0);
            if (offset.LengthSquared() > 0)
                return OnEdgeTowards(offset, layout);
        }

        // Behind, the way to turn is all that matters: straight behind is the bottom of the path, pointing down, beside the
        // rider.
        var bearing = MathF.Atan2(local.X, local.Z) * Maths.ToDegrees;
        return new BandPlace(true, RimAt(bearing, layout), bearing);
    }

    /// <summary>Whether a mark at an offset from the middle is on the screen, clear of its edge.</summary>
    public static bool Holds(Vector2 offset, Vector2 layout) =>
        MathF.Abs(offset.X) <= layout.X / 2 - InViewMargin && MathF.Abs(offset.Y) <= layout.Y / 2 - InViewMargin;

    /// <summary>
    /// The point of the edge path on the line from the middle through an offset, turned outwards. Straight under the
    /// crosshair, where that line has no way, it is the top of the path.
    /// </summary>
    public static BandPlace Towards(Vector2 offset, Vector2 layout) =>
        offset.LengthSquared() < 1 ? new BandPlace(true, RimAt(0, layout), 0) : OnEdgeTowards(offset, layout);

    /// <summary>The point of the edge path at an angle: 0 is the top, and it goes clockwise.</summary>
    public static Vector2 RimAt(float degrees, Vector2 layout)
    {
        var radians = float.DegreesToRadians(degrees);
        return Along(new Vector2(MathF.Sin(radians), -MathF.Cos(radians)), layout);
    }

    private static BandPlace OnEdgeTowards(Vector2 offset, Vector2 layout) =>
        new(true, Along(Vector2.Normalize(offset), layout), MathF.Atan2(offset.X, -offset.Y) * Maths.ToDegrees);

    // Where a line from the middle, going the given way, meets the edge path. The path is a convex outline round the
    // middle, so the line meets it once.
    private static Vector2 Along(Vector2 way, Vector2 layout)
    {
        var (half, side) = (layout / 2, layout.X / 2 - SideMargin);
        var (top, bottom) = (-(half.Y - TopMargin), half.Y - BottomMargin);
        Span<Vector2> outline =
        [
            new(-half.X + WordsCorner.X, top),
            new(side, top),
            new(side, bottom),
            new(-half.X + MapCorner.X, bottom),
            new(-side, -half.Y + MapCorner.Y),
            new(-side, -half.Y + WordsCorner.Y),
        ];

        var nearest = float.PositiveInfinity;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, along) = (outline[i], outline[(i + 1) % outline.Length] - outline[i]);
            var across = Cross(way, along);
            if (MathF.Abs(across) < 1e-6f)
                continue;
            var distance = Cross(from, along) / across;
            var share = Cross(from, way) / across;
            if (distance > 0 && share is >= -1e-4f and <= 1 + 1e-4f)
                nearest = MathF.Min(nearest, distance);
        }

        if (!float.IsFinite(nearest))
            return Vector2.Zero;

        // The rider and his horse stand in the bottom of the middle, so an arrow there goes to the side that it turns to.
        var point = way * nearest;
        var clear = layout.X / 6 + RiderClearance;
        if (point.Y > 0 && MathF.Abs(point.X) < clear)
            point.X = way.X < 0 ? -clear : clear;
        return point;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

/// <param name="IsOnRim">An arrow on the edge path, rather than a mark over the place.</param>
/// <param name="Offset">From the screen's middle, in layout units: x to the right and y down.</param>
/// <param name="Angle">Where the arrow points on the screen: 0 is up, and it goes clockwise, in degrees.</param>
public readonly record struct BandPlace(bool IsOnRim, Vector2 Offset, float Angle);
