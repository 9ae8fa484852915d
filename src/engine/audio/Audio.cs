namespace Tavrin.Engine;

/// <summary>The running application's sound as a whole. Its volume and pause outlast a scene.</summary>
public static class Audio
{
    /// <summary>From 0 to 1.</summary>
    public static float Volume
    {
        get => World.Volume;
        set => World.Volume = Maths.Clamp01(value);
    }

    /// <summary>Holds every source where it is, except those that ignore this. The time scale never affects sound.</summary>
    public static bool Paused
    {
        get => World.Paused;
        set => World.Paused = value;
    }

    /// <summary>The listener that was enabled last. Without one, positional sounds are heard as if from nearby.</summary>
    public static AudioListener? Listener => World.Listeners is [.., var last] ? last : null;

    internal static AudioWorld World => Application.Current.Audio;

    /// <summary>Plays a clip at a place, from an object that goes away afterwards.</summary>
    public static void PlayAt(AudioClip? clip, Vec3 position, float volume = 1)
    {
        if (clip is null)
            return;

        var speaker = new SceneObject(clip.Name, localPosition: position);
        speaker.Add(
            new AudioSource
            {
                Clip = clip,
                Volume = volume,
                SpatialBlend = 1,
                PlayOnEnable = true,
                GoesWhenDone = true,
            }
        );
    }

    /// <summary>Writes a clip as a 16 bit WAV file, replacing the file atomically.</summary>
    public static void SaveWav(AudioClip clip, string path)
    {
        string part = path + ".part";
        File.WriteAllBytes(part, WavFile.Encode(clip));
        File.Move(part, path, overwrite: true);
    }

    /// <summary>Reads a WAV or Ogg file into a clip named after it. A file that cannot be read is reported, and gives null.</summary>
    public static AudioClip? Load(string path)
    {
        try
        {
            string name = Path.GetFileName(path);
            byte[] bytes = File.ReadAllBytes(path);
            if (!bytes.AsSpan().StartsWith("OggS"u8))
                return WavFile.Decode(name, bytes);

            OggPages.Verify(bytes);
            VorbisHeaders.Verify(bytes);
            var decode =
                Application.Current.Options.OggDecoder
                ?? throw new InvalidDataException("Ogg is not supported on this platform.");
            return decode(name, bytes);
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Skipped the sound file {path}: {fault.Message}");
            return null;
        }
    }
}
