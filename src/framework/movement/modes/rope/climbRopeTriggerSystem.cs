using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>The volume round a rope: a character walking in starts climbing it, and leaving it lets go.</summary>
public class climbRopeTriggerSystem : modeTriggerVolume
{
    public bool movementZoneActive = true;
    public Transform bottomTransform;
    public Transform topTransform;
    public bool setPlayerAsChild = true;

    /// <summary>What carries the climber; the volume itself when empty.</summary>
    public Transform playerParentTransform;
    public bool setNewClimbActionID;
    public int newClimbActionID;

    protected override bool ZoneActive => movementZoneActive;

    protected override externalControllerBehavior ModeOf(playerComponentsManager directory) =>
        directory.climbRopeExternaControllerBehavior;

    protected override void Enter(externalControllerBehavior mode)
    {
        var rope = (climbRopeSystem)mode;
        if (playerParentTransform == null)
            playerParentTransform = Transform;

        rope.setCurrentClimbRopeTriggerSystem(this);
        rope.setSetPlayerAsChildStateState(setPlayerAsChild, playerParentTransform);
        rope.setTransformElements(bottomTransform, topTransform);
        if (setNewClimbActionID)
            rope.setNewClimbActionID(newClimbActionID);
        rope.setMovementSystemActivestate(true);
    }

    protected override void Leave(externalControllerBehavior mode)
    {
        var rope = (climbRopeSystem)mode;

        // Ending the climb first puts the character back where it hung before; only then are the inputs cleared.
        rope.setMovementSystemActivestate(false);
        rope.setSetPlayerAsChildStateState(false, null);
        rope.setOriginalClimbActionID();
        rope.setTransformElements(null, null);
    }
}
