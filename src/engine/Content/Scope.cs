using System.Collections.Immutable;

namespace Torvane.Engine;

/// <summary>
/// What the names in a stored entry mean: its parameters, the objects of its file, and the object it describes.
/// </summary>
internal sealed record Scope(ImmutableDictionary<string, Stored> Parameters, FileObjects File, SceneObject? Self)
{
    public static Scope ForFile() => new([], new FileObjects(), null);

    public Scope With(string name, Stored value) => this with { Parameters = Parameters.SetItem(name, value) };
}
