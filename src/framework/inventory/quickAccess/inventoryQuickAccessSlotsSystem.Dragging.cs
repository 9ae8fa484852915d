/*
 * Carries a drag through three stages, stepped by updateInventoryOpenedState: the press records
 * what it caught, holding moves a picture with the pointer, and the release looks up what lies
 * beneath it. A release then goes either to swapInventoryObjectsPositionOnGrid, which reorders
 * inventoryList, or to checkDroppedSlot, which changes the bar. The stages share nothing but the
 * fields below, so both routes end in resetDragAndDropSlotState, after the work that reads those
 * fields. Slots are rewritten through updateQuickAccessSlotInfo, while equipping and putting away
 * are handed to the inventory, weapon and melee managers.
 */
using Tavrin.Core;
using quickAccessSlotInfo = Tavrin.Inventory.inventoryQuickAccessSlotElement.quickAccessSlotInfo;

namespace Tavrin.Inventory;

// Arranging the bar in the open inventory by dragging: from the grid onto a slot (placing, replacing, or pairing two
// firearms), from a slot to another (moving) or off the bar (removing), and from the grid onto the grid (swapping).
// A press must be held for timeToDrag before anything follows it.
public partial class inventoryQuickAccessSlotsSystem
{
    /// <summary>
    /// True from an accepted press until its release; while it is set, another touch that begins is
    /// ignored.
    /// </summary>
    public bool touching;
    public float lastTimeTouched;
    /// <summary>
    /// Read once per update, so the press time and the hold check come from the same clock.
    /// </summary>
    public float currentTimeTime;
    public Touch currentTouch;
    /// <summary>
    /// Refilled by the raycast at the press and again by the one at the release, so press hits must
    /// not be expected here later.
    /// </summary>
    public List<PointerHit> captureRaycastResults = new();
    /// <summary>
    /// The press caught something draggable. Without it, moving or holding the touch has no effect.
    /// </summary>
    public bool slotToMoveFound;
    /// <summary>
    /// Set together with currentSlotToMoveInventoryObject, and never along with
    /// draggedFromQuickAccessSlots, because a press stops at the first thing it accepts.
    /// </summary>
    public bool draggedFromInventoryList;
    /// <summary>
    /// Set together with quickSlotFoundOnPress; the dragged record is then read from that slot, as
    /// currentSlotToMoveInventoryObject stays null.
    /// </summary>
    public bool draggedFromQuickAccessSlots;
    public inventoryInfo currentSlotToMoveInventoryObject;
    public quickAccessSlotInfo quickSlotFoundOnPress;

    /// <summary>The grid object may only change places on the grid.</summary>
    public bool pressedObjecWithoutEquipOrUseProperty;
    public bool currentObjectCanBeEquipped;
    public bool currentObjectCanBeUsed;
    /// <summary>
    /// Becomes true once the hold time has passed and the picture has followed the pointer; a
    /// release before that changes nothing.
    /// </summary>
    public bool inventorySlotReadyToDrag;
    /// <summary>
    /// Either a slot's own object or a grid icon's object; slotOf tells them apart by returning
    /// null for the icon.
    /// </summary>
    public SceneObject slotFoundOnDrop;
    public List<inventoryInfo> inventoryList = new();
    bool dropMetGridIcon;

    float inventoryClock() => mainInventoryManager != null ? mainInventoryManager.getTimeTime() : Time.Now;

