/*
 * Gives the navigation control the player as its target once, if asked, then switches that control
 * by distance on every physics step.
 */
namespace Torvane.Missions;

/// <summary>Lets the navigation control on its object run only while the player is near.</summary>
public sealed class PlayerCheckAi : Component
{
    public float MinDistWithPlayer = 5;
    public bool FollowPlayer;

    public void SetDistance(float Val) => MinDistWithPlayer = Val;

    protected override void OnFirstFrame()
    {
        if (FollowPlayer)
            Require<NavigationControl>().SetTarget(MainManager.Instance.Player.Transform, move: true);
    }

    protected override void OnPhysicsStep()
    {
        if (!MainManager.Instance.IsAlive)
            return;
        var distance = Vector3.Distance(MainManager.Instance.Player.Transform.Position, Transform.Position);
        // Strictly nearer: at the default 5, 4.9 enables it and 5 does not. A state set elsewhere
        // lasts only until the next step.
        Require<NavigationControl>().Enabled = distance < MinDistWithPlayer;
    }
}
