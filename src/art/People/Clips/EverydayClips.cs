/*
 * Builds the clips of people on foot or seated at cards from timed key stances. The methods start
 * from Easy, Wary or Crouched, change the parts that differ, and pair the results with seconds in
 * a new clip. Two equal stances in a row hold a pose, and the gap between two different ones is
 * the time the move takes. Clips that set Loops end on the stance they begin with, so the repeat
 * does not jump; keep the first and last keys alike when editing them. PeopleAssets stores these
 * methods as factories by name.
 */
using static Torvane.Art.Postures;

namespace Torvane.Art;

/// <summary>Standing about, walking, looking round and talking.</summary>
internal static class EverydayClips
{
    public static PoseClip Move() => new WalkingClip(Easy);

    public static PoseClip Alert() => new WalkingClip(Wary);

    /// <summary>
    /// Hands sit 0.3 above the point between the shoulders. Swings is 0, so no arm is named to
    /// swing and they stay up around the head.
    /// </summary>
    public static PoseClip Flee() =>
        new WalkingClip(Easy.Chest(12).Head(14).Hands(0.17f, 0.3f, 0.14f).Elbows(1, -0.3f, 0.7f)) { Swings = 0 };

    public static PoseClip IdleLook()
    {
        var left = Easy.HipsAt(-0.035f, 0.955f, 0).Pelvis(0, -4, -3).Chest(0, -10, 2).Head(-2, -48);
        // Mirroring keeps both looks alike: the hip shift of -0.035 becomes 0.035, so an edit to
        // the left look carries over to the right.
        var right = left.Mirrored();
        return new WalkingClip((0, Easy), (0.9f, left), (2.2f, left), (3.4f, right), (4.8f, right), (5.8f, Easy), (7, Easy));
    }

    public static PoseClip IdleArms()
    {
        var thumbsInBelt = Easy.Hands(0.17f, -0.42f, 0.1f).Elbows(1, 0, -0.6f).Chest(-3).Feet(0.17f, Flat, 0)
            .HipsAt(0, 0.955f, 0.02f);
        // Derived from thumbsInBelt so that hands and feet stay put while the head turns and the
        // weight shifts by 0.03.
        var glancing = thumbsInBelt.Head(4, 22).HipsAt(0.03f, 0.95f, 0.02f);
        return new WalkingClip((0, thumbsInBelt), (2, thumbsInBelt), (3, glancing), (5, glancing), (6, thumbsInBelt));
    }

    public static PoseClip LookAround()
    {
        // Wary has its left foot forward, so Mirrored would swap the feet between the two looks.
        // That is why both sides are written out here.
        var left = Wary.Chest(6, -26).Head(0, -65).RightHand(0.25f, -0.47f, 0.22f).LeftHand(-0.32f, -0.49f, -0.03f);
        var right = Wary.Chest(6, 32).Head(0, 68).RightHand(0.32f, -0.49f, -0.05f).LeftHand(-0.23f, -0.47f, 0.24f);
        return new WalkingClip((0, Wary), (0.5f, left), (1.2f, left), (1.9f, right), (2.6f, right), (3, Wary));
    }

    public static PoseClip Search()
    {
        var peering = Wary.Chest(16).Head(-4).LeftHand(-0.05f, 0.22f, 0.22f).LeftElbow(-1, -0.2f, 0.3f);
        // The hand is placed from the shoulders and does not follow the head, so it needs its own
        // offset for each turn: x is -0.17 for the look left and 0.08 for the look right.
        var left = peering.Chest(16, -28).Head(-4, -40).LeftHand(-0.17f, 0.22f, 0.15f);
        var right = peering.Chest(16, 30).Head(-4, 42).LeftHand(0.08f, 0.22f, 0.21f);
        return new WalkingClip((0, peering), (0.9f, left), (1.3f, left), (2.6f, right), (3.1f, right), (4, peering));
    }

