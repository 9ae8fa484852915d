/*
 * Picks a player and applies the switched-on changes to it. changePlayerState is the entry: it
 * takes currentPlayer, which setCurrentPlayer or OnStart may have set, or else searches the scene
 * if allowed. Change then runs the steps in a fixed order, raises the events and may switch the
 * object off. The player found is kept, so later calls act on it until another is set.
 */
using Tavrin.Characters;

namespace Tavrin.Core;

/// <summary>
/// Makes a set of changes to a player in one call, usually from an event trigger. Each change is a switch and the
/// values that follow it.
/// </summary>
public partial class changePlayerStateOnTriggerSystem : Component
{
    /// <summary>
    /// Off, it stops the changes and events, but a missing player is still searched for.
    /// </summary>
    public bool changePlayerStatesEnabled = true;
    public bool disableTriggerAfterEnter;
    public bool setPlayerManually;
    public SceneObject playerToConfigure;
    public SceneObject currentPlayer;
    public bool searchPlayerOnSceneIfNotAssigned = true;

    public bool changePlayerMode;
    public string playerModeName = "";

    public bool setPlayerInputActionState;
    public bool playerInputActionState;
    public string multiAxesInputName = "";
    public string axesInputName = "";

    public bool setCompassEnableValue;
    public bool compassEnabledValue;

    public bool useRemoteEventOnObjectsFound;
    /// <summary>
    /// These are the names of the events to call on the player, not of events to remove.
    /// </summary>
    public List<string> removeEventNameList = [];
    public bool sendPlayerOnEvent;
    public eventParameters.eventToCallWithGameObject playerSendEvent = new();
    public bool useEventOnTrigger;
    public EventList eventOnTrigger = new();

    protected override void OnStart()
    {
        if (setPlayerManually)
            setCurrentPlayer(playerToConfigure);
    }

    public void setCurrentPlayer(SceneObject player) => currentPlayer = player;

    public void findPlayerOnScene()
    {
        if (searchPlayerOnSceneIfNotAssigned)
            setCurrentPlayer(TVR_Utils.findMainPlayerOnScene());
    }

    public void changePlayerState()
    {
        if (currentPlayer == null)
            findPlayerOnScene();
        // Only a missing player is reported; an object without a playerComponentsManager or motor
        // is passed over without a message.
        if (currentPlayer == null)
            Log.Warning(
                "WARNING: no player controller has been assigned to the change player state on trigger. Make sure to use a trigger to activate the element or assign the player manually"
            );
        else if (
            changePlayerStatesEnabled
            && currentPlayer.Get<playerComponentsManager>() is { } player
            && player.mainPlayerController != null
        )
            Change(player);
    }

    void Change(playerComponentsManager player)
    {
        // Comes first, so that the single changes below are made on top of the new mode.
        if (changePlayerMode)
            player.mainPlayerStatesManager.setPlayerModeByName(playerModeName);
        ChangeJumping(player.mainPlayerController);
        ChangeView(player.mainPlayerCamera);
        ChangeWeapons(player);
        ChangeGravity(player);
        if (setPlayerInputActionState)
            player.mainPlayerInputManager.setPlayerInputActionState(
                playerInputActionState,
                multiAxesInputName,
                axesInputName
            );
        ChangeLook(player);
        ChangeGait(player.mainPlayerController);
        if (activateRagdollState)
            player.mainRagdollActivator.pushCharacter(
                ragdollPushDirection.Or(Transform).Forward * ragdollPushForceAmount
            );
        ChangeAbilities(player);
        if (setCompassEnableValue && player.mainMapSystem != null)
            player.mainMapSystem.setCompassEnabledStateAndUpdateState(compassEnabledValue);
        // Listeners run after all the state changes, so they meet the player as changed.
        RaiseEvents(player);
        // Last, because it deactivates the whole object that carries this component.
        if (disableTriggerAfterEnter)
            Object.Active = false;
    }

    void RaiseEvents(playerComponentsManager player)
    {
        if (useRemoteEventOnObjectsFound)
            player.mainRemoteEventSystem.CallAll(removeEventNameList);
        if (sendPlayerOnEvent)
            playerSendEvent.Raise(player.Object);
        if (useEventOnTrigger)
            eventOnTrigger.Raise();
    }
}
