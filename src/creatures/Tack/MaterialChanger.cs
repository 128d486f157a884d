namespace Torvane.Creatures;

/// <summary>Dyes each kind of tack in one of its colours, whichever shape is worn.</summary>
public sealed class MaterialChanger : Component
{
    public List<Group> Groups { get; set; } = [];

    /// <summary>The colour that each group starts with; the first where none is given.</summary>
    public List<int> Worn { get; set; } = [];

    /// <summary>Applies a colour. A group or colour that does not exist, as from a damaged record, is ignored.</summary>
    public void Apply(int group, int index)
    {
        if (Groups.ElementAtOrDefault(group) is not { } kind || kind.Swatches.ElementAtOrDefault(index) is not { } swatch)
            return;
        var material = new Material { Tint = swatch.Color };
        foreach (var shape in kind.Holder.Children)
            shape.Require<Renderer>().Material = material;
    }

    protected override void OnWake()
    {
        for (var group = 0; group < Groups.Count; group++)
            Apply(group, Worn.ElementAtOrDefault(group));
    }

    /// <summary>A colour, and what the shop calls it.</summary>
    public sealed record Swatch(string Name, Color Color);

    /// <summary>One kind of tack.</summary>
    public sealed class Group
    {
        /// <summary>The object whose children take the colour. What hangs under them keeps its own.</summary>
        public SceneObject Holder { get; set; } = null!;

        public List<Swatch> Swatches { get; set; } = [];
    }
}
