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
        var area = covers[0];
        foreach (var cover in covers)
            area = new Bounds(Vector3.Min(area.Min, cover.Min), Vector3.Max(area.Max, cover.Max));
        var isCovered = (Instance tuft) => IsCovered(covers, tuft);
        foreach (var renderer in World.Rendering.Renderers)
        {
            if (renderer is InstancedRenderer { Material.Look: Look.Grass } undergrowth)
                undergrowth.Remove(area.Grown(0.1f), isCovered);
        }
    }

    private static bool IsCovered(List<Bounds> covers, Instance tuft)
    {
        var foot = tuft.Position;
        foreach (var cover in covers)
        {
            if (foot.X >= cover.Min.X && foot.X <= cover.Max.X && foot.Z >= cover.Min.Z && foot.Z <= cover.Max.Z
                && cover.Min.Y <= foot.Y + LowestClearance && cover.Max.Y >= foot.Y)
                return true;
        }

        return false;
    }
}
