namespace Torvane.Engine;

public sealed partial class Animator
{
    private Pose? pose;
    private bool hasLookedForRig;

    /// <summary>Puts the bones into a base-layer state's pose at a time, at once, whether or not the animator is running.</summary>
    public void Sample(string state, float seconds)
    {
        if (Find(state, 0)?.Clip is not { } clip || RestingPose() is not { } sampled)
            return;
        var cycles = seconds / clip.Length;
        clip.Sample(new ClipMoment(this, seconds, clip.Loops ? Maths.Repeat(cycles, 1) : Maths.Clamp01(cycles)), sampled);
        sampled.Rig.Apply(sampled);
    }

    private void PoseIfSeen()
    {
        if (RestingPose() is not { } posed)
            return;
        foreach (var player in Players)
            player.PoseOnto(posed);
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is IPoseModifier modifier and Component { IsRunning: true })
                modifier.Adjust(posed);
        }

        posed.Rig.Apply(posed);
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
