using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Tests.Samples;

/// <summary>The scanner visor and the developer console in the helpers yard, worked by keys.</summary>
public class HelpersToolsTests
{
    static readonly Vec3 CrateMiddle = HelpersSample.LabelledCrateAt + Vec3.Up * 0.45f;

    static Play Yard()
    {
        // The pistol comes out at the start.
        var play = Play.Scene<HelpersSample>();
        play.Seconds(1);
        return play;
    }

    /// <summary>The console's key, rebound as a stored binding keeps it, opens and closes it in place of the sign's.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_that_the_signs_name_open_the_console_and_switch_the_visor(bool rebound)
    {
        using var play = Yard();
        if (rebound)
        {
            var action = play.Find<Tavrin.Core.inputManager>()
                .multiAxesList.SelectMany(group => group.axes)
                .First(action => action.Name == Controls.Console.Name);
            (action.key, action.keyButton) = (Key.F12, nameof(Key.F12));
        }
        string[] signs = [.. Engine.Scene.FindAll<TextRenderer>().Select(text => text.Text)];
        Key Named(string pattern) =>
            signs.Select(text => System.Text.RegularExpressions.Regex.Match(text, pattern)).First(m => m.Success)
                is var m
                ? Keys.All.Single(key => Tavrin.Core.KeyNames.Spoken(key.ToString()) == m.Groups[1].Value)
                : Key.None;

        var console = play.Find<consoleMode>();
        var key = rebound ? Key.F12 : Named(@"(\S+) opens the console");
        play.Press(key);
        play.Frames(2);
        Assert.True(console.consoleOpened);
        play.Press(key);
        play.Frames(2);
        Assert.False(console.consoleOpened);

        var scanner = play.Find<scannerSystem>();
        play.Press(Named(@"^Scanner \((\S+)\)"));
        play.Seconds(0.5f);
        Assert.True(scanner.scannerModeIsActivated);
    }

    /// <summary>
    /// The labelled crate scanned through the visor, the aim on its top so that its foot stands below the aim: the ring
    /// round it keeps above the scan's status and bar, as it does round a body with weak spots, and the whole screen is
    /// weighed in every frame, also as the map opened over the view shuts and the visor's HUD comes back. A crate has no
    /// weak spots, whose marks' group, hidden, held what kept the ring clear, and the ring lay over the status and the
    /// bar; and the ring was kept clear before the HUD came back, and stood over the status for that frame.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void The_ring_round_a_scanned_crate_keeps_off_the_scans_status(int height)
    {
        using var play = Yard();
        Screen.Resize(height * 16 / 9, height);
        var scanner = play.Find<scannerSystem>();
        play.Teleport(HelpersSample.LabelledCrateAt + new Vec3(0, 0, 3), yaw: 180);
        play.Press(Key.Slash);
        play.Seconds(0.5f);
        play.AimAt(HelpersSample.LabelledCrateAt + Vec3.Up * 0.8f);
        play.Layout = HudLayout.Standard();
        play.Hold(Key.Slash);
        play.Seconds(1);
        Assert.True(scanner.iconRectTransform.Object.ActiveInHierarchy, "The crate has no ring round it.");
        var (ring, status) = (
            ScreenLayout.AreaOf(scanner.iconRectTransform.Transform)!.Value,
            ScreenLayout.AreaOf(RectTransform.Of(scanner.scanStatus).Transform)!.Value
        );
        Assert.True(ring.Min.Y >= status.Max.Y, $"The ring at {ring} is not above the status at {status}.");

        // The map opened over the view hides the visor's HUD, and gives it back as it shuts, the ring kept clear from
        // the first frame.
        play.Press(Controls.Map.Key);
        play.Seconds(0.5f);
        Assert.False(scanner.scannerHUD.ActiveInHierarchy);
        play.Press(Controls.Map.Key);
        play.Seconds(0.5f);
        Assert.True(scanner.scannerHUD.ActiveInHierarchy);
        play.Release(Key.Slash);
    }

