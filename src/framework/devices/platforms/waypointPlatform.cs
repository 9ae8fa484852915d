using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Devices;

/// <summary>
/// A platform that travels through waypoints at a steady speed, waiting before each, and carries the players,
/// vehicles and tagged objects that stand on it. A pair of them can mirror each other, as a load and its
/// counterweight.
/// </summary>
public partial class waypointPlatform : Component
{
    public class eventOnWaypointInfo
    {
        public string Name = "";

        /// <summary>The count of waypoints reached in a pass after which the event is raised.</summary>
        public int waypointToReach;
        public EventList eventOnWaypoint = new();
    }

    public class passengersInfo
    {
        public Transform playerTransform;
        public playerController playerControllerManager;
    }

    public class vehiclesInfo
    {
        public Transform vehicleTransform;
        public vehicleHUDManager HUDManager;
    }

    public bool platformActive = true;

    /// <summary>What moves, and what riders are put under; this object's own when not set.</summary>
    public Transform platformTransform;

    /// <summary>In forward order; their world poses are the targets.</summary>
    public List<Transform> wayPoints = [];
    public Transform waypointsParent;

    /// <summary>Each pass that ends starts the next.</summary>
    public bool repeatWaypoints;

    /// <summary>Every pass goes forwards, so the last waypoint leads straight back to the first.</summary>
    public bool moveInCircles;

    /// <summary>Moves only while a player stands on it.</summary>
    public bool stopIfPlayerOutside;

    /// <summary>Game seconds waited before each waypoint.</summary>
    public float waitTimeBetweenPoints;

    /// <summary>Units per second, and the rate at which it turns towards each waypoint's rotation.</summary>
    public float movementSpeed;
    public bool movingForward = true;
    public string playerTag = "Player";
    public string vehicleTag = "vehicle";

    /// <summary>Only a button moves it: it takes no riders and does not set off at start.</summary>
    public bool useJustToMovePlatform;

    /// <summary>Objects with these tags are simply put under the platform while on it.</summary>
    public List<string> tagToCheckToMove = [];
    public List<string> tagToCheckBelow = [];
    public bool mirrorPlatformMovement;

    /// <summary>The way this platform follows the distance its partner has travelled.</summary>
    public Vec3 mirrorMovementDirection = Vec3.One;
    public waypointPlatform platformToMirror;
    public bool useEventOnWaypointReached;
    public List<eventOnWaypointInfo> eventOnWaypointReachedList = [];

    // Kept for authoring tools; nothing is drawn at run time.
    public bool showGizmo;
    public Color gizmoLabelColor = Color.Black;
    public float gizmoRadius;
    public bool useHandleForVertex;
    public float handleRadius;
    public Color handleGizmoColor;
    public bool showVertexHandles;

    public List<SceneObject> objectsDetectedBelowList = [];
    public List<passengersInfo> passengersInfoList = [];
    public List<vehiclesInfo> vehiclesInfoList = [];
    public deviceStringAction deviceStringActionManager;
    public List<Transform> forwardPath = [];
    public List<Transform> inversePath = [];
    public List<Transform> currentPath = [];
    public Routine movement;
    public Transform currentWaypoint;

    /// <summary>Waypoints reached in the pass under way.</summary>
    public int currentPlatformIndex;

    /// <summary>The way the last button press chose.</summary>
    public bool activateMovementForward;

    /// <summary>Where the platform stood when the mirroring began.</summary>
    public Vec3 currentPlatformPosition;
    public bool mirroringPlatformActive;
    public bool settingPositionOnMirrorPlatflorm;
    public float distanceToMirror;

    bool mirrorStartRecorded;

    protected override void OnStart()
    {
        platformTransform = platformTransform.Or(Transform);
        forwardPath = [.. wayPoints];
        inversePath = [.. wayPoints];
        inversePath.Reverse();
        if (!stopIfPlayerOutside && !useJustToMovePlatform && platformActive)
            checkMovementCoroutine(true);
        deviceStringActionManager = deviceStringActionManager.Or(Get<deviceStringAction>());
    }

    public void activatePlatformMovement()
    {
        if (currentPath.Count == 0)
            Fill(forwardPath);
        checkMovementCoroutine(true);
    }

    public void deactivatePlatformMovement() => checkMovementCoroutine(false);

    public void stopPlatformMovement() => Stop(movement);

