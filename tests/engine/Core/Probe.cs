/*
 * Turns the callbacks of a component into diary lines such as "A wake", whose order a test can
 * compare. Diary can be replaced, so several probes given one list record their steps in a common
 * order, told apart by Label.
 */
namespace Torvane.Engine.Tests;

/// <summary>Writes down each step of its life, and lends its sequences and delayed calls to a test.</summary>
public sealed class Probe : Component
{
    public string Label = "";
    public List<string> Diary = [];
    public int Rank;
    public Action? EachFrame;

    public override int Order => Rank;
    public int PhysicsSteps { get; private set; }

    public Sequence Start(IEnumerable<Wait> steps) => StartSequence(steps);

    public void Later(Action call, float seconds) => CallLater(call, seconds);

    public void Cancel(Action call) => CancelCall(call);

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    /// <summary>
    /// Counted and not noted, so the diary's lines do not depend on how many physics steps ran.
    /// </summary>
    protected override void OnPhysicsStep() => PhysicsSteps++;

    protected override void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// Trim removes the leading space that an empty Label would leave.
    /// </summary>
    private void Note(string step) => Diary.Add($"{Label} {step}".Trim());
}
