/*
 * Chooses how many units of the selected line to trade and carries the trade out. The button
 * handlers only set flags; repeatHeldAmountButtons, called from updateSystem, turns them into
 * single steps that keep numberOfObjectsToUse within the stock. confirmBuyObject and
 * confirmSellObject read that number, find out how many units really changed hands, and settle
 * stock and money by that count. Both finish by refreshing the money text and resetting the
 * selector.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The amount selector, buying and selling.
public partial class vendorUISystem
{
    bool unlimited(inventoryInfo line) => line.infiniteVendorAmountAvailable;

    /// <summary>
    /// Steps up to the stock and no further: with 3 left, repeated calls give 2, 3, 3. A sold-out
    /// line gives 0.
    /// </summary>
    public void addObjectToUse()
    {
        if (currentInventoryObject == null)
            return;
        if (unlimited(currentInventoryObject))
            numberOfObjectsToUse = Math.Min(numberOfObjectsToUse + 1, MostUnitsOfUnlimitedStock);
        else if (currentInventoryObject.amount >= 1)
            numberOfObjectsToUse = Math.Min(numberOfObjectsToUse + 1, currentInventoryObject.amount);
        else
            numberOfObjectsToUse = 0;
        setNumberOfObjectsToUseText(numberOfObjectsToUse);
    }

    /// <summary>
    /// Stops at 1 while there is stock, so a trade is never set to nothing by the minus button.
    /// </summary>
    public void removeObjectToUse()
    {
        if (currentInventoryObject == null)
            return;
        numberOfObjectsToUse =
            unlimited(currentInventoryObject) || currentInventoryObject.amount > 0
                ? Math.Max(numberOfObjectsToUse - 1, 1)
                : 0;
        setNumberOfObjectsToUseText(numberOfObjectsToUse);
    }

    /// <summary>
    /// Starts at 1, or at 0 for a sold-out line, and rewrites the texts through
    /// setNumberOfObjectsToUseText.
    /// </summary>
    public void resetNumberOfObjectsToUse()
    {
        numberOfObjectsToUse =
            currentInventoryObject == null || unlimited(currentInventoryObject) || currentInventoryObject.amount > 0
                ? 1
                : 0;
        setNumberOfObjectsToUseText(numberOfObjectsToUse);
    }

    public void resetAndDisableNumberOfObjectsToUseMenu() => resetNumberOfObjectsToUse();

    /// <summary>
    /// Notes when the press began, from which the switch to the faster rate is measured.
    /// </summary>
    public void startToAddObjectToUse()
    {
        addingObjectToUse = true;
        lastTimeConfigureNumberOfObjects = timeNow();
    }

    public void stopToAddObjectToUse()
    {
        addingObjectToUse = false;
        // Zero makes the last step look long past, so the next press acts without waiting out the
        // rate.
        lastTimeAddObjectToUse = 0;
        useFasterNumberObjectsToUseRateActive = false;
    }

    public void startToRemoveObjectToUse()
    {
        removinvObjectToUse = true;
        lastTimeConfigureNumberOfObjects = timeNow();
    }

    public void stopToRemoveObjectToUse()
    {
        removinvObjectToUse = false;
        lastTimeRemoveObjectToUse = 0;
        useFasterNumberObjectsToUseRateActive = false;
    }

    /// <summary>A held plus or minus: one at once, one every 0.4 s, and after a second held one every 0.1 s.</summary>
    void repeatHeldAmountButtons()
    {
        if (!addingObjectToUse && !removinvObjectToUse)
            return;
        float now = timeNow();
        if (
            !useFasterNumberObjectsToUseRateActive
            && now > lastTimeConfigureNumberOfObjects + waitTimeToUseFasterNumberObjectsToUseRate
        )
            useFasterNumberObjectsToUseRateActive = true;
        float rate = useFasterNumberObjectsToUseRateActive
            ? fasterNumberObjectsToUseRate
            : configureNumberObjectsToUseRate;
        // The time is set to now, not moved on by one rate, so a long frame yields one step and no
        // burst of catching up.
        if (addingObjectToUse && now > lastTimeAddObjectToUse + rate)
        {
            addObjectToUse();
            lastTimeAddObjectToUse = now;
        }
        if (removinvObjectToUse && now > lastTimeRemoveObjectToUse + rate)
        {
            removeObjectToUse();
            lastTimeRemoveObjectToUse = now;
        }
    }

    /// <summary>
    /// Buys the chosen number of the selected line. The player pays for the units the bag took, a unit taken in part
    /// counted whole, and the stock falls by as many.
    /// </summary>
    public void confirmBuyObject()
    {
        var line = currentInventoryObject;
        if (line == null)
            return;
        int units = numberOfObjectsToUse;
        // Stock, level and money are checked in this order; the first failure raises its event and
        // ends the purchase before anything changes.
        if (line.amount <= 0 && !unlimited(line))
        {
            eventOnObjectOutOfStock.Raise();
            return;
        }
        if (line.useMinLevelToBuy && line.minLevelToBuy > playerLevel())
        {
            eventOnNotEnoughLevel.Raise();
            return;
        }
        if (mainCurrencySystem == null || !mainCurrencySystem.canSpendMoneyAmount(line.vendorPrice * units))
        {
            eventOnNotEnoughMoney.Raise();
            return;
        }

        // Gives an unlimited line enough to subtract from: for 5 units it holds 6, and at least 1
        // remains.
        if (unlimited(line))
            line.amount = units + 1;
        int stock = line.amount;
        int per = line.amountPerUnit;
        // Converts units to items: 2 units of 30 are handed over as 60. If that gives nothing, the
        // plain unit count is used.
        int handedOver = line.storeTotalAmountPerUnit ? units * per : units;
        if (handedOver <= 0)
            handedOver = units;

        int taken;
        checkGetMainInventoryManager();
        // These lines bypass the bag and its check for space.
        if (line.spawnObject || line.cantBeStoredOnInventory)
        {
            var template =
                mainInventoryManager != null ? mainInventoryManager.getInventoryPrefab(line.inventoryGameObject) : null;
            if (template != null && positionToSpawnObjects != null)
                inventoryListManager.spawnInventoryObject(template, positionToSpawnObjects, handedOver, line);
            taken = units;
        }
        else
        {
            if (playerInventoryManager == null)
                return;
            if (playerInventoryManager.isInventoryFull())
            {
                playerInventoryManager.showInventoryFullMessage();
                return;
            }
            // The bag gets a new entry with its own amount, and its answer counts items, which may
            // be fewer than were handed over.
            int items = playerInventoryManager.tryToPickUpObject(
                new inventoryInfo(line) { Name = line.Name, amount = handedOver }
            );
            if (showDebugPrint)
                Log.Info($"amount to take {handedOver}\namount taken {items}");
            if (items < 1)
            {
                playerInventoryManager.showInventoryFullMessage();
                return;
            }
            // Rounds up to whole units: 45 items at 30 per unit give (45 + 29) / 30 = 2.
            taken = per > 0 && line.storeTotalAmountPerUnit ? (items + per - 1) / per : items;
        }

        line.amount = stock - taken;
        // The earlier check covered all units asked for, so the purse can pay as long as the bag
        // took no more than it was handed.
        mainCurrencySystem.useMoney(line.vendorPrice * taken);
        updateCurrentInventoryObjectSlot();
        eventOnPurchase.Raise();
        updateMoneyText();
        resetNumberOfObjectsToUse();
    }

    /// <summary>
    /// Sells the chosen number of the selected line. They are taken from the bag's stacks of that name in slot order,
    /// and the player is paid for the units that were taken.
    /// </summary>
    public void confirmSellObject()
    {
        // Kept in a local because removeButton changes the selection before the price is read.
        var line = currentInventoryObject;
        if (line == null || playerInventoryManager == null)
            return;
        if (playerInventoryManager.getInventoryObjectIndexByName(line.Name) < 0)
        {
            if (showDebugPrint)
                Log.Info(
                    "WARNING: Not inventory object found on player's inventory with name "
                        + line.Name
                        + ", make sure that object exist and is configured properly"
                );
            return;
        }

        int units = numberOfObjectsToUse;
        int per = 1;
        if (line.storeTotalAmountPerUnit)
        {
            checkGetMainInventoryManager();
            // At least 1, since the removed items are divided by it below.
            per =
                mainInventoryManager != null
                    ? Math.Max(
                        1,
                        mainInventoryManager.getInventoryAmountPerUnitFromInventoryGameObject(line.inventoryGameObject)
                    )
                    : 1;
        }
        int removed = playerInventoryManager.removeObjectAmountAcrossStacksByName(line.Name, units * per);
        // Turns items back into units: 60 removed at 30 per unit are 2 sold.
        int sold = removed / per;
        if (sold <= 0)
            return;

        line.amount -= sold;
        if (addSoldObjectsToShop)
        {
            // Sales of the same model are merged: 2 and later 3 become one entry of 5.
            var earlier = soldObjectList.Find(other => other.inventoryGameObject == line.inventoryGameObject);
            if (earlier != null)
                earlier.amount += sold;
            else
                soldObjectList.Add(new inventoryInfo(line) { Name = line.Name, amount = sold });
        }

        if (line.amount < 1)
        {
            // Also selects another row or category, so the reset at the end applies to that new
            // selection.
            removeButton();
            resetObjectScrollRectAndScrollBarPositions();
        }
        else
            updateCurrentInventoryObjectSlot();

        if (mainCurrencySystem != null)
            mainCurrencySystem.increaseTotalMoneyAmount(line.sellPrice * sold);
        eventOnSale.Raise();
        if (objectSlotsParent != null)
            Ui.RebuildLayout(objectSlotsParent);
        updateMoneyText();
        resetNumberOfObjectsToUse();
    }
}
