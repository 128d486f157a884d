namespace Torvane.Engine;

/// <summary>The keys of one animated value.</summary>
public sealed class ValueTrack
{
    /// <summary>The object, as child names joined by slashes. Empty for the object that plays the clip.</summary>
    public string Path { get; set; } = "";

    /// <summary>A component class and the members down to the value: "Transform.LocalScale", "Image.Color.A".</summary>
    public string Value { get; set; } = "";

    /// <summary>
    /// Each key is its time in seconds and then one to four numbers. Rotations are Euler degrees, bools 0 or 1.
    /// </summary>
    public List<float[]> Keys { get; set; } = [];

    /// <summary>Whether the value as the clip finds it stands in for the first key, so that nothing jumps.</summary>
    public bool FromPresent { get; set; }

    /// <summary>Whether the value moves evenly between keys instead of easing out of one and into the next.</summary>
    public bool Linear { get; set; }

    internal float Length => Keys.Count > 0 ? Keys[^1][0] : 0;

    internal Vector4 At(float time, Vector4 present)
    {
        var next = 0;
        while (next < Keys.Count && Keys[next][0] <= time)
            next++;
        if (next == 0 || next == Keys.Count)
            return KeyValue(Math.Max(next - 1, 0), present);
        var share = (time - Keys[next - 1][0]) / (Keys[next][0] - Keys[next - 1][0]);
        return Vector4.Lerp(KeyValue(next - 1, present), KeyValue(next, present), Linear ? share : Maths.SmoothStep(0, 1, share));
    }

    private Vector4 KeyValue(int index, Vector4 present)
    {
        if (index == 0 && FromPresent)
            return present;
        var numbers = Keys[index].AsSpan(1);
        if (numbers.Length == 1)
            return new Vector4(numbers[0]);
        var value = Vector4.UnitW;
        for (var i = 0; i < numbers.Length; i++)
            value[i] = numbers[i];
        return value;
    }
}
