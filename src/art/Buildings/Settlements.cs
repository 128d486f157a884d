/*
 * Ties asset names to the drawings that make them. Register gives the catalog one factory per
 * name, and a factory passes its drawing to PlanModel.Of only when it is called, so registering
 * builds no meshes. A drawing that takes only a Plan is listed directly; one that needs paint, a
 * name or a width is wrapped in a lambda that supplies them, which is how the log cabin and the
 * cottage come from the same method.
 */
namespace Torvane.Art;

/// <summary>Every building and prop, as a model. Each stands on its origin and faces +Z.</summary>
public sealed class Settlements : IAssetSource
{
    /// <summary>
    /// Keys are the names assets are asked for by, matched exactly and with regard to case, so
    /// renaming one means changing whatever asks for it. Entries are set through the indexer: a
    /// repeated key would quietly replace the earlier drawing instead of throwing. To add an asset,
    /// add a line here; Register needs no change.
    /// </summary>
    private static readonly Dictionary<string, Action<Plan>> Drawings = new()
    {
        ["saloon"] = Town.Saloon.Raise,
        ["hotel"] = Town.Hotel.Raise,
        ["general-store"] = Town.GeneralStore.Raise,
        ["gunsmith"] = Town.GunShop.Raise,
        ["freight-office"] = Town.FreightOffice.Raise,
        ["sheriff"] = Town.Sheriff.Raise,
        ["bank"] = Town.Bank.Raise,
        ["barber"] = Town.Barber.Raise,
        ["doctor"] = Town.Doctor.Raise,
        ["saddler"] = Town.Saddler.Raise,
        ["livery"] = Town.Livery,
        ["chapel"] = Town.Chapel,
        ["water-tower"] = Town.WaterTower,
        ["bounty-board"] = Town.BountyBoard,
        ["corral"] = Town.Corral,

        ["ranch-house"] = Ranch.House,
        ["barn"] = plan => Ranch.Barn(plan, Paints.BarnRed, Paints.Tin),
        ["log-cabin"] = plan => Ranch.Cabin(plan, Paints.Plank, Paints.Shingle),
        ["cottage"] = plan => Ranch.Cabin(plan, Paints.Whitewash, Paints.Rust),
        ["outhouse"] = Ranch.Outhouse,
        ["windmill"] = Ranch.Windmill,
        ["windmill-wheel"] = Ranch.WindmillWheel,
        ["ranch-fences"] = Ranch.Fences,
        ["ranch-gate"] = plan => plan.Gateway("LARKSPUR", 9.4f),

        ["bunkhouse"] = plan => Mine.Hut(plan, "BUNKS", Paints.Weathered),
        ["assay-office"] = plan => Mine.Hut(plan, "ASSAY", Paints.Teal),
        ["headframe"] = Mine.Headframe,
        ["mine-mouth"] = Mine.Adit,
        ["mine-gate"] = plan => plan.Gateway("COPPER HILL", 11),
        ["spoil-heap"] = Mine.SpoilHeap,
        ["ore-cart"] = Mine.OreCart,

        ["cottonwood-gate"] = plan => plan.Gateway("COTTONWOOD", 10),
        ["mesa-gate"] = plan => plan.Gateway("RED MESA", 10),
        ["palisade"] = Camp.Palisade,
        ["tent"] = Camp.Tent,
        ["campfire"] = Camp.Campfire,
        ["bell"] = Camp.Bell,
        ["ladder"] = Camp.Ladder,
        ["watch-platform"] = Camp.WatchPlatform,
        ["race-gate"] = Camp.RaceGate,
        ["finish-gate"] = Camp.FinishGate,
        ["bench"] = Furnishings.Bench,
        ["card-table"] = Furnishings.CardTable,
        ["stool"] = Furnishings.Stool,
        ["poster"] = Furnishings.Poster,
        ["poster-tully"] = Furnishings.TullyPoster,
        ["poster-red-mesa"] = Furnishings.RedMesaPoster,
        ["poster-claim-jumpers"] = Furnishings.ClaimJumpersPoster,
        ["crate"] = Goods.Crate,
        ["crate-stack"] = Goods.CrateStack,
        ["barrel"] = Goods.Barrel,
        ["powder-keg"] = Goods.PowderKeg,
        ["hay-bale"] = Goods.HayBale,
        ["hay-stack"] = Goods.HayStack,
        ["sacks"] = Goods.Sacks,
        ["sandbags"] = Goods.Sandbags,
        ["bottle"] = Goods.Bottle,
        ["buckboard"] = Wagons.Buckboard,
        ["covered-wagon"] = Wagons.Covered,
        ["hitching-rail"] = Yard.HitchingRail,
        ["trough"] = Yard.Trough,
        ["woodpile"] = Yard.Woodpile,
        ["well"] = Yard.Well,
        ["street-lamp"] = Yard.StreetLamp,
        ["garden"] = Yard.Garden,
        ["bunting"] = Yard.Bunting,
        ["stable-hall"] = StableHall.Raise,
    };

    public void Register(AssetCatalog catalog)
    {
        // Each pass has its own name and draw, so each factory keeps the drawing it was made with
        // even though it runs after the loop has ended. Each call to a factory runs the drawing
        // again and builds a new model.
        foreach (var (name, draw) in Drawings)
            catalog.Add(name, () => PlanModel.Of(draw));
    }
}
