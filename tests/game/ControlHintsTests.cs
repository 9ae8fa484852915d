using Tavrin.Content;

namespace Tavrin.Tests.GameLayer;

/// <summary>The strip along the bottom tells what the hero can do now, and makes way for the player's menus.</summary>
public class ControlHintsTests
{
    [Fact]
    public void The_pine_camp_tells_of_swimming_only_in_the_lake_and_a_menu_puts_the_strip_away()
    {
        using var play = Play.Level(4, 1);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        var onFoot = hints.Caps.Select(cap => cap.Action).ToList();
        Assert.Contains(Controls.Jump.Name, onFoot);
        Assert.DoesNotContain(Controls.Rise.Name, onFoot);
        Assert.Null(hints.InWater);

        play.Teleport(PineCamp.LakeMiddle + Vec3.Up * 0.3f);
        play.Until(() => hints.InWater != null, seconds: 3);
        Assert.False(hints.OnFoot.Active);
        var texts = hints.InWater!.GetAllInChildren<Text>().Select(text => text.Value).ToList();
        Assert.Contains("Swim up", texts);
        Assert.Contains("Dive", texts);

        play.Press(Key.RightShift);
        play.Seconds(0.5f);
        Assert.False(hints.InWater.ActiveInHierarchy);
        play.Press(Key.RightShift);
        play.Seconds(0.5f);
        Assert.False(hints.InWater.ActiveInHierarchy);
    }

    /// <summary>The hint to pick up the level's weapon goes once it is in hand, and the rest of its row closes up.</summary>
    [Theory]
    [InlineData(3, "Sword", "Pick up a blade")]
    [InlineData(4, LongBow.Name, "Pick up the bow")]
    public void The_hint_to_pick_up_a_weapon_goes_once_the_hero_carries_it(int level, string weapon, string told)
    {
        using var play = Play.Level(level, 1);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        List<string> Told() =>
            [
                .. hints
                    .OnFoot.GetAllInChildren<Text>()
                    .Where(text => text.Object.ActiveInHierarchy)
                    .Select(text => text.Value),
            ];
        Assert.Contains(told, Told());

        var item = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(weapon);
        new ScriptedPlayer(play).GoTo(item.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var hands = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => hands.carryingObject, seconds: 2);
        play.Frames(2);
        Assert.True(hints.OnFoot.Active, "The strip went with the hint.");
        Assert.DoesNotContain(told, Told());
        Assert.Contains("Jump", Told());
    }

