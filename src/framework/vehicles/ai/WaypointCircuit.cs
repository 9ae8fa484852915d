namespace Tavrin.Vehicles;

/// <summary>
/// A closed route through an ordered list of waypoints, from the last back to the first, smoothed into a curve. It
/// keeps the length along the route at each waypoint, so that a distance can be turned into a point.
/// </summary>
public class WaypointCircuit : Component
{
    /// <summary>At least two, in driving order.</summary>
    public List<Transform> waypointList = [];
    public bool smoothRoute = true;
    public int editorVisualisationSubsteps = 100;
    public bool showGizmo;
    public Color gizmoLabelColor = Color.White;
    public bool useHandleForVertex;
    public Color handleGizmoColor = Color.White;
    public float gizmoRadius;
    public float handleRadius;

    public int numPoints;

    /// <summary>The waypoints' positions, the first repeated at the end.</summary>
    public Vec3[] points = [];

    /// <summary>The length along the route at each of <see cref="points"/>; the last is the whole loop.</summary>
    public float[] distances = [];

    // The points and the blend of the last query
    public int p0n;
    public int p1n;
    public int p2n;
    public int p3n;
    public float i;
    public Vec3 P0;
    public Vec3 P1;
    public Vec3 P2;
    public Vec3 P3;

    public float Length { get; set; }

    /// <summary>A point on the route, and the way the route runs there.</summary>
    public struct RoutePoint(Vec3 position, Vec3 direction)
    {
        public Vec3 position = position;
        public Vec3 direction = direction;
    }

    protected override void OnCreate() => CachePositionsAndDistances();

    /// <summary>Measures the route; a route of fewer than two waypoints is left unmeasured.</summary>
    public void CachePositionsAndDistances()
    {
        int count = waypointList.Count;
        if (count < 2)
            return;

        points = new Vec3[count + 1];
        distances = new float[count + 1];
        float accumulated = 0;
        for (int k = 0; k <= count; k++)
        {
            var a = waypointList[k % count];
            var b = waypointList[(k + 1) % count];
            if (a == null || b == null)
                continue;

            points[k] = a.Position;
            distances[k] = accumulated;
            accumulated += Vec3.Distance(a.Position, b.Position);
        }
    }

    public RoutePoint GetRoutePoint(float dist)
    {
        var p1 = GetRoutePosition(dist);
        var p2 = GetRoutePosition(dist + 0.1f);
        return new(p1, (p2 - p1).Normalized);
    }

    public Vec3 GetRoutePosition(float dist)
    {
        numPoints = waypointList.Count;
        if (Length == 0)
            Length = distances[^1];

        dist = Maths.Repeat(dist, Length);
        int point = 0;
        while (distances[point] < dist)
            point++;

        p1n = (point - 1 + numPoints) % numPoints;
        p2n = point;
        i = Maths.InverseLerp(distances[p1n], distances[p2n], dist);
        if (!smoothRoute)
            return Vec3.Lerp(points[p1n], points[p2n], i);

        p0n = (point - 2 + numPoints) % numPoints;
        p2n = point % numPoints;
        p3n = (point + 1) % numPoints;
        (P0, P1, P2, P3) = (points[p0n], points[p1n], points[p2n], points[p3n]);
        return CatmullRom(P0, P1, P2, P3, i);
    }

    public Vec3 CatmullRom(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, float t) =>
        0.5f
        * (
            2 * p1
            + (p2 - p0) * t
            + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t)
            + (3 * p1 - p0 - 3 * p2 + p3) * (t * t * t)
        );

    /// <summary>The waypoint nearest a point, the first of equals; the origin for an empty route.</summary>
    public Vec3 getClosestPosition(Vec3 position)
    {
        Vec3 closest = Vec3.Zero;
        float best = float.PositiveInfinity;
        foreach (var waypoint in waypointList)
        {
            float distance = Vec3.Distance(waypoint.Position, position);
            if (distance < best)
                (best, closest) = (distance, waypoint.Position);
        }
        return closest;
    }

    /// <summary>Appends a waypoint, one unit ahead of the last along its forward, named by its number.</summary>
    public void addNewWayPoint()
    {
        var at = waypointList.Count > 0 ? waypointList[^1] : null;
        var position = at != null ? at.Position + at.Forward : Transform.Position;
        var waypoint = new SceneObject($"{waypointList.Count + 1}");
        waypoint.Transform.SetParent(Transform);
        waypoint.Transform.Position = position;
        waypointList.Add(waypoint.Transform);
        CachePositionsAndDistances();
    }

    /// <summary>Inserts a waypoint after the one at an index, one unit ahead of it.</summary>
    public void addNewWayPointAtIndex(int index)
    {
        var at = waypointList[index];
        var waypoint = new SceneObject($"{index + 2}");
        waypoint.Transform.SetParent(Transform);
        waypoint.Transform.Position = at.Position + at.Forward;
        waypoint.Transform.SiblingIndex = at.SiblingIndex + 1;
        waypointList.Insert(index + 1, waypoint.Transform);
        renameWaypoints();
        CachePositionsAndDistances();
    }

    /// <summary>Names the waypoints by their number along the route, from 1.</summary>
    public void renameWaypoints()
    {
        for (int k = 0; k < waypointList.Count; k++)
            waypointList[k].Object.Name = $"{k + 1}";
    }
}
