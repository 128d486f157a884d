namespace Torvane.Missions;

/// <summary>What the offer of an open-world day says. It is read from the template, before the level is placed.</summary>
public sealed class LevelSpecs : Component
{
    public string Title = "";
    public string Dailouge = "";

    /// <summary>Only shown: what is paid is the sum of the level's reward lines.</summary>
    public int Reward;

    protected override void OnCheck(ContentCheck check)
    {
        if (Get<LevelRef>()?.dayPointReward.Sum() is { } paid && paid != Reward)
            check.Fault(nameof(Reward), $"offers {Reward}, but the reward lines pay {paid}");
    }
}
