using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Tests.Samples;

/// <summary>The scanner visor and the developer console in the helpers yard, worked by keys.</summary>
public class HelpersToolsTests
{
    static readonly Vec3 CrateMiddle = HelpersSample.LabelledCrateAt + Vec3.Up * 0.45f;

    static Play Yard()
    {
        var play = Play.Scene<HelpersSample>();
        play.Seconds(0.5f);
        return play;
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

    static void Type(Play play, string text)
    {
        foreach (char c in text)
        {
            play.Press(
                c == ' ' ? Key.Space
                : char.IsDigit(c) ? Key.Alpha0 + (c - '0')
                : Key.A + (c - 'a')
            );
            play.Frames();
        }
    }

    static void Enter(Play play, string text)
    {
        Type(play, text);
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

    [Fact]
    public void The_console_takes_keys_completes_recalls_repeats_deletion_and_holds_the_hero_still()
    {
        using var play = Yard();
        var console = play.Find<consoleMode>();
        var prompt = console.currentConsoleCommandText;
        play.Press(Key.Pause);
        play.Frames(2);
        Assert.True(console.consoleOpened);
        Assert.True(console.consoleWindow.Active);

        // Tab adds nothing to an empty line, then cycles through the commands that begin with what was typed.
        play.Press(Key.Tab);
        play.Frames();
        Assert.Equal("> ", prompt.Value);
        Type(play, "sp");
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
        Type(play, "abcdefgh");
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
        play.Press(Key.Pause);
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

    [Fact]
    public void The_on_screen_log_keeps_the_newest_messages_within_its_length()
    {
        using var play = Yard();
        var log = play.Find<consoleLogOnScreenSystem>();
        // The log is shared by every scene that runs, so other messages may come between these.
        Log.Info("First of many");
        Assert.Contains("First of many", consoleLogOnScreenSystem.myLog);
        for (int i = 0; i < 40; i++)
            log.addMessage(new string((char)('a' + i % 26), 99));
        Assert.InRange(consoleLogOnScreenSystem.myLog.Length, 99, 3000);
        Assert.Contains(new string('n', 99), consoleLogOnScreenSystem.myLog);
        Assert.DoesNotContain("First of many", consoleLogOnScreenSystem.myLog);
    }
}
