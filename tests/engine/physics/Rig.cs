namespace Tavrin.Tests.RigidBodies;

/// <summary>Bare colliders and bodies, in a game that runs one physics step a frame.</summary>
static class Rig
{
    public const float Step = 0.02f;

    public static Play Start()
    {
        var play = Play.Empty();
        play.FrameLength = Step;
        play.Frames();
        return play;
    }

    public static BoxCollider Box(Vec3 center, Vec3? size = null, SceneItem? parent = null) =>
        new SceneObject("Box", parent, center).Add(new BoxCollider { Size = size ?? Vec3.One });

    public static SphereCollider Ball(Vec3 center, float radius = 0.5f) =>
        new SceneObject("Ball", null, center).Add(new SphereCollider { Radius = radius });

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Floor() => Box(new(0, -0.5f, 0), new(200, 1, 200));

    public static Body Dynamic(this Collider collider, bool gravity = true) =>
        collider.Object.Add(new Body { UseGravity = gravity });

    public static Body Kinematic(this Collider collider) => collider.Object.Add(new Body { Kinematic = true });

    /// <summary>An upright capsule with its feet on its origin.</summary>
    public static Body Walker(Vec3 feet, PhysicsMaterial material)
    {
        var walker = new SceneObject("Walker", null, feet);
        walker.Add(
            new CapsuleCollider
            {
                Center = Vec3.Up * 0.9f,
                Height = 1.8f,
                Radius = 0.3f,
                Material = material,
            }
        );
        return walker.Add(new Body { Mass = 70, FreezeRotation = true });
    }

    /// <summary>A square of one-metre cells around the origin, facing up: level, or at a height given for each corner.</summary>
    public static Mesh Grid(int cells, Func<float, float, float>? height = null)
    {
        var builder = new MeshBuilder();
        Vec3 Corner(float x, float z) => new(x, height?.Invoke(x, z) ?? 0, z);
        for (float x = -cells / 2f; x < cells / 2f; x++)
        for (float z = -cells / 2f; z < cells / 2f; z++)
            builder.Face(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), Corner(x + 1, z));
        return builder.Build();
    }
}
