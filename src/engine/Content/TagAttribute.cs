namespace Torvane.Engine;

/// <summary>Marks a text, or a list of texts, as tags, which must be among those in <c>content/game.yaml</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TagAttribute : Attribute;
