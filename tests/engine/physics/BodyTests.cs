/*
 * Checks how rigid bodies answer to forces, contacts, platforms, filtering and being taken in and
 * out of use. Each test starts an empty scene with Start, builds it from the Rig helpers Ball, Box
 * and Floor, and advances it through play by frames, seconds or until a condition holds. Expected
 * values are worked out from a step of 0.02 s and, unless a test sets them, a mass of 1, a ball
 * radius of 0.5 and a box side of 1. Where contact calls matter, a ContactLog on the object
 * records them.
 */
using static Tavrin.Tests.RigidBodies.Rig;

namespace Tavrin.Tests.RigidBodies;

public class BodyTests
{
    /// <summary>
    /// On a mass of 4 over one step of 0.02 s: a force of 6000 gives 6000 / 4 * 0.02 = 30, an
    /// acceleration of 1500 gives 30, an impulse of 8 gives 2, and a velocity change of 8 stays 8.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1500 * 4, 30)]
    [InlineData(ForceMode.Acceleration, 1500, 30)]
    [InlineData(ForceMode.Impulse, 8, 2)]
    [InlineData(ForceMode.VelocityChange, 8, 8)]
    public void A_force_survives_a_velocity_write_and_acts_once_in_the_next_step(
        ForceMode mode,
        float amount,
        float speed
    )
    {
        using var play = Start();
        var body = Ball(Vec3.Zero).Dynamic(gravity: false);
        body.Mass = 4;
        // Starting from sleep makes the test also cover that the push wakes the body.
        play.Until(() => body.IsSleeping);

        body.AddForce(Vec3.Up * amount, mode);
        body.Velocity = Vec3.Right;
        // The pending force does not show in the velocity until a step has run.
        Assert.Equal(Vec3.Right, body.Velocity);
        play.Frames();
        // The position already moves by the new velocity, so the force is applied before the move
        // within the same step.
        Near.Equal(new Vec3(1, speed, 0) * Step, body.Position);
        // A force applied again in these steps would raise the speed beyond the expected one.
        play.Frames(3);
        Near.Equal(new(1, speed, 0), body.Velocity);
    }

    /// <summary>
    /// A body taken into use a little while after another was put out of use, as a launcher's rocket comes back for the
    /// next shot, moves off at the speed that it is given. A rocket fired half a second after the one before went out
    /// of use was put to sleep in its first step, and hung in the air at the muzzle until its fuse blew it up.
    /// </summary>
    [Fact]
    public void A_body_taken_into_use_soon_after_another_left_moves_off_at_the_speed_it_is_given()
    {
        // Tries each gap from 0 to 39 steps, in a scene of its own, since the outcome may depend
        // on how long ago the other body left.
        for (int wait = 0; wait < 40; wait++)
        {
            using var play = Start();
            var left = Ball(new(0, 50, 0), 0.1f).Dynamic(gravity: false);
            left.Kinematic = true;
            play.Until(() => left.IsSleeping);
            left.Object.Active = false;
            play.Frames(wait);

            var next = Ball(new(0, 60, 0), 0.1f).Dynamic(gravity: false);
            next.Velocity = Vec3.Right * 10;
            play.Frames(10);
            // Ten steps at speed 10 cover 2, so 1.5 leaves some slack while a body that was put to
            // sleep early fails.
            Assert.True(next.Position.X > 1.5f, $"Taken into use {wait} steps later, it stayed at {next.Position}.");
        }
    }

    [Fact]
    public void Gravity_acts_from_the_first_step_and_drag_and_frozen_axes_hold_a_body_back()
    {
        using var play = Start();
        var (free, dragged, railed) = (
            Ball(Vec3.Zero).Dynamic(),
            Ball(Vec3.Right * 5).Dynamic(false),
            Ball(Vec3.Left * 5).Dynamic()
        );
        (dragged.Drag, dragged.Velocity) = (1, Vec3.Forward);
        railed.Frozen = Freeze.PositionY | Freeze.RotationX;
        // With an arm of (1, 1, 1) the impulse (0, 1, 1) has the turning effect (0, -1, 1), hence
        // the signs expected of Y and Z below. Its upward part is held by the frozen axis, which
        // leaves a forward speed of 1.
        railed.AddForceAt(new(0, 1, 1), railed.Position + Vec3.One, ForceMode.Impulse);

        play.Frames();
        Near.Equal(Physics.Gravity * Step, free.Velocity);
        play.Frames(49);
        // Fifty steps make one second, in which a drag of 1 lets the speed fall from 1 to 1/e,
        // about 0.368.
        Assert.Equal(1 / MathF.E, dragged.Velocity.Z, 0.01f);
        Near.Equal(Vec3.Forward, railed.Velocity);
        Assert.True(railed.AngularVelocity is { X: 0, Y: < -1, Z: > 1 });
    }

