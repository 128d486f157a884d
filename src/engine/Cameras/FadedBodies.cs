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

    private readonly Dictionary<SceneObject, float> opacities = [];
    private readonly Dictionary<SceneObject, float> wanted = [];
    private readonly List<SceneObject> bodies = [];
    private readonly List<Renderer> renderers = [];
    private readonly Collider[] near = new Collider[16];
    private readonly RayHit[] across = new RayHit[16];
    private readonly Matrix4x4[] bones = new Matrix4x4[SkinnedRenderer.MaxBones];

    /// <summary>Fades for a camera at <paramref name="camera"/> that looks along <paramref name="forward"/> past the eye.</summary>
    public void Update(PhysicsWorld physics, Vector3 camera, Vector3 forward, Vector3 eye, float seconds)
    {
        wanted.Clear();
        var nearCount = physics.OverlapSphere(camera, Reach, near, Bodies);
        for (var i = 0; i < nearCount; i++)
        {
            var body = BodyOf(near[i].SceneObject);
            var distance = MathF.Min(
                Vector3.Distance(camera, near[i].ClosestPoint(camera)), NearestSkin(body, camera));
            Want(body, body.Layer == Layers.Player
                ? Maths.SmoothStep(PlayerGoneWithin, PlayerWholeBeyond, distance)
                : Maths.SmoothStep(GoneWithin, WholeBeyond, distance));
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

    /// <summary>How near the camera comes to the skin itself: wings and manes stand far out of any collider.</summary>
    private float NearestSkin(SceneObject body, Vector3 camera)
    {
        renderers.Clear();
        Collect(body, body.Layer);
        var nearest = float.PositiveInfinity;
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

            // One corner of each triangle is close enough: a facet is a few centimetres across.
            var corners = mesh.Vertices;
            var nearestSquared = float.PositiveInfinity;
            for (var i = 0; i < corners.Length; i += 3)
            {
                var point = Vector3.Transform(corners[i].Position, bones[Math.Min(corners[i].BoneA, skin.Bones.Count - 1)]);
                nearestSquared = MathF.Min(nearestSquared, Vector3.DistanceSquared(camera, point));
            }

            nearest = MathF.Min(nearest, MathF.Sqrt(nearestSquared));
        }

        return nearest;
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
