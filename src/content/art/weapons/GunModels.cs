/*
 * Builds guns from simple solids on the MeshBuilder passed in, which holds the result. Measures
 * are in the gun space of GunShapes, where Bar, Tube and Ribs begin with their reach along z and
 * then give a height. A paint stays in force until the next, and PistolGrip, Bore and IronSights
 * leave their own behind, so the order within a chain decides the colours. The pistol's slide and
 * the shotgun's pump are drawn where they sit on their guns, but the separate magazines about
 * their own origin. MissilePod reads its layout from MissileTubes, and the rifle shares
 * CurvedMagazine with its loose magazine.
 */
using static Tavrin.Content.GunShapes;

namespace Tavrin.Content;

/// <summary>The shapes of the conventional guns, and of their parts that move or fall.</summary>
public static partial class GunModels
{
    /// <summary>
    /// The frame without its slide. The barrel shares the slide's height of 0.076 and ends at
    /// 0.186, so it shows 0.01 beyond the slide's front at 0.176.
    /// </summary>
    public static void Pistol(MeshBuilder gun) =>
        gun.PistolGrip(Walnut)
            .Paint(Black)
            .Bar(-0.03f, 0.155f, 0.05f, 0.031f, 0.02f)
            .Bar(-0.045f, 0.012f, -0.062f, 0.034f, 0.012f)
            .Beam(new(0, 0.058f, -0.028f), new(0, 0.074f, -0.05f), 0.008f)
            .Paint(Gunmetal)
            .Tube(0.05f, 0.186f, 0.076f, 0.01f)
            .Bore(0.186f, 0.076f, 0.006f);

    /// <summary>
    /// Details stand slightly proud so that they are not buried in the slide: the side panel
    /// reaches x = 0.012 + 0.006 = 0.018, where the slide's face is at 0.017. The sights' feet, at
    /// 0.104 - 0.012 = 0.092, sink 0.001 below its top.
    /// </summary>
    public static void PistolSlide(MeshBuilder gun) =>
        gun.Paint(Steel)
            .Bar(-0.036f, 0.176f, 0.076f, 0.034f, 0.034f)
            .Paint(Gunmetal)
            .Ribs(-0.028f, 0.016f, 4, 0.075f, 0.0355f, 0.02f)
            .Paint(Black)
            .Bar(0.045f, 0.085f, 0.086f, 0.012f, 0.015f, x: 0.012f)
            .IronSights(-0.025f, 0.162f, 0.104f);

    /// <summary>
    /// Narrower than the grip, 0.022 against 0.032, and raked the same way, so it fits inside when
    /// its origin is put at the gun's.
    /// </summary>
    public static void PistolMagazine(MeshBuilder gun) =>
        gun.Paint(Black).Slab(0.022f, (-0.008f, 0.05f), (0.024f, 0.05f), (0.008f, -0.05f), (-0.026f, -0.05f));

