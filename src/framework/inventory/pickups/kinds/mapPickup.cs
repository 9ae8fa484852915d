/*
 * Lets a player reveal a map zone through the mapZoneUnlocker found by TryGet; without one, the
 * pickup is still reported and removed.
 */
using Tavrin.Maps;

namespace Tavrin.Inventory;

/// <summary>Uncovers a zone of a player's map.</summary>
public class mapPickup : pickupType
{
    public override bool checkIfCanBePicked() => canPickCurrentObject = finderIsPlayer;

    public override void confirmTakePickup()
    {
        if (TryGet(out mapZoneUnlocker unlocker))
            unlocker.unlockMapZone();
        ShowTaken("Map Zone Picked");
        PlaySoundAndRemove();
    }
}
