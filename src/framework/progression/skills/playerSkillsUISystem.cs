/*
 * Turns presses on tabs and slots into a selection, and a confirmed selection into a purchase. A
 * tab press selects the tab's first slot; a slot press fills in the details and may show the
 * confirmation; confirming asks the skill tree to buy, deducts the price, unlocks dependent slots
 * and redraws. The skill state lives in the tree and is read through each slot's two indices,
 * which must be assigned before the menu opens. The current tab, slot and skill fields carry the
 * selection between these calls, and previousSkillUIInfo detects a second press.
 */
using System.Globalization;

namespace Tavrin.Progression;

/// <summary>
/// The skills menu: a tab per category of the skill tree, a slot per skill showing whether it is locked, unlocked or
/// bought and how many of its levels, the chosen skill's details, and a confirmation that buys it with skill points.
/// Buying a skill can unlock other slots of its tab.
/// </summary>
public partial class playerSkillsUISystem : Component
{
    public List<skillUICategoryInfo> skillUICategoryInfoList = [];
    public bool skillsMenuOpened;
    public bool showLockedSkillName = true;
    public string lockedSkillNameToShow = "???";
    public bool showLockedSkillDescription = true;
    public string lockedSkillDescriptionToShow = "???";

    /// <summary>The confirmation appears only on the second press of the same slot.</summary>
    public bool useDoublePressToShowIncreaseSkillButtonEnabled = true;
    public SceneObject skillsMenuPanel;
    public Text currentSkillCategoryNameText;
    public Text currentSkillNameText;
    public Text currentSkillDescriptionText;
    public Text currentSkillLevelDescriptionText;
    public Text currentSkillPointsText;
    public Text requiredSkillPointsText;
    public RectTransform confirmUseSkillPointsPanel;
    public Scrollbar categoryScrollBar;
    public RectTransform categoryListContent;
    public ScrollView categoryScrollRect;
    public EventList eventOnSkillMenuOpened = new();
    public EventList eventOnSkillMenuClosed = new();
    public EventList eventOnSkillPointsUsed = new();
    public EventList eventOnNotEnoughSkillPoints = new();
    /// <summary>
    /// Must be set before a purchase is confirmed; the details display alone accepts null and shows
    /// no points.
    /// </summary>
    public playerExperienceSystem playerExperienceManager;
    public playerSkillsSystem playerSkillsManager;

    /// <summary>
    /// Set by a tab press and again by a slot press. Unlocking looks for slots by name and index
    /// within this tab.
    /// </summary>
    public skillUICategoryInfo currentSkillUICategoryInfo;
    public skillUIInfo currentSkillUIInfo;
    /// <summary>
    /// The slot pressed last, used to recognise a second press. Opening, closing and changing tab
    /// clear it.
    /// </summary>
    public skillUIInfo previousSkillUIInfo;
    public skillSlotPanelInfo currentSkillSlotPanelInfo;
    public playerSkillsSystem.skillInfo currentSkillInfo;
    public string skillSlotsName = "Skill Slot ";
    public bool showDebugPrint;

    Routine scrollBarReset;
    Routine scrollContentReset;

    public class skillUICategoryInfo
    {
        /// <summary>The name of the skill category it shows.</summary>
        public string Name = "";
        public SceneObject categorySlot;
        public SceneObject categorySkillPanel;
        public List<skillUIInfo> skillUIInfoList = [];
    }

    public class skillUIInfo
    {
        /// <summary>The name of the skill it shows.</summary>
        public string Name = "";
        public skillSlotPanel mainSkillSlotPanel;
        /// <summary>
        /// Position of the skill's category in the tree, which with skillIndex leads to the skill.
        /// Both start at 0, which is a valid position, so a slot whose indices were not assigned
        /// shows the first skill without complaint.
        /// </summary>
        public int categorySkillIndex;
        public int skillIndex;
        public bool unlockOtherSkillSlots;
        /// <summary>
        /// Holds the unlocking back until the purchase that completes the skill, in addition to any
        /// minimum level.
        /// </summary>
        public bool unlockWhenCurrentSlotIsComplete;
        public bool useMinSkillLevelToUnlock;
        /// <summary>
        /// Compared with currentSkillLevel after the purchase. That index stops at the number of
        /// levels minus one, so with three levels the highest minimum that can be met is 2.
        /// </summary>
        public int minSkillLevelToUnlock;
        /// <summary>
        /// Names of slots in the same tab; a name found only in another tab unlocks nothing.
        /// </summary>
        public List<string> skillNameListToUnlock = [];

