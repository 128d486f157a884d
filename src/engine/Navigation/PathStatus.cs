namespace Torvane.Engine;

/// <summary>How far a planned path gets.</summary>
public enum PathStatus
{
    /// <summary>An end is nowhere near walkable ground; the path has no corners.</summary>
    Invalid,

    /// <summary>The goal is out of reach; the path ends as close to it as the ground allows.</summary>
    Partial,

    Complete,
}
