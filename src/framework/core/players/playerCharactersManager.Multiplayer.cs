/*
 * Sets up several local players and divides the screen among them. ConfigureLocalMultiplayer runs
 * the steps in order: create or destroy characters, assign viewports and canvases, refresh the
 * HUD, number the players, and register them with the map. All steps after the first work on
 * playerList, so the list must be up to date before they run. The public steps can also be called
 * one by one, and read currentNumberOfPlayers and cameraStateNameToUse as they then stand.
 */
using Tavrin.Cameras;
using Tavrin.Maps;

namespace Tavrin.Core;

// Several players on one screen.
public partial class playerCharactersManager
{
    /// <summary>One player's viewport, in fractions of the screen from the bottom left.</summary>
    public class cameraInfo
    {
        /// <summary>
        /// X 0, Y 0.5, W 1 and H 0.5 give the upper half of the screen.
        /// </summary>
        public float newX;
        public float newY;
        public float newW;
        public float newH;
    }

    /// <summary>A way to divide the screen.</summary>
    public class cameraStates
    {
        public string Name = "";
        public int numberfOfPlayers;
        public List<cameraInfo> cameraInfoList = [];
    }

    public bool configureLocalMultiplayerCharactersOnAwake;
    public int numberOfPlayersOnAwake;
    public string cameraStateNameOnAwake = "";

    /// <summary>
    /// Includes the first player. Above 1 it also switches the canvases to their split-screen
    /// setup.
    /// </summary>
    public int currentNumberOfPlayers = 1;
    public string cameraStateNameToUse = "1 Player";
    public List<cameraStates> cameraStatesList = [];
    public Vec2 regularReferenceResolution = new(1280, 720);
    public Vec2 splitReferenceResolution = new(2560, 1440);
    public dynamicSplitScreenSystem mainDynamicSplitScreenSystem;

    /// <summary>The first player's parent object, of which the extra players are copies.</summary>
    public SceneObject mainCharacter;
    /// <summary>
    /// Copies made by setNumberOfPlayers, in order: index 0 is "Player 2". Players who join later
    /// through addExtraPlayerOnSceneForMultiplayer are not entered here, so setNumberOfPlayers
    /// neither counts nor destroys them.
    /// </summary>
    public List<SceneObject> extraCharacterList = [];

    /// <summary>The step from each created player to the next.</summary>
    public Vec3 newPlayerPositionOffset;

    /// <summary>The template of players who join a running game.</summary>
    public SceneObject extraPlayerPrefab;

    /// <summary>Creates or destroys extra characters until there are <see cref="currentNumberOfPlayers"/>.</summary>
    public void setNumberOfPlayers()
    {
        // Counts below 1 are treated as 1, so the first player always remains. For 3 players
        // extras is 2; with one copy present, the next is numbered 1 + 2 and becomes "Player 3".
        int extras = Math.Max(currentNumberOfPlayers, 1) - 1;
        while (extraCharacterList.Count < extras)
            extraCharacterList.Add(CreatePlayer(mainCharacter, extraCharacterList.Count + 2));

        // Going from 4 players to 2 leaves extras at 1, so the slice holds Players 3 and 4. Copies
        // already destroyed elsewhere are passed over.
        foreach (var surplus in extraCharacterList[extras..].Where(extra => extra != null))
            surplus.DestroyNow();
        extraCharacterList = extraCharacterList[..extras];

        // Comes after both creation and destruction, so that the search meets the final set of
        // characters.
        searchPlayersOnTheLevel(creatingNewPlayers: true);
        Log.Info($"Players configured: {playerList.Count}");
    }

    public void addExtraPlayerOnSceneForMultiplayer(int numberOfExtraPlayers)
    {
        if (extraPlayerPrefab == null)
            return;

        // Counting from 1 continues the numbering: with two players listed, the first to join is
        // "Player 3".
        for (int i = 1; i <= numberOfExtraPlayers; i++)
            CreatePlayer(extraPlayerPrefab, playerList.Count + i);
        updatePlayersInfoOnTheLevel();
    }

    public cameraStates getCameraStateByName(string name) => cameraStatesList.Named(name, static layout => layout.Name);

    /// <summary>Gives every player a viewport of the chosen layout, and leaves only the first one listening.</summary>
    public void setCameraConfiguration()
    {
        var layout = getCameraStateByName(cameraStateNameToUse);
        foreach (var (index, player) in playerList.Index())
        {
            // The layout needs a view for each configured player and also for this index, since
            // playerList can be longer than currentNumberOfPlayers. With 2 configured and 3
            // listed, a layout of two views serves indexes 0 and 1; index 2 gets the warning and
            // keeps its viewport.
            if (layout != null && layout.cameraInfoList.Count >= Math.Max(currentNumberOfPlayers, index + 1))
                SetViewport(player, layout.cameraInfoList[index]);
            else
                Log.Warning($"WARNING: Camera state called {cameraStateNameToUse} is not assigned");

            if (index > 0)
                player.playerCameraManager.enableOrDisableCameraAudioListener(false);
        }
        Log.Info("Player cameras configured");
    }

