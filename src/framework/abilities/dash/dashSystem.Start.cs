/*
 * Runs the two ends of a dash whose timing is kept by OnFrame. enableDashState records the view,
 * the time and the direction, then either speeds up the motor and changes the camera, or leaves
 * the movement to the events of currentDashInfo. disableDashState undoes the first-person changes
 * from the values saved at the start. The small setters below are switches that canUseDash,
 * OnFrame and DashInThirdPerson read.
 */
namespace Tavrin.Abilities;

// Starting and ending a dash, and reading its direction in third person.
public partial class dashSystem
{
    /// <summary>
    /// Does not ask canUseDash, so callers must do that first. A call during a dash is ignored,
    /// which keeps the saved speed and camera from being overwritten by the dash's own.
    /// </summary>
    public void enableDashState()
    {
        if (dashActive)
            return;

        dashActive = true;
        // Kept for the whole dash, so that the end undoes what the start did even if the view
        // changes in between.
        dashActivatedOnFirstPerson = FirstPerson;
        // Both the duration and the cooldown count from here: a dash of 0.5 seconds with a
        // cooldown of 2 can be repeated about 1.5 seconds after it ends.
        lastTimeDashActive = Time.Now;
        dashMovementDirection = MovementInput;
        // Without input the dash goes straight ahead.
        if (dashMovementDirection.LengthSquared < 1e-10f)
            dashMovementDirection = new(0, 1);
        originalNoAnimatorSpeedValue = mainPlayerController.noAnimatorSpeed;

        if (dashActivatedOnFirstPerson)
        {
            mainPlayerController.noAnimatorSpeed = dashSpeed;
            // Must be read before the dash's camera state replaces it.
            originalCameraStateName = mainPlayerCamera.getCurrentStateName();
            mainPlayerCamera.setCameraState(dashCameraState);
        }
        else if (useDashOnThirdPerson && (!mainPlayerController.actionActive || canUseDashWhileActionActive))
            DashInThirdPerson();

        dashCameraActive = true;
        if (dashActivatedOnFirstPerson)
        {
            mainPlayerCamera.setCameraPositionMouseWheelEnabledState(false);
            mainPlayerCamera.enableOrDisableChangeCameraView(false);
        }
    }

    void DashInThirdPerson()
    {
        var set = currentDashInfo;
        // A paused set still takes the dash's time, and does nothing with it.
        if (set == null || set.dashOnThirdPersonPaused)
            return;

        // The override chooses a direction even for a set that does not check strafing.
        if ((set.checkDashInStrafeState && mainPlayerController.strafeModeActive) || overrideStrafeModeActiveState)
        {
            rawAxisValues = MovementInput;
            // A custom direction is used up here, so the next dash reads the input again.
            if (customDashDirectionActive)
                (rawAxisValues, customDashDirectionActive) = (customDashDirection, false);
            // StrafeDirection works on rawAxisValues, so the field must be filled by now.
            thirdPersonStrafeDashDirectionResult = StrafeDirection(set.checkDiagonalInputInStrafeState);
            EventsOf(set, thirdPersonStrafeDashDirectionResult).Raise();
            Trace("movement " + thirdPersonStrafeDashDirectionResult);
        }
        else
            set.eventOnDashOnThirdPerson.Raise();

        set.generalEventOnDashOnThirdPerson.RaiseIf(set.useGeneralEventOnDashOnThirdPerson);
        // Stamina is taken after the events are raised. Without a stamina system the dash costs
        // nothing.
        if (set.useStamina && mainStaminaSystem != null)
        {
            mainStaminaSystem.setCustomRefillStaminaDelayAfterUseValue(set.refillStaminaWaitTime);
            mainStaminaSystem.useStaminaAmountExternally(set.amountOfStaminaToUse);
        }
    }

    thirdPersonStrafeDashDirection StrafeDirection(bool diagonals)
    {
        // A zero input has no angle to measure, so it counts as forward.
        if (rawAxisValues.LengthSquared < 1e-10f)
            return thirdPersonStrafeDashDirection.forward;

        float c = InputAngle();
        var result = Direction(c, diagonals);
        Trace(c.ToText() + " " + result);
        return result;
    }

    /// <summary>Degrees from straight ahead to the input, positive to the right.</summary>
    float InputAngle()
    {
        if (mainPlayerCamera.isCameraTypeFree())
        {
            // The angle has no sign of its own, so X supplies it: input (1, 1) gives 45 and (-1,
            // 0) gives -90.
            float angle = Vec2.Angle(rawAxisValues, new Vec2(0, 1));
            return rawAxisValues.X >= 0 ? angle : -angle;
        }

        var axis = mainPlayerCamera.getCurrentLockedCameraAxis();
        var character = mainPlayerController.Transform;
        // With a locked camera the input is relative to the camera's axis, but the dash is
        // relative to where the character faces. Pushing up while the character faces against the
        // axis gives about 180, a backward dash.
        var world = axis.Forward * rawAxisValues.Y + axis.Right * rawAxisValues.X;
        return Vec3.SignedAngle(character.Forward, world, mainPlayerCamera.Transform.Up);
    }

