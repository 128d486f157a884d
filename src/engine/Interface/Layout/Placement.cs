namespace Torvane.Engine;

/// <summary>Where a widget came to lie this frame, and what it inherits from the objects above it.</summary>
/// <param name="Area">In window pixels, as is <paramref name="Clip"/>.</param>
/// <param name="Scale">Pixels to a layout unit.</param>
public readonly record struct Placement(Rect Area, Rect Clip, float Scale, float Opacity = 1, bool Usable = true)
{
    internal Placement Zoomed(float factor) =>
        this with { Area = Rect.Around(Area.Center, Area.Size * factor), Scale = Scale * factor };

    internal Placement Faded(float factor) => this with { Opacity = Opacity * factor };
}
