using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Melee;

namespace Tavrin.Inventory;

// From a touch or a press to the gift: the flight to the taker, examining, and the events after taking.
public partial class pickUpObject
{
    /// <summary>Metres a second at which it flies to its taker.</summary>
    const float FlightSpeed = 15;

    /// <summary>The kind has agreed to a take by touch.</summary>
    public void confirmTakePickupByTrigger()
    {
        if (finderIsPlayer)
        {
            if (player.Get<Collider>() is { } body)
                Physics.IgnoreCollision(body, mainCollider);
            checkIfGrabbed();
        }
        else if (finderIsVehicle)
        {
            finder = vehicle;
            if (!takeWithTrigger)
            {
                pickObject();
                return;
            }
            SetSolidColliderAsTrigger();
        }
        else if (finderIsCharacter)
        {
            finder = npc;
            if (!takeWithTrigger)
            {
                pickObject();
                return;
            }
            if (npc.Get<Collider>() is { } body)
                Physics.IgnoreCollision(body, mainCollider);
            SetSolidColliderAsTrigger();
        }
        else
            return;

        if (mainRigidbody != null)
            mainRigidbody.Kinematic = true;
        if (!moveToPlayerOnTrigger)
        {
            pickObject();
            return;
        }
        touched = true;
        activatePickupMovement();
    }

    void SetSolidColliderAsTrigger()
    {
        if (mainCollider != null)
            mainCollider.IsTrigger = true;
    }

    public void activatePickupMovement() => Restart(ref flight, FlyToFinder());

    /// <summary>The target follows the taker, so it is caught even on the run.</summary>
    IEnumerator<Wait> FlyToFinder()
    {
        bool targetReached = false;
        while (!targetReached)
        {
            if (finder != null)
                pickUpTargetPosition = finder.Transform.Position + finder.Transform.Up * targetPositionOffset;
            Transform.Position = Vec3.MoveTowards(Transform.Position, pickUpTargetPosition, FlightSpeed * Time.Delta);
            targetReached = Vec3.Distance(Transform.Position, pickUpTargetPosition) < distanceToByUsed;
            yield return Wait.Frame;
        }
        pickObject();
    }

    /// <summary>Has a grabber let go of it, so that it is not taken out of someone's hands.</summary>
    public void checkIfGrabbed()
    {
        if (!finderIsPlayer || player == null)
            return;
        currentGrabbedObject = Get<grabbedObjectState>();
        if (currentGrabbedObject != null && currentGrabbedObject.currentHolder != null)
            TVR_Utils.dropObject(currentGrabbedObject.currentHolder, Object);
    }

    /// <summary>Bound to the pickup's device, and called by the inventory when an examined pickup is confirmed.</summary>
    public void pickObjectByButton()
    {
        if (canBeExamined && !examiningObject)
        {
            pausePickupIconState();
            examiningObject = true;
            return;
        }
        if (checkIfCanBePicked() && mainPickupType != null)
            mainPickupType.takePickupByButton();
    }

    public void confirmTakePickupByButton()
    {
        checkIfGrabbed();
        pickObject();
    }

    public void cancelPickObject()
    {
        if (!examiningObject)
            return;
        resumePickupIconState();
        examiningObject = false;
        if (GetInChildren<electronicDevice>(includeInactive: true) is { } device)
            device.activateDevice();
    }

    /// <summary>Gives it. The kind may remove it, but that waits for the frame's end, so the events still run.</summary>
    public void pickObject()
    {
        checkIfGrabbed();
        if (mainPickupType != null)
            mainPickupType.confirmTakePickup();
        checkEventOnTaken();
    }

    public void checkEventOnTaken()
    {
        eventOnTaken.RaiseIf(useEventOnTaken);
        if (sendPickupFinder && finder != null)
            sendPickupFinderEvent.Raise(finder);
    }

    /// <summary>After a take that left some behind: the prompt's count shows what is left.</summary>
    public void checkEventOnRemainingAmount()
    {
        if (finderIsPlayer && player != null && player.Get<playerComponentsManager>() is { } directory)
            directory.getUsingDevicesSystem()?.checkDeviceName();
        eventOnRemainingAmount.RaiseIf(useEventOnRemainingAmount);
    }
}
