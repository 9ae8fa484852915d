/*
 * Adds the enemies and the ally to the cast, and the lists that gather the figures. As with the
 * heroes, each figure stores a dressing method in Outfit, which puts garments on the plain body by
 * calls on the Tailor it is given. Gear meant for both sides goes inside BothSides; what stays
 * outside is placed once, on the midline or on one side only.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

public static partial class Figures
{
    /// <summary>The usual enemy: a red uniform, a helmet and a mask.</summary>
    public static readonly Figure Guard = new("Guard")
    {
        Top = Color.Hex(0xCC3A33),
        Trousers = Color.Hex(0x55383C),
        Boots = Color.Hex(0x2E2B30),
        Gloves = Color.Hex(0x2E2B30),
        BootHeight = 0.33f,
        Frown = 18,
        Outfit = DressGuard,
    };

    /// <summary>The enemy brawler: heavy and bald, with one spiked shoulder.</summary>
    public static readonly Figure Thug = new("Thug")
    {
        Chest = 1.2f,
        Waist = 1.34f,
        Hips = 1.14f,
        Arms = 1.3f,
        Legs = 1.14f,
        Jaw = 1.2f,
        Skin = Color.Hex(0xE0A488),
        Hair = Color.Hex(0x5A3420),
        Top = Color.Hex(0xC23430),
        Trousers = Color.Hex(0x3B3439),
        Boots = Color.Hex(0x54382A),
        Gloves = Color.Hex(0xA82A28),
        SleeveLength = 0,
        Frown = 22,
        Smile = -14,
        Outfit = DressThug,
    };

    /// <summary>A blue jacket with rolled sleeves, and a cap.</summary>
    public static readonly Figure Ally = new("Ally")
    {
        Chest = 0.98f,
        Arms = 0.95f,
        Skin = Color.Hex(0xC98F66),
        Top = Color.Hex(0x3576D0),
        Trousers = Color.Hex(0xB8A784),
        Boots = Color.Hex(0x5A4030),
        SleeveLength = 0.38f,
        Frown = -2,
        Outfit = DressAlly,
    };

    /// <summary>
    /// Builds a new list at each read. A static field here would depend on the order in which the
    /// fields of a partial class are initialised, which is not defined across its files.
    /// </summary>
    public static IReadOnlyList<Figure> Heroes => [Ranger, Brawler, Vanguard];
    /// <summary>
    /// Heroes come first, then the others in the order written. A new figure has to be added by
    /// hand to appear here.
    /// </summary>
    public static IReadOnlyList<Figure> All => [.. Heroes, Guard, Thug, Ally];

    static void DressGuard(Tailor tailor)
    {
        var (red, dark, steel) = (Guard.Top, Color.Hex(0x37343C), Color.Hex(0xA9ADB5));
        tailor.WrapTrunk(red, 0.93f, 1.05f, 0.01f, flare: 0.016f);
        tailor.Belt(dark, steel);
        // The vest ends at 1.36 and the shoulder straps start at 1.35 with a smaller lift, so
        // their lower ends are tucked beneath it.
        tailor.WrapTrunk(dark, 1.17f, 1.36f, 0.014f);
        tailor.Collar(red.Shade(0.7f), 0.074f, 0.065f);
        tailor.BothSides(() =>
        {
            tailor.Strap(dark, new(0.09f, 1.35f), new(0.115f, 1.47f), 0.05f, lift: 0.012f);
            tailor.Pouch(dark.Shade(1.5f), tailor.Front(0.052f, 1.235f, 0.026f), new(0.075f, 0.095f, 0.036f));
            tailor.KneePad(dark);
            // Covers the sleeve's end, at the default length of 0.52, where it meets the glove.
            tailor.WrapArm(dark, 0.48f, 0.545f, 0.012f);
        });

        tailor.JawShell(dark, mouth: 1.642f, ears: 1.635f, nape: 1.62f, grow: 0.012f);
        tailor.On(Head, dark).Cone(tailor.Face(0, 1.612f, -0.005f), tailor.Face(0, 1.622f, 0.04f), 0.046f, sides: 4);
        tailor.Cap(red, brow: 1.728f, ears: 1.65f, nape: 1.615f, grow: 0.028f);
        // Sits 0.01 above the helmet's brow line, so that its root is on the helmet and not on the
        // face.
        tailor.Peak(red.Shade(0.7f), 1.738f, 0.055f);
    }

    static void DressThug(Tailor tailor)
    {
        var (leather, steel) = (Color.Hex(0x3A2C28), Color.Hex(0xA9ADB5));
        tailor.Belt(leather, steel);
        tailor.Strap(leather, new(-0.12f, 1.08f), new(0.125f, 1.47f), 0.06f);
        // Kept outside BothSides, with the spikes, so that only the right shoulder is armed. The
        // spikes use the same bone as the plate and so move with it.
        tailor.Pauldron(steel.Shade(0.62f), Thug.Top.Shade(0.8f), 0.118f);
        // Scaling z by 1.5 splays the tips: they end at -0.0675 and 0.0675 from roots at -0.045
        // and 0.045.
        foreach (float z in new[] { -0.045f, 0.045f })
            tailor.On(RightUpperArm, steel).Cone(new(0.265f, 1.46f, z), new(0.33f, 1.56f, z * 1.5f), 0.026f, sides: 5);

        tailor.BothSides(() =>
        {
            tailor.WrapArm(leather, 0.44f, 0.55f, 0.01f);
            // Half a moustache, starting at x 0 so that the two halves meet under the nose.
            tailor
                .On(Head, Thug.Hair)
                .Sweep(
                    [
                        tailor.Face(0, 1.609f, 0.004f),
                        tailor.Face(0.036f, 1.603f, 0.006f),
                        tailor.Face(0.046f, 1.56f, 0.008f),
                    ],
                    0.012f,
                    0.009f,
                    sides: 4
                );
            tailor.On(Head, Thug.Top).Beam(new(0, 1.7f, -0.115f), new(0.04f, 1.62f, -0.16f), 0.035f, 0.01f);
        });
        tailor.Cap(Thug.Top, brow: 1.735f, ears: 1.7f, nape: 1.67f, grow: 0.009f);
    }

    static void DressAlly(Tailor tailor)
    {
        var (blue, white, leather) = (Ally.Top, Color.Hex(0xEEF0F2), Ally.Boots);
        tailor.Belt(leather, Color.Hex(0xC9CCD2), grow: 0.008f);
        tailor.Strap(white, new(0, 1.08f), new(0, 1.47f), 0.06f, lift: 0.007f, alsoBehind: false);
        tailor.Collar(blue.Shade(0.72f), 0.076f, 0.06f);
        tailor.BothSides(() =>
        {
            tailor.Pouch(blue.Shade(0.85f), tailor.Front(0.088f, 1.3f), new(0.07f, 0.075f, 0.024f));
            // Covers the sleeve's end at 0.38, which makes it look turned up.
            tailor.WrapArm(white, 0.355f, 0.4f, 0.013f);
            tailor.On(RightUpperLeg, Ally.Trousers.Shade(0.85f)).Box(new(0.17f, 0.72f, 0), new(0.034f, 0.13f, 0.1f));
        });

        tailor.Cap(Ally.Hair, brow: 1.75f, ears: 1.665f, nape: 1.6f, grow: 0.008f);
        // Its edge at the ears is 1.72 against the hair's 1.665, so hair shows below the cap,
        // while the larger grow hides it above.
        tailor.Cap(blue, brow: 1.738f, ears: 1.72f, nape: 1.7f, grow: 0.02f);
        tailor.Peak(white, 1.748f, 0.095f);
    }
}
