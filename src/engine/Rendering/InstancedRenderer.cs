namespace Torvane.Engine;

/// <summary>Draws a whole forest or meadow of one mesh, each copy at the detail that its own distance asks for.</summary>
public sealed class InstancedRenderer : ShapeRenderer
{
    private const float CellSize = 32;

    public InstanceCell[] Cells { get; private set; } = [];

    public void SetInstances(IEnumerable<Instance> instances) =>
        Cells = [.. instances.GroupBy(SquareOf).Select(square => CellOf([.. square]))];

    private static (int, int) SquareOf(Instance instance) =>
        ((int)MathF.Floor(instance.Position.X / CellSize), (int)MathF.Floor(instance.Position.Z / CellSize));

    private static InstanceCell CellOf(Instance[] instances)
    {
        var feet = instances.Aggregate(Bounds.Empty, (bounds, instance) => bounds.Including(instance.Position));
        return new InstanceCell(feet, instances.Max(instance => instance.Scale), instances);
    }
}
