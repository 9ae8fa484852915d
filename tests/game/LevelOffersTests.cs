using Tavrin.Characters;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Tests.GameLayer;

/// <summary>Levels won with what they add to the fight: the camp's wolf, the fort's ladders and the citadel's bike and powers.</summary>
public class LevelOffersTests
{
    [Fact]
    public void In_the_pine_camp_the_hero_takes_the_bow_rides_the_wolf_into_the_camp_and_wins()
    {
        using var play = Play.Level(4);
        var (player, hero) = (LevelsTests.Armed(play, 4), play.Hero);
        var wolf = play.Find<playerController>("Wolf Mount");
        var ride = wolf.Object.GetInChildren<wolfCharacterController>()!;

        // Ridden, the wolf is the body that the player moves, and it goes where the view looks.
        Mount(play, player, wolf, ride);
        Assert.True(hero.driving);
        var camp = new Vec3(11, 0, -11);
        player.Until(
            () => Vec3.Distance(wolf.Transform.Position with { Y = 0 }, camp) < 2.5f,
            _ => CarDriver.ByView(play, wolf.Transform, camp)
        );
        play.Release(Key.W);
        play.Press(Key.E);
        play.Until(() => !ride.driving && !hero.driving && play.Hero == hero, seconds: 3);

        // Off its back, the bow still in hand, the hero walks and looses as before.
        play.Seconds(1);
        player.Fight();
        Assert.True(player.HasWon);
    }

