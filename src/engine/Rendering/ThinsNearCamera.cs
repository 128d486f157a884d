namespace Torvane.Engine;

/// <summary>
/// Thins out a column of light as the camera comes up to it, so that a camera standing in or beside it sees the world
/// through it rather than a wash of its colour. Only the renderer on its own object thins.
/// </summary>
public sealed class ThinsNearCamera : Component
{
    /// <summary>Flat metres from its upright axis, before its scale, within which it is gone.</summary>
    public float clearRadius = 2;

    /// <summary>How many metres farther out it is whole again.</summary>
    public float fadeDistance = 3;

    // After the cameras have moved.
    public override int Order => 200;

    protected override void OnLateFrame()
    {
        if (World.Rendering.MainCamera is { } camera && Get<Renderer>() is { } renderer)
            renderer.OwnOpacity = OpacityAt(camera.Transform.Position);
    }

    /// <summary>How much of it shows to a camera at a point: 0 within the clear radius, 1 past the fade.</summary>
    public float OpacityAt(Vector3 camera)
    {
        var scale = Transform.Scale;
        var across = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var metres = (camera - Transform.Position).Flat.Length();
        return Maths.Clamp01((metres - clearRadius * across) / MathF.Max(fadeDistance, 0.01f));
    }
}
