/*
 * Keeps one mount for the player and brings it on request through named remote events.
 * assignCurrentMountGameObject finds the mount's controller after a short delay and stores it with
 * its remote event system; callCurrentMount then chooses by distance between calling it, moving
 * and calling it, or doing nothing. The stored references and currentMountAssigned are set and
 * cleared together, and a call does nothing until an assignment has gone through.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Movement;

/// <summary>
/// Lets a player call the mount assigned to it: a near one comes over by itself, a farther one is put down at a set
/// place beside the player first, and one farther still does not hear.
/// </summary>
public class AIMountManager : Component
{
    public bool mountManagerEnabled = true;
    public string remoteEventToCallAIMount = "Set Player As Target For Mount AI";
    public string remoteEventToAssignAIMount = "Assign Player To Mount AI";
    public float minDistanceToCallAIMount = 20;
    public float minDistanceToTeleportAIMount = 100;
    public LayerMask layerToTeleportRaycast;
    public float raycastDistance;
    public Transform teleportAIMountTargetTransform;
    public Transform playerTransform;
    public EventList eventOnCallAIMount = new();
    public EventList eventOnTeleportAIMountBefore = new();
    public EventList eventOnTeleportAIMountAfter = new();
    public bool showDebugPrint;

    public bool currentMountAssigned;
    public SceneObject currentMountGameObject;
    public Transform currentMountTransform;
    public playerController mountPlayerController;
    public remoteEventSystem currentRemoteEventSystem;
    public float lastTimeAIMountAssigned;

    /// <summary>Makes the mount found on the object this player's, a moment later.</summary>
    public void assignCurrentMountGameObject(SceneObject mount)
    {
        // The enabled flag is read at the request, not again when Assign runs 0.01 seconds later.
        if (mountManagerEnabled)
            After(Wait.Seconds(0.01f), () => Assign(mount));
    }

    public void removeCurrentMountGameObject()
    {
        if (!currentMountAssigned)
            return;

        (currentMountGameObject, currentMountTransform, mountPlayerController, currentRemoteEventSystem) = (
            null,
            null,
            null,
            null
        );
        currentMountAssigned = false;
        lastTimeAIMountAssigned = 0;
    }

    public void callCurrentMount()
    {
        // A call within a second of the assignment is ignored: assigned at 10, the mount answers
        // from 11 on.
        if (!mountManagerEnabled || !currentMountAssigned || Time.Now < lastTimeAIMountAssigned + 1)
            return;

        // Comes before the distance is measured, since a lost mount has no usable transform.
        // Forgetting it makes later calls return at the guard above.
        if (currentMountGameObject == null || applyDamage.checkIfDead(currentMountGameObject))
        {
            Trace("Mount is dead, removing ");
            removeCurrentMountGameObject();
            return;
        }

        // With 20 and 100, a mount at 19 metres is called, one from 20 to just under 100 is moved
        // first, and one at 100 or more gets nothing.
        float distance = Vec3.Distance(playerTransform.Position, currentMountTransform.Position);
        if (distance < minDistanceToCallAIMount)
        {
            // Without a remote event system a near mount cannot be told, so no event is raised
            // either; the farther branch still moves the mount and raises its events.
            if (currentRemoteEventSystem == null)
                return;

            CallOver();
            Trace("Calling mount from distance on navmesh");
            eventOnCallAIMount.Raise();
        }
        else if (distance < minDistanceToTeleportAIMount)
        {
            eventOnTeleportAIMountBefore.Raise();
            var target = teleportAIMountTargetTransform;
            // Looks for ground below the target and keeps 0.1 off it along its normal; when the
            // ray misses, the target's own position serves.
            var place = Physics.Raycast(
                target.Position,
                -Vec3.Up,
                out var hit,
                raycastDistance,
                layerToTeleportRaycast,
                triggers: false
            )
                ? hit.Point + hit.Normal * 0.1f
                : target.Position;
            (currentMountTransform.Position, currentMountTransform.Rotation) = (place, target.Rotation);
            // Keeps speed from before the move from carrying on at the new place.
            if (mountPlayerController != null)
                mountPlayerController.setPlayerVelocityToZero();
            if (currentRemoteEventSystem != null)
                CallOver();
            Trace("teleporting mount");
            eventOnTeleportAIMountAfter.Raise();
            eventOnCallAIMount.Raise();
        }
    }

    void Assign(SceneObject mount)
    {
        // An object with no playerController to be found leaves the present mount as it was. The
        // controller's own object is what gets stored, which may be a child of the one passed in.
        if (mount == null || mount.GetInChildren<playerController>() is not { } motor)
            return;

        (currentMountGameObject, currentMountTransform, mountPlayerController) = (motor.Object, motor.Transform, motor);
        currentRemoteEventSystem = motor.Get<remoteEventSystem>();
        currentRemoteEventSystem?.callRemoteEventWithGameObject(remoteEventToAssignAIMount, playerTransform.Object);
        currentMountAssigned = true;
        lastTimeAIMountAssigned = Time.Now;
        Trace("Mount Assigned " + currentMountGameObject.Name);
    }

    /// <summary>
    /// Callers test currentRemoteEventSystem first, as it is used here without a check.
    /// </summary>
    void CallOver() =>
        currentRemoteEventSystem.callRemoteEventWithGameObject(remoteEventToCallAIMount, playerTransform.Object);

    void Trace(string line)
    {
        if (showDebugPrint)
            Log.Info(line);
    }
}
