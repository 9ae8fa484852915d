/*
 * Declares a character's grabbing state and the calls other systems make on it. The methods that
 * return nothing have empty bodies, so calling them changes no state, and isGrabbedObject and
 * isCarryingMeleeWeapon answer false whatever the fields hold. The fields are plain storage for
 * callers to read and set.
 */
namespace Tavrin.Melee;

public partial class grabObjects : Component
{
    public bool pauseCameraMouseWheelWhileObjectGrabbed;
    public bool carryingPhysicalObject;
    public bool IKSystemEnabledOnCurrentGrabbedObject;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;

    public bool isGrabbedObject() => false;

    public void checkIfDropObject() { }

    public void checkIfDropObject(SceneObject held) { }

    public void keepOrCarryGrabbebObject(bool keep) { }

    public void grabPhysicalObjectExternally(SceneObject objectToGrab) { }

    public void dropObject() { }

    public void checkPhysicalObjectGrabbedPosition(bool firstPerson) { }

    public void increaseStrengthAmountAndUpdateStat(float amount) { }

    /// <summary>
    /// One hand's goal for inverse kinematics. The rotation starts at identity, so a hand that
    /// nothing has posed yet reads as no turn.
    /// </summary>
    public class handInfo
    {
        public IKGoal IKGoal;
        public IKHint IKHint;
        public float currentHandWeight;
        public bool useHand;
        public Transform handTransform;
        public Vec3 handPosition;
        public Quat handRotation = Quat.Identity;
        public bool useElbow;
        public Transform elbowTransform;
        public Vec3 elbowPosition;
        public bool useAnimationGrabbingHand;
        public int grabbingHandID;
    }

    public void setAimingState(bool state) { }

    public void enableOrDisableGeneralCursorFromExternalComponent(bool state) { }

    public bool isCarryingMeleeWeapon() => false;
}
