/*
 * Moves a camera through a list of waypoints, or along a spline whose segments take their settings
 * from those waypoints. checkMovementCoroutine stops a running flight and, when asked to play,
 * looks for a camera if none is assigned and starts Fly. Fly takes its steps from To, once per
 * waypoint, or from AlongSpline, and raises the end event after the last step. Both move and turn
 * the same camera transform a little each frame, so nothing else should steer it meanwhile. The
 * add, rename and remove methods keep the list in step with the child objects that mark the
 * waypoints.
 */
using Tavrin.Core;

namespace Tavrin.Cameras;

/// <summary>Flies a camera through waypoints or along a spline. Its owner should be paused meanwhile.</summary>
public class cameraWaypointSystem : Component
{
    public class cameraWaypointInfo
    {
        public string Name = "";
        public Transform waypointTransform;

        /// <summary>Look toward this point on the way to it.</summary>
        public bool rotateCameraToNextWaypoint;
        public bool usePointToLook;
        public Transform pointToLook;

        /// <summary>Off, the camera cuts to the point and stays for <see cref="timeOnFixedPosition"/>.</summary>
        public bool smoothTransitionToNextPoint = true;
        public float timeOnFixedPosition;
        public bool useCustomMovementSpeed;
        public float movementSpeed;
        public bool useCustomRotationSpeed;
        public float rotationSpeed;
        public bool useCustomWaitTimeBetweenPoint;
        public float waitTimeBetweenPoints;
        public bool useEventOnPointReached;
        public EventList eventOnPointReached = new();
    }

    public Transform currentCameraTransform;
    public bool searchPlayerOnSceneIfNotAssigned = true;
    public List<cameraWaypointInfo> waypointList = [];
    public float waitTimeBetweenPoints;

    /// <summary>Units a second between points. On a spline it multiplies the duration instead.</summary>
    public float movementSpeed;
    public float rotationSpeed;
    public bool useEventOnEnd;
    public EventList eventOnEnd = new();

    /// <summary>The waypoints then only say how to behave on each segment; the last serves for any that have none.</summary>
    public bool useBezierCurve;
    public BezierSpline spline;
    public float bezierDuration = 10;
    public bool useExternalProgress;
    /// <summary>
    /// Polled once a frame on a spline flight when useExternalProgress is set. Values run from 0 to
    /// 1, and the flight ends after a step that returns more than 1.
    /// </summary>
    public Func<float> externalProgress;

    /// <summary>Off, the spline is bent to begin where the camera is.</summary>
    public bool snapCameraToFirstSplinePoint;

    /// <summary>
    /// Kept between waypoints: one that neither has a point to look at nor rotates the camera
    /// leaves the last direction in force, and TurnFor goes on turning toward it.
    /// </summary>
    Vec3 targetDirection;
    Routine movement;

    Transform Eye => currentCameraTransform;

    public void setCurrentCameraTransform(SceneObject camera)
    {
        if (camera != null)
            currentCameraTransform = camera.Transform;
    }

    public void findPlayerOnScene()
    {
        if (searchPlayerOnSceneIfNotAssigned && TVR_Utils.findMainPlayerCameraComponentOnScene() is { } camera)
            setCurrentCameraTransform(camera.Object);
    }

    public void stopMoveThroughWayPointsCoroutine() => Stop(movement);

    public void checkMovementCoroutine(bool play)
    {
        Stop(movement);
        if (!play)
            return;

        if (Eye == null)
            findPlayerOnScene();
        // Checked again because the search may be switched off or may find no camera.
        if (Eye == null)
            Log.Warning(
                "WARNING: no current camera transform has been assigned on the camera waypoint system. Make sure to use a trigger to activate the element or assign the player manually"
            );
        else if (waypointList.Count > 0)
            Restart(ref movement, Fly());
    }

    /// <summary>Appends a waypoint just ahead of the last.</summary>
    public cameraWaypointInfo addNewWayPoint() => Insert(waypointList.Count, distance: 1);

    /// <param name="insertAtIndex">The waypoint that the new one follows; negative appends.</param>
    public cameraWaypointInfo addNewWayPoint(int insertAtIndex)
    {
        if (insertAtIndex < 0 || waypointList.Count == 0)
            return Insert(waypointList.Count, distance: 3);

        // The new waypoint lands two units ahead of the one it follows. With three waypoints and
        // insertAtIndex 0, Insert names it 4 from the count, it takes list index 1, and renaming
        // makes it 002 and the later ones 003 and 004.
        var added = Insert(insertAtIndex + 1, distance: 2);
        added.waypointTransform.SiblingIndex = insertAtIndex + 1;
        renameAllWaypoints();
        return added;
    }

    public void renameAllWaypoints()
    {
        // An entry without a transform keeps its name but still uses up its number, so the names
        // match positions in the list.
        foreach (var (index, point) in waypointList.Index())
            if (point.waypointTransform != null)
                point.waypointTransform.Object.Name = point.Name = (index + 1).ToText("000");
    }

    public void removeWaypoint(int index)
    {
        // An index outside the list throws here, before anything is destroyed.
        waypointList[index].waypointTransform.Object.DestroyNow();
        waypointList.RemoveAt(index);
    }

    public void removeAllWaypoints()
    {
        while (waypointList.Count > 0)
            removeWaypoint(0);
    }

