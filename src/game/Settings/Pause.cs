namespace Torvane.Game;

/// <summary>Holds the game still for as long as its panel is shown.</summary>
public sealed class Pause : Component
{
    private float scaleBefore;

    protected override void OnEnable()
    {
        (scaleBefore, Clock.Scale) = (Clock.Scale, 0);
        World.Audio.ListenerPaused = true;
    }

    protected override void OnDisable()
    {
        // A button that leaves the scene has already set the pace for the next one.
        if (Clock.Scale == 0)
            Clock.Scale = scaleBefore;
        World.Audio.ListenerPaused = false;
    }
}
