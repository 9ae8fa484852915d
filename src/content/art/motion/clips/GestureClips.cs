/*
 * Builds a one-shot wave of the right arm for the upper body, raising the hand, swinging it along
 * a computed path and lowering it again.
 */
using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Things said with the arms, standing or on the move.</summary>
public static class GestureClips
{
    public static readonly (string Name, int Id) Wave = ("Wave", 20);

    internal static void Add(MotionSet set)
    {
        // The hand swings 9 cm either side of 0.43, once every 0.4 s: t = 0 gives 0.43, 0.1 gives
        // 0.52 and 0.3 gives 0.34.
        static Arm Waving(float t) =>
            Arm.Carried(new(0.43f + 0.09f * MathF.Sin(t * 2.5f * MathF.Tau), 1.72f, 0.18f), thumb: Vec3.Left)
                .With(HandShape.Open);

        var raised = Standing with { Torso = new(-4, 4, 4), Head = new(-3, 0, -5), RightArm = Waving(0) };
        // HandPath covers the same span as the hold, 0.35 to 1.45, so move both together.
        var wave = new ClipScript(Wave.Name, Standing)
            .Key(0.35f, raised)
            .Hold(1.45f)
            .Key(1.9f, Standing)
            .HandPath(BodySide.Right, 0.35f, 1.45f, Waving);
        set.UpperBodyAction(wave.Once(), Wave.Id);
    }
}
