/*
 * Holds the fixed cast of outfits and publishes them as named entries in Outfits. Base outfits are
 * written out in full, and variants are copied from them using with expressions, or made by
 * Jockey, so a change to a base reaches its variants unless they override that member. Static
 * members are initialised from top to bottom, so colours must stay above the outfits that use
 * them, and the bases above Outfits.
 */
using static Torvane.Art.Outfit;

namespace Torvane.Art;

/// <summary>
/// Everybody in the valley. Outlaws wear black with a red mask and nobody else does, so they are known from afar.
/// </summary>
internal static class Wardrobe
{
    /// <summary>
    /// These have to come first. A colour read before its turn would still hold its default value,
    /// and no error would tell.
    /// </summary>
    private static readonly Color Fair = Color.Hex(0xD9A483), Tanned = Color.Hex(0xC48D64);
    private static readonly Color Brown = Color.Hex(0x9A6A4A), Dark = Color.Hex(0x7A4E34);
    private static readonly Color Raven = Color.Hex(0x231C1A), Chestnut = Color.Hex(0x553521), Auburn = Color.Hex(0x823C20);
    private static readonly Color Straw = Color.Hex(0xC4A05A), Grey = Color.Hex(0xA09C94), Linen = Color.Hex(0xDDD2BA);
    private static readonly Color Soot = Color.Hex(0x2C2A2E), Slate = Color.Hex(0x4A474C), Blood = Color.Hex(0xA82A1E);
    private static readonly Color Denim = Color.Hex(0x3D5573), Buckskin = Color.Hex(0xA47C4C), Umber = Color.Hex(0x6B4A30);

    /// <summary>
    /// The duster takes its sleeves from the coat colour, and the gloves colour both hands and
    /// cuffs.
    /// </summary>
    private static readonly Outfit Player = new()
    {
        Skin = Tanned,
        Hair = (HairCut.Short, Chestnut),
        Beard = Whiskers.Stubble,
        Hat = (HatShape.Cattleman, Color.Hex(0xC9AE80)),
        Coat = (CoatCut.Duster, Color.Hex(0x345F80)),
        Shirt = Linen,
        Trousers = Color.Hex(0x5E4B3A),
        Trim = Color.Hex(0xCF9228),
        Gloves = Buckskin,
        HasHolster = true,
    };

    /// <summary>
    /// With a waistcoat the sleeves come from Shirt, so the arms are linen and only the trunk takes
    /// the coat's colour.
    /// </summary>
    private static readonly Outfit Mara = new()
    {
        IsWoman = true,
        Skin = Fair,
        Hair = (HairCut.Braid, Auburn),
        Hat = (HatShape.Wide, Linen),
        Coat = (CoatCut.Waistcoat, Color.Hex(0x28786A)),
        Shirt = Linen,
        Trousers = Buckskin,
        Trim = Color.Hex(0xD6A63E),
        HasHolster = true,
    };

    /// <summary>
    /// The mask, its red Trim and the holster pass to the numbered outlaws below, none of which
    /// override them. Because the face is masked, the cattleman hat's band takes Trim too, instead
    /// of Leather.
    /// </summary>
    private static readonly Outfit Outlaw = new()
    {
        Skin = Tanned,
        Hair = (HairCut.Long, Raven),
        Hat = (HatShape.Cattleman, Soot),
        Coat = (CoatCut.Duster, Soot),
        Shirt = Color.Hex(0x7C2A22),
        Trousers = Slate,
        Trim = Blood,
        Leather = Color.Hex(0x33251D),
        IsMasked = true,
        HasHolster = true,
    };

    private static readonly Outfit Townsman = new()
    {
        Skin = Fair,
        Hair = (HairCut.Short, Chestnut),
        Beard = Whiskers.Moustache,
        Hat = (HatShape.Bowler, Umber),
        Coat = (CoatCut.Waistcoat, Color.Hex(0x6E7F4A)),
        Shirt = Linen,
        Trousers = Color.Hex(0x857560),
        Trim = Denim,
    };

