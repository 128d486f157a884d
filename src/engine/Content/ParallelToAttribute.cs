namespace Torvane.Engine;

/// <summary>Marks a list that must be as long as another list of the same component.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ParallelToAttribute(string other) : Attribute
{
    public string Other => other;
}
