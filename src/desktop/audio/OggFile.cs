using Raylib_cs;

namespace Tavrin.Desktop;

/// <summary>Decodes Ogg Vorbis. It needs neither a window nor an audio device.</summary>
static class OggFile
{
    /// <exception cref="InvalidDataException">The file is damaged or holds something else.</exception>
    public static unsafe AudioClip Decode(string name, byte[] file)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var wave = Raylib.LoadWaveFromMemory(".ogg", file);
        try
        {
            long count = (long)wave.SampleCount * wave.Channels;
            if (!Raylib.IsWaveValid(wave) || count > Array.MaxLength)
                throw new InvalidDataException("It holds no Vorbis sound that can be read.");
            return new(
                name,
                new ReadOnlySpan<short>(wave.Data, (int)count).ToArray(),
                (int)wave.SampleRate,
                (int)wave.Channels
            );
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
