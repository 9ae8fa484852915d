using Tavrin.Vehicles;

namespace Tavrin.Tests;

/// <summary>
/// Drives a vehicle on the ground at a point as a player would: steers for it, and backs off a little when it is stuck against
/// something. What it works, keys or a gamepad's stick, is the caller's.
/// </summary>
sealed class CarDriver(vehicleController car)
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

    /// <summary>
    /// Whether the car, braked from now on, would come to rest within so far of the point: a driver makes for a stop
    /// by easing off and braking short of it, not by running at it flat out and sliding on past.
    /// </summary>
    public bool StopsBy(Vec3 point, float within) =>
        Vec3.Distance(car.Transform.Position, point) < within + car.currentSpeed * car.currentSpeed / (2 * Braking);

    /// <summary>Metres a second each second: a little under what a car's brake gives, so that it stops short rather than past.</summary>
    const float Braking = 8;

    /// <summary>
    /// Steers what goes where the view looks, a flyer or a mount: turns the view toward a point with the mouse, and holds
    /// forward once it is roughly on it.
    /// </summary>
    public static void ByView(Play play, Transform mover, Vec3 point)
    {
        var way = Camera.Main!.Transform.DirectionToLocal(point - mover.Position);
        float bearing = MathF.Atan2(way.X, way.Z) * Maths.RadToDeg;
        play.Devices.MoveMouseBy(new(Math.Clamp(bearing, -6, 6), 0));
        play.Devices.SetKey(Key.W, MathF.Abs(bearing) < 40);
    }
}
