namespace Torvane.Engine;

/// <summary>
/// Thins out the people and animals that stand too near a camera, or between it and the player: a horse's flank at the
/// lens or a wing across the crosshair fades away smoothly, and comes back as the camera moves on.
/// </summary>
internal sealed class FadedBodies
{
    private const Layers Bodies = Layers.Player | Layers.Horse | Layers.Animal | Layers.Enemy | Layers.Friend;

    /// <summary>
    /// Nearer than this, a body is not drawn at all; beyond the second distance it is whole. Wings, manes and tack stand
    /// well out of a horse's collider, so the reach is wide. The player's own body fades only once the camera is pressed
    /// against it, as against a wall, for over the shoulder it is meant to be seen.
    /// </summary>
    private const float GoneWithin = 0.9f;

    private const float WholeBeyond = 1.4f;
    private const float PlayerGoneWithin = 0.6f;
    private const float PlayerWholeBeyond = 1.4f;

    /// <summary>Bodies whose colliders come this near are measured by their skin, so that a wingtip counts too.</summary>
    private const float Reach = 4.5f;

    /// <summary>How wide the line to the player is kept clear, and how much shows of a body across it.</summary>
    private const float SightRadius = 0.4f;

    private const float SeenAcrossSight = 0.2f;

    /// <summary>A horse this far past the player's head still hides the crosshair.</summary>
    private const float HorseReach = 1.5f;

    private const float FadeSharpness = 14;

    /// <summary>
    /// A creature near the camera that fills this share of the picture begins to thin, and from the second share on shows
    /// no more than it does across the line to the player: a folded wing three metres off can cover a quarter of the view
    /// while lying wide of the line of sight.
    /// </summary>
    private const float CoverFrom = 0.1f, CoverFull = 0.2f;

    /// <summary>The picture is judged as a coarse grid of cells, as wide as the window is shaped.</summary>
    private const int CoverColumns = 32, CoverRows = 18;

    private const float Aspect = 16f / 9;

    private readonly Dictionary<SceneObject, float> opacities = [];
    private readonly Dictionary<SceneObject, float> wanted = [];
    private readonly List<SceneObject> bodies = [];
    private readonly List<Renderer> renderers = [];
    private readonly Collider[] near = new Collider[16];
    private readonly RayHit[] across = new RayHit[16];
    private readonly Matrix4x4[] bones = new Matrix4x4[SkinnedRenderer.MaxBones];
    private readonly bool[] covered = new bool[CoverColumns * CoverRows];

    /// <summary>Fades for a camera at <paramref name="camera"/> that looks along <paramref name="forward"/> past the eye.</summary>
    public void Update(PhysicsWorld physics, Vector3 camera, Vector3 forward, Vector3 eye, float fieldOfView, float seconds)
    {
        var lens = Lens.Looking(camera, forward, fieldOfView);
        wanted.Clear();
        var nearCount = physics.OverlapSphere(camera, Reach, near, Bodies);
        for (var i = 0; i < nearCount; i++)
        {
            var body = BodyOf(near[i].SceneObject);
            var distance = MathF.Min(
                Vector3.Distance(camera, near[i].ClosestPoint(camera)), NearestSkin(body, lens, out var cover));
            if (body.Layer == Layers.Player)
            {
                Want(body, Maths.SmoothStep(PlayerGoneWithin, PlayerWholeBeyond, distance));
                continue;
            }

            Want(body, Maths.SmoothStep(GoneWithin, WholeBeyond, distance));
            Want(body, Maths.Lerp(1, SeenAcrossSight, Maths.SmoothStep(CoverFrom, CoverFull, cover)));
        }

        var toEye = Vector3.Distance(camera, eye);
        var acrossCount = physics.SphereCastAll(camera, SightRadius, forward, across, toEye + HorseReach, Bodies & ~Layers.Player);
        for (var i = 0; i < acrossCount; i++)
        {
            if (across[i].Distance < toEye || across[i].Collider.SceneObject.Layer == Layers.Horse)
                Want(across[i].Collider, SeenAcrossSight);
        }

        foreach (var body in wanted.Keys)
            opacities.TryAdd(body, 1);
        bodies.Clear();
        bodies.AddRange(opacities.Keys);
        foreach (var body in bodies)
        {
            var target = body.IsAlive ? wanted.GetValueOrDefault(body, 1) : 1;
            var next = Maths.Lerp(opacities[body], target, Maths.Ease(FadeSharpness, seconds));
            next = MathF.Abs(next - target) < 0.01f ? target : next;
            if (body.IsAlive)
                Apply(body, next);
            if (next >= 1)
                opacities.Remove(body);
            else
                opacities[body] = next;
        }
    }

    /// <summary>Makes everything whole again, as when the camera is no longer shown.</summary>
    public void Clear()
    {
        foreach (var body in opacities.Keys)
        {
            if (body.IsAlive)
                Apply(body, 1);
        }

        opacities.Clear();
    }

    private void Want(Collider collider, float opacity) => Want(BodyOf(collider.SceneObject), opacity);

    private void Want(SceneObject body, float opacity) => wanted[body] = MathF.Min(opacity, wanted.GetValueOrDefault(body, 1));

