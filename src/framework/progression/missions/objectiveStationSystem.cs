using Tavrin.Characters;

namespace Tavrin.Progression;

/// <summary>
/// A place that offers missions: a board the player uses, a character who hands them out one at a time, or an
/// unseen holder of missions that dialog and triggers start.
/// </summary>
public class objectiveStationSystem : Component
{
    public class objectiveInfo
    {
        public string Name = "";
        public objectiveEventSystem mainObjectiveEventSystem;
    }

    /// <summary>Opens the form that shows one mission at a time, as a character would give them.</summary>
    public bool useCharacterObjectivePanel;
    public int currentCharacterObjectiveIndex;
    public bool startMissionAfterPressingClosingStation;
    public bool useDelayToStartMission;

    /// <summary>Seconds.</summary>
    public float delayToStartMission;
    public List<objectiveInfo> objectiveInfoList = [];
    public bool usingObjectiveStation;
    public bool firstTimeMissionsStateChecked;
    public EventList eventOnMissionAvailables = new();
    public EventList eventOnAllMissionsComplete = new();
    public string explanation = "Offers the missions of its list, on a board or one at a time as a character would.";
    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;
    public objectiveStationUISystem currentObjectiveStationUISystem;

    /// <summary>Done, and its reward handed out.</summary>
    static bool Finished(objectiveEventSystem mission) => mission.isObjectiveComplete() && mission.isRewardsObtained();

    /// <summary>
    /// Tells whether a mission is left. The first time, it also moves the character's place to the last mission
    /// finished ahead of the first one left.
    /// </summary>
    public void checkMissionsState()
    {
        for (int i = 0; i < objectiveInfoList.Count; i++)
        {
            var mission = objectiveInfoList[i].mainObjectiveEventSystem;
            if (mission == null)
            {
                Log.Warning(
                    "WARNING: There is a list of missions configured in this mission station but the element is empty or missing! Please make sure the mission system is configured properly.",
                    this
                );
                continue;
            }
            if (!Finished(mission))
            {
                eventOnMissionAvailables.Raise();
                firstTimeMissionsStateChecked = true;
                return;
            }
            if (!firstTimeMissionsStateChecked)
                currentCharacterObjectiveIndex = i;
        }
        firstTimeMissionsStateChecked = true;
        eventOnAllMissionsComplete.Raise();
    }

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        if (player == null)
            return;
        mainPlayerComponentsManager = player.Get<playerComponentsManager>();
        if (mainPlayerComponentsManager != null)
            currentObjectiveStationUISystem = mainPlayerComponentsManager.getObjectiveStationUISystem();
    }

    /// <summary>Each use opens the player's station menu on this station, or closes it.</summary>
    public void activateObjectiveStation()
    {
        usingObjectiveStation = !usingObjectiveStation;
        if (!usingObjectiveStation)
            checkMissionsState();
        if (currentObjectiveStationUISystem == null)
            return;
        if (usingObjectiveStation)
            currentObjectiveStationUISystem.setCurrentObjectiveStationSystem(this);
        currentObjectiveStationUISystem.openOrCloseObjectiveStationMenu(usingObjectiveStation);
    }

    public void setUsingObjectiveStationState(bool state) => usingObjectiveStation = state;

    public List<objectiveInfo> getObjectiveInfoList() => objectiveInfoList;

    public void increaseCurrentCharacterObjectiveIndex() =>
        currentCharacterObjectiveIndex = Math.Min(currentCharacterObjectiveIndex + 1, objectiveInfoList.Count - 1);

    public void setCurrentCharacterObjectiveIndex(int newIndex) =>
        currentCharacterObjectiveIndex = Math.Min(newIndex, objectiveInfoList.Count - 1);

    public int getCurrentCharacterObjectiveIndex() => currentCharacterObjectiveIndex;

    public bool isThereMissionsAvailableOnStation(int indexMissionToCheck) =>
        indexMissionToCheck >= currentCharacterObjectiveIndex
        && objectiveInfoList.Exists(entry =>
            entry.mainObjectiveEventSystem != null && !entry.mainObjectiveEventSystem.isObjectiveComplete()
        );

    /// <summary>Lists every active mission of the scene.</summary>
    public void getAllMissionsSystemOnLevel()
    {
        objectiveInfoList.Clear();
        foreach (var mission in Scene.FindAll<objectiveEventSystem>())
            objectiveInfoList.Add(new() { Name = mission.generalObjectiveName, mainObjectiveEventSystem = mission });
    }
}
