using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>An input group that rests during an action or a movement mode.</summary>
public class inputToPauseOnActionIfo
{
    public string inputName = "";
    public bool previousActiveState;

    /// <summary>Pauses the group, or brings it back if it was on before.</summary>
    public void SetPaused(playerInputManager input, bool paused)
    {
        if (paused)
            previousActiveState = input.setPlayerInputMultiAxesStateAndGetPreviousState(false, inputName);
        else if (previousActiveState)
            input.setPlayerInputMultiAxesState(true, inputName);
    }
}
