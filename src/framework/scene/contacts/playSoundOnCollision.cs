using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Plays a source when its object hits something.</summary>
public class playSoundOnCollision : Component
{
    /// <summary>This object's own when empty.</summary>
    public AudioSource mainAudioSource;
    public bool useMinSpeedForSound;
    public float minSpeedForSound;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!useMinSpeedForSound || collision.RelativeVelocity.Length > minSpeedForSound)
            playSound();
    }

    public void playSound() => mainAudioSource.Or(Get<AudioSource>())?.Play();
}
