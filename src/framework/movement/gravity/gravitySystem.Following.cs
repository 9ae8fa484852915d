/*
 * Turns the character and its camera rig a little each frame so that their up follows the normal
 * of the surface they walk on. TrackSurfaceBelow decides whether a surface is held on to and sets
 * recalculatingSurface, which ShouldFollowSurface reads. FollowSurface then picks a surface by
 * ray, keeps its normal in surfaceNormal, passes a normal eased toward it to AdoptNormal, and
 * eases body and camera onto currentNormal. FinishTurn writes surfaceNormal too, so following
 * resumes from the normal on which a turn ended.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Walking round curved and moving surfaces, with gravity following their normal.
public partial class gravitySystem
{
    public string tagForCircumnavigate = "sphere";
    public float circumnavigateRotationSpeed = 10;

    /// <summary>Follow such surfaces always, not only under changed gravity.</summary>
    public bool circumnavigateCurrentSurfaceActive;
    public bool checkCircumnavigateSurfaceOnZeroGravity = true;
    public bool useLerpRotation;

    /// <summary>How far below an airborne character the surface is still followed.</summary>
    public float raycastDistanceToCheckBelowPlayer = 10;
    public bool useInfiniteRaycastDistanceToCheckBelowPlayer;

    /// <summary>Carries the two ray transforms below, and is turned to the way the character walks.</summary>
    public Transform gravityAdherenceRaycastParent;

    /// <summary>At a ledge, wrap round onto the face below it.</summary>
    public bool checkSurfaceBelowLedge;
    public Transform surfaceBelowRaycastTransform;
    public float surfaceBelowLedgeRaycastDistance = 3;
    public float belowLedgeRotationSpeed = 10;

    /// <summary>At a wall, step up onto it.</summary>
    public bool checkSurfaceInFront;
    public Transform surfaceInFrontRaycastTransform;
    public float surfaceInFrontRaycastDistance = 0.5f;
    public float surfaceInFrontRotationSpeed = 10;

    public bool circumnavigableSurfaceFound;

    /// <summary>The normal is being taken from the surface, frame by frame.</summary>
    public bool recalculatingSurface;

    /// <summary>
    /// The last accepted normal. It outlives a ray that misses or a hit that is refused, so the
    /// easing goes on toward it.
    /// </summary>
    Vec3 surfaceNormal;

    Vec3 AboveFeet => Transform.Position + Transform.Up * 0.1f;
    bool HoldsOnToSurface => circumnavigableSurfaceFound || playerIsChildOfParentActive;
    /// <summary>
    /// A rise, a search flight and a turn onto a normal each drive the body themselves, so
    /// following waits until none is under way.
    /// </summary>
    bool ShouldFollowSurface => recalculatingSurface && HoldsOnToSurface && !(lifting || searchingSurface || rotating);

    bool FollowsSurfaces =>
        gravityPowerActive
        || circumnavigateCurrentSurfaceActive
        || (zeroGravityModeOn && checkCircumnavigateSurfaceOnZeroGravity);

    public bool isCurcumnavigating() => circumnavigableSurfaceFound;

    public void setCheckSurfaceInFrontState(bool state) => checkSurfaceInFront = state;

    public void setCheckSurfaceBelowLedgeState(bool state) => checkSurfaceBelowLedge = state;

    /// <summary>
    /// Switching off drops the hold at once, but TrackUnderChangedGravity can set both flags again
    /// while the gravity power or zero gravity keeps FollowsSurfaces true.
    /// </summary>
    public void setCircumnavigateSurfaceState(bool state)
    {
        circumnavigateCurrentSurfaceActive = state;
        if (state)
            return;

        circumnavigableSurfaceFound = recalculatingSurface = false;
        if (playerIsChildOfParentActive)
            removeParent();
    }

    void FollowSurface()
    {
        var (found, rate) = FindSurfaceToFollow();
        if (found is { } surface)
            TakeNormalOf(surface);
        else if (playerIsChildOfParentActive)
            removeParent();

        // Floating off the ground, the normal and the parent have been brought up to date above,
        // but nothing is turned.
        if (IsFloating && !onGround)
            return;

        // The part of the remaining angle closed this frame: a rate of 10 over 0.02 seconds gives
        // 0.2. It is applied to the normal and then again to the body, which therefore trails the
        // eased normal.
        float share = rate * Time.Delta;
        AdoptNormal(
            useLerpRotation
                ? Vec3.Lerp(currentNormal, surfaceNormal, share)
                : Vec3.Slerp(currentNormal, surfaceNormal, share)
        );
        EaseOntoNormal(Transform, share);
        EaseOntoNormal(CameraRig, share);
    }

    /// <summary>A wall in front wins over the face below a ledge, and that over the ground.</summary>
    (RayHit? Surface, float Rate) FindSurfaceToFollow()
    {
        var down = -Transform.Up;
        if (checkSurfaceBelowLedge || checkSurfaceInFront)
        {
            // Has to come before both probes, because it also turns the parent that carries their
            // transforms.
            var ahead = AimProbes();
            if (FindsWallInFront(out var wall))
                return (wall, surfaceInFrontRotationSpeed);

            var ledgeRay = surfaceBelowRaycastTransform;
            // A ledge is where no ground lies within 1 unit below the point ahead. If the ledge
            // ray misses as well, the search falls through to the ground ray.
            if (checkSurfaceBelowLedge && !Cast(ahead, down, 1, out _))
                if (Cast(ledgeRay.Position, ledgeRay.Forward, surfaceBelowLedgeRaycastDistance, out var face))
                    return (face, belowLedgeRotationSpeed);
        }

        // Measured from 0.1 above the feet, so 0.5 ends 0.4 below them. The long reaches apply
        // only in the air and not floating.
        float reach =
            onGround || IsFloating ? 0.5f
            : useInfiniteRaycastDistanceToCheckBelowPlayer ? 1000
            : raycastDistanceToCheckBelowPlayer;
        return (Cast(AboveFeet, down, reach, out var ground) ? ground : null, circumnavigateRotationSpeed);
    }

    /// <returns>A point just ahead of the feet.</returns>
    Vec3 AimProbes()
    {
        // When not looking the camera's way, straight ahead stands in for the keys and the yaw is
        // 0. The move is not normalized: with no input the point stays over the feet, while axes
        // of (1, 1) put it about 0.28 away.
        var axes = Motor.isLookingInCameraDirection() ? Motor.rawAxisValues : Vec2.Up;
        var move = Transform.Forward * axes.Y + Transform.Right * axes.X;
        gravityAdherenceRaycastParent.LocalRotation = Quat.Euler(
            0,
            Vec3.SignedAngle(Transform.Forward, move, Transform.Up),
            0
        );
        return AboveFeet + move * 0.2f;
    }

    bool FindsWallInFront(out RayHit wall)
    {
        wall = default;
        var ray = surfaceInFrontRaycastTransform;
        return checkSurfaceInFront && Cast(ray.Position, ray.Forward, surfaceInFrontRaycastDistance, out wall);
    }

    void TakeNormalOf(in RayHit surface)
    {
        bool moving = surface.Object.HasTag(tagForMovingObjects);
        // A refused hit changes nothing: the old normal and the present parent both stay.
        if (!surface.IsScenery || !(moving || surface.Object.HasTag(tagForCircumnavigate)))
            return;

        surfaceNormal = surface.Normal;
        if (moving && !playerIsChildOfParentActive)
            addParent(surface.Object);
    }

    void EaseOntoNormal(Transform part, float share)
    {
        var aligned = part.AlignedTo(currentNormal);
        part.Rotation = useLerpRotation
            ? Quat.Lerp(part.Rotation, aligned, share)
            : Quat.Slerp(part.Rotation, aligned, share);
    }
}
