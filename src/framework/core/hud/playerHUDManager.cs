/*
 * Switches the parts of a player's HUD by name. The shortcuts for the info, bars and mode parts
 * end in enableOrDisableHUDElement, which walks HUDElementInfoList and shows or hides the matching
 * objects unless their flag bars it. Apart from that list, it shows a cursor and keeps a flag for
 * a finger on the touch panel, which is only stored and handed back here.
 */
namespace Tavrin.Core;

/// <summary>Owns a player's HUD: the named parts that others show and hide, and what shows while driving.</summary>
public partial class playerHUDManager : Component
{
    public class HUDElementInfo
    {
        public string Name = "";

        /// <summary>When false, nothing switches the element.</summary>
        public bool HUDElementEnabled = true;
        public SceneObject HUDElementGameObject;
    }

    public string playerHUDName = "Player Info";
    public string playerBarsName = "Player Bars";
    public string playerModeName = "Player Mode";
    public List<HUDElementInfo> HUDElementInfoList = [];
    public SceneObject playerHUD;
    public SceneObject freeInteractionDeviceCursor;

    bool fingerPressingTouchPanel;

    protected override void OnStart() => vehicleControlsMenu.Show(false);

    /// <param name="lasting">Also switches an element that is not enabled, and enables or disables it for good.</param>
    public void enableOrDisableHUDElement(string elementName, bool state, bool lasting = false)
    {
        foreach (var element in HUDElementInfoList)
        {
            // Elements that share a name are all switched, as the loop goes on after a match; an
            // unknown name changes nothing.
            if (element.Name != elementName || !(element.HUDElementEnabled || lasting))
                continue;

            element.HUDElementGameObject.Show(state);
            // A plain call gets here only with the flag true and leaves it so. A lasting call
            // copies state into it: after a lasting false, a plain true is skipped, while a
            // lasting true brings the element back.
            element.HUDElementEnabled = !lasting || state;
        }
    }

    public void enableOrDisableHUD(bool state) => enableOrDisableHUDElement(playerHUDName, state);

    public void enableOrDisablePlayerBars(bool state) => enableOrDisableHUDElement(playerBarsName, state);

    public void enableOrDisablePlayerMode(bool state) => enableOrDisableHUDElement(playerModeName, state);

    public void enableHUDElement(string elementName) => enableOrDisableHUDElement(elementName, true);

    public void disableHUDElement(string elementName) => enableOrDisableHUDElement(elementName, false);

    /// <summary>
    /// Reads the flag, not what is on screen: an element hidden by disableHUDElement still counts
    /// as enabled.
    /// </summary>
    public bool isHUDElementEnabled(string elementName) =>
        HUDElementInfoList.Exists(element => element.Name == elementName && element.HUDElementEnabled);

    public void setFreeInteractionDeviceCursorActiveState(bool state) => freeInteractionDeviceCursor.Show(state);

    public void setTouchingMenuPanelState(bool state) => fingerPressingTouchPanel = state;

    public bool isFingerPressingTouchPanel() => fingerPressingTouchPanel;
}
