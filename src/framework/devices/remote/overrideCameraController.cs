namespace Tavrin.Devices;

/// <summary>
/// The camera rig of a remote-controlled object: a yaw root that follows it, a pitch pivot, and a camera point held
/// behind the pivot and pulled in at obstacles. The player's camera hangs from the camera point while control lasts.
/// </summary>
public partial class overrideCameraController : Component
{
    const float PollWait = 0.0001f;

    public bool cameraControllerEnabled = true;

    /// <summary>Followed while on; the rig's parent while off.</summary>
    public Transform targetToFollow;
    public Transform pivotTransform;

    /// <summary>Its distance from the pivot at start is the rig's full distance.</summary>
    public Transform cameraTransform;

    /// <summary>Lowest and highest pitch, degrees.</summary>
    public Vec2 xLimits;
    public float rotationSpeed = 10;
    public float cameraRotationSpeedVertical = 5;
    public float cameraRotationSpeedHorizontal = 5;
    public LayerMask layer;
    public float clipCastRadius;

    /// <summary>Smoothing time of the camera moving back out after an obstacle.</summary>
    public float backClipSpeed;

    /// <summary>Arrival radius of the camera's flight, and how high above the object the player reappears.</summary>
    public float controllerRadius = 2;
    public bool reapearInCertainPosition;
    public Transform positionToReapear;
    public overrideInputManager overrideInput;

    public bool cameraActive;
    public Vec2 axisValues;
    public Vec2 mouseAxis;
    public Vec2 lookAngle;
    public Quat currentPivotRotation = Quat.Identity;
    public float currentCameraUpRotation;
    public float currentCameraDistance;
    public float originalCameraDistance;

    float cameraSpeed;
    readonly List<RayHit> hits = [];
    Routine updateCoroutine;

    protected override void OnStart()
    {
        if (cameraTransform != null)
            originalCameraDistance = cameraTransform.LocalPosition.Length;
    }

    public void setCameraActiveState(bool state)
    {
        if (!cameraControllerEnabled)
            return;

        cameraActive = state;
        stopUpdateCoroutine();
        if (state)
        {
            updateCoroutine = Run(Follow());
            return;
        }

        axisValues = mouseAxis = lookAngle = Vec2.Zero;
        currentCameraUpRotation = 0;
        currentPivotRotation = Quat.Identity;
        if (pivotTransform != null)
            pivotTransform.LocalRotation = Quat.Identity;
        Transform.Rotation = Quat.Identity;
    }

    /// <summary>True frees the rig from the object, at the object's place; false makes it the object's child again.</summary>
    public void setParentState(bool state)
    {
        if (targetToFollow == null)
            return;
        if (state)
        {
            Transform.SetParent(null);
            Transform.Position = targetToFollow.Position;
        }
        else
            Transform.SetParent(targetToFollow);
    }

    /// <summary>Turns the rig to the yaw of a rotation, level.</summary>
    public void resetRotation(Quat rotation) => Transform.Rotation = Quat.Euler(0, rotation.EulerAngles.Y, 0);

    public void resetLocalRotationPosition() => Transform.ResetLocalPose();

    public Transform getCameraTransform() => cameraTransform;

    public bool isCameraControllerEnabled() => cameraControllerEnabled;

    public float getControllerRadius() => controllerRadius;

    public bool reapearInCertainPositionActive() => reapearInCertainPosition;

    public Vec3 getPositionToReapear() => positionToReapear != null ? positionToReapear.Position : Vec3.Zero;

    public void stopUpdateCoroutine() => Stop(updateCoroutine);

    IEnumerator<Wait> Follow()
    {
        while (true)
        {
            if (cameraControllerEnabled && cameraActive && (overrideInput == null || !overrideInput.isGamePaused()))
                FollowOnce();
            yield return Wait.RealSeconds(PollWait);
        }
    }

    void FollowOnce()
    {
        if (targetToFollow != null)
            Transform.Position = targetToFollow.Position;

        var axis = overrideInput != null ? overrideInput.getCustomMouseAxis() : Vec2.Zero;
        axisValues = mouseAxis = axis;
        lookAngle.X = rotationSpeed * axis.X;
        lookAngle.Y = Maths.Clamp(lookAngle.Y - rotationSpeed * axis.Y, xLimits.X, xLimits.Y);

        currentPivotRotation = Quat.Euler(lookAngle.Y, 0, 0);
        if (pivotTransform != null)
            pivotTransform.LocalRotation = Quat.Slerp(
                pivotTransform.LocalRotation,
                currentPivotRotation,
                cameraRotationSpeedVertical * Time.Delta
            );

        // A yaw step every frame, so that the rate of turn follows the axis.
        currentCameraUpRotation = Maths.Lerp(
            currentCameraUpRotation,
            lookAngle.X,
            cameraRotationSpeedHorizontal * Time.Delta
        );
        Transform.Rotation = Quat.AngleAxis(currentCameraUpRotation, Transform.Up) * Transform.Rotation;

        if (pivotTransform == null || cameraTransform == null)
            return;
        currentCameraDistance = Maths.Clamp(ObstacleDistance(), 0, originalCameraDistance);
        cameraTransform.LocalPosition = new(0, 0, -currentCameraDistance);
    }

    // In at once to an obstacle, back out smoothly.
    float ObstacleDistance()
    {
        var pivot = pivotTransform;
        Physics.SphereCastAll(
            pivot.Position,
            clipCastRadius,
            -pivot.Forward,
            hits,
            clipCastRadius + originalCameraDistance,
            layer
        );
        float goal = originalCameraDistance;
        float nearest = float.PositiveInfinity;
        foreach (var hit in hits)
            if (!hit.Collider.IsTrigger && hit.Distance < nearest)
            {
                nearest = hit.Distance;
                goal = -pivot.PointToLocal(hit.Point).Z;
            }
        goal = Math.Max(0, Math.Min(originalCameraDistance, goal));
        float smoothing = currentCameraDistance > goal ? 0 : backClipSpeed;
        return Maths.SmoothDamp(
            currentCameraDistance,
            goal,
            ref cameraSpeed,
            smoothing,
            float.PositiveInfinity,
            Time.Delta
        );
    }
}
