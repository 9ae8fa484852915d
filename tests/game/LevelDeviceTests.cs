using Tavrin.Devices;

namespace Tavrin.Tests.GameLayer;

public class LevelDeviceTests
{
    /// <summary>
    /// The prompt names what its key does: on the way it says that the key lets go, and at the start again, once the
    /// handle is back, that it rides.
    /// </summary>
    [Fact]
    public void The_rooftops_zipline_carries_the_hero_from_the_first_roof_to_the_roof_across()
    {
        using var play = Play.Level(6);
        var line = play.Find<zipline>("Zipline");
        var start = line.initialPosition.Position + Vec3.Down * Ziplines.Hang + new Vec3(0.3f, 0, 0);
        play.Teleport(start, yaw: 90);
        Assert.True(play.Shows("Ride the zipline"));
        play.Press(Key.E);
        Assert.True(line.usingZipline);
        play.Seconds(0.3f);
        Assert.True(play.Shows("Let go"), "on the way, the prompt does not say that its key lets go");
        Assert.False(play.Shows("Ride the zipline"), "on the way, the prompt offers the ride");
        play.Until(() => !line.usingZipline, seconds: 5);
        play.Until(() => play.Hero.playerOnGround, seconds: 2);
        var feet = play.Hero.Transform.Position;
        Assert.True(feet.X > 4 && feet.Y is > 3.9f and < 4.4f, $"the hero came down at {feet}");

        play.Seconds(3);
        play.Teleport(start, yaw: 90);
        play.Seconds(0.3f);
        Assert.True(play.Shows("Ride the zipline"), "back at the start, the prompt does not offer the ride");
    }

    /// <summary>
    /// On the rooftops the Vanguard, both pistols in hand from key 3, rides the zipline: while his hands are up on the
    /// handle the pistols are put away, and once he is down on the roof across they are in his hands again. They hung in
    /// the air at his belt beside him all the way across.
    /// </summary>
    [Fact]
    public void The_pistols_are_put_away_while_both_hands_hold_the_zipline_and_taken_again_after_it()
    {
        using var play = Play.Level(6, hero: 3);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        var line = play.Find<zipline>("Zipline");
        var start = line.initialPosition.Position + Vec3.Down * Ziplines.Hang + new Vec3(0.3f, 0, 0);
        play.Teleport(start, yaw: 90);
        play.Press(Key.Alpha3);
        play.Until(() => arms.usingDualWeapon && arms.isPlayerCarringWeapon() && !arms.currentWeaponIsMoving(), 3);
        play.Press(Key.E);
        Assert.True(line.usingZipline);
        play.Seconds(1);
        Assert.True(line.usingZipline);
        Assert.False(arms.isUsingWeapons(), "On the zipline, the pistols are still in his hands.");
        play.Until(() => !line.usingZipline, seconds: 5);
        play.Until(() => play.Hero.playerOnGround, seconds: 2);
        play.Until(() => arms.usingDualWeapon && arms.isPlayerCarringWeapon(), 3);
    }

    [Fact]
    public void The_laboratory_lift_rises_to_the_balcony_whose_far_floor_lets_the_hero_drop_back_into_the_yard()
    {
        using var play = Play.Level(8);
        var lift = play.Find<elevatorSystem>("Lab Lift");
        var balcony = Laboratory.Balcony;

        // In front of the shaft, at the call switch.
        var call = lift.floors[0].floorButton.Transform.Position;
        play.Teleport(call with { Y = 0 } + new Vec3(-1, 0, 0), yaw: 90);
        Assert.True(play.Shows("Call lift"));
        play.Press(Key.E);
        play.Until(lift.insideElevatorDoorSystem.isDoorOpened, seconds: 3);

        play.Teleport(Laboratory.LiftAt + Vec3.Up * 0.1f, yaw: 90);
        play.Seconds(0.3f);
        Assert.True(lift.goToNumberFloor(1));
        play.Until(() => lift.moving, seconds: 3);
        play.Until(() => !lift.moving, seconds: 3);
        play.Until(lift.insideElevatorDoorSystem.isDoorOpened, seconds: 3);
        Assert.True(play.Hero.Transform.Position.Y > balcony - 0.1f);

        // Out along the balcony to its far end, and down through the floor there.
        play.Teleport(Laboratory.Drop + Vec3.Up * 0.1f, yaw: 90);
        play.Seconds(0.5f);
        Assert.True(play.Hero.Transform.Position.Y > balcony - 0.2f, $"{play.Hero.Transform.Position}");
        play.Hold(Key.S);
        play.Until(() => play.Hero.Transform.Position.Y < 0.3f, seconds: 3);
        play.Release(Key.S);
    }

