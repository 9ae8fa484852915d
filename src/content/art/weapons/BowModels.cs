using static Tavrin.Content.GunShapes;

namespace Tavrin.Content;

/// <summary>
/// A wooden bow and its arrows. In the bow's space the origin is the middle of the palm on the grip, y runs up the bow and
/// z toward the target, so the string lies behind, toward -z. An arrow's point is at its origin and its shaft runs back
/// along -z.
/// </summary>
public static class BowModels
{
    static readonly Color Yew = Color.Hex(0x9C6A3C);
    static readonly Color DarkYew = Color.Hex(0x6E4526);
    static readonly Color Leather = Color.Hex(0x4E3322);
    static readonly Color Shaft = Color.Hex(0xC9A46E);
    static readonly Color Fletching = Color.Hex(0xB8332C);
    static readonly Color Cord = Color.Hex(0xEDE6D2);

    /// <summary>Metres from the grip to each tip, upward and downward.</summary>
    public const float LimbLength = 0.72f;

    /// <summary>Metres from the grip back to the string at rest.</summary>
    public const float BraceHeight = 0.15f;

    public const float ArrowLength = 0.74f;

    /// <summary>Where each tip is, with the string tied to it.</summary>
    public static Vec3 Tip(int side) => new(0, side * LimbLength, -BraceHeight);

    /// <summary>The limbs bow forward from the tips to the grip, and flick back a little at their ends.</summary>
    public static void Bow(MeshBuilder bow)
    {
        bow.Paint(Yew).Smooth();
        foreach (int side in (int[])[1, -1])
        {
            var path = new List<Vec3>();
            for (int i = 0; i <= 12; i++)
            {
                float u = i / 12f;
                float flick = u > 0.85f ? (u - 0.85f) * 0.35f : 0;
                float bend = -(BraceHeight + 0.0525f) * u * u + flick;
                path.Add(new Vec3(0, side * (0.06f + u * (LimbLength - 0.06f)), bend));
            }
            bow.Sweep(path, 0.017f, 0.007f, sides: 8);
            bow.Paint(DarkYew).Sphere(Tip(side), 0.011f, 6).Paint(Yew);
        }
        bow.Smooth(false)
            .Paint(Leather)
            .Cylinder(new(0, -0.07f, 0.005f), new(0, 0.07f, 0.005f), 0.021f, sides: 10)
            .Paint(DarkYew)
            .Box(new(-0.012f, 0.075f, 0.01f), new(0.014f, 0.03f, 0.03f), 0.004f);
    }

    /// <summary>The string at rest, from tip to tip.</summary>
    public static void String(MeshBuilder cord) => cord.Paint(Cord).Cylinder(Tip(-1), Tip(1), 0.0025f, sides: 4);

    public static void Arrow(MeshBuilder arrow) =>
        arrow
            .Paint(Shaft)
            .Cylinder(new(0, 0, -ArrowLength), new(0, 0, -0.05f), 0.0065f, sides: 6)
            .Paint(Steel)
            .Cone(new(0, 0, -0.07f), Vec3.Zero, 0.016f, sides: 4)
            .Paint(Fletching)
            .Box(new(0, 0.014f, -ArrowLength + 0.08f), new(0.003f, 0.024f, 0.12f), taper: 0.5f)
            .Box(new(-0.012f, -0.007f, -ArrowLength + 0.08f), new(0.022f, 0.003f, 0.12f), taper: 0.5f)
            .Box(new(0.012f, -0.007f, -ArrowLength + 0.08f), new(0.022f, 0.003f, 0.12f), taper: 0.5f)
            .Paint(Cord)
            .Cylinder(new(0, 0, -ArrowLength - 0.012f), new(0, 0, -ArrowLength), 0.008f, sides: 6);

    /// <summary>A leather quiver worn on the back, its mouth at the top with fletchings showing; y runs up it.</summary>
    public static void Quiver(MeshBuilder quiver)
    {
        quiver
            .Paint(Leather)
            .Cylinder(new(0, -0.3f, 0), new(0, 0.22f, 0), 0.05f, 0.06f, sides: 10)
            .Paint(DarkYew)
            .Torus(new(0, 0.22f, 0), 0.06f, 0.008f, 12, 4);
        foreach (var (x, z) in ((float, float)[])[(-0.02f, 0.015f), (0.022f, 0.01f), (0, -0.024f)])
            quiver
                .Paint(Shaft)
                .Cylinder(new(x, 0.1f, z), new(x * 1.6f, 0.33f, z * 1.6f), 0.0065f, sides: 5)
                .Paint(Fletching)
                .Box(new(x * 1.5f, 0.3f, z * 1.5f), new(0.003f, 0.09f, 0.024f), taper: 0.5f);
    }
}
