/*
 * Moves the view of a hiding place by player input. SteerView turns, shifts and zooms in that
 * order, each only if switched on; Turn and Shift first change a limited goal and then bring the
 * transforms part of the way to it, so the view trails the input. RememberView has to run before
 * SteerView or ResetView, because both work from the resting pose it stores. The input methods
 * only set flags and times, which the steering reads on a later step.
 */
namespace Tavrin.AI;

// Peering out: turning, shifting and zooming the place's own view, within limits.
public partial class hideCharacterFixedPlaceSystem
{
    /// <summary>Seconds of zooming for a notch of the wheel.</summary>
    const float WheelNotch = 0.1f;

    /// <summary>Looks up and down.</summary>
    public Transform cameraTransform;

    /// <summary>Carries the camera; turns sideways and shifts.</summary>
    public Transform pivotTransform;

    public bool cameraCanRotate = true;

    /// <summary>Degrees per physics step, for each unit of look input.</summary>
    public float rotationSpeed = 10;

    /// <summary>The least and most degrees about each axis.</summary>
    public Vec2 rangeAngleX = new(-90, 90),
        rangeAngleY = new(-90, 90);
    public float smoothCameraRotationSpeed = 5;

    /// <summary>Turn back after so many seconds without input.</summary>
    public bool useSpringRotation;
    public float springRotationDelay = 1;
    public bool canResetCameraRotation = true;

    public bool cameraCanMove = true;

    /// <summary>Metres per physics step, for each unit of move input.</summary>
    public float moveCameraSpeed = 10;
    public Vec2 moveCameraLimitsX = new(-2, 2);
    public Vec2 moveCameraLimitsY = new(-2, 2);
    public float smoothMoveCameraSpeed = 5;
    public bool useSpringMovement;
    public float springMovementDelay = 1;
    public bool canResetCameraPosition = true;

    public bool setHiddenFov;
    public float hiddenFov = 20;
    public bool zoomEnabled;
    public float zoomSpeed = 10;

    /// <summary>The narrowest and the widest field of view.</summary>
    public float maxZoom = 10,
        minZoom = 90;

    float originalCameraRotationX;
    float originalPivotRotationY;
    Vec3 originalCameraLocalPosition;

    /// <summary>Yaw and pitch, from the resting view.</summary>
    Vec2 currentLookAngle;
    Vec2 currentMoveCameraPosition;
    float lastTimeSpringRotation;
    float lastTimeSpringMovement;
    bool increaseZoom;
    bool decreaseZoom;
    float currentFovValue;
    bool mouseWheelUsedPreviously;
    float lastTimeMouseWheelUsed;

    /// <summary>
    /// A missing moveCameraManager counts as a camera at rest.
    /// </summary>
    bool CanSteerView => hidingCharacter && (moveCameraManager == null || !moveCameraManager.movingCamera);
    bool CanZoom => CanSteerView && zoomEnabled;

    public void inputResetCameraTransform()
    {
        if (CanSteerView)
            changeResetCameraTransfrom();
    }

    /// <summary>Switches both springs on or off.</summary>
    public void changeResetCameraTransfrom()
    {
        (canResetCameraRotation, canResetCameraPosition) = (!canResetCameraRotation, !canResetCameraPosition);
        // With the last input put at time zero, a spring just switched on needs no fresh delay: it
        // returns the view at the next step without input, once the game has run longer than the
        // delay.
        lastTimeSpringRotation = lastTimeSpringMovement = 0;
    }

    public void inputSetIncreaseZoomStateByButton(bool state)
    {
        if (CanZoom)
            increaseZoom = state;
    }

    public void inputSetDecreaseZoomStateByButton(bool state)
    {
        if (CanZoom)
            decreaseZoom = state;
    }

    public void inputSetZoomValueByMouseWheel(bool state)
    {
        // A notch sets both flags, so it overrides a held button, and Zoom clears them again when
        // WheelNotch has passed.
        if (CanZoom)
            (increaseZoom, decreaseZoom, mouseWheelUsedPreviously, lastTimeMouseWheelUsed) = (
                state,
                !state,
                true,
                Time.Now
            );
    }

    static Vec2 Limited(Vec2 value, Vec2 rangeOfX, Vec2 rangeOfY) =>
        new(Maths.Clamp(value.X, rangeOfX.X, rangeOfX.Y), Maths.Clamp(value.Y, rangeOfY.X, rangeOfY.Y));

    /// <summary>Whether the input has been at rest for the delay.</summary>
    static bool SpringsBack(Vec2 input, ref float lastInput, float delay)
    {
        // Input moves the deadline to now plus the delay: if it last came at 12 s and the delay is
        // 1, the result is true only after 13 s.
        if (input != Vec2.Zero)
            lastInput = Time.Now;
        return Time.Now > lastInput + delay;
    }