    public static void Rifle(MeshBuilder gun)
    {
        // The sights stand on the two small black blocks at height 0.125, which are centred on the
        // same z, -0.003 and 0.385. Their feet are at 0.147 - 0.014 = 0.133, so lowering a block
        // or raising the sights leaves them floating.
        gun.PistolGrip(Black)
            .Paint(Gunmetal)
            .Slab(0.046f, (-0.06f, 0.045f), (-0.06f, 0.1f), (-0.035f, 0.114f), (0.2f, 0.114f), (0.2f, 0.045f))
            .Bar(0.092f, 0.175f, 0.03f, 0.04f, 0.04f)
            .Tube(-0.13f, -0.05f, 0.082f, 0.017f)
            .Paint(Tan)
            .Slab(0.04f, (-0.1f, 0.106f), (-0.1f, 0.058f), (-0.16f, 0.046f), (-0.225f, -0.012f), (-0.225f, 0.106f))
            .Bar(0.2f, 0.41f, 0.08f, 0.052f, 0.062f)
            .Paint(Black)
            .Bar(-0.24f, -0.222f, 0.046f, 0.044f, 0.126f)
            .Ribs(0.225f, 0.395f, 4, 0.086f, 0.054f, 0.014f)
            .Ribs(-0.02f, 0.4f, 12, 0.117f, 0.022f, 0.008f)
            .Bar(0.06f, 0.13f, 0.088f, 0.006f, 0.02f, x: 0.022f)
            .Tube(0.41f, 0.54f, 0.082f, 0.011f)
            .Bar(0.378f, 0.392f, 0.125f, 0.012f, 0.02f)
            .Bar(-0.012f, 0.006f, 0.125f, 0.026f, 0.016f)
            .Paint(Steel)
            .Tube(0.525f, 0.58f, 0.082f, 0.017f)
            .Bore(0.58f, 0.082f, 0.009f)
            .IronSights(-0.003f, 0.385f, 0.147f, 0.014f);
        // The magazine's top comes to -0.05 + 0.07 = 0.02, which is 0.01 inside the well, whose
        // underside is at 0.01. Move the well's Bar and this point together.
        CurvedMagazine(gun, new(0.134f, -0.05f));
    }

    /// <summary>
    /// The same shape as the one in the rifle, but about its own middle: it covers that one when
    /// placed at z 0.134 and y -0.05.
    /// </summary>
    public static void RifleMagazine(MeshBuilder gun) => CurvedMagazine(gun, Vec2.Zero);

    /// <summary>
    /// Walnut is painted again after the grip because PistolGrip ends in Steel. The bar at 0.52
    /// spans heights 0.03 to 0.106 and so ties the lower tube to the barrel.
    /// </summary>
    public static void Shotgun(MeshBuilder gun) =>
        gun.PistolGrip(Walnut)
            .Paint(Walnut)
            .Slab(0.042f, (-0.04f, 0.098f), (-0.04f, 0.045f), (-0.1f, 0.03f), (-0.228f, -0.04f), (-0.228f, 0.085f))
            .Paint(Black)
            .Bar(-0.245f, -0.226f, 0.022f, 0.046f, 0.132f)
            .Bar(0.06f, 0.14f, 0.084f, 0.006f, 0.024f, x: 0.023f)
            .Tube(0.18f, 0.56f, 0.05f, 0.015f)
            .Paint(Steel)
            .Slab(0.048f, (-0.045f, 0.04f), (-0.045f, 0.095f), (-0.01f, 0.114f), (0.19f, 0.114f), (0.19f, 0.032f))
            .Bar(0.52f, 0.545f, 0.068f, 0.04f, 0.076f)
            .Paint(Gunmetal)
            .Tube(0.19f, 0.62f, 0.09f, 0.019f)
            .Bore(0.62f, 0.09f, 0.014f)
            .Paint(Red)
            .Ribs(0.02f, 0.14f, 4, 0.07f, 0.052f, 0.04f)
            .IronSights(0.01f, 0.6f, 0.126f, 0.018f);

    /// <summary>
    /// Wraps the shotgun's lower tube. As drawn it can slide back 0.07 before it meets the receiver
    /// at 0.19, and forward 0.09 before the clamp at 0.52.
    /// </summary>
    public static void ShotgunPump(MeshBuilder gun) =>
        gun.Paint(Walnut)
            .Tube(0.26f, 0.43f, 0.048f, 0.029f)
            .Paint(Walnut.Shade(0.65f))
            .Ribs(0.275f, 0.415f, 5, 0.044f, 0.06f, 0.026f);

