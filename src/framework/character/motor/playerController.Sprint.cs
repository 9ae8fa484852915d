/*
 * Keeps the character's pace and its sprint. The input methods check AcceptsPaceInput or similar
 * conditions, then either pick a walkSpeed or pass through checkIfCanRun and checkIfStopRun, which
 * time the button. Starting and stopping go through SprintWithWeapons to setRunnningState, which
 * sets the flag, swaps movement values, updates the camera and ends any crouch slide.
 * StopSprintAtRest and RaiseWalkAndRunEvents compare the present state with what they stored on
 * the previous call, so they are meant to be called repeatedly.
 */
namespace Tavrin.Characters;

// The paces: walking and running are values of walkSpeed, and sprinting is the "running" flag.
public partial class playerController
{
    /// <summary>Scales the move vector: up to 0.5 is a walk, 1 a run.</summary>
    public float walkSpeed = 1;
    public bool increaseWalkSpeedEnabled;

    /// <summary>The other <see cref="walkSpeed"/>, which an input switches to.</summary>
    public float increaseWalkSpeedValue = 1;
    public bool holdButtonToKeepIncreasedWalkSpeed;

    public bool useEventsOnWalk;
    public bool useEventsOnRun;
    public EventList eventOnWalkStart = new();
    public EventList eventOnWalkEnd = new();
    public EventList eventOnRunStart = new();
    public EventList eventOnRunEnd = new();

    /// <summary>
    /// Both this and sprintCanBeUsed must be true to start a sprint. Restoring the initial value
    /// touches only this one, so a block set through sprintCanBeUsed survives it.
    /// </summary>
    public bool sprintEnabled = true;
    public bool canRunThirdPersonActive = true;
    public bool runOnCrouchEnabled = true;
    public bool changeCameraFovOnSprint = true;
    public bool shakeCameraOnSprintThirdPerson = true;
    public string sprintThirdPersonCameraShakeName = "Sprint Shake";

    /// <summary>While sprinting, the four values below replace the ordinary ones.</summary>
    public bool useSecondarySprintValues = true;
    public float sprintVelocity = 1;
    public float sprintJumpPower = 15;
    public float sprintAirSpeed = 20;
    public float sprintAirControl = 4;
    public bool useEventOnSprint;
    public EventList eventOnStartSprint = new();
    public EventList eventOnStopSprint = new();

    /// <summary>Sprinting.</summary>
    public bool running;
    public bool sprintCanBeUsed = true;

    /// <summary>
    /// Time the button has been held, summed over presses until forceStopRun zeroes it.
    /// </summary>
    public float runButtonPressedTimer;
    /// <summary>
    /// Value of runButtonPressedTimer when the sprint began, not a clock time.
    /// </summary>
    float lastTimeRun;
    float lastTimeMovingOnRun;
    /// <summary>
    /// The pace to return to when the other one is switched off; inputToggleWalkAndRun changes it
    /// too.
    /// </summary>
    float originalWalkSpeedValue;
    float previousWalkSpeedValue = 1;
    /// <summary>
    /// Latch for the press-to-switch mode; holding the button does not use it.
    /// </summary>
    bool increaseWalkSpeedActive;
    bool toggleWalkRunState;
    bool playeCurrentlyUsingInput;

    bool AcceptsPaceInput => canMove && !playerIsBusy();

    /// <summary>Bind to the button being held: its time decides between a tap, which latches, and a hold.</summary>
    public void inputStartToRun()
    {
        if (AcceptsPaceInput && isSprintEnabled())
            checkIfCanRun();
    }

    public void inputStopToRun()
    {
        // Sprint being enabled is not required here, so a sprint already under way can still be
        // released after sprinting is disabled.
        if (AcceptsPaceInput)
            checkIfStopRun();
    }

    public void inputToggleWalkAndRun()
    {
        if (!AcceptsPaceInput)
            return;

        toggleWalkRunState = !toggleWalkRunState;
        // Saved only when switching to walking, before the next assignment replaces it with 0.5.
        // An original pace of 1 thus goes to 0.5 and comes back as 1.
        if (toggleWalkRunState)
            previousWalkSpeedValue = originalWalkSpeedValue;

        originalWalkSpeedValue = toggleWalkRunState ? 0.5f : previousWalkSpeedValue;
        sprintEnabled = !toggleWalkRunState && initial.SprintEnabled;
        // With walking as the default, the other pace becomes a full run.
        increaseWalkSpeedValue = 1;
        setOriginalWalkSpeed();
    }

