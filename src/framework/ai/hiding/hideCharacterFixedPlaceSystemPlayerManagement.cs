/*
 * Remembers the hiding place that last registered itself and forwards the player's view input to
 * it, but only while playerHiding is set. The place drives both: it registers through
 * setcurrentFixedHideSystem, then reports each way in or out through setPlayerHidingState.
 */
namespace Tavrin.AI;

/// <summary>A player's link to the hiding place in use, which passes on the input for looking out of it.</summary>
public class hideCharacterFixedPlaceSystemPlayerManagement : Component
{
    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    public bool playerHiding;
    /// <summary>
    /// Stays set after the player gets out, so a value here does not by itself mean hiding.
    /// </summary>
    public hideCharacterFixedPlaceSystem currentFixedHideSystem;

    /// <summary>Null unless hiding.</summary>
    hideCharacterFixedPlaceSystem Place =>
        playerHiding && currentFixedHideSystem != null ? currentFixedHideSystem : null;

    /// <summary>
    /// The assignment is evaluated first, so listeners to the events already find playerHiding at
    /// its new value.
    /// </summary>
    public void setPlayerHidingState(bool state) => checkEventsOnStateChange(playerHiding = state);

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    public void setcurrentFixedHideSystem(hideCharacterFixedPlaceSystem place) => currentFixedHideSystem = place;

    public void hideInputResetCameraTransform() => Place?.inputResetCameraTransform();

    public void hideInputSetIncreaseZoomStateByButton(bool state) => Place?.inputSetIncreaseZoomStateByButton(state);

    public void hideInputSetDecreaseZoomStateByButton(bool state) => Place?.inputSetDecreaseZoomStateByButton(state);

    public void hideInputSetZoomValueByMouseWheel(bool state) => Place?.inputSetZoomValueByMouseWheel(state);
}
