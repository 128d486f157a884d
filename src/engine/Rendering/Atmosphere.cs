namespace Torvane.Engine;

/// <summary>Gives a place its lighting: the open land, or a room, which wins while the camera is inside it.</summary>
public sealed class Atmosphere : Component
{
    public Lighting Lighting { get; set; } = new();

    /// <summary>The box around the object that the place fills. Outdoors, scenery in it casts shadows at any distance.</summary>
    public Vector3 Size { get; set; }

    public bool Indoors { get; set; }

    public Bounds Bounds => Bounds.Around(Transform.Position, Size / 2);

    protected override void OnEnable() => World.Rendering.Atmospheres.Add(this);

    protected override void OnDisable() => World.Rendering.Atmospheres.Remove(this);
}
