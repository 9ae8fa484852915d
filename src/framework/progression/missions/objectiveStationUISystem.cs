/*
 * Opens and closes the mission menu for one player and shows the notices of missions accepted and
 * completed. A station first passes itself to setCurrentObjectiveStationSystem, which settles
 * whether the board or the character's panel is used, and then calls
 * openOrCloseObjectiveStationMenu. That call switches the player's controls and view, resets the
 * former choice and fills the form, or on closing starts a mission that was held back. The notices
 * run as routines of their own, so they can outlast the menu. Listing, accepting and rewarding
 * work on the same fields, above all currentObjectiveSlot and currentObjectiveInfo.
 */
using Tavrin.Characters;
using Tavrin.Core;
using static Tavrin.Progression.objectiveLogSystem;

namespace Tavrin.Progression;

/// <summary>
/// A player's menu for mission stations: a board listing a station's missions to read and accept, or a character's
/// panel offering one mission at a time; and the two notices of a mission accepted and a mission complete.
/// </summary>
public partial class objectiveStationUISystem : Component
{
    /// <summary>
    /// These names tell the pause menu which menu is open. The same name must be passed on opening
    /// and on closing.
    /// </summary>
    public const string BoardMenuName = "Objective Station System";
    public const string CharacterMenuName = "Character Objective Panel System";

    public bool objectiveStationUIEnabled = true;
    public bool menuOpened;
    public Color buttonUsable;
    public Color buttonNotUsable;
    /// <summary>
    /// When off, the completion notice stays until the menu is next opened or closed, or until
    /// disableMissionCompletePanel is called.
    /// </summary>
    public bool disableMissionCompletePanelAfterTime;

    /// <summary>Seconds.</summary>
    public float delayToDisableMissionPanel;

    /// <summary>While the log has a mission in process, an accepted one is only listed.</summary>
    public bool onlyActiveNewMissionIfNoPreviousInProcess;
    /// <summary>
    /// Stronger than the flag above: accepted missions are then only listed, whether or not another
    /// is in process.
    /// </summary>
    public bool onlyAddNewMissionsToPlayerLogMenuWithoutActivateThem;
    public bool useBlurUIPanel;

    /// <summary>Seconds the notice of a mission accepted stays.</summary>
    public float dissableObjectiveAcceptedPanelDelay;

    /// <summary>Seconds before a character's panel closes after its mission is accepted.</summary>
    public float delayToDissableCharacterPanelAfterAcceptMission;
    public string noMissionsAvailableText = "NO MISSIONS AVAILABLE";

    /// <summary>The board lists missions above the player's level too, with the level they need.</summary>
    public bool showMissionsWithHigherLevel = true;
    /// <summary>
    /// Raised in place of accepting, when the player's level is below the mission's minimum.
    /// </summary>
    public EventList eventOnMissionWithHigherLevel = new();
    public EventList eventOnMissionAccepted = new();
    public List<objectiveStationSystem.objectiveInfo> currentObjectiveInfoList = [];
    public List<objectiveSlotInfo> objectiveSlotInfoList = [];
    public objectiveStationSystem currentObjectiveStationSystem;
    public SceneObject objectiveSlotPrefab;
    public Transform objectiveListContent;
    public Text objectiveNameText;
    public Text objectiveDescriptionText;
    public Text objectiveFullDescriptionText;
    public Text objectiveRewardsText;
    public Image acceptObjectiveButtonImage;
    public SceneObject missionCompletePanel;
    public Text missionCompleteNameText;
    public Text missionCompleteRewardsText;
    public SceneObject objectiveStationMenu;
    public SceneObject missionAcceptedPanel;
    public Text missionAcceptedNameText;
    public SceneObject characterObjectivePanelGameObject;
    public Text characterObjectiveNameText;
    public Text characterObjectiveDescriptionText;
    public Text characterObjectiveFullDescriptionText;
    public Text characterObjectiveRewardsText;
    public SceneObject characterAcceptMissionButton;
    public SceneObject chracterGetMissionRewardButton;
    public SceneObject playerControllerGameObject;
    public menuPause pauseManager;
    public usingDevicesSystem usingDevicesManager;
    public playerExperienceSystem mainPlayerExperienceSystem;
    public playerController playerControllerManager;
    public objectiveLogSystem mainObjectiveLogSystem;
    public objectiveManager mainObjectiveManager;
    /// <summary>
    /// The board's choice. It is null from each opening or closing of the menu until a slot is
    /// pressed, and it isn't used by the character's panel.
    /// </summary>
    public objectiveSlotInfo currentObjectiveSlot;
    /// <summary>
    /// Not cleared when the menu closes, because a start that is delayed or held until closing
    /// still reads its mission from here.
    /// </summary>
    public objectiveStationSystem.objectiveInfo currentObjectiveInfo;
    public Routine missionCompleteCoroutine;
    public Routine acceptMissionFromCharacterCoroutine;
    public Routine missionAcceptedCoroutine;
    public Routine startMissionCoroutine;
    public bool useCharacterObjectivePanel;
    public int currentCharacterObjectiveIndex;
    public bool componentInitialized;
    public objectiveEventSystem currentObjectiveEventSystem;
    /// <summary>
    /// Set when a mission is accepted from a character and used up by the next closing of the menu.
    /// </summary>
    public bool startMissionAfterPressingClosingStationActive;

