namespace Torvane.Engine;

/// <summary>Something that the window draws for as long as it is enabled.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = Material.Default;

    public bool CastsShadows { get; set; } = true;

    protected override void OnEnable() => World.Rendering.Renderers.Add(this);

    protected override void OnDisable() => World.Rendering.Renderers.Remove(this);
}
