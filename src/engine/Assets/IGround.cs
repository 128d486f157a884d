namespace Torvane.Engine;

/// <summary>The height of the land, so that stored objects can be placed by map coordinates alone.</summary>
public interface IGround
{
    /// <summary>The name of the ground that <c>at:</c> refers to.</summary>
    const string Valley = "valley";

    float HeightAt(float x, float z);
}
