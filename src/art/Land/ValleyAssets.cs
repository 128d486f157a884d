namespace Torvane.Art;

/// <summary>The land as assets: the ground that objects stand on, and the models that show it.</summary>
public sealed class ValleyAssets : IAssetSource
{
    public void Register(AssetCatalog catalog)
    {
        catalog.Add<IGround>(IGround.Valley, () => Terrain.Valley);
        catalog.Add("valley-ground", () => GroundModel.Of(Terrain.Valley));
        catalog.Add("valley-plants", () => PlantsModel.Of(Terrain.Valley));
        catalog.Add("mirror-lake", LakeSurface.Build);
    }
}
