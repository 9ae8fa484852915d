/*
 * Fits an attachment to a player's weapon or stores it in the inventory.
 */
using Tavrin.Weapons;

namespace Tavrin.Inventory;

/// <summary>An attachment, fitted at once to a player's weapon of that name, or stored.</summary>
public class weaponAttachmentPickup : pickupType
{
    public string weaponName = "";
    public string attachmentName = "";
    public playerWeaponsManager weaponsManager;

    public void setAttachmentName(string name) => attachmentName = name;

    public override bool checkIfCanBePicked()
    {
        if (storePickupOnInventory)
            return OfferToInventory();
        // Looked up again at each direct check, so the manager belongs to the current finder.
        // Anyone without one is refused silently.
        weaponsManager = finderIsPlayer ? PartOf(player, static d => d.getPlayerWeaponsManager()) : null;
        if (weaponsManager == null)
            return false;
        // This call does the fitting as well as the test, which is why the confirm only reports
        // and removes. A refusal by the manager shows the player a message.
        canPickCurrentObject = weaponsManager.pickupAttachment(weaponName, attachmentName);
        if (!canPickCurrentObject)
            weaponsManager.showCantPickAttacmentMessage(attachmentName);
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        ShowTaken($"Attachment {attachmentName}{(storePickupOnInventory ? " Stored" : " Picked")}");
        PlaySoundAndRemove();
    }
}
