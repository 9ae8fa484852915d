using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>The volume round a balance beam: walking in steps onto the beam, leaving steps off.</summary>
public class walkOnBalanceTriggerSystem : modeTriggerVolume
{
    public bool movementZoneActive = true;
    public simpleWaypointSystem mainSimpleWaypointSystem;
    public bool setPlayerAsChild = true;

    /// <summary>What carries the walker; the volume itself when empty.</summary>
    public Transform playerParentTransform;
    public bool setJumpOnEndState;
    public bool jumpOnEndState;

    protected override bool ZoneActive => movementZoneActive;

    protected override externalControllerBehavior ModeOf(playerComponentsManager directory) =>
        directory.walkOnBalanceExternaControllerBehavior;

    protected override void Enter(externalControllerBehavior mode)
    {
        var beam = (walkOnBalanceSystem)mode;
        if (playerParentTransform == null)
            playerParentTransform = Transform;

        beam.setSetPlayerAsChildStateState(setPlayerAsChild, playerParentTransform);
        beam.setCurrentWaypoint(mainSimpleWaypointSystem);
        beam.setMovementSystemActivestate(true);
        if (setJumpOnEndState)
            beam.setJumpOnEndState(jumpOnEndState);
    }

    protected override void Leave(externalControllerBehavior mode)
    {
        var beam = (walkOnBalanceSystem)mode;

        // Ending the walk first puts the character back where it stood before; only then are the inputs cleared.
        beam.setMovementSystemActivestate(false);
        beam.setSetPlayerAsChildStateState(false, null);
        beam.setCurrentWaypoint(null);
        beam.setJumpOnEndState(true);
    }
}
