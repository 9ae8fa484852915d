using Tavrin.Core;

namespace Tavrin.Characters;

// Looking where the camera looks or, when it faces the character, back toward it.
public partial class headTrack
{
    /// <summary>Within this many degrees of facing the camera, walking toward it looks over the shoulder.</summary>
    const float LookBehindAngle = 30;

    public bool lookInCameraDirection;
    public Transform cameraTargetToLook;
    public Vec2 cameraRangeAngleX = new(-90, 90);
    public Vec2 cameraRangeAngleY = new(-90, 90);
    public float cameraHeadWeight = 1;
    public float cameraBodyWeight = 0.4f;
    public float cameraBodyWeightSpeed = 2;

    /// <summary>A camera whose pivot is farther from the head than this is not followed.</summary>
    public float maxDistanceToHeadToLookAtCameraTarget = 1;

    /// <summary>Beyond the camera limits, looks at a target that swings round the character to the camera's side.</summary>
    public bool lookInOppositeDirectionOutOfRange;
    public Transform oppositeCameraTargetToLook;
    public Transform oppositeCameraTargetToLookParent;
    public float oppositeCameraParentRotationSpeed;

    /// <summary>Degrees that the camera must go past straight ahead before the head changes sides.</summary>
    public float lookInOppositeDirectionExtraRange = 20;

    public bool lookBehindIfMoving;
    public float lookBehindRotationSpeed;
    public bool useDeadZone;
    public float deadZoneLookBehind = 10;

    float originalCameraBodyWeight;
    float cameraBodyWeightTarget;
    bool originalLookInOppositeDirectionOutOfRangeValue;
    bool lookingAtRight = true;

    bool FollowsCamera =>
        lookInCameraDirection
        && !playerControllerManager.lockedCameraActive
        && playerCameraManager.isCurrentCameraStateHeadTrackActive()
        && head != null
        && Vec3.Distance(head.Position, playerCameraManager.pivotCameraTransform.Position)
            < maxDistanceToHeadToLookAtCameraTarget;

    public void setCameraBodyWeightValue(float value) => cameraBodyWeightTarget = value;

    public void setOriginalCameraBodyWeightValue() => cameraBodyWeightTarget = originalCameraBodyWeight;

    public void setLookInOppositeDirectionOutOfRangeValue(bool state) => lookInOppositeDirectionOutOfRange = state;

    public void setOriginalLookInOppositeDirectionOutOfRangeValue() =>
        lookInOppositeDirectionOutOfRange = originalLookInOppositeDirectionOutOfRangeValue;

    Interest? InterestInCamera(Vec3 eyes)
    {
        if (!FollowsCamera)
            return null;

        var interest = new Interest(cameraTargetToLook.Position - eyes, cameraHeadWeight, cameraBodyWeight);
        cameraBodyWeight = Maths.Lerp(cameraBodyWeight, cameraBodyWeightTarget, cameraBodyWeightSpeed * Time.Delta);

        if (InRange(interest.Direction, cameraRangeAngleX, cameraRangeAngleY))
            return interest;
        if (lookInOppositeDirectionOutOfRange)
            return interest with { Direction = oppositeCameraTargetToLook.Position - eyes };
        return useHeadRangeRotation ? null : interest;
    }

    void SwingOppositeTarget()
    {
        float cameraAngle = Vec3.SignedAngle(Transform.Forward, playerCameraManager.Transform.Forward, Transform.Up);
        if (cameraAngle != 0 && MathF.Abs(cameraAngle) < 180 - lookInOppositeDirectionExtraRange)
            lookingAtRight = cameraAngle > 0;

        float angle = 180 * Maths.Sign(cameraAngle) - cameraAngle;
        float speed = oppositeCameraParentRotationSpeed;
        if (lookBehindIfMoving && MathF.Abs(angle) < LookBehindAngle && playerControllerManager.verticalInput < -0.5f)
        {
            speed = lookBehindRotationSpeed;
            if (!useDeadZone || MathF.Abs(angle) > deadZoneLookBehind)
                angle = lookingAtRight ? cameraRangeAngleY.Y : cameraRangeAngleY.X;
        }

        float pitch = playerCameraManager.pivotCameraTransform.LocalEulerAngles.X;
        oppositeCameraTargetToLookParent.EaseLocalRotation(Quat.Euler(pitch, angle, 0), speed);
    }
}
