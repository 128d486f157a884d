namespace Torvane.Missions;

/// <summary>A poster on the board. Reading it opens the offer of one bounty day, in that level's own words.</summary>
public sealed class BountyPoster : Component
{
    public int Day;
    public SceneObject Offer = null!;
    public Label Title = null!;
    public Label Words = null!;
    public Label Reward = null!;

    /// <summary>Runs in place of the offer while the player has other work.</summary>
    public EventList Refused = new();

    public void Read()
    {
        if (!BountyPosterHandler.instance.CanStart || BountyPosterHandler.LevelOf(Day) is not { } level)
        {
            Refused.Invoke();
            return;
        }

        var specs = level.Root.Require<LevelSpecs>();
        (Title.Text, Words.Text, Reward.Text) = (specs.Title, specs.Dailouge, $"{specs.Reward}");
        Offer.SetActive(true);
    }
}
