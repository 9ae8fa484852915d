/*
 * Checks that ragdoll, hinge, slider and fixed joints hold their parts together and keep to their
 * limits. The ragdoll tests build a CrashDummy, note where each joint sits in its parent, and
 * compare positions and angles with that as the simulation runs. Excess turns a joint's local
 * rotation into degrees past its limits, with 0 for a joint within them.
 */
using static Tavrin.Tests.RigidBodies.Rig;

namespace Tavrin.Tests.RigidBodies;

public class JointTests
{
    [Theory]
    [InlineData(10, 5)]
    [InlineData(80, 20)]
    [InlineData(170, 50)]
    [InlineData(-60, 100)]
    public void A_dropped_ragdoll_keeps_its_limits_and_comes_to_rest(float pitch, float roll)
    {
        using var play = Start();
        Floor();
        var dummy = CrashDummy.Build(Vec3.Up * 5);
        dummy.Transform.Rotate(pitch, 0, roll);
        var joints = dummy.GetAllInChildren<RagdollJoint>();
        // Joints let limbs turn but not shift, so each local position should stay what it was at
        // the start.
        var pivots = joints.ConvertAll(joint => joint.Transform.LocalPosition);

        // The impact may stretch a joint for a moment.
        play.Seconds(
            5,
            () =>
            {
                Assert.All(joints, joint => Assert.InRange(Excess(joint), 0, 15));
                Assert.All(joints, (joint, i) => Near.Equal(pivots[i], joint.Transform.LocalPosition, 0.05f));
            }
        );
        Assert.True(joints[0].ConnectedBody!.IsSleeping);
        Assert.All(joints, joint => Assert.InRange(Excess(joint), 0, 3));
        Assert.All(joints, joint => Assert.InRange(joint.Transform.Position.Y, 0, 0.8f));
    }

    [Fact]
    public void A_ragdoll_that_gets_up_elsewhere_and_falls_again_is_held_by_its_joints_as_at_first()
    {
        using var play = Start();
        Floor();
        var dummy = CrashDummy.Build(Vec3.Up * 3);
        var joints = dummy.GetAllInChildren<RagdollJoint>();
        var bodies = dummy.GetAllInChildren<Body>();
        var pivots = joints.ConvertAll(joint => joint.Transform.LocalPosition);
        for (int fall = 0; fall < 2; fall++)
        {
            play.Seconds(
                3,
                () => Assert.All(joints, (joint, i) => Near.Equal(pivots[i], joint.Transform.LocalPosition, 0.05f))
            );
            Assert.All(joints, joint => Assert.InRange(Excess(joint), 0, 3));

            // Getting up: every limb kinematic, moved by animation far from where it fell, then let go again.
            bodies.ForEach(body => body.Kinematic = true);
            // Steps between the changes let the kinematic state, and later the new pose, reach the
            // simulation before the limbs are let go.
            play.Frames(3);
            dummy.Transform.SetPose(new(4, 3, -2), Quat.Euler(0, 120, 0));
            // Each limb goes back to its first position and the identity rotation, the rest pose
            // from which Excess counts.
            foreach (var (joint, i) in joints.Select((joint, i) => (joint, i)))
                joint.Transform.SetLocalPose(pivots[i], Quat.Identity);
            play.Frames(3);
            bodies.ForEach(body => body.Kinematic = false);
        }
    }

    [Fact]
    public void Limits_count_from_the_pose_at_creation_and_not_from_the_animated_one()
    {
        using var play = Start();
        var dummy = CrashDummy.Build(Vec3.Zero);
        dummy.GetAllInChildren<Body>().ForEach(body => body.Kinematic = true);
        var shin = dummy.Transform.Find("Shin")!.Require<Body>();
        // Bends the shin while it is kinematic. If limits were counted from this pose, the shin
        // would stop 50 degrees off the angles expected below.
        shin.Transform.LocalEulerAngles = new(50, 0, 0);
        dummy.Transform.SetPose(new(3, 4, 5), Quat.Euler(0, 70, 0));
        play.Frames(5);

        (shin.Kinematic, shin.UseGravity) = (false, false);
        // Pushes to one end and then to the other, so both limits show: 80 degrees and 0.
        foreach (var (push, limit) in new[] { (1, 80), (-1, 0) })
        {
            play.Seconds(1.5f, () => shin.AddLocalTorque(Vec3.Right * (push * 8)));
            Near.Equal(Quat.Euler(limit, 0, 0), shin.Transform.LocalRotation, 3);
        }
    }

    [Fact]
    public void A_hinged_door_swings_to_its_limit_and_falls_when_the_hinge_goes()
    {
        using var play = Start();
        // Centred at 0.5 with a width of 1, the door has its left edge, where the hinge is
        // anchored, at the origin.
        var door = Box(Vec3.Right / 2, new(1, 2, 0.1f)).Dynamic();
        var hinge = door.Object.Add(
            new HingeJoint
            {
                Anchor = Vec3.Left / 2,
                Axis = Vec3.Up,
                Limits = (-10, 60),
            }
        );
        play.Seconds(2, () => door.AddTorque(Vec3.Up));
        Near.Equal(Quat.Euler(0, 60, 0), door.Rotation, 2);
        // The centre must stay half a width from the hinge, along the door's own right.
        Near.Equal(door.Rotation * Vec3.Right / 2, door.Position, 0.01f);

        hinge.Destroy();
        play.Until(() => door.Position.Y < -1);
    }

    [Fact]
    public void A_sprung_slider_sinks_by_the_weight_fixed_to_it_as_far_as_its_limit()
    {
        using var play = Start();
        var plate = Box(Vec3.Zero, new(2, 0.2f, 2)).Dynamic();
        plate.Object.Add(
            new SliderJoint
            {
                Axis = Vec3.Up,
                Spring = 98.1f,
                Damper = 20,
                Limits = (-0.5f, 0.05f),
            }
        );
        var load = Box(new(0.4f, 0.5f, 0)).Dynamic();
        load.Object.Add(new FixedJoint { ConnectedBody = plate });
        play.Seconds(3);
        // Plate and load weigh 2 * 9.81 = 19.62, which a spring of 98.1 holds at a depth of 0.2,
        // so the load goes from 0.5 to 0.3.
        Near.Equal(new(0.4f, 0.3f, 0), load.Position, 0.02f);

        load.Mass = 8;
        play.Seconds(3);
        // A total mass of 9 would sink the spring by 0.9, so the lower limit stops the plate at
        // -0.5.
        Near.Equal(Vec3.Down / 2, plate.Position, 0.02f);
    }

    /// <summary>The degrees by which a joint, whose rest pose is the identity, is past its limits.</summary>
    static float Excess(RagdollJoint joint)
    {
        var turn = joint.Transform.LocalRotation;
        // Takes the part of the turn that goes round the joint's axis. The sign is reversed: a
        // turn of 30 degrees about the axis counts as a twist of -30.
        float twist = -float.RadiansToDegrees(
            2 * MathF.Atan(Vec3.Dot(new(turn.X, turn.Y, turn.Z), joint.Axis) / turn.W)
        );
        // The swing is how far the axis itself has been tilted, whatever the twist.
        float swing = Vec3.Angle(joint.Axis, turn * joint.Axis) - joint.Swing1;
        // Within the limits the other terms are zero or less, so 0 wins. With a high twist limit
        // of 70, a twist of 75 gives 5.
        return new[] { 0, joint.LowTwist - twist, twist - joint.HighTwist, swing }.Max();
    }
}