    public void updateHUD()
    {
        foreach (var player in playerList)
            player.pauseManager.setCanvasInfo();
        Log.Info("Player HUD Updated");
    }

    /// <summary>Numbers the players so that those without a gamepad use up none.</summary>
    public void setPlayerID()
    {
        int gamepads = 0;
        // The count is raised before it is assigned, so a keyboard player followed by two gamepad
        // players get 0, 1 and 2.
        foreach (var player in playerList)
            player.playerControllerManager.playerID = gamepads += player.playerInput.useOnlyKeyboard ? 0 : 1;
        Log.Info("Player IDs configured");
    }

    public void assignMapSystem()
    {
        var creator = SceneManagers.Find<mapCreator>();
        foreach (var player in playerList)
        {
            if (creator != null)
                creator.addNewPlayer(player.pauseManager.Get<mapSystem>(), player.playerControllerGameObject, false);
            else
                Log.Warning(
                    "WARNING: There is no map creator in the scene, make sure to drag and drop the prefab and configure as you need if you want to use the map system"
                );
        }
        Log.Info("Map systems configured");
    }

    /// <summary>Has every camera frame all the players together, or follow its own again.</summary>
    public void enableOrDisableSingleCameraState(bool state)
    {
        // All cameras are handed this same list of bodies, the player's own included. Switching
        // off passes null instead.
        var targets = playerList.ConvertAll(player => player.playerControllerGameObject.Transform);
        foreach (var player in playerList)
        {
            player.playerCameraManager.setFollowingMultipleTargetsState(state);
            player.playerCameraManager.setMultipleTargetsToFollowList(state ? targets : null);
        }
        Log.Info($"Single Camera State configured as {state}");
    }

    /// <summary>Switches the dynamic split screen of the first two players.</summary>
    public void enableOrDisableDynamicSplitCameraState(bool state)
    {
        // The split needs two players. With fewer it is switched off, whatever state asks for.
        if (playerList is [var first, var second, ..])
            mainDynamicSplitScreenSystem.setDynamicSplitScreenActiveState(
                state,
                first.playerControllerGameObject,
                second.playerControllerGameObject
            );
        else
            mainDynamicSplitScreenSystem.setDynamicSplitScreenActiveState(false);

        foreach (var player in playerList.Take(2))
            player.pauseManager.enableOrDisableDynamicElementsOnScreen(!state);
    }

    /// <summary>
    /// The on-awake settings are copied first because setNumberOfPlayers and setCameraConfiguration
    /// read the current ones.
    /// </summary>
    void ConfigureLocalMultiplayer()
    {
        (currentNumberOfPlayers, cameraStateNameToUse) = (numberOfPlayersOnAwake, cameraStateNameOnAwake);
        setNumberOfPlayers();
        setCameraConfiguration();
        updateHUD();
        setPlayerID();
        assignMapSystem();
    }

    /// <summary>
    /// The copy starts at the pose of mainCharacter whichever template is used, so mainCharacter
    /// must be set even when extraPlayerPrefab is the template.
    /// </summary>
    SceneObject CreatePlayer(SceneObject template, int number)
    {
        var player = template.Copy(mainCharacter.Transform.Position, mainCharacter.Transform.Rotation, Transform);
        player.Name = $"Player {number}";
        return player;
    }

    void LineUpExtraPlayers()
    {
        var position = Main.playerControllerGameObject.Transform.Position;
        foreach (var player in playerList.Where(player => player.playerParentGameObject != mainCharacter))
        {
            // The offset adds up from one player to the next. With the main player at x = 1 and an
            // offset of 2 along x, the others stand at 3 and 5. Body and camera move together, so
            // the view does not have to catch up.
            position += newPlayerPositionOffset;
            player.playerControllerGameObject.Transform.Position = player.playerCameraGameObject.Transform.Position =
                position;
        }
    }

    void SetViewport(playerInfo player, cameraInfo view)
    {
        foreach (var camera in player.playerCameraManager.cameraList)
            camera.Viewport = new(view.newX, view.newY, view.newW, view.newH);

        var hub = player.pauseManager;
        // Taken from the configured number, not from the length of playerList.
        bool split = currentNumberOfPlayers > 1;
        hub.mainCanvasCamera.Show(split);
        // The HUD's canvas always goes along, also when a player's other canvases, such as photo mode's, are listed.
        if (hub.mainCanvas != null && !hub.canvasInfoList.Exists(info => info.mainCanvas == hub.mainCanvas))
            hub.canvasInfoList.Insert(0, new() { Name = hub.mainCanvas.Object.Name, mainCanvas = hub.mainCanvas });

        foreach (var canvas in hub.canvasInfoList.Select(info => info.mainCanvas))
        {
            // Without a canvas camera of its own, the player's HUD is tied to the main camera.
            canvas.Camera = hub.mainCanvasCamera.Or(player.playerCameraManager.mainCamera);
            canvas.ReferenceResolution = split ? splitReferenceResolution : regularReferenceResolution;
            canvas.Mode = split ? CanvasMode.Camera : CanvasMode.Overlay;
        }
    }
}
