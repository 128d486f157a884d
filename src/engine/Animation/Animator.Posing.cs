namespace Torvane.Engine;

public sealed partial class Animator
{
    // Within this many metres a body behind the camera may still throw its shadow into the picture.
    private const float Nearby = 14;
    private const float Distant = 60;

    // From here on a man is hardly ten pixels tall, and a stride barely shows.
    private const float Remote = 150;
    private const float WidestViewCosine = 0.45f;
    private const int DistantFrames = 3;
    private const int RemoteFrames = 12;
    private const int UnseenFrames = 20;

    private Pose? pose;
    private bool hasLookedForRig;
    private int framesSincePosed = UnseenFrames;

    /// <summary>
    /// Puts the bones into a base-layer state's pose at a time, at once, whether or not the animator is running.
    /// </summary>
    public void Sample(string state, float seconds)
    {
        if (Find(state, 0)?.Clip is not { } clip || RestingPose() is not { } sampled)
            return;
        var cycles = seconds / clip.Length;
        clip.Sample(new ClipMoment(this, seconds, clip.Loops ? Maths.Repeat(cycles, 1) : Maths.Clamp01(cycles)), sampled);
        sampled.Rig.Apply(sampled);
    }

    // Time, events and root motion go on every frame. Only the bones of a body that hardly shows are moved less often.
    private void PoseIfDue()
    {
        if ((hasLookedForRig && pose is null) || ++framesSincePosed < FramesBetweenPoses() || RestingPose() is not { } posed)
            return;
        framesSincePosed = 0;
        foreach (var player in Players)
            player.PoseOnto(posed);
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is IPoseModifier modifier and Component { IsRunning: true })
                modifier.Adjust(posed);
        }

        posed.Rig.Apply(posed);
    }

    private int FramesBetweenPoses()
    {
        var cameras = World.Rendering.Cameras;
        var frames = cameras.Count == 0 ? 1 : UnseenFrames;
        foreach (var camera in cameras)
        {
            var away = Transform.Position - camera.Transform.Position;
            var distance = away.Length();
            if (distance < Nearby)
                return 1;
            if (Vector3.Dot(away, camera.Transform.Forward) > WidestViewCosine * distance)
                frames = Math.Min(frames, distance switch { < Distant => 1, < Remote => DistantFrames, _ => RemoteFrames });
        }

        return frames;
    }

    private Pose? RestingPose()
    {
        if (!hasLookedForRig && Graph.Layers.Exists(layer => layer.States.Exists(state => state.Clip is not null)))
            pose = SceneObject.GetInChildren<Rig>() is { } rig ? new Pose(rig) : null;
        hasLookedForRig = true;
        pose?.Rest();
        return pose;
    }
}
