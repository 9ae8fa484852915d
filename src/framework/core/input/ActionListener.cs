using static Tavrin.Core.inputManager;

namespace Tavrin.Core;

/// <summary>A component with its own list of the input manager's actions, each of which raises an event when it fires.</summary>
public abstract class ActionListener : Component
{
    /// <summary>One way in which one action is listened to.</summary>
    public class Axes
    {
        public string actionName = "New Action";

        /// <summary>The action's name in the input manager's table.</summary>
        public string Name;
        public bool actionEnabled = true;
        public bool canBeUsedOnPausedGame;
        public buttonType buttonPressType;
        public EventList buttonEvent = new();

        /// <summary>The action's place in its group of the table.</summary>
        public int axesStringIndex;

        /// <summary>Listed with <see cref="keyButton"/> among the controls of a driven object.</summary>
        public bool showInControlsMenu;
        public string keyButton;

        /// <summary>
        /// For a release, whether the action was held when it was last polled: a key let go while the action was not
        /// polled, as with the game paused, is released once it is polled again. Guarding as the pause menu opened, with
        /// the button let go over the menu, the hero stood guarding after Resume and could not walk.
        /// </summary>
        public bool heldWhenPolled;
    }

    /// <summary>The actions listened to in one group of the table.</summary>
    public class multiAxes
    {
        public string axesName;
        public List<Axes> axes = [];

        /// <summary>How many of the actions a character polls.</summary>
        public int axesCount;
        public bool currentlyActive = true;

        /// <summary>Still polled while a character's <see cref="playerInputManager.avoidInputActive"/> is set.</summary>
        public bool canUseInputOnPlayerPaused;

        /// <summary>The group's place in the table.</summary>
        public int multiAxesStringIndex;
    }

    public List<multiAxes> multiAxesList = [];

    /// <summary>Found in the scene when empty.</summary>
    public inputManager input;

    /// <summary>While false, only the actions that can be used on a paused game are polled.</summary>
    public bool inputCurrentlyActive = true;

    /// <summary>Logs the name of every action that fires.</summary>
    public bool showDebugActions;

    public void setInputCurrentlyActiveState(bool state) => inputCurrentlyActive = state;

    public void setMultiAxesEnabledState(bool state) => multiAxesList.ForEach(group => group.currentlyActive = state);

    public void setAllActionsEnabledState(int groupIndex, bool state) =>
        multiAxesList[groupIndex].axes.ForEach(action => action.actionEnabled = state);

    /// <summary>Null when no group has the name.</summary>
    public multiAxes GroupNamed(string groupName) => multiAxesList.Named(groupName, static group => group.axesName);

    protected abstract bool HasFired(int groupIndex, Axes action, buttonType type);

    protected void Poll(multiAxes group, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var action = group.axes[i];
            bool isPolled = action.actionEnabled && (inputCurrentlyActive || action.canBeUsedOnPausedGame);
            if (!isPolled || !HasFiredOrWasLetGo(group.multiAxesStringIndex, action))
                continue;

            if (showDebugActions)
                Log.Info(action.Name);
            action.buttonEvent.Raise();
        }
    }

    /// <summary>Whether the action fires this frame, a release included that came while it was not polled.</summary>
    bool HasFiredOrWasLetGo(int groupIndex, Axes action)
    {
        bool fired = HasFired(groupIndex, action, action.buttonPressType);
        if (action.buttonPressType != buttonType.getKeyUp)
            return fired;
        bool held = HasFired(groupIndex, action, buttonType.getKey);
        fired |= action.heldWhenPolled && !held;
        action.heldWhenPolled = held;
        return fired;
    }
}
