/*
 * Asks the character's playerActionSystem, on each call of checkToPlayActionAutomatically, for its
 * current action and starts that action if its name is listed and none is active, so repeated
 * calls do not restart one that is playing.
 */
namespace Tavrin.Characters;

/// <summary>Plays certain actions as soon as they are offered, without the interaction button.</summary>
public class characterActionSystemChecker : Component
{
    public bool actionSystemCheckerEnabled = true;
    public List<string> actionsToPlayAutomaticallyList = [];
    public bool showDebugPrint;
    public playerActionSystem mainPlayerActionSystem;

    public void checkToPlayActionAutomatically()
    {
        if (!actionSystemCheckerEnabled)
            return;

        bool active = mainPlayerActionSystem.isActionActive();
        if (showDebugPrint)
            Log.Info($"Is action active {active}");
        if (active)
            return;

        string name = mainPlayerActionSystem.getCurrentActionName();
        if (showDebugPrint)
            Log.Info($"checking action detected {name}");
        if (name == "" || !actionsToPlayAutomaticallyList.Contains(name))
            return;

        if (showDebugPrint)
            Log.Info($"action detected, calling to play animation for {name}");
        // A listed name does not guarantee a start, since playCurrentAnimation makes its own
        // checks, such as distance, angle and ground.
        mainPlayerActionSystem.playCurrentAnimation();
    }
}
