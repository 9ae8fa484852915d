/*
 * Gives its taker the ability named in abilityName. checkIfCanBePicked finds and stores the
 * taker's ability system, and confirmTakePickup relies on that result, so the check has to run
 * first.
 */
namespace Tavrin.Inventory;

/// <summary>Unlocks an ability of the player or character that takes it.</summary>
public class abilityPickup : pickupType
{
    public string abilityName = "";
    public Abilities.playerAbilitiesSystem mainPlayerAbilitiesSystem;

    public override bool checkIfCanBePicked()
    {
        // A vehicle gets null here and is therefore refused.
        mainPlayerAbilitiesSystem = finderIsVehicle ? null : PartOf(Taker, static d => d.getPlayerAbilitiesSystem());
        return canPickCurrentObject = mainPlayerAbilitiesSystem != null;
    }

    public override void confirmTakePickup()
    {
        if (mainPlayerAbilitiesSystem != null)
            mainPlayerAbilitiesSystem.enableAbilityByName(abilityName);
        if (finderIsPlayer)
            ShowTaken(abilityName + " Unlocked");
        PlaySoundAndRemove();
    }
}
