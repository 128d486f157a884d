namespace Torvane.Engine;

/// <summary>One direction of a navigation link, tied to the cells at its ends.</summary>
internal sealed record Jump(Spot From, Spot To)
{
    public LinkCrossing Crossing { get; } = new(From.Position, To.Position);
}
