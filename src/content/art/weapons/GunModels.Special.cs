/*
 * Shapes the special long guns, hand-held gadgets and a launcher barrel by adding coloured solids
 * to a MeshBuilder that the caller owns and builds. Outlines are side views as (z, y), with the
 * muzzle toward +z. A paint holds for the solids after it, so the order of calls decides the
 * colours. The long guns that start from Chassis get its last paint back, the glow, and so paint
 * again before adding their own parts. The cutter's head and the gravity claws are separate shapes
 * centred on y = 0, to be raised to their gun's barrel height when shown.
 */
using static Tavrin.Content.GunShapes;

namespace Tavrin.Content;

// The special weapons and gadgets. Each glows in the colour of what it does.
public static partial class GunModels
{
    /// <summary>
    /// Shared by the cutter's head, the flamethrower's pilot flame and the phone, so a change here
    /// recolours all three.
    /// </summary>
    public static readonly Color Plasma = Color.Hex(0x4FE3FF);
    public static readonly Color Acid = Color.Hex(0xA6F542);
    public static readonly Color Violet = Color.Hex(0xB983FF);
    /// <summary>
    /// The gravity gun and its claws are shaped separately and match because both read this field.
    /// </summary>
    public static readonly Color Amber = Color.Hex(0xFFB040);
    /// <summary>
    /// Lights both the mine layer and the beam rifle, through their chassis strip as well as their
    /// own parts.
    /// </summary>
    public static readonly Color Ruby = Color.Hex(0xFF4048);
    public static readonly Color Mint = Color.Hex(0x58F0A0);

    /// <summary>The height of the barrel that the special long guns share, about which their rotors turn.</summary>
    public const float Axis = 0.095f;

    /// <summary>
    /// The spear lies on top of the stock: its shaft's underside is at 0.095 - 0.008 = 0.087, just
    /// clear of the wood's top at 0.082. Its point is a tube that narrows to radius 0.
    /// </summary>
    public static void SpearGun(MeshBuilder gun) =>
        gun.PistolGrip(Black)
            .Paint(Walnut)
            .Slab(0.04f, (-0.22f, 0), (-0.22f, 0.082f), (0.6f, 0.082f), (0.6f, 0.055f), (0.2f, 0.036f), (-0.1f, 0.04f))
            .Paint(Steel)
            .Tube(0.02f, 0.72f, Axis, 0.008f)
            .Tube(0.72f, 0.82f, Axis, 0.024f, 0)
            .Bar(0.56f, 0.61f, 0.075f, 0.07f, 0.05f)
            .Paint(Orange)
            .Mirror(side => side.Beam(new(0.036f, 0.085f, 0.58f), new(0.012f, 0.1f, 0.1f), 0.012f))
            .Paint(Gunmetal)
            .Cylinder(new(-0.025f, 0.01f, 0.15f), new(0.025f, 0.01f, 0.15f), 0.04f)
            .IronSights(0, 0.58f, 0.125f, 0.04f);

    /// <summary>
    /// The body's front is at z = 0.04 + 0.095 = 0.135, so the nozzle starts inside it at 0.1 and
    /// the first glowing ring sits right where it emerges.
    /// </summary>
    public static void Dissolver(MeshBuilder gun) =>
        gun.PistolGrip(Gunmetal)
            .Paint(Ivory)
            .Sphere(new(0, 0.08f, 0.04f), new Vec3(0.036f, 0.042f, 0.095f))
            .Slab(0.008f, (-0.06f, 0.145f), (-0.03f, 0.1f), (0.06f, 0.11f))
            .Paint(Gunmetal)
            .Tube(0.1f, 0.22f, 0.08f, 0.011f)
            .Paint(Acid, glow: 1)
            .Tube(0.135f, 0.143f, 0.08f, 0.036f)
            .Tube(0.165f, 0.173f, 0.08f, 0.028f)
            .Sphere(new(0, 0.08f, 0.22f), 0.018f, 8);

    /// <summary>
    /// The black ribs and front slot stand 0.002 proud of the yellow box, because faces in the same
    /// plane would flicker. The drum rises from the box's top, 0.095 + 0.05 / 2 = 0.12.
    /// </summary>
    public static void MineLayer(MeshBuilder gun) =>
        Chassis(gun, Gunmetal, Ruby)
            .Paint(Color.Hex(0xE8C23A))
            .Bar(0.2f, 0.44f, Axis, 0.15f, 0.05f)
            .Paint(Black)
            .Ribs(0.3f, 0.43f, 3, Axis, 0.154f, 0.054f)
            .Bar(0.438f, 0.442f, Axis, 0.125f, 0.028f)
            .Paint(Steel)
            .Cylinder(new(0, 0.12f, 0.2f), new(0, 0.165f, 0.2f), 0.07f)
            .Paint(Ruby, glow: 1)
            .Sphere(new(0, 0.165f, 0.2f), 0.016f, 6);

