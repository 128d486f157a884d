namespace Torvane.Engine;

/// <summary>
/// Thins out the people and animals that hide the player or the crosshair from the camera, or that stand at the lens: a
/// horse between the camera and its rider, or a flank pressed against the lens, fades away smoothly and comes back as
/// the camera moves on. Anything else is drawn whole, however much of the picture it fills, so one's own horse standing
/// a few metres off is seen as it is.
/// </summary>
internal sealed class FadedBodies
{
    private const Layers Bodies = Layers.Player | Layers.Horse | Layers.Animal | Layers.Enemy | Layers.Friend;

    /// <summary>
    /// Nearer than this to the lens, a body is not drawn at all; beyond the second distance it is whole. The player's own
    /// body fades only once the camera is pressed against it, as against a wall, for over the shoulder it is meant to be seen.
    /// </summary>
    private const float GoneWithin = 0.6f;

    private const float WholeBeyond = 1;
    private const float PlayerGoneWithin = 0.6f;
    private const float PlayerWholeBeyond = 1.4f;

    /// <summary>Bodies whose colliders come this near are looked at by their skin, so that a wingtip counts too.</summary>
    private const float Reach = 4.5f;

    /// <summary>How much shows of a body that hides the player or the crosshair.</summary>
    private const float SeenThrough = 0.2f;

    /// <summary>
    /// A body at the player's side, in front of this share of his picture, begins to thin, and is seen through from the
    /// second share. A horse's muzzle over his boots, or its rump over his side as he stands at its flank, leaves him in
    /// plain sight, and the horse is drawn whole; only its body across him, with his head over its back and his boots
    /// under its belly, hides him.
    /// </summary>
    private const float HidesFrom = 1f / 3, HidesFully = 0.5f;

    /// <summary>
    /// A body that stands well forward of the player, between him and the camera, hides him from these smaller shares: a
    /// horse whistled up behind him, its neck over his side and its back across the foot of the picture.
    /// </summary>
    private const float HidesFromBefore = 0.1f, HidesFullyFromBefore = 0.25f;

    /// <summary>
    /// Skin over the player that lies within this depth of his stands at his side, as a horse's flank does beside a
    /// rider just got off; skin nearer the camera stands between him and the camera.
    /// </summary>
    private const float AtHisSide = 1.8f;

    /// <summary>
    /// A body hides the crosshair only this much nearer the camera than the player: one closer stands beside the player,
    /// as a horse just got off does with its back under the crosshair, and one beyond is what the player aims at.
    /// </summary>
    private const float BesidePlayer = 1;

    /// <summary>
    /// The ridden horse's neck and head stand this far past the rider's eye, and hide the crosshair when the rider aims
    /// low from the saddle. Riding on, with the view following the horse, the crosshair aims at nothing, and the ridden
    /// horse, wings and all, is drawn whole.
    /// </summary>
    private const float RiddenReach = 1.5f;

    private const float FadeSharpness = 14;

    /// <summary>The picture is judged as a coarse grid of cells, as wide as the window is shaped.</summary>
    private const int Columns = 96, Rows = 54;

    private const float Aspect = 16f / 9;

    /// <summary>The four cells in the middle of the picture, under the crosshair.</summary>
    private static readonly int[] Crosshair =
    [
        (Rows / 2 - 1) * Columns + Columns / 2 - 1, (Rows / 2 - 1) * Columns + Columns / 2,
        Rows / 2 * Columns + Columns / 2 - 1, Rows / 2 * Columns + Columns / 2,
    ];

    private readonly Dictionary<SceneObject, float> opacities = [];
    private readonly Dictionary<SceneObject, float> wanted = [];
    private readonly List<SceneObject> bodies = [];
    private readonly List<Renderer> renderers = [];
    private readonly Collider[] near = new Collider[16];
    private readonly Matrix4x4[] bones = new Matrix4x4[SkinnedRenderer.MaxBones];

    // How far the player's skin, and the skin of the body at hand, lies from the lens in each cell of the picture.
    private readonly float[] playerDepth = new float[Columns * Rows];
    private readonly float[] bodyDepth = new float[Columns * Rows];

