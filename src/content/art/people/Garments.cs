/*
 * Extends Tailor with reusable garments, each built from its trunk surface or attached to a bone.
 * Trunk pieces take points from Front and Back, so they follow the build of the figure. Pieces for
 * limbs and shoulders are given in right-side coordinates; an outfit calls them inside BothSides
 * when it wants a pair.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

/// <summary>Pieces of clothing and gear that outfits are put together from.</summary>
public static class Garments
{
    public static void Belt(this Tailor tailor, Color leather, Color buckle, float grow = 0.016f)
    {
        tailor.WrapTrunk(leather, 1.02f, 1.075f, grow);
        tailor.OnTrunk(buckle).Box(tailor.Front(0, 1.047f, grow), new(0.06f, 0.062f, 0.018f));
    }

    /// <summary>
    /// The flap is centred 0.33 of the height above the middle and is 0.42 tall, so it covers from
    /// 0.12 to 0.54 and overhangs the body's top at 0.5. Being wider and deeper keeps their faces
    /// apart.
    /// </summary>
    public static void Pouch(this Tailor tailor, Color color, Vec3 at, Vec3 size) =>
        tailor
            .OnTrunk(color)
            .Box(at, size)
            .Paint(color.Shade(0.75f))
            .Box(at + Vec3.Up * size.Y * 0.33f, size * new Vec3(1.08f, 0.42f, 1.15f));

    /// <summary>A strip laid up the front of the trunk between two points given as (right, height), and over the shoulder and down the back.</summary>
    public static void Strap(
        this Tailor tailor,
        Color color,
        Vec2 from,
        Vec2 to,
        float width,
        float lift = 0.009f,
        bool alsoBehind = true
    )
    {
        // One cut of the strip at a height. The inner corners lie 0.01 under the surface so that
        // no gap opens.
        Vec3[] Across(Func<float, float, float, Vec3> surface, float y)
        {
            // Slides sideways with height: from (-0.085, 1.08) to (0.115, 1.47), x is 0.015 at
            // 1.275. The two heights must differ.
            float x = Maths.Lerp(from.X, to.X, Maths.InverseLerp(from.Y, to.Y, y));
            var (left, right) = (x - width / 2, x + width / 2);
            // Near the shoulder the surface turns upward, so the outer corners are raised as well
            // as pushed out.
            var rise = Vec3.Up * (y > 1.44f ? lift : 0);
            return
            [
                surface(left, y, -0.01f),
                surface(left, y, lift) + rise,
                surface(right, y, lift) + rise,
                surface(right, y, -0.01f),
            ];
        }

        var heights = tailor.Contours(from.Y, to.Y).ToList();
        // Reversed, so that one loft climbs the front and continues down the back without a break.
        var behind = alsoBehind ? heights.Select(y => Across(tailor.Back, y)).Reverse() : [];
        tailor.OnTrunk(color).Loft([.. heights.Select(y => Across(tailor.Front, y)), .. behind]);
    }

    /// <summary>A scarf or a standing collar.</summary>
    public static void Collar(this Tailor tailor, Color color, float radius, float height) =>
        tailor
            .On(Chest, color)
            .At(new(0, 1.468f, 0), new Vec3(14, 0, 0))
            .Lathe([new(radius * 1.08f, 0), new(radius * 1.16f, height * 0.5f), new(radius * 0.9f, height)], sides: 8)
            .At();

    /// <summary>A plate over the right shoulder.</summary>
    public static void Pauldron(this Tailor tailor, Color plate, Color trim, float size)
    {
        // The outline is in units of size: at 0.108 the plate has that radius and is about 0.089
        // high. The tilt leans its top outward.
        var builder = tailor.On(RightUpperArm, plate).At(new(0.222f, 1.405f, 0), new Vec3(0, 0, -24), Vec3.One * size);
        builder
            .Lathe([new(1, 0), new(0.88f, 0.48f), new(0.45f, 0.82f)], sides: 8)
            .Paint(trim)
            .Lathe([new(1.05f, -0.24f), new(1.05f, 0)], sides: 8)
            .At();
    }

    public static void KneePad(this Tailor tailor, Color color, float forward = 0.068f) =>
        tailor
            .On(RightLowerLeg, color)
            .Sphere(new(0.095f, 0.495f, forward - 0.018f), new Vec3(0.058f, 0.072f, 0.045f), sides: 6);

    /// <summary>A four-sided lock of hair, or a spike.</summary>
    public static void Tuft(this Tailor tailor, Color color, Vec3 root, Vec3 tip, float radius) =>
        tailor.On(Head, color).Cone(root, tip, radius, sides: 4);

    /// <summary>A peak over the eyes.</summary>
    public static void Peak(this Tailor tailor, Color color, float height, float length) =>
        tailor
            .On(Head, color)
            .At(new(0, height, 0.07f), new Vec3(100, 0, 0))
            .Extrude(
                [
                    new(-0.105f, 0),
                    new(-0.085f, 0.04f + length * 0.7f),
                    new(-0.04f, 0.04f + length),
                    new(0.04f, 0.04f + length),
                    new(0.085f, 0.04f + length * 0.7f),
                    new(0.105f, 0),
                ],
                0.012f
            )
            .At();
}
