namespace Torvane.Engine;

/// <summary>Draws a whole forest or meadow of one mesh, each copy at the detail that its own distance asks for.</summary>
public sealed class InstancedRenderer : ShapeRenderer
{
    private const float CellSize = 32;

    public InstanceCell[] Cells { get; private set; } = [];

    public void SetInstances(IEnumerable<Instance> instances) =>
        Cells = [.. instances.GroupBy(SquareOf).Select(square => CellOf([.. square]))];

    /// <summary>Takes away the copies within an area that <paramref name="isCovered"/> picks, as grass under a floor.</summary>
    public void Remove(Bounds area, Func<Instance, bool> isCovered)
    {
        var cells = Cells.ToArray();
        for (var i = 0; i < cells.Length; i++)
        {
            if (!cells[i].Feet.Intersects(area))
                continue;
            var kept = cells[i].Instances.Where(instance => !(area.Contains(instance.Position) && isCovered(instance))).ToArray();
            if (kept.Length < cells[i].Instances.Length)
                cells[i] = kept.Length > 0 ? CellOf(kept) : cells[i] with { Instances = [] };
        }

        Cells = [.. cells.Where(cell => cell.Instances.Length > 0)];
    }

    private static (int, int) SquareOf(Instance instance) =>
        ((int)MathF.Floor(instance.Position.X / CellSize), (int)MathF.Floor(instance.Position.Z / CellSize));

    private static InstanceCell CellOf(Instance[] instances)
    {
        var feet = instances.Aggregate(Bounds.Empty, (bounds, instance) => bounds.Including(instance.Position));
        return new InstanceCell(feet, instances.Max(instance => instance.Scale), instances);
    }
}