    /// <summary>
    /// Fades for a camera at <paramref name="camera"/> that looks along <paramref name="forward"/> past the eye of
    /// <paramref name="player"/>, who may be <paramref name="aiming"/> rather than letting the view follow the horse.
    /// </summary>
    public void Update(
        PhysicsWorld physics, Vector3 camera, Vector3 forward, Vector3 eye, float fieldOfView, float seconds,
        SceneObject? player, bool aiming)
    {
        var lens = Lens.Looking(camera, forward, fieldOfView);
        wanted.Clear();

        // The picture of the player is only drawn up when some body may stand in front of them: riding on over open
        // country, nothing does, and the frame is spared that work.
        var playerCells = -1;
        var playerFarthest = float.NegativeInfinity;
        var ridden = default(SceneObject);
        Array.Fill(playerDepth, float.PositiveInfinity);
        if (player.IsAlive)
        {
            player = BodyOf(player);
            ridden = player.Parent is { } seat ? Ridden(seat) : null;
            var roughly = Extent(player, lens, out _, out playerFarthest);
            if (roughly < PlayerWholeBeyond)
                Want(player, Maths.SmoothStep(PlayerGoneWithin, PlayerWholeBeyond, DrawPlayer(player, lens, out playerCells)));
        }

        var eyeDepth = Vector3.Dot(eye - camera, forward);
        var reach = MathF.Max(Reach, Vector3.Distance(camera, eye) + 1);
        var nearCount = physics.OverlapSphere(camera, reach, near, Bodies & ~Layers.Player);
        for (var i = 0; i < nearCount; i++)
        {
            var body = BodyOf(near[i].SceneObject);
            if (wanted.ContainsKey(body))
                continue;
            Want(body, 1);

            var crosshairDepth = body != ridden ? eyeDepth - BesidePlayer : aiming ? eyeDepth + RiddenReach : 0;
            var roughly = MathF.Min(Vector3.Distance(camera, near[i].ClosestPoint(camera)), Extent(body, lens, out var nearest, out _));
            var mayHidePlayer = body != ridden && player.IsAlive && nearest < playerFarthest;
            if (roughly >= WholeBeyond && !mayHidePlayer && nearest >= crosshairDepth)
                continue;

            Array.Fill(bodyDepth, float.PositiveInfinity);
            var distance = MathF.Min(Vector3.Distance(camera, near[i].ClosestPoint(camera)), Skin(body, lens, bodyDepth));
            var opacity = Maths.SmoothStep(GoneWithin, WholeBeyond, distance);

            if (mayHidePlayer && playerCells < 0)
                DrawPlayer(player!, lens, out playerCells);
            var (hidden, hiddenFromBefore) = (0, 0);
            for (var cell = 0; mayHidePlayer && cell < bodyDepth.Length; cell++)
            {
                if (bodyDepth[cell] >= playerDepth[cell] || !float.IsFinite(playerDepth[cell]))
                    continue;
                hidden++;
                hiddenFromBefore += bodyDepth[cell] < playerDepth[cell] - AtHisSide ? 1 : 0;
            }

            // The horse under the rider always stands before the rider's legs.
            if (mayHidePlayer && playerCells > 0)
            {
                var hides = MathF.Max(
                    Maths.SmoothStep(HidesFrom, HidesFully, hidden / (float)playerCells),
                    Maths.SmoothStep(HidesFromBefore, HidesFullyFromBefore, hiddenFromBefore / (float)playerCells));
                opacity = MathF.Min(opacity, Maths.Lerp(1, SeenThrough, hides));
            }
            foreach (var cell in Crosshair)
            {
                if (bodyDepth[cell] < crosshairDepth)
                    opacity = MathF.Min(opacity, SeenThrough);
            }

            Want(body, opacity);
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

    /// <summary>Draws up the player's picture, and tells how near the camera comes to their skin.</summary>
    private float DrawPlayer(SceneObject player, in Lens lens, out int cells)
    {
        Array.Fill(playerDepth, float.PositiveInfinity);
        var distance = Skin(player, lens, playerDepth);
        cells = 0;
        foreach (var depth in playerDepth)
            cells += float.IsFinite(depth) ? 1 : 0;
        return distance;
    }

    /// <summary>
    /// How near the camera comes to the boxes round a body's meshes, and how near and far in front of it they reach: a
    /// body whose boxes keep their distance need not be looked at more closely.
    /// </summary>
    private float Extent(SceneObject body, in Lens lens, out float nearest, out float farthest)
    {
        renderers.Clear();
        Collect(body, body.Layer);
        var distance = float.PositiveInfinity;
        (nearest, farthest) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var renderer in renderers)
        {
            if (renderer is not MeshRenderer { IsRunning: true, Mesh: not null } shape)
                continue;
            var box = shape.Bounds;
            distance = MathF.Min(distance, Vector3.Distance(lens.Position, box.ClosestPoint(lens.Position)));
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var depth = Vector3.Dot(point - lens.Position, lens.Forward);
                (nearest, farthest) = (MathF.Min(nearest, depth), MathF.Max(farthest, depth));
            }
        }

        return distance;
    }

