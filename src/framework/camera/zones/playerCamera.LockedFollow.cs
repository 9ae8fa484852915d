/*
 * Keeps the locked rig's pivot with the character and brings the character onto the fixed line of
 * a side view. followPlayerPositionOnLockedCamera asks FollowPoint for a goal, on a path of
 * waypoints or under the camera limits, and puts the pivot there at once or by way of
 * SmoothedToward. The movement reference is then moved to the pivot.
 * movePlayerToDefaultHorizontalValue2_5d moves the character instead, through a routine that holds
 * its movement until the slide and the camera's transition are over.
 */
using Tavrin.Core;

namespace Tavrin.Cameras;

// A locked camera that goes along with the character, and the side view's line.
public partial class playerCamera
{
    const float RestAfterSliding = 0.6f;

    Vec3 lockedCameraFollowPlayerPositionVelocity;
    Routine fixPlayerZPositionCoroutine;

    /// <summary>The index of the world axis that a side view's plane runs along.</summary>
    int PlaneAxis => moveInXAxisOn2_5d ? 0 : 2;
    /// <summary>
    /// The two horizontal indices add up to 2, so a plane along X (0) has its depth on Z (2), and
    /// one along Z (2) has it on X (0).
    /// </summary>
    int DepthAxis => 2 - PlaneAxis;

    public void followPlayerPositionOnLockedCamera(float deltaTimeToUse)
    {
        if (!Placement.followPlayerPosition || previousLockedCameraAxisInfo == null || targetToFollow == null)
            return;

        var goal = FollowPoint();
        lockedCameraPivot.Position = Placement.followPlayerPositionSmoothly
            ? SmoothedToward(goal, deltaTimeToUse)
            : goal;
        lockedMainCameraTransform.Position = lockedCameraPivot.Position;

        // Behind a vehicle this runs every frame, from a position that only changes every step.
        lockedCameraPivot.DrawnOffsetSource =
            driving && !Placement.followPlayerPositionSmoothly ? targetToFollow : null;
    }

    /// <summary>Slides the character onto the side view's line.</summary>
    public void movePlayerToDefaultHorizontalValue2_5d()
    {
        var goal = Character.Position;
        float line = originalLockedCameraPivotPosition[DepthAxis];
        if (Math.Abs(Math.Abs(goal[DepthAxis]) - Math.Abs(line)) < 0.01f)
            return;

        // Only the depth changes, so the character keeps its height and its place along the plane.
        goal[DepthAxis] = line;
        Restart(ref fixPlayerZPositionCoroutine, SlideCharacterTo(goal));
    }

    Vec3 FollowPoint()
    {
        if (Placement.useWaypoints)
        {
            return Placement.useSpline
                ? Placement.mainSpline.FindNearestPointTo(targetToFollow.Position, Placement.splineAccuracy, 30, 0.025f)
                : NearestOnPath(Placement.waypointList, targetToFollow.Position);
        }

        // Held back by limits, the pivot is no longer where the character aims from.
        if (useCameraLimit)
            lookCameraParent.Position = targetToFollow.Position;
        else
            lookCameraParent.LocalPosition = Vec3.Zero;
        return getPositionToLimit(true);
    }

    Vec3 SmoothedToward(Vec3 goal, float time)
    {
        var position = lockedCameraPivot.Position;
        ref var velocity = ref lockedCameraFollowPlayerPositionVelocity;
        if (Placement.useLerpToFollowPlayerPosition)
            return Vec3.MoveTowards(position, goal, Placement.followPlayerPositionSpeed * time);
        if (!Placement.useSeparatedVerticalHorizontalSpeed)
            return Vec3.SmoothDamp(position, goal, ref velocity, Placement.followPlayerPositionSpeed);

        // The depth component of the position is left as it is. The velocity along the plane is
        // kept in X even when the plane runs along Z, which leaves Y free for the height.
        int along = Placement.moveInXAxisOn2_5d ? 0 : 2;
        position.Y = Maths.SmoothDamp(position.Y, goal.Y, ref velocity.Y, Placement.verticalFollowPlayerPositionSpeed);
        position[along] = Maths.SmoothDamp(
            position[along],
            goal[along],
            ref velocity.X,
            Placement.horizontalFollowPlayerPositionSpeed
        );
        return position;
    }

    /// <summary>The nearest point on the two stretches that meet at the nearest waypoint.</summary>
    static Vec3 NearestOnPath(List<Transform> waypoints, Vec3 point)
    {
        if (waypoints.Count == 0)
        {
            Log.Warning(
                "WARNING: Closest position of the player to the waypoint list not found, make sure it is properly configured"
            );
            return point;
        }

        int nearest = 0;
        for (int i = 1; i < waypoints.Count; i++)
            if (Vec3.Distance(waypoints[i].Position, point) < Vec3.Distance(waypoints[nearest].Position, point))
                nearest = i;

        var before = OnStretchTo(Math.Max(nearest - 1, 0));
        var after = OnStretchTo(Math.Min(nearest + 1, waypoints.Count - 1));
        return Vec3.Distance(before, point) <= Vec3.Distance(after, point) ? before : after;

        Vec3 OnStretchTo(int neighbour)
        {
            var (start, end) = (waypoints[nearest].Position, waypoints[neighbour].Position);
            // Projects the point onto the stretch: from (0, 0, 0) to (10, 0, 0), the point (4, 3,
            // 0) gives 40 / 100 = 0.4 and so (4, 0, 0).
            return Vec3.Lerp(start, end, Vec3.Dot(point - start, end - start) / (end - start).LengthSquared);
        }
    }

    IEnumerator<Wait> SlideCharacterTo(Vec3 goal)
    {
        Motor.setCanMoveState(false);
        Motor.resetPlayerControllerInput();
        Motor.resetOtherInputFields();

        var (start, startRotation) = (Character.Position, Character.Rotation);
        var facing = Placement.rotatePlayerToward2dCameraOnTriggerEnter ? FacingAlongPlane() : (Quat?)null;
        // Distance over speed gives the duration: 3 units at a speed of 6 take 0.5 seconds. Each
        // step is worked out from the start pose, so anything else that moves the character
        // meanwhile is overwritten.
        foreach (
            float t in Blend.Progress(Vec3.Distance(start, goal) / Placement.adjustPlayerPositionToFixed2_5dPosition)
        )
        {
            Character.Position = Vec3.Lerp(start, goal, t);
            if (facing is { } rotation)
                Character.Rotation = Quat.Lerp(startRotation, rotation, t);
            yield return Wait.Frame;
        }

        // Checked only after the slide, because Enter starts the camera's glide later than this
        // routine. Movement comes back on the last line, once the routine has run to its end.
        yield return lockedCameraMoving ? Wait.For(lockedCameraCoroutine) : Wait.Seconds(RestAfterSliding);
        Motor.setCanMoveState(true);
    }

    Quat FacingAlongPlane()
    {
        float toCamera = Vec3.SignedAngle(
            Character.Forward,
            Placement.axis.Position - Character.Position,
            Character.Up
        );
        // Gives a whole rotation, not a turn added to the present one: 90 or -90 for a plane along
        // X, by the side on which the placement's axis lies, and a fixed 180 for one along Z.
        return Quat.AngleAxis(moveInXAxisOn2_5d ? 90 * Maths.Sign(toCamera) : 180, Character.Up);
    }
}
