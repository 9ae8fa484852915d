/*
 * Gives a driven object its movement, mouse and brake input from a driver, manual values or an
 * override. enableOrDisableInput binds the driver and starts a coroutine that runs updateSystem
 * each frame; that polls the object's own actions, then stores the driver's axes. The getters
 * combine the stored axes with the other sources on each call, and give zero unless IsSteered
 * holds. ButtonAxis turns the press and release setters into a smoothed axis for a component that
 * is not taken from the driver's axis.
 */
namespace Tavrin.Core;

/// <summary>
/// The input of something that is driven: its own actions and axes, taken from whoever drives it, or written by
/// artificial intelligence or a script.
/// </summary>
public class inputActionManager : ActionListener
{
    /// <summary>An axis made of two buttons. While both are held, the later press wins.</summary>
    struct ButtonAxis
    {
        bool positivePressed,
            negativePressed;

        public float Target;

        public void SetPositive(int value)
        {
            positivePressed = value != 0;
            Aim(value, opposite: -1, negativePressed);
        }

        public void SetNegative(int value)
        {
            negativePressed = value != 0;
            Aim(value, opposite: 1, positivePressed);
        }

        /// <summary>
        /// At speed 10 a press takes 0.1 seconds to go from 0 to 1. Raw comes from the moved value,
        /// not from Target, so after a reversal from 1 to -1 it stays 1 until the value has fallen
        /// to the threshold.
        /// </summary>
        public readonly (float Value, float Raw) Follow(float value, float speed)
        {
            value = Maths.MoveTowards(value, Target, Time.Delta * speed);
            return (value, MathF.Abs(value) > RawThreshold ? MathF.Sign(value) : 0);
        }

        /// <summary>
        /// A press takes the target at once; a release hands it to the other button if that is
        /// held. With positive held, Target is 1; pressing negative makes it -1, releasing negative
        /// makes it 1 again, and releasing positive then gives 0.
        /// </summary>
        void Aim(int value, int opposite, bool oppositePressed) =>
            Target = value == 0 && (oppositePressed || Target == opposite) ? opposite : value;
    }

    const float RawThreshold = 0.01f;

    /// <summary>Takes that component from the driver's axis; when false, from the buttons, smoothed.</summary>
    public bool useAxisAsHorizontalMovementInput = true;
    public bool useAxisAsVerticalMovementInput = true;

    /// <summary>Units a second by which the axis follows its buttons.</summary>
    public float horizontalMovementInputLerpSpeed = 10;
    public float verticalMovementInputLerpSpeed = 5;

    /// <summary>Under manual control, this component comes from the manual value.</summary>
    public bool setAutomaticValuesOnHorizontalInput = true;
    public bool setAutomaticValuesOnVerticalInput = true;
    public bool setAutomaticValuesOnMouseHorizontalInput = true;
    public bool setAutomaticValuesOnVerticalVerticalInput = true;

    public bool manualControlActive;
    public float manualHorizontalInput;
    public float manualVerticalInput;
    public float manualMouseHorizontalInput;
    public float manualMouseVerticalInput;

    /// <summary>Shows the driver's touch movement controls while driving.</summary>
    public bool enableTouchJoysticks = true;

    /// <summary>Those controls are the stick; when false, the movement buttons.</summary>
    public bool usingTouchMovementJoystick = true;
    public bool useExternalVehicleTouchControlsEnabled;
    public bool disableTouchJoysticksOnExternalVehicleEnabled;
    public EventList eventToActivateTouchControlsOnExternalVehicle = new();
    public EventList eventToDeactivateTouchControlsOnExternalVehicle = new();

    public bool inputActivated;
    public bool inputPaused;
    public SceneObject currentDriver;
    public playerInputManager playerInput;
    public bool overrideInputValuesActive;

    Vec2 overrideInputAxisValue,
        movementAxis,
        rawMovementAxis,
        mouseAxis;
    float footBrake,
        handBrake;
    ButtonAxis horizontal,
        vertical;
    Routine updateCoroutine;

    /// <summary>
    /// updateSystem clears inputCurrentlyActive while the driver is in a menu, which silences
    /// manual and override input too.
    /// </summary>
    bool IsSteered =>
        !inputPaused && inputCurrentlyActive && (inputActivated || manualControlActive || overrideInputValuesActive);
    Vec2 ManualMovement => new(manualHorizontalInput, manualVerticalInput);

    /// <summary>Starts or stops taking input from a driver, who must have a <see cref="playerInputManager"/>.</summary>
    public void enableOrDisableInput(bool state, SceneObject driver)
    {
        inputActivated = state;
        // Polling stops before the driver is replaced. A stop needs the driver too, since its
        // touch controls are put back through playerInput.
        stopUpdateCoroutine();
        currentDriver = driver;
        setInputManager();
        playerInput = driver.Require<playerInputManager>();
        if (playerInput.isUsingTouchControls())
            SwitchTouchControls(state);
        if (state)
            Restart(ref updateCoroutine, PollEveryFrame());
    }

    public void setInputManager() => SceneManagers.Find(ref input);

    public void stopUpdateCoroutine() => Stop(updateCoroutine);

    /// <summary>
    /// While a driver is polled, updateSystem replaces this flag each frame with the driver's own
    /// pause state.
    /// </summary>
    public void pauseOrResumeInput(bool state) => inputPaused = state;

    public Vec2 getPlayerMovementAxis() => Movement(movementAxis, ManualMovement);

