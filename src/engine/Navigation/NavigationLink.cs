namespace Torvane.Engine;

/// <summary>A way from its object to a place that cannot be walked to: over a gap, down a drop or up a ladder.</summary>
public sealed class NavigationLink : Component
{
    /// <summary>Where the link leads, relative to its object.</summary>
    public Vector3 End;

    public bool OneWay;

    internal IEnumerable<LinkCrossing> Crossings
    {
        get
        {
            var (start, end) = (Transform.Position, Transform.ToWorld(End));
            return OneWay ? [new(start, end)] : [new(start, end), new(end, start)];
        }
    }

    protected override void OnEnable() => World.Navigation.Add(this);

    protected override void OnDisable() => World.Navigation.Remove(this);
}
