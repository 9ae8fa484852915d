/*
 * Hands a zone's ledge settings to the climbLedgeSystem of a tagged character on entry, and puts
 * general values back on exit. Both trigger callbacks go through checkTriggerInfo, which finds
 * that system through the playerComponentsManager on the collider. The zone casts no rays itself;
 * it only writes state kept on the character's side.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// Changes how ledges are grabbed while a character is inside: the reach of the rays and what is allowed. Placed on a
/// surface's own object, it tells the ledge search what that surface allows.
/// </summary>
public class ledgeZoneSystem : Component
{
    public string tagToCheck = "";
    public bool ledgeZoneActive = true;
    public Vec3 checkDownRaycastOffset;
    public float climbLedgeForwardRayDistance;
    public float climbLedgeDownRayDistance;
    public bool ledgeZoneCanBeClimbed = true;

    /// <summary>No ledge may be grabbed here.</summary>
    public bool avoidPlayerGrabLedge;
    public bool canCheckForHangFromLedgeOnGround = true;
    public bool onlyHangFromLedgeIfPlayerIsNotMoving = true;
    public bool canGrabAnySurfaceOnAirActive = true;
    public SceneObject currentPlayer;
    public climbLedgeSystem climbLedgeManager;

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other, true);

    protected override void OnTriggerExit(Collider other) => checkTriggerInfo(other, false);

    void checkTriggerInfo(Collider other, bool entering)
    {
        if (!ledgeZoneActive || !other.HasTag(tagToCheck))
            return;

        currentPlayer = other.Object;
        if (other.TryGet(out playerComponentsManager directory))
            climbLedgeManager = directory.mainClimbLedgeSystem;
        if (climbLedgeManager == null)
            return;

        var ledges = climbLedgeManager;
        // A zone that forbids grabbing toggles this one flag and returns, so its ray distances and
        // other permissions have no effect.
        if (avoidPlayerGrabLedge)
        {
            ledges.setAvoidPlayerGrabLedgeValue(entering);
            return;
        }

        ledges.setLedgeZoneFoundState(entering);
        if (entering)
        {
            // This call, like setLedgeZoneFoundState and setOriginalRaycastDistance, does nothing
            // while the character's checkForLedgeZonesActive is off. The fields assigned below
            // change regardless.
            ledges.setNewRaycastDistance(
                climbLedgeForwardRayDistance,
                climbLedgeDownRayDistance,
                checkDownRaycastOffset
            );
            ledges.canClimbCurrentLedgeZone = ledgeZoneCanBeClimbed;
            ledges.canCheckForHangFromLedgeOnGround = canCheckForHangFromLedgeOnGround;
            ledges.onlyHangFromLedgeIfPlayerIsNotMoving = onlyHangFromLedgeIfPlayerIsNotMoving;
            ledges.canGrabAnySurfaceOnAirActive = canGrabAnySurfaceOnAirActive;
            return;
        }

        ledges.setOriginalRaycastDistance();
        // Leaving sets these permissions to true rather than to what they were before entry. The
        // ray distances instead return to the values that climbLedgeSystem recorded at its start.
        ledges.canClimbCurrentLedgeZone = ledges.canCheckForHangFromLedgeOnGround = true;
        ledges.setOnlyHangFromLedgeIfPlayerIsNotMovingOriginalValue();
        ledges.canGrabAnySurfaceOnAirActive = true;
    }
}
