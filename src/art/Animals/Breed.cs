using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>One kind of horse: its build and its coat.</summary>
internal sealed record Breed(Anatomy Anatomy, Coat Coat, bool IsWinged = false)
{
    private static readonly Color White = Color.Hex(0xF2ECE0);
    private static readonly Color PaleHorn = Color.Hex(0x9C8A70);

    /// <summary>Balls of white on the pinto, as a centre and a radius.</summary>
    private static readonly (Vector3 Centre, float Radius)[] PintoPatches =
    [
        (new(0.1f, 1.62f, 0.52f), 0.3f), (new(0.25f, 1.25f, 0.42f), 0.24f), (new(-0.22f, 1.3f, 0.5f), 0.27f),
        (new(-0.08f, 1.56f, -0.5f), 0.25f), (new(0.28f, 1.22f, -0.42f), 0.24f), (new(-0.28f, 1.15f, -0.3f), 0.27f),
        (new(0, 0.8f, -0.05f), 0.36f),
    ];

    public static readonly Breed Bay = new(Species.Horse, new(Color.Hex(0x9A5630))
    {
        Topline = Color.Hex(0x8A4828),
        Belly = Color.Hex(0xA96A3E),
        Legs = Color.Hex(0x33261F),
        Blaze = White,
        HindSocks = White,
    });

    public static readonly Breed Pinto = new(Species.Horse.Built(barrel: 1.04f, neck: 1.12f, legs: 1.1f), new(Color.Hex(0x7B4226))
    {
        Legs = White,
        Blaze = White,
        Feet = PaleHorn,
        Muzzle = Color.Hex(0xB98E80),
        Markings = (point, color) => PintoPatches.Any(patch => Vector3.Distance(point, patch.Centre) < patch.Radius) ? White : color,
    });

    public static readonly Breed Palomino = new(Species.Horse.Built(barrel: 0.93f, neck: 0.9f, legs: 0.92f), new(Color.Hex(0xD9A457))
    {
        Topline = Color.Hex(0xCE9548),
        Belly = Color.Hex(0xE8C384),
        Legs = Color.Hex(0xC8924E),
        Muzzle = Color.Hex(0x6B5346),
        Feet = PaleHorn,
        Blaze = White,
        ForeSocks = White,
        HindSocks = White,
    });

    public static readonly Breed Black = new(
        Species.Horse.Built(barrel: 1.06f, neck: 1.22f, legs: 1.15f) with { Feathering = 0.45f },
        new(Color.Hex(0x37353F)) { Topline = Color.Hex(0x44434F), Legs = Color.Hex(0x28262D), Muzzle = Color.Hex(0x232126), ForeSocks = White, HindSocks = White });

    public static readonly Breed Winged = new(
        Species.Horse.Built(barrel: 0.97f, neck: 1, legs: 0.95f) with { Feathering = 0.25f },
        new(White) { Belly = Color.Hex(0xD9DCE4), Legs = Color.Hex(0xD3D7E0), Muzzle = Color.Hex(0x9A9098), Feet = Brass },
        IsWinged: true);

    public static readonly Breed Dun = new(Species.Horse.Built(barrel: 1.05f, neck: 1.18f, legs: 1.2f), new(Color.Hex(0xA8957A))
    {
        Topline = Color.Hex(0x8A7860),
        Belly = Color.Hex(0xCDBFA5),
        Legs = Color.Hex(0x463A30),
        Muzzle = Color.Hex(0xD8CDB8),
    });

    /// <summary>The stable's horses, cheapest first.</summary>
    public static readonly Breed[] ForSale = [Bay, Pinto, Palomino, Black, Winged];
}
