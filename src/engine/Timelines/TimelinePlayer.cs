namespace Torvane.Engine;

/// <summary>
/// Plays a timeline in game time. A name in it means the object bound under that name, or else the descendant so called.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private readonly Queue<(TimelineTrack Track, Cue Cue)> coming = new();
    private readonly List<(TimelineTrack Track, Cue Cue)> going = [];

    public TimelineAsset Timeline { get; set; } = null!;
    public bool PlayOnEnable { get; set; } = true;
    public Dictionary<string, SceneObject> Bindings { get; set; } = [];
    public Dictionary<string, EventList> Signals { get; set; } = [];

    /// <summary>Runs when the timeline has played or been skipped to its end, but not when it is stopped.</summary>
    public EventList Finished { get; set; } = new();

    public bool IsPlaying { get; private set; }
    public float Time { get; private set; }

    // Ahead of the animators, so that a state started by a cue is posed in the same frame.
    public override int Order => -10;

    internal bool IsSkipping { get; private set; }

    public void Bind(TimelineTrack track, SceneObject target) => Bindings[track.Name] = target;

    public void Play()
    {
        Stop();
        (IsPlaying, Time) = (true, 0);
        var cues = Timeline.Tracks.SelectMany(track => track.AllCues, (track, cue) => (track, cue));
        foreach (var each in cues.OrderBy(each => each.cue.At))
            coming.Enqueue(each);
    }

    /// <summary>Goes through all the rest at once, in silence.</summary>
    public void Skip()
    {
        if (!IsPlaying)
            return;
        IsSkipping = true;
        AdvanceTo(float.MaxValue);
        IsSkipping = false;
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        coming.Clear();
        while (going.Count > 0)
            End(0);
        Timeline.Tracks.ForEach(track => track.Release(this));
    }

    internal SceneObject? Find(string? name) =>
        name is not null && (Bindings.GetValueOrDefault(name) ?? SceneObject.Find(name)) is { IsDestroyed: false } found
            ? found
            : null;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (IsPlaying)
            AdvanceTo(Time + Clock.Delta);
    }

    protected internal override void OnCheck(ContentCheck check)
    {
        foreach (var fault in Timeline.Tracks.SelectMany(track => track.Faults(this)))
            check.Fault(nameof(Timeline), fault);
    }

    private void AdvanceTo(float time)
    {
        Time = time;
        while (coming.TryPeek(out var next) && next.Cue.At <= time)
        {
            // What was over by then ends first, or the last line would hide the next one.
            ContinueTo(next.Cue.At);
            if (!coming.TryDequeue(out _))
                break;
            going.Add(next);
            next.Track.Begin(next.Cue, this);
        }

        ContinueTo(time);
        if (IsPlaying && coming.Count == 0 && going.Count == 0)
        {
            Stop();
            Finished.Invoke();
        }
    }

    private void ContinueTo(float time)
    {
        for (var i = 0; i < going.Count; i++)
        {
            var (track, cue) = going[i];
            var isOver = time >= cue.At + cue.Seconds - 1e-4f;
            track.Continue(cue, this, isOver ? 1 : (time - cue.At) / cue.Seconds);
            if (isOver)
                End(i--);
        }
    }

    private void End(int index)
    {
        var (track, cue) = going[index];
        going.RemoveAt(index);
        track.End(cue, this);
    }
}
