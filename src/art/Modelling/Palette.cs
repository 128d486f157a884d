/*
 * Names the base colours that modelling code hands to the mesh builder, so that changing one entry
 * recolours each part that reads it: Brass, for instance, paints both the belt buckle and the
 * rounds on the bandolier. Drawn faces can differ a little from these values, since the builder
 * shifts the shade of each face by its ShadeVariation.
 */
namespace Torvane.Art;

/// <summary>The colours that the whole valley shares.</summary>
public static class Palette
{
    public static readonly Color DryGrass = Color.Hex(0xB9A85A);
    public static readonly Color Meadow = Color.Hex(0x7C9A4A);
    public static readonly Color Pine = Color.Hex(0x2F5D43);
    public static readonly Color Road = Color.Hex(0xC79B68);
    public static readonly Color RedRock = Color.Hex(0xB0603C);
    public static readonly Color Timber = Color.Hex(0x7A5236);
    public static readonly Color Water = Color.Hex(0x4F8FA6);
    public static readonly Color Leather = Color.Hex(0x6B4226);
    public static readonly Color DarkLeather = Color.Hex(0x2B1D14);
    public static readonly Color Parchment = Color.Hex(0xF1E3C3);
    public static readonly Color Brass = Color.Hex(0xD9A441);
    public static readonly Color Danger = Color.Hex(0xC2432E);
    public static readonly Color Steel = Color.Hex(0xB4BCC4);
    public static readonly Color Iron = Color.Hex(0x4A4E57);
    public static readonly Color Bone = Color.Hex(0xE9DFC6);
    public static readonly Color Rope = Color.Hex(0xC2A36B);
    public static readonly Color Coal = Color.Hex(0x1B1818);
}
