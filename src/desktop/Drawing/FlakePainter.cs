/*
 * Builds one list of triangles on the processor and draws it with a single call. Paint has Gather
 * rebuild the list from scratch, lines first and then particles by rising glow, and uploads what
 * fits. Lines and particles alike become quads between two edges, and Corner gives the points at
 * either side of an edge. The order of the list is the order of drawing.
 */
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Torvane.Desktop;

/// <summary>Draws particles and lines, as soft-edged quads turned to the camera.</summary>
internal sealed class FlakePainter : IDisposable
{
    /// <summary>
    /// Room for 8192 quads of six vertices. As a multiple of six, it leaves whole quads when Paint
    /// cuts a longer list at its end.
    /// </summary>
    private const int MaxVertices = 6 * 8192;
    private const float LineSoftness = 0.5f;

    /// <summary>
    /// Half a line's least width, as a share of its distance: a tracer stays a pixel wide however far it flies.
    /// </summary>
    private const float ThinnestLine = 0.0012f;

    private readonly ShaderProgram program = new("flake.vert", "flake.frag");
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    /// <summary>
    /// The fields follow the layout of Vertex, three floats, four floats and a packed color, so the
    /// two must change together.
    /// </summary>
    private readonly VertexBuffer<Vertex> buffer = new(MaxVertices, [new(3), new(4), VertexField.Packed]);
    private readonly List<Vertex> vertices = [];
    private readonly SharedUniforms shared;

    public FlakePainter(SharedUniforms shared)
    {
        this.shared = shared;
        // The vertex array is bound first, since OpenGL records a buffer's attributes in the one
        // that is bound.
        Rlgl.EnableVertexArray(vertexArray);
        buffer.Attach(0);
    }

    /// <summary>Returns the number of triangles drawn.</summary>
    public int Paint(IEnumerable<Renderer> renderers, Exposure exposure)
    {
        Gather(renderers, exposure.View);
        var count = Math.Min(vertices.Count, MaxVertices);
        if (count == 0)
            return 0;
        program.Use();
        shared.Apply(program, exposure);
        buffer.Fill(CollectionsMarshal.AsSpan(vertices)[..count]);
        DrawState.CullBackFaces(false);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(0, count);
        return count / 3;
    }

    public void Dispose()
    {
        program.Dispose();
        buffer.Dispose();
        Rlgl.UnloadVertexArray(vertexArray);
    }

    private void Gather(IEnumerable<Renderer> renderers, Viewpoint view)
    {
        vertices.Clear();
        var frustum = new Frustum(view.ViewProjection);
        foreach (var line in renderers.OfType<LineRenderer>())
            AddLine(line, view.Eye);
        // Flame goes over smoke, or a blast would hide its own fireball.
        foreach (var emitter in renderers.OfType<ParticleEmitter>().OrderBy(emitter => emitter.Glow))
            AddParticles(emitter, view, frustum);
    }

    private void AddParticles(ParticleEmitter emitter, Viewpoint view, in Frustum frustum)
    {
        foreach (var particle in emitter.Particles)
        {
            var radius = emitter.SizeOf(particle) / 2;
            if (!frustum.Sees(particle.Position, radius))
                continue;
            var (along, across) = (view.Up * radius, view.Right * radius);
            if (emitter.Streak > 0)
            {
                // A streak lies along its flight, and the cross product turns its width square to
                // both the flight and the line of sight. It reaches half the streak plus a radius
                // each way: speed 20, streak 0.1 and radius 0.05 give 1.05.
                across = Vector3.Cross(particle.Velocity, particle.Position - view.Eye).Normalized * radius;
                along = particle.Velocity * emitter.Streak / 2 + particle.Velocity.Normalized * radius;
            }

            var color = new PackedColor(emitter.ColorOf(particle));
            AddQuad(
                new Edge(particle.Position - along, across, new Vector4(0, -1, emitter.Softness, emitter.Glow), color),
                new Edge(particle.Position + along, across, new Vector4(0, 1, emitter.Softness, emitter.Glow), color));
        }
    }

    private void AddLine(LineRenderer line, Vector3 eye)
    {
        var shape = new Vector4(0, 0, LineSoftness, line.Material.Look == Look.Additive ? 1 : 0);
        // Starting at 1 draws nothing for a line of no points or one, which also keeps the
        // division by PointCount - 1 from being by zero.
        for (var i = 1; i < line.PointCount; i++)
        {
            var heading = line.Points[i] - line.Points[i - 1];
            AddQuad(EdgeAt(i - 1), EdgeAt(i));

            Edge EdgeAt(int index)
            {
                var share = index / (line.PointCount - 1f);
                var point = line.Points[index] + Vector3.UnitY * line.Lift;
                var width = float.Lerp(line.StartWidth, line.EndWidth, share);
                var halfWidth = MathF.Max(width / 2, Vector3.Distance(point, eye) * ThinnestLine);
                var color = Color.Lerp(line.StartColor, line.EndColor, share) * line.Material.Tint;
                return new Edge(point, Vector3.Cross(heading, point - eye).Normalized * halfWidth, shape, new PackedColor(color));
            }
        }
    }

    /// <summary>
    /// Two triangles that share the diagonal between the first edge's -1 corner and the second's 1
    /// corner.
    /// </summary>
    private void AddQuad(Edge from, Edge to) =>
        vertices.AddRange([from.Corner(-1), from.Corner(1), to.Corner(1), from.Corner(-1), to.Corner(1), to.Corner(-1)]);

    /// <summary>
    /// Shape holds the place across the quad in X and along it in Y, both from -1 to 1, then
    /// softness and glow. Lines leave Y at 0 at both ends, so only X varies over their quads.
    /// </summary>
    private readonly record struct Vertex(Vector3 Position, Vector4 Shape, PackedColor Color);

    private readonly record struct Edge(Vector3 Middle, Vector3 Across, Vector4 Shape, PackedColor Color)
    {
        /// <summary>
        /// Callers leave X of the shape at 0, as it is filled in here with the side.
        /// </summary>
        public Vertex Corner(float side) => new(Middle + Across * side, Shape with { X = side }, Color);
    }
}
