namespace Torvane.Engine;

/// <summary>Something that a <see cref="Box"/> can fit itself to.</summary>
internal interface IContent
{
    /// <summary>The size it would like, in layout units, when it is offered <paramref name="room"/>.</summary>
    Vector2 Measure(Vector2 room);
}
