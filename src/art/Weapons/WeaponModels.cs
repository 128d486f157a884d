namespace Torvane.Art;

/// <summary>
/// Every weapon's model: gripped at the origin, pointing along +Z, with a child <c>Muzzle</c> at its business end.
/// </summary>
public sealed class WeaponModels : IAssetSource
{
    private const float DrawDistance = 70;

    private static readonly Dictionary<string, Func<MeshBuilder, Vector3>[]> Families = new()
    {
        ["pistol"] = [Pistols.Revolver, Pistols.LongRevolver, Pistols.HandCannon],
        ["rifle"] = [Rifles.Carbine, Rifles.Repeater, Rifles.LongRifle],
        ["bow"] = [Bows.Hunting, Bows.Recurve, Bows.War],
        ["axe"] = [Axes.Hatchet, Axes.Bearded, Axes.Double],
        ["spear"] = [Spears.Flint, Spears.Lance, Spears.Winged],
        ["sword"] = [Swords.Machete, Swords.Sabre, Swords.Broadsword],
    };

    internal static IEnumerable<string> ForSale =>
        Families.SelectMany(family => family.Value.Select((_, index) => $"{family.Key}-{index}"));

    public void Register(AssetCatalog catalog)
    {
        foreach (var (family, members) in Families)
        {
            foreach (var (index, draw) in members.Index())
                catalog.Add($"{family}-{index}", () => Forge(draw, isStrung: family == "bow"));
        }
        catalog.Add("knife", () => Forge(Swords.Knife));
        catalog.Add("arrow", () => Forge(Bows.Arrow));
    }

    private static Model Forge(Func<MeshBuilder, Vector3> draw, bool isStrung = false)
    {
        var builder = new MeshBuilder();
        var muzzle = draw(builder);
        var mesh = builder.Build();
        return new Model(root =>
        {
            var renderer = isStrung ? Bowstring.Fit(root) : root.Add(new MeshRenderer());
            (renderer.Mesh, renderer.DrawDistance) = (mesh, DrawDistance);
            root.AddChild("Muzzle", muzzle);
        });
    }
}