        /// <summary>
        /// Null when the slot has no panel, so the slot can still be linked to a skill without
        /// being drawn.
        /// </summary>
        internal skillSlotPanelInfo Slot => mainSkillSlotPanel?.mainSkillSlotPanelInfo;
    }

    /// <summary>
    /// Reads the tree afresh on each call. An index of -1, left by a name that was not found,
    /// throws here.
    /// </summary>
    playerSkillsSystem.skillInfo SkillOf(skillUIInfo slot) =>
        playerSkillsManager.getSkillInfoByIndex(slot.categorySkillIndex, slot.skillIndex);

    public void openOrCloseSkillsMenu(bool state)
    {
        skillsMenuOpened = state;
        previousSkillUIInfo = null;
        if (state)
        {
            SetActive(skillsMenuPanel, true);
            // Skills may have changed while the menu was closed, through saved values or by-name
            // calls, so slots are redrawn before one is selected.
            updateSkillSlots();
            if (skillUICategoryInfoList.Count > 0 && skillUICategoryInfoList[0].categorySlot is { } firstTab)
                checkSkillCategoryPressed(firstTab);
            eventOnSkillMenuOpened.Raise();
            resetScroll(categoryScrollBar);
            resetScrollRectTransfrom(categoryListContent, categoryScrollRect);
        }
        else
        {
            SetActive(skillsMenuPanel, false);
            HideConfirmation();
            eventOnSkillMenuClosed.Raise();
        }
    }

    public void checkSkillCategoryPressed(SceneObject categorySlot)
    {
        // Forgets the last slot, so that returning to a tab does not make the automatic press
        // below count as a second one.
        previousSkillUIInfo = null;
        skillUICategoryInfo pressed = null;
        foreach (var tab in skillUICategoryInfoList)
        {
            bool isPressed = tab.categorySlot == categorySlot;
            // The loop runs to the end because the panels of the other tabs must be hidden; the
            // first matching tab is the one selected.
            if (isPressed)
                pressed ??= tab;
            SetActive(tab.categorySkillPanel, isPressed);
        }
        // An unknown tab object leaves every panel hidden and the selection as it was.
        if (pressed == null)
            return;

        // The pressed icon has to be cleared here: previousSkillUIInfo is already null, so
        // checkSkillPressed could not find the old slot.
        SetActive(currentSkillSlotPanelInfo?.slotPressedIcon, false);
        currentSkillUICategoryInfo = pressed;
        // Pressing the first slot also records it as the previous one, so the player's own first
        // press on it counts as the second and can bring up the confirmation.
        if (pressed.skillUIInfoList.Count > 0 && pressed.skillUIInfoList[0].Slot?.skillSlot is { } first)
            checkSkillPressed(first);
        // With double press turned off, the automatic press above may have shown the confirmation;
        // the player has not asked for it yet.
        HideConfirmation();
    }

    public void checkSkillPressed(SceneObject skillSlot)
    {
        skillUIInfo pressed = null;
        // Searches every tab, since the caller passes only the slot object, and makes the owning
        // tab current so that later unlocking works on the right list.
        foreach (var tab in skillUICategoryInfoList)
        {
            pressed = tab.skillUIInfoList.Find(slot => slot.Slot?.skillSlot == skillSlot);
            if (pressed != null)
            {
                currentSkillUICategoryInfo = tab;
                break;
            }
        }
        if (pressed == null)
            return;

        if (showDebugPrint)
            Log.Info("Skill slot pressed " + pressed.Name, this);
        HideConfirmation();
        // The old icon goes off before the new one comes on; in the other order, pressing the same
        // slot twice would leave it without its icon.
        SetActive(previousSkillUIInfo?.Slot?.slotPressedIcon, false);
        currentSkillUIInfo = pressed;
        currentSkillSlotPanelInfo = pressed.Slot;
        currentSkillInfo = SkillOf(pressed);
        updateCurrentSkillInfo();

        // The previous slot is kept on a repeat press, so after cancelling, one more press on the
        // same slot shows the confirmation again.
        bool secondPress = pressed == previousSkillUIInfo;
        if (!secondPress)
            previousSkillUIInfo = pressed;
        SetActive(currentSkillSlotPanelInfo.slotPressedIcon, true);

        // Locked and complete skills show their details but get no confirmation, whichever press
        // it is.
        if (
            currentSkillInfo.skillUnlocked
            && !currentSkillInfo.skillComplete
            && (secondPress || !useDoublePressToShowIncreaseSkillButtonEnabled)
        )
            ShowConfirmationBeside(currentSkillSlotPanelInfo);
    }