    public static PoseClip Inspect()
    {
        var touching = Crouched.Chest(48, -8).Head(48).LeftHand(-0.1f, -0.55f, 0.2f);
        var lookingUp = Crouched.Head(-4, 35);
        // The gaze goes from 35 at 2 s to -35 at 3.2 s without a held pose, which makes one slow
        // sweep before the hand goes back down.
        return new StanceClip(
            (0, touching), (1.4f, touching), (2, lookingUp), (3.2f, lookingUp.Head(-4, -35)), (4, touching))
        { Loops = true };
    }

    public static PoseClip Shrug()
    {
        var palmsUp = Easy.Hands(0.42f, -0.24f, 0.24f).Head(-4, 0, 10).Chest(-4);
        return new StanceClip(
            (0, Easy), (0.5f, palmsUp), (1.1f, palmsUp), (1.5f, Easy.Head(8, -18)), (1.8f, Easy.Head(8, 18)), (2.2f, Easy));
    }

    public static PoseClip Surprised()
    {
        var startled = Wary.HipsAt(0, 0.93f, -0.13f).Chest(-14).Head(-8).Hands(0.3f, 0.02f, 0.24f)
            .Weapon(-50).Elbows(0.6f, -1, 0);
        // Starts at Easy and ends at Wary, so a clip based on Wary can follow without a jump. The
        // lean back eases from -14 to -8 before the recovery.
        return new StanceClip((0, Easy), (0.16f, startled), (0.55f, startled.Chest(-8)), (1, Wary));
    }

    public static PoseClip Call()
    {
        var shouting = Wary.Chest(-4, -25).Head(-10, -60).LeftHand(-0.42f, 0.42f, 0.05f).LeftElbow(-1, -0.6f, 0);
        var beckoning = shouting.Chest(8, -8).LeftHand(-0.2f, 0.25f, 0.42f);
        return new StanceClip((0, shouting), (0.4f, beckoning), (0.9f, shouting)) { Loops = true };
    }

    public static PoseClip Cower()
    {
        var huddled = Crouched.Chest(46).Head(50).Hands(0.11f, 0.16f, 0.27f).Elbows(0.4f, -0.5f, 1);
        return new StanceClip((0, huddled), (1.2f, huddled), (1.6f, huddled.Head(20, 25)), (2.2f, huddled)) { Loops = true };
    }

    public static PoseClip SitCards()
    {
        // Hips at 0.57 and feet 0.4 ahead make the sitting pose, so these two numbers have to suit
        // the seat the figure is put on.
        var studying = Easy.HipsAt(0, 0.57f, -0.03f).Pelvis(-6).Chest(12).Head(20).Feet(0.19f, Flat, 0.4f)
            .Hands(0.06f, -0.17f, 0.3f);
        var playing = studying.Chest(22, -10).RightHand(0.1f, -0.2f, 0.56f);
        var watching = studying.Chest(2).Head(0, 18);
        return new StanceClip(
            (0, studying), (2, studying), (2.5f, playing), (3.2f, watching), (4.6f, watching), (5.2f, studying))
        { Loops = true };
    }

    public static PoseClip Talk()
    {
        var opening = Easy.RightHand(0.3f, -0.3f, 0.3f).Head(-3, 5, -3).Chest(0, -5);
        var stressing = Easy.RightHand(0.2f, -0.36f, 0.33f).Head(6).Chest(3, -7);
        var spreading = Easy.Hands(0.36f, -0.33f, 0.26f).Head(-2, -6, 4);
        return new WalkingClip(
            (0, opening), (0.5f, stressing), (0.9f, opening), (1.7f, spreading), (2.3f, stressing), (3, opening));
    }

    public static PoseClip Wave()
    {
        var outward = Easy.RightHand(0.52f, 0.36f, 0.1f).RightElbow(1, -0.8f, 0).Chest(-2, 0, 4).Head(-4);
        return new StanceClip((0, outward), (0.3f, outward.RightHand(0.3f, 0.44f, 0.12f)), (0.6f, outward)) { Loops = true };
    }

    /// <summary>
    /// The right arm is left out of Swings, so walking does not move the pointing hand off its
    /// line.
    /// </summary>
    public static PoseClip Point() =>
        new WalkingClip(Easy.Chest(2, -20).RightHand(0.2f, 0.1f, 0.66f).Weapon(0)) { Swings = BodyParts.LeftArm };
}