    /// <summary>
    /// Walking north past the front of the laboratory's lift, from the first partition's open end towards the second
    /// partition: its call post stood half a metre off the pillar's corner, a gap that looked wide enough and held the
    /// hero fast, and in the way of one who walked a little further from the lift. He walks on past it.
    /// </summary>
    [Theory]
    [InlineData(11.0f)]
    [InlineData(11.4f)]
    [InlineData(11.8f)]
    public void Walking_past_the_laboratory_lift_its_call_post_does_not_hold_the_hero_up(float x)
    {
        using var play = Play.Level(8);
        play.Seconds(0.5f);
        play.Teleport(new(x, 0, 1.5f), yaw: 0);
        play.AimAt(new(x, 1.4f, 30));
        play.Seconds(0.3f);
        play.Hold(Key.W);
        play.Until(() => play.Hero.Transform.Position.Z > 8.5f, seconds: 3);
        play.Release(Key.W);
    }

    /// <summary>
    /// In the citadel the hero walks down the west wall to the chest at its foot, opens it with E, and walks on: its
    /// prompt goes as it opens, and it is not offered again. Open and emptied, it stood outlined under "E Open Chest"
    /// while he stayed beside it, and E did nothing; and the open chest took its tag off as he left it, before he had
    /// let go of it, and "E Open Chest" stayed on the screen wherever he went, up to the scout.
    /// </summary>
    [Fact]
    public void Once_the_citadel_chest_is_open_its_prompt_goes_as_the_hero_walks_away()
    {
        using var play = Play.Level(10, hero: 3);
        play.LeaveTheHeroAlone();
        var player = new ScriptedPlayer(play);
        var chest = play.Find<Tavrin.Inventory.chestSystem>();
        play.Teleport(Citadel.Chest + new Vec3(-0.6f, 0, 6), yaw: 180);
        player.GoTo(Citadel.Chest + new Vec3(-0.6f, 0, 1.2f), or: () => play.Shows("Open"));
        Assert.True(play.Shows("Open"), "Walking up to the chest, it is not offered.");
        var opener = play.Hero.Transform.Position;
        play.Press(Key.E);
        play.Until(() => chest.opened, seconds: 1);
        // Its supplies are stored at once, and it offers nothing more while he stands at it.
        play.Seconds(0.5f);
        Assert.False(play.Shows("Open"), "The open chest is offered to be opened again as the hero stands at it.");

        // Back the way he came, and up to it again.
        player.GoTo(Citadel.Chest + new Vec3(-0.6f, 0, 8));
        play.Seconds(0.3f);
        Assert.False(play.Shows("Open"), "The open chest's prompt stays with the hero some 7 m from it.");
        player.GoTo(opener);
        play.Seconds(0.3f);
        Assert.False(play.Shows("Open"), "The chest, opened and left, is offered again.");
    }

