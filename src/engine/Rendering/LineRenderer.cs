namespace Torvane.Engine;

/// <summary>Draws a ribbon through points in the world, turned to the camera: a tracer, an aim line, a path.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = new Vector3[2];
    private int pointCount = 2;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Raises the whole line, so that a path along the ground does not sink into it.</summary>
    public float Lift { get; set; }

    public int PointCount
    {
        get => pointCount;
        set
        {
            if (value > points.Length)
                Array.Resize(ref points, value * 2);
            pointCount = value;
        }
    }

    public ReadOnlySpan<Vector3> Points => points.AsSpan(0, pointCount);

    public void SetPoint(int index, Vector3 point) => points.AsSpan(0, pointCount)[index] = point;
}
