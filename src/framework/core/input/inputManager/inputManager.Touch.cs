/*
 * Tells whether the on-screen button bound to an action fired, and shows, hides or fades those
 * buttons. A query goes from table position through LiveAction to the action, then through
 * TouchButtonOf to its listener, so currentTouchButtonIndex must already have been resolved
 * against touchButtonList. The count of pressed buttons is kept apart from this: callers raise and
 * lower it, and OnFrame zeroes it while the game is paused.
 */
namespace Tavrin.Core;

public partial class inputManager
{
    /// <summary>Deactivated at start, if an action is bound to them.</summary>
    public List<SceneObject> buttonsDisabledAtStart = [];
    public List<touchButtonListener> buttonsToIgnoreSetVisibleStateList = [];
    public bool touchButtonsCurrentlyVisible = true;

    int currentNumberOfTouchButtonsPressed;

    /// <summary>Never true in a paused game.</summary>
    public bool getTouchButtonFromMultiAxesList(int groupIndex, int actionIndex, buttonType type)
    {
        // Tested before LiveAction, which may log a warning for a missing position; nothing is
        // logged while touch is not in use.
        if (gameManagerPaused || !usingTouchControls)
            return false;
        if (LiveAction(groupIndex, actionIndex) is not { } action || TouchButtonOf(action) is not { } button)
            return false;

        // The listener's flag and a matching touch phase must both hold in the same frame. The
        // mouse wheel types have no touch counterpart and give false.
        return type switch
        {
            buttonType.getKey => button.pressed
                && (Touches.Any(TouchPhase.Stationary) || Touches.Any(TouchPhase.Moved)),
            buttonType.getKeyDown => button.pressedDown && Touches.Any(TouchPhase.Began),
            buttonType.getKeyUp => button.pressedUp && Touches.Any(TouchPhase.Ended),
            _ => false,
        };
    }

    public void enableTouchButtonByName(string name) => enableOrDisableTouchButtonByName(true, name);

    public void disableTouchButtonByName(string name) => enableOrDisableTouchButtonByName(false, name);

    public void enableOrDisableTouchButtonByName(bool state, string name)
    {
        // No early exit: buttons that share the name all change.
        foreach (var button in touchButtonList)
            if (button != null && button.Object.Name == name)
                button.Show(state);
    }

    /// <summary>Makes the buttons and sticks invisible, or visible again. They go on working.</summary>
    public void setTouchButtonVisibleState(bool state)
    {
        foreach (var button in touchButtonList)
            if (button != null && !buttonsToIgnoreSetVisibleStateList.Contains(button))
                button.setButtonColorVisibleState(state);

        foreach (var playerInput in playerInputManagerList)
            if (playerInput != null)
                playerInput.setJoystickColorVisibleState(state);
    }

    public void toggleTouchButtonsVisibleState() =>
        setTouchButtonVisibleState(touchButtonsCurrentlyVisible = !touchButtonsCurrentlyVisible);

    public int getCurrentNumberOfTouchButtonsPressed() => currentNumberOfTouchButtonsPressed;

    public void increaseCurrentNumberOfTouchButtonsPressed() =>
        Log.Info($"increase {++currentNumberOfTouchButtonsPressed}");

    public void decreaseCurrentNumberOfTouchButtonsPressed()
    {
        // Stops at 0 because a pause zeroes the count while a button may still be down; its later
        // release would otherwise give -1.
        currentNumberOfTouchButtonsPressed = Math.Max(0, currentNumberOfTouchButtonsPressed - 1);
        Log.Info($"decrease {currentNumberOfTouchButtonsPressed}");
    }

    /// <summary>
    /// The cast to uint turns an unresolved -1 into a huge number, so one comparison rejects both
    /// negative and too large indexes.
    /// </summary>
    touchButtonListener TouchButtonOf(Axes action) =>
        action.touchButtonPanelIndex > 0 && (uint)action.currentTouchButtonIndex < touchButtonList.Count
            ? touchButtonList[action.currentTouchButtonIndex].Or(null)
            : null;
}
