/*
 * Checks what happens to an object that the hero picks up to look at in the devices sample: it
 * travels to the camera, turns, zooms, has its places pressed and goes back. The desktop test
 * walks through one whole examination, so each step relies on the state the last one left, and it
 * compares the end with the pose taken at the start. The touch test enters the same way but turns
 * the box with fingers, and each gesture there needs a finger that was not already down.
 */
using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class ExamineTests
{
    [Fact]
    public void An_examined_box_comes_to_the_camera_turns_zooms_within_limits_takes_its_places_in_order_and_goes_back_whole()
    {
        using var play = Play.Scene<DevicesSample>();
        play.Seconds(0.5f);
        var examined = play.Find<examineObjectSystem>("Puzzle Box");
        var mover = examined.moveDeviceToCameraManager;
        var box = mover.deviceGameObject;
        var body = box.Require<Body>();
        // The pose is taken before the box is touched, as its return is measured against it.
        var (home, turn) = (box.Transform.Position, box.Transform.Rotation);
        var pressed = new List<string>();
        foreach (var place in examined.examinePlaceList)
            place.eventOnPress.Listen(() => pressed.Add(place.Name));

        play.Teleport(DevicesSample.PuzzleBoxAt + new Vec3(0, 0, -1.3f));
        Assert.True(play.Shows("Examine"), "the prompt");
        play.Press(Key.E);
        Assert.True(examined.usingDevice, "examining");
        Assert.True(Cursor.Visible, "cursor");
        play.Seconds(0.6f);
        var eye = play.HeroCamera.mainCamera.Transform;
        Assert.Equal(eye, box.Transform.Parent);
        // As a child of the camera the box keeps its place in view, 1 straight ahead.
        Near.Equal(new Vec3(0, 0, 1), box.Transform.LocalPosition, 0.01f);
        // Physics is switched off for the time it is held; otherwise gravity or a collision would
        // pull it from the camera.
        Assert.True(body.Kinematic && !body.UseGravity && !box.Require<Collider>().Enabled, "held");
        // The whole hierarchy changes layer, not the root alone, and the check after the return
        // makes sure no part is left behind.
        Assert.All(box.GetAllInChildren<Transform>(), part => Assert.Equal(GameLayers.Examine, part.Object.Layer));
        Assert.True(examined.deviceCamera.Enabled, "camera");

        // Dragging the mouse turns it; holding zoom brings it in as far as the nearest limit.
        var before = box.Transform.Rotation;
        play.Hold(Key.Mouse0);
        // A frame passes with the button down before the mouse moves, so that the movement counts
        // as a drag.
        play.Frames();
        play.MoveMouse(40, 0);
        play.Frames(3);
        play.Release(Key.Mouse0);
        Assert.True(Quat.Angle(before, box.Transform.Rotation) > 1, "turned");
        play.Hold(Key.Minus);
        play.Seconds(1);
        play.Release(Key.Minus);
        // Zooming goes on settling after the key is up, hence the wait before the distance is
        // compared with its limit.
        play.Seconds(0.6f);
        Assert.Equal(mover.minZoomDistance, mover.distanceFromCamera, 3);

        var (first, second) = (examined.examinePlaceList[0], examined.examinePlaceList[1]);
        // Pressing the second place first shows the message and raises no event. It does not use
        // the place up either, since the same call succeeds once the first has been pressed.
        examined.checkExaminePlaceInfo(second.examinePlaceTransform);
        Assert.True(play.Shows("Not in that order"), "message");
        Assert.Empty(pressed);
        examined.checkExaminePlaceInfo(first.examinePlaceTransform);
        examined.checkExaminePlaceInfo(second.examinePlaceTransform);
        Assert.Equal(["1", "2"], pressed);

        play.Press(Key.E);
        play.Seconds(0.7f);
        Assert.False(examined.usingDevice || examined.deviceCamera.Enabled);
        Assert.Null(box.Transform.Parent);
        Near.Equal(home, box.Transform.Position, 0.01f);
        // The turning done while examining must be undone as well, within half a degree.
        Assert.True(Quat.Angle(turn, box.Transform.Rotation) < 0.5f);
        Assert.True(!body.Kinematic && body.UseGravity && box.Require<Collider>().Enabled);
        Assert.All(box.GetAllInChildren<Transform>(), part => Assert.NotEqual(GameLayers.Examine, part.Object.Layer));
    }

    /// <summary>
    /// On a touch screen a finger turns the examined box for as long as it moves and not after it is lifted, the mouse
    /// turns it no more, and a finger that comes down on the trigger over the object's canvas is left to the canvas.
    /// </summary>
    [Fact]
    public void On_a_touch_screen_a_moving_finger_turns_the_examined_box_but_not_one_that_lands_on_its_canvas()
    {
        using var play = Play.Scene<DevicesSample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        var examined = play.Find<examineObjectSystem>("Puzzle Box");
        var box = examined.moveDeviceToCameraManager.deviceGameObject.Transform;
        play.Teleport(DevicesSample.PuzzleBoxAt + new Vec3(0, 0, -1.3f));
        play.Tap("Use");
        play.Seconds(0.6f);
        Assert.True(examined.touchPlatform);
        Assert.True(examined.usingDevice);

        // Gives the angle in degrees between the box's rotation before and after a gesture,
        // whichever axis it turned about.
        float Turned(Action gesture)
        {
            var before = box.Rotation;
            gesture();
            return Quat.Angle(before, box.Rotation);
        }
        var middle = new Vec2(Screen.Width, Screen.Height) / 2;
        // Seven positions 12 apart move the finger 72 to the right, one frame each. The finger
        // stays down at the end, so the caller has to lift it before checking that touching has
        // stopped.
        void Swipe(Vec2 from, int finger = 0)
        {
            for (int step = 0; step <= 6; step++)
            {
                play.Devices.SetTouch(finger, from + new Vec2(step * 12, 0));
                play.Frames();
            }
        }

        Assert.True(Turned(() => Swipe(middle + new Vec2(0, 120))) > 1, "a swipe turns it");
        Assert.True(examined.touching);
        play.Devices.LiftTouch(0);
        play.Frames();
        Assert.False(examined.touching);
        // With no finger down the box must hold still over five frames, not drift on from the
        // swipe.
        Assert.Equal(0, Turned(() => play.Frames(5)), 2);

        // The mouse is no finger here.
        Assert.Equal(
            0,
            Turned(() =>
            {
                play.Hold(Key.Mouse0);
                play.Frames();
                play.MoveMouse(40, 0);
                play.Frames(3);
                play.Release(Key.Mouse0);
                play.Frames();
            }),
            2
        );

        // A finger that lands on the trigger over the canvas is left to the canvas and does not turn the box.
        var button = examined.examinePlaceList[0].examinePlaceTransform;
        (examined.objectUsesCanvas, examined.useTriggerOnTopOfCanvas, examined.triggerOnTopOfCanvas) = (
            true,
            true,
            button.Object
        );
        // Projected only now, because the swipe above has turned the box and moved the button on
        // the screen.
        var onButton = examined.deviceCamera!.WorldToScreen(button.Position).XY;
        Assert.Equal(0, Turned(() => Swipe(onButton, finger: 1)), 2);
        // The finger is still down here, yet it does not count as touching, because where it
        // landed decides for the whole of its stay.
        Assert.False(examined.touching);
        play.Devices.LiftTouch(1);
        play.Frames();
        Assert.True(
            Turned(() => Swipe(middle + new Vec2(0, 120), finger: 2)) > 1,
            "one that lands elsewhere still turns it"
        );
    }
}
