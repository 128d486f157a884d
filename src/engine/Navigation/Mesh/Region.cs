namespace Torvane.Engine;

/// <summary>A connected piece of one tile. Regions that share an island label can reach each other.</summary>
internal sealed class Region(Surface surface)
{
    public Surface Surface { get; } = surface;

    /// <summary>Regions of the neighbouring tiles that this one opens into.</summary>
    public List<Region> Neighbours { get; } = [];

    /// <summary>Regions joined to this one by a link, whichever way it runs.</summary>
    public List<Region> Linked { get; } = [];

    public int GroundIsland { get; set; }

    public int LinkedIsland { get; set; }

    /// <summary>Set once the tile has been replaced, so that whoever stands here looks for ground again.</summary>
    public bool IsRetired { get; set; }

    public int Island(NavigationAreas areas) => (areas & NavigationAreas.Links) != 0 ? LinkedIsland : GroundIsland;
}
