/*
 * Draws a turret as separate meshes, so that each can be turned or coloured apart from the rest.
 * Each method adds its solids to the builder it is given and keeps nothing. Measures must agree
 * between methods, as parts meet across them: the yoke's base starts at height 0.4, where the
 * stand's column ends, and the lens sits in the head's collar.
 */
namespace Tavrin.Content;

/// <summary>The parts of a turret, each about its own pivot. The stand's is half a metre above the ground.</summary>
public static class TurretModel
{
    /// <summary>
    /// Separate from the colours of the same name in GunShapes, so a change there does not reach
    /// the turret.
    /// </summary>
    static readonly Color Steel = Color.Hex(0x59616E);
    static readonly Color Dark = Color.Hex(0x2A2E36);
    static readonly Color Armour = Color.Hex(0xC9CDD2);

    public static void Stand(MeshBuilder shape)
    {
        // The feet reach down to -0.46 - 0.04 = -0.5, which is the ground when the pivot is half a
        // metre up.
        shape.Paint(Steel).Cylinder(Vec3.Down * 0.2f, Vec3.Up * 0.4f, 0.26f, 0.18f, sides: 8);
        for (int leg = 0; leg < 3; leg++)
            shape
                .At(eulerAngles: new(0, 60 + 120 * leg, 0))
                .Paint(Steel)
                .Beam(new(0, 0.1f, 0.15f), new(0, -0.44f, 0.7f), 0.14f)
                .Paint(Dark)
                .Box(new(0, -0.46f, 0.72f), new(0.26f, 0.08f, 0.3f), 0.02f);
    }

    public static void Yoke(MeshBuilder shape) =>
        shape
            .Paint(Dark)
            .Cylinder(Vec3.Up * 0.4f, Vec3.Up * 0.54f, 0.32f)
            .Paint(Steel)
            .Box(new(0, 0.68f, -0.04f), new(0.24f, 0.34f, 0.26f), 0.03f);

    /// <summary>
    /// The collar ends at 0.42, and the lens from Lights at 0.44, so the lens shows when both share
    /// an origin.
    /// </summary>
    public static void Head(MeshBuilder shape) =>
        shape
            .Paint(Armour)
            .Box(Vec3.Zero, new(0.56f, 0.42f, 0.72f), 0.07f, taper: 0.85f)
            .Paint(Dark)
            .Box(new(0, -0.02f, -0.42f), new(0.38f, 0.28f, 0.2f), 0.03f)
            .Cylinder(Vec3.Forward * 0.3f, Vec3.Forward * 0.42f, 0.13f)
            .Cylinder(new(-0.16f, 0.2f, -0.24f), new(-0.16f, 0.55f, -0.28f), 0.012f, sides: 4);

    /// <summary>The lens and a stripe, which take the colour of the turret's side.</summary>
    public static void Lights(MeshBuilder shape) =>
        shape
            .Paint(Color.White, glow: 1)
            .Cylinder(Vec3.Forward * 0.41f, Vec3.Forward * 0.44f, 0.09f)
            .Paint(Color.White, glow: 0.2f)
            .Box(new(0, 0.21f, 0), new(0.2f, 0.03f, 0.52f));

    public static void MachineGun(MeshBuilder shape) =>
        shape.Paint(Steel).Box(Vec3.Zero, new(0.2f, 0.22f, 0.46f), 0.03f);

    public static void Rotor(MeshBuilder shape)
    {
        // Ends in Dark for the barrels below.
        shape.Paint(Steel).Cylinder(Vec3.Forward * 0.42f, Vec3.Forward * 0.47f, 0.085f, sides: 8).Paint(Dark);
        for (int barrel = 0; barrel < 4; barrel++)
        {
            // Turns give offsets at 0, 90, 180 and 270 degrees. A barrel reaches 0.05 + 0.022 =
            // 0.072 from the axis, within the disc's 0.085.
            var offset = Quat.Euler(0, 0, 90 * barrel) * Vec3.Up * 0.05f;
            shape.Cylinder(offset, offset + Vec3.Forward * 0.58f, 0.022f, sides: 5);
        }
    }

    public static void Cannon(MeshBuilder shape) =>
        shape
            .Paint(Steel)
            .Cylinder(Vec3.Back * 0.3f, Vec3.Forward * 0.55f, 0.115f, sides: 8)
            .Paint(Dark)
            .Cylinder(Vec3.Forward * 0.55f, Vec3.Forward * 0.72f, 0.14f, sides: 8);
}
