/*
 * Finds a surface with a ray, fixes the hook's tip there, and releases it again. Throw runs
 * checkThrowGrapplingHook either at once or after the throw animation; that method attaches the
 * tip, starts the physics-step loop and lets FindAttraction decide whether the hit object comes to
 * the character or the character goes to it. The decision is kept in attractingObjectActive, on
 * which the loop and removeHook both branch. With swing forces on, checkThrowGrapplingHook casts
 * no ray of its own and relies on the hit stored in swingRacyastCheck beforehand.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Abilities;

// Throwing the hook, fixing it where it hits, and letting go.
public partial class grapplingHookSystem
{
    /// <summary>From the camera along its forward, or, for a locked camera when not aiming, from the chest forward.</summary>
    public void calculateRaycastValues()
    {
        // The chest is taken as 1.3 units from the character's position along its own up, so it
        // stays right when the character is tilted.
        if (mainPlayerCamera != null && !mainPlayerCamera.isCameraTypeFree() && !mainPlayerCamera.isPlayerAiming())
            (currentRaycastPosition, currentRaycastDirection) = (
                playerControllerTransform.Position + playerControllerTransform.Up * 1.3f,
                playerControllerTransform.Forward
            );
        else
            (currentRaycastPosition, currentRaycastDirection) = (
                mainCameraTransform.Position,
                mainCameraTransform.Forward
            );

        // A chosen target replaces only the direction; the ray still starts at the camera or chest
        // picked above.
        if (currentGrapplingHookTarget != null)
            currentRaycastDirection = (currentGrapplingHookTarget.Position - currentRaycastPosition).Normalized;
    }

    /// <summary>
    /// Refreshes the aim and casts. The result goes to the shared field hit, which is overwritten
    /// on a miss too, so read it only after a true result.
    /// </summary>
    bool CastAim()
    {
        calculateRaycastValues();
        return Physics.Raycast(
            currentRaycastPosition,
            currentRaycastDirection,
            out hit,
            maxRaycastDistance,
            layerToCheckSurfaces,
            triggers: false
        );
    }

    void StoreSwingAim()
    {
        // Cleared first, so that a miss does not leave the hit of an earlier throw usable.
        swingRaycastDetected = false;
        if (CastAim())
            (swingRacyastCheck, swingRaycastDetected) = (hit, true);
    }

    void Throw()
    {
        // In first person the animation is skipped even when it is enabled, and the hook attaches
        // within this call.
        if (!useAnimationToThrowHook || FirstPerson)
        {
            if (useSwingForcesActive)
                StoreSwingAim();
            checkThrowGrapplingHook();
            return;
        }

        // checkThrowGrapplingHook would refuse as well, but only after the animation had played
        // and the body IK had been paused.
        if (grapplingHookActive)
            return;
        if (checkIfSurfaceDetectedBeforeAnimation)
        {
            // With this option a miss ends the throw before any animation starts.
            if (!CastAim())
                return;
            // Swing mode keeps this hit through the animation and attaches to it. Without swing
            // forces the aim is cast again afterwards, so the hook lands where the player looks at
            // that later moment.
            if (useSwingForcesActive)
                (swingRacyastCheck, swingRaycastDetected) = (hit, true);
        }
        Restart(ref animationCoroutine, ThrowWithAnimation());
    }

    IEnumerator<Wait> ThrowWithAnimation()
    {
        throwAnimationInProcess = true;
        // Paused for the whole animation. If the throw then fails, it is resumed below, since no
        // release will follow to do it.
        mainPlayerController.setIKBodyPausedState(true);
        if (mainAnimator != null)
        {
            mainAnimator.CrossFadeNormalized(throwHookAnimationName, 0.1f);
            mainAnimator.SetBool(actionActiveAnimatorID, true);
        }
        yield return Wait.Seconds(throwHookAnimationDuration);

        if (mainAnimator != null)
            mainAnimator.SetBool(actionActiveAnimatorID, false);
        checkThrowGrapplingHook();
        // grapplingHookActive tells whether the attach succeeded. The flag has to be set after the
        // call, because checkThrowGrapplingHook clears it.
        if (grapplingHookActive)
            checkingToRemoveHookActive = true;
        else
            mainPlayerController.setIKBodyPausedState(false);
        throwAnimationInProcess = false;
    }

    /// <summary>
    /// Attaches the hook if it is enabled and not already out; otherwise, or without a hit, it
    /// returns and leaves the hook's state as it was.
    /// </summary>
    public void checkThrowGrapplingHook()
    {
        if (!grapplingHookEnabled || grapplingHookActive)
            return;

        if (useSwingForcesActive)
        {
            if (!swingRaycastDetected)
                return;
            // The code below and FindAttraction read hit, so the stored swing hit is copied into
            // it.
            hit = swingRacyastCheck;
        }
        else if (!CastAim())
            return;

        grapplingHookTipTransform.Position = hit.Point;
        // As a child of the collider, the tip follows a surface that moves.
        grapplingHookTipTransform.SetParent(hit.Collider.Transform);
        grapplingHookActive = true;
        // After a release in the air the previous loop may still be running to wait for the
        // landing; it must end before a new one starts.
        stopGrapplingHookCoroutine();
        grapplingHookCoroutine = Run(updateGrapplingHookState());
        grapplingHookUpdateActive = true;
        lastTimeHookActive = Time.Now;
        // Zero makes the stuck check take a new starting distance for this throw.
        lastTimeObjectMoving = 0;
        // Reset here because FindAttraction sets them only when the hit object carries attraction
        // settings.
        ignoreApplySpeedOnHookStopOnPlayer = resetPlayerSpeedOnHookStop = false;

        // False means the hook has already been asked to release, so the start events and the
        // player's state must be left alone.
        if (attractObjectsEnabled && !FindAttraction())
            return;

        // When an object is pulled in, the character keeps normal control and only the events are
        // raised. Otherwise pauseOrResumePlayerState hands the character over and raises the same
        // events itself.
        if (attractingObjectActive)
            checkEventsOnGrapplingHook(true);
        else
            pauseOrResumePlayerState(true);

        checkingToRemoveHookActive = false;
        eventWithDirectionOnHookActive.Raise(currentRaycastDirection);
        closeToReachTargetChecked = false;
        // Reference for the hook end action in applyHookForces, measured between the same two
        // points as the distance there.
        initialDistanceToTarget = Vec3.Distance(BodyPoint, HookPoint);
        swingGravityForces = Vec3.Zero;
        if (customActionCategoryID >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(customActionCategoryID);
    }

    /// <summary>Looks for what the hit object says about being hooked. False when the attach must end here.</summary>
    bool FindAttraction()
    {
        // The settings are looked up on the vehicle the hit part belongs to, if there is one, then
        // on the hit object, and last through its playerComponentsManager.
        var hitObject = hit.Collider.Object;
        var vehicle = applyDamage.getVehicle(hitObject);
        currentObjectToAttract = vehicle != null ? vehicle : hitObject;
        var attract = currentObjectToAttract.Get<objectToAttractWithGrapplingHook>();
        if (attract == null && currentObjectToAttract.TryGet(out playerComponentsManager directory))
            attract = directory.mainObjectToAttractWithGrapplingHook;

        // These are cleared before the early return, so a plain surface does not inherit the
        // custom values of the object hooked before.
        attractPlayerActive = useCustomForceAttractionValues = customAddUpForceForAttraction = false;
        useHookTargetPostionOffset = false;
        (customMinDistanceToStopAttractObject, customUpForceForAttraction, customAddUpForceForAttractionDuration) = (
            0,
            0,
            0
        );
        hookTargetPositionOffset = Vec3.Zero;
        currentobjectToAttractWithGrapplingHook = attract;
        if (attract == null)
            return true;

        attractPlayerActive = attract.attractPlayerEnabled;
        ignoreApplySpeedOnHookStopOnPlayer = attract.ignoreApplySpeedOnHookStopOnPlayer;
        resetPlayerSpeedOnHookStop = attract.resetPlayerSpeedOnHookStop;
        useHookTargetPostionOffset = attract.useHookTargetPostionOffset;
        hookTargetPositionOffset = attract.hookTargetPositionOffset;

        if (!attract.attractPlayerEnabled)
        {
            // The object may refuse. Then attractingObjectActive is false and the character is
            // pulled toward it instead.
            attractingObjectActive = attract.setAttractObjectState(true);
            if (attractingObjectActive)
            {
                currentRigidbodyToAttract = attract.mainRigidbody;
                // applyAttractionForces moves the object through its rigidbody, so without one the
                // attach is called off.
                if (currentRigidbodyToAttract == null)
                {
                    Log.Warning("WARNING: No rigidbody has been configured in the object " + attract.Object.Name, this);
                    ReleaseRequest();
                    return false;
                }
                // The tip moves from the hit point to the body itself, so the pull and the stop
                // distance are measured from the body's position.
                grapplingHookTipTransform.SetParent(currentRigidbodyToAttract.Transform);
                grapplingHookTipTransform.Position = currentRigidbodyToAttract.Position;
            }
        }

        customMinDistanceToStopAttractObject = attract.customMinDistanceToStopAttractObject;
        useCustomForceAttractionValues = attract.useCustomForceAttractionValues;
        customAddUpForceForAttraction = attract.customAddUpForceForAttraction;
        customUpForceForAttraction = attract.customUpForceForAttraction;
        customAddUpForceForAttractionDuration = attract.customAddUpForceForAttractionDuration;
        if (attract.useRemoteEventsOnStateChange)
            CallRemoteEvents(attract.remoteEventNameListOnStart);
        return true;
    }

    void CallRemoteEvents(List<string> names)
    {
        if (mainRemoteEventSystem == null)
            return;
        foreach (string name in names)
            mainRemoteEventSystem.callRemoteEvent(name);
    }

    public void checkEventsOnGrapplingHook(bool state)
    {
        if (useEventsOnGrapplingHook)
            (state ? eventOnGrapplingHookActivate : eventOnGrapplingHookDeactivate).Raise();
    }

    /// <summary>
    /// True selects the hook's category, false the regular one. A negative id leaves the current
    /// category unchanged.
    /// </summary>
    public void setCurrentPlayerActionSystemCustomActionCategoryID(bool state)
    {
        int id = state ? customActionCategoryID : regularActionCategoryID;
        if (id >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(id);
    }

    /// <summary>
    /// Lets go of the hook, whichever way it was pulling; a call while no hook is out does nothing.
    /// </summary>
    public void removeHook()
    {
        if (!grapplingHookActive)
            return;

        // Cleared before the events below, so a handler that calls removeHook again returns at
        // once.
        grapplingHookActive = false;
        setCurrentPlayerActionSystemCustomActionCategoryID(false);
        // Mirrors the attach. For an attracted object the loop stops here; for the character,
        // pauseOrResumePlayerState decides whether it must go on until landing.
        if (attractingObjectActive)
        {
            checkEventsOnGrapplingHook(false);
            stopGrapplingHookCoroutine();
        }
        else
            pauseOrResumePlayerState(false);

        increaseSpeedActive = false;
        // Takes the tip off the hit object, so that it no longer moves with it.
        grapplingHookTipTransform.SetParent(Transform);

        var attract = currentobjectToAttractWithGrapplingHook;
        if (!attractObjectsEnabled || attract == null)
            return;
        if (attract.useRemoteEventsOnStateChange)
            CallRemoteEvents(attract.remoteEventNameListOnEnd);
        // When the character was the one pulled, the object was never put into its attracted
        // state, so there is nothing to end on it.
        if (attractPlayerActive)
            return;

        // Handed over before the state change, so the object can already read during that call
        // whether it was let go because it had arrived.
        attract.attractionHookRemovedByDistance = attractionHookRemovedByDistance;
        attract.setAttractObjectState(false);
        if (
            (attract.autoGrabObjectOnCloseDistance || attract.activateInteractionActionWithObject)
            && currentRigidbodyToAttract != null
        )
        {
            // Each action has its own limit. At distance 1.5, with a grab limit of 2 and an
            // interaction limit of 1, the object is grabbed but not used.
            float distance = Vec3.Distance(BodyPoint, currentRigidbodyToAttract.Position);
            var character = playerControllerTransform.Object;
            if (attract.autoGrabObjectOnCloseDistance && distance < attract.minDistanceToAutoGrab)
                TVR_Utils.grabPhysicalObjectExternally(character, currentRigidbodyToAttract.Object);
            if (
                attract.activateInteractionActionWithObject
                && distance < attract.minDistanceToActivateInteractionActionWithObject
            )
                TVR_Utils.useObjectExternally(character, attract.objectToActivate);
        }

        // Cleared last, because the steps above still need the object and its body.
        attractingObjectActive = attractionHookRemovedByDistance = false;
        currentobjectToAttractWithGrapplingHook = null;
        currentObjectToAttract = null;
        currentRigidbodyToAttract = null;
    }
}
