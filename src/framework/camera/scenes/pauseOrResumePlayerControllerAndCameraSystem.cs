/*
 * Suspends a player's input, movement, camera and HUD for a scripted moment, and later restores
 * them. pauseOrPlayPlayerComponents serves both directions: CanSwitchTo finds the player and turns
 * away a repeated request, PauseBody and PauseScreen flip the separate switches, and then the
 * camera is handed over or the resume event raised. A resume comes from a direct call, from the
 * delay timer, or at the end of the flight that resetCameraPosition starts. What the pause records
 * about the device, the head and the camera's place decides what the resume undoes.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Cameras;

/// <summary>Takes control away from a player for a scripted moment, and gives it back.</summary>
public class pauseOrResumePlayerControllerAndCameraSystem : Component
{
    public bool searchPlayerOnSceneIfNotAssigned = true;
    public bool assignPlayerManually;
    public SceneObject currentPlayer;

    public bool unlockCursor;
    public bool pauseEscapeMenu;
    public bool resumePlayerAfterDelay;
    public float delayToResumePlayer;

    /// <summary>Shows the body of a first-person player meanwhile.</summary>
    public bool activatePlayerMeshModel = true;

    /// <summary>Detaches the camera, until <see cref="resetCameraPosition"/> flies it back and resumes.</summary>
    public bool cameraIsMoved;
    public float resetCameraPositionSpeed;
    public bool setCameraDirectionAtEnd;
    public Transform cameraDirection;
    public Transform pivotDirection;

    public bool disableSecondaryPlayerHUD;
    public bool disableAllPlayerHUD = true;
    public bool disableTouchControls = true;
    public bool disableDynamiUIElements;

    public bool useEventOnPause;
    public eventParameters.eventToCallWithGameObject eventToSendCamera = new();
    public EventList eventOnPause = new();
    public bool useEventOnResume;
    public EventList eventOnResume = new();

    playerComponentsManager player;
    /// <summary>
    /// The camera's parent and local position from before it was detached. While the parent is
    /// null, resetCameraPosition does nothing.
    /// </summary>
    Transform previousCameraParent;
    Vec3 previousCameraPosition;
    /// <summary>
    /// Whether the player was on a device when the pause began. PauseControl changes the device
    /// state itself, so the resume relies on this value and does not ask again.
    /// </summary>
    bool usingDevicePreviously;
    /// <summary>
    /// Recorded when a driver is paused, so that the resume touches the head scale just when the
    /// pause did.
    /// </summary>
    bool headScaleChanged;
    Routine flightBack;
    Routine delayedResume;

    public bool playerComponentsPaused { get; private set; }

    playerController Motor => player.mainPlayerController;
    playerCamera PlayerCamera => player.mainPlayerCamera;
    Transform Eye => PlayerCamera.mainCamera.Transform;

    protected override void OnStart()
    {
        if (assignPlayerManually)
            getCurrentPlayer(currentPlayer);
    }

    public void getCurrentPlayer(SceneObject character)
    {
        // An object without the manager component is ignored, and the earlier player stays.
        if (character != null && character.TryGet(out playerComponentsManager directory))
            (currentPlayer, player) = (character, directory);
    }

    public void findPlayerOnScene()
    {
        if (searchPlayerOnSceneIfNotAssigned)
            getCurrentPlayer(TVR_Utils.findMainPlayerOnScene());
    }

    public void pauseOrPlayPlayerComponents(bool pause)
    {
        if (!CanSwitchTo(pause))
            return;

        // Set before any event is raised, so that a listener asking for the same state again is
        // turned away by CanSwitchTo.
        playerComponentsPaused = pause;
        var input = player.mainPlayerInputManager;
        input.avoidInputActive = input.inputPausedForExternalComponents = pause;
        if (pause)
            usingDevicePreviously = Motor.usingDevice;

        PauseBody(pause);
        if (player.mainPauseManager != null)
            PauseScreen(player.mainPauseManager, pause);

        // An early resume must not leave a timer behind. This has to come before HandCameraOver,
        // which may start the timer for the new pause.
        stopResumePlayerAfterTimeDelay();
        if (pause)
            HandCameraOver();
        else if (useEventOnResume)
            eventOnResume.Raise();
    }

    public void resumePlayerAfterTimeDelay() => After(ref delayedResume, Wait.Seconds(delayToResumePlayer), Resume);

    public void stopResumePlayerAfterTimeDelay() => Stop(delayedResume);

    public void setCameraDirection()
    {
        if (setCameraDirectionAtEnd)
            PlayerCamera.TakeDirection(cameraDirection.Rotation, pivotDirection.LocalRotation);
    }

    public void resetCameraPosition()
    {
        if (!cameraIsMoved || previousCameraParent == null)
            return;

        // Done before the flight starts, so that the player camera has its final direction by the
        // time control returns.
        setCameraDirection();
        Eye.SetParent(previousCameraParent);
        // Read after SetParent, because it is the distance from the parent that counts: 6 units at
        // speed 3 take two seconds. The speed must be above zero.
        float seconds = Eye.LocalPosition.Length / resetCameraPositionSpeed;
        Restart(
            ref flightBack,
            CameraFlight.Home(Eye, previousCameraPosition, seconds, static () => Time.Delta, Resume)
        );
    }

    void Resume() => pauseOrPlayPlayerComponents(false);

    /// <summary>
    /// Repeats are refused because a second pause would record the paused state as the one to
    /// return to. With a moved camera, for example, its parent would be stored as null.
    /// </summary>
    bool CanSwitchTo(bool pause)
    {
        if (player == null)
            findPlayerOnScene();

        if (player == null)
            Log.Warning(
                "WARNING: no player controller has been assigned to the mission. Make sure to use a trigger to activate the mission or assign the player manually"
            );
        else if (pause && playerComponentsPaused)
            Log.Info(
                "Trying to pause the player when it is already paused, avoiding function call to keep the player in same state"
            );
        else if (!pause && !playerComponentsPaused)
            Log.Info(
                "Trying to resume the player when it is already resumed, avoiding function call to keep the player in same state"
            );
        else
            return true;
        return false;
    }

    void PauseBody(bool pause)
    {
        // A driver has nothing but the head scale changed here; movement, camera control and mesh
        // are left alone.
        if (Motor.driving)
        {
            if (pause)
                headScaleChanged = Motor.headScaleChanged;
            if (headScaleChanged)
                Motor.changeHeadScale(!pause);
            return;
        }

        // A player who was already on a device keeps the control state that came with it, through
        // both pause and resume.
        if (!usingDevicePreviously)
            PauseControl(pause);
        if (!activatePlayerMeshModel || !PlayerCamera.isFirstPersonActive())
            return;

        // Shown on pause and hidden again on resume, provided the player is in first person at
        // each of those moments.
        Motor.setCharacterMeshGameObjectState(pause);
        if (usingDevicePreviously)
            Motor.getGravityCenter().Show(pause);
    }

    void PauseControl(bool pause)
    {
        // Switches that mean enabled take !pause, while those that mean suspended take pause. Keep
        // this in mind when adding one.
        Motor.smoothChangeScriptState(!pause);
        Motor.headTrackCanBeUsed = !pause;
        Motor.setUsingDeviceState(pause);
        if (player.mainHeadTrack != null)
            player.mainHeadTrack.useSmoothHeadTrackDisable = pause;

        if (pause)
            PlayerCamera.stopAllHeadbobMovements();
        PlayerCamera.playOrPauseHeadBob(!pause);

        // Ends aiming, scanning, powers and player modes; weapons, held objects and gravity stay as they are.
        if (player.mainPlayerStatesManager != null)
            player.mainPlayerStatesManager.checkPlayerStates(
                disableWeapons: false,
                disableAimMode: true,
                disableGrabMode: false,
                disableScannerMode: true,
                resetAnimatorState: false,
                disableGravityPower: false,
                disablePowers: true,
                disablePlayerModes: true
            );
        PlayerCamera.pauseOrPlayCamera(!pause);
    }

    void PauseScreen(menuPause hub, bool pause)
    {
        // Each setting guards both directions, so it should not change during a pause, or the
        // resume will skip what the pause did.
        if (pauseEscapeMenu)
            hub.pauseGameInputPaused = pause;
        if (unlockCursor)
        {
            hub.showOrHideCursor(pause);
            hub.usingDevice = pause;
            hub.usingSubMenuState(pause);
        }

        // A player who was not on a device loses these elements whatever the setting says; one who
        // was loses them when it is on.
        if (disableDynamiUIElements || !usingDevicePreviously)
            hub.enableOrDisableDynamicElementsOnScreen(!pause);
        // Stands before the early return, so that the vehicle HUD is switched for a driver on a
        // device too.
        if (Motor.driving && disableAllPlayerHUD)
            hub.enableOrDisableVehicleHUD(!pause);

        // A device has its own HUD, which stays.
        if (usingDevicePreviously)
            return;
        // Hiding the whole HUD takes precedence: with both settings on, the secondary call is not
        // made.
        if (!Motor.driving && disableAllPlayerHUD)
            hub.enableOrDisablePlayerHUD(!pause);
        else if (!Motor.driving && disableSecondaryPlayerHUD)
            hub.enableOrDisableSecondaryPlayerHUD(!pause);
        if (disableTouchControls && hub.useTouchControls)
            hub.enableOrDisableTouchControlsExternally(!pause);
    }

    /// <summary>The camera is detached first, because a listener may begin to move it at once.</summary>
    void HandCameraOver()
    {
        if (cameraIsMoved)
        {
            (previousCameraParent, previousCameraPosition) = (Eye.Parent, Eye.LocalPosition);
            Eye.SetParent(null);
        }
        // Started before the events, so that a listener which resumes at once also cancels the
        // timer.
        if (resumePlayerAfterDelay)
            resumePlayerAfterTimeDelay();
        if (!useEventOnPause)
            return;

        // Listeners that receive the camera run before those of eventOnPause, which get no
        // argument.
        eventToSendCamera.Raise(Eye.Object);
        eventOnPause.Raise();
    }
}
