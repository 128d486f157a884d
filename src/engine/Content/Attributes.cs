namespace Torvane.Engine;

/// <summary>Makes a class an asset that is read from <c>content/FOLDER/NAME.yaml</c>, once for each world.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StoredInAttribute(string folder) : Attribute
{
    public string Folder => folder;
}

/// <summary>Marks a text, or a list of texts, as tags, which must be among those in <c>content/game.yaml</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TagAttribute : Attribute;

/// <summary>Marks a list that must be as long as another list of the same component.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ParallelToAttribute(string other) : Attribute
{
    public string Other => other;
}
