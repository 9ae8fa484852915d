/*
 * Keeps the list of controlled characters and passes scene-wide requests for loading, saving,
 * pausing and placing on to them. OnCreate fills the list if needed, and later checks rebuild it
 * when it is empty or a character has gone. A rebuild finds the motors in the scene and lets
 * Register turn each into a playerInfo that gathers its components. The order of playerList
 * carries meaning: the main-player getters read the first entry, and places and pause menus are
 * matched by index. Each rebuild makes new entries, so a playerInfo held from before no longer
 * belongs to the list.
 */
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Saving;

namespace Tavrin.Core;

/// <summary>The scene's registry of the characters that people control. The first entry is the main player.</summary>
public partial class playerCharactersManager : Component
{
    public class playerInfo
    {
        public string Name = "";

        /// <summary>The object that groups the character with its camera and menus.</summary>
        public SceneObject playerParentGameObject;
        public SceneObject playerControllerGameObject;
        public SceneObject playerCameraGameObject;
        public playerController playerControllerManager;
        public playerCamera playerCameraManager;
        public playerInputManager playerInput;
        public menuPause pauseManager;
        public playerComponentsManager mainPlayerComponentsManager;
        public friendListManager mainFriendListManager;
        public saveGameSystem mainSaveGameSystem;

        /// <summary>At present a companion of the controlled character.</summary>
        public bool useByAI;
        /// <summary>
        /// Copied from the input manager when Register runs; a later change there does not show
        /// here.
        /// </summary>
        public bool useOnlyKeyboard;
        public bool followMainPlayerOnSwitchCompanion = true;
        public EventList eventToSetCharacterAsAI = new();
        public EventList eventToSetCharacterAsPlayer = new();
    }

    public List<playerInfo> playerList = [];

    /// <summary>Rebuilds the registry at creation even if the scene has filled it.</summary>
    public bool searchPlayersAtStart;

    playerInfo Main => playerList is [var first, ..] ? first : null;

    /// <summary>
    /// Runs anew on each loop over it, so it follows a rebuilt list, and leaves out players that
    /// have no save system.
    /// </summary>
    IEnumerable<saveGameSystem> SaveSystems =>
        playerList.Select(player => player.mainSaveGameSystem).Where(system => system != null);

    protected override void OnCreate()
    {
        checkPlayerElementsOnScene();
        if (searchPlayersAtStart)
            updatePlayersInfoOnTheLevel();
        if (configureLocalMultiplayerCharactersOnAwake)
            ConfigureLocalMultiplayer();
        // Has to come after any rebuild above, since that would leave it pointing to an entry of
        // the replaced list.
        currentPlayeraInfoActive = Main;
    }

    /// <summary>Tells the player of a number that the keyboard, or with false the gamepad, was used last.</summary>
    public static void checkPanelsActiveOnGamepadOrKeyboard(bool checkKeyboard, int playerID)
    {
        if (SceneManagers.Find<playerCharactersManager>() is not { } registry)
            return;

        foreach (var player in registry.playerList)
        {
            // Numbers start at 1 while the list starts at 0: after a rebuild, playerID 2 belongs
            // to playerList[1]. A number that no entry has changes nothing.
            if (player.playerControllerManager.playerID != playerID)
                continue;

            player.playerInput.checkPanelsActiveOnGamepadOrKeyboard(checkKeyboard);
            return;
        }
    }

    /// <summary>Rebuilds the registry if it is empty or a character has gone.</summary>
    public void checkPlayerElementsOnScene()
    {
        // One missing character is enough to rebuild the whole list and number it afresh: if the
        // second of three goes, the third becomes Player 2.
        if (playerList.Count == 0 || playerList.Exists(player => player.playerControllerGameObject == null))
            updatePlayersInfoOnTheLevel();
    }

    public void updatePlayersInfoOnTheLevel() => searchPlayersOnTheLevel(creatingNewPlayers: false);

