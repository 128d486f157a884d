/*
 * Lists the valley's plants and stones as Growth entries, each with a function that makes its mesh
 * for a level of Detail and rules for where it stands. Pine, Boulders, Bushes, Cover and Flowers
 * fill in the settings that a family shares, and an entry in All may override them using a with
 * expression. The methods below them map a point on the ground to a thickness or a tint, by
 * combining noise with the terrain and the map. Several build on one another, so changing Sward or
 * CottonwoodGroves also moves flowers, verges or bushes.
 */
namespace Torvane.Art;

/// <summary>Every species of the valley, and the country that each prefers.</summary>
internal static class Flora
{
    /// <summary>
    /// Separate seeds keep the patterns from lining up. Drifts is shared by flowers, sagebrush and
    /// reeds, and Stands by the aspens and the seasonal tint.
    /// </summary>
    private static readonly Noise Groves = new(81), Stands = new(82), Outcrops = new(83), Drifts = new(84);
    /// <summary>
    /// Static fields are set in the order written, and All reads Shrub and Sage while it is being
    /// built, so these must stay above it.
    /// </summary>
    private static readonly Color Sage = Color.Hex(0x93A06E), Shrub = Color.Hex(0x5E8A42), Sandstone = Color.Hex(0xB98260);
    private static readonly Color FieldStone = Color.Hex(0xA89C8A);

    /// <summary>
    /// Settings not named after with keep the family's values: Grass is drawn to 50 instead of
    /// Cover's 40 but still casts no shadow and still needs a flatness of 0.88.
    /// </summary>
    public static IReadOnlyList<Growth> All { get; } =
    [
        Pine("TallPines", height: 15, spread: 3.1f, spacing: 9),
        Pine("StoutPines", height: 10.5f, spread: 3, spacing: 11),
        new("Saplings", Trees.Sapling)
        {
            SimplerFrom = [35], DrawDistance = 130, Spacing = 7, Scale = (0.6f, 1.4f), RoadGap = 3.5f,
            Thickness = p => 0.45f * Terrain.ForestAt(p) * Maths.SmoothStep(0, 2, ValleyMap.DistanceToSite(p)),
        },
        new("Cottonwoods", Trees.Cottonwood)
        {
            SimplerFrom = [75, 150, 300], Spacing = 13, Thickness = CottonwoodGroves, Solid = (0.5f, 6), Tint = Seasonal,
        },
        new("Aspens", Trees.Aspen)
        {
            SimplerFrom = [70, 130, 240], Spacing = 7.5f, Thickness = AspenStands, Solid = (0.25f, 5), Tint = Seasonal,
        },
        new("Snags", Trees.Snag)
        {
            Look = Look.Solid, SimplerFrom = [50], Spacing = 45, Solid = (0.35f, 5),
            Thickness = p => 0.06f + 0.3f * Terrain.DesertAt(p),
        },
        new("Cacti", Trees.Cactus)
        {
            Look = Look.Solid, SimplerFrom = [55], Spacing = 19, Thickness = p => p.Y < 520 ? 0.6f * Terrain.DesertAt(p) : 0,
            Scale = (0.6f, 1.3f), Solid = (0.35f, 4),
        },
        Boulders("Boulders", spacing: 15, scale: (0.6f, 1.7f), drawDistance: 170),
        Boulders("Crags", spacing: 34, scale: (2.2f, 4.6f), drawDistance: float.PositiveInfinity),
        new("Stumps", _ => Undergrowth.Stump())
        {
            Look = Look.Solid, DrawDistance = 70, Spacing = 26, Thickness = p => 0.6f * Terrain.ForestAt(p), Solid = (0.4f, 0.9f),
        },
        Bushes("Bushes", Shrub, spacing: 9, Shrubbery),
        Bushes("Sagebrush", Sage, spacing: 8, SageFlats) with { Scale = (0.45f, 0.95f) },
        Cover("Grass", detail => Undergrowth.Grass(detail, tufts: 9), spacing: 2.3f, Sward)
            with { Tint = GrassTint, RoadGap = 1.9f, DrawDistance = 50 },
        Cover("Verges", detail => Undergrowth.Grass(detail, tufts: 1), spacing: 1.1f, Verge)
            with { Tint = GrassTint, RoadGap = -0.2f },
        Flowers("Larkspur", Color.Hex(0x8577DD), drift: 0),
        Flowers("Poppies", Color.Hex(0xEE7D35), drift: 1),
        Flowers("Daisies", Color.Hex(0xFFF6DC), drift: 2),
        Cover("Ferns", Undergrowth.Fern, spacing: 4.2f, p => 0.7f * Terrain.ForestAt(p) * Maths.SmoothStep(830, 780, p.Y)),
        Cover("Reeds", Undergrowth.Reeds, spacing: 1.4f, Reedbeds) with { Wades = 0.4f, DrawDistance = 75 },
        Cover("Pebbles", _ => Undergrowth.Pebbles(), spacing: 5, p => 0.25f + 0.6f * Terrain.DesertAt(p))
            with { Look = Look.Solid, SimplerFrom = [], RoadGap = -30, Tint = RockTint, Scale = (0.5f, 1.3f) },
    ];

