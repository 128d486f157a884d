/*
 * Keeps a short stack of playbacks for one layer, oldest first, in which the last is the current
 * state. Start pushes a state; Advance follows transitions, moves time on, drops what is covered,
 * writes values, raises events and starts a follow-on state. PoseOnto and RootVelocity blend the
 * same stack from the oldest up, by weight. Top needs a count above zero, so a state must have
 * been started before it is read.
 */
namespace Torvane.Engine;

/// <summary>Plays one layer of an animator: the current state, over the earlier ones that it is still fading in on.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    private const int MostAtOnce = 4;
    private const float FollowOnSeconds = 0.15f;

    private readonly Playback[] playing = new Playback[MostAtOnce];
    private int count;
    /// <summary>
    /// Lets Advance tell whether an event handler has started another state.
    /// </summary>
    private int starts;
    /// <summary>
    /// Where to go when a state that ends by itself is done. If null, the layer's first state is
    /// used.
    /// </summary>
    private AnimatorState? lastLasting;
    private bool[]? mask;

    public StateProgress Progress => count == 0 ? new("", 0, 0, 0) : new(Top.State.Name, Top.State.Length, Top.Time, Top.Phase);

    public Vector3 RootVelocity
    {
        get
        {
            var velocity = Vector3.Zero;
            // Each playback pulls the result toward its own velocity: 2 under 4 at weight 0.25
            // gives 2.5.
            foreach (ref var playback in playing.AsSpan(0, count))
                velocity = Vector3.Lerp(velocity, playback.State.RootVelocity, playback.Weight);
            return velocity;
        }
    }

    private ref Playback Top => ref playing[count - 1];

    public void Start(AnimatorState state, float fadeSeconds)
    {
        // One loop takes over the phase of another, so that a change of gait does not trip the feet.
        var phase = count > 0 && state.Clip is { Loops: true } && Top.State.Clip is { Loops: true } ? Top.Phase : 0;
        // Without a fade nothing older would show, so the stack is emptied, but only after Top has
        // given its phase.
        if (fadeSeconds <= 0)
            count = 0;
        // With 4 playing, the oldest makes room for the new one.
        if (count == MostAtOnce)
            DropOldest(1);
        playing[count++] = new Playback { State = state, FadeSeconds = fadeSeconds, Phase = phase };
        starts++;
        // A state that only Returns leaves lastLasting as it was. If Walk is interrupted by such a
        // state, and that by another, Walk still comes back.
        if (!state.EndsByItself)
            lastLasting = state;
        else if (state.Then is not null)
            lastLasting = layer.Find(state.Then);
        if (state.Values is not null)
            animator.Values.Begin(state.Values);
    }

    public void Advance(float seconds)
    {
        if (count == 0)
            return;
        // Comes first, so that a state started by a transition already moves on in this frame.
        FollowTransitions();
        for (var i = 0; i < count - 1; i++)
            playing[i].Advance(seconds, animator);
        var before = Top.Phase;
        var travelled = Top.Advance(seconds, animator);
        // A top at full weight hides all below it, so those are dropped.
        if (Top.Weight >= 1)
            DropOldest(count - 1);
        ShowValues();

        // Kept in a local, since an event handler may call Start and so change Top.
        var state = Top.State;
        var startsBefore = starts;
        RaiseEvents(state.Events, before, travelled, state.Loops);
        RaiseEvents(state.Clip?.Events ?? [], before, travelled, state.Loops);
        // If a handler has started a state, that choice stands and the follow-on is skipped.
        if (starts == startsBefore && state.EndsByItself && Top.Time >= state.Length)
            Start(lastLasting ?? layer.States[0], FollowOnSeconds);
    }

    /// <summary>Writes the current state's values, and leaves them alone once a clip that does not loop has ended.</summary>
    public void ShowValues()
    {
        if (Top.State.Values is not { } values || Top.ValuesSettled)
            return;
        animator.Values.Show(values, Top.Time, Top.Weight);
        // Set after the write, so the end value is written once at full weight before the values
        // are left alone.
        Top.ValuesSettled = !values.Loops && Top.Time >= values.Length && Top.Weight >= 1;
    }

    public void PoseOnto(Pose pose)
    {
        if (count == 0 || (count == 1 && Top.State.Clip is null))
            return;
        // Blending happens in spare poses, because pose must keep what the lower layers gave as
        // the base for each sample.
        var blended = pose.Spare;
        // The oldest is taken in full, whatever its weight.
        Sample(playing[0], pose, blended);
        for (var i = 1; i < count; i++)
        {
            Sample(playing[i], pose, blended.Spare);
            blended.BlendTo(blended.Spare, playing[i].Weight);
        }
        if (layer.Mask.Count == 0)
            pose.CopyFrom(blended);
        else
            pose.BlendTo(blended, 1, mask ??= MaskFor(pose.Rig));
    }

    private void Sample(in Playback playback, Pose below, Pose into)
    {
        into.CopyFrom(below);
        playback.State.Clip?.Sample(new ClipMoment(animator, playback.Time, playback.Phase), into);
    }

    private bool[] MaskFor(Rig rig)
    {
        var marked = new bool[rig.Count];
        // Relies on a parent having a lower index than its children, so that its mark is set
        // before they read it.
        for (var bone = 0; bone < marked.Length; bone++)
            marked[bone] = layer.Mask.Contains(rig[bone].SceneObject.Name)
                || (rig.ParentOf(bone) >= 0 && marked[rig.ParentOf(bone)]);
        return marked;
    }

    private void FollowTransitions()
    {
        // The first transition that is due and leads to a known state wins, so at most one starts
        // per call.
        foreach (var transition in layer.Transitions)
        {
            if (transition.IsDue(Top.State.Name, animator) && layer.Find(transition.To) is { } next)
            {
                Start(next, transition.Seconds);
                return;
            }
        }
    }

    private void RaiseEvents(IReadOnlyList<ClipEvent> events, float before, float travelled, bool loops)
    {
        for (var i = 0; i < events.Count; i++)
        {
            // The distance to the event in the direction of travel. In a loop it wraps: from 0.9
            // by 0.2, an event at 0.05 gives -0.85, then 0.15, which is below 0.2, so it is
            // raised. From 0.1 by -0.2, one at 0.95 also gives 0.15.
            var ahead = travelled >= 0 ? events[i].At - before : before - events[i].At;
            if (loops)
                ahead -= MathF.Floor(ahead);
            // An event at 1 lies exactly as far ahead as the shortened last step goes, which the
            // strict comparison would miss.
            var endsHere = !loops && before < 1 && before + travelled >= 1;
            if (ahead >= 0 && (ahead < MathF.Abs(travelled) || endsHere))
                animator.Raise(events[i].Call);
        }
    }

    /// <summary>
    /// Moves the rest to the front, which keeps the order from oldest to newest.
    /// </summary>
    private void DropOldest(int dropped)
    {
        if (dropped == 0)
            return;
        count -= dropped;
        Array.Copy(playing, dropped, playing, 0, count);
    }

    private struct Playback
    {
        public AnimatorState State;
        public float FadeSeconds;
        public float Time;
        public float Phase;
        public bool ValuesSettled;

        /// <summary>
        /// Without a fade the weight is 1 from the start, and SmoothStep gets no empty range.
        /// </summary>
        public readonly float Weight => Time >= FadeSeconds ? 1 : Maths.SmoothStep(0, FadeSeconds, Time);

        /// <summary>Returns the cycles travelled, which are negative for a gait that runs backward.</summary>
        public float Advance(float seconds, Animator animator)
        {
            Time += seconds;
            // Without a clip one cycle lasts Length: 0.1 seconds of a 2 second state is 0.05. The
            // lower limit avoids a division by zero.
            var travelled = seconds * (State.Clip?.CyclesPerSecond(animator) ?? 1 / MathF.Max(State.Length, 1e-4f));
            // Stops the phase at 1, though Time runs on: from 0.95, a step of 0.1 becomes 0.05.
            if (!State.Loops)
                travelled = MathF.Min(travelled, 1 - Phase);
            Phase += travelled;
            // Floor wraps backward travel too: -0.1 becomes 0.9.
            if (State.Loops)
                Phase -= MathF.Floor(Phase);
            return travelled;
        }
    }
}
