/*
 * Pins down the conventions and edge cases of the maths types: left-handed axes, angles in
 * degrees, and usable results from zero, infinite or NaN input. Curves and random integer ranges
 * are checked at their ends.
 */
namespace Tavrin.Tests.EngineCore;

public class MathsTests
{
    [Fact]
    public void Space_is_left_handed()
    {
        Near.Equal(Vec3.Forward, Vec3.Cross(Vec3.Right, Vec3.Up));
        Near.Equal(Vec3.Right, Quat.Euler(0, 90, 0) * Vec3.Forward);
        Near.Equal(Vec3.Down, Quat.Euler(90, 0, 0) * Vec3.Forward);
        // The rightmost turn applies first: roll, then pitch, then yaw.
        Near.Equal(Quat.Euler(0, 20, 0) * Quat.Euler(10, 0, 0) * Quat.Euler(0, 0, 30), Quat.Euler(10, 20, 30));
        Near.Equal(Quat.Euler(-45, 90, 0), Quat.LookRotation(new(1, 1, 0)));
        Assert.Equal(-90, Vec3.SignedAngle(Vec3.Forward, Vec3.Left, Vec3.Up), 1e-3);
    }

    /// <summary>
    /// Negative angles wrap, so -10 reads back as 350; at a pitch of 90 yaw and roll share an axis,
    /// and the turn is given to yaw.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_read_back_from_0_to_360(float x, float y, float z, float pitch, float yaw, float roll) =>
        Near.Equal(new(pitch, yaw, roll), Quat.Euler(x, y, z).EulerAngles, 0.01f);

    [Fact]
    public void Degenerate_input_gives_usable_answers()
    {
        Assert.Equal(Vec3.Zero, new Vec3(1e-6f, 0, 0).Normalized);
        Assert.Equal(0, Vec3.Angle(Vec3.Zero, Vec3.Up));
        Assert.Equal(Vec3.Up, Vec3.Lerp(Vec3.Zero, Vec3.Up, float.PositiveInfinity));
        Assert.Equal(2, Maths.Lerp(2, 5, float.NaN));
        Near.Equal(Quat.Identity, Quat.LookRotation(Vec3.Zero));
        Near.Equal(Vec3.Up, Quat.LookRotation(Vec3.Up) * Vec3.Forward);
        // Opposite directions leave the axis open, so any half turn that ends at Back will do.
        Near.Equal(Vec3.Back, Quat.FromTo(Vec3.Forward, Vec3.Back) * Vec3.Forward);
        Near.Equal(new(0, 0.5f, 0), Vec3.Slerp(Vec3.Zero, Vec3.Up, 0.5f));
        // Lengths 1 and 3 blend to 2 even though the directions are opposite.
        Assert.Equal(2, Vec3.Slerp(Vec3.Forward, Vec3.Back * 3, 0.5f).Length, 1e-4);
        Assert.Equal("0.0", (-0.01f).ToText("0.0"));

        float speed = 0;
        Assert.Equal(5, Maths.SmoothDamp(0, 5, ref speed, smoothTime: 0, deltaTime: 0.02f), 1e-4);
    }

    [Fact]
    public void Curves_hold_their_ends_unless_they_loop()
    {
        var ramp = Curve.Linear((0, 0), (1, 2), (3, 0));
        // At 1.5 the curve is a quarter of the way down from 2 to 0, which gives 1.5; -1 and 9
        // take the end values.
        Assert.Equal([0, 0.5f, 1.5f, 0], new[] { -1, 0.25f, 1.5f, 9 }.Select(ramp.Evaluate));
        // The keys span 3, so 3.25 wraps to 0.25.
        Assert.Equal(0.5f, new Curve([.. ramp.Keys]) { Loops = true }.Evaluate(3.25f));
    }

    [Fact]
    public void Integer_ranges_exclude_the_top_unless_empty()
    {
        using var play = Play.Empty();
        Assert.Equal([1, 2], Enumerable.Range(0, 100).Select(_ => Rng.Range(1, 3)).Distinct().Order());
        Assert.Equal(4, Rng.Range(4, 4));
    }
}
