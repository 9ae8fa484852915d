namespace Tavrin.Core;

/// <summary>How the two handles of a curve point are tied together.</summary>
public enum BezierControlPointMode
{
    /// <summary>In one line, at any lengths.</summary>
    Aligned,
    Free,
    Mirrored,
}

/// <summary>A chain of cubic curves in its object's space, read by a parameter that runs from 0 to 1 over all of them.</summary>
public partial class BezierSpline : Component
{
    /// <summary>Every third point lies on the curve; the two between are handles.</summary>
    public List<Vec3> points = [];

    /// <summary>One for each point on the curve.</summary>
    public List<BezierControlPointMode> modes = [];
    public bool loop;

    /// <summary>An orientation for each curve.</summary>
    public List<Transform> lookDirectionList = [];

    public int ControlPointCount => points.Count;
    public int CurveCount => (points.Count - 1) / 3;

    /// <summary>In world space.</summary>
    public Vec3 GetPoint(float t)
    {
        int first = Locate(ref t);
        return Transform.PointToWorld(
            GetPoint(points[first], points[first + 1], points[first + 2], points[first + 3], t)
        );
    }

    public Vec3 GetVelocity(float t)
    {
        int first = Locate(ref t);
        var local = GetFirstDerivative(points[first], points[first + 1], points[first + 2], points[first + 3], t);
        return Transform.PointToWorld(local) - Transform.Position;
    }

    public Vec3 GetDirection(float t) => GetVelocity(t).Normalized;

    /// <summary>Which curve a parameter falls on; one past the last at the very end.</summary>
    public int getPointIndex(float t) => (int)(Maths.Clamp01(t) * CurveCount);

    public Transform GetLookTransform(float t) =>
        lookDirectionList[Math.Min(getPointIndex(t), lookDirectionList.Count - 1)];

    /// <summary>Local Euler angles.</summary>
    public Vec3 GetLookDirection(float t) => GetLookTransform(t).LocalEulerAngles;

    public Vec3 FindNearestPointTo(
        Vec3 position,
        float accuracy = 100,
        int secondPassIterations = 7,
        float secondPassExtents = 0.025f
    ) => FindNearestPointTo(position, out _, accuracy, secondPassIterations, secondPassExtents);

    /// <summary>Samples the whole spline, then closes in on the best sample by halving a window round it.</summary>
    /// <param name="accuracy">How many samples the first pass takes.</param>
    public Vec3 FindNearestPointTo(
        Vec3 position,
        out float normalizedT,
        float accuracy = 100,
        int secondPassIterations = 7,
        float secondPassExtents = 0.025f
    )
    {
        var (best, least) = (-1f, float.PositiveInfinity);
        for (float t = 0, step = AccuracyToStepSize(accuracy); t < 1; t += step)
            if (Gap(t) is var gap && gap < least)
                (best, least) = (t, gap);

        var (low, high) = (best - secondPassExtents, best + secondPassExtents);
        for (int i = 0; i < secondPassIterations; i++)
        {
            var (left, right) = ((low + best) / 2, (high + best) / 2);
            var (leftGap, rightGap) = (Gap(left), Gap(right));
            if (leftGap < least && leftGap < rightGap)
                (high, best, least) = (best, left, leftGap);
            else if (rightGap < least && rightGap < leftGap)
                (low, best, least) = (best, right, rightGap);
            else
                (low, high) = (left, right);
        }

        normalizedT = best;
        return GetPoint(best);

        float Gap(float t) => (GetPoint(t) - position).LengthSquared;
    }

    public static float AccuracyToStepSize(float accuracy) =>
        accuracy <= 0 ? 0.2f : Maths.Clamp(1 / accuracy, 0.001f, 0.2f);

    public static Vec3 GetPoint(Vec3 p0, Vec3 p1, Vec3 p2, float t) =>
        Vec3.Lerp(Vec3.Lerp(p0, p1, t), Vec3.Lerp(p1, p2, t), t);

    public static Vec3 GetPoint(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, float t) =>
        Vec3.Lerp(GetPoint(p0, p1, p2, t), GetPoint(p1, p2, p3, t), t);

    public static Vec3 GetFirstDerivative(Vec3 p0, Vec3 p1, Vec3 p2, float t) =>
        2 * (1 - t) * (p1 - p0) + 2 * t * (p2 - p1);

    public static Vec3 GetFirstDerivative(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, float t) =>
        3 * GetPoint(p1 - p0, p2 - p1, p3 - p2, t);

    /// <summary>The first point of the curve that a parameter falls on. The parameter becomes that curve's own.</summary>
    int Locate(ref float t)
    {
        int curve = Math.Min(getPointIndex(t), CurveCount - 1);
        t = Maths.Clamp01(t) * CurveCount - curve;
        return curve * 3;
    }
}
