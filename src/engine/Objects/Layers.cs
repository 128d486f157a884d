namespace Torvane.Engine;

/// <summary>An object is on one layer; a query or a camera takes any set of them.</summary>
[Flags]
public enum Layers
{
    None = 0,
    Default = 1 << 0,

    /// <summary>The terrain, and floors that are walked on.</summary>
    Ground = 1 << 1,

    /// <summary>Buildings, trees, rocks and fences.</summary>
    Scenery = 1 << 2,

    /// <summary>Scenery that a gunman may hide behind.</summary>
    Cover = 1 << 3,

    Player = 1 << 4,
    Horse = 1 << 5,
    Animal = 1 << 6,
    Enemy = 1 << 7,
    Friend = 1 << 8,
    Ragdoll = 1 << 9,

    /// <summary>Trigger zones.</summary>
    Zone = 1 << 10,

    /// <summary>Models that only a shop or the skill screen shows.</summary>
    Preview = 1 << 11,

    /// <summary>Marks the foot of a link that agents climb rather than jump.</summary>
    Ladder = 1 << 12,

    /// <summary>Sights that alarm an outlaw, such as a dead comrade.</summary>
    Clue = 1 << 13,

    /// <summary>
    /// The floors of porches and boardwalks: scenery like any other, which people step up onto and horses keep off.
    /// </summary>
    Boardwalk = 1 << 14,

    /// <summary>Everything that stands still and stops feet, sight and shots.</summary>
    Solid = Ground | Scenery | Cover | Boardwalk,

    All = ~0,
}
