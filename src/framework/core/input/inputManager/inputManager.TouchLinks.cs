/*
 * Ties actions to touch buttons in two stages. The panel and button names kept on an action are
 * first turned into positions by LinkPanel and LinkButton, and ResolveTouchButton then turns those
 * positions into an index in the flat touchButtonList, which is what the frame queries use. The
 * lists must therefore be collected before linking, and linking must come before resolving. Panel
 * positions on an action count from 1, with 0 for unbound, while button positions count from 0.
 */
namespace Tavrin.Core;

// Keeps the actions of the table pointing at the right on-screen buttons.
public partial class inputManager
{
    /// <summary>A touch panel and its buttons.</summary>
    public class touchButtonsInfo
    {
        public string Name = "";
        public List<touchButtonListener> touchButtonList = [];
    }

    /// <summary>
    /// The order matters: an action's touchButtonPanelIndex minus 1 is a position in this list.
    /// </summary>
    public List<touchButtonsInfo> touchButtonsInfoList = [];

    /// <summary>The buttons of all panels. Left empty, it is collected from the first player at start.</summary>
    public List<touchButtonListener> touchButtonList = [];

    /// <summary>
    /// Evaluated afresh on each enumeration. Loop bodies may change an action's fields, but must
    /// not add or remove groups or actions while it runs.
    /// </summary>
    IEnumerable<(multiAxes Group, Axes Action)> AllActions =>
        from entry in multiAxesList
        from action in entry.axes
        select (entry, action);

    IEnumerable<(multiAxes Group, Axes Action)> TouchActions =>
        AllActions.Where(entry => entry.Action.touchButtonPanelIndex > 0);

    public int getTouchPanelIndexByName(string name) =>
        touchButtonsInfoList.IndexOfNamed(name, static panel => panel.Name);

    /// <summary>
    /// Gives -1 both for an unknown panel and for an unknown button in a known panel.
    /// </summary>
    public int getTouchButtonIndexByName(string panelName, string buttonName) =>
        touchButtonsInfoList
            .Named(panelName, static panel => panel.Name)
            ?.touchButtonList.IndexOfNamed(buttonName, static button => button.Object.Name)
        ?? -1;

    /// <summary>Collects the panels and buttons of the first player's touch controls.</summary>
    public void getTouchButtonList()
    {
        CheckPlayerList();
        touchButtonList.Clear();
        touchButtonsInfoList.Clear();
        // Both lists are already cleared here, so without a first player they stay empty.
        if (playerInputManagerList is not [var player, ..] || player == null)
            return;

        foreach (var panel in player.getTouchPanelsList())
        {
            // Hidden ones too: a vehicle's buttons wait hidden until it is entered, and the hero's while it is driven.
            var buttons = panel.touchPanel.GetAllInChildren<touchButtonListener>(includeInactive: true);
            touchButtonsInfoList.Add(new() { Name = panel.Name, touchButtonList = buttons });
            // The flat list holds its own run of the references, so removing a button from a
            // panel's list later does not shift the flat positions.
            touchButtonList.AddRange(buttons);
        }
    }

    public void getTouchButtonListString()
    {
        getTouchButtonList();
        updateTouchButtonList();
        Log.Info("Touch panels and buttons stored properly");
    }

    /// <summary>Finds the touch button of every action that names one.</summary>
    public void updateTouchButtonList()
    {
        // An action without a panel name is skipped and keeps its indexes; the button is looked up
        // only once its panel is found.
        foreach (var (_, action) in AllActions)
            if (!string.IsNullOrEmpty(action.touchButtonPanel) && LinkPanel(action))
                LinkButton(action);
    }

    public void removeTouchPanel(int panelIndex)
    {
        Log.Info($"Touch panel  {touchButtonsInfoList[panelIndex].Name} removed. Updating all touch panel list\n\n");
        touchButtonsInfoList.RemoveAt(panelIndex);
        // Later panels have moved down by one, so their actions are linked again by name. With
        // panels A, B, C and panelIndex 1 removed, an action at 2 (B) is unbound, one at 3 (C)
        // becomes 2, and one at 1 (A) stays as it is without a log line.
        foreach (var (_, action) in TouchActions)
        {
            int before = action.touchButtonPanelIndex;
            if (before == panelIndex + 1)
                UnbindRemoved(action, "touch panel and button");
            else if (LinkPanel(action) && action.touchButtonPanelIndex != before)
                Log.Info(
                    $"{action.Name.ToUpper()} action updated with touch panel index {action.touchButtonPanelIndex}"
                );
        }
    }

