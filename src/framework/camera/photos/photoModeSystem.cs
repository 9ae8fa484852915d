/*
 * Moves the player's camera onto a flying rig, steers it there, and flies it home on leaving.
 * TakeCamera records the camera's place and parent, then hangs it under the pivot, which holds the
 * pitch, while mainTransform holds position, yaw and roll. Input calls only store requests, which
 * OnLateFrame applies through Turn and Move. Leaving turns the player's camera the same way, gives
 * the camera back to its parent and starts flightBack; until that ends, the mode cannot change.
 */
using Tavrin.Abilities;
using Tavrin.Core;

namespace Tavrin.Cameras;

/// <summary>Lets the player fly the camera about to compose a picture. It runs on real time, so the game may stand still.</summary>
public class photoModeSystem : Component
{
    public float rotationSpeed;
    public float smoothCameraRotationSpeedVertical;
    public float smoothCameraRotationSpeedHorizontal;

    /// <summary>Degrees up and degrees down.</summary>
    public Vec2 clampTiltX;
    public float movementSpeed;

    /// <summary>Degrees of roll for each request.</summary>
    public float sidesRotationSpeed = 1;
    public bool canUseTurboEnabled = true;
    public float turboSpeedMultiplier = 2;
    public bool clampCameraDistance;
    public float maxCameraRadius;

    public bool setCustomTimeScale;
    public float customTimeScale;
    public bool freezeAllCharactersOnScene;

    public EventList eventOnPhotoModeActive = new();
    public EventList eventOnPhotoModeDeactive = new();
    public EventList eventOnTakePhoto = new();

    /// <summary>The flying rig, which takes position, yaw and roll.</summary>
    public Transform mainTransform;
    public Transform pivotTransform;
    public Transform mainCameraTransform;
    public playerInputManager playerInput;
    public playerCamera mainPlayerCamera;
    public timeBullet mainTimeBullet;
    public menuPause pauseManager;

    bool turboActive;
    bool cameraRotationActive = true;
    float requestedRise;
    float requestedRoll;
    float pitch;
    float currentCameraUpRotation;
    float previosScaleTime;
    /// <summary>
    /// Where the camera was on entry. It stays put during the flight, as the centre of the sphere
    /// that maxCameraRadius allows.
    /// </summary>
    Vec3 lastCameraPosition;
    Transform previousMainCameraParent;
    Routine flightBack;

    public bool photoModeActive { get; private set; }
    public bool resetingCamera => flightBack is { IsRunning: true };

    // After the input's frame call, whose requests it answers.
    protected override void OnLateFrame()
    {
        if (photoModeActive)
        {
            // Turn still runs with rotation off: the zero lets the smoothed yaw die away, and roll
            // requests keep working.
            Turn(cameraRotationActive ? playerInput.getPlayerMouseAxis() * rotationSpeed : Vec2.Zero);
            Move(playerInput.getPlayerRawMovementAxisWithoutCheckingEnabled());
        }
        // Cleared with the mode off too, or requests made then would pile up and jump the camera
        // on entry.
        requestedRise = requestedRoll = 0;
    }

    public void setPhotoModeActiveState(bool state)
    {
        // Entering during the flight home would record a place halfway there as the one to return
        // to.
        if (state == photoModeActive || resetingCamera)
            return;

        (photoModeActive, turboActive) = (state, false);
        if (setCustomTimeScale)
            SetTimeScale(state);
        if (freezeAllCharactersOnScene)
            TVR_Utils.pauseOrResumeAllCharactersScene(state);

        if (state)
            TakeCamera();
        else
            resetCameraPosition();
    }

    public void enableOrDisablePhotoMode() => setPhotoModeActiveState(!photoModeActive);

    public void inputEnableOrDisablePhotoMode() => enableOrDisablePhotoMode();

    public void takePhoto() => eventOnTakePhoto.Raise();

    public void inputTakePhoto()
    {
        if (photoModeActive)
            takePhoto();
    }

    /// <summary>
    /// Flips only while the mode is on; otherwise it is left as it was.
    /// </summary>
    public void inputToogleCameraRotation() => cameraRotationActive ^= photoModeActive;

    public void inputSetTurboMode(bool state) => turboActive = state && photoModeActive && canUseTurboEnabled;

    /// <summary>
    /// Requests within one frame add up, so up and down together cancel out.
    /// </summary>
    public void inputMoveCameraUp() => requestedRise += 1;

    public void inputMoveCameraDown() => requestedRise -= 1;

    public void inputRotategCameraToRight() => requestedRoll -= sidesRotationSpeed;

    public void inputRotateCameraToLeft() => requestedRoll += sidesRotationSpeed;

