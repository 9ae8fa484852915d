using Tavrin.Vehicles;

namespace Tavrin.Tests;

/// <summary>
/// Drives a car at a point as a player would: steers for it, and backs off a little when the car is stuck against
/// something. What it works, keys or a gamepad's stick, is the caller's.
/// </summary>
sealed class CarDriver(carController car)
{
    int stuckFrames,
        reversing;

    /// <summary>What to do this frame to come nearer the point.</summary>
    /// <returns>The way to steer, -1 left, 1 right or 0, and whether to drive backwards.</returns>
    public (int Steer, bool Back) Toward(Vec3 point)
    {
        var way = car.Transform.DirectionToLocal(point - car.Transform.Position);
        float bearing = MathF.Atan2(way.X, way.Z) * Maths.RadToDeg;
        stuckFrames = car.currentSpeed < 3 ? stuckFrames + 1 : 0;
        if (stuckFrames > 60)
            (reversing, stuckFrames) = (50, 0);

        bool back = reversing-- > 0;
        return (
            MathF.Abs(bearing) <= 4 ? 0
            : bearing > 0 == !back ? 1
            : -1,
            back
        );
    }
}
