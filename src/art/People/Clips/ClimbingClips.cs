/*
 * Builds the clips for jumping, falling and climbing from a few key stances at set times. Looping
 * clips swing between a stance and its mirror image and finish on the stance they began with; a
 * different last key would show as a jump at the seam.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>Off the ground: jumps, falls and ladders.</summary>
internal static class ClimbingClips
{
    /// <summary>
    /// Opposite limbs reach together: right hand and left foot are high, left hand and right foot
    /// low. Mirroring therefore gives the next step up.
    /// </summary>
    private static readonly Stance OnRungs = Easy
        .HipsAt(0, 0.92f, -0.04f).Chest(6).Head(-22).Elbows(0.8f, -1, 0).Knees(0.45f, 0.4f, 1)
        .RightHand(0.2f, 0.44f, 0.27f).LeftHand(-0.2f, -0.04f, 0.27f).RightFoot(0.13f, 0.12f, 0.16f)
        .LeftFoot(-0.13f, 0.56f, 0.18f);

    public static PoseClip Jump()
    {
        var pushing = Easy.Chest(10).RightFoot(0.11f, 0.18f, -0.25f, pitch: 50).LeftFoot(-0.11f, 0.32f, 0.2f)
            .Hands(0.3f, -0.45f, -0.15f);
        var tucked = Easy.Pelvis(6).Chest(14).RightFoot(0.12f, 0.45f, -0.36f, pitch: 65).LeftFoot(-0.12f, 0.48f, 0.3f, pitch: 10)
            .RightHand(0.32f, -0.08f, 0.36f).LeftHand(-0.42f, -0.26f, -0.22f);
        // Starts from the tucked stance, so whatever is not set again here carries over. The feet
        // come down and the hands spread, and the clip ends there without looping.
        var reaching = tucked.Chest(8).RightFoot(0.13f, 0.24f, -0.14f, pitch: 35).LeftFoot(-0.13f, 0.17f, 0.2f)
            .Hands(0.5f, -0.22f, 0.12f);
        return new StanceClip((0, pushing), (0.25f, tucked), (0.7f, reaching));
    }

    public static PoseClip Fall()
    {
        var flailing = Easy.Chest(8).Head(18).RightFoot(0.16f, 0.3f, -0.14f, pitch: 35).LeftFoot(-0.15f, 0.19f, 0.16f, pitch: 10)
            .RightHand(0.62f, 0.06f, 0.16f).LeftHand(-0.62f, -0.08f, -0.06f);
        return new StanceClip((0, flailing), (0.45f, flailing.Mirrored()), (0.9f, flailing)) { Loops = true };
    }

    public static PoseClip Climb() => new StanceClip((0, OnRungs), (0.3f, OnRungs.Mirrored()), (0.6f, OnRungs)) { Loops = true };

    /// <summary>
    /// Begins on the rungs, as Climb does, presses the body up over straightened arms, passes
    /// through a crouch and finishes standing in Easy.
    /// </summary>
    public static PoseClip ClimbOver()
    {
        var pressing = OnRungs.HipsAt(0, 0.72f, -0.1f).Pelvis(30).Chest(55).Head(15).Hands(0.27f, -0.52f, 0.16f)
            .Elbows(0.6f, 0, -1)
            .RightFoot(0.14f, 0.05f, -0.3f, pitch: 40).LeftFoot(-0.17f, 0.25f, 0.2f);
        return new StanceClip((0, OnRungs), (0.3f, pressing), (0.62f, Crouched.HipsAt(0, 0.6f, -0.08f)), (1, Easy));
    }
}
