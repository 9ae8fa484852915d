using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// What the rope, the balance beam and the rail share: a mode that carries the character along a line the scene laid
/// down, switched on and off by a trigger volume in one sequence, with a turbo that follows running, a slower pace
/// while aiming, and a turn back upright once the character lets go.
/// </summary>
public abstract class guidedMovementMode : externalControllerBehavior
{
    /// <summary>How fast the turn follows its input; 0 keeps the character facing as it is.</summary>
    public float lookDirectionSpeed;
    public float resetPlayerRotationSpeed = 5;
    public bool turboEnabled;

    /// <summary>The pace while aiming in third person, as a fraction of the usual one.</summary>
    public float speedOnAimMultiplier;

    /// <summary>Y along the character's up, Z along its forward.</summary>
    public Vec3 impulseOnJump;
    public int actionID = 8632946;
    public string externalControlleBehaviorActiveAnimatorName = "External Behavior Active";
    public string actionIDAnimatorName = "Action ID";
    public string horizontalAnimatorName = "Horizontal Action";

    /// <summary>Seconds of damping on "Horizontal Action".</summary>
    public float inputLerpSpeed = 3;
    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPerson = "";
    public bool useEventUseTurbo;
    public EventList eventOnStarTurbo = new();
    public EventList eventOnEndTurbo = new();
    public EventList eventBeforeActivatingState = new();
    public EventList eventBeforeDeactivatingState = new();
    public EventList eventOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();
    public bool showDebugPrint;

    public playerController mainPlayerController;
    public Animator mainAnimator;
    public playerCamera mainPlayerCamera;
    public Transform playerTransform;
    public Body mainRigidbody;
    public headTrack mainHeadTrack;

    public bool turboActive;
    public bool canUseTurboPausedState;
    public float currentAimSpeedMultipler = 1;

    /// <summary>The mode, not someone else, holds the motor's turn and forward animator values.</summary>
    public bool turnAndForwardAnimatorValuesPaused;
    public bool isFirstPersonActive;
    public string previousCameraState = "";

    protected int externalControlleBehaviorActiveAnimatorID;
    protected int actionIDAnimatorID;
    protected int horizontalAnimatorID;
    protected Routine resetPlayerCoroutine;

    /// <summary>The setting that lets the mode start at all.</summary>
    protected abstract bool ModeEnabled { get; set; }

    /// <summary>The mode is carrying the character.</summary>
    protected abstract bool ModeActive { get; set; }

    /// <summary>The mode holds the motor entirely: no extra turn, no camera shake from gravity, and no drift on entry.</summary>
    protected virtual bool HoldsWholeMotor => true;

    /// <summary>The mode lets go in a jump, whose own turn rights the character afterwards.</summary>
    protected virtual bool LeavesByJump => false;

    /// <summary>Ending a turbo also stops the camera shake that the run may have started.</summary>
    protected virtual bool TurboEndStopsShake => true;

    protected override void OnStart()
    {
        externalControlleBehaviorActiveAnimatorID = Animator.Hash(externalControlleBehaviorActiveAnimatorName);
        actionIDAnimatorID = Animator.Hash(actionIDAnimatorName);
        horizontalAnimatorID = Animator.Hash(horizontalAnimatorName);
    }

    /// <summary>Puts the character on at the start of the mode.</summary>
    protected abstract void PlaceOnStart();

    /// <summary>Stops the move onto the line and forgets that it ran.</summary>
    protected abstract void StopPlacing();

    /// <summary>The last steps of the switch, which differ between the modes.</summary>
    protected abstract void FinishSwitch(bool state);

