/*
 * Checks two ways of flying the camera without the player: the sample's cut-scene, started by
 * walking into a trigger, and a waypoint path built by hand in an empty scene. Both wait on
 * simulated time and compare the seconds that Until returns with the length the flight should
 * have.
 */
using Tavrin.Cameras;

namespace Tavrin.Tests.Cameras;

public class CutSceneTests
{
    [Fact]
    public void A_trigger_pauses_the_hero_flies_the_spline_for_twenty_seconds_and_gives_control_back()
    {
        using var play = Play.Scene<CamerasSample>();
        var pause = play.Find<pauseOrResumePlayerControllerAndCameraSystem>("Cut-scene");
        play.Frames();
        Assert.True(play.Shows("100"));
        play.Teleport(new(7, 0, -7));
        Assert.True(pause.playerComponentsPaused);
        Assert.False(play.Shows("100"), "The health bar should be hidden.");

        // The key stays down to the end: the hero must not stir while paused, and must run on once
        // released.
        play.Hold(Key.W);
        // The camera has no parent while it flies, so regaining one marks the end of the flight.
        Assert.Equal(20, play.Until(() => play.Eye.Parent != null, seconds: 25), 0.15f);
        Assert.Equal(-7, play.Hero.Transform.Position.Z, 0.05f);

        play.Until(() => !pause.playerComponentsPaused);
        Near.Equal(Vec3.Zero, play.Eye.LocalPosition);
        Assert.True(play.Shows("100"));
        play.Seconds(1);
        Assert.True(play.Hero.Transform.Position.Z > -5);
    }

    [Fact]
    public void Waypoints_are_flown_to_or_cut_to_in_order()
    {
        using var play = Play.Empty();
        var eye = new SceneObject("Camera").Transform;
        var path = new SceneObject("Path", null, new(0, 0, 4)).Add(
            new cameraWaypointSystem
            {
                currentCameraTransform = eye,
                movementSpeed = 2,
                useEventOnEnd = true,
            }
        );
        path.addNewWayPoint();
        var cut = path.addNewWayPoint(0);
        (cut.smoothTransitionToNextPoint, cut.timeOnFixedPosition) = (false, 0.5f);
        bool ended = false;
        path.eventOnEnd.Listen(() => ended = true);

        path.checkMovementCoroutine(true);

        // Four metres to the first point at speed 2 take 2 seconds, and the fixed wait adds 0.5.
        // Flying the last two metres as well would take another second.
        Assert.Equal(2.5f, play.Until(() => ended), 0.05f);
        Assert.Equal((new Vec3(0, 0, 6), "002"), (eye.Position, cut.Name));
    }
}
