/*
 * Takes an object into the character's hands and lets it go again. BeginCarry checks whether the
 * held item may be carried and tells it that it is grabbed; grabPhysicalObject then takes the
 * item's settings, frees the hands, swaps its colliders for the character's own box, sets the hand
 * goals and hangs it in place. UpdateCarry keeps the box and the free anchor aligned, and
 * dropPhysicalObject undoes the grab from the same stored settings. FinishDrop follows after a
 * delay, so a new carry may already have begun by then.
 */
using Tavrin.Core;
using static Tavrin.Melee.grabPhysicalObjectSystem;

namespace Tavrin.Melee;

// Carrying an object in the hands.
public partial class grabObjects
{
    /// <summary>One hand's goal on the carried object, as the inverse-kinematics driver reads it.</summary>
    public class handInfo
    {
        public string Name = "";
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

    const float CarrySettleTime = 0.2f;
    const float CarryColliderDelay = 0.6f;

    /// <summary>Seconds in which a dropped object falls clear of the character, before the two collide again.</summary>
    const float DropClearance = 0.5f;

    public bool grabObjectsPhysicallyEnabled = true;
    public List<handInfo> handInfoList = [];

    /// <summary>The character's own box, which stands in for the carried object against walls.</summary>
    public BoxCollider grabbedObjectClonnedCollider;
    public Transform grabbedObjectClonnedColliderTransform;

    public bool carryingPhysicalObject;
    public bool IKSystemEnabledOnCurrentGrabbedObject;
    public SceneObject currentPhysicalObjectGrabbed;
    public grabPhysicalObjectSystem currentGrabPhysicalObjectSystem;

    /// <summary>
    /// Parts whose collisions with the character are off. They stay listed after a drop until
    /// FinishDrop turns the collisions on again.
    /// </summary>
    readonly List<Collider> grabeObjectColliderList = [];
    /// <summary>
    /// Settings of the latest grab, kept because the drop reads them to know what to undo.
    /// </summary>
    grabPhysicalObjectInfo carry;
    /// <summary>
    /// A weapon was in use when the hands were taken, so FinishDrop owes it back.
    /// </summary>
    bool carryingWeaponsPreviously;
    Routine droppingCoroutine;
    Routine grabbedObjectClonnedColliderCoroutine;

    bool IsForTheHands =>
        currentGrabPhysicalObjectSystem != null && currentGrabPhysicalObjectSystem.grabObjectPhysically;

    /// <summary>
    /// Needs currentGrabPhysicalObjectSystem to be set already, since the steps below read the box
    /// size and the reference pose from it. The stored settings and object come first for the same
    /// reason: the helpers take no arguments and read these fields.
    /// </summary>
    public void grabPhysicalObject(grabPhysicalObjectInfo info)
    {
        (carry, carryingPhysicalObject, currentPhysicalObjectGrabbed) = (info, true, info.objectToGrab);
        FreeTheHands();
        checkIfSetOriginalShaderToPreviousObjectToGrabFound();
        removeCurrentPhysicalObjectToGrabFound(info.objectToGrab);
        StandInForColliders();
        SetHandGoals();
        TakeIntoHands();

        if (info.changeAnimationSpeed)
            playerControllerManager.setWalkSpeedValue(info.animationSpeed);
        if (info.setNewMovementTreeID)
            playerControllerManager.setPlayerStatusIDValue(info.newMovementTreeID);
        if (info.applyAnimatorVelocityWithoutMoving)
            playerControllerManager.setApplyAnimatorVelocityWithoutMovingState(true);
        // A kinematic body is not moved by forces or gravity, so it can follow the parent it now
        // hangs from.
        if (info.objectToGrab.TryGet(out Body body))
            body.Kinematic = true;
        if (gravityManager.playerInsideGravityRoom && gravityManager.currentZeroGravityRoom != null)
            gravityManager.currentZeroGravityRoom.removeObjectFromRoom(info.objectToGrab);
    }

