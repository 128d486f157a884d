using Torvane.Desktop;

namespace Torvane.Workbench;

/// <summary>A stage with a camera crew: what a view is set up in.</summary>
internal sealed class Studio : IDisposable
{
    private const int WidestSheet = 2000;

    private readonly FramePainter painter;
    private readonly WindowSize size;
    private readonly List<Picture> snaps = [];
    private Camera? camera;

    public Studio(FramePainter painter, WindowSize size)
    {
        (this.painter, this.size) = (painter, size);
        World.Input.ScreenSize = new Vector2(size.Width, size.Height);
        World.Interface.TextMetrics = painter.TextMetrics;
    }

    public Stage Stage { get; } = new();

    public World World => Stage.World;

    /// <summary>How many snaps stand side by side on the sheet; by default it comes out about square.</summary>
    public int? Columns { get; set; }

    /// <summary>Poses the studio's own camera, which wins over the game's. Without it the game's camera is used.</summary>
    public Camera Look(Vector3 from, Vector3 at, float fieldOfView = 55)
    {
        if (!camera.IsAlive)
            camera = Stage.Add(new Camera { Priority = int.MaxValue });
        camera.FieldOfView = fieldOfView;
        camera.Transform.SetPose(from, Quaternion.Facing(at - from));
        return camera;
    }

    /// <summary>
    /// Fills the picture with an object, seen from a bearing (0 is from +Z, 90 from +X) and some degrees above.
    /// </summary>
    public void Frame(SceneObject subject, float bearing = 215, float elevation = 12, float zoom = 1)
    {
        const float FieldOfView = 30;
        var bounds = ModelBounds(subject);
        var narrowness = MathF.Max(1, (float)size.Height / size.Width);
        var distance = narrowness * bounds.Extents.Length() / MathF.Tan(FieldOfView / 2 * Maths.ToRadians) / zoom;
        var outward = Quaternion.Euler(-elevation, bearing, 0) * Vector3.Forward;
        Look(bounds.Center + outward * distance, bounds.Center, FieldOfView).NearClip = MathF.Min(distance / 10, 0.15f);
    }

    /// <summary>Lays level, sunlit ground through the origin, chequered in metres so that sliding feet show.</summary>
    public void AddFloor(float height = 0) => Stage.Add(StudioFloor.Create(), new Vector3(0, height, 0));

    public void Snap()
    {
        // The first frame in a place draws the whole land's shadow map, which would swell the triangle count.
        if (snaps.Count == 0)
            painter.PaintPicture(World, size).Dispose();
        snaps.Add(painter.PaintPicture(World, size));
    }

    /// <summary>
    /// Snaps several frames with the stage running between them. <paramref name="aim"/> can follow the subject.
    /// </summary>
    public void Strip(int frames, float secondsApart, Action? aim = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame > 0)
                Stage.Run(secondsApart);
            aim?.Invoke();
            Snap();
        }
    }

    /// <summary>Snaps an object from its front quarter, its side, its back quarter and its front.</summary>
    public void Turntable(SceneObject subject)
    {
        foreach (var bearing in (float[])[-40, -90, -145, 0])
        {
            Frame(subject, subject.Transform.Forward.Heading + bearing);
            Snap();
        }
    }

    public byte[] Develop()
    {
        if (snaps.Count == 0)
            Snap();
        if (snaps is [var only])
            return only.ToPng();
        var columns = Columns ?? (int)Math.Ceiling(Math.Sqrt(snaps.Count));
        using var sheet = Picture.Sheet(snaps, columns, Math.Max(size.Width, WidestSheet));
        return sheet.ToPng();
    }

    public void Dispose()
    {
        snaps.ForEach(snap => snap.Dispose());
        Stage.Dispose();
    }

    /// <summary>The box around an object's meshes as they were modelled, or a cubic metre if it has none.</summary>
    public static Bounds ModelBounds(SceneObject subject)
    {
        var corners = from renderer in subject.GetAllInChildren<MeshRenderer>()
                      where renderer.IsRunning
                      from vertex in renderer.Mesh?.Vertices ?? []
                      select renderer.Transform.ToWorld(vertex.Position);
        var bounds = corners.Aggregate(Bounds.Empty, (all, corner) => all.Including(corner));
        return bounds == Bounds.Empty ? Bounds.Around(subject.Transform.Position, new Vector3(0.5f)) : bounds;
    }
}
