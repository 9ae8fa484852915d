/*
 * Records who moves the character at the moment: an external mode, wall running, jetpack, flight,
 * swimming, the sphere or a substitute body. Most of it is plain flags that other code sets here
 * and the motor's steps read, as PushInAir does before it steers. setExternalControllerBehavior is
 * the one switch for the current mode, and keeps its object, name and active flag in step. Wall
 * running goes round that switch: its calls pass through the WallRunning property, which yields
 * null when disabled. AnimateAlternativeBody feeds the motor's amounts to a substitute body and
 * then has it animate.
 */
namespace Tavrin.Characters;

// Movement modes and alternative bodies, which take over all or part of the motor's work.
public partial class playerController
{
    public externalControllerBehaviorManager mainExternalControllerBehaviorManager;

    /// <summary>Wall running never becomes the current mode: the motor drives it itself.</summary>
    public externalControllerBehavior wallRunningExternalControllerBehavior;
    /// <summary>
    /// While this is false, WallRunning yields null and each call meant for the wall running
    /// behavior is dropped.
    /// </summary>
    public bool wallRunnigEnabled;
    /// <summary>
    /// Checked when sphere mode is turned off as well as when it is turned on.
    /// </summary>
    public bool canUseSphereMode;

    /// <summary>
    /// Change it through setExternalControllerBehavior, so that the name and the active flag below
    /// stay in agreement with it.
    /// </summary>
    public externalControllerBehavior currentExternalControllerBehavior;
    public string currentExternalControllerBehaviorName = "";
    public bool externalControllBehaviorActive;

    /// <summary>Modes refuse to switch on or off.</summary>
    public bool useExternalControllerBehaviorPaused;

    /// <summary>A mode flies the character: no ground test, gravity or air steering.</summary>
    public bool externalControlBehaviorForAirTypeActive;
    public bool ignoreExternalActionsActiveState;

    /// <summary>
    /// The motor's own record, written by setWallRunningActiveValue. Asking the behavior to start
    /// or stop does not change it here.
    /// </summary>
    public bool wallRunningActive;
    public bool jetPackEquiped;
    public bool usingJetpack;
    public bool flyModeActive;
    public bool enableExternalForceOnFlyMode;
    public bool swimModeActive;

    /// <summary>Lets the motor's air handling run while swimming.</summary>
    public bool enableExternalForceOnSwimMode;
    public bool sphereModeActive;
    public bool ladderFound;

    public bool customCharacterControllerActive;
    public customCharacterControllerBase currentCustomCharacterControllerBase;

    /// <summary>
    /// The flag and the mode are both tested, and the pattern also fails on a null mode. A mode
    /// that may jump but is not running at the moment leaves jumps to the motor.
    /// </summary>
    bool ModeHandlesJumps =>
        externalControllBehaviorActive
        && currentExternalControllerBehavior is { externalControllerJumpEnabled: true, behaviorCurrentlyActive: true };

    /// <summary>Makes a mode current; null ends the current one.</summary>
    public void setExternalControllerBehavior(externalControllerBehavior mode)
    {
        currentExternalControllerBehavior = mode;
        externalControllBehaviorActive = mode != null;
        // On null the old name is kept for now, because the manager below has to be told which
        // mode has ended.
        if (mode != null)
            currentExternalControllerBehaviorName = mode.behaviorName;

        // Going straight from one mode to another reports only the new name, with true; the mode
        // that was replaced gets no call here.
        if (mainExternalControllerBehaviorManager != null)
            mainExternalControllerBehaviorManager.setExternalControllerState(
                currentExternalControllerBehaviorName,
                mode != null
            );
        // Cleared only after the manager has been told. Ending a mode named "Fly" thus reports
        // ("Fly", false) first and forgets the name afterwards.
        if (mode == null)
            currentExternalControllerBehaviorName = "";
    }

    public externalControllerBehavior getCurrentExternalControllerBehavior() => currentExternalControllerBehavior;

    public bool isExternalControllBehaviorActive() => externalControllBehaviorActive;

    public string getCurrentExternalControllerBehaviorName() => currentExternalControllerBehaviorName;

    public void setUseExternalControllerBehaviorPausedState(bool state) => useExternalControllerBehaviorPaused = state;

    public bool isUseExternalControllerBehaviorPaused() => useExternalControllerBehaviorPaused;

    public void setExternalControlBehaviorForAirTypeActiveState(bool state) =>
        externalControlBehaviorForAirTypeActive = state;

    public bool isExternalControlBehaviorForAirTypeActive() => externalControlBehaviorForAirTypeActive;

    public void setIgnoreExternalActionsActiveState(bool state) => ignoreExternalActionsActiveState = state;

