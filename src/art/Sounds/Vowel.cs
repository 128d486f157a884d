namespace Torvane.Art;

/// <summary>The two resonances, in hertz, that give a voice the shape of a mouth.</summary>
internal readonly record struct Vowel(float Low, float High)
{
    public static readonly Vowel Ah = new(750, 1200);
    public static readonly Vowel Eh = new(550, 1850);
    public static readonly Vowel Ee = new(320, 2250);
    public static readonly Vowel Oh = new(480, 850);
    public static readonly Vowel Uh = new(600, 1050);
    public static readonly Vowel Mm = new(240, 700);

    public Vowel Scaled(float factor) => new(Low * factor, High * factor);
}
