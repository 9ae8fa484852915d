using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// The form that the rope, beam and rail volumes share: a tagged character entering starts the volume's mode, leaving
/// ends it, and each may call remote events on the character either way, whether or not the mode took the change.
/// </summary>
public abstract class modeTriggerVolume : Component
{
    public string tagToCheck = "";
    public bool checkOnTriggerEnter = true;
    public bool checkOnTriggerExit = true;
    public bool useRemoteEvents;
    public bool useRemoteEventOnStart;
    public List<string> remoteEventNameListOnStart = [];
    public bool useRemoteEventOnEnd;
    public List<string> remoteEventNameListOnEnd = [];

    /// <summary>The last character seen.</summary>
    public SceneObject currentPlayer;

    protected abstract bool ZoneActive { get; }

    protected abstract externalControllerBehavior ModeOf(playerComponentsManager directory);

    protected abstract void Enter(externalControllerBehavior mode);

    protected abstract void Leave(externalControllerBehavior mode);

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other, true);

    protected override void OnTriggerExit(Collider other) => checkTriggerInfo(other, false);

    public void checkTriggerInfo(Collider other, bool entering)
    {
        if (!ZoneActive || !(entering ? checkOnTriggerEnter : checkOnTriggerExit) || !other.Object.HasTag(tagToCheck))
            return;

        currentPlayer = other.Object;
        if (!currentPlayer.TryGet(out playerComponentsManager directory))
            return;
        var entry = ModeOf(directory);
        if (entry == null)
            return;

        if (entering)
            Enter(entry);
        else
            Leave(entry);
        checkRemoteEvents(entering, currentPlayer);
    }

    public void checkRemoteEvents(bool state, SceneObject character)
    {
        if (!useRemoteEvents || !(state ? useRemoteEventOnStart : useRemoteEventOnEnd))
            return;
        if (!character.TryGet(out remoteEventSystem events))
            return;

        foreach (string name in state ? remoteEventNameListOnStart : remoteEventNameListOnEnd)
            events.callRemoteEvent(name);
    }
}