    /// <summary>The bounds themselves fall to backward.</summary>
    public static thirdPersonStrafeDashDirection Direction(float c, bool diagonals)
    {
        // With diagonals 60 is forwardRight, -100 left, 150 backwardRight and 175 backward.
        // Without them 60 is forward, and both 100 and 150 are right.
        float d = MathF.Abs(c);
        bool right = c > 0;
        if (d < 35 || (!diagonals && d < 80))
            return thirdPersonStrafeDashDirection.forward;
        if (diagonals && d > 35 && d < 80)
            return right ? thirdPersonStrafeDashDirection.forwardRight : thirdPersonStrafeDashDirection.forwardLeft;
        if (diagonals && d > 80 && d < 125)
            return right ? thirdPersonStrafeDashDirection.right : thirdPersonStrafeDashDirection.left;
        if (diagonals && d > 125 && d < 170)
            return right ? thirdPersonStrafeDashDirection.backwardRight : thirdPersonStrafeDashDirection.backwardLeft;
        if (!diagonals && d > 80 && d < 170)
            return right ? thirdPersonStrafeDashDirection.right : thirdPersonStrafeDashDirection.left;
        return thirdPersonStrafeDashDirection.backward;
    }

    /// <summary>
    /// The last arm serves backwardLeft, and would also catch a direction added to the enum without
    /// an arm here.
    /// </summary>
    static EventList EventsOf(dashInfo set, thirdPersonStrafeDashDirection direction) =>
        direction switch
        {
            thirdPersonStrafeDashDirection.forward => set.eventOnDashOnThirdPersonForward,
            thirdPersonStrafeDashDirection.backward => set.eventOnDashOnThirdPersonBackward,
            thirdPersonStrafeDashDirection.right => set.eventOnDashOnThirdPersonRight,
            thirdPersonStrafeDashDirection.left => set.eventOnDashOnThirdPersonLeft,
            thirdPersonStrafeDashDirection.forwardRight => set.eventOnDashOnThirdPersonForwardRight,
            thirdPersonStrafeDashDirection.forwardLeft => set.eventOnDashOnThirdPersonForwardLeft,
            thirdPersonStrafeDashDirection.backwardRight => set.eventOnDashOnThirdPersonBackwardRight,
            _ => set.eventOnDashOnThirdPersonBackwardLeft,
        };

    public void disableDashState()
    {
        dashActive = false;
        // A third-person dash changed neither speed nor camera here, so clearing dashActive is
        // enough.
        if (!dashActivatedOnFirstPerson)
            return;

        // KeepFirstPersonDash renews the input override and the run each frame, so both have to be
        // ended here.
        playerInput.overrideInputValues(Vec2.Zero, false);
        mainPlayerController.inputStopToRun();
        mainPlayerController.noAnimatorSpeed = originalNoAnimatorSpeedValue;
        mainPlayerCamera.setCameraPositionMouseWheelEnabledState(true);
        mainPlayerCamera.setOriginalchangeCameraViewEnabledValue();

        // A dash shorter than its camera time would leave the dash camera on, and the next dash would keep it.
        if (dashCameraActive)
        {
            // When the camera's time ran out during the dash, KeepFirstPersonDash has already done
            // this and cleared the flag.
            mainPlayerCamera.setCameraState(originalCameraStateName);
            dashCameraActive = false;
        }
    }

    /// <summary>
    /// While this is false OnFrame returns at once, so neither double taps nor the end of a running
    /// dash are watched.
    /// </summary>
    public void setDashEnabledState(bool state) => dashEnabled = state;

    public void setUseDashOnFirstPersonState(bool state) => useDashOnFirstPerson = state;

    public void setUseDashOnThirdPersonState(bool state) => useDashOnThirdPerson = state;

    /// <summary>
    /// activateDashStateWithoutGroundCheck borrows the same flag for one call and then puts back
    /// the value set here.
    /// </summary>
    public void setCheckGroundPausedState(bool state) => checkGroundPaused = state;

    public void setOverrideStrafeModeActiveStateResult(bool state) => overrideStrafeModeActiveState = state;

    /// <summary>
    /// Makes canUseDash refuse third-person dashes altogether. A paused set, by contrast, lets the
    /// dash start but raises no events.
    /// </summary>
    public void setDashOnThirdPersonPausedState(bool state) => dashOnThirdPersonPaused = state;

    public void setDashOnThirdPersonInTransitionState(bool state)
    {
        dashOnThirdPersonInTransition = state;
        // Leaving the transition also ends the dash, without waiting for its duration.
        if (!state)
            disableDashState();
    }

    public void pauseDashInfoOnThirdPerson(string dashName) => setDashInfoOnThirdPersonPausedState(dashName, true);

    public void resumeDashInfoOnThirdPerson(string dashName) => setDashInfoOnThirdPersonPausedState(dashName, false);

    public void setDashInfoOnThirdPersonPausedState(string dashName, bool state)
    {
        // Only the first set of that name is changed, and an unknown name is ignored.
        var set = dashInfoList.Find(d => d.Name == dashName);
        if (set != null)
            set.dashOnThirdPersonPaused = state;
    }

    public void pauseByStaminaDashInfoOnThirdPerson(string dashName) =>
        setDashInfoOnThirdPersonPausedByStaminaState(dashName, true);

    public void resumeByStaminaDashInfoOnThirdPerson(string dashName) =>
        setDashInfoOnThirdPersonPausedByStaminaState(dashName, false);

    public void setDashInfoOnThirdPersonPausedByStaminaState(string dashName, bool state)
    {
        // Sets that use no stamina are passed over. The flag is the one that the plain pause uses,
        // so for these sets resuming either way lifts both kinds of pause.
        var set = dashInfoList.Find(d => d.useStamina && d.Name == dashName);
        if (set != null)
            set.dashOnThirdPersonPaused = state;
    }
}
