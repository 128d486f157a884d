namespace Torvane.Desktop;

/// <summary>One copy of an instanced mesh, laid out as the shaders read it.</summary>
internal readonly record struct GpuInstance(Vector3 Position, float Scale, float YawSine, float YawCosine, PackedColor Tint)
{
    public static VertexField[] Fields { get; } = [new(4), new(2), VertexField.Packed];

    public static GpuInstance Of(in Instance instance, float growth)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(instance.Yaw));
        return new GpuInstance(instance.Position, instance.Scale * growth, sine, cosine, new PackedColor(instance.Tint));
    }
}
