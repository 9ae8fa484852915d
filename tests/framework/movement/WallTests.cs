/*
 * Tries two ways of using a wall in mid-air: running along one beside the hero, and sticking to
 * one ahead of him, sliding down it and jumping off. Each has its own stage, with a ledge to leave
 * and a wall within reach, and the hero must be off the ledge before the mode can take hold. The
 * run is steered with a gamepad stick because its strength matters, the slide with keys. The
 * pistol test covers what the slide does to the weapons meanwhile.
 */
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class WallTests
{
    /// <summary>
    /// Looks on inactive objects too, so a mode is found even while its object is switched off.
    /// </summary>
    static T Mode<T>(Play play)
        where T : externalControllerBehavior => play.Hero.Object.GetInChildren<T>(includeInactive: true)!;

    /// <summary>A long wall to the hero's right, along a gap that starts a few steps ahead of the ledge the hero stands on.</summary>
    static Play RunningWall()
    {
        var play = Play.Stage(rig =>
        {
            Scenery.Block(new(0, 0, 1), new(2, 3, 4));
            Scenery.Wall(new(1.2f, 0, -1), new(1.2f, 0, 40), height: 9);
        });
        play.Devices.ConnectGamepad(1);
        // The ledge is 3 high and reaches to z = 3. At x = 0.45 he stands 0.75 from the wall's
        // line at x = 1.2, so going straight ahead takes him over the gap right beside it.
        play.Teleport(new(0.45f, 3, 1));
        return play;
    }

    static void RunOffTheLedge(Play play, float stick) => play.Devices.SetAxis(GamepadAxis.LeftY, 1, stick);

    [Fact]
    public void Forward_beside_a_wall_runs_along_it_level_and_leaning_in_and_a_jump_pushes_off_it()
    {
        using var play = RunningWall();
        var hero = play.Hero;
        var run = Mode<wallRunningSystem>(play);
        RunOffTheLedge(play, 0.8f);
        play.Until(() => run.wallRunningActive, 2);
        Assert.True(run.wallRunningOnRightSide);

        float height = hero.Transform.Position.Y;
        float z = hero.Transform.Position.Z;
        play.Seconds(0.6f);
        // Without the run he would fall well over 0.05 in 0.6 seconds, so an unchanged height
        // shows that gravity is held off.
        Assert.Equal(height, hero.Transform.Position.Y, 0.05f);
        Assert.True(hero.Transform.Position.Z > z + 1.5f, "runs along the wall");
        // The lean is on the COM transform and not on the hero's own, 10 degrees from upright.
        Assert.Equal(10, Quat.Angle(Quat.Identity, run.COM.LocalRotation), 1f);

        var before = hero.mainRigidbody.Velocity;
        play.Press(Keys.Of(Gamepad.South, 1), seconds: 0.02f);
        Assert.False(run.wallRunningActive);
        play.Frames();
        // The difference leaves out the speed he already had along the wall. The wall is on the +X
        // side, so a push away from it is negative in X.
        var pushed = hero.mainRigidbody.Velocity - before;
        Assert.True(pushed.X < -1.5f && pushed.Y > 3, $"pushed away and up by {pushed}");
        play.Until(() => hero.playerOnGround, 3);
    }

    [Fact]
    public void Easing_off_the_stick_ends_the_run()
    {
        using var play = RunningWall();
        var run = Mode<wallRunningSystem>(play);
        RunOffTheLedge(play, 0.8f);
        play.Until(() => run.wallRunningActive, 2);

        // The stick was at 0.8 when the run began, so the level it needs lies somewhere from 0.5
        // up to 0.8.
        play.Devices.SetAxis(GamepadAxis.LeftY, 1, 0.5f);
        play.Until(() => !run.wallRunningActive, 0.5f);
        play.Until(() => play.Hero.playerOnGround, 3);
    }

    /// <summary>A wall ahead of a ledge 6 m up, inside a wall-slide zone.</summary>
    static Play Shaft(float yaw, bool armed = false)
    {
        var play = Play.Stage(rig =>
        {
            if (armed)
                rig.Arm(Firearms.Pistol);
            Scenery.Block(new(0, 0, 2), new(4, 6, 4));
            Scenery.Wall(new(-3, 0, 5.4f), new(3, 0, 5.4f), height: 12);
            Traversal.WallSlideZone(new(0, 6, 4), new(6, 12, 4));
        });
        // The ledge ends at z = 4 and the wall is at 5.4, so from 3.4 he steps into a gap of 1.4
        // in front of the wall.
        play.Teleport(new(0, 6, 3.4f), yaw);
        return play;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(25, true)]
    [InlineData(-25, false)]
    public void Falling_past_a_wall_in_the_zone_sticks_to_it_only_facing_it_closely_enough(float yaw, bool sticks)
    {
        using var play = Shaft(yaw);
        var slide = Mode<wallSlideJumpSystem>(play);
        Assert.True(slide.checkIfDetectSlideActive);

        play.Hold(Key.W);
        // Reaching the floor ends the wait too, so the case that does not stick is settled by the
        // landing.
        play.Until(() => slide.slideActive || play.Hero.Transform.Position.Y < 0.1f, 3);
        Assert.Equal(sticks, slide.slideActive);
    }

    [Fact]
    public void On_the_wall_the_hero_slides_down_after_the_wait_and_jumps_off_facing_away()
    {
        using var play = Shaft(0);
        var hero = play.Hero;
        var slide = Mode<wallSlideJumpSystem>(play);
        play.Hold(Key.W);
        play.Until(() => slide.slideActive, 2);
        play.Release(Key.W);

        play.Seconds(0.5f);
        float held = hero.Transform.Position.Y;
        play.Seconds(0.25f);
        // He still hangs at the same height 0.75 seconds after W is let go, and 0.6 seconds later
        // he is more than 0.3 lower, so the wait ends in between.
        Assert.Equal(held, hero.Transform.Position.Y, 0.02f);
        play.Seconds(0.6f);
        Assert.True(hero.Transform.Position.Y < held - 0.3f, "slides down after the wait");

        play.Press(Key.Space);
        Assert.False(slide.slideActive);
        // The jump also ends the search for a wall, not just the slide.
        Assert.False(slide.checkIfDetectSlideActive);
        play.Seconds(1.2f);
        // He started at yaw 0, facing the wall along +Z, so a forward of nearly -1 in Z is a half
        // turn.
        Assert.True(hero.Transform.Forward.Z < -0.99f, "faces away from the wall");
        play.Until(() => hero.playerOnGround, 3);
        Assert.Null(hero.currentExternalControllerBehavior);
    }

    [Fact]
    public void A_pistol_put_away_for_the_wall_is_drawn_again_once_the_hero_is_off_it()
    {
        using var play = Shaft(0, armed: true);
        var weapons = play.Hero.weaponsManager;
        var slide = Mode<wallSlideJumpSystem>(play);
        // The pistol has to be in his hands before he leaves the ledge, or its being put away
        // would prove nothing.
        play.Until(weapons.isPlayerCarringWeapon, 3);

        play.Hold(Key.W);
        play.Until(() => slide.slideActive, 2);
        play.Release(Key.W);
        play.Until(() => !weapons.isPlayerCarringWeapon(), 2);
        Assert.False(weapons.generalWeaponsInputActive);

        play.Seconds(0.3f);
        play.Press(Key.Space);
        // Weapon input is back with the jump itself, while drawing the pistol again may take up to
        // four seconds.
        Assert.True(weapons.generalWeaponsInputActive);
        play.Until(weapons.isPlayerCarringWeapon, 4);
    }
}
