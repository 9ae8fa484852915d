/*
 * Holds a device's in-use flag and turns requests to use, cancel or unlock it into camera moves
 * and raised event lists. The user is handed over first through setCurrentUser, which passes it to
 * the movers; activateDevice then decides from the flags whether a use toggles the state, raises
 * another event or does nothing. A toggle ends in setDeviceState, which stores the state, runs the
 * movers and raises the events, in that order.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// Turns being used into an on-off state with events, which most devices hang their behaviour on. One that is neither
/// trigger-only nor moves the camera switches on when a player walks in, and only its own events can switch it off.
/// </summary>
public partial class electronicDevice : Component
{
    public bool deviceCanBeUsed = true;

    /// <summary>Each use toggles it, and no camera moves.</summary>
    public bool useOnlyForTrigger;

    /// <summary>Once in use it stays so, and further uses only raise <see cref="freeInteractionEvent"/>.</summary>
    public bool useFreeInteraction;
    public bool useFreeInteractionEvent;
    public EventList freeInteractionEvent = new();

    public bool useMoveCameraToDevice;
    public moveCameraToDevice cameraMovementManager;
    public moveDeviceToCamera deviceMovementManager;

    /// <summary>Raised on every change of the state, either way.</summary>
    public EventList functionToUseDevice = new();
    public bool useEventOnStartUsingDevice;
    public EventList eventOnStartUsingDevice = new();
    public bool useEventOnStopUsingDevice;
    public EventList eventOnStopUsingDevice = new();
    public bool activateEventIfUnableToUseDevice;
    public EventList unableToUseDeviceEvent = new();
    public bool disableDeviceInteractionAfterUsingOnce;

    public EventList unlockFunctionCall = new();
    public EventList lockFunctionCall = new();
    public bool stopUsingDeviceWhenUnlock;
    public bool disableAndRemoveDeviceWhenUnlock;

    public bool usingDevice;
    public SceneObject currentPlayer;

    protected override void OnStart()
    {
        cameraMovementManager = cameraMovementManager.Or(Get<moveCameraToDevice>());
        deviceMovementManager = deviceMovementManager.Or(Get<moveDeviceToCamera>());
    }

    public void setCurrentUser(SceneObject user)
    {
        // The user is fixed while the device is in use. The movers learn the player here and not
        // when the state changes, so this has to come before activateDevice.
        if (usingDevice)
            return;

        currentPlayer = user;
        HandPlayerToMovers();
    }

    /// <summary>
    /// The order of the tests matters: free interaction is checked before the toggle, so even a
    /// camera device that has it stays on when used again.
    /// </summary>
    public void activateDevice()
    {
        if (!deviceCanBeUsed)
            unableToUseDeviceEvent.RaiseIf(activateEventIfUnableToUseDevice && unableToUseDeviceEvent.Count > 0);
        else if (usingDevice && useFreeInteraction)
            freeInteractionEvent.RaiseIf(useFreeInteractionEvent);
        else if (!usingDevice || useOnlyForTrigger || useMoveCameraToDevice)
            setDeviceState(!usingDevice);
    }

    /// <summary>
    /// The new state is not compared with the old one, so passing false to a device already off
    /// still runs the movers and raises the stop events.
    /// </summary>
    public void setDeviceState(bool state)
    {
        usingDevice = state;
        if (useMoveCameraToDevice && !useOnlyForTrigger)
        {
            if (cameraMovementManager != null)
                cameraMovementManager.moveCamera(state);
            if (deviceMovementManager != null)
                deviceMovementManager.moveCamera(state);
        }

        functionToUseDevice.Raise();
        // Reads the field and not the argument, so a functionToUseDevice handler that changes the
        // state decides which events follow.
        if (usingDevice)
        {
            eventOnStartUsingDevice.RaiseIf(useEventOnStartUsingDevice);
            return;
        }

        eventOnStopUsingDevice.RaiseIf(useEventOnStopUsingDevice);
        if (disableDeviceInteractionAfterUsingOnce)
            removeDeviceFromList();
    }

    /// <summary>
    /// Changes the flag alone; unlike setDeviceState it runs no mover and raises no event.
    /// </summary>
    public void setUsingDeviceState(bool state) => usingDevice = state;

    public void setDeviceCanBeUsedState(bool state) => deviceCanBeUsed = state;

    public SceneObject getCurrentPlayer() => currentPlayer;

    public void lockObject() => lockFunctionCall.RaiseIf(lockFunctionCall.Count > 0);

    public void unlockObject()
    {
        unlockFunctionCall.RaiseIf(unlockFunctionCall.Count > 0);
        if (disableAndRemoveDeviceWhenUnlock)
            removeDeviceFromList();
    }

    public void stopUsindDevice()
    {
        if (stopUsingDeviceWhenUnlock)
            setDeviceState(false);
    }

    /// <summary>
    /// Goes through activateDevice and its tests, so it switches off only a usable device without
    /// free interaction that is trigger-only or moves the camera.
    /// </summary>
    public void cancelUseElectronicDevice()
    {
        if (usingDevice)
            activateDevice();
    }

    public void stopUseDeviceToPlayer()
    {
        if (usingDevicesSystem.TryFind(currentPlayer, out var detector))
            detector.useDevice();
    }

    void HandPlayerToMovers()
    {
        if (cameraMovementManager != null)
            cameraMovementManager.setCurrentPlayer(currentPlayer);
        if (deviceMovementManager != null)
            deviceMovementManager.setCurrentPlayer(currentPlayer);
    }
}