    /// <summary>
    /// Besides the forest, a sparse scatter of 0.025 grows where Y is within 80 of 680 and fades
    /// out by 200 away. SmoothStep with its edges in falling order gives 1 at the small end, a form
    /// used throughout this class.
    /// </summary>
    private static Growth Pine(string name, float height, float spread, float spacing) =>
        new(name, detail => Trees.Pine(detail, height, spread))
        {
            SimplerFrom = [48, 105, 210],
            Spacing = spacing,
            Thickness = point => 0.9f * Terrain.ForestAt(point) + 0.025f * Maths.SmoothStep(200, 80, MathF.Abs(point.Y - 680)),
            Scale = (0.75f, 1.35f),
            LeastFlatness = 0.76f,
            Solid = (0.36f, 8),
        };

    /// <summary>
    /// Both sizes use Stoniness, so boulders and crags gather in the same places.
    /// </summary>
    private static Growth Boulders(string name, float spacing, (float, float) scale, float drawDistance) =>
        new(name, Undergrowth.Boulder)
        {
            Look = Look.Solid,
            SimplerFrom = [70],
            DrawDistance = drawDistance,
            Spacing = spacing,
            Thickness = Stoniness,
            Scale = scale,
            Tint = RockTint,
            Wades = 0.5f,
            Solid = (0.95f, 1.2f),
        };

    /// <summary>
    /// The last factor is 1 from a site's distance of 0 upward, 0.5 at -4 and 0 from -8 down, so
    /// bushes thin out gradually instead of stopping at the edge.
    /// </summary>
    private static Growth Bushes(string name, Color leaves, float spacing, Func<Vector2, float> thickness) =>
        new(name, detail => Undergrowth.Bush(detail, leaves))
        {
            SimplerFrom = [35],
            DrawDistance = 120,
            Spacing = spacing,
            Thickness = point => thickness(point) * Maths.SmoothStep(-8, 0, ValleyMap.DistanceToSite(point)),
            Scale = (0.7f, 1.4f),
            Tint = Seasonal,
            RoadGap = 2.5f,
        };

    /// <summary>
    /// Small ground cover is drawn only close by and on fairly flat land, which keeps its dense
    /// spacing affordable.
    /// </summary>
    private static Growth Cover(string name, Func<Detail, Mesh> shape, float spacing, Func<Vector2, float> thickness) =>
        new(name, shape)
        {
            Look = Look.Grass,
            SimplerFrom = [20],
            DrawDistance = 40,
            CastsShadows = false,
            Spacing = spacing,
            Thickness = thickness,
            LeastFlatness = 0.88f,
        };

    /// <summary>
    /// Each drift reads the same noise 300 further along, so the colours form different patches.
    /// Forest counts twice, here and in Sward: at a forest of 0.5 without desert, 0.75 * 0.5 leaves
    /// 0.375.
    /// </summary>
    private static Growth Flowers(string name, Color petals, int drift) =>
        Cover(name, detail => Undergrowth.Flowers(detail, petals), spacing: 3, point =>
            Maths.SmoothStep(0.2f, 0.7f, Drifts.Swell(point + new Vector2(drift * 300), 24))
            * Sward(point) * (1 - Terrain.ForestAt(point)));

    /// <summary>
    /// Full desert leaves 0.12 of the grass and full forest half. Grass thins from Y = 820 and is
    /// gone at 880.
    /// </summary>
    private static float Sward(Vector2 point) =>
        (1 - 0.88f * Terrain.DesertAt(point)) * (1 - 0.5f * Terrain.ForestAt(point)) * Maths.SmoothStep(880, 820, point.Y);

    /// <summary>
    /// Takes in CottonwoodGroves, so bushes also gather by the lake, the camp and the homesteads.
    /// </summary>
    private static float Shrubbery(Vector2 point) =>
        0.5f * CottonwoodGroves(point) + 0.22f * Terrain.ForestAt(point) + 0.1f * Terrain.LushnessAt(point);

