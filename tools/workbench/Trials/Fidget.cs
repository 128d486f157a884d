/*
 * Drives a stage with random input, one action per call of Act. Captured input counts as play:
 * then it mostly mashes keys, and at times walks to a trigger or taps a panel key; otherwise it
 * mostly clicks controls. Mash and Wander hold keys through the pilot and let go at the end, so
 * that none stays held into the next action.
 */
using Torvane.Creatures;

namespace Torvane.Workbench;

/// <summary>
/// Seeded random input: it mashes keys, clicks whatever is shown, and now and then wanders to something usable.
/// </summary>
internal sealed class Fidget(Stage stage, int seed)
{
    /// <summary>
    /// Repeats are weights: W is 3 of the 24 entries, so about one pick in eight is W.
    /// </summary>
    private static readonly Key[] Keys =
    [
        Key.W, Key.W, Key.W, Key.A, Key.S, Key.D, Key.Shift, Key.Space, Key.Ctrl, Key.F, Key.H, Key.E, Key.R, Key.Q, Key.T, Key.G,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.MouseLeft, Key.MouseRight, Key.Enter, Key.Left, Key.Right,
    ];

    private static readonly Key[] PanelKeys = [Key.Tab, Key.P, Key.K, Key.Escape];

    private readonly Random random = new(seed);
    private readonly Pilot pilot = new(stage);

    /// <summary>The names of all the controls that it has clicked.</summary>
    public HashSet<string> Clicked { get; } = [];

    private bool IsPlaying => stage.World.Input.IsCaptured;

    /// <summary>Does one thing, for anything from a frame to half a minute.</summary>
    public void Act()
    {
        // In play, rolls 0 to 9 wander, the eight later multiples of 12 tap a panel key, and the
        // other 82 mash. Out of play, 0 to 84 click, 96 taps and the other 14 mash.
        var roll = random.Next(100);
        if (!IsPlaying && roll < 85)
            ClickSomething();
        else if (IsPlaying && roll < 10)
            Wander();
        else if (roll % 12 == 0)
            stage.Tap(random.Pick(PanelKeys));
        else
            Mash();
    }

    private void Mash()
    {
        var look = new Vector2(random.Range(-12f, 12f), random.Range(-3f, 3f));
        for (var key = random.Next(1, 5); key > 0; key--)
            pilot.Keep(random.Pick(Keys), true);
        for (var frame = random.Next(1, 120); frame > 0; frame--)
        {
            stage.World.Input.PointerDelta = look;
            stage.Step();
        }

        pilot.LetGo();
    }

    private void ClickSomething()
    {
        var controls = stage.World.Scenes.FindAll<Control>()
            .FindAll(control => control.IsRunning && control.SceneObject.Name != "Quit");
        if (controls.Count > 0 && random.Pick(controls) is var control)
        {
            var area = control.Placement.Area;
            stage.ClickAt(area.Position + area.Size * new Vector2(random.NextSingle(), random.NextSingle()));
            // The random point may lie under another control, so a click counts only if the
            // interface selected this one.
            if (stage.World.Interface.Selected == control.SceneObject)
                Clicked.Add(control.SceneObject.Path);
        }

        stage.Step(random.Next(1, 20));
    }

    private void Wander()
    {
        var zones = stage.World.Scenes.FindAll<Collider>().FindAll(zone =>
            zone is { IsRunning: true, IsTrigger: true }
                && (zone.Get<InteractionZone>() is not null || zone.Get<Game.TriggerEnterExit>() is not null));
        var near = zones.Where(zone => pilot.DistanceTo(zone.Transform.Position) < 250).ToList();
        if (near.Count == 0)
            return;

        var goal = random.Pick(near).Transform.Position;
        // Gives up after 1800 frames, or as soon as input is no longer captured, so a blocked path
        // cannot hold up the run. The E below is tapped either way.
        for (var frame = 0; frame < 1800 && IsPlaying && pilot.DistanceTo(goal) > 0.8f; frame++)
        {
            pilot.HeadFor(goal, sprint: pilot.DistanceTo(goal) > 10);
            stage.Step();
        }

        pilot.LetGo();
        stage.Run(0.3f);
        stage.Tap(Key.E);
    }
}