    /// <summary>
    /// In the temple court a newcomer who walks straight on from the gate stops with the sword and the axe lying at his
    /// feet on either side: a blade is offered, and the key that the strip names for picking one up takes it in hand.
    /// The blades were offered only from beside their hilts, nearly two metres off, so no prompt showed and the key did
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void In_the_temple_court_a_blade_at_the_heros_feet_is_taken_up_by_the_key_that_the_strip_names(int hero)
    {
        using var play = Play.Level(3, hero);
        play.Seconds(0.5f);
        play.Hold(Key.W);
        play.Seconds(2.5f);
        play.Release(Key.W);
        play.Seconds(0.5f);
        Assert.Equal("Pick up a blade", WhatTheStripSays(play.Find<ControlHints>(), "F"));
        var hands = play.Hero.Object.GetInChildren<Tavrin.Melee.grabObjects>()!;
        Assert.True(hands.physicalObjectToGrabFound(), "no blade was offered with one lying at each foot");

        play.Press(Key.F);
        var blades = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => blades.carryingObject, seconds: 2);
    }

    /// <summary>What the strip of controls on foot says a key does: the text after the key's own.</summary>
    static string WhatTheStripSays(ControlHints hints, string key)
    {
        var texts = hints.OnFoot.GetAllInChildren<Text>().Select(text => text.Value).ToList();
        return texts[texts.IndexOf(key) + 1];
    }

    /// <summary>
    /// In the temple court the strip names the click by what it does: a punch while the hero has no blade, as the fists
    /// come up for it, a swing once the sword is in hand, and a punch again with the fists put up by their key. Each
    /// time, the click then does what the strip says. It had told the fists' click as a swing.
    /// </summary>
    [Fact]
    public void In_the_temple_court_the_strip_names_the_click_by_what_it_does()
    {
        using var play = Play.Level(3, 1);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        var combat = play.Hero.Require<Tavrin.Melee.closeCombatSystem>();
        var blades = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        string Told() => WhatTheStripSays(hints, "Left click");
        void Click(string told)
        {
            Assert.Equal(told, Told());
            play.Press(Key.Mouse0, 0.12f);
            if (told == "Punch")
                play.Until(combat.isAttackInProcess, seconds: 1);
            else
                play.Until(() => blades.attackInProcess, seconds: 1);
            play.Seconds(1);
        }

        Click("Punch");
        var sword = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(MeleeWeapons.Sword.Name);
        new ScriptedPlayer(play).GoTo(sword.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        play.Until(() => blades.carryingObject, seconds: 3);
        play.Seconds(1);
        Click("Swing");
        play.Press(Controls.ChangeMode.Key);
        play.Seconds(1);
        Click("Punch");
    }

    /// <summary>
    /// In the pine camp the strip tells the right button by what it does: a guard with the fists up while the bow lies
    /// on the ground, and a draw once the bow is in hand. It had told it as Draw from the start, where the button put
    /// the fists up to guard.
    /// </summary>
    [Fact]
    public void In_the_pine_camp_the_strip_tells_the_right_button_as_a_guard_until_the_bow_is_in_hand()
    {
        using var play = Play.Level(4, 1);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        var fists = play.Hero.Require<Tavrin.Melee.closeCombatSystem>();
        var hands = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        string RightButton() => WhatTheStripSays(hints, "Right click");
        Assert.Equal("Guard", RightButton());
        play.Hold(Key.Mouse1);
        play.Until(() => fists.blockActive, seconds: 1);
        play.Release(Key.Mouse1);

        var bow = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        new ScriptedPlayer(play).GoTo(bow.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        play.Until(() => hands.carryingObject, seconds: 2);
        play.Frames(2);
        Assert.Equal("Draw", RightButton());
    }

    /// <summary>
    /// On the docks, with a crate picked up from the stack by the way in, the strip tells the click as the throw that it
    /// is, and leaves out the aim and reload keys, which do nothing while the hands are full; once the crate is thrown it
    /// tells them again. It had gone on telling "Left click Fire", "Right click Aim" and "R Reload" over the crate.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void On_the_docks_the_strip_tells_the_click_as_a_throw_while_a_crate_is_carried(int hero)
    {
        using var play = Play.Level(2, hero);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var hints = play.Find<ControlHints>();
        var hands = play.HeroCamera.grabObjectsManager;
        List<string> Told() =>
            [
                .. hints
                    .OnFoot.GetAllInChildren<Text>()
                    .Where(text => text.Object.ActiveInHierarchy)
                    .Select(text => text.Value),
            ];
        string Click() => Told()[Told().IndexOf("Left click") + 1];
        Assert.Equal("Fire", Click());
        Assert.Contains("Aim", Told());

        new ScriptedPlayer(play).GoTo(new(-2, 0, -13.3f), within: 0.4f);
        play.Press(Key.F);
        play.Until(hands.isGrabbedObject, seconds: 2);
        play.Frames(2);
        Assert.True(hints.OnFoot.Active, "The strip went as the crate was picked up.");
        Assert.Equal("Throw", Click());
        Assert.DoesNotContain("Aim", Told());
        Assert.DoesNotContain("Reload", Told());

        play.Press(Key.Mouse0, 0.3f);
        play.Until(() => !hands.isGrabbedObject(), seconds: 2);
        play.Frames(2);
        Assert.Equal("Fire", Click());
        Assert.Contains("Aim", Told());
        Assert.Contains("Reload", Told());
    }

    /// <summary>
    /// At the station the mode key goes from the firearms to the powers, in whose mode the reload key does nothing: the
    /// strip leaves it out there, the rest of its row closing up, and tells it again once the firearms are back. It had
    /// told "R Reload" through the powers' mode.
    /// </summary>
    [Fact]
    public void At_the_station_the_strip_tells_the_reload_key_only_with_the_firearms_in_hand()
    {
        using var play = Play.Level(9, 1);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        var states = play.Hero.Require<Tavrin.Characters.playerStatesManager>();
        List<string> Told() =>
            [
                .. hints
                    .OnFoot.GetAllInChildren<Text>()
                    .Where(text => text.Object.ActiveInHierarchy)
                    .Select(text => text.Value),
            ];
        Assert.Equal(PlayerModesBuilder.Weapons, states.getCurrentPlayersModeName());
        Assert.Contains("Reload", Told());

        play.Press(Controls.ChangeMode.Key);
        play.Seconds(0.5f);
        Assert.Equal(PowersBuilder.Mode, states.getCurrentPlayersModeName());
        Assert.True(hints.OnFoot.Active);
        Assert.DoesNotContain("Reload", Told());
        Assert.DoesNotContain("R", Told());
        Assert.Contains("Fire", Told());

        for (int press = 0; press < 3 && states.getCurrentPlayersModeName() != PlayerModesBuilder.Weapons; press++)
        {
            play.Press(Controls.ChangeMode.Key);
            play.Seconds(0.5f);
        }
        Assert.Equal(PlayerModesBuilder.Weapons, states.getCurrentPlayersModeName());
        Assert.Contains("Reload", Told());
    }

    /// <summary>
    /// At the station the strip names the key for the powers, and that key brings them to hand: the strip told only the
    /// guns' keys, and the Ranger fought the crew to the end with the pistol, never shown that he had powers.
    /// </summary>
    [Fact]
    public void At_the_station_the_strip_names_the_key_for_the_powers_and_it_brings_them_up()
    {
        using var play = Play.Level(9, 1);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        var states = play.Hero.Require<Tavrin.Characters.playerStatesManager>();
        Assert.Equal("Powers", WhatTheStripSays(hints, "H"));

        play.Press(Controls.ChangeMode.Key);
        play.Seconds(0.5f);
        Assert.Equal(PowersBuilder.Mode, states.getCurrentPlayersModeName());

        // In the powers' mode the key goes on to the next mode, and the strip names that one, back to the powers again
        // once the key has brought the hero round to the guns.
        for (int press = 0; press < 4 && states.getCurrentPlayersModeName() != PlayerModesBuilder.Weapons; press++)
        {
            string next = states.getNextPlayersModeName();
            Assert.NotEqual(PowersBuilder.Mode, next);
            Assert.Equal(next, WhatTheStripSays(hints, "H"));
            play.Press(Controls.ChangeMode.Key);
            play.Seconds(0.5f);
            Assert.Equal(next, states.getCurrentPlayersModeName());
        }
        Assert.Equal(PlayerModesBuilder.Weapons, states.getCurrentPlayersModeName());
        Assert.Equal("Powers", WhatTheStripSays(hints, "H"));
    }

    /// <summary>
    /// Each press of the mode key names on the strip the mode that the key leads to next, and the row is laid out again
    /// for the new words: no key's plate or words lie on another's, nor out of their row, nor the rows on one another.
    /// At the station "Close Combat" ran under the "Left Shift" plate once the powers were up, and in the temple court
    /// "Melee &amp; Bow" ran on from where "Fists" had stood.
    /// </summary>
    [Theory]
    [InlineData(9, 1280, 720)]
    [InlineData(9, 960, 540)]
    [InlineData(3, 1280, 720)]
    [InlineData(3, 960, 540)]
    public void Each_mode_the_key_leads_to_is_named_in_a_row_laid_out_for_its_words(int level, int width, int height)
    {
        using var play = Play.Level(level, 1);
        Screen.Resize(width, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        var states = play.Hero.Require<Tavrin.Characters.playerStatesManager>();
        string first = states.getCurrentPlayersModeName();
        play.FrameEnded = () => AssertLaidOut(hints.OnFoot);
        var told = new List<string> { WhatTheStripSays(hints, "H") };
        do
        {
            play.Press(Controls.ChangeMode.Key);
            play.Seconds(0.5f);
            if (states.getCurrentPlayersModeName() != first)
                Assert.Equal(states.getNextPlayersModeName(), WhatTheStripSays(hints, "H"));
            told.Add(WhatTheStripSays(hints, "H"));
        } while (states.getCurrentPlayersModeName() != first && told.Count < 6);
        Assert.Equal(first, states.getCurrentPlayersModeName());
        Assert.Equal(told[0], told[^1]);
        Assert.True(told.Distinct().Count() > 1, $"The strip said {told[0]} throughout.");
        Assert.True(hints.OnFoot.ActiveInHierarchy, "The strip went before the round of modes was over.");
    }

    /// <summary>
    /// On the rooftops the strip tells more than two rows of the room under the compass hold: all its hints are drawn, a
    /// little smaller, in two rows in the top third of the screen, clear of the mini map, with the view level and with the
    /// aim raised. A third row came down to 290 px of 720 over the far roofs where the foes stand, giving way to their
    /// markers and coming back as the aim moved them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void On_the_rooftops_the_strip_keeps_to_two_rows_in_the_top_of_the_screen(int width, int height)
    {
        using var play = Play.Level(6, 1);
        Screen.Resize(width, height);
        play.Layout = HudLayout.Standard();
        play.Seconds(0.5f);
        var hints = play.Find<ControlHints>();
        int seen = 0;
        play.FrameEnded = () =>
        {
            if (!hints.OnFoot.ActiveInHierarchy)
                return;
            Assert.True(
                hints.OnFoot.Transform.Children.Count <= 2,
                $"The strip has {hints.OnFoot.Transform.Children.Count} rows."
            );
            foreach (var row in hints.OnFoot.Transform.ChildSpan)
                if (row.Object.Active && ScreenLayout.AreaOf(row) is { } area)
                {
                    seen++;
                    Assert.True(area.Y >= height * 2 / 3f, $"{row.Object.Name} at {area} comes down into the view.");
                }
            AssertLaidOut(hints.OnFoot);
        };
        var told = hints.OnFoot.GetAllInChildren<Text>().Select(text => text.Value).ToList();
        Assert.Contains("Jump, catch a ledge, leap off a wall", told);
        Assert.Contains("Hold in the air to glide", told);
        Assert.Contains("Sprint", told);
        play.Seconds(1);
        play.Hold(Key.Mouse1);
        play.Seconds(1.5f);
        Assert.True(seen > 60, $"The rows were seen {seen} times.");
    }

    /// <summary>
    /// Fails unless each shown row of a strip has its plates and words side by side within it, and the rows lie clear
    /// of one another.
    /// </summary>
    static void AssertLaidOut(SceneObject strip)
    {
        if (!strip.ActiveInHierarchy)
            return;
        var rows = new List<Rect>();
        foreach (var row in strip.Transform.ChildSpan)
        {
            if (!row.Object.Active)
                continue;
            var own = EdgeArrowsClear.Area(RectTransform.Of(row));
            foreach (var other in rows)
                Assert.False(own.Overlaps(other), $"{row.Object.Name} at {own} lies on another row at {other}.");
            rows.Add(own);
            var drawn = new List<(string Name, Rect Area)>();
            foreach (var part in row.ChildSpan)
            {
                if (!part.Object.Active || ScreenLayout.AreaOf(part) is not { } area)
                    continue;
                string name = part.Get<Text>()?.Value ?? part.GetInChildren<Text>()?.Value ?? part.Object.Name;
                Assert.True(
                    area.X >= own.X - 1 && area.Max.X <= own.Max.X + 1,
                    $"\"{name}\" at {area} runs out of {row.Object.Name} at {own}."
                );
                foreach (var (before, at) in drawn)
                    Assert.False(
                        ScreenLayout.Intersection(area, at) is { Width: > 1 },
                        $"\"{name}\" at {area} lies on \"{before}\" at {at} in {row.Object.Name}."
                    );
                drawn.Add((name, area));
            }
        }
    }

    /// <summary>
    /// A level that hands the hero powers names the key that takes him to them at its start, and that key puts him in
    /// their mode, where the click casts the chosen one; a level without them names no such key. In the citadel the
    /// strip told only the firearms' keys, as it had at the station.
    /// </summary>
    [Theory]
    [InlineData(10, 2, true)]
    [InlineData(6, 2, false)]
    public void A_level_that_hands_out_powers_names_the_key_to_them_and_the_key_takes_the_hero_there(
        int level,
        int hero,
        bool powers
    )
    {
        using var play = Play.Level(level, hero);
        play.Layout = HudLayout.Standard();
        play.Seconds(1);
        var told = play.Find<ControlHints>().OnFoot.GetAllInChildren<Text>().Select(text => text.Value).ToList();
        int at = told.IndexOf("Powers");
        if (!powers)
        {
            Assert.True(at < 0, $"A hint names powers the hero has not got: {string.Join(", ", told)}.");
            return;
        }
        Assert.True(at > 0, $"No hint names the key to the powers: {string.Join(", ", told)}.");
        Assert.Equal("H", told[at - 1]);

        var states = play.Hero.Require<Tavrin.Characters.playerStatesManager>();
        play.Press(Key.H);
        play.Seconds(0.5f);
        Assert.Equal(PowersBuilder.Mode, states.getCurrentPlayersModeName());
    }

    /// <summary>
    /// On the rooftops, sprinted off the far edge of the roof that the zipline comes to and caught at the next one's, the
    /// strip tells how to climb up while the hero hangs, and the key it names climbs him onto the roof, the strip going
    /// as he climbs. It had told only "Space Jump, catch a ledge, leap off a wall", and the jump climbed nothing.
    /// </summary>
    [Fact]
    public void Hanging_from_a_roofs_edge_the_strip_tells_the_key_that_climbs_up()
    {
        using var play = Play.Level(6, 2);
        play.Layout = HudLayout.Standard();
        var (hero, ledges) = (play.Hero, play.Hero.Require<Tavrin.Movement.climbLedgeSystem>());
        var hints = play.Find<ControlHints>();
        play.Teleport(new(8, 4, -9), yaw: 0);
        play.Seconds(0.5f);
        Assert.Null(hints.OnLedge);

        play.Hold(Key.W, Key.LeftShift);
        play.Until(() => !hero.playerOnGround, seconds: 3);
        play.Release(Key.W, Key.LeftShift);
        play.Until(() => ledges.climbingLedge, seconds: 3);
        play.Frames(2);
        Assert.NotNull(hints.OnLedge);
        Assert.True(hints.OnLedge.ActiveInHierarchy);
        Assert.False(hints.OnFoot.ActiveInHierarchy);
        var told = hints.OnLedge.GetAllInChildren<Text>().Select(text => text.Value).ToList();
        int climb = told.IndexOf("Climb up");
        Assert.True(climb > 0, $"No hint tells how to climb up: {string.Join(", ", told)}.");
        Assert.Equal("W", told[climb - 1]);

        play.Seconds(1);
        Assert.True(ledges.climbingLedge, "The hero let go by himself.");
        play.Hold(Key.W);
        play.Until(() => ledges.activateClimbAction, seconds: 2);
        play.Release(Key.W);
        play.Frames(2);
        Assert.Null(hints.OnLedge);
        play.Until(() => !ledges.climbingLedge && hero.playerOnGround, seconds: 4);
        Assert.True(hero.Transform.Position.Y > 3.9f, $"The hero stood at {hero.Transform.Position}.");
    }

    /// <summary>A level that hands the hero grenades names their key at its start, and that key throws one from the bag.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void A_level_that_hands_out_grenades_names_their_key_and_the_key_throws_one(int level)
    {
        using var play = Play.Level(level, 1);
        play.Seconds(1);
        var bag = play.Hero.Require<Tavrin.Characters.playerComponentsManager>().getInventoryManager();
        int Held() => bag.getInventoryObjectAmountByName(InventoryCatalogue.Grenade);
        Assert.True(Held() > 0);
        var told = play.Find<ControlHints>().OnFoot.GetAllInChildren<Text>().Select(text => text.Value).ToList();
        int grenade = told.IndexOf("Grenade");
        Assert.True(grenade > 0, $"No hint names the grenade key: {string.Join(", ", told)}.");
        Assert.Equal("G", told[grenade - 1]);

        int before = Held();
        play.Press(Key.G);
        play.Until(() => Held() == before - 1, seconds: 2);
    }

    /// <summary>
    /// The strip shows for its seconds of play: a newcomer who pauses at once, as to look at the options, finds it there
    /// on coming back, however long the pause menu stood, and it goes once those seconds have been played.
    /// </summary>
    [Fact]
    public void The_strip_stays_for_its_seconds_of_play_however_long_the_game_was_paused()
    {
        using var play = Play.Level(1);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        play.Press(Key.Escape);
        play.Seconds(20);
        Assert.Equal(0, Time.Scale);
        play.Press(Key.Escape);
        play.Seconds(6);
        Assert.True(hints.OnFoot.ActiveInHierarchy, "The strip had gone after 7 s of play.");
        play.Seconds(4);
        Assert.False(hints.OnFoot.ActiveInHierarchy, "The strip still showed after 11 s of play.");
    }

    [Fact]
    public void The_visor_puts_the_strip_away_for_its_reading()
    {
        using var play = Play.Level(4, 2);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        Assert.True(hints.OnFoot.Active);
        play.Press(Key.Slash);
        play.Seconds(0.5f);
        Assert.True(hints.Visor!.scannerModeIsActivated);
        Assert.False(hints.OnFoot.Active);
    }

    [Fact]
    public void In_the_canyons_flyer_the_strip_tells_each_key_once_and_space_only_rises()
    {
        using var play = Play.Level(7);
        play.Seconds(1);
        var flyer = play.Find("Flyer").Transform;
        play.Teleport(flyer.Position - flyer.Right * 2.6f, yaw: flyer.EulerAngles.Y + 90);
        play.Seconds(0.3f);
        play.Press(Key.E);
        var hints = play.Find<ControlHints>();
        play.Until(() => hints.InVehicle != null, seconds: 2);

        var caps = hints.VehicleCaps.Select(cap => cap.Cap.Value).ToList();
        Assert.Equal(caps.Distinct(), caps);
        var told = hints.InVehicle!.GetAllInChildren<Text>().Select(text => text.Value).ToList();
        // The flyer hovers where it is let be: it has no brake to share the key with rising.
        Assert.Contains("Rise", told);
        Assert.DoesNotContain(told, text => text.Contains("Brake"));
    }

    [Fact]
    public void The_strip_names_the_gamepads_sticks_and_buttons_once_one_is_taken_up_and_the_keys_again_after()
    {
        using var play = Play.Level(6);
        play.Seconds(0.5f);
        var hints = play.Find<ControlHints>();
        string[] Told() => [.. hints.OnFoot.GetAllInChildren<Text>().Select(text => text.Value)];
        Assert.Contains("W A S D", Told());
        Assert.Contains("Left click", Told());

        play.Devices.ConnectGamepad(1);
        play.Seconds(1.2f);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.Contains("Left Stick", Told());
        Assert.Contains("Right Stick", Told());
        Assert.Contains("Right Trigger", Told());
        // The hook has no button of its own on the pad, which throws it under the abilities' shoulder.
        Assert.Contains("Left Bumper + Y", Told());
        Assert.DoesNotContain("Left click", Told());

        play.Press(Key.Space);
        play.Frames(2);
        Assert.Contains("W A S D", Told());
        Assert.Contains("Left click", Told());
    }

    /// <summary>
    /// Taking up a gamepad lays out again whatever strip shows, the swimming one too, and tells a button's name in place
    /// of a key's only where a button does it.
    /// </summary>
    [Theory]
    [InlineData(4, true, "Swim up", "Space")]
    public void On_taking_up_a_gamepad_the_strip_showing_tells_its_buttons_and_leaves_out_what_no_button_does(
        int level,
        bool swimming,
        string text,
        string key
    )
    {
        using var play = Play.Level(level, 1);
        play.Seconds(0.5f);
        var hints = play.Find<ControlHints>();
        if (swimming)
        {
            play.Teleport(PineCamp.LakeMiddle + Vec3.Up * 0.3f);
            play.Until(() => hints.InWater != null, seconds: 3);
        }
        SceneObject Strip() => swimming ? hints.InWater! : hints.OnFoot;
        string[] Told() => [.. Strip().GetAllInChildren<Text>().Select(told => told.Value)];
        Assert.Contains(text, Told());
        Assert.Contains(key, Told());

        play.Devices.ConnectGamepad(1);
        play.Seconds(1.2f);
        play.PressPad(Gamepad.North);
        play.Frames(2);
        Assert.True(Strip().ActiveInHierarchy);
        if (swimming)
        {
            Assert.DoesNotContain(key, Told());
            Assert.Contains(text, Told());
        }
        else
            Assert.DoesNotContain(text, Told());
    }

    /// <summary>
    /// At the foot of a hill fort ladder, facing it, every key that the strip tells for climbing takes the hero up it
    /// onto the wall walk, as walking into the ladder does. The strip told the wall grab's key as the climb, and held at
    /// the ladder it took hold of nothing: a newcomer there pressed it in vain.
    /// </summary>
    [Fact]
    public void At_a_hill_fort_ladder_each_key_that_the_strip_tells_for_climbing_climbs_it()
    {
        List<(string Name, Key Key)> told;
        using (var start = Play.Level(5, 1))
        {
            start.Seconds(0.5f);
            var labels = start.Find<ControlHints>().OnFoot.GetAllInChildren<Text>().Select(text => text.Value).ToList();
            // Each label follows its key's cap.
            told =
            [
                .. labels
                    .Zip(labels.Skip(1))
                    .Where(pair => pair.Second.Contains("limb"))
                    .Select(pair => (pair.First, Keys.Parse(pair.First.Replace(" ", "")))),
            ];
        }

        foreach (var (name, key) in told.Append(("walking into it", Key.W)))
        {
            using var play = Play.Level(5, 1);
            play.LeaveTheHeroAlone();
            var (player, hero) = (new ScriptedPlayer(play), play.Hero);
            player.GoTo(new(-7, 0, -8.6f), within: 0.4f);
            player.Face(new(-7, 2, -20));
            play.Hold(key);
            play.Seconds(4);
            play.Release(key);
            play.Seconds(1);
            Assert.True(hero.Transform.Position.Y > 3.5f, $"{name} left the hero at {hero.Transform.Position}.");
        }
    }

    /// <summary>
    /// Rolled up as a ball in the laboratory's loading bay, each hero presses each key that the ball's strip tells, and
    /// it does what the strip says. The bay's fixed view holds the ball's view, so the view key is not told until the
    /// ball has rolled out into the yard, where it changes the view. The strip had told the use key, which the ball takes
    /// from him, for getting out, and the view key, which only said that the camera was locked.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_the_laboratory_s_ball_each_key_that_the_strip_tells_does_what_it_says(int hero)
    {
        using var play = Play.Level(8, hero);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        play.Press(Key.Return);
        play.Until(() => hints.InVehicle != null, seconds: 2);
        var ball = Engine.Scene.FindAll<Tavrin.Vehicles.sphereController>().Single(ball => ball.driving);
        var body = ball.Transform;
        Dictionary<string, Key> Told()
        {
            var labels = hints.InVehicle!.GetAllInChildren<Text>().Select(text => text.Value).ToList();
            // Each label follows its key's cap.
            return labels
                .Zip(labels.Skip(1))
                .Where(pair => pair.First != "W A S D" && hints.VehicleCaps.Exists(cap => cap.Cap.Value == pair.First))
                .ToDictionary(pair => pair.Second, pair => Keys.Parse(pair.First.Replace(" ", "")));
        }
        var told = Told();
        Assert.Equal(["Brake", "Boost", "Jump", "Climb", "Eject", "Get out"], told.Keys);
        Assert.DoesNotContain(Key.E, told.Values);
        float Speed() => ball.mainRigidbody.Velocity.Length;

        float from = body.Position.Y;
        play.Press(told["Jump"]);
        float highest = from;
        play.Seconds(1, () => highest = MathF.Max(highest, body.Position.Y));
        Assert.True(highest > from + 0.3f, $"The ball did not jump: {from} to {highest}");

        // Up the shutters ahead, and back down.
        play.Hold(Key.W, told["Climb"]);
        play.Until(() => body.Position.Y > from + 1.5f, seconds: 3);
        play.Release(Key.W, told["Climb"]);
        play.Hold(Key.S);
        play.Until(() => body.Position.Z < -24.5f, seconds: 3);
        play.Release(Key.S);
        play.Seconds(1);

        // Past the ball's own top speed.
        play.Hold(Key.D, told["Boost"]);
        play.Until(() => Speed() > 11, seconds: 1);
        play.Release(Key.D, told["Boost"]);
        play.Seconds(1);

        play.Hold(Key.A);
        play.Seconds(0.6f);
        float driven = Speed();
        play.Hold(told["Brake"]);
        play.Seconds(0.5f);
        Assert.True(Speed() < driven / 2, $"The brake slowed the ball from {driven:0.0} to {Speed():0.0} m/s only");
        // Let go of in a jump, the brake lets go.
        play.Press(told["Jump"]);
        play.Frames(10);
        play.Release(told["Brake"]);
        play.Seconds(1);
        Assert.True(Speed() > 8, $"Rolling on after the brake, the ball makes {Speed():0.0} m/s only");
        play.Release(Key.A);

        // Out with the brake held, and in again once it is let go of: the ball rolls at its pace.
        play.Hold(told["Brake"]);
        play.Press(told["Get out"]);
        play.Until(() => !play.Hero.driving && !play.Hero.isSphereModeActive(), seconds: 2);
        play.Release(told["Brake"]);
        play.Seconds(0.5f);
        play.Press(Key.Return);
        play.Until(() => play.Hero.driving, seconds: 2);

        // Out past the shutters into the yard, where the hero's camera is his own again: clear of the desk by the wall
        // behind, along the shutters to beside them, and through.
        play.Hold(Key.W);
        play.Until(() => body.Position.Z > -23.5f, seconds: 3);
        play.Release(Key.W);
        var side = body.Position.X < -6.8f ? Key.D : Key.A;
        play.Hold(side);
        play.Until(() => MathF.Abs(body.Position.X + 6.8f) < 0.3f, seconds: 3);
        play.Release(side);
        play.Hold(Key.W);
        play.Until(() => play.HeroCamera.isCameraTypeFree(), seconds: 4);
        play.Release(Key.W);
        play.Seconds(0.5f);
        told = Told();
        Assert.Contains("View", told.Keys);
        var view = ball.mainVehicleCameraController;
        play.Press(told["View"]);
        play.Seconds(0.5f);
        Assert.True(view.currentState.firstPersonCamera, "The view key did not look out of the ball.");

        play.Press(told["Eject"]);
        play.Until(() => !play.Hero.driving && !play.Hero.isSphereModeActive(), seconds: 2);
        play.Seconds(1);
        Assert.True(
            play.HeroCamera.isCameraTypeFree(),
            "Out in the yard, the hero's camera is held by the bay's view."
        );
    }

    /// <summary>
    /// In the laboratory's loading bay, whose fixed view holds the screen from the start, the mouse turns nothing that
    /// can be seen, and the strip leaves its look out; walked out into the yard, where the view is the hero's own, the
    /// strip tells it again. It had told "Mouse Look" in the bay.
    /// </summary>
    [Fact]
    public void In_the_laboratory_s_loading_bay_the_strip_tells_the_look_only_once_the_view_is_the_hero_s_own()
    {
        using var play = Play.Level(8);
        play.Seconds(1);
        var (hints, camera) = (play.Find<ControlHints>(), play.HeroCamera);
        List<string> Told() =>
            [
                .. hints
                    .OnFoot.GetAllInChildren<Text>()
                    .Where(text => text.Object.ActiveInHierarchy)
                    .Select(text => text.Value),
            ];
        Assert.True(camera.cameraCurrentlyLocked, "The loading bay's camera does not hold the view at the start.");
        var view = camera.mainCamera.Transform;
        var (at, facing) = (view.Position, view.Rotation);
        for (int frame = 0; frame < 20; frame++)
            play.MoveMouse(15, 0);
        play.Seconds(0.5f);
        Assert.True(
            Vec3.Distance(view.Position, at) < 0.01f && Quat.Angle(view.Rotation, facing) < 0.5f,
            "The mouse turned the view shown in the bay."
        );
        Assert.Contains("Move", Told());
        Assert.DoesNotContain("Look", Told());

        play.Hold(Key.A);
        play.Seconds(3);
        play.Hold(Key.W);
        play.Seconds(0.5f);
        play.Release(Key.A);
        play.Until(() => camera.isCameraTypeFree(), seconds: 4);
        play.Release(Key.W);
        play.Frames(2);
        Assert.Contains("Look", Told());
    }

    /// <summary>
    /// Rolled up as a ball in the laboratory's loading bay, with a gamepad taken up, the ball's strip tells the button that
    /// gets him out, and it does, as it does at the other vehicles: the pad had no button for it, so that nothing got him
    /// out, and the strip told none. Back on foot, the same button does not roll him up again.
    /// </summary>
    [Fact]
    public void In_the_laboratory_s_ball_a_gamepad_s_button_that_the_strip_tells_gets_him_out()
    {
        using var play = Play.Level(8);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        play.Devices.ConnectGamepad(1);
        play.Press(Key.Return);
        play.Until(() => hints.InVehicle != null, seconds: 2);
        play.Seconds(1.2f);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        var told = hints.VehicleCaps.ToDictionary(cap => cap.Action, cap => cap.Cap.Value);
        Assert.Equal("Y", told.GetValueOrDefault(Controls.Use.Name));

        play.PressPad(Gamepad.North);
        play.Until(() => !play.Hero.driving && !play.Hero.isSphereModeActive(), seconds: 2);
        play.Seconds(1);
        play.PressPad(Gamepad.North);
        play.Seconds(1);
        Assert.False(play.Hero.isSphereModeActive(), "The button that let him out rolled him up again.");
    }

    /// <summary>
    /// In the canyon the Ranger aims the launcher from the start, the guards under the far gate in view: the rows of keys
    /// give way where the guards' markers stand, and each marker stays over its guard. The row of the aim and reload keys
    /// lay where the two markers stood, and they, kept off it, came down over the guards themselves.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void Aiming_from_the_canyons_start_the_rows_of_keys_give_way_to_the_guards_markers(int width, int height)
    {
        using var play = Play.Level(7, 1);
        Screen.Resize(width, height);
        var hints = play.Find<ControlHints>();
        var marks = play.Hero.Object.GetInChildren<Tavrin.Progression.playerScreenObjectivesSystem>()!;
        var eye = play.HeroCamera.mainCamera;
        int marked = 0;
        play.FrameEnded = () =>
        {
            var rows = ScreenLayout
                .Parts()
                .Where(part => part.Name.Contains("/Control Hints/Row ", StringComparison.Ordinal))
                .ToList();
            foreach (var marker in marks.objectiveList)
            {
                if (marker.onScreenIcon is not { ActiveInHierarchy: true } || !marker.mapObject.HasTag("enemy"))
                    continue;
                var over = eye.WorldToScreen(
                    marker.mapObject.Transform.DrawnPosition + marker.mapObject.Transform.Up * marker.iconOffset
                ).XY;
                // Where the marker is drawn when it stands over its guard, as it is placed before it is kept clear.
                var icon = marker.iconTransform.Transform;
                if (ScreenLayout.AreaOf(icon) is not { } drawn)
                    continue;
                var shift = over - icon.Position.XY;
                var own = new Rect(drawn.X + shift.X, drawn.Y + shift.Y, drawn.Width, drawn.Height);
                if (over.Y > height * 0.6f)
                    marked++;
                foreach (var row in rows)
                    Assert.False(
                        row.Area.Overlaps(own),
                        $"{row} lies where {marker.Name}'s marker stands, at {own}, at {Time.Now:0.00} s."
                    );
            }
        };
        play.Hold(Key.Mouse1);
        play.Seconds(4);
        Assert.True(hints.OnFoot.ActiveInHierarchy, "The hints went.");
        Assert.True(marked > 60, $"The guards' markers stood in the upper view in {marked} frames.");
    }
}
