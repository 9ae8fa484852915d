/*
 * Keeps track of the characters standing in the door's trigger and turns their arrivals,
 * departures and shots into calls to openDoors and closeDoors. Entering and leaving both start
 * with a tag check, then update characterList and charactersInside, and the door type decides
 * whether the door reacts. Because doorState changes only when a movement ends, the conditions
 * here combine it with moving where a door on its way matters.
 */
using Tavrin.Weapons;

namespace Tavrin.Devices;

// Characters coming and going through the door's trigger, and shots that open it.
public partial class doorSystem
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!checkIfTagCanOpen(other.Object.Tag))
            return;

        currentPlayerTransform = other.Transform;
        if (!characterList.Contains(other.Object))
        {
            characterList.Add(other.Object);
            // Null entries go before the count is read, or they would keep charactersInside true
            // after everybody has left.
            characterList.RemoveAll(static character => character == null);
            charactersInside = characterList.Count > 0;
        }

        // A closing door still reads opened, so testing moving as well lets a character who comes
        // back reach openDoors before it has shut.
        if (doorTypeInfo == doorType.trigger && (doorState == doorCurrentState.closed || moving))
            openDoors();
        else if (
            doorTypeInfo == doorType.hologram
            && doorState == doorCurrentState.closed
            && hologramDoorManager != null
            && hologramDoorManager.openOnTrigger
        )
            openDoors();

        if (useEventOnDoorFound && !doorFound)
        {
            (locked ? eventOnLockedDoorFound : eventOnUnlockedDoorFound).Raise();
            doorFound = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!checkIfTagCanOpen(other.Object.Tag))
            return;

        if (characterList.Remove(other.Object))
        {
            characterList.RemoveAll(static character => character == null);
            charactersInside = characterList.Count > 0;
        }
        // With two characters inside, the first to leave brings the count to 1 and the door stays
        // as it is.
        if (charactersInside)
            return;

        switch (doorTypeInfo)
        {
            // Shoot doors ignore closeDoorOnTriggerExit. Trigger doors have no state test, so
            // closeDoors is called even while they are still opening.
            case doorType.shoot when doorState == doorCurrentState.opened:
            case doorType.hologram when doorState == doorCurrentState.opened && closeDoorOnTriggerExit:
            case doorType.trigger when closeDoorOnTriggerExit:
                closeDoors();
                break;
        }
    }

    /// <summary>A shot at a shoot door opens it when shut, and keeps it open longer when open.</summary>
    public void doorsShooted(SceneObject projectile)
    {
        if (doorTypeInfo != doorType.shoot || projectile == null || projectile.Get<projectileSystem>() == null)
            return;

        // Both tests fail while the door moves, so a shot then changes nothing.
        if (isDoorOpened())
            lastTimeOpened = Time.Now;
        else if (isDoorClosed())
            openDoors();
    }
}
