/*
 * Turns an area's enter and exit calls into a start or a stop of one named action, through
 * activateCustomAction, on the playerActionSystem found for the character; a character without one
 * is ignored.
 */
namespace Tavrin.Characters;

/// <summary>Starts or stops a named action on the character that an area's trigger hands it.</summary>
public class customActionSystemTrigger : Component
{
    public bool activateActionOnEnter;
    public bool activateActionOnExit;
    public string actionToActivateName = "";
    public bool stopActionActive;
    public bool setCustomActionSystemTransform;
    public Transform customActionSystemTransform;

    public void setPlayerOnEnter(SceneObject character)
    {
        if (activateActionOnEnter)
            activateCustomAction(character);
    }

    public void setPlayerOnExit(SceneObject character)
    {
        if (activateActionOnExit)
            activateCustomAction(character);
    }

    public void activateCustomAction(SceneObject character)
    {
        if (!playerActionSystem.TryFind(character, out var actions))
            return;

        if (stopActionActive)
        {
            actions.stopCustomAction(actionToActivateName);
            return;
        }

        // The reference must be in place before the start, since the action's distance and angle
        // limits are tested against it.
        if (setCustomActionSystemTransform)
            actions.setCustomActionTransform(actionToActivateName, customActionSystemTransform);
        actions.activateCustomAction(actionToActivateName);
    }
}
