/*
 * Keeps what stands on the platform moving with it by putting it under platformTransform on
 * trigger enter and releasing it on exit. Players and vehicles are also recorded in lists that
 * disablePlatform walks to set them down, while tagged objects are only parented. When
 * stopIfPlayerOutside is set, a player's coming and going also starts and stops the movement
 * through checkMovementCoroutine.
 */
using Tavrin.Characters;
using Tavrin.Vehicles;

namespace Tavrin.Devices;

// What stands on the platform and rides with it.
public partial class waypointPlatform
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (useJustToMovePlatform)
            return;

        var rider = other.Object;
        if (rider.HasTag(playerTag))
        {
            // Entries are matched by transform, so a player already listed who enters again is not
            // added twice.
            var passenger = passengersInfoList.Find(p => p.playerTransform == rider.Transform);
            if (passenger == null)
                passengersInfoList.Add(
                    passenger = new()
                    {
                        playerTransform = rider.Transform,
                        playerControllerManager = rider.Get<playerController>(),
                    }
                );
            CarryPlayer(passenger, true);
            // Starts a new pass from currentPlatformIndex, not from the beginning: with four
            // waypoints and index 2, only those at 2 and 3 are left to visit.
            if (stopIfPlayerOutside)
                checkMovementCoroutine(true);
        }
        else if (rider.HasTag(vehicleTag))
        {
            var vehicle = vehiclesInfoList.Find(v => v.vehicleTransform == rider.Transform);
            if (vehicle == null)
                vehiclesInfoList.Add(
                    vehicle = new() { vehicleTransform = rider.Transform, HUDManager = rider.Get<vehicleHUDManager>() }
                );
            CarryVehicle(vehicle, true);
        }
        else if (tagToCheckToMove.Contains(rider.Tag))
            rider.Transform.SetParent(platformTransform);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (useJustToMovePlatform)
            return;

        var rider = other.Object;
        if (rider.HasTag(playerTag))
        {
            int index = passengersInfoList.FindIndex(p => p.playerTransform == rider.Transform);
            if (index >= 0)
            {
                // Must come before the removal, which would shift another entry into this index or
                // leave it past the end.
                CarryPlayer(passengersInfoList[index], false);
                passengersInfoList.RemoveAt(index);
            }
            if (stopIfPlayerOutside)
                checkMovementCoroutine(false);
        }
        else if (rider.HasTag(vehicleTag))
        {
            int index = vehiclesInfoList.FindIndex(v => v.vehicleTransform == rider.Transform);
            if (index >= 0)
            {
                CarryVehicle(vehiclesInfoList[index], false);
                vehiclesInfoList.RemoveAt(index);
            }
        }
        else if (tagToCheckToMove.Contains(rider.Tag) && rider.Transform.Parent == platformTransform)
            rider.Transform.SetParent(null);
    }

    /// <summary>
    /// Passing false detaches the player by giving a null parent. disablePlatform calls this while
    /// looping over passengersInfoList, so it must not add or remove entries. Without a controller
    /// it does nothing.
    /// </summary>
    void CarryPlayer(passengersInfo passenger, bool state)
    {
        if (passenger.playerControllerManager is not { } motor)
            return;

        motor.setPlayerAndCameraParent(state ? platformTransform : null);
        motor.setMovingOnPlatformActiveState(state);
    }

    /// <summary>
    /// Shares the rule of CarryPlayer: it is called from a loop over vehiclesInfoList and must
    /// leave that list alone.
    /// </summary>
    void CarryVehicle(vehiclesInfo vehicle, bool state)
    {
        if (vehicle.HUDManager != null)
            vehicle.HUDManager.setVehicleAndCameraParent(state ? platformTransform : null);
    }
}