    /// <summary>
    /// The first bar takes the Steel that PistolGrip leaves. The rear bore is given as -0.298
    /// because Bore reaches 0.004 back from its z: it ends at -0.302, just outside the tube's end
    /// at -0.3. The red nose is narrower than the front bore, so a dark ring shows round it. The
    /// tall sights reach down to 0.169, into the tube's top at 0.171.
    /// </summary>
    public static void Launcher(MeshBuilder gun) =>
        gun.PistolGrip(Black)
            .Bar(-0.04f, 0.3f, 0.052f, 0.036f, 0.024f)
            .Paint(Black)
            .Bar(0.235f, 0.275f, 0, 0.032f, 0.1f)
            .Tube(-0.3f, -0.22f, 0.115f, 0.076f, 0.058f)
            .Tube(0.46f, 0.56f, 0.115f, 0.06f, 0.074f)
            .Paint(Olive)
            .Tube(-0.22f, 0.46f, 0.115f, 0.056f)
            .Paint(Color.Hex(0xE8C23A))
            .Tube(0.38f, 0.41f, 0.115f, 0.058f)
            .Paint(Gunmetal)
            .Tube(-0.1f, -0.06f, 0.115f, 0.061f)
            .Tube(0.2f, 0.24f, 0.115f, 0.061f)
            .Bore(0.56f, 0.115f, 0.06f)
            .Bore(-0.298f, 0.115f, 0.062f)
            .Paint(Red)
            .Tube(0.55f, 0.62f, 0.115f, 0.042f, 0.006f)
            .IronSights(0.02f, 0.36f, 0.215f, 0.046f);

    /// <summary>
    /// Has a scope in place of iron sights. Its two mounts fill heights 0.11 to 0.14, bridging the
    /// gap between the receiver's top at 0.115 and the scope's underside at 0.134. Each lens pokes
    /// 0.002 out of its end of the scope, and the glowing paint comes last so that nothing else
    /// takes it.
    /// </summary>
    public static void SniperRifle(MeshBuilder gun) =>
        gun.PistolGrip(Olive)
            .Paint(Olive)
            .Slab(0.046f, (-0.05f, 0.042f), (-0.05f, 0.085f), (0.42f, 0.085f), (0.42f, 0.055f), (0.2f, 0.036f))
            .Slab(
                0.04f,
                (-0.04f, 0.085f),
                (-0.04f, 0.045f),
                (-0.11f, 0.035f),
                (-0.15f, -0.03f),
                (-0.23f, -0.03f),
                (-0.23f, 0.105f),
                (-0.11f, 0.105f)
            )
            .Paint(Black)
            .Bar(-0.246f, -0.228f, 0.038f, 0.044f, 0.14f)
            .Bar(0.1f, 0.17f, 0.01f, 0.031f, 0.07f)
            .Tube(0.18f, 0.76f, 0.094f, 0.015f, 0.011f)
            .Mirror(side => side.Beam(new(0.018f, 0.05f, 0.4f), new(0.022f, 0.058f, 0.6f), 0.01f))
            .Paint(Steel)
            .Tube(-0.04f, 0.19f, 0.094f, 0.021f)
            .Beam(new(0.015f, 0.098f, 0), new(0.055f, 0.08f, -0.008f), 0.008f)
            .Sphere(new(0.058f, 0.079f, -0.008f), 0.011f, 6)
            .Paint(Gunmetal)
            .Bar(0.75f, 0.82f, 0.094f, 0.04f, 0.03f)
            .Bore(0.82f, 0.094f, 0.009f)
            .Paint(Black)
            .Ribs(-0.01f, 0.17f, 2, 0.125f, 0.016f, 0.03f)
            .Tube(-0.06f, -0.01f, 0.152f, 0.024f, 0.018f)
            .Tube(-0.01f, 0.17f, 0.152f, 0.018f)
            .Tube(0.17f, 0.26f, 0.152f, 0.018f, 0.032f)
            .Bar(0.07f, 0.095f, 0.176f, 0.022f, 0.018f)
            .Paint(Color.Hex(0x6CC8F0), glow: 0.7f)
            .Tube(0.258f, 0.262f, 0.152f, 0.027f)
            .Tube(-0.062f, -0.058f, 0.152f, 0.019f);

