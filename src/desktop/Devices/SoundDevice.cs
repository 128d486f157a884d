using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Plays the world's voices on the sound card. Without one the game runs silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    // Static, since the device calls back through a bare function pointer.
    private static readonly Mixdown Mixdown = new();

    private readonly AudioStream? stream;

    public SoundDevice()
    {
        NativeErrorOutput.Muffle(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
            return;
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Play(IReadOnlyList<Voice> voices)
    {
        if (stream is not null)
            Mixdown.Follow(voices);
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        Raylib.UnloadAudioStream(stream.Value);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint count) => Mixdown.Fill(new Span<Vector2>(buffer, (int)count));
}
