namespace Torvane.Missions;

/// <summary>The third story day, which opens the world and never ends.</summary>
public sealed class MissionThree : Component
{
    public Transform PlayerPosition = null!;
    public Transform horsePosition = null!;

    protected override void OnFirstFrame()
    {
        var hub = MainManager.Instance;
        hub.EnableDisableAllPoints(true);
        if (hub.Player.Parent is null)
            hub.Player.Transform.MoveTo(PlayerPosition);
        hub.CurHorse!.Transform.MoveTo(horsePosition);
        LevelMagaer.instance.inMission = false;
    }
}
