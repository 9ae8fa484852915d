using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// Climbing a rope that hangs between two points: the character is carried onto the line, stands along it, climbs
/// with the vertical axis and turns about it with the horizontal one. It lets go by jumping, at an end, or on leaving
/// the rope's volume.
/// </summary>
public partial class climbRopeSystem : guidedMovementMode
{
    public bool systemEnabled = true;
    public float adjustPlayerToMovementSpeed = 5;
    public float movementUpSpeed = 5;
    public float movementUpTurboSpeed = 10;
    public float movementDownSpeed = 10;
    public float movementDownTurboSpeed = 15;

    /// <summary>How far ahead along the character's up each step aims.</summary>
    public float movementAmountMultiplierUp = 1;
    public float movementAmountMultiplierDown = 1;

    /// <summary>The turn after a jump takes 0.5 s divided by this.</summary>
    public float jumpRotationSpeedThirdPerson = 1;
    public float jumpRotationSpeedFirstPerson = 0.5f;
    public bool stopClimbOnTopReached;
    public bool stopCLimbOnBottomReached;

    /// <summary>A jump aims at the nearest other rope's volume behind the character.</summary>
    public bool checkClimbRopeTriggerMatchSystemListOnJump;

    /// <summary>Degrees off straight behind within which another rope is aimed at.</summary>
    public float minAngleWithClimbRopeTriggerMatchSystem;
    public float minDistanceToReachTopOrBottom = 0.18f;
    public bool setMainColliderAsTriggerOnStateActive;

    /// <summary>Y along up and Z along forward, on letting go at the top and at the bottom.</summary>
    public Vec3 endOfSurfaceTopImpulse;
    public Vec3 endOfSurfaceBottomImpulse;
    public bool movementPausedDebug;

    public Transform bottomTransform;
    public Transform topTransform;
    public bool setPlayerAsChildActive;
    public Transform playerParentTransform;
    public climbRopeTriggerSystem currentClimbRopeTriggerSystem;

    public bool movementSystemActive;
    public bool adjustingPlayerToMovement;
    public float verticalInput;
    public float horizontalInput;

    /// <summary>Always 1 on a rope: up is up.</summary>
    public float movementDirectionMultiplier = 1;
    public bool movingUp;
    public bool movingDown;
    public bool rotatingHorizontally;
    public bool topReached;

    /// <summary>The turn input, smoothed.</summary>
    public float targetRotation;
    public Transform previousParent;
    public bool jumpActivated;
    public Vec3 currentDirectionToRotatePlayer;
    public int originalActionID;
    public List<climbRopeTriggerMatchSystem> climbRopeTriggerMatchSystemList = [];

    Routine adjustPlayerToMovementCoroutine;
    Routine jumpCoroutine;

    protected override bool ModeEnabled
    {
        get => systemEnabled;
        set => systemEnabled = value;
    }

    protected override bool ModeActive
    {
        get => movementSystemActive;
        set => movementSystemActive = value;
    }

    protected override bool LeavesByJump => jumpActivated;

    protected override void OnStart()
    {
        base.OnStart();
        originalActionID = actionID;
    }

    public override bool isBehaviorActive() => movementSystemActive;

    public void setMovementSystemActivestate(bool state) => SwitchMode(state);

    public void setMovementEnabledState(bool state) => setExternalForceEnabledState(state);

    protected override void PlaceOnStart()
    {
        var start = getClosestPointToLine(playerTransform.Position, topTransform.Position, bottomTransform.Position);
        adjustPlayerToMovementOnStart(start, (topTransform.Position - bottomTransform.Position).Normalized);
    }

    protected override void StopPlacing() => stopAdjustPlayerToMovementOnStartCoroutine();

    protected override void FinishSwitch(bool state)
    {
        targetRotation = 0;
        jumpActivated = false;

        if (setPlayerAsChildActive)
        {
            if (state)
            {
                if (previousParent == null)
                    previousParent = playerTransform.Parent;
                mainPlayerController.setPlayerAndCameraParent(playerParentTransform);
            }
            else
            {
                mainPlayerController.setPlayerAndCameraParent(previousParent);
                previousParent = null;
            }
        }

        if (setMainColliderAsTriggerOnStateActive)
            mainPlayerController.setMainColliderTriggerState(state);
    }

    public void setTransformElements(Transform newBottomTransform, Transform newTopTransform) =>
        (bottomTransform, topTransform) = (newBottomTransform, newTopTransform);

    public void setSetPlayerAsChildStateState(bool state, Transform newPlayerParentTransform) =>
        (setPlayerAsChildActive, playerParentTransform) = (state, newPlayerParentTransform);

    public void setCurrentClimbRopeTriggerSystem(climbRopeTriggerSystem trigger) =>
        currentClimbRopeTriggerSystem = trigger;

    public void setNewClimbActionID(int newValue) => actionID = newValue;

    public void setOriginalClimbActionID() => actionID = originalActionID;

    public void addClimbRopeTriggerMatchSystem(climbRopeTriggerMatchSystem volume)
    {
        if (!climbRopeTriggerMatchSystemList.Contains(volume))
            climbRopeTriggerMatchSystemList.Add(volume);
    }

    public void removeClimbRopeTriggerMatchSystem(climbRopeTriggerMatchSystem volume) =>
        climbRopeTriggerMatchSystemList.Remove(volume);
}
