namespace Torvane.Game;

/// <summary>What the stable says about a horse.</summary>
public sealed class Pedigree : Component
{
    public string Name = "";
    public string Breed = "";
    public string Description = "";
}
