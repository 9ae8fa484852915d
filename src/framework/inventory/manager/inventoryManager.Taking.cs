namespace Tavrin.Inventory;

// Taking objects in: the weight test, stacking onto a held kind or filling a free slot, then the re-check that
// spreads any stack above the slot limit over further slots.
public partial class inventoryManager
{
    /// <summary>
    /// The one way objects come in. Takes what fits of the record's amount and answers how many items were taken; the
    /// record itself is never changed, and the caller keeps what was not taken.
    /// </summary>
    public int tryToPickUpObject(inventoryInfo entry)
    {
        inventoryAmountNotTaken = 0;
        lastInventoryObjectPickedName = "";
        var taking = new inventoryInfo(entry);
        currentPickUpObjectInfo = taking;
        int toStore = taking.amount;
        debugPrint($"current object to pick {taking.Name} with amount {taking.amount}");

        if (takeWithinWeightLimit(taking, ref toStore))
            storeTaken(taking, toStore);

        checkInventoryAmountPerSpace();
        checkRemainigEmptyInventorySlots();

        int taken = taking.amount - inventoryAmountNotTaken;
        debugPrint($"total amount taken {taken}");
        if (taken > 0)
            lastInventoryObjectPickedName = taking.Name;
        currentPickUpObjectInfo = null;

        if (infiniteSlots)
        {
            int withoutIcon = inventoryList.Count(slot => slot.menuIconElement == null);
            for (int i = inventoryList.Count - withoutIcon; i < inventoryList.Count; i++)
                createInventoryIcon(inventoryList[i], i);
            checkEmptySlots();
        }

        updateAmountsInventoryPanel();
        currentUseInventoryObject?.selectObjectOnInventory();
        equipPickedWeapon(entry, taken);
        if (playerIsExaminingInventoryObject())
            examineCurrentObject(false);

        eventOnClickInventoryChange.Raise();
        checkIfWeaponUseAmmoFromInventory();
        if (
            mainInventoryQuickAccessSlotsSystem != null
            && mainInventoryQuickAccessSlotsSystem.showQuickAccessSlotsAlways
        )
            mainInventoryQuickAccessSlotsSystem.updateAllQuickAccessSlotsAmount();
        eventOnInventoryListChange.Raise();
        debugPrint($"total amount picked {taken} of inventory object {taking.Name} which has {taking.amount}");
        return taken;
    }

    /// <summary>False when the weight refuses the whole pick-up; otherwise lowers the amount to what the limit allows.</summary>
    bool takeWithinWeightLimit(inventoryInfo taking, ref int toStore)
    {
        if (!checkWeightLimitToPickObjects || mainInventoryWeightManager == null)
            return true;

        string refusal = null;
        int fits = mainInventoryWeightManager.checkIfCanCarryObjectWeight(taking);
        debugPrint($"amount which can be taken {fits}");
        if (fits < 1)
            refusal = weightLimitReachedMessage;
        else
        {
            toStore = fits;
            inventoryAmountNotTaken = taking.amount - fits;
            debugPrint($"amount not taken {inventoryAmountNotTaken}");
            if (!mainInventoryWeightManager.checkIfCanCarrySingleObjectWeight(taking))
            {
                debugPrint("object too much heavy");
                refusal = objectTooMuchHeavyToCarryMessage;
            }
        }
        if (refusal == null)
            return true;

        debugPrint("this object can't be carried");
        inventoryAmountNotTaken = taking.amount;
        if (refusal.Length > 0)
            showObjectMessage(refusal, usedObjectMessageTime, usedObjectMessage);
        return false;
    }

    void storeTaken(inventoryInfo taking, int toStore)
    {
        int space = freeSpaceInSlot(taking.inventoryGameObject);
        bool held = inventoryList.Exists(slot => slot.inventoryGameObject == taking.inventoryGameObject);
        if (infiniteAmountPerSlot && (held || getNumberOfFreeSlots() >= 1))
            addAmountToInventorySlot(taking, -1, toStore);
        else if (!infiniteAmountPerSlot && space >= 0)
        {
            debugPrint("same slot type, full or with space");
            addAmountToInventorySlot(taking, amountPerSlot - space, toStore);
        }
        else if (getNumberOfFreeSlots() < 1)
        {
            // A kind not held needs a free slot, unlimited stacks or not: with none, nothing is taken.
            debugPrint("no slots available");
            inventoryAmountNotTaken = taking.amount;
        }
        else
        {
            debugPrint("empty slots available");
            addObjectToInventory(taking, toStore, -1);
        }
    }

