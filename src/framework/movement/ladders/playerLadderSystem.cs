using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// Climbs the character up, down and along a ladder in first person: gravity rests while it is on one, the body moves
/// toward a step target from the input each physics step, and it steps off at the top and bottom. In third person a
/// ladder only raises events: on the way into its volume, on each step that forward input pushes on while there, and on
/// the way out.
/// </summary>
public class playerLadderSystem : Component
{
    /// <summary>Metres a second toward the step target.</summary>
    public float ladderMoovementSpeed = 5;

    /// <summary>Metres ahead of the body the step target lies, per unit of input, along and across the ladder.</summary>
    public float ladderVerticalMovementAmount = 0.3f;
    public float ladderHorizontalMovementAmount = 0.1f;

    /// <summary>Degrees between the view and the ladder past which forward input climbs down.</summary>
    public float minAngleToInverseDirection = 100;
    public bool useAlwaysHorizontalMovementOnLadder;
    public bool useAlwaysLocalMovementDirection;

    /// <summary>The range of view angles to the ladder in which local direction swaps the axes.</summary>
    public float minAngleVerticalDirection = 60;
    public float maxAngleVerticalDirection = 120;

    /// <summary>The ladder and floors, for the tests of the top and the bottom.</summary>
    public LayerMask layerToCheckLadderEnd;
    public string climbLadderFootStepStateName = "Climb Ladders";
    public bool useEventsOnThirdPerson;
    public EventList eventOnLocatedLadderOnThirdPerson = new();

    /// <summary>
    /// Raised on each step that forward input pushes on while the character stands in a ladder's volume in third
    /// person, so that one who came in along the wall or aslant, and only then turned to the ladder, takes it as well.
    /// </summary>
    public EventList eventOnPushOnLadderOnThirdPerson = new();
    public EventList eventOnRemovedLadderOnThirdPerson = new();

    public playerController playerControllerManager;
    public playerCamera playerCameraManager;
    public Transform playerCameraTransform;
    public Body mainRigidbody;

    public bool ladderFound;
    public bool ladderEndDetected;
    public bool ladderStartDetected;
    public int movementDirection = 1;
    public float ladderVerticalInput;
    public float ladderHorizontalInput;
    public float ladderAngle;
    public float ladderSignedAngle;
    public float currentVerticalInput;
    public float currentHorizontalInput;

    /// <summary>The step target that the body moves toward.</summary>
    public Vec3 ladderMovementDirection;
    public bool movingOnLadder;
    public bool movingOnLadderPreviously;
    public Transform ladderDirectionTransform;
    public Transform ladderRaycastDirectionTransform;
    public bool useLadderHorizontalMovement;
    public bool moveInLadderCenter;
    public bool useLocalMovementDirection;
    public ladderSystem currentLadderSystem;
    public ladderSystem previousLadderSystem;
    public float verticalInput;
    public float horizontalInput;
    public Vec3 currentPlayerPosition;
    public Vec3 currentPositionOffset;
    public Vec3 lastPosition;

    footStepManager Steps => playerControllerManager.stepManager;

    /// <summary>Whether the character stands in a ladder's volume in third person, where the ladder only raises events.</summary>
    bool ladderInReachOnThirdPerson;

    /// <summary>Degrees between the character's facing and the ladder's within which pushing on it takes it.</summary>
    const float MostAngleToPushOnLadder = 30;

    /// <summary>Metres ahead of a character, from a metre over his feet, within which the ladder he takes stands.</summary>
    const float ReachToLadder = 1.2f;

    /// <summary>Metres between a character's hands as they take a ladder.</summary>
    const float HandsApart = 0.5f;

