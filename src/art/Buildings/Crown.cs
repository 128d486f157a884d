namespace Torvane.Art;

/// <summary>How a false front ends at the top.</summary>
internal enum Crown
{
    Level,
    Stepped,
    Peaked,
    Arched,
}
