using Tavrin.Core;

namespace Tavrin.Devices;

// Turning the object with fingers, the mouse or a gamepad, and the inputs the character passes on.
public partial class examineObjectSystem
{
    // Length of the ray that tells a touch on the canvas from one that turns the object.
    const float CanvasReach = 20;

    bool CanTurn => usingDevice && objectCanBeRotated && rotationEnabled && !rotationPaused;

    bool CanZoom => CanTurn && zoomCanBeUsed;

    protected override void OnFrame()
    {
        if (!CanTurn)
            return;

        var fingers = Input.Touches;
        int count = fingers.Length + (touchPlatform ? 0 : 1);
        for (int i = 0; i < count; i++)
        {
            currentTouch = i < fingers.Length ? fingers[i] : touchJoystick.convertMouseIntoFinger();
            Turn(currentTouch);
        }
    }

    void Turn(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            touching = true;
            if (
                objectUsesCanvas
                && useTriggerOnTopOfCanvas
                && deviceCamera != null
                && Physics.Raycast(deviceCamera.ScreenToRay(touch.Position), out var hit, CanvasReach)
                && hit.Object == triggerOnTopOfCanvas
            )
                touching = false;
        }
        if (touch.Phase == TouchPhase.Ended)
            touching = false;

        bool gamepad = playerInput != null && playerInput.isUsingGamepad();
        bool held = touching && touch.Phase is TouchPhase.Moved or TouchPhase.Stationary;
        if (!(held || gamepad) || playerInput == null || deviceCamera == null)
            return;

        var axes = touchPlatform && !gamepad ? SwipeOf(touch) : playerInput.getPlayerMouseAxis();
        var view = deviceCamera.Transform;
        if (horizontalRotationEnabled)
            objectTransform.Rotation =
                Quat.AngleAxis(-(rotationSpeed * axes.X * 10 * MathF.PI / 180), view.Up) * objectTransform.Rotation;
        if (verticalRotationEnabled)
            objectTransform.Rotation =
                Quat.AngleAxis(rotationSpeed * axes.Y * 10 * MathF.PI / 180, view.Right) * objectTransform.Rotation;
    }

    /// <summary>
    /// The look pad is switched off while a device is in use, so that a tap can reach the object's places; on a touch
    /// screen the finger on the object is read instead, as the pad would read it.
    /// </summary>
    Vec2 SwipeOf(Touch touch)
    {
        var pad = playerInput.touchCameraControl;
        if (pad == null || pad.dragDistance <= 0)
            return Vec2.Zero;
        var scale = new Vec2(pad.touchPadHorizontalExtraValue, pad.touchPadVerticalExtraValue) / pad.dragDistance;
        return touch.Delta * scale * playerInput.rightTouchSensitivity;
    }

    public void inputSetZoomValue(bool zoomIn)
    {
        if (CanZoom && moveDeviceToCameraManager != null)
            moveDeviceToCameraManager.changeDeviceZoom(zoomIn);
    }

    public void inputResetRotation()
    {
        if (CanZoom && moveDeviceToCameraManager != null)
            moveDeviceToCameraManager.resetRotation();
    }

    public void inputResetRotationAndPosition()
    {
        if (CanZoom && moveDeviceToCameraManager != null)
            moveDeviceToCameraManager.resetRotationAndPosition();
    }

    public void inputCancelExamine()
    {
        if (usingDevice && useSecundaryCancelExamineFunction)
            cancelExamine();
    }

    public void inputCheckIfMessage()
    {
        if (usingDevice && useExamineMessage)
            showExamineMessage(!showingMessage);
    }
}
