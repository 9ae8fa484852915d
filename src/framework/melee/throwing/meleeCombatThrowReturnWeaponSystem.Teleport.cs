/*
 * Carries the character to the thrown weapon through the player teleport system and, if so set,
 * takes the weapon back on arrival. inputActivateTeleport checks the state and calls
 * activateTeleport, which settles the goal, orders the trip and starts a coroutine that watches
 * for arrival. Goal and offset pass through teleportPosition and teleportDistanceOffset, which
 * last for one trip and which the surface that the weapon met may change.
 */
using Tavrin.Abilities;

namespace Tavrin.Melee;

// Carrying the character to its thrown weapon, and taking the weapon back on arrival.
public partial class meleeCombatThrowReturnWeaponSystem
{
    public bool teleportPlayerOnThrowEnabled = true;
    public bool grabMeleeWeaponOnTeleportPositionReached = true;
    public float teleportSpeed = 10;

    /// <summary>Field of view in degrees during the trip, and how fast it changes.</summary>
    public float cameraFovOnTeleport = 70;
    public float cameraFovOnTeleportSpeed = 5;

    /// <summary>Metres from the goal at which the trip has arrived.</summary>
    public float minDistanceToStopTeleport = 1;
    public bool teleportInstantlyToPosition;
    public bool useSmoothCameraFollowStateOnTeleport = true;
    public float smoothCameraFollowDuration = 3;
    public EventList eventOnStartTeleport = new();
    public EventList eventOnEndTeleport = new();
    public playerTeleportSystem mainPlayerTeleportSystem;

    public bool teleportInProcess;

    /// <summary>Where the trip goes, zero for the weapon itself, and how far short of it; both reset at every throw.</summary>
    public Vec3 teleportPosition;
    public float teleportDistanceOffset;

    /// <summary>Seconds that a trip may linger near its goal before it counts as arrived.</summary>
    const float StallTime = 0.5f;

    Routine teleportCoroutine;

    public void inputActivateTeleport()
    {
        // objectThrown holds from the throw order on, so a trip may start before the weapon has
        // landed.
        if (
            Melee.grabbedObjectMeleeAttackActive
            && Melee.canUseWeaponsInput()
            && objectThrown
            && !Melee.blockActive
            && !Melee.attackInProcess
            && teleportPlayerOnThrowEnabled
        )
            activateTeleport();
    }

    public void activateTeleport()
    {
        stopActivateTeleportCoroutine();
        if (mainPlayerTeleportSystem == null || currentGrabbedObjectTransform == null)
            return;

        // Comes before the fallback below, so that a spot named by the surface wins over the
        // weapon's own position.
        if (surfaceDetected && surfaceDetecetedOnObjectThrown != null)
            AdjustTripForSurface(surfaceDetecetedOnObjectThrown);
        if (teleportPosition == Vec3.Zero)
            teleportPosition = currentGrabbedObjectTransform.Position;

        // Ordered before the watcher starts, because the watcher takes an idle teleport system for
        // an arrival.
        mainPlayerTeleportSystem.teleportPlayer(
            playerControllerGameObject.Transform,
            teleportPosition,
            checkPositionAngle: false,
            changeFov: true,
            cameraFovOnTeleport,
            cameraFovOnTeleportSpeed,
            teleportSpeed,
            rotatePlayerTowardPosition: true,
            teleportInstantlyToPosition,
            useActionSystemOnTeleportValue: true,
            useSmoothCameraFollowStateOnTeleport,
            smoothCameraFollowDuration,
            teleportDistanceOffset
        );
        teleportCoroutine = Run(activateTeleportCoroutine());
        // Clearing teleportPosition is left to the coroutine, which first copies it as its goal.
        teleportDistanceOffset = 0;
    }

    void AdjustTripForSurface(SceneObject surface)
    {
        if (!surface.TryGet(out meleeAttackSurfaceInfo info))
            return;
        if (info.useOffsetTransformOnWeaponThrow && info.offsetTransformOnWeaponThrow != null)
            teleportPosition = info.offsetTransformOnWeaponThrow.Position;
        // Independent of the spot above: with both set, the trip stops short of that spot.
        if (info.useOffsetDistanceOnWeaponThrow)
            teleportDistanceOffset = info.offsetDistanceOnWeaponThrow;
    }

    /// <summary>Watches the trip until the character is there, or has lingered near the goal.</summary>
    IEnumerator<Wait> activateTeleportCoroutine()
    {
        eventOnStartTeleport.Raise();
        teleportInProcess = true;
        var goal = teleportPosition != Vec3.Zero ? teleportPosition : currentGrabbedObjectTransform.Position;
        teleportPosition = Vec3.Zero;
        float lingerUntil = float.PositiveInfinity;

        while (true)
        {
            bool arrived = !mainPlayerTeleportSystem.teleportInProcess;
            float distance = Vec3.Distance(playerControllerGameObject.Transform.Position, goal);
            // Infinity marks a clock not yet started, so it is set once and moving away does not
            // reset it. With a stop distance of 1, coming within 2 m at second 10 sets the limit
            // to 10.5, and a character held at 1.4 m then counts as arrived.
            if (distance < minDistanceToStopTeleport + 1 && float.IsPositiveInfinity(lingerUntil))
                lingerUntil = Time.Now + StallTime;
            if (Time.Now > lingerUntil)
            {
                Trace("too much time without moving");
                arrived = true;
            }
            if (distance < minDistanceToStopTeleport || arrived)
            {
                mainPlayerTeleportSystem.resumeIfTeleportActive();
                break;
            }
            yield return Wait.Frame;
        }

        teleportInProcess = false;
        // With objectThrown still set, this input calls the weapon back instead of throwing it.
        // Its own checks, such as blocking or an attack in process, can leave the weapon out, and
        // the end event is raised all the same.
        if (grabMeleeWeaponOnTeleportPositionReached)
            inputThrowOrReturnObject();
        eventOnEndTeleport.Raise();
    }

    /// <summary>
    /// Ends the watching without raising the end event or calling the weapon back; activateTeleport
    /// uses it to keep to one watcher.
    /// </summary>
    public void stopActivateTeleportCoroutine()
    {
        Stop(teleportCoroutine);
        teleportInProcess = false;
    }
}
