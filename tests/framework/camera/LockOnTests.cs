/*
 * Checks locking the camera onto an enemy: which one is picked, how it stays centred, and how the
 * lock ends or moves to another. Most tests start from Yard, which loads the sample and presses
 * the lock key, and then read the target's name and the halo that marks it. The last one uses the
 * shooting range, where the target is a dummy.
 */
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Tests.Cameras;

public class LockOnTests
{
    /// <summary>
    /// Returns with the lock key already pressed. The caller owns the play and must dispose of it,
    /// and ended runs whenever the camera reports the end of a lock.
    /// </summary>
    static Play Yard(Action? ended = null)
    {
        var play = Play.Scene<CamerasSample>();
        play.HeroCamera.getClosestToCameraCenter = false;
        play.HeroCamera.useEventsOnLockOn = true;
        play.HeroCamera.eventOnLockOnEnd.Listen(() => ended?.Invoke());
        play.Seconds(0.2f);
        play.Press(Key.Mouse2);
        return play;
    }

    /// <summary>
    /// The camera looks at a point on the character, so the name comes from the controller above
    /// it. Call it only while something is locked.
    /// </summary>
    static string Locked(Play play) => play.HeroCamera.targetToLook.GetInParents<playerController>()!.Object.Name;

    static bool IsMarked(Play play, string name) => play.Find(name).Transform.Find("Lock-on halo")!.Object.Active;

    [Fact]
    public void The_nearest_visible_enemy_is_chosen_and_stays_centred_while_the_hero_circles()
    {
        int ends = 0;
        using var play = Yard(() => ends++);
        var camera = play.HeroCamera;
        Assert.Equal("Near target", Locked(play));
        Assert.True(IsMarked(play, "Near target"));

        play.Seconds(0.5f);
        play.Hold(Key.A);
        play.Seconds(
            1.5f,
            () => Near.Equal(Vec2.One / 2, camera.mainCamera.WorldToViewport(camera.targetToLook.Position).XY, 0.03f)
        );
        Assert.InRange(play.Hero.Transform.Position.X, -10, -2);

        play.Press(Key.Mouse2);
        Assert.False(camera.lookingAtTarget || camera.istargetToLookLocated() || IsMarked(play, "Near target"));
        // Letting go by key is not reported as an end, whereas the target's death in the next test
        // is.
        Assert.Equal(0, ends);
    }

    [Fact]
    public void Killing_the_target_ends_the_lock_says_so_and_the_next_lock_passes_the_body_over()
    {
        int ends = 0;
        using var play = Yard(() => ends++);

        applyDamage.checkToDamageTVRCharacterExternally(1000, play.Find("Near target"), play.Hero.Object);

        Assert.False(play.HeroCamera.lookingAtTarget || IsMarked(play, "Near target"));
        Assert.Equal(1, ends);

        play.Seconds(0.5f);
        play.Press(Key.Mouse2);
        // The body still lies nearest, so only its death can make the choice fall on the other.
        Assert.Equal("Far target", Locked(play));
    }

    [Fact]
    public void A_held_flick_switches_once_and_the_next_needs_a_rest()
    {
        using var play = Yard();

        play.Look(1);
        play.Seconds(0.1f);
        Assert.Equal("Far target", Locked(play));
        Assert.True(IsMarked(play, "Far target") && !IsMarked(play, "Near target"));

        // A flick back this soon after a switch is ignored, and holding it for a second does not
        // make it count later.
        play.Look(0);
        play.Seconds(0.1f);
        play.Look(-1);
        play.Seconds(1);
        Assert.Equal("Far target", Locked(play));

        // By now enough time has passed, and two frames at rest are enough to let the next flick
        // through.
        play.Look(0);
        play.Frames(2);
        play.Look(-1);
        play.Frames(2);
        Assert.Equal("Near target", Locked(play));
    }

    [Fact]
    public void On_the_range_the_lock_on_takes_the_dummy_in_view_by_its_chest_and_keeps_it_centred()
    {
        using var play = Play.Scene<RangeSample>();
        var camera = play.HeroCamera;
        play.Seconds(0.2f);
        Assert.False(camera.lookingAtTarget);

        play.Press(Key.Mouse2);
        var chest = play.Find("Near Dummy").GetInChildren<health>()!.placeToShoot;
        Assert.Same(chest, camera.targetToLook);

        play.Hold(Key.D);
        play.Seconds(1.5f, () => Near.Equal(Vec2.One / 2, camera.mainCamera.WorldToViewport(chest.Position).XY, 0.03f));
    }
}
