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

    private static Sprite Coin() => Painter.ForIcon()
        .Fill(Glyph.Disc(50, 53, 45), Theme.Tarnish)
        .Fill(Glyph.Disc(50, 48, 44), Color.Hex(0xFFE08A), Theme.Brass)
        .Fill(Glyph.Ring(50, 48, 34, 4), Theme.Tarnish with { A = 0.6f })
        .Fill(Glyph.Star(50, 49, 24, 10, 5), Theme.Tarnish with { A = 0.85f })
        .ToSprite(Theme.Brass);
}