    [Fact]
    public void A_body_frozen_partway_into_a_slightly_tilted_floor_stays_put()
    {
        using var play = Start();
        Floor().Transform.Rotate(0.2f, 0, 0);
        // The crate's lower face starts 0.2 below the floor's surface, and its frozen height keeps
        // it from being pushed out. The tilt leans that push a little to the side, where the crate
        // is free to move, so any drift would show.
        var crate = Box(Vec3.Up * 0.3f).Dynamic();
        crate.Frozen = Freeze.PositionY | Freeze.RotationX | Freeze.RotationZ;
        play.Seconds(1);
        Near.Equal(Vec3.Up * 0.3f, crate.Position);
    }

    [Fact]
    public void An_explosion_fades_to_its_radius_and_throws_upward()
    {
        using var play = Start();
        Body[] balls =
        [
            Ball(new(5.5f, 0, 0)).Dynamic(false),
            Ball(new(-11, 0, 0)).Dynamic(false),
            Ball(new(0, 0, 5.5f)).Dynamic(false),
        ];
        // The fade is measured to the ball's surface: 5.5 less the radius is 5, half of the
        // explosion's 10, so 10 * 0.5 = 5. The second ball's surface is 10.5 away and gets
        // nothing.
        balls[0].AddExplosionForce(10, Vec3.Zero, 10, mode: ForceMode.Impulse);
        balls[1].AddExplosionForce(10, Vec3.Zero, 10, mode: ForceMode.Impulse);
        // The upward value moves the apparent source down by 5.5, so the push points equally up
        // and forward. The strength still comes from the true centre and stays 5.
        balls[2].AddExplosionForce(10, Vec3.Zero, 10, upward: 5.5f, ForceMode.Impulse);
        play.Frames();

        Near.Equal(new(5, 0, 0), balls[0].Velocity);
        Near.Equal(Vec3.Zero, balls[1].Velocity);
        Near.Equal(new Vec3(0, 1, 1).Normalized * 5, balls[2].Velocity);
    }

    [Fact]
    public void Not_a_number_is_refused()
    {
        using var play = Start();
        // Has to come before the bad writes, which are expected to report this message.
        play.Expect("must be finite");
        var body = Ball(Vec3.Zero).Dynamic(gravity: false);
        var bad = new Vec3(float.NaN, 0, 0);
        (body.Velocity, body.AngularVelocity, body.CenterOfMass, body.Mass, body.Drag) = (bad, bad, bad, bad.X, bad.X);
        body.AddTorque(bad);
        body.AddForce(Vec3.Up, ForceMode.Impulse);
        play.Frames();
        // An impulse of 1 giving a speed of 1 shows that the mass, the velocity and the drag kept
        // their former values.
        Near.Equal(Vec3.Up, body.Velocity);
        Assert.False(Physics.SphereCast(bad, 1, Vec3.Up, out _) || Physics.Raycast(Vec3.Up * 3, bad));
    }

