/*
 * Goes through stored assets, then scenes, then templates, and gathers faults in one list that the
 * asset loader also writes to. Each entry runs inside Guard, so a ContentException ends that entry
 * and the next still gets its turn. Inspect finishes a builder and checks its components one by
 * one, setting the subject from which Fault works out file and line. Templates named along the way
 * arrive through Notice, which queues those to be spawned until InspectSpawnable empties the
 * queue.
 */
using System.Collections;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>Builds every scene, template and stored asset without waking anything, and lists what is wrong with them.</summary>
public sealed class ContentCheck
{
    /// <summary>
    /// Values gives members at depths 0, 1 and 2 and nothing at 3, so a record that refers back to
    /// itself cannot recurse forever.
    /// </summary>
    private const int DeepestRecord = 3;

    private readonly List<ContentFault> faults = [];
    /// <summary>
    /// Names met so far, whether built or only found under a "use" key; templates absent from here
    /// are built on their own.
    /// </summary>
    private readonly HashSet<string> seenTemplates = [];
    /// <summary>
    /// Names that have ever been queued. They stay after the queue is emptied, so a template that
    /// spawns itself is inspected once and the loop ends.
    /// </summary>
    private readonly HashSet<string> queuedTemplates = [];
    private readonly Queue<Template> spawnable = new();
    private readonly NullabilityInfoContext nullability = new();
    /// <summary>
    /// Set by Inspect before each component's checks; Fault reads it, so a call from anywhere else
    /// would blame the wrong component.
    /// </summary>
    private (ObjectBuilder Builder, Component Component) subject;

    private ContentCheck(ContentLibrary content) => Assets = new Assets(content, faults.Add) { TemplateNamed = Notice };

    public Assets Assets { get; }

    public static List<ContentFault> Run(ContentLibrary content)
    {
        var check = new ContentCheck(content);
        check.CheckEverything(content);
        // Object is left out of the key, so a bad line in a template used by twenty objects is
        // listed once, not twenty times.
        return [.. check.faults.DistinctBy(fault => (fault.File, fault.Line, fault.Field, fault.Message))];
    }

    /// <summary>Reports a fault in a field of the component that is being checked.</summary>
    public void Fault(string field, string message)
    {
        var (builder, component) = subject;
        // The last matching assignment is taken, since later ones go on top of earlier ones. A
        // nested name such as "Waves.Count" is looked up by its first part, "Waves".
        var written = builder.Assignments.FindLast(each =>
            each.Component == component && field.Split('.')[0].Equals(each.Key, StringComparison.OrdinalIgnoreCase));
        // A field that nobody wrote has no line of its own, so the fault points to the entry that
        // named the component.
        var node = written?.Value.Node ?? builder.Origins[component];
        faults.Add(new ContentFault(node.File, node.Line, component.SceneObject.Path,
            $"{component.GetType().Name}.{field}", message));
    }

    private void CheckEverything(ContentLibrary content)
    {
        foreach (var type in content.StoredTypes)
        {
            foreach (var name in content.NamesIn(type.GetCustomAttribute<StoredInAttribute>()!.Folder))
                Guard(() => Assets.Find(type, name));
        }

        // Streamed scenes and spawned templates may point into the scenes of the build order.
        List<SceneObject> hosts = [];
        // False sorts before true, so scenes of the build order come first and hosts is full
        // before the other scenes need it.
        foreach (var name in content.SceneNames.OrderBy(name => !content.BuildOrder.Contains(name)))
        {
            var isHost = content.BuildOrder.Contains(name);
            // A host scene is inspected without hosts and adds its roots to them; the other scenes
            // see all the hosts gathered but add nothing.
            Guard(() => hosts.AddRange(Inspect(Assets.BuildScene(name), isHost ? [] : hosts).Where(_ => isHost)));
        }

        // A template that others use is checked with their arguments; the rest are checked on their own.
        InspectSpawnable(hosts);
        // Reads the raw nodes, so a template used only by a template that was never built still
        // counts as seen.
        foreach (var name in content.TemplateNames)
            Guard(() => NoticeUses(content.FindFile(ContentLibrary.TemplatesFolder, name)!));
        foreach (var name in content.TemplateNames.Except(seenTemplates).ToList())
            Guard(() => Notice(name, Assets.Get<Template>(name)));
        InspectSpawnable(hosts);
    }