    public void dropPhysicalObject()
    {
        // A repeated drop ends here, so speed and status are not reset a second time.
        if (!carryingPhysicalObject)
            return;

        // Undoes just what the grab changed; an item that left the walk speed alone must not reset
        // it.
        if (carry.changeAnimationSpeed)
            playerControllerManager.setOriginalWalkSpeed();
        if (carry.setNewMovementTreeID)
            playerControllerManager.resetPlayerStatusID();
        if (carry.applyAnimatorVelocityWithoutMoving)
            playerControllerManager.setApplyAnimatorVelocityWithoutMovingState(false);

        // A glide still running would go on writing a local pose to an object that no longer has
        // the hand as its parent.
        stopTranslatePhysicalObject();
        // The object may have been destroyed while it was carried; the character's own state is
        // still reset below.
        if (currentPhysicalObjectGrabbed != null)
        {
            currentPhysicalObjectGrabbed.Transform.SetParent(null);
            if (currentPhysicalObjectGrabbed.TryGet(out Body body))
                body.Kinematic = false;
        }

        // Cleared before the delayed FinishDrop, which takes a set currentPhysicalObjectGrabbed to
        // mean that something new has been picked up.
        carryingPhysicalObject = IKSystemEnabledOnCurrentGrabbedObject = carryObjectOutOfPlayerBody = false;
        (currentPhysicalObjectGrabbed, currentReferencePosition) = (null, null);
        if (weaponsManager != null)
            weaponsManager.carryingPhysicalObject = false;
        if (IKManager != null)
            IKManager.setGrabedObjectState(false, false, null);
        grabbedObjectClonnedColliderTransform.Show(false);
        setGrabbedObjectClonnedColliderEnabledState(false);
        // The object is still touching the character at this moment, so collisions and the owed
        // weapon wait for DropClearance.
        if (IsLive)
            After(ref droppingCoroutine, Wait.Seconds(DropClearance), FinishDrop);
    }

    /// <summary>Switches the carry collider off at once, or on after a moment.</summary>
    public void setGrabbedObjectClonnedColliderEnabledState(bool state)
    {
        // Cancels a pending switch-on first. With a grab at 0 s and a drop at 0.3 s, the box would
        // otherwise turn on at 0.6 s with nothing in the hands.
        stopSetGrabbedObjectClonnedColliderEnabledStateCoroutine();
        if (grabbedObjectClonnedCollider == null)
            return;

        if (state)
            grabbedObjectClonnedColliderCoroutine = After(
                Wait.Seconds(CarryColliderDelay),
                () => grabbedObjectClonnedCollider.Enabled = true
            );
        else
            grabbedObjectClonnedCollider.Enabled = false;
    }

    public void stopSetGrabbedObjectClonnedColliderEnabledStateCoroutine() =>
        Stop(grabbedObjectClonnedColliderCoroutine);

    public bool isCarryingPhysicalObject() => carryingPhysicalObject;

    public SceneObject getCurrentPhysicalObjectGrabbed() => currentPhysicalObjectGrabbed;

    public bool isIKSystemEnabledOnCurrentGrabbedObject() => IKSystemEnabledOnCurrentGrabbedObject;

    public bool isGrabObjectsPhysicallyEnabled() => grabObjectsPhysicallyEnabled;

    public void setGrabObjectsPhysicallyEnabledState(bool state) => grabObjectsPhysicallyEnabled = state;

    /// <summary>
    /// Leaves the box off and without size until a grab gives it the item's measures, and keeps it
    /// from colliding with the character that it belongs to.
    /// </summary>
    void PrepareCarryCollider()
    {
        if (grabbedObjectClonnedCollider == null)
            return;

        (grabbedObjectClonnedCollider.Enabled, grabbedObjectClonnedCollider.Size) = (false, Vec3.Zero);
        Physics.IgnoreCollision(grabbedObjectClonnedCollider, mainCollider);
    }

    void BeginCarry()
    {
        var (item, melee) = (currentGrabPhysicalObjectSystem, mainGrabbedObjectMeleeAttackSystem);
        // Refuses an item that the current view does not allow, or one that needs the melee system
        // when that is absent or disabled. An item without melee use passes on the view test
        // alone.
        if (
            !item.MayBeCarriedIn(isFirstPersonActive())
            || item.useMeleeAttackSystem && (melee == null || !melee.canGrabMeleeObjectsEnabled)
        )
        {
            dropObject();
            return;
        }

        currentGrabbedObjectState.carryingObjectPhysically = true;
        item.grabObject(Object);
        if (!item.useMeleeAttackSystem)
            return;

        // The melee system gets the item before the weapon part that belongs to it.
        melee.setNewGrabPhysicalObjectSystem(item);
        melee.setNewGrabPhysicalObjectMeleeAttackSystem(item.mainGrabPhysicalObjectMeleeAttackSystem);
    }

    /// <summary>
    /// Expects the item to be set still. Asking objectGrabed first keeps a drop that the item has
    /// already carried out from being run again.
    /// </summary>
    void EndCarry()
    {
        var item = currentGrabPhysicalObjectSystem;
        carryingPhysicalObjectPreviously = true;
        if (item.objectGrabed)
            item.dropObject();
        if (item.useMeleeAttackSystem && mainGrabbedObjectMeleeAttackSystem != null)
            mainGrabbedObjectMeleeAttackSystem.removeGrabPhysicalObjectMeleeAttackSystem();
    }

