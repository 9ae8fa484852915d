/*
 * Carries a mission from being listed to being accepted and paid. setObjectiveInfoList takes the
 * current station's list and fills either the board, one slot per mission, or the character's
 * panel, one mission by index. Filling the panel or pressing a board slot sets
 * currentObjectiveInfo, which the later steps read. Both accept buttons check completion and the
 * player's level, hand the mission its player and end in ListOrStart, which either lists the
 * mission in the log or starts it. A station must be set before the forms are filled.
 */
using Tavrin.Core;
using static Tavrin.Progression.objectiveLogSystem;

namespace Tavrin.Progression;

// Filling the two forms, choosing a mission on the board, accepting it and taking its reward.
public partial class objectiveStationUISystem
{
    const string LevelWord = "Level";

    /// <summary>
    /// The list taken here is the station's own object, not a copy, so changes the station makes to
    /// it show through, and it must not be cleared or sorted from this side.
    /// </summary>
    public void setObjectiveInfoList()
    {
        currentObjectiveInfoList = currentObjectiveStationSystem.getObjectiveInfoList();
        if (useCharacterObjectivePanel)
        {
            FillCharacterForm();
            SelectCharacterPanelButton();
        }
        else
            FillBoard();
    }

    /// <summary>
    /// The character's panel answers Enter, as every other page does, with the first of its buttons that shows: accept,
    /// else the reward, else leave. Which of them shows changes as the panel is filled, so none of them can simply be
    /// selected as the panel appears.
    /// </summary>
    void SelectCharacterPanelButton()
    {
        // Nothing can be selected on a hidden panel, which is why the menu shows its form before
        // it fills it.
        if (characterObjectivePanelGameObject == null || !characterObjectivePanelGameObject.ActiveInHierarchy)
            return;
        var first = characterObjectivePanelGameObject.GetAllInChildren<Control>().Find(static c => c.IsUsable);
        if (first != null)
            first.Select();
    }

    void FillCharacterForm()
    {
        // The station owns the index, and this copy is refreshed at each filling. The range check
        // also catches an empty list: the station's setters cap the index at Count - 1, which is
        // -1 when there are no missions. On a bad index the texts and currentObjectiveInfo stay as
        // they were.
        currentCharacterObjectiveIndex = currentObjectiveStationSystem.getCurrentCharacterObjectiveIndex();
        if (currentCharacterObjectiveIndex < 0 || currentCharacterObjectiveIndex >= currentObjectiveInfoList.Count)
        {
            Log.Warning(
                "WARNING: index of the mission station is not correct, make sure the index of the current mission index on the station system is managed properly",
                this
            );
            return;
        }

        currentObjectiveInfo = currentObjectiveInfoList[currentCharacterObjectiveIndex];
        var mission = currentObjectiveInfo.mainObjectiveEventSystem;
        if (mission == null)
            return;
        // The three states of a mission decide the buttons: not yet accepted shows accept,
        // accepted but unfinished shows neither, and finished with a reward to collect shows the
        // reward button.
        characterAcceptMissionButton.Show(!mission.isObjectiveComplete() && !mission.isMissionAccepted());
        // A completed mission has nothing more to offer here once its reward is taken, or when the
        // reward comes with completion and so needs no button.
        if (mission.isObjectiveComplete() && (mission.isRewardsObtained() || mission.giveRewardOnObjectiveComplete))
        {
            chracterGetMissionRewardButton.Show(false);
            ShowNothingLeft();
            return;
        }
        chracterGetMissionRewardButton.Show(mission.isObjectiveComplete());
        SetText(characterObjectiveNameText, Translated(mission.generalObjectiveName));
        SetText(characterObjectiveDescriptionText, Translated(mission.generalObjectiveDescription));
        SetText(characterObjectiveFullDescriptionText, Translated(mission.objectiveFullDescription));
        SetText(characterObjectiveRewardsText, Translated(mission.objectiveRewards));
    }

    /// <summary>
    /// Changes the texts alone; the accept and reward buttons are left to the callers.
    /// </summary>
    void ShowNothingLeft()
    {
        SetText(characterObjectiveNameText, noMissionsAvailableText);
        SetText(characterObjectiveDescriptionText, "");
        SetText(characterObjectiveFullDescriptionText, "");
        SetText(characterObjectiveRewardsText, "");
    }

