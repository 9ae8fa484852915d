/*
 * Gives a player a shield, either through the inventory or by equipping it directly. The player's
 * melee manager decides the route during the check, and the confirm only passes the shield's name
 * to the shared melee ending.
 */
namespace Tavrin.Inventory;

/// <summary>A shield for a player's melee weapons: equipped at once, or stored when melee weapons go to the inventory.</summary>
public class meleeShieldPickup : pickupType
{
    public string shieldName = "";
    public bool storePickedShieldsOnInventory;

    public void setMeleeShieldName(string name) => shieldName = name;

    public override bool checkIfCanBePicked()
    {
        if (!finderIsPlayer || mainPickupObject.inventoryObjectManager == null)
            return false;

        var melee = PartOf(player, static d => d.getMeleeWeaponsGrabbedManager());
        if (melee != null && melee.storePickedWeaponsOnInventory)
            OfferToInventory();
        else
        {
            // Equipping happens here in the check, not in the confirm, so calling this method
            // changes the player and is no mere query.
            if (melee != null)
                melee.equipShield(shieldName);
            canPickCurrentObject = true;
        }
        storePickedShieldsOnInventory = true;
        amountTaken = PickupAmount;
        return canPickCurrentObject;
    }

    public override void confirmTakePickup() => ConfirmMeleeItem(storePickedShieldsOnInventory, shieldName);
}
