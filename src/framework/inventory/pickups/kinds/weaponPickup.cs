/*
 * Hands a firearm to a player or to a searching character. The check branches by finder, and each
 * branch looks up that finder's weapons manager and leaves its verdict in canPickCurrentObject.
 * The confirm reuses that manager to give the weapon, unless the player's inventory route already
 * handled it.
 */
using Tavrin.AI;
using Tavrin.Weapons;

namespace Tavrin.Inventory;

/// <summary>A firearm for a player, or for a character that has gone looking for one.</summary>
public class weaponPickup : pickupType
{
    public string weaponName = "";
    public playerWeaponsManager weaponsManager;

    /// <summary>Set by the first check that stored the weapon in the inventory, and never cleared.</summary>
    public bool storePickedWeaponsOnInventory;

    public void setWeaponName(string name) => weaponName = name;

    public override bool checkIfCanBePicked()
    {
        if (finderIsPlayer)
            CheckPlayer();
        else if (finderIsCharacter)
            CheckCharacter();
        return canPickCurrentObject;
    }

    void CheckPlayer()
    {
        weaponsManager = PartOf(player, static d => d.getPlayerWeaponsManager());
        // An aiming player is turned away before the weapon itself is considered.
        if (weaponsManager == null || weaponsManager.isAimingWeapons())
            return;

        // When any number of the same weapon may be stored, the weapon only has to exist;
        // otherwise the manager must agree that it can be picked.
        bool pickable = weaponsManager.canStoreAnyNumberSameWeaponState()
            ? weaponsManager.checkIfWeaponExists(weaponName)
            : weaponsManager.checkIfWeaponCanBePicked(weaponName);
        if (!pickable || weaponsManager.weaponsAreMoving() || weaponsManager.currentWeaponIsMoving())
            return;

        if (weaponsManager.storePickedWeaponsOnInventory && mainPickupObject.inventoryObjectManager != null)
        {
            // Set before the offer, so it records the chosen route and not whether the offer
            // succeeded. The confirm reads it to skip pickWeapon.
            storePickedWeaponsOnInventory = true;
            OfferToInventory();
        }
        else
            canPickCurrentObject = true;
    }

    /// <summary>
    /// Characters have no inventory route here: they must be searching for a weapon, and neither
    /// aiming nor moving one.
    /// </summary>
    void CheckCharacter()
    {
        if (npc.Get<findObjectivesSystem>() is not { } mind || !mind.isSearchingWeapon())
            return;
        weaponsManager = PartOf(npc, static d => d.getPlayerWeaponsManager());
        canPickCurrentObject =
            weaponsManager != null
            && !weaponsManager.isAimingWeapons()
            && weaponsManager.checkIfWeaponCanBePicked(weaponName)
            && !weaponsManager.weaponsAreMoving()
            && !weaponsManager.currentWeaponIsMoving();
    }

    public override void confirmTakePickup()
    {
        // The && binds first, so a stored player weapon counts as given without calling
        // pickWeapon. All others depend on pickWeapon, and if it fails the pickup stays, with no
        // message or sound.
        bool given =
            finderIsPlayer && storePickedWeaponsOnInventory
            || (weaponsManager != null && weaponsManager.pickWeapon(weaponName));
        if (!given)
            return;
        ShowTaken(weaponName + " Picked");
        PlaySoundAndRemove();
    }
}
