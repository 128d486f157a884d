namespace Torvane.Engine;

/// <summary>Draws a whole forest or meadow of one mesh, each copy at the detail that its own distance asks for.</summary>
public sealed class InstancedRenderer : ShapeRenderer
{
    private const float CellSize = 32;

    public InstanceCell[] Cells { get; private set; } = [];

    public void SetInstances(IEnumerable<Instance> instances) =>
        Cells = [.. instances.GroupBy(SquareOf).Select(square => CellOf([.. square]))];

    /// <summary>
    /// Takes away the copies within an area that <paramref name="isCovered"/> picks, as grass under a floor. Cells that
    /// lose none are kept as they are, so doing it again costs no memory.
    /// </summary>
    public void Remove(Bounds area, Func<Instance, bool> isCovered)
    {
        InstanceCell[]? changed = null;
        for (var i = 0; i < Cells.Length; i++)
        {
            var cell = Cells[i];
            if (!cell.Feet.Intersects(area))
                continue;
            var covered = 0;
            foreach (var instance in cell.Instances)
                covered += area.Contains(instance.Position) && isCovered(instance) ? 1 : 0;
            if (covered == 0)
                continue;

            var kept = new Instance[cell.Instances.Length - covered];
            var next = 0;
            foreach (var instance in cell.Instances)
            {
                if (!(area.Contains(instance.Position) && isCovered(instance)))
                    kept[next++] = instance;
            }

            changed ??= [.. Cells];
            changed[i] = kept.Length > 0 ? CellOf(kept) : cell with { Instances = [] };
        }

        if (changed is not null)
            Cells = [.. changed.Where(cell => cell.Instances.Length > 0)];
    }

    private static (int, int) SquareOf(Instance instance) =>
        ((int)MathF.Floor(instance.Position.X / CellSize), (int)MathF.Floor(instance.Position.Z / CellSize));

    private static InstanceCell CellOf(Instance[] instances)
    {
        var feet = instances.Aggregate(Bounds.Empty, (bounds, instance) => bounds.Including(instance.Position));
        return new InstanceCell(feet, instances.Max(instance => instance.Scale), instances);
    }
}
