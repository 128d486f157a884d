namespace Torvane.Engine;

// Moving a character's capsule through the world.
public sealed partial class PhysicsWorld
{
    private const int MostSlideSteps = 64;
    private const int PushPasses = 4;
    private const float IgnoredDepth = 1e-4f;

    private readonly List<Collider> obstacles = [];

    /// <summary>
    /// Moves a capsule, given by the centres of its end spheres, and slides it along solid colliders. With no motion it is only
    /// pushed out of them.
    /// </summary>
    /// <param name="slopeLimit">Degrees. Anything gentler is a floor and lifts it; anything steeper is a wall.</param>
    public SlideResult Slide(Vector3 first, Vector3 second, float radius, Vector3 motion, Layers layers,
        SceneObject? ignore = null, float slopeLimit = 50)
    {
        if (!IsSphere(first + second + motion, radius))
            return default;

        var capsule = RoundedBox.Capsule(first, second, radius);
        OverlapBounds(capsule.Bounds.Grown(motion.Length() + radius), obstacles, layers, ignore, skipTriggers: true);

        // No step is longer than half the radius, so the capsule's core cannot pass through a thin wall.
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / (radius / 2)), 1, MostSlideSteps);
        var flattestWall = MathF.Cos(float.DegreesToRadians(slopeLimit));
        var slide = default(SlideResult);
        for (var step = 0; step < steps; step++)
        {
            slide = slide with { Motion = slide.Motion + motion / steps };
            var passes = 0;
            while (passes++ < PushPasses
                && DeepestContact(capsule with { Center = capsule.Center + slide.Motion }) is { } contact)
                slide = PushOut(slide, contact, flattestWall);
        }

        return slide;
    }

    private Contact? DeepestContact(in RoundedBox capsule)
    {
        Span<Contact> buffer = stackalloc Contact[RoundedBox.MostCorners];
        Contact? deepest = null;
        foreach (var obstacle in obstacles)
        {
            foreach (var contact in obstacle.FindContacts(capsule, 0, buffer))
            {
                if (contact.Depth > (deepest?.Depth ?? IgnoredDepth))
                    deepest = contact;
            }
        }

        return deepest;
    }

    // Floors push straight up and walls sideways, so a character neither creeps down a slope nor climbs a cliff.
    private static SlideResult PushOut(SlideResult slide, Contact contact, float flattestWall)
    {
        var normal = contact.Normal;
        if (normal.Y >= flattestWall)
            return slide with { Motion = slide.Motion + Vector3.UnitY * (contact.Depth / normal.Y), Grounded = true };

        var way = normal.Y > 0 ? normal with { Y = 0 } : normal;
        return slide with { Motion = slide.Motion + way * (contact.Depth / way.LengthSquared()), WallNormal = normal };
    }
}
