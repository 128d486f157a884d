using Torvane.AI;

namespace Torvane.Missions;

/// <summary>
/// Keeps count of a bounty's men, points the objective at the nearest, and tells once when the last has fallen.
/// </summary>
public sealed class Gang : Component
{
    public EventList Beaten = new();

    /// <summary>Runs <see cref="LingerSeconds"/> after <see cref="Beaten"/>.</summary>
    public EventList Finished = new();

    public float LingerSeconds;

    private List<Health> standing = [];
    private Objective objective = null!;

    protected override void OnFirstFrame()
    {
        standing = [.. Require<BountyPosterDistanceHandler>().enemies.Select(enemy => enemy.Require<Health>())];
        objective = Require<Objective>();
        ShowCount();
    }

    protected override void OnFrame()
    {
        if (standing.RemoveAll(man => !man.IsAlive || !man.alive) is var fallen and > 0)
        {
            World.Preferences.Add(StaticStringManger.FugutiveNumber, fallen);
            ShowCount();
        }

        var player = MainManager.Instance.Player.Transform;
        objective.Target = standing.MinBy(man => Vector3.DistanceSquared(man.Transform.Position, player.Position))?.Transform;
        if (standing.Count > 0)
            return;

        Enabled = false;
        objective.Clear();
        // The pay, and everything else that the win changes, reaches the disk at once and whole.
        World.SaveTogether(Beaten.Invoke);
        CallLater(Finished.Invoke, LingerSeconds);
    }

    private void ShowCount() => objective.Text = $"{Require<LevelSpecs>().Title}: bring them all down. {standing.Count} left.";
}