    /// <summary>Once a frame while the inventory menu is open: reads the press and runs a drag.</summary>
    public void updateInventoryOpenedState()
    {
        // Past this guard mainInventoryManager is not null, which equipRecord, unequipRecord and
        // the grid swap rely on without checking again.
        if (
            !useDragDropInventorySlots
            || mainInventoryManager == null
            || mainInventoryManager.playerIsExaminingInventoryObject()
        )
            return;
        currentTimeTime = inventoryClock();
        inventoryList = mainInventoryManager.inventoryList;
        for (int t = 0; t < Touches.Count; t++)
        {
            currentTouch = Touches.At(t);
            if (currentTouch.Phase == TouchPhase.Began && !touching)
                pressBegan();
            else if (currentTouch.Phase is TouchPhase.Moved or TouchPhase.Stationary && slotToMoveFound)
            {
                // The comparison is strict: with a press at 10.0 and a timeToDrag of 0.5, the
                // picture is still hidden at 10.5 and appears on the first update after it.
                if (currentTimeTime > lastTimeTouched + timeToDrag && quickAccessSlotToMove != null)
                {
                    quickAccessSlotToMove.Active = true;
                    RectTransform.Of(quickAccessSlotToMove).Position = new Vec3(
                        currentTouch.Position.X,
                        currentTouch.Position.Y,
                        0
                    );
                    inventorySlotReadyToDrag = true;
                    // Runs on every update of the drag; holdGridStill ignores the repeats.
                    holdGridStill(true);
                }
            }
            else if (currentTouch.Phase == TouchPhase.Ended && touching)
                pressEnded();
        }
    }

    /// <summary>
    /// Walks the hits in raycast order and keeps the first one that can be dragged. An unsuitable
    /// hit is passed over, so something behind it may still be caught; if nothing qualifies,
    /// slotToMoveFound stays false and the release only resets.
    /// </summary>
    void pressBegan()
    {
        touching = true;
        lastTimeTouched = currentTimeTime;
        Ui.Raycast(currentTouch.Position, captureRaycastResults);
        foreach (var hit in captureRaycastResults)
        {
            // Cleared for each hit, so that flags from one hit cannot describe the next.
            currentObjectCanBeEquipped = currentObjectCanBeUsed = pressedObjecWithoutEquipOrUseProperty = false;
            if (hit.Target.GetInParents<inventoryMenuIconElement>() is { } icon)
            {
                var record = inventoryList.FindLast(entry => entry.button == icon.button);
                // An icon with no record, or whose record has run out, cannot start a drag.
                if (record == null || record.amount <= 0)
                    continue;
                // With the category check on, an object needs both its own permission and a
                // category in the current list; with it off, its own permission is enough.
                bool ontoSlots = checkObjectCategoriesToUseActive
                    ? record.canBePlaceOnQuickAccessSlot && currentCategoryListToUseActive.Contains(record.categoryName)
                    : record.canBePlaceOnQuickAccessSlot;
                if (!ontoSlots)
                {
                    // An object barred from the bar can still be picked up to change places on the
                    // grid, but only when swapping is enabled and no character is being
                    // customized.
                    if (!swapInventoryObjectSlotsOnGridEnabled || customizingCharacterActive)
                        continue;
                    pressedObjecWithoutEquipOrUseProperty = true;
                }
                currentSlotToMoveInventoryObject = record;
                currentObjectCanBeEquipped = record.canBeEquiped;
                currentObjectCanBeUsed = record.canBeUsed;
                draggedFromInventoryList = slotToMoveFound = true;
                setDragPicture(icon.icon != null ? icon.icon.Texture : null);
                return;
            }
            var slot = slotOf(hit.Target);
            // A free slot holds nothing to carry, so pressing it starts no drag.
            if (slot != null && slot.slotActive)
            {
                quickSlotFoundOnPress = slot;
                draggedFromQuickAccessSlots = slotToMoveFound = true;
                // A pair shows two icons but the drag has one picture, so the left one stands for
                // both.
                var picture = slot.secondarySlotActive ? slot.leftSecondarySlotIcon : slot.slotIcon;
                setDragPicture(picture != null ? picture.Texture : null);
                return;
            }
        }
    }

    void setDragPicture(Texture picture)
    {
        // The drag object is inactive until the hold time has passed, so its image has to be
        // searched for among inactive children too.
        if (
            quickAccessSlotToMove != null
            && quickAccessSlotToMove.GetInChildren<RawImage>(includeInactive: true) is { } image
        )
            image.Texture = picture;
    }

