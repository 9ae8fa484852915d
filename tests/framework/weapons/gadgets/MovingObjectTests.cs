/*
 * Checks three ways of moving objects: the gravity gun with one crate, the attractor with a group,
 * and dragging a heavy crate by hand. Each test takes hold of something, compares its place with
 * where the tool should keep it, and then lets go, launches it or walks off with it. Both guns
 * change tags, layers or physics settings while they hold an object, so the tests also check that
 * these are put back. Whether a release drops or throws depends on the charge built up by then.
 */
using Tavrin.Abilities;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.Gadgets;

public class MovingObjectTests
{
    const int GravityLane = 8;

    /// <summary>What the gun changes on a crate while it holds it.</summary>
    static (string Tag, int Layer, bool Gravity, Freeze Frozen) StateOf(SceneObject crate)
    {
        var body = crate.Require<Body>();
        // Tuples compare by value, so a single comparison shows whether all four were restored.
        return (crate.Tag, crate.Layer, body.UseGravity, body.Frozen);
    }

    /// <summary>Aims at a crate, clicks it, and waits until the gun has settled it before the camera, which then looks up, clear of the ground.</summary>
    static void Lift(Play play, gravityGun gun, SceneObject crate)
    {
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(crate.Transform.Position);
        // The gun must have found the crate under the aim before the click, or there is nothing to
        // grab.
        play.Until(() => gun.isCurrentObjectToGrabFound(crate), seconds: 1);
        play.Press(Key.Mouse0);
        Assert.Same(crate, gun.getGrabbedObject());
        // Grabbing takes two stages: the crate belongs to the gun at once, but counts as carried
        // only after it has been drawn in.
        Assert.False(gun.isCarryingObject());
        play.Until(() => gun.isCarryingObject(), seconds: 1);
        play.AimAt(play.Hero.Transform.Position + new Vec3(0, 3, 12));
        play.Seconds(1);
    }

    /// <summary>Holds fire until the charge reaches an amount, and lets go. The charge grows by 30 in each physics step.</summary>
    static void ChargeAndRelease(Play play, gravityGun gun, float charge)
    {
        play.Hold(Key.Mouse0);
        // The charge grows in steps and usually jumps past the amount, so callers check a range.
        play.Until(() => gun.holdTimer >= charge, seconds: 1);
        play.Release(Key.Mouse0);
        play.Frames();
    }

    [Fact]
    public void The_gravity_gun_holds_a_crate_before_the_camera_drops_it_on_a_small_charge_and_launches_it_on_a_big_one()
    {
        using var play = InTheArsenal.Open(
            GravityLane,
            Firearms.GravityGun,
            () => Scene.Find<gravityGun>()!.holdDistance = 3
        );
        var gun = play.Find<gravityGun>();
        var crate = InTheArsenal.CratesOf(GravityLane)[0];
        crate.Transform.LocalScale = Vec3.One;
        var before = StateOf(crate);

        Lift(play, gun, crate);
        var camera = play.Hero.mainCameraTransform;
        // The hold distance of 3 and a crate scaled to one give 4 m from the camera to the crate's
        // centre.
        Near.Equal(camera.Position + camera.Forward * 4, crate.Transform.Position, 0.1f);
        Assert.NotEqual(before, StateOf(crate));
        Assert.False(crate.Require<Body>().UseGravity);

        ChargeAndRelease(play, gun, 140);
        Assert.InRange(gun.holdTimer, 140, 200);
        Assert.Null(gun.getGrabbedObject());
        // A dropped crate gets no launchedObjects component, which is how the test tells a drop
        // from a launch.
        Assert.Null(crate.Get<launchedObjects>());
        Assert.Equal(before, StateOf(crate));
        // Lets the crate come to rest, so that the second lift starts from a still target.
        play.Until(() => crate.Require<Body>().Velocity.Length < 0.05f, seconds: 3);

        Lift(play, gun, crate);
        ChargeAndRelease(play, gun, 301);
        float force = gun.holdTimer;
        // Ten steps after the press make 325, the first charge past 301. One step more, 355, still
        // fits the range.
        Assert.InRange(force - gun.extraThorwForce, 301, 370);
        // The press adds 25 and each physics step 30, so the extra 10 shows in the remainder.
        Assert.Equal(0, (force - gun.extraThorwForce - 25) % 30, 0.01f);
        Assert.NotNull(crate.Get<launchedObjects>());
        Assert.Equal(before, StateOf(crate));
        play.Frames(3);
        // The force acts for one physics step, so the speed is the force times the step's length:
        // 335 at a step of 0.02 s would give 6.7.
        Assert.Equal(force * Time.StepLength, crate.Require<Body>().Velocity.Length, 0.5f);
    }
}

public class AttractionTests
{
    const int Lane = 9;

