namespace Torvane.Engine;

/// <summary>How one search reached a cell: from where, through what, at which point and at what cost.</summary>
internal struct SearchMark
{
    public int Search;
    public bool IsClosed;
    public float Cost;
    public float Estimate;
    public Vector2 Entry;
    public Cell? Parent;

    /// <summary>An index into the parent's portals, or the complement of an index into its jumps.</summary>
    public int Way;
}
