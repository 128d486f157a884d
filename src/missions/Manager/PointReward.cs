namespace Torvane.Missions;

/// <summary>A line of the win panel: what it is for, and how much.</summary>
public sealed class PointReward : Component
{
    public Label Texet = null!;
    public Label rewardText = null!;
}
