/*
 * Takes the hero through the pool of the sample course: wading in, falling in at different speeds,
 * diving, surfacing, climbing out and dying in the water. A test places him by coordinates of that
 * scene, drives him with keys and the camera's aim, and reads the swim mode's flags beside the
 * hero's own state. Coming out has to undo what going in changed, so gravity, drag and the air
 * animation are checked as well. The positions depend on the scene's layout, so moving the pool
 * means changing them too.
 */
using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

/// <summary>The pool of the climbing course: its surface is at 3.4 m, a shelf 0.6 m under it leads down to 3.4 m deep.</summary>
public class SwimmingTests
{
    /// <summary>
    /// Heights are compared with this number and not with the scene's water, so it has to follow
    /// the sample if the pool's level changes.
    /// </summary>
    const float Surface = 3.4f;

    [Fact]
    public void Wading_down_the_shelf_turns_into_swimming_past_a_metre_and_the_swimmer_floats_at_his_depth()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, swim) = (play.Hero, play.Hero.Require<swimSystem>());
        // The shelf lies at 3.4 - 0.6 = 2.8, so he starts with his feet on it in shallow water.
        play.Teleport(new(21, 2.8f, 1.2f));

        play.Seconds(0.3f);
        Assert.True(swim.walkingOnWater && hero.playerOnGround);
        Assert.False(swim.swimSystemActive);

        play.Hold(Key.W);
        play.Until(() => swim.swimSystemActive);
        // Swimming starts once the surface is more than a metre above his feet. The 0.2 on top
        // allows for what he walks down before the change is noticed.
        Assert.InRange(swim.currentDistanceToSurface, 1, 1.2f);
        Assert.True(swim.currentlyOnSurface);
        Assert.Equal(WaterAndAirClips.Swim, hero.currentAirID);

        play.Release(Key.W);
        // Long enough for the bobbing to die out, so that both the floating depth and the near
        // standstill can be checked.
        play.Seconds(5);
        Assert.InRange(Surface - hero.Transform.Position.Y, 1.6f, 1.8f);
        Assert.InRange(hero.getRigidbody().Velocity.Length, 0, 0.05f);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(10, true, false)]
    [InlineData(25, false, true)]
    public void The_speed_of_entry_chooses_between_floating_coming_up_by_itself_and_diving(
        float speed,
        bool comesUpByItself,
        bool dives
    )
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, swim) = (play.Hero, play.Hero.Require<swimSystem>());
        // Only 0.1 above the water, so that gravity adds little to the speed under test before he
        // touches it.
        play.Teleport(new(21, Surface + 0.1f, 6));
        // The body and the controller each hold a velocity, and both get the same value so that
        // neither starts the fall at another speed.
        hero.getRigidbody().Velocity = hero.currentVelocity = Vec3.Down * speed;

        play.Until(() => swim.swimSystemActive, 1);
        Assert.Equal(comesUpByItself, swim.overridingMovementToSurfaceActive);
        Assert.Equal(dives, swim.currentlyDiving);
        // The slowest entry is the one that sets neither of the other flags: 3 floats, 10 goes
        // under and rises unaided, 25 dives.
        Assert.Equal(
            !comesUpByItself && !dives,
            swim.currentlyOnSurface && swim.setMovementToSurfaceOnEnterWaterActive
        );

        play.Seconds(2.5f);
        // By now the rise at 10 has ended at the surface and its override is off, while the diver,
        // with no key held, is still below.
        Assert.Equal(!dives, swim.currentlyOnSurface);
        Assert.False(swim.overridingMovementToSurfaceActive);
    }

    [Fact]
    public void A_diver_follows_the_camera_down_and_back_up_and_the_camera_crossing_the_surface_is_told_once_each_way()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, swim) = (play.Hero, play.Hero.Require<swimSystem>());
        swim.useEventOnCameraUnderwaterEffect = true;
        // Holds true for going under and false for coming out, in the order the events arrive.
        var crossings = new List<bool>();
        swim.eventOnCameraUnderWaterStart.Listen(() => crossings.Add(true));
        swim.eventOnCameraUnderWaterEnd.Listen(() => crossings.Add(false));
        play.Teleport(new(17, 1.8f, 8.5f), yaw: 90);
        play.Seconds(1);

        play.Press(Key.C);
        Assert.True(swim.currentlyDiving);
        // While diving, forward follows the view, so aiming 2 down over 8 ahead and holding W
        // takes him deeper.
        play.AimAt(hero.Transform.Position + new Vec3(8, -2, 0));
        play.Hold(Key.W);
        play.Until(() => hero.Transform.Position.Y < 0.8f, 3);
        Assert.Equal(WaterAndAirClips.Diving, hero.currentIdleID);
        play.Until(() => crossings.Count == 1, 1);

        play.AimAt(hero.Transform.Position + new Vec3(3, 8, 0));
        play.Until(() => swim.currentlyOnSurface, 4);
        Assert.Equal(WaterAndAirClips.OnSurface, hero.currentIdleID);
        play.Release(Key.W);
        // Aimed almost level and given two seconds, the camera can come to rest above the water
        // before the news is counted.
        play.AimAt(hero.Transform.Position + new Vec3(10, 1, 0));
        play.Seconds(2);

        // Each crossing is told once, so the news alternates, and the last says where the camera is now.
        Assert.Equal([.. crossings.Select((below, i) => i % 2 == 0)], crossings);
        Assert.Equal(swim.cameraBelowWater, crossings[^1]);
        Assert.False(swim.cameraBelowWater);
    }

    /// <summary>
    /// The long drop onto water plunges the hero to the deep end's floor: the view there is the water's colour, so
    /// that he is plainly under it, and Space brings him up to the surface, where the colour goes.
    /// </summary>
    [Fact]
    public void After_the_long_drop_onto_water_the_view_below_the_surface_is_tinted_until_Space_brings_him_up()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, swim) = (play.Hero, play.Hero.Require<swimSystem>());
        var tint = play.Find("Underwater Tint");
        play.Teleport(new(31, 0, -1.5f));
        play.Hold(Key.W);
        // Walking forward from this spot has him above 20 within two seconds. W is then released,
        // so that he falls without being steered.
        play.Until(() => hero.Transform.Position.Y > 20, 2);
        play.Release(Key.W);

        play.Until(() => swim.swimSystemActive, 5);
        // The mode changes when the hero enters, but the tint goes by the camera, which follows
        // him and needs a moment to get under.
        play.Seconds(0.5f);
        Assert.True(swim.currentlyDiving);
        Assert.True(play.HeroCamera.mainCamera.Transform.Position.Y < Surface);
        Assert.True(tint.ActiveInHierarchy, "Below the surface the view is not tinted");

        play.Hold(Key.Space);
        play.Until(() => swim.currentlyOnSurface, 5);
        play.Release(Key.Space);
        play.Seconds(1);
        Assert.True(play.HeroCamera.mainCamera.Transform.Position.Y > Surface);
        Assert.False(tint.ActiveInHierarchy);
    }

    [Fact]
    public void Rising_at_the_bank_climbs_out_onto_it_and_leaves_the_hero_as_he_went_in()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, swim) = (play.Hero, play.Hero.Require<swimSystem>());
        // Taken before he is in the water, because they are compared with the values after he has
        // climbed out.
        var (multiplier, force) = (hero.gravityMultiplier, hero.gravityForce);
        play.Teleport(new(24.5f, 1.8f, 5), yaw: 90);
        play.Seconds(0.5f);
        Assert.True(swim.swimSystemActive);

        play.Hold(Key.W);
        play.Seconds(1.2f);
        play.Press(Key.Space);
        // 3.5 is just above the surface at 3.4, so standing higher than that means standing on the
        // bank and not on the pool's floor.
        play.Until(() => hero.playerOnGround && hero.Transform.Position.Y > 3.5f, 3);
        play.Release(Key.W);

        Assert.True(hero.Transform.Position.X > 26, $"Still at {hero.Transform.Position}");
        Assert.False(swim.behaviorCurrentlyActive || hero.swimModeActive || hero.externalControllBehaviorActive);
        Assert.Equal(hero.regularAirboneID, hero.currentAirID);
        Assert.Equal((multiplier, force), (hero.gravityMultiplier, hero.gravityForce));
        Assert.Equal(0, hero.getRigidbody().Drag);
    }

    [Fact]
    public void Up_and_down_are_ignored_out_of_the_water_and_a_dead_swimmer_leaves_it()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, swim) = (play.Hero, play.Hero.Require<swimSystem>());
        // Pressed where the scene starts him, on dry ground, so the key must leave both flags
        // down.
        play.Press(Key.C);
        Assert.False(swim.currentlyDiving || swim.movingDown);

        play.Teleport(new(21, 1.8f, 6));
        play.Seconds(0.5f);
        applyDamage.killCharacter(hero.Object);
        play.Seconds(0.2f);
        Assert.False(swim.behaviorCurrentlyActive);
        Assert.False(hero.swimModeActive);

        // Death must not only end the swim but also bar it, so switching the mode on by hand has
        // no effect either.
        swim.setSwimSystemActivestate(true);
        Assert.False(swim.behaviorCurrentlyActive);
    }

    /// <summary>
    /// The edge is felt for with rays four centimetres apart up the wall's face, so the hero is put over a wall a metre
    /// above his chest within those four centimetres of its top.
    /// </summary>
    [Fact]
    public void A_swimmer_finds_the_top_of_a_wall_to_climb_out_on_within_four_centimetres()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, swim) = (play.Hero, play.Hero.Require<swimSystem>());
        var mark = new SceneObject("Edge Mark").Transform;
        // The climb moves this transform to the edge it finds, and a mark of the test's own makes
        // that point readable.
        swim.climbSurfaceActionSystemTransform = mark;
        play.Teleport(new(20, 1.8f, 5), yaw: 90);
        play.Seconds(1.5f);
        Assert.True(swim.swimSystemActive && swim.currentlyOnSurface);

        // Taken after he has come to rest, since the wall is measured from where he really floats
        // and not from where he was put.
        var chest = hero.Transform.Position + Vec3.Up * 1.5f;
        float top = chest.Y + 1;
        // The block's base is at 0, so its height is also the height of its top. Its near face is
        // at 0.55 - 0.25 = 0.3 ahead of the chest, the x expected below.
        Scenery.Block(new(chest.X + 0.55f, 0, chest.Z), new(0.5f, top, 3));
        play.Press(Key.Space);

        // One step of the rays is 0.04, and 0.005 is left for rounding. The edge may be found
        // above the top but not under it.
        Assert.InRange(mark.Position.Y, top, top + 0.045f);
        Assert.Equal(chest.X + 0.3f, mark.Position.X, 0.01f);
    }
}
