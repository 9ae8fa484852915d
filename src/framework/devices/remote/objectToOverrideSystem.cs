using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>Marks an object that a player may control from afar, and what else happens when one does.</summary>
public partial class objectToOverrideSystem : Component
{
    public bool canBeOverriden = true;

    /// <summary>The object really controlled; this object when unset.</summary>
    public SceneObject objectToOverride;
    public bool useRemoteEventsOnObjectOnStart;
    public List<string> remoteEventNameListOnObjectOnStart = [];
    public bool useRemoteEventsOnObjectOnEnd;
    public List<string> remoteEventNameListOnObjectOnEnd = [];
    public bool useRemoteEventsOnPlayerOnStart;
    public List<string> remoteEventNameListOnPlayerOnStart = [];
    public bool useRemoteEventsOnPlayerOnEnd;
    public List<string> remoteEventNameListOnPlayerOnEnd = [];

    /// <summary>The player that <see cref="setOverrideControlExternally"/> acts for.</summary>
    public SceneObject currentPlayer;

    public bool canBeOverridenActive() => canBeOverriden;

    public SceneObject getObjectToOverride() => objectToOverride = objectToOverride.Or(Object);

    public void setCurrentPlayer(SceneObject player) => currentPlayer = player;

    /// <summary>Starts or ends control for the current player, and locks the player's stop input meanwhile.</summary>
    public void setOverrideControlExternally(bool state)
    {
        if (
            currentPlayer == null
            || !currentPlayer.TryGet<playerComponentsManager>(out var parts)
            || parts.getOverrideElementControlSystem() is not { } control
            || control == null
        )
            return;

        if (state && !control.usingOverride)
            control.overrideElementControl(getObjectToOverride());
        else if (!state && control.usingOverride)
            control.stopCurrentOverrideControl();
        control.setInputStopOverrideControlPausedState(state);
    }
}
