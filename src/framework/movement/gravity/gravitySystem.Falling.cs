namespace Tavrin.Movement;

// Fast falls, and the search for a surface to come down on.
public partial class gravitySystem
{
    /// <summary>Under changed gravity, a fast fall ends on whatever surface comes first.</summary>
    public bool searchNewSurfaceOnHighFallSpeed = true;
    public float minSpeedToSearchNewSurface = 15;
    public bool searchNewSurfaceOnHighFallSpeedPaused;
    public bool pauseSearchNewSurfaceOnHighFallSpeedOnReverseGravityInput = true;
    public bool shakeCameraOnHighFallSpeed = true;
    public float minSpeedToShakeCamera = 15;
    public bool cameraShakeCanBeUsed = true;

    public bool searchingSurface;

    /// <summary>The search was begun by a fall, not by the power.</summary>
    public bool searchingNewSurfaceBelow;

    bool shakingCamera;

    public void enableCameraShake()
    {
        if (!cameraShakeCanBeUsed)
            return;

        shakingCamera = true;
        playerCameraManager.startShakeCamera();
    }

    public void disableCameraShake()
    {
        shakingCamera = false;
        if (cameraShakeCanBeUsed)
            playerCameraManager.stopShakeCamera();
    }

    public void setCameraShakeCanBeUsedState(bool state)
    {
        if (!state)
            disableCameraShake();
        cameraShakeCanBeUsed = state;
    }

    void WatchFall()
    {
        if (onGround || IsFloating || searchingNewSurfaceBelow || choosingDirection || powerActivated)
            return;
        if (Motor.flyModeActive || Motor.swimModeActive || Motor.pauseCameraShakeFromGravityActive)
            return;

        float fallSpeed = -Motor.getVerticalSpeed();
        if (shakeCameraOnHighFallSpeed && fallSpeed > minSpeedToShakeCamera && !Motor.slowFallExternallyActive)
        {
            if (!shakingCamera)
                enableCameraShake();
            if (!CarriesWeapon)
                rotateMeshPlayer();
        }

        bool maySearch = searchNewSurfaceOnHighFallSpeed && !searchNewSurfaceOnHighFallSpeedPaused;
        if (maySearch && fallSpeed > minSpeedToSearchNewSurface && !isUsingRegularGravity())
        {
            searchingSurface = searchingNewSurfaceBelow = true;
            recalculatingSurface = circumnavigableSurfaceFound = false;
        }
    }

    void SearchForSurface()
    {
        if (!searchingNewSurfaceBelow)
            FlyTowardSurface();

        if (ReachesSurface(out var surface) && surface.IsScenery)
            LandOn(surface);
        else if (MayTumble)
            rotateMeshPlayer();
    }

    bool ReachesSurface(out RayHit surface)
    {
        // From just above the feet, or a fall that has already met the floor would look past it.
        if (searchingNewSurfaceBelow)
            return Cast(AboveFeet, -Transform.Up, 0.7f, out surface);

        var eye = pivotCameraTransform.Position;
        float reach = isUsingRegularGravity() ? Vec3.Distance(eye, Transform.Position) + 0.5f : 2;
        return Cast(eye, gravityDirection, reach, out surface);
    }

    void LandOn(in RayHit surface)
    {
        EndSearch();
        BackOffSurface(surface);
        turning = false;
        if (surface.Object.HasTag(tagForCircumnavigate))
            circumnavigableSurfaceFound = true;
        if (surface.Object.HasTag(tagForMovingObjects))
            addParent(surface.Object);

        if (surface.Normal != currentNormal)
            checkRotateToSurface(surface.Normal, rotateToSurfaceSpeed);
        if (surface.Normal == regularGravity)
            changeColor(false);
    }

    /// <summary>
    /// The turn onto a surface pivots about the middle of the body. A middle nearer the surface than it stands above
    /// the feet would swing them through it, and a thin floor or wall would be left on the wrong side of the body; so
    /// the body first backs off along the normal, as far as there is room.
    /// </summary>
    void BackOffSurface(in RayHit surface)
    {
        var middle = gravityCenter.Position;
        float back = Vec3.Distance(middle, Transform.Position) - Vec3.Dot(middle - surface.Point, surface.Normal);
        if (back <= 0)
            return;

        bool blocked =
            gravityCenterCollider != null
                ? Physics.SphereCast(
                    middle,
                    gravityCenterCollider.Radius,
                    surface.Normal,
                    out var behind,
                    back,
                    layer,
                    triggers: false
                )
                : Cast(middle, surface.Normal, back, out behind);
        if (blocked)
            back = MathF.Max(0, behind.Distance - Skin);
        var shift = surface.Normal * back;
        Transform.Position += shift;
        CameraRig.Position += shift;
    }

    /// <summary>The room left between the body and whatever stops it backing off.</summary>
    const float Skin = 0.01f;

    /// <summary>Hands the character, at rest, back to the motor.</summary>
    void EndSearch()
    {
        Motor.gravityPowerActive = false;
        playerCameraManager.horizontalCameraLimitActiveOnAir = true;
        setPowerActivateState(false);
        searchingSurface = searchingNewSurfaceBelow = searchAround = false;

        mainRigidbody.Velocity = Vec3.Zero;
        if (gravityCenterCollider != null)
            gravityCenterCollider.Enabled = false;
        playerCollider.IsTrigger = false;
        playerCameraManager.changeCameraFov(false);
    }
}
