namespace Torvane.Missions;

/// <summary>Places one bounty's gang at a time, apart from the missions, and removes it when the player strays too far.</summary>
public sealed class BountyPosterHandler : Component
{
    private const int Bounty = 4;

    public static BountyPosterHandler instance = null!;

    public SceneObject? currentLevel;
    public bool CheckDistance;

    /// <summary>The farthest that the player may be from any of the gang, whatever the name says.</summary>
    public float MinDistWithPlayer;

    public BountyPosterDistanceHandler? currentLevelEnemies;
    public bool LevelSpawn;

    /// <summary>The day placed last.</summary>
    public int levelnodummy;

    public EventList Started = new();

    /// <summary>Runs when the gang is taken away, beaten or not.</summary>
    public EventList Ended = new();

    public EventList Abandoned = new();

    public bool CanStart => !LevelMagaer.instance.inMission && !LevelSpawn;

    /// <summary>The template of a bounty day, if the catalogue has that day.</summary>
    public static Template? LevelOf(int day) =>
        LevelMagaer.instance.AllMissions[Bounty].missionDay.ElementAtOrDefault(day)?.LevelPrefab;

    public void LevelStart(int levelNo)
    {
        if (!CanStart || LevelOf(levelNo) is not { } level)
            return;
        levelnodummy = levelNo;
        currentLevel = World.Scenes.Spawn(level, LevelMagaer.instance.SceneObject);
        currentLevelEnemies = currentLevel.Require<BountyPosterDistanceHandler>();
        LevelSpawn = true;
        // A try that is lost, by a death or by riding off, gives back the rounds that it spent.
        LevelMagaer.instance.TakeStake();
        Started.Invoke();
        SendEvent("start");
    }

    public void LevelDestroy()
    {
        // An abandoned level still has its end reported; only a handler that never placed one has nothing to say.
        if (currentLevel is null)
            return;
        RemoveLevel();
        LevelMagaer.instance.ForgetStake();
        SendEvent("end");
    }

    protected override void OnWake()
    {
        if (!instance.IsAlive)
            instance = this;
    }

    protected override void OnFrame()
    {
        if (!CheckDistance || !HasStrayed())
            return;
        RemoveLevel();
        LevelMagaer.instance.GiveBackStake();
        Abandoned.Invoke();
    }

    private bool HasStrayed()
    {
        var hasStrayed = false;
        foreach (var enemy in currentLevelEnemies?.enemies ?? [])
        {
            if (!enemy.IsAlive)
                continue;
            var distance = Vector3.Distance(MainManager.Instance.Player.Transform.Position, enemy.Transform.Position);
            if (distance <= MinDistWithPlayer)
                continue;

            // Only the distance that ends the fight is logged: one line in every frame would soon fill the log.
            Log.Info($"{distance}");
            hasStrayed = true;
        }

        return hasStrayed;
    }

    private void RemoveLevel()
    {
        Destroy(currentLevel);
        (LevelSpawn, CheckDistance) = (false, false);
        Ended.Invoke();
    }

    private void SendEvent(string moment) => Analytics.LogEvent($"openworldl_BountyPoster{levelnodummy + 1}_{moment}");
}
