namespace Tavrin.Movement;

/// <summary>An ordered path of points.</summary>
public class simpleWaypointSystem : Component
{
    /// <summary>Shared with whoever walks the path, not copied.</summary>
    public List<Transform> wayPoints = [];

    public List<Transform> getWayPoints() => wayPoints;
}
