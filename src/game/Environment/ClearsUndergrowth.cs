namespace Torvane.Game;

/// <summary>
/// Takes the grass, verges and flowers of the valley out from under the floors of a settlement as it comes in: a porch
/// deck stands a hand's breadth off the ground, and tufts sown beneath it would grow through the boards.
/// </summary>
public sealed class ClearsUndergrowth : Component
{
    /// <summary>Anything solid whose underside is no higher than this over a tuft covers it.</summary>
    private const float LowestClearance = 0.7f;

    protected override void OnFirstFrame()
    {
        var covers = new List<Bounds>();
        var colliders = new List<Collider>();
        SceneObject.CollectInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && (collider.SceneObject.Layer & Layers.Solid) != 0)
                covers.Add(collider.Bounds);
        }

        if (covers.Count == 0)
            return;
        var area = covers.Aggregate((all, each) => new Bounds(Vector3.Min(all.Min, each.Min), Vector3.Max(all.Max, each.Max)));
        foreach (var renderer in World.Rendering.Renderers)
        {
            if (renderer is InstancedRenderer { Material.Look: Look.Grass } undergrowth)
                undergrowth.Remove(area.Grown(0.1f), IsCovered);
        }

        bool IsCovered(Instance tuft) => covers.Exists(cover =>
            tuft.Position.X >= cover.Min.X && tuft.Position.X <= cover.Max.X && tuft.Position.Z >= cover.Min.Z
            && tuft.Position.Z <= cover.Max.Z && cover.Min.Y <= tuft.Position.Y + LowestClearance
            && cover.Max.Y >= tuft.Position.Y);
    }
}
