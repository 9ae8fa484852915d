namespace Tavrin.Movement;

/// <summary>
/// A balance beam that can be set against a wall: it fastens itself there and spans to the surface opposite, placing
/// the end points that its path uses. It can refuse a place it cannot span.
/// </summary>
public class portableWalkOnBalanceTriggerSystem : Component
{
    public LayerMask raycastLayermask;
    public float maxRaycastDistance;

    /// <summary>The ray that finds the far end has no length limit.</summary>
    public bool adjustEndToAnyDistance;
    public bool activateOnStart;
    public bool checkSurfaceLayer;
    public float raycastRadius;
    public bool destroyObjectIfSurfaceNotFound;
    public bool checkSurfaceInclination;

    /// <summary>Degrees from level below which a surface is too flat to fasten to.</summary>
    public float minSurfaceInclination;
    public bool showDebugPrint;

    /// <summary>The beam that is seen, stretched along its own Z axis.</summary>
    public Transform pivotTransform;

    /// <summary>The beam's two ends: the waypoints of its path.</summary>
    public Transform startTransform;
    public Transform endTransform;

    RayHit hit;
    readonly List<Collider> surfaces = [];

    protected override void OnStart()
    {
        if (activateOnStart)
            activateWalkOnBalanceTrigger();
    }

    /// <summary>Fastens the beam to the wall ahead and spans it across.</summary>
    public void activateWalkOnBalanceTrigger()
    {
        CheckSurface();

        if (
            Physics.Raycast(Transform.Position, Transform.Forward, out hit, maxRaycastDistance, raycastLayermask, false)
        )
        {
            FastenTo(hit);
            Transform.Rotation = Quat.Euler(0, Transform.EulerAngles.Y, 0);
        }
        else
            FastenToNearby();

        var position = Transform.Position;
        float reach = adjustEndToAnyDistance ? float.PositiveInfinity : maxRaycastDistance;
        var end = Physics.Raycast(position, Transform.Forward, out hit, reach, raycastLayermask, false)
            ? hit.Point
            : position + Transform.Forward * maxRaycastDistance;

        startTransform.Position = position;
        endTransform.Position = end;
        float length = Vec3.Distance(position, end);
        pivotTransform.LocalScale = new(1, 1, length + 0.01f * length + 0.5f);
    }

    void FastenTo(RayHit surface)
    {
        Transform.Rotation = Quat.LookRotation(surface.Normal);
        Transform.Position = surface.Point + surface.Normal * 0.1f;
    }

    void FastenToNearby()
    {
        var position = Transform.Position;
        Physics.OverlapSphere(position, raycastRadius, surfaces, LayerMask.All);
        foreach (var surface in surfaces)
        {
            var towards = surface.Transform.Position - position;
            if (Physics.Raycast(position, towards, out hit, towards.Length + 1, raycastLayermask, false))
            {
                FastenTo(hit);
                return;
            }
        }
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
                angle => angle < minSurfaceInclination,
                showDebugPrint,
                "portacle walk on balance trigger system, destroy object",
                surfaces
            );
    }
}
