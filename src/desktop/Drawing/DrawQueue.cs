/*
 * Turns a pass's renderers into a flat list of draws. Fill drops the last pass's result, culls
 * single meshes by their bounds and instanced ones by cell and then copy by copy, and sorts the
 * draws by distance. The copies that one draw needs lie side by side in a shared list, and its
 * item holds their range. Items and spans are therefore good only until the next Fill.
 */
using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>What one pass will draw: culled, at the right level of detail, nearest first.</summary>
internal sealed class DrawQueue
{
    /// <summary>The share of its reach over which an instance shrinks into the ground, so that none pops out of sight.</summary>
    private const float ShrinkingShare = 0.15f;

    /// <summary>Things narrower than this share of their distance would cover about a pixel.</summary>
    private const float SmallestSeen = 0.002f;

    private readonly List<DrawItem> items = [];
    private readonly List<GpuInstance> instances = [];
    /// <summary>
    /// Scratch lists, one for each level of detail, which AddLevel empties so that the next
    /// renderer can use them again.
    /// </summary>
    private readonly List<List<GpuInstance>> byLevel = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>
    /// A single mesh has the default range, 0..0, and so gets an empty span.
    /// </summary>
    public ReadOnlySpan<GpuInstance> InstancesOf(in DrawItem item) => CollectionsMarshal.AsSpan(instances)[item.Instances];

    public void Fill(IEnumerable<Renderer> renderers, in Selection selection)
    {
        items.Clear();
        instances.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { Mesh: not null } single)
                Add(single, selection);
            else if (renderer is InstancedRenderer { Mesh: { } mesh } many)
                Add(many, mesh.Bounds, selection);
        }

        items.Sort((first, second) => first.Distance.CompareTo(second.Distance));
    }

    private void Add(MeshRenderer renderer, in Selection selection)
    {
        var bounds = renderer.Bounds;
        var distance = selection.DistanceTo(bounds);
        // At a distance of 500, a box whose diagonal is under 1 is left out.
        if (distance > renderer.Reach(selection.FarClip) || bounds.Size.Length() < distance * SmallestSeen)
            return;
        if (selection.Frustum.Sees(bounds) && renderer.MeshOfLevel(renderer.LevelAt(distance * selection.Coarseness)) is { } mesh)
            items.Add(new DrawItem(renderer, mesh, bounds, distance));
    }

    private void Add(InstancedRenderer renderer, Bounds shape, in Selection selection)
    {
        // Level 0 is the renderer's own mesh and has no entry in Levels, so two entries need three
        // lists.
        while (byLevel.Count <= renderer.Levels.Count)
            byLevel.Add([]);
        var reach = renderer.Reach(selection.FarClip);
        var margin = shape.Center.Length() + shape.Extents.Length();
        foreach (var cell in renderer.Cells)
        {
            if (selection.DistanceTo(cell.Feet) < reach && selection.Frustum.Sees(cell.Feet, margin * cell.LargestScale))
                SortIntoLevels(renderer, cell, shape, selection);
        }

        for (var level = 0; level <= renderer.Levels.Count; level++)
            AddLevel(renderer, level, selection);
    }

    private void SortIntoLevels(InstancedRenderer renderer, InstanceCell cell, Bounds shape, in Selection selection)
    {
        var reach = renderer.Reach(selection.FarClip);
        // The sphere's centre keeps only the height of the shape's, and its radius grows by the
        // sideways offset, so it holds the shape however a copy is turned about the upright axis.
        var middle = shape.Center with { X = 0, Z = 0 };
        var radius = shape.Extents.Length() + Vector3.Distance(middle, shape.Center);
        foreach (ref readonly var instance in cell.Instances.AsSpan())
        {
            var distance = selection.DistanceTo(instance.Position);
            if (distance >= reach
                || !selection.Frustum.Sees(instance.Position + middle * instance.Scale, radius * instance.Scale))
                continue;
            // With a reach of 100, a copy is whole up to 85, half grown at 92.5 and gone at 100.
            var growth = MathF.Min((1 - distance / reach) / ShrinkingShare, 1);
            byLevel[renderer.LevelAt(distance * selection.Coarseness)].Add(GpuInstance.Of(instance, growth));
        }
    }

    private void AddLevel(InstancedRenderer renderer, int level, in Selection selection)
    {
        var copies = byLevel[level];
        if (copies.Count > 0 && renderer.MeshOfLevel(level) is { } mesh)
        {
            var feet = copies.Aggregate(Bounds.Empty, (all, copy) => all.Including(copy.Position));
            var bounds = Bounds.Around(feet.Center, feet.Extents + mesh.Bounds.Size);
            // LevelAt was asked with the distance times the coarseness, so dividing gives back the
            // real distance at which a level starts: From 60 at coarseness 2 is 30.
            var distance = level == 0 ? selection.DistanceTo(bounds) : renderer.Levels[level - 1].From / selection.Coarseness;
            // The range is taken before the copies are appended, while the count is still the
            // index of the first one.
            items.Add(new DrawItem(renderer, mesh, bounds, distance, instances.Count..(instances.Count + copies.Count)));
            instances.AddRange(copies);
        }

        // Cleared even if the level has no mesh, or these copies would be drawn as the next
        // renderer's.
        copies.Clear();
    }
}
