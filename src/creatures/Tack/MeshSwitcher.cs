namespace Torvane.Creatures;

/// <summary>Shows one shape of each kind of tack and hides the others.</summary>
public sealed class MeshSwitcher : Component
{
    public List<Group> Groups { get; set; } = [];

    /// <summary>The shape that each group starts with; the first where none is given.</summary>
    public List<int> Worn { get; set; } = [];

    /// <summary>Shows a shape. A group or shape that does not exist, as from a damaged record, is ignored.</summary>
    public void Show(int group, int index)
    {
        if (Groups.ElementAtOrDefault(group)?.Holder.Children is not { } shapes || index < 0 || index >= shapes.Count)
            return;
        for (var shape = 0; shape < shapes.Count; shape++)
            shapes[shape].SetActive(shape == index);
    }

    protected override void OnWake()
    {
        for (var group = 0; group < Groups.Count; group++)
            Show(group, Worn.ElementAtOrDefault(group));
    }

    /// <summary>One kind of tack.</summary>
    public sealed class Group
    {
        /// <summary>The object whose children are the shapes.</summary>
        public SceneObject Holder { get; set; } = null!;

        /// <summary>What the shop calls each shape.</summary>
        public List<string> Names { get; set; } = [];
    }
}
