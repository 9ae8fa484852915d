/*
 * Checks genericRagdollBuilder, which gives a figure's bones their bodies, colliders and joints
 * and registers them with a ragdollActivator. OnAFigure dresses an object and hands its builder
 * the bones; the tests then call buildRagdoll and read the result from the bone records and from
 * the components under characterBody. One test calls the axis helper by itself, and the last uses
 * a figure that the sample-helpers scene has already built.
 */
using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.SceneTools;

namespace Tavrin.Tests.SceneTools;

public class GenericRagdollBuilderTests
{
    /// <summary>A figure whose builder knows its eleven bones and an activator to register with.</summary>
    static genericRagdollBuilder OnAFigure(bool setMass = true)
    {
        var figure = new SceneObject("Figure");
        var animator = People.Dress(figure, Figures.Ally);
        var builder = figure.Add(
            new genericRagdollBuilder
            {
                setMassOnRagdoll = setMass,
                totalMass = 20,
                mainRagdollActivator = figure.Add(new ragdollActivator()),
                characterBody = animator.Skeleton!.Object,
            }
        );
        builder.TakeBonesOf(animator);
        return builder;
    }

    /// <summary>
    /// Single also fails the test when a bone name is missing or listed twice.
    /// </summary>
    static float MassOf(genericRagdollBuilder builder, string bone) =>
        builder.bones.Single(b => b.name == bone).anchor.Require<Body>().Mass;

    [Fact]
    public void Built_twice_with_a_mass_of_twenty_it_leaves_one_set_shared_out_by_density_and_registered_once()
    {
        using var play = Play.Empty();
        var builder = OnAFigure();
        builder.buildRagdoll();
        // The second build must replace what the first made. If it only added, the counts below
        // would double and the activator would hold two sets.
        builder.buildRagdoll();

        var body = builder.characterBody;
        Assert.Equal(11, builder.bones.Count);
        Assert.Equal(11, body.GetAllInChildren<Body>().Count);
        Assert.Equal(10, body.GetAllInChildren<RagdollJoint>().Count);
        // Eight capsules, two boxes and one sphere make eleven colliders, as many as there are
        // bones.
        Assert.Equal(8, body.GetAllInChildren<CapsuleCollider>().Count);
        Assert.Equal(2, body.GetAllInChildren<BoxCollider>().Count);
        Assert.Single(body.GetAllInChildren<SphereCollider>());

        // The head's 1.25 is a sixteenth of the 20. A knee gets one and a half times that, 1.875,
        // and the pelvis and spine two and a half times, 3.125.
        Assert.Equal(3.125f, MassOf(builder, "Pelvis"), 0.001f);
        Assert.Equal(3.125f, MassOf(builder, "Middle Spine"), 0.001f);
        Assert.Equal(1.875f, MassOf(builder, "Left Knee"), 0.001f);
        Assert.Equal(1.25f, MassOf(builder, "Head"), 0.001f);
        Assert.Equal(20, builder.rootBone.summedMass, 0.001f);

        // Each record hangs from the one the table names, left from left; the knee's limits are fixed.
        var knee = builder.bones.Single(b => b.name == "Right Knee");
        Assert.Equal("Right Hips", knee.parent.name);
        Assert.Same(builder.rightHips.Get<Body>(), knee.joint.ConnectedBody);
        Assert.Equal((-80f, 0f, 0f), (knee.joint.LowTwist, knee.joint.HighTwist, knee.joint.Swing1));

        var set = Assert.Single(builder.mainRagdollActivator.extraRagdollsInfoList);
        Assert.Equal("New Ragdoll", set.Name);
        Assert.Equal(11, set.bodyParts.Count);
        Assert.Equal(11, set.colliderBodyParts.Count);
        Assert.Same(builder.pelvis.Get<Body>(), set.hipsRigidbody);
    }

    [Fact]
    public void Without_set_masses_the_bodies_keep_their_own_and_only_the_sums_are_counted()
    {
        using var play = Play.Empty();
        var builder = OnAFigure(setMass: false);
        builder.buildRagdoll();
        Assert.All(builder.bones, bone => Assert.Equal(1, bone.anchor.Require<Body>().Mass));
        // Eleven bodies left at mass 1 sum to 11; the totalMass of 20 plays no part.
        Assert.Equal(11, builder.rootBone.summedMass);
    }

    [Fact]
    public void A_missing_bone_builds_nothing()
    {
        using var play = Play.Empty();
        var builder = OnAFigure();
        // One missing bone must stop the build before it adds a body or registers a set.
        builder.head = null!;
        play.Expect("not all bones necessary");
        builder.buildRagdoll();
        Assert.Empty(builder.characterBody.GetAllInChildren<Body>());
        Assert.Empty(builder.mainRagdollActivator.extraRagdollsInfoList);
    }

    /// <summary>
    /// In (0, 2, -2) y and z tie at size 2, and the earlier, y, wins with its plus sign. In (0, 0,
    /// 0) all three tie, so x is taken, and as zero does not count as positive the answer is -x. In
    /// (3, -4, 1) y is the largest by size and keeps its minus.
    /// </summary>
    [Theory]
    [InlineData(0, 2, -2, 0, 1, 0)]
    [InlineData(0, 0, 0, -1, 0, 0)]
    [InlineData(3, -4, 1, 0, -1, 0)]
    public void The_direction_axis_is_the_signed_axis_of_the_largest_part_ties_to_the_earlier(
        float x,
        float y,
        float z,
        float ax,
        float ay,
        float az
    ) => Assert.Equal(new Vec3(ax, ay, az), genericRagdollBuilder.CalculateDirectionAxis(new(x, y, z)));

    [Fact]
    public void In_the_helpers_yard_the_figure_built_with_the_yard_stands_still_until_used_then_falls_limp_once()
    {
        using var play = Play.Named("sample-helpers");
        var builder = play.Find<genericRagdollBuilder>();
        Assert.Equal(11, builder.bones.Count);
        var head = builder.head;
        // The reference for both checks: after a second of standing the head may differ by 5 cm,
        // after use it must be more than 80 cm lower.
        float standing = head.Position.Y;
        play.Seconds(1);
        Assert.Equal(standing, head.Position.Y, 0.05f);

        // Puts the hero 1.6 m from the figure on its +z side, turned round to face it, so that the
        // key press is meant for it.
        play.Teleport(HelpersSample.LimpFigureAt + new Vec3(0, 0, 1.6f), yaw: 180);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(3);
        Assert.True(builder.ragdollActivated);
        Assert.True(head.Position.Y < standing - 0.8f, $"head at {head.Position.Y} from {standing}");
        Assert.All(builder.bones, bone => Assert.False(bone.anchor.Require<Body>().Kinematic));
        Assert.All(builder.bones, bone => Assert.Equal(Layers.IgnoreRaycast, bone.anchor.Object.Layer));
    }
}