    /// <summary>Any level's hero can examine: the laboratory's specimen case comes up before the camera and goes back.</summary>
    [Fact]
    public void The_laboratory_specimen_case_is_examined_and_opened_in_order_and_gives_up_a_medkit()
    {
        using var play = Play.Level(8);
        var examined = play.Find<examineObjectSystem>("Specimen Case");
        var box = examined.moveDeviceToCameraManager.deviceGameObject;
        var home = box.Transform.Position;
        play.Teleport(Laboratory.SpecimenCaseAt + new Vec3(0, 0, -1.3f));
        Assert.True(play.Shows("Examine"), "the prompt");

        play.Press(Key.E);
        play.Seconds(0.6f);
        Assert.True(examined.usingDevice && examined.deviceCamera.Enabled);
        Assert.Equal(play.HeroCamera.mainCamera.Transform, box.Transform.Parent);
        Assert.Equal(GameLayers.Examine, box.Layer);

        // Its buttons are clicked where they show: out of order, then in order, which opens it.
        var medkit = play.Find("Specimen Medkit");
        Assert.False(medkit.ActiveInHierarchy);
        var (one, two) = (examined.examinePlaceList[0], examined.examinePlaceList[1]);
        play.Click(examined.deviceCamera.WorldToScreen(two.examinePlaceTransform.Position).XY);
        Assert.True(play.Shows("Not in that order"));
        play.Click(examined.deviceCamera.WorldToScreen(one.examinePlaceTransform.Position).XY);
        play.Click(examined.deviceCamera.WorldToScreen(two.examinePlaceTransform.Position).XY);
        Assert.True(medkit.ActiveInHierarchy && play.Shows("Open: a medkit lies inside"));

        play.Press(Key.E);
        play.Seconds(0.7f);
        Assert.False(examined.usingDevice);
        Near.Equal(home, box.Transform.Position, 0.01f);
    }

    /// <summary>The laboratory's turret, hacked from its back, changes sides; the storeroom's code opens its inner door.</summary>
    /// <summary>
    /// Walked up to within the level's first seconds, while the strip of controls still shows, the laboratory turret's
    /// hack panel is read clear of it: the strip lay over the panel's title and top, as the mini map and compass did, and
    /// it is not shown again once the panel is left.
    /// </summary>
    [Fact]
    public void The_control_hints_give_way_to_the_laboratory_turret_s_hack_panel()
    {
        using var play = Play.Level(8);
        var panel = play.Find<enemyHackPanel>();
        var turret = play.Find<Tavrin.AI.AITurret>();
        var hints = play.Find<Tavrin.Content.ControlHints>();
        var box = panel.Transform.Parent!;
        play.Teleport(
            box.Position with { Y = 0 } - turret.Transform.Forward * 1.2f,
            yaw: turret.Transform.EulerAngles.Y + 180
        );
        play.Seconds(0.5f);
        Assert.True(hints.OnFoot.ActiveInHierarchy, "The strip was already away");

        play.Press(Key.E);
        play.Until(() => panel.hackTerinalManager.checkHackState, seconds: 3);
        play.Seconds(1);
        Assert.False(hints.OnFoot.ActiveInHierarchy, "The strip lies over the hack panel");
        var world = HudLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform);
        HudLayout.Standard().Check("the view of the hack panel", world);

