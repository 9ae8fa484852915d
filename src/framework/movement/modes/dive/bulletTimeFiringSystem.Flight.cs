/*
 * Runs the dive from take-over to hand-back. setPlayerState(true) switches the animator, camera,
 * weapons and motor to the dive, and setPlayerState(false) gives them back. In between, OnStep
 * feeds the animator, notices the landing, adds fall speed and decides when to get up, while
 * OnFrame refreshes the look point that updateOnAnimatorIKState uses. Times are read unscaled, so
 * slow motion does not stretch the delays.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

// The character's state while diving, the flight and the landing, slow motion, and the look along the camera.
public partial class bulletTimeFiringSystem
{
    public void setPlayerState(bool state)
    {
        var motor = mainPlayerController;
        var weapons = mainPlayerWeaponsManager;
        bool thirdPerson = !mainPlayerCamera.isFirstPersonActive();
        if (state)
        {
            mainAnimator.SetInt(actionIDAnimatorID, startActionWithRoll ? actionIDWithRoll : actionID);
            mainAnimator.SetBool(externalBehaviorActiveID, true);
            if (thirdPerson && setNewCameraStateOnThirdPerson)
            {
                previousCameraState = mainPlayerCamera.getCurrentStateName();
                mainPlayerCamera.setCameraState(newCameraStateOnThirdPerson);
            }
            // Kept for the end of the dive, so that weapons are brought back only if they were in
            // use at its start.
            carryingWeaponsPreviously = motor.isPlayerUsingWeapons();
            if (carryingWeaponsPreviously && keepWeaponsDuringAction)
            {
                weapons.checkIfDisableCurrentWeapon();
                weapons.resetWeaponHandIKWeight();
            }
            else if (carryingWeaponsPreviously)
                weapons.enableOrDisableIKOnWeaponsDuringAction(false);
        }
        else
        {
            mainAnimator.SetBool(externalBehaviorActiveID, false);
            mainAnimator.SetInt(actionIDAnimatorID, 0);
            if (thirdPerson && previousCameraState != "")
            {
                // Nothing is switched when the camera was already in the dive's state beforehand.
                if (previousCameraState != newCameraStateOnThirdPerson)
                    mainPlayerCamera.setCameraState(previousCameraState);
                previousCameraState = "";
            }
            if (carryingWeaponsPreviously)
            {
                // This choice does not look at keepWeaponsDuringAction, which chose the branch at
                // the start, so the two settings have to be considered together.
                if (drawWeaponsAfterAction)
                    weapons.checkIfDrawSingleOrDualWeapon();
                else
                    weapons.enableOrDisableIKOnWeaponsDuringAction(true);
            }
            checkTimeBullet(false);
        }

        setCurrentPlayerActionSystemCustomActionCategoryID();
        updateIKEnabled = state;
        // These pauses follow state directly, so each start needs a matching end or the motor
        // stays paused; only playerActionsInputEnabled is inverted.
        motor.ignoreExternalActionsActiveState = state;
        motor.addExtraRotationPaused = state;
        motor.useExternalControllerBehaviorPaused = state;
        motor.ignoreLookInCameraDirectionOnFreeFireActive = state;
        motor.ignoreInputOnAirControlActive = state;
        if (mainHeadTrack != null)
            mainHeadTrack.setHeadTrackSmoothPauseState(state);
        weapons.setPauseUpperBodyRotationSystemActiveState(state);
        weapons.setPauseRecoilOnWeaponActiveState(state);
        weapons.setPauseWeaponReloadActiveState(state);
        weapons.setPauseWeaponAimMovementActiveState(state);
        (state ? eventOnStart : eventOnEnd).Raise();
        motor.setFootStepManagerState(state);
        motor.playerActionsInputEnabled = !state;
    }

    protected override void OnFrame()
    {
        // During the get-up the last point is kept, so the look no longer follows the camera.
        if (movementActive && !activateGetUp)
            lookDirectionTarget =
                mainCamera.Transform.Position + mainCamera.Transform.Forward * lookDirectionForwardOffset;
    }

    protected override void OnStep()
    {
        if (!movementActive)
            return;

        if (activateGetUp)
        {
            // The rest of the step is skipped until the get-up delay has run out and
            // disableMovement ends the dive.
            if (Time.UnscaledNow > lastTimeGetup + delayToResumeAfterGetUp)
                disableMovement();
            return;
        }

        var look = mainCamera.Transform.Forward with { Y = 0 };
        // A camera pointing straight up or down leaves almost no level direction, so zero is used
        // instead of normalizing it.
        look = look.Length < 0.00001f ? Vec3.Zero : look.Normalized;
        // In the character's own space, a camera looking to its right gives about 1 on X and 0 on
        // Z.
        var local = playerTransform.DirectionToLocal(look);
        mainAnimator.SetFloat(horizontalAnimatorID, local.X);
        mainAnimator.SetFloat(verticalAnimatorID, local.Z);

        float sinceStart = Time.UnscaledNow - lastTimeMovementActive;
        // The wait keeps the ground underfoot at take-off from counting as the landing.
        if (mainPlayerController.playerOnGround && sinceStart > minWaitToCheckOnGroundState)
            groundDetectedAfterJump = true;

        if (!jumpCoroutineActive)
        {
            // Both limits count from the start of the dive: a delay of 0.2 and a duration of 0.5
            // push for 0.3 seconds, and a duration no longer than the delay never pushes.
            if (
                extraSpeedOnFall > 0
                && sinceStart > delayToAddExtraSpeedOnFall
                && sinceStart < addExtraSpeedOnFallDuration
                && !groundDetectedAfterJump
            )
                mainPlayerController.addExternalForce(lastJumpDirection * extraSpeedOnFall);
            // The delay also counts from the start, not from touchdown: with a delay of 1, landing
            // at 1.5 gets up at once.
            if (getUpAfterDelayOnGround && groundDetectedAfterJump && sinceStart > delayToGetUpOnGround)
                setMovementActiveState(false);
        }

        // Without useEventsOnTimeBullet this limit does not apply, and slow motion runs on until
        // setPlayerState(false) ends it.
        if (useEventsOnTimeBullet && timeBulletActive && sinceStart > timeBulletDuration)
            checkTimeBullet(false);
    }

    /// <summary>Slows the world to <see cref="timeBulletScale"/>, or gives it back its speed.</summary>
    public void checkTimeBullet(bool state)
    {
        // Asking for the state already held does nothing, so the events are not raised twice.
        if (!useTimeBullet || mainTimeBullet == null || state == timeBulletActive)
            return;

        if (state)
            mainTimeBullet.setNewTimeBulletTimeSpeedValue(timeBulletScale);
        else
            mainTimeBullet.setOriginalTimeBulletTimeSpeed();
        mainTimeBullet.activateTime();
        timeBulletActive = state;
        if (useEventsOnTimeBullet)
            (state ? eventOnTimeBulletStart : eventOnTimeBulletEnd).Raise();
    }

    /// <summary>Head and chest turn to the point ahead of the camera, fading in over the dive and out over the get-up.</summary>
    public override void updateOnAnimatorIKState()
    {
        if (!updateIKEnabled)
            return;

        mainAnimator.SetLookAtPosition(lookDirectionTarget);
        // Uses the weight left by the previous call, as it is updated only below.
        mainAnimator.SetLookAtWeight(bodyWeight, 0.5f, 1, 1, 0.7f);
        float share = Maths.Clamp(currentTimeForRisingHands / bodyWeightLerpSpeed, 0, 1);
        if (activateGetUp || jumpCoroutineActive)
        {
            // The cut compounds from call to call: a share of 0.5 takes 1 to 0.5, and the next,
            // smaller share cuts that again.
            bodyWeight *= share;
            currentTimeForRisingHands = MathF.Max(0, currentTimeForRisingHands - Time.UnscaledDelta);
        }
        else
        {
            // Keeps only that share of the gap to 1: a weight of 0.2 with a share of 0.5 becomes
            // 0.6.
            bodyWeight = 1 + (bodyWeight - 1) * share;
            currentTimeForRisingHands = MathF.Min(timeForRaisingHands, currentTimeForRisingHands + Time.UnscaledDelta);
        }
    }
}