    void equipPickedWeapon(inventoryInfo entry, int taken)
    {
        bool mayEquip =
            equipWeaponsWhenPicked
            && (
                !equipPickedWeaponOnlyItNotPreviousWeaponEquipped
                || !entry.isWeapon
                || (
                    entry.isMeleeWeapon
                    && (
                        mainMeleeWeaponsGrabbedManager == null
                        || !mainMeleeWeaponsGrabbedManager.characterIsCarryingWeapon()
                    )
                )
                || (!entry.isMeleeWeapon && (weaponsManager == null || !weaponsManager.isUsingWeapons()))
            );
        if (!mayEquip || taken < 1 || !entry.canBeEquiped || !entry.isWeapon)
            return;

        if (entry.isMeleeWeapon)
        {
            currentInventoryObject = new inventoryInfo(entry);
            equipCurrentObject();
        }
        else if (weaponsManager != null && weaponsManager.drawWeaponWhenPicked)
        {
            currentInventoryObject = new inventoryInfo(entry);
            weaponsManager.setEquippingPickedWeaponActiveState(true);
            equipCurrentObject();
            weaponsManager.setEquippingPickedWeaponActiveState(false);
        }
    }

    /// <summary>Takes <see cref="customAmountToUse"/> of the named kind; afterwards the custom amount is 1 again.</summary>
    public void tryToPickUpObjectByName(string name)
    {
        var entry = getInventoryInfoByName(name);
        if (entry != null)
        {
            entry.amount = customAmountToUse;
            tryToPickUpObject(entry);
        }
        customAmountToUse = 1;
    }

    /// <summary>Items taken of the named kind, or -1 when the catalogue has no such name.</summary>
    public int tryToPickUpObjectByName(string name, int amount)
    {
        var entry = getInventoryInfoByName(name);
        if (entry == null)
            return -1;
        entry.amount = amount;
        return tryToPickUpObject(entry);
    }

    /// <summary>Takes an amount of the named kind through a copy, so that the catalogue entry keeps its own amount.</summary>
    public void addObjectAmountToInventoryByName(string name, int amount)
    {
        var entry = getInventoryInfoByName(name);
        if (entry == null)
            return;
        tryToPickUpObject(new inventoryInfo(entry) { amount = amount });
    }

    public void setCustomAmountToUse(float amount) => customAmountToUse = (int)amount;

    /// <summary>
    /// Adds to one slot of a held kind: the first holding exactly <paramref name="slotAmount"/> items, or with unlimited
    /// stacks simply the first; a new slot when none matches.
    /// </summary>
    public void addAmountToInventorySlot(inventoryInfo objectInfo, int slotAmount, int extra)
    {
        foreach (var slot in inventoryList)
        {
            if (slot.inventoryGameObject != objectInfo.inventoryGameObject)
                continue;
            if (!infiniteAmountPerSlot && slot.amount != slotAmount)
                continue;
            slot.amount += extra;
            slot.amountPerUnit = unitsKept(slot, objectInfo);
            updateAmount(slot, slot.amount);
            return;
        }
        addObjectToInventory(objectInfo, extra, -1);
    }

    /// <summary>Fills the slot at <paramref name="index"/>, or the first empty one, with a kind; callers make sure one exists.</summary>
    public void addObjectToInventory(inventoryInfo objectInfo, int amount, int index)
    {
        if (infiniteSlots)
        {
            addNewInventorySlot();
            for (int i = 0; i < inventoryList.Count; i++)
                if (inventoryList[i].button == null)
                    createInventoryIcon(inventoryList[i], i);
        }

        var target = index >= 0 ? inventoryList[index] : inventoryList.First(slot => slot.amount == 0);
        var kind =
            mainInventoryListManager?.getInventoryInfoFromInventoryGameObject(objectInfo.inventoryGameObject)
            ?? objectInfo;
        target.copyInventoryObject(target, new inventoryInfo(kind));
        target.amount = amount;
        target.amountPerUnit = unitsKept(target, objectInfo);

        linkWeapon(target);
        showKindOnIcon(target);
    }

