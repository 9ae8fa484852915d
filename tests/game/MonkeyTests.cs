namespace Tavrin.Tests.GameLayer;

/// <summary>
/// Random play in every level with every hero, and in every sample, on a small screen whose interface is weighed in
/// every frame: the program's own random play weighs it on a large one. The signs in the heroes' views are weighed in
/// every frame too, and in the levels the hero's framing, and the levels are played for half a minute under twenty-one
/// seeds, the samples for ten seconds under three.
/// Other runs: set MONKEY_FRAMES and MONKEY_SEEDS (a comma-separated list).
/// </summary>
public class MonkeyTests
{
    static readonly int Frames = int.TryParse(Environment.GetEnvironmentVariable("MONKEY_FRAMES"), out int frames)
        ? frames
        : 600;

    static readonly int[] Seeds = Environment.GetEnvironmentVariable("MONKEY_SEEDS") is { Length: > 0 } seeds
        ? [.. seeds.Split(',').Select(int.Parse)]
        : [1];

    /// <summary>
    /// The seeds and lengths that every level is played at with every hero: unless told otherwise, twenty-one seeds
    /// for half a minute each, so that the framing is checked over long play too.
    /// </summary>
    static readonly (int Seed, int Frames)[] LevelPlays =
        Environment.GetEnvironmentVariable("MONKEY_SEEDS") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("MONKEY_FRAMES") is { Length: > 0 }
            ? [.. Seeds.Select(seed => (seed, Frames))]
            :
            [
                (1, 1800),
                (2, 1800),
                (3, 1800),
                (4, 1800),
                (5, 1800),
                (7, 1800),
                (8, 1800),
                (10, 1800),
                (11, 1800),
                (12, 1800),
                (13, 1800),
                (14, 1800),
                (17, 1800),
                (18, 1800),
                (19, 1800),
                (20, 1800),
                (22, 1800),
                (24, 1800),
                (25, 1800),
                (26, 1800),
                (28, 1800),
            ];

    public static IEnumerable<object[]> Levels =>
        from level in Enumerable.Range(1, Level.All.Count)
        from hero in Enumerable.Range(1, LevelScene.HeroCount)
        from play in LevelPlays
        select new object[] { level, hero, play.Seed, play.Frames };

    /// <summary>
    /// The seeds that every sample is played at: unless told otherwise, the three that the program's own random play of
    /// every scene is run under, which met faults in the samples' screens that one seed missed.
    /// </summary>
    static readonly int[] SampleSeeds = Environment.GetEnvironmentVariable("MONKEY_SEEDS") is { Length: > 0 }
        ? Seeds
        : [1, 2, 3];

    public static IEnumerable<object[]> Samples =>
        from scene in GameSetup.Scenes.Select(scene => scene.Name).Distinct()
        where scene.StartsWith("sample-")
        from seed in SampleSeeds
        select new object[] { scene, seed };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_play_in_a_level_keeps_everyone_inside_and_the_hero_able_to_walk_after_resuming(
        int level,
        int hero,
        int seed,
        int frames
    )
    {
        using var play = Play.Level(level, hero);
        OnASmallScreen(play);
        play.SignsWeighed = true;
        play.Monkey(seed, frames, framed: true);

        bool paused = Scene.Current.Name == LevelScene.SceneName && play.Shows("Paused");
        if (paused)
            play.Click("Resume");
        else
            play.Restart();
        play.Seconds(1);
        // Slow motion that was on as the game paused goes on with play, as the player left it, until its key ends it.
        if (paused && Scene.Find<Tavrin.Abilities.timeBullet>() is { timeBulletActivated: true })
            play.Press(Key.F4);
        Assert.Equal(1, Time.Scale);
        HeroWalks(play, paused ? "after resuming" : "after a restart");
    }

    [Theory]
    [Long]
    [MemberData(nameof(Samples))]
    public void Random_play_in_a_sample_keeps_everyone_inside_and_the_hero_able_to_walk_after_a_restart(
        string scene,
        int seed
    )
    {
        using var play = Play.Named(scene);
        OnASmallScreen(play);
        play.SignsWeighed = true;
        play.Monkey(seed, Frames);
        play.Restart();
        play.Seconds(1);
        if (Scene.FindAll<Tavrin.Characters.playerController>().Exists(motor => !motor.usedByAI))
            HeroWalks(play, "after a restart");
    }

