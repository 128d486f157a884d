/*
 * Draws signs on a square of 100 units with its middle at (50, 50), by adding, cutting and
 * repeating simple shapes. Icons finds the public static methods here by reflection and binds each
 * as a function without parameters that returns a Glyph, so a helper of another shape must stay
 * private. The method's name becomes the catalogue key, HitMark giving "hit-mark", so renaming one
 * changes what callers must ask for.
 */
using static Torvane.Art.Glyph;

namespace Torvane.Art;

/// <summary>Abstract one-colour icons: arrows, marks and sights.</summary>
internal static class Signs
{
    public static Glyph Check() => Line(15, (18, 54), (40, 76), (83, 26));

    public static Glyph Plus() => Line(16, (50, 16), (50, 84)).Around(4);

    public static Glyph Cross() => Plus().Turned(45);

    public static Glyph Chevron() => Line(15, (36, 18), (68, 50), (36, 82));

    public static Glyph Sprint() => Chevron().Scaled(0.9f).Moved(-18, 0) + Chevron().Scaled(0.9f).Moved(16, 0);

    public static Glyph Pause() => Slab(24, 16, 18, 68, 4).Paired;

    /// <summary>
    /// The inner radius of 28 is close to 40 / √2, which makes the star's sides almost straight.
    /// </summary>
    public static Glyph Diamond() => Star(50, 50, 40, 28, 4).Grown(4);

    public static Glyph Pointer() => Polygon((50, 8), (84, 88), (50, 68), (16, 88)).Grown(2);

    public static Glyph Jump()
    {
        var leap = Curve(11, (12, 82), (22, 18), (62, 14), (76, 58));
        var tip = Polygon((56, 60), (94, 48), (84, 86));
        return leap + tip;
    }

    public static Glyph Reload()
    {
        var cylinder = Disc(50, 50, 44) - Disc(50, 50, 5);
        var chambers = Disc(50, 25, 10).Around(6);
        // The half step of 30 degrees sets the notches between the six chambers, which stand 60
        // degrees apart.
        var flutes = Disc(50, 1, 9).Turned(30).Around(6);
        return cylinder - chambers - flutes;
    }

    public static Glyph Sight() => Ring(50, 50, 31, 8) + Line(8, (50, 7), (50, 30)).Around(4) + Disc(50, 50, 6);

    public static Glyph Crosshair() => Line(6, (50, 10), (50, 28)).Around(4) + Disc(50, 50, 5);

    public static Glyph HitMark() => Line(7, (50, 2), (50, 24)).Around(4).Turned(45);

    public static Glyph Automatic()
    {
        var bolt = Polygon((58, 22), (33, 55), (48, 55), (42, 78), (67, 44), (52, 44)).Grown(1);
        return Ring(50, 50, 38, 7) + Line(7, (50, 4), (50, 12)).Around(4) + bolt;
    }

    public static Glyph Heart() => (Disc(31, 36, 22) + Polygon((14, 50), (50, 32), (52, 60), (50, 90))).Paired;

    public static Glyph Clock() => Ring(50, 50, 38, 9) + Line(8, (50, 26), (50, 52), (67, 62));

    /// <summary>
    /// Teeth start 25 units from the middle, under the disc's rim but clear of the hole.
    /// </summary>
    public static Glyph Gear() => Slab(41, 5, 18, 20, 3).Around(8) + Disc(50, 50, 34) - Disc(50, 50, 15);
}
