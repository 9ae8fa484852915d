/*
 * Locks or unlocks the door through two delayed calls that share lockStateCoroutine. Locking first
 * starts the door closing, then tells the panel, listeners and map; unlocking clears the flag,
 * then may open the door.
 */
namespace Tavrin.Devices;

// Locking and unlocking, a moment after they are asked for.
public partial class doorSystem
{
    const float LockDelay = 0.01f;

    public void lockDoor() => After(ref lockStateCoroutine, Wait.Seconds(LockDelay), Lock);

    public void unlockDoor() => After(ref lockStateCoroutine, Wait.Seconds(LockDelay), Unlock);

    void Lock()
    {
        // Whatever is open or on its way shuts; a closed door at rest stays as it is.
        if (!isDoorClosed())
            closeDoors();
        if ((doorTypeInfo is doorType.button or doorType.hologram) && hologramDoorManager != null)
            hologramDoorManager.lockHologram();

        eventOnLockDoor.RaiseIf(useEventOnLockDoor);
        if (setMapIconsOnDoor && mapObjectInformationManager != null)
            mapObjectInformationManager.addMapObject("Locked Door");
        // Set last because closeDoors refuses a locked door. OnFrame does not test the flag, so a
        // closing movement already begun still finishes.
        locked = true;
    }

    void Unlock()
    {
        // Cleared first, since openDoors would otherwise refuse the opening below. A hologram door
        // is left to its panel instead.
        locked = false;
        if (doorTypeInfo == doorType.hologram)
        {
            if (hologramDoorManager != null)
                hologramDoorManager.unlockHologram();
        }
        else if (openDoorWhenUnlocked)
            changeDoorsStateByButton();

        if (setMapIconsOnDoor && mapObjectInformationManager != null)
            mapObjectInformationManager.addMapObject("Unlocked Door");
        if (useSoundOnUnlock && unlockAudioSource != null && unlockSound != null)
            unlockAudioSource.PlayOneShot(unlockSound);
        evenOnUnlockDoor.RaiseIf(useEventOnUnlockDoor);
    }
}
