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
        Near.Equal(new Vec3(0, 0, 1), box.Transform.LocalPosition, 0.01f);
        Assert.True(body.Kinematic && !body.UseGravity && !box.Require<Collider>().Enabled, "held");
        Assert.All(box.GetAllInChildren<Transform>(), part => Assert.Equal(GameLayers.Examine, part.Object.Layer));
        Assert.True(examined.deviceCamera.Enabled, "camera");

        // Dragging the mouse turns it; holding zoom brings it in as far as the nearest limit.
        var before = box.Transform.Rotation;
        play.Hold(Key.Mouse0);
        play.Frames();
        play.MoveMouse(40, 0);
        play.Frames(3);
        play.Release(Key.Mouse0);
        Assert.True(Quat.Angle(before, box.Transform.Rotation) > 1, "turned");
        play.Hold(Key.Minus);
        play.Seconds(1);
        play.Release(Key.Minus);
        play.Seconds(0.6f);
        Assert.Equal(mover.minZoomDistance, mover.distanceFromCamera, 3);

        var (first, second) = (examined.examinePlaceList[0], examined.examinePlaceList[1]);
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
        Assert.True(Quat.Angle(turn, box.Transform.Rotation) < 0.5f);
        Assert.True(!body.Kinematic && body.UseGravity && box.Require<Collider>().Enabled);
        Assert.All(box.GetAllInChildren<Transform>(), part => Assert.NotEqual(GameLayers.Examine, part.Object.Layer));
    }
}