    /// <summary>The slot of the current list that this element is, or lies on.</summary>
    quickAccessSlotInfo slotOf(SceneObject element)
    {
        // Raycasts often hit an icon or text inside a slot rather than the slot's object, hence
        // the check on ancestry. Null means that the element belongs to no slot of the current
        // list.
        foreach (var slot in currentQuickAccessList)
            if (slot.slot != null && (element == slot.slot || element.Transform.IsWithin(slot.slot.Transform)))
                return slot;
        return null;
    }

    /// <summary>
    /// Decides by what was held and what lies under the pointer. A press that was too short, or
    /// caught nothing, falls through to the reset.
    /// </summary>
    void pressEnded()
    {
        touching = false;
        if (slotToMoveFound && inventorySlotReadyToDrag)
        {
            slotFoundOnDrop = null;
            dropMetGridIcon = false;
            Ui.Raycast(currentTouch.Position, captureRaycastResults);
            foreach (var hit in captureRaycastResults)
            {
                // The dragged picture lies right at the pointer, so its own hits are skipped to
                // reach what is beneath.
                if (quickAccessSlotToMove != null && hit.Target.Transform.IsWithin(quickAccessSlotToMove.Transform))
                    continue;
                // The loop does not stop at a match, so the last slot or icon among the hits is
                // the one left in slotFoundOnDrop.
                if (slotOf(hit.Target) is { } slot)
                    slotFoundOnDrop = slot.slot;
                else if (hit.Target.GetInParents<inventoryMenuIconElement>() is { } icon)
                {
                    slotFoundOnDrop = icon.Object;
                    dropMetGridIcon = true;
                }
            }
            // A slot dragged onto a grid icon does not swap: it goes to checkDroppedSlot, where
            // the icon is no slot, and so counts as dropped off the bar.
            if (dropMetGridIcon && swapInventoryObjectSlotsOnGridEnabled && draggedFromInventoryList)
                swapInventoryObjectsPositionOnGrid();
            else
                checkDroppedSlot();
        }
        else
            resetDragAndDropSlotState();
        inventorySlotReadyToDrag = slotToMoveFound = false;
    }

