/*
 * Runs a drawing once, builds its three meshes and copies its obstacles, then hands back a Model
 * whose callback hangs them on a scene object. The meshes are built once, up front; child objects,
 * renderers and colliders are made afresh each time the callback runs.
 */
namespace Torvane.Art;

/// <summary>Turns a drawing into a model with renderers and colliders.</summary>
internal static class PlanModel
{
    private const float TrimDistance = 75;
    private const float FloorThickness = 0.1f;

    // Small things fall below a pixel long before the far plane.
    private const float DrawDistancePerMetre = 45;

    private static readonly Material Shining = new() { Look = Look.Unlit };

    public static Model Of(Action<Plan> draw)
    {
        var plan = new Plan();
        draw(plan);
        var (shell, trim, glow) = (plan.Shell.Build(), plan.Trim.Build(), plan.Glow.Build());
        // The model outlives the plan, whose builders still hold every corner a second time.
        Obstacle[] obstacles = [.. plan.Obstacles];
        // The shell's diagonal, stretched to take in the origin, sets the reach: 10 m gives 450,
        // and under about 1.7 m the floor of 75 applies. The glow shares it, so lit panes do not
        // vanish before their walls.
        var reach = MathF.Max(TrimDistance, shell.Bounds.Including(Vector3.Zero).Size.Length() * DrawDistancePerMetre);
        return new Model(target =>
        {
            Show(target, "Shell", new MeshRenderer { Mesh = shell, DrawDistance = reach });
            Show(target, "Trim", new MeshRenderer { Mesh = trim, DrawDistance = TrimDistance, CastsShadows = false });
            Show(target, "Glow",
                new MeshRenderer { Mesh = glow, DrawDistance = reach, CastsShadows = false, Material = Shining });
            foreach (var obstacle in obstacles)
                AddSolid(target, obstacle);
        });
    }

    private static void Show(SceneObject target, string name, MeshRenderer renderer)
    {
        if (renderer.Mesh is { TriangleCount: > 0 })
            target.AddChild(name).Add(renderer);
    }

    private static void AddSolid(SceneObject target, Obstacle obstacle)
    {
        var (centre, size) = (obstacle.Centre, obstacle.Size);
        if (obstacle.IsFloor)
        {
            // A floor becomes two boxes, a thin Ground slab on top and the rest on the obstacle's
            // own layer. With centre 0 and height 1, the slab fills 0.4 to 0.5 and the rest -0.5
            // to 0.4. The slab must be added first, because the next line changes both values it
            // is worked out from.
            AddBox(centre + Vector3.Up * (size.Y - FloorThickness) / 2, size.WithY(FloorThickness), Layers.Ground);
            (centre.Y, size.Y) = (centre.Y - FloorThickness / 2, size.Y - FloorThickness);
        }

        AddBox(centre, size, obstacle.Layer);

        void AddBox(Vector3 middle, Vector3 extent, Layers layer)
        {
            var solid = target.AddChild("Solid", middle);
            solid.Layer = layer;
            solid.Transform.LocalRotation = Quaternion.Euler(0, obstacle.Yaw, 0);
            solid.Add(new BoxCollider { Size = extent });
        }
    }
}
