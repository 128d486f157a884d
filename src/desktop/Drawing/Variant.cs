namespace Torvane.Desktop;

/// <summary>The switches of the surface shaders. Branches are dear in software, so each mix is its own program.</summary>
[Flags]
internal enum Variant
{
    None = 0,
    Caster = 1 << 0,
    Instanced = 1 << 1,
    Skinned = 1 << 2,
    Foliage = 1 << 3,
    Grass = 1 << 4,
    Ground = 1 << 5,
    Land = 1 << 6,
    Water = 1 << 7,
    Unlit = 1 << 8,
    Blended = 1 << 9,
    Additive = 1 << 10,
    TwoSided = 1 << 11,
    NearShadow = 1 << 12,
    LandShadow = 1 << 13,
    Lamps = 1 << 14,
    Dissolve = 1 << 15,
}
