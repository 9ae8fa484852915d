/*
 * Turns presses, drags and confirmed icons into transfers between the bag and the bank. updateStep
 * drives the preview and the held buttons, then handlePointers, where a press fills the drag
 * fields through startDrag and a release goes through findDropTarget to checkDroppedObject. That
 * method picks a swap, a move or the amount window. moveObjectsToBank and moveObjectsToPlayer do
 * the transfer, rebuild both grids and clear the drag. Icons and entries are matched by their
 * button, so a rebuild must give entries new buttons before the next press.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// Pointers on the two grids, and the moves between bag and bank.
public partial class inventoryBankUISystem
{
    void updateStep()
    {
        if (!menuOpened)
            return;
        if (enableRotation && objectInCamera != null && inventoryCamera != null && playerInput != null)
        {
            axisValues = playerInput.getPlayerMouseAxis();
            var view = inventoryCamera.Transform;
            var model = objectInCamera.Transform;
            // The speed is in degrees and is turned into radians here: a mouse axis of 1 at speed
            // 10 gives 10 degrees, about 0.175 radians. The turns use the camera's own axes, so
            // the object follows the mouse as seen on screen, whatever its present pose.
            model.RotateAround(model.Position, view.Up, -axisValues.X * rotationSpeed * (MathF.PI / 180));
            model.RotateAround(model.Position, view.Right, axisValues.Y * rotationSpeed * (MathF.PI / 180));
        }

        // An object with its own zoom range overrides the menu's limits, so they are worked out
        // again on each update as the selection changes.
        bool ranged = currentInventoryObjectManager != null && currentInventoryObjectManager.useZoomRange;
        currentMaxZoomValue = ranged ? currentInventoryObjectManager.maxZoom : maxZoomValue;
        currentMinZoomValue = ranged ? currentInventoryObjectManager.minZoom : minZoomValue;
        if (inventoryCamera != null)
        {
            float step = zoomSpeed * Time.UnscaledDelta;
            // Zooming in narrows the field of view, so the maximum zoom is the lower limit. From
            // 40 with a step of 3 and a limit of 38, the result is 38, not 37. A view already past
            // the limit is set to it.
            if (zoomingIn)
                inventoryCamera.FieldOfView =
                    inventoryCamera.FieldOfView > currentMaxZoomValue
                        ? Math.Max(currentMaxZoomValue, inventoryCamera.FieldOfView - step)
                        : currentMaxZoomValue;
            if (zoomingOut)
                inventoryCamera.FieldOfView =
                    inventoryCamera.FieldOfView < currentMinZoomValue
                        ? Math.Min(currentMinZoomValue, inventoryCamera.FieldOfView + step)
                        : currentMinZoomValue;
        }

        repeatHeldAmountButtons();
        // Pointers are ignored while an amount is being chosen, otherwise a press on the window
        // could start another drag over the pending one.
        if (!settingAmountObjectsToMove)
            handlePointers();
    }

    void handlePointers()
    {
        for (int t = 0; t < Touches.Count; t++)
        {
            // Kept in a field because pressBegan and findDropTarget read the position from it.
            currentTouch = Touches.At(t);
            switch (currentTouch.Phase)
            {
                case TouchPhase.Began:
                    if (!pressBegan())
                        return;
                    // Without dragging, the press alone decides the move. touching is cleared
                    // first so that the later release is not handled as a drop, and the loop ends
                    // because the move may have rebuilt the icons.
                    if (!dragAndDropIcons && slotToMoveFound)
                    {
                        touching = false;
                        checkDroppedObject();
                        return;
                    }
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    // With the default delay, a press at second 10 shows the moving icon after
                    // 10.5. The delay affects only this picture: an earlier release still looks
                    // for a drop target.
                    if (
                        slotToMoveFound
                        && dragAndDropIcons
                        && touching
                        && timeNow() > lastTimeTouched + timeToDrag
                        && slotToMove != null
                    )
                    {
                        slotToMove.Object.Active = true;
                        slotToMove.Position = new Vec3(currentTouch.Position.X, currentTouch.Position.Y, 0);
                    }
                    break;
                case TouchPhase.Ended when touching:
                    touching = false;
                    if (slotToMoveFound)
                    {
                        findDropTarget();
                        checkDroppedObject();
                    }
                    break;
            }
        }
    }

    /// <summary>False when the press must stop all pointer handling: a bag icon at a bank that only gives.</summary>
    bool pressBegan()
    {
        touching = true;
        lastTimeTouched = timeNow();
        Ui.Raycast(currentTouch.Position, captureRaycastResults);
        // Hits are taken in order until one yields a drag. Searching the parents lets a hit on a
        // picture or text inside an icon count as that icon.
        foreach (var hit in captureRaycastResults)
        {
            if (slotToMoveFound)
                break;
            var icon = hit.Target.GetInParents<inventoryMenuIconElement>();
            if (icon == null)
                continue;

            // Minus one means the button belongs to no bag entry, and the bank's list is searched
            // instead.
            int index = playerInventoryList.FindLastIndex(entry => entry.button == icon.button);
            if (index >= 0)
            {
                if (!canDropObjectsToInventoryBank)
                    return false;
                // An empty slot starts no drag, and the loop goes on to the next hit.
                if (playerInventoryList[index].amount > 0)
                    startDrag(playerInventoryList[index], index, fromPlayer: true);
            }
            else
            {
                index = currentBankInventoryList.FindLastIndex(entry => entry.button == icon.button);
                if (index >= 0 && currentBankInventoryList[index].amount > 0)
                    startDrag(currentBankInventoryList[index], index, fromPlayer: false);
            }
            if (slotToMoveFound && dragAndDropIcons && slotToMove != null && slotToMove.Get<RawImage>() is { } picture)
                picture.Texture = icon.icon != null ? icon.icon.Texture : null;
        }
        return true;
    }

    /// <summary>
    /// Records what is being moved and from where. The index refers to the source side's list, and
    /// exactly one of the two source flags is set. Callers check first that the entry's amount is
    /// above zero.
    /// </summary>
    void startDrag(inventoryInfo entry, int index, bool fromPlayer)
    {
        slotToMoveFound = true;
        currentSlotToMoveInventoryObject = entry;
        objectToMoveIndex = index;
        draggedFromPlayerInventoryList = fromPlayer;
        draggedFromBankInventoryList = !fromPlayer;
        if (showDebugPrint)
            Log.Info(
                (fromPlayer ? "dragged from player inventory list " : "dragged from bank inventory list ") + index
            );
        selectEntry(entry);
    }

    /// <summary>
    /// An icon confirmed by keys or a gamepad: its object goes to the other side at once, as a tap does without dragging.
    /// A pointer's own press is left to the drag.
    /// </summary>
    public void moveObjectByConfirmingIcon(Button icon)
    {
        if (!menuOpened || settingAmountObjectsToMove || touching || icon == null)
            return;
        int inPlayer = playerInventoryList.FindLastIndex(entry => entry.button == icon);
        // The bank is searched only when the bag had no match, so at most one of the two indexes
        // is valid.
        int inBank = inPlayer < 0 ? currentBankInventoryList.FindLastIndex(entry => entry.button == icon) : -1;
        if (inPlayer >= 0 && canDropObjectsToInventoryBank && playerInventoryList[inPlayer].amount > 0)
        {
            startDrag(playerInventoryList[inPlayer], inPlayer, fromPlayer: true);
            moveToBank();
        }
        else if (inBank >= 0 && currentBankInventoryList[inBank].amount > 0)
        {
            startDrag(currentBankInventoryList[inBank], inBank, fromPlayer: false);
            moveToPlayer();
        }
    }

    /// <summary>
    /// Collects what lies under the release point: the first icon hit and the grids hit. The drop
    /// flags are only raised here, so they rely on resetDragAndDropElements having cleared them
    /// after the previous drag.
    /// </summary>
    void findDropTarget()
    {
        slotFound = null;
        Ui.Raycast(currentTouch.Position, captureRaycastResults);
        foreach (var hit in captureRaycastResults)
        {
            var target = hit.Target;
            // The dragged icon sits under the pointer itself and would otherwise be taken as the
            // drop target.
            if (slotToMove != null && target.Transform.IsWithin(slotToMove.Transform))
                continue;
            if (slotFound == null && target.GetInParents<inventoryMenuIconElement>() is { } icon)
                slotFound = icon.Object;
            if (target == playerInventorySlots)
                droppedInPlayerInventoryList = true;
            if (target == bankInventorySlots)
                droppedInBankInventoryList = true;
        }
    }

    /// <summary>
    /// Chooses the outcome of a release or tap. An icon under the pointer is examined before the
    /// grid, since one release can hit both. started records that a move or the amount window has
    /// taken over; those paths end the drag themselves or still need its fields, so only an unused
    /// drop is reset at the end.
    /// </summary>
    void checkDroppedObject()
    {
        bool started = false;
        if (slotFound != null && slotFound.Get<inventoryMenuIconElement>() is { } icon)
        {
            int inPlayer = playerInventoryList.FindLastIndex(entry => entry.button == icon.button);
            int inBank =
                inPlayer < 0 ? currentBankInventoryList.FindLastIndex(entry => entry.button == icon.button) : -1;
            // True when the icon under the pointer belongs to the side the drag did not come from.
            // For example, a bank drag released on a bag icon swaps, while one released on another
            // bank icon does not.
            bool otherGrid =
                (inPlayer >= 0 && draggedFromBankInventoryList) || (inBank >= 0 && draggedFromPlayerInventoryList);
            if (inPlayer >= 0 || inBank >= 0)
            {
                if (otherGrid)
                {
                    started = true;
                    swapWith(inPlayer, inBank);
                }
                else if (useNumberOfElementsWhenIconNotMoved)
                {
                    started = true;
                    openAmountWindowTowardsOtherGrid();
                }
                else if (showDebugPrint)
                    Log.Info("dropped into the same dragged list");
            }
        }
        else if (draggedFromBankInventoryList && droppedInPlayerInventoryList)
        {
            started = true;
            if (showDebugPrint)
                Log.Info("dropped correctly to player inventory");
            moveToPlayer();
        }
        else if (draggedFromPlayerInventoryList && droppedInBankInventoryList)
        {
            started = true;
            if (showDebugPrint)
                Log.Info("dropped correctly to bank inventory");
            moveToBank();
        }
        else if (dragAndDropIcons)
        {
            if (useNumberOfElementsOnPressUp)
            {
                started = true;
                openAmountWindowTowardsOtherGrid();
            }
            else if (showDebugPrint)
                Log.Info("dropped into the same dragged list or outside of the list");
        }
        else if (slotToMoveFound)
        {
            started = true;
            if (draggedFromBankInventoryList)
                moveToPlayer();
            else
                moveToBank();
        }

        if (slotToMove != null)
            slotToMove.Object.Active = false;
        if (!started)
            resetDragAndDropElements();
    }

    /// <summary>Dropped on an icon of the other grid: the two objects change places, the drag kept until the second move.</summary>
    void swapWith(int inPlayer, int inBank)
    {
        // Each move ends by calling resetDragAndDropElements, which would wipe the dragged entry
        // before the second move could use it.
        resetDragDropElementsEnabled = false;
        if (inPlayer >= 0)
        {
            // The bag's object leaves first, using the same fields as the drag, so the dragged
            // pair is put aside and restored afterwards. If the bank takes nothing or the bag slot
            // is empty, only the dragged object moves.
            var dragged = (currentSlotToMoveInventoryObject, objectToMoveIndex);
            if (canDropObjectsToInventoryBank && playerInventoryList[inPlayer].amount > 0)
            {
                (currentSlotToMoveInventoryObject, objectToMoveIndex) = (playerInventoryList[inPlayer], inPlayer);
                moveToBank();
            }
            (currentSlotToMoveInventoryObject, objectToMoveIndex) = dragged;
            // The bank's list may have changed in the first move, so the position is looked up
            // again; minus one means the entry is gone and the second move is skipped.
            objectToMoveIndex = currentBankInventoryList.IndexOf(currentSlotToMoveInventoryObject);
            resetDragDropElementsEnabled = true;
            if (objectToMoveIndex >= 0)
                moveToPlayer();
        }
        else
        {
            // The entry itself is held, not just its index, because it must still be found after
            // the first move. A bag drag starts only when the bank accepts objects, so that is not
            // checked again.
            var other = currentBankInventoryList[inBank];
            moveToBank();
            (currentSlotToMoveInventoryObject, objectToMoveIndex) = (other, currentBankInventoryList.IndexOf(other));
            resetDragDropElementsEnabled = true;
            if (objectToMoveIndex >= 0)
                moveToPlayer();
        }
        // Repeated for the path where the second move was skipped, so the drag is still cleared.
        resetDragDropElementsEnabled = true;
        resetDragAndDropElements();
    }

    /// <summary>
    /// Looks for a bank entry of the same name so that amounts merge instead of adding a second
    /// entry. The full amount set here is used only for a direct move, since openAmountWindow sets
    /// it back to 1.
    /// </summary>
    void moveToBank()
    {
        var moving = currentSlotToMoveInventoryObject;
        currentBankInventoryListIndex = currentBankInventoryList.FindIndex(entry => entry.Name == moving.Name);
        currentObjectAlreadyInBankList = currentBankInventoryListIndex >= 0;
        currentAmountToMove = moving.amount;
        if (dropFullObjectsAmount)
            moveObjectsToBank(currentAmountToMove);
        else
            openAmountWindow();
    }

    void moveToPlayer()
    {
        currentAmountToMove = currentSlotToMoveInventoryObject.amount;
        if (dropFullObjectsAmount)
            moveObjectsToPlayer(currentAmountToMove);
        else
            openAmountWindow();
    }

    /// <summary>
    /// Expects the bank index and its found flag to be fresh, as moveToBank and confirmMoveObjects
    /// leave them. The index in objectToMoveIndex must point at the object's place in the bag.
    /// </summary>
    void moveObjectsToBank(int amount)
    {
        var moving = currentSlotToMoveInventoryObject;
        int index = objectToMoveIndex;
        if (currentObjectAlreadyInBankList)
            currentBankInventoryList[currentBankInventoryListIndex].amount += amount;
        else
        {
            // The button is cleared because it belongs to the bag's icon; createIcons destroys any
            // button an entry still holds before giving it a new one.
            var stored = new inventoryInfo(moving)
            {
                Name = moving.Name,
                amount = amount,
                button = null,
            };
            currentBankInventoryList.Add(stored);
        }
        // The bag itself is changed here, by position, which works because the copied list keeps
        // the bag's order. It must come before the refresh, which copies the bag again.
        if (playerInventoryManager != null)
            playerInventoryManager.moveObjectToBank(index, amount);
        refreshBothGrids();
        resetDragAndDropElements();
        resetBankInventoryRectTransform();
    }

    /// <summary>
    /// Offers a copy with the requested amount to the bag and takes from the bank entry only what
    /// was accepted. A full bag leaves the entry unchanged, but the grids are still rebuilt and the
    /// drag cleared.
    /// </summary>
    void moveObjectsToPlayer(int amount)
    {
        var entry = currentSlotToMoveInventoryObject;
        int had = entry.amount;
        if (playerInventoryManager != null)
        {
            if (playerInventoryManager.isInventoryFull())
                playerInventoryManager.showInventoryFullMessage();
            else
            {
                int taken = playerInventoryManager.tryToPickUpObject(
                    new inventoryInfo(entry) { Name = entry.Name, amount = amount }
                );
                if (taken < 1)
                    playerInventoryManager.showInventoryFullMessage();
                else
                    entry.amount = had - taken;
            }
        }
        refreshBothGrids();
        // Emptied entries are removed from the end backwards, so a removal does not shift those
        // still to be visited. This follows the refresh, when icon i belongs to entry i.
        for (int i = currentBankInventoryList.Count - 1; i >= 0; i--)
        {
            if (currentBankInventoryList[i].amount != 0)
                continue;
            if (currentBankInventoryList[i].button != null)
                currentBankInventoryList[i].button.Object.Destroy();
            currentBankInventoryList.RemoveAt(i);
            // Without a slot template no icons are created and this list is empty, hence the
            // check.
            if (i < bankIconElementList.Count)
                bankIconElementList.RemoveAt(i);
            enableRotation = false;
            destroyObjectInCamera();
            currentInventoryObject = null;
        }
        if (bankInventorySlotsContent != null)
            Ui.RebuildLayout(bankInventorySlotsContent);
        resetDragAndDropElements();
        resetBankInventoryRectTransform();
    }

    /// <summary>The bag's copy is taken afresh, and every icon shows the entry at its place again.</summary>
    void refreshBothGrids()
    {
        // The old icons must go before the copy, because the new list's entries have no buttons
        // through which to reach them. Bag entries held from before are not in the new list and
        // have to be looked up again.
        destroyIcons(playerInventoryList);
        copyPlayerInventory();
        createIcons(playerInventoryList, playerInventorySlot, playerInventorySlotsContent, playerIconElementList);
        createIcons(currentBankInventoryList, bankInventorySlot, bankInventorySlotsContent, bankIconElementList);
    }

    /// <summary>
    /// Makes an entry the selected one: moves the pressed mark, reads its zoom settings and puts a
    /// copy of its object before the camera. An entry already marked is left alone, but after a
    /// rebuild its new icon is unmarked and the whole selection runs again.
    /// </summary>
    void selectEntry(inventoryInfo entry)
    {
        if (
            entry == currentInventoryObject
            && entry.menuIconElement != null
            && entry.menuIconElement.pressedIcon.Active
        )
            return;
        showAmountWindow(false);
        setPressedMark(currentInventoryObject, false);
        currentInventoryObject = entry;
        setPressedMark(entry, true);

        if (!mainInventoryManagerLocated)
            mainInventoryManagerLocated = SceneManagers.FindOrCreate(
                ref mainInventoryManager,
                mainInventoryManagerName
            );
        var match =
            mainInventoryManager != null
                ? mainInventoryManager.inventoryList.Find(e => e.inventoryGameObject == entry.inventoryGameObject)
                : null;
        // The zoom settings are read from the listed prefab when there is one, otherwise from the
        // entry's own object. The component comes from that source, not from the preview copy.
        var template =
            match != null && match.inventoryObjectPrefab != null
                ? match.inventoryObjectPrefab
                : entry.inventoryGameObject;
        currentInventoryObjectManager =
            template != null ? template.GetInChildren<inventoryObject>(includeInactive: true) : null;
        if (inventoryMenuRenderTexture != null)
            inventoryMenuRenderTexture.Enabled = true;
        destroyObjectInCamera();
        if (entry.inventoryGameObject != null && lookObjectsPosition != null)
        {
            objectInCamera = entry.inventoryGameObject.Copy(lookObjectsPosition);
            objectInCamera.Transform.ResetLocalPose();
            objectInCamera.Active = true;
        }
        // An object without its own range returns the view to the width recorded at start.
        float target =
            currentInventoryObjectManager != null && currentInventoryObjectManager.useZoomRange
                ? currentInventoryObjectManager.initialZoom
                : originalFov;
        if (inventoryCamera != null && inventoryCamera.FieldOfView != target)
            checkResetCameraFov(target);
    }

    static void setPressedMark(inventoryInfo entry, bool shown)
    {
        // The entry may be null, as it is before a first selection, or have no icon; then nothing
        // happens.
        if (entry?.menuIconElement is { } element && element != null)
            element.pressedIcon.Show(shown);
    }

    /// <summary>Forgets the drag, unless a swap holds it until its second move.</summary>
    void resetDragAndDropElements()
    {
        if (!resetDragDropElementsEnabled)
            return;
        slotToMoveFound = touching = false;
        draggedFromPlayerInventoryList = draggedFromBankInventoryList = false;
        droppedInPlayerInventoryList = droppedInBankInventoryList = false;
        slotFound = null;
        currentSlotToMoveInventoryObject = null;
        currentSlotFoundInventoryObject = null;
        settingAmountObjectsToMove = false;
        showAmountWindow(false);
    }
}
