namespace Torvane.Missions;

/// <summary>Shows a hunt's score, points to the animal to go for next, and reports when enough are down.</summary>
public sealed class HuntTally : Component
{
    /// <summary>Time to see the last one fall.</summary>
    private const float FilledDelay = 1.5f;

    private int shownKills = -1;

    public HuntingMissionLevel Hunt { get; set; } = null!;
    public Label Score { get; set; } = null!;
    public Objective Objective { get; set; } = null!;
    public EventList Filled { get; } = new();

    protected override void OnFrame()
    {
        // A wounded animal comes before a nearer sound one, so that the player can finish what he began.
        var player = MainManager.Instance.Player.Transform.Position;
        Objective.Target = Hunt.Quarry
            .MinBy(animal => (IsSound(animal), Vector3.DistanceSquared(animal.Transform.Position, player)))?.Transform;

        var kills = Hunt.Kills;
        if (kills == shownKills)
            return;
        shownKills = kills;
        Score.Text = $"{kills} of {Hunt.MaxKillCount}";
        if (kills < Hunt.MaxKillCount)
            return;
        Enabled = false;
        Objective.Clear();
        CallLater(Filled.Invoke, FilledDelay);
    }

    private static bool IsSound(SceneObject animal)
    {
        var body = animal.Require<Creature>();
        return body.Health == body.MaxHealth;
    }
}
