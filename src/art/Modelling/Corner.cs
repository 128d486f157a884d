namespace Torvane.Art;

/// <summary>A corner of a face. Without a skin of its own it takes the builder's current one.</summary>
public readonly record struct Corner(Vector3 Position, Skin? Skin = null)
{
    public static implicit operator Corner(Vector3 position) => new(position);

    public Corner Moved(Vector3 offset) => this with { Position = Position + offset };
}
