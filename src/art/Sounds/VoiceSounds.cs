/*
 * Fills the asset catalog with calls that Synth.Say makes from tables of pitches, mouths and
 * peaks. Register adds the nine OtherCalls as they stand, then crosses two speakers, six human
 * calls and three takes into 36 more. Each Utterance is worked out at registration, but its
 * samples are made only when the function given to the catalog runs.
 */
using static Torvane.Art.Vowel;

namespace Torvane.Art;

/// <summary>The wordless calls of people and animals.</summary>
public sealed class VoiceSounds : IAssetSource
{
    private static readonly (string Name, float Pitch, float Mouth)[] Speakers = [("man", 1, 1), ("woman", 1.85f, 1.17f)];

    // Each call comes in three takes, a little apart in pitch and length, so that a gang does not speak with one voice.
    private static readonly (float Pitch, float Length)[] Takes = [(1, 1), (0.87f, 1.15f), (1.14f, 0.88f)];

    // A voice is a held buzz, so its peak is set lower than a gunshot's for it to stay under one.
    private static readonly (string Name, float Peak, Utterance Call)[] HumanCalls =
    [
        ("hum", 0.1f, new(0.9f, [110, 132, 123, 147, 110], Mm, Mm) { Breath = 0.03f }),
        ("alert", 0.45f, new(0.32f, [115, 120, 185], Uh, Mm)),
        ("shout", 0.35f, new(0.4f, [170, 235, 205, 160], Eh, Ah) { Breath = 0.25f }),
        ("call", 0.35f, new(0.7f, [175, 240, 235, 190], Eh, Ee)),
        ("hurt", 0.6f, new(0.24f, [200, 165, 115], Ah, Uh) { Breath = 0.35f }),
        ("death", 0.6f, new(0.9f, [210, 190, 130, 75], Ah, Oh) { Breath = 0.35f, Quaver = (11, 0.2f) }),
    ];

    /// <summary>
    /// PitchAt glides between neighbours, so a call needs at least two pitches; the snort has just
    /// that.
    /// </summary>
    private static readonly (string Name, float Peak, Utterance Call)[] OtherCalls =
    [
        ("hurt", 0.6f, new(0.22f, [175, 150, 105], Uh, Oh) { Breath = 0.4f }),
        ("neigh", 0.28f, new(1.3f, [620, 1080, 930, 700, 480, 260], Ee.Scaled(1.5f), Ah) { Quaver = (11, 0.55f), Breath = 0.2f }),
        ("snort", 0.4f, new(0.55f, [48, 34], Oh, Uh) { Quaver = (27, 0.9f), Breath = 0.65f }),
        ("bark", 0.65f, new(0.17f, [330, 480, 260], Ah, Oh) { Breath = 0.35f }),
        ("growl", 0.5f, new(0.9f, [72, 92, 66], Oh, Uh) { Quaver = (29, 0.8f), Breath = 0.3f }),
        ("grunt", 0.55f, new(0.3f, [62, 95, 50], Oh, Eh) { Quaver = (38, 0.7f), Breath = 0.3f }),
        ("yelp", 0.55f, new(0.3f, [850, 1250, 640], Eh.Scaled(1.6f), Ah)),
        ("bleat", 0.55f, new(0.5f, [560, 760, 690, 480], Eh.Scaled(1.3f), Ah) { Quaver = (13, 0.25f), Breath = 0.25f }),
        ("squeal", 0.55f, new(0.42f, [880, 1500, 1350, 820], Ee.Scaled(1.2f), Eh) { Quaver = (33, 0.35f), Breath = 0.4f }),
    ];

    public void Register(AssetCatalog catalog)
    {
        foreach (var (name, peak, call) in OtherCalls)
            Add(name, peak, call);

        // Index numbers the takes from 0 and that number ends the asset's name, so reordering
        // Takes changes which sound a name gives.
        var takes = from speaker in Speakers from kind in HumanCalls from take in Takes.Index() select (speaker, kind, take);
        foreach (var (speaker, (name, peak, call), (number, take)) in takes)
        {
            // The copy keeps Breath and Quaver and gets its own pitch array, so the table stays
            // unchanged. For "voice-woman-hum-1" the length is 0.9 * 1.15 = 1.035 seconds and the
            // first pitch 110 * 1.85 * 0.87, about 177 hertz.
            Add($"voice-{speaker.Name}-{name}-{number}", peak, call with
            {
                Seconds = call.Seconds * take.Length,
                Pitches = [.. call.Pitches.Select(pitch => pitch * speaker.Pitch * take.Pitch)],
                From = call.From.Scaled(speaker.Mouth),
                To = call.To.Scaled(speaker.Mouth),
            });
        }

        // Finish scales the loudest sample to the peak, so the table's peak sets the level however
        // strong the raw voice comes out.
        void Add(string name, float peak, Utterance call) =>
            catalog.Add(name, () => new Synth(call.Seconds).Say(0, call).Finish(peak));
    }
}
