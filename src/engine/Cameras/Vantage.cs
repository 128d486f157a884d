namespace Torvane.Engine;

/// <summary>
/// A view that draws nothing itself: the <see cref="CameraDirector"/> gives the real camera to the one that ranks highest.
/// </summary>
public class Vantage : Component
{
    /// <summary>The highest running camera is shown; among equals, the one enabled last.</summary>
    public int Priority { get; set; } = 10;

    public float FieldOfView { get; set; } = 50;

    /// <summary>How long the director takes to move over to this camera; 0 cuts.</summary>
    public float BlendSeconds { get; set; }

    /// <summary>Something to keep in the middle of the picture, in place of this object's own rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>A point that must stay in sight, such as the player's head: leaves and thin things before it thin out.</summary>
    public Vector3? Sight { get; protected set; }

    /// <summary>Whether the director shows this view, or blends to it.</summary>
    public bool IsShown { get; internal set; }

    public Viewpoint View => new(
        Transform.Position,
        LookAt.IsAlive ? Quaternion.Facing(LookAt.Position - Transform.Position) : Transform.Rotation,
        FieldOfView);

    protected override void OnEnable() => World.Vantages.Add(this);

    protected override void OnDisable()
    {
        World.Vantages.Remove(this);
        IsShown = false;
    }
}
