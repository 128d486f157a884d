/*
 * Paints the terrain from above into an opaque RGBA sprite, one sample to a pixel. Paint runs the
 * rows in parallel, which needs no lock because each row writes only its own bytes. ColorAt lays
 * the colours in order, each over the last: shaded relief, pines, worn earth, water, then roads,
 * so a road stays visible wherever it meets another layer.
 */
namespace Torvane.Art;

/// <summary>The valley painted on parchment, north up, with the sheet's edges on the land's own.</summary>
internal static class MapSheet
{
    private const int Pixels = 768;
    private const float PixelSize = ValleyMap.Size / Pixels;
    private const float ContourGap = 6;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-1, 1.4f, 1));
    private static readonly Color Ink = Palette.Leather, Track = Color.Hex(0xF3DDAE), Snow = Color.Hex(0xF6F4EE);
    private static readonly Noise Treetops = new(91);

    public static Sprite Paint(Terrain terrain)
    {
        // With no yards in it, this outlines the roads alone; terrain.Wear, which has the yards
        // too, gives the softer earth tint beneath.
        var roads = new Wear(yards: []);
        var pixels = new byte[Pixels * Pixels * 4];
        Parallel.For(0, Pixels, row =>
        {
            for (var column = 0; column < Pixels; column++)
            {
                // Rows run down from the north while Z grows northward, hence the flip: row 0
                // samples z = 767.5 * 4/3, about 1023.3.
                var color = ColorAt(terrain, roads, new Vector2(column + 0.5f, Pixels - row - 0.5f) * PixelSize);
                ReadOnlySpan<byte> pixel = [Level(color.R), Level(color.G), Level(color.B), byte.MaxValue];
                pixel.CopyTo(pixels.AsSpan((row * Pixels + column) * 4));
            }
        });
        return new Sprite(Pixels, Pixels, pixels);
    }

    private static byte Level(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue);

    private static Color ColorAt(Terrain terrain, Wear roads, Vector2 point)
    {
        var height = terrain.PointAt(point).Y;
        var color = Color.Lerp(Relief(terrain, point, height), Palette.Parchment, 0.22f);
        color = Color.Lerp(color, Palette.Pine, 0.5f * Wood(point) * (1 - terrain.CaprockAt(point)));
        color = Color.Lerp(color, Palette.Road, 0.6f * Maths.SmoothStep(3, -2, terrain.Wear.DistanceAt(point)));
        color = Outlined(color, Palette.Water.Shade(1.15f), Landform.DistanceToLake(point));
        return Outlined(color, Track, roads.DistanceAt(point) - 0.5f);
    }

    private static Color Relief(Terrain terrain, Vector2 point, float height)
    {
        var normal = terrain.SmoothNormalAt(point);
        var rock = Color.Lerp(Palette.RedRock, GroundPaint.Granite, Landform.Highland(point));
        var color = Color.Lerp(GroundPaint.Turf(terrain, point), Snow, Maths.SmoothStep(-4, 4, height - ValleyMap.SnowLine));
        color = Color.Lerp(color, rock, Maths.SmoothStep(0.85f, 0.65f, normal.Y));
        // Dividing the height left to the contour by the slope gives rough metres along the
        // ground, so lines stay about as wide on steep land as on gentle. At height 20 the contour
        // at 21 is 1 m up; with a slope term of 0.5 that is 2 m away, too far to darken. The floor
        // of 0.01 prevents division by zero on level ground.
        var fromContour = MathF.Abs(height % ContourGap - ContourGap / 2) / MathF.Max(normal.XZ.Length(), 0.01f);
        return color.Shade(0.68f + 0.45f * Vector3.Dot(normal, Light) - 0.06f * Maths.SmoothStep(1.5f, 0, fromContour));
    }

    /// <summary>1 on the dots that stand for the pines.</summary>
    private static float Wood(Vector2 point)
    {
        const float Spacing = 11, Radius = 3.4f;
        int x = (int)(point.X / Spacing), z = (int)(point.Y / Spacing);
        // The nudge is at most 4.2 m, which keeps the centre 3.4 to 7.6 m into its 11 m cell, so
        // only the point's own cell is searched.
        var nudge = new Vector2(Treetops.Roll(x, -z), Treetops.Roll(-x, z)) * (Spacing - 2 * Radius);
        var tree = new Vector2(x, z) * Spacing + new Vector2(Radius) + nudge;
        var dot = Maths.SmoothStep(Radius + 0.5f, Radius - 1, Vector2.Distance(point, tree));
        // The roll and the forest are taken per tree, not per pixel, so a dot is drawn whole or
        // not at all.
        return dot > 0 && Treetops.Roll(x, z) < Terrain.ForestAt(tree) ? dot : 0;
    }

    /// <summary>Fills where <paramref name="distance"/> is negative, and inks the edge.</summary>
    private static Color Outlined(Color under, Color fill, float distance)
    {
        var inked = Color.Lerp(under, Ink, 0.6f * Maths.SmoothStep(2, 0.5f, distance));
        return Color.Lerp(inked, fill, Maths.SmoothStep(0.7f, -0.7f, distance));
    }
}
