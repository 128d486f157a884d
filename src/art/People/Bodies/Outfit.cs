/*
 * Describes a person as plain choices of cut, colour and build, which Figure reads while
 * modelling. Cuts travel with their colours as pairs, and the optional members default to a
 * clean-shaven, unmasked man without gloves.
 */
namespace Torvane.Art;

/// <summary>What one person looks like.</summary>
internal sealed record Outfit
{
    public enum HatShape { None, Cattleman, Wide, Bowler, Tall, Cap }

    public enum HairCut { Short, Long, Braid, Bun }

    public enum Whiskers { None, Stubble, Moustache, Beard }

    public enum CoatCut { Waistcoat, Jacket, Duster, Poncho, Dress, Silks }

    public required Color Skin { get; init; }
    public required (HairCut Cut, Color Color) Hair { get; init; }
    /// <summary>
    /// The colour is required even with HatShape.None, where no hat is drawn.
    /// </summary>
    public required (HatShape Shape, Color Color) Hat { get; init; }
    public required (CoatCut Cut, Color Color) Coat { get; init; }
    public required Color Shirt { get; init; }
    public required Color Trousers { get; init; }

    /// <summary>The colour of the neckerchief and hatband.</summary>
    public required Color Trim { get; init; }

    public Color Leather { get; init; } = Color.Hex(0x4A2F1E);
    /// <summary>
    /// Null means bare hands: the skin colour is used, and the cuff becomes a darker sleeve.
    /// </summary>
    public Color? Gloves { get; init; }
    public Whiskers Beard { get; init; }
    public bool IsWoman { get; init; }

    /// <summary>Whether the neckerchief is pulled up over the face.</summary>
    public bool IsMasked { get; init; }

    public bool HasHolster { get; init; }
    public bool HasBandolier { get; init; }
    public bool HasApron { get; init; }

    /// <summary>Metres added round the waist.</summary>
    public float Paunch { get; init; }

    /// <summary>
    /// Worked out on reading, so a copy made with another coat or shirt gets matching sleeves.
    /// </summary>
    public Color Sleeves => Coat.Cut is CoatCut.Waistcoat or CoatCut.Poncho or CoatCut.Silks ? Shirt : Coat.Color;
}
