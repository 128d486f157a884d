/*
 * Composes each icon from the shapes of Glyph, building a new one on each call. Coordinates run
 * from the top left with y downwards, and "+" joins shapes while "-" cuts. They apply from left to
 * right, so a cut does not touch what is added after it. Over leaves a gap around the upper shape,
 * and Paired adds the reflection in x = 50. Most icons that slant are drawn upright and turned
 * last, which keeps their coordinates simple.
 */
using static Torvane.Art.Glyph;

namespace Torvane.Art;

/// <summary>One-colour icons of the things and beasts of the valley.</summary>
internal static class Emblems
{
    /// <summary>
    /// The face and neck are one outline, split only for reading. They must be joined before Blob
    /// rounds them, or a seam would show between them.
    /// </summary>
    public static Glyph HorseHead()
    {
        (float, float)[] face = [(40, 17), (29, 29), (19, 47), (7, 62), (11, 75), (24, 75), (33, 63), (47, 60)];
        (float, float)[] neck = [(50, 52), (48, 72), (36, 93), (36, 93), (90, 93), (90, 93), (88, 54), (74, 26), (56, 15)];
        var ear = Polygon((41, 22), (42, 4), (56, 19));
        var eye = Disc(36, 35, 3.4f);
        var nostril = Disc(16, 64, 2.4f);
        var crest = Curve(3, (56, 25), (72, 40), (78, 64), (78, 94));
        // The crest is cut as a line along the neck and sets off the mane.
        return Blob([.. face, .. neck]) + ear - eye - nostril - crest;
    }

    public static Glyph Horseshoe()
    {
        // Half a shoe. The curve keeps its last guide at x = 50 and arrives there level, so it
        // meets its reflection without a kink.
        var branch = Curve(19, (33, 86), (16, 58), (20, 17), (50, 17)) + Slab(19, 81, 24, 14, 3);
        var nails = Disc(25, 66, 3) + Disc(21.5f, 48, 3) + Disc(27, 30, 3);
        return branch.Paired - nails.Paired;
    }

    public static Glyph Boot()
    {
        var shaft = Polygon((26, 9), (44, 16), (62, 9), (58, 58), (28, 76));
        var foot = Blob((28, 50), (58, 50), (68, 68), (95, 74), (95, 88), (60, 89), (46, 78), (26, 80));
        var heel = Polygon((27, 72), (46, 78), (45, 90), (30, 90));
        var spur = Star(13, 68, 11, 4, 6) + Line(3, (14, 68), (28, 68));
        // The curve is cut after the union, so it scores the ankle across both shaft and foot.
        return shaft + foot + heel + spur - Curve(3, (26, 62), (44, 68), (62, 56));
    }

    public static Glyph Hat()
    {
        var crown = Blob((26, 62), (30, 18), (42, 20), (50, 27), (58, 20), (70, 18), (74, 62));
        // The doubled corners keep the tips of the brim sharp.
        var brim = Blob((2, 42), (2, 42), (22, 60), (78, 60), (98, 42), (98, 42), (92, 74), (50, 84), (8, 74));
        return brim.Over(crown);
    }

    public static Glyph Whistle()
    {
        // The drawing is a pair of joined musical notes. Each stem's outer edge matches that of
        // its head: 36 + 4 = 26 + 14.
        var heads = Disc(26, 76, 14) + Disc(70, 66, 14);
        var stems = Line(8, (36, 74), (36, 22)) + Line(8, (80, 64), (80, 12));
        return heads + stems + Polygon((33, 19), (83, 8), (83, 26), (33, 37));
    }

    public static Glyph Satchel()
    {
        var flap = Blob((10, 30), (10, 30), (90, 30), (90, 30), (90, 62), (50, 66), (10, 62));
        var buckle = Slab(42, 52, 16, 20, 3);
        var handle = Curve(7, (32, 30), (32, 13), (68, 13), (68, 30));
        // The nesting puts one gap around the flap and another around the buckle. The handle is
        // added last and gets none.
        return buckle.Over(flap.Over(Slab(14, 40, 72, 48, 10))) + handle;
    }

