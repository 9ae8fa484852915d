namespace Tavrin.Vehicles;

/// <summary>
/// A grind rail: a chain of waypoints, each with a trigger, a marker pointing on to the next and a rail mesh. A
/// ridden hoverboard that touches a trigger is taken over and carried from the nearest waypoint to the chain's end,
/// turned along the rail, its camera carried with it; forward and back speed it up and slow it down. At the end it
/// is let go with a push.
/// </summary>
public class hoverBoardWayPoints : Component
{
    public float movementSpeed;

    /// <summary>Degrees added about the board's up to each marker's heading.</summary>
    public float extraRotation;

    /// <summary>The push at the end, for each unit of the board's mass.</summary>
    public float forceAtEnd;
    public float railsOffset;
    public float extraScale;
    public float triggerRadius;
    public string vehicleTag = "vehicle";
    public bool modifyMovementSpeedEnabled = true;

    /// <summary>Multiples of <see cref="movementSpeed"/> that forward and back reach, and how fast.</summary>
    public float maxMovementSpeed = 2;
    public float minMovementSpeed = 0.1f;
    public float modifyMovementSpeed = 5;
    public List<wayPointsInfo> wayPoints = [];
    public SceneObject wayPointElement;
    public bool showGizmo;
    public Color gizmoLabelColor = new(0, 0, 0, 1);
    public float gizmoRadius;
    public bool useHandleForVertex;
    public float handleRadius;
    public Color handleGizmoColor;
    public bool showVertexHandles;

    public bool inside;
    public bool moving;
    public SceneObject currentVehicle;
    public SceneObject currentvehicleCamera;
    public Routine movement;
    public vehicleHUDManager currentVehicleHUDManager;
    public hoverBoardController currentHoverBoardController;
    public float currentVerticalDirection;
    public float speedMultiplier = 1;
    public float currentMovementSpeed;
    public int i;

    /// <summary>Seconds after a release in which the same board is not taken again.</summary>
    const float RecaptureDelay = 0.7f;

    public class wayPointsInfo
    {
        public string Name = "";
        public Transform wayPoint;

        /// <summary>Its forward points along the rail to the next waypoint.</summary>
        public Transform direction;
        public CapsuleCollider trigger;
        public SceneObject railMesh;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var vehicle = other.Body != null ? other.Body.Object : other.Object;
        if (inside || vehicle.Tag != vehicleTag)
            return;

        var board = vehicle.Get<hoverBoardController>();
        var hub = vehicle.Get<vehicleHUDManager>();
        if (board == null || hub == null || !hub.isVehicleBeingDriven())
            return;
        float released = board.getLastTimeReleasedFromWaypoint();
        if (released > 0 && !board.isUsingHoverBoardWaypoint() && Time.Now < released + RecaptureDelay)
            return;

