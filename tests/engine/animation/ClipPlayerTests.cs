/*
 * Tests how a ClipPlayer moves a door's leaf, read back as a position along x. Door builds a
 * one-second clip whose x equals its time in seconds, so the expected places follow from time and
 * speed. A test opens an empty Play, runs it for a while and then compares.
 */
namespace Tavrin.Tests.Animation;

public class ClipPlayerTests
{
    [Fact]
    public void A_door_reversed_midway_goes_back_from_where_it_is()
    {
        using var play = Play.Empty();
        var (door, leaf) = Door();
        door.Play("Slide");
        Assert.True(door.IsPlaying("Slide"));
        play.Seconds(0.3f);
        // Playing a clip that already runs does not restart it, so x reaches 0.3 + 0.3 = 0.6.
        door.Play("Slide");
        play.Seconds(0.3f);
        Assert.Equal(0.6f, leaf.LocalPosition.X, 0.01f);

        door["Slide"]!.Speed = -1;
        door.CrossFade("Slide");
        play.Seconds(0.2f);
        Assert.Equal(0.4f, leaf.LocalPosition.X, 0.01f);

        Assert.Equal(0.4f, play.Until(() => !door.IsPlaying()), 0.03f);
        Assert.Equal(0, leaf.LocalPosition.X);
    }

    [Fact]
    public void The_last_pose_holds_and_the_clip_plays_again_from_either_end()
    {
        using var play = Play.Empty();
        var (door, leaf) = Door();
        door.Play();
        play.Seconds(2);
        Assert.False(door.IsPlaying("Slide"));
        Assert.Equal(1, leaf.LocalPosition.X);

        door.Play();
        play.Seconds(0.1f);
        Assert.Equal(0.1f, leaf.LocalPosition.X, 0.01f);

        (door["Slide"]!.Speed, door["Slide"]!.Time) = (-2, door["Slide"]!.Length);
        // The clip is still running, so its new time and speed take effect without another Play: 1
        // - 2 * 0.1 = 0.8.
        play.Seconds(0.1f);
        Assert.Equal(0.8f, leaf.LocalPosition.X, 0.01f);
        Assert.False(door.Play("Unknown"));
    }

    [Fact]
    public void A_cross_fade_passes_between_two_clips_and_drives_components()
    {
        using var play = Play.Empty();
        var (door, leaf) = Door();
        var lamp = leaf.Object.Add<Light>();
        door.Add(
            new AnimationClip("Lift", 1, loops: true)
                .Move("Leaf", (0, Vec3.Up))
                .Drive<Light>("Leaf", static (light, value) => light.Intensity = value, (0, 3))
        );
        door.Play("Slide");
        door.CrossFade("Lift", 0.5f);

        play.Seconds(0.25f);
        // Halfway through the 0.5 s fade both clips weigh half: x is 0.25 * 0.5 and y is 1 * 0.5.
        Near.Equal(new Vec3(0.125f, 0.5f, 0), leaf.LocalPosition, 0.01f);
        play.Seconds(2);
        Assert.True(door.IsPlaying("Lift") && !door.IsPlaying("Slide"));
        Assert.Equal(3, lamp.Intensity);
    }

    static (ClipPlayer Player, Transform Leaf) Door()
    {
        var door = new SceneObject("Door");
        var slide = new AnimationClip("Slide", 1).Move("Leaf", (0, Vec3.Zero), (1, Vec3.Right, Ease.Linear));
        // The tuple is evaluated left to right, so the clip is added before the child it names
        // exists.
        return (door.Add<ClipPlayer>().Add(slide), door.AddChild("Leaf").Transform);
    }
}
