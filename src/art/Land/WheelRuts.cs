/*
 * Builds narrow strips over the terrain for one stretch of a road's curve. For each track, Along
 * takes the strip's edges at two neighbouring curve points from Sides, and Laid puts the corners
 * just above the ground. The edges depend only on the road, the curve point and the track, so
 * stretches built separately meet without a gap.
 */
namespace Torvane.Art;

/// <summary>The streaks that wheels and hooves have left along a road.</summary>
internal static class WheelRuts
{
    private const float Gauge = 1.7f;
    private const float Lift = 0.035f;

    private static readonly Noise Wander = new(51);

    public static Mesh Along(Terrain terrain, Road road, int firstStep, int steps)
    {
        var mesh = new MeshBuilder { ShadeVariation = 0 };
        var tracks = road.Width > 6 ? 4 : 2;
        for (var track = 0; track < tracks; track++)
        {
            // Stops one short of the last curve point, because each step also reads step + 1.
            for (var step = firstStep; step < Math.Min(firstStep + steps, road.Curve.Count - 1); step++)
            {
                var (nearLeft, nearRight) = Sides(terrain, road, step, track, tracks);
                var (farLeft, farRight) = Sides(terrain, road, step + 1, track, tracks);
                // Laying the middle on the ground as well lets a strip follow dips between curve
                // points.
                var midLeft = Laid(terrain, (nearLeft + farLeft).XZ / 2);
                var midRight = Laid(terrain, (nearRight + farRight).XZ / 2);
                var color = GroundPaint.Earth(road.Curve[step]).Shade(0.9f);
                mesh.Quad(nearLeft, midLeft, midRight, nearRight, color);
                mesh.Quad(midLeft, farLeft, farRight, midRight, color);
            }
        }
        return mesh.Build();
    }

    private static (Vector3 Left, Vector3 Right) Sides(Terrain terrain, Road road, int step, int track, int tracks)
    {
        // The shift gives each track its own widths, while the sway below is shared, so two tracks
        // stay 1.7 apart, at -0.85 and 0.85 before it.
        var sample = road.Curve[step] + new Vector2(track * 100);
        var offset = (track - (tracks - 1) / 2f) * Gauge + 0.3f * Wander.Swell(road.Curve[step], 14);
        var isEnd = step == 0 || step == road.Curve.Count - 1;
        // A swell below -0.625 leaves no width, which breaks the streak off; at the road's ends it
        // runs to a point.
        var halfWidth = isEnd ? 0 : MathF.Max(0, 0.1f + 0.16f * Wander.Swell(sample, 6));
        return (Laid(terrain, road.Beside(step, offset - halfWidth)), Laid(terrain, road.Beside(step, offset + halfWidth)));
    }

    private static Vector3 Laid(Terrain terrain, Vector2 point) => terrain.PointAt(point) + Vector3.UnitY * Lift;
}
