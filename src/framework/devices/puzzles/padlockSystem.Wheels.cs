/*
 * Sets the wheels' numbers, compares them with the code and unlocks the device. Touch, number
 * keys, stick, mouse wheel and the two buttons all end in checkNumber, which stores the new
 * number, starts TurnWheel to show it and calls setLockedState when the code matches. A step reads
 * currentWheelRotationDirection, so callers set it first. The stored number changes at once and
 * the wheel's rotation catches up over the following frames.
 */
using Tavrin.Characters;

namespace Tavrin.Devices;

// Turning and setting wheels, and what the right code does.
public partial class padlockSystem
{
    /// <summary>
    /// Each call toggles the use. Entering looks up the current player's components; leaving reuses
    /// the management stored then, so the character that began the use is told of its end.
    /// </summary>
    public void activatePadlock()
    {
        usingDevice = !usingDevice;
        if (usingDevice && deviceManager != null)
        {
            currentPlayer = deviceManager.getCurrentPlayer();
            if (currentPlayer != null && currentPlayer.TryGet<playerComponentsManager>(out var parts))
            {
                playerInput = parts.getPlayerInputManager();
                currentPadlockSystemPlayerManagement = parts.getPadlockSystemPlayerManagement();
                if (currentPadlockSystemPlayerManagement != null)
                    currentPadlockSystemPlayerManagement.setCurrentPadlockSystem(this);
            }
        }
        if (currentPadlockSystemPlayerManagement != null)
            currentPadlockSystemPlayerManagement.setUsingPadlockState(usingDevice);
    }

    public void setNextNumber() => StepTouched(-1);

    public void setPreviousNumber() => StepTouched(1);

    void StepTouched(int direction)
    {
        // Lifting the pointer clears currentWheelInfo, so without a chosen wheel there is nothing
        // to step.
        if (currentWheelInfo == null)
            return;
        currentWheelRotationDirection = direction;
        checkNumber(currentWheelInfo, -1);
    }

    /// <summary>A step in the current direction when <paramref name="wheelNumber"/> is negative, else a direct set.</summary>
    public void checkNumber(wheelInfo wheel, int wheelNumber)
    {
        // A turning wheel refuses input, which keeps a held finger or stick to one number per
        // turn. A reset is let through.
        if (wheel.wheelRotating && !resetingPadlock)
            return;

        playSound(keyPressSound);
        if (wheelNumber < 0)
        {
            // Wraps at both ends: with 10 numbers, 9 and a step of 1 give 10, stored as 0, while 0
            // and a step of -1 give -1, stored as 9. A direct number beyond the range leaves the
            // wheel as it is.
            int next = wheel.currentNumber + currentWheelRotationDirection;
            wheel.currentNumber =
                next >= numbersPerWheel ? 0
                : next < 0 ? numbersPerWheel - 1
                : next;
            checkRotateWheel(currentWheelRotationDirection, wheel, wheel.currentNumber);
        }
        else if (wheelNumber < numbersPerWheel)
        {
            wheel.currentNumber = wheelNumber;
            checkRotateWheel(currentWheelRotationDirection, wheel, wheelNumber);
        }

        // Compared at once, so the lock opens while the last wheel still turns.
        currentCodeOnWheels = getCurrentCodeOnWheels();
        if (currentCodeOnWheels == correctCode)
            setLockedState(true);
    }

    public void checkNumberByKeyboard(int number)
    {
        if (wheels.Count == 0 || wheels[currentWheelIndex].wheelRotating)
            return;
        // The selection then moves to the next wheel, so a code can be typed digit by digit; after
        // the last wheel it returns to the first.
        checkNumber(wheels[currentWheelIndex], number);
        setCurrentWheelIndex(1);
    }

    /// <summary>Moves the selection by so many wheels, wrapping at both ends, and places the mark on it.</summary>
    public void setCurrentWheelIndex(int amount)
    {
        if (wheels.Count == 0)
            return;
        currentWheelIndex += amount;
        if (currentWheelIndex >= wheels.Count)
            currentWheelIndex = 0;
        else if (currentWheelIndex < 0)
            currentWheelIndex = wheels.Count - 1;
        if (currentWheelMark != null && wheels[currentWheelIndex].wheelTransform != null)
            currentWheelMark.LocalPosition =
                wheels[currentWheelIndex].wheelTransform.LocalPosition + currentWheelMarkOffset;
    }

    public void resetPadLock() => SetAllWheels(static (_, _) => 0);

