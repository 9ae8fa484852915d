/*
 * Keeps a firearm's magazine count across a drop and a pickup, and lets ammunition and attachments
 * be combined with weapons. The drop handler saves the rounds on the behaviour and the pick
 * handler writes them back. Both combine handlers read the two selected entries from the player's
 * inventory, ask the weapons manager whether they go together, and answer through
 * ReportCombination. The inventory acts on that answer by taking items or showing a message, so a
 * behaviour reports what it used and leaves the entries' amounts alone.
 */
using Tavrin.Weapons;

namespace Tavrin.Inventory;

/// <summary>A firearm: its magazine travels with it when it is dropped and taken again.</summary>
public class weaponOnInventory : objectOnInventory
{
    public weaponPickup mainWeaponPickup;

    /// <summary>Rounds in the magazine when it was dropped; -1 for one never dropped, which leaves the magazine alone.</summary>
    public int remainingAmmo = -1;
    public string weaponName = "";

    public override void eventOnDropObject(SceneObject player)
    {
        weaponName = mainWeaponPickup != null ? mainWeaponPickup.weaponName : weaponName;
        // Without a weapons manager or a matching weapon the old remainingAmmo stays, so -1 still
        // means that there is nothing to restore.
        if (
            PartOf(player, static d => d.getPlayerWeaponsManager()) is { } weapons
            && weapons.getIKWeaponSystem(weaponName) is { } weapon
        )
            remainingAmmo = weapon.weaponSystemManager.getProjectilesInMagazine();
    }

    public override void eventOnPickObject(SceneObject player)
    {
        // Zero is a real count and is restored, so a weapon dropped empty comes back empty; a
        // negative value skips the restore.
        if (remainingAmmo < 0)
            return;
        string name = mainWeaponPickup != null ? mainWeaponPickup.weaponName : weaponName;
        if (
            PartOf(player, static d => d.getPlayerWeaponsManager()) is { } weapons
            && weapons.getIKWeaponSystem(name) is { } weapon
        )
            weapon.weaponSystemManager.setInitialProjectilesInMagazine(remainingAmmo);
    }
}

/// <summary>Rounds combined with the weapon they belong to.</summary>
public class ammoOnInventory : objectOnInventory
{
    public ammoPickup mainAmmoPickup;
    public string ammoName = "";