    [Theory]
    [InlineData("static")]
    [InlineData("kinematic")]
    [InlineData("steered")]
    [InlineData("steered, not the parent")]
    public void A_crate_rides_a_platform_without_drift(string kind)
    {
        using var play = Start();
        // The platform's top is at height 0, so a crate centred at 0.5 rests on it, at (1, 1, 1)
        // in the platform's own space.
        var platform = Box(Vec3.Down / 2, new(6, 1, 6));
        var engine = kind == "static" ? null : platform.Kinematic();
        bool carried = !kind.EndsWith("parent");
        var crate = Box(new(1, 0.5f, 1), parent: carried ? platform : null).Dynamic();
        play.Seconds(1);

        for (float time = 0; time < 6; time += Step)
        {
            // Starts at 0 with no speed, so the platform sets off gently. At its peak of 2 it is
            // moved by (6, 2, 0) and turned by 40 degrees.
            float swing = 1 - MathF.Cos(time);
            var (position, rotation) = (new Vec3(3, 1, 0) * swing + Vec3.Down / 2, Quat.Euler(0, 20 * swing, 0));
            if (kind.StartsWith("steered"))
            {
                engine!.MovePosition(position);
                engine.MoveRotation(rotation);
            }
            else
                platform.Transform.SetPose(position, rotation);
            play.Frames();
            // The platform's own speed comes to about 3.2, so a crate that is its child must
            // report its speed relative to it.
            Assert.True(!carried || crate.Velocity.Length < 0.1f);
        }
        // A crate that is not a child is carried by contact alone and is allowed more slip.
        Near.Equal(new(1, 1, 1), platform.Transform.PointToLocal(crate.Position), carried ? 0.015f : 0.05f);
    }

