namespace Torvane.Engine;

/// <summary>Finds the object that a stored reference means.</summary>
internal sealed class References(IReadOnlyList<SceneObject> ownRoots)
{
    /// <summary>The roots of the world that the new objects are about to join.</summary>
    public IReadOnlyList<SceneObject> SceneRoots { get; set; } = [];

    /// <summary>A reference that ends in a question mark may find nothing; any other must find exactly one object.</summary>
    public SceneObject? Resolve(Stored reference)
    {
        var text = reference.Text;
        var steps = text.TrimEnd('?').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length == 0)
            throw reference.Fault("the reference is empty");

        var found = text[0] == '/'
            ? ownRoots.Concat(SceneRoots).FirstOrDefault(root => root.Name == steps[0])
            : First(reference, steps[0]);
        foreach (var step in steps.Skip(1))
            found = found is null ? null : Step(found, step, reference);
        return found ?? (text[^1] == '?' ? null : throw reference.Fault($"unknown reference '{text}'"));
    }

    /// <summary>A child of that name, or else the only descendant.</summary>
    public static SceneObject? Step(SceneObject from, string step, Stored reference) => step switch
    {
        "." => from,
        ".." => from.Parent,
        _ => from.Children.FirstOrDefault(child => child.Name == step)
            ?? Only(from.SelfAndDescendants().Skip(1), step, reference),
    };

    private static SceneObject? First(Stored reference, string name)
    {
        var (_, file, self) = reference.Scope;
        if (name is "." or "..")
            return self is null ? null : Step(self, name, reference);
        return file.ById.GetValueOrDefault(name)
            ?? Only(file.Declared, name, reference)
            ?? Only(file.Declared.SelectMany(declared => declared.SelfAndDescendants()).Distinct(), name, reference);
    }

    private static SceneObject? Only(IEnumerable<SceneObject> candidates, string name, Stored reference) =>
        candidates.Where(each => each.Name == name).Take(2).ToList() switch
        {
            [] => null,
            [var only] => only,
            var both => throw reference.Fault(
                $"'{name}' could mean {both[0].Path} or {both[1].Path}; give a longer path or an id"),
        };
}
