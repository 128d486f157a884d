/*
 * Builds three looping displays on Astride, a shared stance with the feet set evenly apart. Each
 * list returns to its first stance at the end, so the loop closes without a jump.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>Showing off, as the figure on the skill screen does.</summary>
internal static class ShowClips
{
    private static readonly Stance Astride = Easy.Feet(0.22f, Flat, 0).HipsAt(0, 0.945f, 0);

    public static PoseClip Taunt()
    {
        var spread = Astride.Chest(-12).Head(-10).Hands(0.62f, -0.15f, 0.16f).Elbows(0.6f, -1, -0.3f);
        var thump = Astride.Chest(-6).Head(4).Hands(0.08f, -0.1f, 0.2f).Elbows(1, -0.4f, 0);
        var offer = Astride.Chest(10, -20).Head(-6).RightHand(0.16f, -0.12f, 0.6f).LeftHand(-0.2f, -0.42f, -0.04f)
            .LeftElbow(-1, 0, -0.5f);
        // Only the right hand differs from offer, drawn in from 0.6 to 0.36. Alternating the two
        // twice makes the beckoning.
        var beckon = offer.RightHand(0.16f, 0.08f, 0.36f);
        return new StanceClip(
            (0, spread), (0.35f, thump), (0.55f, thump.Hands(0.22f, -0.1f, 0.34f)), (0.75f, thump),
            (1.2f, offer), (1.45f, beckon),
            (1.7f, offer), (1.95f, beckon), (2.6f, spread))
        { Loops = true };
    }

    public static PoseClip ArmStretching()
    {
        var across = Astride.Chest(0, -28).Head(0, 15).RightHand(-0.34f, 0, 0.34f).RightElbow(0.3f, -0.3f, 1)
            .LeftHand(-0.04f, 0, 0.3f);
        var overhead = Astride.Chest(-10).Head(-18).Hands(0.05f, 0.55f, 0.02f).Elbows(1, 0, 0.3f);
        // Astride has its feet level, so mirroring swaps the arms without moving the feet.
        var other = across.Mirrored();
        return new StanceClip(
            (0, across), (0.8f, across), (1.5f, other), (2.3f, other), (3, overhead), (3.8f, overhead), (4.5f, across))
        { Loops = true };
    }

    public static PoseClip Victory()
    {
        var gathered = Astride.HipsAt(0, 0.8f, -0.06f).Pelvis(14).Chest(20).Hands(0.24f, -0.05f, 0.25f).Elbows(0.7f, -1, 0.2f);
        var cheering = Astride.Chest(-10).Head(-22).Hands(0.38f, 0.54f, 0.05f).Elbows(1, -0.3f, 0.2f).Weapon(-80);
        // Moved comes last so that it lifts the whole body: the ankles, set at 0.14, end at 0.34.
        // The next key drops the hips to 0.88 to take up the landing.
        var leaping = cheering.Feet(0.2f, 0.14f, -0.04f, pitch: 35).Moved(new(0, 0.2f, 0));
        return new StanceClip(
            (0, gathered), (0.3f, leaping), (0.55f, cheering.HipsAt(0, 0.88f, 0)), (0.8f, cheering),
            (1.3f, cheering), (1.7f, gathered))
        { Loops = true };
    }
}
