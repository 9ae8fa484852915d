/*
 * Keeps one entry per listed mission and follows its state as it is accepted, activated, cancelled
 * and completed. A starting mission first has the log cancel the previous one, if it is set to,
 * then calls addObjective and then activeObjective; the order matters because activeObjective only
 * marks an entry that already exists. Entries are matched by their live mission, or by missionID
 * and missionScene together where there may be none. currentObjectiveEventManager holds the
 * mission activated last, and the menu reads and sets it too.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>
/// A player's mission log: every mission accepted, with its texts and state, also of missions that live in other
/// levels, and the menu where the player reads them and starts or gives up the one chosen.
/// </summary>
public partial class objectiveLogSystem : Component
{
    /// <summary>One mission in a log or on a board.</summary>
    public class objectiveSlotInfo
    {
        /// <summary>
        /// Also the key of the entry in the menu: a press hands over this object, and
        /// showObjectiveInformation looks the entry up by it.
        /// </summary>
        public SceneObject objectiveSlotGameObject;

        /// <summary>Kept in the language that was chosen when it was written.</summary>
        public string objectiveName = "";
        /// <summary>
        /// Unlike the name and location, this text, the full description and the rewards are stored
        /// as given and translated each time the entry is pressed, so they follow a change of
        /// language.
        /// </summary>
        public string objectiveDescription = "";
        public string objectiveFullDescription = "";
        public string objectiveLocation = "";
        public string objectiveRewards = "";
        public SceneObject currentObjectiveIcon;
        public SceneObject objectiveCompletePanel;
        public SceneObject selectedObjectiveIcon;
        public SceneObject objectiveCompleteText;
        public SceneObject objectiveAcceptedText;
        public bool disableObjectivePanelOnMissionComplete;
        /// <summary>
        /// When false the entry is hidden but still kept in the list, so its state is tracked like
        /// that of the others.
        /// </summary>
        public bool addObjectiveToPlayerLogSystem;
        public bool slotSelectedByPlayer;
        public bool missionComplete;
        public bool missionInProcess;
        public bool rewardObtained;
        public bool missionAccepted;
        /// <summary>
        /// Identifies a mission only together with missionID; lookups compare both, so the same ID
        /// may occur in two scenes.
        /// </summary>
        public int missionScene;
        public int missionID;
        public objectiveMenuIconElement objectiveMenuIconElementManager;

        /// <summary>None for a mission of another level, known only from a saved game.</summary>
        public objectiveEventSystem objectiveEventManager;
        /// <summary>
        /// One flag per step of the mission's objectiveInfoList, in that order and including steps
        /// that are not enabled. A counter mission gets flags for its listed steps, not for its
        /// count.
        /// </summary>
        public List<bool> subObjectiveCompleteList = [];
    }

    public const string MenuName = "Objective Log System";

    public bool objectiveMenuActive = true;
    public bool objectiveMenuOpened;
    /// <summary>
    /// One flag for the whole log: set when an entry's mission is activated, cleared when one is
    /// cancelled or completed.
    /// </summary>
    public bool objectiveInProcess;

    /// <summary>Missions and boards hold back missions above the player's level.</summary>
    public bool checkMinLevelOnMissions;
    public Color buttonUsable;
    public Color buttonNotUsable;
    public bool saveCurrentPlayerMissionsToSaveFile;
    public string mainMissionManagerName = "Mission Manager";
    public bool showDebugPrint;
    public List<objectiveSlotInfo> objectiveSlotInfoList = [];
    public bool useEventIfSystemDisabled;
    public EventList eventIfSystemDisabled = new();
    public SceneObject objectiveMenuGameObject;
    public SceneObject objectiveSlotPrefab;
    public Text objectiveNameText;
    public Text objectiveDescriptionText;
    public Text objectiveFullDescriptionText;
    public Text objectiveRewardsText;
    public Image activeObjectiveButtonImage;
    public Image cancelObjectiveButtonImage;
    public Transform objectiveListContent;
    public SceneObject playerControllerGameObject;
    public menuPause pauseManager;
    public playerController playerControllerManager;
    public objectiveManager mainObjectiveManager;
    /// <summary>
    /// The entry chosen in the menu, which need not be the running mission; null while nothing is
    /// chosen.
    /// </summary>
    public objectiveSlotInfo currentObjectiveSlot;
    /// <summary>
    /// Stays set after the mission is cancelled or completed, so ask the mission itself whether it
    /// is still in process, as cancelPreviousObjective does.
    /// </summary>
    public objectiveEventSystem currentObjectiveEventManager;

    public void initializeMissionValues()
    {
        // With the menu switched off only the event is raised; no mission manager is looked up or
        // created and the texts are left alone.
        if (!objectiveMenuActive)
        {
            eventIfSystemDisabled.RaiseIf(useEventIfSystemDisabled);
            return;
        }
        if (mainObjectiveManager == null)
            mainObjectiveManager = SceneManagers.FindOrCreate<objectiveManager>(mainMissionManagerName);
        ClearDetails();
    }

    /// <summary>
    /// Lists a mission, unless it is listed already. An entry that a saved game brought for the same mission is
    /// taken over, and a completed one keeps the mission out.
    /// </summary>
    public void addObjective(
        string objectiveName,
        string objectiveDescription,
        string objectiveFullDescription,
        string objectiveLocation,
        string objectiveRewards,
        objectiveEventSystem currentObjectiveEventSystem,
        bool addObjectiveToPlayerLogSystem
    )
    {
        objectiveSlotInfo entry = null;
        // Without a mission there is nothing to compare, so each such call adds a new entry.
        if (currentObjectiveEventSystem != null)
        {
            foreach (var slot in objectiveSlotInfoList)
            {
                // Starting a mission that was listed earlier, or starting it again, ends here and
                // leaves its entry and step flags as they are.
                if (slot.objectiveEventManager == currentObjectiveEventSystem)
                    return;
                if (
                    slot.objectiveEventManager == null
                    && slot.missionID == currentObjectiveEventSystem.missionID
                    && slot.missionScene == currentObjectiveEventSystem.missionScene
                )
                {
                    // The mission was finished in the saved game. Returning here leaves no entry
                    // tied to it, so a following activeObjective finds nothing to mark.
                    if (slot.missionComplete)
                        return;
                    // The search goes on after a match, since a later entry may already hold this
                    // very mission and end the call.
                    entry = slot;
                }
            }
        }

        bool added = entry == null;
        if (added)
            entry = NewEntry(
                objectiveName,
                objectiveDescription,
                objectiveFullDescription,
                objectiveLocation,
                objectiveRewards,
                addObjectiveToPlayerLogSystem
            );

        if (currentObjectiveEventSystem != null)
        {
            entry.disableObjectivePanelOnMissionComplete =
                currentObjectiveEventSystem.disableObjectivePanelOnMissionComplete;
            entry.objectiveEventManager = currentObjectiveEventSystem;
            entry.missionAccepted = true;
            entry.missionID = currentObjectiveEventSystem.missionID;
            entry.missionScene = currentObjectiveEventSystem.missionScene;
            // Being listed is enough to count as accepted, so a mission added through
            // addObjectiveToPlayerLogMenu is accepted without having started.
            currentObjectiveEventSystem.missionAccepted = true;
            foreach (var step in currentObjectiveEventSystem.objectiveInfoList)
                entry.subObjectiveCompleteList.Add(step.subObjectiveComplete);
            if (showDebugPrint)
                Log.Info(
                    $"{currentObjectiveEventSystem.objectiveInfoList.Count} steps in mission {objectiveName}",
                    this
                );
        }

        if (!addObjectiveToPlayerLogSystem)
            entry.objectiveSlotGameObject.Show(false);
        // An entry taken over from a saved game is in the list already; adding it again would show
        // every state change on it twice.
        if (added)
            objectiveSlotInfoList.Add(entry);
        if (showDebugPrint)
            Log.Info("Activating mission " + objectiveName, this);
    }

    objectiveSlotInfo NewEntry(
        string objectiveName,
        string objectiveDescription,
        string objectiveFullDescription,
        string objectiveLocation,
        string objectiveRewards,
        bool addObjectiveToPlayerLogSystem
    )
    {
        // The prefab has to carry an objectiveMenuIconElement, as the entry takes its icons and
        // panels from it. The name and location texts on it are optional.
        var slot = objectiveSlotPrefab.CopyOnto(objectiveListContent).Object;
        var icon = slot.Get<objectiveMenuIconElement>();
        string name = Translated(objectiveName);
        string location = Translated(objectiveLocation);
        if (icon.objectiveNameText != null)
            icon.objectiveNameText.Value = name;
        if (icon.objectiveLocationText != null)
            icon.objectiveLocationText.Value = location;
        return new()
        {
            objectiveSlotGameObject = slot,
            objectiveName = name,
            objectiveLocation = location,
            objectiveRewards = objectiveRewards,
            objectiveDescription = objectiveDescription,
            objectiveFullDescription = objectiveFullDescription,
            objectiveMenuIconElementManager = icon,
            currentObjectiveIcon = icon.currentObjectiveIcon,
            objectiveCompletePanel = icon.objectiveCompletePanel,
            selectedObjectiveIcon = icon.selectedObjectiveIcon,
            objectiveCompleteText = icon.objectiveCompleteText,
            addObjectiveToPlayerLogSystem = addObjectiveToPlayerLogSystem,
        };
    }

    /// <summary>
    /// Called by a mission as it starts, after addObjective. If no entry holds the mission, nothing
    /// changes, including currentObjectiveEventManager.
    /// </summary>
    public void activeObjective(objectiveEventSystem currentObjectiveEventSystem)
    {
        foreach (var slot in objectiveSlotInfoList)
        {
            if (slot.objectiveEventManager != currentObjectiveEventSystem)
                continue;
            slot.currentObjectiveIcon.Show(true);
            slot.missionInProcess = true;
            currentObjectiveEventManager = currentObjectiveEventSystem;
            objectiveInProcess = true;
        }
    }

    /// <summary>
    /// Only records the cancelling; it does not stop the mission. The entry stays listed and can be
    /// activated again.
    /// </summary>
    public void cancelObjective(objectiveEventSystem currentObjectiveEventSystem)
    {
        foreach (var slot in objectiveSlotInfoList)
        {
            if (slot.objectiveEventManager != currentObjectiveEventSystem)
                continue;
            slot.currentObjectiveIcon.Show(false);
            slot.missionInProcess = false;
            objectiveInProcess = false;
        }
    }

    public void objectiveComplete(objectiveEventSystem currentObjectiveEventSystem)
    {
        // Goes by index because updateObjectiveCompleteSlotInfo takes a place in the list.
        for (int i = 0; i < objectiveSlotInfoList.Count; i++)
        {
            if (objectiveSlotInfoList[i].objectiveEventManager != currentObjectiveEventSystem)
                continue;
            updateObjectiveCompleteSlotInfo(i);
            objectiveInProcess = false;
        }
    }

    /// <summary>Shows an entry as done, or takes it out of sight when it is not to be shown once done.</summary>
    public void updateObjectiveCompleteSlotInfo(int objectiveSlotIndex)
    {
        var slot = objectiveSlotInfoList[objectiveSlotIndex];
        // Both conditions are needed for the entry to stay visible. A mission kept out of the log
        // stays hidden when done, even if disableObjectivePanelOnMissionComplete is false.
        if (slot.addObjectiveToPlayerLogSystem && !slot.disableObjectivePanelOnMissionComplete)
        {
            slot.currentObjectiveIcon.Show(false);
            slot.objectiveCompletePanel.Show(true);
            slot.objectiveCompleteText.Show(true);
            slot.objectiveSlotGameObject.Show(true);
        }
        else
            slot.objectiveSlotGameObject.Show(false);
        // Set for hidden entries too, because addObjective relies on it to keep a finished mission
        // from being listed again when the entry has no live mission.
        slot.missionComplete = true;
        slot.missionInProcess = false;
    }

    /// <summary>
    /// Matches by ID and scene rather than by object, so it also reaches entries whose mission is
    /// not loaded.
    /// </summary>
    public void setSubObjectiveCompleteState(int missionID, int missionScene, int subObjectiveIndex, bool state)
    {
        foreach (var slot in objectiveSlotInfoList)
        {
            if (slot.missionID != missionID || slot.missionScene != missionScene)
                continue;
            if (showDebugPrint)
                Log.Info($"Step {subObjectiveIndex} of {slot.subObjectiveCompleteList.Count} set to {state}", this);
            // An index outside the list is ignored: with three flags, 0 to 2 are written and 3 or
            // -1 changes nothing.
            if (subObjectiveIndex >= 0 && subObjectiveIndex < slot.subObjectiveCompleteList.Count)
                slot.subObjectiveCompleteList[subObjectiveIndex] = state;
        }
    }

    /// <summary>
    /// Only the entry is changed; the mission keeps its own rewardsObtained, set through
    /// setRewardsObtanedState.
    /// </summary>
    public void setObtainedRewardState(int missionID, int missionScene, bool state)
    {
        foreach (var slot in objectiveSlotInfoList)
            if (slot.missionID == missionID && slot.missionScene == missionScene)
                slot.rewardObtained = state;
    }

    /// <summary>
    /// The entry keeps the very list passed in, not a copy, so later calls of
    /// setSubObjectiveCompleteState write into the caller's list. The index must be a valid place
    /// in objectiveSlotInfoList.
    /// </summary>
    public void updateSubObjectiveCompleteListSlotInfo(int objectiveSlotIndex, List<bool> subObjectiveCompleteList) =>
        objectiveSlotInfoList[objectiveSlotIndex].subObjectiveCompleteList = subObjectiveCompleteList;

    /// <summary>The mission activated last makes way for another.</summary>
    public void cancelPreviousObjective()
    {
        // A mission restarted while it runs can be the one held here, in which case it is itself
        // cancelled before it begins again.
        if (currentObjectiveEventManager != null && currentObjectiveEventManager.isObjectiveInProcess())
            currentObjectiveEventManager.cancelPreviousObjective();
    }

    /// <summary>Writes the texts again in the language now chosen: the running mission's HUD and every entry.</summary>
    public void updateUIElements()
    {
        if (objectiveInProcess && currentObjectiveEventManager != null)
            currentObjectiveEventManager.updateUIElements();
        foreach (var slot in objectiveSlotInfoList)
        {
            var icon = slot.objectiveMenuIconElementManager;
            // Entries without an icon element have no texts on screen to rewrite.
            if (icon == null)
                continue;
            if (icon.objectiveNameText != null)
                icon.objectiveNameText.Value = Translated(slot.objectiveName);
            if (icon.objectiveLocationText != null)
                icon.objectiveLocationText.Value = Translated(slot.objectiveLocation);
        }
    }

    public objectiveEventSystem getCurrentObjectiveEventSystem() => currentObjectiveEventManager;

    public bool isObjectiveInProcess() => objectiveInProcess;

    /// <summary>
    /// Only sets the flag: it neither closes an open menu nor does the work of
    /// initializeMissionValues.
    /// </summary>
    public void setObjectiveMenuActiveState(bool state) => objectiveMenuActive = state;

    /// <summary>
    /// While the language system is off the text comes back unchanged, so plain text can stand
    /// where a key would.
    /// </summary>
    public static string Translated(string text) =>
        gameLanguageSelector.checkLanguageActiveValue ? missionLocalizationManager.GetLocalizedValue(text) : text;
}
