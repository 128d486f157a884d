namespace Torvane.Engine;

/// <summary>Everything that shapes one tile, frozen at the moment its bake was ordered.</summary>
internal sealed record TileSource(TileKey Key, Land[] Lands, Pool[] Pools, (RoundedBox Shape, bool IsFloor)[] Shapes);