    /// <summary>
    /// Subtracting '0' turns a digit character into its value, so the code "407" sets 4, 0 and 7.
    /// Wheels beyond the end of the code get 0.
    /// </summary>
    public void setCorrectCode() =>
        SetAllWheels(static (padlock, i) => i < padlock.correctCode.Length ? padlock.correctCode[i] - '0' : 0);

    void SetAllWheels(Func<padlockSystem, int, int> number)
    {
        resetingPadlock = true;
        currentWheelIndex = 0;
        // Setting a wheel can complete the code, so the loop stops once unlocked and the unlock
        // does not run again for later wheels.
        for (int i = 0; i < wheels.Count && !unlocked; i++)
        {
            // Set afresh on each pass because checkNumberByKeyboard moves the selection itself.
            currentWheelIndex = i;
            checkNumberByKeyboard(number(this, i));
        }
        currentWheelIndex = 0;
        // A move by 0 changes no selection but puts the mark back on the first wheel.
        setCurrentWheelIndex(0);
    }

    public string getCurrentCodeOnWheels()
    {
        // Numbers are joined in wheel order with no separator, the form correctCode has: wheels at
        // 4, 0 and 7 give "407".
        var code = new System.Text.StringBuilder(wheels.Count);
        foreach (var wheel in wheels)
            code.Append(wheel.currentNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return code.ToString();
    }

    public void setLockedState(bool state)
    {
        if (!state)
            return;

        playSound(corretPassSound);
        // Set before the events are raised, so OnFrame stops reading input whatever the handlers
        // do.
        unlocked = true;
        if (TryGet<Collider>(out var collider))
            collider.Enabled = false;
        if (callEventsAfterActivateUnlock)
            checkStopUsingDevice();
        eventOnUnlock.RaiseIf(useEventsOnUnlock);
        if (deviceManager != null)
            deviceManager.unlockObject();
        if (!callEventsAfterActivateUnlock)
            checkStopUsingDevice();
    }

    public void checkStopUsingDevice()
    {
        if (deviceManager == null)
            return;
        // With a delay the end of use is only scheduled here, and the caller goes on to its next
        // step meanwhile.
        if (waitDelayAfterUnlock > 0)
            After(Wait.Seconds(waitDelayAfterUnlock), deviceManager.stopUsindDevice);
        else
            deviceManager.stopUsindDevice();
    }

    /// <summary>The mouse wheel: up turns the selected wheel back a number, down on.</summary>
    public void inputRotateWheel(bool directionUp)
    {
        if (!useMouseWheelToRotateActive || wheels.Count == 0)
            return;
        currentWheelInfo = wheels[currentWheelIndex];
        currentWheelRotationDirection = directionUp ? -1 : 1;
        checkNumber(currentWheelInfo, -1);
    }

    public void checkRotateWheel(int direction, wheelInfo wheel, int number) =>
        Run(TurnWheel(direction, wheel, number));

    // The wheel's angle depends only on its number: every turn passes the current direction, which cancels out.
    IEnumerator<Wait> TurnWheel(int direction, wheelInfo wheel, int number)
    {
        wheel.wheelRotating = true;
        var turned = wheel.wheelTransform;
        var from = turned.LocalRotation;
        var angles = turned.LocalEulerAngles;
        // X and Y keep their starting angles and only Z changes. With 36 degrees per number,
        // number 3 gives -108 whether the direction is 1 or -1.
        var target = Quat.Euler(
            angles.X,
            angles.Y,
            anglePerWheel * number * direction * -currentWheelRotationDirection
        );
        // At speed 2 the turn takes half a second. The speed must be above 0, or the loop never
        // ends and the wheel stays marked as turning.
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * rotateWheelSpeed;
            turned.LocalRotation = Quat.Slerp(from, target, t);
            yield return Wait.Frame;
        }
        wheel.wheelRotating = false;
        // Back to the default direction, since a step backward had left -1 here.
        currentWheelRotationDirection = 1;
        resetingPadlock = false;
    }

    /// <summary>
    /// Called with false when a wheel is touched and with true when the pointer lifts, so the
    /// examine system is told when a wheel is being handled.
    /// </summary>
    public void changeExamineObjectState(bool state)
    {
        if (examineObjectManager != null)
            examineObjectManager.setExamineDeviceState(state);
    }

    void playSound(AudioClip clip)
    {
        if (audioSource != null && clip != null)
            audioSource.PlayOneShot(clip);
    }
}
