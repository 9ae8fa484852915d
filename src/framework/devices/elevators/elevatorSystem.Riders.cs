/*
 * Keeps the list of players inside the elevator's trigger and attaches them to the platform or
 * lets them go. Entering adds a passenger and carries it at once; leaving releases it, drops it
 * from the list and may shut the doors. The inside flag follows the list, and Carry also serves
 * the departures and arrivals of the ride.
 */
using Tavrin.Characters;

namespace Tavrin.Devices;

// The players who stand in the cabin, carried while it rides.
public partial class elevatorSystem
{
    const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(PlayerTag))
            return;

        var rider = other.Object.Transform;
        // A rider is known by its transform, so entering twice reuses the entry and one exit is
        // enough to remove it.
        var passenger = passengersInfoList.Find(p => p.playerTransform == rider);
        if (passenger == null)
        {
            passenger = new passengersInfo
            {
                playerTransform = rider,
                playerControllerManager = other.Object.Get<playerController>(),
            };
            passengersInfoList.Add(passenger);
        }
        inside = passengersInfoList.Count > 0;
        Carry(passenger, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.HasTag(PlayerTag))
            return;

        var rider = other.Object.Transform;
        int index = passengersInfoList.FindIndex(p => p.playerTransform == rider);
        if (index < 0)
            return;

        Carry(passengersInfoList[index], false);
        passengersInfoList.RemoveAt(index);
        inside = passengersInfoList.Count > 0;

        // The doors shut behind a rider who steps out.
        if (!doorsClosed)
            openOrCloseElevatorDoors();
    }

    void Carry(passengersInfo passenger, bool state)
    {
        var motor = passenger.playerControllerManager;
        // A passenger without a controller is not attached, yet still counts for inside.
        if (motor == null)
            return;

        motor.setPlayerAndCameraParent(state ? Transform : null);
        motor.setMovingOnPlatformActiveState(state);
    }
}