    [Fact]
    public void The_visor_goes_to_first_person_and_a_held_scan_fills_in_two_seconds_starting_over_when_let_go()
    {
        using var play = Yard();
        var scanner = play.Find<scannerSystem>();
        var status = scanner.scanStatus;
        play.Teleport(HelpersSample.LabelledCrateAt + new Vec3(0, 0, 4), yaw: 180);
        Assert.False(play.HeroCamera.firstPersonActive);

        play.Press(Key.Slash);
        play.Seconds(0.5f);
        Assert.True(scanner.scannerModeIsActivated);
        Assert.True(play.HeroCamera.firstPersonActive);
        Assert.True(scanner.scannerHUD.Active);

        play.AimAt(CrateMiddle);
        play.Seconds(0.2f);
        Assert.True(
            scanner.lookingObject,
            $"{scanner.hit.Collider?.Object.Name} {scanner.mainCameraTransform.Position} {scanner.mainCameraTransform.Forward}"
        );

        // Let go at one second: the visor stays on, since the ray is on the crate, and the bar empties.
        play.Hold(Key.Slash);
        play.Seconds(1);
        Assert.Equal("SCANNING...", status.Value);
        Assert.InRange(scanner.slider.Value, 0.4f, 0.6f);
        bool looking = scanner.lookingObject;
        play.Release(Key.Slash);
        play.Frames(2);
        Assert.True(
            scanner.scannerModeIsActivated,
            $"{looking} {scanner.lookingObject} {scanner.hit.Collider?.Object.Name}"
        );
        Assert.Equal(0, scanner.slider.Value);

        play.Hold(Key.Slash);
        play.Seconds(1.8f);
        Assert.NotEqual("SCAN COMPLETED", status.Value);
        play.Seconds(0.35f);
        Assert.Equal("SCAN COMPLETED", status.Value);
        Assert.Equal(HelpersSample.LabelledCrateInfo, scanner.objectInfo.Value);
        Assert.Equal(HelpersSample.LabelledCrateName, scanner.objectName.Value);
        play.AimAt(CrateMiddle);
        play.Release(Key.Slash);
        play.Frames(2);
        Assert.True(scanner.scannerModeIsActivated);

        // Looking away and tapping again turns the visor off and gives the third person view back.
        play.AimAt(HelpersSample.LabelledCrateAt + new Vec3(0, 8, 20));
        play.Seconds(0.2f);
        bool lookingAway = scanner.lookingObject;
        play.Press(Key.Slash);
        play.Seconds(0.5f);
        Assert.False(
            scanner.scannerModeIsActivated,
            $"{lookingAway} {scanner.hit.Collider?.Object.Name} {scanner.holdScannerInputActive} "
        );
        Assert.False(play.HeroCamera.firstPersonActive);
        Assert.False(scanner.scannerHUD.Active);
        Assert.False(scanner.scannerMainCamera.Enabled);
    }

    [Fact]
    public void A_visor_turned_off_by_the_hero_s_state_while_on_the_crate_comes_back_on_at_the_next_tap()
    {
        using var play = Yard();
        var scanner = play.Find<scannerSystem>();
        play.Teleport(HelpersSample.LabelledCrateAt + new Vec3(0, 0, 4), yaw: 180);
        play.Press(Key.Slash);
        play.AimAt(CrateMiddle);
        play.Seconds(0.3f);
        Assert.True(scanner.lookingObject);

        // As a device taken into use or a seat does.
        play.Find<Tavrin.Characters.playerStatesManager>().disableScannerMode();
        Assert.False(scanner.scannerModeIsActivated);
        play.Press(Key.Slash);
        play.Seconds(0.5f);
        Assert.True(scanner.scannerModeIsActivated);
    }

    [Fact]
    public void The_specimen_shows_its_weak_spots_and_a_centred_target_stays_selected_in_viewport_units()
    {
        using var play = Yard();
        var scanner = play.Find<scannerSystem>();
        play.Teleport(HelpersSample.SpecimenAt + new Vec3(0, 0, 5), yaw: 180);
        play.Press(Key.Slash);
        play.Seconds(0.5f);
        play.AimAt(HelpersSample.SpecimenAt + Vec3.Up * 1.1f);
        play.Seconds(0.2f);

        Assert.Equal("Specimen", scanner.currentGameObjectInScanner.Name);
        var shown = scanner.healtWeakSpotList.Where(m => m.used).Select(m => m.healthSpot.Value).ToList();
        Assert.Equal(["Death", "x2"], shown);
        Assert.Equal("Specimen", scanner.objectScannedHealthNameText.Value);

        // Measured against the centre in pixels, a centred target in viewport units stays on screen.
        (scanner.usingScreenSpaceCamera, scanner.useMaxDistanceToCameraCenter) = (true, true);
        scanner.maxDistanceToCameraCenter = 150;
        play.AimAt(scanner.scannedObject!.Transform.Position);
        play.Seconds(0.3f);
        Assert.True(scanner.objectToScanLocated);
        Assert.True(scanner.currentDistanceToTarget < 150, $"{scanner.currentDistanceToTarget} px from the centre");
    }

