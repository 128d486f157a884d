/*
 * Registers the animals' clips and holds the pose function behind each. AnimalClip.Sample asks the
 * animal for a fresh Carriage, passes it here by reference with the time, and shows the result, so
 * nothing builds up from one sample to the next. A function that adds to a field keeps the
 * carriage's share of it, while one that assigns the field replaces it. The functions keep no
 * state: they work from the time and from what AnimalMotion reports, such as Climb or StruckSide.
 */
namespace Torvane.Art;

/// <summary>Everything that the animals do.</summary>
public sealed class AnimalClips : IAssetSource
{
    /// <summary>
    /// Each length is both the clip's length and the end of its last curve, so the two stay in step
    /// and a lunge, rear, flinch or stagger is back at the carriage when it ends. The inner times
    /// are literals, so a length has to stay above them: LungeSeconds above the spring's peak at
    /// 0.4, for instance.
    /// </summary>
    private const float LungeSeconds = 0.8f, RearSeconds = 1.5f, FlinchSeconds = 0.45f, StaggerSeconds = 0.65f;
    private const float DeathSeconds = 1.3f;

    public void Register(AssetCatalog catalog)
    {
        // Leaves the carriage as it is, so this clip shows the plain gait.
        Add("move", (ref _, _, _) => { });
        Add("leap", Leap);
        Add("fly", Fly);
        Add("graze", Graze);
        Add("lunge", Lunge, LungeSeconds);
        Add("rear", Rear, RearSeconds);
        Add("flinch", Flinch, FlinchSeconds);
        Add("stagger", Stagger, StaggerSeconds);
        Add("death", Die, DeathSeconds);

        // Without a length the clip loops with a length of 1; with one it plays without looping.
        void Add(string name, AnimalClip.Act act, float? seconds = null) =>
            catalog.Add<PoseClip>($"animal-{name}", () => new AnimalClip(act) { Length = seconds ?? 1, Loops = seconds is null });
    }

    /// <summary>Goes by the rate of climb, not by time, so it fits a hop and a long drop alike.</summary>
    private static void Leap(ref Posture posture, float seconds, AnimalMotion animal)
    {
        // The edges run downwards, so falling is 0 at a climb of 4.5, 0.5 at the top of the leap
        // and 1 at -4.5. At the top the pitch is halfway from -22 to 15, which is -3.5.
        float falling = Maths.SmoothStep(4.5f, -4.5f, animal.Climb), reaching = Maths.SmoothStep(0.45f, 1, falling);
        var gathering = Maths.SmoothStep(0.2f, 0.8f, falling);
        (posture.Shift, posture.Flutter) = (Vector3.Zero, 0.4f);
        posture.Pitch = float.Lerp(-22, 15, falling);
        posture.Tuck = float.Lerp(-6, 6, gathering);
        posture.Neck = float.Lerp(30, 0, reaching);
        posture.Head = -14;
        posture.TailLift = float.Lerp(35, 80, falling);
        posture.WingSpread = 0.6f;
        posture.WingRoot = 30;
        // As reaching nears 1 the fourth value drops from 130 to 0, so the forelegs unfold only
        // late in the fall, ready to land.
        posture.Forelegs =
            new(1, float.Lerp(0.08f, 0.6f, reaching), float.Lerp(0.62f, 0.17f, reaching), 130 * (1 - reaching), 0.06f);
        posture.HindLegs = new(1, float.Lerp(-0.85f, -0.3f, gathering), float.Lerp(0.36f, 0.4f, gathering), 85, 0.04f);
    }

    private static void Fly(ref Posture posture, float seconds, AnimalMotion animal)
    {
        // Climbing takes harder beats than sinking: effort is 0.25 at a climb of -4, 0.75 in level
        // flight and 1 at 2.
        float beat = seconds * WingBeats.PerSecond, effort = Maths.Lerp(0.25f, 1, Maths.InverseLerp(-4, 2, animal.Climb));
        // The minus sign sets the body against the wings: it is lowest a tenth of a beat after the
        // wing roots are highest. The wing tips trail the roots by 0.18 of a beat.
        posture.Shift = Vector3.Up * -0.07f * effort * Curves.Wave(beat - 0.1f);
        // Negative pitch lifts the front. The clamp is applied before the constant 3, so the range
        // is -21 to 15.
        posture.Pitch = Math.Clamp(-3 * animal.Climb, -18, 18) - 3;
        posture.Lean *= 1.8f;
        posture.Tuck = 3 * Curves.Wave(beat);
        posture.Neck = 16 + 3 * Curves.Wave(beat);
        posture.Head = -12;
        posture.TailLift = 55;
        posture.WingSpread = 1;
        posture.WingRoot = 10 + 36 * effort * Curves.Wave(beat);
        posture.WingTip = -2 + 17 * effort * Curves.Wave(beat - 0.18f);
        posture.Forelegs = new(1, 0.12f + 0.14f * Curves.Wave(beat), 0.48f + 0.07f * Curves.Wave(beat + 0.25f), 115, 0.12f);
        posture.HindLegs = new(1, -0.62f - 0.12f * Curves.Wave(beat), 0.34f, 85, 0.09f);
    }

    private static void Graze(ref Posture posture, float seconds, AnimalMotion animal)
    {
        var down = Maths.SmoothStep(0, 1.1f, seconds);
        posture.Pitch += 4 * down;
        posture.Shift += Vector3.Down * 0.04f * down;
        posture.Neck = float.Lerp(posture.Neck, animal.GrazingNeck, down);
        // The head turns back against most of the neck's drop, so a grazing neck of 50 gives -39,
        // with a nibble of 3 either way.
        posture.Head = (-0.78f * animal.GrazingNeck + 3 * Curves.Wave(seconds * 1.6f)) * down;
        posture.Look *= 0.4f;
    }

