namespace Torvane.Engine;

/// <summary>Offers assets that are made by code. Every class that implements it is found and asked once, at start-up.</summary>
public interface IAssetSource
{
    void Register(AssetCatalog catalog);
}
