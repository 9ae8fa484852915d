using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

/// <summary>
/// Models a figure around the resting <see cref="HumanSkeleton"/>: its body, and clothes that follow the body's shape and bones.
/// Heights are metres above the ground; places on an arm are metres from the shoulder.
/// </summary>
public sealed partial class Tailor
{
    const int TrunkSides = 12;
    const int LimbSides = 8;
    const float ElbowAt = 0.285f;
    const float WristAt = 0.54f;

    readonly Figure figure;
    readonly Profile trunk;
    readonly Profile arm;
    readonly Profile leg;
    readonly Profile head;

    BodySide side = BodySide.Right;

    internal Tailor(MeshBuilder builder, Figure figure)
    {
        (Builder, this.figure) = (builder, figure);
        (trunk, arm, leg, head) = (TrunkProfile(figure), ArmProfile(figure), LegProfile(figure), HeadProfile(figure));
    }

    public MeshBuilder Builder { get; }

    /// <summary>Runs for the right side as written, and again mirrored. Name right-hand bones in it.</summary>
    public void BothSides(Action shapes)
    {
        Builder.Mirror(_ =>
        {
            shapes();
            side = (BodySide)(-(int)side);
        });
    }

    /// <summary>The builder, for faceted shapes that ride on one bone.</summary>
    public MeshBuilder On(HumanBone bone, Color color, float glow = 0) =>
        Builder.At().Smooth(false).Bone(Index(bone)).Paint(color, glow);

    /// <summary>The builder, for shapes that bend with the trunk.</summary>
    public MeshBuilder OnTrunk(Color color, float glow = 0) =>
        Builder.At().Smooth(false).Weigh(TrunkWeight).Paint(color, glow);

    /// <summary>A band round the trunk between two heights.</summary>
    public void WrapTrunk(Color color, float from, float to, float grow, float flare = 0) =>
        OnTrunk(color)
            .Smooth()
            .Loft([.. trunk.Slice(from, to, grow, flare).Select(section => Level(section, TrunkSides))]);

    /// <summary>A band round the arm. Keep its ends 6 cm from the elbow.</summary>
    public void WrapArm(Color color, float from, float to, float grow, float flare = 0) =>
        Builder.At().Smooth().Weigh(ArmWeight).Paint(color).Loft([.. arm.Slice(from, to, grow, flare).Select(ArmRing)]);

    public void WrapLeg(Color color, float from, float to, float grow, float flare = 0) =>
        Builder
            .At()
            .Smooth()
            .Weigh(LegWeight)
            .Paint(color)
            .Loft([.. leg.Slice(from, to, grow, flare).Select(section => Level(section, LimbSides, x: 0.095f))]);

    /// <summary>A point on the front of the trunk, lifted off it.</summary>
    public Vec3 Front(float x, float y, float lift = 0) => new(x, y, trunk[y].Grown(lift).Front(x, TrunkSides));

    public Vec3 Back(float x, float y, float lift = 0) => new(x, y, 2 * trunk[y].Forward - Front(x, y, lift).Z);

    /// <summary>Two heights and those between them where the trunk changes slope, which whatever lies on it must follow.</summary>
    public IEnumerable<float> Contours(float from, float to) => trunk.Slice(from, to).Select(section => section.At);

    internal void Make()
    {
        MakeTrunk();
        MakeHead();
        BothSides(() =>
        {
            MakeArm();
            MakeHand();
            MakeLeg();
            MakeBoot();
        });
        figure.Outfit?.Invoke(this);
    }

    int Index(HumanBone rightBone) => (int)rightBone.On(side);

    BoneWeight Between(HumanBone bone, HumanBone other, float share) =>
        new(Index(bone), Index(other), Ease.InOut.Apply(share));

    BoneWeight TrunkWeight(Vec3 point)
    {
        if (point.Y < 0.97f)
            return new(
                (int)Hips,
                (int)(point.X > 0 ? RightUpperLeg : LeftUpperLeg),
                0.75f * Maths.InverseLerp(0.97f, 0.8f, point.Y) * Maths.InverseLerp(0, 0.05f, MathF.Abs(point.X))
            );
        if (point.Y < 1.17f)
            return Between(Hips, Spine, Maths.InverseLerp(1.03f, 1.17f, point.Y));
        if (point.Y < 1.34f)
            return Between(Spine, Chest, Maths.InverseLerp(1.17f, 1.3f, point.Y));
        return new(
            (int)Chest,
            (int)(point.X > 0 ? RightShoulder : LeftShoulder),
            0.8f * Maths.InverseLerp(0.08f, 0.18f, MathF.Abs(point.X))
        );
    }

    BoneWeight ArmWeight(Vec3 point)
    {
        var fromElbow = point - HumanSkeleton.RestPosition(RightLowerArm);
        return Between(
            RightUpperArm,
            RightLowerArm,
            Maths.InverseLerp(-0.004f, 0.004f, fromElbow.Z - fromElbow.Y - MathF.Max(point.Y - 1.25f, 0))
        );
    }

    BoneWeight LegWeight(Vec3 point) =>
        point.Y > 0.7f ? Between(RightUpperLeg, Hips, Maths.InverseLerp(0.86f, 1.06f, point.Y))
        : point.Y > 0.3f ? Between(RightLowerLeg, RightUpperLeg, Maths.InverseLerp(0.44f, 0.58f, point.Y))
        : Between(RightFoot, RightLowerLeg, Maths.InverseLerp(0.07f, 0.17f, point.Y));

    static Vec3[] Ring(int sides, Func<int, Vec3> corner) => [.. Enumerable.Range(0, sides).Select(corner)];

    static Vec3[] Level(Section section, int sides, float x = 0) =>
        Ring(sides, i => new(x + section.Corner(i, sides).X, section.At, section.Corner(i, sides).Y));

    /// <summary>The arm rests bent, so its ring at the elbow is mitred.</summary>
    static Vec3[] ArmRing(Section section)
    {
        float past = section.At - ElbowAt;
        var centre = HumanSkeleton.RestPosition(RightLowerArm) + (past < 0 ? Vec3.Down : Vec3.Forward) * past;

        // The top of the arm leans in, to carry on the slope of the shoulder.
        centre.X -= 0.03f * Maths.InverseLerp(0.04f, -0.06f, section.At);
        var front =
            MathF.Abs(past) < 0.001f ? new Vec3(0, 0.92f, 0.92f)
            : past < 0 ? Vec3.Forward
            : Vec3.Up;
        return Ring(
            LimbSides,
            i => centre + Vec3.Right * section.Corner(i, LimbSides).X + front * section.Corner(i, LimbSides).Y
        );
    }
}
