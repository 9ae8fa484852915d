/*
 * Matches the player's objects against the device's list of needs and counts them in until the
 * device is solved. A selection runs through selectObjectOnInventory and select, which choose a
 * wanted need and register it with playerInventoryManager or start the search for it at once.
 * Units handed over are counted by useObject, which calls solveObject when the running total
 * reaches numberOfObjectsNeeded. That total is summed in OnStart, and the player's managers must
 * be set before a selection can reach the inventory.
 */
namespace Tavrin.Inventory;

// Offering the device to the player's inventory, taking what is handed over, and solving the device once every need
// is met.
public partial class useInventoryObject
{
    /// <summary>Offers the device to the player's inventory, by this device's way of taking objects.</summary>
    public void selectObjectOnInventory()
    {
        // The counter grows with each nested selection and does not shrink as inner ones return,
        // so a chain gets at most 100 selections in total, however deep or shallow it runs.
        if (counter >= MostNestedSelections)
        {
            Log.Error("ERROR", this);
            return;
        }
        counter++;
        selectionDepth++;
        try
        {
            select();
        }
        finally
        {
            // Runs even when select throws, so the depth stays right. Only the outermost return
            // clears the counter; clearing it on inner returns would let an endless chain go on.
            if (--selectionDepth == 0)
                counter = 0;
        }
    }

    int selectionDepth;

    void select()
    {
        // Set before a need is chosen, because setWanted may replace this general prompt with the
        // need's own action and count.
        if (deviceStringActionManager != null && inventoryObjectAction != "")
            deviceStringActionManager.setDeviceAction(inventoryObjectAction);
        // A thrown pickup is handled ahead of the type switch, so it is used at once in menu and
        // button mode too. The flags are cleared after useAutomatically has read them, and also
        // when there is no player inventory.
        if (inventoryPickupObjectDetected)
        {
            useAutomatically();
            inventoryPickupObjectDetected = false;
            currentInventoryInfoPickupDetected = null;
            return;
        }
        if (playerInventoryManager == null)
            return;

        chooseWantedKind();
        switch (useInventoryType)
        {
            // Menu modes only register the device here; the object itself is picked later in the
            // inventory.
            case useInventoryObjectType.menu:
            case useInventoryObjectType.inventoryOnSide:
                playerInventoryManager.setCurrentUseInventoryGameObject(Object);
                break;
            case useInventoryObjectType.button:
                playerInventoryManager.setCurrenObjectByPrefab(currentObjectToUse, currentObjectToUseName);
                playerInventoryManager.setCurrentUseInventoryGameObject(Object);
                break;
            case useInventoryObjectType.automatic:
                useAutomatically();
                break;
        }
    }

    /// <summary>
    /// With a detected pickup the inventory is pointed at that pickup's record, otherwise at the
    /// wanted prefab and name. The search comes last because it works on what was just set.
    /// </summary>
    void useAutomatically()
    {
        if (playerInventoryManager == null)
            return;
        if (inventoryPickupObjectDetected && currentInventoryInfoPickupDetected != null)
            playerInventoryManager.setCurrenInventoryInfoByPickup(currentInventoryInfoPickupDetected);
        else
            playerInventoryManager.setCurrenObjectByPrefab(currentObjectToUse, currentObjectToUseName);
        playerInventoryManager.searchForObjectNeed(Object);
    }

    /// <summary>The first unfinished need that the player holds; its count goes into the prompt.</summary>
    void chooseWantedKind()
    {
        // List order is the priority: if the first need is not held and the second is, the second
        // becomes the wanted one.
        foreach (var needed in unfinished())
        {
            bool held = needed.useObjectNeededName
                ? playerInventoryManager.existInPlayerInventoryFromName(needed.objectNeededName)
                : playerInventoryManager.inventoryContainsObject(needed.objectNeeded);
            if (!held)
                continue;
            setWanted(needed);
            return;
        }
        // Nothing needed is held, so the earlier choice is dropped. updateUseInventoryObjectState
        // tests currentObjectToUse for null before it uses an object.
        currentObjectToUse = null;
        currentObjectToUseName = "";
    }

    void setWanted(inventoryObjectNeededInfo needed)
    {
        currentObjectToUse = needed.objectNeeded;
        currentObjectToUseName = needed.useObjectNeededName ? needed.objectNeededName : "";
        // What is still missing, not the full amount: with 3 needed and 1 used, an action "Insert"
        // gives the prompt "Insert x 2".
        currentNumberOfObjectsNeeded = needed.amountNeeded - needed.amountOfObjectsUsed;
        if (needed.useObjectAction && deviceStringActionManager != null)
        {
            deviceStringActionManager.setDeviceAction(needed.objectAction + " x " + currentNumberOfObjectsNeeded);
            if (usingDevicesManager != null)
                usingDevicesManager.checkDeviceName();
        }
    }

    /// <summary>The use key on the device: in button mode the inventory uses what the device wants.</summary>
    public void activateDevice()
    {
        if (useInventoryType == useInventoryObjectType.button && !objectUsed && playerInventoryManager != null)
            playerInventoryManager.useCurrentObject();
    }

    /// <summary>
    /// A match also becomes the wanted object, so this is more than a query. Without a match it
    /// returns false and leaves the current choice alone.
    /// </summary>
    public bool inventoryObjectNeededListContainsObject(SceneObject model, string name)
    {
        var needed = unfinished().FirstOrDefault(entry => entry.matches(model, name));
        if (needed == null)
            return false;
        currentObjectToUse = needed.objectNeeded;
        currentObjectToUseName = needed.useObjectNeededName ? needed.objectNeededName : "";
        return true;
    }

