/*
 * Runs a locked camera's frame. UpdateLockedCamera puts the rig on its target and, while a
 * placement is in force, settles which heading movement input is relative to, then turns, moves
 * and aims the camera; FinishLockedFrame makes the last corrections to positions. The heading
 * changes in two stages: HoldMovementReference keeps the old one when a placement is taken up, and
 * HandOverMovementReference copies the new one later, after which Watch may keep it up to date. A
 * change of gravity comes in separately, through setLockedMainCameraTransformRotation.
 */
using Tavrin.Core;

namespace Tavrin.Cameras;

// What a locked camera does by itself each frame: watching, moving in and out, and keeping up with gravity.
public partial class playerCamera
{
    public bool useEventOnMovingLockedCamera;

    /// <summary>What the movement reference was last copied from.</summary>
    Transform previousLockedCameraAxisTransform;
    bool lockedCameraChanged;
    /// <summary>
    /// Latched once the input is let go and the character has slowed down, so that a new press
    /// afterwards still counts as coming after a rest.
    /// </summary>
    bool inputNotPressed;
    bool lockedCameraCanFollow;
    Routine adjustLockedCameraAxisPositionOnGravityChangeCoroutine;

    /// <summary>Makes movement input relative to a transform's heading.</summary>
    public void setCurrentAxisTransformValues(Transform source) =>
        lockedMainCameraTransform.SetPose(source.Position, Quat.Euler(0, source.EulerAngles.Y, 0));

    /// <returns>The pitch and the yaw that point the camera at what it watches.</returns>
    public Vec2 calculateLockedCameraLookAtPlayerPosition()
    {
        var eye = lockedCameraPosition.Position;
        if (Placement.usePositionOffset)
            eye += lockedCameraAxis.DirectionToWorld(Placement.positionOffset);

        var look = Quat.LookRotation(WatchedPoint() - eye).EulerAngles;
        // The axis hangs below the pivot, so the pivot's own yaw is taken off to get a local one.
        var (pitch, yaw) = (look.X, look.Y - lockedCameraPivot.LocalEulerAngles.Y);
        if (!Placement.useRotationLimits)
            return new(pitch, yaw);

        var (pitches, yaws) = (Placement.rotationLimitsX, Placement.rotationLimitsY);
        float middle = (yaws.X + yaws.Y) / 2;
        // Euler angles here run from 0 to 360, so an upward look of 350 is turned into -10 before
        // it is limited. The yaw is measured by its shortest way from the middle: with limits 160
        // to 200, a yaw of -175 is 5 past 180 and becomes 185.
        return new(
            pitch > 180 ? Maths.Clamp(pitch - 360, pitches.X, 0) : Within(pitch, pitches),
            Within(middle + Maths.WrapAngle(yaw - middle), yaws)
        );
    }

    /// <summary>
    /// Rolls the movement reference and the aim rig to a new up, and moves a camera that follows the player round him
    /// to match. A camera on a post stays on it: its pivot is a fixed point of the level, not the player, and turned
    /// about it the camera would be carried across the level, under its floor.
    /// </summary>
    public void setLockedMainCameraTransformRotation(Vec3 normal)
    {
        if (!IsLocked)
            return;

        var across = moveInXAxisOn2_5d ? Vec3.Forward : Vec3.Right;
        var (referenceRoll, aimRoll) = RollsFor(normal, across);
        lockedMainCameraTransform.EulerAngles = lockedMainCameraTransform.EulerAngles with { Z = referenceRoll };
        lookCameraParent.LocalRotation = Quat.AngleAxis(aimRoll, across);
        if (!Placement.followPlayerPosition)
            return;

        var turn = Quat.AngleAxis(Quat.LookRotation(across, normal).EulerAngles.Z, across);
        var start = Placement.originalCameraAxisLocalPosition;
        var goal = lockedCameraPivot.DirectionToLocal(turn * start);
        // The depth is put back so that the roll doesn't alter how far the camera stands from the
        // plane.
        goal[DepthAxis] = start[DepthAxis];
        setLockedCameraAxisPositionOnGravityChange(goal);
    }

    public void setLockedCameraAxisPositionOnGravityChange(Vec3 newPosition) =>
        Restart(
            ref adjustLockedCameraAxisPositionOnGravityChangeCoroutine,
            Blend.Over(
                1 / Placement.cameraTransitionSpeed,
                t => lockedCameraAxis.LocalPosition = Vec3.Lerp(lockedCameraAxis.LocalPosition, newPosition, t)
            )
        );

    /// <summary>
    /// Works from the signed angle between the new up and the world's, with a formula for each
    /// range of it. An angle of 30 gives -30 for both rolls, -45 gives 45 for both, and -120 gives
    /// -30 for the reference and 120 for the aim.
    /// </summary>
    static (float Reference, float Aim) RollsFor(Vec3 normal, Vec3 across)
    {
        if (normal == Vec3.Up)
            return (0, 0);

        float fromUp = Vec3.SignedAngle(normal, Vec3.Up, across);
        float reference = fromUp switch
        {
            > 0 and < 85 => -fromUp,
            > 90 and < 175 => 90 - Vec3.SignedAngle(normal, Vec3.Right, across),
            > 175 and < 185 => 0,
            < -90 => fromUp + 90,
            _ => Math.Abs(fromUp),
        };
        // The first arm wins where the ranges overlap: 92 gives -92, not 268.
        float aim = fromUp switch
        {
            (> 0 and < 85) or (> 85 and < 95) => -fromUp,
            > 90 and < 175 => 360 - fromUp,
            _ => Math.Abs(fromUp),
        };
        return (reference, aim);
    }

