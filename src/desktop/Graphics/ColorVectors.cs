namespace Torvane.Desktop;

/// <summary>Colours as shader values.</summary>
internal static class ColorVectors
{
    public static Vector3 Rgb(this Color color) => new(color.R, color.G, color.B);

    public static Vector4 Rgba(this Color color) => new(color.Rgb(), color.A);

    /// <summary>The colour as an amount of light, by the same square law that the shaders use.</summary>
    public static Vector3 Light(this Color color) => color.Rgb() * color.Rgb();
}