    /// <summary>What a drag released on a slot, or elsewhere, does.</summary>
    public void checkDroppedSlot()
    {
        // An object that may only change places on the grid ends here, before any slot is touched.
        if (pressedObjecWithoutEquipOrUseProperty)
        {
            resetDragAndDropSlotState();
            return;
        }
        var target = slotFoundOnDrop != null ? slotOf(slotFoundOnDrop) : null;
        // A release away from the slots takes a slot's content off the bar, while an object
        // dragged from the grid is simply let go.
        if (slotFoundOnDrop == null || target == null)
        {
            debugPrint("dropped outside the list");
            if (draggedFromQuickAccessSlots && quickSlotFoundOnPress != null)
                checkSlotInfoToRemove();
            resetDragAndDropSlotState();
            return;
        }
        // A pair is not moved as a whole: releasing it on a slot takes it apart, just as releasing
        // it off the bar does.
        if (draggedFromQuickAccessSlots && quickSlotFoundOnPress != null && quickSlotFoundOnPress.secondarySlotActive)
        {
            checkSlotInfoToRemove();
            resetDragAndDropSlotState();
            return;
        }
        // Lowered so that the writes below are for single objects; on this path only pairOnSlot
        // raises it again.
        setActivatingDualWeaponSlot(false);

        var dragged = currentSlotToMoveInventoryObject;
        // Checked before the clearing loop below, so a refused drop leaves the bar as it was.
        if (draggedFromInventoryList && refused(dragged, target))
        {
            resetDragAndDropSlotState();
            return;
        }
        int index = currentQuickAccessList.IndexOf(target);

        // Frees the slots that already show this object before it is placed, so it does not appear
        // twice. For example, an object on the second slot that is dragged from the grid to the
        // fifth leaves the second first.
        if (draggedFromInventoryList)
            foreach (var slot in currentQuickAccessList)
                if (slot.slotActive && slot.Name == dragged.Name)
                    updateQuickAccessSlotInfo(-1, null, slot, null);

        // Beyond this branch the drag came from the grid, so dragged is not null in the code that
        // follows.
        if (draggedFromQuickAccessSlots && quickSlotFoundOnPress != null)
        {
            moveSlot(quickSlotFoundOnPress, target, index);
            resetDragAndDropSlotState();
            return;
        }

        // An occupied slot is settled by the kind of both objects. The target cannot hold a pair
        // here, because refused has already turned that case away.
        if (target.slotActive && target.inventoryInfoAssigned != null)
        {
            var held = target.inventoryInfoAssigned;
            if (!dragged.isWeapon)
            {
                if (held.canBeEquiped)
                    unequipRecord(held);
                updateQuickAccessSlotInfo(index, dragged, null, null);
            }
            else if (dragged.isMeleeWeapon)
            {
                if (mainMeleeWeaponsGrabbedManager != null)
                {
                    // Must come before the slot is rewritten, because target.Name still has to
                    // give the object being replaced.
                    mainMeleeWeaponsGrabbedManager.unEquipMeleeWeapon(target.Name, false);
                    mainMeleeWeaponsGrabbedManager.equipMeleeWeapon(dragged.Name, false);
                }
                updateQuickAccessSlotInfo(index, dragged, null, null);
            }
            else if (held.isWeapon && !held.isMeleeWeapon)
            {
                // A firearm on a single firearm makes a pair instead of replacing it.
                pairOnSlot(index, dragged, target);
                resetDragAndDropSlotState();
                return;
            }
            else
            {
                // A firearm onto a slot holding no firearm takes the slot: whatever was there is put away.
                if (held.canBeEquiped)
                    unequipRecord(held);
                updateQuickAccessSlotInfo(index, dragged, null, null);
                equipRecord(dragged);
            }
        }
        else if (dragged.canBeEquiped)
        {
            updateQuickAccessSlotInfo(index, dragged, null, null);
            equipRecord(dragged);
        }
        else
            updateQuickAccessSlotInfo(index, dragged, null, null);
        debugPrint("dropped correctly");
        resetDragAndDropSlotState();
    }

    /// <summary>
    /// Returns true when the drop must be cancelled; it only reads state, apart from a debug
    /// message.
    /// </summary>
    bool refused(inventoryInfo dragged, quickAccessSlotInfo target)
    {
        // A slot with a pair has both hands taken and accepts nothing more.
        if (target.secondarySlotActive)
            return true;
        bool fire = dragged.isWeapon && !dragged.isMeleeWeapon;
        // A firearm that is already half of a pair, in either hand, cannot be placed a second
        // time; its pair has to be taken apart first.
        if (
            fire
            && currentQuickAccessList.Exists(s =>
                s.secondarySlotActive && (s.firstElementName == dragged.Name || s.secondElementName == dragged.Name)
            )
        )
            return true;
        // A slot with an empty slotCategoryName takes any piece. Otherwise the names must be
        // equal, so a piece of one category is turned away from a slot reserved for another.
        if (
            dragged.isArmorClothAccessory
            && checkSlotsCategoryNameToDrop
            && target.slotCategoryName != ""
            && target.slotCategoryName != pieceCategory(dragged)
        )
            return true;
        bool targetFire = target.slotActive && target.inventoryInfoAssigned is { isWeapon: true, isMeleeWeapon: false };
        if (mainPlayerWeaponsManager != null && !mainPlayerWeaponsManager.activateDualWeaponsEnabled && targetFire)
        {
            debugPrint("Use of dual weapons is disabled, cancelling action");
            return true;
        }
        return false;
    }

    string pieceCategory(inventoryInfo record) =>
        mainInventoryManager != null ? mainInventoryManager.getArmorClothPieceCategoryByName(record.Name) : "";

