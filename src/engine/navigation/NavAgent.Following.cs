namespace Tavrin.Engine;

public sealed partial class NavAgent
{
    /// <summary>It aims this far ahead along the path, which rounds corners off.</summary>
    const float LookAhead = 0.35f;

    /// <summary>Pushed this far off its path, sideways or in height, it plans another.</summary>
    const float StrayDistance = 0.3f,
        StrayHeight = 1.5f;
    const float LinkReach = 0.4f,
        ArrivalDistance = 0.05f,
        BrakingDistance = 0.5f;

    /// <summary>The path from this corner to the next is the leg it is on.</summary>
    int leg;
    float remaining;
    Vec3 lastPosition,
        plannedFrom;

    Vec3 LegStart => path.Corners[leg];
    Vec3 LegEnd => path.Corners[leg + 1];
    bool OnLinkLeg => path.IsLinkStart(leg);
    bool OnLastLeg => leg + 2 == path.Corners.Count;

    void Plan()
    {
        (leg, plannedFrom) = (0, Transform.Position);
        if (Navigation.FindPath(plannedFrom, Destination, path, AreaMask))
            Advance();
    }

    /// <summary>Takes in how the owner has moved the agent since it last asked, and answers whether there is a path.</summary>
    bool CatchUp()
    {
        if (!HasPath || Transform.Position == lastPosition)
            return HasPath;

        Advance();
        if (OnLinkLeg ? CrossesLinks && HasLeftLink() : HasStrayed())
            Plan();
        return HasPath;
    }

    void Advance()
    {
        lastPosition = Transform.Position;
        while (!OnLinkLeg && !OnLastLeg && HasFinishedLeg())
            leg++;
        remaining = Vec2.Distance(lastPosition.XZ, LegEnd.XZ) + path.LengthFrom(leg + 1);
    }

    bool HasFinishedLeg()
    {
        Vec2 here = lastPosition.XZ,
            corner = LegEnd.XZ;
        if (path.IsLinkStart(leg + 1))
            return Vec2.Distance(here, corner) < LinkReach && MathF.Abs(lastPosition.Y - LegEnd.Y) < StrayHeight;
        if (NearestOn(leg) == corner)
            return true;

        // The corner has been cut once the next leg is the nearer one.
        return Vec2.Distance(here, corner) < 2 * LookAhead
            && Vec2.Distance(here, NearestOn(leg + 1)) < Vec2.Distance(here, NearestOn(leg));
    }

    bool HasStrayed()
    {
        if (Vec3.Distance(lastPosition, plannedFrom) < StrayDistance)
            return false;

        // A leg may run over a hill or through a dip, so its ends only tell how high the ground should be near them.
        bool onOtherStorey =
            Vec2.Distance(lastPosition.XZ, LegEnd.XZ) < 1 && MathF.Abs(lastPosition.Y - LegEnd.Y) > StrayHeight;
        return onOtherStorey || Vec2.Distance(lastPosition.XZ, NearestOn(leg)) > StrayDistance;
    }

    /// <summary>Either it has arrived, or it has fallen or been carried off.</summary>
    bool HasLeftLink()
    {
        float toEnd = Vec3.Distance(lastPosition, LegEnd);
        return toEnd < LinkReach
            || toEnd > Vec3.Distance(LegStart, LegEnd) + 2
            || lastPosition.Y < MathF.Min(LegStart.Y, LegEnd.Y) - StrayHeight;
    }

    Vec2 NearestOn(int someLeg)
    {
        Vec2 start = path.Corners[someLeg].XZ,
            end = path.Corners[someLeg + 1].XZ,
            span = end - start;
        return span == Vec2.Zero
            ? end
            : Vec2.Lerp(start, end, Vec2.Dot(lastPosition.XZ - start, span) / span.LengthSquared);
    }

    /// <summary>The desired velocity as a share of the speed.</summary>
    Vec2 Steer()
    {
        if (OnLinkLeg)
            return Vec2.ClampLength((LegEnd - lastPosition).XZ / ArrivalDistance, 1);

        float toGo = remaining - StoppingDistance;
        if (toGo < ArrivalDistance)
            return Vec2.Zero;
        return AvoidOthers((AimPoint() - lastPosition.XZ).Normalized) * Math.Clamp(toGo / BrakingDistance, 0.3f, 1);
    }

    Vec2 AimPoint()
    {
        var point = NearestOn(leg);
        float ahead = LookAhead;
        for (int corner = leg + 1; corner < path.Corners.Count; corner++)
        {
            var next = path.Corners[corner].XZ;
            float length = Vec2.Distance(point, next);
            if (length >= ahead || path.IsLinkStart(corner))
                return Vec2.MoveTowards(point, next, ahead);
            (point, ahead) = (next, ahead - length);
        }
        return point;
    }
}
