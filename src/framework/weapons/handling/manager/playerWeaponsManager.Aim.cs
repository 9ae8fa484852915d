namespace Tavrin.Weapons;

// Aiming, and what it does to the camera, the motor and the upper body.
public partial class playerWeaponsManager
{
    /// <summary>The aim button draws a holstered weapon at once and aims it.</summary>
    public bool drawAndAimWeaponIfFireButtonPressed;
    public bool canJumpWhileAimingThirdPerson = true;
    public bool canAimOnAirThirdPerson = true;
    public bool stopAimingOnAirThirdPerson;
    public bool canGrabObjectsCarryingWeapons;

    public bool runWhenAimingWeaponInThirdPerson;
    public bool stopRunIfPreviouslyNotRunning;
    public bool runAlsoWhenFiringWithoutAiming;

    /// <summary>The aim button is held, or toggled on.</summary>
    public bool aimModeInputPressed;

    bool runningPreviouslyAiming;

    bool CurrentIsReloading => currentIKWeapon != null && currentIKWeapon.isReloadingWeapon();

    bool HandsReadyToAim =>
        usingDualWeapon
            ? currentRightIKWeapon.isRightWeaponHandOnPositionToAim()
                && currentLeftIkWeapon.isLeftWeaponHandOnPositionToAim()
                && isPlayerCarringWeapon()
            : currentIKWeapon != null && currentIKWeapon.isWeaponHandsOnPositionToAim();

    /// <summary>In the air an aim can always be ended, though perhaps not begun.</summary>
    public bool playerCanAIm() =>
        !CurrentIsReloading
        && (canAimOnAirThirdPerson || isFirstPersonActive() || playerOnGround || aimingInThirdPerson);

    public void setAimModeInputPressedState(bool state) => aimModeInputPressed = state;

    public void disableAimModeInputPressedState() => aimModeInputPressed = false;

    public void inputAimWeapon()
    {
        if (!generalWeaponsInputActive || !playerCanAIm() || !canUseWeaponsInput())
            return;

        aimModeInputPressed = !isAimingWeapons() || isUsingFreeFireMode();
        if (isUsingWeapons())
            aimCurrentWeapon(aimModeInputPressed);
        else
            DrawAndAim();
    }

    /// <summary>The player's aim button is down.</summary>
    bool aimButtonHeld;

    /// <summary>
    /// The aim button went down while the hands could not aim, during a change of weapon or as the weapon taken came up
    /// into them, or stayed down through a change; or a click of it came then, and waits for them.
    /// </summary>
    bool aimWaitsForHands;

    /// <summary>Game time of the last press of the aim button.</summary>
    float aimPressedAt = float.NegativeInfinity;

    /// <summary>Seconds that a click of the aim button that waits for the hands was down.</summary>
    float aimClickHeldFor;

    /// <summary>Game time at which the aim raised late by a click, its button up already, is lowered again.</summary>
    float aimClickEndsAt = float.NegativeInfinity;

    public void inputStartOrStopAimWeapon(bool aimingWeapon)
    {
        aimButtonHeld = aimingWeapon;
        if (aimingWeapon)
        {
            aimPressedAt = Time.Now;
            aimClickEndsAt = float.NegativeInfinity;
            aimWaitsForHands = weaponsAreMoving() || (isUsingWeapons() && !HandsReadyToAim);
        }
        // A click made while the hands could not aim waits for them, as a click of fire does.
        else if (aimWaitsForHands && Time.Now <= aimPressedAt + PressWaitsFor)
            aimClickHeldFor = Time.Now - aimPressedAt;
        else
            aimWaitsForHands = false;
        if (!generalWeaponsInputActive || usingDualWeapon || !canUseWeaponsInput())
            return;

        if (playerCanAIm())
            setAimWeaponState(aimingWeapon);
        else if (aimingInThirdPerson && aimModeInputPressed != aimingWeapon)
        {
            // The reload has the weapon. An aim released meanwhile ends soon after, like one from free fire.
            aimModeInputPressed = aimingWeapon;
            SetAimLingers(!aimingWeapon);
        }
    }

    public void setAimWeaponState(bool aimingWeapon)
    {
        aimModeInputPressed = aimingWeapon;
        if (isUsingWeapons())
            aimCurrentWeapon(aimingWeapon || usingFreeFireMode);
        else if (aimingWeapon)
            DrawAndAim();
    }

