using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>One frame of the interface as triangles and text, in window pixels and back to front.</summary>
public sealed class DrawList
{
    private const int StepsPerCorner = 8;
    private const int PointsPerOutline = 4 * (StepsPerCorner + 1);

    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawVertex> vertices = [];

    public IReadOnlyList<DrawCommand> Commands => commands;
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal Rect Clip { get; set; }
    internal float Opacity { get; set; } = 1;

    internal void Clear()
    {
        commands.Clear();
        vertices.Clear();
    }

    internal void Write(TextRun run) =>
        commands.Add(new DrawCommand(Clip, run with { Color = run.Color with { A = run.Color.A * Opacity } }, null, 0, 0));

    internal void Show(Rect area, Camera preview)
    {
        var first = vertices.Count;
        AddRectangle(area, Color.White);
        commands.Add(new DrawCommand(Clip, null, null, first, vertices.Count - first) { Preview = preview });
    }

    /// <summary>
    /// Fills a rounded rectangle. Its edge fades over <paramref name="softness"/> pixels, so curves show no steps.
    /// </summary>
    internal void Fill(Rect area, float radius, in Brush brush, float softness = 1)
    {
        if (area.IsEmpty)
            return;

        var first = vertices.Count;
        if (radius <= 0 && softness <= 1)
        {
            AddRectangle(area, brush);
        }
        else
        {
            var core = new Outline(area, radius, -softness / 2, Opacity);
            AddFan(core, brush);
            AddBand(core, new Outline(area, radius, softness / 2, 0), brush);
        }

        Commit(first, brush.Sprite);
    }

    /// <summary>Draws a border just inside a rounded rectangle.</summary>
    internal void Stroke(Rect area, float radius, float width, in Brush brush)
    {
        var first = vertices.Count;
        width = Math.Max(width, 1);
        var outer = new Outline(area, radius, -0.5f, Opacity);
        var inner = new Outline(area, radius, 0.5f - width, Opacity);
        AddBand(outer, new Outline(area, radius, 0.5f, 0), brush);
        AddBand(inner, outer, brush);
        AddBand(new Outline(area, radius, -0.5f - width, 0), inner, brush);
        Commit(first, null);
    }

    private void AddRectangle(Rect area, in Brush brush) => AddQuad(
        brush.At(area.Position, area, Opacity),
        brush.At(area.PointAt(Vector2.UnitX), area, Opacity),
        brush.At(area.End, area, Opacity),
        brush.At(area.PointAt(Vector2.UnitY), area, Opacity));

    private void AddFan(in Outline outline, in Brush brush)
    {
        var center = brush.At(outline.Area.Center, outline.Area, outline.Opacity);
        var previous = outline.Vertex(PointsPerOutline - 1, brush);
        for (var i = 0; i < PointsPerOutline; i++)
        {
            var next = outline.Vertex(i, brush);
            vertices.AddRange(center, previous, next);
            previous = next;
        }
    }

    private void AddBand(in Outline inner, in Outline outer, in Brush brush)
    {
        var previous = (Inner: inner.Vertex(PointsPerOutline - 1, brush), Outer: outer.Vertex(PointsPerOutline - 1, brush));
        for (var i = 0; i < PointsPerOutline; i++)
        {
            var next = (Inner: inner.Vertex(i, brush), Outer: outer.Vertex(i, brush));
            AddQuad(previous.Inner, previous.Outer, next.Outer, next.Inner);
            previous = next;
        }
    }

    private void AddQuad(DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d) => vertices.AddRange(a, b, c, a, c, d);

    private void Commit(int first, Sprite? sprite)
    {
        if (commands is [.., { Text: null, Preview: null } last] && last.Sprite == sprite && last.Clip == Clip)
        {
            commands[^1] = last with { VertexCount = vertices.Count - last.FirstVertex };
        }
        else
        {
            commands.Add(new DrawCommand(Clip, null, sprite, first, vertices.Count - first));
        }
    }

    /// <summary>The edge of a rounded rectangle, pushed outwards by <paramref name="Growth"/>.</summary>
    private readonly record struct Outline(Rect Area, float Radius, float Growth, float Opacity)
    {
        private static readonly Vector2[] Corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        private static readonly Vector2[] Normals = [.. Enumerable.Range(0, PointsPerOutline).Select(NormalOf)];

        public DrawVertex Vertex(int index, in Brush brush)
        {
            var half = Vector2.Max(Area.Size / 2 + new Vector2(Growth), Vector2.Zero);
            var radius = Math.Clamp(Radius + Growth, 0, Math.Min(half.X, half.Y));
            var pivot = Area.Center + Corners[index / (StepsPerCorner + 1)] * (half - new Vector2(radius));
            return brush.At(pivot + Normals[index] * radius, Area, Opacity);
        }

        private static Vector2 NormalOf(int index)
        {
            var (corner, step) = Math.DivRem(index, StepsPerCorner + 1);
            var angle = (corner + (float)step / StepsPerCorner) * MathF.PI / 2;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }
}