    /// <summary>Each press turns the platform round, along the rest of the pass in the new direction.</summary>
    public void activetMovementByButton()
    {
        activateMovementForward = !activateMovementForward;
        Fill(activateMovementForward ? forwardPath : inversePath);
        if (deviceStringActionManager != null)
            deviceStringActionManager.changeActionName(activateMovementForward);
        checkMovementCoroutine(true);
    }

    /// <summary>Stops it for good: it sets its riders down and switches off.</summary>
    public void disablePlatform()
    {
        Stop(movement);
        platformActive = false;
        foreach (var passenger in passengersInfoList)
            CarryPlayer(passenger, false);
        foreach (var vehicle in vehiclesInfoList)
            CarryVehicle(vehicle, false);
        if (Get<Collider>() is { } collider)
            collider.Enabled = false;
        Enabled = false;
    }

    public void addObjectDetectedBelow(SceneObject detected)
    {
        if (
            objectsDetectedBelowList.Contains(detected)
            || !tagToCheckBelow.Contains(detected.Tag) && detected.Get<Body>() == null
        )
            return;

        objectsDetectedBelowList.Add(detected);
        currentPlatformIndex = 0;
        checkMovementCoroutine(true);
    }

    public void removeObjectDetectedBelow(SceneObject detected) => objectsDetectedBelowList.Remove(detected);

    public void checkMovementCoroutine(bool play)
    {
        Stop(movement);
        if (!platformActive)
            return;

        if (mirrorPlatformMovement)
        {
            if (platformToMirror != null)
                platformToMirror.setMirroringPlatformActiveState(play);
            settingPositionOnMirrorPlatflorm = play;
            RecordMirrorStart();
        }

        if (play)
            movement = Run(Pass());
    }

    /// <summary>The partner starts or stops: follow it from where this platform stood when the mirroring first began.</summary>
    public void setMirroringPlatformActiveState(bool state)
    {
        RecordMirrorStart();
        mirroringPlatformActive = state;
    }

    // Each pass of a repeating platform starts the movement again. Measured from where that pass began, the distance
    // grows on the way back as well, and the partner would drift off the same way pass after pass; measured from where
    // the pair first set off, it follows the platform there and back.
    void RecordMirrorStart()
    {
        if (mirrorStartRecorded)
            return;

        // The partner may start before this platform has.
        platformTransform = platformTransform.Or(Transform);
        currentPlatformPosition = platformTransform.Position;
        mirrorStartRecorded = true;
    }

    void Fill(List<Transform> path)
    {
        currentPath.Clear();
        for (int i = currentPlatformIndex; i < path.Count; i++)
            currentPath.Add(path[i]);
    }

    IEnumerator<Wait> Pass()
    {
        if (!useJustToMovePlatform)
            Fill(moveInCircles || movingForward ? forwardPath : inversePath);

        if (currentPath.Count == 0)
        {
            checkMovementCoroutine(false);
            yield break;
        }

        // The path may be rebuilt by a button while this pass runs, so it is walked by a copy.
        foreach (var waypoint in currentPath.ToArray())
        {
            yield return Wait.Seconds(waitTimeBetweenPoints);
            var (target, turn) = (waypoint.Position, waypoint.Rotation);
            currentWaypoint = waypoint;
            while (Vec3.Distance(platformTransform.Position, target) > 0.01f)
            {
                float step = movementSpeed * Time.Delta;
                platformTransform.Position = Vec3.MoveTowards(platformTransform.Position, target, step);
                platformTransform.Rotation = Quat.Slerp(platformTransform.Rotation, turn, step);
                yield return Wait.Frame;
            }

            int reached = ++currentPlatformIndex;
            if (currentPlatformIndex > wayPoints.Count - 1)
                (currentPlatformIndex, movingForward) = (0, !movingForward);

            if (useEventOnWaypointReached)
                foreach (var entry in eventOnWaypointReachedList)
                    if (entry.waypointToReach == reached)
                        entry.eventOnWaypoint.Raise();
        }

        if (repeatWaypoints)
            checkMovementCoroutine(true);
    }

    protected override void OnFrame()
    {
        if (settingPositionOnMirrorPlatflorm)
            distanceToMirror = Vec3.Distance(currentPlatformPosition, platformTransform.Position);
        if (mirroringPlatformActive && platformToMirror != null)
            platformTransform.Position =
                currentPlatformPosition + mirrorMovementDirection * platformToMirror.distanceToMirror;
    }
}