    public void setLadderFoundState(bool state, ladderSystem newLadderSystem)
    {
        var motor = playerControllerManager;
        if (state && motor.ignoreExternalActionsActiveState)
            return;

        if (!motor.isPlayerOnFirstPerson())
        {
            ladderInReachOnThirdPerson = state;
            if (state)
            {
                eventOnLocatedLadderOnThirdPerson.RaiseIf(useEventsOnThirdPerson);
                return;
            }
            eventOnRemovedLadderOnThirdPerson.RaiseIf(useEventsOnThirdPerson);

            // A ladder entered in third person was never taken: giving back gravity and the rest would undo what
            // another part of the character has paused meanwhile, such as the climb over the top.
            if (!ladderFound)
                return;
        }

        if (currentLadderSystem != previousLadderSystem)
            previousLadderSystem = currentLadderSystem;
        currentLadderSystem = newLadderSystem;
        ladderFound = state;
        motor.gravityForcePaused = motor.physicMaterialAssigmentPaused = state;
        playerCameraManager.cameraPositionMouseWheelEnabled = !state;

        if (state)
        {
            motor.setRigidbodyVelocityToZero();
            motor.setOnGroundState(false);
            motor.setZeroFrictionMaterial();
            playerCameraManager.stopAllHeadbobMovements();
            playerCameraManager.playOrPauseHeadBob(false);
            Steps?.setFootStepState(climbLadderFootStepStateName);
            motor.pauseAllPlayerDownForces = true;
            playerCameraManager.changeCameraViewEnabled = false;
            motor.setLadderFoundState(true);
            motor.ignoreExternalActionsActiveState = true;
            lastPosition = mainRigidbody.Position;
            return;
        }

        playerCameraManager.pauseHeadBodWithDelay(0.5f);
        playerCameraManager.playOrPauseHeadBob(true);
        motor.pauseAllPlayerDownForces = false;
        playerCameraManager.setOriginalchangeCameraViewEnabledValue();
        motor.setLadderFoundState(false);
        Steps?.setDefaultGroundFootStepState();
        motor.ignoreExternalActionsActiveState = false;
    }

    public void setLadderDirectionTransform(
        Transform newLadderDirectionTransform,
        Transform newLadderRaycastDirectionTransform
    ) =>
        (ladderDirectionTransform, ladderRaycastDirectionTransform) = (
            newLadderDirectionTransform,
            newLadderRaycastDirectionTransform
        );

    public bool isLadderFound() => ladderFound;

    public void setLadderHorizontalMovementState(bool state) => useLadderHorizontalMovement = state;

    public void setMoveInLadderCenterState(bool state) => moveInLadderCenter = state;

    public void setUseLocalMovementDirectionState(bool state) => useLocalMovementDirection = state;

    /// <summary>
    /// Whether the character is turned to the ladder whose volume he stands in, with the ladder itself ahead of one of
    /// his hands at least: at the volume's edge, or turned aside, what lay ahead of him was the wall beside it.
    /// </summary>
    public bool isTurnedToLadder()
    {
        var ladder = ladderDirectionTransform;
        if (ladder == null)
            return false;
        var facing = Vec3.ProjectOnPlane(Transform.Forward, Vec3.Up);
        if (Vec3.Angle(facing, Vec3.ProjectOnPlane(ladder.Forward, Vec3.Up)) >= MostAngleToPushOnLadder)
            return false;

        var side = Vec3.Cross(Vec3.Up, facing).Normalized;
        foreach (float hand in (ReadOnlySpan<float>)[0, -HandsApart / 2, HandsApart / 2])
            if (
                Physics.Raycast(
                    Transform.Position + Transform.Up + side * hand,
                    facing,
                    out var hit,
                    ReachToLadder,
                    layerToCheckLadderEnd,
                    triggers: false
                ) && (hit.Transform.IsWithin(ladder) || ladder.IsWithin(hit.Transform))
            )
                return true;
        return false;
    }

    public void checkLadderEventsOnThirdPerson(bool state) =>
        (state ? eventOnLocatedLadderOnThirdPerson : eventOnRemovedLadderOnThirdPerson).RaiseIf(useEventsOnThirdPerson);

