namespace Tavrin.Vehicles;

/// <summary>
/// Where a seated character may get out: by its seat's own side if nothing stands between the seat and that exit,
/// else by the other side, onto the ground below when there is ground within reach.
/// </summary>
static class SeatExit
{
    const float ProbeRadius = 0.1f;

    /// <returns>The exit point, or null when both sides are blocked.</returns>
    public static Vec3? Find(
        IKDrivingSystem.seatInfo seat,
        Vec3 up,
        LayerMask obstacles,
        List<RayHit> hits,
        Action<string> print
    )
    {
        var side = seat.getOffPlace;
        if (IsBlocked(seat, side, obstacles, hits, print))
        {
            print("Checking the other side to get off");
            side =
                side == IKDrivingSystem.getOffSide.left
                    ? IKDrivingSystem.getOffSide.right
                    : IKDrivingSystem.getOffSide.left;
            if (IsBlocked(seat, side, obstacles, hits, print))
            {
                print("Obstacle detected at the other side");
                return null;
            }
        }

        var exit = ExitOf(seat, side).Position;
        return Physics.Raycast(exit, -up, out var ground, seat.getOffDistance, obstacles) ? ground.Point : exit;
    }

    public static Transform ExitOf(IKDrivingSystem.seatInfo seat, IKDrivingSystem.getOffSide side) =>
        side == IKDrivingSystem.getOffSide.right ? seat.rightGetOffPosition : seat.leftGetOffPosition;

    /// <summary>Sweeps a small sphere from beside the seat out to the exit of that side.</summary>
    static bool IsBlocked(
        IKDrivingSystem.seatInfo seat,
        IKDrivingSystem.getOffSide side,
        LayerMask obstacles,
        List<RayHit> hits,
        Action<string> print
    )
    {
        var exit = ExitOf(seat, side);
        var direction = side == IKDrivingSystem.getOffSide.right ? seat.seatTransform.Right : -seat.seatTransform.Right;
        float length = Vec3.Distance(seat.seatTransform.Position, exit.Position);
        var origin = exit.Position - direction * length;
        if (Physics.SphereCastAll(origin, ProbeRadius, direction, hits, length, obstacles) == 0)
            return false;

        print($"Obstacle detected at the {side} side");
        var last = hits[^1];
        print($"Obstacle detected is {last.Collider.Object.Name} at a distance of {last.Distance.ToText()}");
        return last.Distance <= length;
    }
}
