namespace Torvane.Art;

/// <summary>Stances at times, joined by curves that flow through a key on the way and never overshoot one.</summary>
internal sealed class StanceKeys
{
    private readonly float[] times;
    private readonly Stance[] stances;
    private readonly Stance[] slopes;

    public StanceKeys(params (float Time, Stance Stance)[] keys)
    {
        times = [.. keys.Select(key => key.Time)];
        stances = [.. keys.Select(key => key.Stance)];
        slopes = new Stance[keys.Length];
        for (var key = 1; key < keys.Length - 1; key++)
            FindSlope(key);
    }

    public float LastTime => times[^1];

    public Stance At(float time)
    {
        if (time >= LastTime)
            return stances[^1];
        var key = 0;
        while (times[key + 1] <= time)
            key++;
        var span = times[key + 1] - times[key];
        var t = (time - times[key]) / span;
        float share = t * t * (3 - 2 * t), leaving = span * t * (1 - t) * (1 - t), arriving = span * t * t * (t - 1);

        var result = stances[key];
        Span<float> numbers = Stance.Numbers(ref result), next = Stance.Numbers(ref stances[key + 1]);
        Span<float> slope = Stance.Numbers(ref slopes[key]), nextSlope = Stance.Numbers(ref slopes[key + 1]);
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] += (next[i] - numbers[i]) * share + slope[i] * leaving + nextSlope[i] * arriving;
        return result;
    }

    // The harmonic mean of the rates either side is zero wherever a number rests or turns back, so a planted foot stays planted.
    private void FindSlope(int key)
    {
        Span<float> before = Stance.Numbers(ref stances[key - 1]), after = Stance.Numbers(ref stances[key + 1]);
        Span<float> here = Stance.Numbers(ref stances[key]), slope = Stance.Numbers(ref slopes[key]);
        for (var i = 0; i < slope.Length; i++)
        {
            var rateIn = (here[i] - before[i]) / (times[key] - times[key - 1]);
            var rateOut = (after[i] - here[i]) / (times[key + 1] - times[key]);
            slope[i] = rateIn * rateOut > 0 ? 2 * rateIn * rateOut / (rateIn + rateOut) : 0;
        }
    }
}
