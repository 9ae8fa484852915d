/*
 * Shapes the plain body that outfits go over. The profile methods turn a figure's girths into
 * sections, and the Make methods wrap slices of them in skin or cloth and add neck, hands and
 * boots directly. Limbs are modelled in the right side's rest position. Neighbouring pieces share
 * an edge or overlap, so lengths such as the waistline, sleeve and boot height must be used alike
 * on both sides of a seam.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

public sealed partial class Tailor
{
    const float Waistline = 1.04f;

    /// <summary>
    /// Sections must stay in rising order, since lookups take the last one at or below a height.
    /// The one at 1.02 averages hips and waist to blend them. At 1.452 only the depth follows the
    /// chest: a girth of 1.2 leaves the width at 0.175, because the arms hang from a fixed place.
    /// </summary>
    static Profile TrunkProfile(Figure figure) =>
        new([
            new Section(0.84f, 0.05f, 0.05f).Scaled(figure.Hips),
            new Section(0.92f, 0.158f, 0.104f, -0.008f).Scaled(figure.Hips),
            new Section(1.02f, 0.155f, 0.104f, -0.005f).Scaled((figure.Hips + figure.Waist) / 2),
            new Section(1.14f, 0.14f, 0.098f, 0.003f).Scaled(figure.Waist),
            new Section(1.29f, 0.168f, 0.122f, 0.012f).Scaled(figure.Chest),
            new Section(1.39f, 0.188f, 0.113f, 0.005f).Scaled(figure.Chest),
            new(1.452f, 0.175f, 0.083f * figure.Chest, -0.006f),
            new Section(1.505f, 0.068f, 0.058f, -0.012f).Scaled(figure.Chest),
        ]);

    /// <summary>
    /// Positions are metres down the arm from the shoulder.
    /// </summary>
    static Profile ArmProfile(Figure figure)
    {
        // Joints stay slimmer than muscle does.
        var (muscle, joint) = (figure.Arms, (1 + figure.Arms) / 2);
        // The joint factor is halfway between the arm girth and 1, so 1.36 gives 1.18, and a thin
        // 0.82 gives 0.91.
        return new([
            new Section(-0.045f, 0.03f, 0.034f).Scaled(muscle),
            new Section(-0.015f, 0.06f, 0.06f).Scaled(muscle),
            new Section(0.055f, 0.061f, 0.066f).Scaled(muscle),
            new Section(0.215f, 0.047f, 0.052f).Scaled(muscle),
            new Section(ElbowAt, 0.045f, 0.042f, 0.003f).Scaled(joint),
            new Section(0.355f, 0.048f, 0.051f).Scaled(muscle),
            new Section(WristAt + 0.01f, 0.028f, 0.035f).Scaled(joint),
        ]);
    }

    /// <summary>
    /// Heights are from the ground. The top section, at 1, reaches well inside the trunk, which
    /// starts at 0.84, so the hip joint stays covered.
    /// </summary>
    static Profile LegProfile(Figure figure)
    {
        Section[] sections =
        [
            new(0.08f, 0.044f, 0.05f),
            new(0.17f, 0.044f, 0.048f),
            new(0.35f, 0.061f, 0.067f, -0.008f),
            new(0.44f, 0.058f, 0.062f),
            new(0.51f, 0.061f, 0.069f, 0.008f),
            new(0.58f, 0.066f, 0.07f, 0.004f),
            new(0.85f, 0.087f, 0.097f),
            new(1f, 0.052f, 0.076f),
        ];
        return new(sections.Select(section => section.Scaled(figure.Legs)));
    }

    void MakeTrunk()
    {
        WrapTrunk(figure.Trousers, 0.84f, Waistline, 0);
        WrapTrunk(figure.Top, Waistline, 1.505f, 0);
        float neck = 0.047f * (figure.Chest + figure.Jaw) / 2;
        // Blends from chest to head between 1.47 and 1.6, so the neck bends along its length. Its
        // foot is hidden in the trunk, which goes up to 1.505.
        On(Neck, figure.Skin.Shade(0.88f))
            .Weigh(point => Between(Chest, Head, Maths.InverseLerp(1.47f, 1.6f, point.Y)))
            .Smooth()
            .Cylinder(new(0, 1.47f, -0.014f), new(0, 1.61f, -0.002f), neck * 1.1f, neck, LimbSides);
    }

    void MakeArm()
    {
        const float Top = -0.045f;
        if (figure.SleeveLength > 0)
            WrapArm(figure.Sleeves ?? figure.Top, Top, figure.SleeveLength, 0.005f);
        // Skin starts where the sleeve stops, or at the shoulder when the length is 0.
        WrapArm(figure.Skin, figure.SleeveLength > 0 ? figure.SleeveLength : Top, WristAt + 0.01f, 0);
    }

    void MakeHand()
    {
        float thickness = 0.024f * (1 + figure.Arms) / 2;
        var wrist = HumanSkeleton.RestPosition(RightHand);
        // Corner gives (right, forward), used here as x and y, and z is then set to the distance
        // along the hand.
        Vec3[] Across(float z, float width, float height) =>
            Ring(6, i => wrist + new Section(0, width, height).Corner(i, 6).WithZ(z));
        On(RightHand, figure.Gloves ?? figure.Skin)
            .Smooth()
            .Loft([
                Across(-0.012f, thickness, 0.034f),
                Across(0.04f, thickness * 1.05f, 0.054f),
                Across(0.102f, thickness * 0.75f, 0.053f),
            ]);

        Finger(RightIndex, RightIndexTip, thickness, 0.024f);
        // One block, 0.066 high, stands for the remaining fingers.
        Finger(RightFingers, RightFingerTips, thickness, 0.066f);
        var thumb = HumanSkeleton.RestPosition(RightThumb);
        On(RightThumb, figure.Skin)
            .Smooth()
            .Sweep(
                [thumb, thumb + new Vec3(-0.012f, 0.03f, 0.035f), thumb + new Vec3(-0.016f, 0.036f, 0.08f)],
                thickness * 0.85f,
                thickness * 0.5f,
                sides: 5
            );
    }

    void Finger(HumanBone knuckle, HumanBone tip, float thickness, float height)
    {
        var (from, to) = (HumanSkeleton.RestPosition(knuckle), HumanSkeleton.RestPosition(tip));
        // The joints are 0.045 apart and the box is 0.062 long, so it runs 0.0085 past each and
        // overlaps the tip's box when the finger bends.
        On(knuckle, figure.Skin).Box((from + to) / 2, new(thickness * 1.1f, height, 0.062f));
        On(tip, figure.Skin).Box(to + new Vec3(0, 0, 0.018f), new(thickness * 0.9f, height * 0.92f, 0.046f));
    }

    void MakeLeg()
    {
        // Starts 0.01 below the boot's top, where the boot is grown by 0.012, so the trouser edge
        // is tucked in.
        WrapLeg(figure.Trousers, figure.BootHeight - 0.01f, 1, 0);
        WrapLeg(figure.Boots, 0.08f, figure.BootHeight, 0.012f, flare: -0.008f);
    }

    void MakeBoot()
    {
        const float Sole = 0.024f;
        float girth = (1 + figure.Legs) / 2;
        (float Z, float Width, float Top)[] shape =
        [
            (-0.068f, 0.04f, 0.1f),
            (0.035f, 0.052f, 0.135f),
            (0.125f, 0.06f, 0.078f),
            (0.18f, 0.054f, 0.07f),
            (0.208f, 0.034f, 0.048f),
        ];

        // The sides rise to 0.7 of the height, then slope in to 0.55 of the width.
        Vec3[] Upper(float z, float width, float top) =>
            [
                new(0.095f - width, Sole, z),
                new(0.095f - width, top * 0.7f, z),
                new(0.095f - width * 0.55f, top, z),
                new(0.095f + width * 0.55f, top, z),
                new(0.095f + width, top * 0.7f, z),
                new(0.095f + width, Sole, z),
            ];
        Vec3[] Tread(float z, float width) =>
            [
                new(0.095f - width, 0, z),
                new(0.095f - width, Sole, z),
                new(0.095f + width, Sole, z),
                new(0.095f + width, 0, z),
            ];

        // Weights pass from foot to toes around the toe joint at z 0.125, so the boot bends at the
        // ball. The tread skips the cut at 0.035, matched by its exact value, so a change to that
        // entry must be made in both places.
        On(RightFoot, figure.Boots)
            .Weigh(point => Between(RightFoot, RightToes, Maths.InverseLerp(0.1f, 0.16f, point.Z)))
            .Smooth()
            .Loft([.. shape.Select(cut => Upper(cut.Z, cut.Width * girth, cut.Top))])
            .Paint(figure.Boots.Shade(0.5f))
            .Loft([
                .. shape.Where(cut => cut.Z != 0.035f).Select(cut => Tread(cut.Z * 1.03f, cut.Width * girth + 0.005f)),
            ]);
    }
}