    /// <summary>
    /// Sagebrush takes the land that is not lush, up to 0.4.
    /// </summary>
    private static float SageFlats(Vector2 point) =>
        0.4f * (1 - Terrain.LushnessAt(point)) * Maths.SmoothStep(-0.6f, 0.4f, Drifts.Swell(point, 40));

    /// <summary>
    /// A hard edge at 1.6 from the wear, not a fade, so verges form a narrow strip.
    /// </summary>
    private static float Verge(Vector2 point) => Terrain.Valley.Wear.DistanceAt(point) < 1.6f ? 0.8f * Sward(point) : 0;

    /// <summary>
    /// Both distances must be small, and the Landform one is only worked out within 22 of the
    /// lake's edge. Adding 0.5 lets reeds grow even where the noise dips below zero.
    /// </summary>
    private static float Reedbeds(Vector2 point) =>
        MathF.Abs(ValleyMap.Lake.DistanceTo(point)) < 22 && Landform.DistanceToLake(point) < 1.5f
            ? Drifts.Swell(point, 16) + 0.5f
            : 0;

    /// <summary>
    /// The reasons to grow are added together, so within 15 of the camp the sum is at least 0.83
    /// whatever the noise says. Desert and a Y above 620 then cut the whole sum, down to nothing at
    /// 680.
    /// </summary>
    private static float CottonwoodGroves(Vector2 point)
    {
        var groves = 0.55f * Maths.SmoothStep(0.3f, 0.65f, Groves.Swell(point, 70));
        var lakeside = 0.3f * Maths.SmoothStep(30, 10, Landform.DistanceToLake(point));
        var sheltering = 0.8f * Maths.SmoothStep(40, 15, ValleyMap.CottonwoodCamp.DistanceTo(point));
        var homesteads = 0.2f * Maths.SmoothStep(25, 5, ValleyMap.DistanceToSite(point));
        return (0.03f + groves + lakeside + sheltering + homesteads) * (1 - Terrain.DesertAt(point))
            * Maths.SmoothStep(680, 620, point.Y);
    }

    /// <summary>
    /// A band around Y = 625: full from 535 to 715, and none below 465 or above 785.
    /// </summary>
    private static float AspenStands(Vector2 point) =>
        0.55f * Maths.SmoothStep(0.4f, 0.7f, Stands.Swell(point, 42)) * Maths.SmoothStep(160, 90, MathF.Abs(point.Y - 625))
        * (1 - Terrain.DesertAt(point));

    private static float Stoniness(Vector2 point)
    {
        // Flatness falls as the ground steepens, so scree begins below 0.985 and is full at 0.92.
        var screes = Maths.SmoothStep(0.985f, 0.92f, Terrain.Valley.FlatnessAt(point));
        float outcrops = Maths.SmoothStep(0.45f, 0.8f, Outcrops.Swell(point, 50)), ridge = Maths.SmoothStep(820, 870, point.Y);
        // The three causes add up, so a steep, stony ridge scores 0.94 before any desert; the 0.04
        // leaves a few stones everywhere.
        return 0.04f + 0.3f * (outcrops + screes + ridge) + 0.2f * Terrain.DesertAt(point);
    }

    /// <summary>
    /// Starts from the turf colour painted on the ground at the same point, so the blades match
    /// what they stand on.
    /// </summary>
    private static Color GrassTint(Vector2 point) => GroundPaint.Turf(Terrain.Valley, point).Shade(1.16f);

    /// <summary>
    /// Uses the aspens' noise at 17 instead of 42, so the colour varies within a stand.
    /// </summary>
    private static Color Seasonal(Vector2 point) =>
        Color.Lerp(Color.White, Color.Hex(0xFFE2A0), Maths.SmoothStep(0, 1, Stands.Swell(point, 17)));

    private static Color RockTint(Vector2 point)
    {
        // From 400 away from the middle of the map the rock is all sandstone, desert or not.
        // Taking the larger of the two keeps the blend within 1.
        var nearCliffs = Maths.SmoothStep(330, 400, Vector2.Distance(point, new(ValleyMap.Size / 2)));
        var lowland = Color.Lerp(FieldStone, Sandstone, MathF.Max(Terrain.DesertAt(point), nearCliffs));
        // Highland comes last and so wins: where it reaches 1, only granite shows.
        return Color.Lerp(lowland, GroundPaint.Granite.Shade(1.25f), Landform.Highland(point));
    }
}