    /// <summary>
    /// The small disc sits on the top tip, at 50 - 40 = 10. The count given to Around must match
    /// the star's tips for each to get a disc.
    /// </summary>
    public static Glyph Badge() => Star(50, 50, 40, 22, 6) + Disc(50, 10, 6).Around(6) - Ring(50, 50, 12, 3);

    /// <summary>
    /// Bullet, case and rim are kept apart by bare strips, 36 to 40 and 84 to 87, so that they read
    /// in one colour.
    /// </summary>
    public static Glyph Cartridge() => Blob((39, 36), (39, 36), (39, 18), (50, 2), (61, 18), (61, 36), (61, 36))
        + Slab(38, 40, 24, 44, 1) + Slab(35, 87, 30, 7, 2);

    public static Glyph Arrow()
    {
        var feathers = Polygon((50, 72), (37, 84), (37, 104), (50, 92)).Paired;
        // The shape is 114 long, more than the canvas, but fits once laid on the diagonal: the tip
        // 60 above the middle lands about 42 up and 42 across.
        return (Line(5, (50, 14), (50, 96)) + Polygon((50, -10), (63, 22), (50, 16), (37, 22)) + feathers).Turned(45);
    }

    /// <summary>A rifle's round: longer than the pistol's, with a shoulder below its point.</summary>
    public static Glyph RifleRound()
    {
        var point = Blob((45, 24), (45, 24), (45, 12), (50, 0), (55, 12), (55, 24), (55, 24));
        // Widens from 12 to 24 to meet the case exactly at y = 40.
        var neck = Polygon((44, 27), (56, 27), (62, 40), (38, 40));
        return point + neck + Slab(38, 40, 24, 48, 1) + Slab(35, 90, 30, 7, 2);
    }

    /// <summary>Three rounds held side by side in their clip, as a rifle is loaded.</summary>
    public static Glyph Clip()
    {
        // Scaled before it is moved. The other way round the 21 between rounds would shrink to
        // about 16 and the cases would run together.
        var round = RifleRound().Scaled(0.78f);
        return round.Moved(-21, -6) + round.Moved(0, -6) + round.Moved(21, -6) + Slab(18, 80, 64, 12, 3);
    }

    /// <summary>A quiver slung aslant, the fletching of its arrows above its mouth.</summary>
    public static Glyph Quiver()
    {
        var shafts = Line(4, (40, 32), (34, 12)) + Line(4, (50, 32), (50, 8)) + Line(4, (60, 32), (66, 12));
        var fletching = Polygon((28, 2), (40, 6), (38, 20), (30, 16)) + Polygon((44, 0), (56, 0), (55, 14), (45, 14))
            + Polygon((72, 2), (60, 6), (62, 20), (70, 16));
        // The two bands are cut before the turn, so they slant with the tube.
        var tube = Slab(32, 30, 36, 66, 9) - Line(3, (36, 44), (64, 44)) - Line(3, (36, 80), (64, 80));
        return (shafts + fletching + tube).Turned(18);
    }

    public static Glyph Longbow()
    {
        var limbs = Curve(10, (34, 4), (74, 22), (74, 78), (34, 96));
        var grip = Slab(66, 40, 12, 20, 4);
        // The string uses the same end points as the limbs, since an open curve keeps its first
        // and last guides.
        return (limbs + grip + Line(2.5f, (34, 4), (34, 96))).Turned(-30);
    }

    public static Glyph Blade()
    {
        // The groove is cut before the guard and handle are joined on.
        var blade = Polygon((50, 0), (57, 12), (57, 64), (43, 64), (43, 12)) - Line(2, (50, 10), (50, 58));
        var guard = Slab(27, 64, 46, 8, 3);
        return (blade + guard + Slab(45, 72, 10, 17, 2) + Disc(50, 93, 6)).Turned(40).Scaled(0.95f);
    }

    public static Glyph Spearhead()
    {
        var head = Polygon((50, -4), (62, 20), (50, 36), (38, 20));
        var binding = Slab(45, 36, 10, 8, 2);
        // Turning and even scaling share the same centre, so their order does not matter here.
        return (head + binding + Line(6, (50, 44), (50, 104))).Turned(40).Scaled(0.9f);
    }

