namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The hero's camera in the laboratory's tight places, played by keys and mouse: it never stands inside anything drawn,
/// and the level never hides the hero from it for long.
/// </summary>
public class LaboratoryCameraTests
{
    /// <summary>Degrees that the view turns for each pixel of mouse travel, as the hero's camera is set.</summary>
    const float DegreesPerPixel = 0.208f;

    /// <summary>
    /// Out of the loading bay past the east end of its shutters, each hero turns with the mouse onto the yard's guards:
    /// the eye, gliding back from the bay's fixed view as he leaves it, went straight through the cargo crates stacked
    /// behind the shutters, and the picture was a crate's inside across him and the guards.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Leaving_the_loading_bay_past_the_crates_the_camera_keeps_out_of_them(int hero)
    {
        using var play = Play.Level(8, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        play.Teleport(new(4.8f, 0, -19.5f), yaw: 0);
        play.Seconds(0.5f);
        Assert.False(play.HeroCamera.isCameraTypeFree(), "The bay's fixed view does not hold the camera.");
        play.FrameEnded = () => CheckTheCamera(play, "leaving the loading bay");
        play.Hold(Key.W);
        play.Until(() => play.Hero.Transform.Position.Z > -16, seconds: 4);
        play.Release(Key.W);
        // A brisk turn of the hand, four degrees a frame, until the view is on the first guard.
        var guard = new Vec3(-6, 0, -6);
        play.Until(
            () =>
            {
                var to = guard - play.Hero.Transform.Position;
                float bearing = MathF.Atan2(to.X, to.Z) * Maths.RadToDeg;
                if (Math.Abs(Maths.DeltaAngle(play.HeroCamera.Transform.EulerAngles.Y, bearing)) < 5)
                    return true;
                play.MoveMouse(-4 / DegreesPerPixel, 0);
                return false;
            },
            seconds: 2
        );
        play.Seconds(1);
        Assert.True(play.HeroCamera.isCameraTypeFree(), "The camera is not back behind the hero.");
    }

    /// <summary>
    /// The camera nowhere inside anything drawn, while it glides back from a fixed view or a device's too, and the hero
    /// framed by it.
    /// </summary>
    static void CheckTheCamera(Play play, string when)
    {
        play.CheckCameraClearOfScenery(when, lockedToo: true, heldToo: true);
        play.CheckHeroFramed(when);
    }
}