    protected override void OnStep()
    {
        // The way in tried the ladder once, as the character faced then; pushing on it again, turned to it, tries it
        // again. Turned well aside, or at the volume's edge, he would take the wall beside it, where no rung carries
        // him up.
        if (
            ladderInReachOnThirdPerson
            && !ladderFound
            && playerControllerManager.verticalInput > 0
            && isTurnedToLadder()
        )
            eventOnPushOnLadderOnThirdPerson.RaiseIf(useEventsOnThirdPerson);
        if (!ladderFound || ladderDirectionTransform == null)
            return;

        movementDirection = 1;
        (verticalInput, horizontalInput) = (
            playerControllerManager.verticalInput,
            playerControllerManager.horizontalInput
        );

        var (view, ladder) = (playerCameraTransform, ladderDirectionTransform);
        ladderAngle = Vec3.Angle(view.Forward, ladder.Forward);
        if (ladderAngle > minAngleToInverseDirection)
            movementDirection = -1;

        float climbing = ReadInput(view, ladder);
        ladderVerticalInput = climbing * movementDirection;

        var position = mainRigidbody.Position;
        bool sideways = useLadderHorizontalMovement || useAlwaysHorizontalMovementOnLadder;
        var basePosition = position;
        if (moveInLadderCenter && sideways && MathF.Abs(currentHorizontalInput) < 0.01f)
            basePosition = new(ladder.Position.X, position.Y, ladder.Position.Z);

        ladderMovementDirection = basePosition + ladder.Up * (ladderVerticalMovementAmount * ladderVerticalInput);
        var into = ladderRaycastDirectionTransform.Forward;
        ladderEndDetected = !Physics.Raycast(position, into, 2, layerToCheckLadderEnd, triggers: false);
        ladderStartDetected = Physics.Raycast(
            position + view.Up * 0.1f,
            -view.Up,
            0.13f,
            layerToCheckLadderEnd,
            triggers: false
        );

        // Off the top the climber steps forward onto the floor, and off the bottom backward.
        if (ladderEndDetected || (ladderStartDetected && ladderVerticalInput < 0))
            ladderMovementDirection = basePosition + into * ladderVerticalInput;

        if (sideways)
        {
            ladderHorizontalInput = currentHorizontalInput * movementDirection;
            ladderMovementDirection += ladder.Right * (ladderHorizontalInput * ladderHorizontalMovementAmount);
        }

        mainRigidbody.Position = Vec3.MoveTowards(position, ladderMovementDirection, ladderMoovementSpeed * Time.Delta);
        FollowSteps();
    }

    /// <summary>Sets the two current inputs and gives the one that climbs.</summary>
    float ReadInput(Transform view, Transform ladder)
    {
        (currentVerticalInput, currentHorizontalInput) = (verticalInput, horizontalInput);
        if (!useLocalMovementDirection && !useAlwaysLocalMovementDirection)
            return verticalInput;

        ladderSignedAngle = Vec3.SignedAngle(view.Forward, ladder.Forward, view.Up);
        if (ladderAngle < minAngleVerticalDirection || ladderAngle > maxAngleVerticalDirection)
            return verticalInput;

        movementDirection = ladderSignedAngle < 0 ? -1 : 1;
        (currentVerticalInput, currentHorizontalInput) = (horizontalInput, -verticalInput);
        return horizontalInput;
    }

    void FollowSteps()
    {
        var position = mainRigidbody.Position;
        currentPlayerPosition = position;
        currentPositionOffset = position - lastPosition;
        movingOnLadderPreviously = movingOnLadder;
        movingOnLadder = currentPositionOffset.LengthSquared > 0.0001f;
        if (movingOnLadder)
            lastPosition = position;
        if (movingOnLadder == movingOnLadderPreviously || Steps == null)
            return;

        if (movingOnLadder)
            Steps.setFootStepState(climbLadderFootStepStateName);
        else
            Steps.setDefaultGroundFootStepState();
    }
}
