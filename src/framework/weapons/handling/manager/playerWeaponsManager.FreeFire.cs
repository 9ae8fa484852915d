namespace Tavrin.Weapons;

// Firing in third person without the aim button: the shot raises an aim of its own, which outlasts it by a moment.
public partial class playerWeaponsManager
{
    /// <summary>Seconds after an instant draw before the fire button may raise the weapon.</summary>
    const float QuickDrawGrace = 0.2f;

    public bool canFireWeaponsWithoutAiming;
    public bool useAimCameraOnFreeFireMode;
    public float timeToStopAimAfterStopFiring = 0.85f;

    /// <summary>Turn the weapon's pivot with the character while it fires on the run.</summary>
    public bool pivotPointRotationActive;
    public float pivotPointRotationSpeed = 2;

    public bool usingFreeFireMode;
    public bool aimingWeaponFromShooting;

    /// <summary>The button is up, and the aim waits for its time to end.</summary>
    public bool checkToKeepWeaponAfterAimingWeaponFromShooting;

    bool checkToKeepWeaponAfterAimingWeaponFromShooting2_5d;

    public bool isUsingFreeFireMode() => usingFreeFireMode || checkToKeepWeaponAfterAimingWeaponFromShooting;

    public bool isCheckToKeepWeaponAfterAimingWeaponFromShooting() => checkToKeepWeaponAfterAimingWeaponFromShooting;

    void SetFreeFire(bool state) => playerManager.usingFreeFireMode = usingFreeFireMode = state;

    void SetAimLingers(bool state) =>
        playerManager.setCheckToKeepWeaponAfterAimingWeaponFromShootingState(
            checkToKeepWeaponAfterAimingWeaponFromShooting = state
        );

    public void enableFreeFireModeState()
    {
        SetAimLingers(false);
        SetFreeFire(true);
    }

    void StartFreeFire()
    {
        if (playerManager.isPlayerMovingOn3dWorld())
        {
            enableFreeFireModeState();
            aimingWeaponFromShooting = true;
            aimModeInputPressed = false;
            if (useQuickDrawWeapon && Time.Now <= lastTimeDrawWeapon + QuickDrawGrace)
                return;
        }
        else
            checkToKeepWeaponAfterAimingWeaponFromShooting2_5d = true;
        aimCurrentWeaponInput();
    }

    /// <summary>On release: an aim raised by firing stays up a while, and a quick draw that had not raised it yet is undone.</summary>
    void WindDownFreeFire()
    {
        if (
            playerManager.isPlayerMovingOn3dWorld()
            && canFireWeaponsWithoutAiming
            && aimingWeaponFromShooting
            && isThirdPersonView
        )
        {
            if (aimingInThirdPerson)
                SetAimLingers(true);
            else if (Time.Now < lastTimeDrawWeapon + QuickDrawGrace)
                disableFreeFireModeState();
        }
        aimingWeaponFromShooting = false;
        SetFreeFire(false);
    }

    public void checkForDisableFreeFireModeAfterStopFiring()
    {
        if (
            !carryingWeaponInThirdPerson
            || !aimingInThirdPerson
            || !(checkToKeepWeaponAfterAimingWeaponFromShooting || checkToKeepWeaponAfterAimingWeaponFromShooting2_5d)
        )
            return;

        if (reloadingWithAnimationActive)
            setLastTimeFired();
        if (Time.Now > lastTimeFired + timeToStopAimAfterStopFiring)
            disableFreeFireModeAfterStopFiring();
    }

    public void disableFreeFireModeAfterStopFiring()
    {
        EndLingering();
        aimModeInputPressed = false;
        aimCurrentWeaponInput();
    }

    void EndLingering()
    {
        if (headTrackManager != null)
            headTrackManager.setOriginalCameraBodyWeightValue();
        checkToKeepWeaponAfterAimingWeaponFromShooting2_5d = false;
        SetAimLingers(false);
    }

    public void disableFreeFireModeState()
    {
        ForgetFreeFire();
        TurnUpperBody(false);
    }

    void ForgetFreeFire()
    {
        aimingWeaponFromShooting = false;
        SetFreeFire(false);
        EndLingering();
    }

    /// <summary>For when something else takes the character over.</summary>
    public void resetWeaponFiringAndAimingIfPlayerDisabled()
    {
        if (!weaponsModeActive)
            return;

        // Their releases may never arrive.
        foreach (var trigger in (ReadOnlySpan<Trigger>)[Trigger.Single, Trigger.Right, Trigger.Left])
            SetHeld(trigger, false);
        bool raisedByFire = aimingInThirdPerson && isUsingFreeFireMode();
        disableFreeFireModeState();
        ShootEverythingInHand(false);
        if (raisedByFire)
            aimCurrentWeapon(false);
    }

    public void stopFreeFireOnDrawWeaponWithAnimation()
    {
        if (!usingFreeFireMode)
            return;
        if (holdShootActive)
            SetHeld(Trigger.Single, false);
        resetWeaponFiringAndAimingIfPlayerDisabled();
    }

    void TurnPivotPoint()
    {
        if (
            !pivotPointRotationActive
            || usingDualWeapon
            || !CurrentIsSelected
            || !carryingWeaponInThirdPerson
            || checkToKeepWeaponAfterAimingWeaponFromShooting
            || !isCameraTypeFree()
        )
            return;
        var pivot = currentIKWeapon.thirdPersonWeaponInfo.weaponPivotPoint;
        if (pivot == null)
            return;

        // The pivot rests facing backwards.
        float yaw = -180;
        if (usingFreeFireMode && playerManager.running && playerManager.isPlayerMoving(0.1f))
            yaw += Vec3.SignedAngle(-pivot.Forward, playerManager.Transform.Forward, playerManager.Transform.Up);
        pivot.LocalRotation = Quat.Slerp(
            pivot.LocalRotation,
            Quat.Euler(0, yaw, 0),
            Time.Delta * pivotPointRotationSpeed
        );
    }
}
