/*
 * Lets a player get into a device and go unseen by the AI until getting out again. checkIfDetected
 * looks up the device's player and bars the device when another faction already has that player as
 * an enemy. enableOrDisableHideState then flips hidingCharacter and carries the new state to the
 * view, the player's visibility, the delayed events and the input. While the player hides, OnStep
 * either throws out one who has been found or steers the view. These steps share the player stored
 * by setCurrentPlayer, so that has to run before them.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.AI;

/// <summary>A locker or the like: a device that hides its user from enemies, unless one of them is already on the user's trail.</summary>
public partial class hideCharacterFixedPlaceSystem : Component
{
    public electronicDevice electronicDeviceManager;
    public moveCameraToDevice moveCameraManager;

    /// <summary>The player can be found inside, and is then thrown out. Otherwise its collider is off while it hides.</summary>
    public bool checkIfDetectedWhileHidden;

    public bool useCharacterStateIcon = true;
    public string visibleCharacterStateName = "Visible";
    public string notVisibleCharacterStateName = "Not Visible";
    public bool activateActionScreen = true;
    public string actionScreenName = "Use Hide System";

    public bool useMessageWhenUnableToHide;
    public string unableToHideMessage = "";
    public float showMessageTime;

    public float hideEventDelay;
    public EventList hidenEvent = new();
    public float visibleEventDelay;
    public EventList visbleEvent = new();

    public bool hidingCharacter;
    public bool characterIsDetected;
    public SceneObject currentPlayer;

    playerComponentsManager player;
    Routine eventCoroutine;

    playerCamera PlayerCamera => player.mainPlayerCamera;

    /// <summary>
    /// A player without a faction manager counts as undetected, and so is neither kept out nor
    /// thrown out.
    /// </summary>
    bool PlayerIsDetected =>
        player.mainCharacterFactionManager != null
        && player.mainCharacterFactionManager.isCharacterDetectedAsEnemyByOtherFaction(currentPlayer);

    protected override void OnStart()
    {
        electronicDeviceManager = electronicDeviceManager.Or(Get<electronicDevice>());
        moveCameraManager = moveCameraManager.Or(Get<moveCameraToDevice>());
        RememberView();
    }

    protected override void OnStep()
    {
        if (!hidingCharacter)
            return;

        // Being found comes before looking around. The player is put out through the device input,
        // not by a direct call to enableOrDisableHideState.
        if (checkIfDetectedWhileHidden && PlayerIsDetected)
            player.mainUsingDevicesSystem.inputActivateDevice();
        else if (PlayerCamera.isCameraTypeFree() && CanSteerView)
            SteerView();
    }

    public void setCurrentPlayer(SceneObject newPlayer)
    {
        (currentPlayer, player) = (newPlayer, newPlayer.Require<playerComponentsManager>());
        currentFovValue = PlayerCamera.mainCamera.FieldOfView;
        player.mainHideCharacterFixedPlaceSystemPlayerManagement.setcurrentFixedHideSystem(this);
    }

    /// <summary>Bind this to the device's check before use.</summary>
    public void checkIfDetected()
    {
        // Skipped while hiding, so characterIsDetected keeps the false that let the player in and
        // the test in enableOrDisableHideState does not block the way out.
        if (hidingCharacter)
            return;

        setCurrentPlayer(electronicDeviceManager.currentPlayer);
        characterIsDetected = PlayerIsDetected;
        electronicDeviceManager.deviceCanBeUsed = !characterIsDetected;
    }

    public void showUnableToHideMessage()
    {
        if (useMessageWhenUnableToHide && currentPlayer != null)
            player.mainUsingDevicesSystem.checkShowObjectMessage(unableToHideMessage, showMessageTime);
    }

    /// <summary>Gets in, or out.</summary>
    public void enableOrDisableHideState()
    {
        if (characterIsDetected)
            return;

        hidingCharacter = !hidingCharacter;
        // Only the way in looks up the player and field of view. The way out works on the player
        // who got in, and keeps the field of view noted then.
        if (hidingCharacter)
            setCurrentPlayer(electronicDeviceManager.currentPlayer);

        SetFieldOfView();
        SetPlayerHidden();
        // A quick change of mind cancels the event still waiting: with a hideEventDelay of 2,
        // getting out after 1 second means that hidenEvent is not raised for that stay.
        Stop(eventCoroutine);
        eventCoroutine = hidingCharacter
            ? After(Wait.Seconds(hideEventDelay), hidenEvent.Raise)
            : After(Wait.Seconds(visibleEventDelay), visbleEvent.Raise);

        ResetView();
        player.mainHideCharacterFixedPlaceSystemPlayerManagement.setPlayerHidingState(hidingCharacter);
        if (activateActionScreen)
            player.mainPlayerInputManager.enableOrDisableActionScreen(actionScreenName, hidingCharacter);
    }

    void SetPlayerHidden()
    {
        var motor = player.mainPlayerController;
        motor.visibleToAI = !hidingCharacter;
        if (hidingCharacter && player.mainPlayerStatesManager != null)
            player.mainPlayerStatesManager.checkPlayerStates();
        // With detection on, the collider is left as it is in both directions.
        if (!checkIfDetectedWhileHidden)
            motor.mainCollider.Enabled = !hidingCharacter;
        if (useCharacterStateIcon)
            motor.setCharacterStateIcon(hidingCharacter ? notVisibleCharacterStateName : visibleCharacterStateName);
    }
}
