/*
 * Tests how raw device events become the state that game code reads frame by frame. Events are fed
 * between frames through Play or its Devices, and Frames then lets Input take them in. A held key
 * shows at most one change a frame, so a later event waits, while KeyChanges tells the whole
 * sequence at once.
 */
namespace Tavrin.Tests.EngineCore;

public class InputTests
{
    [Fact]
    public void A_tap_within_one_frame_is_reported_on_successive_frames()
    {
        using var play = Play.Empty();
        // Both events come before the next frame, so the release must wait for the frame after it.
        play.Hold(Key.Joystick2Button0);
        play.Release(Key.Joystick2Button0);
        play.Devices.SetTouch(3, new(10, 20));
        play.Devices.LiftTouch(3);

        play.Frames();
        // JoystickButton0 answers for a button on pad 2, while pad 1's own key must not.
        Assert.True(
            Input.WentDown(Key.Joystick2Button0) && Input.WentDown(Key.JoystickButton0) && Input.AnyKeyWentDown
        );
        Assert.False(Input.IsHeld(Key.Joystick1Button0));
        Assert.Equal([new Touch(3, new(10, 20), Vec2.Zero, TouchPhase.Began)], Input.Touches.ToArray());

        play.Frames();
        Assert.True(Input.WentUp(Key.Joystick2Button0));
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);

        play.Frames();
        Assert.False(Input.WentUp(Key.Joystick2Button0) || Input.AnyKeyHeld);
        Assert.True(Input.Touches.IsEmpty);
    }

    [Fact]
    public void A_press_told_of_a_held_key_shows_its_release_first()
    {
        using var play = Play.Empty();
        play.Devices.SetKey(Key.Slash, true);
        play.Frames();
        // Slash is already down, so its press becomes a release now and a press one frame later; Q
        // has nothing to wait for.
        play.Devices.PressKey(Key.Slash);
        play.Devices.PressKey(Key.Q);

        play.Frames();
        Assert.True(Input.WentUp(Key.Slash) && Input.WentDown(Key.Q));
        play.Frames();
        Assert.True(Input.WentDown(Key.Slash) && Input.IsHeld(Key.Q));
        play.Frames();
        Assert.True(Input.IsHeld(Key.Slash) && !Input.WentDown(Key.Slash));
    }

    [Fact]
    public void Presses_and_releases_fed_within_one_frame_are_told_once_in_the_order_fed()
    {
        using var play = Play.Empty();
        play.Hold(Key.LeftShift, Key.T);
        play.Release(Key.T, Key.LeftShift);
        play.Devices.PressKey(Key.A);
        play.Devices.PressKey(Key.A);
        play.Frames();
        // A was pressed twice with no release, so one is put between the two.
        Assert.Equal(
            [
                new(Key.LeftShift, true),
                new(Key.T, true),
                new(Key.T, false),
                new(Key.LeftShift, false),
                new(Key.A, true),
                new(Key.A, false),
                new(Key.A, true),
            ],
            Input.KeyChanges
        );
        // The held keys show one change a frame, while the changes are told in the first frame alone.
        Assert.True(Input.WentDown(Key.LeftShift) && Input.WentDown(Key.T) && Input.WentDown(Key.A));
        play.Frames();
        Assert.Empty(Input.KeyChanges);
        Assert.True(Input.WentUp(Key.LeftShift) && Input.WentUp(Key.A));
    }

    [Fact]
    public void Named_axes_ease_and_rest_at_exactly_zero()
    {
        using var play = Play.Empty();
        play.Hold(Key.A);
        play.Devices.SetAxis(GamepadAxis.RightTrigger, 2, 0.8f);
        play.Devices.SetAxis(GamepadAxis.LeftX, 2, 0.05f);
        play.Frames();
        Assert.Equal(-1, Input.RawAxis("Horizontal"));
        // The raw value jumps to -1, but the eased one has covered at most half of the way after
        // one frame.
        Assert.InRange(Input.Axis("Horizontal"), -0.5f, -0.01f);
        // A deflection of 0.05 counts as rest, and an unknown name reads 0.
        Assert.Equal([0.8f, 0, 0], new[] { "Right Trigger 2", "Horizontal X2", "No such axis" }.Select(Input.Axis));

        play.Release(Key.A);
        play.Devices.DisconnectGamepad(2);
        play.Seconds(0.5f);
        Assert.Equal([0, 0], new[] { "Horizontal", "Right Trigger 2" }.Select(Input.Axis));
    }

    [Fact]
    public void Key_names_parse_back_and_numbers_do_not()
    {
        Assert.All(Keys.All, key => Assert.Equal(key, Keys.Parse(key.ToString())));
        // Digits are refused, although .NET's own enum parsing accepts them.
        Assert.All(new[] { "", "7", "Banana", null }, name => Assert.Equal(Key.None, Keys.Parse(name)));
    }
}
