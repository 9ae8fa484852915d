/*
 * Covers how a player arrives in a level and how several characters share one game. The arrival
 * tests go through Load, which hands a save record to the game manager so that Level is built a
 * second time and the player is placed from the stored keys. The other tests start from a sample
 * or a stage and look at the list of players, their screens and gamepads, switching between heroes
 * and pausing. Two managers made on demand are checked at the end.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Maps;
using Tavrin.Saving;

namespace Tavrin.Tests.Core;

public class PlayersTests
{
    /// <summary>
    /// Serves both as the first scene and as the "Level" that the hand-off opens, so the entrance
    /// and the cart exist on arrival too.
    /// </summary>
    static void Level()
    {
        new SceneObject("Floor", localPosition: Vec3.Down).Solid(new(100, 1, 100));
        var entrance = new SceneObject("Entrance", localPosition: new(-7, 0, 0));
        entrance.Add(new levelManagerIngame { levelManagerID = 4, spawPlayerPositionTransform = entrance.Transform });
        HeroTemplate.Build();
        var managers = Managers.Build();
        managers.Game.loadEnabled = true;
        // The offset of 1 is what lifts the cart to a height of 1 in the vehicle test, where the
        // saved height is 0.
        var cart = new prefabsManager.prefabInfo
        {
            Name = "Cart",
            prefabGameObject = Template.Create("Cart", _ => { }),
            positionToSpawnOffset = 1,
        };
        managers.Root.Add(new prefabsManager { prefabTypeInfoList = [new() { prefabInfoList = [cart] }] });
    }

    /// <summary>
    /// Fills in the saved camera angles itself, so a test gives only what concerns the player's
    /// place. The play is returned open and the caller has to dispose of it.
    /// </summary>
    static Play Load(saveGameSystem.saveStationInfo save)
    {
        var play = Play.Scene(Level, options => options with { Scenes = [SceneDefinition.From("Level", Level)] });
        play.Frames();
        // These two keys do not belong to the hand-off. They are set beforehand to show that
        // clearing its own keys leaves others alone.
        Settings.SetInt("SavedCash", 120);
        Settings.SetInt("level", 3);
        (save.usePlayerCameraOrientation, save.playerCameraRotationY, save.playerCameraPivotRotationX) = (
            true,
            90,
            350
        );
        // Everything above must be set first, because this call starts the hand-off. The two
        // frames afterwards let the new scene come up before a test looks at it.
        play.Find<gameManager>().getPlayerPrefsInfo(save);
        play.Frames(2);
        return play;
    }

    [Fact]
    public void A_hand_off_stands_the_player_on_the_floor_and_clears_only_its_own_keys()
    {
        using var play = Load(
            new()
            {
                saveStationPositionX = 5,
                saveStationPositionY = 2,
                useRaycastToPlacePlayer = true,
            }
        );
        // The saved height is 2, and the ray cast down brings the player to the floor at 0.
        Near.Equal(new Vec3(5, 0, 0), play.Hero.Transform.Position, 0.05f);
        play.Seconds(0.5f);
        // The saved pitch of 350 degrees is the same angle as -10.
        Near.Equal(new Vec2(0, -10), play.HeroCamera.lookAngle);
        // The pitch is the saved one, but the camera stands behind the player rather than where it looked.
        Assert.Equal(play.Hero.Transform.EulerAngles.Y, play.HeroCamera.Transform.EulerAngles.Y, 0.1f);
        // Each name is passed to Settings.Has, so one key left behind is enough to fail.
        Assert.DoesNotContain(
            ["loadingGame", "saveNumber", "saveStationPositionY", "playerCameraPivotRotationX"],
            Settings.Has
        );
        Assert.Equal((120, 3), (Settings.GetInt("SavedCash"), Settings.GetInt("level")));
    }

    [Fact]
    public void A_driven_vehicle_is_brought_along_and_the_player_steps_aside()
    {
        using var play = Load(
            new()
            {
                saveStationPositionX = 5,
                saveStationRotationY = 30,
                isPlayerDriving = true,
                currentVehicleName = "cart",
            }
        );
        // The cart takes the saved place and turn, and the player stands four units further along
        // the world's X axis, 5 + 4 = 9, whatever the turn of 30 degrees. The saved name is in
        // lower case and still finds "Cart".
        Near.Equal(new Vec3(9, 0, 0), play.Hero.Transform.Position, 0.05f);
        Near.Equal(new Vec3(5, 1, 0), play.Find("Cart").Transform.Position);
        Near.Equal(Quat.Euler(0, 30, 0), play.Find("Cart").Transform.Rotation);
    }

    /// <summary>
    /// Id 4 belongs to the entrance at -7, while no level manager has id 9, which leaves the
    /// origin. The saved X of 5 must not be used in either case.
    /// </summary>
    [Theory]
    [InlineData(4, -7, 0)]
    [InlineData(9, 0, 0)]
    public void A_change_of_level_enters_by_the_level_manager_or_else_at_the_origin(int id, float x, float yaw)
    {
        using var play = Load(
            new()
            {
                saveStationPositionX = 5,
                savingGameToChangeScene = true,
                checkpointID = id,
            }
        );
        Near.Equal(new Vec3(x, 0, 0), play.Hero.Transform.Position, 0.05f);
        // The camera stands behind the player, whatever way it looked when the game was saved.
        Near.Equal(Quat.Euler(0, yaw, 0), play.Hero.Transform.Rotation);
        Near.Equal(Quat.Euler(0, yaw, 0), play.HeroCamera.Transform.Rotation);
    }

    [Fact]
    public void A_second_player_is_a_whole_copy_with_a_gamepad_and_half_the_screen()
    {
        using var play = Play.Scene<TwoPlayersSample>();
        var players = play.Find<playerCharactersManager>().playerList;
        var (one, two) = (players[0], players[1]);
        var copy = play.Find("Player 2").Transform;
        // References inside the copy must lead to the copy's own parts. One that still led to the
        // first player would let one player's input or menu act on the other.
        Assert.All<Component>(
            [two.playerInput.playerControllerManager, two.playerCameraManager.playerInput, two.pauseManager],
            part => Assert.True(part.Transform.IsWithin(copy))
        );
        Assert.Equal(
            [new(0, 0, 0.5f, 1), new(0.5f, 0, 0.5f, 1)],
            players.Select(player => player.playerCameraManager.mainCamera.Viewport)
        );
        // Only the first player's camera hears, although both cameras draw.
        Assert.Equal(
            [true, false],
            players.Select(player => player.playerCameraManager.mainCamera.Require<AudioListener>().Enabled)
        );
        // Each half has the interface of a whole screen at three quarters of its size, in a narrower frame.
        var canvas = two.pauseManager.mainCanvas;
        // The right half of a screen 1280 wide starts at 640. Divided by the scale of 0.75, the
        // canvas has about 853 by 960 units to lay out in.
        Assert.Equal((new Rect(640, 0, 640, 720), 0.75f), (canvas.PixelRect, canvas.ScaleFactor));
        Near.Equal(new Vec2(640, 720) / 0.75f, canvas.Rect.Size);

        play.Devices.ConnectGamepad(1);
        play.Devices.ConnectGamepad(2);
        // Both gamepads are connected but only the second is moved, so the first player staying at
        // the origin shows that the inputs are not mixed.
        play.Devices.SetAxis(GamepadAxis.LeftY, 2, 1);
        play.Until(() => two.playerControllerManager.Transform.Position.Z > 2);
        play.PressPad(Gamepad.South, gamepad: 2);
        play.Until(() => two.playerControllerManager.Transform.Position.Y > 0.5f);
        Near.Equal(Vec3.Zero, one.playerControllerManager.Transform.Position, 0.1f);
    }

    [Fact]
    public void The_registry_follows_players_who_come_and_go()
    {
        using var play = Play.Scene<TwoPlayersSample>();
        var registry = play.Find<playerCharactersManager>();
        play.Frames();
        registry.currentNumberOfPlayers = 3;
        registry.setNumberOfPlayers();
        // The number counts players from 1, so 3 marks the last entry of the list, while the ids
        // checked below start from 0.
        playerCharactersManager.checkPanelsActiveOnGamepadOrKeyboard(false, 3);
        Assert.Equal(
            [false, false, true],
            registry.playerList.Select(player => player.playerInput.lastButtonPressedOnGamepad)
        );

        registry.playerList[0].playerInput.useOnlyKeyboard = true;
        registry.setPlayerID();
        Assert.Equal([0, 1, 2], registry.playerList.Select(player => player.playerControllerManager.playerID));

        registry.currentNumberOfPlayers = 1;
        registry.setNumberOfPlayers();
        // Player 3 has just been removed, so this asks for a number that the list no longer holds
        // and has to pass without an error.
        playerCharactersManager.checkPanelsActiveOnGamepadOrKeyboard(false, 3);
        play.Frames();
        Assert.Equal(1, registry.getPlayerListCount());
    }

    [Fact]
    public void Heroes_are_switched_at_most_once_a_second()
    {
        using var play = Play.Stage(_ => HeroTemplate.Build(new(3, 0, 0), hero: Persona.Brawler));
        var players = play.Find<playerCharactersManager>().playerList;
        var switches = players.ConvertAll(player => new Tally(player.eventToSetCharacterAsPlayer));
        play.Seconds(1);
        // The presses come at about 0, 0.22, 0.44, 0.66, 0.88 and 1.1 seconds. The first goes to
        // the second hero, the next four fall within the second of waiting, and the sixth returns
        // to the first hero, about 1.1 seconds after the switch before.
        for (int i = 0; i < 6; i++)
            play.Press(Key.N, 0.22f);

        Assert.InRange(Assert.Single(switches[0].Times) - Assert.Single(switches[1].Times), 1, 1.3f);
        Assert.Equal([false, true], players.Select(player => player.useByAI));
    }

    [Fact]
    public void A_weaker_pause_does_not_free_a_frozen_character()
    {
        using var play = Play.Stage(_ => NpcTemplate.Enemy(new(0, 0, 50)));
        var enemy = play.Find<playerController>("Enemy");
        // The pause has priority 2, so a release with 1 leaves the enemy frozen and only one with
        // 2 frees it and sets its priority back to 0. The hero is not an AI and is untouched
        // throughout.
        TVR_Utils.pauseOrResumeAIOnScene(true, 2);
        TVR_Utils.pauseOrResumeAIOnScene(false, 1);
        Assert.Equal((true, false), (enemy.overrideAnimationSpeedActive, play.Hero.overrideAnimationSpeedActive));
        TVR_Utils.pauseOrResumeAIOnScene(false, 2);
        Assert.Equal((false, 0), (enemy.overrideAnimationSpeedActive, enemy.pauseCharacterPriority));
    }

    [Theory]
    [InlineData("Prefabs Manager", typeof(prefabsManager))]
    [InlineData("Decal Manager", typeof(decalManager))]
    public void A_manager_asked_for_twice_is_created_once(string name, Type type)
    {
        using var play = Play.Stage();
        // Names are matched by case, so the lower-case one creates nothing. This also proves that
        // the stage has no such manager to begin with.
        TVR_Utils.instantiateMainManagerOnSceneWithType(name.ToLower(), type);
        Assert.DoesNotContain(Scene.FindAll<Component>(), type.IsInstanceOfType);

        TVR_Utils.instantiateMainManagerOnSceneWithType(name, type);
        TVR_Utils.instantiateMainManagerOnSceneWithType(name, type);
        Assert.Single(Scene.FindAll<Component>(), type.IsInstanceOfType);
    }
}