    /// <summary>
    /// Seeds that once found a fault, played as far as it: the gravity power drove the hero through the canyon's
    /// corner, between the wall and the lid over it; at the docks the wheel's editor opened over the inventory and
    /// left the camera held once both had shut, so that a first-person view stayed three metres behind the head and
    /// swung under the quay and through the gun when gravity turned over; the camera, sinking onto the station's
    /// fallen hero, met the hook's tip that stayed drawn in him while the hook was free; the canyon's armed car swung
    /// its camera into the car parked beside it; in the laboratory, leaving photo mode under the lid with gravity turned
    /// round set the hero upright and up into the lid, and out over the walls; on the rooftops, falling head first
    /// beside a wall with gravity turned round, the hero took its foot for a ledge and hung himself into the ground;
    /// in the citadel the check took the map's tiles, which only the map's camera draws, for drawn in the hero's view,
    /// and the wolf mount, killed, fell through the ground when its frame's destruction turned off its bones' colliders;
    /// in the canyon the check took a pine's needles, which the flyer's camera passed through, for the rider's own;
    /// on the rooftops the photo camera, flown fast down through the Brawler shown in first person, drew his skin as
    /// faded for where it had been a frame before, and saw it from within.
    /// </summary>
    [Theory]
    [Long]
    [InlineData(7, 3, 2, 1700)]
    [InlineData(2, 1, 1, 2700)]
    [InlineData(2, 2, 1, 2700)]
    [InlineData(2, 3, 1, 2700)]
    [InlineData(9, 1, 2, 1660)]
    [InlineData(7, 1, 1, 1400)]
    [InlineData(7, 2, 1, 1400)]
    [InlineData(7, 3, 1, 1400)]
    [InlineData(8, 1, 5, 9250)]
    [InlineData(6, 1, 4, 7990)]
    [InlineData(10, 1, 1, 7730)]
    [InlineData(10, 1, 4, 5980)]
    [InlineData(7, 1, 4, 4800)]
    [InlineData(6, 2, 42, 2840)]
    public void A_seed_that_once_broke_a_level_plays_it_soundly(int level, int hero, int seed, int frames)
    {
        using var play = Play.Level(level, hero);
        play.Monkey(seed, frames);
    }

    /// <summary>
    /// Seeds that once found the hero's camera framing him badly, played as far as it with the framing checked in every
    /// frame: in the canyon, walking on with the launcher in hand as the view swung left and down, its tube came across
    /// the middle of the view; in the pine camp, in slow time among the trees, an arm did, and the camera could not
    /// step out to its side for what stood there; in the temple court the zoom, with the camera on the ground close
    /// behind him, left him off the side of the picture; on the pine camp's raised ground, once the gravity power had
    /// lifted him out of the object that holds him and his camera, the check lost sight of his fading and took the
    /// camera coming out of his head for one with the middle of the view on him drawn whole; and in the citadel the
    /// camera, gliding back from the motorbike's view with the ability wheel just shut, swept the middle across his
    /// head; high over the training yard, gliding on and turned off across the view, the check took the open wing
    /// over his head, which the view looked up at, for him in the way of an aim that the open glider holds back; in the
    /// canyon a car's camera, swinging round the armed car parked beside it, passed into its missile pods, which were
    /// not solid; and in the laboratory, thrown out of the ball from its inside view and the far view called up as the
    /// camera glided home from where his eye had been, in front of its place, the middle of the view came across his
    /// head; and on the docks and in the citadel the rounds dropped from the open bag, scattered by the dozen round the
    /// hero's head, held his camera among them, and shoved him head first into the ground as he turned gravity over; and
    /// in the hill fort, aiming as he stepped up into a pine's lowest needles, the camera stood among them with him, and
    /// in the training yard, up on a tree's trunk, among the leaves of its crown; and in the hill fort, in the first
    /// second, the camera stood inside the arm of the ally Tolan as it swung out past his capsule; and in the citadel,
    /// looking up with a parked car just behind his shoulder, a flick of the hand back against the swing that it had
    /// carried stopped it, and he stayed faded away wholly; and on the rooftops, with gravity turned over just above the
    /// roof, the pivot at his head's height lay under the roof, and the camera in his head, faded away wholly; and there
    /// too, gravity turned over and the camera gliding home from photo mode against the side of a block, its rise over
    /// him leaned into the block and passed into it; and in the pine camp, floated head down over a wolf by the gravity
    /// power in his own view, his eyes stood in its back; and in the canyon, knocked down off the parked armed car as it
    /// rocked, he lay under its hull as it came down and got up inside it, his camera over his head in the hull; and in
    /// the temple court, leaping beside the screen inside the gate, the camera held back by it stood inside its cap; and
    /// at the station, falling up fast with gravity turned over as the aim came on, the check looked for his chest and
    /// head where the steps had carried them, most of a metre past where the picture shows them; and in the pine camp the
    /// bow held low across him lay on the middle of the view, the camera leaving it there as it leaves a blade that he
    /// swings, and looking along the bow only at its ends and its grip, between which the middle passed; and on the canyon
    /// track the camera came to stand inside a tyre of the car, which stands out below the car's colliders and which the
    /// camera's casts did not meet.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 4, 1070)]
    [InlineData(4, 1, 2, 1560)]
    [InlineData(3, 1, 8, 720)]
    [InlineData(4, 1, 8, 750)]
    [InlineData(10, 1, 8, 445)]
    [InlineData(1, 1, 13, 1080)]
    [InlineData(7, 1, 27, 215)]
    [InlineData(8, 1, 17, 1660)]
    [InlineData(8, 2, 17, 1660)]
    [InlineData(8, 3, 17, 1660)]
    [InlineData(2, 1, 23, 630)]
    [InlineData(10, 1, 23, 640)]
    [InlineData(10, 2, 23, 640)]
    [InlineData(10, 3, 23, 640)]
    [InlineData(5, 1, 27, 220)]
    [InlineData(1, 1, 30, 930)]
    [InlineData(5, 1, 33, 70)]
    [InlineData(10, 3, 38, 1260)]
    [InlineData(6, 1, 49, 150)]
    [InlineData(6, 1, 48, 3560)]
    [InlineData(4, 1, 10, 3590)]
    [InlineData(7, 1, 64, 1780)]
    [InlineData(3, 1, 52, 3000)]
    [InlineData(9, 1, 16, 3210)]
    [InlineData(4, 1, 60, 2870)]
    [InlineData(7, 1, 51, 1570)]
    public void A_seed_that_once_framed_the_hero_badly_frames_him_soundly(int level, int hero, int seed, int frames)
    {
        using var play = Play.Level(level, hero);
        OnASmallScreen(play);
        play.Monkey(seed, frames, framed: true);
    }

