namespace Tavrin.SceneTools;

/// <summary>Puts objects at one place, at start or on request.</summary>
public class setInitialPositionAtGameStart : Component
{
    const float Clearance = 0.1f;

    public bool setInitialPositionEnabled;
    public List<Transform> objectsToMoveList = [];

    /// <summary>A world position and Euler angles, unless a transform gives them.</summary>
    public Vec3 positionOffset;
    public Vec3 rotationOffset;
    public bool useCustomTransform;
    public Transform customTransform;

    /// <summary>Drops the place to just above the surface below it.</summary>
    public bool adjustObjectToSurface;
    public LayerMask layerToPlaceElements;

    // How the place is drawn while editing; the game draws none of it.
    public bool showGizmo;
    public Color gizmoColor = Color.Green;
    public float gizmoArrowLength = 1;
    public float gizmoArrowAngle = 20;
    public Color gizmoArrowColor = Color.White;
    public float arrowLength = 3;

    RayHit hit;

    protected override void OnStart()
    {
        if (setInitialPositionEnabled)
            setInitialPosition();
    }

    public void setInitialPosition()
    {
        var (position, rotation) = useCustomTransform
            ? (customTransform.Position, customTransform.Rotation)
            : (positionOffset, Quat.Euler(rotationOffset));
        if (
            adjustObjectToSurface
            && Physics.Raycast(position, Vec3.Down, out hit, float.PositiveInfinity, layerToPlaceElements)
        )
            position = hit.Point + Vec3.Up * Clearance;

        foreach (var moved in objectsToMoveList)
        {
            moved.SetPose(position, rotation);
            moved.SkipBlending();
        }
    }
}
