/*
 * Builds one-shot clips for being hurt and for getting up. The two hits leave Wary and are back in
 * it after 0.5 s. Death chains its stances, each made from the one before until the body lies
 * down, so an early edit carries into the later ones. Both ways of getting up pass through
 * Crouched at 1.25 s and end in Wary at 1.8 s.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>Taking a hit, dying, and getting up again from the ground.</summary>
internal static class InjuryClips
{
    public static PoseClip Hit()
    {
        var doubled = Wary.HipsAt(0, 0.88f, -0.12f).Pelvis(10, 14).Chest(30, 18).Head(28).LeftHand(-0.02f, -0.36f, -0.02f)
            .LeftElbow(-1, 0, 0);
        return new StanceClip((0, Wary), (0.12f, doubled), (0.5f, Wary));
    }

    public static PoseClip HitHead()
    {
        var snapped = Wary.HipsAt(0, 0.92f, -0.07f).Chest(-18, -20).Head(-32, -30).RightHand(0.42f, -0.25f, 0.22f)
            .LeftHand(-0.3f, 0.02f, 0.2f);
        return new StanceClip((0, Wary), (0.1f, snapped), (0.5f, Wary));
    }

    public static PoseClip Death()
    {
        var struck = Easy.HipsAt(0, 0.94f, -0.1f).Chest(-18, 12).Head(-28).RightHand(0.45f, -0.2f, 0.25f)
            .LeftHand(-0.02f, -0.14f, 0.2f);
        var buckling = struck.HipsAt(0, 0.58f, -0.34f).Pelvis(-16).Chest(4, 8).Head(24).RightHand(0.4f, -0.35f, 0.3f);
        var landing = buckling.HipsAt(0, 0.14f, -0.66f).Pelvis(-62).Chest(-48).Head(-25).Hands(0.42f, -0.05f, 0.36f)
            .Feet(0.17f, 0.12f, 0.04f, pitch: -30);
        // The body ends 0.72 behind the origin, but GetUpFaceUp starts from OnBack unshifted.
        // Playing that next without moving the origin would make the body jump.
        var lying = OnBack.Moved(new(0, 0, -0.72f));
        // Throws the ankles up to 0.22 for one key before they settle at 0.08, as a bounce on
        // landing.
        var jolted = lying.Feet(0.19f, 0.22f, 0.08f, pitch: -55);
        return new StanceClip((0, Easy), (0.18f, struck), (0.52f, buckling), (0.76f, landing), (0.95f, jolted), (1.2f, lying));
    }

    public static PoseClip GetUpFaceUp()
    {
        var sitting = OnBack.Pelvis(-45).Chest(-12).Head(10).Hands(0.3f, -0.5f, -0.12f).Elbows(0.4f, 0, -1)
            .RightFoot(0.18f, Flat, 0.55f, pitch: -20).LeftFoot(-0.15f, Flat, 0.34f);
        var rocking = sitting.HipsAt(0, 0.27f, -0.04f).Pelvis(-5).Chest(32).LeftHand(-0.2f, -0.2f, 0.35f)
            .RightFoot(0.16f, 0.12f, 0.1f, pitch: 15);
        return new StanceClip((0, OnBack), (0.5f, sitting), (0.9f, rocking), (1.25f, Crouched), (1.8f, Wary));
    }

    public static PoseClip GetUpFaceDown()
    {
        var prone = Easy.HipsAt(0, 0.13f, 0).Pelvis(90).Chest(88).Head(70).Hands(0.36f, -0.1f, 0.08f).Weapon(0)
            .Elbows(0.7f, -0.6f, -1)
            .Feet(0.15f, 0.13f, -0.86f, pitch: 120);
        var pushing = prone.HipsAt(0, 0.27f, -0.04f).Pelvis(68).Chest(66).Head(45).Hands(0.3f, -0.42f, 0.1f)
            .Feet(0.15f, 0.16f, -0.82f, pitch: 85);
        // The left foot is drawn up to -0.2 while the right stays back at -0.6, which leads into
        // Crouched with its left foot forward.
        var kneeling = pushing.HipsAt(0, 0.48f, -0.2f).Pelvis(65).Chest(78).Hands(0.27f, -0.56f, 0.1f)
            .RightFoot(0.16f, 0.17f, -0.6f, pitch: 75).LeftFoot(-0.15f, 0.15f, -0.2f, pitch: 35);
        return new StanceClip((0, prone), (0.45f, pushing), (0.85f, kneeling), (1.25f, Crouched), (1.8f, Wary));
    }
}
