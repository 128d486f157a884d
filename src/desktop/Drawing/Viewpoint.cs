namespace Torvane.Desktop;

/// <summary>A camera as it stands for one picture.</summary>
internal sealed record Viewpoint(Vector3 Eye, Quaternion Rotation, float HalfHeight, float Aspect, float NearClip, float FarClip)
{
    // The camera's far clip culls objects; the projection itself reaches the furthest mountains.
    private const float Horizon = 8000;

    /// <summary>What must stay in sight, such as the player's head; leaves between it and the eye are thinned out.</summary>
    public Vector3? Sight { get; init; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 ViewProjection => Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up) * Projection;

    // Left-handed like the game, with depth from -1 to 1 as the graphics card wants it.
    private Matrix4x4 Projection => new()
    {
        M11 = 1 / (HalfHeight * Aspect),
        M22 = 1 / HalfHeight,
        M33 = (Horizon + NearClip) / (Horizon - NearClip),
        M34 = 1,
        M43 = -2 * Horizon * NearClip / (Horizon - NearClip),
    };

    public static Viewpoint Of(Camera camera, RenderTarget target) => new(
        camera.Transform.Position,
        camera.Transform.Rotation,
        camera.HalfHeight,
        (float)target.Width / target.Height,
        camera.NearClip,
        camera.FarClip)
    { Sight = camera.Sight };
}
