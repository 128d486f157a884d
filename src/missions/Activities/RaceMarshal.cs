namespace Torvane.Missions;

/// <summary>Runs a race once it is off: opens the gates one after another, and shows the player's place in the field.</summary>
public sealed class RaceMarshal : Component
{
    /// <summary>Metres beyond the open gate at which the player has plainly missed it.</summary>
    private const float Overshoot = 6;

    private static readonly string[] Ordinals = ["1st", "2nd", "3rd", "4th", "5th"];

    private float playerProgress;

    public HorseRacingMissionLevel Race { get; set; } = null!;
    public Course Course { get; set; } = null!;
    public List<Rival> Rivals { get; set; } = [];

    /// <summary>Opened after the last checkpoint, since a lap begins under the finishing gate.</summary>
    public SceneObject Finish { get; set; } = null!;

    public SceneObject TurnBack { get; set; } = null!;
    public Label Place { get; set; } = null!;
    public Color PaidColor { get; set; } = Theme.Parchment;
    public Color UnpaidColor { get; set; } = Theme.Parchment;

    protected override void OnFrame()
    {
        if (Race.RaceEnd)
            return;

        // A checkpoint's first child is its light and its trigger.
        var next = Race.CheckPoints.Find(checkpoint => checkpoint.IsActive)?.Children[0] ?? Finish;
        next.SetActive(true);

        var gate = next.GetInParents<CoursePlace>()!.Metres;
        var reached = Course.Progress(MainManager.Instance.Player.Transform.Position, playerProgress);
        TurnBack.SetActive(reached > gate + Overshoot);
        playerProgress = MathF.Min(reached, gate);
        ShowPlace();
    }

    private void ShowPlace()
    {
        var ahead = Rivals.Count(rival => rival.HasFinished || rival.Progress > playerProgress);
        Place.Text = Ordinals[ahead];
        Place.Color = ahead <= HorseRacingMissionLevel.MostRivalsAhead ? PaidColor : UnpaidColor;
    }
}
