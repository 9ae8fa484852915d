namespace Tavrin.Movement;

/// <summary>An ordered path of points in the scene, walked in list order by whoever is handed it.</summary>
public class simpleWaypointSystem : Component
{
    /// <summary>The path itself, shared with its user rather than copied. It may be empty.</summary>
    public List<Transform> wayPoints = [];

    /// <summary>Editing aids: kept with the path, drawn by nothing while playing.</summary>
    public bool showGizmo;
    public Color gizmoLabelColor = Color.Black;
    public float gizmoRadius;

    public List<Transform> getWayPoints() => wayPoints;
}
