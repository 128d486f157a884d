namespace Torvane.Art;

/// <summary>The colours of grass, earth and rock, by place and height.</summary>
internal static class GroundPaint
{
    /// <summary>Ground less flat than this shows bare rock.</summary>
    public const float RockFlatness = 0.74f;

    public static readonly Color Granite = Color.Hex(0x767A86);

    private static readonly Color Straw = Color.Hex(0xCBB565), Needles = Color.Hex(0x55703F), RedSand = Color.Hex(0xC8976A);
    private static readonly Color Tundra = Color.Hex(0x74826E);
    private static readonly Color Beach = Color.Hex(0xD8C38E), LakeBed = Color.Hex(0x4E8386), Loam = Color.Hex(0x98825E);


    // Paler than it should look, because the low sun reddens it.
    private static readonly Color Dust = Color.Lerp(Palette.Road, Color.Hex(0xC4B08C), 0.5f);

    private static readonly Color[] RedStrata =
        [Palette.RedRock, Color.Hex(0xB56F4A), Color.Hex(0xAC6444), Color.Hex(0xA25A3F), Color.Hex(0xBE8058)];

    private static readonly Noise Patches = new(31);

    /// <summary>What covers the ground off the roads.</summary>
    public static Color Turf(Terrain terrain, Vector2 point)
    {
        var dry = Color.Lerp(Palette.DryGrass, Straw, Maths.SmoothStep(-0.2f, 0.8f, Patches.Swell(point, 19)));
        var color = Color.Lerp(dry, Palette.Meadow, Terrain.LushnessAt(point));
        color = Color.Lerp(color, Needles, Terrain.ForestAt(point));
        color = Color.Lerp(color, Tundra, Maths.SmoothStep(810, 870, point.Y));
        color = Color.Lerp(color, RedSand, MathF.Max(Terrain.DesertAt(point), terrain.CaprockAt(point)));
        color = Color.Lerp(color, Scree(point), Maths.SmoothStep(0.9f, RockFlatness, terrain.FlatnessAt(point)));
        color = Color.Lerp(color, Earth(point), 0.35f * Maths.SmoothStep(4, -1, terrain.Wear.DistanceAt(point)));
        var aboveWater = terrain.HeightAt(point.X, point.Y) - ValleyMap.LakeLevel;
        color = Color.Lerp(color, Beach, Maths.SmoothStep(0.7f, 0.25f, aboveWater));
        color = Color.Lerp(color, LakeBed, Maths.SmoothStep(0, -0.7f, aboveWater));
        return color.Shade(1 + 0.05f * Patches.Swell(point, 7));
    }

    /// <summary>The bare earth of roads and yards, darker under the pines.</summary>
    public static Color Earth(Vector2 point) =>
        Color.Lerp(Dust, Loam, Maths.SmoothStep(620, 720, point.Y)).Shade(1 + 0.045f * Patches.Swell(point, 4.5f));

    /// <summary>One bed of a cliff, counted from sea level.</summary>
    public static Color Stratum(Vector2 point, int bed) =>
        Color.Lerp(RedStrata[bed % RedStrata.Length], Granite, Landform.Highland(point));

    private static Color Scree(Vector2 point) => Color.Lerp(RedSand.Shade(0.92f), Granite, Landform.Highland(point));
}
