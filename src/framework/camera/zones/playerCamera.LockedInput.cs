/*
 * Turns the player's buttons and look axes into movements of the locked rig. The button methods
 * store what was asked, or start a fixed step of orbit, and TakeLockedInput applies the stored
 * input each frame: turn and shift are kept as offsets from the placement's own pose, orbit turns
 * the pivot, and zoom by moving shifts the camera point. ResetLockedInput clears the offsets when
 * a placement is taken up, since they are measured from that placement.
 */
using Tavrin.Core;

namespace Tavrin.Cameras;

// What the player may do to a locked camera: turn it, shift it, orbit and zoom.
public partial class playerCamera
{
    /// <summary>Yaw and pitch from the placement's own.</summary>
    Vec2 currentLockedLoonAngle;
    Vec2 currentLockedMoveCameraPosition;
    /// <summary>
    /// When a look axis was last off zero; the spring delays are counted from here.
    /// </summary>
    float lastTimeLockedLookInput;
    bool usingLockedZoomOn;
    float lockedCameraZoomMovingCameraValue;
    bool rotatingLockedCameraToRight;
    bool rotatingLockedCameraToLeft;
    float lockedCameraRotationDirection;
    bool useMouseInputToRotateCameraHorizontally;
    Routine rotateLockedCameraFixedAmountCoroutine;

    bool TakesLockedActions => cameraActionsInputEnabled && IsLocked;
    bool IsOrbitingByFixedAmount => rotateLockedCameraFixedAmountCoroutine is { IsRunning: true };

    public void inputRotateLockedCameraToRight(bool holdingButton)
    {
        if (TakesLockedActions)
            setLockedCameraRotationActiveToRight(holdingButton);
    }

    public void inputRotateLockedCameraToLeft(bool holdingButton)
    {
        if (TakesLockedActions)
            setLockedCameraRotationActiveToLeft(holdingButton);
    }

    public void inputMoveLockedCameraZoomOn() => inputMoveLockedCameraZoom(true);

    public void inputMoveLockedCameraZoomOff() => inputMoveLockedCameraZoom(false);

    public void inputMoveLockedCameraZoom(bool moveForward)
    {
        if (TakesLockedActions)
            lockedCameraZoomMovingCameraValue += (moveForward ? 1 : -1) * Placement.zoomByMovingCameraAmount;
    }

    public void setLockedCameraRotationActiveToRight(bool holdingButton) =>
        PressOrbitButton(ref rotatingLockedCameraToRight, holdingButton, 1);

    public void setLockedCameraRotationActiveToLeft(bool holdingButton) =>
        PressOrbitButton(ref rotatingLockedCameraToLeft, holdingButton, -1);

    public void rotateLockedCameraFixedRotationAmount(bool rotateToRight)
    {
        // The direction of the turn comes from the sign of the placement's amount, and the
        // duration from its size: -90 degrees at a speed of 180 take 0.5 seconds.
        float degrees = rotateToRight ? Placement.fixedRotationAmountToRight : Placement.fixedRotationAmountToLeft;
        float turned = 0;
        Restart(
            ref rotateLockedCameraFixedAmountCoroutine,
            Blend.Over(Math.Abs(degrees) / Placement.fixedRotationAmountSpeed, TurnOn)
        );

        void TurnOn(float fraction)
        {
            float next = Maths.Lerp(turned, degrees, fraction);
            // Applies just the difference since the last step: on going from 30 to 45 it orbits by
            // 15. Setting an absolute angle would wipe out other turns of the pivot.
            Orbit(next - turned);
            turned = next;
        }
    }

    public void stopRotateLockedCameraFixedRotationAmount() => Stop(rotateLockedCameraFixedAmountCoroutine);

    void PressOrbitButton(ref bool held, bool holding, float direction)
    {
        // Letting go of one button points the direction the other way, for the case that the other
        // is still held: with right held, pressing left gives -1 and releasing it gives 1 again.
        // With neither held, OrbitInput ignores the direction.
        if (!Placement.useFixedRotationAmount)
            (held, lockedCameraRotationDirection) = (holding, holding ? direction : -direction);
        else if (holding && !IsOrbitingByFixedAmount)
            rotateLockedCameraFixedRotationAmount(direction > 0);
    }

    void ToggleLockedZoom()
    {
        if (!Placement.canUseZoom || Placement.useZoomByMovingCamera)
            return;

        usingLockedZoomOn = !usingLockedZoomOn;
        setMainCameraFov(usingLockedZoomOn ? Placement.zoomValue : FieldOfViewOnEntering(), zoomSpeed);
    }

