using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Plays a sound when a tagged object enters, unless it is still playing.</summary>
public class playSoundOnTriggerEnter : Component
{
    public AudioClip soundToPlay;
    public List<string> tagListToCheck = [];

    /// <summary>This object's own when empty.</summary>
    public AudioSource mainAudioSource;

    /// <summary>Entries are ignored; something else calls <see cref="playSound"/>.</summary>
    public bool useEventTriggerSystem;

    bool playingSound;

    AudioSource Source => mainAudioSource.Or(Get<AudioSource>());

    protected override void OnFrame() => playingSound = playingSound && Source.IsPlaying;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!useEventTriggerSystem && tagListToCheck.Contains(other.Object.Tag))
            playSound();
    }

    public void playSound()
    {
        if (!playingSound)
            Source.PlayOneShot(soundToPlay);
        playingSound = true;
    }
}
