/*
 * Refills the magazine, either by a timed routine or cartridge by cartridge under an animation.
 * manualReload and ReloadIfDue decide whether a reload is due and call reloadWeapon, which starts
 * the Reload routine; its waits run first, and checkRemainAmmo moves the cartridges at the end.
 * The reloading flag spans the routine, so whoever stops the routine must also clear the flag, as
 * breakOffReload does without filling and stopReloadAction does after filling. An animated reload
 * instead sets reloadingWithAnimationActive, which blocks firing, and calls reloadSingleProjectile
 * per cartridge.
 */
using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Weapons;

public partial class playerWeaponSystem
{
    /// <summary>Seconds that the weapon gets to come up to the aim before it reloads by itself.</summary>
    const float AimSettleTime = 0.3f;

    /// <summary>An animation is doing the reload, and will call for the cartridges itself.</summary>
    public bool reloadingWithAnimationActive;

    /// <summary>
    /// Set by setWeaponAimState whenever the weapon is aimed; 0 means it has not been aimed yet.
    /// </summary>
    float lastTimeAimWeapon;
    /// <summary>
    /// The copy shown in the free hand, made on first need and kept for later reloads.
    /// </summary>
    SceneObject currentMagazine;

    /// <summary>The magazine's count after the last cartridge of a one-by-one reload that is still going on.</summary>
    int? loadedOneByOne;

    protected override bool ReloadsOnAim => WantsReload && AimHasSettled;

    /// <summary>
    /// Only an empty magazine asks for a reload by itself; a half-full one waits for manualReload.
    /// </summary>
    bool WantsReload => weaponSettings is { clipSize: 0, weaponUsesAmmo: true, autoReloadWhenClipEmpty: true };
    /// <summary>
    /// Aimed at 10.0 s, the weapon has settled once the clock passes 10.3 s. Before the first aim
    /// the answer is no.
    /// </summary>
    bool AimHasSettled => lastTimeAimWeapon > 0 && Time.Now > lastTimeAimWeapon + AimSettleTime;

    /// <summary>Reloads unless a reload runs or the magazine is full.</summary>
    public override void manualReload()
    {
        // Measured against Capacity, extra size included: with 12 per clip and a stat of 3, a
        // magazine of 12 still takes a reload.
        if (!reloading && weaponSettings.weaponUsesAmmo && weaponSettings.clipSize < Capacity)
            reloadWeapon();
    }

    public void reloadWeapon()
    {
        // The view is fixed here for the delays and events of the whole routine, even if the
        // player switches view midway. A reload already running is replaced.
        if (!weaponsManager.pauseWeaponReloadActive && Object.ActiveInHierarchy)
            Restart(ref reloadCoroutine, Reload(InFirstPersonView));
    }

    /// <summary>
    /// Ends the routine only. The reloading flag stays set until breakOffReload or stopReloadAction
    /// clears it.
    /// </summary>
    public void stopReloadCoroutine() => Stop(reloadCoroutine);

    /// <summary>
    /// Gives a reload up where it stands, as a change of weapon does: what is in the magazine stays there, and the
    /// reserve keeps the rest for the next reload.
    /// </summary>
    public void breakOffReload()
    {
        if (!reloading)
            return;
        stopReloadCoroutine();
        // The stopped routine can no longer reach its own last line, which would have cleared
        // this.
        reloading = false;
        if (PlaysReloadClip && weaponAnimation != null)
        {
            weaponAnimation.Stop(weaponSettings.reloadAnimationName);
            // Stopping leaves the parts in mid-movement; sampling time 0 puts them back to the
            // clip's first pose.
            weaponAnimation.Sample(weaponSettings.reloadAnimationName, 0);
        }
        ShowAmmo();
    }

    /// <summary>Completes an interrupted reload at once.</summary>
    public void stopReloadAction()
    {
        // Fills the magazine but does not stop the routine, so the caller has to have stopped it
        // already.
        checkRemainAmmo();
        reloading = false;
        if (!PlaysReloadClip || weaponAnimation == null)
            return;

        weaponAnimation.Stop(weaponSettings.reloadAnimationName);
        weaponAnimation.Sample(weaponSettings.reloadAnimationName, 0);
    }

    /// <summary>Fills the magazine from the reserve.</summary>
    public void checkRemainAmmo()
    {
        if (!weaponSettings.weaponUsesAmmo)
            return;

        // The inventory is charged only for what really went into the magazine, and not at all
        // when that is zero.
        if (Refill(Capacity) is > 0 and var taken)
            ChargeInventory(taken);
        ShowAmmo();
    }

    /// <summary>Moves one cartridge from the reserve to the magazine.</summary>
    public void reloadSingleProjectile()
    {
        var s = weaponSettings;
        if (!s.weaponUsesAmmo || !HasReserve)
            return;

        // Infinite ammunition only counts the magazine up to Capacity; neither reserve nor
        // inventory pays for it.
        if (s.infiniteAmmo)
            s.clipSize = Maths.Clamp(s.clipSize + 1, 0, Capacity);
        else
        {
            // A mismatch marks the first cartridge of a reload, or a count changed in between, and
            // the old contents are thrown away. With 5 loaded, the first call gives 0 and then 1;
            // the second finds 1 equal to 1 and gives 2.
            if (s.removePreviousAmmoOnClip && loadedOneByOne != s.clipSize)
                s.clipSize = 0;
            loadedOneByOne = ++s.clipSize;
            SetReserve(s.remainAmmo - 1);
            ChargeInventory(1);
        }
        ShowAmmo();
    }