    private void Want(SceneObject body, float opacity) => wanted[body] = MathF.Min(opacity, wanted.GetValueOrDefault(body, 1));

    // The horse that carries a rider, whose body hangs somewhere under it.
    private static SceneObject? Ridden(SceneObject? holder)
    {
        for (; holder is not null; holder = holder.Parent)
        {
            if (holder.Layer == Layers.Horse)
                return BodyOf(holder);
        }

        return null;
    }

    /// <summary>
    /// How near the camera comes to the skin itself, for wings and manes stand far out of any collider; and how far the
    /// skin lies from the lens in each cell of the picture that it covers.
    /// </summary>
    private float Skin(SceneObject body, in Lens lens, float[] depths)
    {
        renderers.Clear();
        Collect(body, body.Layer);
        var nearestSquared = float.PositiveInfinity;
        var camera = lens.Position;
        foreach (var renderer in renderers)
        {
            if (renderer is not MeshRenderer { IsRunning: true, Mesh: { } mesh } shape)
                continue;
            var skin = shape as SkinnedRenderer;
            var boneCount = skin?.Bones.Count ?? 0;
            for (var bone = 0; bone < boneCount; bone++)
                bones[bone] = skin!.BoneMatrix(bone);

            var toWorld = shape.Transform.Matrix;
            var corners = mesh.Vertices;
            var last = boneCount - 1;
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var a = Vector3.Transform(corners[i].Position, boneCount > 0 ? bones[Math.Min(corners[i].BoneA, last)] : toWorld);
                var b = Vector3.Transform(corners[i + 1].Position, boneCount > 0 ? bones[Math.Min(corners[i + 1].BoneA, last)] : toWorld);
                var c = Vector3.Transform(corners[i + 2].Position, boneCount > 0 ? bones[Math.Min(corners[i + 2].BoneA, last)] : toWorld);

                // One corner of each triangle is close enough for the distance: a facet is a few centimetres across.
                nearestSquared = MathF.Min(nearestSquared, Vector3.DistanceSquared(camera, a));
                Cover(lens, a, b, c, depths);
            }
        }

        return MathF.Sqrt(nearestSquared);
    }

    /// <summary>Keeps the nearest depth of a triangle in front of the camera in each cell whose middle it covers.</summary>
    private static void Cover(in Lens lens, Vector3 a, Vector3 b, Vector3 c, float[] depths)
    {
        if (!lens.Project(a, out var pa, out var da) || !lens.Project(b, out var pb, out var db)
            || !lens.Project(c, out var pc, out var dc))
            return;
        var area = Cross(pb - pa, pc - pa);
        if (MathF.Abs(area) < 1e-6f)
            return;
        var low = Vector2.Max(Vector2.Min(Vector2.Min(pa, pb), pc), Vector2.Zero);
        var high = Vector2.Min(Vector2.Max(Vector2.Max(pa, pb), pc), new Vector2(Columns, Rows));
        for (var row = (int)MathF.Ceiling(low.Y - 0.5f); row + 0.5f <= high.Y && row < Rows; row++)
        {
            for (var column = (int)MathF.Ceiling(low.X - 0.5f); column + 0.5f <= high.X && column < Columns; column++)
            {
                var middle = new Vector2(column + 0.5f, row + 0.5f);
                float toC = Cross(pb - pa, middle - pa) / area, toA = Cross(pc - pb, middle - pb) / area;
                var toB = 1 - toA - toC;
                if (toA < 0 || toC < 0 || toB < 0)
                    continue;

                // Depth runs straight across the picture in its reciprocal.
                var depth = 1 / (toA / da + toB / db + toC / dc);
                ref var kept = ref depths[row * Columns + column];
                kept = MathF.Min(kept, depth);
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Where points land in the picture, counted in cells of the grid, and how far in front of the lens.</summary>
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

        public bool Project(Vector3 point, out Vector2 cell, out float depth)
        {
            var offset = point - Position;
            depth = Vector3.Dot(offset, Forward);
            if (depth < Near)
            {
                cell = default;
                return false;
            }

            var x = Vector3.Dot(offset, Right) / (depth * HalfHeight * Aspect);
            var y = Vector3.Dot(offset, Up) / (depth * HalfHeight);
            cell = new((x + 1) / 2 * Columns, (1 - y) / 2 * Rows);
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

    // Counted through, for a loop over a list seen as an interface would leave garbage every frame.
    private void Collect(SceneObject holder, Layers layer)
    {
        var components = holder.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
                renderers.Add(renderer);
        }

        var children = holder.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Layer == layer || (children[i].Layer & Bodies) == 0)
                Collect(children[i], layer);
        }
    }
}
