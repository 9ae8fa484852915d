/*
 * Keeps the room's gravity as two flags and a direction: regular, zero, or, with both flags false,
 * the custom direction. Each switch sets these first and then calls
 * updateObjectsAndCharactersGravityInsideRoom, which reads the flags to update what is inside. The
 * pushes, the force values and the editing of the room's corner points stand apart from those
 * flags and can be called in any state.
 */
namespace Tavrin.Movement;

// Switching the room's gravity, which everything inside takes at once, and the pushes and forces given to what floats.
public partial class zeroGravityRoomSystem
{
    public void setZeroGravityStateOnRoom()
    {
        // A repeated call ends here, so the sound and the push are not given twice.
        if (roomHasZeroGravity)
            return;

        Play(zeroGravitySound);
        (roomHasZeroGravity, roomHasRegularGravity) = (true, false);
        // Must follow the flags, which it reads, and comes before the push, so that the push is
        // given after the update.
        updateObjectsAndCharactersGravityInsideRoom();
        addForceToObjectsOnZeroGravity();
    }

    public void setRegularGravityStateOnRoom()
    {
        if (roomHasRegularGravity)
            return;

        Play(regularGravitySound);
        (roomHasRegularGravity, roomHasZeroGravity) = (true, false);
        updateObjectsAndCharactersGravityInsideRoom();
    }

    /// <summary>Back to the room's own direction of fall, whatever it is now.</summary>
    public void setCustomGravityStateOnRoom()
    {
        Play(customGravitySound);
        // Both flags false stands for custom gravity. currentGravityDirection is kept as it is,
        // and there is no early return, so the sound plays on every call.
        roomHasRegularGravity = roomHasZeroGravity = false;
        updateObjectsAndCharactersGravityInsideRoom();
    }

    /// <summary>Things now fall along the up of <paramref name="direction"/>.</summary>
    public void setCustomGravityStateOnRoom(Transform direction)
    {
        currentGravityDirection = direction.Up;
        roomHasRegularGravity = roomHasZeroGravity = false;
        updateObjectsAndCharactersGravityInsideRoom();
    }

    public void setOriginalGravityDirectionStateOnRoom()
    {
        // Reads the transform's up now, so turning it later has no effect until this is called
        // again.
        currentGravityDirection = gravityDirectionTransform.Up;
        roomHasRegularGravity = roomHasZeroGravity = false;
        updateObjectsAndCharactersGravityInsideRoom();
    }

    public void updateObjectsAndCharactersGravityInsideRoom()
    {
        foreach (var item in objectsInsideList)
            if (item != null)
                setObjectInsideState(item);
        setCharactersGravityStateOnRoom(roomHasRegularGravity, roomHasZeroGravity);
    }

    /// <summary>
    /// Takes the state as arguments, so a caller can give characters a gravity without changing the
    /// room's flags.
    /// </summary>
    public void setCharactersGravityStateOnRoom(bool regular, bool zero)
    {
        if (!charactersAffectedByGravity)
            return;

        foreach (var character in charactersInsideList)
            if (character != null && PartsOf(character) is var (gravity, motor))
                ApplyGravityTo(gravity, motor, regular, zero);
    }

    public void addForceToObjectsOnZeroGravity()
    {
        if (!addForceToObjectsOnZeroGravityState)
            return;

        // Worked out once, so every body gets the same push: up (0, 1, 0) with an amount of 2
        // gives (0, 2, 0).
        var push = forceDirectionToObjectsOnZeroGravity.Up * forceAmountToObjectOnZeroGravity;
        foreach (var item in objectsInsideList)
            if (item == null)
                WarnOfEmptyEntry();
            else if (item.TryGet(out Body body))
                body.AddForce(push, forceModeToObjectsOnZeroGravity);
    }

    public void addExplosionForceToObjectsOnZeroGravity()
    {
        var centre = initialForcePositionToObjectsOnZeroGravity.Position;
        // Unlike the plain push, this has no switch of its own to check. Objects without a Body
        // are passed over.
        foreach (var item in objectsInsideList)
            if (item == null)
                WarnOfEmptyEntry();
            else if (item.TryGet(out Body body))
                body.AddExplosionForce(
                    initialForceToObjectsOnZeroGravity,
                    centre,
                    initialForceRadiusToObjectsOnZeroGravity
                );
    }

    public void setNewGravityForceValueForObjectsInsideRoom(float value) =>
        setGravityForceValueForObjectsInsideRoom(false, value);

    public void setOriginalGravityForceValueForObjectsInsideRoom() => setGravityForceValueForObjectsInsideRoom(true, 0);

    public void setGravityForceValueForObjectsInsideRoom(bool setOriginal, float value)
    {
        // Objects and characters have separate switches, so a call may change both, one or
        // neither.
        if (changeGravityForceForObjects)
            foreach (var item in objectsInsideList)
                if (item != null && item.TryGet(out artificialObjectGravity pull))
                    pull.setGravityForceValue(setOriginal, value);

        if (changeGravityForceForCharacters)
            foreach (var character in charactersInsideList)
                if (character != null && PartsOf(character) is var (_, motor))
                    motor.setGravityForceValue(setOriginal, value);
    }

    /// <summary>A new corner, after the last or after the one given, set off a little way from it.</summary>
    public Transform addRoomPoint(int afterIndex = -1)
    {
        // With four corners, 1 puts the new one at index 2, while -1 or 9 falls back to the last,
        // 3, and appends at 4. An empty list gives -1, so the corner goes in at 0.
        int index = afterIndex < 0 || afterIndex >= roomPointsList.Count ? roomPointsList.Count - 1 : afterIndex;
        var position =
            index >= 0 ? roomPointsList[index].Position + Vec3.Right * offsetOnNewRoomPoint
            : roomPointsParent != null ? roomPointsParent.Position
            : Transform.Position;

        var corner = new SceneObject("Room Point").Transform;
        corner.SetParent(roomPointsParent != null ? roomPointsParent : Transform);
        // Set after the parent, so the corner ends up at this position whatever parenting did to
        // it.
        corner.Position = position;
        roomPointsList.Insert(index + 1, corner);
        renameRoomPoints();
        return corner;
    }

    public void removeRoomPoint(int index)
    {
        if (index < 0 || index >= roomPointsList.Count)
            return;

        if (roomPointsList[index] != null)
            roomPointsList[index].Object.Destroy();
        // The entry goes even when its corner is already null; the corners after it move down one
        // and are renamed.
        roomPointsList.RemoveAt(index);
        renameRoomPoints();
    }

    public void removeAllRoomPoints()
    {
        foreach (var corner in roomPointsList)
            if (corner != null)
                corner.Object.Destroy();
        roomPointsList.Clear();
    }

    public void renameRoomPoints()
    {
        // Names follow the index plus one. An empty entry still uses up its number, so the corners
        // around one at index 1 are named 1 and 3.
        for (int i = 0; i < roomPointsList.Count; i++)
            if (roomPointsList[i] != null)
                roomPointsList[i].Object.Name = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