    [Fact]
    public void The_scan_database_gives_fresh_ids_after_a_removal_and_is_read_back_after_a_restart()
    {
        using var play = Yard();
        var records = Enumerable
            .Range(1, 3)
            .Select(i =>
                new SceneObject($"Record {i}").Add(
                    new scanElementInfo { dataObject = { name = $"Thing {i}", info = $"Note {i}" } }
                )
            )
            .ToList();
        play.Frames();
        records.ForEach(record => record.saveElement());
        Assert.Equal([1, 2, 3], records.Select(r => r.dataObject.id));

        // Saving twice changes nothing; removing the second and saving a fourth gives an id no one holds.
        records[0].saveElement();
        records[1].removeELement();
        var fourth = new SceneObject("Record 4").Add(new scanElementInfo { dataObject = { name = "Thing 4" } });
        fourth.saveElement();
        Assert.Equal(4, fourth.dataObject.id);
        Assert.Equal([1, 3, 4], records[0].getList().Select(r => r.id));

        // Removing one no longer in the file changes nothing.
        records[1].removeELement();
        Assert.Equal(3, records[0].getList().Count);

        string file = Path.Combine(play.DataFolder, scanElementInfo.DataBaseFileName);
        Assert.Contains("scanElementInfo+elementInfo", System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(file)));
        play.Restart();
        play.Seconds(0.2f);
        var stored = new SceneObject("Reader").Add(new scanElementInfo()).getList();
        Assert.Equal([("Thing 1", 1), ("Thing 3", 3), ("Thing 4", 4)], stored.Select(r => (r.name, r.id)));
        Assert.All(stored, r => Assert.False(r.read));
    }

    static void Enter(Play play, string text)
    {
        play.Type(text);
        play.Press(Key.Return);
        play.Frames();
    }

    /// <summary>A line entered as the keys enter it, which also leaves it for the spawn command to read.</summary>
    static bool Run(consoleMode console, string line)
    {
        console.previousTextWritten = line.ToLowerInvariant();
        return console.checkCurrentCommand(line);
    }

    static string LastLine(consoleMode console) => console.commandTextGameObjectList[^1].Require<Text>().Value;

    /// <summary>A quick typist's keys can fall within one frame, two letters or a letter and the blank: each types, in the order pressed.</summary>
    [Fact]
    public void Keys_typed_into_the_console_within_one_frame_all_type_in_the_order_pressed()
    {
        using var play = Yard();
        var console = play.Find<consoleMode>();
        play.Press(Key.F10);
        play.Frames(2);
        foreach (
            Key[] frame in (Key[][])
                [
                    [Key.G, Key.O],
                    [Key.D, Key.Space],
                    [Key.T, Key.R],
                    [Key.U, Key.E],
                ]
        )
        {
            play.Hold(frame);
            play.Release(frame);
            play.Frames();
        }
        play.Frames(2);
        Assert.Equal("> god true", console.currentConsoleCommandText.Value);
        play.Press(Key.Return);
        play.Frames();
        Assert.True(play.Hero.Get<health>()!.invincible);
    }

    [Fact]
    public void The_console_takes_keys_completes_recalls_repeats_deletion_and_holds_the_hero_still()
    {
        using var play = Yard();
        var console = play.Find<consoleMode>();
        var prompt = console.currentConsoleCommandText;
        play.Press(Key.F10);
        play.Frames(2);
        Assert.True(console.consoleOpened);
        Assert.True(console.consoleWindow.Active);

        // Tab adds nothing to an empty line, then cycles through the commands that begin with what was typed.
        play.Press(Key.Tab);
        play.Frames();
        Assert.Equal("> ", prompt.Value);
        play.Type("sp");
        var written = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            play.Press(Key.Tab);
            play.Frames();
            written.Add(prompt.Value);
        }
        Assert.Equal(["> spawn ", "> speed ", "> spectate ", "> spawn "], written);

        // Meanwhile the hero does not move.
        var standing = play.Hero.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(0.5f);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(standing, play.Hero.Transform.Position) < 0.05f);
        play.Press(Key.Return);
        play.Frames();

        var health = play.Hero.Get<health>()!;
        Enter(play, "god yes");
        Assert.Equal("Type god true or god false", LastLine(console));
        Enter(play, "god true");
        Assert.True(health.invincible);
        Enter(play, "god false");
        Assert.Equal("Done", LastLine(console));
        Assert.False(health.invincible);
        play.Press(Key.UpArrow);
        play.Frames();
        Assert.Equal("> god false", prompt.Value);
        play.Press(Key.UpArrow);
        play.Frames();
        Assert.Equal("> god true", prompt.Value);

        // Held, backspace takes one at once, then one more after half a second and every 0.3 s after that.
        for (int i = 0; i < 4; i++)
        {
            play.Press(Key.Backspace);
            play.Frames();
        }
        play.Type("abcdefgh");
        Assert.Equal("> god abcdefgh", prompt.Value);
        play.Hold(Key.Backspace);
        play.Seconds(0.45f);
        Assert.Equal("> god abcdefg", prompt.Value);
        play.Seconds(0.8f);
        Assert.Equal("> god abcd", prompt.Value);
        play.Release(Key.Backspace);
        play.Seconds(0.5f);
        Assert.Equal("> god abcd", prompt.Value);

        // Its key closes it again and gives the hero back.
        play.Press(Key.F10);
        play.Frames(2);
        Assert.False(console.consoleOpened);
        Assert.True(play.Hero.Get<Tavrin.Core.playerInputManager>()!.inputEnabled);
    }

    const string GiveHow = "Type give, the object, then how many: give arrow 5";

    [Theory]
    [InlineData("give regular arrow 5", true, "Gave 5 regular arrow", 5)]
    [InlineData("give 5 regular arrow", false, GiveHow, 0)]
    [InlineData("give regular arrow", false, GiveHow, 0)]
    [InlineData("give boulder 2", true, "There is no boulder to give", 0)]
    public void Give_puts_the_named_objects_in_the_bag_or_says_why_not(string line, bool ran, string said, int given)
    {
        using var play = Yard();
        var console = play.Find<consoleMode>();
        var bag = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getInventoryManager();
        int Held() => Math.Max(0, bag.getInventoryObjectAmountByName(InventoryCatalogue.Arrow));
        int before = Held();
        console.openOrCloseConsoleMode(true);
        Assert.Equal(ran, console.checkCurrentCommand(line));
        Assert.Equal(said, LastLine(console));
        Assert.Equal(before + given, Held());
    }

    [Fact]
    public void Killing_all_enemies_spares_the_hero_and_friends_and_spawning_uses_the_scenes_catalogue()
    {
        using var play = Play.Stage(_ =>
        {
            Troops.Guard(new(6, 0, 6), name: "Foe");
            Troops.Ally(new(-6, 0, 6), name: "Pal");
        });
        var console = play.Find<consoleMode>();
        console.openOrCloseConsoleMode(true);
        var healths = Scene.FindAll<health>();
        Assert.True(Run(console, "kill enemies"));
        play.Frames(2);
        Assert.True(play.Find<health>("Foe").dead);
        Assert.False(play.Find<health>("Pal").dead);
        Assert.False(play.Hero.Get<health>()!.dead);

        // The scene's catalogue has crates to spawn, and no boulders.
        int Crates() => Scene.FindAll<health>().Count(h => h.Object.Name.StartsWith("Breakable Crate"));
        int crates = Crates();
        Assert.True(Run(console, "spawn crate 3"));
        play.Frames();
        Assert.Equal(crates + 3, Crates());
        Assert.False(Run(console, "spawn crate"));
        Assert.Equal("Type spawn, the object, then how many: spawn crate 2", LastLine(console));
        Assert.True(Run(console, "spawn boulder 2"));
        Assert.Equal("That object doesn't exist", LastLine(console));
        Assert.True(Run(console, "kill everyone"));
        play.Frames(2);
        Assert.True(play.Hero.Get<health>()!.dead);
        Assert.True(healths.TrueForAll(h => h.dead));
    }

    /// <summary>
    /// The log is the game's own, shared by its scenes: what a game on another thread writes, as the other tests do,
    /// never reaches it, nor shifts its newest messages out.
    /// </summary>
    [Fact]
    public void The_on_screen_log_keeps_the_newest_messages_within_its_length()
    {
        using var play = Yard();
        var log = play.Find<consoleLogOnScreenSystem>();
        Log.Info("First of many");
        Assert.StartsWith("First of many\n", consoleLogOnScreenSystem.myLog);
        (string? heardThere, Exception? fault) = (null, null);
        var elsewhere = new Thread(() =>
        {
            try
            {
                using var other = Yard();
                Log.Info("From another game");
                heardThere = consoleLogOnScreenSystem.myLog;
            }
            catch (Exception exception)
            {
                fault = exception;
            }
        });
        elsewhere.Start();
        elsewhere.Join();
        Assert.Null(fault);
        Assert.StartsWith("From another game\n", heardThere);
        Assert.StartsWith("First of many\n", consoleLogOnScreenSystem.myLog);
        for (int i = 0; i < 40; i++)
            log.addMessage(new string((char)('a' + i % 26), 99));
        Assert.InRange(consoleLogOnScreenSystem.myLog.Length, 99, 3000);
        Assert.Contains(new string('n', 99), consoleLogOnScreenSystem.myLog);
        Assert.DoesNotContain("First of many", consoleLogOnScreenSystem.myLog);
    }

    [Fact]
    public void The_stand_sells_once_and_a_purchase_a_shot_and_a_switch_start_a_spawner_of_three_living_guards()
    {
        using var play = Yard();
        var purse = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getCurrencySystem();
        var counter = play.Find<taskCounterSystem>("Spawner Counter");
        var spawner = play.Find<spawnObject>("Guard Spawner");

        // All the money buys the one token; a second try is refused and costs nothing.
        play.Teleport(HelpersSample.StandAt + new Vec3(0, 0, -0.3f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Seconds(0.5f);
        Assert.Equal((0, 1), (purse.getCurrentMoneyAmount(), counter.currentTaskCounter));
        play.Press(Key.E);
        play.Seconds(0.5f);
        Assert.Equal((0, 1), (purse.getCurrentMoneyAmount(), counter.currentTaskCounter));

        play.Teleport(HelpersSample.TargetAt + new Vec3(0, 0, -4));
        var pot = HelpersSample.TargetAt + Vec3.Up * 0.3f;
        for (int shot = 0; counter.currentTaskCounter < 2; shot++)
        {
            Assert.True(shot < 12, "The pot still stands after a dozen shots.");
            play.FireAt(pot);
            play.Seconds(0.3f);
        }

        play.Teleport(HelpersSample.SwitchAt + new Vec3(0, 0, -1.3f));
        play.Seconds(0.3f);
        Assert.Empty(spawner.spawnedObjectList);
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(counter.taskComplete);

        // It keeps three alive however long it runs; a fourth comes once one falls.
        play.Seconds(HelpersSample.SpawnEvery * 4);
        var guards = Scene.FindAll<health>().Where(h => h.Object.Name == "Spawned Guard").ToList();
        Assert.Equal(HelpersSample.LivingGuards, guards.Count);
        guards[0].killByButton();
        play.Seconds(HelpersSample.SpawnEvery * 2);
        var now = Scene.FindAll<health>().Where(h => h.Object.Name == "Spawned Guard").ToList();
        Assert.Equal((4, 3), (now.Count, now.Count(h => !h.dead)));
    }

    /// <summary>Raises the gun at a point, which singles out a thing to grab from afar.</summary>
    static void Sight(Play play, Vec3 point)
    {
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(point);
        play.Frames(3);
    }

    [Fact]
    public void The_rail_block_grabbed_and_pushed_along_its_rail_engages_once_at_its_end()
    {
        using var play = Yard();
        var rail = play.Find<railMechanism>("Rail Block");
        var grabber = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getGrabObjects();
        var spin = play.Find<rotateObjects>("Fan Blades");
        int engaged = 0;
        rail.eventOnMechanismConnected.Listen(() => engaged++);

        // Aimed at, the block is singled out and taken; it stays held while the aim is kept.
        play.Teleport(HelpersSample.RailStart + new Vec3(0, 0, -2.2f));
        Sight(play, rail.objectOnRail.Position);
        play.Press(Key.F);
        play.Frames(2);
        Assert.True(rail.usingRail, "The rail block is not held.");
        Assert.Equal(rail.Object, grabber.objectHeld);

        // Looking on along the rail, over the block, slides it there; at its end it is let go and engages.
        play.AimAt(HelpersSample.RailEnd + new Vec3(0, 0.35f, 20));
        play.Until(() => rail.activated, seconds: 8);
        play.Release(Key.Mouse1);
        Assert.True(rail.currentDistanceToFinalPosition < 0.05f);
        Assert.Null(grabber.objectHeld);
        Assert.True(spin.rotationEnabled);
        play.Seconds(1);
        Assert.Equal(1, engaged);
        Assert.True(Vec3.Distance(rail.objectOnRail.Position, rail.finalPosition.Position) < 0.2f);
    }

    [Fact]
    public void A_gear_carried_to_its_socket_slides_in_at_five_units_a_second_and_opens_the_hatch()
    {
        using var play = Yard();
        var socket = play.Find<putGear>("Socket Mouth");
        var grabber = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getGrabObjects();
        var hatch = play.Find("Hatch").Transform;
        var gear = play.Find("Gear");
        float shut = hatch.Position.Y;

        play.Teleport(HelpersSample.GearAt + new Vec3(0, 0, -1.6f));
        Sight(play, gear.Transform.Position);
        play.Press(Key.F);
        play.Frames(2);
        Assert.Equal(gear, grabber.objectHeld);

        // Carried on towards the mouth of the socket, it is taken in.
        play.Hold(Key.W);
        play.Until(
            () =>
            {
                play.AimAt(socket.Transform.Position);
                return socket.gear != null;
            },
            seconds: 6
        );
        play.Release(Key.W, Key.Mouse1);
        Assert.Null(grabber.objectHeld);

        var steps = new List<float>();
        for (var at = gear.Transform.Position; socket.Enabled && steps.Count < 120; at = gear.Transform.Position)
        {
            play.Frames();
            steps.Add(Vec3.Distance(at, gear.Transform.Position) / (float)play.FrameLength);
        }
        Assert.False(socket.Enabled);
        Assert.InRange(steps.Where(step => step > 0.5f).Take(3).Average(), 4.8f, 5.2f);
        Assert.Equal(socket.finalPos.Transform.Position, gear.Transform.Position);
        play.Seconds(1.5f);
        Assert.True(hatch.Position.Y - shut > 2);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(9, true)]
    [InlineData(-9, true)]
    public void A_gear_engages_its_part_once_only_within_ten_degrees_of_upright(float tilt, bool engages)
    {
        mechanismPart part = null!;
        SceneObject gear = null!;
        var unlocks = new List<int>();
        using var play = Play.Scene(() =>
        {
            var seat = new SceneObject("Seat");
            part = seat.Add(
                new mechanismPart
                {
                    enableRotation = true,
                    mechanimType = 1,
                    rotor = seat.AddChild("Rotor"),
                }
            );
            seat.Add(new Tavrin.Devices.electronicDevice()).unlockFunctionCall.Add(unlocks, static u => u.Add(1));
            gear = new SceneObject("Gear");
            gear.Add(new rotatoryGear());
        });
        play.Frames();
        gear.Transform.Rotation = Quat.Euler(0, 0, tilt);
        part.gear = gear;
        part.setGearActivatedState(true);
        play.Frames(30);
        Assert.Equal((engages, engages ? 1 : 0), (part.rotatoryGearEngaged, unlocks.Count));
    }

    [Theory]
    [InlineData("help; shutdown now", "No such command. Type help for the list.")]
    [InlineData("clear && rm -rf /", "No such command. Type help for the list.")]
    [InlineData("spawn ../../outside 2", "That object doesn't exist")]
    [InlineData("give ../../outside 2", "There is no ../../outside to give")]
    public void A_typed_line_runs_only_the_consoles_own_commands_and_writes_no_file(string line, string said)
    {
        using var play = Yard();
        var console = play.Find<consoleMode>();
        var root = Directory.GetParent(play.DataFolder)!.FullName;
        string[] Files() =>
            [.. Directory.EnumerateFileSystemEntries(play.DataFolder, "*", SearchOption.AllDirectories)];
        var before = Files();
        console.openOrCloseConsoleMode(true);
        Run(console, line);
        play.Frames(2);
        Assert.Equal(said, LastLine(console));
        Assert.Equal(before, Files());
        Assert.False(File.Exists(Path.Combine(root, "outside")));
    }
}
