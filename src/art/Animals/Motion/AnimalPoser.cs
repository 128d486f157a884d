/*
 * Looks up an animal's bones once, in the constructor, then writes a posture and four feet into a
 * pose on each call of Apply. Spine, hair, wings and reins are posed straight from the posture's
 * numbers, while each leg is handed to its LegSolver. Rotations are overwritten but many positions
 * are added to or scaled, so the pose must come in with its positions at rest; applying twice to
 * the same pose would double the offsets.
 */
namespace Torvane.Art;

/// <summary>Turns a posture and the places of the feet into the rotations of an animal's bones.</summary>
internal sealed class AnimalPoser
{
    private const float HorseHipHeight = 1.29f;

    private static readonly Vector3 ReinsDrop = new(0, -0.18f, -0.02f);

    private readonly int body, rump, neck, crest, head, jaw, earRight, earLeft;
    private readonly int[] tail, mane, rightWing, leftWing, reins;
    private readonly Vector3 bodyAtRest;

    public AnimalPoser(Rig rig)
    {
        var rest = new Pose(rig);
        (body, rump, neck, crest) = (rig.IndexOf("Body"), rig.IndexOf("Rump"), rig.IndexOf("Neck"), rig.IndexOf("Crest"));
        (head, jaw, earRight, earLeft) = (rig.IndexOf("Head"), rig.IndexOf("Jaw"), rig.IndexOf("EarR"), rig.IndexOf("EarL"));
        (tail, mane, rightWing, leftWing) = (Chain("Tail"), Chain("Mane"), Chain("Wing", "R"), Chain("Wing", "L"));
        Legs =
        [
            .. from isFore in (bool[])[false, true] from side in (string[])["R", "L"] select new LegSolver(rest, isFore, side)
        ];
        // Reins are optional: bones that the rig lacks are left out, and the loop in Apply then
        // has nothing to move.
        reins = [.. new[] { rig.IndexOf("ReinsR"), rig.IndexOf("ReinsL") }.Where(bone => bone >= 0)];
        bodyAtRest = rest.Positions[body];
        // The hip's height is taken through the whole bone chain, not from its parent, so a hip at
        // 0.645 gives a size of 0.5.
        Size = rest.InModel(rig.IndexOf("HindUpperR")).Position.Y / HorseHipHeight;

        // Names run like Wing0R to Wing2R. Absent links are dropped, so an animal without wings
        // gets empty arrays and PoseWings does nothing.
        int[] Chain(string name, string side = "") =>
            [.. Enumerable.Range(0, 3).Select(link => rig.IndexOf($"{name}{link}{side}")).Where(bone => bone >= 0)];
    }

    /// <summary>Right hind, left hind, right fore, left fore.</summary>
    public LegSolver[] Legs { get; }

    /// <summary>The length of the legs, where a horse's is 1.</summary>
    public float Size { get; }

    /// <summary>
    /// The spine must come before the legs, because PoseLeg and the solver read the body's new
    /// position and rotation.
    /// </summary>
    public void Apply(in Posture posture, Foot[] feet, float flutterPhase, Pose pose)
    {
        PoseSpine(posture, pose);
        PoseHair(posture, flutterPhase, pose);
        PoseWings(posture, pose);
        foreach (var rein in reins)
            pose.Positions[rein] += ReinsDrop * posture.ReinsDropped;
        for (var leg = 0; leg < Legs.Length; leg++)
            PoseLeg(Legs[leg], feet[leg], leg < 2 ? posture.HindLegs : posture.Forelegs, pose);
    }