    void FillBoard()
    {
        // The slots' objects belong to this list, so they are destroyed before it is cleared;
        // otherwise each filling would leave the former entries standing on the board. An object
        // that is already gone is skipped.
        foreach (var slot in objectiveSlotInfoList)
            if (slot.objectiveSlotGameObject != null)
                slot.objectiveSlotGameObject.Destroy();
        objectiveSlotInfoList.Clear();

        foreach (var entry in currentObjectiveInfoList)
        {
            var mission = entry.mainObjectiveEventSystem;
            if (mission == null)
                continue;
            // True when the mission has a minimum level that counts, even if the player has
            // reached it. With showMissionsWithHigherLevel on, a level 5 player sees missions of
            // minimum 3 and 8, both with their level. With it off, the one of 3 is listed without
            // a level and the one of 8 is left out.
            bool aboveLevel = LevelsApply && mission.useMinPlayerLevel;
            if (aboveLevel && !showMissionsWithHigherLevel && PlayerLevel < mission.minPlayerLevel)
                continue;
            objectiveSlotInfoList.Add(BoardEntry(mission, aboveLevel && showMissionsWithHigherLevel));
        }
    }

    /// <summary>
    /// Copies the mission's texts and state as they are now, so a later change to the mission shows
    /// only after the board is filled again or the slot is updated by hand, as accepting does.
    /// </summary>
    objectiveSlotInfo BoardEntry(objectiveEventSystem mission, bool showLevel)
    {
        var slot = objectiveSlotPrefab.CopyOnto(objectiveListContent).Object;
        var icon = slot.Get<objectiveMenuIconElement>();
        SetText(icon.objectiveNameText, Translated(mission.generalObjectiveName));
        SetText(icon.objectiveLocationText, Translated(mission.objectiveLocaltion));
        // The level line is switched on only here; for other missions it stays as the template has
        // it.
        if (showLevel && icon.objectiveMinLevelText != null)
        {
            icon.objectiveMinLevelText.Object.Active = true;
            icon.objectiveMinLevelText.Value = Translated(LevelWord) + ": " + mission.minPlayerLevel;
        }

        var entry = new objectiveSlotInfo
        {
            objectiveSlotGameObject = slot,
            objectiveMenuIconElementManager = icon,
            objectiveName = mission.generalObjectiveName,
            objectiveLocation = mission.objectiveLocaltion,
            objectiveRewards = mission.objectiveRewards,
            objectiveDescription = mission.generalObjectiveDescription,
            objectiveFullDescription = mission.objectiveFullDescription,
            currentObjectiveIcon = icon.currentObjectiveIcon,
            objectiveCompletePanel = icon.objectiveCompletePanel,
            selectedObjectiveIcon = icon.selectedObjectiveIcon,
            objectiveCompleteText = icon.objectiveCompleteText,
            objectiveAcceptedText = icon.objectiveAcceptedText,
            objectiveEventManager = mission,
            slotSelectedByPlayer = true,
        };
        // Completion outranks acceptance: a completed mission hides its accepted mark even if it
        // was accepted, and asks for its reward to be collected only while that is still waiting.
        if (mission.isObjectiveComplete())
        {
            entry.objectiveCompletePanel.Show(true);
            entry.objectiveCompleteText.Show(true);
            entry.objectiveAcceptedText.Show(false);
            icon.getRewardsText.Show(!mission.isRewardsObtained());
        }
        else
        {
            entry.objectiveAcceptedText.Show(mission.isMissionAccepted());
            entry.currentObjectiveIcon.Show(mission.isMissionAccepted());
        }
        return entry;
    }

