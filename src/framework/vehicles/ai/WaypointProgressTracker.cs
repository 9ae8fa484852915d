using Tavrin.Core;

namespace Tavrin.Vehicles;

/// <summary>
/// Keeps a target a little ahead of the vehicle along a circuit, further ahead the faster it goes, and counts how far
/// round the vehicle has come. The vehicle's AI driver steers for the target.
/// </summary>
public class WaypointProgressTracker : Component
{
    public enum ProgressStyle
    {
        SmoothAlongRoute,
        PointToPoint,
    }

    public WaypointCircuit circuit;

    /// <summary>How far ahead the target is put: this many units, plus the factor times the speed.</summary>
    public float lookAheadForTargetOffset = 5;
    public float lookAheadForTargetFactor = 0.1f;

    /// <summary>How far ahead the target's facing is taken from, likewise.</summary>
    public float lookAheadForSpeedOffset = 10;
    public float lookAheadForSpeedFactor = 0.2f;
    public ProgressStyle progressStyle = ProgressStyle.SmoothAlongRoute;

    /// <summary>From point to point, the target moves on once the vehicle is this near.</summary>
    public float pointToPointThreshold = 4;

    public WaypointCircuit.RoutePoint targetPoint { get; private set; }
    public WaypointCircuit.RoutePoint speedPoint { get; private set; }
    public WaypointCircuit.RoutePoint progressPoint { get; private set; }

    public Transform target;

    /// <summary>Units along the route that the vehicle has come.</summary>
    public float progressDistance;
    public int progressNum;
    public Vec3 lastPosition;

    /// <summary>Units a second.</summary>
    public float speed;
    public vehicleAINavMesh vehicleAI;

    protected override void OnStart()
    {
        target = new SceneObject($"{Object.Name} Waypoint Target").Transform;
        Reset();
        vehicleAI = vehicleAI.Or(Get<vehicleAINavMesh>());
        if (vehicleAI != null)
            vehicleAI.SetTarget(target);
    }

    /// <summary>Puts the target at the start: on the current waypoint, or on the vehicle.</summary>
    public void Reset()
    {
        if (progressStyle == ProgressStyle.PointToPoint)
        {
            var waypoint = circuit.waypointList[progressNum];
            target.SetPose(waypoint.Position, waypoint.Rotation);
        }
        else
            target.SetPose(Transform.Position, Transform.Rotation);
    }

    protected override void OnFrame()
    {
        if (progressStyle == ProgressStyle.SmoothAlongRoute)
            FollowRoute();
        else
            FollowPoints();
        lastPosition = Transform.Position;
    }

    void FollowRoute()
    {
        if (Time.Delta > 0)
            speed = Maths.Lerp(
                speed,
                (lastPosition - Transform.Position).Length / Time.Delta,
                Maths.Clamp01(Time.Delta)
            );
        target.Position = circuit
            .GetRoutePoint(progressDistance + lookAheadForTargetOffset + lookAheadForTargetFactor * speed)
            .position;
        target.Rotation = Quat.LookRotation(
            circuit
                .GetRoutePoint(progressDistance + lookAheadForSpeedOffset + lookAheadForSpeedFactor * speed)
                .direction
        );
        Advance(halve: true);
    }

    void FollowPoints()
    {
        if ((target.Position - Transform.Position).Length < pointToPointThreshold)
        {
            progressNum = (progressNum + 1) % circuit.waypointList.Count;
            var waypoint = circuit.waypointList[progressNum];
            target.SetPose(waypoint.Position, waypoint.Rotation);
        }
        Advance(halve: false);
    }

    // Once the vehicle is past the progress point, the point moves on.
    void Advance(bool halve)
    {
        progressPoint = circuit.GetRoutePoint(progressDistance);
        var delta = progressPoint.position - Transform.Position;
        if (Vec3.Dot(delta, progressPoint.direction) < 0)
            progressDistance += delta.Length * (halve ? 0.5f : 1);
    }
}