    public override void activateCombineObjectActionOnInventory(SceneObject player, inventoryInfo entryToUse)
    {
        ammoName = mainAmmoPickup != null ? mainAmmoPickup.ammoName : ammoName;
        var weapons = PartOf(player, static d => d.getPlayerWeaponsManager());
        var inventory = InventoryOf(player);
        var weapon = weapons != null ? weapons.getIKWeaponSystem(ammoName) : null;
        Log.Info($"ammo selected for the weapon {ammoName}", this);
        // Where there is an inventory, leaving early still reports 0 and false, so that it shows
        // its refusal message and clears the selected partners.
        if (weapons == null || weapon == null || inventory == null)
        {
            ReportCombination(player, 0, false);
            return;
        }

        var (first, second) = (inventory.getCurrentFirstObjectToCombine(), inventory.getCurrentSecondObjectToCombine());
        Log.Info($"first inventory object selected is {first?.Name}", this);
        Log.Info($"second inventory object selected is {second?.Name}", this);
        // The player may select the weapon or the rounds first, so the pair is tried both ways
        // round.
        if (!(usesAmmo(weapons, first, second) || usesAmmo(weapons, second, first)))
        {
            Log.Info($"Weapon selected doesn't use the ammo of the {ammoName}", this);
            ReportCombination(player, 0, false);
            return;
        }

        // With storeTotalAmountPerUnit the entry's amount is itself the count of rounds; otherwise
        // one item holds amountPerUnit of them. An entry with amount 3 and amountPerUnit 30 offers
        // 3 rounds in the first case and 30 in the second.
        int available = entryToUse.storeTotalAmountPerUnit ? entryToUse.amount : entryToUse.amountPerUnit;
        Log.Info($"amount available {available}", this);
        int taken;
        bool success = false;
        bool carried = weapons.checkIfWeaponIsAvailable(ammoName);
        if (!carried && !inventory.existInPlayerInventoryFromName(ammoName))
        {
            ReportCombination(player, 0, false);
            return;
        }

        // A weapon whose reserve is the bag itself can only take rounds into its magazine: its reserve limit counts
        // the very rounds being combined, and rounds added past it would overfill the magazine.
        if (weapon.isUseRemainAmmoFromInventoryActive())
        {
            Log.Info("use remain ammo from inventory active", this);
            int free = weapon.weaponSystemManager.getAmmoAmountToRefillMagazine();
            Log.Info($"magazine free space {free}", this);
            // With 12 rounds available and 5 free, 5 are taken. With 0 free, none are taken but
            // success is true, which makes the inventory report a full partner instead of a pair
            // that can't be combined.
            taken = free >= 1 ? Math.Min(available, free) : 0;
            success = free < 1;
        }
        else if (carried && weapons.hasAmmoLimit(ammoName))
        {
            Log.Info("use weapon ammo limit", this);
            taken = weapons.hasMaximumAmmoAmount(ammoName)
                ? 0
                : Health.applyDamage.getPlayerWeaponAmmoAmountToPick(weapons, ammoName, available);
            Log.Info($"maximum amount on {ammoName} {taken}", this);
        }
        else
            taken = available;

        if (taken > 0)
        {
            weapons.setWeaponRemainAmmoFromInventory(weapon.weaponSystemManager);
            weapons.AddAmmo(taken, ammoName);
            success = true;
        }
        ReportCombination(player, taken, success);
    }

    /// <summary>
    /// True when the first entry is a weapon whose ammo name equals the other entry's Name. A null
    /// entry or a weapon unknown to the manager gives false, so the caller needn't check the
    /// selection.
    /// </summary>
    static bool usesAmmo(playerWeaponsManager weapons, inventoryInfo weapon, inventoryInfo ammo)
    {
        if (weapon == null || ammo == null || !weapon.isWeapon)
            return false;
        var system = weapons.getIKWeaponSystem(weapon.Name);
        if (system == null)
            return false;
        Log.Info(
            $"ammo type selected is {ammo.Name} to combine with the ammo for the weapon {system.getWeaponAmmoName()}"
        );
        return system.getWeaponAmmoName() == ammo.Name;
    }
}

/// <summary>An attachment fitted onto the weapon it is combined with.</summary>
public class weaponAttachmentOnInventory : objectOnInventory
{
    public weaponAttachmentPickup mainWeaponAttachmentPickup;
    public string attachmentName = "";

    public override void activateCombineObjectActionOnInventory(SceneObject player, inventoryInfo entryToUse)
    {
        var inventory = InventoryOf(player);
        if (inventory == null)
            return;
        attachmentName =
            mainWeaponAttachmentPickup != null ? mainWeaponAttachmentPickup.attachmentName : attachmentName;
        var (first, second) = (inventory.getCurrentFirstObjectToCombine(), inventory.getCurrentSecondObjectToCombine());
        // The selection order is free, and if both entries are weapons the first one gets the
        // attachment.
        var weapon =
            first != null && first.isWeapon ? first
            : second != null && second.isWeapon ? second
            : null;
        var weapons = PartOf(player, static d => d.getPlayerWeaponsManager());
        if (weapon == null || weapons == null)
        {
            // The inventory takes nothing when it is told false, so the 1 here costs the player no
            // item.
            ReportCombination(player, 1, false);
            return;
        }
        if (weapons.pickupAttachment(weapon.Name, attachmentName))
            ReportCombination(player, 1, true);
        else
        {
            weapons.showCantPickAttacmentMessage(attachmentName);
            ReportCombination(player, 1, false);
        }
    }
}
