namespace Torvane.Game;

/// <summary>Shows what one achievement asks and pays, how far along it is, and whether it has been claimed.</summary>
public sealed class AchievementCard : Component
{
    public int Slot;
    public Label Target = null!;
    public Label Reward = null!;
    public Image Bar = null!;
    public SceneObject ClaimedMark = null!;

    private AchievementAndProfileManager Profile => field ??= SceneObject.GetInParents<AchievementAndProfileManager>()!;

    protected override void OnLateFrame()
    {
        var (achievement, target) = (Achievement.All[Slot], Profile.TargetNumber[Slot]);
        Target.Text = $"/ {target}";
        Reward.ShowCoins(Profile.RewardAmouts[Slot]);
        Bar.Fill = Math.Min((float)achievement.Progress / target, 1);
        ClaimedMark.SetActive(achievement.IsClaimed);
    }
}
