namespace Torvane.Engine;

/// <summary>Game time, which the time scale stretches, and real time, which it does not.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;
    public const float LongestFrame = 0.1f;

    private double time;
    private double realTime;
    private double unsimulated;
    private float frameDelta;

    /// <summary>Multiplies game time from the next frame on. A scene load leaves it alone.</summary>
    public float Scale { get; set => field = MathF.Max(value, 0); } = 1;

    /// <summary>Game seconds in this frame or, during a physics step, in that step.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }
    public float Time => (float)time;
    public float RealTime => (float)realTime;
    public long Frame { get; private set; }

    /// <summary>How far the frame is into the next physics step, from 0 to 1.</summary>
    internal float ShareOfStep => (float)(unsimulated / PhysicsStep);

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = frameDelta = RealDelta * Scale;
        realTime += RealDelta;
        time += Delta;
        unsimulated += Delta;
    }

    /// <summary>Takes one physics step out of the time that has passed, if a whole one is left.</summary>
    internal bool TakePhysicsStep()
    {
        var due = unsimulated >= PhysicsStep;
        if (due)
            unsimulated -= PhysicsStep;
        Delta = due ? PhysicsStep : frameDelta;
        return due;
    }
}
