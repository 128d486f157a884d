namespace Torvane.Staging;

/// <summary>
/// A player held to a person's limits. It knows only what the screen shows (the HUD, the objective pointer, the small
/// map and the figures in plain view), acts on it a reaction's time late, turns the view no faster than a hand does,
/// and aims with a hand's error. Its keys and mouse go through a <see cref="Pilot"/> that carries the same limits.
/// </summary>
public sealed partial class Person
{
    private readonly Stage stage;
    private readonly Perception eyes;
    private readonly AimingHand hand;
    private (int Loaded, int Spare)? lastRounds;
    private float lastYaw = float.NaN;

    /// <summary>The glimpse that the frame's steps are taken on, which shows what stands in the way.</summary>
    private Glimpse? eyesOnTheWay;

    public Person(Stage stage, Limits? limits = null)
    {
        this.stage = stage;
        Limits = limits ?? Limits.Person;
        Hands = new Pilot(stage, Limits);
        eyes = new Perception(stage, Limits);
        hand = new AimingHand(Limits with { Seed = Limits.Seed + 1 });
    }

    public Limits Limits { get; }

    /// <summary>Its keys and mouse.</summary>
    public Pilot Hands { get; }

    /// <summary>Presses that fired a round, as the rounds on the HUD show.</summary>
    public int Shots { get; private set; }

    /// <summary>Flashes of the hit mark on the crosshair.</summary>
    public int Hits { get; private set; }

    /// <summary>The lowest that the health gauge has shown.</summary>
    public float LeastHealth { get; private set; } = 1;

    /// <summary>The most foes that it has had in sight at once while fighting.</summary>
    public int MostFoesInSight { get; private set; }

    /// <summary>The largest turn of the view seen in one frame, in degrees a second.</summary>
    public float FastestTurn { get; private set; }

    private Vector3 Position => Hands.Position;

    /// <summary>
    /// Looks at the screen and acts on what it saw a reaction ago, frame by frame, until the screen shows that it is done.
    /// </summary>
    /// <param name="done">Read off the glimpse that has caught up; until one has, it waits with its hands still.</param>
    public void Until(Func<Glimpse, bool> done, float within, Action<Glimpse> eachFrame, string what) =>
        Hands.Until(() => Take() is { } seen && done(seen), within, () =>
        {
            if (eyes.Recalled is { } seen)
            {
                eyesOnTheWay = seen;
                eachFrame(seen);
            }
        }, what);

    /// <summary>Watches until something shows, doing nothing.</summary>
    public void WaitFor(Func<Glimpse, bool> shown, float within, string what) => Until(shown, within, _ => { }, what);

    /// <summary>The speed of a hand that moves the pointer across the screen, in the screen's pixels a second.</summary>
    private const float PointerSpeed = 1400;

    /// <summary>
    /// Moves the pointer to the button that shows these words, at a hand's speed, and clicks it: the button is found on
    /// the screen as it was a reaction ago.
    /// </summary>
    public void Press(string words, float within = 10)
    {
        // A panel slides into place, so the hand waits until the button has been seen at rest.
        // The game may stand still behind the panel, so the wait is counted in frames of the screen.
        Vector2? at = null;
        var still = 0;
        WaitFor(seen =>
        {
            var now = seen.Buttons.Where(button => button.Words == words).Select(button => (Vector2?)button.At).FirstOrDefault();
            still = now is { } here && at is { } before && Vector2.Distance(here, before) < 1 ? still + 1 : 0;
            at = now;
            return at is not null && still * Stage.FrameSeconds > 0.2f;
        }, within, $"the button \"{words}\"");
        var input = stage.World.Input;
        var from = input.Pointer;
        var frames = Math.Max(6, (int)MathF.Ceiling(Vector2.Distance(from, at!.Value) / PointerSpeed / Stage.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            // Quick at first and slowing as it comes onto the button, as a hand does.
            var share = 1 - MathF.Pow(1 - frame / (float)frames, 2);
            input.Pointer = Vector2.Lerp(from, at.Value, share);
            stage.Step();
        }

        stage.Tap(Key.MouseLeft);
    }

    /// <summary>After a cover or a load nothing on the screen is where it was.</summary>
    public void Forget()
    {
        eyes.Forget();
        eyesOnTheWay = null;
    }

    // One frame's look at the screen, and the tally of what the HUD showed in it.
    private Glimpse? Take()
    {
        eyes.Take();
        var now = eyes.Latest!;
        if (now.Rounds is { } rounds && lastRounds is { } before && rounds.Loaded < before.Loaded && rounds.Spare == before.Spare)
            Shots += before.Loaded - rounds.Loaded;
        // While the readout is hidden the count is kept, so that a shot across the gap still shows as one.
        lastRounds = now.Rounds ?? lastRounds;
        Hits += now.HitMark ? 1 : 0;
        LeastHealth = MathF.Min(LeastHealth, now.Health);

        var yaw = Hands.View.Yaw;
        if (!float.IsNaN(lastYaw) && !now.CutScene && Hands.TurnedAtFrame == stage.World.Clock.Frame - 1)
            FastestTurn = MathF.Max(FastestTurn, MathF.Abs(Maths.AngleBetween(lastYaw, yaw)) / Stage.FrameSeconds);
        lastYaw = yaw;
        return eyes.Recalled;
    }
}
