/*
 * Brings the character, or an item it handles, into the pose a step calls for, spread over frames
 * by coroutines. playAnimationCoroutine runs TurnToFacing and then SettleOnPosition inside itself,
 * so the clip waits for both. The slide along a direction, the slide to a target and the parenting
 * of an item are routines of their own, which run beside it and can be stopped separately. The
 * slides share Approach as their clock and end early once the gap left is small enough. A gradual
 * turn goes through the motor's override, while the slides write the transform directly.
 */
namespace Tavrin.Characters;

// The turns and slides that put the character, and what it handles, where a step needs them.
public partial class playerActionSystem
{
    const int MostTurningFrames = 100000;
    const float GapToObstacle = 0.6f;
    const float SettledDistance = 0.01f;
    const float SettledDegrees = 0.2f;

    Routine directionMove;
    Routine targetMove;
    Routine parenting;
    /// <summary>
    /// Raised for a turn that takes frames; a turn made at once leaves it as it was.
    /// </summary>
    bool rotatingTowardFacingDirection;

    public bool movePlayerOnDirectionActive => directionMove is { IsRunning: true };
    public bool movingPlayerToPositionTargetActive => targetMove is { IsRunning: true };

    public bool isRotatingTowardFacingDirection() => rotatingTowardFacingDirection;

    public void movePlayerToPositionTarget(Transform target) =>
        Restart(ref targetMove, movePlayerToPositionTargetCoroutine(currentActionInfo, target));

    public void checkSetObjectParent()
    {
        if (currentActionInfo.setObjectParent)
            Restart(ref parenting, checkSetObjectParentCoroutine(currentActionInfo));
    }

    public void stopMovePlayerOnDirectionCorotuine() => Stop(directionMove);

    public void stopMovePlayerToPositionTargetCoroutine() => Stop(targetMove);

    public void stopCheckSetObjectParent() => Stop(parenting);

    /// <summary>The turning clips do the work, so that the feet step round.</summary>
    IEnumerable<Wait> TurnToFacing(actionInfo step)
    {
        var facing = step.playerFacingDirectionTransform;
        if (!step.setPlayerFacingDirection || facing == null)
            yield break;

        if (step.adjustRotationAtOnce || actionActivatedOnFirstPerson)
        {
            playerTransform.Rotation = facing.Rotation;
            yield break;
        }

        rotatingTowardFacingDirection = true;
        PauseStrafe();
        if (step.adjustFacingDirectionBasedOnPlayerPosition)
        {
            // Kept level: no turn could close the angle to a point above or below.
            var toward = step.facingDirectionPositionTransform.Position - playerTransform.Position;
            // The marker itself is moved to the character and turned toward the point, so the loop
            // below measures one angle whichever way the heading was given.
            facing.SetPose(
                playerTransform.Position,
                Quat.LookRotation(Vec3.ProjectOnPlane(toward, playerTransform.Up), playerTransform.Up)
            );
        }

        // Ends when the marker disappears, when the angle is within minRotationAngle degrees, or
        // at the frame cap, which keeps an angle that never closes from holding up the step. All
        // three lead to the clean-up below.
        for (int frame = 0; facing != null && MathF.Abs(AngleTo(facing)) > step.minRotationAngle; frame++)
        {
            if (frame == MostTurningFrames)
            {
                Trace("too much loops, ending rotation");
                break;
            }

            float radians = AngleTo(facing) * Maths.DegToRad;
            // The minimum is applied last and so wins over the maximum. With limits of 0.3 and 1,
            // an angle of 90 degrees is 1.57 radians and gives 1, while 10 degrees is 0.17 and
            // gives 0.3. The sign put back on the next line picks the side.
            float amount = MathF.Max(MathF.Min(MathF.Abs(radians), step.maxRotationAmount), step.minRotationAmount);
            Motor.setOverrideTurnAmount(amount * Maths.Sign(radians), true);
            yield return Wait.Frame;
        }

        Motor.setOverrideTurnAmount(0, false);
        // A step that wants strafing off throughout keeps the claim taken above, and resumePlayer
        // gives it back.
        if (!step.pauseStrafeState)
            ReturnStrafe();
        rotatingTowardFacingDirection = false;
    }

