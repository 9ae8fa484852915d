/*
 * Raises and lowers the aim of a power and keeps the camera, motor, arm IK, cursor and launch arc
 * in step with it. The aim button goes through useAimMode, which flips the third-person flag and
 * then has activateAimMode or deactivateAimMode apply it. In first person that path is closed, and
 * changeCameraToThirdOrFirstView sets the flag together with the view. The firing code shares
 * these flags: it reads them to decide whether a shot may leave, and calls useAimMode to raise an
 * aim for a shot. Flags have to be set before checkParableTrayectory runs, because it picks the
 * arc from them.
 */
using Tavrin.Weapons;

namespace Tavrin.Abilities;

// Aiming a power: third-person aim, first-person aim that follows the view, the power hand, the reticle and the
// launch arc.
public partial class otherPowers
{
    /// <summary>A player status identifier that means none was saved.</summary>
    const int NoSavedStatus = -100;

    /// <summary>
    /// Lets EnterFreeFire raise an aim for a shot in third person; without it, an unaimed
    /// third-person shot is refused in powerShoot.
    /// </summary>
    public bool canFirePowersWithoutAiming;
    public bool useAimCameraOnFreeFireMode;
    public float timeToStopAimAfterStopFiring = 0.85f;
    public bool useAimAssistInThirdPerson;
    public bool useMaxDistanceToCameraCenterAimAssist;
    public float maxDistanceToCameraCenterAimAssist;
    public bool useAimAssistInLockedCamera = true;
    public bool headLookWhenAiming;
    public float headLookSpeed;
    public Transform headLookTarget;
    public bool usePowerRotationPoint;
    public Transform powerRotationPoint;
    public weaponRotationPointInfo rotationPointInfo = new();
    public bool useLowerRotationSpeedAimedThirdPerson;
    public float verticalRotationSpeedAimedInThirdPerson = 4;
    public float horizontalRotationSpeedAimedInThirdPerson = 4;
    public bool runWhenAimingPowerInThirdPerson;
    public bool stopRunIfPreviouslyNotRunning;

    public bool aimingInThirdPerson;
    public bool aimingInFirstPerson;
    /// <summary>
    /// What the aim button last asked for, not whether the aim is up. EnterFreeFire clears it so
    /// that useAimMode can tell a shot's own aim from one the player pressed for.
    /// </summary>
    public bool aimModeInputPressed;
    public bool aimingPowerFromShooting;
    public bool usingFreeFireMode;

    /// <summary>Fire is let go, and the aim that a shot raised waits for its time to end.</summary>
    public bool checkToKeepPowersAfterAimingPowerFromShooting;
    public bool checkToKeepPowersAfterAimingPowerFromShooting2_5d;
    /// <summary>
    /// Set when a shot raises or retakes the aim, and cleared by the methods here that drop the
    /// third-person aim.
    /// </summary>
    public bool weaponAimedFromFiringActive;
    /// <summary>
    /// True only while changeCameraToThirdOrFirstView runs deactivateAimMode, to hold back the
    /// camera's own deactivateAiming call during a view change.
    /// </summary>
    public bool ignoreDeactivateAiming;
    public bool freeAimModeeActive;
    public float currentArmsPivotRotation;
    public bool checkToLookAtRight = true;
    public bool checkToLookAtLeft;
    public int previousPlayerStatusID = NoSavedStatus;
    public bool usingRightArm;
    /// <summary>
    /// Whether the character already ran when the aim went up, so that lowering the aim stops only
    /// a run that the aim began.
    /// </summary>
    public bool runningPreviouslyAiming;

    /// <summary>
    /// Held to aim: the aim follows the button. A press or a release that finds the aim already as the button says
    /// changes nothing, as the release of an aim pressed with a gun in hand before the mode key brought the powers up:
    /// toggled, it raised an aim that no button held, and the raised hands kept the mode key from leaving the powers.
    /// </summary>
    public void inputSetAimPowerState(bool state)
    {
        if (!InputAccepted)
            return;
        aimModeInputPressed = state;
        // An aim raised by a shot is the exception: the flag already reads as aimed, yet the press
        // must still reach useAimMode so that the button can take that aim over.
        if (state == isAimingPower() && !AimedFromShooting)
            return;
        useAimMode();
    }