    /// <summary>The switch that every guided mode shares; the trigger volumes call it on entering and leaving.</summary>
    protected void SwitchMode(bool state)
    {
        var motor = mainPlayerController;
        if (!ModeEnabled || state == ModeActive || motor.useExternalControllerBehaviorPaused)
            return;
        if (state && (motor.isDead || !MayReplaceCurrentMode()))
            return;

        bool wasActive = ModeActive;
        ModeActive = state;
        setBehaviorCurrentlyActiveState(state);
        setCurrentPlayerActionSystemCustomActionCategoryID();
        if (showDebugPrint)
            Log.Info($"Setting state as {(state ? "True" : "False")}");

        HoldMotor(state);
        if (state)
            motor.setExternalControllerBehavior(this);
        else if (wasActive)
        {
            if (motor.currentExternalControllerBehavior == null || motor.currentExternalControllerBehavior == this)
                motor.setExternalControllerBehavior(null);
            if (!LeavesByJump && playerTransform.Up != motor.getCurrentNormal())
                resetPlayerRotation();
        }

        (state ? eventBeforeActivatingState : eventBeforeDeactivatingState).Raise();
        motor.fallDamageCheckPaused = state;
        if (state)
            eventOnStateEnabled.Raise();
        else
        {
            eventOnStateDisabled.Raise();
            enableOrDisableTurbo(false);
        }

        if (mainHeadTrack != null)
            mainHeadTrack.externalHeadTrackPauseActive = state;
        motor.stopShakeCamera();
        if (HoldsWholeMotor)
            motor.pauseCameraShakeFromGravityActive = state;
        mainPlayerCamera.pausePlayerCameraViewChange = state;
        motor.setLastTimeFalling();

        if (state)
        {
            PlaceOnStart();
            mainAnimator.SetInt(actionIDAnimatorID, actionID);
            mainAnimator.SetBool(externalControlleBehaviorActiveAnimatorID, true);
        }
        else
        {
            StopPlacing();
            mainAnimator.SetBool(externalControlleBehaviorActiveAnimatorID, false);
            mainAnimator.SetInt(actionIDAnimatorID, 0);
        }

        SwitchCameraState(state);
        ReleaseAnimatorValues();
        FinishSwitch(state);
    }

    bool MayReplaceCurrentMode()
    {
        var other = mainPlayerController.currentExternalControllerBehavior;
        if (other == null || other == this)
            return true;
        if (!canBeActivatedIfOthersBehaviorsActive || !checkIfCanEnableBehavior(other.behaviorName))
            return false;

        other.disableExternalControllerState();
        return true;
    }

    void HoldMotor(bool state)
    {
        var motor = mainPlayerController;
        motor.externalControlBehaviorForAirTypeActive = state;
        if (HoldsWholeMotor)
            motor.addExtraRotationPaused = state;

        if (state)
            ModeFooting.Lift(motor);
        else
            ModeFooting.Release(motor);

        motor.setOnGroundAnimatorIDValue(false);
        motor.setFootStepManagerState(state);
        if (!HoldsWholeMotor)
            return;

        motor.ignoreExternalActionsActiveState = state;
        motor.setPlayerVelocityToZero();
    }

    void SwitchCameraState(bool state)
    {
        isFirstPersonActive = mainPlayerController.firstPersonActive;
        if (isFirstPersonActive || !setNewCameraStateOnThirdPerson)
            return;

        if (state)
        {
            previousCameraState = mainPlayerCamera.getCurrentStateName();
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(newCameraStateOnThirdPerson);
            return;
        }

        if (previousCameraState != "" && previousCameraState != newCameraStateOnThirdPerson)
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(previousCameraState);
        previousCameraState = "";
    }

    protected virtual void ReleaseAnimatorValues()
    {
        if (!turnAndForwardAnimatorValuesPaused)
            return;

        turnAndForwardAnimatorValuesPaused = false;
        mainPlayerController.turnAndForwardAnimatorValuesPaused = false;
    }

    /// <summary>Turbo goes with the motor's running, whether or not the turbo input is allowed.</summary>
    protected void FollowRunning()
    {
        bool running = mainPlayerController.running;
        if (running != turboActive)
            enableOrDisableTurbo(running);
    }

    /// <summary>The pace factor while aiming in third person, holding the motor's animator values meanwhile.</summary>
    protected void UpdateAimFactor(bool aiming)
    {
        currentAimSpeedMultipler = 1;
        if (aiming)
        {
            currentAimSpeedMultipler = speedOnAimMultiplier;
            if (!turnAndForwardAnimatorValuesPaused)
                PauseAnimatorValues();
        }
        else if (turnAndForwardAnimatorValuesPaused)
            ReleaseAnimatorValues();
    }

