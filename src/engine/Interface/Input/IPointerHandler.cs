namespace Torvane.Engine;

/// <summary>A component that hears when the widget on its object is pressed and let go, by pointer or by hot key.</summary>
public interface IPointerHandler
{
    void OnPointerDown();

    /// <summary>Comes wherever the pointer is by then, and also when the widget vanishes under it.</summary>
    void OnPointerUp();
}
