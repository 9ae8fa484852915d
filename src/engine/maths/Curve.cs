namespace Tavrin.Engine;

/// <summary>An immutable value over time, cubic between its keys. Holds its end values unless it loops.</summary>
public sealed class Curve(params Curve.Point[] keys) : Asset
{
    /// <summary>A key, with the slopes at which the curve arrives and leaves.</summary>
    public readonly record struct Point(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

    readonly Point[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Point> Keys => keys;
    public bool Loops { get; init; }

    public static Curve Constant(float value) => new(new Point(0, value));

    /// <summary>Straight lines between keys given in time order.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys)
    {
        return new([.. keys.Select((key, i) => new Point(key.Time, key.Value, SlopeAfter(i - 1), SlopeAfter(i)))]);

        float SlopeAfter(int i) =>
            i < 0 || i + 1 >= keys.Length || keys[i + 1].Time == keys[i].Time
                ? 0
                : (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        Point first = keys[0],
            last = keys[^1];
        if (Loops)
            time = first.Time + Maths.Repeat(time - first.Time, last.Time - first.Time);
        if (!(time > first.Time))
            return first.Value;
        if (time >= last.Time)
            return last.Value;

        int next = 1;
        while (keys[next].Time < time)
            next++;

        Point a = keys[next - 1],
            b = keys[next];
        float span = b.Time - a.Time,
            t = (time - a.Time) / span,
            rest = 1 - t;
        return Maths.SmoothStep(a.Value, b.Value, t) + span * t * rest * (a.SlopeOut * rest - b.SlopeIn * t);
    }
}
