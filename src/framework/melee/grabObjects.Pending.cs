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
}
