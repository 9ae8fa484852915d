/*
 * Each check reduces the two values to one distance or angle and fails, naming both, when that
 * exceeds the tolerance.
 */
namespace Tavrin.Tests;

/// <summary>Assertions with a tolerance, for values that xUnit cannot compare that way.</summary>
public static class Near
{
    /// <summary>
    /// The limit is on the straight-line distance, not on each axis; a NaN coordinate fails.
    /// </summary>
    public static void Equal(Vec3 expected, Vec3 actual, float within = 1e-3f) =>
        Assert.True(
            Vec3.Distance(expected, actual) <= within,
            $"Expected {expected} within {within}, but it is {actual}."
        );

    /// <summary>
    /// Both gain the same Z, which adds nothing to the distance.
    /// </summary>
    public static void Equal(Vec2 expected, Vec2 actual, float within = 1e-3f) =>
        Equal(expected.WithZ(), actual.WithZ(), within);

    public static void Equal(Quat expected, Quat actual, float degrees = 0.2f) =>
        Assert.True(
            Quat.Angle(expected, actual) <= degrees,
            $"Expected {expected} within {degrees}°, but it is {actual}."
        );
}
