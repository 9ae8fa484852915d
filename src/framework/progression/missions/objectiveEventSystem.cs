using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Progression;

/// <summary>
/// A mission: named steps to complete, in any order or in the order given, or a count to reach; optionally against
/// the clock. While it runs it shows its name, step and time on the player's HUD, marks its targets and keeps its
/// entry in the player's mission log; it raises events as it starts, advances, fails and is completed.
/// </summary>
public partial class objectiveEventSystem : Component
{
    /// <summary>One step of a mission, completed by its name.</summary>
    public class objectiveInfo
    {
        public string Name = "";
        public string objectiveName = "";
        public string objectiveDescription = "";

        /// <summary>Counts toward the steps needed, and may show a map icon.</summary>
        public bool objectiveEnabled = true;
        public bool useMapObjectInformation;
        public mapObjectInformation currentMapObjectInformation;
        public bool giveExtraTime;

        /// <summary>Seconds added to the time left.</summary>
        public float extraTime;
        public bool setObjectiveNameOnScreen;
        public bool setObjectiveDescriptionOnScreen;
        public bool subObjectiveComplete;
        public bool useSoundOnSubObjectiveComplete;
        public AudioClip soundOnSubObjectiveComplete;
        public bool useEventOnSubObjectiveComplete;
        public EventList eventOnSubObjectiveComplete = new();
    }

    public int missionID;
    public int missionScene;
    public bool missionAccepted;
    public bool rewardsObtained;
    public bool objectiveInProcess;
    public bool objectiveComplete;
    public bool useMinPlayerLevel;
    public int minPlayerLevel;
    public EventList eventOnNotEnoughLevel = new();

    /// <summary>The steps, in order. In counter mode the first carries the sound, event and extra time of a step.</summary>
    public List<objectiveInfo> objectiveInfoList = [];
    public bool useObjectiveCounterInsteadOfList;
    public int objectiveCounterToComplete;
    public bool showObjectiveName;

    /// <summary>A key of the missions' texts, shown as it stands where there is none.</summary>
    public string generalObjectiveName = "";
    public bool showObjectiveDescription;
    public string generalObjectiveDescription = "";
    public string objectiveFullDescription = "";
    public string objectiveLocaltion = "";
    public string objectiveRewards = "";
    public bool hideObjectivePanelsAfterXTime;

    /// <summary>Seconds after the start.</summary>
    public float timeToHideObjectivePanel;
    public bool objectivesFollowsOrder;

    /// <summary>The steps done, which in an ordered mission is also the place of the next one.</summary>
    public int currentSubObjectiveIndex;
    public bool useTimeLimit;

    /// <summary>Seconds of the limit used up per second of game time.</summary>
    public float timerSpeed;
    public float minutesToComplete;
    public float secondsToComplete;

    /// <summary>The clock ticks while no more than this many seconds, and one more, are left.</summary>
    public float secondSoundTimerLowerThan;
    public AudioClip secondTimerSound;
    public bool addObjectiveToPlayerLogSystem = true;
    public EventList eventWhenObjectiveComplete = new();

    /// <summary>Raises the next event on failure, on being cancelled, and for a step undone.</summary>
    public bool callEventWhenObjectiveNotComplete;
    public EventList eventWhenObjectiveNotComplete = new();
    public bool useEventOnObjectiveStart;
    public EventList eventOnObjectiveStart = new();
    public bool useEventWhenLoadingGameAndObjectiveComplete;
    public EventList eventWhenLoadingGameAndObjectiveComplete = new();
    public bool useExtraListMapObjectInformation;
    public List<mapObjectInformation> extraListMapObjectInformation = [];
    public bool useSoundOnSubObjectiveComplete;
    public AudioClip soundOnSubObjectiveComplete;
    public bool useSoundOnObjectiveNotComplete;
    public AudioClip soundOnObjectiveNotComplete;
    public bool enableAllMapObjectInformationAtOnce;
    public bool enableAllMapObjectInformationOnTime;
    public float timeToEnableAllMapObjectInformation;
    public int numberOfObjectives;
    public bool setCurrentPlayerManually;
    public SceneObject currentPlayerToConfigure;
    public bool searchPlayerOnSceneIfNotAssigned = true;

