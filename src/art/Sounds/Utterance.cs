namespace Torvane.Art;

/// <summary>One wordless call of a person or an animal.</summary>
/// <param name="Seconds">How long it lasts.</param>
/// <param name="Pitches">Hertz at evenly spaced moments, glided through.</param>
/// <param name="From">The mouth at the start.</param>
/// <param name="To">The mouth at the end.</param>
internal sealed record Utterance(float Seconds, float[] Pitches, Vowel From, Vowel To)
{
    /// <summary>The share of hiss in the voice.</summary>
    public float Breath { get; init; } = 0.15f;

    /// <summary>Shakes a second, and how deep they go, as in a whinny or a growl.</summary>
    public (float Hertz, float Depth) Quaver { get; init; } = (6, 0.05f);

    public float PitchAt(float share)
    {
        var place = share * (Pitches.Length - 1);
        var index = Math.Min((int)place, Pitches.Length - 2);
        return Maths.Lerp(Pitches[index], Pitches[index + 1], place - index);
    }
}