    /// <summary>
    /// A board entry was pressed: its texts are shown and the accept button says whether it can be taken. Pressing a
    /// completed mission whose reward is waiting hands the reward out.
    /// </summary>
    public void checkPressedMission(SceneObject objectiveSlot)
    {
        // The old mark goes before the new slot is looked up, so at most one entry is marked, and
        // none if the pressed object isn't on the board.
        if (currentObjectiveSlot != null)
            currentObjectiveSlot.selectedObjectiveIcon.Show(false);
        var slot = objectiveSlotInfoList.Find(entry => entry.objectiveSlotGameObject == objectiveSlot);
        if (slot == null)
        {
            SetAcceptUsable(false);
            return;
        }

        currentObjectiveSlot = slot;
        SetText(objectiveNameText, Translated(slot.objectiveName));
        SetText(objectiveDescriptionText, Translated(slot.objectiveDescription));
        SetText(objectiveFullDescriptionText, Translated(slot.objectiveFullDescription));
        SetText(objectiveRewardsText, Translated(slot.objectiveRewards));
        slot.selectedObjectiveIcon.Show(true);
        var mission = slot.objectiveEventManager;
        // Keeps currentObjectiveInfo in step with the pressed slot, matching by the mission object
        // itself, since names may repeat.
        currentObjectiveInfo = currentObjectiveInfoList.Find(entry => entry.mainObjectiveEventSystem == mission);

        if (mission.isObjectiveComplete())
        {
            // When the board opens it presses its first slot by itself with slotSelectedByPlayer
            // false, so a waiting reward isn't paid unasked. That first pass only sets the flag
            // back to true below, and the player's own press then pays. Rewards given on
            // completion are never handed out from here.
            if (slot.slotSelectedByPlayer && !mission.giveRewardOnObjectiveComplete)
            {
                // The reward's state is read before giveRewardToPlayer can change it, so the
                // notice appears only for a reward that was still waiting.
                if (!mission.isRewardsObtained())
                    showMissionCompleteMessage();
                mission.giveRewardToPlayer();
                slot.rewardObtained = true;
                slot.objectiveMenuIconElementManager.getRewardsText.Show(false);
            }
            slot.slotSelectedByPlayer = true;
            SetAcceptUsable(false);
        }
        else
            SetAcceptUsable(!mission.isObjectiveInProcess() && !mission.isMissionAccepted());
    }

    /// <summary>The board's accept button.</summary>
    public void acceptMissionFromObjectiveStationPanel()
    {
        if (currentObjectiveSlot == null)
            return;
        var mission = currentObjectiveSlot.objectiveEventManager;
        if (mission == null || mission.isObjectiveComplete())
            return;
        currentObjectiveInfo = currentObjectiveInfoList.Find(entry => entry.mainObjectiveEventSystem == mission);
        // Refusal happens before anything on the mission is touched: listeners of the event are
        // told, and the mission can be tried again at a higher level.
        if (LevelsApply && mission.useMinPlayerLevel && PlayerLevel < mission.minPlayerLevel)
        {
            eventOnMissionWithHigherLevel.Raise();
            return;
        }

        // The mission gets its player before it is listed or started, because from then on it acts
        // for that player.
        mission.setCurrentPlayer(playerControllerGameObject);
        ListOrStart(mission);
        currentObjectiveSlot.currentObjectiveIcon.Show(true);
        currentObjectiveSlot.objectiveAcceptedText.Show(true);
        SetAcceptUsable(false);
        showMissionAcceptedMessage(mission.generalObjectiveName);
    }

    /// <summary>
    /// Listing wins if either rule asks for it. With a mission in process, the new one is only
    /// listed when onlyActiveNewMissionIfNoPreviousInProcess is set, and otherwise starts. Without
    /// a log nothing counts as in process, so only the other flag can hold a mission back.
    /// </summary>
    void ListOrStart(objectiveEventSystem mission)
    {
        bool logBusy =
            mainObjectiveLogSystem != null
            && mainObjectiveLogSystem.isObjectiveInProcess()
            && onlyActiveNewMissionIfNoPreviousInProcess;
        if (logBusy || onlyAddNewMissionsToPlayerLogMenuWithoutActivateThem)
            mission.addObjectiveToPlayerLogMenu();
        else
            mission.startObjective();
    }

    public void checkStartCurrentMission()
    {
        if (currentObjectiveStationSystem != null && currentObjectiveStationSystem.useDelayToStartMission)
            Restart(ref startMissionCoroutine, StartLater(currentObjectiveStationSystem.delayToStartMission));
        else
            startCurrentMission();
    }

