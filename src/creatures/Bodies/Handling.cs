namespace Torvane.Creatures;

/// <summary>How fast and how nimble a creature is, in metres, seconds and degrees. The defaults are a person's.</summary>
public sealed class Handling
{
    public float CruiseSpeed { get; set; } = 4.4f;

    public float SprintSpeed { get; set; } = 6.8f;

    public float Acceleration { get; set; } = 22;

    public float Braking { get; set; } = 26;

    public float StandingTurnRate { get; set; } = 900;

    public float SprintingTurnRate { get; set; } = 420;

    /// <summary>How eagerly a wrong heading is put right, per second. Low values feel heavy.</summary>
    public float Agility { get; set; } = 14;

    public float JumpSpeed { get; set; } = 6;

    /// <summary>Zero for a creature without wings.</summary>
    public float FlightSpeed { get; set; }

    public float TurnRateAt(float speed) =>
        Maths.Lerp(StandingTurnRate, SprintingTurnRate, Maths.Clamp01(MathF.Abs(speed) / SprintSpeed));

    /// <summary>The last of the speed comes slowest, so each gait is seen on the way up.</summary>
    public float AccelerationAt(float speed) => Acceleration * Maths.Lerp(1, 0.6f, Maths.Clamp01(speed / SprintSpeed));
}