    /// <summary>Registers every active character that no AI drives, in hierarchy order after the main character.</summary>
    /// <param name="creatingNewPlayers">Also lines the others up beside the first.</param>
    public void searchPlayersOnTheLevel(bool creatingNewPlayers)
    {
        // False sorts before true, so a motor inside mainCharacter comes first. The sort is stable
        // and leaves the others in the order found: A, B, Main becomes Main, A, B. Without a
        // mainCharacter all keys are equal and nothing moves.
        var motors = Scene
            .FindAll<playerController>()
            .Where(motor => !motor.usedByAI)
            .OrderBy(motor => mainCharacter == null || !motor.Transform.IsWithin(mainCharacter.Transform));
        // Runs the query to its end here, which matters because Register also renames objects and
        // sets player numbers.
        playerList = [.. motors.Select((motor, index) => Register(motor, index + 1))];
        if (creatingNewPlayers && Main != null)
            LineUpExtraPlayers();
    }

    public void checkGameInfoToLoad(int saveNumber, string folder, string fileSuffix)
    {
        checkPlayerElementsOnScene();
        foreach (var system in SaveSystems)
            system.checkGameInfoToLoad(saveNumber, folder, fileSuffix);
    }

    public void checkComponentsToInitialize()
    {
        checkPlayerElementsOnScene();
        foreach (var system in SaveSystems)
            system.checkComponentsToInitialize();
    }

    public void saveGameWhenReturningHomeMenu()
    {
        foreach (var system in SaveSystems)
            system.saveGameWhenReturningHomeMenu();
    }

    public void setCharactersManagerPauseState(bool state)
    {
        // Leaves alone companions and menus already in the wanted state, so a repeated call does
        // nothing more.
        foreach (var player in playerList)
            if (!player.useByAI && player.pauseManager != null && player.pauseManager.gamePaused != state)
                player.pauseManager.setMenuPausedState(state);
    }

    /// <summary>Moves each player to the place with its index.</summary>
    public void setNewPositionToPlayersOnScene(List<Transform> places)
    {
        // Zip stops at the shorter list: with three players and two places the third player stays
        // put. A null place leaves its player where it is and does not shift the others.
        foreach (var (player, place) in playerList.Zip(places))
            if (player.playerControllerGameObject != null && place != null)
                player.playerControllerGameObject.Transform.SetPose(place);
    }

    public playerController getMainPlayerController() => Main?.playerControllerManager;

    public SceneObject getMainPlayerGameObject() => Main?.playerControllerGameObject;

    public Transform getMainPlayerTransform() => getMainPlayerGameObject()?.Transform;

    public playerCamera getMainPlayerCamera() => Main?.playerCameraManager;

    public Camera getMainPlayerCameraComponent() => getMainPlayerCamera()?.mainCamera;

    public Transform getMainPlayerCameraTransform() => getMainPlayerCameraComponent()?.Transform;

    /// <summary>
    /// Counts from 0, so index 1 is Player 2. An index outside the list, negative ones included,
    /// gives null.
    /// </summary>
    public menuPause getPauseManagerFromPlayerByIndex(int index) => playerList.ElementAtOrDefault(index)?.pauseManager;

    public int getPlayerListCount() => playerList.Count;

    public bool isCharacterInList(SceneObject character) => EntryOf(character) != null;

    public bool anyCharacterDead() => playerList.Exists(static player => player.playerControllerManager.isPlayerDead());

    playerInfo EntryOf(SceneObject character) =>
        playerList.Find(player => player.playerControllerGameObject == character);

    static playerInfo Register(playerController motor, int number)
    {
        var directory = motor.Require<playerComponentsManager>();
        // The pause menu's parent is taken as the group object; a character without the menu gets
        // none, and the renaming below is skipped.
        var hub = directory.mainPauseManager;
        var player = new playerInfo
        {
            Name = $"Player {number}",
            playerParentGameObject = hub != null ? hub.Transform.Parent?.Object : null,
            playerControllerGameObject = motor.Object,
            playerCameraGameObject = motor.playerCameraGameObject,
            playerControllerManager = motor,
            playerCameraManager = directory.mainPlayerCamera,
            playerInput = directory.mainPlayerInputManager,
            pauseManager = hub,
            mainPlayerComponentsManager = directory,
            mainFriendListManager = directory.mainFriendListManager,
            mainSaveGameSystem = directory.mainSaveGameSystem,
            useOnlyKeyboard = directory.mainPlayerInputManager.useOnlyKeyboard,
        };
        player.playerParentGameObject?.Name = player.Name;
        motor.playerID = number;
        return player;
    }
}
