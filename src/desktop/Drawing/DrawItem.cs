namespace Torvane.Desktop;

/// <summary>One mesh to draw: once, or once for each of a run of the queue's instances.</summary>
internal readonly record struct DrawItem(
    ShapeRenderer Renderer, Mesh Mesh, Bounds Bounds, float Distance, Range Instances = default);
