/*
 * Passes the camera between a player, an AI and a vehicle seat, and carries the last character's
 * view over to the next. The hand-over runs through enableOrDisableAICamera: for an AI it goes to
 * third person, switches the main camera and its listener off and snaps to the AI state; for a
 * player it switches them on, picks the view and may then turn or fly from the previous camera.
 * setPreviousCharacterControl has to come before that, since those steps read what it stored. The
 * flight and the quick turn hold the camera still and release it at their end.
 */
using Tavrin.Characters;

namespace Tavrin.Cameras;

// Who drives the camera: the player, an AI, a vehicle seat, or nobody for a moment.
public partial class playerCamera
{
    /// <summary>
    /// Seconds of the camera's own time after which TurnQuickly stops trying, so that a facing
    /// never quite reached cannot hold the camera for good.
    /// </summary>
    const float LongestQuickTurn = 4;

    /// <summary>The camera only keeps to the character and turns toward the AI's look direction.</summary>
    public bool usedByAI;

    public bool adjustCameraToPreviousCharacterDirectionActive;
    public bool useSmoothCameraTransitionBetweenCharacters;
    public float smoothCameraTransitionBetweenCharactersSpeed;
    public bool setNewCharacterAlwaysInThirdPerson;
    public bool setNewCharacterAlwaysInFirstPerson;
    public bool setNewCharacterAlwaysInPreviousCharacterView;

    public bool setExtraCameraRotationEnabled = true;
    public float extraCameraRotationAmount = 180;
    public float extraCameraRotationSpeed = 3;

    /// <summary>The quick turn starts from the camera's facing, not the character's.</summary>
    public bool useCameraForwardDirection = true;

    bool driving;
    SceneObject previousCharacterControl;
    Vec3 previousCharacterControlCameraPosition;
    Quat previousCharacterControlCameraRotation;
    bool previousCharacterControlInFirstPersonView;
    Routine adjustCameraCharacterSmoothlyCoroutine;
    Routine extraRotationCoroutine;

    /// <summary>A seat's camera move, kept here so that another seat can stop it.</summary>
    public Routine vehicleCameraMovementCoroutine { get; private set; }

    public void pauseOrPlayCamera(bool state)
    {
        cameraCanBeUsed = state;
        if (state)
            setLastTimeCameraRotated();
    }

    public bool cameraCanBeUsedActive() => cameraCanBeUsed;

    public void changeCameraRotationState(bool state) => cameraCanRotate = state;

    public void setCameraRotationInputEnabled(bool state) => cameraRotationInputEnabled = state;

    public void enableCameraRotationInput() => cameraRotationInputEnabled = true;

    public void disableCameraRotationInput() => cameraRotationInputEnabled = false;

    public void enableOrDisableMainCamera(bool state) => mainCamera.Enabled = state;

    public void enableOrDisableCameraAudioListener(bool state)
    {
        if (mainCamera.TryGet(out AudioListener listener))
            listener.Enabled = state;
    }

    public override void setDrivingState(bool state) => driving = state;

    public void setVehicleCameraMovementCoroutine(Routine routine) => vehicleCameraMovementCoroutine = routine;

    public Routine getVehicleCameraMovementCoroutine() => vehicleCameraMovementCoroutine;

    public void takeCapture()
    {
        if (mainCameraCaptureSystem != null)
            mainCameraCaptureSystem.takeCapture(mainCamera);
    }

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void enableAICamera() => enableOrDisableAICamera(true);

    public void disableAICamera() => enableOrDisableAICamera(false);

    /// <summary>
    /// Does not set usedByAI itself; setUsedByAIState and the turret override do that.
    /// </summary>
    public void enableOrDisableAICamera(bool state)
    {
        if (state)
            changeCameraToThirdOrFirstView(firstPerson: false);
        enableOrDisableMainCamera(!state);
        enableOrDisableCameraAudioListener(!state);

        if (state)
        {
            setCameraState(defaultAICameraStateName);
            SnapToState();
            return;
        }

        TakeViewForNewPlayer();
        // With no previous character, or with this one as the previous, there is no other view to
        // start from.
        if (previousCharacterControl == null || previousCharacterControl == playerControllerGameObject)
            return;
        // The turn comes before the flight because it ends by releasing the camera, while the
        // flight begins by holding it; the other way round, the camera would be released as the
        // flight starts.
        if (adjustCameraToPreviousCharacterDirectionActive)
            adjustCameraToPreviousCharacter();
        if (useSmoothCameraTransitionBetweenCharacters)
            adjustCameraToPreviousCharacterSmoothly();
    }

    /// <summary>The player takes remote control of this AI's camera.</summary>
    public void startOverride() => overrideTurretControlState(true);

    public void stopOverride() => overrideTurretControlState(false);

    public void overrideTurretControlState(bool controlled)
    {
        usedByAI = !controlled;
        if (!controlled)
            setOverrideCameraPosition(true);
    }

