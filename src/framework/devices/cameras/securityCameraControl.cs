/*
 * Turns the player's input at a desk into movement of a security camera and of the desk's joystick
 * model. Enabling or disabling the component runs setSecurityCameraControlState, which finds the
 * camera, takes the player's view and input from the device, and switches the camera on or off.
 * Each frame OnFrame passes the pointers to ReadPointer, which starts a drag or a zoom and ends
 * them on a lift. Without a drag the player's movement axis is used instead. The result goes to
 * the camera's axisValues, while rotateCamera tilts only the model.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>
/// A desk that works a security camera: a joystick model the player drags through the view, and zoom buttons held
/// down. It is on while enabled, and takes its user from its device.
/// </summary>
public partial class securityCameraControl : Component
{
    /// <summary>
    /// The joystick and both zoom buttons must lie in these layers, or the ray cast in ReadPointer
    /// cannot hit them.
    /// </summary>
    public LayerMask layer;

    /// <summary>Pixels beyond which a drag counts only by its direction.</summary>
    public float dragDistance = 1;
    public bool controlEnabled;

    /// <summary>Forward tilt of the joystick model: from -x to y degrees.</summary>
    public Vec2 clampTiltX;

    /// <summary>Side tilt of the joystick model: from -x to y degrees.</summary>
    public Vec2 clampTiltZ;
    public SceneObject securityCameraGameObject;
    public SceneObject joystick;

    /// <summary>Tilted about its local z axis by the horizontal input.</summary>
    public Transform joystickAxisX;

    /// <summary>Tilted about its local x axis by the vertical input.</summary>
    public Transform joystickAxisZ;
    public SceneObject zoomOutButton;
    public SceneObject zoomInButton;
    public electronicDevice deviceManager;

    public securityCamera securityCameraManager;
    /// <summary>
    /// True from a press on the joystick until a pointer lifts; meanwhile the player's movement
    /// axis is not read.
    /// </summary>
    public bool touching;
    public Vec3 beginTouchPosition;
    public Vec2 currentTouchPosition;
    /// <summary>
    /// Input for the camera: the drag while the joystick is held, otherwise the player's movement
    /// axis.
    /// </summary>
    public Vec2 currentAxisValue;

    /// <summary>Side (x) and forward (y) tilt of the joystick model.</summary>
    public Vec2 lookAngle;
    /// <summary>
    /// Set by a press on the button and cleared on a lift; OnFrame asks the camera for one zoom
    /// step a frame while it holds.
    /// </summary>
    public bool zoomIn;
    public bool zoomOut;
    public bool touchPlatform;
    public Camera mainCamera;
    public playerInputManager playerInput;
    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;

    /// <summary>
    /// Each button has its own routine, so moving one does not restart the other's.
    /// </summary>
    Routine inCoroutine,
        outCoroutine,
        joystickReturn;

    protected override void OnEnable() => setSecurityCameraControlState(true);

    protected override void OnDisable() => setSecurityCameraControlState(false);

    public void activateSecurityControl() => setSecurityCameraControlState(true);

    public void deactivateSecurityCameraControl() => setSecurityCameraControlState(false);

    public void setSecurityCameraControlState(bool state)
    {
        // The camera has to be looked up before the state is passed on below, as this may be the
        // first call the desk gets.
        getMainComponents();
        touchPlatform = touchJoystick.checkTouchPlatform();
        controlEnabled = state;
        if (state && deviceManager != null)
        {
            // The user is looked up only when switching on. Until a player's camera has been
            // found, mainCamera is null and ReadPointer ignores presses.
            currentPlayer = deviceManager.getCurrentPlayer();
            if (currentPlayer != null && currentPlayer.TryGet(out mainPlayerComponentsManager))
            {
                mainCamera = mainPlayerComponentsManager.getPlayerCamera().mainCamera;
                playerInput = mainPlayerComponentsManager.getPlayerInputManager();
            }
        }
        // Switching off also puts the camera's field of view back to its original value.
        if (securityCameraManager != null)
            securityCameraManager.changeCameraState(controlEnabled);
    }

    public void getMainComponents()
    {
        if (securityCameraManager == null && securityCameraGameObject != null)
            securityCameraManager = securityCameraGameObject.Get<securityCamera>();
    }

    protected override void OnFrame()
    {
        if (controlEnabled && securityCameraManager != null)
        {
            // Pointers come first: a press on the joystick sets touching, which keeps the movement
            // axis from replacing the drag in the same frame.
            for (int i = 0, count = DevicePointers.Count(touchPlatform); i < count; i++)
                ReadPointer(DevicePointers.At(i));
            if (!touching && playerInput != null)
            {
                currentAxisValue = playerInput.getPlayerMovementAxis();
                rotateCamera(currentAxisValue.X, currentAxisValue.Y);
            }
            // The camera adds this value to its angles every frame, so a joystick held still off
            // its centre keeps the camera turning.
            securityCameraManager.axisValues = currentAxisValue;
        }

        if (securityCameraManager == null)
            return;
        if (zoomIn)
            securityCameraManager.setZoom(-1);
        if (zoomOut)
            securityCameraManager.setZoom(1);
    }

    void ReadPointer(Touch touch)
    {
        currentTouchPosition = touch.Position;
        if (touch.Phase == TouchPhase.Began && !touching)
        {
            if (
                mainCamera != null
                && Physics.Raycast(mainCamera.ScreenToRay(touch.Position), out var hit, layers: layer)
            )
            {
                // Only a press that hits the joystick starts a drag, and its position becomes the
                // point from which later movement is measured.
                if (hit.Object == joystick)
                    (touching, beginTouchPosition) = (true, touch.Position.WithZ());
                else if (hit.Object == zoomInButton)
                {
                    zoomIn = true;
                    checkButtonTranslation(true, zoomInButton, true);
                }
                else if (hit.Object == zoomOutButton)
                {
                    zoomOut = true;
                    checkButtonTranslation(false, zoomOutButton, true);
                }
            }
        }
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary && touching)
        {
            var drag = currentTouchPosition - beginTouchPosition.XY;
            // With a dragDistance of 1, a drag of (3, 4) pixels has length 5 and becomes (0.6,
            // 0.8), while (0.5, 0) stays as it is. A drag of zero length is not above that limit,
            // so it is never divided by its length.
            if (drag.Length > dragDistance)
                drag /= drag.Length;
            currentAxisValue = drag;
            rotateCamera(drag.X, drag.Y);
        }

        if (!touch.IsLifted)
            return;
        // A lift ends the drag whatever the pointer was over. Clearing lookAngle makes the next
        // tilt start from upright, while ReturnJoystick brings the model itself back over several
        // frames.
        touching = false;
        currentAxisValue = lookAngle = Vec2.Zero;
        Restart(ref joystickReturn, ReturnJoystick());
        // The flag shows that this button was pressed; without the test, a lift after a joystick
        // drag would raise a button that is not down.
        if (zoomIn)
        {
            zoomIn = false;
            checkButtonTranslation(true, zoomInButton, false);
        }
        if (zoomOut)
        {
            zoomOut = false;
            checkButtonTranslation(false, zoomOutButton, false);
        }
    }

    /// <summary>Tilts the joystick model with the input, at the camera's sensitivity.</summary>
    public void rotateCamera(float x, float y)
    {
        // Without a camera the sensitivity is 0, so input leaves the angles unchanged.
        float sensitivity = securityCameraManager != null ? securityCameraManager.sensitivity : 0;
        // Input adds up from frame to frame: y of 0.5 at a sensitivity of 2 adds 1 degree each
        // time. The lower limit is stored as a positive number, so a clampTiltX of (20, 30) allows
        // -20 to 30.
        lookAngle.Y = Maths.Clamp(lookAngle.Y + y * sensitivity, -clampTiltX.X, clampTiltX.Y);
        lookAngle.X = Maths.Clamp(lookAngle.X + x * sensitivity, -clampTiltZ.X, clampTiltZ.Y);
        if (joystickAxisX != null)
            joystickAxisX.LocalRotation = Quat.Euler(0, 0, -lookAngle.X);
        if (joystickAxisZ != null)
            joystickAxisZ.LocalRotation = Quat.Euler(lookAngle.Y, 0, 0);
    }

    /// <summary>Presses (true) or releases the zoom-in (true) or zoom-out button.</summary>
    public void checkButtonTranslation(bool state, SceneObject button, bool value)
    {
        if (button == null)
            return;
        if (state)
            Restart(ref inCoroutine, MoveButton(button.Transform, value));
        else
            Restart(ref outCoroutine, MoveButton(button.Transform, value));
    }

    IEnumerator<Wait> MoveButton(Transform button, bool press)
    {
        // Press and release are equal and opposite steps from wherever the button is, so each
        // press needs one release: a local y of 0.1 goes to 0.07 and back to 0.1.
        var from = button.LocalPosition;
        var to = from + new Vec3(0, press ? -0.03f : 0.03f, 0);
        for (float t = 0; t < 1; )
        {
            t += 3 * Time.Delta;
            button.LocalPosition = Vec3.MoveTowards(from, to, t);
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> ReturnJoystick()
    {
        for (float t = 0; t < 1; )
        {
            // Growing by 3 a second, t ends the loop after about a third of a second.
            t += 3 * Time.Delta;
            if (joystickAxisX != null)
                joystickAxisX.LocalRotation = Quat.Slerp(joystickAxisX.LocalRotation, Quat.Identity, t);
            if (joystickAxisZ != null)
                joystickAxisZ.LocalRotation = Quat.Slerp(joystickAxisZ.LocalRotation, Quat.Identity, t);
            yield return Wait.Frame;
        }
    }
}