    static int unitsKept(inventoryInfo slot, inventoryInfo objectInfo) =>
        slot.storeTotalAmountPerUnit && objectInfo.amountPerUnit > 0 ? 0 : objectInfo.amountPerUnit;

    public void addNewInventorySlot() =>
        inventoryList.Add(
            new inventoryInfo { Name = inventoryInfo.EmptySlotName, objectInfo = inventoryInfo.EmptySlotInfo }
        );

    /// <summary>
    /// Splits every stack above the slot limit, at most as many times as there are slots. A slot that a split
    /// inserts is visited in turn, so that its own excess is spread as well.
    /// </summary>
    public void checkInventoryAmountPerSpace()
    {
        if (infiniteAmountPerSlot)
            return;
        loop = 0;
        for (int i = 0; i < inventoryList.Count; )
        {
            var slot = inventoryList[i];
            int next = i + 1;
            while (slot.amount > amountPerSlot)
            {
                loop++;
                if (loop > inventorySlotAmount)
                    return;
                int excess = slot.amount - amountPerSlot;
                slot.amount = amountPerSlot;
                int placed = reOrderInventoryList(slot, excess, i);
                if (placed != i)
                    next = placed;
            }
            i = next;
        }
    }

    /// <summary>
    /// Puts an excess into a copy inserted after its slot while the list is short of slots, else into a free slot.
    /// During a pick-up an excess with no room counts as not taken; outside one it is lost.
    /// </summary>
    public int reOrderInventoryList(inventoryInfo slot, int excess, int index)
    {
        int limit = infiniteSlots ? inventorySlotAmount * inventoryList.Count : inventorySlotAmount;
        if (inventoryList.Count < limit)
        {
            duplicateObject = new inventoryInfo(slot) { amount = excess };
            inventoryList.Insert(index + 1, duplicateObject);
            return index + 1;
        }

        if (getNumberOfFreeSlots() > 0)
        {
            int free = inventoryList.FindIndex(other =>
                other.amount == 0 && other != slot && other.inventoryGameObject != slot.inventoryGameObject
            );
            if (free >= 0)
            {
                addObjectToInventory(slot, excess, free);
                inventoryAmountNotTaken -= excess;
            }
        }
        if (currentPickUpObjectInfo != null && currentPickUpObjectInfo.inventoryGameObject == slot.inventoryGameObject)
            inventoryAmountNotTaken += excess;
        return index;
    }

    /// <summary>Without unlimited slots, appends empty slots until there are as many as configured.</summary>
    public void checkRemainigEmptyInventorySlots()
    {
        if (infiniteSlots || inventoryList.Count >= inventorySlotAmount)
            return;
        int missing = inventorySlotAmount - inventoryList.Count;
        debugPrint($"adding {missing} empty inventory objects");
        for (int i = 0; i < missing; i++)
            addNewInventorySlot();
    }

    /// <summary>Moves the empty slots after the filled ones, each group keeping its order, and re-links the icons.</summary>
    public void checkEmptySlots()
    {
        var filled = inventoryList.Where(slot => slot.amount != 0).ToList();
        var empty = inventoryList.Where(slot => slot.amount == 0);
        inventoryList = [.. filled, .. empty];
        updateFullInventorySlots();
    }

    public void setInventory(bool createIcons)
    {
        checkInventoryAmountPerSpace();
        checkRemainigEmptyInventorySlots();
        if (createIcons)
            createInventoryIcons();
    }

    /// <summary>Weapons that take their reserve from the inventory get the amount of their ammunition held.</summary>
    public void checkIfWeaponUseAmmoFromInventory()
    {
        if (!storePickedWeaponsOnInventory)
            return;
        foreach (var slot in inventoryList)
        {
            var weapon = slot.mainWeaponObjectInfo;
            if (
                !slot.isWeapon
                || slot.isMeleeWeapon
                || weapon == null
                || !weapon.isWeaponUseRemainAmmoFromInventoryActive()
            )
                continue;
            weapon.setWeaponRemainAmmoAmount(Math.Max(0, getInventoryObjectAmountByName(weapon.getWeaponAmmoName())));
        }
    }
}