    private static void Lunge(ref Posture posture, float seconds, AnimalMotion animal)
    {
        // The spring starts at 0.16, just as the crouch peaks, and takes over while the crouch
        // fades out by 0.36. So the body first sinks by 0.2 and draws back by 0.15, then at 0.4 is
        // 0.45 forward.
        float crouch = Curves.Hump(0, 0.16f, 0.36f, seconds), spring = Curves.Hump(0.16f, 0.4f, LungeSeconds, seconds);
        posture.Shift += new Vector3(0, -0.2f, -0.15f) * crouch + new Vector3(0, 0.1f, 0.45f) * spring;
        posture.Pitch += 6 * crouch - 13 * spring;
        posture.Neck += 28 * crouch + 20 * spring;
        posture.Head -= 26 * spring;
        // The jaw is widest at 0.3 and shut by 0.44, so the bite closes around the furthest reach
        // at 0.4.
        posture.Jaw = 38 * Curves.Hump(0.05f, 0.3f, 0.44f, seconds);
        posture.EarRight = posture.EarLeft = 70 * (crouch + spring);
        posture.Forelegs = new(spring, 0.45f, 0.3f, 40, 0.08f);
    }

    private static void Rear(ref Posture posture, float seconds, AnimalMotion animal)
    {
        // Rises over the first half second, holds at 1 until one second, then sinks back to 0 at
        // the end.
        var up = Maths.SmoothStep(0, 0.5f, seconds) - Maths.SmoothStep(1, RearSeconds, seconds);
        posture.Shift += new Vector3(0, 0.24f, -0.4f) * up;
        posture.Pitch -= 42 * up;
        posture.Tuck -= 10 * up;
        posture.Neck += 10 * up;
        posture.Head += 10 * up;
        posture.TailLift += 55 * up;
        posture.WingSpread = up;
        posture.WingRoot = 35;
        // The first value is full once up passes a third, well before the body is fully raised;
        // the wave then paws twice a second.
        posture.Forelegs = new(Maths.Clamp01(up * 3), 0.22f * up, 0.5f * up, 100 * up, 0.2f * up * Curves.Wave(seconds * 2));
    }

    private static void Flinch(ref Posture posture, float seconds, AnimalMotion animal)
    {
        var jolt = Curves.Hump(0, 0.1f, FlinchSeconds, seconds);
        posture.Shift += new Vector3(0.05f, -0.09f, -0.08f) * jolt;
        posture.Lean += 6 * jolt;
        posture.Neck -= 20 * jolt;
        posture.Look -= 18 * jolt;
        posture.Jaw = 20 * jolt;
        posture.EarRight = posture.EarLeft = 80 * jolt;
    }

    /// <summary>
    /// Game that is shot bucks: the hind legs kick out, the body lurches away from the wound and the head snaps round to
    /// it. It is drawn large, since a hunter sees it from thirty metres.
    /// </summary>
    private static void Stagger(ref Posture posture, float seconds, AnimalMotion animal)
    {
        // The jolt peaks at 0.08 and the kick at 0.16, so the body lurches before the hind legs
        // are fully out.
        float jolt = Curves.Hump(0, 0.08f, StaggerSeconds, seconds), kick = Curves.Hump(0.02f, 0.16f, 0.45f, seconds);
        // The sign mirrors the sideways parts: at 1 the body shifts by -0.22 and the look turns by
        // 24, and at -1 both are reversed.
        var struck = animal.StruckSide;
        posture.Shift += new Vector3(-0.22f * struck * jolt, 0.08f * kick, -0.12f * jolt);
        posture.Pitch += 13 * kick;
        posture.Lean -= 16 * struck * jolt;
        posture.Tuck -= 10 * kick;
        posture.Neck -= 18 * jolt;
        posture.Head -= 12 * jolt;
        posture.Look += 24 * struck * jolt;
        posture.Jaw = 26 * jolt;
        posture.EarRight = posture.EarLeft = 85 * jolt;
        posture.TailLift += 60 * jolt;
        posture.HindLegs = new(kick, -0.6f, 0.45f, 70, 0.1f);
    }

    /// <summary>The forelegs buckle, the body rolls onto its side, and the head comes down last.</summary>
    private static void Die(ref Posture posture, float seconds, AnimalMotion animal)
    {
        // The buckle is gone by 0.95, just as the roll is complete, while limp runs on to the end.
        // Roll and limp never return to 0, so the last pose is the body lying down.
        float buckle = Curves.Hump(0, 0.4f, 0.95f, seconds), roll = Maths.SmoothStep(0.25f, 0.95f, seconds);
        var limp = Maths.SmoothStep(0.6f, DeathSeconds, seconds);
        // A new posture drops the carriage altogether, so no gait shows through; Slope is put back
        // in to keep the body pitched to the ground.
        posture = new Posture
        {
            Collapse = Maths.SmoothStep(0.1f, 1, seconds),
            Shift = Vector3.Right * 0.35f * roll,
            Pitch = animal.Slope + 16 * buckle,
            Lean = 86 * roll,
            Neck = 28 * limp - 22 * buckle,
            Head = -22 * limp,
            Look = 14 * limp - 20 * buckle,
            Jaw = 14 * limp,
            TailSwish = 14 * limp,
            ReinsDropped = 1,
            Forelegs = new(Maths.SmoothStep(0.1f, 0.5f, seconds), 0.1f, 0.14f + 0.4f * buckle, 60, 0.16f * limp),
            HindLegs = new(Maths.SmoothStep(0.2f, 0.7f, seconds), -0.1f, 0.1f + 0.3f * buckle, 50, -0.18f * limp),
        };
    }
}
