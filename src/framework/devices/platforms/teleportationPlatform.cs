using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Movement;

namespace Tavrin.Devices;

/// <summary>
/// One of a pair of pads: a physical object that steps on one is sent to the other, at once or when the pad is used.
/// What arrives counts as standing on the far pad, so it is not sent back until it steps off and on again.
/// </summary>
public class teleportationPlatform : Component
{
    public bool teleportEnabled = true;

    /// <summary>The paired pad.</summary>
    public Transform platformToMove;

    /// <summary>What the arrival ray may land on.</summary>
    public LayerMask layermask;

    /// <summary>Send only when the pad is used, not on stepping on.</summary>
    public bool useButtonToActivate;
    public bool setGravityDirection;
    public setGravity setGravityManager;

    /// <summary>On arrival here, turn what arrives to <see cref="objectRotationTransform"/>.</summary>
    public bool setObjectRotation;

    /// <summary>Take its whole rotation, not only its heading.</summary>
    public bool setFullObjectRotation;
    public Transform objectRotationTransform;
    public bool callEventOnTeleport;
    public EventList eventOnTeleport = new();

    /// <summary>Raise the event at every sending, not only the first.</summary>
    public bool callEventOnEveryTeleport;

    public SceneObject objectInside;
    public bool eventCalled;
    public teleportationPlatform platformToMoveManager;
    public grabbedObjectState currentGrabbedObject;
    public RayHit hit;

    protected override void OnStart()
    {
        if (platformToMove != null)
            platformToMoveManager = platformToMove.Get<teleportationPlatform>();
    }

    public void setTeleportEnabledState(bool state) => teleportEnabled = state;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.Object;
        if (entering.Get<Body>() == null || objectInside != null)
            return;

        objectInside = entering;
        if (!teleportEnabled)
            return;

        if (entering.TryGet(out currentGrabbedObject))
        {
            if (currentGrabbedObject.carryingObjectPhysically)
            {
                (objectInside, currentGrabbedObject) = (null, null);
                return;
            }
            TVR_Utils.dropObject(currentGrabbedObject.currentHolder, entering);
        }

        if (!useButtonToActivate)
            activateTeleport();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object == objectInside)
            (objectInside, currentGrabbedObject) = (null, null);
    }

    public void activateDevice()
    {
        if (teleportEnabled && useButtonToActivate && objectInside != null)
            activateTeleport();
    }

    public void activateTeleport()
    {
        if (platformToMoveManager == null)
            return;

        platformToMoveManager.sendObject(objectInside);
        if (callEventOnTeleport && (!eventCalled || callEventOnEveryTeleport))
        {
            eventOnTeleport.Raise();
            eventCalled = true;
        }
    }

    /// <summary>Receives an object: it is put down where a ray from above this pad lands.</summary>
    public void sendObject(SceneObject sent)
    {
        if (sent == null)
            return;

        var from = Transform.Position + 2 * Transform.Up;
        if (Physics.Raycast(from, -Transform.Up, out hit, layers: layermask, triggers: false))
        {
            var pose = sent.Transform;
            pose.Position = hit.Point;
            objectInside = sent;
            if (setObjectRotation && objectRotationTransform != null)
            {
                if (setFullObjectRotation)
                    pose.Rotation = objectRotationTransform.Rotation;
                else
                {
                    float angle = Vec3.SignedAngle(pose.Forward, objectRotationTransform.Forward, pose.Up);
                    pose.Rotation *= Quat.Euler(pose.Up * angle);
                }
            }
        }

        if (setGravityDirection && setGravityManager != null && objectInside?.Get<Collider>() is { } collider)
            setGravityManager.checkTriggerType(collider, true);
    }
}
