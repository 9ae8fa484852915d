/*
 * Places the aim point for the view from above, using a reticle that moves over the ground.
 * AimFromAbove serves the frames in which the character aims, and RestFromAbove the others. Both
 * move the reticle by the cursor or onto targetToLook, keep it in range and pass its position to
 * AimAt. AimAtTargetUnderCursor comes after that, so an object found under the cursor has the last
 * word on pointTargetPosition. The detected object and its aim place are kept between calls, and
 * AimsLevel reads the latter.
 */
using Tavrin.Health;

namespace Tavrin.Cameras;

// Aiming in the view from above. Reticle positions here are (across, away from the camera).
public partial class playerCamera
{
    const float FirstReticleDistance = 4;
    /// <summary>
    /// Half the size of the allowed box, used when the cursor shows without aiming: a reticle at
    /// (12, -8) is pulled back to (9, -7).
    /// </summary>
    static readonly Vec2 BareCursorReach = new(9, 7);

    public LayerMask layerToCheckPossibleTargetsBelowCursor;

    /// <summary>
    /// Carries the eased height from one call to the next, because each step starts from the last
    /// result.
    /// </summary>
    float extraPivotOffset;
    /// <summary>
    /// Remembered so that the place to shoot is looked up again just when the object under the
    /// cursor changes.
    /// </summary>
    SceneObject currentTargetDetected;
    Transform currentTargetToAim;

    /// <summary>
    /// The Y of this pair is the local Z of the transform. Setting it keeps the local height.
    /// </summary>
    Vec2 GroundReticle
    {
        get => lookCameraDirection.LocalPosition.XZ;
        set => lookCameraDirection.LocalPosition = new(value.X, lookCameraDirection.LocalPosition.Y, value.Y);
    }

    /// <summary>With nothing to aim up or down at, shots from above stay level.</summary>
    bool AimsLevel => useTopDownView && !Placement.useCustomPivotHeightOffset && currentTargetToAim == null;

    public Transform getCurrentLookDirectionTopDown() => lookCameraDirection;

    void AimFromAbove(bool first, float time)
    {
        if (Placement.useCustomPivotHeightOffset)
            lookCameraPivot.LocalPosition = Vec3.Up * (Placement.customPivotOffset + ExtraAimHeight(time));
        lookCameraParent.LocalRotation = lockedCameraAxis.LocalRotation;

        // A new aim starts from a known spot, either half way to the limits or ahead of the
        // character. The same call still adds cursor motion and applies the limits afterwards.
        if (first && Placement.use8DiagonalAim)
            GroundReticle = NearestOfEightDirections() * 0.5f;
        else if (first)
            PutReticleOver(Character.Position + targetToFollowForward * FirstReticleDistance);

        MoveGroundReticle();
        GroundReticle = WithinGroundLimits(GroundReticle);
        // A negative offset counts as 0, so the aim point is never raised above the reticle.
        AimAt(lookCameraDirection.Position + Vec3.Down * Math.Max(Placement.reticleOffset, 0));
        AimAtTargetUnderCursor();
    }

    /// <summary>
    /// If no branch applies, which means no melee weapon and a target being looked at, the rig
    /// keeps its rotation.
    /// </summary>
    void RestFromAbove()
    {
        if (Placement.showCameraCursorWhenNotAiming && currentLockedCameraCursor != null)
        {
            lookCameraParent.LocalRotation = lockedCameraAxis.LocalRotation;
            MoveGroundReticle();
            GroundReticle = Vec2.Min(Vec2.Max(GroundReticle, -BareCursorReach), BareCursorReach);
            AimAt(lookCameraDirection.Position);
            AimAtTargetUnderCursor();
        }
        else if (Motor.playerUsingMeleeWeapons && Motor.strafeModeActive)
        {
            StrafeFromAbove();
        }
        else if (Motor.playerUsingMeleeWeapons || !lookingAtTarget)
        {
            Rig.Rotation = Character.Rotation;
        }
    }

    /// <summary>A fighter faces the target, or without one the way the mouse turns the whole view.</summary>
    void StrafeFromAbove()
    {
        if (!Placement.showCameraCursorWhenNotAiming)
        {
            // The mouse turns the view just while there is no target. With one, the reticle goes
            // over it and the method ends before the rig is turned.
            useMouseInputToRotateCameraHorizontally = targetToLook == null;
            if (targetToLook != null)
            {
                PutReticleOver(targetToLook.Position);
                return;
            }
        }
        Rig.Rotation = lockedMainCameraTransform.Rotation;
    }