    /// <summary>
    /// Points the player's camera the way the photo camera looks. The rig turns about its own up, so that under gravity
    /// turned round or onto a wall it stays as the character stands: set to the photo camera's yaw as world angles, it
    /// would stand upright and turn the character over with it.
    /// </summary>
    public void setCameraDirection()
    {
        var rig = mainPlayerCamera.playerCameraTransform;
        var up = rig.Up;
        var ahead = Vec3.ProjectOnPlane(Quat.Euler(0, mainTransform.EulerAngles.Y, 0) * Vec3.Forward, up);
        // The photo camera's heading may run along the rig's up, as with a rig on a wall, and
        // leaves no direction once flattened. The rig's own forward is used then.
        if (ahead.LengthSquared < 1e-6f)
            ahead = Vec3.ProjectOnPlane(rig.Forward, up);
        mainPlayerCamera.TakeDirection(Quat.LookRotation(ahead, up), pivotTransform.LocalRotation);
    }

    /// <summary>Flies the camera back to where it was taken from.</summary>
    public void resetCameraPosition()
    {
        setCameraDirection();
        // Without a former parent there is nowhere to fly to, so the closing event comes at once;
        // otherwise it comes when the flight ends.
        if (previousMainCameraParent == null)
        {
            eventOnPhotoModeDeactive.Raise();
            return;
        }

        // The parent comes first, since the local position is then the way left to go. A length of
        // 6 at a movementSpeed of 3 takes 2 seconds.
        mainCameraTransform.SetParent(previousMainCameraParent);
        float seconds = mainCameraTransform.LocalPosition.Length / movementSpeed;
        Restart(
            ref flightBack,
            CameraFlight.Home(
                mainCameraTransform,
                Vec3.Zero,
                seconds,
                static () => Time.UnscaledDelta,
                eventOnPhotoModeDeactive.Raise
            )
        );
    }

    void SetTimeScale(bool entering)
    {
        if (entering)
            previosScaleTime = Time.Scale;

        // Leaving never restores more than normal speed: a former scale of 2 becomes 1, while 0.5
        // comes back as 0.5 and keeps the time bullet switched on.
        float scale = entering ? customTimeScale : Math.Min(previosScaleTime, 1);
        if (SceneManagers.Find(ref mainTimeBullet) != null)
            mainTimeBullet.setTimeValues(entering || scale < 1, scale);
        if (pauseManager != null)
            pauseManager.setTimeScale(scale);
    }

    void TakeCamera()
    {
        // Listeners run before the pose and parent are read, so changes they make to the camera
        // are part of what is recorded.
        eventOnPhotoModeActive.Raise();
        (lastCameraPosition, previousMainCameraParent) = (mainCameraTransform.Position, mainCameraTransform.Parent);

        // Turn clamps pitch as a signed angle, so it is wrapped here: an upward tilt read as 350
        // would otherwise be cut to the downward limit. Any roll the camera had is dropped.
        var angles = mainCameraTransform.EulerAngles;
        (pitch, currentCameraUpRotation) = (Maths.WrapAngle(angles.X), 0);
        mainTransform.SetPose(lastCameraPosition, Quat.Euler(0, angles.Y, 0));
        pivotTransform.LocalRotation = Quat.Euler(pitch, 0, 0);
        mainCameraTransform.SetParent(pivotTransform);
    }

    void Turn(Vec2 degrees)
    {
        // Negative is up. With clampTiltX of 60 and 80, pitch stays from -60 to 80. It is the
        // goal, which the pivot's rotation approaches a part at a time.
        pitch = Maths.Clamp(pitch - degrees.Y, -clampTiltX.X, clampTiltX.Y);
        pivotTransform.LocalRotation = Quat.Slerp(
            pivotTransform.LocalRotation,
            Quat.Euler(pitch, 0, 0),
            smoothCameraRotationSpeedVertical * Time.UnscaledDelta
        );

        float blend = smoothCameraRotationSpeedHorizontal * Time.UnscaledDelta;
        // This smooths the turn per frame, not the heading, so the rig glides on briefly after the
        // input stops. Roll is applied unsmoothed.
        currentCameraUpRotation = Maths.Lerp(currentCameraUpRotation, degrees.X, blend);
        mainTransform.Rotate(0, currentCameraUpRotation, requestedRoll);
    }

    void Move(Vec2 input)
    {
        // Forward follows the pivot's pitch, so looking down and moving ahead descends, while the
        // rise is along the world's up whatever the tilt.
        var direction = pivotTransform.Forward * input.Y + pivotTransform.Right * input.X + Vec3.Up * requestedRise;
        float speed = movementSpeed * (turboActive ? turboSpeedMultiplier : 1);
        // Measured from the place of entry, not from the last frame, so that the clamp limits the
        // total distance flown from there.
        var offset = mainTransform.Position + direction * speed * Time.UnscaledDelta - lastCameraPosition;
        mainTransform.Position =
            lastCameraPosition + (clampCameraDistance ? Vec3.ClampLength(offset, maxCameraRadius) : offset);
    }
}
