using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// Running along a wall: a character in the air moving forward beside a wall holds the height it met the wall at,
/// leans into it, and leaves by jumping off, at the wall's end, when the forward input stops, or after a time limit.
/// The motor drives it itself, rather than as its current mode.
/// </summary>
public partial class wallRunningSystem : externalControllerBehavior
{
    public bool wallRunningEnabled = true;
    public bool wallRunningCanBeUsed = true;
    public LayerMask raycastLayermask;

    /// <summary>How far to either side a wall is felt for.</summary>
    public float raycastDistance = 0.6f;
    public float wallRunningSpeed;
    public float wallSprintSpeed;

    /// <summary>X away from the wall, Y up, Z forward, in the character's frame.</summary>
    public Vec3 wallRunningImpulseOnJump;

    /// <summary>The same in the camera's frame, for jumps looking well away from the run.</summary>
    public Vec3 wallRunningImpulseOnJumpCameraDirection;
    public bool useSurfaceAngleDiffToJumpInCameraDirection;

    /// <summary>Degrees between the camera's and the character's forward, strictly within which a jump goes the camera's way.</summary>
    public Vec2 surfaceAngleDiffRangeToWallRunning;
    public Vec3 wallRunningStopMovemmentImpulse;
    public Vec3 wallRunningEndOfSurfaceImpulse;
    public float maxVelocityChangeWallRunning;
    public bool useDownMovementOnWallRunning;

    /// <summary>Units of sinking per step.</summary>
    public float downMovementOnWallRunningAmount;
    public float delayDownMovementOnWallRunning;
    public bool useUpAndDownMovementOnWallRunning;
    public float upAndDownMovementOnWallRunningDelay;
    public float upAndDownMovementOnWallRunningAmount;
    public bool useStopWallRunnigAfterDelay;
    public float stopWallRunningDelay;
    public bool keepWeaponsOnWallRunning;
    public bool drawWeaponsIfCarriedPreviously;
    public string wallRunningRightActionName = "Wall Running Right";
    public string wallRunnigLeftActionName = "Wall Running Left";
    public string actionActiveAnimatorName = "Action Active";

    /// <summary>Leans the body pivot towards the wall.</summary>
    public bool useCharacterCOMOffset = true;
    public float rotationOffsetOnCharacterCOM = 10;
    public float positionOffsetOnCharacterCOM = 0.15f;
    public float offsetAdjustmentSpeed = 5;
    public Transform COM;
    public float playerRotationToSurfaceSpeedThirdPerson = 14;
    public float playerRotationToSurfaceSpeedFirstPerson = 14;
    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPersonRightSide = "";
    public string newCameraStateOnThirdPersonLeftSide = "";
    public bool useTagsToIgnore;
    public List<string> tagsToIgnore = [];
    public bool ignoreRigidbodies;
    public EventList eventOnWallRunningStartFirstPerson = new();
    public EventList eventOnWallRunningToRightFirstPerson = new();
    public EventList eventOnWallRunningToLeftFirstPerson = new();
    public EventList eventOnWallRunningEndFirstPerson = new();
    public EventList eventOnWallRunningStartThirdPerson = new();
    public EventList eventOnWallRunningToRightThirdPerson = new();
    public EventList eventOnWallRunningToLeftThirdPerson = new();
    public EventList eventOnWallRunningEndThirdPerson = new();
    public bool showDebugPrint;

    public playerController mainPlayerController;
    public Transform playerTransform;
    public Body mainRigidbody;
    public Transform playerCameraTransform;
    public playerCamera mainPlayerCamera;
    public playerWeaponsManager playerWeaponsManager;
    public Animator mainAnimator;
    public footStepManager mainFootStepManager;

    public bool originalWallRunningEnabled;
    public bool wallRunningActive;
    public bool isFirstPersonActive;
    public bool wallRunningOnRightSide;
    public bool wallRunningOnLeftSide;
    public bool previouslyWallRunningOnRightSide;
    public bool previouslyWallRunningOnLeftSide;

    /// <summary>When the side last changed, on either side.</summary>
    public float lastTimeWallRunningOnRightSide;

    /// <summary>When the run started, or when the character last jumped off.</summary>
    public float lastTimeWallRunningActive;
    public float lastTimeWallRunningDisabled;
    public SceneObject currentSurfaceDetected;
    public SceneObject previousSurfaceDetected;

