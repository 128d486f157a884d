using System.Reflection;
using System.Text.Json;

namespace Torvane.Art;

/// <summary>The interface's pictures. Signs and emblems are white, to be tinted, and go by their names in kebab case.</summary>
public sealed class Icons : IAssetSource
{
    public void Register(AssetCatalog catalog)
    {
        var drawings = new[] { typeof(Signs), typeof(Emblems) }.SelectMany(sheet =>
            sheet.GetMethods(BindingFlags.Public | BindingFlags.Static));
        foreach (var drawing in drawings)
        {
            var draw = drawing.CreateDelegate<Func<Glyph>>();
            var name = JsonNamingPolicy.KebabCaseLower.ConvertName(drawing.Name);
            catalog.Add(name, () => Painter.ForIcon().Fill(draw(), Color.White).ToSprite(Color.White));
        }

        foreach (var weapon in WeaponModels.ForSale)
            catalog.Add(weapon, () => SideView.Of(catalog.Get<Model>(weapon)));

        catalog.Add("logo", Logo.Paint);
        catalog.Add("coin", Coin);
        catalog.Add("screen-edges", ScreenEdges);
        catalog.Add("crosshair-outlined", () => Outlined(Signs.Crosshair().Scaled(0.9f)));
        catalog.Add("pointer-outlined", () => Outlined(Signs.Pointer().Scaled(0.85f)));
        catalog.Add("guide-arrow", GuideArrow);
        catalog.Add("foe-pin", FoePin);
        catalog.Add("hit-arc", HitArc);
        catalog.Add("tab-on", () => Tab(glow: 0.4f, Theme.Brass));
        catalog.Add("tab-off", () => Tab(glow: 0.04f, Theme.Tarnish with { A = 0.5f }));
    }

    /// <summary>For what must be seen against sky and ground alike.</summary>
    private static Sprite Outlined(Glyph glyph) =>
        Painter.ForIcon().Fill(glyph.Grown(4), Theme.Shade with { A = 0.7f }).Fill(glyph, Color.White).ToSprite(Theme.Shade);

    private static Sprite ScreenEdges() => Painter.ForIcon()
        .Fill(Glyph.Slab(-1, -1, 102, 102),
            point => Color.White with { A = Maths.SmoothStep(34, 74, Vector2.Distance(point, new Vector2(50))) })
        .ToSprite(Color.White);

    /// <summary>The back of a tab: a glow that rises from its underline.</summary>
    private static Sprite Tab(float glow, Color underline) => Painter.ForIcon()
        .Fill(Glyph.Slab(-1, -1, 102, 102), Theme.Brass with { A = glow / 5 }, Theme.Brass with { A = glow })
        .Fill(Glyph.Slab(-1, 94, 102, 7), underline)
        .ToSprite(Theme.Brass);

    /// <summary>
    /// The pointer's arrow for a place out of view, pointing up: brass round leather, with a parchment heart, and a dark
    /// edge that keeps it apart from a bright sky.
    /// </summary>
    private static Sprite GuideArrow()
    {
        var head = Glyph.Polygon((50, 4), (86, 94), (50, 72), (14, 94)).Grown(1.5f);
        return Painter.ForIcon()
            .Fill(head.Grown(5), Theme.Shade with { A = 0.75f })
            .Fill(head, Color.Hex(0xFFE08A), Theme.Tarnish)
            .Fill(head.Grown(-7.5f), Theme.Leather)
            .Fill(Glyph.Polygon((50, 27), (65, 70), (50, 61), (35, 70)).Grown(1), Theme.Parchment)
            .ToSprite(Theme.Shade);
    }

    /// <summary>Somebody who is fighting the player, on the small map: a red disc with a pale rim and a dark middle.</summary>
    private static Sprite FoePin() => Painter.ForIcon()
        .Fill(Glyph.Disc(50, 50, 48), Theme.Shade with { A = 0.8f })
        .Fill(Glyph.Disc(50, 50, 42), Theme.Parchment)
        .Fill(Glyph.Disc(50, 50, 34), Color.Hex(0xFF6A4A), Theme.Danger)
        .Fill(Glyph.Disc(50, 50, 11), Theme.Shade)
        .ToSprite(Theme.Shade);

    /// <summary>
    /// A red crescent that shows where a blow came from: bowed outwards at the top, its middle at the middle of the icon, so
    /// that it turns about the point of the rim where it is placed.
    /// </summary>
    private static Sprite HitArc()
    {
        var arc = Glyph.Disc(50, 128, 80) - Glyph.Disc(50, 148, 86);
        return Painter.ForIcon()
            .Fill(arc, point => Color.Hex(0xE8452E) with { A = Maths.SmoothStep(0, 26, 50 - MathF.Abs(point.X - 50)) })
            .ToSprite(Theme.Danger);
    }

    private static Sprite Coin() => Painter.ForIcon()
        .Fill(Glyph.Disc(50, 53, 45), Theme.Tarnish)
        .Fill(Glyph.Disc(50, 48, 44), Color.Hex(0xFFE08A), Theme.Brass)
        .Fill(Glyph.Ring(50, 48, 34, 4), Theme.Tarnish with { A = 0.6f })
        .Fill(Glyph.Star(50, 49, 24, 10, 5), Theme.Tarnish with { A = 0.85f })
        .ToSprite(Theme.Brass);
}