    public void inputSetIncreaseMovementSpeedState(bool pressed)
    {
        if (!increaseWalkSpeedEnabled || !playerActionsInputEnabled || !Enabled || !IsOnOwnFeet)
            return;

        // When holding, press and release both count. Otherwise only the press flips the latch and
        // the release is ignored.
        if (holdButtonToKeepIncreasedWalkSpeed)
            setIncreaseMovementSpeedState(pressed);
        else if (pressed)
            setIncreaseMovementSpeedState(increaseWalkSpeedActive = !increaseWalkSpeedActive);
    }

    public void setIncreaseMovementSpeedState(bool state) =>
        setAnimatorGeneralMovementSpeed(increaseWalkSpeedValue, !state);

    public void setWalkSpeedValue(float speed) => walkSpeed = Maths.Clamp01(speed);

    /// <summary>
    /// Leaves originalWalkSpeedValue alone, so the next setOriginalWalkSpeed undoes this choice.
    /// </summary>
    public void setWalkByDefaultState(bool state) => walkSpeed = state ? 0.5f : 1;

    public void setOriginalWalkSpeed() => setWalkSpeedValue(originalWalkSpeedValue);

    public void setAnimatorGeneralMovementSpeed(float speed, bool setOriginal) =>
        setWalkSpeedValue(setOriginal ? originalWalkSpeedValue : speed);

    /// <summary>
    /// Sets the latch to match a slower pace: with 0.5 against an original of 1 it starts on, so
    /// the next press selects the original pace. walkSpeed itself does not change here.
    /// </summary>
    public void setIncreaseWalkSpeedValue(float speed) =>
        (increaseWalkSpeedValue, increaseWalkSpeedActive) = (speed, speed < originalWalkSpeedValue);

    public void setIncreaseWalkSpeedEnabled(bool state) =>
        (increaseWalkSpeedEnabled, increaseWalkSpeedActive) = (state, false);

    public void setOriginalIncreaseWalkSpeedEnabledValue() =>
        setIncreaseWalkSpeedEnabled(initial.IncreaseWalkSpeedEnabled);

    public void checkIfCanRun()
    {
        // The conditions for breaking into a sprint are tested only at its start, so leaving the
        // ground does not stop the timer. The other two tests apply on every call.
        if (!(running || CanBreakIntoSprint) || !playerCanRunNow() || (crouching && !runOnCrouchEnabled))
            return;

        runButtonPressedTimer += Time.Delta;
        if (running)
            return;

        activateRun();
        // Marks where this sprint began on the button's timer, so that checkIfStopRun can measure
        // the time held since then.
        lastTimeRun = runButtonPressedTimer;
    }

    public void checkIfStopRun()
    {
        // With frames of 0.02, a sprint begun at 0.02 and released at 0.10 has a difference of
        // 0.08 and stays latched. A second press that brings the timer to 0.16 makes it 0.14, and
        // that release stops the sprint.
        if (running && (runButtonPressedTimer > 0.5f || runButtonPressedTimer - lastTimeRun > 0.12f))
            forceStopRun();
    }

    public void activateRun()
    {
        lastTimeMovingOnRun = Time.Now;
        SprintWithWeapons(true);
    }

    /// <summary>
    /// Keeps the button's timer, whereas forceStopRun clears it for a fresh tap or hold.
    /// </summary>
    public void stopRun() => SprintWithWeapons(false);

    public void stopSprint() => stopRun();

    public void forceStopRun()
    {
        stopRun();
        runButtonPressedTimer = lastTimeRun = 0;
    }

    public void setRunnningState(bool state)
    {
        // Set first, because ShowSprintOnCamera reads this flag rather than the parameter. Nothing
        // checks for an unchanged state, so repeated calls raise the event again.
        running = state;
        if (useEventOnSprint)
            (state ? eventOnStartSprint : eventOnStopSprint).Raise();

        if (useSecondarySprintValues && state)
            setPlayerControllerMovementValues(
                sprintVelocity,
                sprintVelocity,
                sprintJumpPower,
                sprintAirSpeed,
                sprintAirControl
            );
        else if (useSecondarySprintValues)
            resetPlayerControllerMovementValues();

        // Stopping always reaches the camera, even when sprinting has since been disabled, so the
        // sprint effects can be taken down.
        if (isSprintEnabled() || !state)
            ShowSprintOnCamera();
        stopCrouchSliding();
        setCurrentFootStepsState();
    }

