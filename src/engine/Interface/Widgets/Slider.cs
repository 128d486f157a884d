namespace Torvane.Engine;

/// <summary>A knob on a track that picks a number between two limits.</summary>
public sealed class Slider : Control
{
    private const float TrackHeight = 8;
    private const float KnobSize = 22;

    private float value;

    public float Min;
    public float Max = 1;

    /// <summary>Dragging moves in multiples of this; 0 moves freely.</summary>
    public float Step;

    /// <summary>Without its knob it reads as a bar that only shows progress.</summary>
    public bool HasKnob = true;

    public EventList<float> OnChange = new();

    /// <summary>Setting another value runs <see cref="OnChange"/>, whoever sets it.</summary>
    public float Value
    {
        get => value;
        set
        {
            // While the scene is being read the limits may not be in place yet, and nobody listens.
            var next = SceneObject is { IsPlaced: true } ? Math.Clamp(value, Min, Max) : value;
            var changed = SceneObject is { IsPlaced: true } && next != this.value;
            this.value = next;
            if (changed)
                OnChange.Invoke(next);
        }
    }

    private Rect Track => Rect.Around(Area.Center, new Vector2(Area.Width - KnobSize * Scale, TrackHeight * Scale));

    internal override void Drag(Vector2 pointer)
    {
        var picked = float.Lerp(Min, Max, Track.ShareAt(pointer).X);
        Value = Step > 0 ? MathF.Round(picked / Step) * Step : picked;
    }

    internal override void Paint(DrawList list)
    {
        var filled = Track with { Size = Track.Size * new Vector2((Value - Min) / (Max - Min), 1) };
        var knob = Rect.Around(new Vector2(filled.End.X, filled.Center.Y), new Vector2(KnobSize * Scale));
        list.Fill(Track.Grown(2 * Scale), Track.Height, Theme.Shade);
        list.Fill(filled, Track.Height, new Brush(Theme.Tarnish, Theme.Brass) { Across = true });
        if (!HasKnob)
            return;
        list.Fill(knob.Grown(2 * Scale), knob.Height, Theme.Shade);
        list.Fill(knob, knob.Height, new Brush(Theme.Parchment, IsHovered ? Theme.Parchment : Theme.Brass));
    }
}
