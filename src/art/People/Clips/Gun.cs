/*
 * Turns the key stances of a weapon family into its clips. Pistol, Rifle and Bow are built once
 * and shared, while the clip methods return a new clip on each call. Hold, Aim, Fire and Reload
 * name the body parts they pose, so the layer below can keep the rest moving; StandAndFire and
 * StandAndReload reuse the same key lists for the whole body. Hands says which arms the weapon
 * occupies, and the other clips derive their parts from it.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>How one family of ranged weapons is carried, aimed, fired and loaded.</summary>
internal sealed record Gun(
    Stance Ready, Stance Aimed, Stance Kicked, Stance Opened, Stance Fetching, Stance Raised, BodyParts Hands)
{
    public static Gun Pistol { get; } = MakePistol();

    public static Gun Rifle { get; } = MakeRifle();

    public static Gun Bow { get; } = MakeBow();

    /// <summary>
    /// For the pistol, Arms without RightArm leaves LeftArm to swing. For the rifle and bow, which
    /// take both arms, it leaves nothing.
    /// </summary>
    private BodyParts FreeHand => BodyParts.Arms & ~Hands;

    public PoseClip Hold() => new StanceClip(Ready) { Parts = Hands };

    /// <summary>
    /// The trunk is included because hands are placed from the shoulders: without the chest turn of
    /// the Aimed stance, the weapon would point elsewhere.
    /// </summary>
    public PoseClip Aim() => new StanceClip(Aimed) { Parts = BodyParts.Trunk | Hands, Aims = true };

    public PoseClip Fire() => Firing(BodyParts.Trunk | Hands);

    /// <summary>
    /// Upper takes in both arms even for the pistol, since the left hand has to fetch the load.
    /// </summary>
    public PoseClip Reload() => Loading(1.4f, BodyParts.Upper);

    public PoseClip MoveReady() => new WalkingClip(Ready) { Swings = FreeHand };

    public PoseClip MoveAimed() => new WalkingClip(Aimed) { Swings = 0, Aims = true };

    public PoseClip StandAndFire() => Firing(BodyParts.All);

    public PoseClip StandAndReload() => Loading(1.6f, BodyParts.All);

    public PoseClip HighCover()
    {
        var peeking = Raised.Chest(2, 12, -7).Head(0, 45, -8);
        return new WalkingClip((0, Raised), (1.2f, Raised), (1.7f, peeking), (2.5f, peeking), (3, Raised)) { Swings = 0 };
    }

    /// <summary>
    /// Arm offsets count from the shoulders, so the raised arms can be put on the crouched body
    /// unchanged.
    /// </summary>
    public PoseClip LowCover() => new StanceClip(Crouched with { RightArm = Raised.RightArm, LeftArm = Raised.LeftArm });

    private static Gun MakePistol()
    {
        var ready = Wary.RightHand(0.26f, -0.4f, 0.27f).Weapon(28, -4);
        var aimed = Wary.Pelvis(2, -12).Chest(3, -28).Head(3, -3, -4).RightHand(0.17f, 0.04f, 0.66f).Weapon(0)
            .RightElbow(0.6f, -1, 0)
            .LeftHand(-0.28f, -0.48f, -0.06f).RightFoot(0.16f, Flat, 0.13f, yaw: 0).LeftFoot(-0.18f, Flat, -0.13f, yaw: -35);
        var opened = Wary.Head(26).RightHand(0.08f, -0.2f, 0.32f).Weapon(-35, -30).LeftHand(-0.01f, -0.14f, 0.34f);
        return new Gun(
            ready,
            aimed,
            Kicked: aimed.Chest(0, -25).RightHand(0.17f, 0.11f, 0.6f).Weapon(-22),
            opened,
            Fetching: opened.LeftHand(-0.14f, -0.44f, 0.08f),
            Raised: Wary.RightHand(0.2f, -0.02f, 0.24f).Weapon(-75).LeftHand(-0.15f, -0.3f, 0.22f),
            BodyParts.RightArm);
    }

    private static Gun MakeRifle()
    {
        // Supported follows the right hand and weapon angles in each chain, and is called again
        // when they change: Kicked pulls the hand from 0.23 back to 0.18. Fetching sets LeftHand
        // afterwards to take that hand off the gun.
        const float foreEnd = 0.3f;
        var ready = Wary.Chest(8, 16).RightHand(0.16f, -0.37f, 0.17f).Weapon(-14, -48).Supported(foreEnd);
        var aimed = Wary.Pelvis(3, 28).Chest(6, 40).Head(9, 6, -12).RightHand(0.16f, 0.02f, 0.23f).Weapon(0)
            .RightElbow(1, -0.7f, 0);
        var opened = ready.Head(24, -8).RightHand(0.14f, -0.3f, 0.2f).Weapon(-30, -35).Supported(0.1f);
        return new Gun(
            ready,
            aimed.Supported(foreEnd),
            Kicked: aimed.Chest(0, 44).RightHand(0.16f, 0.03f, 0.18f).Weapon(-7).Supported(foreEnd),
            opened,
            Fetching: opened.LeftHand(-0.14f, -0.44f, 0.1f),
            Raised: Wary.RightHand(0.12f, -0.3f, 0.22f).Weapon(-66, -55).Supported(foreEnd),
            BodyParts.Arms);
    }

    private static Gun MakeBow()
    {
        var ready = Wary.LeftHand(-0.29f, -0.42f, 0.24f).Bow(38, 0, -10);
        var drawn = Wary.Chest(2, 66).Head(2, 10).LeftHand(0.13f, 0.05f, 0.72f).Bow(0, 0, -8).LeftElbow(-0.3f, -1, -0.5f)
            .RightHand(0.14f, 0.1f, 0.11f).RightElbow(1, 0.05f, 0.7f);
        var nocking = Wary.Chest(4, 30).Head(14).LeftHand(-0.03f, -0.14f, 0.55f).Bow(15, 0, -25).RightHand(0.02f, -0.09f, 0.36f);
        // Raised serves the two cover clips, which PeopleAssets does not register for the bow, so
        // the ready stance fills the place.
        return new Gun(
            ready,
            drawn,
            Kicked: drawn.RightHand(0.27f, 0.11f, 0).Bow(8, 0, -8),
            nocking,
            Fetching: nocking.RightHand(0.2f, 0.2f, -0.14f).RightElbow(0.6f, 0.5f, 1),
            Raised: ready,
            BodyParts.Arms);
    }

    // The first key is on target, since the shot leaves as the clip starts.
    private StanceClip Firing(BodyParts parts) => new((0, Aimed), (0.06f, Kicked), (0.35f, Aimed)) { Parts = parts, Aims = true };

    private StanceClip Loading(float seconds, BodyParts parts)
    {
        // Opened and Fetching alternate so that the hand goes for a load twice.
        Stance[] steps = [Ready, Opened, Fetching, Opened, Fetching, Opened, Ready];
        // Spreads the seven keys evenly: with 1.4 s, key 3 falls at 1.4 * 3 / 6 = 0.7 s and the
        // last at 1.4 s.
        return new([.. steps.Select((step, i) => (seconds * i / (steps.Length - 1), step))]) { Parts = parts, Turns = true };
    }
}
