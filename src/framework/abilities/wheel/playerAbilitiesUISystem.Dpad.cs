/*
 * Fills the d-pad icons with abilities, turns presses on them into calls on Manager, and draws
 * cooldowns and time limits. Icons change hands through setDpadIconInfo, which also hides the
 * empty ones, and checkEventsOnAbilitiesAssignedOnDpad announces whether any icon holds an
 * ability. A press picks the ability and stores its icon in currentAbilityPressedIndex; hold and
 * release act only while that is not -1, and release sets it back. While an ability is being
 * selected, a press assigns the pointed ability to the icon instead of using it. A separate
 * currentAbilityIcon can mirror the ability used last, and has to be kept in step with the others.
 */
namespace Tavrin.Abilities;

// The d-pad: a few icons, each holding one ability to press directly, with its cooldown and time limit shown.
public partial class playerAbilitiesUISystem
{
    /// <summary>
    /// Shared gate of the press, hold and release inputs: they are dropped while the input is
    /// paused or a close combat attack is in process.
    /// </summary>
    bool DpadInputAccepted =>
        abilityListManagerEnabled && !inputPaused && !playerControllerManager.closeCombatAttackInProcess;

    bool TouchButtonsInUse => touchPlatform || pauseManager.useTouchControls;

    /// <summary>The first abilities that may be shown, in list order, go to the icons in list order.</summary>
    void AssignDpadAtStart()
    {
        // One cursor runs through the abilities for all icons and never goes back, so no ability
        // is given out twice. If only abilities 1 and 3 qualify, the first icon gets 1, the second
        // gets 3, and a third finds the cursor at the end and stays empty.
        var abilities = Manager.abilityInfoList;
        int cursor = 0;
        bool any = false;
        foreach (var icon in dpadIconInfoList)
        {
            while (cursor < abilities.Count && !Qualifies(abilities[cursor]))
                cursor++;
            // The cursor must also have a wheel slot of the same index; without one the remaining
            // icons stay empty.
            if (cursor >= abilities.Count || cursor >= abilitySlotInfoList.Count)
                break;
            setDpadIconInfo(icon, cursor++);
            any = true;
        }
        dpadDirectionsAssigned = true;
        checkEventsOnAbilitiesAssignedOnDpad(any);
        if (any)
            return;

        // With nothing assigned, setDpadIconInfo was not called and its hiding of empty icons did
        // not run, so it is done here, and the current ability is cleared.
        foreach (var icon in dpadIconInfoList)
            if (!icon.dpadIconAssigned && icon.dpadIconGameObject != null && icon.dpadIconGameObject.Active)
            {
                icon.dpadIconGameObject.Active = false;
                icon.dpadAbilityIndex = -1;
            }
        Manager.removeCurrentAbilityInfo();
    }

    static bool Qualifies(abilityInfo ability) =>
        ability.abilityEnabled && ability.abilityVisibleOnWheelSelection && ability.abilityCanBeShownOnWheelSelection;

    /// <summary>
    /// Shows the current ability on its own icon if it belongs on the wheel. That alone counts as
    /// an assigned ability, even with an empty d-pad; if there is neither, the current ability is
    /// removed.
    /// </summary>
    void CheckCurrentIconAtStart()
    {
        bool tookCurrent = false;
        if (useCurrentAbilityIcon && currentAbilityIcon != null)
        {
            int index = Manager.getCurrentAbilityIndex();
            if (index >= 0)
            {
                var ability = Manager.abilityInfoList[index];
                if (ability.abilityVisibleOnWheelSelection && ability.abilityCanBeShownOnWheelSelection)
                {
                    setDpadIconInfo(currentAbilityIcon, index);
                    RefreshInputText();
                    tookCurrent = true;
                }
            }
        }
        bool any = tookCurrent || dpadIconInfoList.Exists(static icon => icon.dpadAbilityIndex >= 0);
        checkEventsOnAbilitiesAssignedOnDpad(any);
        if (!any)
            Manager.removeCurrentAbilityInfo();
    }

    void RefreshInputText()
    {
        if (currentAbilityInputText != null && playerInput != null)
            currentAbilityInputText.Value = playerInput.getButtonKey(abilityInputName);
    }

