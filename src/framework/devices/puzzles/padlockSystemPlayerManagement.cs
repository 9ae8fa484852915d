/*
 * Links a character to the padlock in use: padlockSystem.activatePadlock registers itself here and
 * then reports each start and end of use, which raises the matching events and opens or closes the
 * way for mouse wheel input.
 */
namespace Tavrin.Devices;

/// <summary>A character's side of the padlocks: which one it uses, and its mouse wheel handed on to it.</summary>
public partial class padlockSystemPlayerManagement : Component
{
    public bool usingPadlock;
    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();
    public padlockSystem currentPadlockSystem;

    public void setCurrentPadlockSystem(padlockSystem newPadlockSystem) => currentPadlockSystem = newPadlockSystem;

    public void setUsingPadlockState(bool state)
    {
        usingPadlock = state;
        checkEventsOnStateChange(state);
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    public void inputRotateWheel(bool directionUp)
    {
        // Leaving a padlock does not clear currentPadlockSystem, so usingPadlock is what stops the
        // input from reaching it.
        if (usingPadlock && currentPadlockSystem != null)
            currentPadlockSystem.inputRotateWheel(directionUp);
    }
}
