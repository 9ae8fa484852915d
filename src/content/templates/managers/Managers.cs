using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>The components that every scene with characters has one of.</summary>
public sealed class Managers
{
    public SceneObject Root { get; } = new("Managers");
    public playerCharactersManager Players { get; }
    public inputManager Input { get; }
    public mainManagerAdministrator Administrator { get; }
    public timeBullet BulletTime { get; }
    public gameManager Game { get; }

    /// <summary>Call this last in a scene, once the heroes stand.</summary>
    public static Managers Build()
    {
        var managers = new Managers();
        managers.AdoptHeroes();
        return managers;
    }

    // Extra players are copied before any hero wakes, and a saved game is applied after all have: so the root goes
    // first in the scene, and the game manager stays last.
    Managers()
    {
        Root.Transform.SiblingIndex = 0;
        Players = Root.Add(
            new playerCharactersManager
            {
                cameraStatesList = ScreenLayouts.All(),
                newPlayerPositionOffset = new(2, 0, 0),
            }
        );
        Game = new SceneObject("Game Manager").Add(
            new gameManager
            {
                charactersManager = Players,
                layer = GameLayers.World,
                loadEnabled = true,
            }
        );
        Input = Root.Add(
            new inputManager
            {
                multiAxesList = Controls.Table(),
                charactersManager = Players,
                mainGameManager = Game,
                allowKeyboardAndGamepad = true,
                checkConnectedGamepadRate = 0.5f,
            }
        );
        Root.Add(new mouseCursorController { input = Input });
        Administrator = Root.Add(new mainManagerAdministrator { mainManagerInfoList = ManagerTemplates.All() });
        BulletTime = Root.Add(new timeBullet { timeBulletEnabled = true });
    }

    /// <summary>Starts the scene with several players on a divided screen, each on a gamepad.</summary>
    public Managers WithLocalPlayers(int count)
    {
        Players.configureLocalMultiplayerCharactersOnAwake = true;
        (Players.numberOfPlayersOnAwake, Players.cameraStateNameOnAwake) = (count, ScreenLayouts.NameFor(count));

        // Each player's interface is laid out in that player's part of the screen, which is half as wide as the whole.
        Players.splitReferenceResolution = ScreenLayouts.HalfWidthInterface;
        Input.allowKeyboardAndGamepad = false;
        SceneMap.Creator();
        return this;
    }

    void AdoptHeroes()
    {
        var heroes = Scene
            .FindAll<playerComponentsManager>()
            .FindAll(character => !character.mainPlayerController.usedByAI);
        if (heroes is not [var main, ..])
            return;

        foreach (var hero in heroes)
            TakeBulletTime(hero);
        SceneMap.Connect(heroes);
        Players.mainCharacter = main.Transform.Root.Object;
        Game.mainPlayerGameObject = main.Object;
        Game.mainPlayerCameraGameObject = main.mainPlayerController.playerCameraGameObject;
        Game.currentPlayerCamera = main.mainPlayerCamera;
        if (main.mainPlayerCamera != null)
            Game.mainCamera = main.mainPlayerCamera.mainCamera;
        if (heroes.Count > 1)
            foreach (var hero in heroes)
                hero.mainPlayerInputManager.OnPress(
                    Controls.NextCharacter,
                    Players,
                    static p => p.inputSetNextCharacterToControl()
                );
    }

    /// <summary>The one slow motion of the scene, on its key and for the teleport's aim.</summary>
    void TakeBulletTime(playerComponentsManager hero)
    {
        hero.mainPlayerInputManager.OnPress(Controls.BulletTime, BulletTime, static b => b.inputActivateBulletTime());
        if (hero.Object.GetInChildren<playerTeleportSystem>(includeInactive: true) is { } teleport && teleport != null)
            teleport.mainTimeBullet = BulletTime;
    }
}
