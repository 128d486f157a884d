/*
 * Resolves the tracks of value clips to component values around one root object, and writes
 * blended values to them. Begin must come before Show for a clip, since it makes the bindings and
 * notes the values to fade from. Bind serves both playing and FaultsIn, so the tracks reported as
 * faults are chosen by the same test as those that Begin leaves out.
 */
namespace Torvane.Engine;

/// <summary>Ties the tracks of value clips to one object's components, and shows the clips on them.</summary>
internal sealed class AnimatedValues(SceneObject root)
{
    private readonly Dictionary<ValueClip, Binding[]> bindings = [];

    /// <summary>A line for each track of a clip that leads nowhere from an object.</summary>
    public static IEnumerable<string> FaultsIn(ValueClip clip, SceneObject root) => clip.Tracks
        .Where(track => Bind(track, root) is null)
        .Select(track => $"cannot animate '{track.Value}' on '{track.Path}' with these keys");

    /// <summary>Notes the present values, which the clip then fades from.</summary>
    public void Begin(ValueClip clip)
    {
        // Bound once per clip and kept, so later calls only read the present values again.
        if (!bindings.TryGetValue(clip, out var bound))
            bindings[clip] = bound = [.. clip.Tracks.Select(track => Bind(track, root)).OfType<Binding>()];
        foreach (var binding in bound)
            binding.Present = binding.Access.Read(binding.Owner);
    }

    public void Show(ValueClip clip, float time, float weight)
    {
        // A looping clip of length 0 is not wrapped, as there is no cycle to repeat.
        if (clip.Loops && clip.Length > 0)
            time = Maths.Repeat(time, clip.Length);
        foreach (var binding in bindings[clip])
        {
            // The owner may have been destroyed since it was bound.
            if (binding.Owner.IsAlive)
                binding.Access.Write(binding.Owner,
                    Vector4.Lerp(binding.Present, binding.Track.At(time, binding.Present), weight));
        }
    }

    private static Binding? Bind(ValueTrack track, SceneObject root)
    {
        var steps = track.Path.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(step => step != ".");
        // "../Door" goes to the parent and then to Door; an empty path stays on the root. After a
        // failed step the rest stay null.
        var target = steps.Aggregate((SceneObject?)root, (from, step) => step == ".." ? from?.Parent : from?.Find(step));
        var hasKeys = track.Keys.Count > 0 && track.Keys.TrueForAll(key => key.Length is >= 2 and <= 5);
        // Splits at the first dot only: "Transform.Position.X" gives the kind "Transform" and the
        // chain "Position.X".
        if (target is null || !hasKeys || track.Value.Split('.', 2) is not [var kind, var chain])
            return null;
        // The transform is tried first, then the components in order, so the first of two with the
        // same type name is animated.
        var owner = target.Components.Prepend<ISceneMember>(target.Transform)
            .FirstOrDefault(member => member.GetType().Name == kind);
        return owner is not null && ValueAccess.For(owner.GetType(), chain) is { } access
            ? new Binding(track, owner, access)
            : null;
    }

    private sealed record Binding(ValueTrack Track, ISceneMember Owner, ValueAccess Access)
    {
        public Vector4 Present { get; set; }
    }
}
