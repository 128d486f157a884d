/*
 * Builds the rider's clips around two shared stances, Seated and Galloping. Ride picks among
 * riding clips by the speed of the mount. UpFromTheLeft holds the single list of keys for climbing
 * on: MountLeft plays it, MountRight mirrors it, and Dismount runs it backwards in less time, so a
 * change there alters all three. FallFromSaddle measures from the ground instead, so its heights
 * cannot be swapped with those of the other clips.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>Riding, and getting on and off. The origin is the seat of the saddle.</summary>
internal static class SaddleClips
{
    /// <summary>
    /// Negative, because heights count from the seat and the ground lies below it.
    /// </summary>
    private const float Ground = -MountingClip.SeatHeight;
    private const float StirrupSide = 0.75f;

    private static readonly Stance Seated = Easy
        .HipsAt(0, 0.125f, -0.02f).Pelvis(-4).Chest(3).Hands(0.09f, -0.36f, 0.36f).Elbows(0.6f, -0.6f, -1)
        .Feet(0.37f, -0.55f, 0.02f, pitch: -5).Knees(0.62f, 0.3f, 1);

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below Seated.
    /// </summary>
    private static readonly Stance Galloping = Seated.HipsAt(0, 0.15f, -0.05f).Pelvis(24).Chest(42).Head(4);

    /// <summary>
    /// The number before each clip is a speed, not a time. The lean grows with it: the chest goes
    /// from 3 at rest to 9, 16 and then 42 at a gallop.
    /// </summary>
    public static PoseClip Ride() => new SpeedBlend(
        SaddleFit.MountSpeed,
        (0, new RidingClip(Seated)),
        (1.8f, new RidingClip(Seated) { Rock = 2, BeatsPerStride = 2 }),
        (4, new RidingClip(Seated.Pelvis(2).Chest(9)) { Bounce = 0.022f, Rock = 2, BeatsPerStride = 2 }),
        (7.5f, new RidingClip(Seated.Pelvis(6).Chest(16)) { Bounce = 0.018f, Rock = 5 }),
        (13, new RidingClip(Galloping) { Bounce = 0.025f, Rock = 4 }));

    /// <summary>A jockey's flourish at the start of a race.</summary>
    public static PoseClip UrgeOn()
    {
        var raised = Seated.HipsAt(0, 0.19f, 0).Chest(6, 15).Head(-8).RightHand(0.36f, 0.5f, 0.05f).RightElbow(1, -0.3f, 0);
        var slapping = Galloping.Chest(32, 25).RightHand(0.4f, -0.38f, -0.3f);
        return new RidingClip(
            (0, Seated), (0.35f, raised), (0.6f, slapping), (0.85f, raised.Chest(20, 15)), (1.1f, slapping), (1.4f, Galloping))
        {
            // The right arm is busy with the flourish, so the left alone is kept on the reins.
            OnReins = BodyParts.LeftArm,
        };
    }

    public static PoseClip MountLeft() => new MountingClip(UpFromTheLeft());

    public static PoseClip MountRight() =>
        new MountingClip([.. UpFromTheLeft().Select(key => (key.Time, key.Stance.Mirrored()))]);

    public static PoseClip Dismount()
    {
        const float seconds = 0.75f;
        var climb = UpFromTheLeft();
        // Seated at 0.95 moves to time 0, and beside at 0 moves to 0.75. Reversing the order keeps
        // the new times rising, and Enumerable.Reverse leaves climb itself unchanged, so climb[^1]
        // is still the last key.
        return new MountingClip(
            [.. Enumerable.Reverse(climb).Select(key => (seconds * (1 - key.Time / climb[^1].Time), key.Stance))]);
    }

    /// <summary>
    /// A rider killed in the saddle slumps off the left side and lands on the back. Unlike the others this clip stands on
    /// the ground beside the left stirrup, where the body is put down, so it begins with the seat up and to its right.
    /// </summary>
    public static PoseClip FallFromSaddle()
    {
        var inSaddle = Seated.Moved(new(StirrupSide, -Ground, 0));
        var struck = inSaddle.HipsAt(StirrupSide, inSaddle.Hips.Y + 0.04f, -0.02f).Pelvis(-14).Chest(-24, 0, 6).Head(-30)
            .RightHand(0.4f, -0.15f, 0.2f).LeftHand(-0.35f, -0.1f, 0.25f);
        // From here the hip heights are fixed numbers above the ground, while struck still follows
        // SeatHeight. If that height changes, check these falling stances again.
        var slipping = struck.HipsAt(0.45f, 1.5f, -0.06f).Pelvis(-20, 0, 40).Chest(-22, 0, 42).Head(-20, 0, 25)
            .RightHand(0.45f, 0.05f, 0.1f).LeftHand(-0.4f, -0.3f, 0.1f)
            .RightFoot(0.95f, 1.2f, 0.05f, pitch: -10).LeftFoot(0.15f, 0.85f, 0.1f, pitch: -20);
        var tumbling = slipping.HipsAt(0.05f, 0.85f, -0.15f).Pelvis(-45, 0, 70).Chest(-40, 0, 75).Head(-30, 0, 40)
            .RightFoot(0.7f, 1.1f, 0.15f, pitch: -40).LeftFoot(0.2f, 0.55f, 0.3f, pitch: -40);
        var landing = tumbling.HipsAt(-0.2f, 0.18f, -0.25f).Pelvis(-75, 0, 35).Chest(-65, 0, 25).Head(-45)
            .Hands(0.45f, -0.05f, 0.3f).RightFoot(0.35f, 0.45f, 0.45f, pitch: -60).LeftFoot(-0.05f, 0.2f, 0.55f, pitch: -50);
        var lying = OnBack.Moved(new(-0.25f, 0, -0.3f));
        var jolted = lying.Feet(0.2f, 0.2f, 0.55f, pitch: -55);
        return new StanceClip(
            (0, inSaddle), (0.12f, struck), (0.38f, slipping), (0.62f, tumbling), (0.82f, landing), (1, jolted), (1.25f, lying));
    }

    /// <summary>
    /// Times must rise from 0 and the list must end in Seated, as Dismount scales by the last time
    /// and begins its own clip with that stance.
    /// </summary>
    private static (float Time, Stance Stance)[] UpFromTheLeft()
    {
        var beside = Easy.Moved(new(-StirrupSide, Ground, 0));
        // Feet on the ground need Ground added, as the right one has here. The left is already in
        // the stirrup, 0.72 below the seat.
        var footInStirrup = beside.HipsAt(-0.74f, Ground + 0.94f, -0.08f).Pelvis(0, 55).Chest(10, 65).Head(-10, 60)
            .LeftHand(0.4f, 0.25f, 0.3f).RightHand(0.48f, 0.22f, -0.12f).Elbows(0.6f, -1, 0)
            .LeftFoot(-0.44f, -0.72f, 0.1f, yaw: 40).RightFoot(-0.66f, Ground + 0.13f, -0.1f, pitch: 25, yaw: 55);
        var standingInStirrup = footInStirrup.HipsAt(-0.45f, 0.1f, -0.1f).Pelvis(20, 55).Chest(42, 55).Head(15, 35)
            .LeftHand(0.08f, -0.36f, 0.3f).RightHand(0.3f, -0.42f, -0.18f).Elbows(0.6f, -0.5f, -1)
            .LeftFoot(-0.4f, -0.56f, 0.06f, yaw: 30).RightFoot(-0.5f, -0.5f, -0.56f, pitch: 45, yaw: 55);
        // The right foot passes 0.3 above the seat and 0.84 behind it, on its way from x -0.5 to
        // 0.52. A lower path would take the leg through the horse.
        var legOverCroup = standingInStirrup.HipsAt(-0.22f, 0.24f, -0.1f).Pelvis(48, 25, 25).Chest(52, 15).Head(15, 10)
            .LeftHand(-0.04f, -0.42f, 0.14f).RightHand(0.22f, -0.42f, 0.1f).RightFoot(0.02f, 0.3f, -0.84f, pitch: 80, yaw: 50)
            .RightKnee(1, 0, 0.6f);
        // Starts from Seated and not from the previous stance, so what is not overridden is
        // already in its final place.
        var settling = Seated.HipsAt(-0.04f, 0.2f, -0.05f).Pelvis(16, 5, 6).Chest(24)
            .RightFoot(0.52f, -0.26f, -0.3f, pitch: 30, yaw: 30);
        return
        [
            (0, beside),
            (0.22f, footInStirrup),
            (0.46f, standingInStirrup),
            (0.65f, legOverCroup),
            (0.8f, settling),
            (0.95f, Seated),
        ];
    }
}
