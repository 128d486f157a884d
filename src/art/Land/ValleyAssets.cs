namespace Torvane.Art;

/// <summary>The land as assets: the ground that objects stand on, the models that show it, and its map.</summary>
public sealed class ValleyAssets : IAssetSource
{
    public void Register(AssetCatalog catalog)
    {
        catalog.Add<IGround>(IGround.Valley, () => Terrain.Valley);
        catalog.Add("valley-ground", () => GroundModel.Of(Terrain.Valley));
        catalog.Add("valley-plants", () => PlantsModel.Of(Terrain.Valley));
        catalog.Add("valley-waymarks", () => Waymarks.Of(Terrain.Valley));
        catalog.Add("valley-map", () => MapSheet.Paint(Terrain.Valley));
        catalog.Add("mirror-lake", LakeSurface.Build);
    }
}
