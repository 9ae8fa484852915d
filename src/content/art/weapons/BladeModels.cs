using static Tavrin.Content.GunShapes;

namespace Tavrin.Content;

/// <summary>
/// The shapes of swords and axes. In a blade's space the origin is the middle of the palm on the grip, y runs up the
/// handle to the tip and z is the cutting edge's side; outlines are side views, as (z, y).
/// </summary>
public static class BladeModels
{
    static readonly Color Leather = Color.Hex(0x5A3A26);
    static readonly Color Edge = Color.Hex(0xD8DEE6);
    static readonly Color Ash = Color.Hex(0xA67B4F);

    /// <summary>Metres from the grip to the sword's tip.</summary>
    public const float SwordReach = 0.98f;

    /// <summary>Metres from the grip to the middle of the axe's head.</summary>
    public const float AxeHeadHeight = 0.5f;

    public static void Sword(MeshBuilder sword) =>
        sword
            .Paint(Leather)
            .Cylinder(new(0, -0.09f, 0), new(0, 0.08f, 0), 0.016f, 0.018f)
            .Paint(Brass)
            .Sphere(new(0, -0.11f, 0), 0.028f, 8)
            .Box(new(0, 0.095f, 0), new(0.024f, 0.026f, 0.2f), 0.004f)
            .Paint(Steel)
            .Box(new(0, 0.5f, 0), new(0.014f, 0.8f, 0.062f), 0.003f, taper: 0.8f)
            .Paint(Edge)
            .Slab(0.008f, (-0.03f, 0.9f), (0.03f, 0.9f), (0, SwordReach))
            .Box(new(0, 0.5f, 0.032f), new(0.005f, 0.8f, 0.008f))
            .Box(new(0, 0.5f, -0.032f), new(0.005f, 0.8f, 0.008f));

    public static void Axe(MeshBuilder axe) =>
        axe.Paint(Ash)
            .Cylinder(new(0, -0.2f, 0), new(0, AxeHeadHeight + 0.08f, 0), 0.019f, 0.016f)
            .Paint(Leather)
            .Cylinder(new(0, -0.1f, 0), new(0, 0.08f, 0), 0.022f)
            .Paint(Gunmetal)
            .Box(new(0, AxeHeadHeight, -0.04f), new(0.04f, 0.07f, 0.1f), 0.006f)
            .Slab(
                0.022f,
                (0.0f, AxeHeadHeight + 0.04f),
                (0.16f, AxeHeadHeight + 0.11f),
                (0.19f, AxeHeadHeight),
                (0.16f, AxeHeadHeight - 0.11f),
                (0.0f, AxeHeadHeight - 0.04f)
            )
            .Paint(Edge)
            .Slab(0.008f, (0.17f, AxeHeadHeight + 0.1f), (0.195f, AxeHeadHeight), (0.17f, AxeHeadHeight - 0.1f));

    /// <summary>A round shield seen from its front, which faces +z; the origin is the middle of the grip behind it.</summary>
    public static void Shield(MeshBuilder shield) =>
        shield
            .Paint(Color.Hex(0x8A5530))
            .At(new Vec3(0, 0, 0.06f), new Vec3(90, 0, 0))
            .Cylinder(Vec3.Zero, Vec3.Up * 0.03f, 0.36f, sides: 20)
            .Paint(Gunmetal)
            .Torus(Vec3.Up * 0.015f, 0.36f, 0.02f, 24)
            .Sphere(Vec3.Up * 0.04f, 0.07f, 10)
            .At()
            .Paint(Leather)
            .Box(new(0, 0, 0.02f), new(0.03f, 0.14f, 0.03f));

    /// <summary>Metres from the grip to the tip of one of a pair of short blades.</summary>
    public const float TwinReach = 0.7f;

    /// <summary>One of a pair: a short, slightly swept blade with a ring guard, light enough for the weaker hand.</summary>
    public static void TwinBlade(MeshBuilder blade) =>
        blade
            .Paint(Color.Hex(0x2E2A33))
            .Cylinder(new(0, -0.08f, 0), new(0, 0.07f, 0), 0.015f, 0.017f)
            .Paint(Brass)
            .Sphere(new(0, -0.095f, 0), 0.022f, 8)
            .Torus(new(0, 0.085f, 0), 0.032f, 0.008f, 12)
            .Paint(Steel)
            .Slab(0.012f, (-0.022f, 0.09f), (0.028f, 0.09f), (0.034f, 0.5f), (0.012f, TwinReach), (-0.018f, 0.56f))
            .Paint(Edge)
            .Slab(0.005f, (0.026f, 0.12f), (0.036f, 0.12f), (0.04f, 0.5f), (0.014f, TwinReach - 0.01f), (0.03f, 0.5f));
}
