/*
 * Lets the player settle an amount before a pending move is carried out. Opening the window sets
 * settingAmountObjectsToMove, which makes updateStep leave pointers alone while the drag's fields
 * stay in place. The held buttons set flags that repeatHeldAmountButtons reads on each update,
 * stepping the amount through setAmount. confirmMoveObjects then passes currentAmountToMove to the
 * move methods, and cancelMoveObjects drops the pending move.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The window in which the player chooses how many of an object to move; holding plus or minus steps faster after a
// while.
public partial class inventoryBankUISystem
{
    void openAmountWindow()
    {
        showAmountWindow(true);
        currentAmountToMove = 1;
        settingAmountObjectsToMove = true;
    }

    void openAmountWindowTowardsOtherGrid()
    {
        openAmountWindow();
        // With dragging on, confirmMoveObjects moves nothing unless a drop flag is set, so the
        // side opposite the source is flagged here.
        if (draggedFromPlayerInventoryList)
            droppedInBankInventoryList = true;
        if (draggedFromBankInventoryList)
            droppedInPlayerInventoryList = true;
        draggedFromPlayerInventoryList = draggedFromBankInventoryList = true;
    }

    void showAmountWindow(bool shown)
    {
        numberOfElementsWindow.Show(shown);
        numberOfObjectsToUse = 1;
        if (numberOfObjectsToUseText != null)
            numberOfObjectsToUseText.Value = "1";
    }

    public void confirmMoveObjects()
    {
        if (currentSlotToMoveInventoryObject == null)
            return;
        settingAmountObjectsToMove = false;
        if (draggedFromPlayerInventoryList && (droppedInBankInventoryList || !dragAndDropIcons))
        {
            // The bank entry is sought again by name, because moveObjectsToBank either adds to
            // that index or appends a new entry. The bag index is refreshed too, and kept as it
            // was if the entry is no longer in the list.
            var moving = currentSlotToMoveInventoryObject;
            currentBankInventoryListIndex = currentBankInventoryList.FindIndex(entry => entry.Name == moving.Name);
            currentObjectAlreadyInBankList = currentBankInventoryListIndex >= 0;
            objectToMoveIndex = playerInventoryList.IndexOf(moving) is var i and >= 0 ? i : objectToMoveIndex;
            moveObjectsToBank(currentAmountToMove);
        }
        else if (draggedFromBankInventoryList && (droppedInPlayerInventoryList || !dragAndDropIcons))
            moveObjectsToPlayer(currentAmountToMove);
    }

    public void confirmMoveAllObjects()
    {
        if (currentInventoryObject != null)
            currentAmountToMove = currentInventoryObject.amount;
        confirmMoveObjects();
    }

    public void cancelMoveObjects()
    {
        // Cleared here as well as in the reset, which returns early while
        // resetDragDropElementsEnabled is false.
        settingAmountObjectsToMove = false;
        resetDragAndDropElements();
        showAmountWindow(false);
    }

    public void startToAddObjectToUse()
    {
        addingObjectToUse = true;
        lastTimeConfigureNumberOfObjects = timeNow();
    }

    public void stopToAddObjectToUse()
    {
        addingObjectToUse = false;
        // Zero makes the next press step on its first update instead of waiting out the rate.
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

    void repeatHeldAmountButtons()
    {
        if (!addingObjectToUse && !removinvObjectToUse)
            return;
        float now = timeNow();
        // With the default values, a button held from second 10 steps about every 0.4 seconds,
        // then about every 0.1 seconds once the clock passes 11.
        if (now > lastTimeConfigureNumberOfObjects + waitTimeToUseFasterNumberObjectsToUseRate)
            useFasterNumberObjectsToUseRateActive = true;
        float rate = useFasterNumberObjectsToUseRateActive
            ? fasterNumberObjectsToUseRate
            : configureNumberObjectsToUseRate;
        int most = currentInventoryObject != null ? currentInventoryObject.amount : 1;
        if (addingObjectToUse && now > lastTimeAddObjectToUse + rate)
        {
            setAmount(Math.Min(numberOfObjectsToUse + 1, most));
            lastTimeAddObjectToUse = now;
        }
        if (removinvObjectToUse && now > lastTimeRemoveObjectToUse + rate)
        {
            setAmount(Math.Max(numberOfObjectsToUse - 1, 1));
            lastTimeRemoveObjectToUse = now;
        }
    }

    void setAmount(int amount)
    {
        // Both counters change together: the text shows one, and confirming moves the other.
        numberOfObjectsToUse = currentAmountToMove = amount;
        if (numberOfObjectsToUseText != null)
            numberOfObjectsToUseText.Value = amount.ToText();
    }

    public void resetNumberOfObjectsToUse() => setAmount(1);

    public void resetAndDisableNumberOfObjectsToUseMenu()
    {
        resetNumberOfObjectsToUse();
        disableNumberOfObjectsToUseMenu();
    }

    public void disableNumberOfObjectsToUseMenu()
    {
        numberOfElementsWindow.Show(false);
        settingAmountObjectsToMove = false;
    }
}
