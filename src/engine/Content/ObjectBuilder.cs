namespace Torvane.Engine;

/// <summary>
/// Makes detached objects from stored entries: first every object and component, then their fields, so that references
/// may point anywhere. Only <see cref="Finish"/> looks at the world; the rest can run off the frame.
/// </summary>
internal sealed partial class ObjectBuilder
{
    private readonly Assets assets;
    private readonly References references;
    private readonly List<Assignment> waitingForScene = [];

    public ObjectBuilder(Assets assets, Stored entries)
    {
        this.assets = assets;
        references = new References(Roots);
        Reader = new ValueReader(assets, references);
        Try(null, "", () => AddObjects(entries, parent: null));

        foreach (var assignment in Assignments)
            Try(assignment.Component.SceneObject, assignment.Field, () => AssignOrPostpone(assignment));
    }

    public List<SceneObject> Roots { get; } = [];
    public ValueReader Reader { get; }
    public List<Assignment> Assignments { get; } = [];
    public bool HasModels { get; private set; }
    public bool HasFaults { get; private set; }

    /// <summary>Where each component was last mentioned.</summary>
    public Dictionary<Component, Node> Origins { get; } = [];

    /// <summary>Lets every component do its heavy preparation.</summary>
    public ObjectBuilder Prepare()
    {
        Roots.ForEach(Load);
        return this;
    }

    /// <summary>Sets the fields that point into the world that the objects are about to join.</summary>
    public List<SceneObject> Finish(IReadOnlyList<SceneObject> sceneRoots)
    {
        references.SceneRoots = sceneRoots;
        foreach (var assignment in waitingForScene)
            Try(assignment.Component.SceneObject, assignment.Field, () => Assign(assignment));
        return Roots;
    }

    private void AssignOrPostpone(Assignment assignment)
    {
        // A later value for the same field has to wait as well, or it would no longer have the last word.
        if (assignment.Value.HasAbsolutePath() || waitingForScene.Exists(assignment.HasSameField))
            waitingForScene.Add(assignment);
        else
            Assign(assignment);
    }

    private void Assign(Assignment assignment) => Reader.Assign(assignment.Component, assignment.Key, assignment.Value);

    // By index, because loading may add components and children.
    private void Load(SceneObject each)
    {
        for (var i = 0; i < each.Components.Count; i++)
        {
            var component = each.Components[i];
            Try(each, component.GetType().Name, () => component.Load(assets));
        }

        for (var i = 0; i < each.Children.Count; i++)
            Load(each.Children[i]);
    }

    private void Try(SceneObject? owner, string field, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            var origin = owner?.Components.Select(Origins.GetValueOrDefault).LastOrDefault(node => node is not null);
            var fault = exception as ContentException
                ?? new ContentException(origin ?? new Node("content", 0), exception.ToString());
            HasFaults = true;
            assets.Report(fault.ToFault(owner?.Path ?? "", field));
        }
    }

    public sealed record Assignment(Component Component, string Key, Stored Value)
    {
        public string Field => $"{Component.GetType().Name}.{Key}";

        // Two spellings may mean one member, and two members may differ only in case.
        private string MemberName => Member.Find(Component.GetType(), Key.TrimEnd('+'))?.Name ?? Key;

        public bool HasSameField(Assignment other) => other.Component == Component && other.MemberName == MemberName;
    }
}
