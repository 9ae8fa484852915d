/*
 * Switches the action groups of a named category off, and later on again where they were active.
 * pauseInputByCategory keeps each group's former state in its inputInfo and resumeInputByCategory
 * reads it, so a pause has to come first. Both go through mainPlayerInputManager and pick their
 * groups with GroupsOf.
 */
namespace Tavrin.Core;

/// <summary>Pauses named sets of a character's action groups, and resumes those that were active before.</summary>
public class playerInputPauseSystem : Component
{
    public class inputCategoryInfo
    {
        public string Name = "";
        public List<inputInfo> inputInfoList = [];
    }

    public class inputInfo
    {
        /// <summary>The name of an action group.</summary>
        public string inputName = "";
        public bool previousActiveState;
    }

    public List<inputCategoryInfo> inputCategoryInfoList = [];
    public playerInputManager mainPlayerInputManager;

    public void pauseInputByCategory(string categoryName)
    {
        foreach (var group in GroupsOf(categoryName))
            group.previousActiveState = mainPlayerInputManager.setPlayerInputMultiAxesStateAndGetPreviousState(
                false,
                group.inputName
            );
    }

    public void resumeInputByCategory(string categoryName)
    {
        foreach (var group in GroupsOf(categoryName).Where(group => group.previousActiveState))
            mainPlayerInputManager.enablePlayerInputMultiAxes(group.inputName);
    }

    /// <summary>
    /// An unknown name gives no groups, so the callers do nothing; categories that share a name are
    /// taken together.
    /// </summary>
    IEnumerable<inputInfo> GroupsOf(string categoryName) =>
        inputCategoryInfoList
            .Where(category => category.Name == categoryName)
            .SelectMany(category => category.inputInfoList);
}
