using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Melee;

// The throw order, the release from the hand and the flight, one physics step at a time.
public partial class meleeCombatThrowReturnWeaponSystem
{
    /// <summary>A quick throw flies straight at the aimed surface, and the character is carried after it.</summary>
    public bool throwWeaponQuicklyAndTeleportIfSurfaceFound;
    public RayHit hitToQuicklyTeleport;
    public bool surfaceToQuicklyTeleportLocated;

    /// <summary>Seconds that a quick throw takes to the aimed surface.</summary>
    public float timeToReachSurfaceOnQuickTeleport;

    /// <summary>Copied from the weapon at the release: the sweep ahead of it, and how it turns.</summary>
    public float capsuleCastRadius;
    public float capsuleCastDistance;
    public bool throwObjectWithRotation;
    public bool returnObjectWithRotation;
    public bool useSplineForReturn;

    /// <summary>Metres ahead of the pivot that a flying weapon looks for a surface, and up to which it turns to one.</summary>
    const float ShortRayLength = 1.5f;
    const float TurnRayLength = 5;

    /// <summary>Seconds after the release before the weapon may be called back in mid-flight.</summary>
    const float EarlyReturnDelay = 0.6f;

    Vec3 throwDirection;

    /// <summary>What the view was on when the weapon left the hand, if anything.</summary>
    Vec3? aimedPoint;
    Quat flightRotation;
    float flightTimeLimit;
    bool flightIgnoresRigidbodies;
    bool flightIgnoresAttaching;

    /// <summary>Refused while throwing is off, the weapon is out or coming back, in cutting mode, or for a weapon that is not thrown.</summary>
    public void throwObject()
    {
        var weapon = currentMeleeWeapon;
        if (
            !throwObjectEnabled
            || objectThrown
            || returningThrownObject
            || Melee.cuttingModeActive
            || weapon == null
            || !weapon.canThrowObject
        )
            return;

        Restart(ref throwCoroutine, throwObjectCoroutine(weapon));
    }

    /// <summary>Releases the weapon from the hand. The throw animation calls it, unless the weapon waits of itself.</summary>
    public void continueThrowObject()
    {
        // The animation's call comes once more if the throw was cancelled, or if it plays without one.
        if (!objectThrown || continueObjecThrowActivated)
            return;

        Stop(throwCoroutine);
        if (!Melee.grabbedObjectMeleeAttackActive || currentMeleeWeapon == null)
        {
            setObjectThrownState(false);
            mainPlayerController.setPlayerMeleeWeaponThrownState(false);
            return;
        }
        Restart(ref throwCoroutine, continueThrowObjectCoroutine(currentMeleeWeapon));
    }

    /// <summary>Undoes a throw whose weapon has not left the hand.</summary>
    public void cancelThrowObject()
    {
        Stop(throwCoroutine);
        setObjectThrownState(false);
        mainPlayerController.setPlayerMeleeWeaponThrownState(false);
        if (currentMeleeWeapon != null)
            currentMeleeWeapon.setObjectThrownState(false);
        if (Melee.shieldActive)
            Melee.setShieldParentState(true);
        Trace("cancel throw object");
        cancelHoldToThrowMeleeWeapon();
    }

    IEnumerator<Wait> throwObjectCoroutine(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        setObjectThrownState(true);
        mainPlayerController.setPlayerMeleeWeaponThrownState(true);
        weapon.setObjectThrownState(true);
        if (disableDropObjectWhenThrownOrReturning)
            PauseGrabInput(true);

        // A chain's later flights come free, without a throw of the arm.
        if (!settingNextTargetFromListToTrack && useStaminaOnThrowObjectEnabled)
            UseStamina(throwObjectStaminaState, staminaToUseOnThrowObject, customRefillStaminaDelayAfterThrow);
        surfaceDetected = surfaceNotFound = false;
        Melee.setGrabbedObjectClonnedColliderEnabledState(false);
        if (!settingNextTargetFromListToTrack && weapon.useThrowActionName)
            mainPlayerController.activateCustomAction(weapon.throwActionName);
        if (!targetListToTrackActive)
            FindObjectToFollow();
        AimQuickThrow(weapon);

        if (Melee.shieldActive)
            Melee.setShieldParentState(false);
        continueObjecThrowActivated = false;
        (teleportPosition, teleportDistanceOffset) = (Vec3.Zero, 0);

        yield return Wait.Frame;
        if (settingNextTargetFromListToTrack || weapon.delayToThrowObject > 0)
            continueThrowObject();
    }

