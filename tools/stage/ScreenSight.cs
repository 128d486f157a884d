using Torvane.Desktop;

namespace Torvane.Staging;

/// <summary>
/// What the drawn frame shows, as a small picture of who is where: the same list of things that the window would draw
/// for the camera, at the same detail, laid down triangle by triangle into a coarse grid of pixels, each holding the
/// nearest thing drawn there. Leaves, grass, bodies and the other figures hide what is behind them, as they do on the
/// screen; what is seen through (water, glass, glows) and a body thinned out of the way hides nothing.
/// </summary>
public sealed class ScreenSight
{
    /// <summary>The number in a pixel where nothing that is watched was drawn: the land, the sky, a wall.</summary>
    public const int Nobody = 0;

    /// <summary>
    /// More thinned out than this, a body is drawn too faintly to hide what is behind it, or to be made out itself.
    /// </summary>
    private const float SeenThrough = 0.5f;

    // The projection reaches the furthest hills, as the window's does.
    private const float Horizon = 8000;

    private readonly DrawQueue queue = new();
    private readonly int[] owners;
    private readonly float[] nearness;
    private readonly bool[] upright;
    private Vector3[] corners = new Vector3[3 * 1024];
    private Matrix4x4 viewProjection;
    private Camera? camera;
    private Vector3 eye;
    private Vector3 forward;

