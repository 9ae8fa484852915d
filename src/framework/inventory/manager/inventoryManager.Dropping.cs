using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.Inventory;

// Items leaving: dropped as pickups that can be taken again, discarded, or removed by amount when something else
// consumes them (rounds fired, an arrow loosed, a device that takes them).
public partial class inventoryManager
{
    /// <summary>An infinite object dropped below 1 is gone with this on, and stays at 1 with it off.</summary>
    public bool dropSingleObjectOnInfiniteAmount = true;

    /// <summary>One pickup carries all the items dropped, instead of one pickup each.</summary>
    public bool setTotalAmountWhenDropObject;

    /// <summary>Metres around the drop point over which several items are scattered.</summary>
    public float maxRadiusToInstantiate = 1;
    public bool combineElementsAtDrop;

    /// <summary>The pickup of a kind that has none of its own in the catalogue.</summary>
    public SceneObject emptyInventoryPrefab;
    public SceneObject lastObjectDropped;
    public inventoryObject currentInventoryObjectManager;
    public EventList eventOnInventorySlotUnSelected = new();

    /// <summary>A limit on drops in one go, so that an infinite object that stays at 1 cannot drop forever.</summary>
    const int MostDropsAtOnce = 101;

    public SceneObject getLastObjectDropped() => lastObjectDropped;

    /// <summary>Drops <see cref="numberOfObjectsToUse"/> items of the selection; without a pickup they are discarded.</summary>
    public void dropCurrentObject(bool instantiateInventoryObjectPrefab)
    {
        var selected = currentInventoryObject;
        if (selected == null || selected.amount <= 0)
            return;

        int dropped = numberOfObjectsToUse;
        selected.amount -= dropped;
        if (selected.amount < 1 && selected.infiniteAmount)
            selected.amount = dropSingleObjectOnInfiniteAmount ? 0 : 1;

        if (instantiateInventoryObjectPrefab)
        {
            var template = getInventoryPrefab(selected.inventoryGameObject).Or(emptyInventoryPrefab);
            var place = dropPoint();
            if (setTotalAmountWhenDropObject)
                dropObject(template, place, dropped);
            else
                for (int i = 0; i < dropped; i++)
                    dropObject(template, place, 1);
        }

        if (selected.amount < 1)
        {
            if (selected.canBeEquiped && selected.isEquiped)
                putAwayDropped(selected);
            removeButton(selected);
        }
        else
        {
            updateAmount(selected, selected.amount);
            if (combineElementsAtDrop && !infiniteAmountPerSlot)
                mergeAfterDrop(selected);
        }

        checkInventoryAmountPerSpace();
        checkRemainigEmptyInventorySlots();
        checkEmptySlots();
        resetAndDisableNumberOfObjectsToUseMenu();
        checkCurrentUseInventoryObject();
        eventOnClickInventoryChange.Raise();
        checkIfWeaponUseAmmoFromInventory();
        updateAllQuickAccessSlotsAmount();
    }

    void putAwayDropped(inventoryInfo selected)
    {
        if (selected.isWeapon && !selected.isMeleeWeapon)
        {
            if (weaponsManager != null)
                weaponsManager.unequipWeapon(selected.Name, false);
        }
        else if (selected.isMeleeWeapon)
        {
            if (mainMeleeWeaponsGrabbedManager != null)
                mainMeleeWeaponsGrabbedManager.unEquipMeleeWeapon(selected.Name, false);
            unEquipObjectByName(selected.Name);
        }
        else
        {
            var kind = getInventoryObjectComponentByInventoryGameObject(selected.inventoryGameObject);
            if (kind != null && kind.setObjectEquippedStateOnInventoryOnNewBehavior(Object, false))
            {
                bool customizingSwitched = lookUpArmorCategory(selected);
                clearQuickAccessSlotOf(selected);
                if (customizingSwitched)
                    mainInventoryQuickAccessSlotsSystem.setCustomizingCharacterActiveState(false);
            }
        }
        markUnequipped(selected);
    }

    Transform DroppingBody => playerControllerManager != null ? playerControllerManager.Transform : Transform;

    /// <summary>One ahead of the character and one up.</summary>
    Vec3 dropPoint()
    {
        var body = DroppingBody;
        return body.Position + body.Forward + body.Up;
    }

