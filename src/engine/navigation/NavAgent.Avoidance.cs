namespace Tavrin.Engine;

public sealed partial class NavAgent
{
    /// <summary>It starts to step round another agent when the gap between them is this small.</summary>
    const float NoticeGap = 1.5f;

    /// <summary>The gap it likes to keep.</summary>
    const float Elbowroom = 0.25f;

    /// <summary>The way it last meant to go, before making room for anyone.</summary>
    Vec2 heading;

    Vec2 Heading => HasPath && !IsStopped && remaining > StoppingDistance + BrakingDistance ? heading : Vec2.Zero;

    Vec2 AvoidOthers(Vec2 forward)
    {
        heading = forward;
        var swerve = Vec2.Zero;
        float pace = 1;
        var world = Navigation.World;
        world.Grid.Near(this, lastPosition, NoticeGap, world.Agents, world.Neighbours);
        foreach (var other in world.Neighbours)
            MakeRoomFor(other, ref swerve, ref pace);
        // The list outlives the scene, and the last agents in it would keep a level that has been left alive.
        world.Neighbours.Clear();

        var velocity = forward * pace;
        if (swerve == Vec2.Zero)
            return velocity;

        // Better to rub shoulders than to swerve into a wall or off a ledge.
        var swerved = Vec2.ClampLength(velocity + swerve, 1);
        return IsGroundAhead(swerved.Normalized) ? swerved : velocity;
    }

    void MakeRoomFor(NavAgent other, ref Vec2 swerve, ref float pace)
    {
        var offset = other.Transform.Position - lastPosition;
        float touching = Radius + other.Radius,
            gap = offset.XZ.Length - touching;
        if (gap > NoticeGap || MathF.Abs(offset.Y) > StrayHeight)
            return;

        // Whoever stands at the destination is the reason for going there.
        if (Vec3.Distance(other.Transform.Position, Destination) < touching)
            return;

        var toward = offset.XZ.Normalized;
        swerve -= toward * 0.6f * Maths.Clamp01(1 - gap / Elbowroom);

        var right = new Vec2(heading.Y, -heading.X);
        float ahead = Vec2.Dot(offset.XZ, heading),
            aside = Vec2.Dot(offset.XZ, right);
        float inTheWay = Maths.Clamp01(2 * (1 - MathF.Abs(aside) / (touching + Elbowroom)));
        if (ahead <= 0 || ahead > remaining + touching || inTheWay == 0)
            return;

        if (Vec2.Dot(other.Heading, heading) > 0.1f)
        {
            // Only the one further behind queues, so two never wait for each other.
            if (Vec2.Dot(offset.XZ, heading + other.Heading) > 0)
                pace = MathF.Min(pace, 1 - inTheWay * Maths.Clamp01(1 - gap / (2 * Elbowroom)));
            return;
        }

        // Met dead ahead, everyone keeps right.
        swerve += right * (aside > 0.05f ? -1 : 1) * inTheWay * Maths.Clamp01(1 - gap / NoticeGap) * 1.5f;
    }

    bool IsGroundAhead(Vec2 direction)
    {
        var probe = lastPosition + new Vec3(direction.X, 0, direction.Y) * LookAhead;
        return Navigation.Sample(probe, 0.6f, out var ground, AreaMask) && Vec2.Distance(ground.XZ, probe.XZ) < 0.15f;
    }
}
