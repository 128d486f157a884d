namespace Torvane.Engine;

/// <summary>One upright copy of a mesh, in world space. The yaw is in degrees.</summary>
public readonly record struct Instance(Vector3 Position, float Yaw, float Scale, Color Tint)
{
    public Instance(Vector3 position, float yaw = 0, float scale = 1)
        : this(position, yaw, scale, Color.White)
    {
    }
}
