using Torvane.Game;

namespace Torvane.Missions.Tests;

/// <summary>Puts a stored level on the stage without riding to it, for the rules that the playthrough does not reach.</summary>
public abstract class MissionTest : IDisposable
{
    protected static MainManager Hub => MainManager.Instance;
    protected static LevelMagaer Manager => LevelMagaer.instance;
    protected Stage Stage { get; } = new();

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int IndexOf(string mission) => Manager.AllMissions.FindIndex(each => each.missionName == mission);

    protected LevelOne StartDayOne()
    {
        Stage.StartStoryDay(0);
        Stage.WatchCutScene("Meeting");
        return Stage.Find<LevelOne>();
    }

    /// <summary>Gives the activity's first day as soon as it has been placed.</summary>
    protected SceneObject PlaceActivity(string mission)
    {
        Stage.OpenCountry();
        var openWorld = Manager.currentLevel;
        Manager.OpenWorldMission(IndexOf(mission));
        return AwaitLevel(after: openWorld);
    }

    /// <summary>The same, but it runs on until the screen has been uncovered.</summary>
    protected SceneObject StartActivity(string mission)
    {
        var level = PlaceActivity(mission);
        Stage.RunUntilUncovered();
        return level;
    }

    protected SceneObject AwaitLevel(SceneObject? after = null)
    {
        Stage.RunUntil(() => Manager.currentLevel != after);
        return Manager.currentLevel!;
    }
}
