using Tavrin.Core;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// What a newcomer reads on the screen lies whole on it, clear of everything else, of the hero and of the signs and
/// floating labels near enough to read, in every level's opening seconds, on a small screen and a large one.
/// </summary>
public class ScreenLayoutTests
{
    public static IEnumerable<object[]> Openings =>
        from level in Enumerable.Range(1, Level.All.Count)
        from height in new[] { 720, 540 }
        select new object[] { level, height };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_levels_opening_seconds_show_the_hints_signs_and_hud_clear_of_one_another_and_of_the_hero(
        int level,
        int height
    )
    {
        using var play = Play.Level(level);
        WeighTheOpeningSeconds(
            play,
            height,
            () => HudLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform, labels: true)
        );
    }

    /// <summary>
    /// Weighs the screen every fifth frame of an opening's first five seconds from the second on, once a camera that
    /// cuts to a view at the start has settled there and a course has faded in from black.
    /// </summary>
    static void WeighTheOpeningSeconds(Play play, int height, Func<IReadOnlyList<ScreenPart>> world)
    {
        Screen.Resize(height * 16 / 9, height);
        // Where the crosshair meets the hero is the camera's framing, which is not the interface's to mend.
        var layout = HudLayout
            .Standard()
            .Allow((a, b) => HudLayout.IsCrosshair(a) && b.Name == HudLayout.HeroName, "the camera's framing");
        for (int frame = 1; frame <= 300; frame++)
        {
            play.Frames();
            if (frame >= 60 && frame % 5 == 0)
                layout.Check($"frame {frame}", world());
        }
    }

    /// <summary>The samples whose opening views are weighed as the levels' are: the courses with a hero in them.</summary>
    public static TheoryData<string, int> SampleOpenings
    {
        get
        {
            var rows = new TheoryData<string, int>();
            foreach (
                string scene in (string[])
                    [
                        "sample-abilities",
                        "sample-arsenal",
                        "sample-bodies",
                        "sample-body",
                        "sample-builders",
                        "sample-cameras",
                        "sample-climbing",
                        "sample-companions",
                        "sample-damage",
                        "sample-devices",
                        "sample-driving",
                        "sample-enemies",
                        "sample-events",
                        "sample-gravity",
                        "sample-hands",
                        "sample-helpers",
                        "sample-input",
                        "sample-inventory",
                        "sample-map",
                        "sample-melee",
                        "sample-menus",
                        "sample-movement",
                        "sample-powers",
                        "sample-progression",
                        "sample-puzzles",
                        "sample-range",
                        "sample-saves",
                        "sample-split-screen",
                        "sample-trade",
                        "sample-two-players",
                        "sample-vehicles",
                    ]
            )
            foreach (int height in (int[])[720, 540])
                rows.Add(scene, height);
            return rows;
        }
    }

    /// <summary>
    /// A sample's opening seconds show its signs and the names floating over its pads near enough to read whole on the
    /// screen, clear of the HUD and of one another, as a level's do, and its hero clear of the HUD, each player's in his
    /// own part of a divided screen, so that a newcomer who opens a course reads what it is about and what lies to each
    /// side.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleOpenings))]
    public void A_samples_opening_seconds_show_its_signs_clear_of_the_hud(string scene, int height)
    {
        using var play = Play.Named(scene);
        WeighTheOpeningSeconds(play, height, PlayersWorld);
    }

    /// <summary>
    /// The samples for two, opened with a gamepad as they ask, show their signs clear of the HUD as with the keys: the
    /// map's key, named by the gamepad's two bumpers, is told on a longer chip under the map.
    /// </summary>
    [Theory]
    [InlineData("sample-two-players", 720)]
    [InlineData("sample-two-players", 540)]
    [InlineData("sample-split-screen", 720)]
    [InlineData("sample-split-screen", 540)]
    public void A_sample_for_two_opened_with_a_gamepad_shows_its_signs_clear_of_the_hud(string scene, int height)
    {
        using var play = Play.Named(scene);
        play.Devices.ConnectGamepad(1);
        WeighTheOpeningSeconds(play, height, PlayersWorld);
    }

    /// <summary>Each player's hero and signs in his own part of a divided screen.</summary>
    static List<ScreenPart> PlayersWorld() =>
        [
            .. Engine
                .Scene.FindAll<Tavrin.Characters.playerController>()
                .Where(motor => !motor.usedByAI)
                .SelectMany(motor =>
                    HudLayout.WorldParts(motor.getPlayerCameraManager().mainCamera, motor.Transform, labels: true)
                ),
        ];

    /// <summary>
    /// Signs are weighed against one another as they are seen from the opening view: one beside another at about its
    /// distance may not cover it, nor may one whose further sign stands less than half again as far; one that far
    /// stands beyond it, and one behind a wall is not seen at all.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 5.5f, false, true)]
    [InlineData(-0.6f, 8.5f, false, true)]
    [InlineData(-0.6f, 10, false, false)]
    [InlineData(-0.6f, 8.5f, true, false)]
    public void A_sign_stands_clear_of_another_unless_far_beyond_it_or_out_of_sight(
        float x,
        float z,
        bool walled,
        bool covered
    )
    {
        using var play = Play.Stage(_ =>
        {
            Scenery.Sign(new(-1, 0, 5), "Near\nRead first");
            Scenery.Sign(new(x, 0, z), "Further\nRead next");
            if (walled)
                Scenery.Block(new(-0.5f, 0, 7.5f), new(4, 3, 0.3f));
        });
        play.Seconds(1);
        var world = HudLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform);
        Assert.Equal(!walled, world.Exists(part => part.Name == "World/Sign Further"));
        var faults = HudLayout.Standard().Faults(world);
        Assert.Equal(
            covered,
            faults.Exists(fault =>
                fault.Contains("Near at", StringComparison.Ordinal)
                && fault.Contains("stands before World/Sign Further", StringComparison.Ordinal)
            )
        );
    }

    /// <summary>
    /// A sign seen from aside is read until the view meets its board nearly edge-on, its letters squeezed to slivers:
    /// then whatever lies over it hides nothing that could be read.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(55, true)]
    [InlineData(-55, true)]
    [InlineData(80, false)]
    [InlineData(-80, false)]
    public void A_sign_is_read_unless_seen_nearly_edge_on(float yaw, bool read)
    {
        using var play = Play.Stage(_ => Scenery.Sign(new(0, 0, 5), "Aslant\nRead from the front", yaw));
        play.Seconds(1);
        var world = HudLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform);
        Assert.Equal(read, world.Exists(part => part.Name == "World/Sign Aslant"));
    }

    /// <summary>
    /// A sign whose one end a nearer wall hides is read only where it is seen: the hidden end, which no one reads
    /// there, is not weighed against the interface; hidden up to its heading, it is not read at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(0.35f, 3, true, false)]
    [InlineData(-3, -0.35f, false, true)]
    [InlineData(-3, 3, false, false)]
    public void A_sign_half_behind_a_wall_is_read_only_where_it_is_seen(
        float wallFrom,
        float wallTo,
        bool leftSeen,
        bool rightSeen
    )
    {
        using var play = Play.Stage(_ =>
        {
            Scenery.Sign(new(0, 0, 6), "Half hidden\nRead only where it can be seen");
            if (wallTo > wallFrom)
                Scenery.Block(new((wallFrom + wallTo) / 2, 0, 5), new(wallTo - wallFrom, 3, 0.3f));
        });
        play.Seconds(1);
        var eye = play.HeroCamera.mainCamera;
        var sign = HudLayout
            .WorldParts(eye, play.Hero.Transform)
            .SingleOrDefault(part => part.Name == "World/Sign Half hidden");
        Assert.Equal(leftSeen || rightSeen, sign != null);
        // The board's two ends, a hand in from each, half way up it, as the eye sees them.
        foreach (var (x, seen) in ((float, bool)[])[(-0.9f, leftSeen), (0.9f, rightSeen)])
        {
            var end = eye.WorldToScreen(new(x, Scenery.SignBoardHeight + 0.3f, 6)).XY;
            Assert.Equal(seen, sign?.Pieces?.Any(piece => piece.Contains(end)) == true);
        }
    }

    /// <summary>
    /// What of a board is weighed against the interface is where its letters stand: its bare rim round them, a hand
    /// wide, hides nothing that is read, as a corner of the compass over the top of a board seen level from near by;
    /// nor does the bare board beside a heading shorter than the line under it, as a corner of the mini map over a
    /// board seen from between two in the melee course.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(-0.75f, 0.3f, true)]
    [InlineData(-0.75f, 0.5f, false)]
    [InlineData(0, 0.97f, false)]
    [InlineData(0, 0.03f, false)]
    [InlineData(-0.99f, 0.5f, false)]
    [InlineData(0.99f, 0.5f, false)]
    public void A_sign_is_weighed_by_its_letters_and_not_the_bare_rim_round_them(float across, float up, bool weighed)
    {
        using var play = Play.Stage(_ => Scenery.Sign(new(0, 0, 6), "Letters\nRead within the rim round them"));
        play.Seconds(1);
        var eye = play.HeroCamera.mainCamera;
        var board = play.Find("Sign").Get<BoxCollider>()!.Size;
        var sign = HudLayout.WorldParts(eye, play.Hero.Transform).Single(part => part.Name == "World/Sign Letters");
        // A point on the board's face, by the fraction of its half-width from the middle and of its height from the foot.
        float height = board.Y - Scenery.SignBoardHeight;
        var at = eye.WorldToScreen(new(across * board.X / 2, Scenery.SignBoardHeight + up * height, 6)).XY;
        Assert.Equal(weighed, sign.Pieces!.Any(piece => piece.Contains(at)));
    }

    /// <summary>
    /// In the citadel a newcomer walks from the start to either side of the motorbike and behind it, reads the scout's
    /// sign beyond it from each, and goes on to the scout: the bike's prompt, shown all the while, never lies on the
    /// sign's board, whose letters it hid at the height of the eye.
    /// </summary>
    [Theory]
    [InlineData(1, 720)]
    [InlineData(2, 540)]
    [InlineData(3, 720)]
    public void The_motorbikes_prompt_keeps_off_the_scouts_sign_read_from_beside_the_bike(int hero, int height)
    {
        using var play = Play.Level(10, hero);
        Screen.Resize(height * 16 / 9, height);
        var player = new ScriptedPlayer(play);
        var bike = play.Find("Motorbike").Transform;
        var sign = Engine
            .Scene.FindAll<TextRenderer>()
            .First(text => text.Object.Name == "Heading" && text.Text == "The scout")
            .Transform.Position;
        int prompted = 0;
        play.FrameEnded = () =>
        {
            if (ScreenLayout.Parts().Find(part => part.Name.Contains("/Use Prompt/")) is not { } prompt)
                return;
            prompted++;
            foreach (var board in HudLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform))
                Assert.False(
                    board.Name.StartsWith("World/Sign ", StringComparison.Ordinal) && prompt.Area.Overlaps(board.Area),
                    $"{prompt} lies over {board} with the hero at {play.Hero.Transform.Position}."
                );
        };
        foreach (var side in (Vec3[])[bike.Right * 1.2f, bike.Right * -1.2f, bike.Forward * -1.9f])
        {
            player.GoTo(bike.Position with { Y = 0 } + side, within: 0.4f);
            player.Face(sign);
            play.Seconds(0.5f);
        }
        player.GoTo(Citadel.Scout + new Vec3(-1.4f, 0, 1.2f));
        Assert.True(prompted > 120, $"The bike's prompt showed in {prompted} frames.");
    }

    /// <summary>
    /// In the pine camp the Brawler stands by the wolf at the way in and turns to the guards up the path, again and again
    /// as they come and go: the prompt to ride it stands by the wolf in every frame, off every bar over a head and off
    /// every foe in sight, and having moved aside it does not step back and forth. It lay on the bar and name of the
    /// guard coming up the path, drawn in toward the middle of the view, as it named the man's skin that the wolf hides.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_wolfs_prompt_stands_by_the_wolf_clear_of_the_guards_up_the_path(int height)
    {
        using var play = Play.Level(4, 2);
        Screen.Resize(height * 16 / 9, height);
        var player = new ScriptedPlayer(play);
        var wolf = play.Find<Tavrin.Characters.playerController>("Wolf Mount");
        var coat = wolf.Object.GetAllInChildren<SkinnedMeshRenderer>().Where(skin => skin.Object.ActiveInHierarchy);
        var eye = play.HeroCamera.mainCamera;
        var hits = new List<RayHit>();
        var (prompted, moves) = (0, new List<(int Frame, Vec2 By)>());
        Vec2? stood = null;
        play.FrameEnded = () =>
        {
            var parts = ScreenLayout.Parts();
            if (parts.Find(part => part.Name.Contains("/Use Prompt/")) is not { } prompt)
            {
                stood = null;
                return;
            }
            prompted++;
            var at = $"with the hero at {play.Hero.Transform.Position}";
            foreach (var bar in parts.Where(part => part.Name.Contains("/Health Bars/")))
                Assert.False(prompt.Area.Overlaps(bar.Area), $"{prompt} lies over {bar} {at}.");
            foreach (var foe in Engine.Scene.Live<Tavrin.Health.health>().Where(foe => foe.HasTag("enemy")))
                Assert.False(
                    foe.Get<Collider>() is { } body
                        && eye.ScreenArea(body.Bounds) is { } drawn
                        && drawn.Overlaps(prompt.Area)
                        && InSight(body.Bounds.Center),
                    $"{prompt} lies over {foe.Object.Name} {at}."
                );
            var wolfDrawn = eye.ScreenArea([.. coat]);
            Assert.True(
                wolfDrawn is { } drawnWolf
                    && new Rect(prompt.Area.Min - new Vec2(24, 24), prompt.Area.Size + new Vec2(48, 48)).Overlaps(
                        drawnWolf
                    ),
                $"{prompt} stands away from the wolf drawn at {wolfDrawn} {at}."
            );
            var by = prompt.Area.Center - eye.WorldToScreen(wolf.Transform.Position).XY;
            if (stood is { } was && Vec2.Distance(was, by) > 30)
                moves.Add((prompted, by - was));
            stood = by;
        };
        // Kept at its place, as it idles out of a rider's reach, and the hero a step behind it, the guards beyond it.
        play.Find<Tavrin.AI.findObjectivesSystem>("Wolf Mount").Enabled = false;
        player.GoTo(wolf.Transform.Position + new Vec3(0, 0, -1.7f), within: 0.5f);
        for (int look = 0; look < 20; look++)
        {
            var guard = Engine
                .Scene.Live<Tavrin.Health.health>()
                .Where(foe => foe.HasTag("enemy") && !foe.dead)
                .MinBy(foe => Vec3.Distance(foe.Transform.Position, play.Hero.Transform.Position))!;
            player.Face(guard.Transform.Position + Vec3.Up * 1.2f);
            play.Seconds(0.5f);
        }
        Assert.True(prompted > 400, $"The wolf's prompt showed in {prompted} frames.");
        // Moved aside, it may move on, but not straight back.
        for (int i = 1; i < moves.Count; i++)
            Assert.False(
                moves[i].Frame - moves[i - 1].Frame < 20 && Vec2.Dot(moves[i].By, moves[i - 1].By) < 0,
                $"The prompt stepped back and forth: {string.Join(", ", moves)}."
            );

        bool InSight(Vec3 point)
        {
            var from = eye.Transform.Position;
            Physics.RaycastAll(
                from,
                point - from,
                hits,
                Vec3.Distance(point, from) - 0.5f,
                GameLayers.World,
                triggers: false
            );
            return hits.Count == 0;
        }
    }

    /// <summary>
    /// Walks from a level's start past one of its signs, by real keys and turns of the view, with the signs in view
    /// weighed in every frame as the newcomer's plays weigh them: out of the laboratory's loading bay, whose fixed camera
    /// turns after the hero across the bay, and back to the shutters; past the temple court's monk to the gate, turning
    /// there to the sign by it; across the station's hangar up to the jetpack's pad, and round to the way on; and
    /// stepping aside either way at the citadel's start, then on to its scout, turning to the sign beside her.
    /// Each sign is read on the way, clear of the interface.
    /// </summary>
    public static TheoryData<int, string, int> SignsWalkedPast
    {
        get
        {
            var rows = new TheoryData<int, string, int>();
            foreach (int height in (int[])[720, 540])
            {
                rows.Add(8, $"Storeroom code {Laboratory.StoreCode}", height);
                rows.Add(3, "The monk", height);
                rows.Add(9, "Jetpack", height);
                rows.Add(10, "The scout", height);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(SignsWalkedPast))]
    public void A_sign_walked_past_reads_clear_of_the_hud(int level, string sign, int height)
    {
        using var play = Play.Level(level);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        int read = 0;
        play.FrameEnded = () =>
        {
            if (HudLayout.SignsInView().Exists(part => part.Name == $"World/Sign {sign}"))
                read++;
        };
        var player = new ScriptedPlayer(play);
        var at = Engine
            .Scene.FindAll<TextRenderer>()
            .First(text => text.Object.Name == "Heading" && text.Text == sign)
            .Transform.Position;
        switch (level)
        {
            case 8:
                player.GoTo(new(-1, 0, -23));
                player.GoTo(new(-5, 0, -18));
                player.GoTo(new(-5, 0, -12));
                player.Face(at);
                break;
            case 3:
                player.GoTo(new(-0.5f, 0, -19));
                player.Face(at);
                break;
            case 9:
                player.Face(at);
                player.GoTo(OrbitalStation.JetpackPad + new Vec3(2.5f, 0, -0.5f));
                player.Face(at);
                player.Face(new(0, 1.5f, -15));
                break;
            default:
                foreach (var side in (Key[])[Key.A, Key.D, Key.D, Key.A])
                    play.Press(side, 0.8f);
                player.GoTo(Citadel.Scout + new Vec3(-2, 0, 2.5f));
                player.Face(at);
                break;
        }
        play.Seconds(2);
        Assert.True(read > 30, $"The sign \"{sign}\" was read in {read} frames.");
    }

    /// <summary>
    /// The views, held still, in which a newcomer reads a sign where he stands to read it, or looks past it at what it
    /// tells of: the rooftops' lookout sign from the way to its stair's foot; the citadel's scout's sign from the way on
    /// along the west wall; the station's zero-gravity sign from before the room's open sides; and the scout and the
    /// temple court's monk from where one stands to talk to each, the sign beside her or behind him (where the map, or
    /// the prompt to talk to him, lay over it), and the monk come up to from the east, looking past him toward the gate
    /// (where the map lay over the sign behind him). And the station's signs from near its start, looked past: the
    /// jetpack's from the low block before the start, looking out across the hangar (where it lay low at the left,
    /// under the energy gauge), and the zero-gravity sign from a step off the start toward the room (where it lay at
    /// the left edge, under the ability pad). The view is turned by the mouse to the sign's heading, or to what is
    /// looked at past it.
    /// </summary>
    static readonly Dictionary<string, (int Level, string Sign, Vec3 Stand, Vec3? Look, bool Reads)> SignViews = new()
    {
        ["the lookout's sign from the way to the stair"] = (6, "Lookout", new(-9.5f, 4, -26.2f), null, true),
        ["the scout's sign from the way on"] = (10, "The scout", Citadel.Scout + new Vec3(3, 0, -4), null, true),
        ["the scout, talked to"] = (
            10,
            "The scout",
            Citadel.Scout + new Vec3(-1.3f, 0, 1.3f),
            Citadel.Scout + Vec3.Up * 1.6f,
            false
        ),
        ["the jetpack's sign from the block by the start"] = (
            9,
            "Jetpack",
            new(-1.8f, 1.2f, -19.5f),
            new(-18, 5, -15.7f),
            false
        ),
        ["the zero gravity sign from before the open sides"] = (
            9,
            "Zero gravity",
            OrbitalStation.RoomCorner + new Vec3(11.5f, 0, 11.5f),
            null,
            true
        ),
        ["the zero gravity sign from off the start"] = (
            9,
            "Zero gravity",
            new(-4.6f, 0, -28.3f),
            new(-13.3f, 1.2f, -18.8f),
            false
        ),
        ["the monk, walked up to"] = (
            3,
            "The monk",
            TempleCourt.Monk + new Vec3(2.8f, 0, -3.2f),
            TempleCourt.Monk + new Vec3(0.3f, 0, -1.2f),
            false
        ),
        ["the monk, talked to"] = (
            3,
            "The monk",
            TempleCourt.Monk + new Vec3(-1.15f, 0, -1),
            TempleCourt.Monk + Vec3.Up * 1.6f,
            false
        ),
    };

    public static TheoryData<string, int> SignsReadWhereTheyStand
    {
        get
        {
            var rows = new TheoryData<string, int>();
            foreach (var view in SignViews.Keys)
            foreach (int height in (int[])[720, 540])
                rows.Add(view, height);
            return rows;
        }
    }

    /// <summary>
    /// In each of those views the sign is read clear of the interface, from the level's first seconds with their hints,
    /// for as long as the view is held; or, looked past, it lies under none of the interface either.
    /// </summary>
    [Theory]
    [MemberData(nameof(SignsReadWhereTheyStand))]
    public void A_sign_reads_clear_of_the_hud_where_a_newcomer_stands_to_read_it(string view, int height)
    {
        var (level, sign, stand, look, reads) = SignViews[view];
        using var play = Play.Level(level);
        Screen.Resize(height * 16 / 9, height);
        play.LeaveTheHeroAlone();
        var target =
            look
            ?? Engine
                .Scene.FindAll<TextRenderer>()
                .First(text => text.Object.Name == "Heading" && text.Text == sign)
                .Transform.Position;
        var way = target - stand;
        play.Teleport(stand, yaw: MathF.Atan2(way.X, way.Z) * 180 / MathF.PI);
        new ScriptedPlayer(play).Face(target);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        int read = 0;
        play.Seconds(
            3,
            () => read += HudLayout.SignsInView().Exists(part => part.Name == $"World/Sign {sign}") ? 1 : 0
        );
        Assert.True(!reads || read > 150, $"The sign \"{sign}\" was read in {read} frames of 180.");
    }

    /// <summary>
    /// A page, a menu or a wheel opened over the station's jetpack sign, turned to from the start, or photo mode, is read
    /// in the sign's place: the sign is not weighed while it is open, however long it stays, and is again once it shuts.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.Tab, false)]
    [InlineData(Key.RightShift, true)]
    [InlineData(Key.F5, true)]
    public void A_page_opened_over_a_sign_is_read_in_its_place_until_it_shuts(Key key, bool toggles)
    {
        using var play = FacingTheJetpacksSign();

        if (toggles)
            play.Press(key);
        else
            play.Hold(key);
        play.Seconds(3);
        Assert.False(Read(), $"The jetpack's sign was weighed under what {key} opened.");

        if (toggles)
            play.Press(key);
        else
            play.Release(key);
        play.Seconds(1);
        Assert.True(Read(), $"The jetpack's sign was not weighed again once what {key} opened had shut.");
    }

    /// <summary>The card that comes over the fallen hero's view is read in place of the sign that he faced.</summary>
    [Fact]
    public void The_death_card_over_a_sign_is_read_in_its_place()
    {
        using var play = FacingTheJetpacksSign();
        Tavrin.Health.applyDamage.killCharacter(play.Hero.Object);
        play.Seconds(3);
        Assert.True(play.Shows("Defeated"), "No death card came.");
        Assert.False(Read(), "The jetpack's sign was weighed under the death card.");
    }

    /// <summary>
    /// The view turned off the station's jetpack sign until the sign is no longer read: some of it still stands on the
    /// screen then, its lines cut by the edge, and it is read again once the view turns back enough to bring it whole
    /// onto the screen.
    /// </summary>
    [Fact]
    public void A_sign_that_the_screen_s_edge_cuts_is_not_read_until_the_view_turns_back_to_it()
    {
        using var play = FacingTheJetpacksSign();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        ScreenPart? Board() =>
            HudLayout
                .WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform)
                .Find(part => part.Name == "World/Sign Jetpack");
        bool Whole(Rect area) => ScreenLayout.Intersection(area, screen) is { } seen && seen.Size == area.Size;

        foreach (float way in (float[])[6, -6])
        {
            for (int step = 0; step < 300 && Read(); step++)
                play.MoveMouse(way, 0);
            Assert.False(Read(), "The view never turned off the sign.");
            var board = Board();
            Assert.True(
                board != null && ScreenLayout.Intersection(board.Area, screen) != null,
                "The sign was left unread only once it had left the screen."
            );
            Assert.True(
                screen.Contains(board.Area.Center),
                "The sign was left unread only once its middle had left the screen."
            );

            for (int step = 0; step < 300 && !Read(); step++)
                play.MoveMouse(-way, 0);
            Assert.True(Read(), "The sign was not read again as the view turned back to it.");
            Assert.True(Whole(Board()!.Area), "The sign was read with its lines cut by the screen's edge.");
        }
    }

    /// <summary>
    /// Where two players share the screen, each reads his signs in his own view under his own interface: the friends
    /// page that the keyboard's player opens over the screen, while the other plays on with a gamepad, is his, and the
    /// other's signs are not weighed under it however long it stays open.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void One_players_page_is_not_weighed_over_the_signs_that_the_other_reads(int height)
    {
        using var play = Play.Named("sample-split-screen");
        Screen.Resize(height * 16 / 9, height);
        play.Devices.ConnectGamepad(1);
        play.Seconds(2.5f);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);

        play.Press(Key.O);
        play.Seconds(3);
        var players = Engine.Scene.FindAll<Tavrin.Characters.playerController>().Where(motor => !motor.usedByAI);
        Assert.Single(players, motor => motor.usingSubMenu);
        Assert.Contains(ScreenLayout.Parts(), part => part.Name.StartsWith("Friends/", StringComparison.Ordinal));
        Assert.NotEmpty(HudLayout.SignsInView());
    }

    /// <summary>
    /// The controls' help is a page over the view, which dims behind it: the signs that it covers, as the menus course's
    /// tutorial pad's name at the view's left, are not read until it shuts, as under any page.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_signs_under_the_controls_help_are_read_once_it_shuts(int height)
    {
        using var play = Play.Named("sample-menus");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2.5f);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        play.Press(Key.F1);
        for (int step = 0; step < 6; step++)
            play.MoveMouse(-3, 0);
        play.Seconds(2);
        Assert.True(play.Find("Quick Help").ActiveInHierarchy);
        play.Press(Key.F1);
        play.Frames(2);
        Assert.Contains(HudLayout.SignsInView(), part => part.Name == "World/Sign label Tutorial");
    }

    /// <summary>
    /// The two players' views side by side, turned together by the mouse until the left one's sign has crossed the line
    /// between them: each sign is read only while its own view shows it whole, up to the line, and not in the other's.
    /// </summary>
    [Fact]
    public void A_sign_is_read_in_its_own_players_view_only()
    {
        using var play = Play.Named("sample-two-players");
        Screen.Resize(960, 540);
        play.Seconds(2.5f);
        var views = Engine
            .Scene.FindAll<Tavrin.Characters.playerController>()
            .Where(motor => !motor.usedByAI)
            .Select(motor => motor.getPlayerCameraManager().mainCamera.PixelRect)
            .ToList();
        Assert.Equal(2, views.Count);
        int near = 0;
        for (int step = 0; step < 120; step++)
        {
            play.MoveMouse(-3, 0);
            foreach (var sign in HudLayout.SignsInView())
            {
                Assert.True(
                    views.Exists(view => ScreenLayout.Intersection(view, sign.Area) == sign.Area),
                    $"{sign} is read beyond the view it is seen in."
                );
                if (views.Exists(view => view.X > 0 && sign.Area.Max.X <= view.X + 1 && sign.Area.Max.X > view.X - 30))
                    near++;
            }
        }
        Assert.True(near > 0, "No sign was read whole right up to the line between the views.");
    }

    static bool Read() => HudLayout.SignsInView().Exists(part => part.Name == "World/Sign Jetpack");

    /// <summary>
    /// The view pulled steeply down by the mouse in the village, turned round to the missions' sign behind the start:
    /// the camera rises behind the hero, and the signs about him go up under the compass and the bars along the top,
    /// where they are not read while the view looks at the ground; raised again, the view reads the sign. Pulled down
    /// a little over twenty degrees, and turned aside so that the sign stands towards the screen's right edge, the
    /// horizon already lies in the view's top quarter and the signs along it in its upper half, the missions' under the
    /// mini map and the course's title under the ability pad, where they were once weighed as read. Fifty degrees
    /// aside, from the camera out at the shoulder; nearer in, forty-six took them there.
    /// </summary>
    [Theory]
    [InlineData(720, 45, 0)]
    [InlineData(540, 45, 0)]
    [InlineData(720, 24, -50)]
    [InlineData(540, 24, -50)]
    public void Signs_up_under_the_top_bars_of_a_view_looking_down_are_read_once_it_looks_up(
        int height,
        float down,
        float aside
    )
    {
        using var play = Play.Named("sample-progression");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        var missions = Engine
            .Scene.FindAll<TextRenderer>()
            .First(text => text.Object.Name == "Heading" && text.Text == "Missions")
            .Transform.Position;
        new ScriptedPlayer(play).Face(missions);
        var view = play.HeroCamera.mainCamera;
        float facing = view.Transform.EulerAngles.Y;
        for (
            int step = 0;
            step < 200 && Math.Abs(Maths.DeltaAngle(facing, view.Transform.EulerAngles.Y)) < Math.Abs(aside);
            step++
        )
            play.MoveMouse(Math.Sign(aside) * 2, 0);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        for (int step = 0; step < 200 && Maths.DeltaAngle(0, view.Transform.EulerAngles.X) < down; step++)
            play.MoveMouse(0, -2);
        Assert.True(Maths.DeltaAngle(0, view.Transform.EulerAngles.X) >= down, "The view did not look down so far.");

        var top = ScreenLayout
            .Parts()
            .Where(part =>
                part.Name is "HUD/Compass/Compass" or "HUD/Map/Map Window" || part.Name.StartsWith("HUD/Experience/")
            )
            .ToList();
        int under = 0;
        play.FrameEnded = () =>
        {
            if (
                HudLayout
                    .WorldParts(view, play.Hero.Transform)
                    .Exists(part =>
                        part.Name.StartsWith("World/Sign", StringComparison.Ordinal)
                        && top.Exists(bar => bar.Area.Overlaps(part.Area))
                    )
            )
                under++;
        };
        play.Seconds(2);
        Assert.True(under > 60, $"A sign lay under the top bars in {under} frames.");

        play.FrameEnded = null;
        for (int step = 0; step < 200 && Maths.DeltaAngle(0, view.Transform.EulerAngles.X) > 10; step++)
            play.MoveMouse(0, 4);
        play.Seconds(0.5f);
        Assert.Contains(HudLayout.SignsInView(), part => part.Name == "World/Sign Missions");
    }

    /// <summary>
    /// Standing a few steps before the input course's title board and a little left of it, the view turned left of it
    /// and pulled thirty degrees down at the ground: the camera rises behind the hero's right shoulder, and the near
    /// board stands up in the view's top right, its foot at the middle of the view and its end under the mini map, where
    /// it is not read while the view looks at the ground; raised again, the view reads it. Only a board wholly over the
    /// middle was once taken for one risen up there, and random play held this one under the map.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void A_near_board_risen_up_into_a_view_looking_down_is_read_once_it_looks_up(int height)
    {
        using var play = Play.Named("sample-input");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        play.Teleport(new(2.5f, 0, 2.8f), yaw: -45);
        play.Seconds(0.5f);
        new ScriptedPlayer(play).Face(new Vec3(2.5f, 0, 2.8f) + new Vec3(-7, 1.5f, 7));
        HeldUnreadUnderPanelsWhileTurned(play, "World/Sign Gestures", pitch: 30, "HUD/Map/Map ", "the mini map");
    }

    /// <summary>
    /// The view pulled up a little over twenty degrees at the start of the course for hands: the camera sinks behind
    /// the hero, the horizon goes down into the view's bottom quarter, and the sign to the sparring partners with it,
    /// under the gauges along the screen's foot, where it is not read while the view looks up at the sky; lowered
    /// again, the view reads the sign. Only a view turned up past thirty degrees was once taken for one looking up.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void Signs_down_under_the_bars_along_the_foot_of_a_view_looking_up_are_read_once_it_looks_level(int height)
    {
        using var play = Play.Named("sample-hands");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        HeldUnreadUnderPanelsWhileTurned(
            play,
            "World/Sign Sparring partners",
            pitch: -24,
            "HUD/Player Bars/",
            "the bars along the foot"
        );
    }

    /// <summary>
    /// Turns the view down (a positive pitch) or up to the pitch and holds it there for two seconds, in which the sign
    /// must lie under the panels named for most of the time and never be taken for read; then levels the view, which
    /// must read it.
    /// </summary>
    static void HeldUnreadUnderPanelsWhileTurned(Play play, string sign, float pitch, string panels, string what)
    {
        var view = play.HeroCamera.mainCamera;
        float way = Math.Sign(pitch);
        float Pitch() => way * Maths.DeltaAngle(0, view.Transform.EulerAngles.X);
        var (layout, signs) = (HudLayout.Standard(), new SignsInPlay());
        var told = new List<string>();
        play.FrameEnded = () => told.AddRange(signs.Faults(layout).Where(fault => fault.Contains(sign)));
        for (int step = 0; step < 200 && Pitch() < Math.Abs(pitch); step++)
            play.MoveMouse(0, -2 * way);
        Assert.True(Pitch() >= Math.Abs(pitch), $"The view did not turn {Math.Abs(pitch)} degrees.");

        var under = ScreenLayout.Parts().Where(part => part.Name.StartsWith(panels)).ToList();
        int frames = 0;
        play.Seconds(
            2,
            () =>
            {
                if (
                    HudLayout
                        .WorldParts(view, play.Hero.Transform)
                        .Exists(part => part.Name == sign && under.Exists(panel => panel.Area.Overlaps(part.Area)))
                )
                    frames++;
            }
        );
        Assert.True(frames > 60, $"{sign} lay under {what} in {frames} frames.");
        Assert.True(told.Count == 0, string.Join(" ", told.Take(1)));

        play.FrameEnded = null;
        for (int step = 0; step < 200 && Pitch() > 5; step++)
            play.MoveMouse(0, 4 * way);
        play.Seconds(0.5f);
        Assert.Contains(HudLayout.SignsInView(), part => part.Name == sign);
    }

    /// <summary>
    /// The on-screen buttons, switched on in the input course, stand where the thumbs rest over the world: walked up to
    /// the course's title sign, the buttons lie over its foot for as long as the hero stands there, and the player reads
    /// it round them. The strip of keys that they would cover goes away while they show.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void A_sign_under_the_on_screen_buttons_is_read_round_the_thumbs(int height)
    {
        using var play = Play.Named("sample-input");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        play.Teleport(Sample.TitleSpot + new Vec3(0, 0, -1.5f));
        new ScriptedPlayer(play).Face(Sample.TitleSpot + Vec3.Up * 1.6f);
        play.Press(Key.F12);
        play.Seconds(0.5f);
        Assert.True(play.Find("Touch Controls").ActiveInHierarchy, "The on-screen controls did not show.");
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        int under = 0;
        play.FrameEnded = () =>
        {
            var buttons = ScreenLayout.Parts().Where(part => part.Name.StartsWith("Touch Controls/Actions/"));
            if (
                HudLayout
                    .SignsInView()
                    .Exists(sign => sign.Name == "World/Sign Gestures" && buttons.Any(b => b.Area.Overlaps(sign.Area)))
            )
                under++;
        };
        play.Seconds(2);
        Assert.True(under > 60, $"The buttons lay over the sign in {under} frames.");
    }

    /// <summary>The station, weighed with its signs, the hero turned from the start to the jetpack's sign.</summary>
    static Play FacingTheJetpacksSign()
    {
        var play = Play.Level(9);
        play.Seconds(1);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        new ScriptedPlayer(play).Face(OrbitalStation.JetpackSign + Vec3.Up * 1.5f);
        Assert.True(Read(), "The jetpack's sign is not in view from the start.");
        return play;
    }

    /// <summary>
    /// In the powers course's opening view the keys that choose a power read on a chip of their own, clear of the hero
    /// from his boots up: bare grey letters beside the power's plate lay on the pale floor over his boots. It says in a
    /// sentence what its keys do, each named by the mark on it as on the keyboard: the two that choose once stood bare
    /// before the wheel's key, and then read "Left Bracket Right Bracket: choose  held Quote: wheel", names run
    /// together that a newcomer at the station could not part.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_keys_that_choose_a_power_read_on_a_chip_clear_of_the_hero(int height)
    {
        using var play = Play.Named("sample-powers");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2);
        var keys = play.Find("Powers Info")
            .GetAllInChildren<Text>()
            .Single(text => text.Value.EndsWith(" for the wheel", StringComparison.Ordinal));
        Assert.Equal("[ and ] choose, hold ' for the wheel", keys.Value);
        var chip = keys.Transform.Parent!.Get<Image>();
        Assert.True(chip != null && chip.Color.A > 0.5f, $"'{keys.Value}' stands on no panel.");
        var hero = play.Hero.Transform;
        var body = HudLayout
            .Projected(
                play.HeroCamera.mainCamera,
                Bounds.Around(hero.Position + hero.Up * 0.9f, new Vec3(0.5f, 1.8f, 0.5f))
            )!
            .Value;
        var drawn = ScreenLayout.AreaOf(chip.Transform)!.Value;
        Assert.False(drawn.Overlaps(body), $"The keys at {drawn} lie over the hero at {body}.");
    }

    /// <summary>
    /// What a player opens in the samples lies clear of the rest, or stands over it as a page: the controls' help, the
    /// course's help and the chosen power's caption under a wheel held open, both helps under the open map, whose page
    /// and window lay over them, photo mode's keys in each player's own
    /// part of a divided screen, the input readings beside photo mode's keys and the touch controls, and away under them while the slow-time chip stands in their place, and the wheel's
    /// editor whole in each player's part.
    /// </summary>
    public static TheoryData<string, Key[], Key, string, int> Opened
    {
        get
        {
            var rows = new TheoryData<string, Key[], Key, string, int>();
            foreach (int height in (int[])[720, 540])
            {
                rows.Add("sample-menus", [Key.F1], Key.None, "/Quick Help/", height);
                rows.Add("sample-menus", [Key.F1, Key.F2, Controls.Map.Key], Key.None, "Map Menu/Map Page/", height);
                rows.Add("sample-menus", [Key.F2], Key.M, "/Ability Wheel", height);
                rows.Add("sample-powers", [], Key.M, "/Ability Wheel", height);
                rows.Add("sample-input", [Key.F5], Key.None, "Photo Hints/", height);
                rows.Add("sample-input", [Key.F12], Key.None, "Touch Controls/", height);
                rows.Add("sample-input", [Controls.BulletTime.Key, Key.F12], Key.None, "/Slow Time", height);
                rows.Add("sample-two-players", [Key.F5], Key.None, "Photo Hints/", height);
                rows.Add("sample-split-screen", [Key.F5], Key.None, "Photo Hints/", height);
                rows.Add("sample-powers", [Key.F3], Key.None, "/Ability Editor/", height);
                rows.Add("sample-split-screen", [Key.F3], Key.None, "/Ability Editor/", height);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Opened))]
    public void A_screen_opened_in_a_sample_lies_clear_of_the_rest(
        string scene,
        Key[] pressed,
        Key held,
        string shown,
        int height
    )
    {
        using var play = Play.Named(scene);
        Screen.Resize(height * 16 / 9, height);
        // Once the course has faded in from black; from then on every frame is weighed as it is drawn, the first of
        // what was opened too.
        play.Seconds(2.5f);
        play.Layout = HudLayout.Standard();
        foreach (var key in pressed)
            play.Press(key);
        if (held != Key.None)
            play.Hold(held);
        play.Seconds(1);
        Assert.Contains(ScreenLayout.Parts(), part => part.Name.Contains(shown, StringComparison.Ordinal));
    }

    /// <summary>
    /// In the laboratory each hero takes each of his weapons by its key and opens the wheel's editor over it at once:
    /// the editor's caption stands clear of the hot bar and of the marker over the slot just taken.
    /// </summary>
    public static TheoryData<int, int> HeroesAndHeights =>
        new()
        {
            { 1, 720 },
            { 1, 540 },
            { 2, 540 },
            { 3, 540 },
        };

    [Theory]
    [MemberData(nameof(HeroesAndHeights))]
    public void The_wheels_editor_opened_in_a_level_lies_clear_of_the_hot_bar(int hero, int height)
    {
        using var play = Play.Level(8, hero);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2.5f);
        play.Layout = HudLayout.Standard();
        int marked = 0;
        foreach (
            var key in (Key[])
                [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8]
        )
        {
            // While the marker stands over the slot just taken.
            play.Press(key);
            play.Seconds(0.1f);
            play.Press(Controls.AbilityEditor.Key);
            play.Seconds(0.3f);
            var parts = ScreenLayout.Parts();
            Assert.Contains(parts, part => part.Name.Contains("/Ability Editor/", StringComparison.Ordinal));
            if (parts.Exists(part => part.Name.EndsWith("/Quick Access Marker", StringComparison.Ordinal)))
                marked++;
            play.Press(Controls.AbilityEditor.Key);
            play.Seconds(1);
        }
        Assert.True(marked >= 2, $"The marker stood over a slot with the editor open for {marked} keys.");
    }

    /// <summary>
    /// A player menu goes as it came, over the aim of the gravity power at the screen's middle: closed at once, its last
    /// faint frames outlast the blur behind it; paged once open, it fades out as the next one fades in, either way round.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_menu_fades_out_over_the_aim_without_covering_it(bool paged)
    {
        using var play = Play.Named("sample-menus");
        play.Seconds(2.5f);
        play.Press(Controls.GravityPower.Key);
        play.Seconds(1);
        Assert.True(play.Find("Gravity Cursor").ActiveInHierarchy);
        play.Layout = HudLayout.Standard();
        play.Press(Controls.PlayerMenu.Key);
        if (paged)
            foreach (var page in (GameAction[])[Controls.NextPage, Controls.PreviousPage])
            {
                play.Seconds(0.5f);
                play.Press(page.Key);
            }
        else
            play.Press(Key.Return);
        play.Seconds(1);
        Assert.Equal(paged, play.Shows("half speed"));
    }

    /// <summary>The interface sample's history, shown from its tools, stands clear of its windows and bars.</summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_interface_samples_history_lies_clear_of_the_rest(int height)
    {
        using var play = Play.Named("sample-ui");
        Screen.Resize(height * 16 / 9, height);
        play.Frames(2);
        play.Layout = HudLayout.Standard();
        play.Click("Console");
        play.Frames(2);
        Assert.Contains(ScreenLayout.Parts(), part => part.Name.EndsWith("/Text view", StringComparison.Ordinal));
    }

    /// <summary>A level, the training yard unless told, on a screen so high, the hero 8 m before a guard and looking at his head.</summary>
    static Play FacingAGuard(int height, int level = 1)
    {
        var play = Play.Level(level);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        var guard = Engine.Scene.FindAll<Tavrin.Characters.playerController>().First(motor => motor.usedByAI);
        var at = guard.Transform.Position;
        play.Teleport(at + new Vec3(0, 0, -8), 0);
        new ScriptedPlayer(play).Face(at + Vec3.Up * 1.5f);
        return play;
    }

    /// <summary>A guard's marker stands above the bar over his head, whose name it would otherwise hide.</summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void A_guard_faced_from_near_by_has_his_marker_above_his_bar_and_name(int height)
    {
        using var play = FacingAGuard(height);
        play.Frames(3);
        var parts = ScreenLayout.Parts();
        Assert.Contains(parts, part => part.Name.Contains("/Health Bars/", StringComparison.Ordinal));
        Assert.Contains(parts, part => part.Name.Contains("/Screen Objectives/", StringComparison.Ordinal));
        HudLayout.Standard().Check("facing the guard");
    }

    /// <summary>
    /// A guard whom the view turns past, as the mouse turns it, until his head stands under the mini map: his marker,
    /// drawn in off the map as his bar is, keeps off that bar and the name on it in every frame.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void A_guard_turned_past_towards_the_mini_map_keeps_his_marker_off_his_bar_and_name(int height)
    {
        using var play = FacingAGuard(height);
        int besideTheMap = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            play.MoveMouse(-6 * height / 720f, 0);
            var parts = ScreenLayout.Parts();
            var map = parts.Single(part => part.Name.EndsWith("/Map/Map Window", StringComparison.Ordinal)).Area;
            var bars = parts.FindAll(part => part.Name.Contains("/Health Bars/", StringComparison.Ordinal));
            if (bars.Exists(bar => bar.Area.Max.X > map.X - 40))
                besideTheMap++;
            foreach (
                var marker in parts.FindAll(part => part.Name.Contains("/Screen Objectives/", StringComparison.Ordinal))
            )
            foreach (var bar in bars)
                Assert.False(marker.Area.Overlaps(bar.Area), $"Frame {frame}: {marker} lies over {bar}.");
        }
        Assert.True(besideTheMap > 5, $"The guard's bar came beside the map in {besideTheMap} frames.");
    }

    /// <summary>
    /// The map grows out of its corner as it opens and goes back as it closes, and the HUD comes back with it: neither
    /// the window on its way nor the icons in it, placed for a size that it has not reached, lie over the HUD or leave
    /// the screen, whether the map stays open a while or is closed at once, as a key pressed twice does. In the powers
    /// course the chosen power's panel, with the keys that choose one, goes with the HUD and comes back with it.
    /// </summary>
    [Theory]
    [InlineData("Training Yard", 720, 1.5f)]
    [InlineData("Training Yard", 540, 1.5f)]
    [InlineData("Training Yard", 720, 0.1f)]
    [InlineData("Training Yard", 540, 0.1f)]
    [InlineData("sample-powers", 720, 1.5f)]
    [InlineData("sample-powers", 540, 0.1f)]
    public void The_map_opened_and_closed_again_keeps_to_its_window_and_off_the_hud(
        string scene,
        int height,
        float open
    )
    {
        using var play = scene == "sample-powers" ? Play.Named(scene) : Play.Level(1);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        var layout = HudLayout.Standard();
        var map = play.Find<Tavrin.Maps.mapSystem>();
        play.Press(Key.RightShift);
        Assert.True(map.mapOpened);
        play.Seconds(open, () => layout.Check("a frame with the map open"));
        play.Press(Key.RightShift);
        Assert.False(map.mapOpened);
        play.Seconds(1.5f, () => layout.Check("a frame after the map closed"));
        if (scene == "sample-powers")
            Assert.True(play.Find("Power Keys").ActiveInHierarchy, "The keys that choose a power did not come back.");
    }

    /// <summary>
    /// Moments of play in which a part of the HUD once came over another or left the screen: the jetpack's fuel gauge,
    /// put on at the station's pad, lay on the energy gauge in its row; a foe's marker, on the screen as the pause
    /// menu's Change keys waited for a new key, was drawn in off the wait's dimmer as off a panel, and out over the top
    /// of the screen; the canyon car's prompt, its key waiting while the map was open, stood on over the map; and the
    /// laboratory's gravity gun, taken by its key as the map opened, came into the hand with the map open and brought its
    /// strip up over the map; at the station the flash of a power chosen while the keys' strip showed under the
    /// compass lay on the strip's lower row; the display along the top of the canyon's armed car stood on over the
    /// map opened at its wheel; the gravity power's sight, while its way was chosen, stood on under the open map, and
    /// its legend came over it; and in the hill fort the rows of nine rounds of the sniper rifle walked into, one by
    /// one, stacked up past the crosshair, their long text over it, and on under the hints; and on the rooftops a slot
    /// of the ability wheel, dragged off it in the wheel's editor, counted as lying on the wheel it was carried across,
    /// as at the station an entry of the powers list carried across the list counted as lying on the list, and carried
    /// on to the screen's edge hung half past it; and in the laboratory a gun chosen with the fists up, as the hero
    /// rolled into a ball, was taken up once he was in it and brought the quick slots back over the ball's speed; and in
    /// the temple court the dot in the middle of the first-person view stood on under the open map, and its legend came
    /// over it; and in the two players' course the scanner's reading stood on under the open map, whose panel, in the
    /// half of the screen that is the player's, came over the scan's bar; and in the temple court, time slowed with the
    /// monk's mission taken, the chip that tells of the slowing lay on the mission's panel under the level's bar; and in
    /// the canyon, the armed car driven from its seat, the board of switches on its dashboard stood under the panel of
    /// its weapon; and at the station a gun taken up just after a power was chosen brought the weapon's panel up under
    /// the flash of the power, in the corner where the chosen power's plate stands while the powers are in use.
    /// </summary>
    public static TheoryData<string, int> Moments =>
        new()
        {
            { "the jetpack put on", 720 },
            { "the jetpack put on", 540 },
            { "a key changed with a foe in view", 720 },
            { "a key changed with a foe in view", 540 },
            { "the map opened by the car", 720 },
            { "the map opened by the car", 540 },
            { "the map opened as a gun is taken", 720 },
            { "the map opened as a gun is taken", 540 },
            { "a power chosen under the keys' strip", 720 },
            { "a power chosen under the keys' strip", 540 },
            { "a gun chosen as a power is", 720 },
            { "a gun chosen as a power is", 540 },
            { "the map opened at the armed car's wheel", 720 },
            { "the map opened at the armed car's wheel", 540 },
            { "the map's legend opened as gravity's way is chosen", 720 },
            { "the map's legend opened as gravity's way is chosen", 540 },
            { "nine rounds walked into one by one", 720 },
            { "nine rounds walked into one by one", 540 },
            { "a slot dragged off the wheel in its editor", 720 },
            { "a slot dragged off the wheel in its editor", 540 },
            { "a power carried across the powers list", 720 },
            { "a power carried across the powers list", 540 },
            { "a power carried to the screen's edge from the powers list", 720 },
            { "a power carried to the screen's edge from the powers list", 540 },
            { "a gun chosen from the fists as the hero rolls into a ball", 720 },
            { "a gun chosen from the fists as the hero rolls into a ball", 540 },
            { "the map's legend opened in first person", 720 },
            { "the map's legend opened in first person", 540 },
            { "the map opened over the scanner's reading", 720 },
            { "the map opened over the scanner's reading", 540 },
            { "time slowed with a mission taken", 720 },
            { "time slowed with a mission taken", 540 },
            { "the armed car driven from its seat", 720 },
            { "the armed car driven from its seat", 540 },
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_of_play_keeps_the_hud_clear_of_itself_and_on_the_screen(string moment, int height)
    {
        using var play = moment switch
        {
            "the jetpack put on" => PutOnTheJetpack(height),
            "the map opened by the car" => OpenTheMapByTheCar(height),
            "the map opened as a gun is taken" => OpenTheMapTakingAGun(height),
            "a power chosen under the keys' strip" => ChooseAPowerUnderTheStrip(height),
            "a gun chosen as a power is" => ChooseAGunAsAPowerIs(height),
            "the map opened at the armed car's wheel" => OpenTheMapAtTheArmedCarsWheel(height),
            "the map's legend opened as gravity's way is chosen" => OpenTheLegendChoosingGravitysWay(height),
            "nine rounds walked into one by one" => WalkIntoNineRounds(height),
            "a slot dragged off the wheel in its editor" => DragASlotOffTheWheel(height),
            "a power carried across the powers list" => CarryAPowerAcrossTheList(height, -0.015f),
            "a power carried to the screen's edge from the powers list" => CarryAPowerAcrossTheList(height, 0.06f),
            "a gun chosen from the fists as the hero rolls into a ball" => RollIntoABallChoosingAGun(height),
            "the map's legend opened in first person" => OpenTheLegendInFirstPerson(height),
            "the map opened over the scanner's reading" => OpenTheMapOverTheScanner(height),
            "time slowed with a mission taken" => SlowTimeWithAMissionTaken(height),
            "the armed car driven from its seat" => DriveTheArmedCarFromItsSeat(height),
            _ => ChangeAKeyFacingAGuard(height),
        };
    }

    static Play OpenTheLegendInFirstPerson(int height)
    {
        var play = Play.Level(3);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var dot = play.HeroCamera.cameraReticleGameObject;
        play.Press(Controls.ChangeView.Key);
        play.Until(() => dot.ActiveInHierarchy, seconds: 2);
        play.Press(Controls.Map.Key);
        play.Click("Legend");
        play.Seconds(0.5f);
        Assert.True(play.Find("Map Legend").ActiveInHierarchy, "The map's legend did not open.");
        play.Press(Controls.Map.Key);
        play.Seconds(0.2f);
        Assert.True(dot.ActiveInHierarchy, "The dot did not come back as the map shut.");
        return play;
    }

    static Play SlowTimeWithAMissionTaken(int height)
    {
        var play = Play.Level(3);
        Screen.Resize(height * 16 / 9, height);
        var player = new ScriptedPlayer(play);
        var card = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getObjectiveStationUISystem();
        play.Seconds(0.5f);
        player.GoTo(TempleCourt.Monk + new Vec3(-1.4f, 0, -1.2f));
        player.Face(TempleCourt.Monk + Vec3.Up * 1.5f);
        play.Press(Key.E);
        play.Until(() => card.menuOpened, seconds: 2);
        play.Click("Accept");
        play.Until(() => !card.menuOpened && !play.Hero.usingDevice, seconds: 2);
        play.Until(() => play.Find("Objective Info Panel").ActiveInHierarchy, seconds: 2);
        play.Layout = HudLayout.Standard();
        play.Press(Controls.BulletTime.Key);
        play.Until(() => play.Find(AbilitiesBuilder.SlowTime).ActiveInHierarchy, seconds: 1);
        play.Seconds(1);
        return play;
    }

    static Play OpenTheMapOverTheScanner(int height)
    {
        var play = Play.Named("sample-two-players");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2.5f);
        play.Layout = HudLayout.Standard();
        var bar = play.Find("Scan Progress");
        play.Press(Controls.Scan.Key);
        play.Until(() => bar.ActiveInHierarchy, seconds: 2);
        play.Press(Controls.Map.Key);
        play.Seconds(1.5f);
        Assert.Contains(ScreenLayout.Parts(), part => part.Name.StartsWith("Map Menu/Map Page/Map Panel"));
        play.Press(Controls.Map.Key);
        play.Seconds(0.2f);
        Assert.True(bar.ActiveInHierarchy, "The scanner's reading did not come back as the map shut.");
        return play;
    }

    static Play RollIntoABallChoosingAGun(int height)
    {
        var play = Play.Level(8);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var sphere = play.Hero.Require<Tavrin.Movement.playerSphereModeSystem>();
        play.Seconds(1);
        play.Press(Controls.ChangeMode.Key);
        play.Seconds(0.5f);
        Assert.False(play.Hero.weaponsManager.weaponsModeActive, "The fists are not taken up.");
        play.Hold(Key.Alpha1, Controls.SphereMode.Key);
        play.Frames(3);
        play.Release(Key.Alpha1, Controls.SphereMode.Key);
        play.Until(() => sphere.usingSphereMode, seconds: 1);
        play.Seconds(2);
        return play;
    }

    static Play PutOnTheJetpack(int height)
    {
        var play = Play.Level(9);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var jetpack = play.Hero.Require<Tavrin.Movement.jetpackSystem>();
        new ScriptedPlayer(play).GoTo(OrbitalStation.JetpackPad, within: 0.4f);
        play.Until(() => jetpack.jetPackEquiped, seconds: 1);
        play.Hold(Key.Space);
        play.Until(() => jetpack.usingJetpack, seconds: 2);
        play.Release(Key.Space);
        play.Seconds(1);
        Assert.True(jetpack.jetpackHUDInfo.ActiveInHierarchy, "The fuel gauge does not show.");
        return play;
    }

    static Play OpenTheMapByTheCar(int height)
    {
        var play = Play.Level(7);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var (map, devices) = (
            play.Find<Tavrin.Maps.mapSystem>(),
            play.Hero.Require<Tavrin.Characters.usingDevicesSystem>()
        );
        var car = play.Find<Tavrin.Vehicles.carController>();
        play.Seconds(1);
        new ScriptedPlayer(play).GoTo(
            car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition.Position,
            within: 0.8f
        );
        play.Until(devices.getCurrentIconButtonState, seconds: 1);
        play.Press(Key.RightShift);
        play.Seconds(1.5f, () => Assert.False(devices.iconButton.ActiveInHierarchy, "The prompt shows over the map."));
        play.Press(Key.RightShift);
        Assert.False(map.mapOpened);
        play.Until(devices.getCurrentIconButtonState, seconds: 1);
        return play;
    }

    /// <summary>The canyon on a screen of this height, the hero walked up to the armed car and seated at its wheel by E.</summary>
    static (Play Play, Transform Car, SceneObject Display) AtTheArmedCarsWheel(int height)
    {
        var play = Play.Level(7);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.5f);
        var car = HudLayoutTests.PressEBesideTheArmedCar(play);
        var display = play.Find("Cockpit Display");
        play.Until(() => display.ActiveInHierarchy, seconds: 2);
        play.Seconds(0.5f);
        return (play, car, display);
    }

    static Play OpenTheMapAtTheArmedCarsWheel(int height)
    {
        var (play, _, display) = AtTheArmedCarsWheel(height);
        play.Layout = HudLayout.Standard();
        play.Press(Key.RightShift);
        Assert.True(play.Find<Tavrin.Maps.mapSystem>().mapOpened);
        play.Seconds(1.5f);
        play.Press(Key.RightShift);
        play.Frames(1);
        Assert.True(display.ActiveInHierarchy, "The car's display did not come back as the map shut.");
        play.Seconds(0.5f);
        return play;
    }

    static Play DriveTheArmedCarFromItsSeat(int height)
    {
        var (play, car, _) = AtTheArmedCarsWheel(height);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        play.Press(Controls.ChangeView.Key);
        play.Seconds(1);
        var board = play.Find("Cockpit Board").Transform;
        // The car's own view, which its driver sees through.
        var eye = Engine
            .Scene.Live<Tavrin.Vehicles.vehicleCameraController>()
            .Where(view => view.mainCamera != null)
            .MinBy(view => Vec3.Distance(view.Transform.Position, car.Position))!
            .mainCamera;
        Assert.Contains(HudLayout.ScreensRead(eye), screen => screen.Root == board);
        return play;
    }

    static Play OpenTheLegendChoosingGravitysWay(int height)
    {
        var play = Play.Level(1);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var (gravity, sight) = (play.Hero.Require<Tavrin.Movement.gravitySystem>(), play.Find("Gravity Cursor"));
        play.Press(Key.KeypadPlus);
        play.Until(() => sight.ActiveInHierarchy, seconds: 2);
        play.Press(Key.RightShift);
        play.Click("Legend");
        play.Seconds(0.5f);
        Assert.True(play.Find("Map Legend").ActiveInHierarchy, "The map's legend did not open.");
        play.Press(Key.RightShift);
        play.Seconds(0.2f);
        Assert.True(
            gravity.choosingDirection && sight.ActiveInHierarchy,
            "The sight did not come back as the map shut."
        );
        return play;
    }

    static Play WalkIntoNineRounds(int height)
    {
        var play = Play.Level(5);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.5f);
        var hero = play.Hero.Transform;
        for (int i = 0; i < 9; i++)
            Pickups.StoredAmmo(hero.Position + hero.Forward * (3 + 0.3f * i), Firearms.SniperRifle, 1);
        play.Layout = HudLayout.Standard();
        var received = play.Hero.Get<Tavrin.Inventory.pickUpsScreenInfo>()!;
        int most = 0;
        play.Hold(Key.W);
        play.Seconds(3, () => most = Math.Max(most, received.textList.Count));
        play.Release(Key.W);
        Assert.True(most >= 5, $"Only {most} rows of what was taken showed at once.");
        return play;
    }

    static Play DragASlotOffTheWheel(int height)
    {
        var play = Play.Level(6);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        play.Layout = HudLayout.Standard();
        var (wheel, editor) = (
            play.Find<Tavrin.Abilities.playerAbilitiesUISystem>(),
            play.Find<Tavrin.Abilities.playerAbilitiesUIEditorSystem>()
        );
        play.Press(Controls.AbilityEditor.Key);
        play.Frames(2);
        var slot = wheel
            .getAbilitySlotInfoList()
            .First(slot => slot.slotActive && slot.abilityIcon.Object.ActiveInHierarchy);
        play.Devices.MoveMouseTo(slot.abilityIcon.Transform.Position.XY);
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Frames(2);
        Assert.Equal(slot, editor.currentSlotSelected);
        for (int step = 0; step < 20; step++)
        {
            play.MoveMouse(0, Screen.Height * 0.02f);
            play.Frames();
        }
        play.Release(Key.Mouse0);
        play.Frames(2);
        Assert.False(
            play.Find<Tavrin.Abilities.playerAbilitiesSystem>()
                .getAbilityByName(slot.Name)
                .abilityCanBeShownOnWheelSelection
        );
        play.Press(Controls.AbilityEditor.Key);
        play.Seconds(0.5f);
        return play;
    }

    /// <summary>Carries a power out of the powers list, by a share of the screen's height each frame.</summary>
    static Play CarryAPowerAcrossTheList(int height, float share)
    {
        var play = Play.Level(9);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        play.Layout = HudLayout.Standard();
        var powers = play.Find<Tavrin.Abilities.powersListManager>();
        play.Press(Controls.ChangeMode.Key);
        play.Seconds(0.5f);
        play.Press(Controls.PowersEditor.Key);
        play.Frames(2);
        Assert.True(powers.completePowersList.ActiveInHierarchy, "The powers list did not open.");
        var entry = powers
            .powersListElements.Select(element => element.Get<Tavrin.Abilities.powerSlotElement>()!.slotInfo)
            .First(entry => entry.powerIconSlot != null && entry.powerIconSlot.ActiveInHierarchy);
        play.Devices.MoveMouseTo(entry.powerIconSlot.Transform.Position.XY);
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Frames(2);
        for (int step = 0; step < 20; step++)
        {
            play.MoveMouse(0, Screen.Height * share);
            play.Frames();
        }
        play.Release(Key.Mouse0);
        play.Frames(2);
        play.Press(Controls.PowersEditor.Key);
        play.Seconds(0.5f);
        return play;
    }

    static Play OpenTheMapTakingAGun(int height)
    {
        var play = Play.Level(8);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var hints = play.Find<ControlHints>();
        play.Seconds(1);
        play.Press(Key.Alpha8);
        play.Press(Key.RightShift);
        play.Seconds(
            1.5f,
            () => Assert.False(hints.InHand is { ActiveInHierarchy: true }, "The gun's strip shows over the map.")
        );
        // The world stands still under the map, and the gun is in hand once play goes on.
        play.Press(Key.RightShift);
        play.Seconds(1);
        Assert.Equal("Gravity Gun", play.Hero.weaponsManager.getCurrentWeaponName());
        return play;
    }

    static Play ChooseAPowerUnderTheStrip(int height)
    {
        var play = Play.Level(9);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var (hints, flash) = (
            play.Find<ControlHints>(),
            play.Find<Tavrin.Abilities.otherPowers>().shootsettings.selectedPowerIcon
        );
        play.Seconds(0.5f);
        play.Press(Key.H);
        play.Seconds(0.5f);
        play.Press(Key.RightBracket);
        play.Until(() => flash.Object.ActiveInHierarchy, seconds: 0.5f);
        Assert.True(hints.OnFoot.ActiveInHierarchy, "The keys' strip no longer shows.");
        play.Seconds(1);
        return play;
    }

    static Play ChooseAGunAsAPowerIs(int height)
    {
        var play = Play.Level(9);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var flash = play.Find<Tavrin.Abilities.otherPowers>().shootsettings.selectedPowerIcon;
        play.Seconds(0.5f);
        play.Press(Key.H);
        play.Seconds(0.5f);
        play.Press(Key.RightBracket);
        play.Until(() => flash.Object.ActiveInHierarchy, seconds: 0.5f);
        play.Press(Key.Alpha1);
        play.Until(() => play.Find("Weapon Panel").ActiveInHierarchy, seconds: 1);
        play.Seconds(1);
        return play;
    }

    static Play ChangeAKeyFacingAGuard(int height)
    {
        var play = FacingAGuard(height, level: 7);
        play.Frames(3);
        Assert.Contains(ScreenLayout.Parts(), part => part.Name.EndsWith("/Enemy Marker", StringComparison.Ordinal));
        play.Layout = HudLayout.Standard();
        play.Press(Key.Escape);
        play.Click("Change keys");
        var dash = play.Find<Tavrin.Core.inputManager>()
            .multiAxesEditButtonInputList.SelectMany(page => page.buttonsList)
            .First(row => row.actionNameText.Value == "Dash");
        play.Click(dash);
        play.Seconds(0.5f);
        Assert.Equal("...", dash.actionKeyText.Value);
        play.Press(Key.Escape);
        play.Seconds(0.5f);
        return play;
    }

    /// <summary>
    /// At the laboratory's camera desk, walked up to and used by its key, the view taken to the desk shows its monitor
    /// clear of the interface, and the joystick and zoom buttons to be clicked beside none of it: the monitor's top, with
    /// its camera's name, lay under the clock and the experience bar.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_laboratory_s_camera_desk_in_use_shows_its_monitor_and_controls_clear_of_the_hud(int height)
    {
        using var play = Play.Level(8);
        Screen.Resize(height * 16 / 9, height);
        var desk = TakeTheCameraDesk(play);

        var eye = play.HeroCamera.mainCamera;
        var world = HudLayout.WorldParts(eye, play.Hero.Transform);
        Assert.Contains(world, part => part.Name.EndsWith("Camera Desk Screen", StringComparison.Ordinal));
        HudLayout.Standard().Check("at the camera desk", world);
        var parts = ScreenLayout.Parts();
        foreach (var control in (SceneObject[])[desk.joystick, desk.zoomInButton, desk.zoomOutButton])
        {
            var at = eye.WorldToScreen(control.Transform.Position).XY;
            Assert.True(new Rect(0, 0, Screen.Width, Screen.Height).Contains(at), $"{control.Name} is off the screen.");
            Assert.DoesNotContain(parts, part => part.Area.Contains(at));
        }
    }

    /// <summary>
    /// A device whose use takes the view before its screen shows the screen's whole face clear of the HUD, on a wide
    /// screen and at 4:3: the laboratory lift's floor panel filled the view's height, under the clock and the level's
    /// bar at the top and the prompt and the quick slots at the foot, and at 4:3 the puzzles course's computer ran down
    /// under the prompt, which stands higher there.
    /// </summary>
    [Theory]
    [InlineData("Level 8", "Lab Lift Cabin Floor Panel Device", 1280, 720)]
    [InlineData("Level 8", "Lab Lift Cabin Floor Panel Device", 960, 540)]
    [InlineData("Level 8", "Lab Lift Cabin Floor Panel Device", 1024, 768)]
    [InlineData("sample-puzzles", "Computer Device", 1024, 768)]
    [InlineData("sample-puzzles", "Computer Device", 1280, 720)]
    public void A_device_s_screen_in_use_shows_its_face_clear_of_the_hud(
        string scene,
        string device,
        int width,
        int height
    )
    {
        using var play = scene == "Level 8" ? Play.Level(8) : Play.Named(scene);
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        play.StandAt(play.Find(device));
        play.Press(Key.E);
        play.Seconds(1.2f);
        Assert.True(play.Hero.usingDevice, "The use key did not take the device.");

        var world = HudLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform);
        // The hero is not drawn while the view stands before the device, where he stood to use it.
        world.RemoveAll(part => part.Name == HudLayout.HeroName);
        Assert.Contains(world, part => part.Name.EndsWith(" Screen", StringComparison.Ordinal));
        HudLayout.Standard().Check($"at the {device}", world);
    }

    /// <summary>
    /// The scan key pressed in the input course puts the visor up and its reading, which stands at the screen's foot a
    /// little right of the middle, reaching under the corner where the course's card stands: the card gives way to it
    /// while the visor is up, as it does to a vehicle's gauges, and comes back once the key has put the visor away.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_input_samples_card_gives_way_to_the_visors_reading(int height)
    {
        using var play = Play.Named("sample-input");
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var card = play.Find<InputMonitor>().Shown;
        play.Press(Controls.Scan.Key);
        play.Seconds(1);
        Assert.True(play.Find("Reading").ActiveInHierarchy, "The visor's reading did not show.");
        Assert.Equal(0, card.Alpha);
        play.Press(Controls.Scan.Key);
        play.Seconds(0.5f);
        Assert.Equal(1, card.Alpha);
    }

    /// <summary>
    /// The input sample's card names the keys held on a row of its own: with a second gamepad's ten buttons held, the row
    /// names as many as it has room for and how many more, and the card stays whole on the screen, where the names
    /// ran on past it and off the screen's edge.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_input_samples_card_names_the_keys_held_within_the_screen(int height)
    {
        using var play = Play.Named("sample-input");
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        Key[] buttons = [.. Enumerable.Range(0, 10).Select(button => Key.Joystick2Button0 + button)];
        play.Hold([Key.W, .. buttons]);
        play.Seconds(0.5f);
        var held = play.Find<InputMonitor>().Held;
        Assert.StartsWith("W  JoystickButton0  ", held.Value, StringComparison.Ordinal);
        // W and the ten buttons, each held on that gamepad and on any.
        var named = held.Value.Split("  ");
        Assert.Matches(@"^\+\d+$", named[^1]);
        Assert.Equal(21, named.Length - 1 + int.Parse(named[^1][1..]));

        play.Release(buttons);
        play.Frames(2);
        Assert.Equal("W", held.Value);
    }

    /// <summary>
    /// Each page of a pause menu for two, opened by either player, lies whole in his half of the screen, where the
    /// options page, two columns wide, ran past both of its sides and lost its labels' first letters.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void Each_page_of_a_pause_menu_for_two_lies_whole_in_its_players_half(int height)
    {
        using var play = Play.Named("sample-two-players");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.2f);
        play.Press(Key.Escape);
        var layout = HudLayout.Standard();
        foreach (var hub in Scene.FindAll<Tavrin.Core.menuPause>().OrderBy(hub => hub.Transform.Parent!.Object.Name))
        foreach (string page in (string[])["Options", "Controls", "Change keys"])
        {
            play.Click(OnPageOf(hub, page));
            play.Seconds(0.5f);
            layout.Check($"{page} of {hub.Transform.Parent!.Object.Name}");
            play.Click(Saying(hub.submeneInfoList.Single(shown => shown.menuOpened).menuGameObject, "Back"));
            play.Seconds(0.5f);
        }

        static RectTransform OnPageOf(Tavrin.Core.menuPause hub, string text) => Saying(hub.pauseMenuParent, text);

        static RectTransform Saying(SceneItem within, string text) =>
            within
                .GetAllInChildren<Text>()
                .Single(label =>
                    label.Value == text && ScreenLayout.IsSeen(label.Transform) && label.GetInParents<Control>() != null
                )
                .Require<RectTransform>();
    }

    /// <summary>
    /// The rifle's attachment editor, opened by its key in the hill fort, shows each place's panel whole and clear of the
    /// HUD and of the other's, and the card of the option under the pointer clear of them all, and its buttons are
    /// clicked where they are drawn: in first person the magazine's panel hung off the screen's foot under the hot bar
    /// and the rail's lay over the ability pad, in third person the rail's under the mini map, and the laser's card lay
    /// over the rail's panel.
    /// </summary>
    [Theory]
    [InlineData(false, 720)]
    [InlineData(false, 540)]
    [InlineData(true, 720)]
    [InlineData(true, 540)]
    public void The_rifles_attachment_editor_shows_its_panels_clear_of_the_hud_and_takes_clicks_where_they_are_drawn(
        bool firstPerson,
        int height
    )
    {
        using var play = Play.Level(5);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        if (firstPerson)
        {
            play.Press(Key.V);
            play.Seconds(1.5f);
        }
        play.Press(Key.U);
        play.Seconds(2);
        var editor = play.Find<Tavrin.Weapons.weaponAttachmentSystem>();
        Assert.True(editor.editingAttachments, "The editor did not open.");
        HudLayout.Standard().Check($"with the editor open {(firstPerson ? "in first" : "in third")} person");

        // The card that tells of an option under the pointer stands clear of the panels and the HUD too.
        play.Hover("LASER");
        play.Seconds(0.3f);
        Assert.True(play.Shows("Marks where the camera looks."), "The laser's card did not show.");
        HudLayout.Standard().Check("with the laser's card shown");

        play.Click("LASER");
        play.Seconds(0.5f);
        Assert.True(
            editor.attachmentInfoList.Single(place => place.Name == "Rail").attachmentPlaceInfoList[0].attachmentActive
        );
        play.Press(Key.U);
        play.Seconds(2);
        Assert.False(editor.editingAttachments);
    }

    /// <summary>
    /// The open map takes the screen's corner, and what stands there is put away or lies under it by the design: in the
    /// pine camp the bow's arrow count, taken with the bow, lay under the map's foot; and a hurt's arrow round the aim,
    /// pointing to a guard shooting from the right, lay under the map as it grew, with the marks of the world.
    /// </summary>
    [Theory]
    [InlineData(false, 720)]
    [InlineData(false, 540)]
    [InlineData(true, 720)]
    [InlineData(true, 540)]
    public void The_open_map_takes_its_corner_clear_of_the_arrow_count_and_over_the_marks_of_a_hurt(
        bool hurt,
        int height
    )
    {
        using var play = hurt
            ? Play.Stage(_ => Troops.Guard(new(8, 0, 0), yaw: -90, Firearms.Pistol, Skill.Veteran))
            : Play.Level(4);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        if (hurt)
        {
            var health = play.Hero.Require<Tavrin.Health.health>();
            float full = health.getCurrentHealthAmount();
            play.Until(() => health.getCurrentHealthAmount() < full, seconds: 10);
        }
        else
        {
            var bow = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
            new ScriptedPlayer(play).GoTo(bow.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
            play.Press(Key.F);
            play.Until(() => play.Find("Arrows").ActiveInHierarchy, seconds: 3);
        }
        play.Press(Key.RightShift);
        play.Seconds(1.5f);
        Assert.True(play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getMapSystem().mapOpened);
        if (hurt)
            Assert.True(
                play.Find("Damage Screen").GetAllInChildren<RectTransform>().Exists(mark => mark.Object.Name == "Icon"),
                "No arrow to the hurt showed."
            );
    }

    /// <summary>
    /// The on-screen controls, switched on from the pause menu's page of controls, put the strip of keys away, whose rows
    /// their buttons lay over in the yard's opening seconds.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_on_screen_controls_switched_on_from_the_pause_menu_put_the_strip_of_keys_away(int height)
    {
        using var play = Play.Level(1);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        Assert.True(hints.OnFoot.ActiveInHierarchy, "The strip did not show.");
        play.Press(Key.Escape);
        play.Seconds(0.5f);
        play.SwitchTheOnScreenControlsFromThePauseMenu();
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        Assert.True(play.Find("Touch Controls").ActiveInHierarchy, "The on-screen controls did not show.");
        Assert.False(hints.OnFoot.ActiveInHierarchy, "The strip stayed over the buttons.");
    }

    /// <summary>
    /// At the laboratory's camera desk the key of the abilities' editor leaves it shut, as over the hero's menus: opened
    /// over the desk, it stayed open as the desk was left, which brought the foes' marks back over its wheel.
    /// </summary>
    [Fact]
    public void At_the_laboratory_s_camera_desk_the_abilities_editor_stays_shut_and_opens_once_the_desk_is_left()
    {
        using var play = Play.Level(8);
        Screen.Resize(960, 540);
        var desk = TakeTheCameraDesk(play);
        var editor = play.Find<Tavrin.Abilities.playerAbilitiesUIEditorSystem>();
        play.Press(Key.F3);
        play.Seconds(0.5f);
        Assert.False(editor.abilitiesUIEditorActive, "The editor opened over the desk.");

        play.Press(Key.E);
        play.Until(() => !play.Hero.usingDevice, seconds: 3);
        play.Seconds(0.5f);
        Assert.False(desk.controlEnabled);
        play.Press(Key.F3);
        play.Seconds(0.5f);
        Assert.True(editor.abilitiesUIEditorActive, "The editor did not open once the desk was left.");
        HudLayout.Standard().Check("with the editor open by the desk");
    }

    /// <summary>Walks up to the laboratory's camera desk and takes it by its key.</summary>
    static Tavrin.Devices.securityCameraControl TakeTheCameraDesk(Play play)
    {
        play.Seconds(1);
        var desk = play.Find<Tavrin.Devices.securityCameraControl>();
        var monitor = play.Find("Camera Desk Monitor").Transform.Position;
        var player = new ScriptedPlayer(play);
        player.GoTo(monitor with { Y = 0 } + new Vec3(0, 0, -1.3f), within: 0.3f);
        player.Face(monitor);
        Assert.True(play.Shows("Use camera desk"), "the prompt");
        play.Press(Key.E);
        play.Seconds(2);
        Assert.True(desk.controlEnabled, "The desk was not taken.");
        return desk;
    }
}
