/*
 * Takes over the character for a step, as the step's flags direct. activateAnimation calls
 * pausePlayer at each step: hands, camera, movement, body and inverse kinematics are gone through
 * every time, while TakeOverOnce runs for an action's first step and then sets
 * pausePlayerActivated. Take records a claim and tells whether to act on it, and resumePlayer
 * later hands back what was claimed, using the strafe, crouch and camera states remembered in the
 * fields here. A new switch therefore needs its counterpart in the release.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// Takes from the character what a step asks for.
public partial class playerActionSystem
{
    /// <summary>What is done only once in an action has been done.</summary>
    bool pausePlayerActivated;
    /// <summary>
    /// Chosen in activateAnimation. While true, the camera is not switched to third person and root
    /// motion is not applied.
    /// </summary>
    bool actionActivatedOnFirstPerson;
    /// <summary>
    /// Set by PauseFirearm; the claim to draw the weapon again depends on it.
    /// </summary>
    bool carryingWeaponsPreviously;
    bool usingPowersPreviosly;
    bool strafeModeActivePreviously;
    bool playerCrouchingPreviously;
    /// <summary>
    /// Empty means that there is no state to go back to, and ReturnView then skips the restoring.
    /// </summary>
    string previousCameraStateName = "";

    void PrepareFreshTakeOver()
    {
        // Undoes the pause of the input list that TakeOverOnce made.
        checkIfPauseInputListDuringActionActive(false);
        pausePlayerActivated = false;
    }

    void pausePlayer(actionInfo step)
    {
        Trace("Pause player ", Character.Name);
        (actionActive, lastTimeOnGround) = (true, Time.Now);
        EmptyHands(step);
        eventOnStartAction.Raise();
        // Comes before TakeOverOnce for two reasons: the switch out of first person is made only
        // while pausePlayerActivated is still false, and the weapon and camera code there asks
        // which view is active.
        PauseCamera(step);
        PauseMovement(step);
        TakeBody(step);
        PauseInverseKinematics(step);
        if (!pausePlayerActivated)
            TakeOverOnce(step);
        // Replaced at each step, so a later step can lift the pause that an earlier one set.
        activateCustomActionsPaused = step.pauseActivationOfOtherCustomActions;
    }

    void EmptyHands(actionInfo step)
    {
        // Claimed ahead of the early return below, so it also counts for a step that drops
        // nothing.
        Take(Hold.MeleeToDraw, step.drawMeleeWeaponGrabbedOnActionEnd);
        if (step.keepMeleeWeaponGrabbed)
            TVR_Utils.keepMeleeWeaponGrabbed(Character);
        if (!step.dropGrabbedObjectsOnAction)
            return;

        if (step.dropOnlyIfNotGrabbedPhysically)
            TVR_Utils.dropObjectIfNotGrabbedPhysically(Character, step.dropIfGrabbedPhysicallyWithIK);
        else
            TVR_Utils.dropObject(Character);
        // The answer from Take goes in as an argument, so the helper is called even when nothing
        // is to be kept. The claim decides whether resumePlayer ends the keeping.
        TVR_Utils.checkIfKeepGrabbedObjectDuringAction(
            Character,
            Take(Hold.GrabbedObject, step.keepGrabbedObjectOnActionIfNotDropped),
            keep: true
        );
    }

    void PauseCamera(actionInfo step)
    {
        var camera = mainPlayerCamera;
        // Four conditions guard the flip: it is the action's first step, the action is not played
        // in first person, the view is first person now, and a switch is wanted. The claim makes
        // ReturnView flip back at the end.
        if (
            Take(
                Hold.FirstPerson,
                !pausePlayerActivated
                    && !actionActivatedOnFirstPerson
                    && camera.isFirstPersonActive()
                    && SwitchesToThirdPerson
            )
        )
            camera.changeCameraToThirdOrFirstView();
        if (Take(Hold.CameraActions, step.pausePlayerCameraActionsInput))
            camera.setCameraActionsInputEnabledState(false);
        if (Take(Hold.ViewChange, step.pausePlayerCameraViewChange))
            camera.setPausePlayerCameraViewChangeState(true);
        if (Take(Hold.MouseWheel, step.pausePlayerCameraMouseWheel))
            camera.setMoveCameraPositionWithMouseWheelActiveState(false);
        if (Take(Hold.CameraRotation, step.pausePlayerCameraRotationInput))
            camera.changeCameraRotationState(false);

        // One claim covers both pausing and disabling. The null test is part of its condition, so
        // ReturnAnimation can use the head bob without testing again.
        if (!Take(Hold.HeadBob, mainHeadBob != null && (step.pauseHeadBob || step.disableHeadBob)))
            return;
        if (step.pauseHeadBob)
        {
            mainHeadBob.stopAllHeadbobMovements();
            camera.stopShakeCamera();
        }
        if (step.disableHeadBob)
            mainHeadBob.playOrPauseHeadBob(false);
    }

    void PauseMovement(actionInfo step)
    {
        if (Take(Hold.MotorActions, step.pausePlayerActionsInput))
            Motor.setPlayerActionsInputEnabledState(false);
        if (Take(Hold.UseButton, step.pauseInteractionButton && mainUsingDevicesSystem != null))
            mainUsingDevicesSystem.setUseDeviceButtonEnabledState(false);
        if (step.ignoreCameraDirectionOnMovement)
            Motor.setIgnoreCameraDirectionOnMovementState(true);
        if (step.ignoreCameraDirectionOnStrafeMovement)
            Motor.setIgnoreCameraDirectionOnStrafeMovementState(true);

        // The two claims remember how movement was stopped, since that decides how it returns. If
        // one step took Movement and a later one MovementReset, both are held and ReturnInput
        // chooses the reset.
        if (!Take(step.resetPlayerMovementInput ? Hold.MovementReset : Hold.Movement, step.pausePlayerMovementInput))
            return;

        // The first flag that is set wins. Only the last way leaves the motor's script state
        // alone, and only there does removePlayerMovementInputValues count.
        if (step.resetPlayerMovementInput)
            Motor.changeScriptState(false);
        else if (step.resetPlayerMovementInputSmoothly)
            Motor.smoothChangeScriptState(false);
        else
        {
            Motor.setCanMoveState(false);
            if (step.removePlayerMovementInputValues)
                Motor.resetPlayerControllerInput();
        }
        Motor.resetOtherInputFields();
    }

    /// <summary>
    /// The counterpart of PauseMovement. Movement stopped by setCanMoveState also comes back
    /// through the smooth change.
    /// </summary>
    void AllowMovement(bool reset)
    {
        if (reset)
            Motor.changeScriptState(true);
        else
            Motor.smoothChangeScriptState(true);
    }

    void TakeBody(actionInfo step)
    {
        Motor.setActionActiveState(true);
        // This and the next line copy the step's value, so a later step can turn them off again.
        // Root motion and zero friction below are only ever turned on here, and last until
        // ReturnBody.
        Motor.setActionActiveWithMovementState(step.actionUsesMovement);
        Motor.setActionCanHappenOnAirState(step.actionCanHappenOnAir);
        if (step.forceRootMotionDuringAction)
            Motor.setApplyRootMotionAlwaysActiveState(true);
        if (step.setNoFrictionOnCollider)
        {
            Motor.setPhysicMaterialAssigmentPausedState(true);
            Motor.setZeroFrictionMaterial();
        }

        if (step.disablePlayerGravity)
        {
            // The override outlasts the step's nominal length by half a second: a step of 2
            // seconds gets 2.5.
            Motor.overrideOnGroundAnimatorValue(StepSeconds + 0.5f);
            PauseGravity(true);
            Motor.setPlayerVelocityToZero();
            Motor.setPlayerOnGroundAnimatorStateOnOverrideOnGroundWithTime(!step.disablePlayerOnGroundState);
        }

        // Two separate measures: the first makes the collider a trigger, which ReturnBody always
        // undoes, and the second switches it off.
        if (step.disablePlayerCollider)
            Motor.setMainColliderTriggerState(true);
        if (step.disablePlayerColliderComponent)
            Motor.setMainColliderState(false);
        // Claimed only if the step wants the collider back. Otherwise the release leaves it off.
        Take(Hold.Collider, step.disablePlayerColliderComponent && step.enablePlayerColliderComponentOnActionEnd);
    }

    void PauseGravity(bool paused)
    {
        Motor.setGravityForcePuase(paused);
        Motor.setCheckOnGroungPausedState(paused);
    }

    void PauseInverseKinematics(actionInfo step)
    {
        // Needs no claim, because the release switches head tracking on in any case.
        if (step.pauseHeadTrack)
            PauseHeadTrack(true);
        if (Take(Hold.FootIK, step.disableIKOnFeet && mainIKFootSystem != null))
            mainIKFootSystem.setIKFootPausedState(true);
        if (Take(Hold.HandIK, step.disableIKOnHands && mainHandsOnSurfaceIKSystem != null))
            PauseHandsOnSurfaces(true);
    }

    void PauseHeadTrack(bool paused)
    {
        // The motor is told even when there is no head track component.
        if (mainHeadTrack != null)
            mainHeadTrack.useSmoothHeadTrackDisable = paused;
        Motor.setHeadTrackCanBeUsedState(!paused);
    }

    void PauseHandsOnSurfaces(bool paused)
    {
        // Used without a null test: the claim on the hands is made only where this system exists,
        // and both callers go by that claim.
        mainHandsOnSurfaceIKSystem.setAdjustHandsPausedState(paused);
        mainHandsOnSurfaceIKSystem.setSmoothBusyDisableActiveState(paused);
    }

    void TakeOverOnce(actionInfo step)
    {
        // The flags read in this method count on an action's first step only; a later step cannot
        // change these things through it.
        if (step.pauseStrafeState)
            PauseStrafe();
        if (Take(Hold.Hud, step.disableHUDOnAction && pauseManager != null))
            ShowHud(false);

        PauseWeapons(step);
        checkIfPauseInputListDuringActionActive(true);
        ChangeCameraState(step);
        Protect(step);

        pausePlayerActivated = true;
        Motor.setAllowDownVelocityDuringActionState(step.allowDownVelocityDuringAction);
        // The claim lets FinishRelease tell this parent from one that a following action has set.
        if (Take(Hold.Parent, currentActionSystem.setPlayerParentDuringActionActive))
            Motor.setPlayerAndCameraParent(currentActionSystem.playerParentDuringAction);
    }

    void PauseStrafe()
    {
        // Remembered on the first claim only. If a turn has already paused strafing, a second
        // reading would find it off, and ReturnStrafe would never switch it back on.
        if (!Holds(Hold.Strafe))
            strafeModeActivePreviously = Motor.lookAlwaysInCameraDirection;
        held |= Hold.Strafe;
        Motor.deactivateStrafeMode();
    }

    void ShowHud(bool shown)
    {
        // The lock is lifted first so that the two changes below are not ignored. It is then set
        // again for a hidden display and left open for a shown one.
        pauseManager.setIgnoreChangeHUDElementsState(false);
        pauseManager.enableOrDisablePlayerHUD(shown);
        pauseManager.enableOrDisableDynamicElementsOnScreen(shown);
        pauseManager.setIgnoreChangeHUDElementsState(!shown);
    }

    void PauseWeapons(actionInfo step)
    {
        if (mainPlayerWeaponsManager != null && mainPlayerWeaponsManager.isUsingWeapons())
            PauseFirearm(step);
        // Must follow PauseFirearm, which sets carryingWeaponsPreviously. With no weapon in use,
        // nothing is claimed and none is drawn afterwards.
        Take(Hold.WeaponToDraw, carryingWeaponsPreviously && step.drawWeaponsAfterAction);

        if (Take(Hold.MeleeMesh, step.hideMeleWeaponMeshOnAction))
            TVR_Utils.enableOrDisableMeleeWeaponMeshActiveState(Character, false);

        if (mainOtherPowers != null && !mainPlayerCamera.isFirstPersonActive() && mainOtherPowers.isAimingPower())
        {
            // Noted only where mainOtherPowers exists, which is why ReturnWeapons can use it
            // without a test.
            usingPowersPreviosly = true;
            mainOtherPowers.enableOrDisableIKOnPowersDuringAction(false);
        }
    }

    void PauseFirearm(actionInfo step)
    {
        var weapons = mainPlayerWeaponsManager;
        carryingWeaponsPreviously = true;
        // Besides actual shooting, free fire and a held shot count as firing, so that neither
        // carries on into the action.
        if (
            step.stopShootOnFireWeapons
            && (weapons.isCharacterShooting() || weapons.usingFreeFireMode || weapons.holdShootActive)
        )
        {
            weapons.resetWeaponFiringAndAimingIfPlayerDisabled();
            weapons.setHoldShootWeaponState(false);
        }
        if (step.stopAimOnFireWeapons && weapons.isAimingWeapons())
            weapons.setAimWeaponState(false);

        // The branches exclude each other: with keepWeaponsDuringAction the WeaponIK claim is not
        // made here, and ReturnWeapons then has no IK to switch back on.
        if (step.keepWeaponsDuringAction)
        {
            Trace("check to keep weapons");
            weapons.checkIfDisableCurrentWeapon();
            weapons.resetWeaponHandIKWeight();
        }
        else if (Take(Hold.WeaponIK, step.disableIKWeaponsDuringAction))
            weapons.enableOrDisableIKOnWeaponsDuringAction(false);
    }

    void ChangeCameraState(actionInfo step)
    {
        if (!step.useNewCameraStateOnActionStart || step.newCameraStateNameOnActionStart == "")
            return;
        // The action's state frames the body from behind: a first-person view stays in the head, a locked camera where
        // it stands, and an aim over its shoulder, which it would otherwise be handed back after the aim had ended.
        var camera = mainPlayerCamera;
        if (camera.isFirstPersonActive() || !camera.isCameraTypeFree() || camera.aimingInThirdPerson)
            return;

        // Recorded only while no claim is held, or the action's own state could be remembered as
        // the one to return to. A step that does not want the old state back stores an empty name.
        if (!Holds(Hold.CameraState))
            previousCameraStateName = step.setPreviousCameraStateOnActionEnd ? camera.getCurrentStateName() : "";
        held |= Hold.CameraState;
        camera.setCameraState(step.newCameraStateNameOnActionStart);
    }

    void Protect(actionInfo step)
    {
        if (mainHealth == null)
            return;

        // The invincibility runs for its own duration and is not ended by the release, so it can
        // outlast the action.
        if (step.setInvincibilityStateActive)
        {
            mainHealth.setInvincibleStateDurationWithoutDisableDamageOverTime(step.invincibilityStateDuration);
            if (step.checkEventsOnTemporalInvincibilityActive)
                mainHealth.setCheckEventsOnTemporalInvincibilityActiveState(true);
        }
        // Needs no claim, because FinishRelease lifts this pause every time.
        if (step.disableDamageReactionDuringAction)
            mainHealth.setDamageReactionPausedState(true);
    }
}
