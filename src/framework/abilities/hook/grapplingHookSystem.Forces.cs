/*
 * Runs the hook's physics-step loop, which either pulls the character toward the hook or pulls a
 * hooked object toward the character. updateGrapplingHookState picks the branch each step; both
 * branches measure currentDistance first, then build a force from a direction, a speed and the
 * player's input. Either can end the hook through removeHook, on arrival or when the distance
 * stops shrinking. The force of the last step stays in lastVelocityAdded, from which the push on
 * release is made.
 */
namespace Tavrin.Abilities;

// What the hook does every physics step while it holds: pull the character, or pull an object in.
public partial class grapplingHookSystem
{
    /// <summary>0 while the stuck check has not started.</summary>
    public float lastTimeObjectMoving;
    /// <summary>
    /// Distance at the previous stuck check, the value the next check compares with.
    /// </summary>
    public float lastDistanceToObject;

    public IEnumerator<Wait> updateGrapplingHookState()
    {
        while (true)
        {
            // Waiting comes first, so the attach code finishes its setup before any force is
            // applied.
            yield return Wait.Step;
            if (attractingObjectActive)
                applyAttractionForces();
            else if (grapplingHookActive)
            {
                applyHookForces();
                RaiseViewChange();
            }

            // Set by a release in the air. By then neither branch above applies, and the loop runs
            // on only to switch the camera at landing.
            if (checkinGrapplingHookCameraStateAfterDeactivate && mainPlayerController.playerOnGround)
            {
                // Checked again at landing, since the view or camera type may have changed during
                // the fall. The wait ends either way.
                if (!FirstPerson && FreeCamera && mainPlayerCamera != null)
                    mainPlayerCamera.setCameraState(cameraStateNameOnGrapplingHookDeactivate);
                checkinGrapplingHookCameraStateAfterDeactivate = false;
                stopGrapplingHookCoroutine();
                yield break;
            }
        }
    }

    void RaiseViewChange()
    {
        if (!useEventsOnChangeCameraView)
            return;

        // The last step's view is kept before the new one is read, so an event is raised once per
        // change and not on every step.
        previoslyFirstPersonActive = firstPersonActive;
        firstPersonActive = FirstPerson;
        if (firstPersonActive != previoslyFirstPersonActive)
            (firstPersonActive ? eventOnSetFirstPersonView : eventOnSetThirdPersonView).Raise();
    }

    public void applyHookForces()
    {
        currentForceToApply = Vec3.Zero;
        var a = BodyPoint;
        var p = HookPoint;
        currentDistance = Vec3.Distance(a, p);
        if (useSwingForcesActive)
            updateSwingForces(a, p);
        else
            Pull(a, p);

        if (rotatePlayerTowardTargetDirection)
            TurnTowardPull();
        // Happens once per throw. The percentage is used as a fraction: from a start distance of
        // 20 and a value of 0.2, the end action plays below 4.
        if (
            !closeToReachTargetChecked
            && currentDistance < initialDistanceToTarget * minDistancePercentageToUseHookEndAction
        )
        {
            if (setAnimatorState && mainAnimator != null)
            {
                mainAnimator.SetInt(actionIDAnimatorID, hookEndActionID);
                mainAnimator.CrossFade(hookEndActionName, 0.1f);
            }
            closeToReachTargetChecked = true;
        }
        // Pull may have just removed the hook, so its state is tested again. Swinging is left out,
        // as its distance need not shrink.
        if (!useSwingForcesActive && grapplingHookActive)
            checkIfObjectIsMoving();
    }

    void Pull(Vec3 a, Vec3 p)
    {
        float stop =
            attractPlayerActive && useCustomForceAttractionValues
                ? customMinDistanceToStopAttractObject
                : minDistanceToAttract;
        // On arrival removeHook runs before lastVelocityAdded is written below, so the push on
        // release uses the previous step's force.
        if (currentDistance > stop)
            pullForceToApply = (p - a).Normalized;
        else
            removeHook();

        currentMovementSpeed = increaseSpeedActive ? increasedMovementSpeed : regularMovementSpeed;
        var force = pullForceToApply * currentMovementSpeed;
        var n = pullForceToApply.Normalized;
        movementDirection = SteeringFromInput(n);
        force += movementDirection;
        // Takes a steady downward part off the pull, measured along the character's own up.
        if (addVerticalFallingSpeed)
            force -= playerControllerTransform.Up * verticalFallingSpeed;

        mainPlayerController.setExternalForceOnAir(force, airControlAmount);
        lastVelocityAdded = currentForceToApply = force;
    }

