/*
 * Copies the slots of the mission log into records for a save, and turns records back into log
 * entries or running missions. getPersistanceList does the first half, slot by slot.
 * loadInfoOnMainComponent does the second: it resets the log, then passes a record to Resume when
 * the scene's mission manager finds its mission, and to List when it does not. Both halves work on
 * mainObjectiveLogSystem, so getMainManager has to have found it beforehand, which FindActive and
 * initializeValues see to.
 */
using Tavrin.Progression;
using objectiveSlotInfo = Tavrin.Progression.objectiveLogSystem.objectiveSlotInfo;

namespace Tavrin.Saving;

/// <summary>
/// The saver of a player's mission log. A mission of this scene is started again or marked complete as it was; one of
/// another scene comes back as a plain entry of the log, from its texts and flags.
/// </summary>
public class saveMissionsInfo
    : ListSaver<persistancePlayerMissionsListBySaveSlotInfo, persistancePlayerMissionInfo, persistanceMissionInfo>
{
    /// <summary>
    /// Set by getMainManager when null; one that is already assigned is kept.
    /// </summary>
    public objectiveLogSystem mainObjectiveLogSystem;
    /// <summary>
    /// Holds the debug flag of the load, because loadInfoOnMainComponent takes no parameters;
    /// Resume reads it there.
    /// </summary>
    public bool showCurrentDebugInfo;

    protected override string Kind => "missions";

    /// <summary>
    /// The lookup comes before the test, so a log that appeared since the last call is picked up. A
    /// scene without a log gives false, as does a log whose objectiveMenuActive is off.
    /// </summary>
    protected override bool FindActive()
    {
        getMainManager();
        return mainObjectiveLogSystem is { objectiveMenuActive: true };
    }

    /// <summary>
    /// Reads the log without a null test, so it may be asked only once FindActive has returned
    /// true.
    /// </summary>
    protected override bool SavesToFile => mainObjectiveLogSystem.saveCurrentPlayerMissionsToSaveFile;

    protected override List<persistanceMissionInfo> RecordsOf(persistancePlayerMissionInfo player) =>
        player.missionsList;

    protected override bool BuildTells => true;

    protected override Action<persistanceMissionInfo> TellRecord => showDetailedDebugInfo;

    protected override string[] LoadedLines(int saveNumberToLoad) => [.. base.LoadedLines(saveNumberToLoad), "\n\n"];

    /// <summary>
    /// Has to run before loadInfoOnMainComponent for the flag to count in the same load.
    /// </summary>
    protected override void Loaded(bool showDebugInfo) => showCurrentDebugInfo = showDebugInfo;

    /// <summary>
    /// Builds one record for each slot, in the order of the log, and needs the log to be present.
    /// Nothing is filtered here: finished, running and untouched missions are stored alike.
    /// </summary>
    public override persistancePlayerMissionInfo getPersistanceList(int playerID, bool showDebugInfo)
    {
        var player = new persistancePlayerMissionInfo { playerID = playerID };
        foreach (var slot in mainObjectiveLogSystem.objectiveSlotInfoList)
        {
            // The sub-objective states go into a new list, so later progress in the log does not
            // change a record already taken.
            var record = new persistanceMissionInfo
            {
                missionScene = slot.missionScene,
                missionID = slot.missionID,
                disableObjectivePanelOnMissionComplete = slot.disableObjectivePanelOnMissionComplete,
                addObjectiveToPlayerLogSystem = slot.addObjectiveToPlayerLogSystem,
                missionComplete = slot.missionComplete,
                missionInProcess = slot.missionInProcess,
                rewardObtained = slot.rewardObtained,
                missionAccepted = slot.missionAccepted,
                objectiveName = slot.objectiveName,
                objectiveDescription = slot.objectiveDescription,
                objectiveFullDescription = slot.objectiveFullDescription,
                objectiveLocation = slot.objectiveLocation,
                objectiveRewards = slot.objectiveRewards,
                subObjectiveCompleteList = [.. slot.subObjectiveCompleteList],
            };
            if (showDebugInfo)
                debugMissionInfo(record);
            player.missionsList.Add(record);
        }
        return player;
    }

    public override void loadInfoOnMainComponent()
    {
        var log = mainObjectiveLogSystem;
        // The reset comes before the loop, since done later it could undo what the records have
        // put into the log.
        log.initializeMissionValues();
        foreach (var record in persistanceInfoList)
        {
            // A scene number has to be an index into the build order. With five scenes, 0 to 4
            // pass, while -1 or 5 drops the record and the loop goes on with the next one.
            if (
                !StoredValue.Keeps(
                    record.missionScene,
                    0,
                    Scenes.BuildOrder.Count - 1,
                    $"level of the mission \"{record.objectiveName}\"",
                    "the mission is left out of the log"
                )
            )
                continue;
            // With no mission manager in the scene every mission is taken to live elsewhere.
            var mission =
                log.mainObjectiveManager != null
                    ? log.mainObjectiveManager.getObjectiveEventSystem(record.missionID, record.missionScene)
                    : null;
            // Null means either that there is no manager or that the manager does not know this ID
            // and scene; both end as a plain entry.
            if (mission != null)
                Resume(mission, record);
            else
                List(record);
            log.updateUIElements();
        }
    }

    /// <summary>
    /// Brings a mission of this scene back to its stored state. The player is set first, before the
    /// mission is started, listed or completed.
    /// </summary>
    void Resume(objectiveEventSystem mission, persistanceMissionInfo record)
    {
        if (showCurrentDebugInfo)
            debugMissionInfo(record);
        mission.setCurrentPlayer(mainObjectiveLogSystem.playerControllerGameObject);
        // Sub-objective states return for a mission in process, or for one that asks for it by its
        // own flag. An empty stored list leaves the mission's states as they are, and the number
        // of objectives is initialized only after the states are in place.
        if (record.missionInProcess || mission.updateSubobjectivesCompleteOnLoadGame)
        {
            if (record.subObjectiveCompleteList.Count > 0)
                mission.setSubObjectiveCompleteListState(record.subObjectiveCompleteList);
            mission.initializeNumberOfObjectives();
        }

        // Completion outranks progress: a record with both flags set is listed and marked
        // complete, not started. One in process but not complete is started. One with neither flag
        // is started only if the mission has resumeMissionOnLoadGameIfNotComplete, and otherwise
        // just listed.
        if (record.missionComplete || !(mission.resumeMissionOnLoadGameIfNotComplete || record.missionInProcess))
        {
            mission.addObjectiveToPlayerLogMenu();
            if (record.missionComplete)
                mission.setObjectiveAsCompleteOnLoad(record.rewardObtained);
        }
        else
            mission.startObjective();
    }

    /// <summary>A mission of another scene: an entry of the log without a mission behind it.</summary>
    void List(persistanceMissionInfo record)
    {
        var log = mainObjectiveLogSystem;
        log.addObjective(
            record.objectiveName,
            record.objectiveDescription,
            record.objectiveFullDescription,
            record.objectiveLocation,
            record.objectiveRewards,
            null,
            record.addObjectiveToPlayerLogSystem
        );
        // The entry just added is taken to be the last one, so this depends on addObjective
        // appending: with three entries after the call, index 2 is filled in. An empty list gives
        // -1 and there is nothing to fill.
        int index = log.objectiveSlotInfoList.Count - 1;
        if (index < 0)
            return;

        // addObjective takes neither scene nor ID, so they are written here. getPersistanceList
        // reads them from the slot, and without them the next save would lose track of which
        // mission this is.
        objectiveSlotInfo slot = log.objectiveSlotInfoList[index];
        (slot.missionScene, slot.missionID) = (record.missionScene, record.missionID);
        slot.disableObjectivePanelOnMissionComplete = record.disableObjectivePanelOnMissionComplete;
        slot.addObjectiveToPlayerLogSystem = record.addObjectiveToPlayerLogSystem;
        (slot.missionComplete, slot.missionInProcess) = (record.missionComplete, record.missionInProcess);
        (slot.rewardObtained, slot.missionAccepted) = (record.rewardObtained, record.missionAccepted);
        // A complete mission gets only the completion update; stored sub-objective states are
        // shown just for an unfinished one that has any.
        if (record.missionComplete)
            log.updateObjectiveCompleteSlotInfo(index);
        else if (record.subObjectiveCompleteList.Count > 0)
            log.updateSubObjectiveCompleteListSlotInfo(index, record.subObjectiveCompleteList);
    }

    /// <summary>
    /// Also the whole of loadGame. Without a log in the scene it does nothing.
    /// </summary>
    public override void initializeValues()
    {
        getMainManager();
        if (mainObjectiveLogSystem != null)
            mainObjectiveLogSystem.initializeMissionValues();
    }

    public void getMainManager() => mainObjectiveLogSystem ??= Scene.Find<objectiveLogSystem>();

    /// <summary>The one-line form of a record: everything but the location.</summary>
    public void debugMissionInfo(persistanceMissionInfo record) =>
        Log.Info(
            string.Join(
                " ",
                record.missionScene,
                record.missionID,
                record.disableObjectivePanelOnMissionComplete,
                record.addObjectiveToPlayerLogSystem,
                record.missionComplete,
                record.missionInProcess,
                record.rewardObtained,
                record.missionAccepted,
                record.objectiveName,
                record.objectiveDescription,
                record.objectiveFullDescription,
                record.objectiveRewards
            )
        );

    /// <summary>
    /// Logs without asking for a flag, so the caller decides whether it runs. It adds to the
    /// one-line form the location and a line for each sub-objective state.
    /// </summary>
    public void showDetailedDebugInfo(persistanceMissionInfo record)
    {
        Tell(
            true,
            "Mission Scene " + record.missionScene,
            "Mission ID " + record.missionID,
            "Disable Panel On Mission Complete " + record.disableObjectivePanelOnMissionComplete,
            "Add Objective To Player Log System " + record.addObjectiveToPlayerLogSystem,
            "Mission Complete " + record.missionComplete,
            "Mission In Process " + record.missionInProcess,
            "Mission Reward Obtained " + record.rewardObtained,
            "Mission Accepted " + record.missionAccepted,
            "Objective Name " + record.objectiveName,
            "Objective Description " + record.objectiveDescription,
            "Full Description " + record.objectiveFullDescription,
            "Objective Location " + record.objectiveLocation,
            "Objective Rewards " + record.objectiveRewards,
            "Sub Objectives Complete\n"
        );
        foreach (bool complete in record.subObjectiveCompleteList)
            Log.Info(complete.ToString());
        Log.Info("\n\n");
    }
}
