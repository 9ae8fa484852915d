using Tavrin.Core;

namespace Tavrin.Health;

public partial class health
{
    public bool blockDamageActive;

    /// <summary>The share of a hit that a block takes away. At 1 the hit is as good as undone.</summary>
    public float blockDamageProtectionAmount;
    public bool useMaxBlockRangeAngle;

    /// <summary>The full width of the cone ahead that a block covers, in degrees.</summary>
    public float maxBlockRangeAngle;
    public bool useEventsOnDamageBlocked;
    public eventParameters.eventToCallWithAmount eventOnDamageBlocked = new();

    /// <summary>What the block did to the last hit: took a share of it, or all of it.</summary>
    public bool damageBlocked,
        damageCompletelyBlocked;

    public override void setHitReactionBlockIDValue(int newBlockID)
    {
        if (mainDamageHitReactionSystem != null)
            mainDamageHitReactionSystem.setHitReactionBlockIDValue(newBlockID);
    }

    /// <summary>Lets a raised block reduce the hit, and tells whether it stopped it altogether.</summary>
    bool BlockStops(ref Hit hit)
    {
        damageCompletelyBlocked = false;
        if (!blockDamageActive)
            return false;

        if (!hit.Blockable)
        {
            if (mainDamageHitReactionSystem != null)
                mainDamageHitReactionSystem.checkDamageReceivedUnblockable(hit.Damage, hit.Point, hit.Attacker);
            return false;
        }

        bool covered = !useMaxBlockRangeAngle || IsInBlockCone(hit);
        bool stopped = damageCompletelyBlocked = covered && blockDamageProtectionAmount >= 1;
        hit.Blocked = damageBlocked = covered && !stopped;
        if (covered)
            hit.Damage *= MathF.Max(1 - blockDamageProtectionAmount, 0);
        if (Reacts)
            mainDamageHitReactionSystem.checkDamageBlocked(
                hit.Damage,
                hit.Amount,
                hit.Point,
                hit.Blocked,
                hit.Attacker
            );
        return stopped;
    }

    bool IsInBlockCone(in Hit hit)
    {
        // A blow at arm's length lands so near the body that its point alone says little about where it came from.
        const float ArmsLength = 2.5f;
        const float PullBack = 1.2f;

        var source = hit.Attacker != null ? hit.Attacker.Transform.Position : Transform.Position + Transform.Forward;
        var point = hit.Point;
        if (Vec3.Distance(point, source) < ArmsLength)
            point += (source - point).Normalized * PullBack;

        // Seen from above, so that the height of a hit does not take it out of the cone.
        var toward = Vec3.ProjectOnPlane(point - Transform.Position, Transform.Up);
        return Vec3.Angle(Transform.Forward, toward) < maxBlockRangeAngle / 2;
    }
}
