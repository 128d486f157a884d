/*
 * Turns the first document of a YAML text into a tree of nodes by pulling events from the parser.
 * Read consumes exactly the events of one node and calls itself for list items, keys and values,
 * passing along a table of the anchors seen so far. Parser errors leave Parse as a
 * ContentException with the line, so callers have one kind of failure to catch.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Torvane.Engine;

/// <summary>A piece of a YAML file that remembers where it stands: a text, a list, a mapping, or nothing.</summary>
internal sealed record Node(string File, int Line)
{
    /// <summary>
    /// Read fills at most one of these three; all null means the file has nothing there.
    /// </summary>
    public string? Text { get; init; }
    public List<Node>? Items { get; init; }
    public List<(Node Key, Node Value)>? Entries { get; init; }

    public static Node Parse(string file, string yaml)
    {
        try
        {
            var parser = new Parser(new StringReader(yaml));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? Read(parser, file, []) : new Node(file, 1);
        }
        catch (YamlException exception)
        {
            throw new ContentException(new Node(file, (int)exception.Start.Line), exception.Message);
        }
    }

    private static Node Read(IParser parser, string file, Dictionary<AnchorName, Node> anchors)
    {
        var start = parser.Consume<ParsingEvent>();
        var node = new Node(file, (int)start.Start.Line);
        switch (start)
        {
            case AnchorAlias alias:
                // Gives the anchored node itself, so its line is where the anchor stands, not the
                // alias.
                return anchors.GetValueOrDefault(alias.Value)
                    ?? throw new ContentException(node, $"unknown anchor '{alias.Value}'");
            // Only unquoted blanks, ~ and null count as nothing; a quoted "null" or "" remains a
            // text.
            case Scalar scalar when scalar is not { Style: ScalarStyle.Plain, Value: "" or "~" or "null" }:
                node = node with { Text = scalar.Value };
                break;
            case SequenceStart:
                node = node with { Items = [] };
                while (!parser.TryConsume<SequenceEnd>(out _))
                    node.Items.Add(Read(parser, file, anchors));
                break;
            case MappingStart:
                // A lone pair inside a list has no start of its own, so a mapping stands where its first key does.
                node = new Node(file, (int)parser.Current!.Start.Line) { Entries = [] };
                // Arguments are evaluated from left to right, so the key is read before its value.
                while (!parser.TryConsume<MappingEnd>(out _))
                    node.AddEntry(Read(parser, file, anchors), Read(parser, file, anchors));
                break;
        }

        // Stored only once the node is complete, so an alias inside its own anchor is unknown and
        // the tree can't contain itself. Recursive walks rely on that.
        if (start is NodeEvent { Anchor.IsEmpty: false } anchored)
            anchors[anchored.Anchor] = node;
        return node;
    }

    private void AddEntry(Node key, Node value)
    {
        // Names are compared with case, so "speed" and "Speed" are two keys. A list or mapping as
        // a key has no text and is refused.
        if (key.Text is null || Entries!.Exists(entry => entry.Key.Text == key.Text))
            throw new ContentException(key, $"the key '{key.Text}' is empty or repeated");
        Entries.Add((key, value));
    }
}