    /// <summary>
    /// Seeds that once found the screen laid out badly, played as far as it on the small screen: at the station, with
    /// the jetpack on, the arrow to a foe out of sight lay on the fuel gauge, which the arrows did not keep off; in the
    /// temple court Enter, pressed at the monk's card, turned the hero into a ball and out again, which showed the hints
    /// again under the notice of the mission then taken; at the station the visor's reading lay on the keys that choose
    /// a power; in the pine camp the oldest of the arrows received was drawn for a frame after its going, under the row
    /// that slid down into its place; in the laboratory a pickup's icon lay under the charge of a throw, and in the
    /// canyon a foe's marker under the armed car's display, which the marks were not kept off; in the citadel and at the
    /// station the flash of a power chosen came among the hints under the compass; in the citadel, the view turned
    /// steeply up by the scout, the camera sunk low behind the hero, her sign lay along the screen's foot under the
    /// quick slots, where a player looking up at what stands over him does not read it; in the temple court the map's
    /// legend, opened in first person, came over the dot in the middle of the view; in the laboratory a pickup's icon
    /// lay on the message of the weapon in hand, which the marks were not kept off; in the training yard the laser's
    /// dot, which lies where the aim lies, was taken for a mark over the crosshair; in the citadel a firearm chosen by
    /// its number as a power was aimed came to hand only once photo mode had begun, and its change of mode brought the
    /// quick slots back over photo mode's keys; in the training yard the mark round a locked foe stayed at the aim with
    /// the map opened over the view, under its legend, where the dot at the aim gives way; in the citadel the notice of
    /// a mission accepted stood on over the ability wheel's editor opened after it, where the HUD gives way; in the
    /// laboratory, fallen up with gravity turned over and looking down on the far yard, the Warden's bar, stepped off a
    /// guard's onto the turret's and drawn in from there, came back over the guard's beside it; in the training yard
    /// the arc of a hit taken with the attachment editor open lay on the rail's panel, which the arcs did not give way to.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 8, 360)]
    [InlineData(3, 1, 10, 1070)]
    [InlineData(9, 1, 21, 740)]
    [InlineData(4, 1, 22, 1610)]
    [InlineData(8, 1, 21, 810)]
    [InlineData(7, 1, 20, 1390)]
    [InlineData(10, 1, 20, 1405)]
    [InlineData(9, 1, 21, 1465)]
    [InlineData(10, 1, 3, 3600)]
    [InlineData(3, 1, 15, 710)]
    [InlineData(7, 2, 72, 1800)]
    [InlineData(8, 1, 74, 3600)]
    [InlineData(1, 2, 71, 3600)]
    [InlineData(10, 1, 84, 1400)]
    [InlineData(1, 2, 86, 120)]
    [InlineData(10, 1, 82, 1200)]
    [InlineData(8, 1, 2, 1800)]
    [InlineData(8, 2, 2, 1800)]
    [InlineData(8, 3, 2, 1800)]
    [InlineData(1, 1, 35, 1800)]
    public void A_seed_that_once_laid_the_screen_out_badly_lays_it_out_soundly(
        int level,
        int hero,
        int seed,
        int frames
    )
    {
        using var play = Play.Level(level, hero);
        OnASmallScreen(play);
        play.SignsWeighed = true;
        play.Monkey(seed, frames);
    }

