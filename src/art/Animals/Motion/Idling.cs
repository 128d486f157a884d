namespace Torvane.Art;

/// <summary>The small movements that keep a standing animal alive. Their periods share no beat, so they seldom repeat.</summary>
internal static class Idling
{
    private const float BreathSeconds = 3.4f, SwaySeconds = 9.1f, GlanceSeconds = 13.7f, TossSeconds = 17.3f, SwishSeconds = 6.1f;
    private const float RightEarSeconds = 4.7f, LeftEarSeconds = 5.9f;

    public static void Add(ref Posture posture, float time, float calm)
    {
        var breath = Curves.Wave(time / BreathSeconds);
        posture.Shift += new Vector3(0.015f * Curves.Wave(time / SwaySeconds), 0.005f * (breath - 1), 0) * calm;
        posture.Look += (22 * Every(GlanceSeconds, 4, time) - 18 * Every(GlanceSeconds, 3, time + 6)) * calm;
        posture.Neck += (1.2f * breath + 9 * Every(SwaySeconds, 5, time)) * calm;
        posture.Head += 9 * Every(TossSeconds, 1.4f, time) * Curves.Wave(time * 1.8f) * calm;
        posture.TailSwish += (3 * breath + 26 * Every(SwishSeconds, 1.8f, time) * Curves.Wave(time * 1.1f)) * calm;
        posture.EarRight += 55 * Every(RightEarSeconds, 0.9f, time);
        posture.EarLeft += 55 * Every(LeftEarSeconds, 0.9f, time);
    }

    /// <summary>Swells to 1 and dies away once in each period.</summary>
    private static float Every(float period, float lasting, float time) => Curves.Hump(0, lasting / 2, lasting, time % period);
}
