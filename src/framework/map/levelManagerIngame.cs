/*
 * Handles leaving a level. A caller may first name the player, then activateChangeOfLevel settles
 * who is leaving, swaps a vehicle for its driver, writes a checkpoint through that player's save
 * system and starts the auto-load, at once or after a delay. Each missing piece ends the attempt
 * quietly, so the save comes before the load and no load starts without a save system. The player
 * and save system last used stay in public fields.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Saving;
using Tavrin.Vehicles;

namespace Tavrin.Maps;

/// <summary>
/// A way out of the level and a way in: leaving saves the game into the player's auto-load slot with the target
/// scene and the entrance to arrive at, then loads it; arriving players are placed at the entrance whose
/// <see cref="levelManagerID"/> the save named.
/// </summary>
public class levelManagerIngame : Component
{
    /// <summary>
    /// Guards only the loading step: with this false, activateChangeOfLevel still writes the
    /// checkpoint but the player stays in the level.
    /// </summary>
    public bool changeSceneEnabled = true;
    public int sceneNumberToLoad;
    public int levelManagerID;
    public int levelManagerIDToLoad;
    public Transform spawPlayerPositionTransform;
    public bool changeLevelWithDelay;
    public float delayToChangeLevel = 0.1f;
    public bool autoSaveGameOnSceneChangeEnabled = true;
    public bool setPlayerManually;
    public SceneObject playerToConfigure;
    public bool searchPlayerByTagIfNotAssigned = true;
    public bool showGizmo;
    public Color gizmoColor = Color.Red;
    public float gizmoRadius = 0.06f;
    public string sceneFolderPath = "";
    public string sceneToChangeName = "New Scene";
    public string explanation = "";
    public SceneObject currentPlayer;
    public saveGameSystem currentSaveGameSystem;

    /// <summary>
    /// The pending delayed load, kept so that a later activation can cancel it.
    /// </summary>
    Routine delayedChange;

    public void setCurrentPlayer(SceneObject newPlayer) => currentPlayer = newPlayer;

    public void setCurrentPlayerAndActivateChangeOfLevel(SceneObject newPlayer)
    {
        setCurrentPlayer(newPlayer);
        activateChangeOfLevel();
    }

    public void setChangeSceneEnabledState(bool state) => changeSceneEnabled = state;

    public void activateChangeOfLevel()
    {
        // The manual choice overrides a player passed to setCurrentPlayer, even when
        // playerToConfigure is null; in that case the search below may still fill the gap.
        if (setPlayerManually)
            currentPlayer = playerToConfigure;
        if (currentPlayer == null && searchPlayerByTagIfNotAssigned)
            currentPlayer = TVR_Utils.findMainPlayerOnScene();
        if (currentPlayer == null)
            return;

        var player = currentPlayer;
        bool inVehicle = false;
        // A vehicle with a driver stands in for that driver, because the save system is reached
        // through the person's components. A vehicle without one remains the candidate itself and
        // has to pass the next check on its own.
        if (player.TryGet(out vehicleHUDManager vehicle) && vehicle.getCurrentDriver() is { } driver)
        {
            player = driver;
            inVehicle = true;
        }
        if (!player.TryGet(out playerComponentsManager directory))
            return;
        // Comparing with true also rejects a driver without a player controller, since the
        // null-conditional call then yields null.
        if (inVehicle && directory.getPlayerController()?.isPlayerDriving() != true)
            return;

        currentSaveGameSystem = directory.getSaveGameSystem();
        currentSaveGameSystem?.saveGameCheckpoint(
            spawPlayerPositionTransform,
            levelManagerIDToLoad,
            sceneNumberToLoad,
            true,
            true,
            autoSaveGameOnSceneChangeEnabled
        );
        if (!changeSceneEnabled || currentSaveGameSystem == null)
            return;
        var saves = currentSaveGameSystem;
        // Triggering again during the wait drops the earlier load and starts the delay afresh.
        // With a delay of 0.1, a second call after 0.06 seconds loads at about 0.16, once rather
        // than twice.
        Stop(delayedChange);
        if (changeLevelWithDelay)
            delayedChange = After(Wait.Seconds(delayToChangeLevel), saves.activateAutoLoad);
        else
            saves.activateAutoLoad();
    }

    /// <summary>Warns when the target scene's file is not where the level expects it.</summary>
    public void openNextSceneOnEditor()
    {
        // The folder and name are joined exactly as typed, so the name must include the file's
        // extension if it has one.
        if (!File.Exists(Path.Combine(sceneFolderPath, sceneToChangeName)))
            Log.Info(
                "WARNING: Scene called "
                    + sceneToChangeName
                    + " is not located in the path "
                    + sceneFolderPath
                    + ".\n Make sure to configure the path or place the scene file in the current path configured"
            );
    }
}