    /// <summary>Gives an icon an ability, or with an index below 0 empties it.</summary>
    public void setDpadIconInfo(dpadIconInfo icon, int abilityIndex)
    {
        // An index of 0 or more must lie within abilityInfoList, as it is not checked here.
        // Emptying resets index, name and flags but leaves the old picture, which the next
        // assignment replaces.
        if (abilityIndex < 0)
        {
            (icon.dpadAbilityIndex, icon.iconActive, icon.abilityName, icon.dpadIconAssigned) = (-1, false, "", false);
            Show(icon.iconActiveGameObject, false);
        }
        else
        {
            var ability = Manager.abilityInfoList[abilityIndex];
            (icon.dpadAbilityIndex, icon.abilityName, icon.iconActive, icon.dpadIconAssigned) = (
                abilityIndex,
                ability.Name,
                true,
                true
            );
            if (icon.backgroundIcon != null)
                icon.backgroundIcon.Texture = ability.abilityTexture;
            if (icon.icon != null)
                icon.icon.Sprite = ability.abilitySprite;
            Show(icon.iconActiveGameObject, true);
            Show(icon.dpadIconGameObject, true);
        }

        // Goes over the whole list on each call, so emptying one of its icons hides it at once. An
        // icon outside the list, as currentAbilityIcon may be, is not hidden by this.
        foreach (var other in dpadIconInfoList)
            if (!other.dpadIconAssigned)
                Show(other.dpadIconGameObject, false);
    }

    /// <summary>Raises one of the two lists on the first call and on every change.</summary>
    public void checkEventsOnAbilitiesAssignedOnDpad(bool state)
    {
        // Calls with true, true and false raise the assigned list, nothing, and the not-assigned
        // list. Callers can therefore report the state freely after each change.
        if (dpadEventsInitialized && state == dpadEventsChecked)
            return;

        (dpadEventsInitialized, dpadEventsChecked) = (true, state);
        (state ? eventOnAbilitiesAssignedOnDpad : eventOnAbilitiesNotAssignedOnDpad).Raise();
    }

    /// <summary>
    /// Does one of two things: while selecting, it places the pointed ability on this icon;
    /// otherwise it starts using the ability the icon holds.
    /// </summary>
    public void inputUseDpadDirectionPressDown(int dpadIndex)
    {
        if (!DpadInputAccepted || Manager.abilityInputInUse || !ValidIcon(dpadIndex))
            return;

        if (selectingAbility)
        {
            if (closestSlot == null)
                return;

            // The pointed ability moves to this icon, leaving the one that held it.
            int held = getDpadIconInfoListIndexByAbilityIndex(closestSlot.abilityIndex);
            // The old holder is emptied before the new icon is filled. If both are the same icon,
            // the reverse order would leave it empty. With ability 4 on icon 0, a press on icon 2
            // empties icon 0, and whatever icon 2 held leaves the d-pad.
            if (held >= 0)
                setDpadIconInfo(dpadIconInfoList[held], -1);
            setDpadIconInfo(dpadIconInfoList[dpadIndex], closestSlot.abilityIndex);
            ShowDpadMarks();
            checkEventsOnAbilitiesAssignedOnDpad(true);
            return;
        }

        var icon = dpadIconInfoList[dpadIndex];
        // One press at a time: a second direction is ignored until the first is released or reset.
        if (currentAbilityPressedIndex != -1 || !icon.iconActive)
            return;

        currentAbilityPressedIndex = dpadIndex;
        // The ability has to be current before the press, because the press, hold and release
        // calls on Manager take no ability and act on the current one.
        Manager.setCurrentAbilityByName(icon.abilityName);
        Manager.pressDownUseCurrentAbility();
        if (useCurrentAbilityIcon && currentAbilityIcon != null)
        {
            setDpadIconInfo(currentAbilityIcon, icon.dpadAbilityIndex);
            RefreshInputText();
            checkEventsOnAbilitiesAssignedOnDpad(true);
        }
    }

    public void inputUseDpadDirectionPressHold()
    {
        if (DpadInputAccepted && !Manager.abilityInputInUse && !selectingAbility && currentAbilityPressedIndex != -1)
            Manager.pressHoldUseCurrentAbility();
    }

