/*
 * Turns stored entries into scene objects. AddObjects repeats and filters the entries, creates an
 * object for each and hands it to Describe, which applies the keys in a fixed order. Describe
 * comes back to itself on the same object for each template, through AddObjects for children and
 * through Override for existing parts. Component fields are only recorded in Assignments here,
 * with Origins keeping the entry that named each component.
 */
using System.Globalization;

namespace Torvane.Engine;

internal sealed partial class ObjectBuilder
{
    /// <summary>
    /// Up to 32 templates may be nested; the next one is taken for a template that uses itself.
    /// Uses inside children count too, since they run within the outer Describe.
    /// </summary>
    private const int DeepestUse = 32;

    /// <summary>
    /// A new key must be listed here as well as applied in Describe, or AllowOnly objects to it.
    /// </summary>
    private static readonly string[] ObjectKeys =
    [
        "name", "id", "tag", "layer", "active", "position", "rotation", "scale", "at", "model",
        "use", "with", "parameters", "each", "when", "components", "children", "overrides",
    ];

    private int useDepth;

    private void AddObjects(Stored entries, SceneObject? parent)
    {
        // Rows are made before the filter runs, so "when" can depend on the values of its own row.
        foreach (var entry in entries.Flattened().SelectMany(Repetitions).Where(IsWanted))
        {
            var created = parent?.AddChild("Object") ?? new SceneObject("Object");
            if (parent is null)
                Roots.Add(created);
            entry.Scope.File.Declared.Add(created);
            Describe(created, entry);
        }
    }

    /// <summary>
    /// Dropped are nothing, the exact text "false", an empty text and an empty list. Any other text
    /// keeps the entry, even "0" or "no".
    /// </summary>
    private static bool IsWanted(Stored entry) =>
        !entry.Has("when") || entry["when"] is { IsNothing: false, Node: { Text: not ("false" or ""), Items: null or [_, ..] } };

    /// <summary>One entry for each row of its <c>each</c>, with the row's values and its index as parameters.</summary>
    private static IEnumerable<Stored> Repetitions(Stored entry)
    {
        if (!entry.Has("each"))
            return [entry];
        var each = entry["each"];
        // A plain number repeats the entry: "each: 3" gives indexes 0, 1 and 2, with the text "3"
        // itself as the item.
        var rows = each.IsText ? Enumerable.Repeat(each, Scalars.Read<int>(each)) : each.Items;
        return rows.Select((row, index) =>
        {
            var scope = entry.Scope.With("index", row.WithText(index.ToString(CultureInfo.InvariantCulture))).With("item", row);
            // The keys of a mapping row become parameters too: a row with "side: left" gives side
            // besides index and item.
            return entry.In(row.IsMapping
                ? row.Entries.Aggregate(scope, (all, value) => all.With(value.Key, value.Value))
                : scope);
        });
    }

    /// <summary>Applies an entry on top of whatever the object is already: its templates first, then its own keys.</summary>
    private void Describe(SceneObject target, Stored entry)
    {
        entry = entry.In(entry.Scope with { Self = target });
        Apply("name", value => target.Name = value.Text);
        Try(target, "", () => entry.AllowOnly(ObjectKeys));
        Apply("layer", value => target.Layer = Scalars.Read<Layers>(value));
        // Set before templates are applied, because their children may be placed in world space by
        // "at" and would be carried along if this object moved afterwards.
        Apply("position", value => target.Transform.LocalPosition = Scalars.Read<Vector3>(value));
        Apply("use", _ => UseTemplates(target, entry));

        // Once more, since a template may have set these too.
        Apply("name", value => target.Name = value.Text);
        Apply("layer", value => target.Layer = Scalars.Read<Layers>(value));
        Apply("position", value => target.Transform.LocalPosition = Scalars.Read<Vector3>(value));
        // A single number is a turn about the vertical axis: 90 gives Euler(0, 90, 0).
        Apply("rotation", value => target.Transform.LocalRotation = value.IsText
            ? Quaternion.Euler(0, Scalars.Read<float>(value), 0)
            : Scalars.Read<Quaternion>(value));
        Apply("scale", value => target.Transform.LocalScale = Scalars.Read<Vector3>(value));
        // Sets the world position after "position", so it wins if an entry has both.
        Apply("at", value => target.Transform.Position = OnGround(value));
        // The id belongs to the scope's file, so two uses of one template keep their ids apart. A
        // repeated id names the later object.
        Apply("id", value => entry.Scope.File.ById[value.Text] = target);
        Apply("tag", value => SetTag(target, value));
        Apply("active", value => target.SetActive(Scalars.Read<bool>(value)));
        Apply("model", value => BuildModel(target, value));
        // Follows the templates and the model, whose components it must find in order to change
        // them.
        Apply("components", value => AddComponents(target, value));
        Apply("children", value => AddObjects(value, target));
        // Comes last, when the parts from templates, model and children all exist to be named.
        Apply("overrides", value => Override(target, value));

        // A key that is absent or holds nothing leaves the object as it is, so what a template set
        // remains.
        void Apply(string key, Action<Stored> apply)
        {
            if (entry.Has(key) && entry[key] is { IsNothing: false } value)
                Try(target, key, () => apply(value));
        }
    }

