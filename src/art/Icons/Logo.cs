/*
 * Builds seven letters as glyphs from shared strokes and paints them in a row into one sprite. The
 * letter methods draw in units, with 0 at the top and 100 at the base; Paint measures their
 * bounds, sizes the sheet, then moves them into place from left to right. PaintLetter finishes
 * shadow, rim and face of one letter before the next begins, so a later letter covers an earlier
 * one where they meet.
 */
using static Torvane.Art.Glyph;

namespace Torvane.Art;

/// <summary>The game's name in heavy slab capitals, like a brand painted on a false front.</summary>
internal static class Logo
{
    private const float Height = 100;
    private const float Stem = 21;
    private const float Serif = 17;
    private const float Gap = 9;
    private const float Margin = 10;

    public static Sprite Paint()
    {
        Glyph[] letters = [T(), O(), R(), V(), A(), N(), E()];
        // Entry i is added before letter i, on top of the usual gap: between V and A that gives 9
        // - 15 = -6, so their bounds overlap.
        float[] kerning = [0, -2, 0, -8, -15, -1, 0];
        var width = letters.Sum(letter => letter.Bounds.Width + Gap) + kerning.Sum() - Gap;
        var painter = new Painter(new Vector2(width, Height) + new Vector2(Margin * 2), 1.6f);
        var x = Margin;
        for (var i = 0; i < letters.Length; i++)
        {
            x += kerning[i];
            // Taking off Bounds.X lines up letters that start left of 0, as the O does with its
            // spurs at -6. The base lands at 108 and its shadow ends at 115.5, inside a sheet 120
            // high.
            PaintLetter(painter, letters[i].Moved(x - letters[i].Bounds.X, Margin - 2));
            x += letters[i].Bounds.Width + Gap;
        }

        return painter.ToSprite(Theme.Shade);
    }

    private static void PaintLetter(Painter painter, Glyph letter) => painter
        .Fill(letter.Grown(3).Moved(2.5f, 4.5f), Theme.Shade)
        .Fill(letter.Grown(3), Theme.Leather)
        .Fill(letter.Grown(0.6f), Theme.Parchment, Theme.Brass);

    private static Glyph Upright(float x, float width = Stem) => Slab(x, 0, width, Height) + Spurs(x + width / 2, width);

    // The little points half-way up a stem are what make the letters read as a frontier poster's.
    private static Glyph Spurs(float x, float width) =>
        Polygon((x - width / 2 - 6, 50), (x, 33), (x + width / 2 + 6, 50), (x, 67));

    private static Glyph Head(float x, float width) => Slab(x, 0, width, Serif, 1);

    private static Glyph Foot(float x, float width) => Slab(x, Height - Serif, width, Serif, 1);

    private static Glyph Slant(float topX, float bottomX, float width) =>
        Polygon((topX, 0), (topX + width, 0), (bottomX + width, Height), (bottomX, Height));

    private static Glyph T() => Upright(27.5f) + Head(0, 76) + Slab(0, 0, 13, 34, 1) + Slab(63, 0, 13, 34, 1) + Foot(17, 42);

    /// <summary>
    /// The hole is cut last, so it also trims the spurs' inner points.
    /// </summary>
    private static Glyph O() =>
        Slab(0, -1, 70, Height + 2, 27) + Spurs(Stem / 2, Stem) + Spurs(70 - Stem / 2, Stem) - Slab(Stem, Serif, 28, 66, 12);

    private static Glyph R()
    {
        // The hole is cut before leg and stem are added, so it cannot bite into them.
        var bowl = Slab(12, 0, 62, 60, 22) - Slab(20, Serif, 33, 27, 10);
        var leg = Polygon((36, 54), (58, 52), (76, Height), (54, Height));
        return bowl + leg + Upright(9) + Head(0, 40) + Foot(0, 39) + Foot(54, 29);
    }

    private static Glyph V() => Slant(6, 33, Stem + 1) + Slant(65, 40, 15) + Head(0, 38) + Head(54, 33);

    private static Glyph A() => Slant(32, 7, 15) + Slant(32, 59, Stem + 1) + Foot(0, 33) + Foot(49, 38) + Slab(22, 57, 42, 13);

    /// <summary>
    /// The diagonal ends at 78, flush with the right stem's outer side.
    /// </summary>
    private static Glyph N() =>
        Upright(9, 15) + Upright(63, 15) + Slant(9, 55, Stem + 2) + Head(0, 26) + Head(54, 33) + Foot(0, 34);

    private static Glyph E() =>
        Upright(9) + Head(0, 72) + Foot(0, 72) + Slab(59, 0, 13, 32, 1) + Slab(59, 68, 13, 32, 1) + Slab(20, 42, 33, 16, 1);
}