    /// <summary>Starting this cancels the player's mission in process, and it may be begun again while it runs.</summary>
    public bool canCancelPreviousMissionToStartNewOne;
    public eventParameters.eventToCallWithGameObject eventWhenObjectiveCompleteSendPlayer = new();
    public bool useEventObjectiveCompleteReward;

    /// <summary>Hands the reward out on completion; otherwise a mission board does.</summary>
    public bool giveRewardOnObjectiveComplete;
    public eventParameters.eventToCallWithGameObject eventObjectiveCompleteReward = new();
    public bool showMissionAcceptedPanel;
    public bool showMissionCompletePanel;

    /// <summary>Seconds.</summary>
    public float delayToDisableMissionPanel = 3;
    public bool addMissionToLogIfMissionStartsAndNotBeingInProcess;
    public bool showAmountOfSubObjectivesComplete;
    public bool disableObjectivePanelOnMissionComplete;
    public bool saveGameOnMissionComplete;
    public bool updateSubobjectivesCompleteOnLoadGame = true;
    public bool resumeMissionOnLoadGameIfNotComplete;
    public bool resetSubobjectivesIfCancellingMission = true;
    public bool showDebugPrint;

    /// <summary>Game time of the last start; 0 once the icons that wait have been shown.</summary>
    public float lastTimeObjectiveInProcess;

    /// <summary>Seconds left.</summary>
    public float totalSecondsTimer;
    public AudioSource mainAudioSource;
    public Text currentObjectiveNameText;
    public Text currentObjectiveDescriptionText;
    public Text screenTimerText;
    public showGameInfoHud gameInfoHudManager;
    public SceneObject currentPlayer;
    public SceneObject objectiveInfoPanel;
    public objectiveLogSystem currentObjectiveLogSystem;
    public playerComponentsManager mainPlayerComponentsManager;
    public playerExperienceSystem mainPlayerExperienceSystem;
    public bool cancellingMisionActive;
    public bool playerAssignedProperly;
    public string currentObjectiveNameTextContent = "";
    public string currentObjectiveDescriptionTextContent = "";
    public Routine disableObjectivePanelCoroutine;

    protected override void OnStart()
    {
        initializeNumberOfObjectives();
        if (setCurrentPlayerManually)
            setCurrentPlayer(currentPlayerToConfigure);
    }

    public void initializeNumberOfObjectives() =>
        numberOfObjectives = useObjectiveCounterInsteadOfList
            ? objectiveCounterToComplete
            : objectiveInfoList.Count(step => step.objectiveEnabled);

    public void setCurrentPlayer(SceneObject newPlayer)
    {
        if (showDebugPrint)
            Log.Info("Setting player " + (newPlayer != null ? newPlayer.Name : "none") + " on mission", this);
        currentPlayer = newPlayer;
        if (currentPlayer == null)
            return;
        mainPlayerComponentsManager = currentPlayer.Get<playerComponentsManager>();
        if (mainPlayerComponentsManager == null)
            return;
        currentObjectiveLogSystem = mainPlayerComponentsManager.getObjectiveLogSystem();
        gameInfoHudManager = mainPlayerComponentsManager.getGameInfoHudManager();
        mainPlayerExperienceSystem = mainPlayerComponentsManager.getPlayerExperienceSystem();
        playerAssignedProperly = true;
    }

    public void findPlayerOnScene()
    {
        if (searchPlayerOnSceneIfNotAssigned)
            setCurrentPlayer(TVR_Utils.findMainPlayerOnScene());
    }

