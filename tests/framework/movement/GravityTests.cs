/*
 * Covers gravity that changes with the surroundings: pads, a sphere walked all round, a slanted
 * surface met in a fall, thrown objects with a pull of their own, and moons in orbit. Each test
 * starts its own scene, sets something moving and waits for a position, an up direction or a
 * state. Waits without a time use the default limit of play.Until.
 */
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class GravityTests
{
    [Fact]
    public void The_pads_turn_the_hero_onto_the_wall_and_back()
    {
        using var play = Play.Scene<MovementSample>();
        var hero = play.Hero;
        play.Teleport(new(17, 0, -4), yaw: 90);

        play.Hold(Key.W);
        // Four metres up is out of reach from the floor, so this height means that he is walking
        // on the wall.
        play.Until(() => hero.playerOnGround && hero.Transform.Position.Y > 4);
        Near.Equal(Vec3.Left, hero.Transform.Up);
        Near.Equal(Vec3.Left, hero.playerCameraTransform.Up);
        Assert.Equal(21, hero.Transform.Position.X, 0.03f);

        // The second turn has begun; W is let go here so that he comes down without walking on.
        play.Until(() => hero.characterRotatingToSurface);
        play.Release(Key.W);
        play.Until(() => hero.playerOnGround && hero.Transform.Position.Y < 0.1f);
        Near.Equal(Vec3.Up, hero.Transform.Up);
        Assert.False(hero.Require<gravitySystem>().gravityPowerActive);
    }

    [Fact]
    public void The_hero_can_run_right_round_a_sphere()
    {
        var centre = new Vec3(0, 30, 0);
        using var play = Play.Stage(rig =>
        {
            new SceneObject("Planet", localPosition: centre) { Tag = "sphere" }.Add(new SphereCollider { Radius = 5 });
            rig.Gravity.circumnavigateCurrentSurfaceActive = true;
        });
        var body = play.Hero.Transform;
        play.Teleport(centre + Vec3.Up * 5);

        play.Hold(Key.W);
        // From the top to the underside is half the circumference, 5 x pi or about 15.7 m, within
        // 6 seconds. An up of -0.99 is within some 8 degrees of upside down, at most 0.7 m from
        // the lowest point, which the tolerance of 1 below covers.
        play.Until(() => body.Up.Y < -0.99f, 6);

        Near.Equal(centre + Vec3.Down * 5, body.Position, 1);
        Assert.True(play.Hero.playerOnGround);
    }

    [Fact]
    public void A_fast_fall_under_changed_gravity_ends_standing_on_the_surface_it_meets()
    {
        var slant = Quat.Euler(0, 0, 70);
        using var play = Play.Stage(_ => Scenery.Block(new(25, 40, 0), new(40, 1, 40)).Transform.Rotation = slant);
        var gravity = play.Hero.Require<gravitySystem>();
        play.Teleport(Vec3.Up * 40);

        // The argument is the new up, so Left makes the hero fall toward positive x, where the
        // slab is.
        gravity.changeGravityDirectionDirectly(Vec3.Left, preserveVelocity: false);
        play.Until(() => gravity.searchingSurface);
        play.Until(() => !gravity.searchingSurface && !gravity.rotating && play.Hero.playerOnGround);

        // He must take the slab's own normal, which is 20 degrees off the Left that was asked for.
        Near.Equal(slant * Vec3.Up, play.Hero.Transform.Up, 0.01f);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("turret")]
    public void A_thrown_object_comes_to_rest_on_the_wall_that_it_falls_toward(string tag)
    {
        using var play = Play.Stage(_ => Scenery.Block(new(10, 0, 0), new(2, 20, 20)));
        var thrown = new SceneObject("Thrown", localPosition: new(4, 8, 0)) { Tag = tag };
        thrown.Add(new SphereCollider { Radius = 0.4f });
        var body = thrown.Add<Body>();
        var pull = thrown.Add<artificialObjectGravity>();

        // Here the vector is the way the object falls, the opposite sense to the normal given to
        // the hero's gravity. The wall's face is at x = 9, so a ball of radius 0.4 rests near 8.6.
        pull.enableGravity(GameLayers.World, PhysicsMaterial.HighFriction, Vec3.Right);
        play.Seconds(3);
        Near.Equal(new Vec3(8.55f, 8, 0), thrown.Transform.Position, 0.15f);
        // The tag decides what happens on landing: a turret is fixed in place, while other objects
        // stay under physics.
        Assert.Equal(tag == "turret", body.Kinematic);

        // A kinematic body ignores gravity, so the turret has to be released before it can fall.
        body.Kinematic = false;
        pull.removeGravity();
        play.Until(() => thrown.Transform.Position.Y < 1);
    }

    [Fact]
    public void The_samples_moons_stay_in_orbit()
    {
        using var play = Play.Scene<MovementSample>();

        play.Seconds(5);

        Assert.InRange(
            Vec3.Distance(play.Find("Moon").Transform.Position, play.Find("Planet").Transform.Position),
            2.3f,
            2.9f
        );
    }
}
