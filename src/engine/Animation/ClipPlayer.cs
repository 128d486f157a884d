namespace Torvane.Engine;

/// <summary>Plays one of its value clips at a time, by name, forward or backward.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, ClipCursor> cursors = [];
    private ClipCursor? playing;

    public List<ValueClip> Clips { get; set; } = [];

    /// <summary>Whether it runs on while the game is slowed or frozen.</summary>
    public bool RealTime { get; set; }

    private AnimatedValues Values => field ??= new AnimatedValues(SceneObject);

    public ClipCursor this[string name]
    {
        get
        {
            if (!cursors.TryGetValue(name, out var cursor))
            {
                var clip = Clips.Find(each => each.Name == name)
                    ?? throw new KeyNotFoundException($"{this} has no clip '{name}'");
                cursors[name] = cursor = new ClipCursor(clip);
            }

            return cursor;
        }
    }

    /// <summary>Plays on from the clip's time, or starts over if nothing is left in its direction.</summary>
    public void Play(string name)
    {
        playing = this[name];
        if (playing.IsAtEnd)
            playing.Time = playing.Speed < 0 ? playing.Length : 0;
        Values.Begin(playing.Clip);
        Values.Show(playing.Clip, playing.Time, 1);
    }

    protected override void OnAnimate()
    {
        if (playing is not { } cursor)
            return;
        cursor.Time += cursor.Speed * (RealTime ? Clock.RealDelta : Clock.Delta);
        if (cursor.IsAtEnd)
        {
            cursor.Time = Math.Clamp(cursor.Time, 0, cursor.Length);
            playing = null;
        }

        Values.Show(cursor.Clip, cursor.Time, 1);
    }

    protected internal override void OnCheck(ContentCheck check)
    {
        foreach (var fault in Clips.SelectMany(clip => AnimatedValues.FaultsIn(clip, SceneObject)))
            check.Fault(nameof(Clips), fault);
    }
}
