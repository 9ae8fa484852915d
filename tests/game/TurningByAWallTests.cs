namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The view turns as the mouse turns it, also where a wall behind the hero leaves his camera no room and it swings
/// round him to find some.
/// </summary>
public class TurningByAWallTests
{
    const float DegreesPerPixel = 0.208f;

    /// <summary>
    /// Round the laboratory's inner partition, with its end at his back, the hero turns onto the turret a hand's few
    /// degrees a frame, and the middle of the view stays on it most of the time: no swing on top of the hand carries the
    /// view past it one frame and back the next. Once the hand has rested a while, the camera may still swing round for
    /// room, and the hand brings it back.
    /// </summary>
    [Fact]
    public void By_the_partitions_end_the_view_comes_to_rest_on_the_turret_that_the_mouse_turns_it_onto()
    {
        using var play = Play.Level(8);
        play.Seconds(2);
        play.Teleport(new(-8.45f, 0.02f, 23.9f), yaw: 96);
        play.Seconds(0.5f);
        var eye = play.Hero.mainCameraTransform;
        var turret = play.Find<Tavrin.AI.AITurret>().Transform.Position + Vec3.Up * 1.3f;
        float Off() => Maths.DeltaAngle(eye.EulerAngles.Y, Quat.LookRotation(turret - eye.Position).EulerAngles.Y);

        var offs = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            // As a hand on the mouse: half the way each frame, no more than 4 degrees.
            play.MoveMouse(Math.Clamp(Off() * 0.5f, -4, 4) / DegreesPerPixel, 0);
            play.Frames();
            offs.Add(Off());
        }

        var last = offs.TakeLast(60).ToList();
        Assert.True(
            last.Count(off => Math.Abs(off) < 2) >= last.Count / 2,
            $"The view does not settle on the turret: off by {string.Join(", ", last.Select(off => off.ToString("0.0")))} degrees"
        );
    }
}
