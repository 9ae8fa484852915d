using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Things that a character does at a place in the scene.</summary>
public static class SceneActions
{
    /// <summary>Gives an object a prompt, and an action that the use button starts there.</summary>
    /// <param name="verb">What the prompt says, and the action's name.</param>
    /// <param name="state">A state of the base controller's actions layer.</param>
    public static ActionRecipe OffersAction(
        this SceneObject thing,
        string verb,
        string state,
        float reach = 2,
        float height = 1.6f,
        float? seconds = null
    )
    {
        var prompt = thing.AddPrompt(verb, reach, height);
        prompt.reloadDeviceActionOnPress = false;
        var spot = prompt.Object;
        var recipe = ActionRecipe.On(spot, verb, state, seconds).WithEmptyHands();
        var action = recipe.Action;
        action.changeCameraViewToThirdPersonOnAction = action.addActionToListStoredToPlay = true;
        action.sendCurrentPlayerOnEvent = recipe.Step.pauseInteractionButton = true;
        action.eventToSendCurrentPlayer.Add(
            action,
            static (_, player) => player.Require<usingDevicesSystem>().setIconButtonCanBeShownState(false)
        );

        var (enter, exit) = spot.WatchPlayers();
        enter.Add(action, static (a, player) => a.setPlayerActionActive(player));
        exit.Add(action, static (a, player) => a.setPlayerActionDeactivate(player));
        return recipe;
    }

    /// <summary>Events for a player entering and leaving an object's trigger.</summary>
    public static (EventList<SceneObject> Enter, EventList<SceneObject> Exit) WatchPlayers(this SceneObject area)
    {
        var enter = new eventTriggerSystem.eventInfo
        {
            sendObjectDetected = true,
            sendObjectDetectedByEvent = true,
            useEventFunction = true,
        };
        var exit = new eventTriggerSystem.eventInfo
        {
            sendObjectDetected = true,
            sendObjectDetectedByEvent = true,
            useEventFunction = true,
        };
        area.Add(
            new eventTriggerSystem
            {
                triggerEventType = eventTriggerSystem.triggerType.both,
                useTagToTrigger = true,
                tagNeededToTrigger = "Player",
                callFunctionEveryTimeTriggered = true,
                dontUseDelay = true,
                enterEventList = [enter],
                exitEventList = [exit],
            }
        );
        return (enter.eventToSendObjectDetected, exit.eventToSendObjectDetected);
    }
}
