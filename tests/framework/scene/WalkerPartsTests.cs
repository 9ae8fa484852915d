/*
 * Tests the walker's parts one at a time on small rigs: a hinge's wrapping and limits, the solver
 * that bends a chain of hinges toward a target, and casts whose ends follow their parents. The
 * rigs are made in an empty play with round distances, so the expected values can be worked out by
 * hand.
 */
using Tavrin.SceneTools;

namespace Tavrin.Tests.SceneTools;

/// <summary>The pieces the walker is made of, on small fixtures: a hinge, a leg of three, and casts riding on transforms.</summary>
public class WalkerPartsTests
{
    /// <summary>
    /// Row by row: 270 wraps to -90; -540 wraps to a half turn, given as 180; 80 + 30 = 110 is cut
    /// to 90, so 10 is applied; -85 - 30 = -115 is cut to -90, so -5 is applied.
    /// </summary>
    [Theory]
    [InlineData(0, 270, 180, -90)]
    [InlineData(0, -540, 180, 180)]
    [InlineData(80, 30, 90, 10)]
    [InlineData(-85, -30, 90, -5)]
    public void A_hinge_wraps_the_turn_to_a_half_turn_and_keeps_it_within_its_limits(
        float from,
        float turn,
        float limit,
        float applied
    )
    {
        using var play = Play.Empty();
        var joint = new SceneObject("Joint").Add(
            new JointHinge
            {
                rotMode = JointHinge.rotationAxisMode.LocalY,
                minAngle = -180,
                maxAngle = 180,
            }
        );
        // The start angle is set while the limits are wide open; the limits under test come after
        // it.
        joint.applyRotation(from);
        (joint.minAngle, joint.maxAngle) = (-limit, limit);
        var before = joint.Transform.Rotation;
        joint.applyRotation(turn);
        Assert.Equal(from + applied, joint.currentAngle, 0.001f);
        // The angle between two rotations has no sign, hence the absolute value. It shows that the
        // transform turned as far as the stored angle claims.
        Assert.Equal(MathF.Abs(applied), Quat.Angle(before, joint.Transform.Rotation), 0.01f);
    }

    /// <summary>Three hinges about the up axis in a row along forward, the tip a unit past the last.</summary>
    static (JointHinge[] Joints, Transform Tip) Arm()
    {
        var root = new SceneObject("Root");
        var joints = new JointHinge[3];
        var parent = root;
        for (int i = 0; i < 3; i++)
        {
            // Each joint is a child of the one before, so turning one carries the rest along.
            // Stretched out, the tip is 3 units from the root.
            parent = parent.AddChild($"Joint {i}", i == 0 ? Vec3.Zero : Vec3.Forward);
            joints[i] = parent.Add(new JointHinge { rotMode = JointHinge.rotationAxisMode.LocalY });
        }
        return (joints, parent.AddChild("Tip", Vec3.Forward).Transform);
    }

    [Fact]
    public void A_leg_bends_its_tip_onto_a_reachable_target_and_stops_unturned_on_a_target_at_its_hinge()
    {
        using var play = Play.Empty();
        var (joints, tip) = Arm();
        // About 2.12 units from the root, so within the arm's reach of 3, but off its straight
        // line, so the joints have to bend.
        var target = new TargetInfo(new(1.5f, 0, 1.5f), Vec3.Up, true);
        IKSolver.solveChainCCD(ref joints, tip, target, 0.001f, 0.00001f, 0.0001f, false, false);
        Assert.True(Vec3.Distance(tip.Position, target.position) < 0.05f, $"tip at {tip.Position}");
        Assert.All(joints, joint => Assert.InRange(joint.currentAngle, joint.minAngle, joint.maxAngle));

        // A target straight above the last hinge lies on its axis: that hinge has nothing to turn toward.
        var last = joints[2];
        float angle = last.currentAngle;
        var above = new TargetInfo(last.getRotationPoint() + Vec3.Up, Vec3.Up, true);
        IKSolver.solveJointCCD(ref joints[2], ref tip, ref above, 0.0001f, false);
        // Compared exactly, since the hinge must be left alone and not turned by some tiny amount.
        Assert.Equal(angle, last.currentAngle);
    }

    [Fact]
    public void Casts_keep_their_ends_on_moving_parents_and_scale_their_radius_with_them()
    {
        using var play = Play.Empty();
        var parent = new SceneObject("Parent", localPosition: new(1, 0, 0)).Transform;
        var point = new Raycasting.PositionRelative(new Vec3(2, 0, 0));
        // Attaching keeps the world point and works out the local one: 2 - 1 = 1 along X. From
        // then on the parent's moves carry it.
        point.setParent(parent);
        Assert.Equal(new Vec3(2, 0, 0), point.getWorldPosition());
        Assert.Equal(new Vec3(1, 0, 0), point.getLocalPosition());
        parent.Position += Vec3.Up;
        Assert.Equal(new Vec3(2, 1, 0), point.getWorldPosition());

        parent.LocalScale = Vec3.One * 2;
        var sphere = new Raycasting.SphereCast(parent.Position, parent.Position + Vec3.Forward * 4, 0.5f);
        sphere.setParentOrigin(parent);
        // The stored radius is multiplied by the parent's scale, 0.5 * 2 = 1. Setting works the
        // other way: a world radius of 0.5 is stored as 0.25.
        Assert.Equal(1, sphere.getRadius(), 0.0001f);
        sphere.setRadius(0.5f);
        Assert.Equal(0.25f, sphere.radius, 0.0001f);

        // With both ends in one place the cast has no direction, and it must report no hit.
        sphere.setDistance(0);
        Assert.Equal(sphere.getOrigin(), sphere.getEnd());
        Assert.False(sphere.castRay(out _, LayerMask.All));
    }
}
