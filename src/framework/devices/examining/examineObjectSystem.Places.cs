/*
 * Answers a press on a marked place of the examined object. The press is matched to an enabled
 * entry by its transform, checked against the required order if there is one, and then sets off
 * the reactions chosen on that entry in a fixed sequence. currentPlacePressedIndex carries the
 * progress from one press to the next.
 */
namespace Tavrin.Devices;

// Pressing the places on the object.
public partial class examineObjectSystem
{
    public void checkExaminePlaceInfo(Transform place)
    {
        // Disabled entries are skipped, so when two share a transform the second answers once the
        // first is disabled.
        int index = examinePlaceList.FindIndex(p => !p.elementPlaceDisabled && p.examinePlaceTransform == place);
        if (index < 0)
            return;

        var pressed = examinePlaceList[index];
        if (pressPlacesInOrder)
        {
            if (index != currentPlacePressedIndex)
            {
                // The wrong press is not itself counted: with place 2 expected, pressing place 0
                // only resets the order, and place 0 must be pressed again to go on to 1.
                currentPlacePressedIndex = 0;
                if (useIncorrectPlacePressedMessage && usingDevicesManager != null)
                    usingDevicesManager.checkShowObjectMessage(
                        incorrectPlacePressedMessage,
                        incorrectPlacePressedMessageDuration
                    );
                return;
            }
            currentPlacePressedIndex = index + 1;
        }

        if (pressed.showMessageOnPress && usingDevicesManager != null)
            usingDevicesManager.checkShowObjectMessage(pressed.messageOnPress, pressed.messageDuration);
        if (pressed.stopUseObjectOnPress)
            stopExamineDevice();
        if (pressed.disableObjectInteractionOnPress)
        {
            DisableInteraction();
            if (pressed.removeObjectFromDevicesList && usingDevicesManager != null)
                usingDevicesManager.removeDeviceFromListExternalCall(Object);
        }
        if (pressed.useEventOnPress)
        {
            pressed.eventToSendPlayer.RaiseIf(pressed.sendPlayerOnEvent, currentPlayer);
            pressed.eventOnPress.Raise();
        }
        // Resuming comes before pausing, so a place with both flags leaves the button off.
        if (pressed.resumePlayerInteractionButtonOnPress && usingDevicesManager != null)
            usingDevicesManager.setUseDeviceButtonEnabledState(true);
        if (pressed.pausePlayerInteractionButtonOnPress && usingDevicesManager != null)
            usingDevicesManager.setUseDeviceButtonEnabledState(false);
        if (pressed.disableElementPlaceAfterPress)
            pressed.elementPlaceDisabled = true;
        if (pressed.useSoundOnPress && mainAudioSource != null && pressed.soundOnPress != null)
            mainAudioSource.PlayOneShot(pressed.soundOnPress);
    }

    /// <summary>The first place with this transform no longer answers.</summary>
    public void setExaminePlaceEnabledState(Transform place)
    {
        // Unlike a press, this also finds entries already disabled, so a repeated call marks the
        // same one and never reaches a second place with that transform.
        var found = examinePlaceList.Find(p => p.examinePlaceTransform == place);
        if (found != null)
            found.elementPlaceDisabled = true;
    }
}
