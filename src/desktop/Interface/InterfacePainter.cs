/*
 * Turns a frame's draw commands into batched triangles and letters, in list order, so later
 * commands cover earlier ones. Paint sets up flat drawing in window pixels, moves the scissor when
 * the clip changes, and sends each command on as text, a camera's picture or plain triangles. The
 * previews must already have been painted from the same list, since their textures are looked up
 * by camera. Sprites are uploaded when first met and kept until Dispose.
 */
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Draws the interface's list of triangles and lines of text over the bound target.</summary>
internal sealed class InterfacePainter : IDisposable
{
    private readonly GpuCache<Sprite, Texture2D> sprites = new(Upload, Raylib.UnloadTexture);

    public Fonts Fonts { get; } = new();

    public void Paint(DrawList list, WindowSize size, Previews previews)
    {
        Begin(size);
        // Starts as null so that the first command sets the scissor.
        Rect? clip = null;
        foreach (var command in list.Commands)
        {
            if (command.Clip != clip)
                ClipTo(command.Clip, size);
            clip = command.Clip;
            if (command.Text is { } text)
                Fonts[text.Weight].Draw(text.Text, text.Position, text.Size, text.Spacing, new PackedColor(text.Color));
            else if (command.Preview is { } camera)
                DrawPreview(list.Vertices.Slice(command.FirstVertex, command.VertexCount), previews.TextureOf(camera));
            else
                DrawTriangles(list.Vertices.Slice(command.FirstVertex, command.VertexCount), TextureOf(command));
        }

        // What is still batched must be drawn while its scissor holds.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        sprites.Dispose();
        Fonts.Dispose();
    }

    /// <summary>
    /// The library's default texture is plain white, so triangles without a sprite show their own
    /// colours.
    /// </summary>
    private uint TextureOf(in DrawCommand command) =>
        command.Sprite is { } sprite ? sprites[sprite].Id : Rlgl.GetTextureIdDefault();

    private static void Begin(WindowSize size)
    {
        DrawState.Flat();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, size.Width, size.Height, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableScissorTest();
    }

    private static void ClipTo(Rect clip, WindowSize size)
    {
        // The scissor acts when the batch is drawn, so triangles queued under the old clip have to
        // go out first.
        Rlgl.DrawRenderBatchActive();
        // Edges are rounded, not sizes, so that clips that touch still meet: an X of 10.4 and a
        // width of 10.4 give 10 to 21, and a neighbour starting at 20.8 also starts at 21.
        var (left, right) = ((int)MathF.Round(clip.X), (int)MathF.Round(clip.X + clip.Width));
        var (top, bottom) = ((int)MathF.Round(clip.Y), (int)MathF.Round(clip.Y + clip.Height));
        // GL counts the scissor from the bottom: in a window 600 high, a clip that ends at 200
        // starts at 400.
        Rlgl.Scissor(left, size.Height - bottom, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }

    // A drawn picture is stored bottom row first, with its colours already multiplied by their alpha.
    private static void DrawPreview(ReadOnlySpan<DrawVertex> vertices, uint texture)
    {
        // The first corner's alpha fades the whole picture and the corners' colours are otherwise
        // ignored. With premultiplied colours, the fade has to scale all four channels.
        var opacity = vertices[0].Color.A;
        var fade = new Engine.Color(opacity, opacity, opacity, opacity);
        var flipped = vertices.ToArray().Select(corner => corner with { Uv = new(corner.Uv.X, 1 - corner.Uv.Y), Color = fade });
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        DrawTriangles([.. flipped], texture);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    // The library's batch only keeps its texture for quads, so triangles go in as pairs, or else with a doubled corner.
    private static void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < vertices.Length; i += 3)
        {
            Add(vertices[i]);
            Add(vertices[i + 1]);
            Add(vertices[i + 2]);
            // For triangles a b c and a c d, the first three corners are in already; skipping 3
            // makes the last Add take d, and the loop goes on at 6. A lone triangle goes in as a b
            // c c.
            if (StartsWithQuad(vertices[i..]))
                i += 3;
            Add(vertices[i + 2]);
        }

        Rlgl.End();
    }

    private static bool StartsWithQuad(ReadOnlySpan<DrawVertex> corners) =>
        corners.Length > 3 && corners[3] == corners[0] && corners[4] == corners[2];

    private static void Add(in DrawVertex vertex)
    {
        var color = new PackedColor(vertex.Color);
        // Colour and texture position come first, because Vertex3f stores the corner with whatever
        // was set last.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, 0);
    }

    private static Texture2D Upload(Sprite sprite)
    {
        var texture = new Texture2D
        {
            Id = Textures.Upload(sprite.Pixels, sprite.Width, sprite.Height, PixelFormat.UncompressedR8G8B8A8),
            Width = sprite.Width,
            Height = sprite.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // The smaller levels must exist before Sample picks a filter that reads them.
        Raylib.GenTextureMipmaps(ref texture);
        Textures.Sample(texture.Id, Rlgl.TEXTURE_FILTER_MIP_LINEAR, Rlgl.TEXTURE_WRAP_CLAMP);
        return texture;
    }
}
