using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

public sealed partial class Tailor
{
    const int HeadSides = 12;
    const float Chin = 1.53f;
    const float Crown = 1.812f;

    /// <summary>A point on the face, lifted off it.</summary>
    public Vec3 Face(float x, float y, float lift = 0) => new(x, y, head[y].Front(x, HeadSides) + lift);

    /// <summary>Hair or a hat: a shell over the skull, down to a height at the brow, the ears and the nape.</summary>
    public void Cap(Color color, float brow, float ears, float nape, float grow)
    {
        var shell = head.Slice(MathF.Min(ears, nape), Crown)
            .Select(row => HeadRing(i => MathF.Max(Edge(i, brow, ears, nape), row.At), grow));
        On(Head, color).Loft([HeadRing(i => Edge(i, brow, ears, nape), -0.004f), .. shell]);
    }

    /// <summary>A band round the head, whose lower edge has a height at the face, the ears and the nape.</summary>
    public void HeadBand(Color color, float face, float ears, float nape, float height, float grow) =>
        On(Head, color)
            .Loft([
                HeadRing(i => Edge(i, face, ears, nape), grow),
                HeadRing(i => Edge(i, face, ears, nape) + height, grow),
            ]);

    /// <summary>A beard or a mask: a shell under the face, up to a height at the mouth, the ears and the nape.</summary>
    public void JawShell(Color color, float mouth, float ears, float nape, float grow)
    {
        var shell = head.Slice(Chin, MathF.Max(mouth, ears))
            .Select(row => HeadRing(i => MathF.Min(Edge(i, mouth, ears, nape), row.At), grow));
        On(Head, color).Loft([.. shell, HeadRing(i => Edge(i, mouth, ears, nape), -0.004f)]);
    }

    /// <summary>A flat convex shape drawn on the face: an oval about a point, tilted by some degrees.</summary>
    public void Mark(HumanBone bone, Color color, Vec2 centre, Vec2 radii, float lift, float tilt = 0, int sides = 8)
    {
        var outline = Ring(
            sides,
            i =>
                Quat.Euler(0, 0, tilt) * (new Section(0, radii.X, radii.Y).Corner(sides - 1 - i, sides).WithZ())
                + centre.WithZ()
        );
        On(bone, color).Face([.. outline.Select(point => Face(point.X, point.Y, lift))]);
    }

    static Profile HeadProfile(Figure figure) =>
        new([
            new(Chin, 0.035f * figure.Jaw * figure.Jaw, 0.035f, 0.058f),
            new(1.565f, 0.072f * figure.Jaw, 0.078f, 0.028f),
            new(1.625f, 0.096f * (1 + figure.Jaw) / 2, 0.104f, 0.008f),
            new(1.73f, 0.102f, 0.111f, 0.001f),
            new(1.785f, 0.08f, 0.09f),
            new(Crown, 0.036f, 0.042f),
        ]);

    void MakeHead()
    {
        On(Head, figure.Skin).Smooth().Loft([.. head.Slice(Chin, Crown).Select(section => Level(section, HeadSides))]);

        var lips = Color.Lerp(figure.Skin.Shade(0.5f), Color.Hex(0x8A3030), 0.4f);
        var (bridge, tip) = (Face(0, 1.672f), Face(0, 1.628f, 0.023f));
        BothSides(() =>
        {
            var wing = Face(0.017f * figure.Jaw, 1.621f);
            On(Head, figure.Skin.Shade(0.96f))
                .Face(bridge, tip, wing)
                .Paint(figure.Skin.Shade(0.8f))
                .Face(tip, Face(0, 1.617f), wing);
            On(Head, figure.Skin.Shade(0.93f))
                .Sphere(new(0.1f, 1.655f, -0.004f), new Vec3(0.014f, 0.028f, 0.019f), sides: 5);
            MakeEye();
            Mark(Head, lips, new(0.012f, 1.591f), new(0.0155f, 0.0038f), 0.002f, figure.Smile);
        });
    }

    void MakeEye()
    {
        var eye = HumanSkeleton.RestPosition(RightEye).XY;
        Mark(Head, Color.Hex(0xF6F1EA), eye, new(0.022f, 0.0165f), 0.002f);
        Mark(RightEye, figure.Eyes, eye + new Vec2(-0.002f, 0.0005f), new(0.013f, 0.016f), 0.0035f);
        Mark(
            RightEye,
            Color.White,
            eye + new Vec2(-0.002f + 0.004f * (int)side, 0.005f),
            new(0.0035f, 0.0035f),
            0.0045f,
            sides: 4
        );
        Mark(
            Head,
            Color.Hex(0x2A1E1C),
            eye + new Vec2(0.001f, 0.0145f),
            new(0.023f, 0.0035f),
            0.005f,
            figure.Frown * 0.6f
        );
        Mark(
            Head,
            figure.Hair.Shade(0.8f),
            eye + new Vec2(0.003f, 0.036f - figure.Frown * 0.0003f),
            new(0.027f, 0.0062f * figure.Jaw * figure.Jaw),
            0.004f,
            figure.Frown
        );
    }

    /// <summary>The height of a hairline at one corner of the head.</summary>
    static float Edge(int corner, float front, float ears, float back)
    {
        float round = MathF.Abs(Maths.WrapAngle((corner + 0.5f) * 360 / HeadSides));
        return round < 90
            ? Maths.Lerp(front, ears, Maths.InverseLerp(40, 85, round))
            : Maths.Lerp(ears, back, Maths.InverseLerp(90, 135, round));
    }

    /// <summary>A ring that stands off the head: outward, and also upward near the crown and downward near the chin.</summary>
    Vec3[] HeadRing(Func<int, float> heightAt, float grow) =>
        Ring(
            HeadSides,
            i =>
            {
                float y = heightAt(i);
                float rise = Maths.InverseLerp(1.74f, Crown, y) - Maths.InverseLerp(1.6f, Chin, y);
                var corner = head[y].Grown(grow).Corner(i, HeadSides);
                return new(corner.X, y + grow * rise, corner.Y);
            }
        );
}