    /// <summary>The wall just detected may start a run.</summary>
    public bool checkSurfaceDetected = true;
    public Vec3 currentMovementDirection;
    public float extraYPosition;
    public float playerYPositionOnWallRunningStart;
    public float rotationAmount;
    public RayHit wallRunningHit;

    /// <summary>Set by a wall-running zone.</summary>
    public bool autoUseDownMovementOnWallRunningActive;
    public bool autoUseStopWallRunningAfterDelay;
    public float originalCOMYPosition;
    public float currentRotationTarget;
    public float currentPositionTarget;
    public bool carryingWeaponsPreviously;
    public string previousCameraState = "";
    public Vec3 playerVelocity;
    public Vec3 velocityChange;

    const float half = 0.5f;
    int actionActiveAnimatorID;
    Routine resetCOMCoroutine;

    protected override void OnStart()
    {
        originalWallRunningEnabled = wallRunningEnabled;
        actionActiveAnimatorID = Animator.Hash(actionActiveAnimatorName);
        if (COM != null)
            originalCOMYPosition = COM.LocalPosition.Y;
    }

    public override bool isBehaviorActive() => wallRunningActive;

    public override void setExternalForceActiveState(bool state) => setWallRunningActiveState(state);

    public override void setExternalForceEnabledState(bool state) => setWallRunningEnabledState(state);

    public override void setJumpActiveForExternalForce() => setJumpActive();

    public override void setExtraImpulseForce(Vec3 force, bool useCameraDirection) =>
        setWallRunningImpulseForce(force, useCameraDirection);

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int id = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (id >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(id);
    }

    public void setWallRunningEnabledState(bool state)
    {
        if (!state && wallRunningActive)
        {
            EndRun(wallRunningStopMovemmentImpulse);
            wallRunningOnRightSide = wallRunningOnLeftSide = false;
            previouslyWallRunningOnRightSide = previouslyWallRunningOnLeftSide = false;
        }
        wallRunningEnabled = state;
    }

    public void setOriginalWallRunningEnabledState() => setWallRunningEnabledState(originalWallRunningEnabled);

    public void setWallRunningCanBeUsedState(bool state) => wallRunningCanBeUsed = state;

    public void setAutoUseDownMovementOnWallRunningActiveState(bool state) =>
        autoUseDownMovementOnWallRunningActive = state;

    public void setAutoUseStopWallRunningAfterDelayState(bool state) => autoUseStopWallRunningAfterDelay = state;

    /// <summary>A push in the character's frame, or the camera's; positive X always pushes away from the wall.</summary>
    public void setWallRunningImpulseForce(Vec3 force, bool useCameraDirection)
    {
        var frame = useCameraDirection ? playerCameraTransform : playerTransform;
        var away = wallRunningOnRightSide ? -frame.Right : frame.Right;
        var push = frame.Forward * force.Z + frame.Up * force.Y + away * force.X;
        velocityChange =
            maxVelocityChangeWallRunning > 0
                ? Vec3.ClampLength(push - mainRigidbody.Velocity, maxVelocityChangeWallRunning)
                : push;
        mainPlayerController.velocityChange = velocityChange;
        mainRigidbody.AddForce(velocityChange, ForceMode.VelocityChange);
    }

    public void setJumpActive()
    {
        if (!wallRunningActive)
            return;

        bool towardsView = false;
        if (useSurfaceAngleDiffToJumpInCameraDirection)
        {
            float angle = Vec3.Angle(playerCameraTransform.Forward, playerTransform.Forward);
            towardsView = angle > surfaceAngleDiffRangeToWallRunning.X && angle < surfaceAngleDiffRangeToWallRunning.Y;
        }
        if (towardsView)
            setWallRunningImpulseForce(wallRunningImpulseOnJumpCameraDirection, true);
        else
            setWallRunningImpulseForce(wallRunningImpulseOnJump, false);

        mainPlayerController.currentVelocity = mainRigidbody.Velocity;
        lastTimeWallRunningActive = Time.Now;
        mainPlayerController.wallRunningActive = false;
        setWallRunningActiveState(false);
    }

    void EndRun(Vec3 impulse)
    {
        setWallRunningActiveState(false);
        setWallRunningImpulseForce(impulse, false);
    }
}