    void UpdateCarry()
    {
        Settle(CarrySettleTime, inPlace: true);
        // The free anchor is not a child of the body, so it has to be moved to the third-person
        // place on every update.
        if (carryObjectOutOfPlayerBody)
            transformParentToCarryObjectOutOfPlayerBody.SetPose(placeToCarryPhysicalObjectsThirdPerson);
        // While the box is off during the delay it need not follow; once on, it takes the object's
        // pose here.
        if (
            currentPhysicalObjectGrabbed != null
            && grabbedObjectClonnedCollider != null
            && grabbedObjectClonnedCollider.Enabled
        )
            grabbedObjectClonnedColliderTransform.SetPose(currentPhysicalObjectGrabbed.Transform);
    }

    /// <summary>
    /// Whether a weapon is in use is read before the manager is asked to disable it, or the answer
    /// would be lost. In first person the aim mode and the cursor are left as they are.
    /// </summary>
    void FreeTheHands()
    {
        if (weaponsManager != null)
        {
            // A gun that is still owed from the last carry stays owed.
            carryingWeaponsPreviously |= weaponsManager.isUsingWeapons();
            weaponsManager.carryingPhysicalObject = true;
            weaponsManager.checkIfDisableCurrentWeapon();
        }
        if (isFirstPersonActive())
            return;

        if (powersManager != null && powersManager.isAimingPower())
            powersManager.useAimMode();
        grabbedObjectCursor.Show(false);
    }

    void StandInForColliders()
    {
        foreach (var part in currentPhysicalObjectGrabbed.GetAllInChildren<Collider>())
        {
            // An object taken up again before FinishDrop is still listed, so the check keeps its
            // parts from being entered twice.
            if (!grabeObjectColliderList.Contains(part))
                grabeObjectColliderList.Add(part);
            Physics.IgnoreCollision(part, mainCollider);
            Physics.IgnoreCollision(part, grabbedObjectClonnedCollider);
        }
        if (grabbedObjectClonnedCollider == null)
            return;

        grabbedObjectClonnedColliderTransform.Show(true);
        grabbedObjectClonnedCollider.Size = currentGrabPhysicalObjectSystem.colliderScale;
        grabbedObjectClonnedCollider.Center = currentGrabPhysicalObjectSystem.colliderOffset;
        setGrabbedObjectClonnedColliderEnabledState(true);
    }

    void SetHandGoals()
    {
        IKSystemEnabledOnCurrentGrabbedObject = carry.IKSystemEnabled;
        // A hand whose goal is not RightHand takes the left-hand values, so an entry left at
        // another goal is treated as a left hand.
        foreach (var hand in handInfoList)
        {
            hand.useAnimationGrabbingHand = carry.useAnimationGrabbingHand;
            (hand.handTransform, hand.useHand, hand.elbowTransform, hand.useElbow, hand.grabbingHandID) =
                hand.IKGoal == IKGoal.RightHand
                    ? (
                        carry.rightHandPosition,
                        carry.useRightHand,
                        carry.rightElbowPosition,
                        carry.useRightElbow,
                        carry.rightGrabbingHandID
                    )
                    : (
                        carry.lefHandPosition,
                        carry.useLeftHand,
                        carry.lefElbowPosition,
                        carry.useLeftElbow,
                        carry.leftGrabbingHandID
                    );
        }
        if (IKManager != null)
            IKManager.setGrabedObjectState(true, carry.IKSystemEnabled, handInfoList);
    }

    /// <summary>Whatever has been taken up since the drop is left to its own drop.</summary>
    void FinishDrop()
    {
        // With a new object already in the hands the weapon stays owed, and the drop of that
        // object settles it.
        if (carryingWeaponsPreviously && !carryingPhysicalObject)
        {
            carryingWeaponsPreviously = false;
            weaponsManager.checkIfDrawSingleOrDualWeapon();
        }

        // A destroyed part counts as not in hands, so it leaves the list below without being
        // touched.
        bool InHands(Collider part) =>
            part != null
            && currentPhysicalObjectGrabbed != null
            && part.Transform.IsWithin(currentPhysicalObjectGrabbed.Transform);
        // Drop A and take up B within 0.5 s: A's parts collide with the character again, while B's
        // stay ignored and listed for B's own drop.
        foreach (var part in grabeObjectColliderList)
            if (part != null && !InHands(part))
                Physics.IgnoreCollision(part, mainCollider, ignore: false);
        grabeObjectColliderList.RemoveAll(part => !InHands(part));
    }
}