    /// <summary>
    /// Seeds that once found the screen laid out badly on the large screen, played on it as far as it: in the canyon the
    /// prompt to ride the hovercraft, kept off the visor's reading under the scan's bar, lay on the scan's status, which
    /// had given way to the rows of things received the frame before and came back as they went.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 21, 1120)]
    public void A_seed_that_once_laid_the_large_screen_out_badly_lays_it_out_soundly(
        int level,
        int hero,
        int seed,
        int frames
    )
    {
        using var play = Play.Level(level, hero);
        play.Layout = HudLayout.Standard();
        play.SignsWeighed = true;
        play.Monkey(seed, frames);
    }

    /// <summary>
    /// Seeds that once found a sample's screen laid out badly, played on the small screen with the signs in view weighed:
    /// each walked the view past a sign that the screen's right edge or its top cut, its lines running off the screen,
    /// and held it there under the mini map or the compass, where the check once weighed what of it lay on the screen
    /// as read (inventory, devices, powers and puzzles courses); walked up to a course's title board with the view turned
    /// twenty degrees down, the board's letters, standing higher than the camera, climbed under the compass (range and
    /// abilities); in the melee course the steel plate's sign stood before the cutting stance's, too near to be seen
    /// beyond it; in the range the wall's sign, past the left edge of the view from the start, came under the
    /// ability pad as the view turned left; and in the input course, the on-screen controls come up, the rover's sign
    /// far ahead lay under the card of readings, which they move to the top left; in the inventory course the message
    /// of a thing used stood under the edge of the map opened over it; in the menus course a zone's hint, its point
    /// past the left of the view, stood off the screen over the ability pad, and drawn in off it came onto the aim,
    /// which was not taken for aimed at a mark; in the builders' and the powers' courses
    /// the map's legend lay over the grab's hand and the power's reticle at the aim; in the devices course the prompt over
    /// a device, low at the left of the view, lay under the message that a device had just shown, which the marks did not
    /// keep off.
    /// </summary>
    [Theory]
    [Long]
    [InlineData("sample-range", 3, 900)]
    [InlineData("sample-abilities", 3, 900)]
    [InlineData("sample-melee", 3, 900)]
    [InlineData("sample-range", 1, 1100)]
    [InlineData("sample-inventory", 3, 900)]
    [InlineData("sample-devices", 3, 900)]
    [InlineData("sample-powers", 3, 900)]
    [InlineData("sample-powers", 7, 1100)]
    [InlineData("sample-puzzles", 9, 240)]
    [InlineData("sample-input", 4, 1800)]
    [InlineData("sample-inventory", 86, 80)]
    [InlineData("sample-menus", 89, 220)]
    [InlineData("sample-builders", 86, 80)]
    [InlineData("sample-powers", 86, 80)]
    [InlineData("sample-devices", 6, 1800)]
    public void A_seed_that_once_laid_a_sample_s_screen_out_badly_lays_it_out_soundly(
        string scene,
        int seed,
        int frames
    )
    {
        using var play = Play.Named(scene);
        OnASmallScreen(play);
        play.SignsWeighed = true;
        play.Monkey(seed, frames);
    }

