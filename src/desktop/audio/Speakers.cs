using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavrin.Desktop;

/// <summary>Sends the engine's mix to the default audio device.</summary>
sealed unsafe class Speakers : IDisposable
{
    const int SampleRate = 48000,
        Channels = 2;

    // The device calls back without any context, and a process has only one.
    static readonly AudioMixer Mixer = new(SampleRate);

    readonly AudioStream stream = Raylib.LoadAudioStream(SampleRate, sampleSize: 32, Channels);

    Speakers()
    {
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null when there is no device; the game then plays the same, in silence.</summary>
    public static Speakers? Open()
    {
        using (new MutedStandardError())
            Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new() : null;
    }

    bool paused;

    public void Update() => Mixer.Listen();

    public void Pause()
    {
        if (!paused)
            Raylib.PauseAudioStream(stream);
        paused = true;
    }

    public void Resume()
    {
        if (paused)
            Raylib.ResumeAudioStream(stream);
        paused = false;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames * Channels));
}
