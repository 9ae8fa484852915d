/*
 * Fires an attachment with its own settings but, when SharesAmmo holds, with the magazine and
 * reserve of its host. Input passes TakesInput, which catches up with the manager's carry and aim
 * states, and reaches the one-argument shootWeapon, which informs the manager and calls the
 * two-argument one of the base class. OnFrame handles shells, reloads, target lock and bursts
 * while the unit is at the ready. getWeaponComponents supplies the character, the camera and the
 * manager on which the input and HUD methods rely.
 */
namespace Tavrin.Weapons;

/// <summary>The firing unit of an attachment that is itself a weapon, such as a launcher under a rifle's barrel.</summary>
public class weaponSystem : CarriedFiringUnit
{
    public class weaponInfo : FiringSettings
    {
        public float reloadTime;

        /// <summary>Degrees, in first person.</summary>
        public float spreadAmount;
        public bool sameSpreadInThirdPerson;
        public float thirdPersonSpreadAmount;

        /// <summary>Off, there is no spread while aiming in first person.</summary>
        public bool useSpreadAming;
        public bool useLowerSpreadAiming;
        public float lowerSpreadAmount;
        public Texture weaponIconHUD;
    }

    public weaponInfo weaponSettings = new();
    public AudioSource weaponsEffectsSource;

    /// <summary>Uses the magazine and the reserve of the weapon that it is mounted on.</summary>
    public bool useAmmoFromMainPlayerWeaponSystem;
    public playerWeaponSystem mainPlayerWeaponSystem;
    public bool usingWeapon;

    protected override FiringSettings Settings => weaponSettings;
    /// <summary>
    /// Counts of rounds must be read through this property, since the attachment's own counts are
    /// not the ones in use while it shares. Reload time, firing mode and capacity still come from
    /// weaponSettings.
    /// </summary>
    protected override FiringSettings Ammo => SharesAmmo ? mainPlayerWeaponSystem.weaponSettings : weaponSettings;
    protected override AudioSource EffectsSource => weaponsEffectsSource;
    protected override Collider SkippedCollider => null;
    protected override bool DrawsTracers => false;
    protected override Vec3 Kickback => weaponSettings.forceDirection * weaponSettings.forceAmount;

    protected override float SpreadAmount
    {
        get
        {
            // The first match wins, so the order matters. Aiming in first person with
            // useSpreadAming on and useLowerSpreadAiming off matches none of the three tests and
            // gets the full spreadAmount; a weapon that is not carried gets 0.
            var s = weaponSettings;
            if (aimingInFirstPerson && !s.useSpreadAming)
                return 0;
            if (aimingInFirstPerson && s.useLowerSpreadAiming)
                return s.lowerSpreadAmount;
            if (carryingWeaponInThirdPerson && !s.sameSpreadInThirdPerson)
                return s.thirdPersonSpreadAmount;
            return carryingWeapon() ? s.spreadAmount : 0;
        }
    }

    bool SharesAmmo => useAmmoFromMainPlayerWeaponSystem && mainPlayerWeaponSystem != null;

    protected override void OnStart()
    {
        // The host's magazine may be part empty by the time that an attachment is first mounted.
        weaponSettings.ammoPerClip = SharesAmmo ? Math.Max(Ammo.ammoPerClip, Ammo.clipSize) : Ammo.clipSize;
        // Follows the line above because clipSize may be the source of the capacity. While ammo is
        // shared, this empties only the attachment's own clip and leaves the host's alone.
        if (weaponSettings.startWithEmptyClip)
            weaponSettings.clipSize = 0;
        weaponSettings.auxRemainAmmo = weaponSettings.remainAmmo;
        PrepareEffects(animated: true);
    }

    protected override void OnFrame()
    {
        if (IsAtTheReady)
        {
            if (ShellsAreDue)
                createShells();
            if (!reloading && remainAmmoInClip())
                CycleAction();
            else if (!reloading && HasReserve && weaponSettings.autoReloadWhenClipEmpty)
                reloadWeapon(weaponSettings.reloadTime);
            LockTarget();
            ContinueBurst();
        }
        // Outside the test, so that shells already dropped are still cleared up after the weapon
        // is lowered or put away.
        checkDroppedShellsRemoval();
    }

    public void getWeaponComponents(playerWeaponsManager manager)
    {
        playerControllerGameObject = manager.Object;
        playerCameraGameObject = manager.playerCameraManager.Object;
        weaponsEffectsSource = Get<AudioSource>();
        BindTo(manager);
    }

    /// <summary>Shows or hides the attachment's panel on the HUD.</summary>
    public void setUsingWeaponState(bool state)
    {
        // Recorded before the early return, so the state is right even for an attachment that
        // shows no icon.
        usingWeapon = state;
        if (!weaponSettings.showWeaponIconInHUD)
            return;

        weaponsManager.setAttachmentPanelState(state);
        weaponsManager.setAttachmentIcon(weaponSettings.weaponIconHUD);
        ShowAmmo();
        if (state)
            weaponSettings.clipSizeText = weaponsManager.attachmentAmmoText;
    }

