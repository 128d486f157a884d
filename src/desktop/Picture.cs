/*
 * Holds one image in native memory and turns it into a sheet or PNG bytes. OfBoundTarget reads the
 * pixels of the render target bound at that moment, Sheet tiles pictures into a new one, and ToPng
 * encodes the result. Dispose releases the native memory, and Sheet leaves its inputs for their
 * owners to dispose.
 */
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Torvane.Desktop;

/// <summary>A drawn frame in memory.</summary>
public sealed unsafe class Picture : IDisposable
{
    private Image image;

    private Picture(Image image) => this.image = image;

    /// <summary>Lays pictures of one size out in rows, scaled to make a sheet of the given width.</summary>
    public static Picture Sheet(IReadOnlyList<Picture> pictures, int columns, int width)
    {
        // Needs at least one picture and one column. Rows round up: 7 pictures in 3 columns give
        // (7 + 2) / 3 = 3.
        var (first, rows) = (pictures[0].image, (pictures.Count + columns - 1) / columns);
        var sheet = Raylib.GenImageColor(first.Width * columns, first.Height * rows, Raylib_cs.Color.Black);
        var whole = new Rectangle(0, 0, first.Width, first.Height);
        for (var i = 0; i < pictures.Count; i++)
        {
            var cell = whole with { X = i % columns * first.Width, Y = i / columns * first.Height };
            Raylib.ImageDraw(ref sheet, pictures[i].image, whole, cell, Raylib_cs.Color.White);
        }

        // Only shrinks. A 2560x1440 sheet at width 1000 gets height 1440 * 1000 / 2560 = 562.
        if (sheet.Width > width)
            Raylib.ImageResize(ref sheet, width, sheet.Height * width / sheet.Width);
        return new Picture(sheet);
    }

    public byte[] ToPng()
    {
        var length = 0;
        fixed (byte* type = ".png"u8)
        {
            var encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            // Copied to managed memory before the native buffer is freed.
            var bytes = new ReadOnlySpan<byte>(encoded, length).ToArray();
            Raylib.MemFree(encoded);
            return bytes;
        }
    }

    public void Dispose() => Raylib.UnloadImage(image);

    internal static Picture OfBoundTarget(WindowSize size) => new(new Image
    {
        Data = Rlgl.ReadScreenPixels(size.Width, size.Height),
        Width = size.Width,
        Height = size.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    });
}