    /// <summary>
    /// Ends the press and frees the d-pad for the next one. A release that the guard turns away
    /// leaves the press recorded.
    /// </summary>
    public void inputUseDpadDirectionPressUp()
    {
        if (!DpadInputAccepted || Manager.abilityInputInUse || selectingAbility || currentAbilityPressedIndex == -1)
            return;

        Manager.pressUpUseCurrentAbility();
        currentAbilityPressedIndex = -1;
    }

    /// <summary>
    /// Touch buttons go through the same press path, but only when touch controls are in use. The
    /// hold flag is raised whether or not the press started an ability.
    /// </summary>
    public void inputTouchPressDown(int dpadIndex)
    {
        if (!DpadInputAccepted || Manager.abilityInputInUse || !TouchButtonsInUse)
            return;

        inputUseDpadDirectionPressDown(dpadIndex);
        touchPressHoldActive = true;
    }

    public void inputTouchPressUp()
    {
        if (!DpadInputAccepted || Manager.abilityInputInUse || !TouchButtonsInUse)
            return;

        touchPressHoldActive = false;
        inputUseDpadDirectionPressUp();
    }

    /// <summary>An index outside the icons is a mistake of the scene's, and is ignored.</summary>
    bool ValidIcon(int dpadIndex) => dpadIndex >= 0 && dpadIndex < dpadIconInfoList.Count;

    /// <summary>
    /// Ends a recorded press without a release when the pressed icon holds the named ability. A
    /// press on another ability stays as it is.
    /// </summary>
    public void resetCurrentAbilityPressedIndexByName(string abilityName)
    {
        if (
            abilityListManagerEnabled
            && currentAbilityPressedIndex != -1
            && currentAbilityPressedIndex < dpadIconInfoList.Count
            && dpadIconInfoList[currentAbilityPressedIndex].abilityName == abilityName
        )
            currentAbilityPressedIndex = -1;
    }

    /// <summary>Keeps the d-pad in step after the wheel editor added an ability to the wheel or took one off.</summary>
    public void checkIfAssignActivatedAbilitiesToFreeDpadSlots(
        string currentAbilityName,
        int abilityIndexToCheck,
        bool addingAbilityToWheel
    )
    {
        // Only a real change touches the d-pad: removing an ability that an icon holds, or adding
        // one that no icon holds. When no icon is free, the added ability is simply left off the
        // d-pad.
        int holder = getDpadIconInfoListIndexByAbilityIndex(abilityIndexToCheck);
        bool wasOnDpad = holder >= 0;
        if (wasOnDpad && !addingAbilityToWheel)
            setDpadIconInfo(dpadIconInfoList[holder], -1);
        else if (!wasOnDpad && addingAbilityToWheel)
        {
            int free = dpadIconInfoList.FindIndex(static icon => icon.dpadAbilityIndex == -1);
            if (free >= 0)
                setDpadIconInfo(dpadIconInfoList[free], abilityIndexToCheck);
        }

        // Counted after the change above, so taking off the last ability reports an empty d-pad,
        // clears the current ability and empties its icon.
        bool any = dpadIconInfoList.Exists(static icon => icon.dpadAbilityIndex >= 0);
        checkEventsOnAbilitiesAssignedOnDpad(any);
        if (!any)
        {
            if (currentAbilityIcon != null)
                setDpadIconInfo(currentAbilityIcon, -1);
            Manager.removeCurrentAbilityInfo();
            return;
        }
        if (currentAbilityIcon == null)
            return;

        if (addingAbilityToWheel && !wasOnDpad)
        {
            // An added ability fills the current icon only when that is empty, and becomes the
            // current ability only when there is none, so a choice already made is kept.
            if (currentAbilityIcon.dpadAbilityIndex == -1)
            {
                setDpadIconInfo(currentAbilityIcon, abilityIndexToCheck);
                if (Manager.currentAbilityInfo == null)
                    Manager.setCurrentAbilityByName(currentAbilityName);
            }
        }
        else if (!addingAbilityToWheel && wasOnDpad && currentAbilityIcon.abilityName == currentAbilityName)
        {
            // The ability taken off was the one shown as current, so the first remaining one steps
            // in. One exists, because an empty d-pad has returned above. With 0 and 2 assigned and
            // 0 taken off, the current icon changes to 2.
            var first = dpadIconInfoList.Find(static icon => icon.dpadAbilityIndex >= 0);
            setDpadIconInfo(currentAbilityIcon, first.dpadAbilityIndex);
            if (Manager.currentAbilityInfo != null && Manager.currentAbilityInfo.Name == currentAbilityName)
                Manager.setCurrentAbilityByName(first.abilityName);
        }
    }