    /// <summary>Shows or hides a magazine in the free hand, for an animated reload.</summary>
    public void placeMagazineInPlayerHand(bool state)
    {
        if (weaponSettings.clipModel == null || weaponSettings.magazineInHandGameObject == null)
            return;

        if (currentMagazine == null)
            currentMagazine = weaponSettings.magazineInHandGameObject.Copy(Vec3.Zero, Quat.Identity);
        currentMagazine.Show(state);
        if (state)
            IKWeaponManager.placeMagazineInPlayerHand(
                currentMagazine.Transform,
                weaponSettings.magazineInHandTransform
            );
    }

    public void setReloadingWithAnimationActiveState(bool state)
    {
        // Only a real change forgets the running count. Forgetting it on a repeated call would
        // make the next cartridge empty the magazine again where old contents are discarded.
        if (state != reloadingWithAnimationActive)
            loadedOneByOne = null;
        reloadingWithAnimationActive = state;
    }

    public bool isReloadingWithAnimationActive() => reloadingWithAnimationActive;

    public bool isWeaponReloading() => reloading;

    public bool canUseReloadAnimation() =>
        InFirstPersonView ? weaponSettings.useReloadOnFirstPerson : weaponSettings.useReloadOnThirdPerson;

    public void setNewReloadTimeFirstPerson(float seconds) => weaponSettings.reloadTimeFirstPerson = seconds;

    bool PlaysReloadClip => weaponSettings.useReloadAnimation && canUseReloadAnimation();

    void ReloadIfDue()
    {
        // A weapon still swinging or coming up to the aim is left alone. In first person that is
        // enough; in third person the aim must have settled too.
        bool steady = !IKWeaponManager.moving && !IKWeaponManager.aimingWeaponInProcess;
        if (WantsReload && HasReserve && steady && (carryingWeaponInFirstPerson || AimHasSettled))
            reloadWeapon();
    }

    IEnumerator<Wait> Reload(bool firstPerson)
    {
        T ByView<T>(T first, T third) => firstPerson ? first : third;

        var s = weaponSettings;
        // The magazine is about to change, so a burst does not carry on; this holds even if the
        // reserve turns out empty.
        shootingBurst = false;
        // With no reserve the flag stays false, the sound for an empty weapon plays and the
        // routine ends before any delay or event.
        reloading = HasReserve;
        if (!reloading)
        {
            playWeaponSoundEffect(false);
            yield break;
        }

        // The delays add up: 0.2 s here, 0.3 s before the magazine drops and 2 s of reload time
        // make 2.5 s in all.
        if (ByView(s.usePreReloadDelayFirstPerson, s.usePreReloadDelayThirdPerson))
            yield return Wait.Seconds(ByView(s.preReloadDelayFirstPerson, s.preReloadDelayThirdPerson));
        if (firstPerson)
            IKWeaponManager.reloadWeaponFirstPerson();
        if (s.useReloadEvent && ByView(s.useReloadEventFirstPerson, s.useReloadEventThirdPerson))
            ReloadEvent(firstPerson).Raise();

        if (s.dropClipWhenReload && ByView(s.dropClipWhenReloadFirstPerson, s.dropClipWhenReloadThirdPerson))
        {
            yield return Wait.Seconds(
                ByView(s.delayDropClipWhenReloadFirstPerson, s.delayDropClipWhenReloadThirdPerson)
            );
            // There may be no magazine to drop. One that has an ignoreCollisionSystem is told to
            // pass through the player's collider, so that it does not bump against the body it
            // falls from.
            if (DropMagazine() is { } magazine && magazine.TryGet<ignoreCollisionSystem>(out var ignorer))
                ignorer.activateIgnoreCollision(playerCollider);
        }

        if (s.createShellsOnReload)
        {
            yield return Wait.Seconds(
                ByView(s.createShellsOnReloadDelayFirstPerson, s.createShellsOnReloadDelayThirdPerson)
            );
            createShells();
        }

        if (ByView(s.useReloadDelayFirstPerson, s.useReloadDelayThirdPerson))
            yield return Wait.Seconds(ByView(s.reloadDelayFirstPerson, s.reloadDelayThirdPerson));
        // Asks for the view as it is now, whereas the delays keep the view from the start.
        if (PlaysReloadClip)
            PlayClip(s.reloadAnimationName, s.reloadAnimationSpeed);
        playSound(s.reloadSoundEffect);
        yield return Wait.Seconds(ByView(s.reloadTimeFirstPerson, s.reloadTimeThirdPerson));

        // The counts change only at this point, so a reload broken off earlier has cost nothing.
        // No wait lies between filling and clearing the flag.
        checkRemainAmmo();
        reloading = false;
    }

    EventList ReloadEvent(bool firstPerson) =>
        (firstPerson, usingDualWeapon) switch
        {
            (true, true) => weaponSettings.reloadDualWeaponFirstPersonEvent,
            (true, false) => weaponSettings.reloadSingleWeaponFirstPersonEvent,
            (false, true) => weaponSettings.reloadDualWeaponThirdPersonEvent,
            (false, false) => weaponSettings.reloadSingleWeaponThirdPersonEvent,
        };

    void ChargeInventory(int cartridges)
    {
        // The caller has already lowered the weapon's own reserve; this keeps the inventory's
        // stock in step when the reserve is drawn from there. The text is refreshed in either
        // case.
        if (isUseRemainAmmoFromInventoryActive())
            weaponsManager.useAmmoFromInventory(weaponSettings.ammoName, cartridges);
        checkToUpdateInventoryWeaponAmmoTextFromWeaponSystem();
    }
}
