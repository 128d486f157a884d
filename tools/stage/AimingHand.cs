namespace Torvane.Staging;

/// <summary>
/// The small miss of a hand that aims: somewhere within the limit's angle of the point meant, drawn afresh for each shot.
/// </summary>
public sealed class AimingHand
{
    private readonly Limits limits;
    private readonly Random random;

    public AimingHand(Limits limits)
    {
        (this.limits, random) = (limits, new Random(limits.Seed));
        Miss();
    }

    /// <summary>Degrees to the right and downwards of the point meant.</summary>
    public Vector2 Error { get; private set; }

    /// <summary>A shot has gone, so the next one is aimed anew. Spread evenly over the disc of the limit's angle.</summary>
    public void Miss()
    {
        var angle = random.NextSingle() * MathF.Tau;
        var share = MathF.Sqrt(random.NextSingle());
        Error = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * share * limits.AimErrorDegrees;
    }
}