    public void activateAbilityCoolDown(string abilityName)
    {
        foreach (var icon in IconsHolding(abilityName))
        {
            Show(icon.limitTextGameObject, false);
            Restart(ref icon.coolDownCoroutine, CoolDownFill(icon));
        }
    }

    public void activateAbilityLimit(string abilityName)
    {
        // Each icon runs its own countdown, so the d-pad icon and the current-ability icon show
        // the same limit independently.
        foreach (var icon in IconsHolding(abilityName))
        {
            stopActivateAbilityLimit(icon);
            Restart(ref icon.limitCoroutine, LimitCountdown(icon));
        }
    }

    public void stopActivateAbilityLimit(dpadIconInfo icon)
    {
        if (icon == null)
            return;
        Stop(icon.limitCoroutine);
        // A stopped countdown does not reach its last step, which hides the text, so it is hidden
        // here.
        Show(icon.limitTextGameObject, false);
    }

    /// <summary>The first icon of that ability, and the current-ability icon when it holds it too.</summary>
    IEnumerable<dpadIconInfo> IconsHolding(string abilityName)
    {
        int first = getDpadIconInfoListIndexByAbilityName(abilityName);
        if (first >= 0)
            yield return dpadIconInfoList[first];
        if (useCurrentAbilityIcon && currentAbilityIcon != null && currentAbilityIcon.abilityName == abilityName)
            yield return currentAbilityIcon;
    }

    /// <summary>
    /// Gives 0 for an icon without a valid ability, which makes the timing loops end before their
    /// first pass.
    /// </summary>
    float DurationOf(dpadIconInfo icon, bool coolDown)
    {
        var abilities = Manager.abilityInfoList;
        if (icon.dpadAbilityIndex < 0 || icon.dpadAbilityIndex >= abilities.Count)
            return 0;
        var ability = abilities[icon.dpadAbilityIndex];
        return coolDown ? ability.coolDownDuration : ability.timeLimit;
    }

    IEnumerator<Wait> CoolDownFill(dpadIconInfo icon)
    {
        float duration = DurationOf(icon, coolDown: true);
        if (icon.icon != null)
            icon.icon.FillAmount = 0;
        float timer = 0;
        // The fill grows from 0 with the share of time passed: 1 second into a cooldown of 4 gives
        // 0.25. The loop runs only for a duration above 0, so the division is sound. Time.Delta is
        // 0 while time stands still, so the cooldown waits out a pause.
        while (timer < duration)
        {
            timer += Time.Delta;
            if (icon.icon != null)
                icon.icon.FillAmount = timer / duration;
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> LimitCountdown(dpadIconInfo icon)
    {
        float duration = DurationOf(icon, coolDown: false);
        Show(icon.limitTextGameObject, true);
        float timer = 0;
        while (timer < duration)
        {
            timer += Time.Delta;
            if (icon.limitText != null)
                icon.limitText.Value = (duration - timer).ToText("##.0");
            // Leaves before the wait, so the text is hidden in the frame the limit runs out and
            // not one frame later.
            if (timer >= duration)
                break;
            yield return Wait.Frame;
        }
        Show(icon.limitTextGameObject, false);
    }

    public void updateEnergySlider()
    {
        // Copies the main slider, with the maximum assigned before the value, so that a value
        // above the old maximum already finds the new one in place.
        if (useDpadPanel && abilitiesEnergySlider != null && mainEnerySlider != null)
            (abilitiesEnergySlider.MaxValue, abilitiesEnergySlider.Value) = (
                mainEnerySlider.MaxValue,
                mainEnerySlider.Value
            );
    }
}
