/*
 * Registers sound effects as recipes, each a name, a peak and a function that mixes a new Synth.
 * The local Add wraps the recipe and its final scaling in one lambda for the catalog, so nothing
 * is mixed during Register itself. Simple sounds are chained in place, and families such as shots,
 * clicks, chinks and tunes go through private helpers that return an unfinished Synth. Random ones
 * use fixed seeds, so they come out the same each time.
 */
namespace Torvane.Art;

/// <summary>The sounds of feet, weapons, things and the interface.</summary>
public sealed class EffectSounds : IAssetSource
{
    // Each sound is scaled to a peak, which sets where it sits in the mix: the gunshots nearest full scale, and what lasts
    // or comes often well under them, since a held tone is far louder to the ear than a crack of the same peak.
    public void Register(AssetCatalog catalog)
    {
        Add("hoof", 0.55f, () =>
            new Synth(0.16f).Ring(0, 0.12f, 150, 1, glideTo: 70).Burst(0, 0.05f, 620, 0.7f, 5).Burst(0.012f, 0.12f, 1900, 0.14f));
        Add("step", 0.4f, () =>
            new Synth(0.15f).Ring(0, 0.07f, 105, 0.6f).Burst(0, 0.08f, 900, 0.4f).Burst(0.035f, 0.1f, 2600, 0.2f));
        Add("splash", 0.18f, Splash);
        Add("wings", 0.5f, () => new Synth(0.5f).Swish(0, 0.45f, 420, 130).Ring(0.2f, 0.25f, 60, 0.5f));

        // The rifle is longer and lower than the pistol in both crack and boom, which makes it the
        // heavier of the two.
        Add("pistol", 0.85f, () => Shot(0.9f, crackHertz: 2400, boomHertz: 190));
        Add("rifle", 0.9f, () => Shot(1.5f, crackHertz: 1700, boomHertz: 130));
        Add("bow", 0.55f, () =>
            new Synth(0.4f).Pluck(0, 0.22f, 118).Burst(0, 0.03f, 900, 0.6f).Swish(0.02f, 0.3f, 3200, 1400, 0.3f));
        Add("blade", 0.5f, () => new Synth(0.28f).Swish(0, 0.26f, 500, 2600));
        Add("hit", 0.7f, () => new Synth(0.2f).Ring(0, 0.16f, 170, 1, glideTo: 60).Burst(0, 0.07f, 800, 0.7f));
        Add("impact", 0.5f, () =>
            new Synth(0.25f).Burst(0, 0.05f, 1500).Ring(0, 0.08f, 210, 0.6f).Burst(0.02f, 0.22f, 3600, 0.2f));
        // The whine falls from 3400 Hz to 1510 at 0.45 s, and its strength reaches zero at that
        // same moment, so it ends without a click.
        Add("ricochet", 0.4f, () =>
            new Synth(0.5f).Burst(0, 0.03f, 3000).Noise(0.01f, 0.45f, time => 3400 - time * 4200, time => 0.45f - time, 40));
        Add("reload", 0.45f, () => Clicks(0.85f, (0, 1700), (0.22f, 2900), (0.34f, 2700), (0.46f, 2900), (0.72f, 1300)));
        Add("dry-fire", 0.35f, () => Clicks(0.12f, (0, 2400), (0.035f, 1500)));
        // The click comes at 0.22, just as the swish ends.
        Add("draw", 0.35f, () => Clicks(0.32f, (0.22f, 2200)).Swish(0, 0.22f, 700, 1800, 0.5f));
        Add("blast", 0.95f, () =>
            new Synth(3).Ring(0, 1.3f, 85, 1.4f, glideTo: 32).Burst(0, 0.3f, 900).Burst(0, 2.8f, 140).Echo(0.33f, 0.4f));

        // The second whistle starts 0.06 s after the first ends. Both are over by 0.71 s, and the
        // rest of the 1.1 leaves room for the echo.
        Add("whistle", 0.1f, () => new Synth(1.1f).Blow(0, Whistled(0.2f, 1500, 2300, 2400))
            .Blow(0.26f, Whistled(0.45f, 2300, 1650, 1900, 2600)).Echo(0.21f, 0.3f));
        Add("glass", 0.6f, () => Chinks(0.6f, count: 14, lowest: 2600, highest: 7000).Burst(0, 0.12f, 4500, 1.2f));
        Add("bell", 0.7f, Bell);
        // The flutter makes 23 * 2 = 46 whole swings in the sound's length, so it is at the same
        // point at the end as at the start and can loop without a jump.
        Add("fuse", 0.25f, () =>
            new Synth(2) { Wraps = true }.Noise(0, 2, _ => 5200, time => 1 + 0.5f * MathF.Sin(time * 23 * MathF.Tau), 1.2f));
        Add("door", 0.5f, Door);
        Add("wind", 0.3f, Wind);

        Add("coins", 0.45f, () => Chinks(0.6f, count: 7, lowest: 3300, highest: 5200));
        Add("click", 0.3f, () => new Synth(0.08f).Burst(0, 0.03f, 1500, 0.6f, 4).Ring(0, 0.06f, 520));
        Add("denied", 0.4f, () => Notes(0.5f, gap: 0.11f, "Bb2 A2"));
        Add("count", 0.45f, () => new Synth(0.3f).Ring(0, 0.3f, 660).Ring(0, 0.12f, 1320, 0.3f));
        Add("go", 0.5f, () => new Synth(0.9f).Ring(0, 0.9f, 990).Ring(0, 0.7f, 1320, 0.6f));
        Add("checkpoint", 0.5f, () => Notes(0.8f, gap: 0.07f, "A4 E5 A5"));
        Add("win", 0.6f, () => Notes(2.4f, gap: 0.11f, "G2 D3 G3 B3 D4 G4 B4 D5 G5"));
        Add("lose", 0.55f, () => Notes(2.6f, gap: 0.32f, "E4 C4 B3 E3 E2"));

        // Finish runs last, after the whole mix is made, because the peak applies to the sum of
        // the layers.
        void Add(string name, float peak, Func<Synth> make) => catalog.Add(name, () => make().Finish(peak));
    }

