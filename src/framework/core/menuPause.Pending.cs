/*
 * Holds the pause and interface state as plain public fields: flags for pausing, device use and
 * touch controls, the main canvas with its camera, and a list of named canvases. The methods below
 * have empty bodies, so calling them leaves these fields unchanged.
 */
namespace Tavrin.Core;

public partial class menuPause : Component
{
    public bool usingDevice;
    public bool pauseGameInputPaused;
    public bool gamePaused;
    public bool useTouchControls;
    public Canvas mainCanvas;
    public Camera mainCanvasCamera;
    public List<canvasInfo> canvasInfoList = [];

    public class canvasInfo
    {
        public string Name = "";
        public Canvas mainCanvas;
    }

    public void reloadStart() { }

    public void setMenuPausedState(bool state) { }

    public void setCanvasInfo(bool creatingCharactersOnEditor) { }

    public void enableOrDisableDynamicElementsOnScreen(bool state) { }

    public void setTimeScale(float newValue) { }

    public void showOrHideCursor(bool state) { }

    public void usingSubMenuState(bool state) { }

    public void enableOrDisableVehicleHUD(bool state) { }

    public void enableOrDisablePlayerHUD(bool state) { }

    public void enableOrDisableSecondaryPlayerHUD(bool state) { }

    public void enableOrDisableTouchControlsExternally(bool state) { }

    public void changeCameraState(bool state) { }

    public void usingDeviceState(bool state) { }

    public void setHeadBobPausedState(bool state) { }

    /// <summary>
    /// WheelMenu.Show calls this first, then setIngameMenuOpenedState and
    /// enableOrDisablePlayerMenu, giving all three the same open or shut state.
    /// </summary>
    public void openOrClosePlayerMenu(bool state, Transform panel, bool useBlur) { }

    public void showOrHideMouseCursorController(bool state) { }

    public void checkEnableOrDisableTouchZoneList(bool state) { }

    public void setIngameMenuOpenedState(string menuName, bool state, bool activateEvent) { }

    public bool openOrClosePlayerOpenMenuByNamePaused;

    public void setIgnoreChangeHUDElementsState(bool state) { }

    /// <summary>
    /// The wheels pass false for both of the last two arguments, whether they open or shut.
    /// </summary>
    public void enableOrDisablePlayerMenu(bool state, bool pausePlayerMovement, bool ignoreActionActiveCheck) { }
}
