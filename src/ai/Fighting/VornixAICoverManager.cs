namespace Torvane.AI;

/// <summary>Marks a cover as taken, so that two gunmen never make for the same one.</summary>
public sealed class VornixAICoverManager : Component
{
    public Transform? occupiedBy;
}
