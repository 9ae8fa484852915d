namespace Tavrin.Core;

// Other systems steering the character in the player's place.
public partial class playerInputManager
{
    /// <summary>The override, the manual mode and <see cref="axisInputPaused"/> all have no effect.</summary>
    public bool ignoreOverrideInput;
    public bool axisInputPaused;

    public bool overrideInputValuesActive;
    public Vec2 overrideInputAxisValue;

    public bool manualControlActive;
    public float manualMovementHorizontalInput;
    public float manualMovementVerticalInput;
    public float manualMouseHorizontalInput;
    public float manualMouseVerticalInput;

    Vec2 auxMovementAxis,
        auxRawMovementAxis;

    /// <summary>Replaces the movement axes. The player keeps the look axes.</summary>
    public void overrideInputValues(Vec2 movement, bool state) =>
        (overrideInputAxisValue, overrideInputValuesActive) = (movement, state);

    /// <summary>Replaces the movement and look axes until <see cref="disableManuaInput"/>.</summary>
    public void setManuaInputValues(float movementX, float movementY, float lookX, float lookY)
    {
        (manualMovementHorizontalInput, manualMovementVerticalInput) = (movementX, movementY);
        (manualMouseHorizontalInput, manualMouseVerticalInput) = (lookX, lookY);
        manualControlActive = true;
    }

    public void disableManuaInput() => manualControlActive = false;

    /// <summary>What the player asked for while an override replaced it.</summary>
    public Vec2 getAuxMovementAxis() => auxMovementAxis;

    public Vec2 getAuxRawMovementAxis() => auxRawMovementAxis;

    public void setIgnoreOverrideInputState(bool state) => ignoreOverrideInput = state;

    public void setAxisInputPausedState(bool state) => axisInputPaused = state;

    public void toggleAxisInputPausedState() => axisInputPaused = !axisInputPaused;

    void ApplyOverrides()
    {
        if (overrideInputValuesActive)
            ReplaceMovement(overrideInputAxisValue);
        if (manualControlActive)
        {
            ReplaceMovement(new(manualMovementHorizontalInput, manualMovementVerticalInput));
            mouseAxis = new(manualMouseHorizontalInput, manualMouseVerticalInput);
        }
        if (axisInputPaused)
            movementAxis = rawMovementAxis = mouseAxis = Vec2.Zero;
    }

    void ReplaceMovement(Vec2 movement)
    {
        (auxMovementAxis, auxRawMovementAxis) = (movementAxis, rawMovementAxis);
        (movementAxis, rawMovementAxis) = (movement, movement.Signs());
    }
}
