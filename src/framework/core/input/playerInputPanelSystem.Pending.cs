/*
 * Holds a player's touch panels as named entries, each tying a name to its scene object, beside
 * the input manager they belong to and the last scheme in use. The methods that switch panels,
 * schemes and action screens have empty bodies, so calling them leaves these fields as they were.
 */
namespace Tavrin.Core;

public partial class playerInputPanelSystem : Component
{
    public class touchPanelsInfo
    {
        public string Name = "";
        public SceneObject touchPanel;
    }

    public class touchPanelsSchemesInfo
    {
        public string Name = "";
    }

    public playerInputManager playerInput;
    public List<touchPanelsInfo> touchPanelsInfoList = [];
    public touchPanelsSchemesInfo previousTouchPanelsSchemesInfo;

    /// <summary>
    /// Hands out the component's own list, so a caller that adds or removes entries changes it here
    /// too.
    /// </summary>
    public List<touchPanelsInfo> getTouchPanelsList() => touchPanelsInfoList;

    public void enableTouchPanelByName(string name) { }

    public void disableTouchPanelByName(string name) { }

    public void enableOrDisableTouchPanelByName(string name, bool state) { }

    public void enableTouchPanelSchemeByName(string name) { }

    public void enableOrDisableActionScreen(string name) { }

    public void enableOrDisableActionScreen(string name, bool state) { }

    public void enableActionScreen(string name) { }

    public void disableActionScreen(string name) { }

    public void enableSingleActionScreen(string name) { }

    public void enablePreviousActionScreen() { }

    public void enableOrDisableScreenActionParent(bool state) { }

    public void checkPanelsActiveOnGamepadOrKeyboard(bool checkKeyboard) { }
}
