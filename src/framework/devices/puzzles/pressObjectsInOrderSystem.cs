/*
 * Checks pressed names against an ordered list and, while in use, turns the slide of a held
 * pointer into presses. setUsingPressedObjectSystemState starts and stops the SlideToPress
 * routine, which hands each pointer to Slide; that casts a ray from the main camera and sends
 * pointer events to what it hits. checkPressedPosition receives the names and moves
 * correctPressedIndex on, or back to 0 after a wrong one.
 */
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// Named positions to be pressed in one order. A wrong press starts the sequence again; the last right one raises
/// the puzzle's event and ends it. While in use, sliding a finger or the held mouse over objects presses them too.
/// </summary>
public partial class pressObjectsInOrderSystem : Component
{
    [Serializable]
    public class positionInfo
    {
        public string positionName = "";
        public bool usePositionEvent;
        public EventList positionEvent = new();
        public bool positionActive;
    }

    public List<positionInfo> positionInfoList = [];
    public bool useIncorrectOrderSound;
    public AudioClip incorrectOrderSound;
    public LayerMask pressObjectsLayer;
    public bool pressObjectsWhileMousePressed;
    public EventList allPositionsPressedEvent = new();
    public AudioSource mainAudioSource;
    public Camera mainCamera;
    public bool usingPressedObjectSystem;
    public bool allPositionsPressed;
    /// <summary>
    /// Index of the position expected next. It equals the list's count once the last one has been
    /// pressed.
    /// </summary>
    public int correctPressedIndex;

    public bool mainCameraLocated;
    public bool touchPlatform;
    public bool touching;
    public SceneObject currentObjectPressed;
    public SceneObject previousObjectPressed;

    Routine updateCoroutine;

    public void checkPressedPosition(string positionName)
    {
        if (!usingPressedObjectSystem || allPositionsPressed || correctPressedIndex >= positionInfoList.Count)
            return;

        var position = positionInfoList[correctPressedIndex];
        if (position.positionName != positionName)
        {
            // The wrong press is not tried as a new first one: for A, B, C, pressing A twice
            // leaves the index at 0, and A must be pressed once more.
            resetPressedObjects();
            if (useIncorrectOrderSound && mainAudioSource != null && incorrectOrderSound != null)
                mainAudioSource.PlayOneShot(incorrectOrderSound);
            return;
        }

        position.positionActive = true;
        position.positionEvent.RaiseIf(position.usePositionEvent);
        if (++correctPressedIndex < positionInfoList.Count)
            return;
        // The index already equals the count here, so a press made by a handler is ignored
        // although allPositionsPressed is not yet set.
        allPositionsPressedEvent.Raise();
        allPositionsPressed = true;
    }

    public void resetPressedObjects()
    {
        correctPressedIndex = 0;
        foreach (var position in positionInfoList)
            position.positionActive = false;
    }

    public void startOrStopPressedObjectSystem() => setUsingPressedObjectSystemState(!usingPressedObjectSystem);

    public void setUsingPressedObjectSystemState(bool state)
    {
        usingPressedObjectSystem = state;
        // Stopped in either case, so that turning the use on twice does not leave two routines
        // pressing objects.
        stopUpdateCoroutine();
        if (!state)
            return;

        // The routine may start before a camera is known, as it tests mainCamera on each step.
        updateCoroutine = Run(SlideToPress());
        mainAudioSource = mainAudioSource.Or(Get<AudioSource>());
        touchPlatform = touchJoystick.checkTouchPlatform();
        // The search is repeated at each start of use until it finds a camera, which is then kept.
        if (!mainCameraLocated)
        {
            mainCamera = TVR_Utils.findMainPlayerCameraComponentOnScene();
            mainCameraLocated = mainCamera != null;
        }
    }

    public void stopUpdateCoroutine() => Stop(updateCoroutine);

    // Once a physics step: each new object that a held pointer slides onto is pressed as if by a click. The one under
    // a pointer that goes down is left to the interface.
    IEnumerator<Wait> SlideToPress()
    {
        while (true)
        {
            if (usingPressedObjectSystem && pressObjectsWhileMousePressed && mainCamera != null)
                for (int i = 0, count = DevicePointers.Count(touchPlatform); i < count; i++)
                    Slide(DevicePointers.At(i));
            yield return Wait.Step;
        }
    }

    void Slide(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            touching = true;
            // Remembering the object under the first touch keeps the slide from pressing it a
            // second time.
            if (Physics.Raycast(mainCamera.ScreenToRay(touch.Position), out var hit, layers: pressObjectsLayer))
                previousObjectPressed = currentObjectPressed = hit.Object;
        }
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary && touching)
        {
            // An object under a resting pointer is pressed once. Sliding from A to B and back
            // presses B and then A again, but crossing empty space between two hits on A does not,
            // since a miss leaves previousObjectPressed unchanged.
            if (
                Physics.Raycast(mainCamera.ScreenToRay(touch.Position), out var hit, layers: pressObjectsLayer)
                && hit.Object != previousObjectPressed
            )
            {
                // Stored even when the object takes no pointer events, so going from A over such
                // an object and back presses A again.
                previousObjectPressed = currentObjectPressed = hit.Object;
                if (hit.Object.TryGet<PointerEvents>(out var events))
                {
                    var pointer = new Pointer { Position = touch.Position };
                    events.OnPointerEnter(pointer);
                    events.OnPointerDown(pointer);
                }
            }
        }
        else if (touch.IsLifted)
            touching = false;
    }
}
