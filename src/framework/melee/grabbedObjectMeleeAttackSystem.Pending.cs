/*
 * Declares what a character's melee side offers to the grabbing code: two mount points for the
 * hands, two flags, and calls to draw, keep and register a weapon. The calls that return nothing
 * do nothing, and the two reference queries return null, which makes grabObjects fall back to the
 * item's own reference.
 */
namespace Tavrin.Melee;

public partial class grabbedObjectMeleeAttackSystem : Component
{
    public bool carryingObject;

    public void drawOrKeepMeleeWeapon() { }

    public void drawOrKeepMeleeWeaponWithoutCheckingInputActive() { }

    public void drawMeleeWeaponGrabbedCheckingAnimationDelay() { }

    public void enableOrDisableWeaponMeshActiveState(bool state) { }

    /// <summary>
    /// Starts true; while it is false, grabObjects.BeginCarry drops an item that uses the melee
    /// system.
    /// </summary>
    public bool canGrabMeleeObjectsEnabled = true;

    public Transform rightHandMountPoint;

    public Transform leftHandMountPoint;

    public void activateReturnProjectilesOnContact() { }

    public void checkToKeepWeaponWithoutCheckingInputActive() { }

    public void setNewGrabPhysicalObjectSystem(grabPhysicalObjectSystem item) { }

    public void setNewGrabPhysicalObjectMeleeAttackSystem(grabPhysicalObjectMeleeAttackSystem weapon) { }

    public void removeGrabPhysicalObjectMeleeAttackSystem() { }

    public void checkGrabbedMeleeWeaponLocalPositionRotationValues() { }

    public Transform getCustomReferencePositionToKeepObject() => null;

    public Transform getCustomGrabbedWeaponReferencePosition() => null;

    public void checkEventWhenKeepingOrDrawingMeleeWeapon(bool keep) { }
}
