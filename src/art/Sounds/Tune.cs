namespace Torvane.Art;

/// <summary>The valley's tune: a slow waltz in E minor for two guitars, made to loop.</summary>
public sealed class Tune : IAssetSource
{
    private const float Beat = 0.66f;
    private const int BeatsInBar = 3;

    // The bass note and then the three strings that are picked over it.
    private static readonly Dictionary<string, string> Chords = new()
    {
        ["Em"] = "E2 B2 E3 G3",
        ["G"] = "G2 D3 G3 B3",
        ["D"] = "D3 A2 D3 F#3",
        ["C"] = "C3 G2 E3 G3",
        ["Am"] = "A2 E3 A3 C4",
        ["B"] = "B2 F#3 A3 D#3",
    };

    // A bar is its chord and three beats of melody; a dash lets the last note ring on.
    private static readonly string[] Bars =
    [
        "Em - - -", "Em - - B3",
        "Em E4 - G4", "Em B4 - A4", "G G4 - D4", "G B3 - D4", "C E4 - G4", "Am A4 G4 E4", "B F#4 - -", "B - - B3",
        "Em E4 - G4", "Em B4 - D5", "C E5 - D5", "G B4 - G4", "Am A4 B4 A4", "D F#4 - D4", "Em E4 - -", "Em - G4 A4",
        "G B4 - D5", "D A4 - F#4", "C G4 A4 G4", "Em E4 - G4", "Am A4 - C5", "B B4 A4 F#4", "Em E4 - -", "Em - - -",
    ];

    public void Register(AssetCatalog catalog) => catalog.Add("tune", Play);

    /// <summary>The pitch of a note such as "A4", "F#3" or "Bb2".</summary>
    internal static float Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0);
        return 440 * MathF.Pow(2, note[^1] - '4' + (semitone - 9) / 12f);
    }

    private static SoundClip Play()
    {
        var synth = new Synth(Bars.Length * BeatsInBar * Beat) { Wraps = true };
        foreach (var (index, bar) in Bars.Select(bar => bar.Split(' ')).Index())
        {
            var start = index * BeatsInBar * Beat;
            Pick(synth, start, Chords[bar[0]].Split(' '));
            foreach (var (beat, note) in bar.Skip(1).Index().Where(each => each.Item != "-"))
                synth.Pluck(start + beat * Beat, 2.2f, Hertz(note), 0.9f);
        }

        return synth.Echo(Beat / 2, 0.25f).Finish(0.5f);
    }

    private static void Pick(Synth synth, float start, string[] strings)
    {
        synth.Pluck(start, Beat * BeatsInBar, Hertz(strings[0]), 0.6f);
        foreach (var (eighth, index) in new[] { 1, 2, 3, 2, 1 }.Index())
            synth.Pluck(start + (eighth + 1) * Beat / 2, Beat * 1.6f, Hertz(strings[index]), 0.28f);
    }
}
