/*
 * Ends an action's hold on the character and undoes what its steps took. resumePlayer is the way
 * in and runs the Return methods in a fixed order. GiveBack tells them whether something had been
 * claimed, so that an untouched switch stays as it is, while a number of motor settings are reset
 * regardless. The order matters most around OfferWaitingAction: a new action may begin inside that
 * call, so the old one's claims have to be collected before it.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// Gives the character back.
public partial class playerActionSystem
{
    const float HeadBobRestSeconds = 0.5f;
    const float AfterResumeSeconds = 0.1f;

    /// <summary>Releases the character, and offers it the action that was waiting. The dead get no control back.</summary>
    public void resumePlayer()
    {
        // Read before anything is cleared, because Ending chooses by actionActive and the played
        // step, and both are wiped below. If no step is found, nothing is touched.
        var (action, step) = Ending;
        if (step is null)
            return;

        (playedActionSystem, playedActionInfo) = (null, null);
        Trace("RESUMING");
        Trace("resume player ", Character.Name);
        StopPlacing();
        (actionActive, currentActionCategoryActive) = (false, "");
        if (GiveBack(Hold.GrabbedObject))
            TVR_Utils.disableKeepGrabbedObjectStateAfterAction(Character);
        eventOnEndAction.Raise();

        bool alive = !Motor.isDead;
        ReturnInput(alive);
        ReturnBody(step);
        ReturnAnimation(alive);
        waitingForNextPlayerInput = actionMovementInputActive = playingAnimation = startAction = false;
        currentAnimationChecked = false;
        if (action != null)
            action.checkEventOnEndAction();
        RaiseActionState(step);

        if (GiveBack(Hold.Hud))
            ShowHud(true);
        // When a custom action is to follow this one, the weapon claims and the flags of what was
        // carried are left standing, so a later release can still act on them.
        if (!alive)
            ForgetWeapons();
        else if (action == null || !action.activateCustomActionAfterActionComplete)
            ReturnWeapons();
        ReturnStrafe();
        // Has to precede the waiting action, whose first step then counts as new and takes over in
        // full.
        PrepareFreshTakeOver();
        updateCurrentInputList();
        if (alive)
            ReturnView(step);
        customActionActive = actionActivatedOnFirstPerson = false;

        // These two claims are collected into locals now, because the waiting action may take the
        // same ones for itself. Collected after it had begun, they would be its claims that were
        // dropped.
        bool drawMelee = GiveBack(Hold.MeleeToDraw);
        bool unparent = GiveBack(Hold.Parent);
        OfferWaitingAction(alive);
        if (alive)
            ReturnStance(step, drawMelee);
        FinishRelease(action, unparent);
    }

    /// <summary>A step that is still getting into place must not begin once the character is free.</summary>
    void StopPlacing()
    {
        stopPlayAnimationCoroutine();
        stopSetPlayerWalkState();
        stopMovePlayerToPositionTargetCoroutine();
        stopMovePlayerOnDirectionCorotuine();
        // A turn stopped midway never reaches its own clean-up, so without this the motor would
        // keep the last turn amount.
        Motor.setOverrideTurnAmount(0, false);
    }

    void ReturnInput(bool alive)
    {
        if (GiveBack(Hold.MotorActions))
            Motor.setPlayerActionsInputEnabledState(true);
        if (GiveBack(Hold.CameraActions))
            mainPlayerCamera.setCameraActionsInputEnabledState(true);
        if (GiveBack(Hold.ViewChange))
            mainPlayerCamera.setPausePlayerCameraViewChangeState(false);
        if (GiveBack(Hold.MouseWheel))
            mainPlayerCamera.setOriginalMoveCameraPositionWithMouseWheelActiveState();

        // One who is down is given its movement by getting up.
        bool reset = Holds(Hold.MovementReset);
        // GiveBack stands first in the test, so the claims go even when a dead or ragdolled
        // character gets no movement here. For the same reason the kind of claim is read on the
        // line before, while it is still held.
        if (GiveBack(Hold.Movement | Hold.MovementReset) && alive && Motor.canRagdollMove)
            AllowMovement(reset);
        if (GiveBack(Hold.UseButton))
            mainUsingDevicesSystem.setUseDeviceButtonEnabledState(true);
        Motor.setIgnoreCameraDirectionOnMovementState(false);
        Motor.setIgnoreCameraDirectionOnStrafeMovementState(false);
    }

    void ReturnBody(actionInfo step)
    {
        // These motor switches are reset whether or not the step set them, which is why TakeBody
        // can turn them on without a claim.
        Motor.setActionActiveWithMovementState(false);
        Motor.setPhysicMaterialAssigmentPausedState(false);
        if (!step.ignoreSetLastTimeFallingOnActionEnd)
            Motor.setLastTimeFalling();
        Motor.setApplyRootMotionAlwaysActiveState(false);
        Motor.setActionActiveState(false);
        Motor.setActionCanHappenOnAirState(false);
        PauseGravity(false);

        Motor.setMainColliderTriggerState(false);
        // While a ragdoll is active the collider is left alone, though the claim is dropped all
        // the same.
        if (GiveBack(Hold.Collider) && !Motor.isRagdollCurrentlyActive())
            Motor.setMainColliderState(true);
        if (step.reloadMainColliderOnCharacterOnActionEnd)
            Motor.reactivateColliderIfPossible();
    }

    void ReturnAnimation(bool alive)
    {
        // A death clip is chosen by the same parameter.
        if (alive)
            setNewActionIDExternally(0);
        // BeginAnimation takes this claim and the next one, so a release before any clip has begun
        // leaves the animator's flags alone.
        if (GiveBack(Hold.UpperBody))
            mainAnimator.SetBool(actionActiveUpperBodyAnimatorName, false);
        if (GiveBack(Hold.FullBody))
            mainAnimator.SetBool(actionActiveAnimatorName, false);
        if (GiveBack(Hold.HeadBob))
        {
            mainHeadBob.pauseHeadBodWithDelay(HeadBobRestSeconds);
            mainHeadBob.playOrPauseHeadBob(true);
        }

        // Not tied to a claim: head tracking comes back after every release.
        PauseHeadTrack(false);
        if (GiveBack(Hold.FootIK))
            mainIKFootSystem.setIKFootPausedState(false);
        if (GiveBack(Hold.HandIK))
            PauseHandsOnSurfaces(false);
    }

    void ReturnWeapons()
    {
        var weapons = mainPlayerWeaponsManager;
        // PauseFirearm makes this claim once it has a manager in use, so no null test is needed
        // here.
        if (GiveBack(Hold.WeaponIK))
            weapons.enableOrDisableIKOnWeaponsDuringAction(true);
        // The claim goes even if nothing is drawn, as when a weapon is already in use.
        if (GiveBack(Hold.WeaponToDraw) && !Motor.isRagdollCurrentlyActive() && !weapons.isUsingWeapons())
        {
            weapons.checkIfDrawWeaponWithAnimationAfterAction();
            weapons.checkIfDrawSingleOrDualWeapon();
        }

        if (usingPowersPreviosly)
            mainOtherPowers.enableOrDisableIKOnPowersDuringAction(true);
        if (GiveBack(Hold.MeleeMesh))
            TVR_Utils.enableOrDisableMeleeWeaponMeshActiveState(Character, true);
        carryingWeaponsPreviously = usingPowersPreviosly = false;
    }

    void ForgetWeapons()
    {
        if (mainPlayerWeaponsManager != null)
            mainPlayerWeaponsManager.setActionActiveState(false);
        if (mainOtherPowers != null)
            mainOtherPowers.actionActive = false;
        // Dropped without acting on them, so a later release finds no weapon to draw.
        GiveBack(Hold.WeaponIK | Hold.WeaponToDraw);
        carryingWeaponsPreviously = usingPowersPreviosly = false;
    }

    void ReturnStrafe()
    {
        // TurnToFacing calls this too, in the middle of an action. Once the claim is gone a second
        // call does nothing.
        if (GiveBack(Hold.Strafe) && strafeModeActivePreviously)
            Motor.activateStrafeMode();
    }

    void ReturnView(actionInfo step = null)
    {
        var camera = mainPlayerCamera;
        if (GiveBack(Hold.CameraRotation))
            camera.changeCameraRotationState(true);
        // The remembered state is set first and the step's own end state second, so the latter
        // prevails when both apply.
        if (GiveBack(Hold.CameraState) && previousCameraStateName != "")
            camera.setCameraState(previousCameraStateName);
        if (
            step is
            {
                useNewCameraStateOnActionStart: true,
                useNewCameraStateOnActionEnd: true,
                newCameraStateNameOnActionEnd: not ""
            }
        )
            camera.setCameraState(step.newCameraStateNameOnActionEnd);
        // The call flips the view without naming one, so it is made only while the camera is still
        // out of first person.
        if (GiveBack(Hold.FirstPerson) && !camera.isFirstPersonActive())
            camera.changeCameraToThirdOrFirstView();
    }

    void OfferWaitingAction(bool alive)
    {
        // Copied before the field is cleared. For the dead, the waiting action is forgotten and
        // not started.
        var waiting = actionFoundWaitingResume;
        removeActionFoundWaitingToPlayerResume();
        if (!alive || waiting == null)
            return;

        Trace("action waiting for resume to being activated");
        setPlayerActionActive(waiting);
    }

    void ReturnStance(actionInfo step, bool drawMelee)
    {
        // A wish to crouch wins over the remembered stance, which playAnimation recorded before
        // the step began.
        if (step.crouchOnActionEnd)
            Motor.setCrouchState(true);
        else if (step.setPreviousCrouchStateOnActionEnd)
            Motor.setCrouchState(playerCrouchingPreviously);
        // The action offered a moment ago may already be walking the character, and navigation
        // then stays with that walk.
        if (!walkingToDirectionActive)
            ReturnNavigation(step);
        if (drawMelee)
            TVR_Utils.drawMeleeWeaponGrabbedCheckingAnimationDelay(Character);
    }

    void FinishRelease(actionSystem action, bool unparent)
    {
        Motor.setExtraCharacterVelocity(Vec3.Zero);
        activateCustomActionsPaused = false;
        // Stays true only if it was true and a walk is under way.
        navmeshUsedOnAction &= walkingToDirectionActive;
        if (action != null && action.useEventAfterResumePlayer)
            After(Wait.Seconds(AfterResumeSeconds), action.checkEventAfterResumePlayer);

        Motor.setAllowDownVelocityDuringActionState(false);
        if (mainHealth != null)
            mainHealth.setDamageReactionPausedState(false);
        // If the waiting action has claimed a parent of its own, clearing it here would detach the
        // character from the new one.
        if (unparent && !Holds(Hold.Parent))
            Motor.setPlayerAndCameraParent(null);
    }
}
