/*
 * Casts a ray for a landing spot and lays the mark flat on the surface it hits, or hides the mark
 * when there is none. updateLandMark does the placing and relies on FindLandingSpot, which also
 * records its probe in the public fields. The mark and its two spinning parts must be assigned
 * before updateLandMark runs.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// The mark that shows where an airborne character will come down.
public partial class playerController
{
    public bool useLandMark;
    public float maxLandDistance;
    public float minDistanceShowLandMark;
    public SceneObject landMark;

    /// <summary>Two parts of the mark that spin against each other.</summary>
    public Transform landMark1,
        landMark2;

    /// <summary>In zero gravity, mark the surface ahead.</summary>
    public bool useGravityDirectionLandMark;
    public Transform forwardSurfaceRayPosition;
    public float maxDistanceToAdjust;

    /// <summary>The last probe for a landing spot, and how the mark was turned to it.</summary>
    public Vec3 landMarkRayPosition,
        landMarkRayDirection,
        landMarkForwardDirection;
    public float currentMaxLandDistance;
    public Quat landMarkTargetRotation = Quat.Identity;

    public void setUseLandMarkState(bool state)
    {
        useLandMark = state;
        if (!state && landMark != null)
            landMark.Active = false;
    }

    void PutLandMarkAway()
    {
        if (!useLandMark)
            return;

        landMark.Active = false;
        // Detached, so the mark no longer moves with its former parent.
        landMark.Transform.SetParent(null);
    }

    void updateLandMark()
    {
        // The search comes last, so no ray is cast, and the probe fields keep their old values,
        // when an earlier test already hides the mark.
        if (playerOnGround || !canMove || flyModeActive || swimModeActive || !FindLandingSpot(out var spot))
        {
            landMark.Active = false;
            return;
        }

        landMark.Active = true;
        landMarkForwardDirection = Vec3.Cross(landMark.Transform.Right, spot.Normal);
        landMarkTargetRotation = landMark.Transform.AlignedTo(spot.Normal);
        // Raised slightly along the normal so that it does not coincide with the surface.
        landMark.Transform.SetPose(spot.Point + spot.Normal * 0.08f, landMarkTargetRotation);
        landMark1.Rotate(0, 100 * currentUpdateDeltaTime, 0);
        landMark2.Rotate(0, -100 * currentUpdateDeltaTime, 0);
    }

    bool FindLandingSpot(out RayHit spot)
    {
        // Later cases override earlier ones. Searching for a surface changes origin and direction
        // but keeps maxLandDistance, while zero gravity replaces all three.
        var (origin, direction, reach) = (Transform.Position, -Transform.Up, maxLandDistance);
        if (gravityManager.isPlayerSearchingGravitySurface())
            (origin, direction) = (mainCameraTransform.Position, mainCameraTransform.Forward);
        if (zeroGravityModeOn && useGravityDirectionLandMark)
        {
            var eye = firstPersonActive ? mainCameraTransform : forwardSurfaceRayPosition;
            (origin, direction, reach) = (eye.Position, eye.Forward, maxDistanceToAdjust);
        }

        (landMarkRayPosition, landMarkRayDirection, currentMaxLandDistance) = (origin, direction, reach);
        // Distance counts from the chosen origin, so with a minimum of 2 a hit at 1.5 shows no
        // mark.
        return Physics.Raycast(origin, direction, out spot, reach, layer, triggers: false)
            && spot.Distance >= minDistanceShowLandMark;
    }
}
