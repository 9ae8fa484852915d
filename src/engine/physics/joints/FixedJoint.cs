/*
 * Pins both bodies at the anchor with a ball socket and locks their relative rotation with a fixed
 * angle.
 */
using Jitter2.Dynamics.Constraints;

namespace Tavrin.Engine;

/// <summary>Holds two bodies together as one.</summary>
public sealed class FixedJoint : Joint
{
    public override JointKind Kind => JointKind.Fixed;

    private protected override void Build(Site site)
    {
        site.Add<BallSocket>().Initialize(site.Anchor);
        site.Add<FixedAngle>().Initialize();
    }
}
