/*
 * Holds the control modes and the menu that offers them. The menu key either opens the menu or
 * steps to the next mode; both ways of choosing lead to setCurrentControlMode, which raises the
 * events of the enabled modes and closes the menu if so configured. Activate records the chosen
 * mode's index, from which the next step counts, and whether the regular mode may be set, which in
 * turn decides if the menu can open at the wheel or at a device.
 */
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Characters;

// Control modes say how the character gets about: on foot, flying, with a jetpack. They have a menu.
public partial class playerStatesManager
{
    public const string MenuName = "Player States Manager";

    public class playerControl
    {
        public string Name = "";
        public bool modeEnabled = true;
        public bool isCurrentState;
        public EventList activateControlModeEvent = new();
        public EventList deactivateControlModeEvent = new();
        public Texture modeTexture;

        /// <summary>The reset leaves this mode on.</summary>
        public bool avoidToSetRegularModeWhenActive;
    }

    public List<playerControl> playerControlList = [];
    public string defaultControlStateName = "Regular Mode";
    public string currentControlStateName = "";
    public RawImage currentPlayerControlModeImage;
    public bool changePlayerControlEnabled = true;
    public bool canSetRegularModeActive = true;

    /// <summary>The menu's key goes straight to the next mode.</summary>
    public bool switchBetweenPlayerControlsEnabled;

    public menuPause pauseManager;
    public SceneObject playerControlModeMenu;
    public bool openPlayerModeMenuEnabled = true;
    public bool closeMenuWhenModeSelected = true;
    public bool useBlurUIPanel = true;
    public bool menuOpened;
    public bool useEventIfSystemDisabled;
    public EventList eventIfSystemDisabled = new();

    /// <summary>
    /// With -1, the first step to the next mode begins its search at index 0.
    /// </summary>
    int currentControlIndex = -1;

    public void inputChangePlayerControlMode()
    {
        if (!openPlayerModeMenuEnabled)
            return;

        if (switchBetweenPlayerControlsEnabled)
            inputSetNextPlayerControl();
        else if (pauseManager != null && !pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            openOrCloseControlMode(!menuOpened);
    }

    public void inputSetNextPlayerControl()
    {
        if (canUseInput())
            setNextPlayerControl();
    }

    public void setCurrentControlMode(string name)
    {
        if (currentControlStateName == name)
            return;

        currentControlStateName = name;
        for (int i = 0; i < playerControlList.Count; i++)
        {
            var control = playerControlList[i];
            // A disabled mode gets no event and keeps its isCurrentState flag.
            if (!control.modeEnabled)
                continue;

            // Events follow list order, and every other enabled mode is told to deactivate,
            // whether or not it was on. Choosing the second of three raises deactivate, activate,
            // deactivate, so a handler must bear being called for a mode that was already off.
            control.isCurrentState = control.Name == name;
            if (control.isCurrentState)
                Activate(control, i);
            else
                control.deactivateControlModeEvent.Raise();
        }

        if (closeMenuWhenModeSelected && menuOpened)
            openOrCloseControlMode(false);
    }

    /// <summary>
    /// Naming the current mode returns to the default one. If that is the default itself, nothing
    /// happens, as the name does not change.
    /// </summary>
    public void toogleCurrentControlMode(string name) =>
        setCurrentControlMode(currentControlStateName == name ? defaultControlStateName : name);

    public void setDefaultControlState() => setCurrentControlMode(defaultControlStateName);

    public void setNextPlayerControl()
    {
        // The search wraps: from index 2 of three modes it finds nothing later and starts again at
        // 0. The result is -1 when no mode is enabled, which the pattern rejects.
        if (
            changePlayerControlEnabled
            && NextIndex(playerControlList, currentControlIndex, static control => control.modeEnabled)
                is >= 0
                    and var next
        )
            setCurrentControlMode(playerControlList[next].Name);
    }

    public void openOrCloseControlMode(bool state)
    {
        // Driving or using a device blocks the menu only while canSetRegularModeActive holds, so
        // the vehicle branch below is reached only under a mode that avoids the reset.
        bool occupied = canSetRegularModeActive && (Motor.driving || Motor.usingDevice);
        // An open player menu blocks this one unless it is this one, which must still be able to
        // close.
        if (pauseManager == null || (Motor.playerMenuActive && !menuOpened) || occupied || !Motor.checkWeaponsState())
            return;

        menuOpened = state;
        if (Motor.driving && Motor.currentVehicle != null && Motor.currentVehicle.TryGet(out vehicleHUDManager vehicle))
            vehicle.vehicleCameraManager.cameraPaused = state;

        playerControlModeMenu.Show(state);
        pauseManager.openOrClosePlayerMenu(state, playerControlModeMenu.Transform, useBlurUIPanel);
        pauseManager.setIngameMenuOpenedState(MenuName, state, true);
        pauseManager.enableOrDisablePlayerMenu(state, true, false);
    }

    public void openOrCLoseControlModeMenuFromTouch() => openOrCloseControlMode(!menuOpened);

    public void setOpenPlayerModeMenuEnabledState(bool state) => openPlayerModeMenuEnabled = state;

    void Activate(playerControl control, int index)
    {
        if (currentPlayerControlModeImage != null)
            currentPlayerControlModeImage.Texture = control.modeTexture;
        (canSetRegularModeActive, currentControlIndex) = (!control.avoidToSetRegularModeWhenActive, index);
        // Raised last, so handlers already see the new image, index and canSetRegularModeActive.
        control.activateControlModeEvent.Raise();
    }
}