    /// <summary>
    /// Seeds that once found the hero's camera inside something of his in a sample, played as far as it on the small
    /// screen: in the hands course, the crates that the lifting power floats about him trailed him as he leapt, and the
    /// camera, held in close behind him, stood inside one.
    /// </summary>
    [Theory]
    [InlineData("sample-hands", 8, 660)]
    public void A_seed_that_once_put_the_camera_inside_something_of_the_hero_s_in_a_sample_keeps_it_outside(
        string scene,
        int seed,
        int frames
    )
    {
        using var play = Play.Named(scene);
        OnASmallScreen(play);
        play.Monkey(seed, frames);
    }

    /// <summary>
    /// Seeds of the program's own random play that once found a sample's screen laid out badly, played as it plays them,
    /// on its screen: in the two players' course, the first rolled into his ball with his map open over his half, the
    /// check took the ball for what holds his interface, and so weighed his map's panel against the signs in the other
    /// player's view, whose ball's view it read them in; and in the two players' course the mark over one who hurt the
    /// first player, kept whole on the screen rather than in his half, stood over the half's inner edge; in the trade
    /// course the sum of money, shown for a moment as it changed, came up over the open map; in the body course the
    /// devices' sign, a step before the pad that sets everybody rolling, stood over the pad's name seen from the start.
    /// </summary>
    [Theory]
    [InlineData("sample-split-screen", 4, 1600)]
    [InlineData("sample-split-screen", 8, 600)]
    [InlineData("sample-two-players", 4, 1010)]
    [InlineData("sample-trade", 8, 660)]
    [InlineData("sample-body", 4, 300)]
    public void A_seed_of_the_program_s_own_that_once_laid_a_sample_s_screen_out_badly_lays_it_out_soundly(
        string scene,
        int seed,
        int frames
    )
    {
        using var play = Play.Seeded(scene, seed);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        // Only the screen, as the program's own check weighs it.
        var monkey = new Monkey(play.Devices, seed);
        for (int frame = 0; frame < frames; frame++)
        {
            monkey.Play();
            play.Frames();
        }
    }

    /// <summary>
    /// Seeds of the program's own random play that once found a level's screen laid out badly, played as it plays them,
    /// on its screen: on the rooftops, the hero floated up beside a block by the gravity power, the view held the
    /// lookout's sign on the block's roof at its top as he rose, behind the compass and then behind the strip of keys
    /// under it, neither of which was seen through for a sign held behind it; in the pine camp, the visor on, the view
    /// held the lookout's sign behind the visor's reading, and once the swing round the hero had changed behind the scan's
    /// status under the aim, neither of which was seen through either; at the docks, the sum of money just taken, shown
    /// for a moment under the coins, lay on the marker of a foe up the view's right, which kept off the other panels.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 90, 360)]
    [InlineData(4, 1, 40, 3080)]
    [InlineData(2, 2, 8, 2040)]
    public void A_seed_of_the_program_s_own_that_once_laid_a_level_s_screen_out_badly_lays_it_out_soundly(
        int level,
        int hero,
        int seed,
        int frames
    )
    {
        using var play = Play.Seeded(level, hero, seed);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        // Only the screen, as the program's own check weighs it.
        var monkey = new Monkey(play.Devices, seed);
        for (int frame = 0; frame < frames; frame++)
        {
            monkey.Play();
            play.Frames();
        }
    }

    /// <summary>
    /// Seeds that once found a fault, played as far as it: the camera looked out of the gravity arrow (hands), and out
    /// of the glider's lines in first person (companions); the ball, called up while a menu was open, took the hero in
    /// as it was sent away, and hid him (range); the shield's pane, tilted by a look upwards, met the eye of a crouching
    /// hero in first person (puzzles).
    /// </summary>
    [Theory]
    [Long]
    [InlineData("sample-hands", 2, 900)]
    [InlineData("sample-companions", 3, 3260)]
    [InlineData("sample-range", 1, 360)]
    [InlineData("sample-puzzles", 1, 7840)]
    public void A_seed_that_once_broke_a_sample_plays_it_soundly(string scene, int seed, int frames)
    {
        using var play = Play.Named(scene);
        play.Monkey(seed, frames);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(9, 3)]
    [InlineData(10, 2)]
    public void One_seed_plays_a_level_the_same_way_twice(int level, int hero)
    {
        Assert.Equal(Run(), Run());

        string Run()
        {
            using var play = Play.Level(level, hero, options => options with { Seed = 5 });
            play.Monkey(seed: 5, Frames);
            return play.App.StateHash();
        }
    }

