/*
 * Turns input groups and their actions on and off by name, and can save and restore which groups
 * are active. PollActions skips inactive groups, so a change takes effect at the next poll.
 * updateCurrentActiveInputList takes the snapshot and setCurrentActiveInputList puts it back; the
 * snapshot is kept, so it can be restored more than once.
 */
namespace Tavrin.Core;

// Switching groups and actions by name. A name that matches nothing does nothing.
public partial class playerInputManager
{
    public class inputCurrentlyActiveInfo
    {
        public string inputName = "";
        public bool currentState;
    }

    readonly List<inputCurrentlyActiveInfo> inputCurrentlyActiveInfoList = [];

    public void setPlayerInputActionState(bool state, string groupName, string actionName)
    {
        // Goes through all groups and actions, so duplicates of the same name are all switched.
        foreach (var group in multiAxesList)
        foreach (var action in group.axes)
            if (group.axesName == groupName && action.Name == actionName)
                action.actionEnabled = state;
    }

    public bool getPlayerInputMultiAxesState(string groupName) => GroupNamed(groupName) is { currentlyActive: true };

    public void setPlayerInputMultiAxesState(bool state, string groupName) =>
        GroupNamed(groupName)?.currentlyActive = state;

    public void enablePlayerInputMultiAxes(string groupName) => setPlayerInputMultiAxesState(true, groupName);

    public void disablePlayerInputMultiAxes(string groupName) => setPlayerInputMultiAxesState(false, groupName);

    /// <summary>
    /// Returns false for an unknown group as well as for an inactive one.
    /// </summary>
    public bool setPlayerInputMultiAxesStateAndGetPreviousState(bool state, string groupName)
    {
        bool previous = getPlayerInputMultiAxesState(groupName);
        setPlayerInputMultiAxesState(state, groupName);
        return previous;
    }

    /// <summary>Remembers which groups are active, unless the character is dead.</summary>
    public void updateCurrentActiveInputList()
    {
        // The older snapshot survives, so a later restore brings back states from before the
        // death. Without a health manager the character counts as alive.
        if (playerControllerManager.healthManager != null && playerControllerManager.healthManager.isDead())
            return;

        inputCurrentlyActiveInfoList.Clear();
        foreach (var group in multiAxesList)
            inputCurrentlyActiveInfoList.Add(
                new() { inputName = group.axesName, currentState = group.currentlyActive }
            );
    }

    /// <summary>Puts the remembered states back.</summary>
    public void setCurrentActiveInputList()
    {
        // Pairs by position, not by name, so the group list must keep its order between saving and
        // restoring. Before any snapshot there are no pairs and nothing changes.
        foreach (var (group, remembered) in multiAxesList.Zip(inputCurrentlyActiveInfoList))
            group.currentlyActive = remembered.currentState;
    }
}
