namespace Torvane.Engine;

/// <summary>Something that the window draws for as long as it is enabled.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = Material.Default;

    public bool CastsShadows { get; set; } = true;

    /// <summary>
    /// How much of it is seen, from 0 to 1: the camera thins out a body that stands in its way, and this is further
    /// thinned by <see cref="OwnOpacity"/>.
    /// </summary>
    public float Opacity { get => field * OwnOpacity; set; } = 1;

    /// <summary>How much of it its owner lets show, whatever the camera does, such as a weapon slung out of the aim.</summary>
    public float OwnOpacity { get; set; } = 1;

    protected override void OnEnable() => World.Rendering.Renderers.Add(this);

    protected override void OnDisable() => World.Rendering.Renderers.Remove(this);
}
