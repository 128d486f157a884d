/*
 * Holds the fixed table of horses: shared colours and coats first, then the breeds that pair a
 * coat with a build of Species.Horse. AnimalModels turns ForSale and Pack into models. Static
 * initialisers run in the order written, so the colours have to stand above the coats and the
 * coats above the breeds, or they would be read while still unset.
 */
namespace Torvane.Art;

/// <summary>One kind of horse: its build and its coat.</summary>
internal sealed record Breed(Anatomy Anatomy, Coat Coat, bool IsWinged = false)
{
    private static readonly Color White = Color.Hex(0xE4DFD5), PaleHorn = Color.Hex(0x8C7E6A);

    /// <summary>
    /// The balls are fixed places around the resting body, X to the right, Y up and Z forward, and
    /// don't scale with a breed's build. A stocking ball is centred on X = 0 to reach both legs: at
    /// height 0.37 with radius 0.33 it spans heights 0.04 to 0.7.
    /// </summary>
    private static readonly Markings PintoPatches = new(White,
    [
        (new(0.04f, 1.7f, 0.58f), 0.24f), (new(0.25f, 1.36f, 0.5f), 0.21f), (new(0.24f, 1.1f, 0.38f), 0.17f), // right shoulder
        (new(-0.2f, 1.42f, 0.52f), 0.2f), (new(-0.25f, 1.15f, 0.42f), 0.2f), // left shoulder
        (new(-0.06f, 1.56f, -0.52f), 0.23f), (new(0.25f, 1.36f, -0.6f), 0.18f), (new(-0.27f, 1.3f, -0.44f), 0.17f), // croup
        (new(0.28f, 1.08f, -0.26f), 0.2f), (new(-0.28f, 1.05f, -0.25f), 0.22f), (new(0, 0.8f, 0), 0.36f), // flanks and belly
        (new(0, 0.37f, 0.5f), 0.33f), (new(0, 0.39f, -0.68f), 0.35f), // stockings
    ]);

    private static readonly Coat BayCoat = new(Color.Hex(0x7F4E33))
    {
        Topline = Color.Hex(0x70422B),
        Belly = Color.Hex(0x8E5E3E),
        Legs = Color.Hex(0x30251F),
        FaceStripe = White,
        HindSocks = White,
    };

    /// <summary>
    /// Topline, Belly and Legs are left at the main colour, so Coat.Paint has no effect and the
    /// patches give the contrast.
    /// </summary>
    private static readonly Coat PintoCoat = new(Color.Hex(0x66412E))
    {
        Muzzle = Color.Hex(0x9C7E74),
        FaceStripe = White,
        Feet = PaleHorn,
        Markings = PintoPatches,
    };

    private static readonly Coat PalominoCoat = new(Color.Hex(0xBD9562))
    {
        Topline = Color.Hex(0xB08552),
        Belly = Color.Hex(0xCFB083),
        Legs = Color.Hex(0xA67F52),
        Muzzle = Color.Hex(0x5E4B42),
        Feet = PaleHorn,
        FaceStripe = White,
        ForeSocks = White,
        HindSocks = White,
    };

    private static readonly Coat BlackCoat = new(Color.Hex(0x34343D))
    {
        Topline = Color.Hex(0x41424D),
        Legs = Color.Hex(0x28262D),
        Muzzle = Color.Hex(0x232126),
        ForeSocks = White,
        HindSocks = White,
    };

    /// <summary>
    /// The belly turns bluer as it darkens: red falls by 24, from D8 to C0, but blue by only 6.
    /// </summary>
    private static readonly Coat WhiteCoat = new(Color.Hex(0xD8D7D6))
    {
        Belly = Color.Hex(0xC0C5D0),
        Legs = Color.Hex(0xBCC1CC),
        Muzzle = Color.Hex(0x8A828A),
        Feet = Palette.Brass,
    };

    private static readonly Coat DunCoat = new(Color.Hex(0x968973))
    {
        Topline = Color.Hex(0x7C6F5B),
        Belly = Color.Hex(0xB8AD98),
        Legs = Color.Hex(0x463A30),
        Muzzle = Color.Hex(0xC4BBAA),
    };

    /// <summary>The stable's horses, cheapest first.</summary>
    public static Breed[] ForSale { get; } =
    [
        new(Species.Horse, BayCoat),
        new(Species.Horse.Built(barrel: 1.04f, neck: 1.12f, legs: 1.1f), PintoCoat),
        new(Species.Horse.Built(barrel: 0.93f, neck: 0.9f, legs: 0.92f), PalominoCoat),
        new(Species.Horse.Built(barrel: 1.06f, neck: 1.22f, legs: 1.15f) with { Feathering = 0.45f }, BlackCoat),
        new(Species.Horse.Built(barrel: 0.97f, neck: 1, legs: 0.95f) with { Feathering = 0.25f }, WhiteCoat, IsWinged: true),
    ];

    /// <summary>
    /// Kept out of ForSale, so it takes no horse number and is registered under a name of its own.
    /// </summary>
    public static Breed Pack { get; } = new(Species.Horse.Built(barrel: 1.05f, neck: 1.18f, legs: 1.2f), DunCoat);
}
