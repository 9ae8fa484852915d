/*
 * Sets up a small still scene for judging the renderer by eye: a camera, a sun, paved ground, a
 * row of shapes from one MeshBuilder and a column bent by two bones.
 */
namespace Tavrin.Content;

public sealed class RenderingSample : Sample
{
    public override string Name => "sample-rendering";

    public override void Build()
    {
        var c = new SceneObject("Camera", null, new(0, 3, -7));
        c.Add<Camera>();
        c.Transform.LookAt(new(0, 1, 0));
        var s = new SceneObject("Sun");
        s.Add(new Light { Kind = LightKind.Sun });
        s.Transform.EulerAngles = new(45, 50, 0);
        // Centred half a metre down and one metre thick, so its top lies at y = 0, where the
        // shapes stand.
        new SceneObject("G").AddMesh(
            new MeshBuilder().Paint(Color.Hex(0xb8b0a0)).Box(Vec3.Down / 2, new(60, 1, 60)).Build(),
            Materials.Paving
        );
        // The chain's order matters: Smooth holds for the capsule and sphere until Smooth(false)
        // ends it.
        new SceneObject("A").AddMesh(
            new MeshBuilder()
                .Paint(Color.Hex(0xd07040))
                .Box(new(-4, .5f, 0), Vec3.One, .06f)
                .Lump(new(-2, .7f, 0), Vec3.One * .7f)
                .Torus(new(0, .3f, -2), .6f, .15f)
                .Smooth()
                .Capsule(new(0, .5f, 0), new(0, 1.5f, 0), .4f)
                .Sphere(new(2, .6f, 0), .6f)
                .Smooth(false)
                .Mirror(m =>
                    m.At(new(2, 0, -2))
                        .Extrude([new(0, 0), new(1, 0), new(1, .3f), new(.3f, .3f), new(.3f, 1), new(0, 1)], .4f, .03f)
                )
                .At(new(4, 0, 0))
                .Lathe([new(.3f, 0), new(.6f, .5f), new(.2f, 1), new(.3f, 1.2f)])
                .Build()
        );
        var k = new SceneObject("K", null, new(0, 0, 3));
        var b0 = k.AddChild("b0").Transform;
        var b1 = k.AddChild("b1", new(0, 2, 0)).Transform;
        // The weights name bones by their index in Bones and blend from b0 to b1: 0 at y = 1.5, a
        // half at 2, 1 from 2.5 up.
        k.Add(
                new SkinnedMeshRenderer
                {
                    Mesh = new MeshBuilder()
                        .Weigh(p => new(0, 1, Maths.Clamp01(p.Y - 1.5f)))
                        .Sweep([Vec3.Zero, Vec3.Up * 2, Vec3.Up * 4], .3f)
                        .Build(),
                    Bones = [b0, b1],
                }
            )
            .Bind();
        // Turned only after Bind has taken the straight pose as rest, or the column would not
        // bend.
        b1.Rotate(0, 0, 50);
    }
}
