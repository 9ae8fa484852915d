using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>The volume at a rail: walking in gets on the rail, leaving gets off.</summary>
public class railTriggerSystem : modeTriggerVolume
{
    public bool railZoneActive = true;

    /// <summary>Seconds for a whole run of the rail.</summary>
    public float bezierDuration;
    public BezierSpline railSpline;

    protected override bool ZoneActive => railZoneActive;

    protected override externalControllerBehavior ModeOf(playerComponentsManager directory) =>
        directory.railExternalControllerBehavior;

    protected override void Enter(externalControllerBehavior mode)
    {
        var rail = (railSystem)mode;
        rail.setCurrentSpline(railSpline);
        rail.setCurrentBezierDuration(bezierDuration);
        rail.setRailSystemActivestate(true);
    }

    protected override void Leave(externalControllerBehavior mode)
    {
        var rail = (railSystem)mode;
        rail.setRailSystemActivestate(false);
        rail.setCurrentSpline(null);
    }
}
