/*
 * Picks a footstep state and a head bob state from the movement flags and passes each to its
 * manager as a name, when it differs from the stored one. Requests from the jump and landing code
 * go through the same two setters, SetFootStepState and SetHeadBobState, which drop them while the
 * matching Drives property is false. The times of the last movement and shot decide when standing
 * still becomes a dynamic idle.
 */
namespace Tavrin.Characters;

// Tells the footsteps and the head bob which gait they are to follow.
public partial class playerController
{
    public enum footStepState
    {
        None,
        Air_Landing,
        Running,
        Run_Crouching,
        Crouching,
        Walking,
        Jumping,
    }

    public enum headbobState
    {
        None,
        Jump_Start,
        Jump_End,
        Air,
        Run_Crouching,
        Running,
        Crouching,
        Walking,
        Dynamic_Idle,
        Static_Idle,
    }

    /// <summary>
    /// Indexed by the enum's number. Enum.GetNames sorts by value, so this holds only while the
    /// members count up from zero without gaps. Renaming a member changes the text its manager
    /// receives: Air_Landing, number 1, is sent as "Air Landing".
    /// </summary>
    static readonly string[] FootStepNames = SpacedNames<footStepState>();
    static readonly string[] HeadBobNames = SpacedNames<headbobState>();

    public bool updateFootStepStateActive = true;
    public bool updateHeadbobState;

    public footStepState currentFootStepState;
    public headbobState currentHeadbobState;
    public bool headBobPaused;
    public float lastTimeMoved;
    public float lastTimeFiring;

    /// <summary>The sprint shake has the head bob to itself.</summary>
    bool setHeadbodStatesPaused;

    bool DrivesFootSteps => updateFootStepStateActive && stepManager != null;

    bool DrivesHeadBob =>
        updateHeadbobState && !setHeadbodStatesPaused && headBobManager != null && headBobManager.headBobEnabled;

    /// <param name="off">True silences the feet.</param>
    public void setFootStepManagerState(bool off)
    {
        if (!DrivesFootSteps)
            return;

        if (off)
            stepManager.enableOrDisableFootStepsComponents(false);
        else
            stepManager.enableOrDisableFootStepsWithDelay(true, 0);
    }

    public void setCurrentFootStepsState()
    {
        if (!DrivesFootSteps || stepManager.delayToNewStateActive)
            return;

        // Movement is not tested here, so a character standing still gets Walking.
        SetFootStepState(
            running ? (crouching ? footStepState.Run_Crouching : footStepState.Running)
            : crouching ? footStepState.Crouching
            : footStepState.Walking
        );
    }

    public void setCurrentHeadBobState()
    {
        if (!DrivesHeadBob)
            return;

        // Pushing against an obstacle counts as standing still, even with isMoving set.
        if (!isMoving || obstacleToAvoidMovementFound)
        {
            SetHeadBobState(HasIdledLong ? headbobState.Dynamic_Idle : headbobState.Static_Idle);
            return;
        }

        setLastTimeMoved();
        SetHeadBobState(
            running ? (crouching ? headbobState.Run_Crouching : headbobState.Running)
            : crouching ? headbobState.Crouching
            : headbobState.Walking
        );
    }

    /// <summary>
    /// The manager is not told. Forgetting the state makes the next request go out even if it
    /// repeats the last one.
    /// </summary>
    public void resetHeadBodState() => currentHeadbobState = headbobState.None;

    public void setHeadBobPausedState(bool state) => headBobPaused = state;

    public void setLastTimeMoved() => lastTimeMoved = Time.Now;

    public void setLastTimeFiring() => lastTimeFiring = Time.Now;

    public float getLastTimeFiring() => lastTimeFiring;

    static string[] SpacedNames<T>()
        where T : struct, Enum => Array.ConvertAll(Enum.GetNames<T>(), name => name.Replace('_', ' '));

    /// <summary>
    /// Reads headBobManager without a null test, so DrivesHeadBob must have passed first.
    /// </summary>
    bool HasIdledLong
    {
        get
        {
            if (!headBobManager.useDynamicIdle || headBobManager.externalShakingActive || headBobPaused)
                return false;

            // The latest activity counts. With movement at 10, a shot at 14, the camera at 12 and
            // a wait of 5, idling starts after 19.
            float lastActive = MathF.Max(
                MathF.Max(lastTimeMoved, lastTimeFiring),
                playerCameraManager.getLastTimeMoved()
            );
            return canMove
                && !usingDevice
                && firstPersonActive
                && Time.Now > lastActive + headBobManager.timeToActiveDynamicIdle;
        }
    }

    void ShowAirHeadBob()
    {
        if (wallRunningActive || externalControlBehaviorForAirTypeActive)
            return;

        // Time in the air counts as movement, so the idle wait starts afresh after landing.
        setLastTimeMoved();
        SetHeadBobState(headbobState.Air);
    }

    void SetFootStepState(footStepState state)
    {
        if (DrivesFootSteps && currentFootStepState != state)
            stepManager.setFootStepState(FootStepNames[(int)(currentFootStepState = state)]);
    }

    void SetHeadBobState(headbobState state)
    {
        if (DrivesHeadBob && currentHeadbobState != state)
            headBobManager.setState(HeadBobNames[(int)(currentHeadbobState = state)]);
    }
}