    /// <summary>
    /// Where one of several items dropped at once comes down: within the radius round the point ahead, on its far
    /// side from the character. Its near side reaches back into his body and his face, where items scattered by the
    /// dozen hung round his head under the open bag, shoved him about as they fell, and held his camera among them.
    /// </summary>
    Vec3 ScatteredDropPoint()
    {
        var offset = Rng.InsideUnitSphere * maxRadiusToInstantiate;
        var forward = DroppingBody.Forward;
        float back = Vec3.Dot(offset, forward);
        if (back < 0)
            offset -= forward * (2 * back);
        return dropPoint() + offset;
    }

    void dropObject(SceneObject template, Vec3 place, int amount)
    {
        if (template == null)
            return;
        if (numberOfObjectsToUse > 1)
            place = ScatteredDropPoint();

        var copy = template.Copy(place, Quat.Identity);
        copy.Active = true;
        lastObjectDropped = copy;
        var kind = copy.GetInChildren<inventoryObject>(includeInactive: true);
        if (kind == null)
            return;

        var selected = currentInventoryObject;
        kind.inventoryObjectInfo = new inventoryInfo(selected);
        if (selected.storeTotalAmountPerUnit)
            kind.inventoryObjectInfo.amountPerUnit = 1;
        if (copy.Get<pickUpObject>() is { } pickup)
        {
            pickup.amountPerUnit = selected.amountPerUnit;
            if (selected.amountPerUnit > 0 && !selected.storeTotalAmountPerUnit)
                pickup.useAmountPerUnit = true;
            pickup.setPickUpAmount(amount);
        }
        copy.Name = $"{selected.Name} (inventory)";
        if (copy.GetInChildren<deviceStringAction>(includeInactive: true) is { } device)
            device.deviceName = selected.Name;
        kind.eventOnDropObjectNewBehaviour(Object);
        eventOnInventoryListChange.Raise();
    }

    /// <summary>Tops the dropped stack up from a later short stack of its name, or else from a full one.</summary>
    void mergeAfterDrop(inventoryInfo slot)
    {
        int at = inventoryList.IndexOf(slot);
        var source = inventoryList
            .Skip(at + 1)
            .FirstOrDefault(other => other.Name == slot.Name && other.amount < amountPerSlot);
        if (source == null)
            for (int i = inventoryList.Count - 1; i >= at && i >= 0; i--)
                if (inventoryList[i].Name == slot.Name && inventoryList[i].amount == amountPerSlot)
                {
                    source = inventoryList[i];
                    break;
                }
        if (source != null && source != slot)
        {
            int room = amountPerSlot - slot.amount;
            if (source.amount > room)
            {
                source.amount -= room;
                slot.amount += room;
            }
            else
            {
                slot.amount += source.amount;
                removeButton(source);
            }
        }
        updateAmountsInventoryPanel();
    }

    public void dropCurrentObject(RectTransform pressed)
    {
        if (activeNumberOfObjectsToUseMenu && (!isCurrentObjectNotNull() || currentInventoryObject.amount > 1))
        {
            if (selectorShownAt(pressed))
            {
                dropCurrentObject(true);
                disableNumberOfObjectsToUseMenu();
            }
            else
                enableNumberOfObjectsToUseMenu(pressed);
            return;
        }
        dropCurrentObject(true);
    }

    public void dropAllUnitsObjectAtOnce()
    {
        if (!isCurrentObjectNotNull())
            return;
        numberOfObjectsToUse = currentInventoryObject.amount;
        dropCurrentObject(true);
    }

    public void discardCurrentObject() => dropCurrentObject(false);

    /// <summary>Drops from the last equipped slot of that name; the weapon managers' way to let a weapon go.</summary>
    public void dropEquipByName(string name, int amount, bool instantiateInventoryObjectPrefab)
    {
        var slot = inventoryList.FindLast(slot => slot.Name == name && slot.canBeEquiped && slot.isEquiped);
        if (slot == null)
            return;
        currentInventoryObject = slot;
        numberOfObjectsToUse = amount;
        dropCurrentObject(instantiateInventoryObjectPrefab);
    }