    /// <summary>
    /// The spindle is at height 0.08, not Axis, so the head belongs at 0.08 too. The head starts at
    /// z = 0.16, inside the spindle's end at 0.17, which leaves no gap between them.
    /// </summary>
    public static void Cutter(MeshBuilder gun) =>
        gun.PistolGrip(Black)
            .Paint(Color.Hex(0xD8A428))
            .Bar(-0.05f, 0.12f, 0.08f, 0.056f, 0.07f)
            .Paint(Black)
            .Ribs(-0.03f, 0.06f, 3, 0.085f, 0.06f, 0.04f)
            .Paint(Steel)
            .Tube(0.12f, 0.17f, 0.08f, 0.022f);

    /// <summary>Drawn about its own axis.</summary>
    public static void CutterHead(MeshBuilder head) =>
        head.Paint(Gunmetal)
            .Bar(0.16f, 0.2f, 0, 0.2f, 0.03f)
            .Mirror(side => side.Bar(0.18f, 0.26f, 0, 0.028f, 0.036f, x: 0.09f))
            .Paint(Plasma, glow: 1)
            .Bar(0.225f, 0.24f, 0, 0.16f, 0.006f);

    /// <summary>
    /// The steel rings are wider than the glowing core and spaced apart, so the core shows between
    /// them, from z = 0.23 to 0.29 and from 0.31 to 0.37.
    /// </summary>
    public static void GravityGun(MeshBuilder gun) =>
        Chassis(gun, Gunmetal, Amber)
            .Paint(Amber, glow: 1)
            .Tube(0.2f, 0.4f, Axis, 0.036f)
            .Paint(Steel)
            .Tube(0.19f, 0.23f, Axis, 0.062f)
            .Tube(0.29f, 0.31f, Axis, 0.054f)
            .Tube(0.37f, 0.42f, Axis, 0.066f, 0.05f);

    /// <summary>Drawn about its own axis.</summary>
    public static void GravityClaws(MeshBuilder claws)
    {
        // Each claw starts within the muzzle ring, which ends at z = 0.42, bulges outward and
        // closes in again at the tip. Black is set anew on each pass, since the claw before left
        // the paint at glowing amber.
        foreach (var around in MeshBuilder.Circle(3))
            claws
                .Paint(Black)
                .Sweep(
                    [(around * 0.05f).WithZ(0.39f), (around * 0.11f).WithZ(0.47f), (around * 0.065f).WithZ(0.57f)],
                    0.013f,
                    0.007f,
                    4
                )
                .Paint(Amber, glow: 1)
                .Sphere((around * 0.065f).WithZ(0.57f), 0.011f, 5);
    }

    /// <summary>
    /// Both arms start at x = 0, so the mirrored halves meet as one horseshoe. The ball hangs free
    /// between them: it reaches x = 0.028, and the arms' inner sides are at 0.085 - 0.028 = 0.057.
    /// </summary>
    public static void Attractor(MeshBuilder gun) =>
        Chassis(gun, Ivory, Violet)
            .Paint(Gunmetal)
            .Tube(0.2f, 0.33f, Axis, 0.034f)
            .Mirror(side =>
                side.Paint(Red)
                    .Sweep(
                        [
                            new(0, Axis, 0.33f),
                            new(0.055f, Axis, 0.345f),
                            new(0.085f, Axis, 0.4f),
                            new(0.085f, Axis, 0.48f),
                        ],
                        0.028f
                    )
                    .Paint(Ivory)
                    .Tube(0.48f, 0.53f, Axis, 0.029f, x: 0.085f)
            )
            .Paint(Violet, glow: 1)
            .Sphere(new(0, Axis, 0.46f), 0.028f, 8);

    /// <summary>
    /// The two shells leave a slot from y = 0.078 to 0.112, centred on Axis, where the glowing rod
    /// shows with 0.006 to spare above and below. The ribs are 0.036 high, just enough to bridge
    /// it.
    /// </summary>
    public static void BeamRifle(MeshBuilder gun) =>
        Chassis(gun, Ivory, Ruby)
            .Paint(Ivory)
            .Slab(0.05f, (0.2f, 0.135f), (0.5f, 0.125f), (0.56f, 0.112f), (0.2f, 0.112f))
            .Slab(0.05f, (0.2f, 0.078f), (0.56f, 0.078f), (0.5f, 0.062f), (0.2f, 0.052f))
            .Paint(Ruby, glow: 1)
            .Tube(0.2f, 0.53f, Axis, 0.011f)
            .Paint(Black)
            .Ribs(0.24f, 0.46f, 4, Axis, 0.04f, 0.036f);

