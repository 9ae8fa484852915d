/*
 * Settles which conversation and which player are meant, then works the character's electronic
 * device to start the talk. The activate methods fill or check mainDialogContentSystem,
 * mainElectronicDevice and playerToConfigure, and end in startDialog, which relies on those
 * fields. If the content is already in process, startDialog leaves the device alone and passes a
 * next-line input to the player's dialogSystem.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.Progression;

/// <summary>
/// Starts a character's conversation from outside, from a scene event, a trigger or another character, or moves a
/// subtitle conversation that already plays on to its next line.
/// </summary>
public class externalDialogTriggerSystem : Component
{
    public const string NoPlayerWarning =
        "WARNING: no object has been assigned manually on external dialog trigger system";

    /// <summary>
    /// When not set, the content keeps the conversation index it already has.
    /// </summary>
    public bool setNewDialogIndex;
    public int newDialogIndex;
    /// <summary>
    /// Applies only to activateDialogByCharacter; the other ways in do not compare IDs.
    /// </summary>
    public bool checkDialogContentSystemID;
    public int IDToCheck;
    public dialogContentSystem mainDialogContentSystem;
    public electronicDevice mainElectronicDevice;
    public bool assignObjectManually;
    public SceneObject playerToConfigure;
    public bool searchPlayerOnSceneIfNotAssigned;

    public void activateDialogByCharacter(SceneObject newCharacter)
    {
        if (newCharacter == null || newCharacter.GetInChildren<characterDialogContentSystem>() is not { } talker)
            return;

        mainDialogContentSystem = talker.mainDialogContentSystem;
        if (
            checkDialogContentSystemID
            && (mainDialogContentSystem == null || mainDialogContentSystem.dialogContentID != IDToCheck)
        )
            return;
        mainElectronicDevice = talker.mainElectronicDevice;
        activateDialog();
    }

    public void activateDialog()
    {
        if (assignObjectManually)
        {
            // The search runs only while no player is assigned, and its result is kept for later
            // calls.
            if (playerToConfigure == null && searchPlayerOnSceneIfNotAssigned)
                playerToConfigure = TVR_Utils.findMainPlayerOnScene();
            if (playerToConfigure == null)
            {
                Log.Warning(NoPlayerWarning, this);
                return;
            }
        }
        startDialog();
    }

    /// <summary>
    /// Replaces the stored player even when null is passed, in which case nothing starts; no scene
    /// search is tried here.
    /// </summary>
    public void activateDialogToPlayer(SceneObject playerToCheck)
    {
        playerToConfigure = playerToCheck;
        if (playerToConfigure != null)
            startDialog();
    }

    /// <summary>
    /// Unlike activateDialog, this replaces a player that is already assigned.
    /// </summary>
    public void findPlayerOnScene()
    {
        if (searchPlayerOnSceneIfNotAssigned)
            playerToConfigure = TVR_Utils.findMainPlayerOnScene();
    }

    public void startDialog()
    {
        if (mainDialogContentSystem != null)
        {
            // The external mark and the index are set before the device is used, so they are in
            // place when the conversation is started through it.
            mainDialogContentSystem.setPlayingExternalDialogState(true);
            if (setNewDialogIndex)
                mainDialogContentSystem.setCompleteDialogIndex(newDialogIndex);
        }

        if (mainElectronicDevice == null)
            return;

        // The device gets its player before it is activated.
        mainElectronicDevice.setPlayerManually(playerToConfigure);
        // Going through the player's input method keeps its rules: the press is ignored if the
        // conversation takes no input or began less than half a second ago.
        if (mainDialogContentSystem == null || !mainDialogContentSystem.dialogInProcess)
            mainElectronicDevice.activateDevice();
        else if (playerComponentsManager.TryFind(playerToConfigure, static d => d.mainDialogSystem, out var player))
            player.inputPlayNextDialogWioutPausingPlayer();
    }
}
