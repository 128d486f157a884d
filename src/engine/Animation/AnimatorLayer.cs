namespace Torvane.Engine;

/// <summary>A set of states of which one plays at a time, starting with the first.</summary>
public sealed class AnimatorLayer
{
    private Dictionary<string, AnimatorState>? byName;

    /// <summary>The bones that the layer moves, each with all below it. Empty for the whole body.</summary>
    public List<string> Mask { get; set; } = [];

    public List<AnimatorState> States { get; set; } = [];

    public List<AnimatorTransition> Transitions { get; set; } = [];

    internal AnimatorState? Find(string name)
    {
        byName ??= States.DistinctBy(state => state.Name).ToDictionary(state => state.Name);
        return byName.GetValueOrDefault(name);
    }

    /// <summary>The names in the layer that mean nothing, in itself or on an object that plays it.</summary>
    internal IEnumerable<string> FaultsOn(SceneObject target)
    {
        var named = States.Select(state => state.Then).OfType<string>()
            .Concat(Transitions.SelectMany(each => each.From.Append(each.To)));
        return named.Where(name => Find(name) is null).Select(name => $"unknown animator state '{name}'")
            .Concat(Mask.Where(bone => target.Find(bone) is null).Select(bone => $"unknown bone '{bone}'"))
            .Concat(States.Select(state => state.Values).OfType<ValueClip>()
            .SelectMany(clip => AnimatedValues.FaultsIn(clip, target)));
    }
}