    public void setOverrideCameraPosition(bool useStateOffset)
    {
        // Without a state of the default name, the offset, the state and the eye all stay as they
        // are.
        if (StateNamed(defaultStateName) is not { } state)
            return;

        state.camPositionOffset = useStateOffset ? offsetInitialPosition : cameraInitialPosition;
        setCameraState(defaultStateName);
        resetMainCameraTransformLocalPosition();
    }

    public void setPreviousCharacterControl(
        SceneObject character,
        Vec3 cameraPosition,
        Quat cameraRotation,
        bool firstPerson
    )
    {
        previousCharacterControl = character;
        previousCharacterControlCameraPosition = cameraPosition;
        previousCharacterControlCameraRotation = cameraRotation;
        previousCharacterControlInFirstPersonView = firstPerson;
    }

    /// <summary>
    /// Looks the way the previous character's camera looked. The rig keeps its own up, which this character's gravity
    /// gave it: with the other's whole turn, a hero taken back upside down on a ceiling had an upright camera that no
    /// longer followed him, its pivot through the ceiling above him, and one taken over upright an upside-down one.
    /// </summary>
    public void adjustCameraToPreviousCharacter()
    {
        // Needs a previous character with a playerComponentsManager; enableOrDisableAICamera
        // checks for null before it calls.
        var previous = previousCharacterControl.Get<playerComponentsManager>().mainPlayerCamera;
        TakeDirection(FacingOver(previous.Rig.Forward, Rig.Up), previous.pivotCameraTransform.LocalRotation);
        // With a smooth transition wanted, the snap is left to FlyFromPreviousCamera, which does
        // its own before it places the eye.
        if (!useSmoothCameraTransitionBetweenCharacters)
            SnapToState();
        HoldStill(false);
    }

    public void adjustCameraToPreviousCharacterSmoothly() =>
        Restart(ref adjustCameraCharacterSmoothlyCoroutine, FlyFromPreviousCamera());

    /// <summary>Starts the quick turn.</summary>
    public void setExtraRotationToCamera() => Restart(ref extraRotationCoroutine, TurnQuickly());

    void TakeViewForNewPlayer()
    {
        // The previous character's view, when asked for, overrules the two fixed choices: after
        // one in first person the new one starts in first person, even with
        // setNewCharacterAlwaysInThirdPerson set. With no flag set, the view stays as it is.
        bool asBefore = setNewCharacterAlwaysInPreviousCharacterView;
        if (asBefore ? !previousCharacterControlInFirstPersonView : setNewCharacterAlwaysInThirdPerson)
        {
            if (firstPersonActive)
                changeCameraToThirdOrFirstView();
            else
                setCameraState(defaultThirdPersonStateName);
        }

        if (asBefore ? previousCharacterControlInFirstPersonView : setNewCharacterAlwaysInFirstPerson)
            changeCameraToThirdOrFirstView(firstPerson: true);
    }

    void HoldStill(bool state)
    {
        changeCameraRotationState(!state);
        pauseOrPlayCamera(!state);
    }

    /// <summary>
    /// Has no yield, so the hold, the snap and the placing of the eye happen at the call, before
    /// Restart receives the routine; only the flight that it returns is spread over frames.
    /// </summary>
    IEnumerator<Wait> FlyFromPreviousCamera()
    {
        HoldStill(true);
        SnapToState();
        var eye = mainCamera.Transform;
        eye.SetParent(mainCameraTransform);
        eye.SetPose(previousCharacterControlCameraPosition, previousCharacterControlCameraRotation);

        // Under the camera point, the eye's local position is its way home, so the duration grows
        // with the distance: 3 metres at a speed of 6 take half a second.
        float duration = eye.LocalPosition.Length / smoothCameraTransitionBetweenCharactersSpeed;
        return CameraFlight.Home(eye, Vec3.Zero, duration, getCurrentDeltaTime, () => HoldStill(false));
    }

    IEnumerator<Wait> TurnQuickly()
    {
        HoldStill(true);
        var start = useCameraForwardDirection ? Rig : Character;
        var target = Quat.AngleAxis(extraCameraRotationAmount, start.Up) * start.Rotation;
        lookAngle.Y = 0;

        // Each frame turns the rig from where it now stands by a share that grows with the timer,
        // so the turn speeds up and closes fully once the share reaches 1: at a speed of 3, after
        // a third of a second.
        for (float timer = 0; !Faces(target * Vec3.Forward, pitch: 0) && timer <= LongestQuickTurn; )
        {
            timer += getCurrentDeltaTime();
            float t = timer * extraCameraRotationSpeed;
            PitchPivotToward(0, t);
            Rig.Rotation = Quat.Slerp(Rig.Rotation, target, t);
            yield return Wait.Frame;
        }

        resetingCameraActive = false;
        HoldStill(false);
    }
}
