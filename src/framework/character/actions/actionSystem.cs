/*
 * Offers a list of animated steps to characters and keeps track of who has the offer.
 * setPlayerActionActive lists a character and passes this component to its playerActionSystem, and
 * setPlayerActionDeactivate undoes both. The step index lives here and not on the character, so
 * all characters offered the action share it. Most events go through RaiseIf with a flag of their
 * own, and stay silent while that flag is off.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>
/// Describes something a character does with an animation that takes its body over, as a list of steps. It only hands
/// itself to characters: their <see cref="playerActionSystem"/> does the playing.
/// </summary>
public partial class actionSystem : Component
{
    public List<actionInfo> actionInfoList = [];

    /// <summary>The step that the next start begins with.</summary>
    public int currentActionInfoIndex;
    public string categoryName = "";

    /// <summary>The place and facing that the distance and angle limits are measured against.</summary>
    public Transform actionTransform;
    public bool useMinDistanceToActivateAction;
    public float minDistanceToActivateAction;
    public bool useMinAngleToActivateAction;
    public float minAngleToActivateAction;
    public bool checkOppositeAngle;

    /// <summary>Replaces whatever plays when it is offered.</summary>
    public bool canStopPreviousAction;
    public bool canForceToPlayCustomAction;

    /// <summary>Replaces only the steps named, or the actions of the categories named.</summary>
    public bool canInterruptOtherActionActive;
    public List<string> actionListToInterrupt = [];
    public bool useCategoryToCheckInterrupt;
    public List<string> actionCategoryListToInterrupt = [];
    public EventList eventOnInterrupOtherActionActive = new();
    public bool useEventOnInterruptedAction;
    public EventList eventOnInterruptedAction = new();

    public bool activateCustomActionAfterActionComplete;
    public string customActionToActiveAfterActionComplete = "";

    /// <summary>It is offered again whenever an action that came in between is removed.</summary>
    public bool addActionToListStoredToPlay;
    public bool playActionAutomaticallyIfStoredAtEnd;

    public bool animationUsedOnUpperBody;
    public bool disableRegularActionActiveState;
    public bool changeCameraViewToThirdPersonOnAction;
    public bool actionsCanBeUsedOnFirstPerson;
    public bool ignoreChangeToThirdPerson;
    public bool setPlayerParentDuringActionActive;
    public Transform playerParentDuringAction;

    /// <summary>The characters that it is on offer to.</summary>
    public List<SceneObject> playerList = [];
    /// <summary>
    /// When set, offers and withdrawals bypass playerList, so repeated calls reach the character's
    /// action system each time and the inside and outside events are not raised.
    /// </summary>
    public bool ignorePlayerList;
    public Collider mainTrigger;
    public bool showDebugPrint;

    public bool useEventsOnPlayerInsideOutside;
    public EventList eventOnPlayerInside = new();
    public EventList eventOnPlayerOutside = new();
    public bool useEventsOnStartEndAction;
    public EventList eventOnStartAction = new();
    public EventList eventOnEndAction = new();
    public bool useEventAfterResumePlayer;
    public EventList eventAfterResumePlayer = new();
    public bool sendCurrentPlayerOnEvent;
    public eventParameters.eventToCallWithGameObject eventToSendCurrentPlayer = new();
    public bool useEventsToEnableDisableActionObject;
    public EventList eventToEnableActionObject = new();
    public EventList eventToDisableActionObject = new();

    /// <summary>Offers the action to a character.</summary>
    public void setPlayerActionActive(SceneObject player)
    {
        if (!ignorePlayerList)
        {
            // A character already listed is not offered the action twice.
            if (playerList.Contains(player))
                return;
            // Tested before the character is added, so the event marks the change from nobody to
            // one. A second character does not raise it.
            eventOnPlayerInside.RaiseIf(useEventsOnPlayerInsideOutside && playerList.Count == 0);
            playerList.Add(player);
        }

        if (!playerActionSystem.TryFind(player, out var actions))
            return;

        // The action's own transform stands in when none is assigned. This comes before the offer,
        // so the receiver finds a reference to measure from.
        actionTransform = actionTransform.Or(Transform);
        actions.setPlayerActionActive(this);
        if (showDebugPrint)
            Log.Info($"Sending action to player action system {actionInfoList[0].Name}");
    }

    /// <summary>Withdraws the offer.</summary>
    public void setPlayerActionDeactivate(SceneObject player)
    {
        // Remove both tests and removes. A character that was not listed stops here, so a second
        // withdrawal raises no event.
        if (!ignorePlayerList && !playerList.Remove(player))
            return;

        if (playerActionSystem.TryFind(player, out var actions))
            actions.setPlayerActionDeactivate(this);
        // The count is read after the removal, so 0 means that the last character has left.
        eventOnPlayerOutside.RaiseIf(!ignorePlayerList && useEventsOnPlayerInsideOutside && playerList.Count == 0);
    }

    /// <summary>
    /// The flag is set first so that a character already listed is still offered the action. It
    /// stays set, as nothing in this class clears it.
    /// </summary>
    public void activateCustomAction(SceneObject player)
    {
        ignorePlayerList = true;
        setPlayerActionActive(player);
    }

    /// <summary>Presses the interaction button for each character whose current action this is.</summary>
    public void inputPlayCurrentAnimation()
    {
        // Walks a copy, because playing an action can change the list, and changing a list during
        // foreach throws.
        foreach (var player in playerList.ToArray())
        {
            if (usingDevicesSystem.TryFind(player, out var devices))
                devices.updateClosestDeviceList();
            // A character that is currently offered something else is skipped, so the press cannot
            // start a different action.
            if (playerActionSystem.TryFind(player, out var actions) && actions.getCurrentActionSystem() == this)
                actions.inputPlayCurrentAnimation();
        }
    }

    public void disableAction()
    {
        // The copy is needed because setPlayerActionDeactivate removes entries from playerList
        // during the loop.
        foreach (var player in playerList.ToArray())
        {
            if (usingDevicesSystem.TryFind(player, out var devices))
                devices.removeDeviceFromList(Object);
            setPlayerActionDeactivate(player);
        }

        // An assigned trigger is preferred, and otherwise the object's own collider is looked up.
        // An action with neither is accepted.
        mainTrigger = mainTrigger.Or(Get<Collider>());
        if (mainTrigger != null)
            mainTrigger.Enabled = false;
    }

    public void destroyAction()
    {
        // These objects may hang from a character's bone by now, where destroying the action's own
        // object would not reach them.
        foreach (var step in actionInfoList)
            if (step.setObjectParent && step.objectToSetParent != null)
                step.objectToSetParent.Object.Destroy();
        Object.Destroy();
    }

    /// <summary>
    /// Just empties the list. Unlike setPlayerActionDeactivate, this and the method below neither
    /// tell the characters nor raise the outside event.
    /// </summary>
    public void clearPlayerList() => playerList.Clear();

    public void removePlayerFromList(SceneObject player) => playerList.Remove(player);

    public void checkSendCurrentPlayerOnEvent(SceneObject player) =>
        eventToSendCurrentPlayer.RaiseIf(sendCurrentPlayerOnEvent, player);

    public void checkEventOnStartAction() => eventOnStartAction.RaiseIf(useEventsOnStartEndAction);

    public void checkEventOnEndAction() => eventOnEndAction.RaiseIf(useEventsOnStartEndAction);

    public void checkEventAfterResumePlayer() => eventAfterResumePlayer.RaiseIf(useEventAfterResumePlayer);

    public void checkEventOnEnableActionObject() =>
        eventToEnableActionObject.RaiseIf(useEventsToEnableDisableActionObject);

    public void checkEventOnDisableActionObject() =>
        eventToDisableActionObject.RaiseIf(useEventsToEnableDisableActionObject);

    public void setCustomActionTransform(Transform reference) => actionTransform = reference;

    /// <summary>
    /// Needs at least one step. With an empty list the index is still 0, and the access throws.
    /// </summary>
    public actionInfo getCurrentactionInfo() => actionInfoList[currentActionInfoIndex];

    public int getCurrentActionInfoIndex() => currentActionInfoIndex;

    /// <summary>
    /// Out of range values are pulled to the nearest step instead of failing.
    /// </summary>
    public void setCurrentActionInfoIndex(int index) => currentActionInfoIndex = ClampIndex(index);

    /// <summary>
    /// Stops at the last step and does not wrap: with three steps, index 2 stays 2.
    /// </summary>
    public void increaseCurrentActionInfoIndex() => setCurrentActionInfoIndex(currentActionInfoIndex + 1);

    public void decreaseCurrentActionInfoIndex() => setCurrentActionInfoIndex(currentActionInfoIndex - 1);

    public void resetCurrentActionInfoIndex() => currentActionInfoIndex = 0;

    public void setPlayerParentDuringActionActiveValues(bool state, Transform parent) =>
        (setPlayerParentDuringActionActive, playerParentDuringAction) = (state, parent);

    /// <summary>
    /// Affects the first step alone, and does nothing if there is none. Turning the state off
    /// leaves the stored speed and delay as they were.
    /// </summary>
    public void setUseMovingPlayerToPositionTargetValues(bool state, float speed, float delay)
    {
        if (actionInfoList is not [var first, ..])
            return;

        first.useMovingPlayerToPositionTarget = state;
        if (state)
            (first.movingPlayerToPositionTargetSpeed, first.movingPlayerToPositionTargetDelay) = (speed, delay);
    }

    /// <summary>
    /// The lower bound is applied last, so an empty list gives 0 and not -1. With three steps, 5
    /// becomes 2 and -1 becomes 0.
    /// </summary>
    internal int ClampIndex(int index) => Math.Max(Math.Min(index, actionInfoList.Count - 1), 0);
}
