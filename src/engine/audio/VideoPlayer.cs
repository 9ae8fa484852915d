namespace Tavrin.Engine;

/// <summary>Plays a video into a texture by real time, so also while the game is paused.</summary>
public sealed class VideoPlayer : Component
{
    Texture? picture;
    int shownFrame;

    /// <summary>Giving it another stops the one that plays.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>Where the sound track goes; without one the video is silent.</summary>
    public AudioSource? Speaker { get; set; }

    /// <summary>The picture, once prepared. It stays the same texture while the video plays, and keeps the last frame.</summary>
    public Texture? Texture => picture;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the video.</summary>
    float playedTime;

    /// <summary>Shows the first frame and hands the sound track to the speaker. With no clip there is nothing to wait for.</summary>
    public void Prepare()
    {
        Stop();
        if (Clip is not { FrameCount: > 0 })
            return;

        Show(0);
        if (Speaker != null)
            Speaker.Clip = Clip.Sound;
    }

    /// <summary>Plays from the beginning, unless it is playing already.</summary>
    public void Play()
    {
        if (IsPlaying || !IsLive)
            return;

        Prepare();
        IsPlaying = Clip is { FrameCount: > 0 };
        if (IsPlaying && Speaker != null)
            Speaker.Play();
    }

    public void Stop()
    {
        if (IsPlaying && Speaker != null)
            Speaker.Stop();
        (IsPlaying, playedTime) = (false, 0);
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;

        playedTime += Engine.Time.UnscaledDelta;
        int due = Clip!.FrameNumberAt(playedTime);
        if (due != shownFrame)
            Show(due);
        if (playedTime >= Clip.Length)
            Stop();
    }

    protected internal override void OnDisable() => Stop();

    void Show(int number)
    {
        var frame = Clip!.Frame(number);
        if (picture is null || (picture.Width, picture.Height) != (frame.Width, frame.Height))
            picture = new Texture(frame.Width, frame.Height);
        frame.Pixels.CopyTo(picture.Pixels, 0);
        picture.Apply();
        shownFrame = number;
    }
}
