using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// Walking a balance beam: the character is set on the beam and walks its waypoints with the vertical axis, forward
/// being the way it faced when it stepped on. Reversing holds it still for a moment; at either end it steps off.
/// </summary>
public partial class walkOnBalanceSystem : guidedMovementMode
{
    public bool systemEnabled = true;
    public float adjustPlayerToMovementSpeed = 5;
    public float movementSpeed = 5;
    public float turboSpeed = 4;

    /// <summary>Seconds of standing still after the walking direction turns round.</summary>
    public float delayToResumeMovementOnReverseDirection = 0.7f;
    public bool stopMovementIfLastPointReached = true;
    public bool stopMovementIfFirstPointReached = true;

    /// <summary>The hop off an end may be given at all.</summary>
    public bool jumpOnEndStateEnabled = true;

    /// <summary>Y along up and Z along forward, on stepping off an end.</summary>
    public Vec3 endOfSurfaceImpulse;
    public bool fallAfterDelayIfNotMoving;
    public float delayToFallIfNotMoving;
    public bool fallAfterDelayIfMoving;
    public float delayToFallIfMoving;

    /// <summary>Read by nothing yet: the animation a fall off the beam would play.</summary>
    public int actionIDToFall = 4548931;
    public bool movementPausedDebug;

    public simpleWaypointSystem currentSimpleWaypointSystem;
    public List<Transform> currentWayPoints = [];
    public bool setPlayerAsChildActive;
    public Transform playerParentTransform;

    /// <summary>The hop off an end is wanted. It stays off until a volume asks for it.</summary>
    public bool jumpOnEndState;

    public bool movementSystemActive;
    public bool adjustingPlayerToMovement;
    public bool movingOnForwardDirection;
    public bool movingOnBackwardDirection;

    /// <summary>The waypoint nearest to where the character stepped on.</summary>
    public int currentWaypointIndex;
    public int nextTargetWaypointIndex;
    public float verticalInput;

    /// <summary>+1 when forward on the stick walks towards the last waypoint, -1 when towards the first.</summary>
    public float movementDirectionMultiplier = 1;
    public float lastTimeReverseMovementDirectionInput;
    public float lastTimeMoving;
    public float lastTimeNotMoving;

    /// <summary>A fall off the beam gives no hop.</summary>
    public bool ignoreJumpActive;
    public float targetRotation;
    public Vec3 lookDirection;

    /// <summary>Near a waypoint the walking direction is held, so the character does not spin on the spot.</summary>
    public Vec3 currentTargetDirection;
    public Transform previousParent;

    Routine adjustPlayerToMovementCoroutine;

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

    public override bool isBehaviorActive() => movementSystemActive;

    public void setMovementSystemActivestate(bool state) => SwitchMode(state);

    public void setMovementEnabledState(bool state) => setExternalForceEnabledState(state);

    protected override void FinishSwitch(bool state)
    {
        targetRotation = 0;
        lastTimeReverseMovementDirectionInput = 0;
        lastTimeMoving = 0;
        lastTimeNotMoving = Time.Now;
        if (!setPlayerAsChildActive)
            return;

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

    public void setSetPlayerAsChildStateState(bool state, Transform newPlayerParentTransform) =>
        (setPlayerAsChildActive, playerParentTransform) = (state, newPlayerParentTransform);

    /// <summary>Takes the path's own list; none keeps the list there was.</summary>
    public void setCurrentWaypoint(simpleWaypointSystem path)
    {
        currentSimpleWaypointSystem = path;
        if (path != null)
            currentWayPoints = path.wayPoints;
    }

    public void setJumpOnEndState(bool state) => jumpOnEndState = state;

    /// <summary>The nearest waypoint, kept as <see cref="currentWaypointIndex"/>.</summary>
    public Vec3 getClosestPosition(Vec3 position)
    {
        currentWaypointIndex = -1;
        float least = float.PositiveInfinity;
        for (int i = 0; i < currentWayPoints.Count; i++)
            if (Vec3.Distance(position, currentWayPoints[i].Position) is var distance && distance < least)
                (currentWaypointIndex, least) = (i, distance);
        return currentWaypointIndex < 0 ? Vec3.Zero : currentWayPoints[currentWaypointIndex].Position;
    }

    public override void setJumpActive(Vec3 newImpulseOnJumpAmount)
    {
        if (movementSystemActive)
            JumpOff(newImpulseOnJumpAmount);
    }

    /// <summary>Steps off, with the end hop unless the character fell.</summary>
    public void stopMovement()
    {
        var (forward, up) = (playerTransform.Forward, playerTransform.Up);
        SwitchMode(false);
        if (!ignoreJumpActive && jumpOnEndState && jumpOnEndStateEnabled)
            setImpulseForce(forward * endOfSurfaceImpulse.Z + up * endOfSurfaceImpulse.Y, false);
        ignoreJumpActive = false;
    }
}