    /// <summary>
    /// Returns -1 when no unfinished need matches and 1 for a reusable device. Otherwise it stores
    /// and returns the missing units, such as 2 when 3 are needed and 1 is used.
    /// </summary>
    public int getInventoryObjectNeededAmount(SceneObject model, string name)
    {
        var needed = unfinished().FirstOrDefault(entry => entry.matches(model, name));
        if (needed == null)
            return -1;
        if (canBeReUsed)
            return 1;
        return currentNumberOfObjectsNeeded = needed.amountNeeded - needed.amountOfObjectsUsed;
    }

    /// <summary>Takes a hand-over: each matching need counts it, places its units and may be complete.</summary>
    public void useObject(int amount, string name, SceneObject model)
    {
        if (objectUsed)
            return;
        // Loops over a copy, so an event raised below may change the need list without breaking
        // the loop.
        foreach (var needed in inventoryObjectNeededList.ToList())
        {
            if (needed.objectUsed || !needed.matches(model, name))
                continue;
            needed.amountOfObjectsUsed += amount;
            if (needed.amountOfObjectsUsed == needed.amountNeeded)
            {
                needed.objectUsed = true;
                if (needed.useEventOnObjectsPlaced)
                    needed.eventOnObjectsPlaced.Raise();
            }
            // Counts across all needs. With 3 batteries and 1 key the target is 4: 2 batteries
            // give 2, the third gives 3, and the key gives 4, which solves the device.
            numberOfObjectsUsed += amount;
            currentAmountUsed = amount;
            placeUnits(needed);
            currentNumberOfObjectsNeeded = needed.amountNeeded - needed.amountOfObjectsUsed;
            currentObjectUsedMessage = needed.objectUsedMessage;
            if (needed.useObjectSound && mainAudioSource != null && needed.usedObjectSound != null)
                mainAudioSource.PlayOneShot(needed.usedObjectSound);
        }
        if (numberOfObjectsUsed >= numberOfObjectsNeeded)
            solveObject(false);
    }

    /// <summary>
    /// Goes by the need's running total, so it must follow the count in useObject. If 2 units were
    /// placed and the total is now 3, the first two are skipped as activated and only the third is
    /// placed.
    /// </summary>
    void placeUnits(inventoryObjectNeededInfo needed)
    {
        var units = needed.inventoryObjectNeededList;
        for (int i = 0; i < units.Count && i < needed.amountOfObjectsUsed; i++)
        {
            var unit = units[i];
            if (unit.objectActivated)
                continue;
            unit.objectActivated = true;
            if (unit.instantiateObject)
            {
                if (needed.objectNeeded != null && unit.placeForObject != null)
                {
                    var placed = needed.objectNeeded.Copy(unit.placeForObject.Position, unit.placeForObject.Rotation);
                    placed.Active = true;
                }
            }
            else if (unit.enableObject && unit.objectToEnable != null)
                unit.objectToEnable.Active = true;
            if (unit.useEventOnObjectPlaced)
                unit.eventOnObjectPlaced.Raise();
            if (unit.useAnimation && unit.objectWithAnimation != null)
                unit.objectWithAnimation.Play(unit.animationName);
        }
    }

    /// <summary>
    /// The last need's message is already in currentObjectUsedMessage, and the device's own message
    /// is added on a new line. A reusable device never sets objectUsed here; it clears its counts
    /// at the end instead.
    /// </summary>
    void solveObject(bool fromLoading)
    {
        currentObjectUsedMessage += "\n" + objectUsedMessage;
        if (fromLoading)
            unlockEventFromLoadingGame.Raise();
        else
            unlockFunctionCall.RaiseIf(unlockFunctionCall.Count > 0);

        if (deviceStringActionManager != null)
        {
            if (disableObjectActionAfterUse)
            {
                deviceStringActionManager.showIcon = false;
                if (usingDevicesManager != null)
                    usingDevicesManager.removeDeviceFromListExternalCall(Object);
                if (mainCollider != null)
                    mainCollider.Enabled = false;
            }
            else
                deviceStringActionManager.setDeviceAction(previousAction);
        }
        if (useAnimation && objectWithAnimation != null)
            objectWithAnimation.Play(animationName);
        if (!canBeReUsed)
            objectUsed = true;
        if (enableObjectWhenActivate && objectToEnable != null)
            objectToEnable.Active = true;
        if (useEventOnUnlockWithDelay)
            Restart(ref eventWithDelayCoroutine, raiseLater());
        // Every need starts again from zero while numberOfObjectsNeeded stays, so the next round
        // asks for the same total.
        if (canBeReUsed)
        {
            foreach (var needed in inventoryObjectNeededList)
                (needed.objectUsed, needed.amountOfObjectsUsed) = (false, 0);
            numberOfObjectsUsed = 0;
        }
    }

    IEnumerator<Wait> raiseLater()
    {
        yield return Wait.RealSeconds(delayToActivateEvent);
        eventOnUnlockWithDelay.Raise();
    }

    public void solveThisInventoryObject() => solveObject(false);

    /// <summary>
    /// With useUnlockEventFromLoadingGame off, a loaded game raises the normal unlock event instead
    /// of the loading one.
    /// </summary>
    public void solveThisInventoryObjectFromLoadingGame() => solveObject(useUnlockEventFromLoadingGame);
}
