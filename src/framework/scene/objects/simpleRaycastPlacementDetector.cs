namespace Tavrin.SceneTools;

/// <summary>Snaps an object onto the surface in front of a pointer, facing out of it.</summary>
public class simpleRaycastPlacementDetector : Component
{
    public LayerMask raycastLayermask;
    public bool placementEnabled = true;
    public float raycastDistance = 2;

    /// <summary>The ray's origin and direction.</summary>
    public Transform raycastDirection;

    /// <summary>The object placed.</summary>
    public Transform mainTransform;
    public RayHit hit;

    public void activePlacement()
    {
        if (
            !placementEnabled
            || !Physics.Raycast(
                raycastDirection.Position,
                raycastDirection.Forward,
                out hit,
                raycastDistance,
                layers: raycastLayermask
            )
        )
            return;

        mainTransform.Rotation = Quat.LookRotation(hit.Normal);
        mainTransform.Position = hit.Point + hit.Normal * 0.1f;
    }
}