    /// <summary>Catches up with how the host weapon is held.</summary>
    public void checkCarryAndAimStates()
    {
        var carry = (weaponsManager.carryingWeaponInThirdPerson, weaponsManager.carryingWeaponInFirstPerson);
        // Compared as pairs, so that the setters run only on a real change although input methods
        // call this again and again.
        if (carry != (carryingWeaponInThirdPerson, carryingWeaponInFirstPerson))
            setWeaponCarryState(carry.carryingWeaponInThirdPerson, carry.carryingWeaponInFirstPerson);

        var aim = (weaponsManager.aimingInThirdPerson, weaponsManager.aimingInFirstPerson);
        if (aim != (aimingInThirdPerson, aimingInFirstPerson))
            setWeaponAimState(aim.aimingInThirdPerson, aim.aimingInFirstPerson);
    }

    public void inputShootWeaponOnPressDown()
    {
        // Takes single shots and bursts, while inputShootWeaponOnPress takes plain automatic fire.
        // The conditions exclude each other, so a button reported as both pressed and held pulls
        // the trigger once: automatic with useBurst fires here only.
        if (TakesInput() && (!weaponSettings.automatic || weaponSettings.useBurst))
            shootWeapon(true);
    }

    public void inputShootWeaponOnPress()
    {
        if (TakesInput() && weaponSettings is { automatic: true, useBurst: false })
            shootWeapon(true);
    }

    public void inputShootWeaponOnPressUp()
    {
        if (TakesInput())
            shootWeapon(false);
    }

    public void shootWeapon(bool state)
    {
        // A burst in progress ignores further presses but lets the release through; a busy player
        // blocks both.
        if (weaponsManager.playerIsBusy() || (state && shootingBurst))
            return;

        if (!state)
        {
            weaponsManager.setShootingState(false);
            shootWeapon(!InFirstPersonView, false);
            return;
        }

        if (IKWeaponManager.cursorHidden)
        {
            weaponsManager.enableOrDisableGeneralWeaponCursor(true);
            IKWeaponManager.cursorHidden = false;
        }

        weaponsManager.disablePlayerRunningState();
        // The manager is told of shooting only if a round can leave, yet the trigger call below is
        // made regardless, so that an empty weapon still responds.
        if (!reloading && remainAmmoInClip())
            weaponsManager.setShootingState(true);
        shootWeapon(!InFirstPersonView, true);
        weaponsManager.setLastTimeFired();
    }

    public override void useAmmo(int amount)
    {
        // Goes through the host's own method instead of changing its counts from here, so whatever
        // the host does on use happens for the attachment's shots too.
        if (SharesAmmo)
            mainPlayerWeaponSystem.useAmmo(amount);
        else
            base.useAmmo(amount);
    }

    public override void getAmmo(int amount)
    {
        // Taken before the reserve grows. Ammo gained while the weapon is not at the ready starts
        // no reload here; OnFrame does that once it is.
        bool wasDry = Ammo is { clipSize: 0, remainAmmo: 0 };
        SetReserve(Ammo.remainAmmo + amount);
        if (wasDry && IsAtTheReady && weaponSettings.autoReloadWhenClipEmpty)
            manualReload();
    }

    public override void manualReload()
    {
        // The count may be the host's, but the capacity is the attachment's copy, which OnStart
        // took from the same ammo.
        if (!reloading && Ammo.clipSize < weaponSettings.ammoPerClip)
            reloadWeapon(weaponSettings.reloadTime);
    }

    public void reloadWeapon(float waitTime)
    {
        // A burst left active would make shootWeapon refuse every press after the reload.
        shootingBurst = false;
        Restart(ref reloadCoroutine, PlainReload(waitTime));
    }

    public int getClipSize() => Ammo.clipSize;

    public int getRemainAmmo() => Ammo.remainAmmo;

    public bool infiniteAmmoActive() => Ammo.infiniteAmmo;

    protected override void DryFire(bool pressed)
    {
        // With rounds in reserve there is no click, since a reload can still follow.
        if (!HasReserve)
            playWeaponSoundEffect(false);
    }

    protected override void ShowAmmo()
    {
        weaponsManager.setAttachmentPanelAmmoText($"{Ammo.clipSize}");
        if (!SharesAmmo)
            return;

        // A shared magazine is shown in two places, so the host's display is refreshed along with
        // the panel.
        mainPlayerWeaponSystem.updateAmmoInfo();
        weaponsManager.updateAmmo();
    }

    bool TakesInput()
    {
        if (!weaponsManager.canUseWeaponsInput())
            return false;

        // Must precede IsAtTheReady, which would otherwise judge by how the weapon was held at the
        // last update.
        checkCarryAndAimStates();
        return IsAtTheReady && weaponsManager.cursorLocked;
    }
}