    void ShowConfirmationBeside(skillSlotPanelInfo slot)
    {
        if (confirmUseSkillPointsPanel == null)
            return;
        confirmUseSkillPointsPanel.Object.Active = true;
        // Without a position marker on the slot, the panel appears wherever it was last placed.
        if (slot.confirmUseSkillPointsPanelPosition != null)
            confirmUseSkillPointsPanel.Position = slot.confirmUseSkillPointsPanelPosition.Position;
    }

    public void cancelUseSkillPointsOnCurrentSkillSlot() => HideConfirmation();

    void HideConfirmation()
    {
        if (confirmUseSkillPointsPanel != null)
            confirmUseSkillPointsPanel.Object.Active = false;
    }

    /// <summary>
    /// Buys the selected slot's skill, or its next level, with the points the player has now. The
    /// lock is not tested again here; checkSkillPressed tests it before showing the confirmation.
    /// </summary>
    public void confirmUseSkillPointsOnCurrentSkillSlot()
    {
        if (currentSkillUIInfo == null)
            return;

        var slot = currentSkillUIInfo;
        int cost = playerSkillsManager.useSkillPoints(
            slot.categorySkillIndex,
            slot.skillIndex,
            playerExperienceManager.getSkillPointsAmount(),
            false
        );
        if (cost < 1)
            eventOnNotEnoughSkillPoints.Raise();
        else
        {
            // The tree only compares the price with the amount passed in; the points are actually
            // taken here.
            playerExperienceManager.useSkillPoints(cost);
            var skill = currentSkillInfo = SkillOf(slot);
            if (slot.Slot is { } panel)
            {
                SetActive(panel.slotActive, true);
                SetActive(panel.slotUnlocked, false);
                // The first purchase of a skill with three levels makes the counter appear at 0/3,
                // since it buys the skill and no level.
                if (skill.useSkillLevel && skill.skillActive)
                    ShowCounter(panel, skill);
            }

            // The optional conditions add up: completion if asked for, and the minimum level if
            // the skill has levels. With a minimum of 2, a skill with three levels unlocks others
            // on its third purchase, when its index moves from 1 to 2.
            if (
                slot.unlockOtherSkillSlots
                && (!slot.unlockWhenCurrentSlotIsComplete || skill.skillComplete)
                && (
                    !skill.useSkillLevel
                    || !slot.useMinSkillLevelToUnlock
                    || skill.currentSkillLevel >= slot.minSkillLevelToUnlock
                )
            )
            {
                var slots = currentSkillUICategoryInfo.skillUIInfoList;
                for (int i = 0; i < slots.Count; i++)
                    if (slot.skillNameListToUnlock.Contains(slots[i].Name))
                        unlockSkillSlot(i);
            }

            // Runs after the deduction and the level change, so the text shows the remaining
            // points and the price of the next purchase.
            updateCurrentSkillInfo();
            eventOnSkillPointsUsed.Raise();
        }
        // Closes the panel on success and refusal alike; buying again takes a new press on the
        // slot.
        HideConfirmation();
    }

    /// <summary>Levels bought out of levels: a complete skill counts the level it rests on as bought.</summary>
    static void ShowCounter(skillSlotPanelInfo panel, playerSkillsSystem.skillInfo skill)
    {
        if (panel.slotSkillAmountText == null)
            return;
        panel.slotSkillAmountText.Object.Active = true;
        // With three levels, index 2 reads 2/3 while the last level is still for sale and 3/3 once
        // the skill is complete, though the index is the same.
        int done = skill.skillComplete ? skill.currentSkillLevel + 1 : skill.currentSkillLevel;
        panel.slotSkillAmountText.Value = done + "/" + skill.skillLevelInfoList.Count;
    }

    /// <summary>
    /// Redraws unlocked slots from the tree. Locked ones are skipped and keep the icons they were
    /// laid out with. Indices must be valid even for slots without a panel, as the skill is read
    /// first.
    /// </summary>
    public void updateSkillSlots()
    {
        foreach (var tab in skillUICategoryInfoList)
        foreach (var slot in tab.skillUIInfoList)
        {
            var skill = SkillOf(slot);
            if (!skill.skillUnlocked || slot.Slot is not { } panel)
                continue;
            SetActive(panel.slotLocked, false);
            SetActive(panel.slotActive, skill.skillActive);
            SetActive(panel.slotUnlocked, !skill.skillActive);
            if (skill.useSkillLevel)
                ShowCounter(panel, skill);
        }
    }

