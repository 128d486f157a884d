namespace Torvane.Art;

/// <summary>A round piece of level ground where nothing solid grows.</summary>
public sealed record Site(string Name, Vector2 Centre, float Radius, float Height)
{
    /// <summary>Metres from the rim; negative inside.</summary>
    public float DistanceTo(Vector2 point) => Vector2.Distance(point, Centre) - Radius;
}
