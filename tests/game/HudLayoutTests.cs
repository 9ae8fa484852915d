using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// What stays on screen during play, and the open map, lie whole on the screen and clear of the rest, small or large,
/// wide or square, by mouse or touch.
/// </summary>
public class HudLayoutTests
{
    /// <summary>The parts of the HUD a player reads during a fight, each as one rectangle.</summary>
    static readonly string[] Parts =
    [
        "Experience Bar Place",
        "Clock",
        "Kills",
        "Coins",
        "Compass",
        "Map Window",
        "Ability Pad",
        "Health Gauge",
        "Energy Gauge",
        "Weapon Panel",
    ];

    [Theory]
    [InlineData(960, 540, Platform.Desktop, false)]
    [InlineData(2560, 1440, Platform.Desktop, false)]
    [InlineData(960, 540, Platform.Desktop, true)]
    [InlineData(2560, 1440, Platform.Desktop, true)]
    [InlineData(960, 540, Platform.Touch, false)]
    [InlineData(2560, 1440, Platform.Touch, false)]
    [InlineData(1024, 768, Platform.Desktop, false)]
    [InlineData(2560, 1080, Platform.Touch, false)]
    public void The_rooftops_hud_and_open_map_lie_on_screen_with_no_part_over_another(
        int width,
        int height,
        Platform platform,
        bool byGamepad
    )
    {
        using var play = Play.Level(6, options: options => options with { Platform = platform });
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        if (byGamepad)
        {
            // Once the pad is in hand, the mini map's hint names its two buttons.
            play.Devices.ConnectGamepad(1);
            play.Seconds(1.2f);
            play.PressPad(Gamepad.South);
            play.Seconds(0.3f);
            Assert.Equal(
                ["Left Bumper", "+", "Right Bumper", "Map"],
                play.Find("Map Hint").GetAllInChildren<Text>().Select(text => text.Value)
            );
        }
        // As many things received as there are rows for, which stack up right of the sight, and on a touch screen hang
        // down the top left.
        var received = play.Hero.Get<Tavrin.Inventory.pickUpsScreenInfo>()!;
        foreach (
            string taken in (string[])
                [
                    "Skill point x 3",
                    "Pistol Ammo x 12",
                    "Health Pack Stored",
                    "Attachment Drum Picked",
                    "Attachment Silencer Picked",
                ]
        )
            received.recieveInfo(taken);
        play.Frames(2);

        var touchPanel = play.Hero.Get<playerComponentsManager>()!.getPlayerInputManager().touchPanel;
        var shown = Ui
            .Canvases.Where(canvas => canvas.Object != touchPanel)
            .SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
            .ToList();
        var all = Parts
            // The innermost of a name: the compass's strip, not the part of the HUD that holds it.
            .Select(name => shown.FindLast(rect => rect.Object.Name == name && rect.Object.ActiveInHierarchy))
            .OfType<RectTransform>()
            .Select(rect => (rect.Object.Name, Area: Area(rect)))
            .ToList();
        foreach (
            var (holder, name) in (ReadOnlySpan<(string, string)>)
                [("Quick Access HUD", "Weapon Slots"), ("Map Hint", "Map Hint")]
        )
            if (shown.Find(rect => rect.Object.Name == holder && rect.Object.ActiveInHierarchy) is { } found)
                all.Add((name, Union(found.Transform)));
        all.AddRange(
            shown
                .Where(rect =>
                    rect.Object.ActiveInHierarchy && rect.Object.Name.StartsWith("Row ", StringComparison.Ordinal)
                )
                .Select(rect => ($"Hints {rect.Object.Name}", Area(rect)))
        );
        Assert.Equal(5, received.textList.Count);
        all.AddRange(received.textList.Select((row, i) => ($"Received {i + 1}", Area(row.pickupText))));

        if (platform == Platform.Touch)
        {
            Assert.DoesNotContain(all, part => part.Name.StartsWith("Hints", StringComparison.Ordinal));
            Assert.DoesNotContain(all, part => part.Name == "Map Hint");
            var buttons = touchPanel
                .GetAllInChildren<touchButtonListener>()
                .Select(button => RectTransform.Of(button))
                .Where(face => face.Object.ActiveInHierarchy && face.Transform.Scale.X > 0);
            all.AddRange(buttons.Select(face => ($"Touch {face.Object.Name}", Area(face))));
            var stick = touchPanel
                .GetAllInChildren<RectTransform>()
                .Single(rect => rect.Object.Name == "Base" && rect.Transform.Parent!.Object.Name == "Movement Stick");
            all.Add(("Touch stick", Area(stick)));
            // The level's own pause button stands among the touch buttons, in place of the hero's.
            var pause = touchPanel.GetAllInChildren<RectTransform>().Single(rect => rect.Object.Name == "Pause Button");
            all.Add((pause.Object.Name, Area(pause)));
            Assert.Contains(all, part => part.Name == "Pause Button");
        }
        else
        {
            Assert.Contains(all, part => part.Name == "Hints Row 1");
            Assert.Contains(all, part => part.Name == "Map Hint");
        }
        Assert.Contains(all, part => part.Name == "Ability Pad");

        AssertLaidOut(all, width, height);

        // Opened by a tap on the mini map or by its key, the map and its panel take the place of the compass and bars.
        if (platform == Platform.Touch)
            play.Tap(shown.FindLast(rect => rect.Object.Name == "Map Window")!);
        else
            play.Press(Key.RightShift);
        play.Seconds(1.5f);
        var map = play.Hero.Get<playerComponentsManager>()!.getMapSystem();
        Assert.True(map.mapOpened);
        shown =
        [
            .. Ui
                .Canvases.Where(canvas => canvas.Object != touchPanel)
                .SelectMany(canvas => canvas.GetAllInChildren<RectTransform>()),
        ];
        var open = new[] { "Map Window", "Map Panel", "Clock", "Kills", "Coins", "Experience Bar Place" }
            .Select(name => shown.FindLast(rect => rect.Object.Name == name && rect.Object.ActiveInHierarchy))
            .OfType<RectTransform>()
            .Select(rect => (rect.Object.Name, Area: Area(rect)))
            .ToList();
        Assert.Contains(open, part => part.Name == "Map Panel");
        Assert.True(open.Single(part => part.Name == "Map Window").Area.Height > height / 2f, "The map did not grow.");
        AssertLaidOut(open, width, height);

        // The legend opens beside the panel, leaving the panel's buttons and the weapon bar to be pressed.
        if (platform == Platform.Touch)
            play.Tap("Legend");
        else
            play.Click("Legend");
        play.Seconds(0.3f);
        var legend = RectTransform.Of(map.mapIndexWindow);
        Assert.True(legend.Object.ActiveInHierarchy);
        var bar = shown.Find(rect => rect.Object.Name == "Quick Access HUD" && rect.Object.ActiveInHierarchy);
        AssertLaidOut(
            [
                .. open,
                ("Map Legend", Area(legend)),
                .. bar is null ? [] : new[] { ("Weapon Slots", Union(bar.Transform)) },
            ],
            width,
            height
        );
        play.Click("Close");
    }

    /// <summary>
    /// Walked up to by keys in the temple court, the axe and the monk are offered by prompts that stand beside them, on
    /// a small screen and a large one: in every frame that the prompt names the thing, it lies clear of the thing as
    /// drawn. The prompt to pick up the axe lay on the axe, and the prompt to talk to the monk on his face; looked at by
    /// his chest, with his head just under the control hints and the map at his right, it found no place beside his head
    /// and was drawn in onto him.
    /// </summary>
    [Theory]
    [InlineData("Axe", "Grab Prompt", 0, 540)]
    [InlineData("Axe", "Grab Prompt", 0, 720)]
    [InlineData("Monk", "Use Prompt", 1.5f, 540)]
    [InlineData("Monk", "Use Prompt", 1.5f, 720)]
    [InlineData("Monk", "Use Prompt", 1.2f, 540)]
    [InlineData("Monk", "Use Prompt", 1.2f, 720)]
    public void A_prompt_stands_beside_what_it_names_and_leaves_it_in_sight(
        string thing,
        string prompt,
        float lookedAt,
        int height
    )
    {
        using var play = Play.Level(3);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        // The monk, or the axe that lies in the court, not the keeper's in his hand.
        var named = Engine
            .Scene.FindAll<Transform>()
            .Where(node => node.Object.Name == thing)
            .MinBy(node => Vec3.Distance(node.Position, thing == "Axe" ? new(1.2f, 0, -16) : TempleCourt.Monk))!;
        var drawn = named.Object.GetAllInChildren<Renderer>();
        var words = play.Find(prompt).GetAllInChildren<Text>(includeInactive: true);
        var eye = play.HeroCamera.mainCamera;
        int prompted = 0;
        play.FrameEnded = () =>
        {
            if (
                ScreenLayout.Parts().Find(part => part.Name.Contains($"/{prompt}", StringComparison.Ordinal))
                    is not { } shown
                || !words.Exists(word => word.Object.ActiveInHierarchy && word.Value == thing)
            )
                return;
            prompted++;
            foreach (var part in drawn)
                if (part.Enabled && HudLayout.Projected(eye, part.Bounds) is { } body)
                    Assert.False(
                        body.Overlaps(shown.Area),
                        $"{shown} lies over the {thing}'s {part.Object.Name} at {body}."
                    );
        };
        var player = new ScriptedPlayer(play);
        var ground = named.Position with { Y = 0 };
        foreach (var side in (Vec3[])[Vec3.Back * 1.6f, new(-1.2f, 0, -1.2f), new(1.2f, 0, -1.2f)])
        {
            player.GoTo(ground + side, within: 0.3f);
            player.Face(named.Position + Vec3.Up * lookedAt);
            play.Seconds(0.5f);
        }
        Assert.True(prompted > 45, $"The {thing}'s prompt showed in {prompted} frames.");
    }

