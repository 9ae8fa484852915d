namespace Tavrin.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Touching_a_material_changes_neither_the_shared_one_nor_a_copys()
    {
        using var play = Play.Empty();
        var shared = Materials.Lit(Color.White);
        var first = new SceneObject("Wall").AddMesh(Meshes.Cube, shared);
        var early = first.Object.Copy().Require<MeshRenderer>();

        first.Material.Color = Color.Red;
        var late = first.Object.Copy().Require<MeshRenderer>();
        first.Material.Color = Color.Blue;

        Assert.Same(shared, early.SharedMaterial);
        Assert.Equal(
            [Color.White, Color.Red, Color.Blue],
            [shared.Color, late.SharedMaterial.Color, first.SharedMaterial.Color]
        );
    }

    [Fact]
    public void Swapping_the_shader_keeps_values_and_brings_its_own_properties()
    {
        var material = Materials.Lit(Color.Red);
        Assert.False(material.HasProperty("_Outline"));

        material.Shader = Shader.Find("Outline")!;
        Assert.True(material.HasProperty("_Outline"));
        material.SetFloat("_Outline", 0.2f);
        material.Shader = Shader.Find("Sprites/Default")!;

        Assert.Equal(
            (Color.Red, Color.White, 0.2f),
            (material.Color, material.GetColor("_TintColor"), material.GetFloat("_Outline"))
        );
    }

    [Fact]
    public void A_copied_skin_follows_its_own_bones_and_stays_within_its_bounds()
    {
        using var play = Play.Empty();
        var arm = new SceneObject("Arm", localPosition: new(5, 0, 0));
        var mesh = new MeshBuilder().Bone(1).Box(Vec3.Up * 2, new(0.2f, 2, 0.2f)).Build();
        arm.Add(
                new SkinnedMeshRenderer
                {
                    Mesh = mesh,
                    Bones = [arm.Transform, arm.AddChild("Elbow", Vec3.Up).Transform],
                }
            )
            .Bind();

        var copy = arm.Copy().Require<SkinnedMeshRenderer>();
        copy.Bones[1].Rotate(90, 0, 0);

        Near.Equal(new(0, 1, 1), copy.Bake().Bounds.Center);
        Near.Equal(new(0, 2, 0), arm.Require<SkinnedMeshRenderer>().Bake().Bounds.Center);
        Assert.All(
            copy.Bake().Vertices,
            vertex => Assert.True(copy.Bounds.Contains(copy.Transform.PointToWorld(vertex)))
        );
    }

    /// <summary>
    /// A sphere cast meets a skinned forearm where it is drawn, bent at the elbow, and not where it was bound: from
    /// above, from beyond its end, from within it, and with too short a way to reach it.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 5, false, 1.8f)]
    [InlineData(3, 3, 5, false, 5)]
    [InlineData(1, 1, 5, false, 0)]
    [InlineData(1, 1, 5, true, 5)]
    [InlineData(3, 1, 1, false, 1)]
    public void A_sphere_cast_down_onto_a_bent_arm_meets_it_as_drawn(
        float height,
        float along,
        float length,
        bool passStarting,
        float free
    )
    {
        using var play = Play.Empty();
        var skin = BentArm(play);

        Assert.Equal(free, skin.SphereCast(new(5, height, along), Vec3.Down, 0.1f, length, passStarting), 0.001f);
    }

    /// <summary>
    /// A forearm skinned to an elbow a metre up at x = 5, bound reaching two metres straight up from it and then bent
    /// forward at the elbow, so that it is drawn lying along z a metre above the ground.
    /// </summary>
    static SkinnedMeshRenderer BentArm(Play play)
    {
        var arm = new SceneObject("Arm", localPosition: new(5, 0, 0));
        var mesh = new MeshBuilder().Bone(1).Box(Vec3.Up * 2, new(0.2f, 2, 0.2f)).Build();
        var skin = arm.Add(
            new SkinnedMeshRenderer { Mesh = mesh, Bones = [arm.Transform, arm.AddChild("Elbow", Vec3.Up).Transform] }
        );
        skin.Bind();
        skin.Bones[1].Rotate(90, 0, 0);
        play.Frames();
        return skin;
    }

    /// <summary>The box round a skinned body as drawn holds its bent forearm and leaves out where the forearm was bound.</summary>
    [Fact]
    public void The_drawn_bounds_of_a_bent_arm_hold_it_where_it_is_drawn()
    {
        using var play = Play.Empty();
        var skin = BentArm(play);

        var box = skin.DrawnBounds;
        Assert.True(box.Contains(new(5, 1, 1.9f)) && box.Contains(new(5.09f, 1.09f, 0.1f)), $"{box}");
        Assert.False(box.Contains(new(5, 2.8f, 0)), $"{box}");
    }

    [Fact]
    public void A_trail_is_as_long_as_its_lifetime_and_does_not_join_a_respawn_to_the_old_place()
    {
        using var play = Play.Empty();
        var trail = new SceneObject("Tracer").Add(new TrailRenderer { Lifetime = 0.5f });

        play.Seconds(2, () => trail.Transform.Translate(Vec3.Forward * 10 / 60));
        Assert.InRange(trail.Bounds.Size.Z, 4.7f, 5.4f);

        trail.Object.Active = false;
        trail.Transform.Position = Vec3.Zero;
        trail.Object.Active = true;
        play.Frames(2);
        Assert.InRange(trail.Bounds.Size.Z, 0, 0.2f);
    }

    [Fact]
    public void Sprite_frames_loop_or_hold()
    {
        using var play = Play.Empty();
        Sprite[] frames = [new(Textures.Dot), new(Textures.Disc), new(Textures.Ring)];
        var looping = new SceneObject("Looping").Add(new SpriteRenderer { Frames = frames, FramesPerSecond = 10 });
        var once = new SceneObject("Once").Add(
            new SpriteRenderer
            {
                Frames = frames,
                FramesPerSecond = 10,
                Loop = false,
            }
        );

        play.Seconds(0.46f, () => looping.Play(frames));

        Assert.Equal((frames[1], frames[2]), (looping.Sprite, once.Sprite));
    }
}
