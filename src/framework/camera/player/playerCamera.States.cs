/*
 * Switches the camera between named states and holds the two working copies involved.
 * setCameraState copies the named entry into lerpState, the target, and raises the end and start
 * events; currentState is what the camera uses on its way there. The snapping methods skip that
 * way by copying the target over currentState and writing its offsets to the pivot and camera
 * transforms. EnterFirstState must run before anything that reads lerpState, which is null until a
 * state has been found.
 */
namespace Tavrin.Cameras;

public partial class playerCamera
{
    public class cameraStateEventInfo
    {
        public string Name = "";
        public EventList eventOnCameraStart = new();
        public EventList eventOnCameraEnd = new();
    }

    public List<cameraStateInfo> playerCameraStates = [];
    public string currentStateName = "";

    public string defaultThirdPersonStateName = "Third Person";
    public string defaultFirstPersonStateName = "First Person";
    public string defaultThirdPersonCrouchStateName = "Third Person Crouch";
    public string defaultFirstPersonCrouchStateName = "First Person Crouch";
    public string defaultThirdPersonAimRightStateName = "Aim Right";
    public string defaultThirdPersonAimLeftStateName = "Aim Left";
    public string defaultMoveCameraAwayStateName = "Move Away";
    public string defaultLockedCameraStateName = "Locked Camera";
    public string defaultAICameraStateName = "AI Camera";
    public string defaultVehiclePassengerStateName = "Vehicle Passenger";

    /// <summary>The fraction of the way to a new state that each physics step covers.</summary>
    public float smoothBetweenState;

    public bool useEventsOnCameraStateChange;
    public List<cameraStateEventInfo> cameraStateEventInfoList = [];

    /// <summary>
    /// The state name the camera started with, kept because currentStateName changes with each
    /// switch.
    /// </summary>
    string defaultStateName;
    Vec3 cameraInitialPosition;
    Vec3 offsetInitialPosition;

    /// <summary>A copy of the state that the camera is heading for.</summary>
    public cameraStateInfo lerpState { get; private set; }

    /// <summary>The working state, on its way to <see cref="lerpState"/>.</summary>
    public cameraStateInfo currentState { get; } = new();

    /// <summary>
    /// An unknown name keeps the present target and currentStateName, though the events and the
    /// field of view are still handled.
    /// </summary>
    public void setCameraState(string stateName)
    {
        // Null before the first state is set, when there is nothing to end. This lookup ignores
        // case, while the one for the start event does not.
        if (lerpState != null)
            EventsOf(lerpState.Name, StringComparison.OrdinalIgnoreCase)?.eventOnCameraEnd.Raise();

        if (StateNamed(stateName) is { } state)
        {
            // The working copy is filled in again rather than made anew: an aiming guard switches states often.
            var next = spareLerpState ?? new cameraStateInfo();
            // A factor of 0 copies the values whole, as in slerpCameraStateAtOnce. Copying keeps
            // later changes to the target out of the entry in playerCameraStates.
            next.assignCameraStateValues(state, 0);
            (spareLerpState, lerpState) = (lerpState, next);
            currentStateName = stateName;
            if (moveCameraPositionWithMouseWheelActive && useCameraMouseWheelStates)
                updateCurrentMouseWheelCameraStateByDistance();
            CarryLeanIntoNewState();
        }

        EventsOf(stateName, StringComparison.Ordinal)?.eventOnCameraStart.Raise();
        ApplyFieldOfViewOfState();
    }

    public void setCameraStateOnlyOnThirdPerson(string stateName)
    {
        // In first person or under a lock the request is dropped, not put off until the view
        // changes back.
        if (!firstPersonActive && !IsLocked)
            setCameraState(stateName);
    }

    public void setDefaultCameraStateOnlyOnThirdPerson() =>
        setCameraStateOnlyOnThirdPerson(defaultThirdPersonStateName);

    public string getCurrentStateName() => currentStateName;

    public string getDefaultThirdPersonStateName() => defaultThirdPersonStateName;

    public string getDefaultFirstPersonStateName() => defaultFirstPersonStateName;

