/*
 * Defines the heroes as body proportions and colours, with a dressing method for each that layers
 * garments over the plain body. Assigning that method to Outfit runs nothing, so it can read the
 * finished static figure when it is called later. Trunk, leg and head heights are metres above the
 * ground, while arm positions are metres from the shoulder. Pieces overlap on purpose: the larger
 * grow or lift shows, so a change to one layer has to be checked against its neighbours.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

/// <summary>The cast. Enemies wear red and allies blue, so the heroes wear neither.</summary>
public static partial class Figures
{
    /// <summary>Slight and quick: a green tunic, a scarf and a ponytail.</summary>
    public static readonly Figure Ranger = new("Ranger")
    {
        Chest = 0.9f,
        Waist = 0.82f,
        Hips = 1.02f,
        Arms = 0.82f,
        Legs = 0.95f,
        Jaw = 0.9f,
        Skin = Color.Hex(0xF0BC98),
        Hair = Color.Hex(0xA8482A),
        Eyes = Color.Hex(0x24583F),
        Top = Color.Hex(0x4A8F58),
        Sleeves = Color.Hex(0xE9DFC6),
        Trousers = Color.Hex(0x454049),
        Boots = Color.Hex(0x7C5034),
        Gloves = Color.Hex(0x5E3C28),
        SleeveLength = 0.37f,
        BootHeight = 0.42f,
        Smile = 14,
        Outfit = DressRanger,
    };

    /// <summary>All shoulders and fists: bare arms, a saffron vest and a headband.</summary>
    public static readonly Figure Brawler = new("Brawler")
    {
        Chest = 1.2f,
        Waist = 1.1f,
        Hips = 1.06f,
        Arms = 1.36f,
        Legs = 1.16f,
        Jaw = 1.14f,
        Skin = Color.Hex(0xA86F4B),
        Hair = Color.Hex(0x282226),
        Top = Color.Hex(0xF0A92E),
        Trousers = Color.Hex(0x2F5259),
        Boots = Color.Hex(0x3B3434),
        Gloves = Color.Hex(0xEFE8D8),
        SleeveLength = 0,
        BootHeight = 0.24f,
        Frown = 10,
        Outfit = DressBrawler,
    };

    /// <summary>Square and armoured: white plate over violet, a crested helmet and a power pack.</summary>
    public static readonly Figure Vanguard = new("Vanguard")
    {
        Chest = 1.04f,
        Arms = 1.02f,
        Legs = 1.04f,
        Jaw = 1.04f,
        Skin = Color.Hex(0xDDA67E),
        Eyes = Color.Hex(0x2B4468),
        Top = Color.Hex(0x453A68),
        Trousers = Color.Hex(0x453A68),
        Boots = Color.Hex(0xDDE1E6),
        Gloves = Color.Hex(0x2C2A38),
        BootHeight = 0.42f,
        Frown = 9,
        Outfit = DressVanguard,
    };

    /// <summary>
    /// Reads hair and leather colours from Ranger, not from the figure being dressed, so a variant
    /// that changes only its own colours keeps these.
    /// </summary>
    static void DressRanger(Tailor tailor)
    {
        var (hair, leather, scarf, gold) = (Ranger.Hair, Ranger.Boots, Color.Hex(0xEDB63E), Color.Hex(0xE6C76A));
        // A flare counts fully at the lower height and not at the upper one, so the skirt stands
        // 0.036 off the body at 0.92 and 0.01 at 1.05. The belt spans 1.02 to 1.075 and so hides
        // the upper edge.
        tailor.WrapTrunk(Ranger.Top, 0.92f, 1.05f, 0.01f, flare: 0.026f);
        tailor.Belt(leather.Shade(0.8f), gold);
        tailor.Strap(leather, new(-0.085f, 1.08f), new(0.115f, 1.47f), 0.042f);
        // Centred 0.04 off the back and 0.05 deep, the pouch starts 0.015 from the body, about
        // level with the belt's 0.016.
        tailor.Pouch(leather, tailor.Back(-0.07f, 1.02f, 0.04f), new(0.1f, 0.1f, 0.05f));
        tailor.Collar(scarf, 0.082f, 0.068f);
        tailor
            .On(Chest, scarf.Shade(0.92f))
            .Sweep(
                [new(-0.04f, 1.52f, -0.07f), new(-0.07f, 1.42f, -0.125f), new(-0.085f, 1.24f, -0.125f)],
                [new(-0.036f, -0.008f), new(0.036f, -0.008f), new(0.036f, 0.008f), new(-0.036f, 0.008f)]
            );
        tailor.BothSides(() =>
        {
            tailor.WrapArm(Ranger.Top, -0.05f, 0.09f, 0.014f, flare: -0.007f);
            tailor.WrapArm(leather, 0.41f, 0.535f, 0.007f, flare: 0.005f);
            // The boots end at 0.42, inside this cuff, and are grown by only 0.012 there, so their
            // edge is covered.
            tailor.WrapLeg(leather.Shade(1.25f), 0.37f, 0.44f, 0.022f, flare: -0.004f);
            tailor.Tuft(hair, new(0.08f, 1.755f, 0.048f), new(0.11f, 1.59f, 0.058f), 0.028f);
        });

        tailor.Cap(hair, brow: 1.752f, ears: 1.68f, nape: 1.59f, grow: 0.016f);
        tailor.Tuft(hair.Shade(1.1f), new(0.035f, 1.785f, 0.082f), new(-0.085f, 1.7f, 0.116f), 0.044f);
        tailor.Tuft(hair, new(0.035f, 1.785f, 0.085f), new(0.085f, 1.71f, 0.104f), 0.032f);
        tailor.On(Head, scarf).Cylinder(new(0, 1.765f, -0.1f), new(0, 1.79f, -0.135f), 0.03f, sides: 6);
        // The ponytail starts inside the scarf-coloured tie. As along goes from 0 to 1 the radius
        // begins near 0.024, under the tie's 0.03, swells to 0.056 at about 0.43 and ends at
        // 0.006, because the sine reaches zero at the tip.
        tailor
            .On(Head, hair)
            .Sweep(
                [
                    new(0, 1.785f, -0.125f),
                    new(0, 1.8f, -0.18f),
                    new(0, 1.73f, -0.225f),
                    new(0, 1.62f, -0.215f),
                    new(0, 1.5f, -0.23f),
                ],
                MeshBuilder.Circle(6),
                along => 0.006f + 0.05f * MathF.Sin((0.12f + 0.88f * along) * MathF.PI)
            );
    }

    static void DressBrawler(Tailor tailor)
    {
        var (hair, wraps, dark) = (Brawler.Hair, Color.Hex(0xEFE8D8), Color.Hex(0x2E2B31));
        tailor.Strap(Color.Hex(0xF4EFE4), new(0, 1.08f), new(0, 1.47f), 0.095f, lift: 0.007f, alsoBehind: false);
        // Grown more than the strip's 0.007 lift, the sash covers its lower end at 1.08.
        tailor.WrapTrunk(dark, 1f, 1.1f, 0.016f);
        tailor
            .OnTrunk(dark)
            .Beam(tailor.Front(0.08f, 1.05f, 0.02f), tailor.Front(0.115f, 0.95f, 0.03f) + Vec3.Down * 0.08f, 0.04f);
        // Begins 0.02 inside the back so that no gap shows, and stands out by only 0.004.
        tailor.OnTrunk(dark).Cylinder(tailor.Back(0, 1.31f, -0.02f), tailor.Back(0, 1.31f, 0.004f), 0.075f, sides: 6);
        tailor.Collar(Brawler.Top.Shade(0.82f), 0.092f, 0.05f);
        tailor.BothSides(() =>
        {
            tailor.WrapArm(wraps, 0.42f, 0.55f, 0.007f);
            // Grown 0.025 at 0.25 and 0.003 at 0.44, the trousers billow just above the boots,
            // which end at 0.24.
            tailor.WrapLeg(Brawler.Trousers, 0.25f, 0.44f, 0.003f, flare: 0.022f);
        });

        tailor.JawShell(hair, mouth: 1.577f, ears: 1.66f, nape: 1.63f, grow: 0.009f);
        tailor.Cap(hair, brow: 1.76f, ears: 1.7f, nape: 1.62f, grow: 0.008f);
        // Must grow more than the hair's 0.008, or the band would sink into it.
        tailor.HeadBand(wraps, face: 1.725f, ears: 1.712f, nape: 1.695f, height: 0.034f, grow: 0.014f);
        tailor.BothSides(() =>
            tailor.On(Head, wraps).Beam(new(0.005f, 1.71f, -0.12f), new(0.045f, 1.58f, -0.17f), 0.028f, 0.008f)
        );
        // Sets a crest of spikes along the midline. The pitches are 28, -2, -32 and -62 degrees,
        // from leaning forward to leaning back; each root lies 0.085 from a point inside the head,
        // and the extra backward step rakes the tips.
        for (int i = 0; i < 4; i++)
        {
            var outward = Quat.Euler(28 - 30 * i, 0, 0) * Vec3.Up;
            var root = new Vec3(0, 1.71f, 0) + outward * 0.085f;
            tailor.Tuft(hair, root, root + outward * 0.085f + Vec3.Back * 0.03f, 0.055f);
        }
    }

    static void DressVanguard(Tailor tailor)
    {
        var (plate, trim, dark, light) = (
            Vanguard.Boots,
            Color.Hex(0x8A63D8),
            Color.Hex(0x2C2A38),
            Color.Hex(0x6FF5DC)
        );
        tailor.WrapTrunk(plate, 1.2f, 1.48f, 0.018f, flare: -0.006f);
        // Reaches 0.032 from the body to clear both the plate, at most 0.018, and the trim strip
        // at 0.021.
        tailor
            .OnTrunk(light, glow: 1)
            .Cylinder(tailor.Front(0, 1.34f), tailor.Front(0, 1.34f, 0.032f), 0.034f, sides: 6);
        tailor.Strap(trim, new(0, 1.205f), new(0, 1.45f), 0.05f, lift: 0.021f, alsoBehind: false);
        tailor.WrapTrunk(plate.Shade(0.72f), 1.125f, 1.18f, 0.008f);
        tailor.Belt(dark, plate);
        tailor.Collar(dark, 0.078f, 0.07f);
        tailor.On(Chest, plate.Shade(0.8f)).Box(new(0, 1.34f, -0.15f), new(0.23f, 0.24f, 0.08f), bevel: 0.022f);
        tailor.BothSides(() =>
        {
            // The pack's rear face is at z -0.19, so half of this strip's 0.01 depth is sunk in it
            // and half shows.
            tailor.On(Chest, light, glow: 1).Box(new(0.05f, 1.34f, -0.19f), new(0.024f, 0.14f, 0.01f));
            tailor.Pauldron(plate, trim, 0.108f);
            tailor.WrapArm(plate, 0.37f, 0.535f, 0.014f, flare: 0.004f);
            tailor.WrapLeg(plate, 0.64f, 0.83f, 0.01f);
            tailor.KneePad(trim, forward: 0.076f);
            tailor
                .On(Head, trim)
                .Cylinder(new(0.1f, 1.67f, -0.005f), new(0.138f, 1.67f, -0.005f), 0.05f, 0.036f, sides: 6);
        });

        tailor.Cap(plate, brow: 1.722f, ears: 1.585f, nape: 1.57f, grow: 0.024f);
        // Spans 0.008 to 0.028 off the face, so it breaks through the helmet's 0.024 by 0.004.
        tailor.On(Head, light, glow: 1).Box(tailor.Face(0, 1.742f, 0.018f), new(0.085f, 0.018f, 0.02f));
        // The turn about y makes the outline's x point forward and its thickness run across the
        // head. The crest therefore rises from the brow to its highest point, 0.125 above the
        // origin, at the back.
        tailor
            .On(Head, trim)
            .At(new(0, 1.76f, 0), new Vec3(0, -90, 0))
            .Extrude([new(0.115f, 0.01f), new(0.06f, 0.115f), new(-0.15f, 0.125f), new(-0.125f, -0.02f)], 0.028f)
            .At();
    }
}