    public void startObjective()
    {
        if (currentPlayer == null || !playerAssignedProperly)
        {
            findPlayerOnScene();
            if (currentPlayer == null)
            {
                Log.Warning(
                    "WARNING: no player controller has been assigned to the mission. Make sure to use a trigger to activate the mission or assign the player manually",
                    this
                );
                return;
            }
        }

        bool wasInProcess = objectiveInProcess;
        if (objectiveComplete || (objectiveInProcess && !canCancelPreviousMissionToStartNewOne))
            return;
        if (!PlayerLevelIsEnough())
        {
            eventOnNotEnoughLevel.Raise();
            return;
        }

        SwitchOn();
        if (hideObjectivePanelsAfterXTime)
            Restart(ref disableObjectivePanelCoroutine, HidePanelsLater());
        if (!wasInProcess && showMissionAcceptedPanel && mainPlayerComponentsManager != null)
        {
            var stations = mainPlayerComponentsManager.getObjectiveStationUISystem();
            if (stations != null)
                stations.showMissionAcceptedMessage(generalObjectiveName);
        }
        setMissionInfoOnHUd();
        setMissionInfoOnMap();
    }

    /// <summary>Lists the mission in the player's log without starting it.</summary>
    public void addObjectiveToPlayerLogMenu()
    {
        if (currentObjectiveLogSystem != null)
            AddToLog();
    }

    bool PlayerLevelIsEnough() =>
        currentObjectiveLogSystem == null
        || !currentObjectiveLogSystem.checkMinLevelOnMissions
        || !useMinPlayerLevel
        || (mainPlayerExperienceSystem != null && mainPlayerExperienceSystem.currentLevel >= minPlayerLevel);

    /// <summary>The mission begins to run: the player's mission in process makes way, and the log is told.</summary>
    void SwitchOn()
    {
        if (canCancelPreviousMissionToStartNewOne && currentObjectiveLogSystem != null)
            currentObjectiveLogSystem.cancelPreviousObjective();
        objectiveInProcess = true;
        eventOnObjectiveStart.RaiseIf(useEventOnObjectiveStart);
        if (currentObjectiveLogSystem != null)
        {
            AddToLog();
            currentObjectiveLogSystem.activeObjective(this);
        }
        lastTimeObjectiveInProcess = Time.Now;
    }

    void AddToLog() =>
        currentObjectiveLogSystem.addObjective(
            generalObjectiveName,
            generalObjectiveDescription,
            objectiveFullDescription,
            objectiveLocaltion,
            objectiveRewards,
            this,
            addObjectiveToPlayerLogSystem
        );

    /// <summary>
    /// Whether a step may count now. A mission that is not running may be started by its step, when so set, provided
    /// it knows its player; the answer then says whether it did start, since a start can still be refused.
    /// </summary>
    bool checkIfMissionCanBeStarted(string subObjectiveName)
    {
        if (objectiveInProcess)
            return true;
        if (objectiveComplete)
        {
            if (showDebugPrint)
                Log.Info("mission already complete, avoiding to set sub objective complete " + subObjectiveName, this);
            return false;
        }
        if (!addMissionToLogIfMissionStartsAndNotBeingInProcess)
            return false;

        findPlayerOnScene();
        if (!(setCurrentPlayerManually && currentPlayerToConfigure != null) && !playerAssignedProperly)
        {
            Log.Warning(
                "WARNING: If you configure the mission "
                    + generalObjectiveName
                    + " with the parameter add Mission To Log If Mission Starts And Not Being In Process, make sure to assign the player manually, so the info can be managed properly",
                this
            );
            return false;
        }

        if (objectiveInfoList.Count > 1 || objectiveCounterToComplete > 1)
        {
            startObjective();
            return objectiveInProcess;
        }
        SwitchOn();
        return true;
    }

    public bool isRewardsObtained() => rewardsObtained;

    public void setRewardsObtanedState(bool state) => rewardsObtained = state;

    public bool isMissionAccepted() => missionAccepted;

    public void setMissionAcceptedState(bool state) => missionAccepted = state;

    public bool isObjectiveInProcess() => objectiveInProcess;

    public bool isObjectiveComplete() => objectiveComplete;

    public void stopDisableObjectivePanelCoroutine() => Stop(disableObjectivePanelCoroutine);

    public void assignIDToMission(int newID) => missionID = newID;

    public void assignMissionScene(int newMissionScene) => missionScene = newMissionScene;
}
