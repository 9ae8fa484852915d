using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A humanoid's poses through a clip, evenly spaced from its first moment to its last.</summary>
public sealed class BodyTrack
{
    readonly Lazy<Vector4[]> slots;
    readonly int intervals;

    /// <param name="intervals">One fewer than the number of poses.</param>
    /// <param name="fill">Writes the pose at a place in the clip, from 0 to 1. Called when first needed, on any thread.</param>
    public BodyTrack(int intervals, Action<float, BodyPose> fill)
    {
        this.intervals = Math.Max(intervals, 1);
        slots = new(() => Bake(fill));
    }

    /// <summary>Works the poses out now, so that the first frame to play them does not have to.</summary>
    public void Prepare() => _ = slots.Value;

    /// <summary>Moves the masked parts of a pose toward this track's at a place from 0 to 1.</summary>
    internal void BlendInto(BodyPose pose, float place, float amount, BodyMask mask)
    {
        float position = place * intervals;
        int frame = Math.Min((int)position, intervals - 1);
        float t = position - frame;
        ReadOnlySpan<Vector4> before = Frame(slots.Value, frame);
        ReadOnlySpan<Vector4> after = Frame(slots.Value, frame + 1);
        var result = pose.Slots;

        for (int slot = 0; slot < result.Length; slot++)
        {
            if ((BodyPose.Parts[slot] & mask) == 0)
                continue;
            var value = Vector4.Lerp(before[slot], after[slot], t);
            result[slot] =
                slot < BodyPose.RotationCount
                    ? Packed.LerpRotation(result[slot], value, amount)
                    : Vector4.Lerp(result[slot], value, amount);
        }
    }

    Vector4[] Bake(Action<float, BodyPose> fill)
    {
        var baked = new Vector4[(intervals + 1) * BodyPose.SlotCount];
        var pose = new BodyPose();
        for (int frame = 0; frame <= intervals; frame++)
        {
            fill((float)frame / intervals, pose);
            pose.Slots.CopyTo(Frame(baked, frame));
            if (frame > 0)
                AlignRotations(Frame(baked, frame - 1), Frame(baked, frame));
        }
        return baked;
    }

    static Span<Vector4> Frame(Vector4[] baked, int frame) =>
        baked.AsSpan(frame * BodyPose.SlotCount, BodyPose.SlotCount);

    /// <summary>A rotation has two signs; with neighbours given the same one, sampling needs no test.</summary>
    static void AlignRotations(Span<Vector4> previous, Span<Vector4> frame)
    {
        for (int slot = 0; slot < BodyPose.RotationCount; slot++)
        {
            if (Vector4.Dot(previous[slot], frame[slot]) < 0)
                frame[slot] = -frame[slot];
        }
    }
}