    /// <summary>
    /// Eases towards the offset for the held direction, and back to 0 on release. With an offset of
    /// 0.5 and a step of 0.1, the height goes 0, 0.05, 0.095.
    /// </summary>
    float ExtraAimHeight(float time)
    {
        if (!Placement.useOldSchoolAim)
            return 0;

        float wanted = playerInput.getPlayerRawMovementAxis().Y switch
        {
            > 0 => Placement.aimOffsetUp,
            < 0 => Placement.aimOffsetDown,
            _ => 0,
        };
        return extraPivotOffset = Maths.Lerp(extraPivotOffset, wanted, time * Placement.aimOffsetChangeSpeed);
    }

    /// <summary>
    /// The signs of the limits give the direction. With limits X (-6, 6) and Y (-3, 5), a yaw of 30
    /// gives (6, 5) and a yaw of -100 gives (-6, 0). The caller halves the result.
    /// </summary>
    Vec2 NearestOfEightDirections()
    {
        float yaw = Maths.WrapAngle(Character.EulerAngles.Y + Placement.extraTopDownYRotation);
        float side = Placement.moveCameraLimitsXTopDown[yaw > 0 ? 1 : 0];
        var (back, forward) = (Placement.moveCameraLimitsYTopDown.X, Placement.moveCameraLimitsYTopDown.Y);
        return Math.Abs(yaw) switch
        {
            < 22.5f => new(0, forward),
            <= 45 => new(side, forward),
            < 135 => new(side, 0),
            < 157.5f => new(side, back),
            _ => new(0, back),
        };
    }

    /// <summary>
    /// A target overrides cursor motion. Without one, the motion is taken in the reticle's own axes
    /// and turned into world space.
    /// </summary>
    void MoveGroundReticle()
    {
        if (targetToLook != null)
            PutReticleOver(targetToLook.Position);
        else
            lookCameraDirection.Position += lookCameraDirection.DirectionToWorld(
                new(CursorMotion.X, 0, CursorMotion.Y)
            );
    }

    void PutReticleOver(Vec3 point) => lookCameraDirection.Position = point with { Y = lookCameraDirection.Position.Y };

    /// <summary>
    /// With a radius of 5, (6, 8) has length 10 and becomes (3, 4). In the fixed circle a short
    /// reticle such as (0.3, 0.4) is pushed out to (3, 4) as well, and the distance scaling is not
    /// used.
    /// </summary>
    Vec2 WithinGroundLimits(Vec2 reticle)
    {
        if (!Placement.useCircleCameraLimitTopDown)
            return new(
                Within(reticle.X, Placement.moveCameraLimitsXTopDown),
                Within(reticle.Y, Placement.moveCameraLimitsYTopDown)
            );
        if (Placement.moveReticleInFixedCircleRotationTopDown)
            return reticle.Normalized * Placement.circleCameraLimitTopDown;

        float radius = ReticleRadius(
            Placement.circleCameraLimitTopDown,
            Placement.scaleCircleCameraLimitWithDistanceToCamera,
            Placement.circleCameraLimitScaleClamp
        );
        return Vec2.ClampLength(reticle, radius);
    }

    void AimAtTargetUnderCursor()
    {
        if (!Placement.checkPossibleTargetsBelowCursor)
            return;

        var ray = getCameraRaycastDirection();
        bool found = Physics.Raycast(
            ray.Origin,
            ray.Direction,
            out var hit,
            layers: layerToCheckPossibleTargetsBelowCursor
        );
        // A hit on the character itself counts as nothing found, which also clears the stored
        // target.
        var detected = found && !hit.Transform.IsWithin(Character) ? hit.Object : null;
        if (detected != currentTargetDetected)
            (currentTargetDetected, currentTargetToAim) = (
                detected,
                detected != null ? applyDamage.getPlaceToShoot(detected) : null
            );

        // The position is read on each call, not just on a change, so the aim follows a moving
        // target.
        if (currentTargetToAim != null)
            pointTargetPosition = currentTargetToAim.Position;
    }
}
