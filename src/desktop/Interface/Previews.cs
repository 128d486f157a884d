namespace Torvane.Desktop;

/// <summary>The pictures of the preview cameras that the interface shows in this frame.</summary>
internal sealed class Previews(ScenePainter scenes) : IDisposable
{
    /// <summary>They are drawn this much larger than they are shown, which smooths their edges.</summary>
    private const int Oversampling = 2;

    private readonly List<Camera> cameras = [];
    private readonly List<RenderTarget> targets = [];

    public uint TextureOf(Camera camera) => targets[cameras.IndexOf(camera)].Texture;

    /// <summary>Returns the number of triangles drawn.</summary>
    public int Paint(World world, DrawList list)
    {
        cameras.Clear();
        var triangles = 0;
        foreach (var command in list.Commands)
        {
            if (command.Preview is not { } camera)
                continue;
            var diagonal = list.Vertices[command.FirstVertex + 2].Position - list.Vertices[command.FirstVertex].Position;
            triangles += scenes.PaintPreview(world, camera, TargetAt(cameras.Count, diagonal * Oversampling));
            cameras.Add(camera);
        }

        return triangles;
    }

    public void Dispose() => targets.ForEach(target => target.Dispose());

    private RenderTarget TargetAt(int index, Vector2 size)
    {
        if (index == targets.Count)
            targets.Add(RenderTarget.Picture((int)size.X, (int)size.Y));
        var target = targets[index];
        return targets[index] = RenderTarget.Fit(ref target, (int)size.X, (int)size.Y);
    }
}