    IEnumerable<Wait> SettleOnPosition(actionInfo step)
    {
        var point = step.positionToAdjustPlayer;
        if (!step.usePositionToAdjustPlayer || point == null)
            yield break;

        // Must come before the pose is copied below, because it moves the point itself. After the
        // copy, later movement of the point is not followed.
        if (step.useRaycastToAdjustPositionToAdjustPlayer)
            DropToGround(point, step, clearance: 0.01f);

        var (body, position, rotation) = (playerTransform, point.Position, point.Rotation);
        foreach (
            float t in Approach(Vec3.Distance(body.Position, position) / step.adjustPlayerPositionSpeed, grace: 0.3f)
        )
        {
            body.SetPose(Vec3.Slerp(body.Position, position, t), Quat.Slerp(body.Rotation, rotation, t));
            if (IsSettled(body.Position, position, body.Rotation, rotation))
                break;
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> movePlayerOnDirectionCoroutine(actionInfo step)
    {
        var body = playerTransform;
        var direction = body.DirectionToWorld(step.movePlayerDirection);
        float distance = step.movePlayerOnDirectionRaycastDistance;
        // A hit shortens the slide so that it ends 0.6 before the obstacle: a hit at 2 gives a
        // distance of 1.4. Without a hit the full ray length is travelled.
        if (
            Physics.Raycast(
                body.Position + body.Up,
                direction,
                out var hit,
                distance,
                step.movePlayerOnDirectionLayermask,
                triggers: false
            )
        )
            distance = hit.Distance - GapToObstacle;

        var target = body.Position + direction * distance;
        float seconds = Vec3.Distance(body.Position, target) / step.movePlayerOnDirectionSpeed;
        bool pushed = step.usePhysicsForceOnMovePlayer;
        // For a pushed slide, physicsForceOnMovePlayerDuration is a multiple of the planned time,
        // not a number of seconds. With 4 seconds planned and a value of 0.5, the push ends when t
        // reaches 0.5, after 2 seconds. The grace grows with the same value, so a value above 1
        // can still be reached.
        foreach (float t in Approach(seconds, grace: pushed ? seconds * step.physicsForceOnMovePlayerDuration : 0.3f))
        {
            if (pushed)
                PushToward(target, step.physicsForceOnMovePlayer);
            else
                body.Position = Vec3.Lerp(body.Position, target, t);

            bool arrived = Vec3.Distance(body.Position, target) < SettledDistance;
            yield return Wait.Frame;
            if (
                pushed
                    ? t >= step.physicsForceOnMovePlayerDuration
                        || (arrived && step.checkIfPositionReachedOnPhysicsForceOnMovePlayer)
                    : arrived
            )
                break;
        }
    }

    /// <summary>
    /// The speed is in units per second: 5 over a frame of 0.02 seconds moves the body 0.1, and the
    /// last move stops on the target.
    /// </summary>
    void PushToward(Vec3 target, float speed)
    {
        playerTransform.Position = Vec3.MoveTowards(playerTransform.Position, target, speed * Time.Delta);
        Motor.setCurrentVelocityValue(Motor.mainRigidbody.Velocity);
    }

    IEnumerator<Wait> movePlayerToPositionTargetCoroutine(actionInfo step, Transform target)
    {
        if (target == null)
            yield break;

        // Planned from the distance before the delay, although the loop below follows the target
        // wherever it goes.
        float seconds =
            Vec3.Distance(playerTransform.Position, target.Position) / step.movingPlayerToPositionTargetSpeed;
        if (step.movingPlayerToPositionTargetDelay > 0)
            yield return Wait.Seconds(step.movingPlayerToPositionTargetDelay);

        // The test runs before each share is used, so a target that disappears during the delay or
        // the slide ends the routine without being read again.
        foreach (float t in Approach(seconds, grace: 1).TakeWhile(_ => target != null))
        {
            // Each frame starts from where the body now is, so t is a share of the gap left, not
            // of the whole path. A gap of 2 shrinks to 1.5 at t = 0.25, and to 0.75 if t is 0.5 on
            // the next frame.
            playerTransform.Position = Vec3.Lerp(playerTransform.Position, target.Position, t);
            if (Vec3.Distance(playerTransform.Position, target.Position) < 0.07f)
                break;
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> checkSetObjectParentCoroutine(actionInfo step)
    {
        yield return Wait.Seconds(step.waitTimeToParentObject);
        // Looked up after the wait, since either may be gone by then.
        var (item, reference) = (step.objectToSetParent, step.bonePositionReference);
        if (item == null || reference == null)
            yield break;

        item.SetParent(mainAnimator.GetBone(step.boneParent));
        // The goal is the reference's pose under its own parent, applied under the bone. The item
        // lands on the reference when that hangs from the same bone.
        var (position, rotation) = (reference.LocalPosition, reference.LocalRotation);
        float seconds = Vec3.Distance(item.LocalPosition, position) / step.setObjectParentSpeed;
        foreach (float t in Approach(seconds, grace: 1).TakeWhile(_ => item != null))
        {
            item.SetLocalPose(Vec3.Slerp(item.LocalPosition, position, t), Quat.Slerp(item.LocalRotation, rotation, t));
            if (IsSettled(item.LocalPosition, position, item.LocalRotation, rotation))
                break;
            yield return Wait.Frame;
        }
    }

    /// <summary>The share of a move's time that has passed, once a frame, until the grace after it has run out too.</summary>
    static IEnumerable<float> Approach(float seconds, float grace)
    {
        // At least one share is handed out, however short the move. Shares pass 1 during the
        // grace: 2 seconds with a grace of 0.3 run to about 1.15. A planned time of zero gives 1
        // each frame instead of dividing by zero.
        float elapsed = 0;
        do
        {
            elapsed += Time.Delta;
            yield return seconds > 0 ? elapsed / seconds : 1;
        } while (elapsed <= seconds + grace);
    }

    /// <summary>
    /// Both must be close: 0.005 away but 1 degree off is not settled.
    /// </summary>
    static bool IsSettled(Vec3 position, Vec3 goal, Quat rotation, Quat goalRotation) =>
        Vec3.Distance(position, goal) < SettledDistance && Quat.Angle(rotation, goalRotation) < SettledDegrees;

    static void DropToGround(Transform point, actionInfo step, float clearance)
    {
        // The ray starts 1 above the point and is 2 long, so it finds ground up to 1 above or
        // below. A point at height 5 over ground at 4.5 ends at 4.51 with a clearance of 0.01.
        // With no hit the point stays put.
        if (
            point != null
            && Physics.Raycast(
                point.Position + Vec3.Up,
                Vec3.Down,
                out var hit,
                2,
                step.layerForRaycast,
                triggers: false
            )
        )
            point.Position = hit.Point + Vec3.Up * clearance;
    }
}
