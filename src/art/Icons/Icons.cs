using System.Reflection;
using System.Text.Json;

namespace Torvane.Art;

/// <summary>The interface's pictures. Signs and emblems are white, to be tinted, and go by their names in kebab case.</summary>
public sealed class Icons : IAssetSource
{
    private static readonly string[] WeaponFamilies = ["pistol", "rifle", "bow", "axe", "spear", "sword"];

    public void Register(AssetCatalog catalog)
    {
        var drawings = new[] { typeof(Signs), typeof(Emblems) }.SelectMany(sheet => sheet.GetMethods(BindingFlags.Public | BindingFlags.Static));
        foreach (var drawing in drawings)
        {
            var draw = drawing.CreateDelegate<Func<Glyph>>();
            var name = JsonNamingPolicy.KebabCaseLower.ConvertName(drawing.Name);
            catalog.Add(name, () => Painter.ForIcon().Fill(draw(), Color.White).ToSprite(Color.White));
        }

        foreach (var weapon in WeaponFamilies.SelectMany(family => Enumerable.Range(0, 3).Select(grade => $"{family}-{grade}")))
            catalog.Add(weapon, () => SideView.Of(catalog.Get<Model>(weapon)));

        catalog.Add("logo", Logo.Paint);
        catalog.Add("coin", Coin);
    }

    private static Sprite Coin() => Painter.ForIcon()
        .Fill(Glyph.Disc(50, 53, 45), Theme.Tarnish)
        .Fill(Glyph.Disc(50, 48, 44), Color.Hex(0xFFE08A), Theme.Brass)
        .Fill(Glyph.Ring(50, 48, 34, 4), Theme.Tarnish with { A = 0.6f })
        .Fill(Glyph.Star(50, 49, 24, 10, 5), Theme.Tarnish with { A = 0.85f })
        .ToSprite(Theme.Brass);
}