    /// <summary>Everything out, one item at a time.</summary>
    public void dropAllInventory()
    {
        for (int drops = 0; drops < MostDropsAtOnce; drops++)
        {
            var slot = inventoryList.Find(slot => slot.amount >= 1);
            if (slot == null)
                return;
            currentInventoryObject = slot;
            numberOfObjectsToUse = 1;
            dropCurrentObject(true);
        }
    }

    /// <summary>Drops the whole stack as a pickup and has the character pick it up in its arms.</summary>
    public void carryPhysicalObjectFromInventory()
    {
        if (!isCurrentObjectNotNull())
            return;
        numberOfObjectsToUse = currentInventoryObject.amount;
        dropCurrentObject(true);
        openOrCloseInventory(false);
        if (lastObjectDropped != null && lastObjectDropped.GetInChildren<inventoryObject>(true) is { } kind)
            kind.carryPhysicalObjectFromInventory(Object);
    }

    /// <summary>Hands a thrown weapon's pickup to its kind's behaviour.</summary>
    public void checkObjectDroppedEvent(SceneObject dropped)
    {
        if (dropped != null && dropped.GetInChildren<inventoryObject>(includeInactive: true) is { } kind)
            kind.eventOnDropObjectNewBehaviour(Object);
    }

    public void removeObjectAmountFromInventoryByName(string name, int amount)
    {
        int index = inventoryList.FindIndex(slot => slot.Name == name);
        if (index >= 0)
            removeObjectAmountFromInventory(index, amount);
    }

    /// <summary>Takes items out of a slot; more than it holds shows the not-enough message and takes nothing.</summary>
    public void removeObjectAmountFromInventory(int index, int amount)
    {
        if (index < 0 || index >= inventoryList.Count)
            return;
        var slot = currentInventoryObject = inventoryList[index];
        if (amount < 2 || slot.amount >= amount || slot.infiniteAmount)
        {
            slot.amount -= amount;
            if (slot.infiniteAmount && slot.amount < 1)
                slot.amount = 1;
            updateAmount(slot, slot.amount);
            if (slot.amount <= 0)
            {
                slot.amount = 0;
                if (slot.canBeEquiped && slot.isEquiped)
                    unEquipCurrentObject();
                removeButton(slot);
            }
            checkInventoryAmountPerSpace();
            checkRemainigEmptyInventorySlots();
            checkEmptySlots();
        }
        else
            showObjectMessage(nonNeededAmountAvaliable, usedObjectMessageTime, usedObjectMessage);
        currentInventoryObject = null;
    }

    public void moveObjectToBank(int index, int amount) => removeAndRefresh(index, amount);

    public void sellObjectOnVendorSystem(int index, int amount) => removeAndRefresh(index, amount);

    /// <summary>
    /// Takes up to an amount of a kind from its stacks in slot order, as a sale or a device that charges objects does,
    /// and answers how many were taken.
    /// </summary>
    public int removeObjectAmountAcrossStacksByName(string name, int amount)
    {
        int removed = 0;
        // Emptying a stack may tidy the slots, so the next stack is looked for afresh each time.
        while (
            removed < amount && inventoryList.FindIndex(slot => slot.Name == name && slot.amount > 0) is var i and >= 0
        )
        {
            var slot = inventoryList[i];
            int share = slot.infiniteAmount ? amount - removed : Math.Min(slot.amount, amount - removed);
            removeObjectAmountFromInventory(i, share);
            removed += share;
        }
        checkIfWeaponUseAmmoFromInventory();
        updateAllQuickAccessSlotsAmount();
        return removed;
    }

    void removeAndRefresh(int index, int amount)
    {
        removeObjectAmountFromInventory(index, amount);
        checkIfWeaponUseAmmoFromInventory();
        updateAllQuickAccessSlotsAmount();
    }

    /// <summary>Empties a slot; its icon stays and shows the empty look.</summary>
    public void removeButton(inventoryInfo slot)
    {
        disableCurrentObjectInfo();
        if (slot.menuIconElement is { } element && element != null)
        {
            element.activeSlotContent.Show(false);
            element.emptySlotContent.Show(true);
            element.amountPerUnitPanel.Show(false);
        }
        slot.resetInventoryInfo();
        disableObjectRotation();
        destroyObjectInCamera();
        setMenuIconElementPressedState(false);
        currentInventoryObject = null;
        currentInventoryObjectManager = null;
        eventOnInventorySlotUnSelected.Raise();
    }
}
