namespace Tavrin.Tests.Cameras;

public class ViewTests
{
    [Fact]
    public void Aiming_glides_to_the_shoulder_and_the_view_key_then_swaps_it()
    {
        using var play = Play.Stage(hero => hero.Camera.smoothBetweenState = 0.1f);
        play.FrameLength = 0.02;
        var camera = play.HeroCamera;
        var (from, to) = (camera.State("Third Person").camPositionOffset, camera.State("Aim Right").camPositionOffset);

        play.StartAiming();
        play.Frames();
        Near.Equal(Vec3.Lerp(from, to, 0.1f), camera.currentState.camPositionOffset);

        play.Press(Key.V);
        play.Seconds(2);
        Assert.False(camera.firstPersonActive);
        Near.Equal(to with { X = -to.X }, camera.mainCameraTransform.LocalPosition, 0.01f);
    }

    /// <summary>
    /// In the training yard, the middle of the view on a wall across the yard from the camera out at the open shoulder
    /// stays on the spot as the pistol is raised, which brings the camera in to the aim's shoulder, and as it is lowered
    /// again and the camera goes back out. Carried across with the camera, it moved off by the 0.38 m between the two
    /// shoulders, as much as a guard's breadth: put on one's chest, the shot that raised the pistol passed him by.
    /// </summary>
    [Fact]
    public void Raising_and_lowering_the_aim_keeps_the_middle_of_the_view_on_what_it_was_on()
    {
        using var play = Play.Level(1);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var camera = play.HeroCamera;
        var eye = camera.mainCamera.Transform;
        play.AimAt(eye.Position + (eye.Forward with { Y = 0 }).Normalized * 30);
        Assert.Equal(camera.State("Third Person").openShoulder, camera.mainCameraTransform.LocalPosition.X, 0.01f);
        Assert.True(Physics.Raycast(eye.Position, eye.Forward, out var wall, 60, triggers: false));
        Assert.True(Math.Abs(wall.Normal.Y) < 0.1f && wall.Distance > 10, $"The view is on {wall.Object.Path}.");
        var spot = wall.Point;
        // How far to the side of the middle of the view the spot lies; the aim may look a little higher or lower.
        float Off() => Math.Abs(Vec3.Dot(spot - eye.Position, eye.Right));

        play.Hold(Key.Mouse1);
        play.Seconds(1.5f);
        Assert.True(play.Hero.isPlayerAiming());
        Assert.Equal(camera.State("Aim Right").camPositionOffset.X, camera.mainCameraTransform.LocalPosition.X, 0.01f);
        Assert.True(Off() < 0.1f, $"Raised, the aim is {Off()} m off the spot.");

        play.Release(Key.Mouse1);
        play.Seconds(2);
        Assert.Equal(camera.State("Third Person").openShoulder, camera.mainCameraTransform.LocalPosition.X, 0.01f);
        Assert.True(Off() < 0.1f, $"Lowered, the aim is {Off()} m off the spot.");
    }

    [Fact]
    public void Zoom_narrows_the_view_and_halves_turning_until_the_state_changes()
    {
        // Narrow, yet wide enough to keep his head in the picture from the shoulder that the camera takes in the open.
        using var play = Play.Stage(hero => hero.Camera.State("Third Person").minFovValue = 27);
        var camera = play.HeroCamera;
        play.MoveMouse(100, 0);
        float turn = play.Yaw;

        play.Hold(Key.Z);
        Assert.Equal(0.28f, play.Until(() => camera.mainCamera.FieldOfView == 27), 0.03f);
        play.MoveMouse(100, 0);
        Assert.Equal(turn * 1.5f, play.Yaw, 0.01f);

        camera.setCameraState("Aim Right");
        play.Seconds(0.5f);
        Assert.False(camera.usingZoomOn);
        Assert.Equal(camera.State("Aim Right").initialFovValue, camera.mainCamera.FieldOfView);
    }

    [Fact]
    public void Three_wheel_steps_reach_first_person_and_one_comes_back()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Camera.State("Third Person").camPositionOffset = Vec3.Back;
            hero.Camera.moveCameraPositionWithMouseWheelActive = true;
            hero.Camera.moveCameraPositionForwardWithMouseWheelSpeed = 0.3f;
            hero.Camera.minDistanceToChangeToFirstPerson = 0.1f;
        });
        var skin = play.Hero.GetInChildren<SkinnedMeshRenderer>()!;

        foreach (var (notch, firstPerson) in new[] { (1, false), (1, false), (1, true), (-1, false) })
        {
            play.Devices.TurnWheel(notch);
            play.Seconds(0.2f);
            Assert.Equal(firstPerson, play.HeroCamera.firstPersonActive);
            Assert.Equal(firstPerson, !(skin.Enabled && skin.Object.ActiveInHierarchy));
        }
    }

    [Fact]
    public void A_lean_stops_short_of_a_wall_and_unwinds_in_a_state_that_does_not_lean()
    {
        using var play = Play.Stage(hero =>
        {
            Scenery.Block(new(1.1f, 0, 0), new(1, 3, 4));
            hero.Camera.State("Third Person").leanSpeed = 0;
        });
        var state = play.HeroCamera.State("First Person");
        play.Press(Key.V);
        play.Seconds(0.5f);

        play.Press(Key.Period, seconds: 1.5f);
        Assert.Equal(-state.leanAngleOnSurfaceFound, Roll(), 1f);
        play.Hold(Key.Comma);
        play.Seconds(1.5f);
        Assert.Equal(state.maxLeanAngle, Roll(), 0.5f);

        play.Press(Key.V);
        play.Seconds(1.5f);
        Assert.Equal(0, Roll(), 0.01f);
        Assert.Same(play.HeroCamera.Transform, play.HeroCamera.pivotCameraTransform.Parent);

        float Roll() => Maths.WrapAngle(play.HeroCamera.mainCameraTransform.EulerAngles.Z);
    }
}