    /// <summary>
    /// 300 itself must still drop the load, so the limit is exclusive.
    /// </summary>
    [Theory]
    [InlineData(290, false)]
    [InlineData(300, false)]
    [InlineData(310, true)]
    public void The_attractor_gathers_what_is_near_holds_it_through_an_early_release_and_throws_it_only_above_300(
        float charge,
        bool launches
    )
    {
        // The charge is set by hand, so that it does not grow while fire is held.
        using var play = InTheArsenal.Open(
            Lane,
            Firearms.Attractor,
            () => Scene.Find<attrackObjectsSystem>()!.increaseThrowForceSpeed = 0
        );
        var mover = play.Find<attrackObjectsSystem>();
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(ArsenalSample.Pad(Lane) + new Vec3(0, 2, 15));

        var centre = mover.attractionPosition.Position;
        var loose = Scene.FindAll<Body>().Where(body => body.Object.HasTag(Throwables.Tag)).ToList();
        var near = loose.Where(body => Vec3.Distance(body.Position, centre) <= mover.attractionRadius).ToList();
        // At least three bodies lie within reach and at least one outside, so the check of the
        // tags below meets both outcomes.
        Assert.InRange(near.Count, 3, loose.Count - 1);

        play.Press(Key.Mouse0);
        play.Until(() => mover.carryingObjects, seconds: 0.2f);
        // A gathered body loses its tag while it is held, and one out of reach keeps it.
        Assert.All(loose, body => Assert.Equal(!near.Contains(body), body.Object.HasTag(Throwables.Tag)));
        play.Seconds(1);
        Assert.True(mover.carryingObjects);
        var crate = InTheArsenal.CratesOf(Lane)[0];
        Assert.InRange(Vec3.Distance(crate.Transform.Position, mover.attractionPosition.Position), 0, 2);
        var collider = crate.Require<Collider>();
        Assert.True(Physics.IgnoresCollision(collider, mover.playerCollider));

        mover.currentForceToLaunchObjects = charge;
        play.Press(Key.Mouse0, 0.1f);
        Assert.False(mover.carryingObjects);
        Assert.True(crate.HasTag(Throwables.Tag));
        Assert.True(crate.Require<Body>().UseGravity);
        // Tag and gravity return either way. Only a launch adds the component and leaves
        // collisions with the hero switched off.
        Assert.Equal(launches, crate.Get<launchedObjects>() != null);
        Assert.Equal(launches, Physics.IgnoresCollision(collider, mover.playerCollider));
        play.Frames(2);

        // The load bumps into itself, which changes each body's speed but not the speed of the whole.
        var momentum = near.Aggregate(Vec3.Zero, (sum, body) => sum + body.Velocity * body.Mass);
        // Total momentum over total mass is the speed of the load's centre of mass.
        float speed = momentum.Length / near.Sum(body => body.Mass);
        if (launches)
            Assert.Equal(charge * Time.StepLength, speed, 1);
        else
            Assert.InRange(speed, 0, 2);
    }
}

public class DragTests
{
    /// <summary>
    /// 100 is 10 from 90 but 80 from 180, and -170 is 10 from -180, so each case has one clear
    /// nearest quarter.
    /// </summary>
    [Theory]
    [InlineData(100, 90)]
    [InlineData(-170, -180)]
    public void A_grabbed_heavy_crate_squares_up_to_the_nearest_quarter_turn_and_follows(float angle, float snapped)
    {
        using var play = Play.Scene<ArsenalSample>();
        play.Seconds(0.2f);
        var drag = play.Find<dragObjectSystem>("Heavy Crate");
        var crate = drag.Transform;

        // Where the hero stands, the crate's front is turned so far from the line between them.
        var away = Quat.Euler(0, -angle, 0) * crate.Forward;
        Assert.Equal(angle, Vec3.SignedAngle(away, crate.Forward, Vec3.Up), 0.5f);
        play.Teleport(crate.Position with { Y = 0 } - away * 1.6f, yaw: Quat.LookRotation(away).EulerAngles.Y);
        play.Press(Key.E);
        Assert.True(drag.objectGrabbed);
        play.Until(() => !drag.adjustingObjectPosition, seconds: 3);

        var hero = play.Hero.Transform;
        // DeltaAngle takes the short way round, so -180 and 180 count as the same heading.
        Assert.Equal(0, Maths.DeltaAngle(hero.EulerAngles.Y + snapped, crate.EulerAngles.Y), 0.5f);
        Assert.Equal(
            drag.distanceToPlayer,
            Vec3.Distance(hero.Position with { Y = 0 }, crate.Position with { Y = 0 }),
            0.15f
        );

        var start = crate.Position;
        play.Hold(Key.S);
        play.Seconds(0.6f);
        play.Release(Key.S);
        play.Frames(5);
        Assert.InRange(Vec3.Distance(start, crate.Position), 0.5f, 5);
        // The tolerance is wider than at rest, since the crate has just been pulled along.
        Assert.Equal(
            drag.distanceToPlayer,
            Vec3.Distance(hero.Position with { Y = 0 }, crate.Position with { Y = 0 }),
            0.25f
        );
        Assert.Equal(0, Maths.DeltaAngle(hero.EulerAngles.Y + snapped, crate.EulerAngles.Y), 0.5f);
    }
}
