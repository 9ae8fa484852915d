/*
 * Holds finger curls as three fractions, with ready-made shapes; arm blending sums them through
 * Plus, and Write then turns the sum into joint rotations on one side of the body.
 */
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Content;

/// <summary>How far the fingers are curled, each from 0 (straight) to 1 (clenched).</summary>
public readonly record struct HandShape(float Index, float Fingers, float Thumb)
{
    public static readonly HandShape Open = new(0, 0.04f, 0);
    public static readonly HandShape Relaxed = new(0.25f, 0.38f, 0.35f);
    public static readonly HandShape Cupped = new(0.42f, 0.48f, 0.3f);
    public static readonly HandShape Handle = new(0.76f, 0.8f, 0.85f);
    public static readonly HandShape Trigger = new(0.36f, 0.8f, 0.75f);
    public static readonly HandShape Pointing = new(0, 1, 0.9f);
    public static readonly HandShape Fist = new(1, 1, 1);

    /// <summary>
    /// Only the other shape is weighted, so a blend starts from default and adds each shape in
    /// turn; nothing clamps the sum to 0..1.
    /// </summary>
    internal HandShape Plus(HandShape other, float weight) =>
        new(Index + other.Index * weight, Fingers + other.Fingers * weight, Thumb + other.Thumb * weight);

    /// <summary>
    /// One curl drives both joints: an Index of 0.76 turns them by about -67 and -80 degrees.
    /// </summary>
    internal void Write(BodyPose pose, BodySide side)
    {
        pose[RightIndex.On(side)] = Reflection.Turn(side, 0, -88 * Index, 0);
        pose[RightIndexTip.On(side)] = Reflection.Turn(side, 0, -105 * Index, 0);
        pose[RightFingers.On(side)] = Reflection.Turn(side, 0, -88 * Fingers, 0);
        pose[RightFingerTips.On(side)] = Reflection.Turn(side, 0, -105 * Fingers, 0);
        pose[RightThumb.On(side)] = Reflection.Turn(side, 32 * Thumb, -38 * Thumb, 0);
    }
}
