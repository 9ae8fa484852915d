namespace Tavrin.AI;

/// <summary>A route: one or more rounds of way points, and the commands that lay them out.</summary>
public class AIWayPointPatrol : Component
{
    public class patrolElementInfo
    {
        public string name = "";
        public Transform patrolTransform;

        /// <summary>In walking order.</summary>
        public List<Transform> wayPoints = [];
    }

    public List<patrolElementInfo> patrolList = [];

    /// <summary>Seconds at each point, for walkers that have no wait of their own.</summary>
    public float waitTimeBetweenPoints;

    /// <summary>The ground that <see cref="adjustWayPoints"/> puts the points above, and how high.</summary>
    public LayerMask layerMask;
    public float surfaceAdjusmentOffset = 0.1f;

    /// <summary>Where a new round or point goes, in the axes of the last one.</summary>
    public Vec3 newWaypointOffset;

    public void addNewPatrol()
    {
        int number = patrolList.Count + 1;
        var holder = AddAfter(patrolList.LastOrDefault()?.patrolTransform, Transform, $"Patrol_{number}");
        patrolList.Add(new() { name = $"Patrol {number}", patrolTransform = holder });
    }

    public Transform addNewWayPoint(int patrolIndex)
    {
        var (holder, points) = (patrolList[patrolIndex].patrolTransform, patrolList[patrolIndex].wayPoints);
        points.Add(AddAfter(points.LastOrDefault(), holder, (points.Count + 1).ToText()));
        return points[^1];
    }

    public void removeWaypoint(int patrolIndex, int pointIndex)
    {
        patrolList[patrolIndex].wayPoints[pointIndex].Object.DestroyNow();
        patrolList[patrolIndex].wayPoints.RemoveAt(pointIndex);
    }

    /// <summary>Removes a whole round.</summary>
    public void clearWayPoint(int patrolIndex)
    {
        patrolList[patrolIndex].patrolTransform.Object.DestroyNow();
        patrolList.RemoveAt(patrolIndex);
    }

    public void clearPatrolList()
    {
        while (patrolList.Count > 0)
            clearWayPoint(0);
    }

    /// <summary>Lowers each point to the ground beneath it.</summary>
    public void adjustWayPoints()
    {
        foreach (var point in patrolList.SelectMany(static patrol => patrol.wayPoints))
            if (Physics.Raycast(point.Position, -point.Up, out var ground, layers: layerMask, triggers: false))
                point.Position = ground.Point + point.Up * surfaceAdjusmentOffset;
    }

    Transform AddAfter(Transform last, Transform parent, string name)
    {
        var added = parent.Object.AddChild(name).Transform;
        if (last != null)
            added.Position = last.Position + last.DirectionToWorld(newWaypointOffset);
        return added;
    }
}
