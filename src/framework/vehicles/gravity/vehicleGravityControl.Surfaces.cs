/*
 * Finds a surface for the vehicle to land on, keeps its up direction true to curved or moving
 * ground, and turns it between normals. OnFrame drives the work: a search casts a ray each frame
 * until LandOn takes a hit; otherwise WatchFall may begin one in the air, and FollowSurface eases
 * the normal on ground that is held on to. TrackSurfaceBelow comes last and sets parent and
 * following from the object OnStep found below. The steps share currentNormal, which also directs
 * gravity and the ground ray.
 */
using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Vehicles;

// Finding a surface to land on, following curved and moving ones, and turning onto a new normal.
public partial class vehicleGravityControl
{
    /// <summary>
    /// A fall only needs the ray here, as OnStep moves it through moveInTheAir; a flight has to be
    /// moved here, because OnStep returns early while powerActivated is set.
    /// </summary>
    void SearchForSurface()
    {
        if (pivot != null)
            (forwardAxisCamera, rightAxisCamera) = (pivot.Up, pivot.Right);

        Vec3 from,
            direction;
        if (searchingNewSurfaceBelow)
            (from, direction) = (currentPosition, -currentNormal);
        else
        {
            float massShare = mainRigidbody.Mass / settings.massDivider;
            // With the defaults and a mass of 1000 this is 9.8 * 1 * 10 = 98, well over the cap of
            // 40 that moveInTheAir then applies along the way.
            float pull = gravityForce * massShare * settings.speed;
            moveInTheAir(forwardAxisMovement * pull, settings.speed, massShare, forwardAxisMovement);
            (from, direction) = (RayOrigin, forwardAxisMovement);
        }

        if (Cast(from, direction, settings.vehicleRadius, out var surface) && surface.IsScenery)
            LandOn(surface);
    }

    /// <summary>
    /// Clearing powerActivated lets OnStep pull and check the ground again. gravityPowerActive is
    /// left as it is, so changed gravity outlasts the landing.
    /// </summary>
    void LandOn(in RayHit surface)
    {
        searchingSurface = searchingNewSurfaceBelow = searchAround = powerActivated = false;
        // Stopped before rotateToSurface, which saves the velocity it finds, so that a landing has
        // no flight speed to give back.
        mainRigidbody.Velocity = Vec3.Zero;
        if (gravityCenterCollider != null)
            gravityCenterCollider.Enabled = false;
        if (surface.Object.HasTag(settings.tagForCircumnavigate))
            circumnavigableSurfaceFound = true;
        if (surface.Object.HasTag(settings.tagForMovingObjects))
            addParent(surface.Object);
        if (surface.Normal != currentNormal)
            rotateToSurface(surface.Normal, 2);

        UseGravityControl(false);
        EndCameraBoost("StopShake");
    }

    void WatchFall()
    {
        // Falling counts as positive: 12 along the vehicle's own down is a local Y of -12 and a
        // fallSpeed of 12, past both default thresholds of 10.
        float fallSpeed = -Transform.DirectionToLocal(mainRigidbody.Velocity).Y;
        if (checkDownSpeedActive && shakeCameraOnHighFallSpeed && fallSpeed > minSpeedToShakeCamera)
            StartCameraBoost("Regular Gravity Control");

        if (
            !searchNewSurfaceOnHighFallSpeed
            || searchNewSurfaceOnHighFallSpeedPaused
            || fallSpeed <= settings.velocityToSearch
            || searchingNewSurfaceBelow
            || isUsingRegularGravity()
        )
            return;

        if (gravityCenterCollider != null)
            gravityCenterCollider.Enabled = true;
        // searchingSurface makes OnFrame cast; searchingNewSurfaceBelow points that ray down and
        // has OnStep steer and cap the fall, with gravity still pulling.
        searchingNewSurfaceBelow = searchingSurface = true;
        recalculatingSurface = circumnavigableSurfaceFound = false;
        UseGravityControl(true);
    }

    void FollowSurface()
    {
        surfaceFound = false;
        // On the ground the ray is slightly longer than CheckGround's, so a small gap does not
        // lose the surface; in the air it reaches 10.
        float reach = OnGround ? settings.rayDistance + 0.05f : 10;
        if (Cast(RayOrigin, -currentNormal, reach, out var below))
            (surfaceFound, currentSurfaceFound, currentCircumnagivateRotationSpeed) = (
                true,
                below,
                circumnavigateRotationSpeed
            );
        currentUp = Transform.Up;
        if (checkSurfaceBelowLedge)
            CheckLedge();

        if (surfaceFound && currentSurfaceFound.IsScenery)
            TakeNormalOf(currentSurfaceFound);
        else if (!surfaceFound && fatherDetected != null)
            removeParent();

        // Runs even without a new hit, easing on toward the last surfaceNormal. At speed 10 and a
        // frame of 0.02 s the share is 0.2.
        EaseOntoNormal(currentCircumnagivateRotationSpeed * Time.Delta);
        TellController(currentNormal);
    }