    /// <summary>Sideways and up or along the pull, from the movement input.</summary>
    Vec3 SteeringFromInput(Vec3 along)
    {
        var up = playerControllerTransform.Up;
        var input = mainPlayerController.getRawAxisValues();
        // The cross product is at right angles to both up and the pull. It shrinks as the pull
        // nears vertical, so sideways steering fades to nothing when hanging straight below the
        // hook.
        var side = input.X * Vec3.Cross(up, along);
        // With the option on, an input of -1 becomes 0, so the player cannot brake or back away.
        float vertical = ignoreBackWardsMovementOnHook ? Maths.Clamp(input.Y, 0, 1) : input.Y;
        var forward = vertical * (useVerticalMovementOnHook ? up : along);
        return (side + forward) * inputMovementMultiplier;
    }

    /// <summary>
    /// Turns the body about its own up axis by part of the remaining angle. At 40 degrees, speed 10
    /// and a step of 0.02, it turns 40 * 0.5 * 10 * 0.02 = 4 degrees, so the turn slows as it
    /// closes in.
    /// </summary>
    void TurnTowardPull()
    {
        var body = playerControllerTransform;
        pullForceToApplyNormalize = Vec3.ProjectOnPlane(pullForceToApplyNormalize, body.Up);
        angleToTargetDirection = Vec3.SignedAngle(body.Forward, pullForceToApplyNormalize, body.Up);
        if (MathF.Abs(angleToTargetDirection) > minAngleDifferenceToRotatePlayer)
            body.RotateAround(body.Position, body.Up, angleToTargetDirection * 0.5f * rotatePlayerSpeed * Time.Delta);
    }

    public void applyAttractionForces()
    {
        currentForceToApply = Vec3.Zero;
        var a = BodyPoint;
        var tip = grapplingHookTipTransform.Position;
        currentDistance = Vec3.Distance(a, tip);
        currentMinDistanceToStopAttractObject = useCustomForceAttractionValues
            ? customMinDistanceToStopAttractObject
            : minDistanceToStopAttractObject;
        if (currentDistance <= currentMinDistanceToStopAttractObject)
        {
            // Set before removeHook, which passes it to the object. The return is needed because
            // removeHook also drops the rigidbody reference.
            attractionHookRemovedByDistance = true;
            removeHook();
            return;
        }

        // The reverse of Pull: from the tip to the character.
        pullForceToApply = (a - tip).Normalized;
        float speed = increaseSpeedActive ? increasedAttractionForce : regularAttractionForce;
        // The player steers the object with the movement input, read afresh each step as while pulling.
        var force = pullForceToApply * speed + SteeringFromInput(pullForceToApply);
        bool upForce = useCustomForceAttractionValues ? customAddUpForceForAttraction : addUpForceForAttraction;
        float upDuration = useCustomForceAttractionValues
            ? customAddUpForceForAttractionDuration
            : addUpForceForAttractionDuration;
        // The lift lasts only for a while after the attach: hooked at time 10 with a duration of
        // 0.5, it ends at 10.5.
        if (upForce && Time.Now < lastTimeHookActive + upDuration)
            force +=
                playerControllerTransform.Up
                * (useCustomForceAttractionValues ? customUpForceForAttraction : upForceForAttraction);

        // The velocity is replaced and not added to, so the object's speed does not build up from
        // step to step.
        if (currentRigidbodyToAttract != null)
            currentRigidbodyToAttract.Velocity = force;
        lastVelocityAdded = currentForceToApply = force;
        checkIfObjectIsMoving();
    }

    /// <summary>Lets go when the distance has not shrunk by enough over an interval.</summary>
    public void checkIfObjectIsMoving()
    {
        if (!checkIfObjectStuck)
            return;

        // The first call after an attach only records the starting distance and time.
        if (lastTimeObjectMoving == 0)
        {
            lastDistanceToObject = Vec3.Distance(playerControllerTransform.Position, HookPoint);
            lastTimeObjectMoving = Time.Now;
            return;
        }
        if (Time.Now <= lastTimeObjectMoving + timeToStopHookIfStuck)
            return;

        lastTimeObjectMoving = Time.Now;
        // With a last distance of 10 and a minimum of 0.5, being at 9.2 gives 9.7 and counts as
        // moving; being at 9.8 gives 10.3 and lets go.
        if (lastDistanceToObject <= currentDistance + minDistanceToCheckStuck)
        {
            Log.Info("position hasn't changed in " + timeToStopHookIfStuck.ToText() + " time, stop hook", this);
            removeHook();
        }
        lastDistanceToObject = currentDistance;
    }
}