    public bool playerCanRunNow() =>
        firstPersonActive
            ? noAnimatorCanRun && (verticalInput >= 0 || noAnimatorCanRunBackwards)
            : canRunThirdPersonActive;

    public bool isPlayerRunning() => running;

    public bool isSprintEnabled() => sprintEnabled && sprintCanBeUsed;

    public void setSprintEnabledState(bool state) => sprintEnabled = state;

    public void setSprintCanBeUsedState(bool state) => sprintCanBeUsed = state;

    public void setOriginalSprintEnabledValue()
    {
        if (!initial.SprintEnabled)
            stopRun();
        sprintEnabled = initial.SprintEnabled;
    }

    /// <summary>
    /// Asking for the original always gives true, whatever the state passed.
    /// </summary>
    public void setAnimatorCanRunState(bool state, bool setOriginal) => canRunThirdPersonActive = state || setOriginal;

    public float getRunButtonPressedTimer() => runButtonPressedTimer;

    public void changeSprintFovThirdPerson(bool state) => playerCameraManager.changeCameraFov(state);

    bool CanBreakIntoSprint =>
        currentMoveInput != Vec3.Zero
        && (playerOnGround || wallRunningActive || externalControlBehaviorForAirTypeActive)
        && !gravityPowerActive
        && !gravityManager.isSearchingSurface();

    /// <summary>
    /// Keeps the weapons manager's flag equal to the sprint flag; calling setRunnningState directly
    /// would skip that.
    /// </summary>
    void SprintWithWeapons(bool state)
    {
        setRunnningState(state);
        if (weaponsManager != null)
            weaponsManager.running = state;
    }

    void ShowSprintOnCamera()
    {
        setHeadbodStatesPaused &= !lockedCameraActive;
        if (firstPersonActive)
        {
            EndSprintShake();
            return;
        }

        if (changeCameraFovOnSprint)
            changeSprintFovThirdPerson(running);
        if (!updateHeadbobState || !shakeCameraOnSprintThirdPerson)
            return;

        // Head bob is paused for as long as the sprint shake runs, and EndSprintShake relies on
        // this flag to know there is something to undo.
        setHeadbodStatesPaused = running;
        playerCameraManager.setShakeCameraState(running, sprintThirdPersonCameraShakeName);
        resetHeadBodState();
    }

    void EndSprintShake()
    {
        if (!setHeadbodStatesPaused)
            return;

        setHeadbodStatesPaused = false;
        resetHeadBodState();
        playerCameraManager.setShakeCameraState(false, "");
    }

    void StopSprintAtRest()
    {
        if (usedByAI || !running)
            return;

        // The button's time is forgotten too, or latched taps would add up to a hold.
        if (currentMoveInput == Vec3.Zero && Time.Now > lastTimeMovingOnRun + 0.26f)
            forceStopRun();
        // A stamp of 0 marks rest, so once the clock is past 0.26 the next call without move input
        // ends the sprint. While the character still moves, the stamp is renewed and the sprint
        // goes on.
        lastTimeMovingOnRun = isPlayerMoving(0.05f) || playerUsingInput ? Time.Now : 0;
    }

    void RaiseWalkAndRunEvents()
    {
        // Events follow only a change in whether input is used, so switching pace in mid-movement
        // raises none.
        if (!(useEventsOnWalk || useEventsOnRun) || playeCurrentlyUsingInput == playerUsingInput)
            return;

        playeCurrentlyUsingInput = playerUsingInput;
        bool runs = playerUsingInput && walkSpeed > 0.5f;
        bool walks = playerUsingInput && !runs;

        // Ends are raised before starts: beginning a run raises walk end, then run start, and
        // beginning a walk raises run end, then walk start. An end can therefore come without an
        // earlier start.
        if (useEventsOnWalk && !walks)
            eventOnWalkEnd.Raise();
        if (useEventsOnRun)
            (runs ? eventOnRunStart : eventOnRunEnd).Raise();
        if (useEventsOnWalk && walks)
            eventOnWalkStart.Raise();
    }
}