    /// <summary>
    /// The solver lets a body sink a little into what it rests on; a box thinner than that went under the floor's
    /// surface and spun there for good, so that spent cases never slept.
    /// </summary>
    [Theory]
    [InlineData(0.015f, 0.015f, 0.03f)]
    [InlineData(0.03f, 0.1f, 0.02f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void A_box_tossed_on_the_floor_comes_to_rest_on_top_of_it_and_sleeps(float x, float y, float z)
    {
        using var play = Start();
        Floor();
        var size = new Vec3(x, y, z);
        var body = Box(new(0, 0.5f, 0), size).Dynamic();
        body.Mass = 0.02f;
        body.AngularDrag = 1;
        body.Velocity = new(0.5f, 1, 0.2f);
        body.AngularVelocity = new(3, 20, 1);

        play.Until(() => body.IsSleeping, seconds: 4);
        float thinnest = MathF.Min(x, MathF.Min(y, z));
        // Lying flat, the centre is half the thickness up, so the lower bound lets the box sink by
        // a quarter of it. The upper bound lets it stand on end: for 0.03 by 0.1 by 0.02 the range
        // is 0.005 to 0.061.
        Assert.InRange(body.Position.Y, thinnest / 4, MathF.Max(x, MathF.Max(y, z)) / 2 + 0.011f);
    }

    [Fact]
    public void A_kinematic_wall_pushes_a_sleeping_crate_which_falls_when_the_floor_goes()
    {
        using var play = Start();
        var floor = Floor();
        var crate = Box(new(2, 0.5f, 0)).Dynamic();
        var wall = Box(new(0, 1, 0), new(1, 2, 4)).Kinematic();
        play.Until(() => crate.IsSleeping);

        play.Seconds(1, () => wall.Position += Vec3.Right * (4 * Step));
        play.Frames();
        // Half a wall and half a crate, 0.5 each, lie between the two centres while they touch.
        Assert.Equal(wall.Position.X + 1, crate.Position.X, 0.05f);

        play.Until(() => crate.IsSleeping);
        floor.Transform.Position += Vec3.Down * 3;
        // Sleep alone would be true at once, before the crate has noticed the change. From 0.5 it
        // should come down to about -2.5.
        play.Until(() => crate.IsSleeping && crate.Position.Y < -2.4f);
        floor.Enabled = false;
        play.Until(() => crate.Position.Y < -5);
    }

    [Fact]
    public void A_collider_follows_the_nearest_body_and_moves_its_centre_of_mass()
    {
        using var play = Start();
        var (first, second) = (Box(Vec3.Zero).Dynamic(false), Box(Vec3.Forward * 9).Dynamic(false));
        var part = Box(Vec3.Right * 2, parent: first);
        Assert.Same(first, part.Body);
        // Two equal boxes at 0 and 2 balance at 1.
        Near.Equal(Vec3.Right, first.CenterOfMass);

        first.AngularVelocity = Vec3.Up * 3;
        play.Seconds(0.5f);
        // A free body turns about its centre of mass, so the midpoint of the two boxes stays while
        // both go round it.
        Near.Equal(Vec3.Right, (first.Position + part.Transform.Position) / 2);

        part.Transform.Parent = second.Transform;
        Assert.Same(second, part.Body);
        // Read without a step in between: a change of parent has to take effect at once.
        Near.Equal(Vec3.Zero, first.CenterOfMass);
        second.DestroyNow();
        Assert.Null(part.Body);
        play.Frames();
    }

    /// <summary>
    /// A collider on a layer that meets no layer, as a hull that only queries look for, touches nothing and is no part of
    /// its body's solid shape: the centre of mass stays with the solid colliders, and a blast that reaches the hull but
    /// not them leaves the body still. Once its layer meets one, it weighs and catches the blast again.
    /// </summary>
    [Fact]
    public void A_collider_that_meets_no_layer_neither_weighs_nor_catches_a_blast()
    {
        using var play = Start();
        const int Apart = 7;
        var body = Box(Vec3.Zero).Dynamic(false);
        var hull = Box(Vec3.Right * 2, parent: body);
        hull.Object.Layer = Apart;
        void Meet(bool meet)
        {
            for (int layer = 0; layer < Layers.Count; layer++)
                Physics.IgnoreLayers(Apart, layer, !meet);
        }
        void Blast()
        {
            // The hull's near face is 1.5 from the blast, within its radius of 3. The body's own
            // box is 3.5 away, so a push can come through the hull alone.
            body.AddExplosionForce(100, Vec3.Right * 4, radius: 3, mode: ForceMode.Impulse);
            play.Frames();
        }
        try
        {
            Meet(false);
            Assert.True(
                Physics.CheckSphere(Vec3.Right * 2, 0.1f, LayerMask.Of(Apart)),
                "Queries do not find the hull."
            );
            Near.Equal(Vec3.Zero, body.CenterOfMass);
            Blast();
            Near.Equal(Vec3.Zero, body.CenterOfMass);
            Near.Equal(Vec3.Zero, body.Velocity);

            // One layer to meet is enough to make the hull solid again.
            Physics.IgnoreLayers(Apart, 3, false);
            Near.Equal(Vec3.Right, body.CenterOfMass);
            Blast();
            Assert.True(body.Velocity.X < -0.1f, $"The blast left the body at {body.Velocity}.");
        }
        finally
        {
            // The layer table is reached through Physics and not through the scene, so it is put
            // back even when an assertion fails, lest later tests inherit it.
            Meet(true);
        }
    }

    [Fact]
    public void A_stack_of_ten_crates_stands_for_a_minute()
    {
        using var play = Start();
        Floor();
        var stack = Enumerable
            .Range(0, 10)
            .Select(i => Box(new(i % 2 * 0.03f, 0.5f + i, i % 3 * 0.02f)).Dynamic())
            .ToList();

        // Kept awake, or it would stand merely by sleeping.
        play.Seconds(60, stack[0].Wake);
        // The top crate, i = 9, starts at (0.03, 9.5, 0). The expected height allows the stack to
        // settle by 0.05.
        Near.Equal(new(0.03f, 9.45f, 0), stack[^1].Position, 0.1f);
        play.Until(() => stack[^1].IsSleeping);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_continuous_mode_stops_a_bullet_at_a_thin_wall(bool round, bool continuous)
    {
        using var play = Start();
        // At 200 the bullet covers 4 in a step, so plain steps would go from z = 20 to 24, past a
        // wall 0.05 thick at 21.3.
        Box(new(0, 0, 21.3f), new(20, 20, 0.05f));
        var bullet = (round ? Ball(Vec3.Zero, 0.02f) : (Collider)Box(Vec3.Zero, new(0.04f, 0.04f, 0.2f))).Dynamic(
            gravity: false
        );
        var log = bullet.Object.Add<ContactLog>();
        (bullet.Continuous, bullet.Velocity, bullet.Rotation) = (continuous, Vec3.Forward * 200, Quat.Euler(10, 20, 0));

        play.Seconds(0.3f);
        Assert.Equal(continuous, bullet.Position.Z < 21.3f);
        // Without a hit the log's First keeps its default, whose relative velocity is zero.
        Assert.Equal(continuous ? 200 : 0, log.First.RelativeVelocity.Length, 1f);
    }

    [Fact]
    public void A_collision_tells_each_side_of_the_other()
    {
        using var play = Start();
        var floor = Floor().Object.Add<ContactLog>();
        var ball = Ball(new(1, 0.7f, 2));
        // Maximum takes the larger bounce of the two surfaces, so the ball comes in at 4 and
        // leaves at 2.
        ball.Material = new() { Bounce = 0.5f, BounceCombine = Combine.Maximum };
        var (body, log) = (ball.Dynamic(gravity: false), ball.Object.Add<ContactLog>());
        body.Velocity = Vec3.Down * 4;
        play.Seconds(0.4f);

        Assert.Equal(("hit part", "hit part"), (log.Take(), floor.Take()));
        // Each side's normal points towards itself, and the relative velocity is the other's less
        // its own: 0 - (-4) = 4 upward for the ball. The floor has no body, hence null.
        Assert.Equal((Vec3.Up, Vec3.Up * 4, null), (log.First.Normal, log.First.RelativeVelocity, log.First.Body));
        Assert.Equal(
            (Vec3.Down, Vec3.Down * 4, body),
            (floor.First.Normal, floor.First.RelativeVelocity, floor.First.Body)
        );
        Near.Equal(new(1, 0, 2), log.First.Point);
        Near.Equal(Vec3.Up * 2, body.Velocity, 0.05f);

        (ball.Material, body.UseGravity) = (null, true);
        play.Until(() => body.IsSleeping);
        int stays = log.Stays;
        play.Frames(10);
        // Stay calls go on while the body sleeps, one for each frame. Take was emptied above, so
        // "hit" covers the second landing alone.
        Assert.Equal(("hit", stays + 10), (log.Take(), log.Stays));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ignoring_can_be_done_and_undone_during_contact(bool byLayer)
    {
        using var play = Start();
        var floor = Floor();
        var crate = Box(Vec3.Up / 2);
        crate.Object.Layer = 5;
        var body = crate.Dynamic();
        Action<bool> ignore = byLayer
            ? on => Physics.IgnoreLayers(0, 5, on)
            : on => Physics.IgnoreCollision(floor, crate, on);
        play.Until(() => body.IsSleeping);

        ignore(true);
        // The ignoring must outlast the collider being switched off and on.
        crate.Enabled = false;
        crate.Enabled = true;
        play.Until(() => body.Position.Y < 0.2f, seconds: 0.4f);
        // The crate now overlaps the floor by more than 0.3 and has to be pushed back up to its
        // resting height.
        ignore(false);
        play.Seconds(1);
        Assert.Equal(0.5f, body.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, false, 1)]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 30)]
    [InlineData(false, true, 0)]
    [InlineData(false, true, 5)]
    public void A_body_that_comes_back_into_use_moves_and_sleeps_as_a_new_one(bool asleep, bool held, int framesAway)
    {
        using var play = Start();
        Floor();
        var pooled = Ball(Vec3.Up * 3).Dynamic();
        // Gives the ball some speed, which must be gone when it comes back.
        play.Frames(5);
        if (asleep)
            play.Until(() => pooled.IsSleeping);

        // A pooled shot is held still in its pool, and set free when it is fired again.
        pooled.Kinematic = held;
        pooled.Object.Active = false;
        // Zero frames covers leaving and returning without a step in between, when the change
        // could be missed.
        play.Frames(framesAway);
        var start = new Vec3(0, 2, 0);
        pooled.Position = start;
        pooled.Rotation = Quat.Identity;
        pooled.Object.Active = true;
        pooled.Kinematic = false;
        var fresh = Ball(start + Vec3.Right * 10).Dynamic();

        Assert.Equal(Vec3.Zero, pooled.Velocity);
        for (int frame = 0; frame < 100; frame++)
        {
            play.Frames();
            // Compared exactly and not within a tolerance: any leftover speed, sleep timer or
            // contact would part the two.
            Assert.Equal(fresh.Position - Vec3.Right * 10, pooled.Position);
            Assert.Equal(fresh.Velocity, pooled.Velocity);
            Assert.Equal(fresh.IsSleeping, pooled.IsSleeping);
        }
        Assert.True(pooled.IsSleeping);
    }
}