    public void removeTouchButton(int panelIndex, int buttonIndex)
    {
        var panel = touchButtonsInfoList[panelIndex];
        Log.Info(
            $"Touch button  {panel.touchButtonList[buttonIndex].Object.Name} removed. Updating {panel.Name} touch panel list\n\n"
        );
        panel.touchButtonList.RemoveAt(buttonIndex);
        // Only actions of this panel are affected. With buttonIndex 1 removed, an action at 1 is
        // unbound and one at 2 is found again by name at 1.
        foreach (var (_, action) in TouchActions.Where(entry => entry.Action.touchButtonPanelIndex == panelIndex + 1))
        {
            int before = action.touchButtonIndex;
            if (before == buttonIndex)
                UnbindRemoved(action, "touch button");
            else if (LinkButton(action) && action.touchButtonIndex != before)
                Log.Info($"{action.Name.ToUpper()} action updated with touch button index {action.touchButtonIndex}");
        }
    }

    bool LinkPanel(Axes action)
    {
        // Adding 1 moves position 0 to 1 and turns the -1 of an unknown name into 0, the unbound
        // mark.
        action.touchButtonPanelIndex = getTouchPanelIndexByName(action.touchButtonPanel) + 1;
        if (action.touchButtonPanelIndex == 0)
            UnbindMissing(action, "Panel", action.touchButtonPanel);
        return action.touchButtonPanelIndex > 0;
    }

    bool LinkButton(Axes action)
    {
        action.touchButtonIndex = getTouchButtonIndexByName(action.touchButtonPanel, action.touchButtonName);
        if (action.touchButtonIndex < 0)
            UnbindMissing(action, "Button", action.touchButtonName);
        // UnbindMissing has set the panel index to 0 if the button was not found, so this tells
        // whether the action is still bound.
        return action.touchButtonPanelIndex > 0;
    }

    static void UnbindMissing(Axes action, string kind, string name)
    {
        Log.Warning(
            $"WARNING: Touch {kind} called {name?.ToUpper()} hasn't been found, make sure to configure an action with that name in the main input manager"
        );
        // The names are kept, so a later updateTouchButtonList can bind the action again once the
        // button exists.
        action.touchButtonPanelIndex = action.touchButtonIndex = 0;
    }

    static void UnbindRemoved(Axes action, string what)
    {
        Log.Info(
            $"The {what} assigned to the action {action.Name} has been removed, make sure to set a new touch button for that action"
        );
        action.touchButtonPanelIndex = action.touchButtonIndex = 0;
        // Clearing the names makes updateTouchButtonList pass over this action until a new button
        // is chosen.
        action.touchButtonPanel = action.touchButtonName = null;
    }

    /// <summary>Turns an action's panel and button positions into a place in the flat list.</summary>
    void ResolveTouchButton(multiAxes group, Axes action)
    {
        // Set first, so that the early return below leaves no stale index behind.
        action.currentTouchButtonIndex = -1;
        var panel = touchButtonsInfoList.ElementAtOrDefault(action.touchButtonPanelIndex - 1);
        if (panel == null || (uint)action.touchButtonIndex >= panel.touchButtonList.Count)
        {
            string problem =
                panel == null
                    ? "panel which is not correct"
                    : $"button which is not correct, in the touch panel {panel.Name}";
            Log.Warning(
                $"WARNING: The axes list {group.axesName} is trying to use a touch {problem}, make sure to check the touch button input option in the action{action.Name}"
            );
            return;
        }

        // For panels of 3 and 4 buttons collected in order, panel index 2 with button index 1
        // gives flat position 3 + 1 = 4.
        action.currentTouchButtonIndex = touchButtonList.IndexOf(panel.touchButtonList[action.touchButtonIndex]);
        // A button that is gone or absent from the flat list unbinds the action, which also drops
        // it from TouchActions.
        if (TouchButtonOf(action) is not { } button)
            action.touchButtonPanelIndex = 0;
        else if (buttonsDisabledAtStart.Contains(button.Object))
            button.Show(false);
    }
}
