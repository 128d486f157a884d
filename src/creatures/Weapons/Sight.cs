namespace Torvane.Creatures;

/// <summary>The line that an attack follows.</summary>
internal readonly record struct Sight(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
