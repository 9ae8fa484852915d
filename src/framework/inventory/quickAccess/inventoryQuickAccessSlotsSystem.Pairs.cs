using Tavrin.Weapons;
using quickAccessSlotInfo = Tavrin.Inventory.inventoryQuickAccessSlotElement.quickAccessSlotInfo;

namespace Tavrin.Inventory;

// Pairs of firearms, one in each hand, on one slot: the slot of the right weapon's number key, showing both icons.
// The weapons manager keeps the bar in step through these, and dragging on the bar uses them too.
public partial class inventoryQuickAccessSlotsSystem
{
    void setActivatingDualWeaponSlot(bool state)
    {
        activatingDualWeaponSlot = state;
        if (mainInventoryManager != null)
            mainInventoryManager.setActivatingDualWeaponSlotState(state);
    }

    void setPairNames(string right, string left)
    {
        (currentRighWeaponName, currentLeftWeaponName) = (right, left);
        if (mainInventoryManager == null)
            return;
        mainInventoryManager.setCurrentRighWeaponNameValue(right);
        mainInventoryManager.setCurrentLeftWeaponNameValue(left);
    }

    IKWeaponSystem firingUnit(string weaponName) =>
        mainPlayerWeaponsManager != null && weaponName != ""
            ? mainPlayerWeaponsManager.getIKWeaponSystem(weaponName)
            : null;

    /// <summary>The slot of a weapon's number key: key 0 is the last slot, key k the k-th.</summary>
    int slotIndexOf(IKWeaponSystem weapon)
    {
        if (weapon == null)
            return -1;
        int key = weapon.weaponSystemManager.getWeaponNumberKey();
        return key == 0 ? quickAccessSlotInfoListCount - 1 : key - 1;
    }

    /// <summary>The bag's record of a firearm: the last one of that name that is a weapon and no blade.</summary>
    inventoryInfo firearmRecord(string weaponName) =>
        mainInventoryManager != null
            ? mainInventoryManager.inventoryList.FindLast(slot =>
                slot.isWeapon && !slot.isMeleeWeapon && slot.Name == weaponName
            )
            : null;

    void writeSingle(int index, inventoryInfo record)
    {
        setActivatingDualWeaponSlot(false);
        updateQuickAccessSlotInfo(index, record, null, null);
    }

    void writePair(int index, inventoryInfo right, IKWeaponSystem left)
    {
        setActivatingDualWeaponSlot(true);
        updateQuickAccessSlotInfo(index, right, null, left);
        setActivatingDualWeaponSlot(false);
    }

    int firstFreeSlot() => currentQuickAccessList.FindIndex(static slot => !slot.slotActive);

    /// <summary>Makes the right weapon's slot the pair's, and moves the two weapons' other slots out of the way.</summary>
    public void updateDualWeaponSlotInfo(string rightName, string leftName)
    {
        var right = firingUnit(rightName);
        var left = firingUnit(leftName);
        int target = slotIndexOf(right);
        if (target < 0 || target >= quickAccessSlotInfoListCount)
            return;
        var slot = currentQuickAccessList[target];
        var previousRight = slot.secondarySlotActive ? firingUnit(slot.firstElementName) : null;
        var previousLeft = slot.secondarySlotActive ? firingUnit(slot.secondElementName) : null;

        leaveOtherSlot(rightName, target);
        leaveOtherSlot(leftName, target);
        var rightRecord = firearmRecord(rightName);
        if (rightRecord != null)
            writePair(target, rightRecord, left);

        int free = currentQuickAccessList.Count(static s => !s.slotActive);
        bool keepsRight =
            previousRight != null
            && previousRight.getWeaponName() != rightName
            && previousRight.getWeaponName() != leftName;
        bool keepsLeft =
            previousLeft != null
            && previousLeft.getWeaponName() != rightName
            && previousLeft.getWeaponName() != leftName;
        if (free <= 1 && keepsRight && keepsLeft)
        {
            if (firstFreeSlot() is var place and >= 0 && firearmRecord(previousRight.getWeaponName()) is { } pairRecord)
                writePair(place, pairRecord, previousLeft);
            return;
        }
        foreach (
            var (weapon, kept) in ((IKWeaponSystem, bool)[])[(previousRight, keepsRight), (previousLeft, keepsLeft)]
        )
            if (kept && firstFreeSlot() is var place and >= 0 && firearmRecord(weapon.getWeaponName()) is { } record)
                writeSingle(place, record);
    }

    /// <summary>A weapon found on another slot leaves it: a pair there keeps its other weapon alone.</summary>
    void leaveOtherSlot(string weaponName, int target)
    {
        int found = -1;
        for (int i = 0; i < quickAccessSlotInfoListCount; i++)
        {
            if (i == target)
                continue;
            var slot = currentQuickAccessList[i];
            if (
                slot.slotActive
                && (
                    slot.Name == weaponName
                    || slot.firstElementName == weaponName
                    || slot.secondElementName == weaponName
                )
            )
                found = i;
        }
        if (found < 0)
            return;
        var other = currentQuickAccessList[found];
        if (!other.secondarySlotActive)
        {
            setActivatingDualWeaponSlot(false);
            updateQuickAccessSlotInfo(-1, null, other, null);
            return;
        }
        var keep =
            other.firstElementName == weaponName ? firearmRecord(other.secondElementName) : other.inventoryInfoAssigned;
        if (keep != null)
            writeSingle(found, keep);
        else
        {
            setActivatingDualWeaponSlot(false);
            updateQuickAccessSlotInfo(-1, null, other, null);
        }
    }

    /// <summary>Splits the pair on the right weapon's slot: the left weapon takes the first free slot, or is put away.</summary>
    public void updateSingleWeaponSlotInfo(string rightName, string leftName)
    {
        int target = slotIndexOf(firingUnit(rightName));
        if (target >= 0 && target < quickAccessSlotInfoListCount && firearmRecord(rightName) is { } right)
            writeSingle(target, right);
        if (firstFreeSlot() is var place and >= 0)
        {
            if (firearmRecord(leftName) is { } left)
                writeSingle(place, left);
        }
        else if (mainPlayerWeaponsManager != null)
            mainPlayerWeaponsManager.unequipWeapon(leftName, false);
    }

    public void updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(string weaponName)
    {
        int target = slotIndexOf(firingUnit(weaponName));
        if (target >= 0 && target < quickAccessSlotInfoListCount && firearmRecord(weaponName) is { } record)
            writeSingle(target, record);
    }

    static bool holdsSingleFirearm(quickAccessSlotInfo slot) =>
        slot.slotActive
        && !slot.secondarySlotActive
        && slot.inventoryInfoAssigned is { isWeapon: true, isMeleeWeapon: false };

    /// <summary>A partner for a pair: the first slot with a single firearm other than the one to avoid.</summary>
    public string getFirstSingleWeaponSlot(string weaponNameToAvoid)
    {
        foreach (var slot in currentQuickAccessList)
            if (holdsSingleFirearm(slot) && (weaponNameToAvoid == "" || slot.Name != weaponNameToAvoid))
                return slot.Name;
        return "";
    }

    public bool checkIfWeaponSharesPocketInWeaponSlots(string weaponName)
    {
        if (mainPlayerWeaponsManager == null)
            return false;
        foreach (var slot in currentQuickAccessList)
            if (
                holdsSingleFirearm(slot)
                && slot.Name != weaponName
                && mainPlayerWeaponsManager.checkIfWeaponIsOnSamePocket(weaponName, slot.Name)
            )
                return true;
        return false;
    }
}
