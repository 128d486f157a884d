namespace Torvane.Engine;

/// <summary>A stored animation of transforms and component values: a fade, a sliding panel, a swinging gate.</summary>
[StoredIn("clips")]
public sealed class ValueClip
{
    /// <summary>What a <see cref="ClipPlayer"/> knows the clip by.</summary>
    public string Name { get; set; } = "";

    public bool Loops { get; set; }

    public List<ValueTrack> Tracks { get; set; } = [];

    /// <summary>The time of the last key.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            foreach (var track in Tracks)
                length = MathF.Max(length, track.Length);
            return length;
        }
    }
}