    public bool isIgnoreExternalActionsActiveState() => ignoreExternalActionsActiveState;

    /// <summary>
    /// The single gate for wall running: null if it is disabled or not assigned, which is why each
    /// caller tests for null first.
    /// </summary>
    externalControllerBehavior WallRunning => wallRunnigEnabled ? wallRunningExternalControllerBehavior : null;

    public void updateWallRunningState()
    {
        if (WallRunning != null)
            WallRunning.updateControllerBehavior();
    }

    public void checkIfActivateWallRunningState()
    {
        if (WallRunning != null)
            WallRunning.checkIfActivateExternalForce();
    }

    /// <summary>
    /// Passes the request to the behavior only. The value that isWallRunningActive returns is set
    /// separately, through setWallRunningActiveValue.
    /// </summary>
    public void setWallRunningActiveState(bool state)
    {
        if (WallRunning != null)
            WallRunning.setExternalForceActiveState(state);
    }

    /// <summary>
    /// Sets the behavior's own enabled state and leaves wallRunnigEnabled alone, so with that flag
    /// false the call has no effect.
    /// </summary>
    public void setWallRunningEnabledState(bool state)
    {
        if (WallRunning != null)
            WallRunning.setExternalForceEnabledState(state);
    }

    public void setWallRunningImpulseForce(Vec3 force, bool useCameraDirection)
    {
        if (WallRunning != null)
            WallRunning.setExtraImpulseForce(force, useCameraDirection);
    }

    public void setWallRunningActiveValue(bool state) => wallRunningActive = state;

    public bool isWallRunningActive() => wallRunningActive;

    public void equipJetpack(bool state) => jetPackEquiped = state;

    public bool isJetpackEquiped() => jetPackEquiped;

    public void setUsingJetpackState(bool state) => usingJetpack = state;

    public bool isUsingJetpack() => usingJetpack;

    public void enableOrDisableFlyingMode(bool state) => flyModeActive = state;

    public bool isFlyingActive() => flyModeActive;

    /// <summary>For bindings. The flight mode applies its turbo itself, so the motor has nothing to change.</summary>
    public void enableOrDisableFlyModeTurbo(bool state) { }

    public void setEnableExternalForceOnFlyModeState(bool state) => enableExternalForceOnFlyMode = state;

    public void enableOrDisableSwimMode(bool state)
    {
        swimModeActive = state;
        // Leaving the water withdraws the permission, so the next swim does not inherit it;
        // entering keeps whatever was set before.
        enableExternalForceOnSwimMode &= state;
    }

    public bool isSwimModeActive() => swimModeActive;

    public void setEnableExternalForceOnSwimModeState(bool state) => enableExternalForceOnSwimMode = state;

    public void enableOrDisableSphereMode(bool state)
    {
        if (canUseSphereMode)
            sphereModeActive = state;
    }

    public bool isSphereModeActive() => sphereModeActive;

    public void setLadderFoundState(bool state)
    {
        ladderFound = state;
        // Losing the ladder drops a pending jump. Finding one keeps the jump as it is and never
        // creates one.
        jumpInput &= state;
        // A ladder takes precedence over a wall run. The flag is tested first, so the behavior
        // gets no stop request when no run is on.
        if (state && wallRunningActive)
            setWallRunningActiveState(false);
    }

    public bool isLadderFound() => ladderFound;

    /// <summary>
    /// Flag and body are replaced together, and the body is stored even when the state is false.
    /// </summary>
    public void setCustomCharacterControllerActiveState(bool state, customCharacterControllerBase body) =>
        (customCharacterControllerActive, currentCustomCharacterControllerBase) = (state, body);

    public bool isCustomCharacterControllerActive() => customCharacterControllerActive;

    /// <summary>
    /// Needs currentCustomCharacterControllerBase to be set, as it is used without a null test.
    /// </summary>
    void AnimateAlternativeBody()
    {
        var body = currentCustomCharacterControllerBase;
        // Each value is handed over only if the body asks for it, so a body can supply its own
        // amounts instead.
        if (body.updateForwardAmountInputValueFromPlayerController)
            body.updateForwardAmountInputValue(forwardAmount);
        if (body.updateTurnAmountInputValueFromPlayerController)
            body.updateTurnAmountInputValue(turnAmount);
        if (body.updateUsingInputValueFromPlayerController)
            body.updatePlayerUsingInputValue(playerUsingInput);

        // The inputs have to be in place before this point, since the body's animator is updated
        // last and would otherwise show the previous step's values.
        updateAnimatorSpeed();
        body.updateCharacterControllerAnimator();
    }
}
