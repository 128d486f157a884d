/*
 * Runs one LayerPlayer for each layer of the graph and joins them to the object's bones, values,
 * events and root motion. Both forms of Play lead to CrossFade, which finds a state and starts it
 * on its layer. OnAnimate advances the layers, which may start further states and raise events,
 * then offers root motion, and last poses the bones if that is due. The bools set here are what
 * the layers' transitions test. OnCheck and FaultIn only look names up and do not start the
 * layers.
 */
using System.Reflection;

namespace Torvane.Engine;

/// <summary>Plays the named states of a graph on the bones and values of its object.</summary>
public sealed partial class Animator : Component, IChecksCalls
{
    private Component[] rootMotionTakers = [];
    /// <summary>
    /// The component count when rootMotionTakers was last filled. A different count makes
    /// OfferRootMotion search again.
    /// </summary>
    private int siblingsSeen;
    private readonly Dictionary<string, float> floats = [];
    /// <summary>
    /// Holds the names that are true, so a bool that was never set reads as false.
    /// </summary>
    private readonly HashSet<string> bools = [];
    /// <summary>
    /// Also keeps null for an operation that no component has, so the search for it is not
    /// repeated.
    /// </summary>
    private readonly Dictionary<string, Action?> operations = [];
    private LayerPlayer[]? players;

    public AnimatorGraph Graph { get; set; } = null!;

    /// <summary>The base layer's state at the start, in place of its first.</summary>
    public string? StartState { get; set; }

    /// <summary>Whether it runs on while the game is slowed or frozen.</summary>
    public bool RealTime { get; set; }

    /// <summary>How far this frame's root motion would carry the object. Only <c>OnRootMotion</c> makes it do so.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Vector3 RootPosition => Transform.Position + DeltaPosition;

    internal AnimatedValues Values => field ??= new AnimatedValues(SceneObject);

    // Made on first use, since a manager may play a state before this component has woken.
    private LayerPlayer[] Players => players ?? StartLayers();

    public void Play(string state) => CrossFade(state, 0, 0);

    public void Play(string state, int layer) => CrossFade(state, 0, layer);

    public void CrossFade(string state, float seconds) => CrossFade(state, seconds, 0);

    /// <summary>Starts a state from its beginning, even the current one, and fades it in over what is playing.</summary>
    public void CrossFade(string state, float seconds, int layer)
    {
        // Find gives null for a layer out of range as well as for an unknown name. Both end in a
        // warning and leave what is playing alone.
        if (Find(state, layer) is not { } found)
        {
            Log.Warning($"{this} has no state '{state}' on layer {layer}");
            return;
        }

        Players[layer].Start(found, seconds);
        // Written at once and not on the next advance, so a state started without a fade has its
        // values in place when the call returns.
        Players[layer].ShowValues();
    }

    public bool HasState(string state, int layer = 0) => Find(state, layer) is not null;

    /// <summary>The state last started on a layer, even while it is still fading in.</summary>
    public StateProgress CurrentState(int layer = 0) => Players[layer].Progress;

    public bool IsIn(string state, int layer = 0) => CurrentState(layer).Name == state;

    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0;

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool GetBool(string name) => bools.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value)
            bools.Add(name);
        else
            bools.Remove(name);
    }

    string? IChecksCalls.FaultIn(string operation, IReadOnlyList<object?> arguments)
    {
        if (operation is not (nameof(Play) or nameof(CrossFade)) || arguments is not [string state, ..] || Graph is null)
            return null;
        // Play(state, layer) has 2 arguments and CrossFade(state, seconds, layer) has 3, and only
        // then is the last one a layer. CrossFade(state, seconds) also has 2, but means layer 0.
        var namesLayer = arguments.Count == (operation == nameof(Play) ? 2 : 3);
        return HasState(state, namesLayer ? (int)arguments[^1]! : 0) ? null : $"unknown animator state '{state}'";
    }

    /// <summary>
    /// Layers call this for clip events. The name is bound on first use, to the components present
    /// at that time.
    /// </summary>
    internal void Raise(string operation)
    {
        if (!operations.TryGetValue(operation, out var call))
            operations[operation] = call = Bind(operation);
        call?.Invoke();
    }

    protected override void OnAnimate()
    {
        var seconds = RealTime ? Clock.RealDelta : Clock.Delta;
        foreach (var player in Players)
            player.Advance(seconds);
        // Comes after all layers have advanced, so that the offered velocity is that of this
        // frame's blend.
        OfferRootMotion(seconds);
        // An event or a root motion handler may have stopped this component during the frame; its
        // bones then stay as they are.
        if (IsRunning)
            PoseIfDue();
    }

    protected internal override void OnCheck(ContentCheck check)
    {
        if (StartState is not null && !HasState(StartState))
            check.Fault(nameof(StartState), $"unknown animator state '{StartState}'");
        foreach (var fault in Graph.Layers.SelectMany(layer => layer.FaultsOn(SceneObject)))
            check.Fault(nameof(Graph), fault);
    }

    private AnimatorState? Find(string state, int layer) =>
        layer >= 0 && layer < Graph.Layers.Count ? Graph.Layers[layer].Find(state) : null;

    private LayerPlayer[] StartLayers()
    {
        players = [.. Graph.Layers.Select(layer => new LayerPlayer(this, layer))];
        for (var layer = 0; layer < players.Length; layer++)
        {
            // StartState counts for layer 0 only. If it is unknown, the layer's first state starts
            // instead, and a layer without states stays empty.
            var chosen = layer == 0 && StartState is not null ? Find(StartState, 0) : null;
            if ((chosen ?? Graph.Layers[layer].States.FirstOrDefault()) is { } first)
                players[layer].Start(first, 0);
        }

        return players;
    }

    /// <summary>
    /// Chains the matching methods of the components, in their order, into one delegate, or returns
    /// null if there are none. The empty type list picks the overload without parameters, and
    /// methods that return a value are passed over.
    /// </summary>
    private Action? Bind(string operation)
    {
        Action? call = null;
        foreach (var component in SceneObject.Components)
        {
            var method = component.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, []);
            if (method?.ReturnType == typeof(void))
                call += method.CreateDelegate<Action>(component);
        }

        return call;
    }

    private void OfferRootMotion(float seconds)
    {
        // Only the base layer can move the object.
        var velocity = Players.Length > 0 ? Players[0].RootVelocity : Vector3.Zero;
        // Turns the velocity from the body's axes by its rotation: (0, 0, 2) for 0.5 seconds gives
        // 1 along the body's own z axis. Set on each frame, even to zero, so that an old step does
        // not linger.
        DeltaPosition = velocity == Vector3.Zero ? velocity : Transform.Rotation * velocity * seconds;
        if (DeltaPosition == Vector3.Zero)
            return;

        if (siblingsSeen != SceneObject.Components.Count)
        {
            siblingsSeen = SceneObject.Components.Count;
            rootMotionTakers = [.. SceneObject.Components.Where(component => component.Overrides(nameof(OnRootMotion)))];
        }

        foreach (var component in rootMotionTakers)
        {
            // Tested just before each call, since an earlier handler may have stopped this
            // component.
            if (component.IsRunning)
                component.Guard(static self => self.OnRootMotion());
        }
    }
}
