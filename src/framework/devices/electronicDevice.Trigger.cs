/*
 * Tracks the players inside the device's trigger and tells the device, its events and the players'
 * device detectors about them. The trigger callbacks filter by tag and use, then pass to Enter or
 * Leave, which maintain playerFoundList, currentPlayer and playerInside. Enter may switch the
 * device on at once, and Leave undoes that only when the last player has gone. While somebody is
 * inside, OnFrame repeats the stay event. The public list methods reach the detector of each
 * player in playerFoundList, so with nobody inside they do nothing.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

// The players who stand in the device's trigger.
public partial class electronicDevice
{
    const string PlayerTag = "Player";

    public bool activateDeviceOnTriggerEnter;

    /// <summary>The message that a trigger-only device sends its own object, with the player who entered.</summary>
    public string functionToSetPlayer = "";

    /// <summary>One that moves the camera also switches off when the last player leaves.</summary>
    public bool disableDeviceWhenStopUsing;

    public bool sendCurrentPlayerOnEvent;
    public eventParameters.eventToCallWithGameObject setCurrentPlayerEvent = new();
    public bool activateEventOnTriggerEnter;
    public EventList triggerEnterEvent = new();
    public bool sendPlayerOnTriggerEnter;
    public eventParameters.eventToCallWithGameObject eventToSendPlayerOnTriggerEnter = new();
    public bool activateEventOnTriggerExit;
    public EventList triggerExitEvent = new();
    public bool sendPlayerOnTriggerExit;
    public eventParameters.eventToCallWithGameObject eventToSendPlayerOnTriggerExit = new();
    public bool activateEventOnTriggerStay;
    public EventList triggerStayEvent = new();

    /// <summary>Seconds between two stay events.</summary>
    public float eventOnTriggerStayRate;

    /// <summary>
    /// Enter adds a player only if absent, so one exit is enough to remove them however often they
    /// entered.
    /// </summary>
    readonly List<SceneObject> playerFoundList = [];
    float lastTimeEventOnTriggerStay;

    /// <summary>
    /// Set after the enter and exit events are raised: a handler of the first entry still reads
    /// false, and an exit handler still reads true.
    /// </summary>
    public bool playerInside { get; private set; }

    protected override void OnFrame()
    {
        // The comparison is strict: with a rate of 2 and the last event at 10, the next comes on
        // the first frame later than 12.
        if (
            !playerInside
            || !activateEventOnTriggerStay
            || Time.Now <= lastTimeEventOnTriggerStay + eventOnTriggerStayRate
        )
            return;

        lastTimeEventOnTriggerStay = Time.Now;
        triggerStayEvent.Raise();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // While the device is in use, newcomers are ignored and do not replace currentPlayer.
        if (!usingDevice && other.HasTag(PlayerTag))
            Enter(other.Object);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // With free interaction only the current player's exit counts, even during use. Otherwise
        // any tagged player's exit counts, but not during use.
        if (other.HasTag(PlayerTag) && (useFreeInteraction ? other.Object == currentPlayer : !usingDevice))
            Leave(other.Object);
    }

    /// <summary>As if this collider had entered (true) or left the device's zone.</summary>
    public void checkTriggerInfo(Collider other, bool isEnter)
    {
        if (isEnter)
            OnTriggerEnter(other);
        else
            OnTriggerExit(other);
    }

    public void setPlayerManually(SceneObject player)
    {
        // A player without a collider is skipped, and the tag and use checks of OnTriggerEnter
        // still apply.
        if (player != null && player.TryGet(out Collider collider))
            OnTriggerEnter(collider);
    }

    /// <summary>Withdraws the device for good, provided that a player is near.</summary>
    public void removeDeviceFromList() => Withdraw(detector => detector.removeDeviceFromList(Object));

    public void removeDeviceFromListExternalCall() =>
        Withdraw(detector => detector.removeDeviceFromListExternalCall(Object));

    /// <summary>
    /// Unlike removeDeviceFromList, this leaves the device's tag alone.
    /// </summary>
    public void removeDeviceFromListWithoutDisablingDevice() =>
        TellDetectors(detector => detector.removeDeviceFromList(Object));

    public void addDeviceToList() => TellDetectors(detector => detector.addDeviceToList(Object));

    public void clearDeviceList() => TellDetectors(static detector => detector.clearDeviceList());

    public void reloadDeviceStringActionOnPlayer() =>
        TellDetectors(detector => detector.reloadDeviceStringActionOnPlayer(Object));

    void Enter(SceneObject player)
    {
        // Remembered before the list changes, because the last step needs it: a repeated entry
        // raises the events again but does not use the device again.
        bool isNew = !playerFoundList.Contains(player);
        if (isNew)
            playerFoundList.Add(player);
        currentPlayer = player;

        // A device that moves the camera, and is not trigger-only, is not switched on by entry
        // alone; it just records the player and raises the events.
        if (useOnlyForTrigger || !useMoveCameraToDevice)
        {
            HandPlayerToMovers();
            if (!useOnlyForTrigger)
                setDeviceState(true);
            else if (functionToSetPlayer != "")
                Send(functionToSetPlayer, player);
        }

        setCurrentPlayerEvent.RaiseIf(sendCurrentPlayerOnEvent, player);
        triggerEnterEvent.RaiseIf(activateEventOnTriggerEnter);
        eventToSendPlayerOnTriggerEnter.RaiseIf(sendPlayerOnTriggerEnter, player);
        playerInside = true;
        // Comes last, so that currentPlayer and playerInside are already set when the detector
        // uses the device.
        if (activateDeviceOnTriggerEnter && isNew && usingDevicesSystem.TryFind(player, out var detector))
            detector.useCurrentDevice(Object);
    }

    void Leave(SceneObject player)
    {
        // Null entries go too, since one left behind would make the count positive and block the
        // switch-off below.
        playerFoundList.RemoveAll(found => found == player || found == null);
        if (playerFoundList.Count > 0)
            return;

        currentPlayer = null;
        // A trigger-only device was never switched on by Enter, so only its use flag is cleared,
        // without setDeviceState.
        if (useOnlyForTrigger)
            usingDevice = false;
        else if (!useMoveCameraToDevice || disableDeviceWhenStopUsing)
            setDeviceState(false);

        triggerExitEvent.RaiseIf(activateEventOnTriggerExit);
        // Passes the parameter because currentPlayer is already null here.
        eventToSendPlayerOnTriggerExit.RaiseIf(sendPlayerOnTriggerExit, player);
        (playerInside, lastTimeEventOnTriggerStay) = (false, 0);
    }

    void Withdraw(Action<usingDevicesSystem> remove)
    {
        TellDetectors(remove);
        // Runs after the detectors are told, and with an empty list the tag stays, so the device
        // can still be found.
        if (playerFoundList.Count > 0)
            Object.Tag = SceneObject.Untagged;
    }

    void TellDetectors(Action<usingDevicesSystem> tell)
    {
        // Walks a copy, because a detector's call may lead back to Enter or Leave, and changing
        // the list during the loop would throw.
        foreach (var player in playerFoundList.ToArray())
            if (usingDevicesSystem.TryFind(player, out var detector))
                tell(detector);
    }
}
