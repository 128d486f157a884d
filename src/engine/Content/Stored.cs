using System.Text.RegularExpressions;

namespace Torvane.Engine;

/// <summary>A stored value with its parameters filled in. One passed as a parameter keeps the scope it was written in.</summary>
internal readonly partial struct Stored
{
    public Stored(Node node, Scope scope)
    {
        (Node, Scope) = (node, scope);
        if (node.Text is ['$', var first, ..] && char.IsLetter(first)
            && scope.Parameters.TryGetValue(node.Text[1..], out var passed))
            this = passed;
    }

    public Node Node { get; }
    public Scope Scope { get; }
    public bool IsText => Node.Text is not null;
    public bool IsList => Node.Items is not null;
    public bool IsMapping => Node.Entries is not null;
    public bool IsNothing => !IsText && !IsList && !IsMapping;

    public string Text => Node.Text switch
    {
        null => throw Fault("expected a single value"),
        ['$', var first, ..] when char.IsLetter(first) => throw Fault($"unknown parameter '{Node.Text}'"),
        var text => text.Contains("${") ? Interpolate(text) : text,
    };

    public List<Stored> Items
    {
        get
        {
            var scope = Scope;
            return IsNothing ? [] : Node.Items?.ConvertAll(item => new Stored(item, scope)) ?? throw Fault("expected a list");
        }
    }

    public List<(string Key, Stored Value)> Entries
    {
        get
        {
            var scope = Scope;
            return IsNothing
                ? []
                : Node.Entries?.ConvertAll(entry => (entry.Key.Text!, new Stored(entry.Value, scope)))
                    ?? throw Fault("expected a mapping");
        }
    }

    /// <summary>The value under a key; nothing if there is none.</summary>
    public Stored this[string key]
    {
        get
        {
            foreach (var entry in Node.Entries ?? [])
            {
                if (entry.Key.Text == key)
                    return new Stored(entry.Value, Scope);
            }

            return new Stored(new Node(Node.File, Node.Line), Scope);
        }
    }

    public bool Has(string key) => Node.Entries?.Exists(entry => entry.Key.Text == key) ?? false;

    /// <summary>
    /// The items with inner lists spliced in, so that a parameter can stand for several; a lone value is one item.
    /// </summary>
    public IEnumerable<Stored> Flattened() => IsList ? Items.SelectMany(item => item.Flattened()) : IsNothing ? [] : [this];

    public Stored In(Scope scope) => new(Node, scope);

    public Stored WithText(string text) => new(new Node(Node.File, Node.Line) { Text = text }, Scope);

    /// <summary>Whether any text in it is a path from the world's root.</summary>
    public bool HasAbsolutePath() =>
        IsText ? Text.StartsWith('/')
        : IsList ? Items.Exists(item => item.HasAbsolutePath())
        : Entries.Exists(entry => entry.Value.HasAbsolutePath());

    public void AllowOnly(IReadOnlyCollection<string> keys)
    {
        foreach (var (key, _) in Node.Entries ?? throw Fault("expected a mapping"))
        {
            if (!keys.Contains(key.Text))
                throw new ContentException(key, $"unknown key '{key.Text}'; expected one of {string.Join(", ", keys)}");
        }
    }

    public ContentException Fault(string message) => new(Node, message);

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex Placeholder();

    private string Interpolate(string text)
    {
        var self = this;
        return Placeholder().Replace(text, match => self.WithText("$" + match.Groups[1].Value).Text);
    }
}
