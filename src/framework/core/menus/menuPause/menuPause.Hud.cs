/*
 * Gives other systems one place to reach the player's canvases and to switch parts of the HUD.
 * Whole groups, such as the player or vehicle HUD, are switched by raising events whose listeners
 * do the work, while world markers are paused through their managers. enableOrDisablePlayerMenu
 * hides the markers when a menu opens and shows them when it closes, unless
 * ignoreChangeHUDElements is set. setCanvasInfo passes the main canvas's size and mode on to the
 * camera manager.
 */
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Core;

// The player's canvases, and the parts of the HUD that menus switch off.
public partial class menuPause
{
    public class canvasInfo
    {
        public string Name = "";
        public Canvas mainCanvas;
    }

    public Canvas mainCanvas;
    public Camera mainCanvasCamera;

    /// <summary>The canvases that follow this player into a part of a split screen.</summary>
    public List<canvasInfo> canvasInfoList = [];

    /// <summary>Holds the markers and icons that follow things in the world.</summary>
    public SceneObject dynamicUIElementsParent;
    public playerHealthBarManagementSystem mainPlayerHealthBarManager;
    public playerScreenObjectivesSystem playerScreenObjectivesManager;
    public playerPickupIconManager mainPlayerPickupIconManager;

    public eventParameters.eventToCallWithBool eventToEnableOrDisableAllPlayerHUD = new();
    public eventParameters.eventToCallWithBool eventToEnableOrDisableSecondaryPlayerHUD = new();
    public eventParameters.eventToCallWithBool eventToEnableOrDisableAllVehicleHUD = new();

    /// <summary>Player menus leave the markers and the action screens alone.</summary>
    public bool ignoreChangeHUDElements;

    public void enableOrDisablePlayerHUD(bool state) => eventToEnableOrDisableAllPlayerHUD.Raise(state);

    public void enableOrDisableSecondaryPlayerHUD(bool state) => eventToEnableOrDisableSecondaryPlayerHUD.Raise(state);

    public void enableOrDisableVehicleHUD(bool state) => eventToEnableOrDisableAllVehicleHUD.Raise(state);

    /// <summary>
    /// True shows the elements. The three managers take the opposite sense, where true means pause,
    /// hence the negations; the parent object takes the state as it is.
    /// </summary>
    public void enableOrDisableDynamicElementsOnScreen(bool state)
    {
        pauseOrResumeShowHealthSliders(!state);
        pauseOrResumeShowObjectives(!state);
        pauseOrResumeShowIcons(!state);
        enableOrDisableDynamicUIElementsParent(state);
    }

    public void enableOrDisableDynamicUIElementsParent(bool state) => dynamicUIElementsParent.Show(state);

    /// <summary>
    /// Here, as in the next two methods, true pauses, and a manager that isn't assigned is passed
    /// over.
    /// </summary>
    public void pauseOrResumeShowHealthSliders(bool state) =>
        mainPlayerHealthBarManager.Or(null)?.pauseOrResumeShowHealthSliders(state);

    public void pauseOrResumeShowObjectives(bool state) =>
        playerScreenObjectivesManager.Or(null)?.pauseOrResumeShowObjectives(state);

    public void pauseOrResumeShowIcons(bool state) =>
        mainPlayerPickupIconManager.Or(null)?.pauseOrResumeShowIcons(state);

    public void setIgnoreChangeHUDElementsState(bool state) => ignoreChangeHUDElements = state;

    public Canvas getMainCanvas() => mainCanvas;

    public Camera getMainCanvasCamera() => mainCanvasCamera;

    /// <summary>
    /// Hands out the list itself, so what a caller adds or removes changes this menu's canvases
    /// too.
    /// </summary>
    public List<canvasInfo> getCanvasInfoList() => canvasInfoList;

    public Vec2 getMainCanvasSizeDelta() => mainCanvas.Rect.Size;

    public bool isUsingScreenSpaceCamera() => mainCanvas.Mode == CanvasMode.Camera;

    /// <summary>
    /// The entry takes the name of the canvas's object. Nothing checks for duplicates, so adding a
    /// canvas twice gives two entries.
    /// </summary>
    public void addNewCanvasToList(Canvas newCanvas) =>
        canvasInfoList.Add(new() { Name = newCanvas.Object.Name, mainCanvas = newCanvas });

    public void setCanvasInfo()
    {
        // Comes before the size is read, so that the camera manager gets the size of the fitted
        // canvas.
        mainCanvas.Fit();
        playerCameraManager.setCanvasInfo(getMainCanvasSizeDelta(), isUsingScreenSpaceCamera());
    }

    public Transform getMainCameraTransform() => playerCameraManager.mainCamera.Transform;
}
