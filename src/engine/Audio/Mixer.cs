/*
 * Keeps volumes in decibels and turns them into linear factors on request, the master's multiplied
 * by the group's.
 */
namespace Torvane.Engine;

/// <summary>The three volume parameters, in decibels: 0 is full, and -80 or less is silence.</summary>
public sealed class Mixer
{
    public const string MasterVolume = "MasterVolume";
    public const string SoundVolume = "SoundVolume";
    public const string MusicVolume = "MusicVolume";

    private const float Silence = -80;
    private const float Loudest = 20;

    private readonly Dictionary<string, float> decibels = new() { [MasterVolume] = 0, [SoundVolume] = 0, [MusicVolume] = 0 };

    public float GetDecibels(string parameter) => decibels[parameter];

    /// <summary>
    /// An unknown name throws before the store happens, so the set of parameters never grows.
    /// </summary>
    public void SetDecibels(string parameter, float value) => decibels[parameter] = decibels.ContainsKey(parameter)
        ? Math.Clamp(value, Silence, Loudest)
        : throw new ArgumentException($"The mixer has no parameter '{parameter}'", nameof(parameter));

    public float GainOf(SoundGroup group) => Gain(MasterVolume) * Gain(group == SoundGroup.Music ? MusicVolume : SoundVolume);

    /// <summary>
    /// Twenty decibels down is a tenth, so -20 gives 0.1; at -80 the formula would still leave
    /// 0.0001, hence the exact 0.
    /// </summary>
    private float Gain(string parameter) => decibels[parameter] <= Silence ? 0 : MathF.Pow(10, decibels[parameter] / 20);
}
