namespace Torvane.Game;

/// <summary>
/// The oval round the middle of the screen that the pointer and the hit mark keep to. It stays clear of the plates in the
/// corners, and its bottom sits above the subtitles, the door prompt and the row of buttons.
/// </summary>
public static class ScreenBand
{
    /// <summary>Clear of the screen's sides, with room for the arrow and its distance.</summary>
    private const float SideMargin = 72;

    /// <summary>Below the objective's words and the notices.</summary>
    private const float TopMargin = 170;

    /// <summary>Above the subtitles, which rise from 100 units over the bottom, and the door prompt over them.</summary>
    private const float BottomMargin = 210;

    /// <summary>Nearer than this in front of the camera, a place counts as beside it.</summary>
    private const float NearestDepth = 0.05f;

    /// <summary>
    /// Where a mark for a place goes, as an offset from the screen's middle in layout units. A place inside the oval is
    /// marked over itself; any other is an arrow on the rim, turned the way that the player should turn. Null when no way can
    /// be told, as for a place that is not a number or is straight above or below the camera.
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
            return Holds(offset, layout) ? new BandPlace(false, offset, 0) : OnRimTowards(offset, layout);
        }

        // Behind, the way to turn is all that matters: straight behind is the bottom of the oval, pointing down.
        var bearing = MathF.Atan2(local.X, local.Z) * Maths.ToDegrees;
        return new BandPlace(true, RimAt(bearing, layout), bearing);
    }

    /// <summary>
    /// The point of the rim on the line from the middle through an offset inside the oval, turned outwards. Straight under the
    /// crosshair, where that line has no way, it is the top of the rim.
    /// </summary>
    public static BandPlace Towards(Vector2 offset, Vector2 layout) =>
        offset.LengthSquared() < 1 ? new BandPlace(true, RimAt(0, layout), 0) : OnRimTowards(offset, layout);

    /// <summary>Whether an offset from the middle lies inside the oval.</summary>
    public static bool Holds(Vector2 offset, Vector2 layout)
    {
        var scaled = offset / HalfAxes(offset, layout);
        return scaled.LengthSquared() <= 1;
    }

    /// <summary>The point of the rim at an angle: 0 is the top, and it goes clockwise.</summary>
    public static Vector2 RimAt(float degrees, Vector2 layout)
    {
        var radians = float.DegreesToRadians(degrees);
        var way = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        return way * HalfAxes(way, layout);
    }

    // Where the line from the middle through the place leaves the oval.
    private static BandPlace OnRimTowards(Vector2 offset, Vector2 layout)
    {
        var scaled = offset / HalfAxes(offset, layout);
        return new BandPlace(true, offset / scaled.Length(), MathF.Atan2(offset.X, -offset.Y) * Maths.ToDegrees);
    }

    /// <summary>The oval is taller above the middle than below it, where the controls are.</summary>
    private static Vector2 HalfAxes(Vector2 towards, Vector2 layout) =>
        new(layout.X / 2 - SideMargin, layout.Y / 2 - (towards.Y < 0 ? TopMargin : BottomMargin));
}

/// <param name="IsOnRim">An arrow on the rim, rather than a mark over the place.</param>
/// <param name="Offset">From the screen's middle, in layout units: x to the right and y down.</param>
/// <param name="Angle">Where the arrow points on the screen: 0 is up, and it goes clockwise, in degrees.</param>
public readonly record struct BandPlace(bool IsOnRim, Vector2 Offset, float Angle);
