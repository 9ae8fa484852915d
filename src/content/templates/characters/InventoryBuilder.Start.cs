using Tavrin.Inventory;
using Tavrin.Weapons;

namespace Tavrin.Content;

// What a hero starts with in the bag.
public static partial class InventoryBuilder
{
    /// <summary>
    /// Puts a firearm in a hero's bag, equipped on the quick-access slot of its key, with its reserve of rounds beside
    /// it; the firearm then reloads from the bag. False for a character without a bag, which carries it as it is.
    /// </summary>
    public static bool StartsInBag(this CharacterRig rig, Firearm firearm, IKWeaponSystem weapon)
    {
        if (!rig.IsPlayer || !rig.Weapons.storePickedWeaponsOnInventory || !InventoryCatalogue.Knows(firearm.Name))
            return false;
        var settings = weapon.weaponSystemManager.weaponSettings;
        int key = weapon.getWeaponSystemKeyNumber();
        rig.Inventory().Start(firearm.Name, 1, equipped: true, quickAccessSlot: key == 0 ? 9 : key - 1);
        if (settings.weaponUsesAmmo && !settings.infiniteAmmo && settings.remainAmmo > 0)
        {
            rig.Inventory().Start(InventoryCatalogue.AmmoOf(firearm), settings.remainAmmo);
            settings.useRemainAmmoFromInventory = true;
        }
        return true;
    }

    /// <summary>Adds a stack of a kind to what the bag starts with.</summary>
    public static inventoryManager Start(
        this inventoryManager inventory,
        string kind,
        int amount,
        bool equipped = false,
        int quickAccessSlot = -1
    )
    {
        var (category, element) =
            InventoryCatalogue.IndexOf(kind)
            ?? throw new ArgumentException($"The catalogue has no kind named \"{kind}\".", nameof(kind));
        inventory.inventoryListManagerList.Add(
            new inventoryListElement
            {
                Name = kind,
                inventoryObjectName = kind,
                amount = amount,
                categoryIndex = category,
                elementIndex = element,
                isEquipped = equipped,
                quickAccessSlotIndex = quickAccessSlot,
            }
        );
        return inventory;
    }
}
