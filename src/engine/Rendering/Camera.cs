namespace Torvane.Engine;

/// <summary>
/// An eye on the world, looking along its object's forward axis. Viewport points run from 0 to 1, right and down.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 55;

    public float NearClip { get; set; } = 0.15f;

    public float FarClip { get; set; } = 250;

    /// <summary>What must stay in sight: leaves and thin things between the camera and it are drawn thinned out.</summary>
    public Vector3? Sight { get; set; }

    /// <summary>Of the enabled cameras the window shows the highest, and among equals the one enabled last.</summary>
    public int Priority { get; set; }

    /// <summary>Makes this a preview camera: it sees only this object and what is under it, and never takes the window.</summary>
    public SceneObject? Subject { get; set; }

    /// <summary>Half the picture's height, one metre in front of the camera.</summary>
    public float HalfHeight => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    private Vector2 HalfSize => new(HalfHeight * World.Input.ScreenSize.X / World.Input.ScreenSize.Y, -HalfHeight);

    /// <summary>Where a point shows in the viewport. Z is its distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var flat = new Vector2(local.X, local.Y) / (HalfSize * MathF.Max(MathF.Abs(local.Z), 1e-5f));
        return new Vector3((flat + Vector2.One) / 2, local.Z);
    }

    /// <summary>The same in window pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(World.Input.ScreenSize, 1);

    /// <summary>The direction in which the camera sees a viewport point.</summary>
    public Vector3 ViewportDirection(Vector2 point) =>
        Vector3.Transform(Vector3.Normalize(new Vector3((point * 2 - Vector2.One) * HalfSize, 1)), Transform.Rotation);

    protected override void OnEnable() => World.Rendering.Cameras.Add(this);

    protected override void OnDisable() => World.Rendering.Cameras.Remove(this);
}