    public static Glyph Revolver()
    {
        var barrel = Slab(52, 30, 45, 9, 1) + Slab(88, 25, 4, 8, 1) + Slab(56, 39, 24, 6, 2);
        var frame = Slab(26, 28, 33, 24, 4) - Line(2.5f, (39, 36), (52, 36)) - Line(2.5f, (39, 44), (52, 44));
        var grip = Blob((30, 30), (16, 38), (3, 80), (3, 80), (24, 83), (24, 83), (27, 58), (38, 48));
        var hammer = Line(5, (27, 33), (19, 25));
        // The ring hangs under the frame as the trigger guard. Both grooves were already cut from
        // the frame alone.
        return barrel + frame + grip + hammer + Ring(41, 55, 8, 3.5f);
    }

    public static Glyph Rifle()
    {
        var barrel = Slab(44, 44, 68, 5, 1) + Slab(48, 48, 38, 6, 2);
        var stock = Polygon((-10, 50), (22, 47), (28, 43), (50, 43), (50, 55), (24, 56), (-10, 69));
        // Outlined applies only to the small slab, which becomes a hollow guard. The rifle is 122
        // long and fits only because it is turned.
        return (barrel + stock + Slab(25, 54, 17, 9, 4).Outlined(3)).Turned(-38);
    }

    public static Glyph Axe()
    {
        var head = Blob((42, 12), (42, 12), (62, 14), (84, 2), (84, 2), (92, 24), (84, 46), (84, 46),
            (62, 32), (42, 32), (42, 32));
        // Moved first, to centre the head and handle before the turn about the middle.
        return (head + Line(9, (50, 6), (50, 100))).Moved(-8, 0).Turned(30).Scaled(0.88f);
    }

    public static Glyph Wing()
    {
        var arm = Curve(20, (20, 78), (16, 46), (36, 32));
        // Each feather lies over the next with a gap of 2, while the fourth is simply added.
        var feathers = Curve(15, (30, 33), (62, 26), (88, 13)).Over(Curve(14, (26, 50), (58, 46), (80, 37)), 2)
            .Over(Curve(13, (24, 65), (50, 63), (68, 58)), 2) + Curve(12, (22, 80), (38, 80), (52, 76));
        // The arm is joined last and so fills the gaps at the feathers' roots.
        return arm + feathers;
    }

    /// <summary>A folded wing over an arrow down to the ground.</summary>
    public static Glyph Landing()
    {
        var wing = Wing().Scaled(0.62f).Moved(-16, -18);
        // The arrow's tip ends at 78 and the ground starts at 84, which keeps them apart.
        var arrow = Line(9, (72, 22), (72, 62)) + Polygon((56, 56), (88, 56), (72, 78));
        return wing + arrow + Slab(10, 84, 80, 9, 4);
    }

    public static Glyph Door() => Slab(22, 8, 56, 84, 6) - Disc(66, 54, 5) - Slab(32, 19, 36, 22, 2);

    public static Glyph Padlock() =>
        Slab(20, 44, 60, 48, 7) + Slab(33, 13, 34, 56, 17).Outlined(9) - Disc(50, 62, 7) - Line(6, (50, 64), (50, 78));

    public static Glyph Skull()
    {
        // One line and its reflection, at 43 and 57, divide the jaw into three teeth.
        var teeth = Line(3.5f, (43, 79), (43, 94)).Paired;
        return Disc(50, 42, 36) + Slab(30, 60, 40, 32, 6) - Disc(35, 47, 10).Paired
            - Polygon((50, 57), (56, 70), (44, 70)) - teeth;
    }

    public static Glyph Flag()
    {
        var cloth = Slab(27, 14, 60, 42, 1);
        // The squares touch only at their corners, giving a chequered pattern once cut from the
        // cloth.
        var checks = Slab(32, 19, 16, 16) + Slab(48, 35, 17, 16) + Slab(65, 19, 17, 16);
        return Line(8, (20, 12), (20, 90)) + (cloth - checks);
    }

