namespace Torvane.Engine;

/// <summary>The kinds of surface that the window knows how to shade.</summary>
public enum Look
{
    /// <summary>Lit and opaque.</summary>
    Solid,

    /// <summary>Trees and bushes: swayed by the tree wind, tinted by the tint noise, glowing against the sun.</summary>
    Foliage,

    /// <summary>Blades seen from both sides, swayed by the grass wind and lit like the ground they stand on.</summary>
    Grass,

    /// <summary>Terrain: solid, and mottled so that wide facets do not look bare.</summary>
    Ground,

    /// <summary>A rippling mirror of the sky, as clear as its vertices' alpha says.</summary>
    Water,

    /// <summary>Shown in its own colour whatever the light: lantern glass, lit windows.</summary>
    Unlit,

    /// <summary>Lit, and blended by alpha.</summary>
    Transparent,

    /// <summary>Unlit, and added to what lies behind it: beams and glows.</summary>
    Additive,
}
