/*
 * Recharges a player through a cycle driven by OnFrame. The trigger records who is inside, OnFrame
 * enables the button's collider when health or energy is short, and healPlayer starts the recharge
 * and disables the collider again. Recharge then adds a little each frame until stopHealing ends
 * it, after which the animation is played backwards. The collider's enabled state doubles as the
 * mark that an offer is already open.
 */
using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Devices;

/// <summary>
/// A station that refills a player's health and energy. Standing in it with either short offers its button; pressing
/// that recharges at a steady rate until both are full or the player steps out.
/// </summary>
public partial class rechargerStation : Component
{
    /// <summary>Health and energy given a second.</summary>
    public float healSpeed;
    public string animationName = "";
    public AudioClip sound;

    /// <summary>Its collider makes the station usable.</summary>
    public SceneObject button;

    public SceneObject player;
    public bool healing;
    /// <summary>
    /// Means that the last recharge has ended, not that the player is full: stepping out early sets
    /// it too. OnFrame clears it when it makes the next offer.
    /// </summary>
    public bool fullyHealed;
    public bool inside;
    public bool playingAnimationForward;
    public float healthAmount;
    public float maxHealthAmount;
    public float powerAmount;
    public float maxPowerAmount;
    public otherPowers powerManager;
    public health currentHealth;
    public ClipPlayer mainAnimation;
    public AudioSource mainAudioSource;
    public Collider buttonCollider;

    protected override void OnStart()
    {
        mainAnimation = mainAnimation.Or(Get<ClipPlayer>());
        mainAudioSource = mainAudioSource.Or(Get<AudioSource>());
        if (button != null)
            buttonCollider = button.GetInChildren<Collider>(includeInactive: true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Colliders are traced to the object of their body, so a limb's collider stands for the
        // whole player. The exit must resolve it the same way for the comparison with player to
        // hold.
        var found = other.Body != null ? other.Body.Object : other.Object;
        if (found.Tag != "Player")
            return;
        player = found;
        // Energy is searched for from the root of the hierarchy, health only from the found object
        // down.
        powerManager = found.Transform.Root.Object.GetInChildren<otherPowers>(includeInactive: true);
        currentHealth = found.GetInChildren<health>();
        inside = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if ((other.Body != null ? other.Body.Object : other.Object) != player)
            return;
        inside = false;
        if (healing)
            stopHealing();
    }

    protected override void OnFrame()
    {
        // Amounts are read here only while no offer is open and no recharge runs, since Recharge
        // does its own reading.
        if (inside && !healing && buttonCollider != null && !buttonCollider.Enabled)
        {
            ReadAmounts();
            // One shortage is enough: health 100 of 100 with energy 40 of 50 opens the offer.
            if (healthAmount < maxHealthAmount || powerAmount < maxPowerAmount)
            {
                fullyHealed = false;
                buttonCollider.Enabled = true;
            }
        }

        if (healing && !fullyHealed)
            Recharge();

        // Waits for the forward run to finish before reversing it. Clearing
        // playingAnimationForward keeps the reverse from being started again on later frames.
        if (fullyHealed && playingAnimationForward && mainAnimation != null && !mainAnimation.IsPlaying(animationName))
        {
            PlayAnimation(forward: false);
            playingAnimationForward = false;
        }
    }

    void ReadAmounts()
    {
        healthAmount = applyDamage.getCurrentHealthAmount(player);
        maxHealthAmount = applyDamage.getMaxHealthAmount(player);
        // Without a power manager both energy figures are 0, which counts as full, so health alone
        // decides.
        powerAmount = powerManager != null ? powerManager.getCurrentEnergyAmount() : 0;
        maxPowerAmount = powerManager != null ? powerManager.getMaxEnergyAmount() : 0;
    }

    void Recharge()
    {
        // Fullness is judged on amounts read before this frame's share is added, so the stop comes
        // on a frame after the one that fills the last of the two.
        ReadAmounts();
        bool healthFull = healthAmount >= maxHealthAmount;
        bool energyFull = powerAmount >= maxPowerAmount;
        // Each of the two gets the full rate: at a healSpeed of 10, a frame of 0.02 seconds gives
        // 0.2 to health and 0.2 to energy.
        if (!healthFull && currentHealth != null)
            currentHealth.getHealth(Time.Delta * healSpeed);
        if (!energyFull && powerManager != null)
            powerManager.getEnergy(Time.Delta * healSpeed);
        if (healthFull && energyFull)
            stopHealing();
    }

    /// <summary>Bound to the button.</summary>
    public void healPlayer()
    {
        // The collider can still be enabled after the player has left, so a press is checked
        // against inside as well.
        if (!inside || fullyHealed)
            return;
        healing = true;
        PlayAnimation(forward: true);
        playingAnimationForward = true;
        if (mainAudioSource != null)
        {
            mainAudioSource.Clip = sound;
            mainAudioSource.Loop = true;
            mainAudioSource.Play();
        }
        if (buttonCollider != null)
            buttonCollider.Enabled = false;
    }

    /// <summary>
    /// Reached from Recharge when both are full and from the trigger exit. Only looping is switched
    /// off, so the sound plays to its end instead of being cut.
    /// </summary>
    public void stopHealing()
    {
        healing = false;
        fullyHealed = true;
        if (mainAudioSource != null)
            mainAudioSource.Loop = false;
    }

    void PlayAnimation(bool forward)
    {
        if (mainAnimation == null || mainAnimation[animationName] is not { } clip)
            return;
        clip.Speed = forward ? 1 : -1;
        // A clip at speed -1 runs towards its start, so it has to begin at its end to have
        // anything to play.
        if (!forward)
            clip.Time = clip.Length;
        mainAnimation.Play(animationName);
    }
}