    private void BuildModel(SceneObject target, Stored name)
    {
        HasModels = true;
        ((Model)Reader.Read(name, typeof(Model))!).BuildOn(target);
    }

    private void SetTag(SceneObject target, Stored tag)
    {
        Reader.CheckTags(tag);
        target.Tag = tag.Text;
    }

    /// <summary>
    /// Two numbers are X and Z on the map, three include a height above the ground. Where the
    /// ground is at 10, [3, 4] gives (3, 10, 4) and [3, 2, 4] gives (3, 12, 4).
    /// </summary>
    private Vector3 OnGround(Stored at)
    {
        var point = at.Items.Count == 2 && Scalars.Read<Vector2>(at) is var map
            ? new Vector3(map.X, 0, map.Y)
            : Scalars.Read<Vector3>(at);
        var ground = assets.Find<IGround>(IGround.Valley) ?? throw at.Fault("there is no ground to stand on");
        return point + Vector3.Up * ground.HeightAt(point.X, point.Z);
    }

    private void UseTemplates(SceneObject target, Stored entry)
    {
        // Starts with all arguments; each template strikes out those it has parameters for.
        // Whatever is left after the last one fits none of them and is a fault.
        var unclaimed = entry["with"].Entries;
        foreach (var name in entry["use"].Flattened())
        {
            var file = assets.Content.FindFile(ContentLibrary.TemplatesFolder, name.Text)
                ?? throw name.Fault($"unknown template '{name.Text}'");
            if (useDepth >= DeepestUse)
                throw name.Fault($"the template '{name.Text}' uses itself");
            // Null says that the template is applied here and not spawned, so the content check
            // marks it as seen without queueing it.
            assets.TemplateNamed?.Invoke(name.Text, null);

            // Each use gets a fresh file scope, and the target is declared in it as well as in the
            // file that uses the template.
            var template = new Stored(file, Scope.ForFile() with { Self = target });
            template.Scope.File.Declared.Add(target);
            unclaimed.RemoveAll(argument => template["parameters"].Has(argument.Key));
            useDepth++;
            // Works on the same target, so a later template in the list goes on top of an earlier
            // one.
            Describe(target, template.In(WithArguments(template, entry)));
            useDepth--;
        }

        if (unclaimed is [var (key, value), ..])
            throw value.Fault($"the template has no parameter '{key}'");
    }

    /// <summary>
    /// Each parameter comes from <c>with</c>, or else from the row of an <c>each</c>, or else is the template's default.
    /// </summary>
    private static Scope WithArguments(Stored template, Stored entry)
    {
        var scope = template.Scope;
        foreach (var (name, fallback) in template["parameters"].Entries)
        {
            var inRow = entry.Has("each") && (name == "index" || entry.Scope.Parameters["item"].Has(name));
            // A default is read in the scope built so far, so it can refer to parameters listed
            // above it but not to those below.
            scope = scope.With(name,
                entry["with"].Has(name) ? entry["with"][name] : inRow ? entry.Scope.Parameters[name] : fallback.In(scope));
        }

        return scope;
    }

    /// <summary>A class that the object has from a template or a model is changed rather than added again.</summary>
    private void AddComponents(SceneObject target, Stored list)
    {
        // Taken before anything is added, and each match is removed once used. Naming a class
        // twice therefore changes the inherited component first and then adds a second one.
        var inherited = target.Components.ToList();
        foreach (var item in list.Flattened())
        {
            // A bare class name is a component without fields; a mapping gives one component for
            // each of its keys.
            foreach (var (className, fields) in item.IsText ? [(item.Text, item["fields"])] : item.Entries)
                Try(target, className, () => AddComponent(item, className, fields));
        }

        void AddComponent(Stored item, string className, Stored fields)
        {
            var type = assets.Content.FindClass(className, typeof(Component)) ?? throw item.Fault($"unknown class '{className}'");
            // The class must be exactly the same; an inherited subclass doesn't count and a new
            // component is added beside it.
            var component = inherited.Find(other => other.GetType() == type)
                ?? target.Add((Component)Activator.CreateInstance(type)!);
            inherited.Remove(component);
            Origins[component] = item.Node;
            foreach (var (key, value) in fields.Entries)
            {
                var assignment = new Assignment(component, key, value);
                // A plain value replaces what was recorded for the field: a template's "speed: 2"
                // goes when the scene says "speed: 5". Keys ending in + and mappings are kept
                // alongside the earlier ones.
                if (!key.EndsWith('+') && !value.IsMapping)
                    Assignments.RemoveAll(assignment.HasSameField);
                Assignments.Add(assignment);
            }
        }
    }

    private void Override(SceneObject target, Stored overrides)
    {
        foreach (var (path, entry) in overrides.Entries)
        {
            // Walks the path one step at a time from the target, so "body/arm" is the arm within
            // the body. A failed step reports the whole path.
            var part = path.Split('/').Aggregate(target, (from, step) =>
                References.Step(from, step, entry) ?? throw entry.Fault($"unknown part '{path}'"));
            // The part already exists, so its entry goes through the same keys and order as a new
            // object, templates included.
            Describe(part, entry);
        }
    }
}