    /// <summary>With no ground just ahead, the face below the edge becomes the surface to follow.</summary>
    void CheckLedge()
    {
        var probe = currentPosition + currentUp * 0.1f;
        var velocity = mainRigidbody.Velocity;
        gravityAdherenceRaycastParent.LocalRotation = Quat.Euler(
            0,
            Vec3.SignedAngle(Transform.Forward, velocity, currentUp),
            0
        );
        if (Cast(probe, -currentUp, 1, out _))
            return;

        var ray = surfaceBelowRaycastTransform;
        if (Cast(ray.Position, ray.Forward, surfaceBelowLedgeRaycastDistance, out var face))
            (surfaceFound, currentSurfaceFound, currentCircumnagivateRotationSpeed) = (
                true,
                face,
                belowLedgeRotationSpeed
            );
    }

    /// <summary>
    /// Only tagged surfaces change surfaceNormal; plain scenery leaves the last target in place. A
    /// parent already held is kept here, as replacing it is up to StandOn.
    /// </summary>
    void TakeNormalOf(in RayHit surface)
    {
        bool moving = surface.Object.HasTag(settings.tagForMovingObjects);
        if (!moving && !surface.Object.HasTag(settings.tagForCircumnavigate))
            return;

        surfaceNormal = surface.Normal;
        if (moving && fatherDetected == null)
            addParent(surface.Object);
    }

    void EaseOntoNormal(float share)
    {
        if (useLerpRotation)
        {
            currentNormal = Vec3.Lerp(currentNormal, surfaceNormal, share);
            // Compares the new target with the last accepted one: vehicle and camera take a step
            // only in a frame where it has moved by more than the minimum.
            if (Vec3.Angle(previousNormalDetected, surfaceNormal) <= minAngleDifferenceToAdhereToSurface)
                return;

            previousNormalDetected = surfaceNormal;
            Transform.Rotation = Quat.Lerp(Transform.Rotation, Transform.AlignedTo(currentNormal), share);
            if (vehicleCamera != null)
                vehicleCamera.Rotation = Quat.Lerp(
                    vehicleCamera.Rotation,
                    vehicleCamera.AlignedTo(currentNormal),
                    share
                );
            return;
        }

        currentNormal = Vec3.Slerp(currentNormal, surfaceNormal, share);
        // Here the moving currentNormal is compared. For a target 30 degrees off and a share of
        // 0.2, the first step is 6 degrees, over the default 4, so the turn begins and goes on
        // until currentNormal is within 4 degrees of the target.
        if (Vec3.Angle(currentNormal, previousNormalDetected) > minAngleDifferenceToAdhereToSurface)
        {
            previousNormalDetected = surfaceNormal;
            Transform.Rotation = Quat.Slerp(Transform.Rotation, Transform.AlignedTo(currentNormal), share);
        }
        if (vehicleCamera != null)
            vehicleCamera.Rotation = Quat.Slerp(vehicleCamera.Rotation, vehicleCamera.AlignedTo(currentNormal), share);
    }

    void TrackSurfaceBelow()
    {
        if (!(gravityPowerActive || circumnavigateCurrentSurfaceActive) || SearchesAny)
        {
            circumnavigableSurfaceFound &= !rotating;
            bool ownParent = HUDManager != null && HUDManager.vehicleSetAsChildOfParent;
            if (checkSurfaceBelowOnRegularState && isUsingRegularGravity() && !ownParent)
                TrackUnderRegularGravity();
            return;
        }

        var below = currentObjectBelowVehicle;
        if (below == null)
        {
            previousSurfaceBelowVehicle = null;
            circumnavigableSurfaceFound &= !rotating;
            return;
        }

        circumnavigableSurfaceFound = below.HasTag(settings.tagForCircumnavigate);
        StandOn(below);
        recalculatingSurface = HoldsOnToSurface;
    }

    void TrackUnderRegularGravity()
    {
        var below = currentObjectBelowVehicle;
        if (below != null)
        {
            // Must precede StandOn, which overwrites previousSurfaceBelowVehicle. The time is that
            // of first contact: with 0.5, a surface met at 10.0 and left at 10.2 holds the vehicle
            // until 10.5; one left at 12.0 lets go at once.
            if (below.HasTag(settings.tagForMovingObjects) && below != previousSurfaceBelowVehicle)
                lastTimeParentFound = Time.Now;
            StandOn(below);
            return;
        }

        previousSurfaceBelowVehicle = null;
        if (fatherDetected != null && Time.Now > lastTimeParentFound + timeToSetNullParentOnAir)
            removeParent();
    }

