/*
 * Runs one door's move as a routine that changeDoorOpenCloseState starts. Move picks the direction
 * from the door's opened flag, shows the stored objects before an opening door leaves its place,
 * then slides or turns it frame by frame and records the new state at the end. After closing it
 * hides objects again: the door's own if it stands alone, or those of the whole closet once
 * AllShut agrees.
 */
using Tavrin.Core;

namespace Tavrin.Devices;

// A door on its way open or shut, and what it shows and hides.
public partial class closetSystem
{
    // Rotations this close count as one.
    const float SameRotation = 0.999999f;

    IEnumerator<Wait> Move(closetDoorInfo door)
    {
        bool opening = !door.opened;
        var pose = door.doorTransform;
        // Both targets begin as the shut pose, and opening replaces just the one that openType
        // uses. A closing rotation can come from a transform read now instead of the one saved at
        // start.
        var targetPosition = door.originalPosition;
        var targetRotation =
            door.useCloseRotationTransform && door.closeRotationTransform != null
                ? door.closeRotationTransform.Rotation
                : door.originalRotation;
        if (opening)
        {
            if (openType == doorOpenType.translate)
                targetPosition = door.openedPosition.Position;
            else
                targetRotation = door.rotatedPosition.Rotation;
        }

        if (useSounds && door.mainAudioSource != null)
        {
            TVR_Utils.checkAudioSourcePitch(door.mainAudioSource);
            var sound = opening ? door.openSound : door.closeSound;
            if (sound != null)
                door.mainAudioSource.PlayOneShot(sound);
        }

        if (opening)
        {
            // Objects appear before the door moves, so they are there as soon as a gap shows.
            // Doors that work together also show what the others hold.
            ShowObjects(door);
            if (!door.onlyOneDoor)
                foreach (var other in closetDoorList)
                    if (door.othersDoors.Contains(other.doorTransform))
                        ShowObjects(other);
            // A door that cannot be opened stops here with its flags unchanged, so its next use
            // comes this way again.
            if (!door.canBeOpened)
                yield break;
        }

        if (opening || door.canBeClosed)
        {
            if (door.deviceStringActionManager != null)
                door.deviceStringActionManager.changeActionName(opening);

            float t = 0;
            if (openType == doorOpenType.translate)
            {
                var start = pose.Position;
                // The time follows from the distance left, which keeps the speed even: 0.6 units
                // at an openSpeed of 2 take 0.3 seconds, and a door starting halfway takes half
                // that.
                float duration = Vec3.Distance(start, targetPosition) / door.openSpeed;
                while (t < 1)
                {
                    t += Time.Delta / duration;
                    pose.Position = Vec3.Slerp(start, targetPosition, t);
                    yield return Wait.Frame;
                }
            }
            else
            {
                var start = pose.Rotation;
                // Here openSpeed sets the time whatever the angle: 2 means half a second. A door
                // already at its target skips the loop.
                while (t < 1 && Quat.Dot(pose.Rotation, targetRotation) <= SameRotation)
                {
                    t += Time.Delta * door.openSpeed;
                    pose.Rotation = Quat.Slerp(start, targetRotation, t);
                    yield return Wait.Frame;
                }
            }
        }

        if (opening)
        {
            (door.opened, door.closed) = (true, false);
            yield break;
        }

        if (door.canBeClosed)
            (door.closed, door.opened) = (true, false);
        if (door.onlyOneDoor)
            HideObjects(door);
        else if (AllShut(door))
            foreach (var each in closetDoorList)
                HideObjects(each);
    }

    bool AllShut(closetDoorInfo door)
    {
        // Starts at 1 to count this door itself. With three doors, the two others must both be
        // listed in othersDoors and closed to reach 3.
        int shut = 1;
        foreach (var other in closetDoorList)
            if (door.othersDoors.Contains(other.doorTransform) && other.closed)
                shut++;
        return shut == numberOfDoors;
    }

    void ShowObjects(closetDoorInfo door)
    {
        // Spawning comes first, so that new copies are in the list when it is walked. Null entries
        // are dropped because setting Active on one would fail.
        spawnObjectsOnPlace(door);
        door.objectsInDoor.RemoveAll(static o => o == null);
        foreach (var thing in door.objectsInDoor)
            thing.Active = true;
    }

    void HideObjects(closetDoorInfo door)
    {
        door.objectsInDoor.RemoveAll(static o => o == null);
        foreach (var thing in door.objectsInDoor)
        {
            // Taken off the player's device list as it is hidden, so that the prompt does not go
            // on offering it.
            removeDeviceFromList(thing);
            thing.Active = false;
        }
    }
}
