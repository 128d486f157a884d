namespace Torvane.Art;

/// <summary>How finely a plant or rock is modelled, nearest first.</summary>
internal enum Detail
{
    Full,
    Simple,
    Outline,

    /// <summary>A few triangles that stand for a tree across the whole valley.</summary>
    Speck,
}