        (currentVehicle, currentVehicleHUDManager, currentHoverBoardController) = (vehicle, hub, board);
        currentvehicleCamera = hub.vehicleCameraManager != null ? hub.vehicleCameraManager.Object : null;
        pickOrReleaseVehicle(true, false);
        Stop(movement);
        movement = Run(MoveAlong());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == "Player" && inside && !moving)
            pickOrReleaseVehicle(false, false);
    }

    /// <summary>Takes the board over, or lets it go; letting go at the end pushes it on along its nose.</summary>
    public void pickOrReleaseVehicle(bool state, bool auto)
    {
        inside = state;
        if (currentVehicle == null)
            return;

        currentVehicle.Send("enterOrExitFromWayPoint", state);
        currentVehicle.Send("receiveWayPoints", this);
        if (currentvehicleCamera != null)
            currentvehicleCamera.Send("startOrStopFollowVehiclePosition", !state);
        if (state)
            return;

        Stop(movement);
        moving = false;
        if (auto && currentVehicle.Get<Body>() is { } body)
            body.AddForce(currentVehicle.Transform.Forward * (body.Mass * forceAtEnd), ForceMode.Impulse);
        currentVehicle = null;
        currentvehicleCamera = null;
    }

    IEnumerator<Wait> MoveAlong()
    {
        moving = true;
        var board = currentVehicle.Transform;
        int start = NearestWayPoint(board.Position);
        if (start >= 0)
        {
            var from = wayPoints[start];
            var away = (board.Position - from.wayPoint.Position).Normalized;
            if (Vec3.Dot(away, from.direction.Forward) > 0)
                start++;
        }

        var target = Heading(wayPoints[Math.Clamp(start - 1, 0, Math.Max(0, wayPoints.Count - 1))], board);
        for (int index = Math.Max(start, 0); start >= 0 && index < wayPoints.Count; index++)
        {
            var marker = wayPoints[index].direction;
            var goal = index == wayPoints.Count - 1 ? marker.Position + marker.Forward * 2 : marker.Position;
            while (Vec3.Distance(board.Position, goal) > 0.01f)
            {
                float dt = Time.Delta;
                if (modifyMovementSpeedEnabled)
                {
                    currentVerticalDirection = currentHoverBoardController.getVerticalAxis();
                    float wanted =
                        currentVerticalDirection > 0 ? maxMovementSpeed
                        : currentVerticalDirection < 0 ? minMovementSpeed
                        : 1;
                    speedMultiplier = Maths.Lerp(speedMultiplier, wanted, Maths.Clamp01(dt * modifyMovementSpeed));
                }
                currentMovementSpeed = speedMultiplier * movementSpeed;
                float step = dt * currentMovementSpeed;
                board.Position = Vec3.MoveTowards(board.Position, goal, step);
                board.Rotation = Quat.Slerp(board.Rotation, target, step);
                if (currentvehicleCamera != null)
                    currentvehicleCamera.Transform.Position = Vec3.MoveTowards(
                        currentvehicleCamera.Transform.Position,
                        goal,
                        step
                    );
                yield return Wait.Frame;
            }
            target = Heading(wayPoints[index], board);
        }

        moving = false;
        pickOrReleaseVehicle(false, true);
    }

    Quat Heading(wayPointsInfo point, Transform board) =>
        Quat.Euler(point.direction.EulerAngles + board.Up * extraRotation);

    /// <summary>The waypoint nearest to a point; of two as near, the first.</summary>
    int NearestWayPoint(Vec3 point)
    {
        int nearest = -1;
        float best = float.PositiveInfinity;
        for (i = 0; i < wayPoints.Count; i++)
        {
            float distance = Vec3.Distance(point, wayPoints[i].wayPoint.Position);
            if (distance < best)
                (best, nearest) = (distance, i);
        }
        return nearest;
    }

    /// <summary>
    /// Lays the rail out from its waypoints: each marker looks at the next and stretches to reach it, the last looks
    /// on away from the one before, the triggers take their radius and the rail meshes their height.
    /// </summary>
    public void shapeRail()
    {
        for (int index = 0; index < wayPoints.Count; index++)
        {
            var point = wayPoints[index];
            var marker = point.direction;
            if (index + 1 < wayPoints.Count)
            {
                var next = wayPoints[index + 1].wayPoint.Position;
                float distance = Vec3.Distance(marker.Position, next);
                marker.Rotation = Quat.LookRotation(next - marker.Position);
                marker.LocalScale = new(1, 1, distance + distance * extraScale);
            }
            else if (index > 0)
            {
                marker.Rotation = Quat.LookRotation(marker.Position - wayPoints[index - 1].wayPoint.Position);
                marker.LocalScale = Vec3.One;
            }
            if (point.trigger != null)
                point.trigger.Radius = triggerRadius;
            if (point.railMesh != null)
            {
                var local = point.railMesh.Transform.LocalPosition;
                point.railMesh.Transform.LocalPosition = new(local.X, railsOffset, local.Z);
            }
        }
    }

    /// <summary>A new waypoint from the template, one unit on from the last along its forward, named by its number.</summary>
    public void addNewWayPoint() => addNewWayPointAtIndex(wayPoints.Count);

    public void addNewWayPointAtIndex(int index)
    {
        index = Math.Clamp(index, 0, wayPoints.Count);
        var before = index > 0 ? wayPoints[index - 1].wayPoint : null;
        var position = before != null ? before.Position + before.Forward : Transform.Position;
        var made = wayPointElement != null ? wayPointElement.Copy(Transform) : Object.AddChild("Waypoint");
        made.Transform.Position = position;
        var info = new wayPointsInfo
        {
            wayPoint = made.Transform,
            direction = made.Transform.Children.Count > 0 ? made.Transform.Children[0] : made.Transform,
            trigger = made.GetInChildren<CapsuleCollider>(includeInactive: true),
        };
        wayPoints.Insert(index, info);
        renameAllWaypoints();
    }

    public void removeWaypoint(int index)
    {
        if (index < 0 || index >= wayPoints.Count)
            return;
        wayPoints[index].wayPoint.Object.Destroy();
        wayPoints.RemoveAt(index);
        renameAllWaypoints();
    }

    /// <summary>Names each waypoint by its number from 1, in three digits, and orders them so under the rail.</summary>
    public void renameAllWaypoints()
    {
        for (int index = 0; index < wayPoints.Count; index++)
        {
            var point = wayPoints[index];
            point.Name = point.wayPoint.Object.Name = (index + 1).ToString(
                "000",
                System.Globalization.CultureInfo.InvariantCulture
            );
            point.wayPoint.SiblingIndex = index;
        }
    }
}
