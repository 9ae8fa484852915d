/*
 * Keeps two facts about each attachment option apart: attachmentActive says it is chosen,
 * currentlyActive that it is in force. setAttachmentState makes the choice within one place,
 * raises the events of its owned options and swaps the visible parts. Drawing and putting away the
 * weapon go through setAttachmentsState, which changes what is in force and leaves the choice
 * alone. pickupAttachment makes an option owned and, if setPickedAttachments is on, chooses it by
 * the same setAttachmentState. The selected index of a place counts from one, with 0 for none,
 * while the indexes passed to methods count from zero.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// Choosing an option of a place, options that work only while the weapon is drawn, and options picked up.
public partial class weaponAttachmentSystem
{
    /// <summary>Chooses the option of that name in a place, or with state false clears the place.</summary>
    /// <param name="optionIndex">The option whose sound plays, and which is looked at once more at the end.</param>
    public void setAttachmentState(bool state, int placeIndex, int optionIndex, string name)
    {
        // Both indexes count from zero and are not checked here, so the caller must pass ones that
        // lie within their lists.
        var place = attachmentInfoList[placeIndex];
        // Becomes true when an owned option bears the name, whether it is being chosen or cleared.
        bool matched = false;
        for (int k = 1; k <= place.attachmentPlaceInfoList.Count; k++)
        {
            var option = place.attachmentPlaceInfoList[k - 1];
            // An option the player does not own is left alone: no flag changes and no event is
            // raised.
            if (!option.attachmentEnabled)
                continue;

            bool chosen = state && option.Name == name;
            matched |= option.Name == name;
            // Both flags rise even for an option that waits for the draw; Activate holds back just
            // its events.
            option.attachmentActive = option.currentlyActive = chosen;
            NameThisWeapon();
            if (chosen)
            {
                Activate(option);
                // Counted from one: choosing the option at list index 2 stores 3. CyclePlace
                // relies on this to find the next one.
                place.currentAttachmentSelectedIndex = k;
            }
            else
            {
                option.deactivateEvent.Raise();
                if (option.Name == name)
                    place.currentAttachmentSelectedIndex = 0;
                option.deactivateEventHandPosition.RaiseIf(option.useEventHandPosition);
            }
            ShowPart(option.attachmentGameObject, chosen);
            if (name == "")
                place.currentAttachmentSelectedIndex = 0;
        }

        playSound(matched ? place.attachmentPlaceInfoList[optionIndex].selectAttachmentSound : removeAttachmentSound);
        // These parts stand in for the option: hidden once one is chosen, shown again when the
        // place is cleared.
        foreach (var part in place.objectToReplace)
            ShowPart(part, !(matched && state));

        NameThisWeapon();
        // With no match there is no option to look at again, so optionIndex is not used.
        if (!matched)
            return;
        // The option's events were already raised in the loop and are raised again here, so their
        // handlers must bear being called twice for one choice.
        var picked = place.attachmentPlaceInfoList[optionIndex];
        if (picked.currentlyActive)
        {
            Activate(picked);
            // Shows the part again if it is still hidden after the events, which may have switched
            // it off.
            if (picked.attachmentGameObject != null && !picked.attachmentGameObject.Active)
                ShowPart(picked.attachmentGameObject, true);
        }
        else
        {
            picked.deactivateEvent.Raise();
            picked.deactivateEventHandPosition.RaiseIf(picked.useEventHandPosition);
        }
        // Counted afresh over all places, because clearing this one says nothing about the others.
        attachmentsActiveInWeapon = attachmentInfoList.Exists(static p =>
            p.attachmentPlaceInfoList.Exists(static o => o.attachmentEnabled && o.attachmentActive)
        );
    }

    /// <summary>An option that works only while the weapon is drawn waits for the draw.</summary>
    void Activate(attachmentInfo option)
    {
        // Holds back activation alone; deactivation events are raised whether or not the weapon is
        // drawn.
        if (option.onlyEnabledWhileCarrying && !weaponSystem.carryingWeapon())
            return;
        option.activateEvent.Raise();
        option.activateEventHandPosition.RaiseIf(option.useEventHandPosition);
    }

    /// <summary>
    /// The false keeps the player's choice, so drawing puts in force what was chosen before.
    /// </summary>
    public void checkAttachmentsOnDrawWeapon() => setAttachmentsState(true, false);

    public void checkAttachmentsOnKeepWeapon() => setAttachmentsState(false, false);

    /// <summary>Puts the options that work only while drawn in force, or takes them out of it.</summary>
    public void setAttachmentsState(bool state, bool changeCurrentState)
    {
        // Set when an option in force turns out to have its own firing unit; otherwise the panel
        // is put away at the end.
        bool unitFound = false;
        foreach (var place in attachmentInfoList)
        {
            if (!place.attachmentPlaceEnabled)
                continue;
            bool applied = false;
            foreach (var option in place.attachmentPlaceInfoList)
            {
                if (!option.attachmentEnabled)
                    continue;
                if (option.onlyEnabledWhileCarrying)
                {
                    applied = true;
                    // Changes the choice itself as well, and shows or hides the part with it. Draw
                    // and keep do not take this path.
                    if (changeCurrentState)
                    {
                        option.attachmentActive = state;
                        if (option.attachmentGameObject != null)
                            option.attachmentGameObject.Active = state;
                    }
                    NameThisWeapon();
                    if (option.attachmentActive)
                    {
                        // Putting the weapon away lowers this flag while attachmentActive stays
                        // true, so the next draw finds the option still chosen and puts it in
                        // force again.
                        option.currentlyActive = state;
                        if (state)
                        {
                            option.activateEvent.Raise();
                            option.activateEventHandPosition.RaiseIf(option.useEventHandPosition);
                            if (option.attachmentGameObject != null)
                                weaponsManager.setWeaponPartLayer(option.attachmentGameObject);
                        }
                        else
                        {
                            option.deactivateEvent.Raise();
                            option.deactivateEventHandPosition.RaiseIf(option.useEventHandPosition);
                        }
                    }
                }
                // Looks at options that work undrawn as well. It comes after the change above, so
                // an option just taken out of force no longer counts.
                if (
                    option.currentlyActive
                    && option.attachmentUseHUD
                    && option.attachmentGameObject != null
                    && option.attachmentGameObject.Get<weaponSystem>() is { } extra
                )
                {
                    extra.setUsingWeaponState(true);
                    unitFound = true;
                }
            }
            if (changeCurrentState && applied)
                foreach (var part in place.objectToReplace)
                    part.Active = false;
        }
        // This method just closes the panel; checkAttachmentsHUD is the one that can also open it.
        if (!unitFound)
            weaponsManager.setAttachmentPanelState(false);
    }

    /// <summary>Shows the attachment panel while an option with its own firing unit is in force.</summary>
    public void checkAttachmentsHUD() =>
        weaponsManager.setAttachmentPanelState(
            attachmentInfoList.Exists(static place =>
                place.attachmentPlaceEnabled
                && place.attachmentPlaceInfoList.Exists(static option =>
                    option.attachmentEnabled && option.currentlyActive && option.attachmentUseHUD
                )
            )
        );

    /// <summary>
    /// Asks for the choice, not for what is in force, so an option waiting for the draw counts too.
    /// </summary>
    public bool isAttachmentAlreadyActiveOnWeapon(string name) =>
        attachmentInfoList.Exists(place =>
            place.attachmentPlaceInfoList.Exists(option => option.attachmentActive && option.Name == name)
        );

    /// <summary>Gives the player an option it did not own. False when there is none of that name to give.</summary>
    public bool pickupAttachment(string name)
    {
        for (int p = 0; p < attachmentInfoList.Count; p++)
        {
            var place = attachmentInfoList[p];
            // Looks for an option not yet owned, so a name already owned in this place is passed
            // over and the search goes on to the next place. One call gives one option at most.
            int i = place.attachmentPlaceInfoList.FindIndex(option => !option.attachmentEnabled && option.Name == name);
            if (i < 0)
                continue;

            var option = place.attachmentPlaceInfoList[i];
            option.attachmentEnabled = option.attachmentActive = true;
            // Without a button there is nothing in the editor to update.
            if (option.attachmentSlotManager != null)
            {
                option.attachmentSlotManager.slotButton.Show(true);
                option.attachmentSlotManager.attachmentSelectedIcon.Show(true);
            }
            // A place may have been closed for want of an option; owning one opens it, and its
            // panel appears if it has been built.
            if (!place.attachmentPlaceEnabled)
            {
                place.attachmentPlaceEnabled = true;
                if (place.attachmentIconManager != null)
                {
                    place.attachmentIconManager.iconRectTransform.Show(true);
                    place.attachmentIconManager.notAttachmentButton.attachmentSelectedIcon.Show(false);
                }
            }

            // Whether chosen now or on the next draw, the weapon has an attachment, and the editor may open.
            attachmentsActiveInWeapon = true;
            // Runs after the option is marked as owned, since setAttachmentState skips options
            // that are not.
            if (setPickedAttachments)
                setAttachmentState(true, p, i, name);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Goes over a copy of each list, so a change made to it during a pickup does not break the
    /// loop. With setPickedAttachments on, each pickup also chooses, so of several given in one
    /// place the last stays chosen.
    /// </summary>
    public void enableAllAttachments()
    {
        foreach (var place in attachmentInfoList)
        foreach (var option in place.attachmentPlaceInfoList.ToList())
            pickupAttachment(option.Name);
    }
}