    /// <param name="width">Pixels across; the height follows from the screen's shape.</param>
    public ScreenSight(int width = 320, int height = 180)
    {
        (Width, Height) = (width, height);
        owners = new int[width * height];
        nearness = new float[width * height];
        upright = new bool[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whose pixel each is, row by row from the top left: <see cref="Nobody"/> or a number that was asked for.</summary>
    public ReadOnlySpan<int> Owners => owners;

    /// <summary>
    /// Whether each pixel shows a surface that stands up, a wall, a trunk, a rock face, rather than ground or the grass
    /// on it, which can be walked over.
    /// </summary>
    public ReadOnlySpan<bool> Upright => upright;

    /// <summary>
    /// Lays down the frame that a camera sees.
    /// </summary>
    /// <param name="ownerOf">The number that a renderer's pixels are to carry, or <see cref="Nobody"/>.</param>
    public void Look(Camera camera, IEnumerable<Renderer> renderers, Func<Renderer, int> ownerOf)
    {
        Array.Clear(owners);
        Array.Clear(nearness);
        Array.Clear(upright);
        this.camera = camera;
        eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var aspect = camera.World.Input.ScreenSize.X / camera.World.Input.ScreenSize.Y;
        var projection = new Matrix4x4
        {
            M11 = 1 / (camera.HalfHeight * aspect),
            M22 = 1 / camera.HalfHeight,
            M33 = (Horizon + camera.NearClip) / (Horizon - camera.NearClip),
            M34 = 1,
            M43 = -2 * Horizon * camera.NearClip / (Horizon - camera.NearClip),
        };
        viewProjection = Matrix4x4.CreateLookToLeftHanded(eye, forward, up) * projection;
        queue.Fill(renderers, new Selection(new Frustum(viewProjection), eye, camera.FarClip));

        foreach (ref readonly var item in queue.Items)
        {
            var renderer = item.Renderer;
            if (renderer.Material.IsBlended || renderer.Opacity < SeenThrough)
                continue;
            var owner = ownerOf(renderer);
            var grass = renderer.Material.Look == Engine.Look.Grass;
            var twoSided = grass || renderer.Material.TwoSided;
            var count = Place(item);
            for (var i = 0; i + 2 < count; i += 3)
                Triangle(corners[i], corners[i + 1], corners[i + 2], twoSided, grass, owner);
        }
    }

    /// <summary>The point in the world that a pixel shows, or null where only the sky is.</summary>
    public Vector3? PointAt(int x, int y)
    {
        var near = nearness[y * Width + x];
        if (near <= 0 || camera is null)
            return null;
        var way = camera.ViewportDirection(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
        return eye + way * (1 / near / Vector3.Dot(way, forward));
    }

    // Every corner of the item where the frame sees it, three to a triangle.
    private int Place(in DrawItem item)
    {
        var mesh = item.Mesh.Vertices;
        if (item.Renderer is InstancedRenderer)
        {
            var copies = queue.InstancesOf(item);
            Fit(mesh.Length * copies.Length);
            var at = 0;
            foreach (ref readonly var copy in copies)
            {
                for (var i = 0; i < mesh.Length; i++)
                {
                    var p = mesh[i].Position * copy.Scale;
                    corners[at++] = copy.Position
                        + new Vector3(copy.YawCosine * p.X + copy.YawSine * p.Z, p.Y, copy.YawCosine * p.Z - copy.YawSine * p.X);
                }
            }

            return at;
        }

        Fit(mesh.Length);
        if (item.Renderer is SkinnedRenderer { Bones.Count: > 0 } skin)
        {
            var bones = new Matrix4x4[skin.Bones.Count];
            for (var bone = 0; bone < bones.Length; bone++)
                bones[bone] = skin.BoneMatrix(bone);
            for (var i = 0; i < mesh.Length; i++)
            {
                var corner = mesh[i];
                var first = Vector3.Transform(corner.Position, bones[Math.Min(corner.BoneA, bones.Length - 1)]);
                var second = Vector3.Transform(corner.Position, bones[Math.Min(corner.BoneB, bones.Length - 1)]);
                corners[i] = Vector3.Lerp(first, second, corner.Blend);
            }

            return mesh.Length;
        }

        var toWorld = item.Renderer.Transform.Matrix;
        for (var i = 0; i < mesh.Length; i++)
            corners[i] = Vector3.Transform(mesh[i].Position, toWorld);
        return mesh.Length;
    }

    private void Fit(int count)
    {
        if (corners.Length < count)
            corners = new Vector3[Math.Max(count, corners.Length * 2)];
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, bool twoSided, bool grass, int owner)
    {
        var facing = Vector3.Cross(b - a, c - a);
        if (!twoSided && Vector3.Dot(facing, eye - a) <= 0)
            return;
        // Steeper than about 45 degrees, a face is something to go round.
        var stands = !grass && MathF.Abs(facing.Y) < 0.7f * facing.Length();
        var (ca, cb, cc) = (Clip(a), Clip(b), Clip(c));
        const float Near = 0.05f;
        var inside = (ca.W > Near ? 1 : 0) + (cb.W > Near ? 1 : 0) + (cc.W > Near ? 1 : 0);
        if (inside == 3)
        {
            Fill(ca, cb, cc, owner, stands);
            return;
        }

        if (inside == 0)
            return;

        // Cut off what is behind the eye: one corner in front leaves a smaller triangle, two leave a four-sided piece.
        Span<Vector4> kept = stackalloc Vector4[4];
        var n = 0;
        ReadOnlySpan<Vector4> loop = [ca, cb, cc];
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (loop[i], loop[(i + 1) % 3]);
            if (from.W > Near)
                kept[n++] = from;
            if (from.W > Near != to.W > Near)
                kept[n++] = Vector4.Lerp(from, to, (Near - from.W) / (to.W - from.W));
        }

        Fill(kept[0], kept[1], kept[2], owner, stands);
        if (n == 4)
            Fill(kept[0], kept[2], kept[3], owner, stands);
    }

    private Vector4 Clip(Vector3 point) => Vector4.Transform(new Vector4(point, 1), viewProjection);

    private void Fill(Vector4 a, Vector4 b, Vector4 c, int owner, bool stands)
    {
        var (pa, pb, pc) = (ToPixels(a), ToPixels(b), ToPixels(c));
        var area = Edge(pa, pb, pc);
        if (MathF.Abs(area) < 1e-6f)
            return;
        var left = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        var right = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        var top = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        var bottom = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        if (left > right || top > bottom)
            return;

        // Nearness, one over the distance ahead, runs straight across the screen, so it is shared out by area.
        var (na, nb, nc) = (1 / a.W, 1 / b.W, 1 / c.W);
        var inverse = 1 / area;
        for (var y = top; y <= bottom; y++)
        {
            var row = y * Width;
            for (var x = left; x <= right; x++)
            {
                var pixel = new Vector2(x + 0.5f, y + 0.5f);
                var wa = Edge(pb, pc, pixel) * inverse;
                var wb = Edge(pc, pa, pixel) * inverse;
                var wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                var near = wa * na + wb * nb + wc * nc;
                if (near <= nearness[row + x])
                    continue;
                nearness[row + x] = near;
                owners[row + x] = owner;
                upright[row + x] = stands;
            }
        }
    }

    private Vector2 ToPixels(Vector4 clip) =>
        new((clip.X / clip.W * 0.5f + 0.5f) * Width, (0.5f - clip.Y / clip.W * 0.5f) * Height);

    private static float Edge(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
