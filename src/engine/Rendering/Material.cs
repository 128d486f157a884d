using System.Collections.Immutable;

namespace Torvane.Engine;

/// <summary>How a mesh is shaded. A stored material is shared by all who name it: change a <see cref="Copy"/>.</summary>
[StoredIn("materials")]
public sealed class Material
{
    /// <summary>The float that dissolves a surface: whole at 1, burnt away at 0.</summary>
    public const string MaskAmount = "_MaskAmount";

    // Immutable, so that a copy of the material shares nothing that can change.
    private ImmutableDictionary<string, float> floats = ImmutableDictionary<string, float>.Empty;

    public static Material Default { get; } = new();

    public Look Look { get; init; }

    /// <summary>Multiplies the mesh's own colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light that the surface gives off on top of what falls on it.</summary>
    public Color Emission { get; set; } = Color.Black;

    public bool TwoSided { get; init; }

    public bool IsBlended => Look is Look.Water or Look.Transparent or Look.Additive;

    public float GetFloat(string name, float fallback = 0) => floats.GetValueOrDefault(name, fallback);

    public void SetFloat(string name, float value) => floats = floats.SetItem(name, value);

    public Material Copy() => (Material)MemberwiseClone();
}
