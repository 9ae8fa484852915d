/*
 * Enables one named power on a player or character, then removes the pickup.
 */
using Tavrin.Abilities;

namespace Tavrin.Inventory;

/// <summary>Turns on one of the powers of a player or character.</summary>
public class powerPickup : pickupType
{
    public string powerName = "";
    public powersAndAbilitiesSystem powersAndAbilitiesManager;

    public override bool checkIfCanBePicked()
    {
        var character = finderIsVehicle ? null : Taker;
        // The check finds the powers system among the taker's children and keeps it for the
        // confirm, which uses it without a null test. A vehicle, or a taker without that system,
        // is refused.
        powersAndAbilitiesManager = character != null ? character.GetInChildren<powersAndAbilitiesSystem>() : null;
        return canPickCurrentObject = powersAndAbilitiesManager != null;
    }

    public override void confirmTakePickup()
    {
        powersAndAbilitiesManager.enableGeneralPower(powerName);
        if (finderIsPlayer)
            ShowTaken(powerName + " Activated");
        PlaySoundAndRemove();
    }
}