    private void NoticeUses(Node node)
    {
        foreach (var (key, value) in node.Entries ?? [])
        {
            // The value may be one name or a list of names; entries without text are dropped.
            if (key.Text == "use")
                seenTemplates.UnionWith((value.Items ?? [value]).Select(name => name.Text).OfType<string>());
            NoticeUses(value);
        }

        node.Items?.ForEach(NoticeUses);
    }

    private void Notice(string name, Template? toSpawn)
    {
        seenTemplates.Add(name);
        // A mere use passes null and stops before the Add, so it doesn't keep the same template
        // from being queued later.
        if (toSpawn is not null && queuedTemplates.Add(name))
            spawnable.Enqueue(toSpawn);
    }

    private void InspectSpawnable(List<SceneObject> hosts)
    {
        // Inspecting a template can queue more of them, so this runs until nothing is left rather
        // than over a fixed list.
        while (spawnable.TryDequeue(out var template))
            Guard(() => Inspect(template.NewBuilder().Prepare(), hosts));
    }

    private List<SceneObject> Inspect(ObjectBuilder builder, List<SceneObject> hosts)
    {
        var roots = builder.Finish(hosts);
        foreach (var component in builder.Origins.Keys)
        {
            subject = (builder, component);
            if (CheckMembers(component))
                component.OnCheck(this);
            // Comes last because OnValidate may change values, and the checks above must see them
            // as they were stored.
            CheckValidation(component);
        }

        // Bound calls carry their own node, so these faults are added directly instead of through
        // Fault, which would look at the last component.
        foreach (var (node, target, operation, arguments) in builder.Reader.CallsToCheck)
        {
            if (target.FaultIn(operation, arguments) is { } message)
                faults.Add(new ContentFault(node.File, node.Line, $"{target}", operation, message));
        }

        return roots;
    }

    /// <summary>Gives false if something is missing that the component's own check might lean on.</summary>
    private bool CheckMembers(Component component)
    {
        var before = faults.Count;
        // Computed properties are passed over: of a Vantage, Priority is read but View is not.
        foreach (var member in Member.Of(component.GetType()).Where(member => member is { CanSet: true, IsPlain: true }))
        {
            var value = member.Get(component);
            if (value is null && IsRequired(member))
                Fault(member.Name, "must be set");
            // The lengths are compared only if both members hold a collection, so a list left null
            // is not reported here a second time.
            if (member.Info.GetCustomAttribute<ParallelToAttribute>()?.Other is { } other
                && (value, Member.Find(component.GetType(), other)?.Get(component)) is (ICollection mine, ICollection theirs)
                && mine.Count != theirs.Count)
            {
                Fault(member.Name, $"has {mine.Count} entries where {other} has {theirs.Count}");
            }
        }

        return faults.Count == before;
    }

    /// <summary>
    /// Only a type declared as not nullable is required: Transform? may stay empty, and so may a
    /// type compiled without nullable annotations.
    /// </summary>
    private bool IsRequired(Member member)
    {
        var declared = member.Info is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member.Info);
        return declared.WriteState == NullabilityState.NotNull;
    }

    private void CheckValidation(Component component)
    {
        // Values is lazy, so the dictionary is what takes the snapshot before OnValidate runs. If
        // validation turns 5 into 1, the fault reads "5 is not allowed; validation makes it 1".
        var before = Values(component, "", 0).ToDictionary();
        component.OnValidate();
        foreach (var (field, value) in Values(component, "", 0))
        {
            // Names that exist only afterwards, such as those inside a record that was null
            // before, have nothing to compare with and are skipped.
            if (before.TryGetValue(field, out var old) && !Equals(old, value))
                Fault(field, $"{old} is not allowed; validation makes it {value}");
        }
    }

    /// <summary>The plain values and list lengths of a component and of the records inside it.</summary>
    private static IEnumerable<(string Field, object? Value)> Values(object owner, string prefix, int depth) => Member
        .Of(owner.GetType())
        .Where(member => member.IsPlain && depth < DeepestRecord)
        .SelectMany(member => member.Get(owner) switch
        {
            ICollection list => [($"{prefix}{member.Name}.Count", list.Count)],
            ISceneMember or Template or Delegate => [],
            not (null or ValueType or string) and var record => Values(record, $"{prefix}{member.Name}.", depth + 1),
            var value => [(prefix + member.Name, value)],
        });

    /// <summary>
    /// Catches ContentException alone; any other exception ends the whole check. Faults added
    /// before the throw are kept.
    /// </summary>
    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException exception)
        {
            faults.Add(exception.ToFault("", ""));
        }
    }
}
