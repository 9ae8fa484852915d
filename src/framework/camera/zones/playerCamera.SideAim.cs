/*
 * Aims the character in a side view with a reticle that moves in the plane of movement.
 * AimFromTheSide takes one step: it moves the reticle, by the cursor or onto a look target, snaps
 * a copy of it when aim directions are clamped, limits the reticle, aims at the result and turns
 * lookDirectionTransform toward the reticle's side. The reticle itself stays free of the snapping,
 * so cursor motion adds up across the fixed directions.
 */
namespace Tavrin.Cameras;

// Aiming in the side view. Reticle positions here are (along the plane, height).
public partial class playerCamera
{
    /// <summary>Turns to the side that the reticle is on; the rig, and so the character, turns after it.</summary>
    public Transform lookDirectionTransform;

    /// <summary>The reticle once it is snapped to one of the fixed directions.</summary>
    public Transform clampAimDirectionTransform;

    /// <summary>A reticle nearer than this aims level.</summary>
    public float minDistanceToCenterClampAim = 1.2f;

    bool clampAimDirections;

    Vec2 SideReticle
    {
        get => new(lookCameraDirection.LocalPosition[PlaneAxis], lookCameraDirection.LocalPosition.Y);
        set => lookCameraDirection.LocalPosition = InPlane(value);
    }

    public Transform getCurrentLookDirection2_5d() => lookCameraDirection;

    public void setClampAimDirectionsState(bool state) => clampAimDirections = state;

    /// <summary>The Euler angles that face along the plane, to the side that a direction points to.</summary>
    public Vec3 getLookDirectionTransformRotationValue(Vec3 direction)
    {
        bool backward = lookCameraDirection.DirectionToLocal(direction)[PlaneAxis] < 0;
        // Along X this gives 90 or -90 degrees, along Z 0 or -180.
        return Vec3.Up * ((moveInXAxisOn2_5d ? 90 : 0) - (backward ? 180 : 0));
    }

    void AimFromTheSide(bool first, float time)
    {
        // Starts level, at the limit on the side that the character faces, so the first aim has a
        // definite side.
        if (first)
        {
            SideReticle = new(SideLimit(Character.Forward), 0);
            LevelPivot();
            lookDirectionTransform.LocalEulerAngles = getLookDirectionTransformRotationValue(Rig.Forward);
        }

        MoveSideReticle();
        bool snaps = clampAimDirections && targetToLook == null;
        if (snaps)
            clampAimDirectionTransform.LocalPosition = InPlane(SnappedSideReticle());
        SideReticle = WithinSideLimits(SideReticle);
        AimAt((snaps ? clampAimDirectionTransform : lookCameraDirection).Position);

        var facing = getLookDirectionTransformRotationValue(
            lookCameraDirection.Position - lookDirectionTransform.Position
        );
        // A frame of 0.02 seconds covers a tenth of the turn that is left.
        lookDirectionTransform.LocalRotation = Quat.Lerp(
            lookDirectionTransform.LocalRotation,
            Quat.Euler(facing),
            time * 5
        );
    }

    void MoveSideReticle()
    {
        var position = lookCameraDirection.Position;
        if (targetToLook != null)
        {
            (position[PlaneAxis], position.Y) = (targetToLook.Position[PlaneAxis], targetToLook.Position.Y);
        }
        else
        {
            position[PlaneAxis] += Placement.reverseMovementDirection ? -CursorMotion.X : CursorMotion.X;
            position.Y += CursorMotion.Y;
        }
        lookCameraDirection.Position = position;
    }

    Vec2 SnappedSideReticle()
    {
        var reticle = SideReticle;
        float side = SideLimit(lookDirectionTransform.Forward);
        float height = reticle.Y < 0 ? Placement.moveCameraLimitsY2_5d.X : Placement.moveCameraLimitsY2_5d.Y;
        // Measured from level on the faced side, so a reticle behind gives more than 90 and,
        // unless there are just two directions, aims straight up or down until the facing has
        // turned.
        float steepness = Vec2.Angle(new(SideFacedBy(lookDirectionTransform.Forward), 0), reticle);
        if (reticle.Length < minDistanceToCenterClampAim)
            steepness = 0;

        // With four directions, 40 degrees aims level and 50 straight up or down. With eight, 45
        // takes the diagonal, the corner made by both limits.
        return (Placement.numberOfAimDirections, steepness) switch
        {
            (numberOfAimDirection.two, _) or (numberOfAimDirection.four, < 45) or (_, < 30) => new(side, 0),
            (numberOfAimDirection.eight, > 30 and < 60) => new(side, height),
            _ => new(0, height),
        };
    }

    Vec2 WithinSideLimits(Vec2 reticle)
    {
        if (!Placement.useCircleCameraLimit2_5d)
            return new(
                Within(reticle.X, Placement.moveCameraLimitsX2_5d),
                Within(reticle.Y, Placement.moveCameraLimitsY2_5d)
            );

        float radius = ReticleRadius(
            Placement.circleCameraLimit2_5d,
            Placement.scaleCircleCameraLimitWithDistanceToCamera2_5d,
            Placement.circleCameraLimitScaleClamp2_5d
        );
        // The fixed circle keeps the reticle on the rim; otherwise it may move anywhere inside.
        return Placement.moveReticleInFixedCircleRotation2_5d
            ? reticle.Normalized * radius
            : Vec2.ClampLength(reticle, radius);
    }

    /// <summary>
    /// The limits are (lower, upper), so index 1 is the one on the positive side.
    /// </summary>
    float SideLimit(Vec3 facing) => Placement.moveCameraLimitsX2_5d[SideFacedBy(facing) > 0 ? 1 : 0];

    /// <summary>
    /// Keeps the reticle's own depth, so the snapped copy is given the same depth.
    /// </summary>
    Vec3 InPlane(Vec2 point)
    {
        var position = lookCameraDirection.LocalPosition;
        (position[PlaneAxis], position.Y) = (point.X, point.Y);
        return position;
    }
}
