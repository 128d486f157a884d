namespace Torvane.Art;

/// <summary>Plants and rocks as a model: a renderer for each kind, and a capsule for each trunk and boulder.</summary>
internal static class PlantsModel
{
    /// <summary>This near the map's edge lies the top of the cliffs, where nobody comes.</summary>
    private const float Rim = 66;

    public static Model Of(Terrain terrain)
    {
        Planting[] plantings = [.. Flora.All.Select((growth, index) => Planting.Sow(terrain, growth, seed: 100 + index))];
        return new Model(target =>
        {
            foreach (var planting in plantings)
            {
                var holder = target.AddChild(planting.Growth.Name);
                holder.Add(RendererOf(planting));
                AddSolids(holder, planting);
            }
        });
    }

    private static InstancedRenderer RendererOf(Planting planting)
    {
        var growth = planting.Growth;
        var renderer = new InstancedRenderer
        {
            Mesh = planting.Shapes[0],
            Levels = [.. growth.SimplerFrom.Select((from, level) => new DetailLevel(planting.Shapes[level + 1], from))],
            Material = new Material { Look = growth.Look },
            DrawDistance = growth.DrawDistance,
            Backdrop = growth.IsSeenFromAfar,
            CastsShadows = growth.CastsShadows,
        };
        renderer.SetInstances(planting.Instances);
        return renderer;
    }

    private static bool IsWithinReach(Instance instance)
    {
        var fromMiddle = Vector2.Abs(instance.Position.XZ - new Vector2(ValleyMap.Size / 2));
        return MathF.Max(fromMiddle.X, fromMiddle.Y) < ValleyMap.Size / 2 - Rim;
    }

    private static void AddSolids(SceneObject holder, Planting planting)
    {
        if (planting.Growth.Solid is not var (radius, height))
            return;
        foreach (var instance in planting.Instances.Where(IsWithinReach))
        {
            var solid = holder.AddChild("Solid", instance.Position);
            solid.Layer = Layers.Scenery;
            // The lower end is buried, so that no foot is wedged under its curve.
            solid.Add(new CapsuleCollider { Radius = radius * instance.Scale, Height = 2 * height * instance.Scale });
        }
    }
}