    /// <summary>
    /// Paired belongs to the diagonal alone, and its reflection completes the cross.
    /// </summary>
    public static Glyph Crate() => Slab(17, 17, 66, 66, 2).Outlined(11) + Line(11, (20, 20), (80, 80)).Paired;

    public static Glyph Stag()
    {
        var antler = Curve(6, (44, 46), (20, 36), (14, 8)) + Line(5, (30, 38), (34, 14)) + Line(5, (19, 27), (5, 24));
        var ear = Blob((40, 52), (26, 46), (16, 50), (26, 62), (40, 62));
        var head = Blob((34, 42), (66, 42), (67, 64), (58, 80), (58, 96), (42, 96), (42, 80), (33, 64));
        // The head is symmetrical as drawn, so only the antler, ear and eye are reflected.
        return (antler + ear).Paired + head - Disc(42, 62, 3).Paired;
    }

    public static Glyph Poster()
    {
        var lines = Line(5, (32, 18), (68, 18)) + Line(5, (34, 82), (66, 82));
        // Hat brings its own gap between brim and crown, which stays as a strip of poster when the
        // hat is cut out.
        return Slab(18, 6, 64, 88, 3) - lines - Hat().Scaled(0.5f).Moved(0, -8) - Disc(50, 60, 11);
    }

    public static Glyph Trophy()
    {
        var cup = Blob((26, 10), (26, 10), (74, 10), (74, 10), (74, 52), (50, 66), (26, 52));
        var handle = Curve(6, (28, 20), (8, 18), (12, 44), (32, 48));
        return cup + handle.Paired + Slab(45, 58, 10, 24) + Slab(29, 79, 42, 12, 3);
    }

    /// <summary>
    /// The last corner, at x = 44, lies past the middle, so the two halves overlap instead of
    /// meeting along a seam. The star is cut after the pairing.
    /// </summary>
    public static Glyph Shield(
        ) => Blob((50, 6), (50, 6), (68, 17), (88, 17), (88, 17), (88, 66), (50, 96), (50, 96), (44, 50)).Paired
        - Star(50, 48, 21, 9, 5);

    public static Glyph Saddle()
    {
        var seat = Blob((6, 18), (18, 14), (34, 36), (62, 36), (72, 18), (86, 24), (92, 50), (50, 54), (10, 52));
        var horn = Line(7, (78, 24), (80, 12)) + Line(6, (75, 10), (87, 10));
        var fender = Slab(39, 40, 22, 32, 7);
        var stirrup = Blob((50, 70), (64, 92), (64, 92), (36, 92), (36, 92)).Outlined(5);
        // The seat, horn and skirt are joined first, so that the fender's gap runs through all
        // three.
        return fender.Over(seat + horn + Slab(14, 44, 72, 20, 8)) + stirrup;
    }

    public static Glyph Mane()
    {
        var wave = Curve(10, (0, 12), (26, 20), (10, 56), (30, 86));
        return wave.Moved(14, 0) + wave.Moved(34, 2) + wave.Moved(54, 4);
    }

    /// <summary>
    /// The line overlaps both rings, whose outer edges reach 38 and 62.
    /// </summary>
    public static Glyph Reins() => Ring(22, 24, 13, 6).Paired + Line(7, (36, 24), (64, 24))
        + Curve(7, (20, 38), (16, 88), (84, 88), (80, 38));

    public static Glyph Palette() =>
        Disc(50, 50, 43) - Disc(72, 76, 17) - Disc(27, 56, 7) - Disc(33, 32, 7) - Disc(55, 23, 7) - Disc(74, 38, 7);

    public static Glyph Purse()
    {
        // Growing rounds the corners and takes the neck down to 28, leaving a gap of 4 above the
        // bag.
        var neck = Polygon((32, 8), (68, 8), (58, 26), (42, 26)).Grown(2);
        return neck + Blob((38, 32), (38, 32), (62, 32), (62, 32), (90, 62), (86, 94), (14, 94), (10, 62))
            - Star(50, 65, 17, 7, 5);
    }
}
