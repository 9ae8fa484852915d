/*
 * Declares the state of a character's current action, by name and by category, with calls that
 * take an action's name.
 */
namespace Tavrin.Characters;

public partial class playerActionSystem : Component
{
    public bool actionActive;
    public string currentActionName = "";
    public string currentActionCategoryActive = "";
    public int currentCustomActionCategoryID;

    public void activateCustomAction(string name) { }

    public void stopCustomAction(string name) { }

    public void updateOnAnimatorMove() { }
}
