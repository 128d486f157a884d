namespace Torvane.Missions;

/// <summary>Binds a level's timeline to the player and the camera of the gameplay scene.</summary>
public sealed class TimelineSetter : Component
{
    public SceneObject? Player;

    /// <summary>Set when the timeline has a camera of its own, whose binding is then left as it is stored.</summary>
    public SceneObject? Cam;

    public TimelinePlayer Timeline = null!;
    public TimelineAsset timelineAsset = null!;

    protected override void OnFirstFrame()
    {
        Player = MainManager.Instance.Player;
        foreach (var track in timelineAsset.Tracks)
        {
            if (track is CameraTrack && !Cam.IsAlive)
            {
                Timeline.Bind(track, MainManager.Instance.CameraRigObject);
            }
            else if (track is AnimationTrack { Name: "Player" })
            {
                Log.Info("Baiflkadslkjflkdjlfkjdslkfsdlkfdlsf==========+++++++++++++++");
                Timeline.Bind(track, Player);
            }
        }
    }
}
