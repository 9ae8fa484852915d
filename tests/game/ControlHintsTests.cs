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
    /// Taking up a gamepad lays out again whatever strip shows, the swimming one too, and leaves out the hill fort's
    /// climb, which has no button there: its key's name would send the player to a button that crouches.
    /// </summary>
    [Theory]
    [InlineData(5, false, "Climb", "B")]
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
}
