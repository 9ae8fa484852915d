/*
 * Shows and hides touch panels, either singly by name or as a scheme that settles the whole panel
 * list at once. Scheme changes go through enableTouchPanelSchemeByName, which updates the flags of
 * each scheme and lets Apply set the panels and record the current and previous scheme. The two
 * ways back, to the previous scheme and to the active main one, look up a scheme and enable it by
 * name through the same path.
 */
namespace Tavrin.Core;

/// <summary>Decides which of a player's touch panels show, and which screen of possible actions.</summary>
public partial class playerInputPanelSystem : Component
{
    public class touchPanelsInfo
    {
        public string Name = "";
        public SceneObject touchPanel;
    }

    /// <summary>Touch panels that show together.</summary>
    public class touchPanelsSchemesInfo
    {
        public string Name = "";
        public bool currentTouchPanelScheme;
        public List<SceneObject> enabledPanels = [];

        /// <summary>A scheme of ordinary play, which can be returned to after a special situation.</summary>
        public bool isMainGameTouchPanel;
        /// <summary>
        /// Marks the main scheme to go back to. It stays set while a special scheme shows, which is
        /// how enableCurrentMainTouchPanelScheme finds its way back.
        /// </summary>
        public bool mainGameTouchPanelActive;
    }

    public playerInputManager playerInput;
    public menuPause pauseManager;
    public List<touchPanelsInfo> touchPanelsInfoList = [];
    public List<touchPanelsSchemesInfo> touchPanelsSchemesInfoList = [];

    public touchPanelsSchemesInfo currentTouchPanelsSchemesInfo { get; private set; }
    public touchPanelsSchemesInfo previousTouchPanelsSchemesInfo { get; private set; }

    public List<touchPanelsInfo> getTouchPanelsList() => touchPanelsInfoList;

    public void enableTouchPanelByName(string panelName) => enableOrDisableTouchPanelByName(panelName, true);

    public void disableTouchPanelByName(string panelName) => enableOrDisableTouchPanelByName(panelName, false);

    public void enableOrDisableTouchPanelByName(string panelName, bool state)
    {
        foreach (var panel in touchPanelsInfoList)
            if (panel.Name == panelName)
                panel.touchPanel.Show(state);
    }

    public void enableTouchPanelSchemeByName(string panelName)
    {
        // Worked out before the loop, since the mark of the active main scheme may move only when
        // the requested scheme is itself a main one.
        bool isMain = touchPanelsSchemesInfoList.Exists(scheme =>
            scheme.Name == panelName && scheme.isMainGameTouchPanel
        );
        foreach (var scheme in touchPanelsSchemesInfoList)
        {
            // A name that matches nothing clears this flag on every scheme, but leaves the panels
            // and the current and previous schemes as they were.
            scheme.currentTouchPanelScheme = scheme.Name == panelName;
            if (isMain && scheme.isMainGameTouchPanel)
                scheme.mainGameTouchPanelActive = scheme.currentTouchPanelScheme;
            if (scheme.currentTouchPanelScheme)
                Apply(scheme);
        }
    }

    public void enablePreviousTouchPanelScheme() => EnableScheme(previousTouchPanelsSchemesInfo);

    public void enableCurrentMainTouchPanelScheme() =>
        EnableScheme(
            touchPanelsSchemesInfoList.Find(static scheme =>
                scheme.isMainGameTouchPanel && scheme.mainGameTouchPanelActive
            )
        );

    /// <summary>
    /// Null means there is nothing to go back to, for example before a second scheme has been
    /// applied, and changes nothing.
    /// </summary>
    void EnableScheme(touchPanelsSchemesInfo scheme)
    {
        if (scheme != null)
            enableTouchPanelSchemeByName(scheme.Name);
    }

    void Apply(touchPanelsSchemesInfo scheme)
    {
        // Applying the current scheme again must not make it its own predecessor. After A then B,
        // previous is A; going back makes B the previous one, so repeated calls swap the two.
        if (scheme != currentTouchPanelsSchemesInfo)
            (previousTouchPanelsSchemesInfo, currentTouchPanelsSchemesInfo) = (currentTouchPanelsSchemesInfo, scheme);
        // Panels are matched by object, not by name. One that a scheme enables but that is missing
        // from touchPanelsInfoList is not touched.
        foreach (var panel in touchPanelsInfoList)
            panel.touchPanel.Show(scheme.enabledPanels.Contains(panel.touchPanel));
    }
}