    /// <summary>
    /// Overwrites the target and does not exchange the two. With A on the first slot and B on the
    /// third, dragging A to the third leaves A there, the first slot free and B off the bar.
    /// </summary>
    void moveSlot(quickAccessSlotInfo pressed, quickAccessSlotInfo target, int index)
    {
        if (pressed == target)
        {
            debugPrint("moving object slot to the same place, nothing to do");
            return;
        }
        var record = pressed.inventoryInfoAssigned;
        if (record != null && record.isMeleeWeapon && mainMeleeWeaponsGrabbedManager != null)
        {
            // The target's weapon is put away while target.Name still names it, since the write
            // below changes that slot.
            mainMeleeWeaponsGrabbedManager.unEquipMeleeWeapon(target.Name, false);
            mainMeleeWeaponsGrabbedManager.equipMeleeWeapon(record.Name, false);
        }
        else if (record != null && record.isWeapon && mainPlayerWeaponsManager != null)
        {
            if (target.slotActive)
                mainPlayerWeaponsManager.unequipWeapon(target.Name, false);
            mainPlayerWeaponsManager.selectWeaponByName(record.Name, true);
        }
        if (record != null)
            updateQuickAccessSlotInfo(index, record, null, null);
        // The target now carries the same name as the pressed slot, so it has to be left out or
        // the object just moved would be cleared as well.
        foreach (var slot in currentQuickAccessList)
            if (slot != target && slot.slotActive && slot.Name == pressed.Name)
                updateQuickAccessSlotInfo(-1, null, slot, null);
    }

    /// <summary>A firearm dropped on a firearm: the dragged one in the right hand, the slot's in the left.</summary>
    void pairOnSlot(int index, inventoryInfo dragged, quickAccessSlotInfo target)
    {
        // The weapons manager is asked by weapon name, so the name comes from the weapon object
        // when there is one and from the record otherwise.
        string right =
            dragged.mainWeaponObjectInfo != null ? dragged.mainWeaponObjectInfo.getWeaponName() : dragged.Name;
        var held = target.inventoryInfoAssigned;
        string left = held.mainWeaponObjectInfo != null ? held.mainWeaponObjectInfo.getWeaponName() : held.Name;
        setPairNames(right, left);
        // Two weapons kept in the same pocket cannot be held together, so this returns before the
        // slot is written.
        if (mainPlayerWeaponsManager != null && mainPlayerWeaponsManager.checkIfWeaponIsOnSamePocket(right, left))
        {
            debugPrint("trying to equip dual weapons from the same weapon pocket, combine weapons cancelled");
            return;
        }
        // Raised before the write and kept up while the weapon is equipped; the reset that
        // checkDroppedSlot runs afterwards lowers it.
        setActivatingDualWeaponSlot(true);
        updateQuickAccessSlotInfo(index, dragged, null, firingUnit(left));
        equipRecord(dragged);
    }

    void equipRecord(inventoryInfo record)
    {
        // The equip call takes no argument and works on the current object, so the record has to
        // be made current first.
        mainInventoryManager.setCurrentInventoryObject(record);
        mainInventoryManager.equipCurrentObject();
    }

    void unequipRecord(inventoryInfo record)
    {
        mainInventoryManager.setCurrentInventoryObject(record);
        mainInventoryManager.unEquipCurrentObject();
    }

    /// <summary>
    /// A grid object dropped on another grid object: the two change places in the bag, each found by its own
    /// position, so that a second stack of a kind is moved and never the first.
    /// </summary>
    public void swapInventoryObjectsPositionOnGrid()
    {
        var dragged = currentSlotToMoveInventoryObject;
        var icon = slotFoundOnDrop != null ? slotFoundOnDrop.Get<inventoryMenuIconElement>() : null;
        // Leaving out the dragged record makes a drop on its own icon find nothing, and the order
        // stays as it is.
        var other = icon != null ? inventoryList.Find(entry => entry.button == icon.button && entry != dragged) : null;
        if (dragged != null && other != null)
        {
            // Positions are taken before the exchange: in a list A, B, C, dragging A onto C gives
            // 0 and 2, and the result is C, B, A.
            int from = inventoryList.IndexOf(dragged);
            int to = inventoryList.IndexOf(other);
            if (from >= 0 && to >= 0)
            {
                (inventoryList[from], inventoryList[to]) = (other, dragged);
                mainInventoryManager.updateFullInventorySlots();
            }
        }
        resetDragAndDropSlotState();
    }

