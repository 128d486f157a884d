namespace Torvane.Engine;

/// <summary>Abandons one stored entry. Whoever is building catches it, reports a fault and goes on with the next.</summary>
internal sealed class ContentException(Node node, string message) : Exception(message)
{
    public ContentFault ToFault(string owner, string field) => new(node.File, node.Line, owner, field, Message);
}
