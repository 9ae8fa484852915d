/*
 * Keeps the weapon list in step with the hands and the inventory. A grabbed weapon enters through
 * checkWeaponToStore and leaves through checkToDropWeaponFromList, while the inventory puts
 * weapons on and off through equipMeleeWeapon and unEquipMeleeWeapon. MakeCurrent marks the record
 * in the hands, and currentWeaponIndex points into the list, so code that removes records has to
 * set the index anew where it still needs it. The equipMeleeWeaponPaused flag breaks the circle in
 * which an equip by the inventory would store the weapon and add it to the inventory again.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// Taking grabbed weapons into the list and letting them go, and the inventory's equipping and unequipping.
public partial class meleeWeaponsGrabbedManager
{
    /// <summary>Records a weapon that came into the hands.</summary>
    public void checkWeaponToStore(string weaponName, SceneObject weaponGameObject)
    {
        if (!storeEachGrabbedWeapon)
            return;

        int index = meleeWeaponGrabbedInfoList.FindIndex(record => record.Name == weaponName);
        // A weapon already in the list gets no second record and is not added to the inventory
        // again. If another object of the same name was grabbed, the old one is let go and the
        // record takes over the new one.
        if (index >= 0)
        {
            MakeCurrent(index);
            var record = meleeWeaponGrabbedInfoList[index];
            if (record.weaponStored != weaponGameObject)
            {
                Release(record);
                record.weaponStored = weaponGameObject;
            }
            return;
        }

        // The template is looked up before anything is changed, so a name without one leaves the
        // list as it was.
        if (Template(weaponName) is not { } template)
        {
            Log.Warning(string.Format(MissingTemplate, weaponName), this);
            return;
        }

        meleeWeaponGrabbedInfoList.Add(
            new meleeWeaponGrabbedInfo(weaponName, template.weaponPrefabIndex)
            {
                isCurrentWeapon = true,
                carryingWeapon = true,
                weaponStored = weaponGameObject,
                weaponInstantiated = true,
                hideWeaponMeshWhenNotUsed = weaponGameObject
                    .Require<grabPhysicalObjectMeleeAttackSystem>()
                    .hideWeaponMeshWhenNotUsed,
            }
        );
        // The new record is last, so its index is the count less one; this also clears the marks
        // on the records before it.
        MakeCurrent(meleeWeaponGrabbedInfoList.Count - 1);
        getCurrentNumberOfWeaponsAvailable();

        if (storeOnlyOneWeapon)
        {
            // Runs backwards from the record before the new one, so that RemoveAt never shifts an
            // index still to be visited. With three records it removes 1, then 0, and the new
            // weapon slides from 2 to 0.
            for (int i = meleeWeaponGrabbedInfoList.Count - 2; i >= 0; i--)
            {
                Release(meleeWeaponGrabbedInfoList[i]);
                meleeWeaponGrabbedInfoList.RemoveAt(i);
            }
            // The index set by MakeCurrent is stale after the removals; the recount gives 1 here,
            // so it becomes 0.
            currentWeaponIndex = getCurrentNumberOfWeaponsAvailable() - 1;
        }

        // An equip started by the inventory skips this block, because the inventory already holds
        // that weapon.
        if (storePickedWeaponsOnInventory && !equipMeleeWeaponPaused && mainInventoryManager != null)
        {
            Trace("ADD MELEE WEAPON TO INVENTORY " + weaponName);
            mainInventoryManager.addObjectAmountToInventoryByName(weaponName, 1);
            if (!meleeWeaponsGrabbedManagerActive)
                mainInventoryManager.checkQuickAccessSlotToSelectByName(weaponName);
            if (!Attacks.ignoreUseDrawKeepWeaponAnimation)
                activateDrawkeepMeleeWeaponAnimation(
                    meleeWeaponGrabbedInfoList[currentWeaponIndex],
                    useExtraDelay: false
                );
        }
        equipMeleeWeaponPaused = false;
    }

    /// <summary>Forgets a weapon that left the hands for good.</summary>
    public void checkToDropWeaponFromList(string weaponName)
    {
        var record = Record(weaponName);
        if (record == null)
            return;

        bool linked = storePickedWeaponsOnInventory && mainInventoryManager != null;
        bool thrown = false;
        // The thrown state is read from the object while the record still has it. A weapon that
        // was not thrown is hidden first, since the inventory may put a pickup in its place.
        if (linked && record.weaponStored != null)
        {
            thrown = record.weaponStored.Require<grabPhysicalObjectMeleeAttackSystem>().objectThrown;
            if (!thrown)
                record.weaponStored.Active = false;
        }

        // Dropping a holstered or stored weapon leaves the flag alone, unless it was the last one
        // in the list.
        if (record.isCurrentWeapon)
            currentMeleeWeaponSheathedOrCarried = false;
        meleeWeaponGrabbedInfoList.Remove(record);
        if (meleeWeaponGrabbedInfoList.Count == 0)
            currentMeleeWeaponSheathedOrCarried = false;
        if (!linked)
            return;

        if (thrown)
        {
            Trace("object is thrown, remove the weapon from inventory without instantiate a pickup");
            mainInventoryManager.dropEquipByName(weaponName, 1, false);
            return;
        }

        Trace("object is not thrown, remove the weapon from inventory and instantiate a pickup");
        // The amount is read before dropEquipByName, which may change it. Below 1, the hidden
        // object itself is shown again; above 1, the inventory is also told to unequip the name;
        // at exactly 1, neither happens and the object stays hidden.
        int amount = mainInventoryManager.getInventoryObjectAmountByName(weaponName);
        mainInventoryManager.dropEquipByName(weaponName, 1, true);
        if (amount < 1 && record.weaponStored != null)
            record.weaponStored.Active = true;
        else if (amount > 1)
            mainInventoryManager.unEquipObjectByName(weaponName);
    }

    /// <summary>The inventory puts a weapon on. The flag that keeps the store from adding it again is cleared on every way out.</summary>
    public bool equipMeleeWeapon(string weaponNameToSearch, bool checkIfWeaponNotFound)
    {
        if (!Attacks.grabbedObjectMeleeAttackEnabled || !Attacks.canGrabMeleeObjectsEnabled)
            return false;

        equipMeleeWeaponPaused = true;
        try
        {
            // The finally block clears the flag even if Equip throws; left set, it would keep the
            // next grabbed weapon out of the inventory.
            return Equip(weaponNameToSearch, checkIfWeaponNotFound);
        }
        finally
        {
            equipMeleeWeaponPaused = false;
        }
    }

    /// <summary>
    /// Goes from the cheapest case to the dearest: already current, owned with free hands, owned
    /// with full hands, not owned. The result tells the inventory whether the weapon counts as
    /// equipped.
    /// </summary>
    bool Equip(string name, bool checkIfWeaponNotFound)
    {
        int index = meleeWeaponGrabbedInfoList.FindIndex(record => record.Name == name);
        if (index >= 0 && meleeWeaponGrabbedInfoList[index].isCurrentWeapon)
            return true;
        // With free hands the owned weapon is selected by its place in the list. With full hands
        // only the quick-access slot is updated, further down.
        if (index >= 0 && !Attacks.carryingObject)
        {
            checkWeaponByNumber(index);
            updateQuickAccesSlotOnInventory(name);
            return true;
        }

        // With checkIfWeaponNotFound set, a weapon that is not owned is refused instead of being
        // made from its template.
        if (index < 0 && checkIfWeaponNotFound)
            return false;
        if (index >= 0 && meleeWeaponGrabbedInfoList[index].weaponInstantiated)
        {
            updateQuickAccesSlotOnInventory(name);
            return true;
        }
        if (Template(name) is not { } template)
            return false;

        var weapon = Make(template);
        // The new weapon waits inactive, and its record is neither current nor carried, so what is
        // in the hands does not change.
        weapon.Active = false;
        meleeWeaponGrabbedInfoList.Add(
            new meleeWeaponGrabbedInfo(name, template.weaponPrefabIndex)
            {
                weaponStored = weapon,
                weaponInstantiated = true,
                hideWeaponMeshWhenNotUsed = weapon
                    .Require<grabPhysicalObjectMeleeAttackSystem>()
                    .hideWeaponMeshWhenNotUsed,
            }
        );
        updateQuickAccesSlotOnInventory(name);
        return true;
    }

    /// <summary>The inventory takes a weapon off. Another weapon still in the hands stays the current one.</summary>
    public bool unEquipMeleeWeapon(string weaponNameToSearch, bool dropWeaponObject)
    {
        var record = Record(weaponNameToSearch);
        if (record == null)
            return false;

        if (record.weaponStored is { } stored)
        {
            // Lowered for the length of the drop and raised again after it, as this method takes
            // the record out of the list itself.
            Attacks.removeWeaponsFromManager = false;
            if (record.isCurrentWeapon)
            {
                mainGrabObjects.grabbed = true;
                mainGrabObjects.checkIfDropObject(stored);
            }
            else
                Release(record);
            if (!record.hideWeaponMeshWhenNotUsed)
                record.weaponMesh.Show(false);
            mainGrabObjects.removeCurrentPhysicalObjectToGrabFound(stored);
            // Comes after the drop or Release, because Release activates the object; this line has
            // the last word on whether it stays in the world.
            stored.Active = dropWeaponObject;
            Attacks.removeWeaponsFromManager = true;
        }

        (record.isCurrentWeapon, record.carryingWeapon) = (false, false);
        meleeWeaponGrabbedInfoList.Remove(record);
        // Refreshes currentNumberOfWeaponsAvailable, which the fallback index below reads.
        getCurrentNumberOfWeaponsAvailable();
        int held = meleeWeaponGrabbedInfoList.FindIndex(other => other.carryingWeapon);
        currentMeleeWeaponSheathedOrCarried = held >= 0;
        // A weapon still carried gives the index. Otherwise it is the last record, or 0 for an
        // empty list: two left give 1, none left give Math.Max(-1, 0) = 0.
        currentWeaponIndex = held >= 0 ? held : Math.Max(currentNumberOfWeaponsAvailable - 1, 0);
        return true;
    }

    /// <summary>The weapons to start with, made and holstered.</summary>
    public void setInitialWeaponsList()
    {
        // Names without a template are passed over without a warning.
        foreach (string name in listOfWeaponsToStart)
            if (Template(name) is { } template)
                meleeWeaponGrabbedInfoList.Add(new meleeWeaponGrabbedInfo(name, template.weaponPrefabIndex));

        // Without grabbing, the records stay in the list but no objects are made for them.
        if (!mainGrabObjects.isGrabObjectsEnabled())
            return;
        foreach (var record in meleeWeaponGrabbedInfoList)
        {
            record.weaponInstantiated = true;
            if (Template(record.Name) is not { } template)
                continue;

            record.weaponStored = Make(template);
            record.weaponPrefabIndex = template.weaponPrefabIndex;
            checkObjectMeshToEnableOrDisable(!record.hideWeaponMeshWhenNotUsed, record);
            record.weaponStored.Active = false;
        }
    }

    /// <summary>
    /// Sets both marks on every record, so that just the one at the index has them: index 1 of
    /// three gives false, true, false. The index must lie within the list.
    /// </summary>
    void MakeCurrent(int index)
    {
        for (int i = 0; i < meleeWeaponGrabbedInfoList.Count; i++)
            (meleeWeaponGrabbedInfoList[i].isCurrentWeapon, meleeWeaponGrabbedInfoList[i].carryingWeapon) = (
                i == index,
                i == index
            );
        (currentMeleeWeaponSheathedOrCarried, currentWeaponIndex) = (true, index);
    }
}