    void UpdateLockedCamera(float time)
    {
        checkCameraPosition();
        PlaceRigOnTarget();
        if (previousLockedCameraAxisInfo == null)
            return;

        HandOverMovementReference();
        if (useEventOnMovingLockedCamera)
            checkEventOnMoveCamera(axisValues.X, axisValues.Y);

        if (!lockedCameraMoving)
        {
            if (Placement.lookAtPlayerPosition)
                Watch(time * Placement.lookAtPlayerPositionSpeed);
            TakeLockedInput(time);
            if (Placement.useDistanceToTransformToMoveCameraCloserOrFarther)
                Dolly(time);
        }
        UpdateLockedAim(time);
    }

    void FinishLockedFrame(float time)
    {
        if (driving)
            followPlayerPositionOnLockedCamera(time);
        // Done last, so that it overrides the shift that input gave the axis in this frame.
        if (Placement.followFixedCameraPosition)
            lockedCameraAxis.Position = Placement.axis.Position;
    }

    /// <summary>
    /// Enter calls this after PutFreeCameraAway, which makes the free camera the source when no
    /// placement was in force.
    /// </summary>
    void HoldMovementReference()
    {
        if (previousLockedCameraAxisTransform != null)
            setCurrentAxisTransformValues(previousLockedCameraAxisTransform);
        lockedCameraCanFollow = false;
    }

    /// <summary>A stick that is held through a cut keeps its direction; only after a rest does the new view count.</summary>
    void HandOverMovementReference()
    {
        if (!lockedCameraChanged)
            return;

        bool held = Motor.isPlayerUsingInput();
        inputNotPressed |= !held && !Motor.isPlayerMoving(0.6f);
        // After a release it takes a new press, or a full stop of the character, to count as
        // rested.
        bool rested = inputNotPressed && (held || !Motor.isPlayerMoving(0));
        bool sameView = Placement.axis == previousLockedCameraAxisTransform;
        if (!rested && !sameView && Placement.changeLockedCameraDirectionOnInputReleased)
            return;

        setCurrentAxisTransformValues(lockedCameraAxis);
        (lockedCameraChanged, inputNotPressed, lockedCameraCanFollow) = (false, false, true);
        previousLockedCameraAxisTransform = Placement.axis;
    }

    void Watch(float blend)
    {
        var angles = calculateLockedCameraLookAtPlayerPosition();
        TurnLockedRig(angles.X, angles.Y, blend);
        if (lockedCameraCanFollow)
            setCurrentAxisTransformValues(lockedCameraAxis);
    }

    /// <summary>
    /// Pitch goes on the camera point and yaw on the axis above it, so each transform turns about
    /// one axis and no roll creeps in.
    /// </summary>
    void TurnLockedRig(float pitch, float yaw, float blend)
    {
        lockedCameraPosition.LocalRotation = Quat.Slerp(
            lockedCameraPosition.LocalRotation,
            Quat.Euler(pitch, 0, 0),
            blend
        );
        lockedCameraAxis.LocalRotation = Quat.Slerp(lockedCameraAxis.LocalRotation, Quat.Euler(0, yaw, 0), blend);
    }

    Vec3 WatchedPoint()
    {
        if (!Placement.lookAtCustomTarget)
            return targetToFollow.Position;
        // An empty group, or one whose members are all null, has no bounds, and the single target
        // is tried next.
        if (Placement.lookAtCustomMultipleTargets && BoundsOf(Placement.lookAtCustomMultipleTargetsList) is { } group)
            return group.Center;
        return Placement.customTargetToLook.Or(targetToFollow).Position;
    }

    void Dolly(float time)
    {
        float distance = Vec3.Distance(Placement.transformToCalculateDistance.Position, targetToFollow.Position);
        distance *= Placement.cameraDistanceMultiplier;
        if (Placement.useClampCameraBackwardDirection)
            distance = Maths.Clamp(distance, 0, Placement.clampCameraBackwardDirection);

        // Negative depth is backward. A distance of 10 with a multiplier of 0.5 and a backward
        // clamp of 4 becomes 4, and so -4 when proportional; otherwise it is 4 forward, which the
        // forward clamp cuts to 0.
        float depth = Placement.useDistanceDirectlyProportional ? -distance : distance;
        if (Placement.useClampCameraForwardDirection)
            depth = Math.Min(depth, 0);
        MoveCameraPoint(Vec3.Forward * depth, time * Placement.moveCameraCloserOrFartherSpeed);
    }

    /// <summary>
    /// The offset is counted from the placement's own position, so calls in successive frames don't
    /// add up.
    /// </summary>
    void MoveCameraPoint(Vec3 offset, float blend) =>
        lockedCameraPosition.LocalPosition = Vec3.Lerp(
            lockedCameraPosition.LocalPosition,
            Placement.originalCameraLocalPosition + offset,
            blend
        );

    static Bounds? BoundsOf(List<Transform> group)
    {
        Bounds? bounds = null;
        foreach (var member in group)
            if (member != null)
                bounds = bounds?.Including(member.Position) ?? new(member.Position, member.Position);
        return bounds;
    }

    static float Within(float value, Vec2 limits) => Maths.Clamp(value, limits.X, limits.Y);
}