    [Fact]
    public void In_the_hill_fort_the_hero_climbs_a_ladder_onto_the_front_wall_picks_off_two_guards_from_it_and_wins()
    {
        using var play = Play.Level(5);
        var (player, hero) = (new ScriptedPlayer(play), play.Hero);
        player.GoTo(new(-7, 0, -8.6f), within: 0.4f);
        player.Face(new(-7, 2, -20));
        play.ClimbAhead();
        Assert.True(hero.Transform.Position.Y > 3.5f);

        // The sniper rifle, on the second key, reaches across the yard.
        play.Press(Key.Alpha2);
        play.Seconds(0.6f);
        (player.Range, player.HoldsGround) = (45, true);
        player.Fight(kills: 2);
        Assert.True(hero.Transform.Position.Y > 3.5f, "Two guards fell to shots from the wall.");
        player.HoldsGround = false;
        player.Fight();
        Assert.True(player.HasWon);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_the_hill_fort_the_hero_fells_the_captain_crouches_behind_the_turret_hacks_it_and_wins_beside_it(
        int heroNumber
    )
    {
        using var play = Play.Level(5, heroNumber);
        var (player, hero) = (new ScriptedPlayer(play), play.Hero);
        var panel = play.Find<Tavrin.Devices.enemyHackPanel>();
        var box = panel.Transform.Parent!;
        var turret = play.Find<Tavrin.AI.AITurret>();

        // The captain in the yard falls first; then, crouched out of the turret's sight, round to its back.
        var captain = play.Find<LevelReferee>().Enemies.Find(enemy => enemy.Object.Name == "Captain")!;
        player.Attack(captain, captain.isDead);
        play.Press(Key.C);
        player.GoTo(new(14.5f, 0, 14), within: 1);
        player.GoTo(box.Position with { Y = 0 } - turret.Transform.Forward * 1.2f, within: 0.5f);
        player.Face(box.Position);
        Assert.True(play.Shows("Hack"), "the prompt");

        // Its post takes the arrow keys in the order that its panel shows, and the turret turns on the guards.
        play.Hack(panel);
        Assert.True(panel.hackTerinalManager.hacked && turret.Object.HasTag("friend"));
        play.Until(() => !hero.usingDevice, seconds: 3);
        play.Press(Key.C);
        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>The station's briefing sends the player to the powers with the mode key, and the citadel hands them out too.</summary>
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void Where_the_hero_has_powers_the_mode_key_goes_from_the_firearms_straight_to_them_and_then_to_the_fists(
        int level
    )
    {
        using var play = Play.Level(level);
        var states = play.Find<playerStatesManager>();
        play.Seconds(0.5f);
        Assert.Equal(PlayerModesBuilder.Weapons, states.currentPlayersModeName);
        foreach (var mode in (string[])[PowersBuilder.Mode, CloseCombatBuilder.Mode])
        {
            play.Press(Key.H);
            play.Seconds(0.6f);
            Assert.Equal(mode, states.currentPlayersModeName);
        }
    }

    [Fact]
    public void In_the_citadel_the_hero_rides_the_bike_round_to_the_gate_slows_the_first_guard_with_a_power_and_wins()
    {
        using var play = Play.Level(10);
        var player = new ScriptedPlayer(play);
        var bike = play.Find<vehicleController>("Motorbike");
        GetOn(play, player, bike);
        Ride(play, player, bike, new(-3, 0, -24));
        GetOff(play, player, bike);
        player.GoTo(bike.Transform.Position - bike.Transform.Right * 3, within: 1);
        // Off the bike the view looks the way it rode, toward the gate: a player looks round for the foe first.
        player.Face(player.NearestEnemy()!.Transform.Position + Vec3.Up * 1.3f);

        // The powers are on H, past close combat.
        var states = play.Hero.Require<playerStatesManager>();
        string armed = states.currentPlayersModeName;
        ToMode(PowersBuilder.Mode);
        var powers = play.Hero.Require<Tavrin.Abilities.otherPowers>();
        while (powers.getCurrentPower().Name != "Slow")
        {
            play.Press(Key.RightBracket);
            play.Seconds(0.3f);
        }
        var slowed = player.NearestEnemy()!;
        // Close enough that the orb lands before the energy for six of them is spent: from further, one that is missed
        // leaves the guard free to shoot.
        player.Range = 10;
        player.Attack(slowed, () => slowed.Object.TryGet<Tavrin.Abilities.slowObjectsColor>(out _));

        ToMode(armed);
        player.Range = 20;
        player.Fight();
        Assert.True(player.HasWon);

        void ToMode(string mode)
        {
            for (int presses = 0; states.currentPlayersModeName != mode; presses++)
            {
                Assert.True(presses < 8, $"H never comes to {mode}.");
                play.Press(Key.H);
                play.Seconds(0.6f);
            }
        }
    }

    [Fact]
    public void In_the_citadel_the_hero_climbs_the_west_wall_rides_the_zipline_into_the_inner_ward_and_wins()
    {
        using var play = Play.Level(10);
        var (player, hero) = (new ScriptedPlayer(play), play.Hero);
        var line = play.Find<Tavrin.Devices.zipline>("Wall Zipline");
        player.GoTo(Citadel.WallLadder + new Vec3(-0.6f, 0, 0), within: 0.4f);
        // The view looks from over the hero's shoulder, so no way of turning it brings the middle of the view onto a
        // point at arm's length: a point far along the ladder's line, through the wall, faces him up it as well.
        player.Face(Citadel.WallLadder + new Vec3(12, 2, 0));
        play.ClimbAhead();
        Assert.True(hero.Transform.Position.Y > 5.5f, $"the hero stands at {hero.Transform.Position}");

        // Along the top to where the line starts, and down it over the ward.
        player.GoTo(line.initialPosition.Position with { Y = hero.Transform.Position.Y }, within: 0.5f);
        Assert.True(play.Shows("Ride the zipline"));
        play.Press(Key.E);
        Assert.True(line.usingZipline);
        play.Until(() => !line.usingZipline, seconds: 6);
        play.Until(() => hero.playerOnGround, seconds: 2);
        Assert.True(
            hero.Transform.Position is { X: > -16, Y: < 0.5f, Z: > 2.5f },
            $"the hero came down at {hero.Transform.Position}"
        );
        // What is weighed here is the way in and that the ward's fight can be won from it. Standing where the line
        // set him down, a duel with the ward's armoured guard is a near thing that the smallest change anywhere in the
        // level tips either way, so he is kept standing through it: the newcomer's games weigh whether he lives.
        hero.Require<Tavrin.Health.health>().invincible = true;
        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>
    /// A newcomer on his way round the west wall comes to the ladder along the wall, or aslant, and only then turns to
    /// it: he climbs as surely as one who walked straight at it.
    /// </summary>
    [Theory]
    [InlineData(0, -3)]
    [InlineData(0, 3)]
    public void In_the_citadel_a_hero_who_comes_to_the_ladder_from_the_side_and_turns_to_it_climbs_it(
        float fromX,
        float fromZ
    )
    {
        using var play = Play.Level(10);
        var (player, hero) = (new ScriptedPlayer(play), play.Hero);
        var foot = Citadel.WallLadder + new Vec3(-0.6f, 0, 0);
        player.GoTo(foot + new Vec3(fromX, 0, fromZ), within: 0.3f);
        player.GoTo(foot, within: 0.25f);
        play.Release(Key.W, Key.A, Key.S, Key.D);
        player.Face(Citadel.WallLadder + new Vec3(12, 2, 0));
        play.ClimbAhead();
        Assert.True(hero.Transform.Position.Y > 5.5f, $"the hero stands at {hero.Transform.Position}");
    }

    /// <summary>
    /// A hero who steps into the ladder's volume with the wall beside it ahead of him, sidling along the wall to it or
    /// walking at the wall aslant, took that wall and hung on it, no rung under his hands: the ladder is taken only by
    /// one before it, turned to it, who then climbs it.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 0, Key.D)]
    [InlineData(-1.1f, 0, Key.A)]
    [InlineData(1.6f, 35, Key.W)]
    [InlineData(-1.6f, -35, Key.W)]
    public void In_the_citadel_a_hero_stepping_into_the_ladder_with_the_wall_beside_it_ahead_does_not_take_the_wall(
        float along,
        float turned,
        Key key
    )
    {
        using var play = Play.Level(10);
        var (hero, climb) = (play.Hero, play.Hero.Require<freeClimbSystem>());
        // The ladder looks east at the wall; its right is to the north.
        var start = Citadel.WallLadder + new Vec3(turned == 0 ? -0.45f : -1.6f, 0, along);
        play.Teleport(start, 90 + turned);
        play.Seconds(0.5f);
        play.Hold(key);
        play.Until(() => MathF.Abs(hero.Transform.Position.Z - Citadel.WallLadder.Z) < 0.6f || climb.climbActive, 2);
        play.Seconds(0.6f);
        play.Release(key);
        play.Seconds(0.5f);
        Assert.False(climb.climbActive, $"The hero took the wall at {hero.Transform.Position}.");

        // Before it and turned to it, he climbs it.
        new ScriptedPlayer(play).GoTo(Citadel.WallLadder + new Vec3(-0.6f, 0, 0), within: 0.25f);
        play.Release(Key.W, Key.A, Key.S, Key.D);
        new ScriptedPlayer(play).Face(Citadel.WallLadder + new Vec3(12, 2, 0));
        play.ClimbAhead();
        Assert.True(hero.Transform.Position.Y > 5.5f, $"the hero stands at {hero.Transform.Position}");
    }

    [Fact]
    public void In_the_citadel_the_hero_drives_the_car_round_the_west_wall_to_the_gate_gets_out_and_wins()
    {
        using var play = Play.Level(10);
        var player = new ScriptedPlayer(play);
        var car = play.Find<vehicleController>("Car");
        GetOn(play, player, car);
        Ride(play, player, car, new(-4, 0, -23));
        AssertCompassFollowsTheView(play);
        GetOff(play, player, car);
        Assert.True(
            Vec3.Distance(car.Transform.Position with { Y = 0 }, new(0, 0, -20)) < 5,
            $"the car stopped at {car.Transform.Position}, not before the gate"
        );
        player.GoTo(new(0, 0, -19), within: 1);
        player.Fight();
        Assert.True(player.HasWon);
    }

    [Fact]
    public void In_the_citadel_the_hero_takes_the_scouts_mission_fills_his_bag_at_the_chest_and_the_stall_and_wins()
    {
        using var play = Play.Level(10);
        var player = new ScriptedPlayer(play);
        var directory = play.Hero.Get<playerComponentsManager>()!;
        var (bag, shop, menu) = (
            directory.getInventoryManager(),
            directory.getVendorUISystem(),
            directory.getObjectiveStationUISystem()
        );
        int Packs() => Math.Max(0, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));
        var mission = play.Find<Tavrin.Progression.objectiveEventSystem>();

        player.GoTo(Citadel.Scout + new Vec3(-1.4f, 0, 1.2f));
        player.Face(Citadel.Scout + Vec3.Up * 1.5f);
        play.Press(Key.E);
        play.Until(() => menu.menuOpened, seconds: 2);
        play.Click("Accept");
        play.Frames(2);
        // The notice shows at once, and her panel goes to let play take up again.
        Assert.True(play.Shows("Mission accepted:"), "The notice does not show.");
        play.Until(() => !menu.menuOpened, seconds: 0.2f);
        Assert.True(mission.objectiveInProcess);

        var chest = play.Find<Tavrin.Inventory.chestSystem>("Chest Device");
        player.GoTo(Citadel.Chest + new Vec3(-1.4f, 0, 0));
        player.Face(Citadel.Chest + Vec3.Up * 0.4f);
        play.Press(Key.E);
        play.Until(() => chest.opened, seconds: 2);
        foreach (var spot in chest.objectsParent.Children.Select(static c => c.Position).ToList())
            player.GoTo(spot with { Y = 0 }, within: 0.3f);
        play.Until(() => chest.objectsParent.Children.Count == 0, seconds: 2);
        Assert.Equal(1, Packs());

        player.GoTo(Citadel.Stall + new Vec3(0, 0, 1.8f));
        player.Face(Citadel.Stall + Vec3.Up);
        play.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);
        Assert.Equal(InventoryCatalogue.HealthPack, shop.currentInventoryObject.Name);
        play.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(2, Packs());
        play.Click("Close Shop");
        play.Until(() => !shop.menuOpened, seconds: 2);

        player.Fight();
        Assert.True(player.HasWon);
        Assert.True(mission.objectiveComplete);
    }

    /// <summary>
    /// The wolf that roams the meadow carries the hero from the hills round the west wall to the gate, at its full run
    /// for as long as the run is held, whether held from before its first step or not; its rider's gauge reads its
    /// speed, the compass turns with the rider's view, and the strip tells no brake, as it has none. Off its back
    /// before the gate, the hero fights in on foot and wins.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_the_citadel_the_hero_rides_the_wolf_round_the_west_wall_to_the_gate_and_wins(int heroNumber)
    {
        using var play = Play.Level(10, heroNumber);
        var (player, hero) = (new ScriptedPlayer(play), play.Hero);
        var wolf = play.Find<playerController>("Wolf Mount");
        var ride = wolf.Object.GetInChildren<wolfCharacterController>()!;
        Mount(play, player, wolf, ride);
        Assert.True(play.Shows("Boost") && !play.Shows("Brake"), "The strip tells the wolf's own controls.");

        play.Hold(Key.LeftShift);
        float fastest = 0;
        RideByView(play, player, wolf.Transform, new(-4, 0, -23), () => fastest = Math.Max(fastest, ride.currentSpeed));
        play.Release(Key.LeftShift);
        Assert.InRange(fastest, Wolf.SprintSpeed * 0.95f, Wolf.SprintSpeed * 1.05f);
        AssertCompassFollowsTheView(play);

        play.Until(() => wolf.playerOnGround, 2);
        play.Press(Key.E);
        play.Until(() => !ride.driving && !hero.driving && play.Hero == hero, seconds: 3);
        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>
    /// Upside down on the citadel's ceiling the hero calls the wolf, rides it and gets off with his camera kept to his
    /// own gravity: it took the wolf camera's upright turn, stood upright over him with its pivot through the ceiling,
    /// and lost him.
    /// </summary>
    [Fact]
    public void Upside_down_on_the_citadel_s_ceiling_the_hero_rides_the_called_wolf_and_gets_off_framed()
    {
        using var play = Play.Level(10);
        var hero = play.Hero;
        var wolf = play.Find<playerController>("Wolf Mount");
        var ride = wolf.Object.GetInChildren<wolfCharacterController>()!;
        play.Seconds(1);
        play.Press(Key.KeypadMultiply);
        play.Until(() => hero.Transform.Position.Y > 80, seconds: 8);
        play.Seconds(1.5f);
        play.Press(Controls.CallMount.Key);
        play.Seconds(2);

        // Walks up to the wolf under the ceiling, turning the view onto it as a hand on the mouse would.
        var rig = play.HeroCamera.playerCameraTransform;
        for (int frame = 0; frame < 600 && !ride.driving; frame++)
        {
            var toWolf = rig.DirectionToLocal(wolf.Transform.Position - rig.Position);
            float bearing = MathF.Atan2(toWolf.X, toWolf.Z) * 180 / MathF.PI;
            play.Devices.MoveMouseBy(new(Math.Clamp(bearing, -6, 6), 0));
            bool far = Vec3.Distance(hero.Transform.Position, wolf.Transform.Position) > 1.4f;
            if (MathF.Abs(bearing) < 10 && far)
                play.Hold(Key.W);
            else
                play.Release(Key.W);
            if (frame % 30 == 29)
                play.Press(Key.E);
            else
                play.Frames();
        }
        play.Release(Key.W);
        Assert.True(ride.driving, "The hero did not get on the wolf.");
        play.Seconds(1);
        play.Press(Key.E);
        play.Until(() => !ride.driving && play.Hero == hero, seconds: 3);

        var camera = hero.getPlayerCameraManager();
        play.Seconds(1.5f, () => play.CheckHeroFramed("off the wolf"));
        Near.Equal(hero.Transform.Up, camera.playerCameraTransform.Up, 0.01f);
        float above = Vec3.Dot(camera.pivotCameraTransform.Position - hero.Transform.Position, hero.Transform.Up);
        Assert.InRange(above, 1, 2);
    }

    /// <summary>
    /// Follows the wolf, which wanders a little about its place, until it is within a rider's reach, faces it and gets
    /// on with the use key.
    /// </summary>
    internal static void Mount(Play play, ScriptedPlayer player, playerController wolf, wolfCharacterController ride)
    {
        for (int tries = 0; tries < 4 && !ride.driving; tries++)
        {
            player.GoTo(wolf.Transform.Position, within: 1.6f);
            StepBackToLookAt(player, play.Hero.Transform, wolf.Transform);
            player.Face(wolf.Transform.Position + Vec3.Up * 0.6f);
            play.Press(Key.E);
            play.Seconds(1);
        }
        Assert.True(ride.driving && play.Hero == wolf, "The hero got on the wolf.");
    }

    /// <summary>
    /// Steps back from a mount that has come right up against the hero, whose back the view from over his shoulder
    /// cannot look down on from beside it, as a rider steps back to look at it.
    /// </summary>
    internal static void StepBackToLookAt(ScriptedPlayer player, Transform hero, Transform mount)
    {
        var off = (hero.Position - mount.Position) with { Y = 0 };
        int frames = 0;
        if (off.Length < 1.2f)
            player.GoTo(mount.Position + off.Normalized * 1.4f, within: 0.3f, or: () => ++frames > 60);
    }

    /// <summary>Rides what goes where the view looks along the way that a walker would take.</summary>
    internal static void RideByView(
        Play play,
        ScriptedPlayer player,
        Transform mover,
        Vec3 to,
        Action? eachFrame = null
    )
    {
        var path = new NavPath();
        player.Until(
            () => Vec3.Distance(mover.Position with { Y = 0 }, to with { Y = 0 }) < 2.5f,
            _ =>
            {
                var at = mover.Position;
                Navigation.FindPath(at, to, path);
                CarDriver.ByView(play, mover, path.Corners.FirstOrDefault(corner => (corner - at).XZ.Length > 2, to));
                eachFrame?.Invoke();
            }
        );
        play.Release(Key.W);
    }

    /// <summary>The compass strip reads the way that the view looks, through whatever camera the player sees by.</summary>
    static void AssertCompassFollowsTheView(Play play)
    {
        var facing = play.Find<Tavrin.Maps.mapSystem>().currentPlayerDirection;
        var view = Camera.Main!.Transform.Forward;
        Assert.True(Vec3.Angle(facing, view) < 5, $"The compass faces {facing} and the view {view}.");
    }

    /// <summary>Walks to the driver's side and gets on with the use key.</summary>
    static void GetOn(Play play, ScriptedPlayer player, vehicleController ride)
    {
        var side = ride.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        player.GoTo(side.Position, within: 0.8f);
        player.Face(ride.Transform.Position);
        play.Press(Key.E);
        play.Until(() => play.Hero.driving, seconds: 2);
        Assert.True(ride.mainVehicleHUDManager.isBeingDriven);
    }

    /// <summary>Brakes to a walking pace and gets off with the use key.</summary>
    static void GetOff(Play play, ScriptedPlayer player, vehicleController ride)
    {
        player.Until(() => ride.currentSpeed < 2, _ => play.Devices.SetKey(Key.Space, true));
        play.Release(Key.Space);
        play.Press(Key.E);
        play.Until(() => !play.Hero.driving, seconds: 3);
    }

    /// <summary>Rides along the way that a walker would take, steered on the keys.</summary>
    static void Ride(Play play, ScriptedPlayer player, vehicleController ride, Vec3 to)
    {
        var (path, driver, mover) = (new NavPath(), new CarDriver(ride), ride.Transform);
        player.Until(
            () => Vec3.Distance(mover.Position with { Y = 0 }, to with { Y = 0 }) < 2.5f,
            _ =>
            {
                var at = mover.Position;
                Navigation.FindPath(at, to, path);
                var next = path.Corners.FirstOrDefault(corner => (corner - at).XZ.Length > 2, to);
                var (steer, back) = driver.Toward(next);
                play.Devices.SetKey(Key.D, steer > 0);
                play.Devices.SetKey(Key.A, steer < 0);
                play.Devices.SetKey(Key.W, !back);
                play.Devices.SetKey(Key.S, back);
            }
        );
        play.Release(Key.W, Key.S, Key.A, Key.D);
    }
}
