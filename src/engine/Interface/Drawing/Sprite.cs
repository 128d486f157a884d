namespace Torvane.Engine;

/// <summary>A picture for the interface: four bytes a pixel (red, green, blue, straight alpha), top row first.</summary>
public sealed class Sprite(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;
}