    void RememberView()
    {
        // Only one angle of each transform is kept; ResetView and Turn set the other axes to zero.
        originalCameraRotationX = cameraTransform.LocalEulerAngles.X;
        originalPivotRotationY = pivotTransform.LocalEulerAngles.Y;
        originalCameraLocalPosition = pivotTransform.LocalPosition;
    }

    void ResetView()
    {
        currentLookAngle = currentMoveCameraPosition = Vec2.Zero;
        // A zoom button held when the view resets must not go on zooming afterwards.
        increaseZoom = decreaseZoom = false;
        cameraTransform.LocalRotation = Quat.Euler(originalCameraRotationX, 0, 0);
        pivotTransform.SetLocalPose(originalCameraLocalPosition, Quat.Euler(0, originalPivotRotationY, 0));
    }

    void SetFieldOfView()
    {
        // The field of view is left alone unless the camera is free; while hiding, it changes here
        // only with setHiddenFov.
        if (!PlayerCamera.isCameraTypeFree())
            return;

        if (!hidingCharacter)
            PlayerCamera.setOriginalCameraFov();
        else if (setHiddenFov)
            PlayerCamera.setMainCameraFov(hiddenFov, zoomSpeed);
    }

    void SteerView()
    {
        if (cameraCanRotate)
            Turn(player.mainPlayerInputManager.getPlayerMouseAxis());
        if (cameraCanMove)
            Shift(player.mainPlayerInputManager.getPlayerMovementAxis());
        if (zoomEnabled)
            Zoom();
    }

    void Turn(Vec2 input)
    {
        // Yaw is a turn about Y, so the X part is held to rangeAngleY and the Y part to
        // rangeAngleX. Pitch runs against the input: (0.5, 2) at speed 10 adds 5 to yaw and takes
        // 20 from pitch.
        currentLookAngle = Limited(
            currentLookAngle + new Vec2(input.X, -input.Y) * rotationSpeed,
            rangeAngleY,
            rangeAngleX
        );
        // Only the goal drops to zero; Ease brings the view back gradually.
        if (
            useSpringRotation
            && canResetCameraRotation
            && SpringsBack(input, ref lastTimeSpringRotation, springRotationDelay)
        )
            currentLookAngle = Vec2.Zero;

        Ease(cameraTransform, Quat.Euler(originalCameraRotationX + currentLookAngle.Y, 0, 0));
        Ease(pivotTransform, Quat.Euler(0, originalPivotRotationY + currentLookAngle.X, 0));

        // Covers a share of the remaining angle, so the turn slows near its goal: 0.02 s at speed
        // 5 covers a tenth of it.
        void Ease(Transform part, Quat goal) =>
            part.LocalRotation = Quat.Slerp(part.LocalRotation, goal, Time.Delta * smoothCameraRotationSpeed);
    }

    void Shift(Vec2 input)
    {
        currentMoveCameraPosition = Limited(
            currentMoveCameraPosition + input * moveCameraSpeed,
            moveCameraLimitsX,
            moveCameraLimitsY
        );
        if (
            useSpringMovement
            && canResetCameraPosition
            && SpringsBack(input, ref lastTimeSpringMovement, springMovementDelay)
        )
            currentMoveCameraPosition = Vec2.Zero;

        // Moves at a steady speed, unlike Ease: 5 over a step of 0.02 s is 0.1. The offset is in
        // the parent's space, so the pivot's own yaw does not turn it.
        pivotTransform.LocalPosition = Vec3.MoveTowards(
            pivotTransform.LocalPosition,
            originalCameraLocalPosition + currentMoveCameraPosition.WithZ(),
            Time.Delta * smoothMoveCameraSpeed
        );
    }

    void Zoom()
    {
        // Only wheel zoom runs out by time; a button zooms until its flag is cleared.
        if (mouseWheelUsedPreviously && Time.Now > lastTimeMouseWheelUsed + WheelNotch)
            increaseZoom = decreaseZoom = mouseWheelUsedPreviously = false;

        // One widens, minus one narrows, and both flags together cancel out.
        int widening = (decreaseZoom ? 1 : 0) - (increaseZoom ? 1 : 0);
        currentFovValue = Maths.Clamp(currentFovValue + widening * Time.Delta * zoomSpeed, maxZoom, minZoom);
        // While the camera is changing its own field of view, its value is followed, so that
        // manual zoom resumes from there without a jump.
        if (PlayerCamera.fieldOfViewChanging)
            currentFovValue = PlayerCamera.mainCamera.FieldOfView;
        else
            PlayerCamera.mainCamera.FieldOfView = currentFovValue;
    }
}
