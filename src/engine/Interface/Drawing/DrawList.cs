/*
 * Turns fills, borders, camera pictures and lines of text into one shared vertex list and an
 * ordered list of commands that point into it. Clip and Opacity are read as each item is added, so
 * they must be set first. Rounded shapes are built from Outlines: a fan fills the inside, and
 * bands between outlines of different opacity make the soft edges. Commit then joins the new
 * triangles to the last command where it can. Clear empties both lists but leaves Clip and Opacity
 * as they are.
 */
using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>One frame of the interface as triangles and text, in window pixels and back to front.</summary>
public sealed class DrawList
{
    private const int MostStepsPerCorner = 8;

    /// <summary>How far, in pixels, a straight step round a corner may stray from the curve.</summary>
    private const float CornerError = 0.25f;

    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawVertex> vertices = [];

    public IReadOnlyList<DrawCommand> Commands => commands;
    /// <summary>
    /// The span looks straight into the list's storage, so it must not be kept while shapes are
    /// added or the list is cleared.
    /// </summary>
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
        // This goes round Commit because a preview needs a command of its own; with Preview set,
        // no later shape joins it.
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
            var steps = StepsFor(area, radius + softness / 2);
            // Half the softness lies on each side of the edge: with 6, the shape is solid up to 3
            // pixels inside and gone 3 pixels outside.
            var core = new Outline(area, radius, -softness / 2, Opacity, steps);
            AddFan(core, brush);
            AddBand(core, new Outline(area, radius, softness / 2, 0, steps), brush);
        }

        Commit(first, brush.Sprite);
    }

    /// <summary>Draws a border just inside a rounded rectangle.</summary>
    internal void Stroke(Rect area, float radius, float width, in Brush brush)
    {
        var first = vertices.Count;
        // With width 3 the border is solid from 0.5 to 2.5 pixels inside the edge and gone at 3.5.
        // At width 1 the two solid outlines coincide; less would turn them inside out.
        width = Math.Max(width, 1);
        var steps = StepsFor(area, radius + 0.5f);
        var outer = new Outline(area, radius, -0.5f, Opacity, steps);
        var inner = new Outline(area, radius, 0.5f - width, Opacity, steps);
        AddBand(outer, new Outline(area, radius, 0.5f, 0, steps), brush);
        AddBand(inner, outer, brush);
        AddBand(new Outline(area, radius, -0.5f - width, 0, steps), inner, brush);
        Commit(first, null);
    }

    private void AddRectangle(Rect area, in Brush brush) => AddQuad(
        brush.At(area.Position, area, Opacity),
        brush.At(area.PointAt(Vector2.UnitX), area, Opacity),
        brush.At(area.End, area, Opacity),
        brush.At(area.PointAt(Vector2.UnitY), area, Opacity));

    /// <summary>Small corners need few steps, and a plain rectangle one.</summary>
    private static int StepsFor(Rect area, float radius)
    {
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2 + 1);
        // A step over angle t strays radius * (1 - cos(t / 2)) from the curve, solved here for a
        // quarter turn: radius 8 gives 3.13, so 4 steps. Tiny radii are caught first, as Acos
        // would give NaN.
        return radius <= CornerError ? 1
            : Math.Clamp((int)MathF.Ceiling(MathF.PI / 4 / MathF.Acos(1 - CornerError / radius)), 1, MostStepsPerCorner);
    }

    private void AddFan(in Outline outline, in Brush brush)
    {
        var center = brush.At(outline.Area.Center, outline.Area, outline.Opacity);
        // Starting from the last point closes the ring.
        var previous = outline.Vertex(outline.Points - 1, brush);
        for (var i = 0; i < outline.Points; i++)
        {
            var next = outline.Vertex(i, brush);
            vertices.AddRange(center, previous, next);
            previous = next;
        }
    }

    /// <summary>
    /// Joins points of equal index, so both outlines must have the same Steps.
    /// </summary>
    private void AddBand(in Outline inner, in Outline outer, in Brush brush)
    {
        var previous = (Inner: inner.Vertex(inner.Points - 1, brush), Outer: outer.Vertex(outer.Points - 1, brush));
        for (var i = 0; i < inner.Points; i++)
        {
            var next = (Inner: inner.Vertex(i, brush), Outer: outer.Vertex(i, brush));
            AddQuad(previous.Inner, previous.Outer, next.Outer, next.Inner);
            previous = next;
        }
    }

    private void AddQuad(DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d) => vertices.AddRange(a, b, c, a, c, d);

    private void Commit(int first, Sprite? sprite)
    {
        // Merging relies on the last command's vertices ending where the new ones begin. Text in
        // between prevents it, which keeps the back-to-front order.
        if (commands is [.., { Text: null, Preview: null } last] && last.Sprite == sprite && last.Clip == Clip)
        {
            commands[^1] = last with { VertexCount = vertices.Count - last.FirstVertex };
        }
        else
        {
            commands.Add(new DrawCommand(Clip, null, sprite, first, vertices.Count - first));
        }
    }

    /// <summary>
    /// The edge of a rounded rectangle, pushed outwards by <paramref name="Growth"/>, with <paramref name="Steps"/>
    /// straight steps round each corner.
    /// </summary>
    private readonly record struct Outline(Rect Area, float Radius, float Growth, float Opacity, int Steps)
    {
        /// <summary>
        /// In the order of the quarter turns in NormalsOf, starting at the bottom right, since y
        /// points down.
        /// </summary>
        private static readonly Vector2[] Corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        private static readonly Vector2[][] NormalsBySteps = [.. Enumerable.Range(1, MostStepsPerCorner).Select(NormalsOf)];

        public int Points => 4 * (Steps + 1);

        public DrawVertex Vertex(int index, in Brush brush)
        {
            var half = Vector2.Max(Area.Size / 2 + new Vector2(Growth), Vector2.Zero);
            // Growth changes the radius too, so the outlines stay parallel; the limit turns an
            // overlarge radius into round ends.
            var radius = Math.Clamp(Radius + Growth, 0, Math.Min(half.X, half.Y));
            var pivot = Area.Center + Corners[index / (Steps + 1)] * (half - new Vector2(radius));
            return brush.At(pivot + NormalsBySteps[Steps - 1][index] * radius, Area, Opacity);
        }

        private static Vector2[] NormalsOf(int steps) => [.. Enumerable.Range(0, 4 * (steps + 1)).Select(index =>
        {
            // Each corner has both its end points, so the straight sides run between corners. With
            // 2 steps, index 4 is corner 1, step 1: 135 degrees.
            var (corner, step) = Math.DivRem(index, steps + 1);
            var angle = (corner + (float)step / steps) * MathF.PI / 2;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        })];
    }
}
