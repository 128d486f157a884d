/*
 * Defines hand weapon moves as four key stances, which the methods turn into timed clips. Hold and
 * Strike use a blade's own stances on part of the body. The knife has no Blade of its own: its
 * attacks borrow the swings of Spear and Sword and pass them to Lunge, which adds the footwork and
 * starts and ends in KnifeGuard.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>How one family of hand weapons is carried, drawn back, landed and followed through.</summary>
internal sealed record Blade(Stance Ready, Stance DrawnBack, Stance Landing, Stance FollowedThrough)
{
    public static Blade Axe { get; } = new(
        Wary.RightHand(0.3f, -0.42f, 0.22f).Weapon(-42, 8),
        DrawnBack: Wary.Chest(-10, 35).RightHand(0.3f, 0.38f, -0.06f).Weapon(-140).RightElbow(1, 0, 0.6f)
            .LeftHand(-0.15f, -0.15f, 0.4f),
        Landing: Wary.Chest(22, -20).RightHand(0.14f, -0.1f, 0.62f).Weapon(-12).LeftHand(-0.34f, -0.36f, -0.1f),
        FollowedThrough: Wary.Chest(30, -30).RightHand(0.04f, -0.46f, 0.4f).Weapon(50, -12).LeftHand(-0.34f, -0.36f, -0.2f));

    public static Blade Sword { get; } = new(
        Wary.RightHand(0.3f, -0.42f, 0.25f).Weapon(-32, 6),
        DrawnBack: Wary.Chest(-2, 50).RightHand(0.45f, 0.18f, -0.12f).Weapon(-40, 135, -70).LeftHand(-0.05f, -0.22f, 0.38f),
        Landing: Wary.Chest(16, -15).RightHand(0.16f, -0.12f, 0.62f).Weapon(4, 0, -70).LeftHand(-0.36f, -0.38f, -0.05f),
        FollowedThrough: Wary.Chest(20, -48).RightHand(-0.3f, -0.3f, 0.36f).Weapon(22, -95, -70)
            .LeftHand(-0.26f, -0.38f, -0.28f));

    public static Blade Spear { get; } = new(
        Wary.RightHand(0.31f, -0.38f, 0.2f).Weapon(-62),
        DrawnBack: Wary.Chest(0, 55).RightHand(0.24f, -0.26f, -0.28f).Weapon(-3, -4).Supported(0.46f),
        Landing: Wary.Chest(20, -18).RightHand(0.13f, -0.16f, 0.62f).Weapon(4, -3).LeftHand(-0.32f, -0.38f, -0.05f),
        FollowedThrough: Wary.Chest(22, -24).RightHand(0.12f, -0.19f, 0.64f).Weapon(6, -3).LeftHand(-0.32f, -0.38f, -0.12f));

    private static Stance KnifeGuard => Wary.HipsAt(0, 0.89f, 0).Chest(16, 8).RightHand(0.24f, -0.28f, 0.32f).Weapon(-18, -8)
        .LeftHand(-0.26f, -0.2f, 0.34f);

    public static PoseClip MoveWithKnife() => new WalkingClip(KnifeGuard) { Swings = 0 };

    /// <summary>
    /// Raises the hips from 0.89 to 0.95, a taller carriage than the guard used for moving.
    /// </summary>
    public static PoseClip ChaseWithKnife() => new WalkingClip(KnifeGuard.HipsAt(0, 0.95f, 0).Chest(6));

    /// <summary>
    /// The spear's draw has the left hand supporting the weapon, so the stab places that hand out
    /// in front instead. The with expression makes a copy and leaves Spear as it was.
    /// </summary>
    public static PoseClip KnifeStab() => Lunge(Spear with { DrawnBack = Spear.DrawnBack.LeftHand(-0.1f, -0.1f, 0.5f) });

    public static PoseClip KnifeSlash() => Lunge(Sword);

    public PoseClip Hold() => new StanceClip(Ready) { Parts = BodyParts.RightArm };

    /// <summary>
    /// Only the upper body is posed, leaving the legs to other motion. Starting and ending in Ready
    /// lets the strike join up with Hold.
    /// </summary>
    public PoseClip Strike() =>
        new StanceClip((0, Ready), (0.14f, DrawnBack), (0.25f, Landing), (0.35f, FollowedThrough), (0.6f, Ready))
        {
            Parts = BodyParts.Upper,
            Aims = true,
        };

    private static StanceClip Lunge(Blade swing)
    {
        // The hips sit back at -0.08 with the left foot raised, then travel 0.32 forward to 0.24
        // as the blow lands.
        var coiled = swing.DrawnBack.HipsAt(0, 0.9f, -0.08f).LeftFoot(-0.16f, 0.15f, 0.16f, yaw: 0);
        return new(
            (0, KnifeGuard), (0.27f, coiled), (0.4f, SteppedIn(swing.Landing)),
            (0.54f, SteppedIn(swing.FollowedThrough)), (0.9f, KnifeGuard));

        // Used for both landing and follow-through, so the front foot stays planted at 0.52 while
        // the arms carry on.
        static Stance SteppedIn(Stance stance) => stance.HipsAt(0, 0.83f, 0.24f).Pelvis(10, -8)
            .LeftFoot(-0.16f, Flat, 0.52f, yaw: 0);
    }
}
