namespace Tavrin.Engine;

/// <summary>A sequence of pictures, with a sound track or without.</summary>
/// <param name="frameAt">Gives the frame of that number. It may draw it on demand, and reuse one texture.</param>
public sealed class VideoClip(
    int frameCount,
    float framesPerSecond,
    Func<int, Texture> frameAt,
    AudioClip? sound = null
) : Asset
{
    public VideoClip(IReadOnlyList<Texture> frames, float framesPerSecond, AudioClip? sound = null)
        : this(frames.Count, framesPerSecond, index => frames[index], sound) { }

    public int FrameCount => frameCount;
    public AudioClip? Sound => sound;

    /// <summary>In seconds.</summary>
    public float Length => frameCount / framesPerSecond;

    internal int FrameNumberAt(float seconds) => Math.Min((int)(seconds * framesPerSecond), frameCount - 1);

    internal Texture Frame(int number) => frameAt(number);
}