    /// <summary>
    /// Must stay below Townsman, since copying from a null record throws while the class is being
    /// initialised. The moustache has to be cleared because it would be inherited.
    /// </summary>
    private static readonly Outfit Townswoman = Townsman with
    {
        IsWoman = true,
        Beard = Whiskers.None,
        Hair = (HairCut.Bun, Straw),
        Hat = (HatShape.None, Linen),
        Coat = (CoatCut.Dress, Color.Hex(0x5F80AE)),
        Trousers = Linen,
        Trim = Linen,
    };

    /// <summary>
    /// Built once, when the class is first initialised, and the names are distinct. A cut and its
    /// colour are replaced as a pair, so a variant that wants only a new colour must repeat the
    /// cut, as townsfolk-3 does with its dress.
    /// </summary>
    public static IReadOnlyList<(string Name, Outfit Outfit)> Outfits { get; } =
    [
        ("player", Player),
        ("mara", Mara),
        ("outlaw-0", Outlaw),
        ("outlaw-1", Outlaw with { Skin = Brown, Hat = (HatShape.Wide, Slate), Coat = (CoatCut.Poncho, Soot), Shirt = Slate }),
        ("outlaw-2", Outlaw with
        {
            Skin = Fair, Hair = (HairCut.Short, Auburn), Hat = (HatShape.Bowler, Soot), Coat = (CoatCut.Waistcoat, Soot),
            HasBandolier = true, Paunch = 0.035f,
        }),
        ("outlaw-3", Outlaw with
        {
            Hair = (HairCut.Long, Grey), Hat = (HatShape.Tall, Soot), Coat = (CoatCut.Jacket, Slate),
            Shirt = Soot, Trousers = Soot,
            Gloves = Soot, HasBandolier = true,
        }),
        ("townsfolk-0", Townsman with { HasApron = true, Paunch = 0.04f }),
        ("townsfolk-1", Townswoman with { HasApron = true }),
        ("townsfolk-2", Townsman with
        {
            Skin = Dark, Hair = (HairCut.Short, Grey), Beard = Whiskers.Beard, Hat = (HatShape.Wide, Straw),
            Coat = (CoatCut.Jacket, Buckskin), Trousers = Denim,
        }),
        ("townsfolk-3", Townswoman with
        {
            Skin = Brown, Hair = (HairCut.Long, Raven), Hat = (HatShape.Wide, Straw), Coat = (CoatCut.Dress, Color.Hex(0x96587A)),
        }),
        ("jockey-0", Jockey(Fair, Color.Hex(0xE8762A), Linen)),
        ("jockey-1", Jockey(Dark, Color.Hex(0xF2C938), Color.Hex(0x2F7A4A))),
        ("jockey-2", Jockey(Tanned, Color.Hex(0x7B4BB0), Color.Hex(0xF2C938)) with
        {
            IsWoman = true,
            Hair = (HairCut.Braid, Straw)
        }),
        ("jockey-3", Jockey(Brown, Color.Hex(0x2FA8C8), Linen) with { Beard = Whiskers.Moustache }),
    ];

    /// <summary>
    /// The silks colour goes to cap and coat. The hoops colour goes to Shirt, which shows as the
    /// sleeves and a ring round the waist, and to Trim, which bands the cap. The negative paunch
    /// narrows a man's waist from 0.16 to 0.148. A caller can still override members on the result.
    /// </summary>
    private static Outfit Jockey(Color skin, Color silks, Color hoops) => new()
    {
        Skin = skin,
        Hair = (HairCut.Short, Raven),
        Hat = (HatShape.Cap, silks),
        Coat = (CoatCut.Silks, silks),
        Shirt = hoops,
        Trousers = Linen,
        Trim = hoops,
        Leather = Soot,
        Gloves = Linen,
        Paunch = -0.012f,
    };
}
