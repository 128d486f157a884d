/*
 * Moves the hand between the hip and Gun.Pistol.Ready, the stance of the pistol's hold clip, so
 * that the two join without a jump.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>Taking a weapon from the belt and putting it back.</summary>
internal static class HolsterClips
{
    private static readonly Stance AtHolster = Wary.Chest(6, 18).Head(10, 10).RightHand(0.25f, -0.43f, -0.06f).Weapon(80);

    /// <summary>
    /// Poses the right arm alone, leaving legs and trunk to the layer below.
    /// </summary>
    public static PoseClip Draw() =>
        new StanceClip((0, AtHolster), (0.15f, AtHolster), (0.4f, Gun.Pistol.Ready)) { Parts = BodyParts.RightArm };

    public static PoseClip Equip() => new StanceClip((0, Wary), (0.25f, AtHolster), (0.6f, Gun.Pistol.Ready));

    public static PoseClip Unequip() => new StanceClip((0, Gun.Pistol.Ready), (0.35f, AtHolster), (0.6f, Wary));
}
