/*
 * Moves the quick-access bar between its HUD parent and its menu parent and keeps the highlight in
 * step with the selection. A selection starts the routine showForAWhile, which brings the bar out,
 * highlights the slot, refreshes the amounts, places the marker, waits, and then puts the bar back
 * unless it stays on the HUD permanently. Slot numbers here are one-based, with 0 for the last
 * slot, while currentSlotIndex is zero-based and is written by the highlighting code. The
 * remaining methods switch the HUD parent on or off, subject to the pause flag and the settings.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// Where the bar is and what it marks: on the HUD or inside the inventory menu, the highlight of the selected slot,
// and the marker shown above it for a moment after a selection.
public partial class inventoryQuickAccessSlotsSystem
{
    /// <summary>Highlights the slot of that one-based number (0 is the last slot), and no other.</summary>
    public void updateCurrentlySelectedSlotIcon(int slotNumber, bool active)
    {
        // With no occupied slot and no weapon available nothing is highlighted, even when active
        // is true.
        bool anything =
            currentQuickAccessList.Exists(static slot => slot.slotActive)
            || (mainPlayerWeaponsManager != null && mainPlayerWeaponsManager.checkIfWeaponsAvailable());
        // The loop runs over the whole list so that the old highlight goes out as the new one
        // comes on. With ten slots, number 3 lights index 2, and both 10 and 0 light index 9.
        for (int i = 0; i < quickAccessSlotInfoListCount; i++)
        {
            bool highlighted =
                active
                && anything
                && (slotNumber == i + 1 || (slotNumber == 0 && i == quickAccessSlotInfoListCount - 1));
            currentQuickAccessList[i].currentlySelectedIcon.Show(highlighted);
            // Written only on a highlight, so clearing the icons keeps the index from which next
            // and previous stepping continues.
            if (highlighted)
                currentSlotIndex = i;
        }
    }

    /// <summary>Highlights the slot of the weapon in hand.</summary>
    public void checkModeToUpdateWeaponCurrentlySelectedIcon()
    {
        // Firearms mode is tested first. Its chooseDualWeaponIndex is passed on unchanged as a
        // one-based slot number, whereas the blade's list index needs 1 added.
        var (weapons, melee) = (mainPlayerWeaponsManager, mainMeleeWeaponsGrabbedManager);
        if (weapons != null && weapons.weaponsModeActive)
            updateCurrentlySelectedSlotIcon(weapons.chooseDualWeaponIndex, true);
        else if (melee != null && melee.meleeWeaponsGrabbedManagerActive)
        {
            string name = melee.getCurrentWeaponName();
            // If no occupied slot bears the blade's name, the present highlight is left as it is.
            int index = currentQuickAccessList.FindIndex(slot => slot.slotActive && slot.Name == name);
            if (index >= 0)
                updateCurrentlySelectedSlotIcon(index + 1, true);
        }
        else if (currentSlotIndex != -1)
            updateCurrentlySelectedSlotIcon(currentSlotIndex + 1, true);
    }

    /// <summary>
    /// Clears the icons but keeps currentSlotIndex, so checkModeToUpdateWeaponCurrentlySelectedIcon
    /// can restore the highlight from it.
    /// </summary>
    public void disableCurrentlySelectedIcon()
    {
        foreach (var slot in currentQuickAccessList)
            slot.currentlySelectedIcon.Show(false);
    }

    /// <summary>Shows the bar and its marker on the HUD for a moment after a slot was selected.</summary>
    public void showQuickAccessSlotsParentWhenSlotSelected(int slotNumber)
    {
        if (!showQuickAccessSlotsWhenChangingSlot)
            return;
        // The earlier run is stopped first, even with the menu open, because its remaining steps
        // would otherwise move the bar and hide the marker on the old timing.
        stopShowQuickAccessSlotsParentWhenSlotSelectedCoroutuine();
        if (!inventoryOpened)
            Restart(ref slotsParentCouroutine, showForAWhile(slotNumber));
    }

    /// <summary>
    /// Unlike the call by number, this one starts the routine with the menu open too; the routine
    /// then updates the highlight without moving the bar out or showing the marker.
    /// </summary>
    public void showQuickAccessSlotsParentWhenSlotSelectedByName(string name)
    {
        if (!showQuickAccessSlotsWhenChangingSlot)
            return;
        stopShowQuickAccessSlotsParentWhenSlotSelectedCoroutuine();
        for (int i = 0; i < quickAccessSlotInfoListCount; i++)
        {
            var slot = currentQuickAccessList[i];
            if (slot.slotActive && slot.inventoryInfoAssigned != null && slot.inventoryInfoAssigned.Name == name)
                Restart(ref slotsParentCouroutine, showForAWhile(i + 1));
        }
    }

    public void stopShowQuickAccessSlotsParentWhenSlotSelectedCoroutuine() => Stop(slotsParentCouroutine);

    IEnumerator<Wait> showForAWhile(int slotNumber)
    {
        // With ten slots, 0 to 10 pass, while -1 and 11 end the routine before anything is moved
        // or highlighted.
        if (slotNumber < 0 || slotNumber > quickAccessSlotInfoListCount)
        {
            debugPrint(
                "WARNING: weapon slot index not found when trying to show the top icon over the weapon selected in the weapon slots"
            );
            yield break;
        }
        bool marked = false;
        if (!inventoryOpened)
        {
            moveQuickAccessSlotsOutOfInventory();
            marked = showQuickAccessSlotSelectedIcon && quickAccessSlotSelectedIcon != null;
        }
        // Turns 0 into the last slot's number. With an empty list it stays 0, which is why the
        // lookup after the wait tests for at least 1.
        if (slotNumber == 0)
            slotNumber = quickAccessSlotInfoListCount;
        updateCurrentlySelectedSlotIcon(slotNumber, true);
        updateAllQuickAccessSlotsAmount();
        yield return Wait.Seconds(0.001f);

        var place = slotNumber >= 1 ? currentQuickAccessList[slotNumber - 1].slotSelectedIconPosition : null;
        if (quickAccessSlotSelectedIcon != null && place != null)
            quickAccessSlotSelectedIcon.Transform.Position = place.Position;
        // Shown only once it stands over its slot: shown a frame sooner, it stood wherever it was last left, and the
        // first time where it was made, in the middle of the screen.
        if (marked)
        {
            quickAccessSlotSelectedIcon!.Active = true;
            quickAccessSlotSelectedIcon.Transform.LocalScale = Vec3.One * quickAccessSlotsParentScale;
        }
        yield return Wait.Seconds(showQuickAccessSlotsParentDuration);
        if (!showQuickAccessSlotsAlways)
            moveQuickAccessSlotsToInventory();
        // Needed even after the move back, since that move is skipped for a permanent bar and
        // returns early when a reference is missing.
        quickAccessSlotSelectedIcon.Show(false);
    }

    public void moveQuickAccessSlotsOutOfInventory()
    {
        if (inventoryQuickAccessSlots == null || quickAccessSlotsParentOutOfInventory == null)
            return;
        var bar = inventoryQuickAccessSlots.Transform;
        // The parent changes first, so that the scale and position set next are relative to the
        // HUD parent.
        bar.SetParent(quickAccessSlotsParentOutOfInventory, false);
        bar.LocalScale = Vec3.One * quickAccessSlotsParentScale;
        bar.LocalPosition = Vec3.Zero;
        setQuickAccessSlotsBackgroundColorAlphaValue(quickAccessSlotsAlphaValueOutOfInventory);
    }

    public void moveQuickAccessSlotsToInventory()
    {
        if (inventoryQuickAccessSlots == null || quickAccessSlotsParentOnInventory == null)
            return;
        var bar = inventoryQuickAccessSlots.Transform;
        bar.SetParent(quickAccessSlotsParentOnInventory, false);
        bar.LocalScale = Vec3.One;
        bar.LocalPosition = Vec3.Zero;
        quickAccessSlotSelectedIcon.Show(false);
        // Undoes the HUD transparency, under the same setting that allowed it.
        setQuickAccessSlotsBackgroundColorAlphaValue(1);
    }

    public void setQuickAccessSlotsBackgroundColorAlphaValue(float alpha)
    {
        if (!setQuickAccessSlotsAlphaValueOutOfInventory)
            return;
        // Walks the bar's own slots rather than currentQuickAccessList, so the armor slots keep
        // their backgrounds while customization is active.
        foreach (var slot in quickAccessSlotInfoList)
            if (slot.backgroundImage != null)
                slot.backgroundImage.Alpha = alpha;
    }

    /// <summary>
    /// Switches the HUD parent, not the bar itself, so the bar is affected only while it hangs
    /// under that parent.
    /// </summary>
    public void setQuickAccessSlotsParentOutOfInventoryActiveState(bool state)
    {
        if (quickAccessSlotsParentOutOfInventory != null)
            quickAccessSlotsParentOutOfInventory.Object.Active = state;
    }

    public void enableOrDisableHUD(bool state)
    {
        // While paused, requests to hide are ignored as well as requests to show, so the HUD
        // parent keeps its state.
        if (!showQuickAccessSlotsPaused)
            setQuickAccessSlotsParentOutOfInventoryActiveState(state);
    }

    public void enableOrDisableQuickAccessSlotsParentOutOfInventory(bool state) => enableOrDisableHUD(state);

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventory(bool state)
    {
        if (!showQuickAccessSlotsPaused && showQuickAccessSlotsAlways)
            setQuickAccessSlotsParentOutOfInventoryActiveState(state);
    }

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromFireWeaponsMode(bool state)
    {
        // A request to show goes through regardless of this setting; a request to hide needs it
        // on. Both still have to pass the pause and always-shown tests.
        if (state || disableQuickAccessSlotsWhenChangingFromFireWeaponsMode)
            checkToEnableOrDisableQuickAccessSlotsParentOutOfInventory(state);
    }

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromMeleeWeaponsMode(bool state)
    {
        // The same rule as for firearms, with a setting of its own, so the two modes can differ.
        if (state || disableQuickAccessSlotsWhenChangingFromMeleeWeaponsMode)
            checkToEnableOrDisableQuickAccessSlotsParentOutOfInventory(state);
    }
}
