/*
 * Checks the ragdoll builder on a dressed figure of mass 80: a second build must leave a single
 * set of parts, and a missing bone must make the build fail with nothing added. Each test opens
 * its own empty play and takes a fresh builder from OnAFigure, so no state passes between them.
 */
using Tavrin.SceneTools;

namespace Tavrin.Tests.SceneTools;

public class RagdollBuilderTests
{
    static ragdollBuilder OnAFigure()
    {
        var figure = new SceneObject("Figure");
        return figure.Add(new ragdollBuilder { animator = People.Dress(figure, Figures.Ally), totalMass = 80 });
    }

    [Fact]
    public void Building_twice_leaves_one_set_with_the_mass_shared_out()
    {
        using var play = Play.Empty();
        var builder = OnAFigure();
        Assert.True(builder.createRagdoll() && builder.createRagdoll());

        Assert.Equal(11, builder.GetAllInChildren<Collider>().Count);
        // Eleven parts linked as a tree need ten joints; parts left over from the first build
        // would raise both counts.
        Assert.Equal(10, builder.GetAllInChildren<Joint>().Count);
        Assert.Equal(80, builder.GetAllInChildren<Body>().Sum(body => body.Mass), 0.01f);
        // The pelvis takes a fifth of the total: 80 * 0.2 = 16.
        Assert.Equal(16, builder.pelvis.Require<Body>().Mass);
        Assert.Same(builder.leftHips, builder.leftKnee.Require<Joint>().ConnectedBody!.Transform);

        // The two boxes of the trunk meet at the chest.
        float chest = builder.middleSpine.Position.Y;
        Assert.Equal(chest, builder.pelvis.Require<Collider>().Bounds.Max.Y, 0.005f);
        Assert.Equal(chest, builder.middleSpine.Require<Collider>().Bounds.Min.Y, 0.005f);
    }

    [Fact]
    public void A_missing_bone_builds_nothing()
    {
        using var play = Play.Empty();
        var builder = OnAFigure();
        // The bones are found first, so that middleSpine is the one bone missing when the build
        // starts.
        builder.getCharacterBones();
        (builder.assignBonesManually, builder.middleSpine) = (true, null!);

        play.Expect("not all bones necessary");
        Assert.False(builder.createRagdoll());
        Assert.Empty(builder.GetAllInChildren<Body>());
    }
}