    protected virtual void PauseAnimatorValues()
    {
        turnAndForwardAnimatorValuesPaused = true;
        mainPlayerController.turnAndForwardAnimatorValuesPaused = true;
    }

    protected bool AimsInThirdPerson =>
        !mainPlayerController.firstPersonActive && mainPlayerController.isPlayerAiming();

    protected void WriteHorizontal(float value) =>
        mainAnimator.SetFloat(horizontalAnimatorID, value, inputLerpSpeed, Time.StepLength);

    /// <summary>Lets go at the end of the line with an impulse along the character's forward (Z) and up (Y).</summary>
    protected void LetGoWithImpulse(Vec3 impulse)
    {
        var (forward, up) = (playerTransform.Forward, playerTransform.Up);
        SwitchMode(false);
        setImpulseForce(forward * impulse.Z + up * impulse.Y, false);
    }

    /// <summary>Ends the mode, then jumps along the character's forward (Z) and up (Y).</summary>
    protected void JumpOff(Vec3 impulse)
    {
        SwitchMode(false);
        var (forward, up) = (playerTransform.Forward, playerTransform.Up);
        mainPlayerController.useJumpPlatform(up * impulse.Y + forward * impulse.Z, ForceMode.Impulse);
    }

    public void enableOrDisableTurbo(bool state)
    {
        if (state == turboActive || (state && canUseTurboPausedState))
            return;

        turboActive = state;
        if (useEventUseTurbo)
            (state ? eventOnStarTurbo : eventOnEndTurbo).Raise();
        if (!state && TurboEndStopsShake)
            mainPlayerController.stopShakeCamera();
    }

    public void inputChangeTurboState(bool state)
    {
        if (ModeActive && turboEnabled)
            enableOrDisableTurbo(state);
    }

    public void setCanUseTurboPausedState(bool state)
    {
        if (!state && turboActive)
            enableOrDisableTurbo(false);
        canUseTurboPausedState = state;
    }

    /// <param name="useCameraDirection">Not used: the force is already in the world.</param>
    public void setImpulseForce(Vec3 force, bool useCameraDirection)
    {
        mainPlayerController.velocityChange = force;
        mainRigidbody.AddForce(force, ForceMode.VelocityChange);
    }

    public override void setExtraImpulseForce(Vec3 force, bool useCameraDirection) =>
        setImpulseForce(force, useCameraDirection);

    public override void setExternalForceActiveState(bool state) => SwitchMode(state);

    public override void setExternalForceEnabledState(bool state)
    {
        if (!state)
            SwitchMode(false);
        ModeEnabled = state;
    }

    public override void disableExternalControllerState() => SwitchMode(false);

    public override void setJumpActiveForExternalForce() => setJumpActive(impulseOnJump);

    public abstract void setJumpActive(Vec3 newImpulseOnJumpAmount);

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int id = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (id >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(id);
    }

    /// <summary>Turns the character back upright on the motor's normal, over about a second.</summary>
    public void resetPlayerRotation() => Restart(ref resetPlayerCoroutine, ResetRotation());

    public void stopResetPlayerRotationCoroutine() => Stop(resetPlayerCoroutine);

    IEnumerator<Wait> ResetRotation()
    {
        var normal = mainPlayerController.getCurrentNormal();
        var target = Quat.LookRotation(Vec3.Cross(playerTransform.Right, normal), normal);
        const float duration = 1;
        for (float t = 0, elapsed = 0; ; )
        {
            t += Time.Delta / duration * resetPlayerRotationSpeed;
            playerTransform.Rotation = Quat.Slerp(playerTransform.Rotation, target, t);
            elapsed += Time.Delta;
            if (Quat.Angle(playerTransform.Rotation, target) < 0.01f || elapsed > duration + 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>The point of a segment nearest to a point; a segment of no length gives its start.</summary>
    public static Vec3 getClosestPointToLine(Vec3 point, Vec3 lineStart, Vec3 lineEnd)
    {
        var line = lineEnd - lineStart;
        float length = line.Length;
        var direction = length > 1e-5f ? line / length : Vec3.Zero;
        float along = Maths.Clamp(Vec3.Dot(point - lineStart, direction), 0, length);
        return lineStart + direction * along;
    }
}
