/*
 * Puts the character on a balance beam and walks it from waypoint to waypoint. PlaceOnStart picks
 * the stepping-on point and first target, then MoveOnto slides the character there while
 * adjustingPlayerToMovement holds updateControllerBehavior back. After that each update reads the
 * stick, handles reversal and loss of balance, moves towards the target waypoint and turns the
 * body. Forward in the direction flags means rising waypoint index, not the way the stick points.
 * The path needs at least two waypoints, since the start is sought between neighbours.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Stepping on, and each step along the beam.
public partial class walkOnBalanceSystem
{
    int LastPoint => currentWayPoints.Count - 1;

    protected override void PlaceOnStart()
    {
        // Comes first because it also sets the direction flags, stick multiplier and target
        // waypoint that walking relies on.
        var start = FindStart();
        adjustPlayerToMovementOnStart(start);
        if (showDebugPrint)
            Log.Info($"next waypoint {nextTargetWaypointIndex}", this);
    }

    protected override void StopPlacing() => stopAdjustPlayerToMovementOnStartCoroutine();

    /// <summary>Where on the beam to step on, and which way the stick's forward walks from there.</summary>
    Vec3 FindStart()
    {
        getClosestPosition(playerTransform.Position);
        int i = currentWaypointIndex;
        var facing = playerTransform.Forward;
        Vec3 Point(int index) => currentWayPoints[index].Position;

        bool forward;
        Vec3 start;
        string taken;
        if (i == 0)
        {
            // The compared direction leads off the beam, so more than 90 degrees from it means
            // facing along the beam.
            forward = Vec3.Angle(facing, Point(0) - Point(1)) > 90;
            start = getClosestPointToLine(playerTransform.Position, Point(0), Point(1));
            taken = "1 ";
        }
        else if (i == LastPoint)
        {
            forward = Vec3.Angle(facing, Point(i - 1) - Point(i)) > 90;
            start = getClosestPointToLine(playerTransform.Position, Point(i), Point(i - 1));
            taken = "2 ";
        }
        else
        {
            forward = Vec3.Angle(facing, Point(i + 1) - Point(i)) < Vec3.Angle(facing, Point(i - 1) - Point(i));
            start = getClosestPointToLine(playerTransform.Position, Point(i), Point(forward ? i + 1 : i - 1));
            taken = "3 ";
        }

        (movingOnForwardDirection, movingOnBackwardDirection) = (forward, !forward);
        // Clamped, so a character that steps on at index 0 facing outwards has 0 itself as its
        // target.
        nextTargetWaypointIndex = forward ? Math.Min(i + 1, LastPoint) : Math.Max(i - 1, 0);
        // With -1, pushing the stick forward gives a negative v, which walks towards falling
        // indices.
        movementDirectionMultiplier = forward ? 1 : -1;
        if (showDebugPrint)
            Log.Info($"{taken}{movingOnForwardDirection} {movingOnBackwardDirection}", this);
        return start;
    }

    public override void updateControllerBehavior()
    {
        if (!movementSystemActive || movementPausedDebug || adjustingPlayerToMovement)
            return;

        FollowRunning();
        float v = verticalInput = mainPlayerController.rawAxisValues.Y * movementDirectionMultiplier;
        TurnRoundOnReverse(v);
        if (FallsOff(v))
        {
            // Set before stopMovement, which reads it to leave out the end hop and then clears it.
            ignoreJumpActive = true;
            stopMovement();
            return;
        }

        float speed = turboActive ? turboSpeed : movementSpeed;
        UpdateAimFactor(AimsInThirdPerson);

        var target = currentWayPoints[nextTargetWaypointIndex].Position;
        float distance = Vec3.Distance(playerTransform.Position, target);
        // The distance is taken again so that the checks below do not act on the waypoint just
        // passed. At the end of the path AdvanceTarget returns false and the short distance
        // stands, which lets the end be noticed.
        if (distance < 0.3f && AdvanceTarget())
        {
            target = currentWayPoints[nextTargetWaypointIndex].Position;
            distance = Vec3.Distance(playerTransform.Position, target);
        }

        float shown;
        bool mayMove = true;
        // After a reversal the character turns without moving, though the shown value stays at 1
        // as in walking. With a delay of 0.7, a reversal at 10.0 holds it until 10.7.
        if (
            lastTimeReverseMovementDirectionInput > 0
            && Time.Now < lastTimeReverseMovementDirectionInput + delayToResumeMovementOnReverseDirection
        )
            (mayMove, shown) = (false, 1);
        else
        {
            lastTimeReverseMovementDirectionInput = 0;
            shown =
                turboActive ? 2
                : v != 0 ? 1
                : 0;
        }

        if (v != 0 && mayMove)
            playerTransform.Position = Vec3.MoveTowards(
                playerTransform.Position,
                target,
                speed * currentAimSpeedMultipler * Time.Delta
            );

        bool endReached = false;
        lookDirection = (target - playerTransform.Position).Normalized;
        if (distance < 0.4f)
        {
            // Zero means no direction is held for this target yet, so the end is tested once per
            // approach; AdvanceTarget and TurnRoundOnReverse reset it.
            if (currentTargetDirection == Vec3.Zero)
            {
                currentTargetDirection = lookDirection;
                endReached =
                    (movingOnForwardDirection && stopMovementIfLastPointReached && nextTargetWaypointIndex == LastPoint)
                    || (movingOnBackwardDirection && stopMovementIfFirstPointReached && nextTargetWaypointIndex == 0);
            }
            lookDirection = currentTargetDirection;
        }

        Turn();
        WriteHorizontal(shown);
        // Left until last because stopMovement takes the hop's direction from the character's
        // forward, which Turn may just have changed.
        if (endReached)
            stopMovement();
    }

    void TurnRoundOnReverse(float v)
    {
        if (v > 0 && !movingOnForwardDirection)
        {
            (movingOnForwardDirection, movingOnBackwardDirection) = (true, false);
            // One index the other way is the waypoint just left: walking from 3 down to 2, a
            // reversal aims at 3 again.
            nextTargetWaypointIndex = Math.Min(nextTargetWaypointIndex + 1, LastPoint);
        }
        else if (v < 0 && !movingOnBackwardDirection)
        {
            (movingOnForwardDirection, movingOnBackwardDirection) = (false, true);
            nextTargetWaypointIndex = Math.Max(nextTargetWaypointIndex - 1, 0);
        }
        else
            return;

        lastTimeReverseMovementDirectionInput = Time.Now;
        currentTargetDirection = Vec3.Zero;
        if (showDebugPrint)
            Log.Info(movingOnForwardDirection ? "moving forward" : "moving backward", this);
    }

    /// <summary>Whether the character has walked, or stood, too long to keep its balance.</summary>
    bool FallsOff(float v)
    {
        float now = Time.Now;
        if (v != 0)
        {
            lastTimeMoving = now;
            // Measures unbroken walking: last still at 10 with a delay of 5, the character falls
            // once the time passes 15.
            return fallAfterDelayIfMoving && lastTimeNotMoving > 0 && now > lastTimeNotMoving + delayToFallIfMoving;
        }

        // lastTimeMoving is 0 until the first step, so merely standing after stepping on causes no
        // fall.
        bool falls = fallAfterDelayIfNotMoving && lastTimeMoving > 0 && now > lastTimeMoving + delayToFallIfNotMoving;
        lastTimeNotMoving = now;
        return falls;
    }

    /// <returns>Whether the target moved on to another waypoint.</returns>
    bool AdvanceTarget()
    {
        if (movingOnForwardDirection && nextTargetWaypointIndex < LastPoint)
            nextTargetWaypointIndex++;
        else if (movingOnBackwardDirection && nextTargetWaypointIndex > 0)
            nextTargetWaypointIndex--;
        else
            return false;

        if (showDebugPrint)
            Log.Info(
                $"{nextTargetWaypointIndex} {(movingOnForwardDirection ? "changing to next waypoint" : "changing to previous waypoint")}",
                this
            );
        currentTargetDirection = Vec3.Zero;
        return true;
    }

    void Turn()
    {
        float angle = Vec3.SignedAngle(playerTransform.Forward, lookDirection, mainPlayerController.getCurrentNormal());
        // Eases towards the angle still to turn and is then used as a rate in degrees per second:
        // 90 with a step of 0.02 turns the body 1.8 degrees. The clamp keeps the easing from
        // overshooting.
        targetRotation += (angle - targetRotation) * Maths.Clamp01(lookDirectionSpeed * Time.StepLength);
        if (MathF.Abs(targetRotation) > 0.1f)
            playerTransform.Rotation =
                Quat.AngleAxis(targetRotation * Time.StepLength, playerTransform.Up) * playerTransform.Rotation;
    }

    public void adjustPlayerToMovementOnStart(Vec3 initialPosition) =>
        Restart(ref adjustPlayerToMovementCoroutine, MoveOnto(initialPosition));

    public void stopAdjustPlayerToMovementOnStartCoroutine()
    {
        Stop(adjustPlayerToMovementCoroutine);
        // A stopped routine does not reach its own last line, and a flag left set would block
        // walking.
        adjustingPlayerToMovement = false;
    }

    IEnumerator<Wait> MoveOnto(Vec3 position)
    {
        adjustingPlayerToMovement = true;
        // With a parent, the target is kept in its local space, so a moving beam carries the
        // target along.
        bool local = setPlayerAsChildActive && playerParentTransform != null;
        var target = local ? playerParentTransform.PointToLocal(position) : position;
        float duration = Vec3.Distance(playerTransform.Position, position) / adjustPlayerToMovementSpeed;

        // The switch parents the character to the beam only after this has started.
        yield return Wait.Frame;
        for (float t = 0, elapsed = 0; ; )
        {
            t += Time.Delta / duration;
            var next = Vec3.Slerp(Current(), target, t);
            if (local)
                playerTransform.LocalPosition = next;
            else
                playerTransform.Position = next;
            elapsed += Time.Delta;

            bool reached = Vec3.Distance(Current(), target) < 0.01f;
            yield return Wait.Frame;
            // The limit of one second over the planned duration ends the slide even if the target
            // is not met, so walking can begin.
            if (reached || elapsed > duration + 1)
                break;
        }
        adjustingPlayerToMovement = false;

        Vec3 Current() => local ? playerTransform.LocalPosition : playerTransform.Position;
    }
}
