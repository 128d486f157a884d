namespace Torvane.Engine;

/// <summary>All that there is to draw. The window reads it and never writes to the game.</summary>
public sealed class RenderWorld
{
    public HashSet<Renderer> Renderers { get; } = [];

    public List<PointLight> Lights { get; } = [];

    public ShaderGlobals Globals { get; } = new();

    /// <summary>0 leaves out shadows and edge smoothing, 1 has both, 2 also keeps fine meshes further out.</summary>
    public int QualityLevel { get; set; } = 1;

    public PictureGrade? Volume => Volumes.LastOrDefault();

    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Cameras)
            {
                if (camera.Subject is null && (main is null || camera.Priority >= main.Priority))
                    main = camera;
            }

            return main;
        }
    }

    internal List<Camera> Cameras { get; } = [];

    internal List<Atmosphere> Atmospheres { get; } = [];

    internal List<PictureGrade> Volumes { get; } = [];

    /// <summary>The room that holds a point, or else the open air.</summary>
    public Atmosphere? AtmosphereAt(Vector3 point) =>
        Atmospheres.FindLast(place => place.Indoors && place.Bounds.ClosestPoint(point) == point)
        ?? Atmospheres.FindLast(place => !place.Indoors);
}