    /// <summary>
    /// Press-to-toggle variant: each call flips the stored button state, and useAimMode flips the
    /// aim itself.
    /// </summary>
    public void inputAimPower()
    {
        if (!InputAccepted)
            return;
        aimModeInputPressed = !aimModeInputPressed;
        useAimMode();
    }

    /// <summary>Toggles third-person aim.</summary>
    public void useAimMode()
    {
        var motor = playerControllerManager;
        if (!canMove || !settings.aimModeEnabled || firstPersonActive || (motor != null && motor.isSphereModeActive()))
            return;
        if (motor != null && motor.isCrouching())
        {
            // Standing up can fail, so the crouch state is read again afterwards; a character that
            // is still crouched gets no aim and no flag has changed yet.
            motor.crouch();
            if (motor.isCrouching())
                return;
        }

        // The flag flips first because the branch below acts on its new value. An aim raised by a
        // shot is already on, and flipping it would lower it just when the player asks to keep it.
        if (!AimedFromShooting)
            aimOrKeepPower();
        // Only a press by the player gets here. When a shot raises the aim, EnterFreeFire has set
        // usingFreeFireMode but cleared aimModeInputPressed, so its own call does not end the free
        // fire it has just begun.
        if (aimModeInputPressed && (checkToKeepPowersAfterAimingPowerFromShooting || usingFreeFireMode))
            disableFreeFireModeState();

        if (isAimingPower())
            activateAimMode();
        else
            deactivateAimMode();

        // Aims raised by shooting leave the run alone; only a deliberate aim may start or stop it.
        if (!runWhenAimingPowerInThirdPerson || aimingPowerFromShooting || motor == null)
            return;
        if (isAimingPower())
        {
            // Read before checkIfCanRun, which may change it. A character that stood still stores
            // false, so lowering the aim stops the run if stopRunIfPreviouslyNotRunning is set;
            // one that already ran stores true and runs on.
            runningPreviouslyAiming = motor.running;
            if (!motor.running)
                motor.checkIfCanRun();
        }
        else if (stopRunIfPreviouslyNotRunning && !runningPreviouslyAiming)
            motor.stopRun();
    }

    /// <summary>The aim that a shot raised, still on, which the aim button takes over rather than ends.</summary>
    bool AimedFromShooting =>
        (aimingPowerFromShooting || checkToKeepPowersAfterAimingPowerFromShooting) && aimingInThirdPerson;