        play.EnterHackOrder(panel);
        Assert.True(panel.hackTerinalManager.hacked);
        play.Until(() => !play.Hero.usingDevice, seconds: 3);
        play.Seconds(0.5f);
        Assert.False(hints.OnFoot.ActiveInHierarchy, "The strip came back after the hack");
    }

    /// <summary>
    /// The arrows entered into a turret's hack panel go to the panel alone: in the hill fort the first of them also chose
    /// the first slot of the bar along the foot of the view, which was left outlined there once the turret was won, and
    /// the confirm key would then have worked it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void The_arrows_entered_into_a_turret_s_hack_panel_choose_nothing_on_the_HUD(int level)
    {
        using var play = Play.Level(level);
        var panel = play.Find<enemyHackPanel>();
        var turret = play.Find<Tavrin.AI.AITurret>();
        var box = panel.Transform.Parent!;
        play.Teleport(
            box.Position with { Y = turret.Transform.Position.Y } - turret.Transform.Forward * 1.2f,
            yaw: turret.Transform.EulerAngles.Y + 180
        );
        play.Seconds(0.5f);

        play.Press(Key.E);
        play.Until(() => panel.hackTerinalManager.checkHackState, seconds: 3);
        var (before, chosen) = (Ui.Selected, new List<string>());
        Key[] arrows = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];
        foreach (int step in panel.hackTerinalManager.order.ToArray())
        {
            play.Press(arrows[step]);
            play.Frames(2);
            if (Ui.Selected != before)
                chosen.Add($"{arrows[step]}: {Ui.Selected?.Name}");
        }
        Assert.True(panel.hackTerinalManager.hacked, "The hack failed.");
        play.Until(() => !play.Hero.usingDevice, seconds: 3);
        Assert.True(chosen.Count == 0 && Ui.Selected == before, $"Chosen on the HUD: {string.Join(", ", chosen)}");
    }

    /// <summary>
    /// At the laboratory turret's hack panel the guards of the far yard shoot the hero, and the panel is read clear of
    /// the arcs that point to them: they were drawn round the middle of the view, over the panel's arrows and its bar.
    /// </summary>
    [Fact]
    public void The_arcs_of_the_hits_taken_at_the_laboratory_turret_s_hack_panel_leave_it_clear()
    {
        using var play = Play.Level(8);
        var panel = play.Find<enemyHackPanel>();
        var turret = play.Find<Tavrin.AI.AITurret>();
        var box = panel.Transform.Parent!;
        play.Teleport(
            box.Position with { Y = 0 } - turret.Transform.Forward * 1.2f,
            yaw: turret.Transform.EulerAngles.Y + 180
        );
        play.Seconds(0.5f);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        var health = play.Hero.Get<Tavrin.Health.health>()!;

        play.Press(Key.E);
        play.Until(() => panel.hackTerinalManager.checkHackState, seconds: 3);
        play.Until(() => health.healthAmount < health.maxHealthAmount, seconds: 6);
        play.Seconds(2);
        Assert.True(play.Hero.usingDevice, "The hero left the hack panel.");
    }

    /// <summary>
    /// At the laboratory turret's hack panel the prompt says what its key does: while an attempt is open the key gives it
    /// up, and once the attempt is over, given up or failed by a wrong arrow, the prompt offers the hack again. It read
    /// "Hack" all through an attempt, where the key ends it.
    /// </summary>
    [Fact]
    public void The_laboratory_turret_s_hack_prompt_says_that_its_key_stops_an_open_attempt()
    {
        using var play = Play.Level(8);
        var panel = play.Find<enemyHackPanel>();
        var hack = panel.hackTerinalManager;
        var turret = play.Find<Tavrin.AI.AITurret>();
        var devices = play.Hero.Require<Tavrin.Characters.usingDevicesSystem>();
        var box = panel.Transform.Parent!;
        play.Teleport(
            box.Position with { Y = 0 } - turret.Transform.Forward * 1.2f,
            yaw: turret.Transform.EulerAngles.Y + 180
        );
        Assert.Equal("Hack", devices.actionText.Value);
        Key[] arrows = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];
        foreach (bool givenUp in (bool[])[true, false])
        {
            play.Press(Key.E);
            play.Until(() => hack.checkHackState, seconds: 3);
            play.Seconds(0.5f);
            Assert.Equal("Stop the hack", devices.actionText.Value);
            Assert.False(devices.objectNameText.Object.ActiveInHierarchy, "the prompt names the hack box again");
            play.Press(givenUp ? Key.E : arrows[(hack.order[0] + 1) % arrows.Length]);
            play.Until(() => !hack.checkHackState && !play.Hero.usingDevice, seconds: 3);
            play.Seconds(0.5f);
            Assert.False(hack.hacked);
            Assert.Equal("Hack", devices.actionText.Value);
        }
    }

    [Fact]
    public void The_laboratory_turret_is_hacked_from_behind_and_the_storeroom_terminal_opens_its_inner_door()
    {
        using var play = Play.Level(8);
        var panel = play.Find<enemyHackPanel>();
        var hack = panel.hackTerinalManager;
        var turret = play.Find<Tavrin.AI.AITurret>();
        var box = panel.Transform.Parent!;
        play.Teleport(
            box.Position with { Y = 0 } - turret.Transform.Forward * 1.2f,
            yaw: turret.Transform.EulerAngles.Y + 180
        );
        Assert.True(play.Shows("Hack"), "the prompt");
        play.Hack(panel);
        Assert.True(hack.hacked);
        Assert.Equal("friend", turret.Object.Tag);
        play.Seconds(1.5f);
        Assert.False(play.Hero.usingDevice, "the view comes back");

        var terminal = play.Find<accessTerminal>("Store Terminal Device");
        var door = play.Find<doorSystem>("Inner Door");
        play.Teleport(Laboratory.StoreTerminalAt + new Vec3(0, 0, -1.3f));
        play.Press(Key.E);
        play.Seconds(1.5f);
        foreach (var digit in Laboratory.StoreCode)
            play.Press(Key.Alpha0 + (digit - '0'));
        Assert.True(terminal.unlocked);
        play.Seconds(1.5f);
        Assert.False(door.locked);
        Assert.False(play.Hero.usingDevice);
    }

    /// <summary>
    /// The storeroom's terminal stood at the mouth of the way round the second partition into the far yard, so that a
    /// hero who walked up to it and used it, his view on its screen, was shot from the far yard: from nowhere that
    /// stands and looks in the far yard do his chest or head show while he uses it.
    /// </summary>
    [Fact]
    public void The_laboratory_storeroom_terminal_is_used_out_of_sight_of_the_far_yard()
    {
        using var play = Play.Level(8);
        var player = new ScriptedPlayer(play);
        play.Seconds(0.5f);
        // Round the second partition's west end, as the way in goes.
        play.Teleport(new(-12, 0, 11), yaw: 0);
        play.Seconds(0.5f);
        player.GoTo(Laboratory.StoreTerminalAt + new Vec3(0, 0, -1.3f));
        player.Face(Laboratory.StoreTerminalAt + Vec3.Up * 1.1f);
        play.Press(Key.E);
        play.Until(() => play.Hero.usingDevice, seconds: 2);

        var feet = play.Hero.Transform.Position;
        var seenFrom = new List<Vec3>();
        for (float x = -8; x <= 15; x++)
        for (float z = 11; z <= 29; z++)
        {
            var eye = new Vec3(x, 1.5f, z);
            if (Physics.CheckSphere(eye, 0.3f, GameLayers.World, triggers: false))
                continue;
            foreach (float height in (ReadOnlySpan<float>)[1.1f, 1.6f])
                if (!Physics.Linecast(eye, feet + Vec3.Up * height, GameLayers.World, triggers: false))
                {
                    seenFrom.Add(eye);
                    break;
                }
        }
        Assert.True(seenFrom.Count == 0, $"At {feet} the hero is seen from {string.Join(", ", seenFrom)}.");
    }

    /// <summary>The loading bay's camera over the door, walked under along the bay's near wall either way from the start.</summary>
    [Theory]
    [InlineData(Key.D)]
    [InlineData(Key.A)]
    public void The_laboratory_loading_bay_camera_keeps_the_hero_in_sight_along_the_wall_below_it(Key sideways)
    {
        using var play = Play.Level(8);
        play.Seconds(0.5f);
        int watched = 0;
        play.FrameEnded = () =>
        {
            if (play.HeroCamera.currentStateName != "Locked Camera")
                return;
            watched++;
            var camera = play.HeroCamera.mainCamera.Transform.Position;
            var chest = play.Hero.Transform.Position + Vec3.Up * 1.3f;
            Assert.False(
                Physics.Linecast(camera, chest, out var hit, LayerMask.Of(Layers.Default), triggers: false),
                $"{hit.Collider?.Object.Name} hides the hero at {play.Hero.Transform.Position} from the camera at {camera}"
            );
        };
        play.Hold(sideways);
        play.Seconds(2.5f);
        play.Release(sideways);
        Assert.True(watched > 60, $"the bay's camera watched only {watched} frames");
    }
}
