namespace Torvane.Engine;

/// <summary>A component that is seen, or takes input, inside its object's rectangle on a canvas.</summary>
public abstract class Widget : Component
{
    /// <summary>As of the last layout in which the widget was visible.</summary>
    public Placement Placement { get; internal set; }

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    internal virtual bool CatchesPointer => false;

    private protected Rect Area => Placement.Area;
    private protected float Scale => Placement.Scale;

    /// <summary>Changes how the whole object and all below it look.</summary>
    internal virtual Placement Restyle(Placement at) => at;

    /// <summary>Changes the frame in which the children are placed.</summary>
    internal virtual Placement Enclose(Placement at) => at;

    internal virtual void Paint(DrawList list)
    {
    }
}