    /// <summary>
    /// Applies an aim whose flag is already set; it does not set aimingInThirdPerson itself. Called
    /// without the flag, it would raise the hands and show the cursor, but the arc would stay
    /// hidden and powerShoot would still refuse to fire in third person.
    /// </summary>
    public void activateAimMode()
    {
        if (grabObjectsManager != null)
            grabObjectsManager.checkIfDropObjectIfPhysical();
        // With firing without aiming allowed, the aim raised by a shot and
        // useAimCameraOnFreeFireMode off, the hands go up while the camera stays as it is. The
        // branch of EnterFreeFire for movement off the 3D world does not set
        // aimingPowerFromShooting, so it does not lead here by itself.
        bool freeFireWithoutCamera =
            canFirePowersWithoutAiming && aimingPowerFromShooting && !useAimCameraOnFreeFireMode;
        if (playerCameraManager != null && !freeFireWithoutCamera)
            playerCameraManager.activateAiming();
        if (headLookWhenAiming && IKSystemManager != null)
            IKSystemManager.setHeadLookState(true, headLookSpeed, headLookTarget);

        if (playerControllerManager != null)
            playerControllerManager.enableOrDisableAiminig(true);
        setUsingPowersState(true);
        enableOrDisablePowerCursor(true);
        if (grabObjectsManager != null)
            grabObjectsManager.setAimingState(true);
        if (IKSystemManager != null)
            IKSystemManager.changeArmState(1);

        if (upperBodyRotationManager != null)
        {
            // The rotation point belongs to the third-person body, so first person skips it and
            // only turns on the upper-body IK.
            if (!firstPersonActive && usePowerRotationPoint)
            {
                upperBodyRotationManager.setCurrentWeaponRotationPoint(powerRotationPoint, rotationPointInfo, -1);
                upperBodyRotationManager.setUsingWeaponRotationPointState(true);
            }
            upperBodyRotationManager.enableOrDisableIKUpperBody(true);
        }

        if (useAimAssistInThirdPerson && playerCameraManager != null)
        {
            var camera = playerCameraManager;
            camera.setCurrentLockedCameraCursor(cursorRectTransform);
            camera.setMaxDistanceToCameraCenter(
                useMaxDistanceToCameraCenterAimAssist,
                maxDistanceToCameraCenterAimAssist
            );
            if (!camera.isCameraTypeFree() && useAimAssistInLockedCamera)
                camera.setLookAtTargetOnLockedCameraState();
            camera.setLookAtTargetState(true, null);
            camera.disableStrafeModeActivateFromNoTargetsFoundActive();
        }
        else
            AimThroughLockedCameraCursor(true);

        checkParableTrayectory(true);
        // Free fire keeps the normal camera speed, since the player has not chosen to aim;
        // deactivateAimMode restores the original speed either way.
        if (!usingFreeFireMode && useLowerRotationSpeedAimedThirdPerson && playerCameraManager != null)
            playerCameraManager.changeRotationSpeedValue(
                verticalRotationSpeedAimedInThirdPerson,
                horizontalRotationSpeedAimedInThirdPerson
            );
    }

    /// <summary>
    /// Undoes activateAimMode and, unlike it, also clears both aim flags, so death and view changes
    /// can call it directly without toggling anything first.
    /// </summary>
    public void deactivateAimMode()
    {
        if (headLookWhenAiming && IKSystemManager != null)
            IKSystemManager.setHeadLookState(false, headLookSpeed, headLookTarget);
        if (playerCameraManager != null && !ignoreDeactivateAiming)
            playerCameraManager.deactivateAiming();

        if (playerControllerManager != null)
            playerControllerManager.enableOrDisableAiminig(false);
        setUsingPowersState(false);
        enableOrDisablePowerCursor(false);
        if (grabObjectsManager != null)
        {
            grabObjectsManager.setAimingState(false);
            grabObjectsManager.checkIfDropObjectIfNotPhysical(true);
        }
        if (IKSystemManager != null)
            IKSystemManager.changeArmState(0);
        if (upperBodyRotationManager != null)
            upperBodyRotationManager.enableOrDisableIKUpperBody(false);

        // Comes before the arc is updated below, and also tells the motor that the power aim is
        // over.
        SetAim(firstPerson: false, thirdPerson: false);
        weaponAimedFromFiringActive = false;
        if (useAimAssistInThirdPerson && playerCameraManager != null)
        {
            var camera = playerCameraManager;
            camera.setCurrentLockedCameraCursor(null);
            camera.setMaxDistanceToCameraCenter(
                useMaxDistanceToCameraCenterAimAssist,
                maxDistanceToCameraCenterAimAssist
            );
            camera.setLookAtTargetState(false, null);
        }
        else
            AimThroughLockedCameraCursor(false);

        checkParableTrayectory(false);
        // Targets marked for homing do not outlive the aim: their icons go, and clearing
        // homingProjectiles keeps a later release of fire from launching at them.
        if (locatedEnemies.Count > 0)
        {
            homingProjectiles = false;
            removeLocatedEnemiesIcons();
        }
        if (useLowerRotationSpeedAimedThirdPerson && playerCameraManager != null)
            playerCameraManager.setOriginalRotationSpeed();
    }

    /// <summary>
    /// Under a locked camera the aim goes through the power's cursor, with the assist or without it, as the weapons' aim
    /// does: without it, a power went along the hero's own camera out of sight, which the mouse turned while the reticle
    /// stood still in the middle of the screen.
    /// </summary>
    void AimThroughLockedCameraCursor(bool aiming)
    {
        if (playerCameraManager != null)
            playerCameraManager.aimThroughLockedCameraCursor(cursorRectTransform, aiming, useAimAssistInLockedCamera);
    }