    /// <summary>Takes off the bar what a drag from a slot carried away, putting it away as it goes.</summary>
    public void checkSlotInfoToRemove()
    {
        // Needs the state set by the press, so it must run before resetDragAndDropSlotState; both
        // callers reset straight after it.
        var slot = quickSlotFoundOnPress;
        if (slot == null || !draggedFromQuickAccessSlots)
            return;
        var record = slot.inventoryInfoAssigned;
        if (slot.secondarySlotActive)
        {
            string right =
                record != null && record.mainWeaponObjectInfo != null
                    ? record.mainWeaponObjectInfo.getWeaponName()
                    : slot.firstElementName;
            string left = slot.secondElementName;
            setActivatingDualWeaponSlot(true);
            setPairNames(right, left);
            // Asks whether another slot holds a single firearm from the same pocket. Slots with
            // pairs are not counted, so the partner in this pair does not match. The right weapon
            // is tested only when the left one shares no pocket.
            bool leftShares = checkIfWeaponSharesPocketInWeaponSlots(left);
            bool rightShares = !leftShares && checkIfWeaponSharesPocketInWeaponSlots(right);
            Log.Info($"{leftShares} {rightShares}");
            // The left weapon is put away when it shares a pocket, and also when neither does; the
            // right one goes only when it alone shares.
            string unequipping = rightShares ? right : left;
            if (mainPlayerWeaponsManager != null)
                mainPlayerWeaponsManager.unequipWeapon(unequipping, true);
            if (unequipping == right)
            {
                updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(left);
                return;
            }
            updateQuickAccessSlotInfo(-1, null, slot, null);
            setActivatingDualWeaponSlot(false);
            return;
        }
        // A blade is reported both to the melee manager, if there is one, and to the inventory.
        if (record != null && record.isMeleeWeapon)
        {
            if (mainMeleeWeaponsGrabbedManager != null)
                mainMeleeWeaponsGrabbedManager.unEquipMeleeWeapon(slot.Name, false);
            mainInventoryManager.unEquipObjectByName(slot.Name);
        }
        else if (record != null && record.isWeapon)
        {
            if (mainPlayerWeaponsManager != null)
                mainPlayerWeaponsManager.unequipWeapon(slot.Name, false);
        }
        else if (record != null && record.canBeEquiped)
            unequipRecord(record);
        // Comes last because the calls above still read the slot's name and record.
        updateQuickAccessSlotInfo(-1, null, slot, null);
    }

    /// <summary>While an icon is dragged the grid under it stays put, or it would scroll along with the pointer.</summary>
    void holdGridStill(bool still)
    {
        var grid = mainInventoryManager != null ? mainInventoryManager.inventoryListScrollRect : null;
        // Changes the grid only when the state really changes. A reset without a drag therefore
        // leaves the grid's scrolling alone.
        if (grid == null || gridHeldStill == still)
            return;
        gridHeldStill = still;
        grid.Vertical = !still;
    }

    bool gridHeldStill;

    /// <summary>
    /// Returns to the state in which a new press is accepted: the grid scrolls again, the picture
    /// is hidden and the pair flag is down. It forgets the pressed slot, the dragged record and the
    /// drop target, so call it only when these are no longer needed.
    /// </summary>
    public void resetDragAndDropSlotState()
    {
        holdGridStill(false);
        setActivatingDualWeaponSlot(false);
        if (quickAccessSlotToMove != null)
            quickAccessSlotToMove.Active = false;
        slotFoundOnDrop = null;
        quickSlotFoundOnPress = null;
        currentSlotToMoveInventoryObject = null;
        draggedFromInventoryList = draggedFromQuickAccessSlots = slotToMoveFound = false;
        pressedObjecWithoutEquipOrUseProperty = inventorySlotReadyToDrag = touching = false;
    }
}