    void StandOn(SceneObject surface)
    {
        // The parent is set only when the surface changes, not on every frame. A surface within
        // the current parent's hierarchy keeps it, so driving across its pieces does not detach
        // the vehicle.
        if (surface.HasTag(settings.tagForMovingObjects))
        {
            if (surface != previousSurfaceBelowVehicle)
                addParent(surface);
        }
        else if (fatherDetected != null && !surface.Transform.IsWithin(fatherDetected.Transform))
            removeParent();

        previousSurfaceBelowVehicle = surface;
    }

    /// <summary>Sets the velocity of a flight or a fall: along its way, steered by the driver, never past its cap.</summary>
    /// <param name="velocity">Where the velocity starts from.</param>
    /// <param name="speedMultiplier">Of the steering.</param>
    /// <param name="massMultiplier">Of the speed-up.</param>
    /// <param name="direction">The way along which the speed is capped.</param>
    public void moveInTheAir(Vec3 velocity, float speedMultiplier, float massMultiplier, Vec3 direction)
    {
        var axes = actionManager != null ? actionManager.getPlayerMovementAxis() : Vec2.Zero;
        (horizontalAxis, verticalAxis) = (axes.X, axes.Y);

        var steer = forwardAxisCamera * verticalAxis + rightAxisCamera * horizontalAxis;
        if (steer.Length > 1)
            steer = steer.Normalized;
        if (steer != Vec3.Zero)
            velocity += steer * settings.speed * (mainRigidbody.Mass / settings.massDivider) * speedMultiplier;
        if (accelerating)
            velocity += forwardAxisMovement * settings.accelerateSpeed * massMultiplier;

        // Measured along the way it caps: measured in the vehicle's up, a fall searched for under turned gravity, whose
        // way is the vehicle's down, had its speed added again on every step past the cap, and sped up without end.
        float along = Vec3.Dot(velocity, direction);
        // Corrects only the part along the way: 98 becomes 98 + (40 - 98) = 40, and the sideways
        // part is untouched.
        velocity += direction * (Math.Clamp(along, -MaxSearchSpeed, MaxSearchSpeed) - along);

        // Approaches the target gradually: a step of 0.02 s closes 4% of the gap.
        mainRigidbody.Velocity = Vec3.Lerp(mainRigidbody.Velocity, velocity, 2 * Time.Delta);
    }

    /// <summary>Turns the vehicle and its camera onto a normal, holding it still, and gives its speed back after.</summary>
    public void rotateToSurface(Vec3 normal, int speed)
    {
        previousVelocity = mainRigidbody.Velocity;
        Restart(ref rotateVehicleCoroutine, TurnOnto(normal, speed, landing: false));
    }

    /// <summary>The smooth turn of a landing aircraft, and of a gravity power acting on every vehicle.</summary>
    public void rotateVehicleToLandSurface(Vec3 normal) =>
        Restart(ref rotateVehicleCoroutine, TurnOnto(normal, 2, landing: true));

    IEnumerator<Wait> TurnOnto(Vec3 normal, float speed, bool landing)
    {
        rotating = true;
        // The new normal applies at once, so gravity and the ground ray already use it while the
        // body is still turning.
        currentNormal = normal;
        TellController(normal);

        var (vehicleFrom, vehicleTo) = (Transform.Rotation, Transform.AlignedTo(normal));
        var cameraFrom = vehicleCamera != null ? vehicleCamera.Rotation : Quat.Identity;
        var cameraTo = vehicleCamera != null ? vehicleCamera.AlignedTo(normal) : Quat.Identity;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * speed;
            Transform.Rotation = Quat.Slerp(vehicleFrom, vehicleTo, t);
            if (vehicleCamera != null)
                vehicleCamera.Rotation = Quat.Slerp(cameraFrom, cameraTo, t);

            // The camera kept its distance from the ground before this turn of the frame: swung toward the ground,
            // it would look from under it until the next frame.
            if (vehicleCameraManager != null && vehicleCameraManager.drivingVehicle)
                vehicleCameraManager.adjustCameraToCurrentCollisionDistance();
            yield return Wait.Frame;
        }

        rotating = false;
        // A landing turns the pull back on, which pauseDownForce may have stopped. Otherwise the
        // speed returns only if conservateSpeed was set, as deactivateGravityPower does, and the
        // flag is used up.
        if (landing)
            useGravity = true;
        else if (conservateSpeed)
        {
            mainRigidbody.Velocity = previousVelocity;
            conservateSpeed = false;
        }
    }
}