    /// <summary>
    /// A sharp crack, a boom that drops to 48 Hz, and a longer low rumble at three times the boom's
    /// pitch. For the pistol that rumble is 570 Hz for 0.495 s, and for the rifle 390 Hz for 0.825
    /// s.
    /// </summary>
    private static Synth Shot(float seconds, float crackHertz, float boomHertz) => new Synth(seconds)
        .Burst(0, 0.06f, crackHertz, 1.3f, 0.6f)
        .Ring(0, 0.2f, boomHertz, 1.1f, glideTo: 48)
        .Burst(0, seconds * 0.55f, boomHertz * 3, 0.6f, 0.7f)
        .Echo(0.19f, 0.33f);

    /// <summary>
    /// Each pair is a start time and a pitch, all added to one synth. A click is a short burst with
    /// a faint ring at a quarter of its pitch: 1700 gives 425. Times must leave room before the end
    /// for the 0.05 s burst.
    /// </summary>
    private static Synth Clicks(float seconds, params (float At, float Hertz)[] clicks) =>
        clicks.Aggregate(new Synth(seconds), (synth, click) =>
            synth.Burst(click.At, 0.05f, click.Hertz, 1, 6).Ring(click.At, 0.03f, click.Hertz / 4, 0.4f));

    /// <summary>Small bright things falling on one another.</summary>
    private static Synth Chinks(float seconds, int count, float lowest, float highest)
    {
        // Seeding with the count makes glass and coins differ from each other while each stays the
        // same at every build.
        var (synth, random) = (new Synth(seconds), new Random(count));
        for (var i = 0; i < count; i++)
        {
            // Starts are spread over the first 55% of the sound, with a little jitter. For glass
            // the last falls at no more than 0.33 s and rings for 0.22, so it ends inside the 0.6.
            var (at, hertz) = (seconds * 0.55f * i / count + random.Range(0, 0.02f), random.Range(lowest, highest));
            synth.Ring(at, 0.22f, hertz, 0.5f).Ring(at, 0.12f, hertz * 1.47f, 0.3f);
        }

        return synth;
    }