    [Theory]
    [InlineData("sample-vehicles")]
    [InlineData("sample-driving")]
    public void One_seed_plays_a_sample_with_vehicles_the_same_way_twice(string scene)
    {
        Assert.Equal(Run(), Run());

        string Run()
        {
            using var play = Play.Named(scene, options => options with { Seed = 5 });
            play.Monkey(seed: 5, Frames);
            return play.App.StateHash();
        }
    }

    [Fact]
    public void Each_hero_leaves_a_state_of_his_own_and_one_seed_the_same_in_processes_of_their_own()
    {
        int[] heroes = [1, 1, 2, 3];
        var hashes = InProcessesOfTheirOwn(nameof(PrintHashOfALevel), heroes.Length, run => heroes[run].ToText());

        Assert.All(hashes, hash => Assert.Matches("^[0-9a-f]{16}$", hash));
        Assert.Equal(hashes[0], hashes[1]);
        Assert.Equal(3, hashes.Distinct().Count());
    }

    /// <summary>
    /// A hundred fighters who die and get up again, watched from above. The tree that pairs colliders lays its pairs
    /// out by hashes that each process seeds afresh, so only processes of their own show whether anything still follows
    /// the order in which it lists them: a fighter's ragdoll fell a little otherwise in about half of them.
    /// </summary>
    [Fact]
    [Long]
    public void A_crowd_plays_the_same_way_in_processes_of_their_own()
    {
        var hashes = InProcessesOfTheirOwn(nameof(PrintHashOfACrowd), 4);
        Assert.Matches("^[0-9a-f]{16}$", hashes[0]);
        Assert.Single(hashes.Distinct());
    }

    internal static void PrintHashOfACrowd()
    {
        using var play = Play.Named("sample-crowd-100", options => options with { Seed = 5 });
        play.Monkey(seed: 5, 1300);
        Console.Write(play.App.StateHash());
    }

    /// <summary>Runs this assembly as a program as many times at once, and gives what each printed.</summary>
    static List<string> InProcessesOfTheirOwn(string entry, int count, Func<int, string>? argument = null)
    {
        var runs = Enumerable
            .Range(0, count)
            .Select(run =>
                System.Diagnostics.Process.Start(
                    new System.Diagnostics.ProcessStartInfo(
                        "dotnet",
                        argument is null
                            ? [typeof(MonkeyTests).Assembly.Location, entry]
                            : [typeof(MonkeyTests).Assembly.Location, entry, argument(run)]
                    )
                    {
                        RedirectStandardOutput = true,
                    }
                )!
            )
            .ToList();
        return runs.ConvertAll(run =>
        {
            string printed = run.StandardOutput.ReadToEnd().Trim();
            run.WaitForExit();
            run.Dispose();
            return printed;
        });
    }

    internal static void PrintHashOfALevel(int hero)
    {
        using var play = Play.Level(2, hero, options => options with { Seed = 5 });
        play.Monkey(seed: 5, 240);
        Console.Write(play.App.StateHash());
    }

    /// <summary>
    /// Seeds that once laid a touch screen out wrongly, played as far as it with the screen weighed in every frame: in the
    /// hill fort the bar over the ally Tolan, and on the rooftops and in the training yard a foe's marker, lay over the
    /// level's pause button, which stands among the on-screen buttons in the place of the hero's and was the one button
    /// that the bars and marks did not keep off; and in the citadel the chip that tells how to choose a power, moved off
    /// the buttons beside the plate, lay on the count of grenades there.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 5, 300, 540)]
    [InlineData(6, 2, 8, 1020, 540)]
    [InlineData(1, 1, 5, 1320, 720)]
    [InlineData(10, 1, 6, 650, 540)]
    public void A_seed_that_once_laid_a_touch_screen_out_wrongly_plays_it_clear(
        int level,
        int hero,
        int seed,
        int frames,
        int height
    )
    {
        using var play = Play.Level(level, hero, options => options with { Platform = Platform.Touch });
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.SignsWeighed = true;
        play.Monkey(seed, frames);
    }

    static void OnASmallScreen(Play play)
    {
        Screen.Resize(960, 540);
        play.Layout = HudLayout.Standard();
    }

    static void HeroWalks(Play play, string when)
    {
        var start = play.Hero.Transform.Position;
        play.Press(Key.W, 0.5f);
        var moved = play.Hero.Transform.Position - start;
        Assert.True(new Vec2(moved.X, moved.Z).Length > 0.3f, $"The hero moved only {moved} {when}.");
    }
}