    /// <summary>
    /// With the menu disabled, componentInitialized stays false, and showMissionAcceptedMessage
    /// then does nothing.
    /// </summary>
    protected override void OnStart()
    {
        if (!objectiveStationUIEnabled)
            return;
        SceneManagers.Find(ref mainObjectiveManager);
        ClearDetails();
        componentInitialized = true;
    }

    /// <summary>
    /// Must come before the menu is opened, since the flag copied here picks the form. Closing
    /// doesn't set it again, so the form that was opened is also the one closed. The station must
    /// not be null.
    /// </summary>
    public void setCurrentObjectiveStationSystem(objectiveStationSystem newObjectiveStationSystem)
    {
        currentObjectiveStationSystem = newObjectiveStationSystem;
        useCharacterObjectivePanel = newObjectiveStationSystem.useCharacterObjectivePanel;
    }

    /// <summary>
    /// Runs for both directions. State true hides the notices, fills the form and takes control
    /// from the player; false gives control back. The choice and the details are reset either way,
    /// so nothing from the last visit carries over.
    /// </summary>
    public void openOrCloseObjectiveStationMenu(bool state)
    {
        menuOpened = state;
        var form = useCharacterObjectivePanel ? characterObjectivePanelGameObject : objectiveStationMenu;
        if (pauseManager != null)
        {
            if (useCharacterObjectivePanel)
                pauseManager.openOrClosePlayerMenu(state, null, false);
            else
                pauseManager.openOrClosePlayerMenu(state, form != null ? form.Transform : null, useBlurUIPanel);
        }
        // Shown before it is filled, because SelectCharacterPanelButton finds a button only on an
        // active panel.
        form.Show(state);

        if (pauseManager != null)
        {
            pauseManager.setIngameMenuOpenedState(
                useCharacterObjectivePanel ? CharacterMenuName : BoardMenuName,
                state,
                true
            );
            // The cursor and the submenu state follow the menu, while touch controls, camera, the
            // elements on screen and the player's own control are its opposite.
            pauseManager.showOrHideCursor(state);
            pauseManager.checkTouchControls(!state);
            pauseManager.changeCameraState(!state);
            pauseManager.usingSubMenuState(state);
            pauseManager.enableOrDisableDynamicElementsOnScreen(!state);
        }
        if (playerControllerManager != null)
            playerControllerManager.changeScriptState(!state);

        // The mark is removed and the slot let go before the list is filled again, since filling
        // destroys the slot objects.
        if (currentObjectiveSlot != null)
            currentObjectiveSlot.selectedObjectiveIcon.Show(false);
        currentObjectiveSlot = null;
        SetAcceptUsable(false);
        ClearDetails();
        missionCompletePanel.Show(false);
        // A mission just taken is told of past the closing of the card, which follows its acceptance at once.
        if (state)
            missionAcceptedPanel.Show(false);
        // Drops a closing still waiting from an earlier acceptance, which could otherwise shut a
        // panel opened since.
        stopAcceptMissionFromCharacterObjectivePanelCoroutine();

        if (state)
        {
            setObjectiveInfoList();
            // The board opens with its first mission already shown. Setting slotSelectedByPlayer
            // to false marks this press as the menu's own, so that it only displays the mission.
            // An empty board keeps its cleared details.
            if (!useCharacterObjectivePanel && objectiveSlotInfoList.Count > 0)
            {
                objectiveSlotInfoList[0].slotSelectedByPlayer = false;
                checkPressedMission(objectiveSlotInfoList[0].objectiveSlotGameObject);
            }
        }
        else if (startMissionAfterPressingClosingStationActive)
        {
            // Lowered before the start, so that one acceptance leads to one start and the next
            // closing doesn't repeat it.
            startMissionAfterPressingClosingStationActive = false;
            checkStartCurrentMission();
        }
    }

    public void openOrCloseObjectiveMenuFromTouch() => openOrCloseObjectiveStationMenu(!menuOpened);

    /// <summary>The menu's close button: the station is used again, which closes it.</summary>
    public void openOrCloseObjectiveStationMenuByButton()
    {
        if (usingDevicesManager != null)
            usingDevicesManager.useDevice();
        // Read after the use has run its course, so the station's flag matches what the menu
        // actually did, and the next use flips it the right way.
        if (currentObjectiveStationSystem != null)
            currentObjectiveStationSystem.setUsingObjectiveStationState(menuOpened);
    }

    public void showMissionAcceptedMessage(string missionAcceptedMessage)
    {
        if (componentInitialized)
            Restart(ref missionAcceptedCoroutine, ShowAccepted(missionAcceptedMessage));
    }