    /// <summary>
    /// The thin pipe under the barrel ends at z = 0.58, past the muzzle at 0.56, so the pilot flame
    /// at its end tilts up in front of the opening.
    /// </summary>
    public static void Flamethrower(MeshBuilder gun) =>
        Chassis(gun, Gunmetal, Orange)
            .Paint(Red)
            .Capsule(new(0, -0.05f, 0.14f), new(0, 0.02f, 0.14f), 0.044f)
            .Paint(Steel)
            .Tube(0.2f, 0.44f, Axis, 0.018f)
            .Beam(new(0, 0.06f, 0.3f), new(0, 0.045f, 0.58f), 0.01f)
            .Paint(Black)
            .Tube(0.4f, 0.56f, Axis, 0.028f, 0.044f)
            .Bore(0.56f, Axis, 0.034f)
            .Paint(Plasma, glow: 1)
            .Cone(new(0, 0.048f, 0.58f), new(0, 0.08f, 0.6f), 0.009f, 5);

    /// <summary>
    /// The two crossing bars share the middle z = 0.0425 and form a cross. They are 0.052 wide on a
    /// body of 0.05, so it shows on both sides.
    /// </summary>
    public static void HealingSpray(MeshBuilder gun) =>
        gun.PistolGrip(Gunmetal)
            .Paint(Ivory)
            .Bar(-0.045f, 0.13f, 0.075f, 0.05f, 0.06f)
            .Tube(0.13f, 0.2f, 0.075f, 0.014f, 0.032f)
            .Paint(Mint, glow: 0.8f)
            .Capsule(new(0, 0.125f, -0.01f), new(0, 0.125f, 0.07f), 0.024f)
            .Bar(0.02f, 0.065f, 0.075f, 0.052f, 0.013f)
            .Bar(0.036f, 0.049f, 0.075f, 0.052f, 0.044f)
            .Tube(0.198f, 0.202f, 0.075f, 0.025f);

    /// <summary>
    /// The lens ends 0.003 beyond the rim so that it isn't hidden inside the solid head, and its
    /// smaller radius leaves a black border of 0.009.
    /// </summary>
    public static void Flashlight(MeshBuilder gun) =>
        gun.PistolGrip(Black)
            .Paint(Color.Hex(0xE8C23A))
            .Tube(-0.05f, 0.1f, 0.085f, 0.04f)
            .Paint(Black)
            .Tube(0.1f, 0.16f, 0.085f, 0.042f, 0.062f)
            .Paint(Color.Hex(0xFFF6D8), glow: 1)
            .Tube(0.158f, 0.163f, 0.085f, 0.053f);

    /// <summary>On a handle, with its screen towards the holder.</summary>
    public static void Phone(MeshBuilder gun) =>
        gun.Paint(Gunmetal)
            .Capsule(new(0, -0.04f, -0.012f), new(0, 0.05f, 0.01f), 0.017f)
            .Paint(Black)
            .Box(new(0, 0.115f, 0.02f), new(0.19f, 0.11f, 0.014f), 0.005f)
            .Paint(Plasma, glow: 0.4f)
            .Tube(0.026f, 0.031f, 0.145f, 0.012f, x: 0.065f);

    /// <summary>A short, fat barrel to hang under a rifle's.</summary>
    public static void UnderBarrelLauncher(MeshBuilder gun) =>
        gun.Paint(Gunmetal).Tube(0.33f, 0.5f, 0.03f, 0.027f).Bore(0.5f, 0.03f, 0.021f);

    /// <summary>The grip, stock, body and foregrip of a special long gun, with a glowing strip.</summary>
    static MeshBuilder Chassis(MeshBuilder gun, Color shell, Color glow) =>
        gun.PistolGrip(Black)
            .Paint(shell)
            .Slab(0.064f, (-0.07f, 0.045f), (-0.07f, 0.11f), (-0.02f, 0.14f), (0.2f, 0.14f), (0.2f, 0.045f))
            .Slab(0.04f, (-0.06f, 0.11f), (-0.06f, 0.06f), (-0.17f, 0.05f), (-0.22f, 0), (-0.22f, 0.11f))
            .Paint(Black)
            .Bar(0.18f, 0.3f, 0.05f, 0.036f, 0.02f)
            .Bar(0.24f, 0.278f, 0, 0.032f, 0.1f)
            .Paint(glow, glow: 1)
            .Bar(0, 0.17f, Axis, 0.067f, 0.014f)
            .IronSights(0, 0.13f, 0.19f, 0.05f);
}