    cameraWaypointInfo Insert(int index, float distance)
    {
        string name = (waypointList.Count + 1).ToText();
        var added = Object.AddChild(name).Transform;
        // The first waypoint has none before it, so it stays where AddChild put it.
        if (index > 0 && waypointList[index - 1].waypointTransform is var before)
            added.Position = before.Position + before.Forward * distance;

        waypointList.Insert(
            index,
            new()
            {
                Name = name,
                waypointTransform = added,
                rotateCameraToNextWaypoint = true,
            }
        );
        return waypointList[index];
    }

    IEnumerator<Wait> Fly()
    {
        // The copy lets the list be edited during the flight without breaking the enumeration.
        // SelectMany is lazy, so each waypoint's steps begin after those of the one before have
        // ended.
        foreach (var wait in useBezierCurve ? AlongSpline() : waypointList.ToArray().SelectMany(To))
            yield return wait;
        if (useEventOnEnd)
            eventOnEnd.Raise();
    }

    IEnumerable<Wait> To(cameraWaypointInfo point)
    {
        // Read once, before the wait, so a waypoint that moves later does not change where a
        // smooth flight ends.
        var goal = point.waypointTransform.Position;
        if (WaitBefore(point) > 0)
            yield return Wait.Seconds(WaitBefore(point));

        if (!point.smoothTransitionToNextPoint)
        {
            CutTo(point);
            yield return Wait.Seconds(point.timeOnFixedPosition);
        }
        // At speed 5, a point 10 units away takes about two seconds. A camera already within 0.01
        // spends no frame here, while a speed of zero would keep a more distant one in this loop.
        while (point.smoothTransitionToNextPoint && Vec3.Distance(Eye.Position, goal) > 0.01f)
        {
            Eye.Position = Vec3.MoveTowards(Eye.Position, goal, Time.Delta * SpeedAt(point));
            TurnFor(point);
            yield return Wait.Frame;
        }
        Reach(point);
    }

    IEnumerable<Wait> AlongSpline()
    {
        if (!snapCameraToFirstSplinePoint)
            spline.setInitialSplinePoint(Eye.Position);

        // Null makes the first segment count as a change, so its wait is honoured. Reach ignores
        // null.
        cameraWaypointInfo point = null;
        for (float progress = 0; progress <= 1; )
        {
            // With three waypoints, a point index of 4 becomes 2, the last entry. The list must
            // not be empty.
            var next = waypointList[Math.Min(spline.getPointIndex(progress), waypointList.Count - 1)];
            if (next != point)
            {
                // Raises the event of the waypoint whose segment has just been left, as the next
                // segment begins.
                Reach(point);
                point = next;
                if (WaitBefore(point) > 0)
                    yield return Wait.Seconds(WaitBefore(point));
            }

            progress = Advance(progress, point);
            // The last step can carry progress past 1, and the clamp then puts the camera exactly
            // on the end of the spline.
            Eye.Position = spline.GetPoint(Maths.Clamp01(progress));
            TurnFor(point);
            yield return Wait.Frame;
        }
    }

    float Advance(float progress, cameraWaypointInfo point)
    {
        // With a duration of 10 and a speed of 2, the whole spline takes 20 seconds, so a larger
        // speed is slower here. The product must be above zero for a gradual flight.
        if (!useExternalProgress)
            return progress + Time.Delta / (bezierDuration * SpeedAt(point));
        if (externalProgress == null)
            Log.Error("useExternalProgress is set but no externalProgress func is assigned");
        // Without a func the progress stays as it is, so the camera holds its place and the error
        // is logged each frame.
        return externalProgress?.Invoke() ?? progress;
    }

    void CutTo(cameraWaypointInfo point)
    {
        Eye.Position = point.waypointTransform.Position;
        // If the waypoint has no look point but does rotate the camera toward itself, the rotation
        // is left alone: from the waypoint there is no direction to it.
        if (point.usePointToLook)
            Eye.LookAt(point.pointToLook.Position);
        else if (!point.rotateCameraToNextWaypoint)
            Eye.Rotation = point.waypointTransform.Rotation;
    }

    void TurnFor(cameraWaypointInfo point)
    {
        if (point.usePointToLook || point.rotateCameraToNextWaypoint)
            targetDirection =
                (point.usePointToLook ? point.pointToLook : point.waypointTransform).Position - Eye.Position;
        // A zero vector gives LookRotation no direction. It occurs before any direction has been
        // set, or when the camera is exactly on its target.
        if (targetDirection == Vec3.Zero)
            return;

        float speed = point.useCustomRotationSpeed ? point.rotationSpeed : rotationSpeed;
        // Turns by a share of the angle that remains, so the motion eases out. Speed 2 and a frame
        // of 0.02 seconds close 4 percent of it.
        Eye.Rotation = Quat.Slerp(Eye.Rotation, Quat.LookRotation(targetDirection), Time.Delta * speed);
    }

    float SpeedAt(cameraWaypointInfo point) => point.useCustomMovementSpeed ? point.movementSpeed : movementSpeed;

    float WaitBefore(cameraWaypointInfo point) =>
        point.useCustomWaitTimeBetweenPoint ? point.waitTimeBetweenPoints : waitTimeBetweenPoints;

    static void Reach(cameraWaypointInfo point)
    {
        if (point is { useEventOnPointReached: true })
            point.eventOnPointReached.Raise();
    }
}