    public string getDefaultVehiclePassengerStateName() => defaultVehiclePassengerStateName;

    /// <summary>
    /// Changes the name for later requests; the camera stays in its present state.
    /// </summary>
    public void setDefaultThirdPersonStateName(string name) => defaultThirdPersonStateName = name;

    public void setDefaultFirstPersonStateName(string name) => defaultFirstPersonStateName = name;

    public bool isCurrentCameraLookInPlayerDirection() => currentState.lookInPlayerDirection;

    public bool isCurrentCameraStateHeadTrackActive() => currentState.headTrackActive;

    public void resetCurrentCameraStateAtOnce() => slerpCameraStateAtOnce(currentState, lerpState);

    /// <summary>
    /// The target comes first and the source second. A factor of 0 means a full copy, not a step of
    /// no length.
    /// </summary>
    public void slerpCameraState(cameraStateInfo to, cameraStateInfo from, float factor) =>
        to.assignCameraStateValues(from, factor);

    public void slerpCameraStateAtOnce(cameraStateInfo to, cameraStateInfo from) => slerpCameraState(to, from, 0);

    public void configureCameraAndPivotPositionAtOnce()
    {
        pivotCameraTransform.LocalPosition = currentState.pivotPositionOffset;
        mainCameraTransform.LocalPosition = currentState.camPositionOffset;
    }

    /// <summary>
    /// Alters the working copy alone, so the offsets last until the next change of state fills in
    /// another from the list.
    /// </summary>
    public void configureCurrentLerpState(Vec3 pivotOffset, Vec3 cameraOffset) =>
        (lerpState.pivotPositionOffset, lerpState.camPositionOffset) = (pivotOffset, cameraOffset);

    /// <summary>
    /// Jumps to the offset of the target state, whereas configureCameraAndPivotPositionAtOnce uses
    /// the one currentState has reached.
    /// </summary>
    public void resetMainCameraTransformLocalPosition() =>
        mainCameraTransform.LocalPosition = lerpState.camPositionOffset;

    public void resetPivotCameraTransformLocalPosition() =>
        pivotCameraTransform.LocalPosition = lerpState.pivotPositionOffset;

    /// <summary>
    /// The starting currentStateName has to match an entry in playerCameraStates, since SnapToState
    /// copies from the lerpState that the switch fills in.
    /// </summary>
    void EnterFirstState()
    {
        foreach (var state in playerCameraStates)
            state.originalCamPositionOffset = state.camPositionOffset;
        // Read before SnapToState overwrites the camera's local position with the state's offset.
        cameraInitialPosition = mainCameraTransform.LocalPosition;
        defaultStateName = currentStateName;

        setCameraState(currentStateName);
        SnapToState();
        // Taken after the snap, when currentState holds the first state's values.
        offsetInitialPosition = currentState.camPositionOffset;
        // An offset of 0 leaves the vertical look angle as it was.
        if (currentState.pivotRotationOffset != 0)
            lookAngle.Y = currentState.pivotRotationOffset;
    }

    void SnapToState()
    {
        // This has to come first, as the transforms are placed from currentState.
        resetCurrentCameraStateAtOnce();
        configureCameraAndPivotPositionAtOnce();
    }

    /// <summary>The copy that <see cref="lerpState"/> was before the last change of state.</summary>
    cameraStateInfo spareLerpState;

    cameraStateInfo StateNamed(string name)
    {
        // Searching from the end makes the last of several entries with the same name win: with
        // matches at 1 and 4, entry 4 is returned.
        for (int i = playerCameraStates.Count - 1; i >= 0; i--)
            if (playerCameraStates[i].Name == name)
                return playerCameraStates[i];
        return null;
    }

    /// <summary>
    /// Null when events are switched off or no entry matches, so callers use a null-conditional
    /// call. Unlike StateNamed, it returns the first match.
    /// </summary>
    cameraStateEventInfo EventsOf(string name, StringComparison comparison)
    {
        if (useEventsOnCameraStateChange)
            foreach (var entry in cameraStateEventInfoList)
                if (string.Equals(entry.Name, name, comparison))
                    return entry;
        return null;
    }
}