    /// <summary>
    /// The mission is read from currentObjectiveInfo when the wait ends, not when it begins, so
    /// that field must still hold the accepted mission by then.
    /// </summary>
    IEnumerator<Wait> StartLater(float delay)
    {
        yield return Wait.Seconds(delay);
        startCurrentMission();
    }

    public void startCurrentMission()
    {
        if (currentObjectiveInfo != null && currentObjectiveInfo.mainObjectiveEventSystem != null)
            ListOrStart(currentObjectiveInfo.mainObjectiveEventSystem);
    }

    /// <summary>The character's accept button.</summary>
    public void acceptMissionFromCharacterObjectivePanel()
    {
        // Unlike the board, which works from the pressed slot, the panel takes the mission
        // FillCharacterForm left in currentObjectiveInfo.
        var mission = currentObjectiveInfo != null ? currentObjectiveInfo.mainObjectiveEventSystem : null;
        if (mission == null || mission.isObjectiveComplete() || mission.isObjectiveInProcess())
            return;
        if (LevelsApply && mission.useMinPlayerLevel && PlayerLevel < mission.minPlayerLevel)
        {
            eventOnMissionWithHigherLevel.Raise();
            return;
        }

        mission.setCurrentPlayer(playerControllerGameObject);
        // If the station wants the start held back until the panel closes, the flag is kept here
        // and openOrCloseObjectiveStationMenu acts on it when closing. Otherwise the start is set
        // going now, with the station's delay if it has one.
        startMissionAfterPressingClosingStationActive =
            currentObjectiveStationSystem.startMissionAfterPressingClosingStation;
        if (!startMissionAfterPressingClosingStationActive)
            checkStartCurrentMission();
        showMissionAcceptedMessage(mission.generalObjectiveName);
        Restart(ref acceptMissionFromCharacterCoroutine, CloseAfterAccepting());
        characterAcceptMissionButton.Show(false);
    }

    /// <summary>
    /// Each use of a station flips it between open and closed. menuOpened is therefore checked
    /// after the wait: had the player closed the panel meanwhile, using the station again would
    /// open it.
    /// </summary>
    IEnumerator<Wait> CloseAfterAccepting()
    {
        yield return Wait.Seconds(delayToDissableCharacterPanelAfterAcceptMission);
        if (menuOpened && usingDevicesManager != null)
            usingDevicesManager.useDevice();
    }

    /// <summary>The character's reward button.</summary>
    public void getMissionRewardFromCharacterObjectivePanel()
    {
        // Completion isn't tested here; the method relies on FillCharacterForm showing the reward
        // button for completed missions only.
        var mission = currentObjectiveInfo != null ? currentObjectiveInfo.mainObjectiveEventSystem : null;
        if (mission != null && !mission.isRewardsObtained())
        {
            showMissionCompleteMessage();
            mission.giveRewardToPlayer();
        }
        // Hiding the button takes away the one that was selected, so another has to be chosen for
        // Enter to answer.
        chracterGetMissionRewardButton.Show(false);
        SelectCharacterPanelButton();
    }

    /// <summary>After a reward, the character offers its next mission if it has one left.</summary>
    public void checkIfMissionsAvailableInCharacter()
    {
        if (!useCharacterObjectivePanel || currentObjectiveInfo == null)
            return;
        // The raised index serves only the question asked of the station. If a mission is left,
        // FillCharacterForm reads the index from the station again, so the station's own index
        // decides which mission is offered.
        var mission = currentObjectiveInfo.mainObjectiveEventSystem;
        if (mission != null && mission.isObjectiveComplete() && mission.isRewardsObtained())
            currentCharacterObjectiveIndex++;
        if (currentObjectiveStationSystem.isThereMissionsAvailableOnStation(currentCharacterObjectiveIndex))
            setObjectiveInfoList();
        else
            ShowNothingLeft();
    }

    /// <summary>
    /// Labels are optional: a form without one of them is filled as far as it goes.
    /// </summary>
    static void SetText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
