using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>
/// Walks a character over the navigation mesh. Others say where to go and how near; this turns the agent's path into one
/// move order a frame, which drives the motor as a player's stick would.
/// </summary>
public partial class AINavMesh : Component
{
    public NavAgent agent;
    public playerController playerControllerManager;
    public playerCamera playerCameraManager;

    /// <summary>The eye. The character's camera turns to look along it.</summary>
    public Transform rayCastPosition;
    public SceneObject AIGameObject;

    /// <summary>Scales every move order.</summary>
    public float walkSpeed = 1;
    public bool ignoreLookAtTargetDirection;
    public bool pauseMovementToTarget;

    public bool setInitialTarget;
    public Transform initialTargetTransform;
    public bool setMainPlayerAsTarget;

    public EventList eventToPauseAI = new();
    public EventList eventToResumeAI = new();
    public EventList eventOnDeath = new();
    public EventList eventOnAlive = new();

    public bool navMeshPaused;

    /// <summary>Stand still, but keep planning.</summary>
    public bool moveNavMeshPaused;
    public bool onGround;
    public bool AIDead;

    /// <summary>The last move handed over, before <see cref="walkSpeed"/>.</summary>
    public Vec3 currentMovementDirection;
    public AINavMeshMoveInfo AIMoveInput = new();

    bool calculateMoveValueWithDirectionToTargetActive;

    /// <summary>Resumed, but waiting to be on the ground again.</summary>
    public bool checkingToResumeNavmesh;
    public float originalAIWalkSpeed;
    bool initialTargetChecked;
    Routine waitToResumeCoroutine;

    Transform AITransform => AIGameObject.Transform;
    bool AgentEnabled => agent != null && agent.Enabled;

    protected override void OnCreate()
    {
        if (AIGameObject == null)
            AIGameObject = Object;

        // Not at the start: the mind may choose its way of fighting, and so a stop distance, before then.
        (originalMinDistanceToFriend, originalMinDistanceToEnemy) = (minDistanceToFriend, minDistanceToEnemy);
    }

    protected override void OnStart()
    {
        (originalUseDynamicObstacleDetection, originalAIWalkSpeed) = (useDynamicObstacleDetection, walkSpeed);
        WarpAgentToBody();
    }

    protected override void OnFrame()
    {
        if (navMeshPaused)
        {
            Idle();
            return;
        }

        TakeInitialTarget();
        LandInTime();
        if (checkingToResumeNavmesh)
        {
            ResumeOnceGrounded();
            return;
        }

        KeepGuiding();
        if (AgentEnabled)
            agent.Transform.Position = AITransform.Position;
        if (currentTarget != null && AgentEnabled)
            Pursue();
        else
        {
            StandStill();
            Idle();
        }
    }

    /// <summary>Filters a move, and hands it to the motor.</summary>
    public virtual void moveNavMesh(Vec3 moveInput, bool crouch, bool jump)
    {
        var move = moveNavMeshPaused ? Vec3.Zero : moveInput;
        if (useDynamicObstacleDetection && moveInput != Vec3.Zero)
            move = SteerRoundObstacles(move);
        if (IsGuiding && partnerLocated && partner != null)
            move = WaitForGuidedPartner(move);
        if (pauseMovementToTarget || move.Length < 0.01f)
            move = Vec3.Zero;

        currentMovementDirection = move;
        (AIMoveInput.moveInput, AIMoveInput.crouchInput, AIMoveInput.jumpInput) = (move * walkSpeed, crouch, jump);
        // A companion stepping out of its partner's way goes where its way aside leads even while it faces a foe:
        // walking on towards what it faces would take it through him or his camera when the way lies behind them.
        AIMoveInput.AIEnableInputMovementOnStrafe =
            calculateMoveValueWithDirectionToTargetActive || leavingSpaceToPartner;
        updateAIControllerInputValues();
        updateAICameraInputValues();
    }

    public virtual void updateAIControllerInputValues() => playerControllerManager.Move(AIMoveInput);

    /// <summary>The body and its camera are told where the eye looks.</summary>
    public virtual void updateAICameraInputValues()
    {
        playerControllerManager.navMeshCurrentLookPos = rayCastPosition.Forward;
        playerCameraManager.Rotate(rayCastPosition.Forward);
    }

    /// <summary>Whether the body turns to where the eye looks, in place of where it walks.</summary>
    public void lookAtTaget(bool state)
    {
        if (!ignoreLookAtTargetDirection)
            AIMoveInput.lookAtTarget = state;
    }

    public void setStrafeModeActiveState(bool state) => AIMoveInput.strafeModeActive = state;

    /// <summary>Whether a strafing character steps in the direction of the move, and not simply forward.</summary>
    public void setCalculateMoveValueWithDirectionToTargetActiveState(bool state) =>
        calculateMoveValueWithDirectionToTargetActive = state;

    public void setResetVerticalCameraRotationActiveState(bool state) =>
        playerCameraManager.resetVerticalCameraRotationActive = state;

    public Vec3 getCurrentMovementDirection() => currentMovementDirection;

    public void setAIWalkSpeed(float newValue) => walkSpeed = newValue;

    public void setOriginalAIWalkSpeed(float newValue) => walkSpeed = originalAIWalkSpeed;

    public void setOnGroundState(bool state) => onGround = state;

    public void setNavmeshPausedState(bool state) => navMeshPaused = state;

    public void setPauseMoveNavMeshState(bool state) => moveNavMeshPaused = state;

    public void startOverride() => pauseAI(true);

    public void stopOverride() => pauseAI(false);

    public void overrideTurretControlState(bool state) => pauseAI(state);

    public void pauseAI(bool state)
    {
        if (!state && AIDead)
        {
            Log.Info("WARNING: trying to resume a dead AI");
            return;
        }

        navMeshPaused = state;
        if (state)
            Halt();
        else if (agent != null && !agent.Enabled)
            Wake();

        (state ? eventToPauseAI : eventToResumeAI).Raise();
        rangeToTargetReached = false;
    }

    public bool isAIDead() => AIDead;

    public void setAIStateToDead()
    {
        AIDead = true;
        eventOnDeath.Raise();
    }

    public void setAIStateToAlive()
    {
        AIDead = false;
        eventOnAlive.Raise();
        WarpAgentToBody();
    }

    void TakeInitialTarget()
    {
        if (initialTargetChecked || !setInitialTarget)
            return;

        initialTargetChecked = true;
        var first = setMainPlayerAsTarget ? TVR_Utils.findMainPlayerTransformOnScene() : initialTargetTransform;
        if (first != null)
            setTarget(first);
    }

    void Halt()
    {
        if (AgentEnabled)
        {
            WarpAgentToBody();
            (agent.IsStopped, agent.Enabled) = (true, false);
        }
        lookAtTaget(false);
        StandStill();
    }

    void Wake()
    {
        agent.Enabled = true;
        Stop(waitToResumeCoroutine);
        waitToResumeCoroutine = After(
            Wait.Frame,
            () =>
            {
                recalculatePath();
                checkingToResumeNavmesh = true;
            }
        );
    }

    void ResumeOnceGrounded()
    {
        if (!onGround)
            return;

        recalculatePath();
        usingSamplePosition = checkingToResumeNavmesh = false;
    }

    void StandStill() => moveNavMesh(Vec3.Zero, crouch: false, jump: false);

    void Idle()
    {
        if (followingTarget && AgentEnabled)
            agent.ResetPath();
        usingSamplePosition = followingTarget = false;
        HidePathLine();
    }

    void WarpAgentToBody()
    {
        if (agent != null)
            agent.Warp(AITransform.Position);
    }
}