    /// <summary>
    /// The motor is told of third-person aim only, so a first-person aim set through here leaves
    /// its aiming state off.
    /// </summary>
    void SetAim(bool firstPerson, bool thirdPerson)
    {
        aimingInFirstPerson = firstPerson;
        aimingInThirdPerson = thirdPerson;
        if (playerControllerManager != null)
            playerControllerManager.setAimingPowersState(thirdPerson);
    }

    /// <summary>
    /// Flips the flag for the current view and tells the motor, nothing more. Camera, hands and
    /// cursor follow only when the caller goes on to activateAimMode or deactivateAimMode, as
    /// useAimMode does.
    /// </summary>
    public void aimOrKeepPower()
    {
        if (firstPersonActive)
        {
            aimingInFirstPerson = !aimingInFirstPerson;
            SetMotorAim(aimingInFirstPerson);
            return;
        }
        aimingInThirdPerson = !aimingInThirdPerson;
        SetMotorAim(aimingInThirdPerson);
        if (!aimingInThirdPerson)
            weaponAimedFromFiringActive = false;
    }

    void SetMotorAim(bool state)
    {
        if (playerControllerManager != null)
            playerControllerManager.setAimingPowersState(state);
    }

    public void aimOrKeepPowerInThirdPerson(bool state)
    {
        aimingInThirdPerson = state;
        SetMotorAim(state);
        if (!state)
            weaponAimedFromFiringActive = false;
    }

    public void aimOrKeepPowerInFirstPerson(bool state)
    {
        aimingInFirstPerson = state;
        SetMotorAim(state);
    }

    /// <summary>
    /// The first-person flag is written directly because the second call reports to the motor; the
    /// motor thus hears once, and gets the third-person state.
    /// </summary>
    public void setAimOrKeepPowerState(bool firstPersonState, bool thirdPersonState)
    {
        aimingInFirstPerson = firstPersonState;
        aimOrKeepPowerInThirdPerson(thirdPersonState);
    }

    /// <summary>
    /// Drops the aim flags without lowering hands, camera or cursor; deactivateAimMode is the call
    /// that does all of it.
    /// </summary>
    public void keepPower()
    {
        SetAim(false, false);
        weaponAimedFromFiringActive = false;
    }

    public bool isAimingPower() => aimingInFirstPerson || aimingInThirdPerson;

    public bool isAimingPowerInFirstPerson() => aimingInFirstPerson;

    public bool isAimingPowerInThirdPerson() => aimingInThirdPerson;

    // The hand, the view, the cursor and the arc

    /// <summary>True for the right hand, false for the left.</summary>
    public void setAimModeSide(bool state)
    {
        aimsettings.handActive = state ? aimsettings.rightHand : aimsettings.leftHand;
        if (IKSystemManager != null)
            IKSystemManager.changeArmSide(state);
        usingRightArm = state;
        var zone = shootsettings.shootZone;
        // In first person the shoot zone hangs from the camera, so changing hands must not pull it
        // away. The chosen hand is stored above all the same, and PlaceShootZoneForView uses it on
        // the return to third person.
        if (firstPersonActive || zone == null || aimsettings.handActive == null)
            return;
        zone.SetParent(aimsettings.handActive.Transform);
        zone.LocalPosition = Vec3.Zero;
        zone.LocalRotation = Quat.Identity;
    }

    public void changeCameraToThirdOrFirstView(bool isFirstPersonActive)
    {
        // Order matters here: the old aim is taken down while firstPersonActive still names the
        // old view, with the camera's part held back, and only then do the view and its flags
        // change.
        ignoreDeactivateAiming = true;
        deactivateAimMode();
        ignoreDeactivateAiming = false;

        firstPersonActive = isFirstPersonActive;
        PlaceShootZoneForView(isFirstPersonActive);
        // First person counts as aimed from the moment it begins, while third person starts
        // lowered and waits for the button or a shot.
        aimingInFirstPerson = isFirstPersonActive;
        aimingInThirdPerson = weaponAimedFromFiringActive = false;
        SetMotorAim(false);

        // Outside powers mode the flags are still set for the new view, but the cursor and arc
        // stay as deactivateAimMode left them, hidden.
        if (!powersModeActive)
            return;
        checkParableTrayectory(true);
        if (isFirstPersonActive)
            enableOrDisablePowerCursor(true);
        setUsingPowersState(isFirstPersonActive);
    }

