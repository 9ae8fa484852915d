/*
 * Plays this weapon's one-shot sounds: shots, dry clicks, drawing and keeping. Two flags mute
 * separately: playSoundPaused holds back what goes through playSound, PlayOnce included, until it
 * is cleared, while pauseDrawKeepWeaponSounds lasts for one call of PlayDrawOrKeep.
 * playWeaponSoundEffect tests neither flag and picks its own source, either the weapon's own or
 * one from a pool that grows on demand.
 */
namespace Tavrin.Weapons;

public partial class playerWeaponSystem
{
    public AudioSource weaponEffectsSource;
    public bool silencerActive;

    readonly List<AudioSource> weaponEffectsSourceList = [];
    bool playSoundPaused;
    bool pauseDrawKeepWeaponSounds;

    protected override AudioSource EffectsSource => weaponEffectsSource;

    public void setSilencerState(bool state) => silencerActive = state;

    public void pauseOrResumePlaySoundOnWeapon(bool paused) => playSoundPaused = paused;

    /// <summary>Silences the next draw or keep.</summary>
    public void setPauseDrawKeepWeaponSound() => pauseDrawKeepWeaponSounds = true;

    public void playSound(AudioClip clip)
    {
        if (!playSoundPaused && weaponEffectsSource != null)
            weaponEffectsSource.PlayOneShot(clip);
    }

    public override void checkWeaponShootNoise()
    {
        if (!silencerActive)
            base.checkWeaponShootNoise();
    }

    public override void playWeaponSoundEffect(bool hasAmmo)
    {
        // A shot needs a clip to play, while a dry click is held to the firing interval; that is
        // why lastShoot is stamped below even when there is no source.
        if (hasAmmo ? weaponSettings.shootSoundEffect == null : !IntervalHasPassed)
            return;

        var source = weaponSettings.useSoundsPool ? getAudioSourceFromPool() : weaponEffectsSource;
        if (hasAmmo)
        {
            PlayShot(source, silencerActive ? weaponSettings.silencerShootEffect : weaponSettings.shootSoundEffect);
            return;
        }

        lastShoot = Time.Now;
        if (source == null)
            return;

        source.Pitch = weaponSpeed;
        source.PlayOneShot(outOfAmmo);
    }

    /// <summary>An idle source once the pool is full; it grows only when all of them play.</summary>
    public AudioSource getAudioSourceFromPool()
    {
        if (weaponEffectsSourceList.Count >= weaponSettings.maxSoundsPoolAmount)
        {
            if (weaponEffectsSourceList.Find(static source => !source.IsPlaying) is { } idle)
                return idle;
            // With a limit of 3 and all three playing, the limit becomes 4 and a fourth source is
            // copied; the next call then looks for an idle one among four.
            weaponSettings.maxSoundsPoolAmount++;
        }

        var added = weaponSettings
            .weaponEffectSourcePrefab.Copy(Transform.Position, Quat.Identity, weaponSettings.weaponEffectSourceParent)
            .Get<AudioSource>();
        weaponEffectsSourceList.Add(added);
        return added;
    }

    protected override void PlayOnce(AudioClip clip) => playSound(clip);

    void PlayDrawOrKeep(bool carriedBefore)
    {
        if (!pauseDrawKeepWeaponSounds && weaponSettings.useSoundOnDrawKeepWeapon)
        {
            if (carryingWeapon())
                playSound(weaponSettings.drawWeaponSound);
            else if (carriedBefore)
                playSound(weaponSettings.keepWeaponSound);
        }
        // Cleared even when nothing was played, so a request never outlasts one draw or keep.
        pauseDrawKeepWeaponSounds = false;
    }
}
