/*
 * Turns a held and released input into a flight. holdTeleport records the press,
 * updateAbilityState opens the aim through StartAimingWhenDue and refreshes the goal through Aim,
 * and releaseTeleport passes the last goal to teleportPlayer. Three flags carry the progress:
 * searchingForTeleport from the press, teleportCanBeExecuted from the start of the aim, and
 * teleportInProcess during a flight, which may overlap a new search. stopTeleportInProcess clears
 * all three from any stage.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Abilities;

/// <summary>
/// An ability that sends the character to an aimed point. Holding the input starts the aim after a moment, or at once
/// at a hook target: an airborne character hangs, time may slow, and a mark shows the point. Releasing flies there in
/// a straight line, or jumps at once. Thrown blades fly their thrower to them with the same flight.
/// </summary>
public partial class playerTeleportSystem : abilityInfo
{
    public bool teleportingEnabled;
    public LayerMask teleportLayerMask;
    public float maxDistanceToTeleport = 100;

    /// <summary>Without a surface, the goal is a point in front of the camera.</summary>
    public bool useTeleportIfSurfaceNotFound = true;
    public float maxDistanceToTeleportAir = 10;

    /// <summary>Seconds the input is held before the aim starts.</summary>
    public float holdButtonTimeToActivateTeleport = 0.4f;
    /// <summary>
    /// Cancels a search or a flight on movement input, unless the aim began at a hook target.
    /// </summary>
    public bool stopTeleportIfMoving;
    public bool addForceIfTeleportStops;
    public float forceIfTeleportStops;
    public bool canTeleportOnZeroGravity;
    public bool teleportInstantlyToPosition;

    /// <summary>Aim at the hook target chosen on screen.</summary>
    public bool useFixedTeleportHookPointsEnabled = true;
    public bool useCapsuleCastToCheckTargetReached = true;
    public float capsuleCastRadius = 0.5f;
    public float maxCapsuleCastDistance = 1.3f;
    public bool useSmoothCameraFollowStateOnTeleport = true;
    public float smoothCameraFollowDuration = 3;

    /// <summary>Units per second.</summary>
    public float teleportSpeed = 10;
    public bool rotateTowardTeleportPosition;
    public float teleportRotationSpeed = 5;
    public float minAngleToRotateTowardTeleportDirection = 15;
    public bool useBulletTimeOnTeleport;
    public float bulletTimeScaleOnTeleport = 0.5f;
    public bool useTeleportMark;
    public SceneObject teleportMark;
    public bool changeCameraFovOnTeleport;
    public float cameraFovOnTeleport;
    public float cameraFovOnTeleportSpeed;
    public bool useActionSystemOnTeleport = true;
    public string actionNameUsedOnTeleport = "Teleport Pose";
    public bool useEventsOnStartTeleport;
    public EventList eventsOnStartTeleport = new();
    public bool useEventsOnEndTeleport;
    public EventList eventsOnEndTeleport = new();

    public Transform playerControllerTransform;
    public Transform mainCameraTransform;
    public gravitySystem mainGravitySystem;
    public playerController mainPlayerController;
    public timeBullet mainTimeBullet;
    public playerCamera mainPlayerCamera;

    /// <summary>The input is held, and the aim may start.</summary>
    public bool searchingForTeleport;

    /// <summary>The aim has started: a release teleports.</summary>
    public bool teleportCanBeExecuted;
    public bool teleportSurfaceFound;
    public bool teleportInProcess;
    public Transform currentTeleportHookTarget;

    /// <summary>The aim started at a hook target, and movement input does not cancel it.</summary>
    public bool teleportActivateByHookTarget;
    public float lastTimeTeleportButtonPressed;
    /// <summary>
    /// Still needed after the release: the push in updateAbilityState points at it.
    /// </summary>
    public Vec3 currentTeleportPosition;
    /// <summary>
    /// Fly reads this for its ceiling test, so it has to belong to the goal last aimed at.
    /// </summary>
    public Vec3 currentTeleportPositionNormal;
    public Routine teleportCoroutine;
    /// <summary>
    /// Shared by the ray in Aim and the capsule cast in Fly; each overwrites the other's result.
    /// </summary>
    public RayHit hit;
    public bool currentUseActionSystemOnTeleportValue;

    /// <summary>
    /// Without an abilities system the character counts as free.
    /// </summary>
    bool Busy => mainPlayerAbilitiesSystem != null && mainPlayerAbilitiesSystem.playerCurrentlyBusy;

    /// <summary>
    /// Blocks the ability while the gravity system searches for a surface, and in zero gravity
    /// unless canTeleportOnZeroGravity allows it. The gravity system is optional, the controller is
    /// not.
    /// </summary>
    bool GravityForbids =>
        (mainGravitySystem != null && mainGravitySystem.isSearchingSurface())
        || (mainPlayerController.zeroGravityModeOn && !canTeleportOnZeroGravity);

    bool Moving => mainPlayerController.isPlayerUsingInput();

    public override void disableAbility()
    {
        // Once teleportingEnabled is off, updateAbilityState and releaseTeleport return at once
        // and can't close an open aim, so it is closed here.
        stopTeleportInProcess();
        teleportingEnabled = false;
    }

    public override void deactivateAbility() => stopTeleportInProcess();

    public override void useAbilityPressDown()
    {
        holdTeleport();
        checkUseEventOnUseAbility();
    }

    public override void useAbilityPressUp()
    {
        releaseTeleport();
        disableAbilityCurrentActiveFromPressState();
    }

    public void holdTeleport()
    {
        // A moving character may start only towards a hook target. A press during a flight is
        // accepted too, which lets the player aim again in mid-air.
        if (Busy || !teleportingEnabled || (Moving && currentTeleportHookTarget == null) || GravityForbids)
            return;

        searchingForTeleport = true;
        lastTimeTeleportButtonPressed = Time.Now;
    }

    /// <summary>Each physics step while current: starts the aim, follows it, and cancels on movement.</summary>
    public override void updateAbilityState()
    {
        if (!teleportingEnabled || GravityForbids)
            return;

        if (searchingForTeleport && !teleportCanBeExecuted)
            StartAimingWhenDue();
        if (teleportCanBeExecuted)
            Aim();
        // This clears teleportInProcess as well, so the flight check below then does nothing and
        // no push is given.
        if (searchingForTeleport && (Busy || (stopTeleportIfMoving && Moving && !teleportActivateByHookTarget)))
            stopTeleportInProcess();

        if (teleportInProcess && stopTeleportIfMoving && Moving && !teleportActivateByHookTarget)
        {
            stopTeleporting();
            setTeleportEndState();
            // Comes after stopTeleporting, which sets the velocity to zero and would wipe out an
            // earlier push.
            if (addForceIfTeleportStops)
                mainPlayerController.addExternalForce(
                    (currentTeleportPosition - playerControllerTransform.Position).Normalized * forceIfTeleportStops
                );
        }
    }

    void StartAimingWhenDue()
    {
        bool byHookTarget = currentTeleportHookTarget != null;
        // A hook target or a flight under way skips the hold. Otherwise a press at 10.0 with a
        // hold of 0.4 starts the aim in the first step after 10.4.
        if (
            !teleportInProcess
            && !byHookTarget
            && Time.Now <= lastTimeTeleportButtonPressed + holdButtonTimeToActivateTeleport
        )
            return;

        if (byHookTarget && !teleportInProcess)
            teleportActivateByHookTarget = true;
        teleportCanBeExecuted = true;
        ShowMark(true);
        // A grounded character keeps control while aiming; an airborne or flying one is held in
        // place.
        bool hang = teleportInProcess || !mainPlayerController.playerOnGround;
        // Halts the flight routine, which would go on moving the character. It also returns
        // control, so the hold has to be applied afterwards.
        if (hang)
            stopTeleporting();
        if (useBulletTimeOnTeleport && mainTimeBullet != null)
            mainTimeBullet.setBulletTimeState(true, bulletTimeScaleOnTeleport);
        if (hang)
            setPlayerControlState(false);
    }

    void Aim()
    {
        var up = playerControllerTransform.Up;
        // The ray to a hook target starts one unit up from the character's position, the free aim
        // at the camera.
        Ray ray =
            currentTeleportHookTarget != null
                ? new(
                    playerControllerTransform.Position + up,
                    currentTeleportHookTarget.Position - (playerControllerTransform.Position + up)
                )
                : new(mainCameraTransform.Position, mainCameraTransform.Forward);

        Vec3 markAt;
        if (Physics.Raycast(ray, out hit, maxDistanceToTeleport, teleportLayerMask, triggers: false))
        {
            // The character's goal is 0.4 off the surface and the mark 0.1: over a floor at height
            // 0 they sit at 0.4 and 0.1.
            currentTeleportPosition = hit.Point + hit.Normal * 0.4f;
            currentTeleportPositionNormal = hit.Normal;
            teleportSurfaceFound = true;
            markAt = hit.Point + hit.Normal * 0.1f;
        }
        else
        {
            teleportSurfaceFound = false;
            // A miss puts the goal in the air ahead of the camera, even with a hook target set.
            currentTeleportPosition = markAt =
                mainCameraTransform.Position + mainCameraTransform.Forward * maxDistanceToTeleportAir;
            // World up, so that an upright character's flight isn't taken for one to a ceiling.
            currentTeleportPositionNormal = Vec3.Up;
        }

        if (!useTeleportMark || teleportMark == null)
            return;

        teleportMark.Transform.Position = markAt;
        // The same test as in releaseTeleport, so the mark appears where a release would fly.
        bool shown = useTeleportIfSurfaceNotFound || teleportSurfaceFound;
        if (shown)
            teleportMark.Transform.Rotation = Quat.LookRotation(currentTeleportPositionNormal);
        teleportMark.Active = shown;
    }

    public void releaseTeleport()
    {
        // When busy, the flags stay set and updateAbilityState cancels the search instead.
        if (Busy || !teleportingEnabled)
            return;

        if (teleportCanBeExecuted)
        {
            if (teleportSurfaceFound || useTeleportIfSurfaceNotFound)
            {
                // The two true values ask for the ceiling test and the change of field of view;
                // the last 0 selects the small default tolerance.
                teleportPlayer(
                    playerControllerTransform,
                    currentTeleportPosition,
                    true,
                    true,
                    cameraFovOnTeleport,
                    cameraFovOnTeleportSpeed,
                    teleportSpeed,
                    rotateTowardTeleportPosition,
                    teleportInstantlyToPosition,
                    useActionSystemOnTeleport,
                    useSmoothCameraFollowStateOnTeleport,
                    smoothCameraFollowDuration,
                    0
                );
                // teleportPlayer returns control before the flight begins, which lifts the pause
                // on the ground check, so it is set again here.
                mainPlayerController.checkOnGroungPaused = true;
                mainPlayerController.playerOnGround = false;
            }
            else
                stopTeleporting();
            if (useBulletTimeOnTeleport && mainTimeBullet != null)
                mainTimeBullet.setBulletTimeState(false, 1);
        }

        // A release before the aim started comes straight here and just drops the search.
        teleportCanBeExecuted = searchingForTeleport = false;
        ShowMark(false);
    }

    /// <summary>Ends a search or a flight, and with it the flight's action, field of view and end events.</summary>
    public void stopTeleportInProcess()
    {
        // An aim exists only within a search, so these two flags cover it, and a call with nothing
        // to end leaves the motor untouched.
        if (!teleportInProcess && !searchingForTeleport)
            return;

        teleportCanBeExecuted = false;
        if (useBulletTimeOnTeleport && mainTimeBullet != null)
            mainTimeBullet.disableTimeBulletTotally();
        teleportActivateByHookTarget = searchingForTeleport = false;
        ShowMark(false);
        // For a search without a flight, this frees a hanging character and the next call does
        // nothing.
        stopTeleporting();
        setTeleportEndState();
    }

    void ShowMark(bool state)
    {
        if (useTeleportMark && teleportMark != null)
            teleportMark.Active = state;
    }

    public void setTeleportHookTarget(Transform target)
    {
        // With the option off, the target stays as it was, and null is ignored as well.
        if (useFixedTeleportHookPointsEnabled)
            currentTeleportHookTarget = target;
    }

    public void setTeleportingEnabledState(bool state) => teleportingEnabled = state;

    public bool isTeleportInProcess() => teleportInProcess;

    public bool isSearchingForTeleport() => searchingForTeleport;

    public bool getTeleportCanBeExecutedState() => teleportCanBeExecuted;
}