    /// <summary>
    /// With a crate just before a sign that stands low, the view held on both, the prompt to pick the crate up leaves the
    /// sign's lines to be read, small screen or large, as it leaves the crate in sight: placed over the crate it lay on
    /// the lines for as long as the view held them there, as in the hands course over a box before the Fists sign and
    /// in the puzzles course over the recharger before its sign.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void A_prompt_over_a_thing_before_a_sign_leaves_the_signs_lines_clear(int height)
    {
        using var play = Play.Stage(_ =>
        {
            Scenery.Sign(new(0, -1, 3), "Low sign\nRead behind the crate", yaw: 180);
            Throwables.Crate(new(0, 0, 1.5f));
        });
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.5f);
        new ScriptedPlayer(play).Face(new(0, 1.2f, 1.5f));
        var prompt = play.Find("Grab Prompt");
        play.Until(() => prompt.ActiveInHierarchy, seconds: 1);
        Assert.Contains(HudLayout.SignsInView(), part => part.Name == "World/Sign Low sign");

        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        int shown = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            play.Frames();
            shown += prompt.ActiveInHierarchy ? 1 : 0;
        }
        Assert.Equal(120, shown);
    }

    /// <summary>
    /// Walked up to the rooftops' zipline with the guard on the roof beyond it in view, the prompt to ride it stands
    /// clear of him, on a small screen and a large one: placed over the handle, it lay on the guard's body beyond.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void A_prompt_leaves_a_foe_beyond_what_it_names_in_sight(int height)
    {
        using var play = Play.Level(6);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        var guard = Engine
            .Scene.FindAll<Tavrin.Health.health>()
            .Where(foe => foe.HasTag("enemy"))
            .MinBy(foe => Vec3.Distance(foe.Transform.Position, new(-8, 4, -8)))!;
        var words = play.Find("Use Prompt").GetAllInChildren<Text>(includeInactive: true);
        var eye = play.HeroCamera.mainCamera;
        int prompted = 0;
        play.FrameEnded = () =>
        {
            if (
                ScreenLayout.Parts().Find(part => part.Name.Contains("/Use Prompt", StringComparison.Ordinal))
                    is not { } shown
                || !words.Exists(word => word.Object.ActiveInHierarchy && word.Value == "Ride the zipline")
            )
                return;
            prompted++;
            if (HudLayout.Projected(eye, guard.Get<Collider>()!.Bounds) is { } body)
                Assert.False(body.Overlaps(shown.Area), $"{shown} lies over the guard at {body}.");
        };
        var player = new ScriptedPlayer(play);
        player.GoTo(new(-5.6f, 4, -19.4f), within: 0.3f);
        player.Face(guard.Transform.Position + Vec3.Up * 1.2f);
        play.Seconds(1.5f);
        Assert.True(prompted > 45, $"The zipline's prompt showed in {prompted} frames.");
    }

    /// <summary>
    /// On the rooftops, by the zipline's handle, the guard come across the first roof at the hero a few metres off and
    /// fired at with the aim held: the prompt to ride the zipline keeps off his name and bar as well as off him. Drawn up
    /// off his body, it stopped on his name and bar over his head.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.6f)]
    [InlineData(6f, 0.3f)]
    public void A_prompt_drawn_off_a_foe_keeps_off_his_name_and_bar(float metres, float aimedAt)
    {
        using var play = Play.Level(6, hero: 1);
        Screen.Resize(1280, 720);
        play.Layout = HudLayout.Standard();
        var guard = Engine
            .Scene.FindAll<Tavrin.Health.health>()
            .Where(foe => foe.HasTag("enemy"))
            .MinBy(foe => Vec3.Distance(foe.Transform.Position, new(-8, 4, -8)))!
            .Transform;
        var words = play.Find("Use Prompt").GetAllInChildren<Text>(includeInactive: true);
        var (prompted, barsSeen) = (0, 0);
        play.FrameEnded = () =>
        {
            var parts = ScreenLayout.Parts();
            if (
                parts.Find(part => part.Name.Contains("/Use Prompt", StringComparison.Ordinal)) is not { } shown
                || !words.Exists(word => word.Object.ActiveInHierarchy && word.Value == "Ride the zipline")
            )
                return;
            prompted++;
            foreach (var bar in parts.Where(part => part.Name.Contains("/Health Bar Guard", StringComparison.Ordinal)))
            {
                barsSeen++;
                Assert.False(bar.Area.Overlaps(shown.Area), $"{shown} lies over {bar}.");
            }
        };
        new ScriptedPlayer(play).GoTo(new(-5.6f, 4, -19.4f), within: 0.3f);
        // Come across the roof to the hero, on his way from his own roof.
        var hero = play.Hero.Transform.Position;
        var toward = new Vec3(guard.Position.X - hero.X, 0, guard.Position.Z - hero.Z).Normalized;
        guard.Position = hero + toward * metres;
        guard.SkipBlending();
        play.Hold(Key.Mouse1);
        for (int shot = 0; shot < 10; shot++)
        {
            play.FireAt(guard.Position + Vec3.Up * aimedAt);
            play.Seconds(0.2f);
        }
        Assert.True(
            prompted > 60 && barsSeen > 0,
            $"The prompt showed in {prompted} frames, the guard's bar {barsSeen}."
        );
    }

    /// <summary>
    /// In the training yard, the view turned by the mouse until a guard across the yard stands behind the mini map in
    /// the top right corner, or behind the ability pad at the left, or behind the strip of keys under the compass in the
    /// first seconds: the part is seen through while he stands there, and whole again once the view has turned him out
    /// from behind it. He stood hidden under the map, and under the pad; in the canyon the strip on foot, shown again as
    /// the car was lost, lay over the raiders.
    /// </summary>
    [Theory]
    [InlineData("Map Window", 540)]
    [InlineData("Map Window", 720)]
    [InlineData("Ability Pad", 540)]
    [InlineData("Ability Pad", 720)]
    [InlineData("Row 1", 540)]
    [InlineData("Row 1", 720)]
    public void A_part_of_the_hud_is_seen_through_while_a_foe_in_view_stands_behind_it(string part, int height)
    {
        using var play = Play.Level(1);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var eye = play.HeroCamera.mainCamera;
        var cover = play.Find(part).Transform;
        var guard = play.Find<LevelReferee>()
            .Enemies.Select(foe => foe.Transform)
            .First(foe => InSight(eye, foe.Position + Vec3.Up));
        Vec2 Offset() => Where(cover).Center - eye.WorldToScreen(guard.Position + Vec3.Up).XY;
        TurnBy(play, Offset);
        Assert.True(Offset().Length <= 8, $"The guard stands {Offset()} from the middle of the {part}.");
        play.Seconds(0.2f);
        Assert.True(
            ScreenLayout.Opacity(cover) <= SeeThroughOverFoes.SeeThrough || cover.LocalScale.X == 0,
            $"The {part} over the guard shows at {ScreenLayout.Opacity(cover):0.00}."
        );

        for (int step = 0; step < 60; step++)
            play.MoveMouse(part == "Map Window" ? 4 : -4, 0);
        play.Seconds(1);
        Assert.Equal(1, ScreenLayout.Opacity(cover));
        Assert.Equal(1, cover.LocalScale.X);

        // Where the part is drawn, or, for a row of keys that gives way to the guard's marker, where it would be.
        static Rect Where(Transform part)
        {
            if (part.LocalScale.X > 0)
                return ScreenLayout.AreaOf(part)!.Value;
            part.LocalScale = Vec3.One;
            var area = ScreenLayout.AreaOf(part)!.Value;
            part.LocalScale = Vec3.Zero;
            return area;
        }
    }

    /// <summary>
    /// In the training yard and the temple court, the view turned by the mouse until a foe in sight stands behind the
    /// ability pad at the left of the picture: his marker and his name over his bar stay over him, the pad seen through
    /// under them, rather than be drawn in off the pad towards the middle, where they stood well aside of him and read
    /// as marking something else.
    /// </summary>
    [Theory]
    [InlineData(1, 720)]
    [InlineData(3, 720)]
    [InlineData(3, 540)]
    public void A_foe_behind_the_ability_pad_keeps_his_marker_and_his_bar_over_him(int level, int height)
    {
        bool keeper = level == 3;
        using var play = Play.Level(level);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var eye = play.HeroCamera.mainCamera;
        var pad = play.Find("Ability Pad").Transform;
        var foe = play.Find<LevelReferee>()
            .Enemies.First(foe =>
                keeper ? foe.Object.Name == "Keeper" : InSight(eye, foe.Transform.Position + Vec3.Up)
            );
        // The temple court's Keeper stands up the steps, out of sight of the gate: the hero comes before him, a little
        // beyond where the Keeper, who looks down the court, would see him and come down at him.
        if (keeper)
            play.Teleport(foe.Transform.Position + new Vec3(0, -1.8f, -16));
        var bar = play.Find<Tavrin.Health.playerHealthBarManagementSystem>()
            .healthSliderInfoList.First(bar => bar.sliderOwner == foe.Transform);
        // Sighted by the aim on him, as his bar shows once he has been.
        play.AimAt(foe.Transform.Position + Vec3.Up);
        play.Frames(10);
        // His marker, once he is marked as sighted.
        var marker = play
            .Hero.Get<playerComponentsManager>()!
            .mainPlayerScreenObjectivesSystem.objectiveList.First(marker =>
                foe.Transform.IsWithin(marker.mapObject.Transform) || marker.mapObject.Transform.IsWithin(foe.Transform)
            );
        Vec2 Head() => eye.WorldToScreen(bar.sliderOwner.DrawnPosition + bar.sliderOffset).XY;
        Vec2 Offset() =>
            ScreenLayout.AreaOf(pad)!.Value.Center - eye.WorldToScreen(foe.Transform.Position + Vec3.Up).XY;
        TurnBy(play, Offset);
        play.Seconds(0.2f);
        Assert.True(
            ScreenLayout.Opacity(pad) <= SeeThroughOverFoes.SeeThrough,
            $"The pad over {foe.Object.Name}, {Offset()} from him, is not seen through."
        );
        Assert.True(bar.sliderGameObject.Active, $"{foe.Object.Name}'s bar does not show.");
        float barAside = MathF.Abs(bar.sliderRectTransform.Position.X - Head().X);
        Assert.True(barAside < 2, $"{foe.Object.Name}'s bar stands {barAside:0} px aside of him, off the pad.");
        Assert.True(marker.onScreenIcon.ActiveInHierarchy, $"{foe.Object.Name}'s marker does not show.");
        float markerAside = MathF.Abs(marker.iconTransform.Transform.Position.X - Head().X);
        Assert.True(
            markerAside < 2,
            $"{foe.Object.Name}'s marker stands {markerAside:0} px aside of him, off the pad."
        );
    }

    /// <summary>
    /// In the temple court, the Keeper running at the hero across the court as he strafes right with D held, at 25 frames
    /// a second, the player turning the mouse after him as a hand does, a little behind: the Keeper sweeps to the left
    /// across the ability pad, and his name and bar stay over him all the way, the pad seen through under them. Held off
    /// the pad while his head had not yet reached it, the bar trailed him by 16 to 32 px, and once he had passed it on the
    /// left, the bar was drawn in off it across to its right, some 240 px from him.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void A_foe_running_at_the_strafing_hero_across_the_ability_pad_keeps_his_bar_over_him(int height)
    {
        using var play = Play.Level(3);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        var eye = play.HeroCamera.mainCamera;
        var keeper = play.Find<LevelReferee>().Enemies.First(foe => foe.Object.Name == "Keeper");
        // Down in the court, 14 m before the hero, and roused by a shot.
        play.Teleport(new Vec3(0, 0, -10));
        keeper.Transform.Position = new Vec3(0, 0, 4);
        keeper.Object.GetInChildren<NavAgent>()!.Warp(keeper.Transform.Position);
        play.AimAt(keeper.Transform.Position + Vec3.Up);
        play.FireAt(keeper.Transform.Position + Vec3.Up);
        var bar = play.Find<Tavrin.Health.playerHealthBarManagementSystem>()
            .healthSliderInfoList.First(bar => bar.sliderOwner == keeper.Transform);
        var pad = play.Find("Ability Pad").Transform;
        Vec2 Head() => eye.WorldToScreen(bar.sliderOwner.DrawnPosition + bar.sliderOffset).XY;

        play.FrameLength = 0.04;
        play.Hold(Key.D);
        var (overPad, trailed) = (0, new List<string>());
        for (int frame = 0; frame < 60; frame++)
        {
            var off = eye.WorldToScreen(keeper.Transform.Position + Vec3.Up).XY - eye.PixelRect.Center;
            // A hand that moves the mouse every other frame.
            play.MoveMouse(Math.Clamp(off.X / 40, -3, 3), Math.Clamp(off.Y / 40, -3, 3));
            play.Frames();
            if (!bar.sliderGameObject.Active || ScreenLayout.AreaOf(bar.sliderRectTransform.Transform) is not { } area)
                continue;
            // Drawn in from the screen's edge, as a bar is kept whole on the screen, is not to trail.
            var head = Head();
            if (head.X - area.Width / 2 < 0 || head.X + area.Width / 2 > Screen.Width)
                continue;
            if (area.Overlaps(ScreenLayout.AreaOf(pad)!.Value))
                overPad++;
            float aside = (bar.sliderRectTransform.Position.XY - head).Length;
            if (aside > 2)
                trailed.Add($"{aside:0} px at {Time.Now:0.00} s");
        }
        Assert.True(overPad > 0, "His bar never came over the pad.");
        Assert.True(trailed.Count == 0, $"His bar stood off him: {string.Join(", ", trailed)}.");
    }

    /// <summary>
    /// In the training yard, the Sergeant a few metres off and the view turned by the mouse until the place over his head
    /// stands under the mini map, his body below it: his marker and his name over his bar stay over him, the map seen
    /// through under them. His marker was drawn in off the map, some two hundred pixels aside of him, where it read as
    /// marking another thing.
    /// </summary>
    [Theory]
    [InlineData(720, 6)]
    [InlineData(540, 6)]
    public void A_close_foe_whose_marks_stand_under_the_mini_map_keeps_them_over_him(int height, float metres)
    {
        using var play = Play.Level(1);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var eye = play.HeroCamera.mainCamera;
        var map = play.Find("Map Window").Transform;
        var foe = play.Find<LevelReferee>().Enemies.First(foe => foe.Object.Name == "Sergeant");
        play.Teleport(foe.Transform.Position + foe.Transform.Forward * metres, yaw: foe.Transform.EulerAngles.Y + 180);
        play.AimAt(foe.Transform.Position + Vec3.Up * 1.2f);
        play.Frames(10);
        var bar = play.Find<Tavrin.Health.playerHealthBarManagementSystem>()
            .healthSliderInfoList.First(bar => bar.sliderOwner == foe.Transform);
        var marker = play
            .Hero.Get<playerComponentsManager>()!
            .mainPlayerScreenObjectivesSystem.objectiveList.First(marker =>
                foe.Transform.IsWithin(marker.mapObject.Transform) || marker.mapObject.Transform.IsWithin(foe.Transform)
            );
        Vec2 Head() => eye.WorldToScreen(bar.sliderOwner.DrawnPosition + bar.sliderOffset).XY;
        // The place over his head a little within the map's lower left, where little of him lies under it.
        Vec2 Offset()
        {
            var area = ScreenLayout.AreaOf(map)!.Value;
            return new Vec2(area.X + area.Width * 0.35f, area.Y + area.Height * 0.3f) - Head();
        }
        TurnBy(play, Offset);
        play.Seconds(0.2f);
        Assert.True(ScreenLayout.AreaOf(map)!.Value.Contains(Head()), $"His head stands {Offset()} off the map.");
        Assert.True(marker.onScreenIcon.ActiveInHierarchy, "His marker does not show.");
        float markerAside = MathF.Abs(marker.iconTransform.Transform.Position.X - Head().X);
        Assert.True(markerAside < 4, $"His marker stands {markerAside:0} px aside of him.");
        Assert.True(bar.sliderGameObject.Active, "His bar does not show.");
        float barAside = MathF.Abs(bar.sliderRectTransform.Position.X - Head().X);
        Assert.True(barAside < 4, $"His bar stands {barAside:0} px aside of him.");
        Assert.True(
            ScreenLayout.Opacity(map) <= SeeThroughOverFoes.SeeThrough,
            $"The map over his marks shows at {ScreenLayout.Opacity(map):0.00}."
        );
    }

    /// <summary>
    /// The view turned left from the menus course's start takes the course's title sign under the mini map, and on the
    /// small screen under the chip of its key too: held there for a moment, as a player stops to read, they are seen
    /// through, so that the sign's lines are read through them, and whole again once the view has turned away. The
    /// sign's end stood hidden under them.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void The_mini_map_is_seen_through_while_the_view_holds_a_sign_behind_it(int height)
    {
        using var play = Play.Named("sample-menus");
        Screen.Resize(height * 16 / 9, height);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        play.Seconds(1);
        var map = play.Find("Map Window").Transform;
        // The heading of each of the board's two faces, of which the eye reads the one that it sees.
        var faces = Engine
            .Scene.FindAll<TextRenderer>()
            .FindAll(text => HudLayout.IsHeading(text) && text.Text == "Menus");
        var eye = play.HeroCamera.mainCamera;
        bool Under() => faces.Exists(face => HudLayout.LettersUnder(eye, face, ScreenLayout.AreaOf(map)!.Value));
        for (int step = 0; step < 100 && !Under(); step++)
            play.MoveMouse(-2, 0);
        Assert.True(Under(), "The sign never came under the map.");
        play.Seconds(1.5f);
        Assert.True(Under(), "The sign left the map.");
        Assert.True(
            ScreenLayout.Opacity(map) <= SeeThroughOverFoes.SeeThrough,
            $"The map over the sign shows at {ScreenLayout.Opacity(map):0.00}."
        );

        // Back past the start, where other things of the course are weighed.
        (play.Layout, play.SignsWeighed) = (null, false);
        for (int step = 0; step < 60; step++)
            play.MoveMouse(4, 0);
        play.Seconds(1);
        Assert.Equal(1, ScreenLayout.Opacity(map));
    }

    /// <summary>
    /// The view turned right from the menus course's start, to the notes' pad beside the hero, and held so that the pad's
    /// name stands under the column of the keys' hints at the screen's right: the column is seen through, as the mini map
    /// above it is, so that the name is read through it. The name stood hidden under the column.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void The_column_of_the_keys_is_seen_through_while_the_view_holds_a_pad_s_name_behind_it(int height)
    {
        using var play = Play.Named("sample-menus");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        var column = play.Find($"{ActionScreens.OnFoot} Keyboard").Transform;
        var name = Engine.Scene.FindAll<TextRenderer>().First(text => text.FacesCamera && text.Text == "Notes");
        var eye = play.HeroCamera.mainCamera;
        bool Under() => HudLayout.LabelUnder(eye, name, ScreenLayout.AreaOf(column)!.Value);
        Vec2 Offset() => ScreenLayout.AreaOf(column)!.Value.Center - eye.WorldToScreen(name.Transform.Position).XY;
        // Across alone: the name, near the camera, stands at the column's height as it passes.
        for (int step = 0; step < 200 && !(Under() && MathF.Abs(Offset().X) < 12); step++)
            play.MoveMouse(-MathF.Sign(Offset().X) * MathF.Min(4, MathF.Abs(Offset().X) / 12 + 0.5f), 0);
        Assert.True(Under(), $"The pad's name stands {Offset()} off the column.");
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        play.Seconds(1.5f);
        Assert.True(Under(), "The pad's name left the column.");
        Assert.True(
            ScreenLayout.Opacity(column) <= SeeThroughOverFoes.SeeThrough,
            $"The column over the pad's name shows at {ScreenLayout.Opacity(column):0.00}."
        );
    }

    /// <summary>
    /// A hero who has turned gravity round and stands on the ceiling, and looks down at his feet, has his horizon at the
    /// top of the view as any hero looking down has, and the signs standing about him there, under the bars along the
    /// top, are not read until he raises the view: his camera's angles are the world's, upside down, and read his view
    /// as one up at the sky, so that at the station a pad's name under the compass was weighed as read.
    /// </summary>
    [Fact]
    public void A_hero_on_the_ceiling_looking_down_at_his_feet_reads_no_sign_at_the_top_of_the_view()
    {
        using var play = Play.Stage(_ =>
        {
            new SceneObject("Ceiling", localPosition: new(0, 6, 0)).Solid(new(60, 1, 60));
            // Upright for a hero standing on the ceiling, before him: turned round with gravity, he faces back.
            var sign = Scenery.Sign(new(0, 5.5f, -8), "Ceiling sign\nRead standing on the ceiling");
            sign.Transform.LocalEulerAngles = new(0, 180, 180);
        });
        play.Press(Key.KeypadMultiply);
        play.Until(() => play.Hero.isPlayerOnGround() && play.Hero.Transform.Position.Y > 5, 5);
        play.Seconds(1);
        Near.Equal(Vec3.Down, play.HeroCamera.Transform.Up, 0.01f);
        var eye = play.HeroCamera.mainCamera;
        var heading = Engine
            .Scene.FindAll<TextRenderer>()
            .First(text =>
                HudLayout.IsHeading(text)
                && text.Text == "Ceiling sign"
                && HudLayout.LettersUnder(eye, text, new(0, 0, Screen.Width, Screen.Height))
            );
        bool Read() => HudLayout.SignsInView().Exists(sign => sign.Name == "World/Sign Ceiling sign");
        Assert.True(Read(), "The sign ahead is not read at all.");

        // Down at his feet, toward the ceiling he stands on, until the sign stands high in the view.
        for (int step = 0; step < 100 && eye.WorldToScreen(heading.Transform.Position).Y < Screen.Height * 0.8f; step++)
            play.MoveMouse(0, -2);
        play.Seconds(0.5f);
        var at = eye.WorldToScreen(heading.Transform.Position);
        Assert.True(at.Y > Screen.Height * 0.75f && at.Z > 0, $"The sign stands at {at}.");
        Assert.True(
            Vec3.Dot(eye.Transform.Forward, play.HeroCamera.Transform.Up) < -0.3f,
            "The view does not look down at his feet."
        );
        Assert.False(Read(), "The sign at the top of a view down at his feet is read.");
    }

    /// <summary>
    /// Walking close by a sign that stands low, the view brings its lines behind a part of the HUD along the screen's
    /// foot, and holds them there: the part is seen through, as the mini map is, so that the lines are read through it.
    /// In the vehicles' course the flyer's sign lay under the energy gauge in the stack at the bottom left; by the
    /// puzzles' radio its board lay under the chip of the keys that choose a power, in the middle, and by the padlock
    /// under the chip of the mode in use, over the gauges; and standing close before the puzzles' recharger, its board
    /// filling the view, under the plate of the power chosen, in the lower right corner.
    /// </summary>
    [Theory]
    [InlineData("Energy Gauge", -1.5f, 540)]
    [InlineData("Energy Gauge", -1.5f, 720)]
    [InlineData("Power Keys", 1.2f, 540)]
    [InlineData("Power Keys", 1.2f, 720)]
    [InlineData("Current Power", 3f, 540)]
    [InlineData("Current Power", 3f, 720)]
    [InlineData("Player Mode/Mode", -1.5f, 540)]
    [InlineData("Player Mode/Mode", -1.5f, 720)]
    public void A_part_along_the_foot_is_seen_through_while_the_view_holds_a_sign_behind_it(
        string part,
        float signRight,
        int height
    )
    {
        using var play = Play.Stage(rig =>
        {
            rig.AddPowers(Power.Bolt, Power.Slow);
            Scenery.Sign(new(signRight, -1.4f, 2.5f), "Low sign\nRead at the foot of the view");
        });
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        // A holder's name before the part's, where the part's alone names other things too.
        var names = part.Split('/');
        var shown = play.Find(names[0]).Transform;
        if (names.Length > 1)
            shown = shown.Find(names[1])!;
        for (int press = 0; press < 4 && !shown.Object.ActiveInHierarchy; press++)
            play.Press(Controls.ChangeMode.Key);
        play.Seconds(0.5f);
        var eye = play.HeroCamera.mainCamera;
        var heading = Engine
            .Scene.FindAll<TextRenderer>()
            .First(text =>
                HudLayout.IsHeading(text) && HudLayout.LettersUnder(eye, text, new(0, 0, Screen.Width, Screen.Height))
            );
        HoldTheSignBehind(play, heading, shown, part);
    }

    /// <summary>
    /// Turns the view until a sign's heading stands at the middle of a part of the HUD, and holds it there for longer than
    /// a glance with the screen weighed, after which the part is seen through.
    /// </summary>
    static void HoldTheSignBehind(Play play, TextRenderer heading, Transform part, string name)
    {
        var eye = play.HeroCamera.mainCamera;
        Vec2 Offset() => ScreenLayout.AreaOf(part)!.Value.Center - eye.WorldToScreen(heading.Transform.Position).XY;
        for (int step = 0; step < 400 && Offset().Length > 8; step++)
        {
            var offset = Offset();
            play.MoveMouse(-MathF.Sign(offset.X) * MathF.Min(4, MathF.Abs(offset.X) / 12 + 0.5f), 0);
            play.MoveMouse(0, -MathF.Sign(offset.Y) * MathF.Min(4, MathF.Abs(offset.Y) / 12 + 0.5f));
        }
        Assert.True(
            HudLayout.LettersUnder(eye, heading, ScreenLayout.AreaOf(part)!.Value),
            $"The sign stands {Offset()} off the {name}."
        );
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        play.Seconds(1.5f);
        Assert.True(
            ScreenLayout.Opacity(part) <= SeeThroughOverFoes.SeeThrough,
            $"The {name} over the sign shows at {ScreenLayout.Opacity(part):0.00}."
        );
    }

    /// <summary>
    /// At the station, the visor on and the view held so that the jetpack's sign stands behind the visor's reading, low
    /// right of the middle: the card is seen through, as the mini map is, so that the sign's lines are read through it.
    /// The card stood whole over the sign for as long as the view held it there.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void The_visors_reading_is_seen_through_while_the_view_holds_a_sign_behind_it(int height)
    {
        using var play = Play.Level(9);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.5f);
        var heading = Engine
            .Scene.FindAll<TextRenderer>()
            .First(text => HudLayout.IsHeading(text) && text.Text == "Jetpack");
        var sign = heading.Transform.Position;
        play.Teleport(sign + heading.Transform.Forward * -5 + Vec3.Down * sign.Y, 0);
        new ScriptedPlayer(play).Face(sign);
        play.Press(Key.Slash);
        play.Seconds(0.5f);
        HoldTheSignBehind(play, heading, play.Find("Reading").Transform, "reading");
    }

    /// <summary>
    /// In the menus course's opening view, its title sign ahead, the course's help page that F2 shows leaves the sign's
    /// lines clear, small screen or large, and gives way to the visor's reading, which comes up over its place.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void The_courses_help_page_leaves_the_title_sign_clear(int height)
    {
        using var play = Play.Named("sample-menus");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        (play.Layout, play.SignsWeighed) = (HudLayout.Standard(), true);
        play.Press(Key.F2);
        Assert.True(play.Shows("This course"), "F2 showed no help.");
        play.Seconds(2);
        // The visor's reading, low right of the middle, comes up beside it.
        play.Press(Controls.Scan.Key);
        play.Seconds(1.5f);
        Assert.Contains(ScreenLayout.Parts(), part => part.Name.EndsWith("/Scanner/Reading", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the menus course, the journal shut and the wheel's editor opened at once in its place, by one key after the
    /// other or by both in one frame: the journal fades out over the editor as one player menu fades into the next, and
    /// the editor stands alone once it has gone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_menu_shut_for_the_wheels_editor_fades_out_over_it(int framesBetween)
    {
        using var play = Play.Named("sample-menus");
        Screen.Resize(960, 540);
        play.Seconds(1);
        play.Press(Controls.PlayerMenu.Key);
        play.Seconds(1);
        Assert.True(play.Shows("Journal"), "The player menu key opened no journal.");
        play.Layout = HudLayout.Standard();
        play.Hold(Controls.PlayerMenu.Key);
        play.Frames(framesBetween);
        play.Hold(Controls.AbilityEditor.Key);
        play.Frames();
        play.Release(Controls.PlayerMenu.Key, Controls.AbilityEditor.Key);
        play.Seconds(1);
        Assert.True(play.Shows("Off the wheel"), "The editor did not open.");
        Assert.False(play.Shows("Journal"), "The journal stayed over the editor.");
    }

    /// <summary>
    /// With the visor put on by its key in the input course and the on-screen controls then switched on from the pause
    /// menu, the visor's reading stands clear of the buttons under the right thumb, small screen or large, up under the
    /// compass: it lay over five of the buttons.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void With_the_on_screen_controls_the_visors_reading_stands_clear_of_their_buttons(int height)
    {
        using var play = Play.Named("sample-input");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        play.Press(Controls.Scan.Key);
        play.Seconds(1.5f);
        Assert.True(Reading().Center.Y < Screen.Height / 2, $"The reading at {Reading()} stands high.");
        SwitchTheOnScreenControlsOn(play);
        play.Layout = HudLayout.Standard();
        play.Seconds(1.5f);
        Assert.True(Reading().Center.Y > Screen.Height / 2, $"The reading at {Reading()} stands low.");

        Rect Reading() =>
            ScreenLayout.Parts().Single(part => part.Name.EndsWith("/Scanner/Reading", StringComparison.Ordinal)).Area;
    }

    /// <summary>Switches the on-screen controls on from the pause menu's page of controls, and plays on.</summary>
    static void SwitchTheOnScreenControlsOn(Play play)
    {
        play.Press(Key.Escape);
        play.Seconds(0.5f);
        play.SwitchTheOnScreenControlsFromThePauseMenu();
        play.Seconds(0.5f);
        Assert.True(play.Find("Touch Controls").ActiveInHierarchy, "The on-screen controls did not show.");
    }

    /// <summary>
    /// With the visor put on by its key in each player's half of the two players' course, the visor's reading stands
    /// clear of his gauges along the left of his half, small screen or large. It lay over the energy gauge.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void In_a_divided_screen_the_visors_reading_stands_clear_of_the_gauges(int height)
    {
        using var play = Play.Named("sample-two-players");
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2.5f);
        play.Press(Controls.Scan.Key);
        play.Seconds(1.5f);
        var readings = ScreenLayout
            .Parts()
            .FindAll(part => part.Name.EndsWith("/Scanner/Reading", StringComparison.Ordinal));
        Assert.Equal(2, readings.Count);
        // Weighed by where they are drawn, as the parts under the tint are not listed.
        var gauges = Engine
            .Scene.FindAll<RectTransform>()
            .Where(node => node.Transform.Parent?.Object.Name == HudManagerBuilder.Bars)
            .Select(node => (node.Object.Name, Area: ScreenLayout.AreaOf(node.Transform)))
            .ToList();
        Assert.Contains(gauges, gauge => gauge.Name == "Energy Gauge");
        foreach (var reading in readings)
        foreach (var (name, area) in gauges)
            Assert.False(
                area is { } drawn && reading.Area.Overlaps(drawn),
                $"{reading} lies over the {name} at {area}."
            );
    }

    [Fact]
    public void By_gamepad_the_map_opens_under_the_abilities_shoulder_and_closes_the_same_way()
    {
        using var play = Play.Level(5);
        play.Devices.ConnectGamepad(1);
        var map = play.Hero.Get<playerComponentsManager>()!.getMapSystem();
        var weapons = play.Hero.Require<playerWeaponsManager>();
        play.Seconds(0.5f);
        string held = weapons.getCurrentWeaponName();
        play.Hold(Keys.Of(Gamepad.LeftShoulder, 1));
        play.Frames(2);
        play.PressPad(Gamepad.RightShoulder);
        play.Release(Keys.Of(Gamepad.LeftShoulder, 1));
        play.Seconds(1);
        Assert.True(map.mapOpened && play.Find("Map Panel").ActiveInHierarchy);
        // The bumper under the shoulder only opened the map: the weapon in hand is the same.
        Assert.Equal(held, weapons.getCurrentWeaponName());

        play.Hold(Keys.Of(Gamepad.LeftShoulder, 1));
        play.Frames(2);
        play.PressPad(Gamepad.RightShoulder);
        play.Release(Keys.Of(Gamepad.LeftShoulder, 1));
        play.Until(() => !map.mapOpened, seconds: 1);
        play.Seconds(0.3f);
        Assert.True(play.Hero.canMove);
    }

    [Fact]
    public void In_photo_mode_a_level_shows_only_the_world_and_the_modes_keys_and_after_it_the_hud_again()
    {
        using var play = Play.Level(1);
        play.Seconds(1);
        string[] shown = ["Quick Access HUD", "Clock", "Kills"];
        Assert.All(shown, name => Assert.True(play.Find(name).ActiveInHierarchy, name));
        play.Press(Key.F5);
        play.Seconds(0.5f);
        Assert.All(shown, name => Assert.False(play.Find(name).ActiveInHierarchy, name));
        Assert.True(play.Find("Photo Hints").ActiveInHierarchy);
        play.Press(Key.F5);
        play.Seconds(0.5f);
        Assert.All(shown, name => Assert.True(play.Find(name).ActiveInHierarchy, name));
    }

    [Theory]
    [InlineData(2, 960, 540)]
    [InlineData(3, 1280, 720)]
    public void The_arrows_to_enemies_out_of_sight_stay_off_the_huds_panels(int level, int width, int height)
    {
        using var play = Play.Level(level);
        Screen.Resize(width, height);
        // All three marked as though sighted, since whether one is in sight from the start turns on a house's corner.
        foreach (var enemy in play.Find<LevelReferee>().Enemies)
            enemy.Object.GetInChildren<Tavrin.Content.SightedOnMap>()!.reveal();
        play.Seconds(1);
        // Turned away from the three, whose arrows then run round the edges and the foot of the screen.
        int seen = 0;
        for (int turn = 0; turn < 12; turn++)
        {
            play.MoveMouse(60, 0);
            play.Frames(6);
            seen += AssertArrowsOffThePanels(play);
        }
        Assert.True(seen > 0, "No arrow was seen.");
    }

    /// <summary>
    /// In the pine camp, the view pitched down at the bow while the hints still show, the foes' arrows lie along the top
    /// and the foot of the screen, where the compass, the hints' rows and the hot bar are: each finds room in the band
    /// along the edge, or gives way, and none is drawn in to the crosshair and the prompt in the middle.
    /// </summary>
    [Fact]
    public void The_arrows_to_enemies_out_of_sight_keep_to_the_screens_edge_when_the_hud_leaves_no_room_there()
    {
        using var play = Play.Level(4);
        Screen.Resize(1280, 720);
        play.Seconds(1);
        var middle = new Rect(320, 180, 640, 360);
        int seen = 0;
        foreach (int down in (int[])[150, -150])
        {
            play.MoveMouse(0, down);
            for (int turn = 0; turn < 10; turn++)
            {
                play.MoveMouse(40, 0);
                play.Frames(6);
                foreach (var arrow in ShownArrows(play))
                    Assert.False(arrow.Overlaps(middle), $"An arrow at {arrow} reaches the middle of the screen.");
                seen += AssertArrowsOffThePanels(play);
            }
        }
        Assert.True(seen > 0, "No arrow was seen.");
    }

    /// <summary>
    /// In the hill fort the captain stands before the Lookout at the back of the yard, and in the pine camp the wolf
    /// before the watchman far up the camp: seen along the line through both, and as the view sweeps across them, their
    /// bars and the names on them lie clear of each other. Under the hints in the pine camp, the wolf's bar, drawn in off
    /// the hints' row after it had been laid clear of the watchman's, was drawn back onto his, its name over his bar.
    /// </summary>
    [Theory]
    [InlineData(5, "Captain", "Lookout", 12, 720)]
    [InlineData(4, "Wolf Mount", "Watchman", 3, 720)]
    [InlineData(4, "Wolf Mount", "Watchman", 3, 540)]
    public void The_bars_over_foes_one_behind_another_lie_clear_of_each_other(
        int level,
        string before,
        string beyond,
        float metres,
        int height
    )
    {
        using var play = Play.Level(level);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.5f);
        Tavrin.Health.health Named(string name) =>
            Scene.FindAll<Tavrin.Health.health>().First(one => one.Object.Name == name);
        var (near, far) = (Named(before).Transform.Position, Named(beyond).Transform.Position);
        var line = near - far;
        play.Teleport(near + new Vec3(line.X, 0, line.Z).Normalized * metres);
        // Each sighted by the aim on the middle of his body, as his bar shows once he has been: a wolf's is lower down
        // than a man's.
        play.AimAt(Named(beyond).Get<Collider>()!.Bounds.Center);
        play.Frames(10);
        play.AimAt(Named(before).Get<Collider>()!.Bounds.Center);
        var bars = play.Find("Health Bars").Transform;
        int pairs = 0;
        foreach (float sweep in (float[])[0, 6, 6, -6, -6, -6, -6, 6, 6])
        {
            play.MoveMouse(sweep, 0);
            play.Frames(10);
            pairs += BarsApart(bars);
        }
        Assert.True(pairs > 0, "No two bars were seen at once.");
    }

    /// <summary>
    /// In the laboratory, fallen up from the loading bay with gravity turned over, and looking down on the far yard as
    /// the view sweeps across it and back on the small screen, the bars over the guards, the Warden and the turret, side
    /// by side below, lie clear of each other. A bar stepped up or down off the one before it came onto another there,
    /// and drawn in from that towards the middle of the screen it came back over the first, the Warden's over a guard's.
    /// </summary>
    [Fact]
    public void The_bars_over_foes_side_by_side_in_the_laboratory_s_far_yard_lie_clear_of_each_other()
    {
        using var play = Play.Level(8);
        Screen.Resize(960, 540);
        play.Seconds(0.5f);
        var body = play.Hero.Transform;
        float ground = body.Position.Y;
        play.Press(Key.KeypadMultiply);
        play.Until(() => body.Position.Y > ground + 30, 8);
        var bars = play.Find("Health Bars").Transform;
        int pairs = 0;
        play.MoveMouse(0, 400);
        play.MoveMouse(80, 0);
        foreach (float sweep in Enumerable.Repeat(4f, 40).Concat(Enumerable.Repeat(-4f, 40)))
        {
            play.MoveMouse(sweep, 0);
            play.Frames(1);
            pairs += BarsApart(bars);
        }
        Assert.True(pairs > 3, $"Only {pairs} pairs of bars were seen at once.");
    }

    /// <summary>Asserts that no two bars over foes shown lie over each other, and gives the number of pairs weighed.</summary>
    static int BarsApart(Transform bars)
    {
        var shown = bars
            .Children.Where(bar => bar.Object.Active)
            .Select(bar => (bar.Object.Name, Area: ScreenLayout.AreaOf(bar)))
            .Where(bar => bar.Area != null)
            .ToList();
        int pairs = 0;
        for (int i = 0; i < shown.Count; i++)
        for (int j = i + 1; j < shown.Count; j++, pairs++)
            Assert.False(
                shown[i].Area!.Value.Overlaps(shown[j].Area!.Value),
                $"{shown[i].Name} at {shown[i].Area} lies over {shown[j].Name} at {shown[j].Area}."
            );
        return pairs;
    }

    /// <summary>
    /// In the citadel's outer ward the Vanguard aims his rifle at the ward's guard with the turret beyond him in line:
    /// the turret's name and bar keep off the guard as he is drawn, and off his own name and bar, as the view follows
    /// him. Stepped down off the guard's bar, the turret's stood on his head and chest all through the exchange, the
    /// crosshair on him inside the turret's label.
    /// </summary>
    [Theory]
    [InlineData(720, 0)]
    [InlineData(540, 0)]
    [InlineData(720, -0.4f)]
    public void A_farther_foe_s_bar_keeps_off_a_nearer_foe_and_his_bar(int height, float aside)
    {
        using var play = Play.Level(10, hero: 3);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.5f);
        var placing = play.Find<Tavrin.Health.playerHealthBarManagementSystem>();
        Tavrin.Health.healthSliderInfo Bar(string name) => placing.healthSliderInfoList.First(bar => bar.Name == name);
        var (near, far) = (Bar("Guard"), Bar("Turret"));
        var side = new Vec3(aside, 0, 0);
        // The guard come out to the sandbags in the outer ward, the hero past the barbican's east end, the turret in the
        // inner ward beyond the guard, seen through the gap in the ward's wall.
        near.sliderOwner.Position = new Vec3(5, 0, -2) + side;
        play.Teleport(new(9, 0, -9));
        // Both sighted, as the turret had been before the guard came out in front of it.
        placing.setSliderLocatedState(far.ID, true);
        placing.setSliderLocatedState(near.ID, true);
        int met = 0;
        foreach (
            float sweep in Enumerable.Repeat((float[])[0, 3, 3, -3, -3, -3, -3, 3, 3], 3).SelectMany(turns => turns)
        )
        {
            play.AimAt(near.sliderOwner.Position + new Vec3(0, 1.2f, 0));
            play.MoveMouse(sweep, 0);
            play.Frames(4);
            var eye = play.HeroCamera.mainCamera;
            if (
                !far.sliderGameObject.Active
                || !near.sliderGameObject.Active
                || ScreenLayout.AreaOf(far.sliderRectTransform.Transform) is not { } behind
                || near.sliderOwner.Get<Collider>() is not { } body
                || HudLayout.Projected(eye, body.Bounds) is not { } guard
            )
                continue;
            var before = ScreenLayout.AreaOf(near.sliderRectTransform.Transform)!.Value;
            Assert.False(behind.Overlaps(guard), $"The turret's bar at {behind} lies on the guard at {guard}.");
            Assert.False(behind.Overlaps(before), $"The turret's bar at {behind} lies on the guard's at {before}.");
            met++;
        }
        Assert.True(met > 0, "The two bars never showed at once.");
    }

    /// <summary>
    /// In the citadel, seen from the courtyard with the Warlord before the Blademaster, the Warlord's bar keeps its place
    /// over his head as the view sweeps across them, and the Blademaster's, behind, steps aside off it. The bars were laid
    /// out in the order that the foes were made, and the Warlord's was moved down off the Blademaster's onto his own head,
    /// where it covered him.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void The_nearer_foe_s_bar_keeps_its_place_over_his_head_and_the_one_behind_steps_aside(int height)
    {
        using var play = Play.Level(10);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(0.5f);
        var placing = play.Find<Tavrin.Health.playerHealthBarManagementSystem>();
        Tavrin.Health.healthSliderInfo Bar(string name) =>
            placing.healthSliderInfoList.First(bar => bar.sliderOwner.Object.Name == name);
        var (near, far) = (Bar("Warlord"), Bar("Blademaster"));
        var (warlord, blademaster) = (near.sliderOwner.Position, far.sliderOwner.Position);
        // Some way round the Warlord from the line through both, where the Blademaster is not hidden behind him.
        var line = Quat.Euler(0, 30, 0) * (warlord - blademaster);
        play.Teleport(warlord + new Vec3(line.X, 0, line.Z).Normalized * 18);
        play.AimAt(blademaster + new Vec3(0, 1, 0));
        play.Frames(10);
        play.AimAt(warlord + new Vec3(0, 1, 0));
        int stacked = 0;
        foreach (float sweep in (float[])[0, 6, 6, -6, -6, -6, -6, 6, 6])
        {
            play.MoveMouse(sweep, 0);
            play.Frames(10);
            var eye = play.HeroCamera.mainCamera;
            Vec2 Head(Tavrin.Health.healthSliderInfo bar) =>
                eye.WorldToScreen(bar.sliderOwner.DrawnPosition + bar.sliderOffset).XY;
            if (
                ScreenLayout.AreaOf(far.sliderRectTransform.Transform) is not { } behind
                || !far.sliderGameObject.Active
            )
                continue;
            var front = ScreenLayout.AreaOf(near.sliderRectTransform.Transform)!.Value;
            Assert.False(
                front.Overlaps(behind),
                $"The Warlord's bar at {front} lies over the Blademaster's at {behind}."
            );
            float off = Vec2.Distance(near.sliderRectTransform.Position.XY, Head(near));
            Assert.True(off < 2, $"The Warlord's bar stands {off:0} px off his head, the Blademaster's at {behind}.");
            if (Vec2.Distance(far.sliderRectTransform.Position.XY, Head(far)) > 2)
                stacked++;
        }
        Assert.True(stacked > 0, "The two bars never met.");
    }

    /// <summary>
    /// The numbers that fly from the hits on a foe keep off his name over his bar, so that the name reads whole through
    /// them, near and far.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void The_numbers_of_the_hits_on_a_foe_keep_off_his_name(float metres)
    {
        using var play = Play.Level(1);
        Screen.Resize(1280, 720);
        play.Seconds(0.5f);
        var foe = play.Find<LevelReferee>().Enemies.First().Transform;
        play.Teleport(foe.Position + foe.Forward * metres);
        int shown = 0;
        for (int shot = 0; shot < 3; shot++)
        {
            play.FireAt(foe.Position + Vec3.Up * 1.2f);
            for (int frame = 0; frame < 60; frame++)
            {
                play.Frames();
                var parts = ScreenLayout.Parts();
                // A foe's bar with his name over it, drawn as one.
                var names = parts.Where(part =>
                    part.Name.Contains("/Health Bars/Health Bar ", StringComparison.Ordinal)
                );
                var numbers = parts.Where(part => part.Name.Contains("/Damage Numbers/", StringComparison.Ordinal));
                foreach (var number in numbers)
                {
                    shown++;
                    foreach (var name in names)
                        Assert.False(number.Area.Overlaps(name.Area), $"{number} lies over {name}.");
                }
            }
        }
        Assert.True(shown > 0, "No number of a hit showed.");
    }

    /// <summary>
    /// In the hill fort the Brawler fires at the guard on his rounds and swings the view to the left as the number of the
    /// hit rises, so that the guard passes the screen's right edge: the number is drawn wholly on the screen while the
    /// place over the guard is on it, and not at all once that place has left it. It was drawn on, held off the mini map
    /// and the panels at the right, away from the guard out of sight, or cut off by the screen's edge. At the docks,
    /// with the guard high in the view, clear of the panels, the number rides with him to the edge, and is drawn whole
    /// to within a few pixels of it, as a player saw it cut off there.
    /// </summary>
    [Theory]
    [InlineData(5, 1280, 720, 10, 4.5f, false)]
    [InlineData(5, 1280, 720, 16, 4.5f, false)]
    [InlineData(5, 960, 540, 12, 4.5f, false)]
    [InlineData(2, 1280, 720, 8, -1, true)]
    [InlineData(2, 960, 540, 8, -1, true)]
    public void The_number_of_a_hit_is_drawn_whole_on_the_screen_or_not_at_all(
        int level,
        int width,
        int height,
        float swing,
        float lookedAt,
        bool toTheEdge
    )
    {
        using var play = Play.Level(level, hero: 2);
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        var foe = play.Find<LevelReferee>().Enemies.First().Transform;
        play.Teleport(foe.Position + foe.Forward * 10, yaw: 180 + foe.Rotation.EulerAngles.Y);
        var numbers = play.Find<Tavrin.Health.playerDamageOnScreenInfoSystem>();
        var eye = play.HeroCamera.mainCamera;
        var screen = new Rect(0, 0, width, height);
        var (whole, gone, faults) = (0, 0, new List<string>());
        float rightmost = 0;
        play.FrameEnded = () =>
        {
            var drawn = ScreenLayout
                .Parts()
                .Where(part => part.Name.Contains("/Damage Numbers/", StringComparison.Ordinal))
                .ToList();
            if (numbers.targetInfoList.Find(target => target.target == foe) is not { } entry)
                return;
            rightmost = drawn.Select(number => number.Area.Max.X).Append(rightmost).Max();
            var over = eye.WorldToScreen(foe.DrawnPosition + entry.iconOffset);
            bool inSight = over.Z > 0 && screen.Contains(over.XY);
            foreach (var number in drawn)
                if (!inSight)
                    faults.Add($"{number} with the place over the guard at {over.XY}, off the screen");
                else if (
                    number.Area.X < -1
                    || number.Area.Y < -1
                    || number.Area.Max.X > width + 1
                    || number.Area.Max.Y > height + 1
                )
                    faults.Add($"{number} cut off by the screen's edge");
            if (drawn.Count > 0)
                whole++;
            else if (!inSight && entry.damageNumberInfoList.Count > 0)
                gone++;
        };
        play.FireAt(foe.Position + Vec3.Up * 1.2f);
        play.AimAt(foe.Position + Vec3.Up * lookedAt);
        for (int frame = 0; frame < 50; frame++)
            play.MoveMouse(-swing, 0);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(4)));
        Assert.True(whole > 5 && gone > 0, $"The number was drawn in {whole} frames, and in flight unseen in {gone}.");
        if (toTheEdge)
            Assert.True(rightmost > width - 40, $"The number came no nearer the edge than {rightmost}.");
    }

    /// <summary>
    /// The docks at 1280 by 720, the hero put some metres short of the first guard or of the money by the first
    /// warehouse, with the view on it.
    /// </summary>
    static Play FacingAtTheDocks(bool guard, float metres, out Transform thing)
    {
        var play = Play.Level(2, hero: 1);
        Screen.Resize(1280, 720);
        play.Seconds(0.5f);
        thing = guard ? play.Find<LevelReferee>().Enemies.First().Transform : play.Find("Money").Transform;
        play.Teleport(thing.Position - Vec3.Forward * metres);
        play.AimAt(thing.Position + Vec3.Up * 1.2f);
        play.Seconds(0.2f);
        return play;
    }

    /// <summary>
    /// At the docks, the view swept by the mouse across the first guard sixteen metres on, and across the money by the
    /// first warehouse eight metres on, takes them behind the hero, and held there as play is weighed: the guard's name
    /// and bar, and the money's icon, go while he hides them, and none is drawn on him. They sat on his head.
    /// </summary>
    [Theory]
    [InlineData("/Health Bars/", 16)]
    [InlineData("/Pickup Icons/", 8)]
    public void At_the_docks_a_thing_that_the_hero_hides_has_no_mark_on_him(string marks, float metres)
    {
        bool bar = marks == "/Health Bars/";
        using var play = FacingAtTheDocks(bar, metres, out var thing);

        var layout = HudLayout.Standard();
        (play.Layout, play.SignsWeighed) = (layout, true);
        var eye = play.HeroCamera.mainCamera;
        int behind = 0;
        // Beyond him and within the middle half of his breadth as the view shows it.
        bool Behind()
        {
            var hero = HudLayout.WorldParts(eye, play.Hero.Transform).Single(part => part.Name == HudLayout.HeroName);
            var point = eye.WorldToScreen(thing.Position + Vec3.Up * (bar ? 1.5f : 0));
            var middle = hero.Area with { X = hero.Area.X + hero.Area.Width / 4, Width = hero.Area.Width / 2 };
            return point.Z > hero.Depth && middle.Contains(point.XY);
        }
        play.FrameEnded = () =>
        {
            if (Behind())
                behind++;
            Assert.DoesNotContain(
                layout.Faults(HudLayout.WorldParts(eye, play.Hero.Transform)),
                fault =>
                    fault.Contains(marks, StringComparison.Ordinal)
                    && fault.Contains(HudLayout.HeroName, StringComparison.Ordinal)
            );
        };
        // Turned until the thing is behind him, and held there for longer than a glance; then swept across and back.
        for (int frame = 0; frame < 30 && !Behind(); frame++)
            play.MoveMouse(10, 0);
        play.Seconds(1.5f);
        foreach (float right in (float[])[10, -10, 10])
            for (int frame = 0; frame < 20; frame++)
                play.MoveMouse(right, 0);
        Assert.True(behind > 60, $"The {(bar ? "guard" : "money")} stood behind the hero in only {behind} frames.");
    }

    /// <summary>
    /// At the docks, the view turned by the mouse until the first guard sixteen metres on, or the money by the first
    /// warehouse eight metres on, stands level with the hero's head, and then swept across it: while the thing is seen
    /// beside his head, clear of it as it is drawn, its name and bar or its icon show. They went as soon as it came
    /// within the breadth of his capsule, which stands well out from his head on either side.
    /// </summary>
    [Theory]
    [InlineData("guard", 16)]
    [InlineData("money", 8)]
    public void At_the_docks_a_thing_beside_the_hero_s_head_keeps_its_mark(string thing, float metres)
    {
        bool foe = thing == "guard";
        using var play = FacingAtTheDocks(foe, metres, out var target);
        var eye = play.HeroCamera.mainCamera;
        var head = play.Hero.Require<Animator>().GetBone(HumanBone.Head)!;
        // The point of the thing that the eye has to see for its mark to show.
        Vec3 Point() => eye.WorldToScreen(target.Position + Vec3.Up * (foe ? 1.5f : 0));
        // How far across the screen a breadth at the head's depth reaches.
        float Across(float breadth) =>
            MathF.Abs(
                eye.WorldToScreen(head.DrawnPosition + eye.Transform.Right * breadth).X
                    - eye.WorldToScreen(head.DrawnPosition).X
            );
        bool Shown()
        {
            if (!foe)
                return play.Find<Tavrin.Inventory.playerPickupIconManager>()
                    .pickUpIconList.Exists(icon => icon.targetTransform == target && icon.iconActive);
            return play.Find<Tavrin.Health.playerHealthBarManagementSystem>()
                .healthSliderInfoList.Exists(bar => bar.sliderOwner == target && bar.iconCurrentlyEnabled);
        }

        // Level with his head, up or down.
        for (int step = 0; step < 80; step++)
        {
            float below = Point().Y - eye.WorldToScreen(head.DrawnPosition).Y;
            if (MathF.Abs(below) < 2)
                break;
            play.MoveMouse(0, MathF.Sign(below) * MathF.Min(2, MathF.Abs(below) / 20 + 0.2f));
        }
        // Off to one side of him; then swept slowly across his head to the other and back.
        for (int step = 0; step < 80 && Point().X - eye.WorldToScreen(head.DrawnPosition).X < Across(0.6f); step++)
            play.MoveMouse(-1, 0);
        play.Seconds(0.3f);
        var (beside, hidden) = (0, new List<string>());
        play.FrameEnded = () =>
        {
            var (point, at) = (Point(), eye.WorldToScreen(head.DrawnPosition));
            float off = MathF.Abs(point.X - at.X);
            // Clear of the head by half its breadth again, and within the capsule's breadth, level with the head.
            bool besideHead =
                point.Z > at.Z
                && MathF.Abs(point.Y - at.Y) < Across(0.08f)
                && off > Across(0.18f)
                && off < Across(BodyBuilder.Radius - 0.02f);
            if (!besideHead)
                return;
            beside++;
            if (!Shown())
                hidden.Add($"{off:0} px aside at {Time.Now:0.00} s");
        };
        foreach (float right in (float[])[0.5f, -0.5f])
            for (
                int frame = 0;
                frame < 200 && (Point().X - eye.WorldToScreen(head.DrawnPosition).X) * right > -Across(0.6f);
                frame++
            )
                play.MoveMouse(right, 0);
        Assert.True(beside > 4, $"The {thing} stood beside the hero's head in only {beside} frames.");
        Assert.True(hidden.Count == 0, $"The {thing}'s mark went beside his head: {string.Join(", ", hidden)}.");
    }

    /// <summary>
    /// In the training yard, the Ranger takes the rifle and fires bursts at the first guard, near and far: no number of a
    /// hit lies over another, so that each reads alone. Two hits in quick succession had their numbers side by side or
    /// one over the other, and a 24 and a 16 read 2416.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(14)]
    public void The_numbers_of_hits_in_quick_succession_lie_clear_of_one_another(float metres)
    {
        using var play = Play.Level(1, hero: 1);
        Screen.Resize(1280, 720);
        play.Seconds(0.5f);
        var guard = play.Find<LevelReferee>().Enemies.First();
        guard.healthAmount = guard.maxHealthAmount = 5000;
        play.Teleport(guard.Transform.Position + guard.Transform.Forward * metres);
        play.Press(Key.Alpha2);
        play.Seconds(1.5f);
        Assert.Equal("Rifle", play.Hero.weaponsManager.currentIKWeapon.getWeaponName());
        var (seen, most, over) = (0, 0, new List<string>());
        play.FrameEnded = () =>
        {
            var numbers = ScreenLayout
                .Parts()
                .Where(part => part.Name.Contains("/Damage Numbers/", StringComparison.Ordinal))
                .ToList();
            most = Math.Max(most, numbers.Count);
            seen += numbers.Count;
            for (int i = 0; i < numbers.Count; i++)
            for (int j = i + 1; j < numbers.Count; j++)
                if (numbers[i].Area.Overlaps(numbers[j].Area))
                    over.Add($"{numbers[i]} over {numbers[j]} at {Time.Now:0.00} s");
        };
        for (int burst = 0; burst < 3; burst++)
        {
            play.AimAt(guard.Transform.Position + Vec3.Up * 1.3f);
            play.Press(Key.Mouse0, 0.6f);
            play.Seconds(0.4f);
        }
        play.Seconds(1);
        Assert.True(most > 2, $"No more than {most} numbers were in flight at once, of {seen} seen.");
        Assert.True(over.Count == 0, string.Join("\n", over.Take(5)));
    }

    /// <summary>
    /// At the docks, one blast of the shotgun at the first guard shows one number over him, which tells all the damage
    /// that its pellets did, near and far: each pellet had a number of its own, all launched at one spot, and a "6" and
    /// a "22" read "622".
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void At_the_docks_a_shotgun_blast_shows_one_number_that_tells_all_its_damage(float metres)
    {
        using var play = Play.Level(2, hero: 1);
        Screen.Resize(1280, 720);
        play.Seconds(0.5f);
        var foe = play.Find<LevelReferee>().Enemies.First();
        play.Teleport(foe.Transform.Position + foe.Transform.Forward * metres);
        var numbers = play.Find<Tavrin.Health.playerDamageOnScreenInfoSystem>();
        float before = foe.healthAmount;
        play.FireAt(foe.Transform.Position + Vec3.Up * 1.2f);
        play.Seconds(0.25f);

        var over = numbers.targetInfoList.Single(target => target.target == foe.Transform).damageNumberInfoList;
        var told = Assert.Single(over, number => number.amount > 0);
        Assert.Equal((before - foe.healthAmount).ToText("0"), told.damageNumberText.Value);
    }

    /// <summary>
    /// In the hill fort, the Ranger fires a burst of the rifle at the Lookout by the flag pole: the numbers of the hits
    /// keep off his marker and off his name over his bar, so that both read through the burst. They stacked over both,
    /// and neither could be read.
    /// </summary>
    [Fact]
    public void A_burst_of_hits_keeps_its_numbers_off_the_foe_s_marker_and_name()
    {
        using var play = Play.Level(5, hero: 1);
        Screen.Resize(1280, 720);
        var foes = play.Find<LevelReferee>().Enemies;
        foreach (var other in foes.Where(foe => foe.Object.Name != "Lookout"))
        {
            var whole = other.Transform;
            while (whole.Parent is { Parent: not null } above)
                whole = above;
            whole.Object.Active = false;
        }
        var lookout = foes.First(foe => foe.Object.Name == "Lookout").Transform;
        play.Teleport(lookout.Position + new Vec3(0, 0, -12), yaw: 0);
        play.Seconds(0.5f);
        var markers = play.Hero.Get<playerComponentsManager>()!.mainPlayerScreenObjectivesSystem.objectiveList;
        int numbersSeen = 0;
        play.FrameEnded = () =>
        {
            var parts = ScreenLayout.Parts();
            var read = parts
                .Where(part => part.Name.Contains("/Health Bars/Health Bar ", StringComparison.Ordinal))
                .Select(part => part.Area)
                .Concat(
                    markers
                        .Where(marker => marker.onScreenIcon is { ActiveInHierarchy: true })
                        .Select(marker => ScreenLayout.AreaOf(marker.iconTransform.Transform))
                        .OfType<Rect>()
                )
                .ToList();
            foreach (
                var number in parts.Where(part => part.Name.Contains("/Damage Numbers/", StringComparison.Ordinal))
            )
            {
                numbersSeen++;
                Assert.False(read.Exists(number.Area.Overlaps), $"{number} lies over {string.Join(", ", read)}.");
            }
        };
        for (int shot = 0; shot < 4; shot++)
            play.FireAt(lookout.Position + Vec3.Up * 1.2f);
        play.Seconds(1.5f);
        Assert.True(numbersSeen > 0, "No number of a hit showed.");
    }

    /// <summary>
    /// In the hill fort, the Ranger takes the sniper rifle and looks through its scope: the clock and the kills are
    /// drawn over the scope's dark ring, and read while it is up. They vanished under its black.
    /// </summary>
    [Fact]
    public void The_clock_and_the_kills_are_read_through_the_scope()
    {
        using var play = Play.Level(5, hero: 1);
        Screen.Resize(1280, 720);
        play.Seconds(0.5f);
        play.Press(Key.Alpha5, 0.1f);
        play.Seconds(1);
        play.Hold(Key.Mouse1);
        play.Seconds(1);
        var parts = ScreenLayout.Parts();
        int lens = parts.FindIndex(part => part.Name.EndsWith("/Sniper Scope/Lens Edge", StringComparison.Ordinal));
        int status = parts.FindIndex(part => part.Name.EndsWith("/Status", StringComparison.Ordinal));
        Assert.True(lens >= 0, "The scope is not up.");
        Assert.True(status > lens, $"The clock and the kills at {status} are drawn under the scope at {lens}.");
        play.Release(Key.Mouse1);
    }

    /// <summary>
    /// In the hill fort, the Ranger looks through the sniper rifle's scope at the Captain ten metres off, who fills it up
    /// to his helmet: his marker stays over him in the picture, and no arrow at the screen's edge sends the player to look
    /// for him elsewhere. The point over his head rose past the top of the narrow view, and the arrow to him, with its
    /// "10", sat at the top edge as though he were out of sight.
    /// </summary>
    [Fact]
    public void A_foe_who_fills_the_scope_is_marked_over_him_and_not_by_an_arrow()
    {
        using var play = Play.Level(5, hero: 1);
        Screen.Resize(1280, 720);
        var referee = play.Find<LevelReferee>();
        var captain = referee.Enemies.Single(foe => foe.Object.Name == "Captain");
        foreach (var enemy in referee.Enemies.Where(foe => foe != captain))
            enemy.Object.Active = false;
        play.Find<Tavrin.Game.Timer>().Enabled = false;
        play.Teleport(new(-3.5f, 0, 12.5f));
        play.Press(Key.Alpha5, 0.1f);
        play.Seconds(1);
        play.AimAt(captain.Transform.Position + Vec3.Up * 1.2f);
        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);
        var marks = play.Hero.Object.GetInChildren<Tavrin.Progression.playerScreenObjectivesSystem>()!;
        var eye = play.HeroCamera.mainCamera;
        int filled = 0;
        for (int look = 0; look < 15; look++)
        {
            play.AimAt(captain.Transform.Position + Vec3.Up * 1.2f);
            var drawn = eye.ScreenArea(captain.Get<Collider>()!.Bounds);
            if (drawn is not { } him || him.Height < Screen.Height)
                continue;
            filled++;
            var marker = marks.objectiveList.Single(record => record.mapObject == captain.Object);
            Assert.False(
                marker.offScreenIcon.ActiveInHierarchy,
                "The Captain, filling the scope, is shown by an arrow."
            );
            Assert.True(marker.onScreenIcon.ActiveInHierarchy, "The Captain, filling the scope, is not marked.");
        }
        Assert.True(filled > 10, $"The Captain filled the scope in {filled} looks.");
        play.Release(Key.Mouse1);
    }

    /// <summary>
    /// In the temple court, the Guardian a few metres behind the Brawler and off to one side is shown by an arrow on that
    /// side of the screen: behind his right shoulder, the arrow to him stood at the left.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void In_the_temple_court_the_arrow_to_the_guardian_behind_stands_on_his_side(float right)
    {
        using var play = Play.Level(3, hero: 2);
        play.Seconds(1);
        var guardian = play.Find<LevelReferee>().Enemies.Single(enemy => enemy.Object.Name == "Guardian");
        var marks = play.Hero.Object.GetInChildren<Tavrin.Progression.playerScreenObjectivesSystem>()!;
        var at = guardian.Transform.Position + new Vec3(-right, 0, 7);

        // Seen first, which marks him, then turned from.
        play.Teleport(at, yaw: 180);
        play.Until(() => marks.objectiveList.Any(record => record.mapObject == guardian.Object), seconds: 5);
        play.Teleport(at, yaw: 0);
        play.Frames(2);

        var camera = play.HeroCamera.mainCamera.Transform;
        var behind = camera.DirectionToLocal(guardian.Transform.Position - camera.Position);
        Assert.True(behind.Z < 0 && MathF.Sign(behind.X) == MathF.Sign(right), $"The Guardian stands at {behind}.");
        var marker = marks.objectiveList.Single(record => record.mapObject == guardian.Object);
        Assert.True(marker.offScreenIcon.ActiveInHierarchy);
        float across = marker.iconTransform.Transform.Position.X - Screen.Width / 2f;
        Assert.Equal(MathF.Sign(right), MathF.Sign(across));
    }

    /// <summary>
    /// In the hill fort the Ranger looks through the sniper rifle's scope: its hairs alone mark the aim, and the
    /// crosshair comes back once the rifle is lowered. The crosshair was drawn over the hairs in the middle of the lens,
    /// one mark of aim on another.
    /// </summary>
    [Fact]
    public void Through_a_scope_its_hairs_alone_mark_the_aim()
    {
        using var play = Play.Level(5, hero: 1);
        Screen.Resize(1280, 720);
        play.Find<Tavrin.Game.Timer>().Enabled = false;
        play.Press(Key.Alpha5, 0.1f);
        play.Seconds(1);
        List<string> Aims() => [.. ScreenLayout.Parts().Where(HudLayout.IsCrosshair).Select(part => part.Name)];

        play.Hold(Key.Mouse1);
        play.Seconds(1);
        Assert.Contains(
            ScreenLayout.Parts(),
            part => part.Name.EndsWith("/Sniper Scope/Lens Edge", StringComparison.Ordinal)
        );
        Assert.True(Aims().Count == 0, $"Over the scope's hairs: {string.Join(", ", Aims())}");
        play.Release(Key.Mouse1);
        play.Seconds(1);
        Assert.NotEmpty(Aims());
    }

    /// <summary>
    /// In the temple court, the experience won from the Guardian a few metres behind the Brawler and off to one side
    /// comes up at that side of the screen, on either kind of canvas: behind his right shoulder, it stood at the lower
    /// left, as did that of every foe behind him.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(-3, false)]
    [InlineData(3, true)]
    [InlineData(-3, true)]
    public void In_the_temple_court_the_experience_won_behind_the_hero_comes_up_on_its_side(
        float right,
        bool cameraCanvas
    )
    {
        using var play = Play.Level(3, hero: 2);
        play.Seconds(1);
        var guardian = play.Find<LevelReferee>().Enemies.Single(enemy => enemy.Object.Name == "Guardian");
        var experience = play.Hero.Require<Tavrin.Progression.playerExperienceSystem>();
        if (cameraCanvas)
        {
            experience.usingScreenSpaceCamera = true;
            experience.mainCanvasSizeDelta = new(1280, 720);
            experience.halfMainCanvasSizeDelta = new(640, 360);
        }
        play.Teleport(guardian.Transform.Position + new Vec3(-right, 0, 7), yaw: 0);
        play.Frames(2);
        var camera = play.HeroCamera.mainCamera.Transform;
        var behind = camera.DirectionToLocal(guardian.Transform.Position - camera.Position);
        Assert.True(behind.Z < 0 && MathF.Sign(behind.X) == MathF.Sign(right), $"The Guardian stands at {behind}.");

        experience.getExperienceAmount(10, guardian.Transform, true, "");
        var gain = RectTransform.Of(play.Find("Experience Gains").Transform.ChildSpan[^1].Object);
        float across = cameraCanvas ? gain.AnchoredPosition.X : gain.Transform.Position.X - Screen.Width / 2f;
        Assert.Equal(MathF.Sign(right), MathF.Sign(across));
    }

    /// <summary>
    /// In the hill fort, the Ranger looks through the sniper rifle's scope and turns it across the guards by the north
    /// wall: the foes' marks and the bars over them keep within the lens, a foe beyond it shown by an arrow at the lens's
    /// edge as one beyond the screen is at the screen's. Those that stood on the screen but outside the lens were drawn
    /// on the scope's black rim, over nothing that could be seen.
    /// </summary>
    [Fact]
    public void Through_a_scope_the_foes_marks_and_bars_keep_within_its_lens()
    {
        using var play = Play.Level(5, hero: 1);
        Screen.Resize(1280, 720);
        var captain = play.Find<LevelReferee>().Enemies.Single(foe => foe.Object.Name == "Captain");
        play.Find<Tavrin.Game.Timer>().Enabled = false;
        play.Teleport(new(-6, 0, 6));
        play.Press(Key.Alpha5, 0.1f);
        play.Seconds(1);
        // The crosshair crosses the Captain first, so that his bar shows whenever he is in sight.
        play.AimAt(captain.Transform.Position + Vec3.Up * 1.2f);
        play.Seconds(0.3f);
        var eye = play.Hero.mainCameraTransform.Position;
        play.AimAt(eye + Quat.Euler(0, -70, 0) * Vec3.Forward * 20);
        play.Hold(Key.Mouse1);
        play.Seconds(1);
        var lens = ScreenLayout
            .Parts()
            .Single(part => part.Name.EndsWith("/Sniper Scope/Lens Edge", StringComparison.Ordinal))
            .Area;
        var (middle, radius) = (lens.Center, lens.Width / 2);
        var marks = play.Hero.Get<playerComponentsManager>()!.mainPlayerScreenObjectivesSystem;
        var bars = play.Find<Tavrin.Health.playerHealthBarManagementSystem>();
        var (arrows, over, barsShown) = (0, 0, 0);
        for (int turn = 0; turn < 90; turn++)
        {
            play.MoveMouse(6, 0);
            foreach (var marker in marks.objectiveList.Where(marker => marker.mapObject.HasTag("enemy")))
            {
                bool arrow = marker.offScreenIcon.ActiveInHierarchy;
                if (!arrow && !marker.onScreenIcon.ActiveInHierarchy)
                    continue;
                var at = marker.iconTransform.Transform.Position.XY;
                Assert.True(
                    Vec2.Distance(at, middle) <= radius,
                    $"{marker.mapObject.Name}'s {(arrow ? "arrow" : "marker")} at {at} lies outside the lens round {middle}."
                );
                (arrows, over) = arrow ? (arrows + 1, over) : (arrows, over + 1);
            }
            foreach (var bar in bars.healthSliderInfoList.Where(bar => bar.iconCurrentlyEnabled))
            {
                var at = bar.sliderRectTransform.Transform.Position.XY;
                Assert.True(
                    Vec2.Distance(at, middle) <= radius,
                    $"A foe's bar at {at} lies outside the lens round {middle}."
                );
                barsShown++;
            }
        }
        Assert.True(arrows > 0 && over > 0 && barsShown > 0, $"Arrows {arrows}, marks {over}, bars {barsShown} shown.");
        play.Release(Key.Mouse1);
    }

    /// <summary>Where the arrows to targets out of sight are drawn now, with the distances written by them.</summary>
    static List<Rect> ShownArrows(Play play) =>
        play
            .Hero.Get<playerComponentsManager>()!
            .mainPlayerScreenObjectivesSystem.objectiveList.Where(marker => marker.offScreenIcon.ActiveInHierarchy)
            .Select(marker => ScreenLayout.AreaOf(marker.iconTransform.Transform))
            .OfType<Rect>()
            .ToList();

    /// <summary>
    /// Asserts that each target out of sight keeps its arrow, none having given way for want of room, and that no arrow
    /// lies over a panel of the HUD or a row of the hints; gives how many show.
    /// </summary>
    static int AssertArrowsOffThePanels(Play play)
    {
        foreach (
            var marker in play
                .Hero.Get<playerComponentsManager>()!
                .mainPlayerScreenObjectivesSystem.objectiveList.Where(marker => marker.offScreenIcon.ActiveInHierarchy)
        )
            Assert.True(
                marker.iconTransform.Transform.LocalScale.X > 0,
                $"The arrow at {marker.iconTransform.Transform.Position} gave way."
            );
        var arrows = ShownArrows(play);
        var shown = Ui.Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>()).ToList();
        var panels = EdgeArrowsClear
            .Panels.Select(name => shown.FindLast(rect => rect.Object.Name == name))
            .OfType<RectTransform>()
            .Select(rect => (rect.Object.Name, Area: ScreenLayout.AreaOf(rect.Transform) ?? Area(rect)))
            .ToList();
        Assert.NotEmpty(panels);
        var hints = play.Find<ControlHints>();
        foreach (var arrow in arrows)
        {
            // Clear by a few pixels, as one that touches a panel's rim reads as stuck to it.
            var round = new Rect(arrow.X - 3, arrow.Y - 3, arrow.Width + 6, arrow.Height + 6);
            foreach (var (name, area) in panels)
                Assert.False(round.Overlaps(area), $"An arrow at {arrow} lies over or against {name} at {area}.");
            Assert.False(hints.Covers(arrow), $"An arrow at {arrow} lies over the hints.");
        }
        return arrows.Count;
    }

    /// <summary>
    /// In a divided screen a player's open map and its panel stand in his own part, side by side, clear of the other
    /// player's, while they open and once open.
    /// </summary>
    [Theory]
    [InlineData("sample-split-screen", 720)]
    [InlineData("sample-two-players", 540)]
    public void In_a_divided_screen_each_open_map_lies_in_its_players_part_beside_its_panel(string scene, int height)
    {
        using var play = Play.Named(scene);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2.5f);
        play.Layout = HudLayout.Standard();
        play.Press(Key.RightShift);
        play.Seconds(1.5f);
        var panels = ScreenLayout.Parts().Where(part => part.Name.EndsWith("/Map Panel", StringComparison.Ordinal));
        Assert.NotEmpty(panels);
    }

    /// <summary>
    /// Where two players share the screen, the console's key opens each player's console in his own part, whole within
    /// it: both were once drawn over the whole screen, one over the other.
    /// </summary>
    [Theory]
    [InlineData("sample-split-screen", 540)]
    [InlineData("sample-two-players", 720)]
    public void In_a_divided_screen_each_console_lies_in_its_players_part(string scene, int height)
    {
        using var play = Play.Named(scene);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2.5f);
        play.Layout = HudLayout.Standard();
        play.Press(Controls.Console.Key);
        play.Seconds(0.5f);
        var panels = ScreenLayout.Parts().Where(part => part.Name == "Console/Console Window/Panel").ToList();
        Assert.Equal(2, panels.Count);
        Assert.All(panels, panel => Assert.NotNull(panel.View));
    }

    /// <summary>
    /// The mark on a locked target follows it as the camera turns to it: a target that steps under the mini map's foot,
    /// or beside the map at the screen's edge, has its mark drawn in, whole on the screen and off the map, in every frame
    /// of the turn.
    /// </summary>
    [Theory]
    [InlineData(1170, 350)]
    [InlineData(1262, 420)]
    public void The_mark_on_a_locked_target_stays_on_the_screen_and_off_the_map_as_the_camera_turns(float x, float y)
    {
        using var play = Play.Scene<CamerasSample>();
        var camera = play.HeroCamera;
        camera.getClosestToCameraCenter = false;
        play.Seconds(0.2f);
        play.Press(Key.Mouse2);
        play.Seconds(1);
        Assert.True(camera.lookingAtTarget);

        // A slow turn, so that the mark stays out there for a while.
        camera.lookAtTargetSpeed = 0.5f;
        var target = camera.targetToLook.GetInParents<playerController>()!.Transform;
        var at = camera.targetToLook.Position;
        var there = camera.mainCamera.ScreenToWorld(new Vec3(x, y, camera.mainCamera.WorldToScreen(at).Z));
        target.Position += there - at;
        target.SkipBlending();
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        Assert.True(play.Find("Lock-On Mark").ActiveInHierarchy);
    }

    /// <summary>
    /// In the canyon the foes stand up the track, some of them one behind another from the start: turned away from
    /// them, the hero has their arrows at one spot of the edge, and each is drawn in along its line until it is clear of
    /// the others.
    /// </summary>
    [Fact]
    public void The_arrows_to_enemies_out_of_sight_in_one_direction_stay_off_each_other()
    {
        using var play = Play.Level(7);
        Screen.Resize(1280, 720);
        // Long enough for the hero to sight them up the track, which marks them.
        play.Seconds(3);
        var markers = play.Hero.Get<playerComponentsManager>()!.mainPlayerScreenObjectivesSystem;
        int pairs = 0;
        for (int turn = 0; turn < 24; turn++)
        {
            play.MoveMouse(40, 0);
            play.Frames(6);
            var arrows = markers
                .objectiveList.Where(marker => marker.offScreenIcon.ActiveInHierarchy)
                .Select(marker => Area(RectTransform.Of(marker.offScreenIcon)))
                .ToList();
            for (int i = 0; i < arrows.Count; i++)
            for (int j = i + 1; j < arrows.Count; j++, pairs++)
                Assert.False(
                    arrows[i].Overlaps(arrows[j]),
                    $"The arrows at {arrows[i]} and {arrows[j]} lie over each other."
                );
        }
        Assert.True(pairs > 0, "No two arrows were seen at once.");
    }

    /// <summary>
    /// In the temple court with the Brawler, in past the screen wall with the guards sighted, the view turned round and
    /// round: the arrows to those out of sight lie clear of each other, and of the markers and bars over those in view by
    /// the edge. An arrow at the left edge lay on the acolyte's marker and his name over his bar.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void The_arrows_to_enemies_out_of_sight_keep_off_the_marks_over_those_in_view(int width, int height)
    {
        using var play = Play.Level(3, 2);
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        play.Teleport(new(0, 0, -11));
        foreach (var foe in Scene.FindAll<Tavrin.Health.health>().Where(foe => foe.HasTag("enemy")))
        {
            play.AimAt(foe.Transform.Position + Vec3.Up);
            play.Frames(8);
        }
        var markers = play.Hero.Get<playerComponentsManager>()!.mainPlayerScreenObjectivesSystem;
        var bars = play.Find("Health Bars").Transform;
        int seen = 0;
        for (int turn = 0; turn < 120; turn++)
        {
            play.MoveMouse(12, 0);
            play.Frames(2);
            var arrows = ShownArrows(play);
            var marks = markers
                .objectiveList.Where(marker =>
                    marker.onScreenIcon.ActiveInHierarchy && !marker.offScreenIcon.ActiveInHierarchy
                )
                .Select(marker => ScreenLayout.AreaOf(marker.iconTransform.Transform))
                .Concat(bars.Children.Where(bar => bar.Object.Active).Select(bar => ScreenLayout.AreaOf(bar)))
                .OfType<Rect>()
                .ToList();
            for (int i = 0; i < arrows.Count; i++, seen++)
            {
                for (int j = i + 1; j < arrows.Count; j++)
                    Assert.False(
                        arrows[i].Overlaps(arrows[j]),
                        $"The arrows at {arrows[i]} and {arrows[j]} lie over each other."
                    );
                foreach (var mark in marks)
                    Assert.False(arrows[i].Overlaps(mark), $"The arrow at {arrows[i]} lies over a mark at {mark}.");
            }
        }
        Assert.True(seen > 0, "No arrow was seen.");
    }

    /// <summary>
    /// A guard scanned from a couple of paces, his legs reaching down behind the visor's reading low right of the aim,
    /// leaves the reading whole, to be read: it is read about him, and is seen through only for a sign's lines behind it.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void The_visors_reading_of_a_guard_scanned_close_by_stays_whole(int height)
    {
        using var play = Play.Level(7);
        Screen.Resize(height * 16 / 9, height);
        var (scanner, enemy) = ScanAGuard(play, new Vec3(0, 0, -2.5f), 0);
        var reading = play.Find("Reading").Transform;
        var body = HudLayout.Projected(
            play.HeroCamera.mainCamera,
            Bounds.Around(enemy.Transform.Position + Vec3.Up * 0.9f, new(0.5f, 1.8f, 0.5f))
        );
        Assert.True(
            body is { } drawn && ScreenLayout.AreaOf(reading)!.Value.Overlaps(drawn),
            $"The guard, drawn at {body}, stands clear of the reading."
        );
        play.Seconds(0.5f);
        Assert.Equal(enemy.dataObject.name, scanner.objectName.Value);
        Assert.Equal(1, ScreenLayout.Opacity(reading));
        play.Release(Key.Slash);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(2560, 1440)]
    public void The_scanners_reading_of_an_enemy_fits_its_card_and_keeps_clear_of_the_hud(int width, int height)
    {
        using var play = Play.Level(7);
        Screen.Resize(width, height);
        var (scanner, _) = ScanAGuard(play, new Vec3(0, 0, -7), 0);

        var info = scanner.objectInfo;
        Assert.True(
            info.PreferredSize.X <= RectTransform.Of(info).Width + 0.5f
                && info.PreferredSize.Y <= RectTransform.Of(info).Height + 0.5f,
            $"The reading, {info.PreferredSize}, spills out of its {RectTransform.Of(info).Size}."
        );
        var shown = Ui.Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>()).ToList();
        RectTransform? Named(string name) =>
            shown.FindLast(rect => rect.Object.Name == name && rect.Object.ActiveInHierarchy);
        string[] reading = ["Reading", "Scanned Name", "Scanned Health"];
        var parts = reading
            .Union(EdgeArrowsClear.Panels)
            .Select(name => (Name: name, Rect: Named(name)))
            .Where(part => part.Rect != null)
            .Select(part => (part.Name, Area: Area(part.Rect!)))
            .ToList();
        Assert.All(reading, name => Assert.Contains(parts, part => part.Name == name));
        AssertLaidOut(parts, width, height);

        // The marks of the weak spots, drawn over the body, keep off one another and off the readout, and so does the
        // ring round the body, which the body's foot, below the aim, would otherwise draw over the status and the bar.
        var marks = scanner
            .healtWeakSpotList.Where(mark => mark.used && mark.healthElementGameObject.ActiveInHierarchy)
            .Select((mark, i) => ($"Mark {i + 1} {mark.healthSpot.Value}", Area(mark.healthElementRectTransform)))
            .ToList();
        Assert.NotEmpty(marks);
        Assert.True(scanner.iconRectTransform.Object.ActiveInHierarchy, "The scanned body has no ring round it.");
        string[] readout = ["Scan Status", "Scan Progress", "Reading"];
        AssertLaidOut([.. marks, .. readout.Select(name => (name, Area(Named(name)!)))], width, height);
        AssertLaidOut(
            [("Scan Target", Area(scanner.iconRectTransform)), .. readout.Select(name => (name, Area(Named(name)!)))],
            width,
            height
        );

        // The view lowered off the scanned body takes its marks up past the screen's top, and lifted back past it down
        // across the reading and the hot bar: they stay within the screen and keep off the slots.
        foreach (var (steps, down) in (ReadOnlySpan<(int, float)>)[(14, -12), (40, 12)])
            for (int step = 0; step < steps; step++)
            {
                play.MoveMouse(0, down);
                play.Frames(2);
                HudLayout.Standard().Check($"with the view turned {step + 1} times by {down}");
            }
        play.Release(Key.Slash);
    }

    /// <summary>
    /// A scanned body that the view turns away from, until it leaves the screen by the right, keeps the marks on its
    /// weak spots whole on the screen and off the scanner's readout, the body's name and health at the right among it,
    /// as the whole HUD is weighed in every frame: the marks passed the right edge and lay over the name.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void The_scanners_marks_on_a_body_at_the_screens_edge_stay_whole_on_it_and_off_its_readout(
        int width,
        int height
    )
    {
        using var play = Play.Level(7);
        Screen.Resize(width, height);
        // North of him, where the view turning left from him meets nothing else that the scanner would read.
        var (scanner, enemy) = ScanAGuard(play, new Vec3(0, 0, 7), 180);

        play.Layout = HudLayout.Standard();
        float nearest = float.PositiveInfinity;
        for (int step = 0; step < 60 && scanner.objectName.Value == enemy.dataObject.name; step++)
        {
            play.MoveMouse(-3, 0);
            foreach (var mark in scanner.healtWeakSpotList)
                if (mark.used && mark.healthElementGameObject.ActiveInHierarchy)
                    nearest = Math.Min(
                        nearest,
                        width - ScreenLayout.AreaOf(mark.healthElementRectTransform.Transform)!.Value.Max.X
                    );
        }
        play.Release(Key.Slash);
        Assert.True(nearest < 4, $"No mark came nearer the right edge than {nearest:0} px.");
    }

    /// <summary>
    /// Stands the hero some way off the canyon's first hostile body, facing it, and scans it with the scanner's key
    /// held until its name shows, leaving the key held.
    /// </summary>
    static (Tavrin.SceneTools.scannerSystem Scanner, Tavrin.SceneTools.scanElementInfo Enemy) ScanAGuard(
        Play play,
        Vec3 from,
        float yaw
    )
    {
        play.Seconds(0.5f);
        var enemy = Engine
            .Scene.FindAll<Tavrin.SceneTools.scanElementInfo>()
            .First(scan => scan.dataObject.info.StartsWith("Hostile", StringComparison.Ordinal));
        var at = enemy.Transform.Position;
        play.Teleport(at + from, yaw);
        var player = new ScriptedPlayer(play);
        player.Face(at + Vec3.Up * 1.2f);
        var scanner = play.Find<Tavrin.SceneTools.scannerSystem>();
        play.Press(Key.Slash);
        play.Seconds(0.3f);
        player.Face(at + Vec3.Up * 1.2f);
        play.Hold(Key.Slash);
        play.Until(() => scanner.objectName.Value == enemy.dataObject.name, seconds: 4);
        play.Frames(2);
        return (scanner, enemy);
    }

    /// <summary>
    /// In the hill fort the hero walks from the start to the drum on the way up and takes it, then takes it in with the
    /// view: the row that tells of it stands clear of him, with the view level and aimed, as play weighs him, and clear of
    /// the on-screen buttons on a touch screen. "Attachment Drum Picked" stood over his body, and the weighing in play let
    /// everything but the marks of what he hides lie on him; on a touch screen it still stood over his chest and hips.
    /// </summary>
    [Theory]
    [InlineData(2, 1280, 720, Platform.Desktop)]
    [InlineData(2, 960, 540, Platform.Desktop)]
    [InlineData(1, 1280, 720, Platform.Desktop)]
    [InlineData(2, 1280, 720, Platform.Touch)]
    [InlineData(1, 960, 540, Platform.Touch)]
    public void In_the_hill_fort_the_row_that_tells_of_the_drum_taken_stands_clear_of_the_hero(
        int hero,
        int width,
        int height,
        Platform platform
    )
    {
        using var play = Play.Level(5, hero, options: options => options with { Platform = platform });
        Screen.Resize(width, height);
        play.Layout = HudLayout.Standard();
        play.SignsWeighed = true;
        play.Seconds(0.5f);
        var received = play.Hero.Get<Tavrin.Inventory.pickUpsScreenInfo>()!;
        var drum = play.Find<Tavrin.Inventory.weaponAttachmentPickup>().Transform.Position;
        if (platform == Platform.Touch)
            WalkByTheStick(play, drum, until: () => received.textList.Count > 0);
        else
            new ScriptedPlayer(play).GoTo(drum, within: 0.3f, or: () => received.textList.Count > 0);
        play.Until(() => received.textList.Count > 0, seconds: 2);
        var told = received.textList[0].pickupText;
        Assert.Contains("Drum", told.Object.GetInChildren<Text>()!.Value);
        var over = new List<string>();
        play.FrameEnded = () =>
        {
            if (!told.Object.ActiveInHierarchy || ScreenLayout.AreaOf(told.Transform) is not { } row)
                return;
            foreach (var body in HudLayout.HeroesInPlay())
                if (body.Area.Overlaps(row))
                    over.Add($"{row} on {body} at {Time.Now:0.00} s");
        };
        play.Seconds(0.8f);
        if (platform == Platform.Touch)
        {
            play.Devices.SetTouch(1, play.PointOf("Aim"));
            play.Seconds(1);
            play.Devices.LiftTouch(1);
        }
        else
        {
            play.Hold(Key.Mouse1);
            play.Seconds(1);
            play.Release(Key.Mouse1);
        }
        play.Frames();
        Assert.True(over.Count == 0, string.Join("\n", over.Take(4)));
    }

    /// <summary>
    /// Rows that tell what the hero has taken, shown as the on-screen controls are switched on from the pause menu, turn
    /// to hang from under the level's bar at the top left, the oldest first, as a row taken after them does, clear of the
    /// buttons, the hero and one another.
    /// </summary>
    [Fact]
    public void Rows_of_things_taken_turn_with_the_on_screen_controls_switched_on()
    {
        using var play = Play.Level(5);
        Screen.Resize(1280, 720);
        play.Seconds(0.5f);
        var received = play.Hero.Get<Tavrin.Inventory.pickUpsScreenInfo>()!;
        received.recieveInfo("Skill point x 3");
        received.recieveInfo("Pistol Ammo x 12");
        play.Frames(2);
        List<Rect> Rows() => [.. received.textList.Select(row => ScreenLayout.AreaOf(row.pickupText.Transform)!.Value)];
        Assert.True(Rows() is [var low, var high] && low.Center.Y < high.Center.Y, string.Join(", ", Rows()));

        SwitchTheOnScreenControlsOn(play);
        play.Layout = HudLayout.Standard();
        play.SignsWeighed = true;
        received.recieveInfo("Health Pack Stored");
        play.Frames(2);
        var rows = Rows();
        Assert.Equal(3, rows.Count);
        Assert.All(rows, row => Assert.True(row.Max.X < Screen.Width / 4f && row.Min.Y > Screen.Height / 2f, $"{row}"));
        Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.First.Min.Y > pair.Second.Max.Y), string.Join(", ", rows));
    }

    /// <summary>
    /// Turns the hero to a place from two metres short of it and walks him there by a thumb pushing the on-screen stick
    /// forward, until he is there or what is awaited has come.
    /// </summary>
    static void WalkByTheStick(Play play, Vec3 place, Func<bool> until)
    {
        var away = new Vec3(-1, 0, -1).Normalized * 2;
        var start = place + away;
        play.Teleport(start, yaw: MathF.Atan2(-away.X, -away.Z) * Maths.RadToDeg);
        var stick = ScreenLayout.AreaOf(play.Find("Movement Stick").Transform)!.Value;
        var thumb = stick.Center;
        play.Devices.SetTouch(0, thumb);
        play.Frames(2);
        play.Devices.SetTouch(0, thumb + new Vec2(0, stick.Height * 0.4f));
        play.Until(() => until() || Vec3.Distance(play.Hero.Transform.Position, place) < 0.3f, seconds: 3);
        play.Devices.LiftTouch(0);
        play.Frames(2);
    }

    /// <summary>
    /// With the visor on, what comes up for a moment where its readout stands is drawn in its place, and the readout
    /// comes back once it has gone: a grenade lobbed at the hero had the message to throw it back drawn over the reading,
    /// the charge of a throw lay over the scan's status, and so did the row of ammunition picked up, passing beside the
    /// aim, in the citadel. The rows of what is taken now stand right of the aim, clear of the status, which stays.
    /// </summary>
    [Theory]
    [InlineData("Return Grenade Message", 720)]
    [InlineData("Return Grenade Message", 540)]
    [InlineData("Throw Charge", 720)]
    [InlineData("Throw Charge", 540)]
    [InlineData("Received Rows", 720)]
    [InlineData("Received Rows", 540)]
    public void With_the_visor_on_its_readout_gives_way_to_what_comes_up_over_it_and_comes_back_after(
        string over,
        int height
    )
    {
        CharacterRig guard = null!;
        using var play = Play.Stage(hero =>
        {
            if (over == "Return Grenade Message")
            {
                hero.AddGrenades(0);
                guard = Troops.Guard(new(0, 0, 12), yaw: 180, Firearms.GrenadeLauncher, Skill.Recruit);
                var launcher = guard.Weapons.getIKWeaponSystem(Firearms.GrenadeLauncher.Name).weaponSystemManager;
                launcher.weaponSettings.explosionDelay = 6;
            }
            else if (over == "Throw Charge")
                hero.Arm(Firearms.GravityGun);
            else
                Pickups.StoredAmmo(new(0, 0, 2.5f), Firearms.Shotgun, 1);
        });
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        string part = over == "Return Grenade Message" ? "Reading" : "Scan Status";
        var readout = play.Find(part).Transform;
        var shown = over switch
        {
            "Throw Charge" => play.Find<gravityGun>().powerSlider.Object,
            "Received Rows" => play.Find<Tavrin.Inventory.pickUpsScreenInfo>().originalText,
            _ => play.Find(over),
        };
        // A row received is a copy of its pattern, which stays hidden.
        bool Shown() =>
            over == "Received Rows"
                ? play.Find<Tavrin.Inventory.pickUpsScreenInfo>().textList.Count > 0
                : shown.ActiveInHierarchy;
        play.Press(Key.Slash);
        play.Seconds(0.5f);
        Assert.True(ScreenLayout.IsSeen(readout) && readout.Scale.X > 0, $"The {part} is not shown.");

        if (over == "Return Grenade Message")
            play.Until(Shown, seconds: 10);
        else if (over == "Throw Charge")
        {
            play.Hold(Key.Mouse0);
            play.Until(Shown, seconds: 2);
        }
        else
        {
            play.Hold(Key.W);
            play.Until(Shown, seconds: 3);
            play.Release(Key.W);
        }
        play.Frames(2);
        Assert.True(Shown(), $"The {over} is not drawn.");
        if (over == "Received Rows")
        {
            // The rows stand right of the sight, clear of the status under it, which stays.
            var rows = play.Find<Tavrin.Inventory.pickUpsScreenInfo>().textList;
            var status = ScreenLayout.AreaOf(readout);
            Assert.True(ScreenLayout.IsSeen(readout) && readout.Scale.X > 0 && status != null, $"The {part} went.");
            Assert.All(
                rows,
                row => Assert.False(ScreenLayout.AreaOf(row.pickupText.Transform)?.Overlaps(status!.Value))
            );
        }
        else
            Assert.Equal(0, readout.Scale.X);

        if (over == "Return Grenade Message")
        {
            guard.Root.Active = false;
            play.Press(Key.G);
        }
        else if (over == "Throw Charge")
            play.Release(Key.Mouse0);
        play.Until(() => !Shown(), seconds: 4);
        play.Frames(2);
        Assert.True(ScreenLayout.IsSeen(readout) && readout.Scale.X > 0, $"The {part} did not come back.");
    }

    /// <summary>
    /// Turns the view by small moves of the mouse, as a hand brings a thing to a corner of the view, until the thing
    /// stands within 8 pixels of where it is wanted: <paramref name="offset"/> is the way from it to there.
    /// </summary>
    /// <summary>In the canyon, stands the hero at the armed car's left door facing it and presses E to take its wheel.</summary>
    internal static Transform PressEBesideTheArmedCar(Play play)
    {
        var car = play.Find("Armed Car").Transform;
        play.Teleport(car.Position - car.Right * 1.6f, yaw: car.EulerAngles.Y + 90);
        play.Seconds(0.3f);
        play.Press(Key.E);
        return car;
    }

    /// <summary>
    /// In the training yard's north gate, the Brawler faces the Sergeant a few metres off and turns the view until the
    /// Sergeant's head and shoulders stand behind the mini map at the top right: close by, he fills the height of the
    /// view, and the map over his head is seen through all the same. It stayed whole over him while he shot.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void The_mini_map_is_seen_through_over_a_foe_close_by(int height)
    {
        using var play = Play.Level(1, hero: 2);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var sergeant = play.Find<LevelReferee>().Enemies.First(foe => foe.Object.Name.Contains("Sergeant")).Transform;
        var spot = new Vec3(sergeant.Position.X, 0.02f, 16);
        play.Teleport(spot, yaw: Quat.LookRotation(sergeant.Position - spot).EulerAngles.Y);
        play.Seconds(0.8f);
        var eye = play.HeroCamera.mainCamera;
        var map = play.Find("Map Window").Transform;
        Vec2 Offset() =>
            ScreenLayout.AreaOf(map)!.Value.Center - eye.WorldToScreen(sergeant.Position + Vec3.Up * 1.5f).XY;
        for (int step = 0; step < 200 && Offset().X > 0; step++)
            play.MoveMouse(-4, 0);
        for (int step = 0; step < 100 && MathF.Abs(Offset().Y) > 8; step++)
            play.MoveMouse(0, MathF.Sign(Offset().Y) * 2);
        play.Seconds(0.2f);
        var body = HudLayout.Projected(eye, sergeant.Object.Get<Collider>()!.Bounds);
        Assert.True(
            body is { } drawn
                && ScreenLayout.Intersection(drawn, ScreenLayout.AreaOf(map)!.Value) is { } under
                && under.Height >= ScreenLayout.AreaOf(map)!.Value.Height / 2,
            $"The Sergeant at {body} is not under the map."
        );
        Assert.True(
            ScreenLayout.Opacity(map) <= SeeThroughOverFoes.SeeThrough,
            $"The map over the Sergeant shows at {ScreenLayout.Opacity(map):0.00}."
        );
    }

    /// <summary>Whether a point stands before the eye with nothing of the level between them.</summary>
    static bool InSight(Camera eye, Vec3 point)
    {
        var hits = new List<RayHit>();
        var way = point - eye.Transform.Position;
        Physics.RaycastAll(eye.Transform.Position, way, hits, way.Length - 0.5f, GameLayers.World, triggers: false);
        return hits.Count == 0 && eye.WorldToScreen(point).Z > 0;
    }

    static void TurnBy(Play play, Func<Vec2> offset)
    {
        for (int step = 0; step < 400 && offset().Length > 8; step++)
        {
            var left = offset();
            play.MoveMouse(-MathF.Sign(left.X) * MathF.Min(4, MathF.Abs(left.X) / 12 + 0.5f), 0);
            play.MoveMouse(0, -MathF.Sign(left.Y) * MathF.Min(4, MathF.Abs(left.Y) / 12 + 0.5f));
        }
    }

    /// <summary>
    /// In the canyon's armed car, the view turned by the mouse until a raider far up the track stands behind the display
    /// along the top of the screen: the display is seen through while he stands there, as the mini map is, and whole
    /// again once the view has turned him out from behind it. The raiders up the track stood hidden under it, their
    /// marks drawn in below it.
    /// </summary>
    [Theory]
    [InlineData(540)]
    [InlineData(720)]
    public void In_the_canyons_armed_car_the_display_is_seen_through_while_a_raider_stands_behind_it(int height)
    {
        using var play = Play.Level(7);
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var car = PressEBesideTheArmedCar(play);
        play.Until(() => play.Hero.driving, seconds: 2);
        play.Seconds(1);
        var display = play.Find("Display Panel").Transform;
        var eye = play.HeroCamera.mainCamera;
        var raider = play.Find<LevelReferee>()
            .Enemies.Select(foe => foe.Transform)
            .MaxBy(foe => Vec3.Distance(foe.Position, car.Position))!;
        Vec2 Offset() => ScreenLayout.AreaOf(display)!.Value.Center - eye.WorldToScreen(raider.Position + Vec3.Up).XY;
        TurnBy(play, Offset);
        Assert.True(Offset().Length <= 8, $"The raider stands {Offset()} from the middle of the display.");
        play.Seconds(0.2f);
        Assert.True(
            ScreenLayout.Opacity(display) <= SeeThroughOverFoes.SeeThrough,
            $"The display over the raider shows at {ScreenLayout.Opacity(display):0.00}."
        );

        for (int step = 0; step < 60; step++)
            play.MoveMouse(0, 4);
        play.Seconds(1);
        Assert.Equal(1, ScreenLayout.Opacity(display));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(2560, 1440)]
    public void In_the_canyons_armed_car_the_strip_the_cockpits_display_and_the_gauges_keep_clear_of_one_another(
        int width,
        int height
    )
    {
        using var play = Play.Level(7);
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        var car = PressEBesideTheArmedCar(play);
        var hints = play.Find<ControlHints>();
        play.Until(() => hints.InVehicle != null, seconds: 2);
        play.Frames(2);

        var shown = Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
            .Where(rect => rect.Object.ActiveInHierarchy)
            .ToList();
        string[] parts = ["Display Panel", "Speed", "Vehicle Gauges", "Vehicle Weapon Panel", "Map Window", "Compass"];
        var all = parts
            // The compass and the speed of the HUD, not the display's own tape and reading.
            .Select(name => shown.FindLast(rect => rect.Object.Name == name && !InDisplay(rect.Transform.Parent)))
            .OfType<RectTransform>()
            .Select(rect => (rect.Object.Name, Area: Area(rect)))
            .Concat(
                RectTransform
                    .Of(hints.InVehicle!)
                    .GetAllInChildren<RectTransform>()
                    .Where(rect => rect.Object.Name.StartsWith("Row ", StringComparison.Ordinal))
                    .Select(rect => (Name: $"Hints {rect.Object.Name}", Area: Area(rect)))
            )
            .ToList();
        Assert.Contains(all, part => part.Name == "Display Panel");
        Assert.Contains(all, part => part.Name == "Hints Row 1");
        AssertLaidOut(all, width, height);

        static bool InDisplay(Transform? holder) =>
            holder != null && (holder.Object.Name == "Display Panel" || InDisplay(holder.Parent));
    }

    /// <summary>
    /// Out of the canyon's armed car by the eject key or the use key, on the small screen, the car's key strip in the
    /// lower left is gone in the frame that the gauges and the ability pad come back there: thrown out by the eject key,
    /// which the car reads, the strip stayed a frame over them.
    /// </summary>
    [Theory]
    [InlineData(Key.X)]
    [InlineData(Key.E)]
    public void Out_of_the_canyons_armed_car_the_cars_strip_goes_as_the_gauges_come_back(Key key)
    {
        using var play = Play.Level(7);
        Screen.Resize(960, 540);
        play.Seconds(0.5f);
        PressEBesideTheArmedCar(play);
        play.Until(() => play.Hero.driving, seconds: 2);
        play.Seconds(1);

        play.Layout = HudLayout.Standard();
        play.Press(key);
        play.Until(() => !play.Hero.driving, seconds: 2);
        play.Seconds(1);
        Assert.Null(play.Find<ControlHints>().InVehicle);
    }

    [Fact]
    public void The_compass_marks_its_middle_clear_of_the_letter_turned_to()
    {
        using var play = Play.Level(2);
        play.Seconds(0.5f);
        var strip = Ui
            .Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
            .Last(rect => rect.Object.Name == "Compass");
        var marks = strip
            .Transform.Children.Where(child => child.Object.Name.StartsWith("Heading Mark", StringComparison.Ordinal))
            .Select(child => Area(RectTransform.Of(child)))
            .ToList();
        Assert.Equal(2, marks.Count);
        foreach (var (yaw, letter) in ((float, string)[])[(0, "N"), (90, "E"), (180, "S"), (270, "W")])
        {
            play.Teleport(play.Hero.Transform.Position, yaw);
            play.Frames(3);
            var shown = Area(
                RectTransform.Of(strip.Transform.Children.Single(child => child.Object.Name == $"{letter} Text"))
            );
            Assert.True(
                MathF.Abs(shown.Center.X - Area(strip).Center.X) < 4,
                $"{letter} is not in the middle at {yaw}°."
            );
            Assert.All(
                marks,
                mark =>
                    Assert.False(mark.Overlaps(shown), $"The middle's mark at {mark} runs through {letter} at {shown}.")
            );
        }
    }

    /// <summary>
    /// In the hill fort, with the view turned by the mouse in one frame, as a slow frame of the window turns it, each of
    /// the compass's letters stands where its bearing from the new view says, on its own side of the middle: facing 30
    /// degrees east of north, a turn of 30 degrees right left NE 15 degrees right of the middle, where it had stood,
    /// rather than 15 degrees left, since its bearing lay as far from the view as before, and a flick of half a turn
    /// left W and E each on the other's side.
    /// </summary>
    [Theory]
    [InlineData(30, 150)]
    [InlineData(0, 893)]
    [InlineData(100, -200)]
    public void Each_letter_of_the_compass_stands_by_its_bearing_after_a_quick_turn(float yaw, float pixels)
    {
        using var play = Play.Level(5, hero: 2);
        play.Seconds(0.5f);
        play.Teleport(play.Hero.Transform.Position, yaw);
        play.Seconds(0.5f);
        var map = play.Find<Tavrin.Maps.mapSystem>();
        var view = play.HeroCamera.mainCamera.Transform;
        play.FrameLength = 1.0 / 8;
        play.MoveMouse(pixels, 0);
        play.FrameLength = 1.0 / 60;
        play.Frames(2);
        var forward = view.Forward;
        float facing = MathF.Atan2(forward.X, forward.Z) * Maths.RadToDeg;
        Assert.True(MathF.Abs(Maths.DeltaAngle(yaw, facing)) > 20, $"The view turned only from {yaw}° to {facing}°.");
        var letters =
            (ReadOnlySpan<(string, float)>)
                [("N", 0), ("NE", 45), ("E", 90), ("SE", 135), ("S", 180), ("SW", 225), ("W", 270), ("NW", 315)];
        foreach (var (letter, bearing) in letters)
        {
            float off = Maths.DeltaAngle(facing, bearing);
            var label = map.compassIconList.Single(icon => icon.iconGameObject.Name == $"{letter} Text");
            Assert.True(
                MathF.Abs(label.iconRectTransform.AnchoredPosition.X - off * map.compassScale) < 2,
                $"Facing {facing:0}°, {letter} stands at {label.iconRectTransform.AnchoredPosition.X:0} rather than {off * map.compassScale:0}."
            );
        }
    }

    /// <summary>
    /// On a touch screen, with the powers in use in their course, the chip that tells how to choose one stands whole
    /// beside the chosen power's plate, clear of the buttons and the hot bar, and gives way to the flash of a power
    /// chosen by a swipe across the plate: it lay over the View and Grenade buttons above the hot bar.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void On_a_touch_screen_the_keys_that_choose_a_power_stand_clear_of_the_buttons(int height)
    {
        using var play = Play.Named("sample-powers", options => options with { Platform = Platform.Touch });
        Screen.Resize(height * 16 / 9, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var keys = play.Find("Power Keys").Transform;
        var plate = play.Find("Current Power").Transform;
        var chip = ScreenLayout.AreaOf(keys) ?? default;
        Assert.True(
            ScreenLayout.IsSeen(keys) && keys.Scale.X > 0 && chip.Width > 0,
            "The keys that choose a power are not shown."
        );
        Assert.True(
            chip.Max.X <= ScreenLayout.AreaOf(plate)!.Value.X && chip.Y < Screen.Height / 8f,
            $"The keys at {chip} stand away from the plate."
        );
        play.Drag("Current Power", new Vec2(-height / 6f, 0), finger: 0);
        play.Frames(2);
        Assert.True(play.Find("Power Chosen").ActiveInHierarchy, "No power was chosen by the swipe.");
        play.Seconds(1.5f);
    }

    static void AssertLaidOut(List<(string Name, Rect Area)> all, int width, int height)
    {
        var screen = new Rect(0, 0, width, height);
        foreach (var (name, area) in all)
            Assert.True(
                area.X >= 0 && area.Y >= 0 && area.Max.X <= width && area.Max.Y <= height,
                $"{name} at {area} is cut off by the screen's edge, {screen}."
            );
        foreach (var (a, b) in all.SelectMany((a, i) => all.Skip(i + 1).Select(b => (a, b))))
            Assert.False(a.Area.Overlaps(b.Area), $"{a.Name} at {a.Area} lies over {b.Name} at {b.Area}.");
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }

    /// <summary>The rectangle round the shown children of a holder that has no size of its own.</summary>
    static Rect Union(Transform holder)
    {
        var areas = holder
            .Children.Where(child => child.Object.ActiveInHierarchy)
            .Select(child => Area(RectTransform.Of(child)))
            .ToList();
        var low = areas.Select(area => area.Min).Aggregate(Vec2.Min);
        var high = areas.Select(area => area.Max).Aggregate(Vec2.Max);
        return new(low, high - low);
    }

    /// <summary>
    /// A message of the HUD, such as a save that did not land, stands where it covers nothing the HUD shows: not the
    /// compass, nor the hints under it, nor the gauges and bars, on a small screen and a wide one.
    /// </summary>
    [Theory]
    [InlineData(3, 960, 540, Platform.Desktop)]
    [InlineData(6, 2560, 1080, Platform.Desktop)]
    [InlineData(8, 1280, 720, Platform.Desktop)]
    [InlineData(6, 1280, 720, Platform.Touch)]
    public void A_hud_message_lies_clear_of_the_rest_of_the_hud(int level, int width, int height, Platform platform)
    {
        using var play = Play.Level(level, options: options => options with { Platform = platform });
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        var messages = play
            .Hero.Get<playerComponentsManager>()!
            .Object.GetInChildren<showMessageOnHUDSystem>(includeInactive: true);
        messages ??= Engine.Scene.Find<showMessageOnHUDSystem>(includeInactive: true)!;
        var message = messages.messageInfoList.Find(entry => entry.Name == SaversBuilder.NotSavedMessage)!;
        messages.showMessagePanel(message.Name);
        play.Frames(2);
        Assert.True(message.messagePanel.ActiveInHierarchy);

        var faults = HudLayout
            .Standard()
            .Faults()
            .Where(fault => fault.Contains("/" + message.Name + " at", StringComparison.Ordinal))
            .ToList();
        Assert.True(faults.Count == 0, string.Join(" ", faults));
    }

    /// <summary>
    /// The banner of a level gained, which comes with a kill and so often in a fight, stays clear of the arcs round the
    /// crosshair that point to whoever is hitting the hero, from any side, and of the rest of the HUD.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_level_up_banner_lies_clear_of_the_arcs_to_those_who_hit_the_hero(int width, int height)
    {
        using var play = Play.Level(7);
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        var screen = play
            .Hero.Get<playerComponentsManager>()!
            .Object.GetInChildren<Tavrin.Health.damageScreenSystem>()!;
        var eye = play.HeroCamera.mainCamera.Transform;
        // Off the view all round, at the eye's height and at the feet, before and behind the camera.
        for (int step = 0; step < 24; step++)
        {
            float angle = step * MathF.Tau / 24;
            var place = eye.PointToWorld(new(12 * MathF.Sin(angle), step % 2 == 0 ? 0 : -1.6f, 12 * MathF.Cos(angle)));
            screen.setDamageDirectionWithDamageScreen(new SceneObject("Attacker", localPosition: place));
        }
        play.Hero.Require<Tavrin.Progression.playerExperienceSystem>().getExperienceAmount(1000);
        play.Frames(2);
        Assert.True(play.Find("Level Up").ActiveInHierarchy);
        Assert.True(screen.enemiesDamageList.Count(entry => entry.damageDirection.Object.ActiveInHierarchy) > 12);

        var faults = HudLayout
            .Standard()
            .Faults()
            .Where(fault => fault.Contains("/Level Up", StringComparison.Ordinal))
            .ToList();
        Assert.True(faults.Count == 0, string.Join(" ", faults));
    }

    /// <summary>
    /// The arcs round the crosshair that point to whoever hits the hero, from every side, are drawn clear of the hints
    /// and the rest of the HUD as the screen's check weighs them, strip by strip along each arc: in the canyon an arc
    /// swung aslant up to the right lay across the hints' second row, since it was weighed by two of its corners as a
    /// sliver that missed the row, and did not give way to it; the arcs that lie on nothing are still drawn.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_arcs_to_those_who_hit_the_hero_lie_clear_of_the_hints_and_the_hud(int width, int height)
    {
        using var play = Play.Level(7);
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        Assert.True(play.Find<ControlHints>().OnFoot.ActiveInHierarchy, "The hints do not show.");
        var screen = play
            .Hero.Get<playerComponentsManager>()!
            .Object.GetInChildren<Tavrin.Health.damageScreenSystem>()!;
        var eye = play.HeroCamera.mainCamera.Transform;
        for (int step = 0; step < 48; step++)
        {
            float angle = step * MathF.Tau / 48;
            var place = eye.PointToWorld(new(12 * MathF.Sin(angle), 0, 12 * MathF.Cos(angle)));
            screen.setDamageDirectionWithDamageScreen(new SceneObject("Attacker", localPosition: place));
        }
        play.Frames(2);

        var layout = HudLayout.Standard();
        var faults = layout
            .Faults()
            .Where(fault => fault.Contains("/Damage Arrow/", StringComparison.Ordinal))
            .ToList();
        Assert.True(faults.Count == 0, string.Join(" ", faults));
        // Each arc that gave way would lie on something, drawn where it stands.
        var arcs = screen.enemiesDamageList.Select(entry => entry.damageDirection.Transform).ToList();
        Assert.Contains(arcs, arc => arc.LocalScale.X > 0);
        foreach (var arc in arcs.Where(arc => arc.LocalScale.X == 0))
        {
            arc.LocalScale = Vec3.One;
            Assert.Contains(layout.Faults(), fault => fault.Contains("/Damage Arrow/", StringComparison.Ordinal));
            arc.LocalScale = Vec3.Zero;
        }
    }

    /// <summary>
    /// In the training yard, the guard who shoots at the Ranger is marked by the arrow under him as one who hurts her, and
    /// once her rifle has felled him the arrow goes with him: it stayed over him lying dead for two seconds after his last
    /// hit, as though he were still firing.
    /// </summary>
    [Fact]
    public void The_arrow_under_a_foe_who_hurt_the_hero_goes_as_he_falls()
    {
        using var play = Play.Level(1, 1);
        var screen = play
            .Hero.Get<playerComponentsManager>()!
            .Object.GetInChildren<Tavrin.Health.damageScreenSystem>()!;
        Tavrin.Health.damageScreenSystem.damageInfo? Shooter() =>
            screen.enemiesDamageList.Find(entry => entry.enemy != null && entry.enemy.HasTag("enemy"));
        // A shot at the nearest guard brings him to fire back.
        var nearest = Scene
            .Live<Tavrin.Health.health>()
            .Where(life => life.HasTag("enemy"))
            .MinBy(life => Vec3.Distance(life.Transform.Position, play.Hero.Transform.Position))!;
        play.FireAt(nearest.Transform.Position + Vec3.Up * 1.2f);
        play.Until(() => Shooter() != null, seconds: 20);
        var shooter = Shooter()!;
        var foe = shooter.enemy.Get<Tavrin.Health.health>()!;
        play.Frames(2);
        Assert.True(shooter.damagePosition.Object.ActiveInHierarchy, "The foe who hurt the hero is not marked.");

        for (int shot = 0; shot < 60 && !foe.dead; shot++)
            play.FireAt(foe.Transform.Position + Vec3.Up * 1.2f);
        Assert.True(foe.dead, "The foe outlived the shots.");
        play.Frames(2);
        Assert.False(
            shooter.damagePosition.Object.ActiveInHierarchy || shooter.damageDirection.Object.ActiveInHierarchy,
            "The arrow stayed over the fallen foe."
        );
    }

    /// <summary>
    /// The arc that points the way a hit came from is drawn in a colour of its own, far from those of the markers: in the
    /// foes' red, the arc by the crosshair for a hit from behind read as the marker of a foe standing there in view.
    /// </summary>
    [Fact]
    public void The_arc_to_one_who_hit_the_hero_from_behind_is_drawn_in_no_marker_s_colour()
    {
        using var play = Play.Level(1);
        play.Seconds(0.5f);
        var screen = play
            .Hero.Get<playerComponentsManager>()!
            .Object.GetInChildren<Tavrin.Health.damageScreenSystem>()!;
        var eye = play.HeroCamera.mainCamera.Transform;
        screen.setDamageDirectionWithDamageScreen(
            new SceneObject("Attacker", localPosition: eye.PointToWorld(new(0, 0, -12)))
        );
        play.Frames(2);

        var arc = Assert.Single(screen.enemiesDamageList).damageDirection;
        Assert.True(arc.Object.ActiveInHierarchy && arc.Transform.LocalScale.X > 0, "The arc is not drawn.");
        var tint = arc.Object.GetInChildren<RawImage>()!.Color;
        var kinds = Scene.Find<Tavrin.Progression.screenObjectivesSystem>()!.objectiveIconList;
        Assert.Contains(kinds, kind => kind.name == ScreenMarkers.Enemy);
        foreach (var kind in kinds)
        {
            var marker = kind.objectiveColor;
            float apart = new Vec3(tint.R - marker.R, tint.G - marker.G, tint.B - marker.B).Length;
            Assert.True(
                apart > 0.4f,
                $"The arc is drawn in about the colour of the {kind.name} markers ({apart:0.00})."
            );
        }
    }

    /// <summary>
    /// The experience won by a kill flies into the level's bar at the top left and is gone as it meets it, not drawn
    /// over the level and the bar while it closes in on the bar's middle.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_experience_won_by_a_kill_is_gone_as_it_meets_its_bar(int level)
    {
        using var play = Play.Level(level);
        play.Seconds(1);
        new ScriptedPlayer(play).Fight(kills: 1);
        var bar = play.Find("Experience Bar Place");
        var gains = play.Find("Experience Gains").Transform;
        int seen = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            play.Frames(1);
            foreach (var gain in gains.ChildSpan)
                if (gain.Object.ActiveInHierarchy && ScreenLayout.AreaOf(gain) is { } area)
                {
                    seen++;
                    Assert.False(
                        area.Overlaps(ScreenLayout.AreaOf(bar.Transform)!.Value),
                        $"{gain.Object.Name} at {area} lies over the level's bar at {ScreenLayout.AreaOf(bar.Transform)}"
                    );
                }
        }
        Assert.True(seen > 0, "No experience was seen flying to its bar");
    }

    /// <summary>
    /// The chip of the player's mode stands over the gauges that show, and makes way for one that comes up in its row
    /// only while it is used, as stamina does, and takes the row back once it has gone.
    /// </summary>
    [Fact]
    public void The_mode_chip_makes_way_for_each_gauge_that_shows()
    {
        using var play = Play.Named("sample-damage");
        play.Seconds(0.5f);
        var chip = play.Find("Mode");
        var stamina = play.Find("Stamina Gauge");
        float before = RectTransform.Of(chip).AnchoredPosition.Y;
        var layout = HudLayout.Standard();
        foreach (bool shown in (bool[])[true, false])
        {
            stamina.Active = shown;
            play.Frames(2);
            layout.Check(shown ? "with the stamina gauge shown" : "with it gone again");
        }
        Assert.Equal(before, RectTransform.Of(chip).AnchoredPosition.Y);
    }
}