    /// <summary>An override is given as it is, since steering reads it as an analogue value.</summary>
    public Vec2 getPlayerRawMovementAxis() => Movement(rawMovementAxis, ManualMovement.Signs());

    /// <summary>
    /// An override carries no mouse value, so without manual control this is the last axis polled
    /// from the driver.
    /// </summary>
    public Vec2 getPlayerMouseAxis() =>
        !IsSteered ? Vec2.Zero
        : !manualControlActive ? mouseAxis
        : new(
            setAutomaticValuesOnMouseHorizontalInput ? manualMouseHorizontalInput : mouseAxis.X,
            setAutomaticValuesOnVerticalVerticalInput ? manualMouseVerticalInput : mouseAxis.Y
        );

    /// <summary>
    /// Written only by overrideInputValues and read whatever its state flag was, so the call that
    /// ends an override also sets the brakes that remain: 0 lets them go.
    /// </summary>
    public float getFootBrakeValue() => IsSteered ? footBrake : 0;

    public float getHandBrakeValue() => IsSteered ? handBrake : 0;

    /// <summary>Drives in a driver's place, until called again with false.</summary>
    public void overrideInputValues(Vec2 movement, float footBrake, float handBrake, bool state) =>
        (overrideInputAxisValue, this.footBrake, this.handBrake, overrideInputValuesActive) = (
            movement,
            footBrake,
            handBrake,
            state
        );

    // Bound to buttons: 1 or -1 on a press, 0 on a release.
    public void setPositiveVerticalMovementAxisValue(int value) => vertical.SetPositive(value);

    public void setNegativeVerticalMovementAxisValue(int value) => vertical.SetNegative(value);

    public void setPositiveHorizontalMovementAxisValue(int value) => horizontal.SetPositive(value);

    public void setNegativeHorizontalMovementAxisValue(int value) => horizontal.SetNegative(value);

    protected override bool HasFired(int groupIndex, Axes action, inputManager.buttonType type) =>
        playerInput.checkPlayerInputButtonFromMultiAxesList(
            groupIndex,
            action.axesStringIndex,
            type,
            action.canBeUsedOnPausedGame
        );

    /// <summary>
    /// Manual control outranks an override, and an override outranks the driver. Under manual
    /// control, a component whose automatic flag is false comes from the driver's last polled axis,
    /// even during an override.
    /// </summary>
    Vec2 Movement(Vec2 driven, Vec2 manual) =>
        !IsSteered ? Vec2.Zero
        : manualControlActive
            ? new(
                setAutomaticValuesOnHorizontalInput ? manual.X : driven.X,
                setAutomaticValuesOnVerticalInput ? manual.Y : driven.Y
            )
        : overrideInputValuesActive ? overrideInputAxisValue
        : driven;

    void SwitchTouchControls(bool driving)
    {
        if (driving && enableTouchJoysticks)
            playerInput.setUsingTouchMovementJoystickState(usingTouchMovementJoystick);
        if (driving)
            playerInput.enableOrDisableTouchMovementJoystickForButtons(enableTouchJoysticks);
        else
            playerInput.setOriginalTouchMovementInputState();

        if (!useExternalVehicleTouchControlsEnabled)
            return;

        (
            driving ? eventToActivateTouchControlsOnExternalVehicle : eventToDeactivateTouchControlsOnExternalVehicle
        ).Raise();
        // The driver's movement and camera controls go off for the drive and on again after it.
        if (disableTouchJoysticksOnExternalVehicleEnabled)
        {
            playerInput.enableOrDisableTouchMovementControl(!driving);
            playerInput.enableOrDisableTouchCameraControl(!driving);
        }
    }

    IEnumerator<Wait> PollEveryFrame()
    {
        while (true)
        {
            updateSystem();
            yield return Wait.Frame;
        }
    }

    void updateSystem()
    {
        if (!inputActivated)
            return;

        // A paused poll returns before the axes are read, so they keep their last values; the
        // getters still give zero, because IsSteered checks this flag.
        inputPaused = playerInput.isInputPausedForExternalComponents();
        if (inputPaused)
            return;

        inputCurrentlyActive = !playerInput.isUsingPlayerMenu();
        // Actions are polled before the axes, so an axis setter called during the poll changes the
        // Target that Follow uses below in the same frame.
        for (int i = 0; i < multiAxesList.Count; i++)
            if (multiAxesList[i] is { currentlyActive: true } group)
                Poll(group, group.axes.Count);

        // Both raw components start as the driver's, and Follow then replaces those that buttons
        // supply, so this read must come first.
        rawMovementAxis = playerInput.getPlayerRawMovementAxis();
        mouseAxis = playerInput.getPlayerMouseAxis();
        var driven = playerInput.getPlayerMovementAxis();
        bool touch = playerInput.isUsingTouchControls();
        // Touch takes the driver's axis even when the flag is false. Clearing Target keeps an
        // earlier press from moving the axis once the buttons supply it again.
        if (useAxisAsHorizontalMovementInput || touch)
            (movementAxis.X, horizontal.Target) = (driven.X, 0);
        else
            (movementAxis.X, rawMovementAxis.X) = horizontal.Follow(movementAxis.X, horizontalMovementInputLerpSpeed);

        if (useAxisAsVerticalMovementInput || touch)
            (movementAxis.Y, vertical.Target) = (driven.Y, 0);
        else
            (movementAxis.Y, rawMovementAxis.Y) = vertical.Follow(movementAxis.Y, verticalMovementInputLerpSpeed);
    }
}
