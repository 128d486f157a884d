/*
 * Holds the shared colours that building code passes to its drawing calls, each made once from its
 * hex value. They are read directly wherever they are used, so changing one recolours all its
 * users together; for a variant in one place, call Shade on it there, as the headframe does with
 * DarkWood.
 */
namespace Torvane.Art;

/// <summary>The woods, paints and cloths that the valley's builders have to hand.</summary>
internal static class Paints
{
    public static readonly Color Plank = Color.Hex(0xA57B50);
    public static readonly Color DarkWood = Color.Hex(0x54382A);
    public static readonly Color Weathered = Color.Hex(0x94826C);
    /// <summary>
    /// Frame takes this for its corners, window surrounds and roof edges unless Corners is set.
    /// </summary>
    public static readonly Color Whitewash = Color.Hex(0xEEE5D0);
    public static readonly Color BarnRed = Color.Hex(0xA8432F);
    public static readonly Color Ochre = Color.Hex(0xD9A851);
    public static readonly Color Teal = Color.Hex(0x4C8684);
    public static readonly Color Navy = Color.Hex(0x3B5573);
    public static readonly Color BottleGreen = Color.Hex(0x3F6A4A);
    public static readonly Color SageGreen = Color.Hex(0x93A37C);
    public static readonly Color Brick = Color.Hex(0xB56A4C);
    public static readonly Color Shingle = Color.Hex(0x6E5444);
    public static readonly Color Tin = Color.Hex(0x8E979B);
    public static readonly Color Rust = Color.Hex(0x9E5B3A);
    /// <summary>
    /// Also the strip along the foot of a frame's side walls.
    /// </summary>
    public static readonly Color Stone = Color.Hex(0x9C9488);
    public static readonly Color Canvas = Color.Hex(0xE6D8B5);
    public static readonly Color Burlap = Color.Hex(0xBDA274);
    public static readonly Color Hay = Color.Hex(0xDDB95C);
    public static readonly Color Glass = Color.Hex(0x39505F);
    public static readonly Color Lamplight = Color.Hex(0xFFD283);
}