    public static void GrenadeLauncher(MeshBuilder gun)
    {
        // The closing Gunmetal is for the chambers drawn below, which would otherwise take the
        // glowing orange of the front sight.
        gun.PistolGrip(Black)
            .Paint(Tan)
            .Slab(
                0.04f,
                (0.09f, 0.13f),
                (0.09f, 0.042f),
                (-0.12f, 0.042f),
                (-0.22f, -0.01f),
                (-0.22f, 0.1f),
                (-0.03f, 0.1f)
            )
            .Bar(0.08f, 0.26f, 0.138f, 0.032f, 0.016f)
            .Tube(0.225f, 0.43f, 0.098f, 0.034f)
            .Paint(Black)
            .Bar(-0.235f, -0.218f, 0.045f, 0.044f, 0.116f)
            .Bar(0.285f, 0.32f, 0.02f, 0.032f, 0.1f)
            .Tube(0.42f, 0.46f, 0.098f, 0.039f)
            .Bore(0.46f, 0.098f, 0.029f)
            .IronSights(0.09f, 0.25f, 0.166f, 0.02f)
            .Paint(Gunmetal);
        // The ring is centred at height 0.058, so a point (0, 1) gives a chamber at 0.102, close
        // to the barrel's 0.098. The chambers stop at z 0.225, where the barrel begins.
        foreach (var chamber in MeshBuilder.Circle(6))
            gun.Tube(0.095f, 0.225f, 0.058f + chamber.Y * 0.044f, 0.025f, x: chamber.X * 0.044f);
    }

    /// <summary>Three tubes in a box, whose mouths are at <see cref="MissileTubes"/>.</summary>
    public static void MissilePod(MeshBuilder gun)
    {
        // The sights' feet are at 0.218 - 0.028 = 0.19, inside the top tube, which reaches 0.16 +
        // 0.036 = 0.196.
        gun.PistolGrip(Black)
            .Paint(Black)
            .Bar(-0.04f, 0.28f, 0.05f, 0.036f, 0.02f)
            .Bar(0.225f, 0.265f, 0, 0.032f, 0.1f)
            .Paint(Ivory.Shade(0.8f))
            .Bar(-0.02f, 0.3f, 0.1f, 0.15f, 0.088f)
            .Paint(Orange)
            .Bar(0.23f, 0.26f, 0.1f, 0.154f, 0.092f)
            .IronSights(0, 0.3f, 0.218f, 0.028f);
        // Each turn sets Gunmetal afresh, since the one before ended in Red. Both ends get a bore,
        // the rear one passing the tube's end by 0.002 to be seen.
        foreach (var (x, y, z) in MissileTubes.Select(mouth => (mouth.X, mouth.Y, mouth.Z)))
            gun.Paint(Gunmetal)
                .Tube(-0.22f, z, y, 0.036f, x: x)
                .Bore(z, y, 0.03f, x)
                .Bore(-0.218f, y, 0.03f, x)
                .Paint(Red)
                .Tube(z, z + 0.045f, y, 0.024f, 0.004f, x);
    }

    /// <summary>
    /// Moving an entry moves its tube, bores and red nose together. The centres lie about 0.072
    /// apart, twice the tubes' radius, so that they just touch; the box and sights do not follow.
    /// </summary>
    public static readonly Vec3[] MissileTubes =
    [
        new(0, 0.16f, 0.46f),
        new(-0.036f, 0.098f, 0.46f),
        new(0.036f, 0.098f, 0.46f),
    ];

    /// <param name="middle">As (z, y).</param>
    static void CurvedMagazine(MeshBuilder gun, Vec2 middle)
    {
        var (z, y) = (middle.X, middle.Y);
        // Sets its own paint, so callers need not. The lower corners are shifted toward the
        // muzzle, the front edge going from z + 0.034 at the top to z + 0.068, which gives the
        // forward curve.
        gun.Paint(Black)
            .Slab(
                0.028f,
                (z - 0.034f, y + 0.07f),
                (z + 0.034f, y + 0.07f),
                (z + 0.042f, y),
                (z + 0.068f, y - 0.056f),
                (z + 0.008f, y - 0.082f),
                (z - 0.024f, y - 0.01f)
            );
    }
}