    /// <summary>
    /// How near the camera comes to the skin itself, for wings and manes stand far out of any collider, and what share of
    /// the picture the skin covers.
    /// </summary>
    private float NearestSkin(SceneObject body, in Lens lens, out float cover)
    {
        renderers.Clear();
        Collect(body, body.Layer);
        Array.Clear(covered);
        var nearest = float.PositiveInfinity;
        var camera = lens.Position;
        foreach (var renderer in renderers)
        {
            if (renderer is not MeshRenderer { IsRunning: true, Mesh: { } mesh } shape)
                continue;
            if (shape is not SkinnedRenderer { Bones.Count: > 0 } skin)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(camera, shape.Bounds.ClosestPoint(camera)));
                continue;
            }

            for (var bone = 0; bone < skin.Bones.Count; bone++)
                bones[bone] = skin.BoneMatrix(bone);

            var corners = mesh.Vertices;
            var last = skin.Bones.Count - 1;
            var nearestSquared = float.PositiveInfinity;
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var a = Vector3.Transform(corners[i].Position, bones[Math.Min(corners[i].BoneA, last)]);
                var b = Vector3.Transform(corners[i + 1].Position, bones[Math.Min(corners[i + 1].BoneA, last)]);
                var c = Vector3.Transform(corners[i + 2].Position, bones[Math.Min(corners[i + 2].BoneA, last)]);

                // One corner of each triangle is close enough for the distance: a facet is a few centimetres across.
                nearestSquared = MathF.Min(nearestSquared, Vector3.DistanceSquared(camera, a));
                Cover(lens, a, b, c);
            }

            nearest = MathF.Min(nearest, MathF.Sqrt(nearestSquared));
        }

        cover = covered.Count(cell => cell) / (float)covered.Length;
        return nearest;
    }

    /// <summary>Marks the cells of the picture whose middles fall inside a triangle in front of the camera.</summary>
    private void Cover(in Lens lens, Vector3 a, Vector3 b, Vector3 c)
    {
        if (!lens.Project(a, out var pa) || !lens.Project(b, out var pb) || !lens.Project(c, out var pc))
            return;
        var area = Cross(pb - pa, pc - pa);
        if (MathF.Abs(area) < 1e-6f)
            return;
        var low = Vector2.Max(Vector2.Min(Vector2.Min(pa, pb), pc), Vector2.Zero);
        var high = Vector2.Min(Vector2.Max(Vector2.Max(pa, pb), pc), new Vector2(CoverColumns, CoverRows));
        for (var row = (int)MathF.Ceiling(low.Y - 0.5f); row + 0.5f <= high.Y && row < CoverRows; row++)
        {
            for (var column = (int)MathF.Ceiling(low.X - 0.5f); column + 0.5f <= high.X && column < CoverColumns; column++)
            {
                var middle = new Vector2(column + 0.5f, row + 0.5f);
                float u = Cross(pb - pa, middle - pa) / area, v = Cross(pc - pb, middle - pb) / area;
                if (u >= 0 && v >= 0 && Cross(pa - pc, middle - pc) / area >= 0)
                    covered[row * CoverColumns + column] = true;
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Where points land in the picture, counted in cells of the coverage grid.</summary>
    private readonly record struct Lens(Vector3 Position, Vector3 Forward, Vector3 Right, Vector3 Up, float HalfHeight)
    {
        /// <summary>Nearer than this, a corner is as good as at the lens, where distance alone fades a body.</summary>
        private const float Near = 0.1f;

        public static Lens Looking(Vector3 position, Vector3 forward, float fieldOfView)
        {
            var right = Vector3.Cross(Vector3.UnitY, forward);
            right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
            return new(position, forward, right, Vector3.Cross(forward, right), MathF.Tan(float.DegreesToRadians(fieldOfView) / 2));
        }

        public bool Project(Vector3 point, out Vector2 cell)
        {
            var offset = point - Position;
            var depth = Vector3.Dot(offset, Forward);
            if (depth < Near)
            {
                cell = default;
                return false;
            }

            var x = Vector3.Dot(offset, Right) / (depth * HalfHeight * Aspect);
            var y = Vector3.Dot(offset, Up) / (depth * HalfHeight);
            cell = new((x + 1) / 2 * CoverColumns, (1 - y) / 2 * CoverRows);
            return true;
        }
    }

    // A body's collider may sit on its root or on a child; the whole creature shares the layer.
    private static SceneObject BodyOf(SceneObject holder)
    {
        while (holder.Parent is { } parent && parent.Layer == holder.Layer)
            holder = parent;
        return holder;
    }

    // A rider is a body of their own, even while carried under the horse.
    private void Apply(SceneObject body, float opacity)
    {
        renderers.Clear();
        Collect(body, body.Layer);
        foreach (var renderer in renderers)
            renderer.Opacity = opacity;
    }

    private void Collect(SceneObject holder, Layers layer)
    {
        foreach (var component in holder.Components)
        {
            if (component is Renderer renderer)
                renderers.Add(renderer);
        }

        foreach (var child in holder.Children)
        {
            if (child.Layer == layer || (child.Layer & Bodies) == 0)
                Collect(child, layer);
        }
    }
}
