/*
 * Compares, frame by frame, the distance between two contact points with a stored baseline, and
 * raises an event when it has changed enough. TakeFingers and TakeMouse fill firstTouch and
 * secondTouch, set or clear the baseline, and tell OnFrame whether there is a pair to measure.
 * OnFrame moves the baseline with each step it raises, so a long pinch gives a series of steps.
 */
namespace Tavrin.Core;

/// <summary>
/// Turns a two-finger pinch on free screen space into steps in and out. With a mouse, the right button pins and lifts
/// a second finger.
/// </summary>
public class touchScreenPinchSystem : Component
{
    public bool pinchEnabled = true;

    /// <summary>Pixels by which the fingers' distance must change for one step.</summary>
    public float minDistanceToUpdatePinch = 5;
    public EventList eventOnPinchIn = new();
    public EventList eventOnPinchOut = new();
    public inputManager input;
    public playerInputManager playerInput;

    bool firstMouseTouchActive,
        secondaryMouseTouchActive;
    /// <summary>
    /// The baseline in pixels. Zero means that none is set, and the next touch to begin as part of
    /// a pair sets it.
    /// </summary>
    float initialDistance;
    Touch firstTouch,
        secondTouch;

    float currentDistance => Vec2.Distance(firstTouch.Position, secondTouch.Position);

    protected override void OnStart() => SceneManagers.Find(ref input);

    protected override void OnFrame()
    {
        if (!pinchEnabled || input == null || !input.usingTouchControls)
            return;
        if (!(touchJoystick.checkTouchPlatform() ? TakeFingers() : TakeMouse()))
            return;

        bool onControls =
            input.getCurrentNumberOfTouchButtonsPressed() != 0
            || playerInput != null && playerInput.areTouchJoysticksPressed();
        if (onControls || firstTouch.Phase != TouchPhase.Moved && secondTouch.Phase != TouchPhase.Moved)
            return;

        float difference = currentDistance - initialDistance;
        // With a threshold of 5 and a baseline of 200, a distance of 206 raises a pinch out and
        // makes 206 the new baseline; 205 does nothing.
        if (MathF.Abs(difference) <= minDistanceToUpdatePinch)
            return;

        initialDistance = currentDistance;
        (difference < 0 ? eventOnPinchIn : eventOnPinchOut).Raise();
    }

    bool TakeFingers()
    {
        if (Input.Touches is not [var first, var second, ..])
        {
            initialDistance = 0;
            return false;
        }

        (firstTouch, secondTouch) = (first, second);
        if (initialDistance == 0 && (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began))
            initialDistance = currentDistance;
        return true;
    }

    bool TakeMouse()
    {
        var mouse = touchJoystick.convertMouseIntoFinger();
        if (Input.WentDown(Key.Mouse1))
        {
            secondaryMouseTouchActive = !secondaryMouseTouchActive;
            // Lifting the pinned finger ends the drag too, so a new pin waits for the left button.
            firstMouseTouchActive &= secondaryMouseTouchActive;
            secondTouch = mouse;
            return false;
        }
        if (!secondaryMouseTouchActive)
        {
            initialDistance = 0;
            return false;
        }

        firstMouseTouchActive =
            mouse.Phase == TouchPhase.Began || firstMouseTouchActive && mouse.Phase != TouchPhase.Ended;
        // Set before the baseline below, since currentDistance reads firstTouch.
        if (firstMouseTouchActive)
            firstTouch = mouse;
        if (initialDistance == 0 && mouse.Phase == TouchPhase.Began)
            initialDistance = currentDistance;
        return firstMouseTouchActive;
    }
}
