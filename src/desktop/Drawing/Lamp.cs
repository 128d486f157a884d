namespace Torvane.Desktop;

/// <summary>A point light as it shines in this frame.</summary>
internal readonly record struct Lamp(Vector3 Position, float Range, Vector3 Light)
{
    /// <summary>As many as the surface shader has room for.</summary>
    public const int MostAtOnce = 6;

    private const float SeenWithin = 45;

    /// <summary>
    /// The nearest of the lights that shine on anything in view; they dim with distance so that none winks out.
    /// </summary>
    public static Lamp[] Nearest(IEnumerable<PointLight> lights, Viewpoint view)
    {
        var frustum = new Frustum(view.ViewProjection);
        return
        [
            .. from light in lights
               let position = light.Transform.Position
               let distance = Vector3.Distance(position, view.Eye)
               let brightness = light.Brightness * Maths.Clamp01(3 * (1 - distance / SeenWithin))
               where brightness > 0 && frustum.Sees(position, light.Range)
               orderby distance
               select new Lamp(position, light.Range, light.Color.Light() * brightness),
        ];
    }

    public bool Reaches(Bounds box) => Vector3.Distance(Position, box.ClosestPoint(Position)) < Range;
}
