namespace Tavrin.Melee;

/// <summary>Plays an attacker's surface sounds. One surface sounds at most twice a second, while another sounds at once.</summary>
sealed class SurfaceSounds
{
    const float RepeatWait = 0.5f;

    surfaceInfoOnMeleeAttack lastSurface;
    float lastTimeSurfaceAudioPlayed;

    public void Play(surfaceInfoOnMeleeAttack surface, AudioSource source)
    {
        var sound = surface.NextSound();
        if (surface == lastSurface && Time.Now <= lastTimeSurfaceAudioPlayed + RepeatWait)
            return;

        (lastSurface, lastTimeSurfaceAudioPlayed) = (surface, Time.Now);
        source.PlayOneShot(sound);
    }
}
