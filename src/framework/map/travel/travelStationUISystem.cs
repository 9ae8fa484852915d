/*
 * Keeps the keys of the stations a player has reached and turns a station's destination list into
 * menu buttons. setCurrentTravelStationSystem takes over a station's list and raises zoneFound on
 * its entries; opening the menu then builds one button for each entry so marked.
 * checkPressedButton holds the selection, which confirmTravelToStationSelected reads to save and
 * load. The open state lives in menuOpened, and the pause manager, if there is one, is told of
 * each change.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Maps;

/// <summary>
/// A player's travel menu: remembers the stations found, lists them, and travels to the one chosen by saving for a
/// change of level and loading that save, as a level exit does.
/// </summary>
public class travelStationUISystem : Component
{
    /// <summary>
    /// Scene number and level manager ID together form the key of a station; its name stays in the
    /// station's own list.
    /// </summary>
    public class foundTravelStationInfo
    {
        public int sceneNumberToLoad;
        public int levelManagerIDToLoad;
    }

    public const string MenuName = "Travel Station System";

    public bool travelStationUIActive = true;
    public bool useEventIfSystemDisabled;
    public EventList eventIfSystemDisabled = new();
    public bool saveCurrentTravelStationToSaveFile = true;
    public bool allStationsUnlocked;
    public bool showTravelStationFoundPanel;
    public float showTraveStationPanelDuration = 1;
    public string travelStationFoundExtraMessage = "Travel Station Found";
    public bool showDebugPrint;
    public List<foundTravelStationInfo> foundTravelStationInfoList = [];
    public travelStationSystem currentTravelStationSystem;
    /// <summary>
    /// The station's own list object, not a copy, so raising zoneFound here changes the station's
    /// entries too.
    /// </summary>
    public List<travelStationSystem.travelStationInfo> currentTravelStationInfoList = [];
    /// <summary>
    /// Holds found stations only, so a position in this list is not a position in
    /// currentTravelStationInfoList.
    /// </summary>
    public List<travelStationPanel.travelStationPanelInfo> travelStationPanelInfoList = [];
    public travelStationPanel.travelStationPanelInfo currentTravelStationPanelInfo;
    public SceneObject travelStationMenu;
    public SceneObject travelStationPanelPrefab;
    public Transform travelStationPanelParent;
    public SceneObject travelStationFoundPanel;
    public Text travelStationFoundPanelText;
    public menuPause pauseManager;
    public playerController playerControllerManager;
    public saveGameSystem mainSaveGameSystem;
    public usingDevicesSystem usingDevicesManager;
    public bool menuOpened;
    public bool useBlurUIPanel;

    Routine announcement;

    void Debug(string text)
    {
        if (showDebugPrint)
            Log.Info(text);
    }

    /// <summary>
    /// Pass true when the player is at the station, which records it as found; pass false to borrow
    /// its list for the menu without counting it. The station must not be null.
    /// </summary>
    public void setCurrentTravelStationSystem(travelStationSystem station, bool settingPhysicalStation)
    {
        currentTravelStationSystem = station;
        currentTravelStationInfoList = station.travelStationInfoList;
        bool newlyFound = false;
        if (settingPhysicalStation && !IsFound(station.sceneNumberToLoad, station.levelManagerIDToLoad))
        {
            foundTravelStationInfoList.Add(
                new()
                {
                    sceneNumberToLoad = station.sceneNumberToLoad,
                    levelManagerIDToLoad = station.levelManagerIDToLoad,
                }
            );
            Debug("new station");
            newlyFound = true;
        }
        // With everything unlocked the method ends here, so a newly reached station is recorded
        // but not announced.
        if (station.allStationsUnlocked || allStationsUnlocked)
        {
            foreach (var entry in currentTravelStationInfoList)
                entry.zoneFound = true;
            return;
        }
        // Flags are only raised here, never lowered, so an entry marked earlier stays found.
        foreach (var entry in currentTravelStationInfoList)
            if (IsFound(entry.sceneNumberToLoad, entry.levelManagerIDToLoad))
                entry.zoneFound = true;
        if (newlyFound)
            foreach (var entry in currentTravelStationInfoList)
                if (entry.sceneNumberToLoad == station.sceneNumberToLoad)
                    showTravelStationFound(entry.Name);
    }

    /// <summary>
    /// Both numbers must match: scene 3 with ID 1 and scene 3 with ID 2 are two different stations.
    /// </summary>
    bool IsFound(int scene, int levelManager) =>
        foundTravelStationInfoList.Exists(found =>
            found.sceneNumberToLoad == scene && found.levelManagerIDToLoad == levelManager
        );

    /// <summary>Tells the player of a station found, for a moment.</summary>
    public void showTravelStationFound(string travelStationName)
    {
        if (!showTravelStationFoundPanel)
            return;
        // An earlier countdown would hide the new message too soon: with a duration of 1, a second
        // find 0.6 seconds later would show for only 0.4.
        Stop(announcement);
        travelStationFoundPanel.Show(true);
        if (travelStationFoundPanelText != null)
            travelStationFoundPanelText.Value = travelStationName + " " + travelStationFoundExtraMessage;
        announcement = After(Wait.Seconds(showTraveStationPanelDuration), () => travelStationFoundPanel.Show(false));
    }

    public void openOrCloseTravelStationMenu(bool state)
    {
        menuOpened = state;
        if (pauseManager != null)
        {
            pauseManager.openOrClosePlayerMenu(state, travelStationMenu.Transform, useBlurUIPanel);
            travelStationMenu.Show(state);
            pauseManager.setIngameMenuOpenedState(MenuName, state, true);
            pauseManager.enableOrDisablePlayerMenu(state, true, false);
        }
        else
        {
            travelStationMenu.Show(state);
        }
        // Buttons are rebuilt at each opening, so stations found since the last one appear;
        // closing leaves them as they are.
        if (state)
            RebuildButtons();
    }

    void RebuildButtons()
    {
        foreach (var panel in travelStationPanelInfoList)
            if (panel.panelGameObject != null)
                panel.panelGameObject.Destroy();
        travelStationPanelInfoList.Clear();
        // The old selection points at a button just destroyed, so it must be dropped before
        // checkPressedButton runs again.
        currentTravelStationPanelInfo = null;

        // A menu opened before any station was visited has no list yet, so one is borrowed from a
        // station in the scene. If there is none, the menu stays without buttons.
        if (currentTravelStationSystem == null || currentTravelStationInfoList.Count == 0)
        {
            var anyStation = Scene.Find<travelStationSystem>();
            if (anyStation != null)
                setCurrentTravelStationSystem(anyStation, false);
        }
        for (int i = 0; i < currentTravelStationInfoList.Count; i++)
        {
            var entry = currentTravelStationInfoList[i];
            if (!entry.zoneFound)
                continue;
            var made = travelStationPanelPrefab.Copy(travelStationPanelParent);
            made.Active = true;
            // Scale and position are set after parenting, so they are relative to
            // travelStationPanelParent.
            made.Transform.LocalScale = Vec3.One;
            made.Transform.LocalPosition = Vec3.Zero;
            var info = made.Get<travelStationPanel>().mainTravelStationPanelInfo;
            info.panelGameObject = made;
            if (info.panelText != null)
                info.panelText.Value = entry.Name;
            // The index into the full list is kept because unfound entries are skipped: with
            // entries 0, 1 and 2 and only 1 unfound, the two buttons carry 0 and 2.
            info.travelStationInfoIndex = i;
            travelStationPanelInfoList.Add(info);
        }
        if (travelStationPanelInfoList.Count == 0)
            return;

        // The first button is the fallback selection, used when the current scene has no button of
        // its own.
        var chosen = travelStationPanelInfoList[0];
        if (currentTravelStationSystem != null)
        {
            // The last entry of the current scene wins: for scenes 2, 5, 5 and a station in scene
            // 5 the result is 2. With no match it is -1, which no button carries.
            int here = currentTravelStationInfoList.FindLastIndex(entry =>
                entry.sceneNumberToLoad == currentTravelStationSystem.sceneNumberToLoad
            );
            var atHere = travelStationPanelInfoList.Find(panel => panel.travelStationInfoIndex == here);
            if (atHere != null)
                chosen = atHere;
        }
        // The preselection takes the same path as a press, so the icon and
        // currentTravelStationPanelInfo agree.
        checkPressedButton(chosen.panelGameObject);
    }

    public void checkPressedButton(SceneObject button)
    {
        // The old icon goes off before the new one goes on, so pressing the selected button again
        // leaves it lit.
        if (currentTravelStationPanelInfo != null)
            currentTravelStationPanelInfo.pressedPanelIcon.Show(false);
        var pressed = travelStationPanelInfoList.Find(panel => panel.panelGameObject == button);
        if (pressed == null)
            return;
        pressed.pressedPanelIcon.Show(true);
        currentTravelStationPanelInfo = pressed;
    }

    /// <summary>Saves for the chosen station's level and loads it; the current station itself is no journey.</summary>
    public void confirmTravelToStationSelected()
    {
        if (currentTravelStationInfoList.Count == 0 || currentTravelStationPanelInfo == null)
            return;
        int index = currentTravelStationPanelInfo.travelStationInfoIndex;
        // The index was stored when the buttons were built, and setCurrentTravelStationSystem can
        // swap in a shorter list afterwards, so it is checked again.
        if (index < 0 || index >= currentTravelStationInfoList.Count)
            return;
        var entry = currentTravelStationInfoList[index];
        // Another level manager ID in the same scene still counts as a journey; only a match of
        // both numbers is refused.
        if (
            currentTravelStationSystem != null
            && entry.sceneNumberToLoad == currentTravelStationSystem.sceneNumberToLoad
            && entry.levelManagerIDToLoad == currentTravelStationSystem.levelManagerIDToLoad
        )
        {
            Debug("trying to travel to this station system");
            return;
        }
        if (mainSaveGameSystem == null)
            return;
        // The save carries the destination's numbers and has to come before activateAutoLoad,
        // which would otherwise load without them.
        mainSaveGameSystem.saveGameCheckpoint(
            null,
            entry.levelManagerIDToLoad,
            entry.sceneNumberToLoad,
            true,
            true,
            true
        );
        mainSaveGameSystem.activateAutoLoad();
    }

    public void openOrCloseTravelStationMenuFromTouch()
    {
        // menuOpened already holds the new state when this call returns, so the line below reports
        // the state after the toggle.
        openOrCloseTravelStationMenu(!menuOpened);
        if (pauseManager != null)
            pauseManager.setIngameMenuOpenedState(MenuName, menuOpened, true);
    }

    public void checkOpenOrCloseTravelStationMenuByButton()
    {
        if (pauseManager != null && pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            return;
        oopenOrCloseTravelStationMenuByButton();
    }

    public void oopenOrCloseTravelStationMenuByButton()
    {
        // Without a device in use the menu is toggled directly. Otherwise the toggle is left to
        // the devices system, and the station's flag is brought into line afterwards.
        if (playerControllerManager == null || !playerControllerManager.isUsingDevice())
        {
            openOrCloseTravelStationMenuFromTouch();
            return;
        }
        if (usingDevicesManager != null)
            usingDevicesManager.useDevice();
        // activateTravelStation flips its own flag, so a flag out of step with menuOpened would
        // make the next use ask for the state the menu already has.
        if (currentTravelStationSystem != null)
            currentTravelStationSystem.setUsingTravelStationSystemState(menuOpened);
    }

    public void initializeTravelStationValues()
    {
        if (!travelStationUIActive && useEventIfSystemDisabled)
            eventIfSystemDisabled.Raise();
    }
}