    void PlaceShootZoneForView(bool isFirstPerson)
    {
        var zone = shootsettings.shootZone;
        if (zone == null)
            return;
        // Without a main camera, first person falls back to the active hand; with neither, the
        // zone keeps its parent and only its rotation is reset.
        if (isFirstPerson && mainCameraTransform != null)
        {
            zone.SetParent(mainCameraTransform);
            if (shootsettings.firstPersonShootPosition != null)
                zone.LocalPosition = shootsettings.firstPersonShootPosition.LocalPosition;
        }
        else if (aimsettings.handActive != null)
        {
            zone.SetParent(aimsettings.handActive.Transform);
            zone.LocalPosition = Vec3.Zero;
        }
        zone.LocalRotation = Quat.Identity;
    }

    /// <summary>
    /// Switches only the cursor and the arc. The arc still depends on the aim flags, so passing
    /// true while unaimed shows the cursor alone.
    /// </summary>
    public void changePlayerMode(bool state)
    {
        enableOrDisablePowerCursor(state);
        checkParableTrayectory(state);
    }

    public void checkIfChangePlayerMode()
    {
        if (usingPowers)
            changePlayerMode(true);
    }

    public void checkIfChangePlayerModeAccordingToViewType() => changePlayerMode(firstPersonActive);

    public void enableOrDisablePowerCursor(bool state)
    {
        var cursor = settings.cursor;
        if (cursor == null)
            return;
        if (cursor.Active != state)
            cursor.Active = state;
        // Showing picks the reticle again, while hiding puts the cursor back in its centre, so an
        // offset gained while aiming does not carry over to the next aim.
        if (state)
            checkCustomReticle();
        else if (cursorRectTransform != null)
            cursorRectTransform.Transform.LocalPosition = Vec3.Zero;
        if (playerCameraManager != null)
            playerCameraManager.checkUpdateReticleActiveState(state);
    }

    public void checkParableTrayectory(bool parableState)
    {
        if (currentPower == null)
            return;
        // A true argument is only a request: the power must be a launched one and have its arc
        // enabled for the view being aimed in. Aimed in third person with only
        // activateLaunchParableFirstPerson set, the result is false and the arc is switched off.
        bool shown =
            parableState
            && currentPower.launchProjectile
            && (
                (aimingInThirdPerson && currentPower.activateLaunchParableThirdPerson)
                || (aimingInFirstPerson && currentPower.activateLaunchParableFirstPerson)
            );
        if (parable == null)
            return;
        // The arc is moved to the shoot zone before it is switched on, so that it starts where the
        // projectile will spawn.
        if (shown && shootsettings.shootZone != null)
        {
            parable.Transform.Position = shootsettings.shootZone.Position;
            parable.shootPosition = shootsettings.shootZone;
        }
        parable.changeParableState(shown);
    }

    /// <summary>Death, and a fall into ragdoll until the character gets up.</summary>
    public void death(bool state)
    {
        playerIsDead = state;
        // In first person the aim flags stay, since that view counts as aimed throughout; getting
        // up clears playerIsDead and does not raise the aim again.
        if (state && !firstPersonActive)
            deactivateAimMode();
    }

    /// <summary>False while an animated action plays, true when it ends.</summary>
    public void enableOrDisableIKOnPowersDuringAction(bool state)
    {
        // The aim flags are left alone, so a character that was aiming still counts as aiming when
        // the action ends.
        actionActive = !state;
        if (upperBodyRotationManager != null)
            upperBodyRotationManager.enableOrDisableIKUpperBody(state);
        if (IKSystemManager != null)
            IKSystemManager.changeArmState(state ? 1 : 0);
    }
}
