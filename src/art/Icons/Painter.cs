namespace Torvane.Art;

/// <summary>Paints glyphs onto a clear sheet, one over the other, and turns the sheet into a sprite.</summary>
public sealed class Painter(Vector2 size, float pixelsPerUnit)
{
    private readonly int width = (int)(size.X * pixelsPerUnit);
    private readonly int height = (int)(size.Y * pixelsPerUnit);

    // Colours are kept multiplied by their alpha, which makes laying one over another a plain blend.
    private readonly Vector4[] sheet = new Vector4[(int)(size.X * pixelsPerUnit) * (int)(size.Y * pixelsPerUnit)];

    public static Painter ForIcon() => new(new Vector2(100), 1.28f);

    public Painter Fill(Glyph glyph, Color color) => Fill(glyph, _ => color);

    /// <summary>Fills with a gradient from the glyph's top to its bottom.</summary>
    public Painter Fill(Glyph glyph, Color top, Color bottom) =>
        Fill(glyph, point => Color.Lerp(top, bottom, Maths.Clamp01(glyph.Bounds.ShareAt(point).Y)));

    public Painter Fill(Glyph glyph, Func<Vector2, Color> colorAt)
    {
        var start = Vector2.Max(glyph.Bounds.Position * pixelsPerUnit - Vector2.One, Vector2.Zero);
        var end = Vector2.Min(glyph.Bounds.End * pixelsPerUnit + Vector2.One, new Vector2(width, height));
        for (var y = (int)start.Y; y < end.Y; y++)
        {
            for (var x = (int)start.X; x < end.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f) / pixelsPerUnit;
                var distance = glyph.Distance(point) * pixelsPerUnit;
                if (distance < 0.5f)
                {
                    Blend(x, y, colorAt(point), Math.Min(0.5f - distance, 1));
                }
                else
                {
                    // Nothing of the glyph is nearer than this, so those pixels need no look.
                    x += Math.Max((int)distance - 2, 0);
                }
            }
        }

        return this;
    }

    /// <param name="fringe">The colour of clear pixels. Filtering mixes it into the edges, so it should match them.</param>
    public Sprite ToSprite(Color fringe)
    {
        var pixels = new byte[sheet.Length * 4];
        for (var i = 0; i < sheet.Length; i++)
        {
            var alpha = sheet[i].W;
            var color = alpha > 0 ? sheet[i] / alpha : new Vector4(fringe.R, fringe.G, fringe.B, 0);
            color.W = alpha;
            for (var channel = 0; channel < 4; channel++)
                pixels[i * 4 + channel] = (byte)Math.Clamp(color[channel] * 255 + 0.5f, 0, 255);
        }

        return new Sprite(width, height, pixels);
    }

    private void Blend(int x, int y, Color color, float coverage) =>
        sheet[y * width + x] = Vector4.Lerp(sheet[y * width + x], new Vector4(color.R, color.G, color.B, 1), color.A * coverage);
}
