namespace Torvane.Engine;

/// <summary>Marks the surface of a lake, centred on its object. Paths keep to the shallows that can be waded.</summary>
public sealed class DeepWater : Component
{
    /// <summary>Metres along the world's x and z.</summary>
    public Vector2 Size;

    private Pool pool = null!;

    /// <summary>The height of the surface.</summary>
    public float Level => pool.Level;

    public bool Covers(Vector2 point) => Vector2.Clamp(point, pool.Min, pool.Max) == point;

    protected override void OnEnable()
    {
        var centre = Transform.Position;
        pool = new Pool(centre.XZ - Size / 2, centre.XZ + Size / 2, centre.Y);
        World.Navigation.Surveyor.Add(pool);
        World.Navigation.Add(this);
    }

    protected override void OnDisable()
    {
        World.Navigation.Surveyor.Remove(pool);
        World.Navigation.Remove(this);
    }
}
