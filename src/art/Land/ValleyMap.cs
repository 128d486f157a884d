/*
 * Holds the fixed layout that the ground, plants, waymarks and painted map are worked out from.
 * Landform levels the ground at Sites, grades it along Roads and raises Mesas; Terrain keeps pines
 * off the sites that DistanceToSite measures. Static fields are set in the order they are written,
 * so a named site or road must stand above the list that includes it, or the list would hold null.
 */
namespace Torvane.Art;

/// <summary>Where everything in the valley lies, as (x, z) in metres with +Z north.</summary>
public static class ValleyMap
{
    public const float Size = 1024;
    public const float LakeLevel = 15;
    public const float SnowLine = 78;

    /// <summary>
    /// A site's last number is its absolute ground height, unlike a mesa's. It should stay near
    /// Landform.FloorAt, or the 40 m apron becomes a steep bank: here the floor is about 19.5 and
    /// the site 20.
    /// </summary>
    public static readonly Site DryFork = new("Dry Fork", new(500, 370), 90, 20);
    public static readonly Site LarkspurRanch = new("Larkspur Ranch", new(340, 600), 58, 24);
    public static readonly Site CopperHill = new("Copper Hill", new(670, 600), 48, 28);
    public static readonly Site RedMesaCamp = new("Red Mesa Camp", new(740, 340), 32, 22);
    public static readonly Site CottonwoodCamp = new("Cottonwood Camp", new(560, 170), 32, 19);
    public static readonly Site LookOut = new("Look-out", new(512, 895), 12, 84);
    /// <summary>
    /// Left out of Sites, because Landform shapes its bed and wavers its shore by up to 16 m around
    /// this circle; levelling would flatten the basin.
    /// </summary>
    public static readonly Site Lake = new("Mirror Lake", new(270, 290), 60, LakeLevel);

    /// <summary>Rolling, but as open as a site.</summary>
    public static readonly Site Meadow = new("Meadow", new(400, 420), 60, 20);

    /// <summary>
    /// Order matters where aprons overlap, as between Copper Hill and Wolf Glade: Landform blends
    /// towards each site in turn, so the later one has the last word.
    /// </summary>
    public static readonly IReadOnlyList<Site> Sites =
    [
        DryFork, LarkspurRanch, CopperHill, RedMesaCamp, CottonwoodCamp, LookOut,
        new("Deer Glade", new(505, 720), 45, 36),
        new("Boar Glade", new(385, 735), 40, 38),
        new("Wolf Glade", new(630, 745), 40, 40),
    ];

    /// <summary>
    /// The order of points sets the direction of travel, and Waymarks puts telegraph poles on the
    /// right of it; reversing them would move the line across the road.
    /// </summary>
    public static readonly Road LarkspurRoad =
        new("Larkspur Road", 5.5f, (500, 415), (478, 445), (440, 470), (395, 490), (355, 520), (340, 548), (340, 590));

    public static readonly Road CopperRoad =
        new("Copper Road", 5.5f, (500, 415), (520, 442), (560, 470), (610, 490), (655, 520), (670, 550), (670, 600));

    public static readonly Road MesaTrail = new("Mesa Trail", 4, (500, 290), (550, 280), (620, 295), (680, 325), (740, 340));

    /// <summary>
    /// Roads join only by repeating a point, such as (500, 290), so a junction must be moved in
    /// each road that has it, and its signpost in Waymarks too. The race loop ends on its first
    /// point, which makes Road round off the join.
    /// </summary>
    public static readonly IReadOnlyList<Road> Roads =
    [
        LarkspurRoad, CopperRoad, MesaTrail,
        new("Lake Road", 5, (500, 290), (465, 275), (425, 280), (385, 290)),
        new("Main Street", 7, (500, 290), (500, 350), (500, 415)),
        new("Timber Road", 5, (340, 548), (385, 548), (430, 580), (470, 615), (505, 625), (545, 612), (590, 572),
            (630, 548), (670, 550)),
        new("Ridge Trail", 4, (505, 625), (498, 670), (505, 720), (520, 770), (490, 815), (525, 855), (512, 895)),
        new("Glade Trail", 3.4f, (385, 735), (445, 722), (505, 720), (570, 725), (630, 745)),
        new("Cottonwood Trail", 4, (500, 290), (505, 245), (530, 205), (560, 170)),
        new("Race loop", 11, (385, 290), (375, 345), (330, 390), (265, 405), (200, 385), (160, 335), (155, 270), (190, 205),
            (255, 178), (325, 190), (370, 235), (385, 290)),
    ];

    /// <summary>Trodden earth away from the roads: a strip between two points, with round ends.</summary>
    internal static readonly IReadOnlyList<(Vector2 From, Vector2 To, float Reach)> Yards =
    [
        (new(500, 326), new(500, 400), 15),
        (new(500, 415), new(500, 448), 2),
        (new(505, 412), new(530, 412), 3),
        (new(537, 412), new(544, 412), 8.5f),
        (new(338, 584), new(340, 602), 13),
        (new(318, 584), new(368, 578), 5),
        (new(668, 586), new(670, 622), 22),
        (new(672, 620), new(672, 646), 7),
        (new(690, 590), new(692, 620), 9),
        (new(736, 338), new(744, 342), 12),
        (new(557, 172), new(563, 168), 10),
    ];

    /// <summary>Flat-topped rocks. Their height counts from the ground that they stand on.</summary>
    internal static readonly IReadOnlyList<Site> Mesas =
    [
        new("The Table", new(806, 424), 44, 36),
        new("The Anvil", new(796, 256), 34, 44),
        new("The Stack", new(680, 232), 17, 38),
        new("The Sentry", new(850, 338), 20, 48),
        new("The Stump", new(690, 412), 15, 25),
        new("Copper Butte", new(686, 682), 25, 30),
        new("The Loaf", new(420, 140), 24, 28),
        new("The Saddle", new(165, 520), 28, 36),
    ];

    /// <summary>Metres from the rim of the nearest site; negative inside one.</summary>
    internal static float DistanceToSite(Vector2 point)
    {
        // Only Sites count, so the lake's centre gives about 153, its distance from Dry Fork's
        // rim, while Dry Fork's own centre gives -90.
        var nearest = float.MaxValue;
        for (var i = 0; i < Sites.Count; i++)
            nearest = MathF.Min(nearest, Sites[i].DistanceTo(point));
        return nearest;
    }
}
