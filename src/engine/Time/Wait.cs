/*
 * Pairs a measure with an amount, which IsOver compares with what Now has counted since the wait
 * began. The caller keeps that beginning, so a Wait itself holds no progress.
 */
namespace Torvane.Engine;

/// <summary>What a sequence waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly Measure measure;
    private readonly double amount;
    private readonly Func<bool>? condition;

    private Wait(Measure measure, double amount, Func<bool>? condition = null) =>
        (this.measure, this.amount, this.condition) = (measure, amount, condition);

    private enum Measure { Frames, GameTime, RealTime }

    public static Wait NextFrame => Frames(1);

    public static Wait Frames(int count) => new(Measure.Frames, count);

    public static Wait Seconds(float seconds) => new(Measure.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(Measure.RealTime, seconds);

    public static Wait Until(Func<bool> condition) => new(Measure.Frames, 1, condition);

    internal double Now(Clock clock) => measure switch
    {
        Measure.GameTime => clock.Time,
        Measure.RealTime => clock.RealTime,
        _ => clock.Frame,
    };

    /// <summary>
    /// The condition is asked only once the amount has passed: an Until begun at frame 10 first
    /// asks at frame 11.
    /// </summary>
    internal bool IsOver(Clock clock, double began) => Now(clock) - began >= amount && (condition?.Invoke() ?? true);
}