    void ResetLockedInput()
    {
        currentLockedLoonAngle = currentLockedMoveCameraPosition = Vec2.Zero;
        usingLockedZoomOn = rotatingLockedCameraToRight = rotatingLockedCameraToLeft = false;
        lockedCameraZoomMovingCameraValue = 0;
    }

    void TakeLockedInput(float time)
    {
        if (axisValues != Vec2.Zero)
            lastTimeLockedLookInput = Time.Now;

        if (cameraCanBeUsed && !playerAiming && Placement.cameraCanRotate)
            TurnByInput(time);
        if (cameraCanBeUsed && !playerAiming && Placement.canMoveCamera)
            ShiftByInput(time);
        // A fixed step has the orbit to itself until it ends.
        if (cameraCanBeUsed && Placement.canRotateCameraHorizontally && !IsOrbitingByFixedAmount)
            Orbit(OrbitInput() * Placement.horizontalCameraRotationSpeed * time);
        if (Placement.canUseZoom && Placement.useZoomByMovingCamera)
            ZoomByMoving(time);
    }

    void TurnByInput(float time)
    {
        // X holds the yaw and Y the pitch, which is why X is limited by rangeAngleY. Both are
        // limited as offsets: with an original pitch of 20, an offset of -5 gives 15.
        var angles = currentLockedLoonAngle + axisValues * new Vec2(rotationSpeeds.X, -rotationSpeeds.Y);
        angles = new(Within(angles.X, Placement.rangeAngleY), Within(angles.Y, Placement.rangeAngleX));
        // The spring works only with smoothing on, where the rig eases back to the placement's
        // pose instead of snapping to it.
        if (Placement.smoothRotation && Placement.useSpringRotation && HasRestedFor(Placement.springRotationDelay))
            angles = Vec2.Zero;

        currentLockedLoonAngle = angles;
        TurnLockedRig(
            Placement.originalCameraRotationX + angles.Y,
            Placement.originalPivotRotationY + angles.X,
            Placement.smoothRotation ? time * Placement.rotationSpeed : 1
        );
    }

    void ShiftByInput(float time)
    {
        var shift = currentLockedMoveCameraPosition + axisValues * Placement.moveCameraSpeed;
        shift = new(Within(shift.X, Placement.moveCameraLimitsX), Within(shift.Y, Placement.moveCameraLimitsY));
        if (
            Placement.smoothCameraMovement
            && Placement.useSpringMovement
            && HasRestedFor(Placement.springMovementDelay)
        )
            shift = Vec2.Zero;

        currentLockedMoveCameraPosition = shift;
        var goal = Placement.originalCameraAxisLocalPosition + shift.WithZ();
        lockedCameraAxis.LocalPosition = Placement.smoothCameraMovement
            ? Vec3.MoveTowards(lockedCameraAxis.LocalPosition, goal, time * Placement.smoothCameraSpeed)
            : goal;
    }

    bool HasRestedFor(float seconds) => Time.Now > lastTimeLockedLookInput + seconds;

    float OrbitInput()
    {
        // Aiming stops an orbit by look input, but not one by held buttons.
        if (Placement.useMouseInputToRotateCameraHorizontally || useMouseInputToRotateCameraHorizontally)
            return playerAiming ? 0 : axisValues.X;
        return rotatingLockedCameraToRight || rotatingLockedCameraToLeft ? lockedCameraRotationDirection : 0;
    }

    void Orbit(float degrees)
    {
        // The movement reference turns by the same amount as the pivot, so that input keeps its
        // direction as seen on the screen.
        lockedMainCameraTransform.Rotate(0, degrees, 0);
        lockedCameraPivot.Rotate(0, degrees, 0);
    }

    void ZoomByMoving(float time)
    {
        // Limits the stored value and not just its use: with an upper limit of 3, a press that
        // makes 4 is cut back to 3, and the next press the other way counts in full.
        lockedCameraZoomMovingCameraValue = Within(lockedCameraZoomMovingCameraValue, Placement.zoomCameraOffsets);
        float forward = (Placement.zoomByMovingCameraDirectlyProportional ? -1 : 1) * lockedCameraZoomMovingCameraValue;
        MoveCameraPoint(Placement.originalCameraForward * forward, time * Placement.zoomByMovingCameraSpeed);
    }
}