    /// <summary>
    /// Each physics step: the aim button held through a change of weapon, or pressed while the hands could not aim, aims
    /// the weapon once the hands are on it, where the press was lost and had to be made again. The change ends the aim of
    /// the weapon put away, and a press made while the change runs finds no weapon to aim. A click that came then aims
    /// it once, for as long as the button was down, as a click of fire fires once.
    /// </summary>
    void AimOnceHandsAreReady()
    {
        if (usedByAI || usingDualWeapon)
        {
            (aimWaitsForHands, aimClickEndsAt) = (false, float.NegativeInfinity);
            return;
        }
        if (Time.Now >= aimClickEndsAt)
            LowerAimOfALateClick();
        if (aimButtonHeld && (weaponsAreMoving() || GunComesUp))
            aimWaitsForHands = true;
        if (!aimWaitsForHands || weaponsAreMoving())
            return;
        if (isAimingWeapons() || (!aimButtonHeld && Time.Now > aimPressedAt + PressWaitsFor))
            aimWaitsForHands = false;
        else if (
            generalWeaponsInputActive
            && canUseWeaponsInput()
            && playerCanAIm()
            && isPlayerCarringWeapon()
            && HandsReadyToAim
        )
        {
            aimWaitsForHands = false;
            setAimWeaponState(true);
            if (!aimButtonHeld)
                aimClickEndsAt = Time.Now + aimClickHeldFor;
        }
    }

    /// <summary>
    /// A gun is being drawn, by a click of Fire or as the next one after a drop: the aim button held meanwhile aims it
    /// once it is in hand. The aim that the click raised went down after its shot, and the gun that came up after a drop
    /// stayed lowered, the button still held.
    /// </summary>
    bool GunComesUp => isUsingWeapons() && !isPlayerCarringWeapon();

    void LowerAimOfALateClick()
    {
        if (aimClickEndsAt == float.NegativeInfinity)
            return;
        aimClickEndsAt = float.NegativeInfinity;
        if (!aimButtonHeld && generalWeaponsInputActive && canUseWeaponsInput() && playerCanAIm())
            setAimWeaponState(false);
    }

    void DrawAndAim()
    {
        if (!drawAndAimWeaponIfFireButtonPressed || !isThirdPersonView || weaponsAreMoving())
            return;
        quickDrawWeaponThirdPersonAction();
        aimCurrentWeaponInput();
    }

    public void aimCurrentWeaponInput() =>
        aimCurrentWeapon(!(isThirdPersonView ? aimingInThirdPerson : aimingInFirstPerson));

    public void aimCurrentWeapon(bool state)
    {
        if (isThirdPersonView)
            aimOrDrawWeaponThirdPerson(state);
        else
            aimOrDrawWeaponFirstPerson(state);
        MarkUse();
    }

    public void aimOrDrawWeaponThirdPerson(bool state)
    {
        bool takesOverFreeFire = aimModeInputPressed && isUsingFreeFireMode();
        if (state == aimingInThirdPerson && !(state && takesOverFreeFire))
            return;
        if (state && (!weaponsModeActive || !carryingWeaponInThirdPerson || !StandUp()))
            return;
        if (takesOverFreeFire)
            disableFreeFireModeState();
        if (state && !HandsReadyToAim)
            return;

        SetThirdPersonAim(state);
        enableOrDisableWeaponCursor(state);
        foreach (var weapon in InHand)
            weapon.aimOrDrawWeaponThirdPerson(state);
        setAimAssistInThirdPersonState();
        RunWhileAiming(state);
    }

    void SetThirdPersonAim(bool state)
    {
        aimingInThirdPerson = state;
        checkPlayerCanJumpWhenAimingState();
        enableOrDisableGrabObjectsManager(state);
        foreach (var weapon in InHand)
        {
            weapon.weaponSystemManager.setWeaponAimState(state, false);
            weapon.weaponSystemManager.enableHUD(state);
        }
        activateOrDeactivateAimMode(state);

        if (!usingDualWeapon && currentIKWeapon is { useLowerRotationSpeedAimedThirdPerson: true } slow)
            SlowCamera(
                state,
                slow.verticalRotationSpeedAimedInThirdPerson,
                slow.horizontalRotationSpeedAimedInThirdPerson
            );
    }

