/*
 * Drives the on-screen controls with simulated fingers and reads the result from the movement
 * axis, the reload event, the camera and the gesture history. Most tests start from OnPhone, which
 * loads the input sample for the touch platform, and move fingers with Touch. The desktop test
 * uses a plain stage instead and turns keyboard controls off, so that the mouse works the same
 * stick and buttons.
 */
using Tavrin.Core;

namespace Tavrin.Tests.Core;

public class TouchTests
{
    static readonly Vec2 Thumb = new(200, 200);

    static Play OnPhone()
    {
        var play = Play.Scene<InputSample>(options: options => options with { Platform = Platform.Touch });
        play.Frames(3);
        // A fixed reach of 100 makes the expected axis values simple: a drag of 50 gives 0.5.
        play.Hero.playerInput.touchMovementControl.dragDistance = 100;
        return play;
    }

    /// <summary>
    /// Two frames pass for each position, so a row of calls makes a drag whose speed in game time
    /// depends on the play's FrameLength.
    /// </summary>
    static void Touch(Play play, int finger, Vec2 position)
    {
        play.Devices.SetTouch(finger, position);
        play.Frames(2);
    }

    [Fact]
    public void The_stick_follows_a_finger_to_its_rim_and_springs_back()
    {
        using var play = OnPhone();
        var stick = play.Hero.playerInput.touchMovementControl;
        Touch(play, 0, Thumb);
        Touch(play, 0, Thumb + new Vec2(50, 0));
        Near.Equal(new Vec2(0.5f, 0), play.Hero.playerInput.getPlayerMovementAxis());

        // 300 is three times the reach, so the axis stays at length 1 and the stick's graphic
        // stops 100 from where the thumb came down.
        Touch(play, 0, Thumb + new Vec2(0, 300));
        Near.Equal(Vec2.Up, stick.GetAxis());
        Near.Equal(Thumb + new Vec2(0, 100), stick.stickRectTransform.Position.XY);
        play.Until(() => play.Hero.Transform.Position.Z > 1);

        play.Devices.LiftTouch(0);
        play.Frames();
        Assert.Equal(Vec2.Zero, stick.GetAxis());
    }

    [Fact]
    public void A_second_finger_fires_a_button_once_and_never_while_paused()
    {
        using var play = OnPhone();
        var reloads = InputTests.Watch(play, Controls.Reload);
        Touch(play, 0, Thumb);
        play.Tap("Reload", finger: 1);
        // The R key adds nothing on the touch platform, so the count stays at the one tap.
        play.Press(Key.R);
        Assert.Equal(1, reloads.Count);

        play.Find<gameManager>().setGamePauseState(true);
        play.Tap("Reload", finger: 1);
        Assert.Equal(1, reloads.Count);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void A_swipe_turns_the_camera_as_far_at_any_frame_rate(int framesASecond)
    {
        using var play = OnPhone();
        play.FrameLength = 1.0 / framesASecond;
        // Eleven positions at two frames each make 22 frames, about 0.73 seconds at 30 frames a
        // second and 0.18 at 120, yet the same 200 of travel must give the same turn.
        for (int x = 600; x <= 800; x += 20)
            Touch(play, 0, new(x, 500));
        play.Seconds(0.3f);
        Assert.InRange(play.HeroCamera.Transform.EulerAngles.Y, 45, 55);
    }

    [Fact]
    public void On_a_desktop_the_mouse_is_the_finger()
    {
        using var play = Play.Stage();
        var reloads = InputTests.Watch(play, Controls.Reload);
        play.Find<inputManager>().setKeyboardControls(false);
        // The pointer has to be free before it can click an on-screen button.
        Cursor.Locked = false;
        play.Frames(2);
        play.Click("Reload");
        Assert.Equal(1, reloads.Count);

        play.Devices.MoveMouseTo(Thumb);
        play.Hold(Key.Mouse0);
        play.Frames(2);
        play.MoveMouse(-300, 0);
        Near.Equal(Vec2.Left, play.Hero.playerInput.touchMovementControl.GetAxis());
    }

    [Fact]
    public void Closing_fingers_pinch_in_although_the_second_landed_late()
    {
        using var play = OnPhone();
        Touch(play, 0, new(500, 680));
        Touch(play, 1, new(800, 680));
        Touch(play, 1, new(700, 680));
        // The gap between the fingers shrinks from 300 to 200 to 190, and the whole movement may
        // enter the history only once.
        Touch(play, 1, new(690, 680));
        Assert.Equal(["Pinch in"], play.Find<InputMonitor>().History);
    }
}
