namespace Torvane.Staging;

/// <summary>
/// How far a player's hands and eyes fall short of a machine's: every input is bound by these, whoever gives it.
/// </summary>
/// <param name="ReactionSeconds">What is seen is acted on this much later.</param>
/// <param name="TurnDegreesPerSecond">The fastest that the view is ever swung round.</param>
/// <param name="AimErrorDegrees">Every aim lands somewhere within this angle of the point meant.</param>
/// <param name="Seed">Seeds the aiming errors, so that a run repeats.</param>
public sealed record Limits(float ReactionSeconds, float TurnDegreesPerSecond, float AimErrorDegrees, int Seed = 1)
{
    /// <summary>A steady, practised player.</summary>
    public static Limits Person { get; } = new(0.3f, 360, 1.5f);

    /// <summary>A new player with a mouse: slower to see, to swing round and to settle the aim.</summary>
    public static Limits Slow { get; } = new(0.5f, 240, 3);

    /// <summary>No limits at all: the reach of a test that only drives the game to a place.</summary>
    public static Limits None { get; } = new(0, float.PositiveInfinity, 0);

    public int ReactionFrames => (int)MathF.Round(ReactionSeconds / Stage.FrameSeconds);
}
