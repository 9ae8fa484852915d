using Tavrin.Core;

namespace Tavrin.Devices;

// Filling the action lists from the input manager's table, done once while a scene is made.
public partial class overrideInputManager
{
    /// <summary>Adds a group that mirrors the input manager's group of that name.</summary>
    public void addNewAxes(string groupName)
    {
        multiAxesList.Add(new multiAxes { axesName = groupName });
        updateMultiAxesList();
    }

    /// <summary>Adds an action to a group, bound to the action of that name in the mirrored group.</summary>
    public Axes addNewAction(int multiAxesIndex, string actionName, inputManager.buttonType type = default)
    {
        var action = new Axes
        {
            actionName = actionName,
            Name = actionName,
            buttonPressType = type,
            multiAxesStringIndex = multiAxesIndex,
        };
        multiAxesList[multiAxesIndex].axes.Add(action);
        updateAxesList(multiAxesIndex);
        return action;
    }

    /// <summary>Resolves each group's place in the binding table from its name.</summary>
    public void updateMultiAxesList()
    {
        input = input.Or(SceneManagers.Find<inputManager>());
        if (input == null)
            return;
        string[] names = [.. input.multiAxesList.Select(static group => group.axesName)];
        foreach (var group in multiAxesList)
        {
            group.multiAxesStringList = names;
            group.multiAxesStringIndex = Array.IndexOf(names, group.axesName);
        }
    }

    /// <summary>Resolves each action's place within its group from its name.</summary>
    public void updateAxesList(int multiAxesIndex)
    {
        input = input.Or(SceneManagers.Find<inputManager>());
        var group = multiAxesList[multiAxesIndex];
        if (input == null || input.multiAxesList.Find(g => g.axesName == group.axesName) is not { } mirrored)
            return;
        string[] names = [.. mirrored.axes.Select(static action => action.Name)];
        foreach (var action in group.axes)
        {
            action.axesStringList = names;
            action.axesStringIndex = Array.IndexOf(names, action.Name);
        }
    }

    /// <summary>Rebuilds a group with one action for each action of the group it mirrors.</summary>
    public void setAllAxesList(int multiAxesIndex)
    {
        input = input.Or(SceneManagers.Find<inputManager>());
        var group = multiAxesList[multiAxesIndex];
        if (input == null || input.multiAxesList.Find(g => g.axesName == group.axesName) is not { } mirrored)
            return;
        group.axes.Clear();
        foreach (var action in mirrored.axes)
            group.axes.Add(
                new Axes
                {
                    actionName = action.Name,
                    Name = action.Name,
                    multiAxesStringIndex = multiAxesIndex,
                }
            );
        updateAxesList(multiAxesIndex);
    }
}
