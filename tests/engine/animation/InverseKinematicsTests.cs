/*
 * Tests the passes that bend a person's body after its clips have posed it: limb goals, head look,
 * target matching and late changes to bones. A test hands the Puppeteer a delegate that sets goals
 * and weights, runs some frames, and reads the bones in world space. The delegate has to set the
 * weights on each pass, because they do not carry over to the next.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Tests.Animation;

public class InverseKinematicsTests
{
    [Theory]
    [InlineData(IKGoal.RightHand, RightHand, 0.1f, 1.4f, 0.35f)]
    [InlineData(IKGoal.LeftHand, LeftHand, -0.3f, 1.8f, -0.1f)]
    [InlineData(IKGoal.LeftFoot, LeftFoot, -0.2f, 0.45f, 0.3f)]
    [InlineData(IKGoal.RightFoot, RightFoot, 0.1f, 0.3f, -0.3f)]
    public void A_reachable_goal_is_met_with_the_joint_toward_its_hint(
        IKGoal goal,
        HumanBone end,
        float x,
        float y,
        float z
    )
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make(height: 1.9f, yaw: 70);
        var (target, rotation) = (person.Transform.PointToWorld(new(x, y, z)), Quat.Euler(20, 40, 60));
        // The hint lies 1 m out on the side that the goal is on, at the goal's height: x = -0.3
        // puts it at -1.
        var hint = person.Transform.PointToWorld(new(MathF.Sign(x), y, 0));
        person.InverseKinematics = () =>
        {
            person.Animator.SetIKPosition(goal, target);
            person.Animator.SetIKPositionWeight(goal, 1);
            person.Animator.SetIKRotation(goal, rotation);
            person.Animator.SetIKRotationWeight(goal, 1);
            // Goals and hints share their numbers, so the cast picks the hint of the same limb.
            person.Animator.SetIKHintPosition((IKHint)goal, hint);
            person.Animator.SetIKHintWeight((IKHint)goal, 1);
        };
        play.Frames(3);

        // The limb's bones must be consecutive in HumanBone, root first: end - 1 is the joint and
        // end - 2 the root.
        var root = person[end - 2].Position;
        // Taking out the part along the root-to-target line leaves only the direction in which the
        // joint bends.
        Vec3 Across(Vec3 point) => Vec3.ProjectOnPlane(point - root, target - root);
        Near.Equal(target, person[end].Position, 0.002f);
        Near.Equal(rotation, person[end].Rotation);
        Assert.InRange(Vec3.Angle(Across(hint), Across(person[end - 1].Position)), 0, 1);

        person.InverseKinematics = null;
        play.Frames();
        Assert.True(Vec3.Distance(target, person[end].Position) > 0.2f, "Weights must not outlive their pass.");
    }

    [Fact]
    public void A_goal_that_leaves_reach_straightens_the_arm_without_flipping_it()
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make();
        var target = new Vec3(0.2f, 1.3f, 0.3f);
        person.InverseKinematics = () =>
        {
            // The captured target moves on by about 12 mm a pass, so the last assertion sees its
            // final place, out of reach.
            person.Animator.SetIKPosition(IKGoal.RightHand, target += new Vec3(0.002f, 0.006f, 0.01f));
            person.Animator.SetIKPositionWeight(IKGoal.RightHand, 1);
        };
        play.Frames();

        var hinge = person[RightUpperArm].Right;
        play.Seconds(
            2,
            () =>
            {
                Assert.InRange(Vec3.Angle(hinge, person[RightUpperArm].Right), 0, 4);
                // Comparing with the frame before allows a slow drift but catches a sudden flip.
                hinge = person[RightUpperArm].Right;
            }
        );
        var shoulder = person[RightUpperArm].Position;
        Near.Equal(shoulder + (target - shoulder).Normalized * 0.54f, person[RightHand].Position, 0.002f);
    }

    /// <summary>
    /// The cases fit a limit of 180 * (1 - clamp) degrees: 0.5 turns 150 into 90, and 1 allows
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 60)]
    [InlineData(150, 0.5f, 90)]
    [InlineData(60, 1, 0)]
    public void The_head_looks_as_far_as_the_clamp_lets_it(float bearing, float clamp, float expected)
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make();
        person.InverseKinematics = () =>
        {
            person.Animator.SetLookAtPosition(person[Head].Position + Quat.Euler(0, bearing, 0) * Vec3.Forward * 10);
            person.Animator.SetLookAtWeight(1, body: 0.5f, head: 1, eyes: 1, clamp);
        };
        play.Frames(2);

        Near.Equal(Quat.Euler(0, expected, 0), person[Head].Rotation, degrees: 2);
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(144, 1)]
    public void Target_matching_puts_the_hand_on_its_mark_at_the_end_of_the_window(
        int framesPerSecond,
        float rotationWeight
    )
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make(height: 2, yaw: 30);
        var reaching = Postures.Standing with { RightArm = Arm.At(new(0.2f, 1.8f, 0.3f)) };
        var controller = new AnimatorController("Climb");
        controller
            .AddLayer("Base")
            .Add(
                "Reach",
                new ClipScript("Reach", Postures.Standing).Key(1, reaching, forward: 0.8f, turn: 20).Hold(2).Once()
            );
        person.Animator.Controller = controller;

        var (mark, turn) = (new Vec3(1.5f, 2.6f, 1), Quat.Euler(-60, 80, 0));
        person.Animator.MatchTarget(mark, turn, MatchedPart.RightHand, Vec3.One, rotationWeight, 0.1f, 0.5f);
        play.FrameLength = 1.0 / framesPerSecond;
        play.Seconds(0.15f);
        // The window opens at a tenth of the clip, so nothing has lifted the body toward the mark
        // yet.
        Assert.Equal(0, person.Transform.Position.Y);
        play.Until(() => !person.Animator.IsMatchingTarget);

        Assert.Equal(0.5f, person.Animator.NormalizedTime(), 0.02f);
        Near.Equal(mark, person[RightHand].Position, 0.01f);
        if (rotationWeight > 0)
            Near.Equal(turn, person[RightHand].Rotation, degrees: 1);
    }

    [Fact]
    public void A_late_bend_of_the_spine_does_not_build_up_and_a_disabled_animator_leaves_bones_alone()
    {
        using var play = Play.Empty();
        var person = Puppeteer.Make();
        // The turn is relative, so the spine stays near 20 degrees only if the animator poses it
        // afresh on each frame.
        person.LateFrame = () => person[Spine].Rotate(20, 0, 0);
        play.Seconds(10, () => Assert.InRange(Vec3.Angle(person[Spine].Up, Vec3.Up), 15, 25));

        (person.LateFrame, person.Animator.Enabled) = (null, false);
        // With the animator off and no late change, nothing writes the bone again.
        var bent = person[Spine].Rotation;
        play.Frames(5);
        Near.Equal(bent, person[Spine].Rotation);
    }
}
