namespace Tavrin.Engine;

/// <summary>The running application's seeded random numbers.</summary>
public static class Rng
{
    const int Steps = 1 << 24;

    static Random Source
    {
        get
        {
            var application = Application.Current;
            application.RandomDraws++;
            return application.Random;
        }
    }

    /// <summary>In 0..1, both ends included.</summary>
    public static float Value => Source.Next(Steps + 1) / (float)Steps;

    /// <summary>Both ends included.</summary>
    public static float Range(float from, float to) => Maths.Lerp(from, to, Value);

    /// <summary>Never <paramref name="to"/>, unless the range is empty.</summary>
    public static int Range(int from, int to) => from <= to ? Source.Next(from, to) : Source.Next(to, from) + 1;

    /// <summary>Between a pair's least (x) and most (y), both included.</summary>
    public static float Within(Vec2 range) => Range(range.X, range.Y);

    /// <summary>An index below <paramref name="count"/> that is not <paramref name="taken"/>, unless there is no other.</summary>
    public static int OtherThan(int taken, int count) =>
        taken >= count ? Range(0, count) : (taken + Range(1, count)) % count;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vec2 InsideUnitCircle => OnCircle(MathF.Sqrt(Value));
    public static Vec3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
    public static Quat Rotation => Quat.LookRotation(OnUnitSphere, OnUnitSphere);

    public static Vec3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            return OnCircle(MathF.Sqrt(1 - z * z)).WithZ(z);
        }
    }

    static Vec2 OnCircle(float radius)
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vec2(cos, sin) * radius;
    }
}
