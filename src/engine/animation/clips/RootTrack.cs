namespace Tavrin.Engine;

/// <summary>A displacement, in the frame that the root had before it, and a turn to the right in degrees.</summary>
public readonly record struct RootMove(Vec3 Offset, float Yaw)
{
    public Quat Rotation => Quat.Euler(0, Yaw, 0);

    public static RootMove Lerp(RootMove from, RootMove to, float t) =>
        new(Vec3.Lerp(from.Offset, to.Offset, t), Maths.Lerp(from.Yaw, to.Yaw, t));

    /// <summary>This move followed by another.</summary>
    public RootMove Then(RootMove next) => new(Offset + Rotation * next.Offset, Yaw + next.Yaw);

    /// <summary>The move that leads from where this one ends to where another ends.</summary>
    public RootMove To(RootMove end) => new(Quat.Euler(0, -Yaw, 0) * (end.Offset - Offset), end.Yaw - Yaw);
}

/// <summary>Where a clip carries the root: its move since the start, at evenly spaced times from the first to the last.</summary>
public sealed class RootTrack(RootMove[] samples)
{
    public RootMove Total => Between(0, 1);

    /// <summary>The move between two places in the clip, each from 0 to 1.</summary>
    public RootMove Between(float from, float to) => At(from).To(At(to));

    /// <summary>The move between two counts of passes, whatever number of loop ends lies between them.</summary>
    internal RootMove Looped(double from, double to)
    {
        if (to < from)
            return Looped(to, from).To(default);

        double pass = Math.Floor(from);
        var move = default(RootMove);
        for (; pass + 1 < to; from = ++pass)
            move = move.Then(Between((float)(from - pass), 1));
        return move.Then(Between((float)(from - pass), (float)(to - pass)));
    }

    RootMove At(float place)
    {
        float position = place * (samples.Length - 1);
        int index = Math.Clamp((int)position, 0, samples.Length - 2);
        return RootMove.Lerp(samples[index], samples[index + 1], position - index);
    }
}
