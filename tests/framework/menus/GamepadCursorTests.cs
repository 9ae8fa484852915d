/*
 * Checks how a gamepad drives the pointer, the menus and the on-screen key hints. The tests set
 * stick and button states on simulated devices, let frames run, and read the pointer, the shown
 * texts or the hero. Axis values stay as set until changed, so a test that is done with a stick
 * has to put it back to 0.
 */
using Tavrin.Core;

namespace Tavrin.Tests.Menus;

public class GamepadCursorTests
{
    /// <summary>
    /// The wait after connecting gives the game time to take up the pad. The caller owns the
    /// returned play and disposes it.
    /// </summary>
    static Play WithGamepad()
    {
        var play = Play.Scene<MenusSample>();
        play.Devices.ConnectGamepad(1);
        play.Seconds(0.6f);
        return play;
    }

    /// <summary>
    /// Runs the frames itself and returns the signed change in X, negative for left, so the axis
    /// must be set before the call.
    /// </summary>
    static float Travel(Play play, int frames)
    {
        float from = Input.MousePosition.X;
        play.Frames(frames);
        return Input.MousePosition.X - from;
    }

    [Fact]
    public void The_stick_moves_the_cursor_by_time_in_a_player_menu_and_yields_to_the_mouse()
    {
        using var play = WithGamepad();
        play.PressPad(Gamepad.Back);
        play.Devices.SetAxis(GamepadAxis.RightX, 1, -0.4f);
        play.Seconds(0.6f);
        Assert.Equal(-200, Travel(play, 30), 3f);

        play.MoveMouse(600, 0);
        // The stick is still held, yet the mouse keeps the pointer for these 55 frames. At the
        // pace above, 200 in 30 frames, the next 20 would give about 133; 30 to 110 means that the
        // stick took over again partway through them.
        Assert.Equal(0, Travel(play, 55));
        Assert.InRange(Travel(play, 20), -110, -30);
    }

    [Fact]
    public void When_paused_the_button_confirms_the_selection_or_clicks_where_the_stick_went()
    {
        using var play = WithGamepad();
        play.PressPad(Gamepad.Start);
        // Pushed and let go, so the selection moves by one step and South confirms the entry it
        // reached.
        play.Devices.SetAxis(GamepadAxis.DPadY, 1, -1);
        play.Frames(2);
        play.Devices.SetAxis(GamepadAxis.DPadY, 1, 0);
        play.PressPad(Gamepad.South);
        Assert.True(play.Shows("Volume"));

        // The pointer starts 70 short of the switch. The wait outlasts the mouse's hold on the
        // pointer, then the stick brings it about 63 closer, near enough for South to click the
        // switch.
        play.Devices.MoveMouseTo(play.PointOf(play.Find<Scrollbar>("Full screen")) - new Vec2(70, 0));
        play.Seconds(1.1f);
        play.Devices.SetAxis(GamepadAxis.RightX, 1, 1);
        play.Frames();
        Assert.Equal(63, Travel(play, 9), 1f);
        play.Devices.SetAxis(GamepadAxis.RightX, 1, 0);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.True(Screen.FullScreen);

        play.PressPad(Gamepad.East);
        play.PressPad(Gamepad.South);
        // The South press that resumes the game must not also make the hero jump, so his height is
        // checked all through the 0.3 seconds.
        play.Seconds(0.3f, () => Assert.True(Time.Scale == 1 && play.Hero.Transform.Position.Y < 0.2f));
    }

    [Fact]
    public void Action_screens_follow_the_last_device_and_give_way_to_each_other()
    {
        using var play = WithGamepad();
        var input = play.Hero.playerInput;
        play.Press(Key.Space);
        Assert.True(play.Shows("Left Shift") && !play.Shows("Start"));
        play.PressPad(Gamepad.South);
        Assert.True(!play.Shows("Left Shift") && play.Shows("Start"));

        // Sprint belongs to the screen shown before. It has to vanish under the driving screen and
        // return once that is switched off.
        input.enableOrDisableActionScreen(ActionScreens.Driving, true);
        Assert.True(play.Shows("Brake") && !play.Shows("Sprint"));
        input.enableOrDisableActionScreen(ActionScreens.Driving, false);
        Assert.True(!play.Shows("Brake") && play.Shows("Sprint"));
    }

    [Fact]
    public void A_canvas_of_action_screens_in_the_scene_is_not_made_again()
    {
        // The stage already holds a copy of the template, so enabling a screen must find that one;
        // a second panel system would fail the single check.
        using var play = Play.Stage(_ => ActionScreens.Template.Copy());
        play.Hero.playerInput.enableActionScreen(ActionScreens.Driving);
        Assert.Single(Scene.FindAll<inputPanelUISystem>());
        Assert.True(play.Shows("Brake"));
    }
}
