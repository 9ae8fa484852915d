/*
 * Edits a spline while it keeps its layout: n curves have 3n + 1 points and n + 1 modes. Through
 * builds such a layout from a path, and Loop closes it by way of SetControlPoint. SetControlPoint
 * and SetControlPointMode end in EnforceMode, which moves one handle to fit the other;
 * setInitialSplinePoint and setFinalSplinePoint write their point alone.
 */
namespace Tavrin.Core;

public partial class BezierSpline
{
    /// <summary>Closing the spline puts its last point on its first.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (!value)
                return;

            modes[^1] = modes[0];
            // Moves nothing at index 0 itself, but as loop is already set it copies the first
            // point to the last and fits the handles across the seam.
            SetControlPoint(0, points[0]);
        }
    }

    /// <summary>A smooth spline through two or more local points.</summary>
    public static BezierSpline Through(params ReadOnlySpan<Vec3> path)
    {
        var spline = new BezierSpline();
        for (int i = 0; i < path.Length; i++)
        {
            var (before, after) = (Math.Max(i - 1, 0), Math.Min(i + 1, path.Length - 1));
            // A third of the slope between the neighbours: for x = 0, 3, 9 the handles are 1, 1.5
            // and 2 long.
            var handle = (path[after] - path[before]) / (3 * (after - before));
            spline.points.AddRange([path[i] - handle, path[i], path[i] + handle]);
            spline.modes.Add(BezierControlPointMode.Aligned);
        }
        spline.points = spline.points[1..^1];
        return spline;
    }

    public Vec3 GetControlPoint(int index) => points[index];

    /// <summary>Moves a point. One on the curve takes its handles along; a handle moves its twin as their mode asks.</summary>
    public void SetControlPoint(int index, Vec3 point)
    {
        if (index % 3 == 0)
        {
            var shift = point - points[index];
            if (loop || index > 0)
                points[HandleBefore(index)] += shift;
            if (loop || index < points.Count - 1)
                points[HandleAfter(index)] += shift;
            if (loop && (index == 0 || index == points.Count - 1))
                points[0] = points[^1] = point;
        }

        points[index] = point;
        EnforceMode(index);
    }

    public BezierControlPointMode GetControlPointMode(int index) => modes[ModeIndex(index)];

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        modes[ModeIndex(index)] = mode;
        if (loop && IsEnd(ModeIndex(index)))
            modes[0] = modes[^1] = mode;
        EnforceMode(index);
    }

    /// <summary>Puts the first point at a world position and leaves its handle.</summary>
    public void setInitialSplinePoint(Vec3 position) => points[0] = Transform.PointToLocal(position);

    public void setFinalSplinePoint(Vec3 position) => points[^1] = Transform.PointToLocal(position);

    void EnforceMode(int index)
    {
        var mode = GetControlPointMode(index);
        if (mode == BezierControlPointMode.Free || !loop && IsEnd(ModeIndex(index)))
            return;

        int middle = ModeIndex(index) * 3;
        // The handle on the edited side stays: index 4 keeps 4 and moves 2, while 2 or 3 keeps 2
        // and moves 4.
        var (kept, enforced) =
            index <= middle ? (HandleBefore(middle), HandleAfter(middle)) : (HandleAfter(middle), HandleBefore(middle));
        // Mirrored uses the kept handle's distance; Aligned takes only its direction and keeps the
        // moved handle's own length.
        var tangent = points[middle] - points[kept];
        if (mode == BezierControlPointMode.Aligned)
            tangent = tangent.Normalized * Vec3.Distance(points[middle], points[enforced]);
        points[enforced] = points[middle] + tangent;
    }

    static int ModeIndex(int index) => (index + 1) / 3;

    bool IsEnd(int modeIndex) => modeIndex == 0 || modeIndex == modes.Count - 1;

    /// <summary>
    /// On a loop the first and last points are one, so the wrap skips the double: with 7 points, 5
    /// comes before 0.
    /// </summary>
    int HandleBefore(int index) => index > 0 ? index - 1 : points.Count - 2;

    int HandleAfter(int index) => index < points.Count - 1 ? index + 1 : 1;
}