    public void updateCurrentSkillInfo()
    {
        if (currentSkillUIInfo == null || currentSkillUICategoryInfo == null)
            return;

        var skill = currentSkillInfo = SkillOf(currentSkillUIInfo);
        int level = skill.currentSkillLevel;
        // False for an empty level list too, which protects the indexing further down.
        bool hasLevel = skill.useSkillLevel && skill.HasLevel(level);

        SetText(currentSkillCategoryNameText, Localized(currentSkillUICategoryInfo.Name));
        // The condition covers both tests: the real name shows if locked names are allowed or the
        // skill is unlocked, and the placeholder only if neither holds.
        SetText(
            currentSkillNameText,
            showLockedSkillName || skill.skillUnlocked ? Localized(skill.Name) : Localized(lockedSkillNameToShow)
        );

        bool showDescription = showLockedSkillDescription || skill.skillUnlocked;
        SetText(
            currentSkillDescriptionText,
            showDescription ? Localized(skill.skillDescription) : Localized(lockedSkillDescriptionToShow)
        );
        if (showDescription)
        {
            if (!skill.useSkillLevel)
                SetText(currentSkillLevelDescriptionText, "");
            else if (hasLevel)
                SetText(
                    currentSkillLevelDescriptionText,
                    Localized(skill.skillLevelInfoList[level].skillLevelDescription)
                );
        }
        else
            SetText(
                currentSkillLevelDescriptionText,
                hasLevel && skill.skillLevelInfoList[level].skillLevelDescription != ""
                    ? Localized(lockedSkillDescriptionToShow)
                    : ""
            );

        SetText(
            currentSkillPointsText,
            playerExperienceManager != null
                ? playerExperienceManager.getSkillPointsAmount().ToString(CultureInfo.InvariantCulture)
                : ""
        );

        // Until the skill is bought its own price is what a purchase charges; the levels' prices follow.
        if (skill.skillComplete)
            SetText(requiredSkillPointsText, "");
        else if (!skill.useSkillLevel || !skill.skillActive)
            SetText(requiredSkillPointsText, skill.neededSkillPoints.ToString(CultureInfo.InvariantCulture));
        else if (hasLevel)
            SetText(
                requiredSkillPointsText,
                skill.skillLevelInfoList[level].neededSkillPoints.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>
    /// Uses the text itself as the lookup key while checkLanguageActiveValue is on, and returns it
    /// unchanged otherwise.
    /// </summary>
    static string Localized(string text) =>
        gameLanguageSelector.checkLanguageActiveValue ? skillsLocalizationManager.GetLocalizedValue(text) : text;

    /// <summary>
    /// The index counts within the current tab, so a tab must be selected first. The tree is
    /// unlocked even when the slot has no panel to redraw.
    /// </summary>
    public void unlockSkillSlot(int skillSlotIndex)
    {
        var slot = currentSkillUICategoryInfo.skillUIInfoList[skillSlotIndex];
        if (slot.Slot is { } panel)
        {
            SetActive(panel.slotLocked, false);
            SetActive(panel.slotUnlocked, true);
        }
        playerSkillsManager.unlockSkillSlotByName(slot.Name);
    }

    public void resetScroll(Scrollbar scrollBar)
    {
        if (scrollBar != null)
            Restart(ref scrollBarReset, ResettingBar(scrollBar));
    }

    /// <summary>
    /// Waits for the end of two frames before setting the bar, so the value is applied after the
    /// menu opened in this frame has been through its updates.
    /// </summary>
    static IEnumerator<Wait> ResettingBar(Scrollbar scrollBar)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        scrollBar.Value = 1;
    }

    public void resetScrollRectTransfrom(RectTransform content, ScrollView scrollView)
    {
        if (content != null && scrollView != null)
            Restart(ref scrollContentReset, ResettingList(content, scrollView));
    }

    /// <summary>
    /// The layout is rebuilt first and the position set two frame ends later, so the position
    /// applies to the list at its new size.
    /// </summary>
    static IEnumerator<Wait> ResettingList(RectTransform content, ScrollView scrollView)
    {
        Ui.RebuildLayout(content);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        scrollView.VerticalPosition = 1;
    }

    /// <summary>
    /// Ignores null, so icons and panels can be left unassigned without a check at each call.
    /// </summary>
    static void SetActive(SceneObject item, bool state)
    {
        if (item != null)
            item.Active = state;
    }

    /// <summary>
    /// Ignores a missing text field, so a menu may leave out any of the details.
    /// </summary>
    static void SetText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
