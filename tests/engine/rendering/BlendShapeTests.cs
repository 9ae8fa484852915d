/*
 * Checks shape blending on a one-triangle mesh: Face supplies two shapes, and the test sets their
 * weights on a renderer, then compares the renderer's mesh with the one it was given.
 */
namespace Tavrin.Tests.Rendering;

public class BlendShapeTests
{
    static Mesh Face() =>
        new()
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            Triangles = [0, 1, 2],
            BlendShapes =
            [
                new("Cheeks", [Vec3.Zero, new(0.4f, 0, 0), Vec3.Zero]),
                new("Chin", [new(0, -0.2f, 0), Vec3.Zero, Vec3.Zero]),
            ],
        };

    [Fact]
    public void Weights_blend_the_shapes_into_a_mesh_of_the_renderers_own_and_leave_the_shared_one_alone()
    {
        using var play = Play.Empty();
        var face = Face();
        var skin = new SceneObject("Face").Add(new SkinnedMeshRenderer { Mesh = face });

        skin.SetBlendShapeWeight(0, 50);
        skin.SetBlendShapeWeight(1, 100);
        Assert.Equal(2, skin.BlendShapeCount);
        Assert.Equal(50, skin.GetBlendShapeWeight(0));
        Assert.NotSame(face, skin.Mesh);
        // Weights are percentages of each offset, added to the base vertex: 0 - 0.2 * 100 / 100
        // gives -0.2, and 1 + 0.4 * 50 / 100 gives 1.2.
        Assert.Equal([new(0, -0.2f, 0), new(1.2f, 0, 0), new(0, 1, 0)], skin.Mesh!.Vertices);
        Assert.Equal(new Vec3(1, 0, 0), face.Vertices[1]);

        // Back to nothing, and an index the mesh has not, change nothing else.
        skin.SetBlendShapeWeight(0, 0);
        // Only 0 and 1 are valid here; an index out of range must not throw, and reads back as 0.
        skin.SetBlendShapeWeight(7, 100);
        Assert.Equal(new Vec3(1, 0, 0), skin.Mesh.Vertices[1]);
        Assert.Equal(0, skin.GetBlendShapeWeight(7));
    }
}