    /// <summary>The lock-on target, or else an aimed object that asks to be followed.</summary>
    void FindObjectToFollow()
    {
        (objectToFollowFound, objectToFollow) = (false, null);
        if (!checkIfObjectToFollowOnThrowMeleeWeapon)
            return;

        if (
            mainPlayerController.isPlayerLookingAtTarget()
            && mainPlayerController.getCurrentTargetToLook() is { } target
        )
            objectToFollow = target;
        else if (
            Physics.Raycast(
                mainCameraTransform.Position,
                mainCameraTransform.Forward,
                out var hit,
                layers: throwObjectsLayerToCheck
            ) && hit.Object.TryGet(out objectToFollowOnThrowMeleeWeapon marked)
        )
            objectToFollow = marked.getMainObjectToFollow();
        objectToFollowFound = objectToFollow != null;
    }

    void AimQuickThrow(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        throwWeaponQuicklyAndTeleportIfSurfaceFound = weapon.throwWeaponQuicklyAndTeleportIfSurfaceFound;
        if (!throwWeaponQuicklyAndTeleportIfSurfaceFound)
            return;

        surfaceToQuicklyTeleportLocated = false;
        if (!AimRay(out hitToQuicklyTeleport))
            return;

        surfaceToQuicklyTeleportLocated = true;
        float speed =
            (currentObjectRigidbody != null ? currentObjectRigidbody.Mass : 1)
            * weapon.throwSpeed
            * weapon.extraSpeedOnThrowWeaponQuicklyAndTeleport;
        timeToReachSurfaceOnQuickTeleport =
            Vec3.Distance(hitToQuicklyTeleport.Point, playerControllerGameObject.Transform.Position) / speed * 0.93f;
        if (
            hitToQuicklyTeleport.Object.TryGet(out meleeAttackSurfaceInfo surface)
            && surface.disableInstaTeleportOnThisSurface
        )
            throwWeaponQuicklyAndTeleportIfSurfaceFound = surfaceToQuicklyTeleportLocated = false;
    }

    /// <summary>A ray along the view, which goes on past the thrower when it meets the thrower first.</summary>
    bool AimRay(out RayHit hit)
    {
        var (origin, forward) = (mainCameraTransform.Position, mainCameraTransform.Forward);
        if (!Physics.Raycast(origin, forward, out hit, layers: throwObjectsLayerToCheck, triggers: false))
            return false;
        return !IsSelf(hit.Object)
            || Physics.Raycast(hit.Point, forward, out hit, layers: throwObjectsLayerToCheck, triggers: false);
    }

    /// <summary>
    /// Where along the view a character that it meets is aimed at: the spot of the view's line nearest his bones, within
    /// him, rather than where the line first meets the body round them. From the camera out at the shoulder, the way
    /// from the hand through the body's near side passed the bone that the view was on by a hand's breadth, and the
    /// weapon hung off it, out in the air beside his chest.
    /// </summary>
    Vec3 OnTheBoneAimedAt(RayHit hit)
    {
        var parts = applyDamage
            .getCharacterOrVehicle(hit.Object)
            ?.GetInChildren<ragdollActivator>()
            ?.getBodyPartsList();
        if (parts is not { Count: > 0 })
            return hit.Point;
        var (origin, forward) = (mainCameraTransform.Position, mainCameraTransform.Forward);
        var (spot, nearest) = (hit.Point, float.PositiveInfinity);
        foreach (var part in parts)
        {
            var bone = part.transform;
            var end = bone.Children is [var next, ..] ? next.Position : bone.Position;
            for (float along = 0; along <= 1; along += BoneSamples)
            {
                var place = Vec3.Lerp(bone.Position, end, along);
                var onLine = origin + forward * MathF.Max(0, Vec3.Dot(place - origin, forward));
                if (Vec3.Distance(place, onLine) < nearest)
                    (spot, nearest) = (onLine, Vec3.Distance(place, onLine));
            }
        }
        return spot;
    }

    IEnumerator<Wait> continueThrowObjectCoroutine(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        objectThrownTravellingToTarget = continueObjecThrowActivated = true;
        flightIgnoresRigidbodies = weapon.ignoreRigidbodiesOnThrowWeapon;
        if (flightIgnoresRigidbodies)
            detectedObjectsOnThrow.Clear();
        flightIgnoresAttaching = weapon.ignoreAttachToLocatedObjectOnThrow;
        if (Melee.isDualWieldWeapon)
            Melee.enableOrDisableDualWieldMeleeWeaponObject(false);
        if (weapon.delayToThrowObject > 0)
            yield return Wait.Seconds(weapon.delayToThrowObject);

        weapon.checkEventOnThrow(true);
        LetGoOfTheKind(weapon);
        checkEventOnThrowOrReturnObject(true);
        Launch(weapon);

        do yield return Wait.Step;
        while (!FlightStep(weapon));

        foreach (var wait in EndFlight(weapon))
            yield return wait;
    }

