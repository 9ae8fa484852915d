/*
 * Calls a thrown weapon back to the hand and puts it there. returnObject decides whether a return
 * may begin and starts returnObjectCoroutine, which waits, frees the weapon through PullOut, then
 * moves it frame by frame, straight or along a spline, striking and cutting on the way if the
 * weapon asks for it. The loop ends on arrival or on a time limit, and both lead to Catch, which
 * fixes the weapon in the hand and resets the thrown state. The flight and landing code leaves
 * surfaceDetected, surfaceNotFound, isAttachedToSurface and the surface met, which the return
 * reads. stopThrowStateOnRemoveMeleeWeapon ends the business without a catch.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

// Calling the weapon back to the hand, and the catch.
public partial class meleeCombatThrowReturnWeaponSystem
{
    /// <summary>Metres from the hand within which the weapon stops spinning, turns to the catch, and is caught.</summary>
    const float StopSpinDistance = 4;
    /// <summary>
    /// Crossing this distance also takes a path return off its spline and replaces the planned
    /// duration.
    /// </summary>
    const float CloseDistance = 2.5f;
    /// <summary>
    /// Starts only the catch action and grip; the loop goes on until the weapon is within 0.01 of
    /// the hand.
    /// </summary>
    const float CatchDistance = 0.1f;

    /// <summary>Shares of the spline at which the same happens on a path.</summary>
    const float StopSpinOnPath = 0.6f;
    const float CloseOnPath = 0.7f;
    const float CatchOnPath = 0.95f;

    /// <summary>Seconds that a return may run past its planned time before it ends anyway.</summary>
    const float ReturnOvertime = 2;

    /// <summary>
    /// Refused unless the weapon is out and may come back. It comes once its flight is over, or sooner, cutting the
    /// flight short, where the weapon allows that and the flight has lasted a moment.
    /// </summary>
    public void returnObject()
    {
        var weapon = currentMeleeWeapon;
        if (
            !returnObjectEnabled
            || !objectThrown
            || returningThrownObject
            || Melee.cuttingModeActive
            || weapon == null
            || !weapon.canReturnObject
        )
            return;

        // A flight ends either on a surface or by finding none, and each outcome has its own flag.
        bool over = surfaceDetected || surfaceNotFound;

        // Before the release there is no flight to cut short.
        bool early =
            continueObjecThrowActivated
            && weapon.canReturnWeaponIfNoSurfaceFound
            && (weapon.ignoreIfSurfaceFoundToReturnWeapon || !surfaceDetected)
            && Time.Now > lastTimeObjectThrown + EarlyReturnDelay;
        if (!over && !early)
        {
            Trace(
                $"can't activate return {surfaceDetected} {surfaceNotFound} {weapon.canReturnWeaponIfNoSurfaceFound}"
            );
            return;
        }
        // A flight still under way must end first, or its routine and the return would both act on
        // the weapon. One that is over is left to finish what follows the landing.
        if (!over)
            Stop(throwCoroutine);
        Restart(ref returnCoroutine, returnObjectCoroutine(weapon));
    }

    IEnumerator<Wait> returnObjectCoroutine(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var (item, body, trigger, pivot) = (
            weapon.Transform,
            currentObjectRigidbody,
            currentHitCombat,
            objectRotationPoint
        );
        var motor = mainPlayerController;
        // The surface and the flag are copied before the flags are cleared, because PullOut needs
        // them after the wait, when the fields may hold something else.
        var surface = surfaceDetecetedOnObjectThrown;
        bool wasOnSurface = surfaceDetected;
        surfaceDetected = surfaceNotFound = false;
        if (useStaminaOnReturnObjectEnabled)
            UseStamina(returnObjectStaminaState, staminaToUseOnReturnObject, customRefillStaminaDelayAfterReturn);
        if (weapon.useStartReturnActionName)
            motor.activateCustomAction(weapon.startReturnActionName);

        yield return Wait.Seconds(weapon.delayToReturnObject);

        // With the collider off and the body kinematic, neither contacts nor gravity disturb the
        // positions that the loop writes.
        weapon.setMainObjectColliderEnabledState(false);
        (body.Kinematic, body.UseGravity) = (true, false);
        trigger.setCurrentExtraDamageValue(0);
        if (wasOnSurface && surface != null)
            PullOut(weapon, trigger, surface);
        // This follows PullOut because both set the trigger's damage: in the other order, the
        // pulling-out damage would stay on for the way back.
        if (weapon.applyDamageOnObjectReturnPath)
        {
            trigger.setNewHitDamage(generalDamageMultiplierOnReturnPath * weapon.damageOnObjectReturnPath);
            detectedObjectsOnReturn.Clear();

            // A new round of victims: each character is struck once on the way back.
            trigger.setCurrentState(false);
        }
        // From here until Catch, returnObject refuses another call.
        returningThrownObject = true;
        weapon.checkEventOnReturn(true);

        var hand = currentGrabPhysicalObjectSystem != null ? currentGrabPhysicalObjectSystem.currentObjectParent : null;
        // The reference is placed at the catch pose in its parent's space, so reading its world
        // pose on later frames gives the goal even while the hand moves.
        var (handPosition, handRotation) = CatchPose();
        handPositionReference.SetLocalPose(handPosition, handRotation);

        float speed = useSplineForReturn ? weapon.returnSplineSpeed : weapon.returnSpeed;
        // Planned seconds: 20 metres at a speed of 10 gives 2.
        float duration = Vec3.Distance(handPositionReference.Position, item.Position) / speed;
        float t = 0,
            along = 0,
            timer = 0;
        bool close = false,
            caught = false,
            straighten = false;
        bool onPath = useSplineToReturnObject && useSplineForReturn && splineToReturnObject != null;
        if (onPath)
        {
            // The path is turned towards the weapon, then only its local yaw is kept so that it
            // does not tilt, and its first point is put at the weapon.
            var spline = splineToReturnObject.Transform;
            spline.Rotation = Quat.LookRotation(item.Position - spline.Position);
            spline.LocalEulerAngles = new(0, spline.LocalEulerAngles.Y, 0);
            splineToReturnObject.setInitialSplinePoint(item.Position);
        }
        var (goalPosition, goalRotation) = (handPositionReference.Position, handPositionReference.Rotation);

        while (true)
        {
            float dt = Time.Delta;
            // The share t keeps growing and is applied to what remains, so the approach speeds up.
            // With a duration of 1 and steps of 0.1, t is 0.1, 0.2, 0.3 and the distance left is
            // 90%, 72%, then about 50%.
            t += dt / duration;
            if (straighten)
                pivot.LocalRotation = Quat.Slerp(pivot.LocalRotation, Quat.Identity, t);
            else if (returnObjectWithRotation)
                pivot.Rotation = Quat.AngleAxis(weapon.returnObjectRotationSpeed * dt, pivot.Right) * pivot.Rotation;
            else
            {
                // Without spin, the pivot gradually turns to face away from the player.
                var away = pivot.Position - playerControllerGameObject.Transform.Position;
                pivot.Rotation = Quat.Slerp(pivot.Rotation, Quat.LookRotation(away, pivot.Up), t);
            }

            if (onPath && !close)
            {
                // Here returnSplineSpeed acts as the seconds for the whole path: at 2, along
                // passes 0.7 after about 1.4 seconds. The goal is not refreshed on the path, so
                // the distance below is measured to where the hand was at the start.
                along += dt / weapon.returnSplineSpeed;
                item.Position = splineToReturnObject.GetPoint(along);
            }
            else
            {
                (goalPosition, goalRotation) = (handPositionReference.Position, handPositionReference.Rotation);
                item.Position = Vec3.Lerp(item.Position, goalPosition, t);
                item.Rotation = Quat.Slerp(item.Rotation, goalRotation, t);
            }

            float angle = item.Rotation == goalRotation ? 0 : Quat.Angle(item.Rotation, goalRotation);
            float distance = Vec3.Distance(item.Position, goalPosition);
            if (distance < StopSpinDistance || along > StopSpinOnPath)
                straighten = true;
            if ((distance < CloseDistance || along > CloseOnPath) && !close)
            {
                // Set once, so the new duration is worked out a single time. On a path it also
                // freezes along and hands movement to the homing branch.
                close = true;
                // Only the pace changes, as t keeps what it has gathered. The time limit below
                // uses this value too, while timer still counts from the start of the loop.
                duration =
                    Vec3.Distance(handPositionReference.Position, item.Position) / weapon.resetObjectRotationSpeed;
            }
            if ((distance < CatchDistance || along > CatchOnPath) && !caught)
            {
                // The grip and the actions change just before contact, and caught keeps them from
                // being repeated on the remaining frames.
                Melee.checkGrabbedWeaponInfoStateAtStart(weapon.weaponInfoName, false);
                if (weapon.useStartReturnActionName)
                    motor.stopCustomAction(weapon.startReturnActionName);
                if (weapon.useEndReturnActionName)
                    motor.activateCustomAction(weapon.endReturnActionName);
                caught = true;
            }

            timer += dt;
            // Arrival needs both angle and distance; running out of time is enough alone. Leaving
            // here skips the last frame's blows and cut, and Catch closes whatever gap is left.
            if (angle < 0.2f && distance < 0.01f || timer > duration + ReturnOvertime)
                break;

            if (applyDamageOnObjectReturnPathEnabled && weapon.applyDamageOnObjectReturnPath)
                StrikeOnTheWay(weapon, trigger, goalPosition);
            if (weapon.useCutOnReturnObject && mainSliceSystem != null)
                Cut(weapon);
            yield return Wait.Frame;
        }

        Catch(weapon, hand.Or(handPositionReference.Parent), handPosition, handRotation);
    }

    /// <summary>The hand pose of the weapon's kind, or else the carried object's own.</summary>
    (Vec3 Position, Quat Rotation) CatchPose()
    {
        // A weapon kind that asks for its own pose is taken at its word: if its reference is null,
        // the result is the zero pose, not the carried object's.
        var reference =
            currentGrabbedWeaponInfo is { useCustomGrabbedWeaponReferencePosition: true } info
                ? info.customGrabbedWeaponReferencePosition
            : currentGrabPhysicalObjectSystem != null ? currentGrabPhysicalObjectSystem.referencePositionThirdPerson
            : null;
        return reference != null ? (reference.LocalPosition, reference.LocalRotation) : (Vec3.Zero, Quat.Identity);
    }

    /// <summary>What the weapon was stuck in: its events, and the blow of pulling the weapon out.</summary>
    void PullOut(grabPhysicalObjectMeleeAttackSystem weapon, hitCombat trigger, SceneObject surface)
    {
        // The struck object's own surface info comes first, then that of the character or vehicle
        // it belongs to.
        var info = surface.Get<meleeAttackSurfaceInfo>();
        if (info == null && applyDamage.getCharacterOrVehicle(surface) is { } owner)
            info = owner.Get<meleeAttackSurfaceInfo>();
        if (info != null)
            info.checkEventOnReturnWeapon();
        checkRemoteEvents(false, surface);

        // Being stuck is required, so a weapon that hit and fell deals no damage when called back.
        // The trigger's own check comes last and runs only if the rest hold.
        if (
            applyDamageOnSurfaceDetectedOnReturnEnabled
            && isAttachedToSurface
            && weapon.applyDamageOnSurfaceDetectedOnReturn
            && trigger.checkObjectDetection(surface, false)
        )
        {
            trigger.setNewHitDamage(generalDamageMultiplierOnObjectReturn * weapon.damageOnSurfaceDetectedOnReturn);
            trigger.activateDamage(surface);
        }
    }

    void StrikeOnTheWay(grabPhysicalObjectMeleeAttackSystem weapon, hitCombat trigger, Vec3 goal)
    {
        checkSurfacesDetectedRaycast(capsuleCastRadius, true);
        foreach (var found in hits)
        {
            // An object overlapped on several frames is struck and pushed only on the first, since
            // the list is emptied only when a return starts.
            var met = found.Object;
            if (detectedObjectsOnReturn.Contains(met))
                continue;

            detectedObjectsOnReturn.Add(met);
            trigger.checkObjectDetected(met, false);
            if (!weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeapon)
                continue;

            // The trigger gets the full multiplier, while Push limits the message: the direction
            // has length 1, so a multiplier of 10 is sent as a push of length 6.
            float multiplier = weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeaponMultiplier;
            var direction = (goal - weapon.Transform.Position).Normalized;
            trigger.setCustomForceDirection(direction);
            trigger.setCustomForceAmount(multiplier);
            met.Send(
                weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeaponMessageNameToSend,
                Push(direction, multiplier)
            );
        }
    }

    void Catch(grabPhysicalObjectMeleeAttackSystem weapon, Transform hand, Vec3 position, Quat rotation)
    {
        var item = weapon.Transform;
        // Parent first: the pose is local to the hand, so the weapon ends exactly in place even
        // after a timeout.
        item.SetParent(hand);
        item.SetLocalPose(position, rotation);
        if (objectRotationPoint != null)
            objectRotationPoint.LocalRotation = Quat.Identity;

        returningThrownObject = false;
        weapon.checkEventOnReturn(false);
        weapon.setObjectThrownState(false);
        setObjectThrownState(false);
        mainPlayerController.setPlayerMeleeWeaponThrownState(false);
        if (!weapon.disableMeleeObjectCollider)
            Melee.setGrabbedObjectClonnedColliderEnabledState(true);
        // Lifts the pause on grab input under the same setting that governs it.
        if (disableDropObjectWhenThrownOrReturning)
            PauseGrabInput(false);

        checkEventOnThrowOrReturnObject(false);
        objectThrownTravellingToTarget = false;
        lastTimeObjectReturn = Time.Now;
        if (Melee.shieldActive)
            Melee.setShieldParentState(true);
        Melee.enableOrDisableDualWieldMeleeWeaponObject(true);
        // StrikeOnTheWay leaves its push on the trigger, and without this later blows in the hand
        // would carry it.
        if (currentHitCombat != null)
            ClearOneShotForce(currentHitCombat);
    }

    /// <summary>The weapon is being taken away: whatever it was doing out of the hand ends.</summary>
    public void stopThrowStateOnRemoveMeleeWeapon()
    {
        // With the weapon in the hand there is no routine to stop and no drop to announce, but the
        // states below are reset either way.
        if (objectThrown)
        {
            // Both routines are stopped before the event, so neither goes on to move or catch a
            // weapon that is being taken away.
            Stop(throwCoroutine);
            Stop(returnCoroutine);
            eventOnDropObjectWhenIsThrown.Raise();
        }
        setObjectThrownState(false);
        mainPlayerController.setPlayerMeleeWeaponThrownState(false);
        returningThrownObject = objectThrownTravellingToTarget = false;
    }
}