    private void PoseSpine(in Posture posture, Pose pose)
    {
        // At full collapse the body sinks from its resting height to 1.8 times the hind toe's
        // sideways distance, so 0.2 leaves it 0.36 up.
        var lyingHeight = 1.8f * Legs[0].Home.X;
        pose.Positions[body] += posture.Shift * Size + Vector3.Down * (bodyAtRest.Y - lyingHeight) * posture.Collapse;
        pose.Rotations[body] = Quaternion.Euler(posture.Pitch, 0, -posture.Lean);
        pose.Rotations[rump] = Quaternion.Euler(-posture.Tuck, -posture.Look * 0.12f, 0);
        // Neck, crest and head share the look as 0.4, 0.35 and 0.25, which add up to 1: a look of
        // 20 degrees gives 8, 7 and 5.
        pose.Rotations[neck] = Quaternion.Euler(posture.Neck * 0.78f, posture.Look * 0.4f, 0);
        pose.Rotations[crest] = Quaternion.Euler(posture.Neck * 0.22f, posture.Look * 0.35f, 0);
        pose.Rotations[head] = Quaternion.Euler(posture.Head, posture.Look * 0.25f, 0);
        pose.Rotations[jaw] = Quaternion.Euler(posture.Jaw, 0, 0);
        pose.Rotations[earRight] = Quaternion.Euler(-posture.EarRight * 0.6f, posture.EarRight, 0);
        pose.Rotations[earLeft] = Quaternion.Euler(-posture.EarLeft * 0.6f, -posture.EarLeft, 0);
    }

    // Each link lags the one before it, so a ripple runs down the tail and along the mane.
    private void PoseHair(in Posture posture, float phase, Pose pose)
    {
        // One share for each of the three links that Chain can find.
        ReadOnlySpan<float> liftShares = [0.4f, 0.5f, 0.3f];
        // The tail's length bounds the loop for both chains, so the mane needs at least as many
        // links.
        for (var link = 0; link < tail.Length; link++)
        {
            var ripple = Curves.Wave(phase - 0.2f * link) * posture.Flutter;
            var wag = Curves.Wave(phase + 0.3f - 0.25f * link) * posture.Flutter;
            var swish = posture.TailSwish + 7 * wag;
            // The ripple widens towards the tip: 6, 11, then 16 degrees at full flutter.
            var lift = posture.TailLift * liftShares[link] + (6 + 5 * link) * ripple;
            pose.Rotations[tail[link]] = Quaternion.Euler(lift, -swish / 2, swish / 2);
            pose.Positions[mane[link]] += new Vector3(0.02f * wag, 0.04f * (ripple + posture.Flutter), -0.06f * posture.Flutter);
        }
    }

    private void PoseWings(in Posture posture, Pose pose)
    {
        for (var link = 0; link < rightWing.Length; link++)
        {
            var spread = link == 0 ? Quaternion.Euler(-12, 0, posture.WingRoot) : Quaternion.Euler(0, 0, posture.WingTip);
            var turn = Quaternion.Slerp(Wings.Folded[link], spread, posture.WingSpread);
            pose.Rotations[rightWing[link]] = turn;
            // Negating Y and Z mirrors the rotation across the body's middle plane.
            pose.Rotations[leftWing[link]] = turn with { Y = -turn.Y, Z = -turn.Z };
            // Links after the first are drawn in towards their parents as the wing folds.
            var span = link == 0 ? 1 : float.Lerp(Wings.FoldedSpan, 1, posture.WingSpread);
            pose.Positions[rightWing[link]] *= span;
            pose.Positions[leftWing[link]] *= span;
        }
    }

    private void PoseLeg(LegSolver leg, Foot foot, LegHold hold, Pose pose)
    {
        var (toe, turn) = (foot.Toe, Quaternion.Euler(foot.Curl + foot.Slope, 0, 0));
        // Looseness is 0 on the ground and reaches 1 at a clearance of 0.08 for a horse, so a
        // foreleg's knee unlocks gradually.
        var looseness = Maths.SmoothStep(0, 0.08f * Size, foot.Clearance);
        if (hold.Weight > 0)
        {
            // With Forward 0.3 and Stagger 0.1, the right foot goes 0.2 ahead and the left 0.4,
            // before scaling by size.
            var offset = new Vector3(0, hold.Up, hold.Forward - MathF.Sign(leg.Home.X) * hold.Stagger) * Size;
            // Measuring from the body's resting place and turning with the body makes a held foot
            // follow it, instead of staying on the ground.
            var held = pose.Positions[body] + Vector3.Transform(leg.Home + offset - bodyAtRest, pose.Rotations[body]);
            toe = Vector3.Lerp(toe, held, hold.Weight);
            turn = Quaternion.Slerp(turn, pose.Rotations[body] * Quaternion.Euler(hold.Curl, 0, 0), hold.Weight);
            looseness = float.Lerp(looseness, 1, hold.Weight);
        }
        leg.Solve(pose, toe, turn, looseness);
    }
}