    /// <summary>
    /// The notice is shown or hidden anew each frame because a page can open or close while it
    /// runs. Time hidden counts too: with 3 seconds and a page open during the second one, it is
    /// seen for 2. A delay of 0 skips the loop and hides it at once, but the event is still raised.
    /// </summary>
    IEnumerator<Wait> ShowAccepted(string message)
    {
        missionAcceptedPanel.Show(!UnderPlayerPage);
        if (missionAcceptedNameText != null)
            missionAcceptedNameText.Value = Translated(message);
        eventOnMissionAccepted.Raise();
        for (float left = dissableObjectiveAcceptedPanelDelay; left > 0; left -= Time.Delta)
        {
            yield return Wait.Frame;
            missionAcceptedPanel.Show(!UnderPlayerPage);
        }
        missionAcceptedPanel.Show(false);
    }

    /// <summary>
    /// Whether a page of the player's own stands open over the view, as the map or the ability wheel's editor, which
    /// the notices give way to while it stays open, as the HUD does: they stand on the missions' canvas, beside it.
    /// </summary>
    bool UnderPlayerPage => playerControllerManager != null && playerControllerManager.playerMenuActive;

    /// <summary>
    /// The texts are taken from the current choice, so the slot or currentObjectiveInfo has to be
    /// set before the call.
    /// </summary>
    public void showMissionCompleteMessage()
    {
        if (disableMissionCompletePanelAfterTime)
            showMissionCompleteMessageTemporarily(delayToDisableMissionPanel);
        else
        {
            FillCompletePanel();
            missionCompletePanel.Show(true);
        }
    }

    public void showMissionCompleteMessageTemporarily(float delayToDisablePanel) =>
        Restart(ref missionCompleteCoroutine, ShowComplete(delayToDisablePanel));

    /// <summary>
    /// The use button is off for as long as the notice runs, and only the last step turns it on
    /// again. Anything that stops this routine early must therefore restart it or enable the button
    /// itself.
    /// </summary>
    IEnumerator<Wait> ShowComplete(float delay)
    {
        if (usingDevicesManager != null)
            usingDevicesManager.setUseDeviceButtonEnabledState(false);
        FillCompletePanel();
        missionCompletePanel.Show(!UnderPlayerPage);
        for (float left = delay; left > 0; left -= Time.Delta)
        {
            yield return Wait.Frame;
            missionCompletePanel.Show(!UnderPlayerPage);
        }
        missionCompletePanel.Show(false);
        if (usingDevicesManager != null)
            usingDevicesManager.setUseDeviceButtonEnabledState(true);
    }

    /// <summary>The mission shown or chosen, or else the one the log activated last; without one the old texts stay.</summary>
    void FillCompletePanel()
    {
        objectiveEventSystem mission = null;
        // Closing the menu clears the slot, so a board mission completed out in the world is named
        // through the log. A character's currentObjectiveInfo outlives the closing and comes
        // before the log's mission.
        if (useCharacterObjectivePanel && currentObjectiveInfo != null)
            mission = currentObjectiveInfo.mainObjectiveEventSystem;
        else if (!useCharacterObjectivePanel && currentObjectiveSlot != null)
            mission = currentObjectiveSlot.objectiveEventManager;
        if (mission == null && mainObjectiveLogSystem != null)
            mission = mainObjectiveLogSystem.currentObjectiveEventManager;
        if (mission == null)
            return;
        currentObjectiveEventSystem = mission;
        if (missionCompleteNameText != null)
            missionCompleteNameText.Value = Translated(mission.generalObjectiveName);
        if (missionCompleteRewardsText != null)
            missionCompleteRewardsText.Value = Translated(mission.objectiveRewards);
    }

    public void disableMissionCompletePanel() => missionCompletePanel.Show(false);

    public void disableMissionAcceptedPanel() => missionAcceptedPanel.Show(false);

    /// <summary>
    /// Ends only the wait to close the panel; the accepted notice and a delayed start have routines
    /// of their own and go on.
    /// </summary>
    public void stopAcceptMissionFromCharacterObjectivePanelCoroutine() => Stop(acceptMissionFromCharacterCoroutine);

    /// <summary>
    /// Recolours the button's image and changes nothing else; the accept method makes its own
    /// checks of completion and level.
    /// </summary>
    void SetAcceptUsable(bool usable)
    {
        if (acceptObjectiveButtonImage != null)
            acceptObjectiveButtonImage.Color = usable ? buttonUsable : buttonNotUsable;
    }

    void ClearDetails()
    {
        foreach (
            var text in (Text[])
                [objectiveNameText, objectiveDescriptionText, objectiveFullDescriptionText, objectiveRewardsText]
        )
            if (text != null)
                text.Value = "";
    }

    /// <summary>
    /// Minimum levels count only if the log says so; without a log, missions are open to players of
    /// any level.
    /// </summary>
    bool LevelsApply => mainObjectiveLogSystem != null && mainObjectiveLogSystem.checkMinLevelOnMissions;

    /// <summary>
    /// Without an experience system the level is 0, so where levels apply, a mission with a minimum
    /// of 1 is already refused.
    /// </summary>
    int PlayerLevel => mainPlayerExperienceSystem != null ? mainPlayerExperienceSystem.currentLevel : 0;
}
