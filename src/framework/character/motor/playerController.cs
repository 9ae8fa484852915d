using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>
/// The character motor, on the root object of every player, ally and enemy. It turns movement axes or move orders
/// into walking, turning, jumping and falling, and drives the animator. It applies gravity itself, along the body's
/// own up, so a wall or a ceiling is as good as a floor.
/// </summary>
public partial class playerController : Component
{
    public playerInputManager playerInput;
    public cameraControllerManager playerCameraManager;
    public SceneObject playerCameraGameObject;

    /// <summary>The camera rig. Its forward is the movement's forward.</summary>
    public Transform playerCameraTransform;

    /// <summary>The rendering camera. Its right is the movement's right.</summary>
    public Transform mainCameraTransform;
    public headBob headBobManager;
    public playerWeaponsManager weaponsManager;
    public healthManagement healthManager;
    public IKSystem IKSystemManager;
    public footStepManager stepManager;
    public gravityObjectManager gravityManager;
    public playerActionSystem mainPlayerActionSystem;
    public characterStateIconSystem characterStateIconManager;
    public Animator animator;
    public Body mainRigidbody;
    public CapsuleCollider capsule;
    public Collider mainCollider;

    public int playerID;
    public bool showDebugPrint;

    /// <summary>Keep moving at normal speed while the rest of the world is slowed down.</summary>
    public bool regularMovementOnBulletTime;

    /// <summary>The velocity that a step builds up and finally hands to the rigid body.</summary>
    public Vec3 currentVelocity;
    public bool inputCanBeUsed;

    float currentUpdateDeltaTime;
    float currentFixedUpdateDeltaTime;
    SceneObject playerManagersParentGameObject;

    public Transform playerTransform => Transform;

    /// <summary>Whether clips move the body. If not, it is pushed about at configured speeds, as in first person.</summary>
    bool AnimatorDriven => usingAnimator && !useFirstPersonPhysicsInThirdPersonActive;

    /// <summary>Free to move, and carried by neither a vehicle, a movement mode nor move orders.</summary>
    bool IsOnOwnFeet =>
        canMove && !(jetPackEquiped || flyModeActive || swimModeActive || driving || usedByAI || playerNavMeshEnabled);

    /// <summary>The guard that most input handlers share.</summary>
    bool AcceptsActions => playerActionsInputEnabled && inputCanBeUsed && Enabled;

    protected override void OnCreate()
    {
        initilizeAnimatorIDValues();
        initial = new InitialValues(this);
        originalWalkSpeedValue = walkSpeed;
        currentGravityMultiplier = gravityMultiplier;
        playerManagersParentGameObject = Transform.Parent?.Object;
        MeasureCapsule();
        SwitchRootMotion(true);
    }

    protected override void OnStart()
    {
        if (playerCameraTransform == null && playerCameraGameObject != null)
            playerCameraTransform = playerCameraGameObject.Transform;

        head = getCharacterHumanBone(HumanBone.Head);
        PutLandMarkAway();
        setHighFrictionMaterial();

        // The opposite of the truth, so that the first animator update writes the parameter.
        previousValueOnGroundAnimatorState = !checkIfPlayerOnGroundWithRaycast();
    }

    protected override void OnFrame()
    {
        currentUpdateDeltaTime = getCurrentDeltaTime();
        inputCanBeUsed = canUseInput();
        lookInCameraDirectionOnFreeFireActive = hasToLookInCameraDirectionOnFreeFire();

        RaiseWalkAndRunEvents();
        UpdateSlowFallWait();
        StayOnSideViewPlane();
        EndGravityPauseWhenDue();
        UpdateCameraFacing();
        AddHeldJumpForce();
        StopSprintAtRest();
    }

    protected override void OnStep()
    {
        currentFixedUpdateDeltaTime = getCurrentDeltaTime();

        ReadMoveVector();
        if (MotorOwnsVelocity)
            currentVelocity = mainRigidbody.Velocity;

        getMoveInput();
        lookCameraDirection();
        addExtraRotation();

        if (!AnimatorDriven)
            MoveByPhysics();
        checkOnGround();
        if (AnimatorDriven)
            updateAnimator();

        if (playerOnGround)
            StepOnGround();
        else
            StepInAir();

        if (externalControllBehaviorActive)
            currentExternalControllerBehavior.updateControllerBehavior();
        if (customCharacterControllerActive)
            currentCustomCharacterControllerBase.updateCharacterControllerState();

        WriteVelocity();
        if (useLandMark && !externalControllBehaviorActive)
            updateLandMark();
    }

    /// <summary>The length of the current frame or step, as this character lives it.</summary>
    public float getCurrentDeltaTime() => Time.Delta * BulletTimeFactor;

    public float getCurrentScaleTime() => TVR_Utils.getCurrentScaleTime();

    public bool canUseInput() => IsOnOwnFeet && !closeCombatAttackInProcess;

    public int getPlayerID() => playerID;

    public void setPlayerID(int id) => playerID = id;

    public playerInputManager getPlayerInput() => playerInput;

    public SceneObject getPlayerManagersParentGameObject() => playerManagersParentGameObject;

    float BulletTimeFactor => regularMovementOnBulletTime ? TVR_Utils.getCurrentDeltaTime() : 1;

    bool MotorOwnsVelocity => !gravityPowerActive && (AnimatorDriven || !playerOnGround);

    void StepOnGround()
    {
        onGroundVelocity();
        if (!onGroundChecked)
            Land();

        UpdateRootMotionPause();
        if (playerOnGround)
        {
            setCurrentFootStepsState();
            setCurrentHeadBobState();
        }

        if (physicMaterialAssigmentPaused)
            return;
        if (currentMoveInput == Vec3.Zero)
            setHighFrictionMaterial();
        else
            setZeroFrictionMaterial();
    }

    void StepInAir()
    {
        onAirVelocity();
        if (onGroundChecked)
            TakeOff();

        setZeroFrictionMaterial();
        ShowAirHeadBob();
    }

    void WriteVelocity()
    {
        if (gravityPowerActive)
            return;

        if (MotorOwnsVelocity)
        {
            LimitFallSpeed();
            mainRigidbody.Velocity = currentVelocity;
        }

        if (externalForceActive)
            mainRigidbody.Velocity += externalForceValue;
        externalForceActive = false;
    }

    /// <summary>The part of a vector that lies along the body's up.</summary>
    float Upward(Vec3 vector) => Vec3.Dot(vector, Transform.Up);
}
