namespace Torvane.Art;

/// <summary>
/// Every weapon's model: gripped at the origin, pointing along +Z, with a child <c>Muzzle</c> at its business end and a
/// child <c>Holstered</c> whose local pose is the pose that the weapon takes in its holster, in the holster's own space.
/// </summary>
public sealed class WeaponModels : IAssetSource
{
    private const float DrawDistance = 70;

    /// <summary>Each family's way of being worn, and its members with how far along each one the holster holds it.</summary>
    private static readonly Dictionary<string, (Carry Carry, (Func<MeshBuilder, Vector3> Draw, float HeldAt)[] Members)> Families =
        new()
        {
            ["pistol"] = (Carry.Pistol, [(Pistols.Revolver, 0), (Pistols.LongRevolver, 0), (Pistols.HandCannon, 0)]),
            ["rifle"] = (Carry.Rifle, [(Rifles.Carbine, 0), (Rifles.Repeater, 0), (Rifles.LongRifle, 0)]),
            ["bow"] = (Carry.Bow, [(Bows.Hunting, 0), (Bows.Recurve, 0), (Bows.War, 0)]),

            // By the head, so that a long haft hangs lower rather than lifting the head up the ribs.
            ["axe"] = (Carry.Axe, [(Axes.Hatchet, 0.39f), (Axes.Bearded, 0.5f), (Axes.Double, 0.56f)]),

            // By the middle of the shaft.
            ["spear"] = (Carry.Spear, [(Spears.Flint, 0.31f), (Spears.Lance, 0.38f), (Spears.Winged, 0.42f)]),
            ["sword"] = (Carry.Sword, [(Swords.Machete, 0), (Swords.Sabre, 0), (Swords.Broadsword, 0)]),
        };

    internal static IEnumerable<string> ForSale =>
        Families.SelectMany(family => family.Value.Members.Select((_, index) => $"{family.Key}-{index}"));

    public void Register(AssetCatalog catalog)
    {
        foreach (var (family, (carry, members)) in Families)
        {
            foreach (var (index, (draw, heldAt)) in members.Index())
                catalog.Add($"{family}-{index}", () => Forge(draw, carry, heldAt, isStrung: family == "bow"));
        }
        catalog.Add("knife", () => Forge(Swords.Knife, Carry.Sword, 0));
        catalog.Add("arrow", () => Forge(Bows.Arrow, Carry.Rifle, 0));
    }

    private static Model Forge(Func<MeshBuilder, Vector3> draw, Carry carry, float heldAt, bool isStrung = false)
    {
        var builder = new MeshBuilder();
        var muzzle = draw(builder);
        var mesh = builder.Build();
        var (place, turn) = carry.InSocket(heldAt);
        var riding = carry.InSocketRiding(heldAt);
        return new Model(root =>
        {
            var renderer = isStrung ? Bowstring.Fit(root) : root.Add(new MeshRenderer());
            (renderer.Mesh, renderer.DrawDistance) = (mesh, DrawDistance);
            root.AddChild("Muzzle", muzzle);
            root.AddChild("Holstered", place).Transform.LocalRotation = turn;
            if (riding is var (placeRiding, turnRiding))
                root.AddChild("HolsteredRiding", placeRiding).Transform.LocalRotation = turnRiding;
        });
    }
}
