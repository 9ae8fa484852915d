/*
 * Lets other code reach a character's panels through its input manager, without asking whether it
 * has any. Each call goes through Panels and does nothing if there is no panel system. Two methods
 * do more: one looks up the previous touch scheme, the other also records the device last used.
 */
namespace Tavrin.Core;

// Passes requests on to the panel system, which only a player has.
public partial class playerInputManager
{
    public playerInputPanelSystem mainPlayerInputPanelSystem;

    /// <summary>
    /// The ?. in the calls below skips only a plain null reference, so the field passes through
    /// Or(null) first.
    /// </summary>
    playerInputPanelSystem Panels => mainPlayerInputPanelSystem.Or(null);

    /// <summary>
    /// With a panel system this is its own list, so changes to it show there; otherwise it is a new
    /// empty list.
    /// </summary>
    public List<playerInputPanelSystem.touchPanelsInfo> getTouchPanelsList() => Panels?.getTouchPanelsList() ?? [];

    public void enableTouchPanelByName(string name) => Panels?.enableTouchPanelByName(name);

    public void disableTouchPanelByName(string name) => Panels?.disableTouchPanelByName(name);

    public void enableOrDisableTouchPanelByName(string name, bool state) =>
        Panels?.enableOrDisableTouchPanelByName(name, state);

    public void enableTouchPanelSchemeByName(string name) => Panels?.enableTouchPanelSchemeByName(name);

    public void enableOrDisableActionScreen(string name) => Panels?.enableOrDisableActionScreen(name);

    public void enableOrDisableActionScreen(string name, bool state) =>
        Panels?.enableOrDisableActionScreen(name, state);

    public void enableActionScreen(string name) => Panels?.enableActionScreen(name);

    public void disableActionScreen(string name) => Panels?.disableActionScreen(name);

    public void enableSingleActionScreen(string name) => Panels?.enableSingleActionScreen(name);

    public void enablePreviousActionScreen() => Panels?.enablePreviousActionScreen();

    public void enableOrDisableScreenActionParent(bool state) => Panels?.enableOrDisableScreenActionParent(state);

    public void enablePreviousTouchPanelScheme()
    {
        // Also fails to match until a second scheme has been applied, as there is no previous one
        // yet.
        if (Panels?.previousTouchPanelsSchemesInfo is { } previous)
            enableTouchPanelSchemeByName(previous.Name);
    }

    /// <summary>The player has just used the keyboard, or with false the gamepad.</summary>
    public void checkPanelsActiveOnGamepadOrKeyboard(bool keyboard)
    {
        // The flags below are set even without a panel system, since the axis code uses them to
        // notice a change of device.
        Panels?.checkPanelsActiveOnGamepadOrKeyboard(keyboard);
        checkButtonPressedOnGamepadOrKeyboard(keyboard);
    }
}