    /// <summary>Ends the aim without lowering the weapon, which is about to go elsewhere.</summary>
    void EndThirdPersonAim()
    {
        if (!aimingInThirdPerson)
            return;
        ForgetFreeFire();
        SetThirdPersonAim(false);
    }

    void StopAimInTheAir()
    {
        if (stopAimingOnAirThirdPerson && aimingInThirdPerson && !canAimOnAirThirdPerson && !playerOnGround)
            aimCurrentWeaponInput();
    }

    public void checkIfStopAimIfPlayerCantGetUpFromCrouch()
    {
        if (aimingInThirdPerson && !playerManager.playerCanGetUpFromCrouch())
            aimCurrentWeapon(aimModeInputPressed = false);
    }

    public void checkPlayerCanJumpWhenAimingState()
    {
        if (!canJumpWhileAimingThirdPerson)
            playerManager.canJumpActive = !aimingInThirdPerson;
    }

    public void enableOrDisableGrabObjectsManager(bool state)
    {
        if (!canGrabObjectsCarryingWeapons || grabObjectsManager == null)
            return;
        grabObjectsManager.setAimingState(state);
        if (!state)
            grabObjectsManager.dropObject();
    }

    void SlowCamera(bool slow, float vertical, float horizontal)
    {
        if (slow)
            playerCameraManager.changeRotationSpeedValue(vertical, horizontal);
        else
            playerCameraManager.setOriginalRotationSpeed();
    }

    void RunWhileAiming(bool aiming)
    {
        if (!runWhenAimingWeaponInThirdPerson || (aimingWeaponFromShooting && !runAlsoWhenFiringWithoutAiming))
            return;

        if (aiming && !(runningPreviouslyAiming = running))
            playerManager.checkIfCanRun();
        else if (!aiming && stopRunIfPreviouslyNotRunning && !runningPreviouslyAiming)
            playerManager.stopRun();
    }

    public void activateOrDeactivateAimMode(bool state)
    {
        if (!state)
            playerCameraManager.deactivateAiming();
        else if (!canFireWeaponsWithoutAiming || !aimingWeaponFromShooting || useAimCameraOnFreeFireMode)
        {
            checkUseCustomCameraStateOnAim();
            playerCameraManager.activateAiming();
        }
        playerManager.enableOrDisableAiminig(state);
        if (isThirdPersonView)
            HandOverRotationPoints();
        TurnUpperBody(state);
    }

    public void checkUseCustomCameraStateOnAim()
    {
        if (
            !playerCameraManager.isUseCustomThirdPersonAimActivePaused()
            && Leading.thirdPersonWeaponInfo is { useCustomThirdPersonAimActive: true } info
        )
            playerCameraManager.setUseCustomThirdPersonAimActiveState(
                true,
                info.customDefaultThirdPersonAimRightStateName,
                info.customDefaultThirdPersonAimLeftStateName
            );
    }

    public void aimOrDrawWeaponFirstPerson(bool state)
    {
        if (
            usingDualWeapon
            || !carryingWeaponInFirstPerson
            || !currentIKWeapon.canAimInFirstPerson
            || (state && !weaponsModeActive)
        )
            return;

        if (state)
            enableOrDisableGeneralWeaponCursor(true);
        SetFirstPersonAim(state);
        enableOrDisableWeaponCursor(state);
        currentIKWeapon.aimOrDrawWeaponFirstPerson(state);
        if (currentWeaponSystem.weaponSettings.disableHUDInFirstPersonAim)
            currentWeaponSystem.enableHUD(!state);
        setAimAssistInFirstPersonState();
    }

    void SetFirstPersonAim(bool state)
    {
        var weapon = currentIKWeapon;
        changeCameraFov(aimingInFirstPerson = state);
        if (weapon.useLowerRotationSpeedAimed)
            SlowCamera(
                state,
                weapon.verticalRotationSpeedAimedInFirstPerson,
                weapon.horizontalRotationSpeedAimedInFirstPerson
            );
        weapon.weaponSystemManager.setWeaponAimState(false, state);
        playerManager.enableOrDisableAiminig(state);
    }

    void EndFirstPersonAim()
    {
        if (aimingInFirstPerson)
            SetFirstPersonAim(false);
    }
}