    /// <summary>What the kind of weapon set on the motor while it was in the hand.</summary>
    void LetGoOfTheKind(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var (motor, info) = (mainPlayerController, currentGrabbedWeaponInfo);
        if (info != null)
        {
            if (info.setPreviousStrafeModeOnDropObject)
                motor.activateOrDeactivateStrafeMode(weapon.previousStrafeMode);
            if (info.toggleStrafeModeIfRunningActive)
                motor.setDisableStrafeModeExternallyIfIncreaseWalkSpeedActiveState(false);
        }
        motor.setCurrentStrafeIDValue(0);
        if (info is { useEventsOnGrabDropObject: true })
            info.eventOnDropObject.Raise();
    }

    void Launch(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var (item, body) = (currentGrabbedObjectTransform, currentObjectRigidbody);
        item.SetParent(null);
        (body.Kinematic, body.UseGravity) = (false, false);

        aimedPoint = AimRay(out var aimed) ? OnTheBoneAimedAt(aimed) : null;
        throwDirection = aimedPoint is { } point ? (point - body.Position).Normalized : mainCameraTransform.Forward;
        float speed =
            weapon.throwSpeed
            * (surfaceToQuicklyTeleportLocated ? weapon.extraSpeedOnThrowWeaponQuicklyAndTeleport : 1);
        body.AddForce(throwDirection * body.Mass * speed, throwObjectsForceMode);

        lastTimeObjectThrown = Time.Now;
        surfaceDetecetedOnObjectThrown = null;
        (capsuleCastRadius, capsuleCastDistance) = (weapon.capsuleCastRadius, weapon.capsuleCastDistance);
        (throwObjectWithRotation, returnObjectWithRotation, useSplineForReturn) = (
            weapon.throwObjectWithRotation,
            weapon.returnObjectWithRotation,
            weapon.useSplineForReturn
        );
        flightRotation = Quat.LookRotation(throwDirection, objectRotationPoint.Up);
        flightTimeLimit = weapon.maxTimeOnAirIfNoSurfaceFound;
        if (checkIfObjectToFollowOnThrowMeleeWeapon && objectToFollowFound)
            flightTimeLimit += extraWeaponOnAirTimeIfObjectToFollowDetected;
    }

    /// <returns>True when the flight is over.</returns>
    bool FlightStep(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        TurnPivot(weapon);
        bool reached = SweepAhead(weapon);
        if (!reached)
            reached = QuickThrowArrived() || ShortRayMeets();

        var item = currentGrabbedObjectTransform;
        if (objectToFollowFound && objectToFollow != null)
            currentObjectRigidbody.Velocity =
                (objectToFollow.Position - item.Position).Normalized * weapon.followObjectOnThrowMeleeWeaponSpeed;
        if (!reached && locateObjectstToTrackOnHoldEnabled && targetListToTrackActive)
            reached = ChainTargetReached(weapon);

        if (!targetListToTrackActive && Time.Now > lastTimeObjectThrown + flightTimeLimit)
            reached = surfaceNotFound = true;

        if (reached && surfaceDetecetedOnObjectThrown != null && weapon.useCutOnThrowObject && CutAtTheEnd(weapon))
        {
            surfaceDetecetedOnObjectThrown = null;
            surfaceNotFound = true;
            return false;
        }
        return reached;
    }

    void TurnPivot(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var pivot = objectRotationPoint;
        float dt = Time.Delta;
        if (!throwObjectWithRotation)
        {
            pivot.Rotation = Quat.Slerp(pivot.Rotation, flightRotation, dt * 10);
            return;
        }

        if (weapon.rotateWeaponToSurfaceLocatedWhenCloseEnough)
        {
            var way =
                objectToFollowFound && objectToFollow != null
                    ? objectToFollow.Position - pivot.Position
                    : throwDirection;
            if (
                Physics.Raycast(
                    pivot.Position,
                    way,
                    out var hit,
                    TurnRayLength,
                    throwObjectsLayerToCheck,
                    triggers: false
                ) && Counts(hit.Object)
            )
            {
                var look = Quat.LookRotation(hit.Point - pivot.Position, pivot.Up);
                pivot.Rotation = Quat.Slerp(pivot.Rotation, look, dt * 25);
                return;
            }
            if (weapon.rotateObjectToThrowDirection)
                pivot.Rotation = Quat.Slerp(pivot.Rotation, Quat.LookRotation(throwDirection, pivot.Up), dt * 10);
        }

        if (!weapon.rotateObjectToThrowDirection)
            pivot.Rotation = Quat.AngleAxis(weapon.throwObjectRotationSpeed * dt, pivot.Right) * pivot.Rotation;
    }
}
