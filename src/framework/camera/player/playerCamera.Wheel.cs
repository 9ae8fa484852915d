/*
 * Turns each wheel step into a change of the Z offset in lerpState, which OnStep then passes to
 * currentState. A step must first get past the switches and any held object, and is then clamped.
 * With bands in use, CrossBands picks the band to enter from the new distance; without them, the
 * step itself decides between first and third person. The isCurrentCameraState flags and
 * currentMouseWheelStateIndex record the same choice, so they must change together.
 */
namespace Tavrin.Cameras;

// Moving the camera closer and farther with the mouse wheel.
public partial class playerCamera
{
    /// <summary>A band of camera distances. "Above" is earlier in the list and "below" is later.</summary>
    public class cameraMouseWheelStates
    {
        public string Name = "";
        public Vec2 cameraDistanceRange;

        /// <summary>Moving on inside this band, from the distance below, hands over to a neighbour.</summary>
        public bool changeCameraIfDistanceChanged;
        public float minCameraDistanceToChange;
        /// <summary>
        /// True hands over to index - 1, false to index + 1; there is no hand-over past either end
        /// of the list.
        /// </summary>
        public bool changeToAboveCameraState;
        public bool changeCameraFromAboveStateWithName;
        public bool changeCameraFromBelowStateWithName;
        public bool isFirstPerson;
        public bool isCurrentCameraState;
        public EventList eventFromAboveCameraState = new();
        public EventList eventFromBelowCameraState = new();

        /// <summary>
        /// Both ends count, so a distance on an edge shared by two bands lies in both.
        /// </summary>
        public bool Contains(float distance) => distance >= cameraDistanceRange.X && distance <= cameraDistanceRange.Y;
    }

    public bool moveCameraPositionWithMouseWheelActive;

    /// <summary>A second switch, which other components turn off for a while.</summary>
    public bool cameraPositionMouseWheelEnabled = true;
    public float moveCameraPositionForwardWithMouseWheelSpeed = 0.3f;
    public float moveCameraPositionBackwardWithMouseWheelSpeed = 0.3f;
    public float minDistanceToChangeToFirstPerson = 0.1f;
    public float maxExtraDistanceOnThirdPerson = 1;
    public bool reverseMouseWheelDirectionEnabled;
    public bool useCameraMouseWheelStates;
    public List<cameraMouseWheelStates> cameraMouseWheelStatesList = [];

    int currentMouseWheelStateIndex;
    bool originalMoveCameraPositionWithMouseWheelActive;

    float WheelDistance => Math.Abs(lerpState.camPositionOffset.Z);

    public void setMoveCameraPositionWithMouseWheelActiveState(bool state) =>
        moveCameraPositionWithMouseWheelActive = state;

    public void setOriginalMoveCameraPositionWithMouseWheelActiveState() =>
        moveCameraPositionWithMouseWheelActive = originalMoveCameraPositionWithMouseWheelActive;

    public void setCameraPositionMouseWheelEnabledState(bool state) => cameraPositionMouseWheelEnabled = state;

    /// <param name="direction">True moves farther, unless the wheel is reversed.</param>
    public void moveCameraCloserOrFartherFromPlayer(bool direction)
    {
        if (!moveCameraPositionWithMouseWheelActive || !cameraPositionMouseWheelEnabled || IsLocked || !cameraCanBeUsed)
            return;
        // Asked only after the switches above, because this call can drop the held object.
        if (!TakeWheelFromHands())
            return;

        bool closer = direction == reverseMouseWheelDirectionEnabled;
        float farthest = lerpState.originalCamPositionOffset.Z;
        // Z runs negative away from the pivot, so the lower limit is the farthest. With an
        // original of -3 and an extra of 1 it is -4; without bands a step closer is limited to -3,
        // so from -4 it lands on -3 at once.
        if (!closer || useCameraMouseWheelStates)
            farthest -= maxExtraDistanceOnThirdPerson;

        float step = closer
            ? moveCameraPositionForwardWithMouseWheelSpeed
            : -moveCameraPositionBackwardWithMouseWheelSpeed;
        lerpState.camPositionOffset.Z = Maths.Clamp(lerpState.camPositionOffset.Z + step, farthest, 0);

        if (useCameraMouseWheelStates)
            CrossBands();
        else if (!closer)
            changeCameraToThirdOrFirstView(firstPerson: false);
        else if (isChangeCameraViewEnabled() && WheelDistance <= minDistanceToChangeToFirstPerson)
            changeCameraToThirdOrFirstView(firstPerson: true);
    }

    /// <summary>
    /// Matches the flags and index to the distance without raising events or entering a state. If
    /// several bands hold the distance, the last gives the index; if none does, the index keeps its
    /// old value.
    /// </summary>
    public void updateCurrentMouseWheelCameraStateByDistance()
    {
        for (int i = 0; i < cameraMouseWheelStatesList.Count; i++)
        {
            var band = cameraMouseWheelStatesList[i];
            band.isCurrentCameraState = band.Contains(WheelDistance);
            if (band.isCurrentCameraState)
                currentMouseWheelStateIndex = i;
        }
    }

    /// <summary>Enters a band, unless it is a first-person one and the view may not change.</summary>
    public bool updateCurrentMousWheelCameraState(int index)
    {
        var band = cameraMouseWheelStatesList[index];
        // Refused before any event is raised, so nothing has changed when CrossBands moves on to
        // later bands.
        if (band.isFirstPerson && !isChangeCameraViewEnabled())
            return false;

        // Must be worked out before the index is overwritten: going from band 2 to 1 counts as
        // from below, re-entering the same index as from above.
        bool fromBelow = index < currentMouseWheelStateIndex;
        (fromBelow ? band.eventFromBelowCameraState : band.eventFromAboveCameraState).Raise();
        if (fromBelow ? band.changeCameraFromBelowStateWithName : band.changeCameraFromAboveStateWithName)
            setCameraState(band.Name);

        foreach (var other in cameraMouseWheelStatesList)
            other.isCurrentCameraState = other == band;
        currentMouseWheelStateIndex = index;
        return true;
    }

    /// <returns>False while the wheel belongs to a held object.</returns>
    bool TakeWheelFromHands()
    {
        if (grabObjectsManager == null)
            return true;
        // In this case nothing is dropped, and carryingPhysicalObject alone decides whether the
        // wheel still moves the camera.
        if (grabObjectsManager.pauseCameraMouseWheelWhileObjectGrabbed && grabObjectsManager.isGrabbedObject())
            return grabObjectsManager.carryingPhysicalObject;

        grabObjectsManager.dropObject();
        return true;
    }

    void CrossBands()
    {
        float distance = WheelDistance;
        for (int i = 0; i < cameraMouseWheelStatesList.Count; i++)
        {
            var band = cameraMouseWheelStatesList[i];
            bool handsOver = band.changeCameraIfDistanceChanged && distance >= band.minCameraDistanceToChange;
            if (!band.Contains(distance) || (band.isCurrentCameraState && !handsOver))
                continue;

            // A newly reached band is entered itself, while the current one passes to a neighbour:
            // from band 1, to 0 or 2.
            int next = !band.isCurrentCameraState ? i : i + (band.changeToAboveCameraState ? -1 : 1);
            if (next >= 0 && next < cameraMouseWheelStatesList.Count && updateCurrentMousWheelCameraState(next))
                return;
        }
    }
}
