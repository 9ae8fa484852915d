/*
 * Runs a particle spray that setWeaponState switches on and off, while OnFrame repeats its sound
 * and draws ammunition through a MagazineDrain. When the magazine runs out, OnFrame switches the
 * spray off and marks the drain dry, and setWeaponState then ignores calls until the weapon is
 * loaded and in hand. The reload only lifts that block: enableWeapon has to be called again to
 * spray.
 */
namespace Tavrin.Weapons;

/// <summary>A spray of particles with a repeating sound, fed from the magazine.</summary>
public class flamethrowerWeapon : Component
{
    public bool weaponEnabled;

    /// <summary>Off, it needs no weapon and no ammunition.</summary>
    public bool configuredOnWeapon = true;

    /// <summary>Seconds between two draughts of <see cref="amountEnergyUsed"/> cartridges.</summary>
    public float useEnergyRate;
    public int amountEnergyUsed;
    public AudioClip soundEffect;
    public float playSoundRate;
    public float minDelayToPlaySound;
    public bool useEventsOnWeaponStateChange;
    public EventList eventOnWeaponEnabled = new();
    public EventList eventOnWeaponDisabled = new();
    public playerWeaponSystem weaponManager;
    public ParticleSystem mainParticleSystem;
    public AudioSource mainAudioSource;

    readonly MagazineDrain drain = new();
    float lastTimeSoundPlayed;
    bool initialSoundWaitChecked;

    protected override void OnFrame()
    {
        // Asked before the dry test, which would otherwise return each frame and leave a reload
        // unnoticed.
        drain.Recovers(weaponManager);
        if (drain.IsDry || !weaponEnabled)
            return;

        if (configuredOnWeapon && drain.RunsOut(weaponManager, amountEnergyUsed, useEnergyRate))
        {
            // Must come before IsDry is set, as setWeaponState ignores calls while dry and the
            // particles would play on.
            disableWeapon();
            drain.IsDry = true;
            return;
        }

        float wait = initialSoundWaitChecked ? playSoundRate : Math.Max(playSoundRate, minDelayToPlaySound);
        if (Time.Now <= lastTimeSoundPlayed + wait)
            return;

        (lastTimeSoundPlayed, initialSoundWaitChecked) = (Time.Now, true);
        mainAudioSource.PlayAtGameSpeed(soundEffect);
    }

    public void enableWeapon() => setWeaponState(true);

    public void disableWeapon() => setWeaponState(false);

    public void setWeaponState(bool state)
    {
        // A repeated state does nothing, so the events and the particles answer to real changes
        // only.
        if (drain.IsDry || state == weaponEnabled)
            return;

        weaponEnabled = state;
        (lastTimeSoundPlayed, initialSoundWaitChecked) = (0, false);
        if (state)
            mainParticleSystem.Play();
        else
            mainParticleSystem.Stop();
        (state ? eventOnWeaponEnabled : eventOnWeaponDisabled).RaiseIf(useEventsOnWeaponStateChange);
        if (!state && mainAudioSource != null)
            mainAudioSource.Stop();
    }
}
