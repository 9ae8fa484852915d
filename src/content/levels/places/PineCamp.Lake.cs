using Tavrin.Movement;
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// A lake in the west of the camp, off the path: the bank shelves down so that one wades in before swimming, and it is
// deep enough in the middle to dive. A low bank round it holds the water in where the ground lies lower; the bed
// goes no lower than the plain, which is the lowest ground of the camp, so the rest of the place is as it was.
public sealed partial class PineCamp
{
    // Constants, not a static field: the ground is worked out when the class is first used, before the fields of
    // another file would be set.
    const float LakeX = -22;
    const float LakeZ = 20;

    /// <summary>Where the ground is at the bottom, and where it is as it would be without the lake.</summary>
    const float LakeBed = 4.5f;
    const float LakeShore = 8.5f;
    const float LakeSurface = 2.05f;
    const float LakeBottom = 0.05f;
    const float LakeBank = 2.6f;

    /// <summary>The middle of the lake's surface, over its deepest water.</summary>
    public static Vec3 LakeMiddle => new(LakeX, LakeSurface, LakeZ);

    static float DistanceToLake(float x, float z) => Vec2.Distance(new(x, z), new(LakeX, LakeZ));

    /// <summary>The ground, hollowed out where the lake lies, inside a bank that fades into the ground beyond.</summary>
    static float WithLake(float height, float x, float z)
    {
        float distance = DistanceToLake(x, z);
        float banked = MathF.Max(height, Maths.Lerp(LakeBank, height, Rise(LakeShore, LakeShore + 4, distance)));
        return Maths.Lerp(LakeBottom, banked, Rise(LakeBed, LakeShore, distance));
    }

    void BuildLake()
    {
        var lake = new SceneObject("Lake", localPosition: new Vec3(LakeX, 0, LakeZ));
        var surface = lake.AddChild("Surface", Vec3.Up * LakeSurface);
        var sheet = new MeshBuilder()
            .Paint(Color.White)
            .Cylinder(Vec3.Zero, Vec3.Up * 0.02f, LakeShore, sides: 28)
            .Build("Lake Surface");
        surface.AddMesh(sheet, Materials.Glass(Palette.Trim.Shade(1.4f) with { A = 0.7f })).CastsShadows = false;

        float depth = LakeSurface - LakeBottom;
        lake.Layer = Layers.IgnoreRaycast;
        lake.Add(
            new BoxCollider
            {
                Center = Vec3.Up * (LakeBottom + depth / 2),
                Size = new(2 * LakeShore, depth, 2 * LakeShore),
                IsTrigger = true,
            }
        );
        lake.Add(new swimTriggerSystem { tagToCheck = "Player", swimZoneTransform = surface.Transform });

        foreach (var (angle, size) in ((float, float)[])[(30, 1.3f), (150, 1.7f), (250, 1.1f)])
        {
            var spot = Quat.Euler(0, angle, 0) * Vec3.Forward * (LakeShore + 0.6f);
            Rock(On(LakeX + spot.X, LakeZ + spot.Z) + Vec3.Down * 0.2f, size);
        }
    }
}
