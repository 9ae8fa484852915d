using Tavrin.AI;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

public abstract partial class FiringUnit
{
    /// <summary>The click of an empty weapon.</summary>
    public AudioClip outOfAmmo;
    public ClipPlayer weaponAnimation;
    public string mainNoiseMeshManagerName = noiseMeshSystem.ManagerName;

    /// <summary>The pitch of the shot.</summary>
    public float weaponSpeed = 1;

    protected bool weaponHasAnimation;

    float originalWeaponSpeed = 1;
    bool animationForwardPlayed;
    bool animationBackPlayed;
    noiseMeshSystem noiseMeshManager;
    Routine muzzleFlashCoroutine;

    protected abstract AudioSource EffectsSource { get; }
    protected virtual bool UsesFireAnimation => weaponHasAnimation;

    /// <summary>The action is still cycling from the last shot.</summary>
    protected bool IsCycling => UsesFireAnimation && (animationForwardPlayed || animationBackPlayed);

    bool FireClipPlays => weaponAnimation.IsPlaying(Settings.animation);

    /// <summary>A slow cast again on a slowed weapon starts afresh from the normal speed, rather than slowing it further.</summary>
    public void setReducedVelocity(float multiplier) => weaponSpeed = originalWeaponSpeed * multiplier;

    public void setNormalVelocity() => weaponSpeed = originalWeaponSpeed;

    /// <summary>Lets enemies hear the shot, and shows the player how far it carried.</summary>
    public virtual void checkWeaponShootNoise()
    {
        if (!Settings.useNoise)
            return;

        var position = playerControllerGameObject.Transform.Position;
        if (Settings.useNoiseDetection)
            applyDamage.sendNoiseSignal(
                Settings.noiseRadius,
                position,
                Settings.noiseDetectionLayer,
                Settings.noiseDecibels,
                Settings.forceNoiseDetection,
                showNoiseDetectionGizmo: false,
                Settings.noiseID
            );
        if (Settings.useNoiseMesh && SceneManagers.FindOrCreate(ref noiseMeshManager, mainNoiseMeshManagerName))
            noiseMeshManager.addNoiseMesh(Settings.noiseRadius, position + Vec3.Up, Settings.noiseExpandSpeed);
    }

    /// <summary>The shot, or the empty click, which repeats no faster than shots would.</summary>
    public virtual void playWeaponSoundEffect(bool hasAmmo)
    {
        if (hasAmmo)
            PlayShot(EffectsSource, Settings.shootSoundEffect);
        else if (IntervalHasPassed)
        {
            EffectsSource.PlayAtGameSpeed(outOfAmmo);
            lastShoot = Time.Now;
        }
    }

    public void enableMuzzleFlashLight()
    {
        if (Settings.useMuzzleFlash && Object.ActiveInHierarchy)
        {
            Settings.muzzleFlahsLight.Show(true);
            After(ref muzzleFlashCoroutine, Wait.Seconds(Settings.muzzleFlahsDuration), endFlash ??= EndFlash);
        }
    }

    public void createMuzzleFlash()
    {
        if (Settings.shootParticles == null)
            return;

        foreach (var muzzle in Settings.projectilePosition)
        {
            var particles = Spawn(Settings.shootParticles, muzzle.Position, muzzle.Rotation);
            particles.Transform.SetParent(muzzle);

            // In either view, since a pooled one may come from the other.
            if (Settings.setShootParticlesLayerOnFirstPerson)
                Manager.setWeaponPartLayer(particles);
            if (!projectilesPoolEnabled)
                particles.Destroy(1);
        }
    }

    protected void PrepareEffects(bool animated)
    {
        originalWeaponSpeed = weaponSpeed;
        weaponHasAnimation = animated && Settings.animation != "" && weaponAnimation != null;
    }

    /// <summary>Everything that is seen and heard at the weapon when it fires.</summary>
    protected void ShowShot()
    {
        checkWeaponShootNoise();
        playWeaponSoundEffect(true);
        enableMuzzleFlashLight();
        createMuzzleFlash();
        if (!UsesFireAnimation)
            return;

        PlayClip(Settings.animation, Settings.animationSpeed);
        animationForwardPlayed = true;
        PlayOnce(Settings.cockSound);
    }

    protected void PlayShot(AudioSource source, AudioClip clip)
    {
        if (source == null || clip == null)
            return;

        (source.Clip, source.Pitch) = (clip, weaponSpeed);
        source.Play();
    }

    protected virtual void PlayOnce(AudioClip clip) => EffectsSource.PlayAtGameSpeed(clip);

    /// <param name="speed">Negative to play it from its end.</param>
    protected void PlayClip(string name, float speed)
    {
        if (weaponAnimation == null || weaponAnimation[name] is not { } playback)
            return;

        playback.Speed = speed;
        playback.Time = speed < 0 ? playback.Length : 0;
        weaponAnimation.Play(name);
    }

    /// <summary>Brings the action back after the fire clip, and frees the trigger when it is home.</summary>
    protected void CycleAction()
    {
        if (!IsCycling)
            return;

        if (!Settings.playAnimationBackward)
            animationForwardPlayed = animationBackPlayed = false;
        else if (!FireClipPlays)
        {
            (animationForwardPlayed, animationBackPlayed) = (false, animationForwardPlayed);
            if (animationBackPlayed)
                PlayClip(Settings.animation, -Settings.animationSpeed);
        }
    }

    Action endFlash;

    void EndFlash() => Settings.muzzleFlahsLight.Show(false);
}
