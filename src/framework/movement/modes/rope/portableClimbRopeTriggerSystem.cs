namespace Tavrin.Movement;

/// <summary>
/// A rope that can be set down anywhere: it hangs from where it was placed to the ground below, or, placed near the
/// ground, reaches up to the ceiling, and places its rope's end points to match. It can refuse a place it cannot hang in.
/// </summary>
public class portableClimbRopeTriggerSystem : Component
{
    /// <summary>Hangs straight down the world's vertical, else along the forward of <see cref="customRaycastDirection"/>.</summary>
    public bool useDownRaycastDirection;
    public LayerMask raycastLayermask;
    public float maxRaycastDistance;

    /// <summary>The ray that finds the bottom has no length limit.</summary>
    public bool adjustRopeEndToAnyDistance;
    public bool activateOnStart;

    /// <summary>Looks for a surface within <see cref="raycastRadius"/> before hanging.</summary>
    public bool checkSurfaceLayer;
    public float raycastRadius;
    public bool destroyObjectIfSurfaceNotFound;
    public bool checkSurfaceInclination;

    /// <summary>Degrees from level beyond which a surface is too steep to hang from.</summary>
    public float maxSurfaceInclination;
    public bool showDebugPrint;
    public climbRopeTriggerSystem mainClimbRopeTriggerSystem;

    /// <summary>The rope that is seen, stretched along its own Z axis.</summary>
    public Transform ropePivotTransform;
    public Transform customRaycastDirection;

    RayHit hit;
    readonly List<Collider> surfaces = [];

    protected override void OnStart()
    {
        if (activateOnStart)
            activateClimbRopeTrigger();
    }

    /// <summary>Hangs the rope from where it is.</summary>
    public void activateClimbRopeTrigger()
    {
        CheckSurface();

        var position = Transform.Position;
        var down = useDownRaycastDirection ? Vec3.Down : customRaycastDirection.Forward;
        float reach = adjustRopeEndToAnyDistance ? float.PositiveInfinity : maxRaycastDistance;
        bool found = Physics.Raycast(position, down, out hit, reach, raycastLayermask, false);
        var bottomPoint = found ? hit.Point : position + Vec3.Down * maxRaycastDistance;

        var top = mainClimbRopeTriggerSystem.topTransform;
        var bottom = mainClimbRopeTriggerSystem.bottomTransform;
        top.Position = position;
        bottom.Position = bottomPoint;
        float sign = 1;

        // Set down near the floor, the rope reaches up to whatever is overhead instead.
        if (found && hit.Distance < 3)
        {
            top.Position = Physics.Raycast(position, Vec3.Up, out hit, reach, raycastLayermask, false)
                ? hit.Point
                : position + Vec3.Up * maxRaycastDistance;
            sign = -1;
        }

        float length = Vec3.Distance(top.Position, bottom.Position);
        ropePivotTransform.LocalScale = new(1, 1, sign * (length + 0.01f * length + 0.5f));
        ropePivotTransform.LookAt(bottom.Position);

        // The climbable stretch stops short of both ends.
        bottom.Position += Vec3.Up * 0.5f;
        top.Position += Vec3.Down * 2;
    }

    void CheckSurface()
    {
        if (checkSurfaceLayer)
            PortableFit.CheckSurface(
                this,
                raycastRadius,
                raycastLayermask,
                destroyObjectIfSurfaceNotFound,
                checkSurfaceInclination,
                angle => angle > maxSurfaceInclination,
                showDebugPrint,
                "portacle climb rope trigger system, destroy rope",
                surfaces
            );
    }
}