    // A bell's overtones are not whole multiples of its note: hum, prime, minor third, fifth, octave and above.
    private static Synth Bell() => new[] { 0.5f, 1, 1.19f, 1.5f, 2, 2.74f, 4.07f }
        .Aggregate(new Synth(3).Burst(0, 0.02f, 2500), (synth, overtone) =>
            synth.Ring(0, 3 / MathF.Sqrt(overtone), 620 * overtone, 0.6f));

    /// <summary>A slap on the water, the hiss of the spray, and drops that fall back with rising chirps.</summary>
    private static Synth Splash()
    {
        var (synth, random) = (new Synth(0.6f).Burst(0, 0.05f, 600, 0.9f, 2).Swish(0.01f, 0.4f, 3200, 900, 0.8f), new Random(5));
        for (var drop = 0; drop < 7; drop++)
        {
            // The latest drop starts at 0.5 and lasts 0.05, within the 0.6 s. The order of the
            // random draws is part of the sound: swapping them changes every drop.
            var (at, hertz) = (random.Range(0.08f, 0.5f), random.Range(800f, 1700f));
            synth.Ring(at, 0.05f, hertz, 0.3f, glideTo: hertz * 1.7f);
        }

        return synth;
    }

    /// <summary>
    /// The creak is a breathless voice gliding through three low pitches for 0.5 s. The ring and
    /// burst of the door shutting begin just as it ends.
    /// </summary>
    private static Synth Door() => new Synth(0.8f)
        .Say(0, new Utterance(0.5f, [38, 75, 52], Vowel.Eh, Vowel.Ee) { Breath = 0 }, 0.8f)
        .Ring(0.5f, 0.22f, 95)
        .Burst(0.5f, 0.1f, 420, 0.5f, 3);

    private static Synth Wind()
    {
        const float Seconds = 12;
        const float GustSeconds = 6;
        var (synth, random) = (new Synth(Seconds) { Wraps = true }, new Random(3));
        // A gust starts every 2 s and lasts 6, so three overlap at any moment. The last two, at 8
        // and 10, run past the 12 s end, and Wraps carries them on into the beginning so the loop
        // has no seam. Keep the length a whole multiple of the step.
        for (var at = 0f; at < Seconds; at += GustSeconds / 3)
        {
            var (hertz, strength) = (random.Range(220f, 420f), random.Range(0.5f, 1f));
            // The same swell drives pitch and strength, so the wind rises in tone as it grows
            // louder.
            synth.Noise(at, GustSeconds, time => hertz * (1 + 0.6f * Synth.Swell(time, GustSeconds)),
                time => strength * Synth.Swell(time, GustSeconds), 1.8f);
        }

        return synth;
    }

    private static Utterance Whistled(float seconds, params float[] pitches) =>
        new(seconds, pitches, Vowel.Oh, Vowel.Oh) { Breath = 0.04f };

    /// <summary>
    /// Each note starts one gap after the last and rings until the end of the sound, so the notes
    /// pile up into a chord. In the winning tune the ninth starts at 0.88 s and has 1.52 left.
    /// Names need exactly one space between them, since a double space would pass an empty name to
    /// Tune.Hertz, and the last start must come before the end.
    /// </summary>
    private static Synth Notes(float seconds, float gap, string notes) => notes.Split(' ').Index()
        .Aggregate(new Synth(seconds), (synth, note) =>
            synth.Pluck(note.Index * gap, seconds - note.Index * gap, Tune.Hertz(note.Item)));
}
