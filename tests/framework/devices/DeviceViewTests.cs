/*
 * Checks how the hero's view moves to a device's screen and back in the devices sample. Each test
 * takes a fresh scene from Course, stands the hero in front of a terminal and uses the same key to
 * enter and to leave. The first test follows the camera's parent and position, the weapons, the
 * cursor and the hero's body through a full entry and an interrupted one; the second checks that a
 * single-use terminal stops offering itself.
 */
using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class DeviceViewTests
{
    static Play Course()
    {
        var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        return play;
    }

    [Fact]
    public void A_screen_puts_the_weapon_away_takes_the_view_in_half_a_second_and_a_second_use_brings_all_back_from_mid_glide()
    {
        using var play = Course();
        var screen = play.Find<moveCameraToDevice>("Terminal");
        var arms = play.Hero.weaponsManager;
        var eye = play.HeroCamera.mainCamera.Transform;
        // Kept from before the first use, as the camera must end up under this same parent.
        var home = eye.Parent;
        play.Teleport(DevicesSample.TerminalAt + new Vec3(0, 0, -1.4f));
        play.Press(Key.Alpha1);
        play.Until(arms.isUsingWeapons, seconds: 3);
        play.Seconds(0.5f);
        Assert.True(play.Shows("Use screen"));

        play.Press(Key.E);
        Assert.True(screen.deviceEnabled && play.Hero.isUsingDevice() && Cursor.Visible);
        Assert.False(play.Hero.getGravityCenter().Object.ActiveInHierarchy);
        Assert.Equal(screen.cameraPosition.Transform, eye.Parent);
        // Until counts only from its own start, after Press has already run, so a small allowance
        // is added before the duration is checked.
        float glide = play.Until(() => !screen.isCameraMoving(), seconds: 1) + 0.04f;
        Assert.InRange(glide, 0.45f, 0.6f);
        Near.Equal(screen.cameraPosition.Transform.Position, eye.Position, 0.01f);
        play.Until(() => !arms.isUsingWeapons(), seconds: 3);

        // Leaving in the middle of the glide turns the camera round from where it is.
        play.Press(Key.E);
        // The press above leaves the screen and this one enters it again, so a tenth of a second
        // later the camera is gliding inwards.
        play.Press(Key.E);
        play.Seconds(0.1f);
        Assert.True(screen.deviceEnabled && screen.isCameraMoving());
        play.Press(Key.E);
        var from = eye.Position;
        Assert.False(screen.deviceEnabled || play.Hero.isUsingDevice() || Cursor.Visible);
        // The parent changes back at once while the position still has to glide, so the distance
        // check a frame later would catch a jump.
        Assert.Equal(home, eye.Parent);
        play.Frames();
        Assert.True(Vec3.Distance(from, eye.Position) < 0.2f, "the way back starts where the camera was");
        play.Until(() => !screen.isCameraMoving(), seconds: 1);
        Near.Equal(Vec3.Zero, eye.LocalPosition, 0.01f);
        Assert.True(play.Hero.getGravityCenter().Object.ActiveInHierarchy);
        play.Until(arms.isUsingWeapons, seconds: 3);
    }

    [Fact]
    public void A_screen_that_works_once_leaves_the_list_of_devices_after_its_use()
    {
        using var play = Course();
        var screen = play.Find<electronicDevice>("Old Terminal");
        play.Teleport(DevicesSample.OldTerminalAt + new Vec3(0, 0, -1.4f));
        Assert.True(play.Shows("Use screen"));
        play.Press(Key.E);
        play.Seconds(0.6f);
        // The first press entered and this one leaves; the waits of 0.6 seconds outlast the
        // half-second glide each way. The hero has not moved, so the missing prompt comes from the
        // lost tag and not from distance.
        play.Press(Key.E);
        play.Seconds(0.6f);
        Assert.Equal(SceneObject.Untagged, screen.Object.Tag);
        Assert.False(play.Shows("Use screen"));
    }
}
