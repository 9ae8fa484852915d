/*
 * Chooses the parent and the local pose of a carried object. The parent comes from CarryParent, or
 * from KeepParent when the object is stowed; the pose comes from a reference transform, which the
 * item supplies and the melee system may override. The parent is set before the pose, because the
 * pose is local to it. TakeIntoHands does this at the grab and checkPhysicalObjectGrabbedPosition
 * repeats it when the view or the stowed state changes.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// Where a carried object hangs: before the body or the eyes, in one hand, or kept on the back.
public partial class grabObjects
{
    public Transform placeToCarryPhysicalObjectsThirdPerson;
    public Transform placeToCarryPhysicalObjectsFirstPerson;
    public Transform positionToKeepObject;

    /// <summary>How fast an object comes into the hands in first person.</summary>
    public float translatePhysicalObjectSpeed = 5;

    /// <summary>
    /// Its local position and rotation are copied to the object as an offset from the new parent;
    /// null means zero offset and no turn.
    /// </summary>
    Transform currentReferencePosition;
    /// <summary>
    /// Written by CarryParent as a side effect and read by UpdateCarry, which then moves the free
    /// anchor.
    /// </summary>
    bool carryObjectOutOfPlayerBody;
    Transform transformParentToCarryObjectOutOfPlayerBody;
    Routine translateGrabbedPhysicalObject;

    /// <summary>Stows the carried object on the body, or takes it in the hands again.</summary>
    public void keepOrCarryGrabbebObject(bool keepGrabbedObject)
    {
        if (objectHeld == null || !carryingPhysicalObject)
            return;

        // The item must record the new state first, because the placing below reads
        // keepGrabbedObjectState from it.
        currentGrabPhysicalObjectSystem.setKeepOrCarryGrabbebObjectState(keepGrabbedObject);
        checkPhysicalObjectGrabbedPosition(isFirstPersonActive());
    }

    /// <summary>Puts the carried object where it belongs in a view.</summary>
    public void checkPhysicalObjectGrabbedPosition(bool firstPersonActive)
    {
        if (currentPhysicalObjectGrabbed == null)
            return;

        var item = currentGrabPhysicalObjectSystem;
        bool kept = item.keepGrabbedObjectState;
        // A glide left from the grab would overwrite the pose that is set at the end.
        stopTranslatePhysicalObject();
        // Worked out for a stowed object too, so the item's parent and the out-of-body flag match
        // the view when it is taken in hand again.
        item.currentObjectParent = CarryParent(firstPersonActive);
        currentPhysicalObjectGrabbed.Transform.SetParent(
            kept && positionToKeepObject != null ? KeepParent() : item.currentObjectParent
        );

        // Later choices win: the view's reference, then the item's keep reference if stowed, then
        // the melee system's custom one. A null at any step leaves the earlier choice standing.
        currentReferencePosition = item.ReferenceFor(firstPersonActive);
        if (kept)
            currentReferencePosition = item.referencePositionToKeepObject.Or(currentReferencePosition);
        if (item.useMeleeAttackSystem)
        {
            var melee = mainGrabbedObjectMeleeAttackSystem;
            var custom = kept
                ? melee.getCustomReferencePositionToKeepObject()
                : melee.getCustomGrabbedWeaponReferencePosition();
            currentReferencePosition = custom.Or(currentReferencePosition);
            melee.checkEventWhenKeepingOrDrawingMeleeWeapon(kept);
        }
        SnapToReference();
    }

    /// <summary>Glides the carried object to its pose, in the time that the way to this point takes.</summary>
    public void translatePhysicalObject(Vec3 point)
    {
        var carried = currentPhysicalObjectGrabbed.Transform;
        var (position, rotation) = ReferencePose;
        // A point 1 m away at the default speed of 5 takes 0.2 s.
        float seconds = Vec3.Distance(carried.Position, point) / translatePhysicalObjectSpeed;
        Restart(ref translateGrabbedPhysicalObject, Blend.SettleLocalPose(carried, position, rotation, seconds));
    }

    public void stopTranslatePhysicalObject() => Stop(translateGrabbedPhysicalObject);

    (Vec3 Position, Quat Rotation) ReferencePose =>
        currentReferencePosition != null
            ? (currentReferencePosition.LocalPosition, currentReferencePosition.LocalRotation)
            : (Vec3.Zero, Quat.Identity);

    void SnapToReference() =>
        currentPhysicalObjectGrabbed.Transform.SetLocalPose(ReferencePose.Position, ReferencePose.Rotation);

    /// <summary>
    /// In third person the object snaps to its pose at once; in first person it glides there, timed
    /// by its distance from the parent.
    /// </summary>
    void TakeIntoHands()
    {
        var item = currentGrabPhysicalObjectSystem;
        bool firstPerson = isFirstPersonActive();
        currentReferencePosition = item.ReferenceFor(firstPerson);
        item.currentObjectParent = CarryParent(firstPerson);
        currentPhysicalObjectGrabbed.Transform.SetParent(item.currentObjectParent);
        if (!firstPerson)
            SnapToReference();
        if (item.useMeleeAttackSystem)
            mainGrabbedObjectMeleeAttackSystem.checkGrabbedMeleeWeaponLocalPositionRotationValues();
        if (firstPerson)
            translatePhysicalObject(item.currentObjectParent.Position);
    }

    /// <summary>
    /// First person has one fixed place. In third person an item without inverse kinematics goes to
    /// the hand itself, and one with it goes before the body, on the free anchor if the item asks
    /// to be carried out of the body.
    /// </summary>
    Transform CarryParent(bool firstPerson)
    {
        carryObjectOutOfPlayerBody =
            !firstPerson && carry.IKSystemEnabled && currentGrabPhysicalObjectSystem.carryObjectOutOfPlayerBody;
        if (firstPerson)
            return placeToCarryPhysicalObjectsFirstPerson;
        if (!carry.IKSystemEnabled)
            return HandParent().Or(placeToCarryPhysicalObjectsThirdPerson);
        if (!carryObjectOutOfPlayerBody)
            return placeToCarryPhysicalObjectsThirdPerson;

        // Created at first need and reused by later carries.
        if (transformParentToCarryObjectOutOfPlayerBody == null)
            transformParentToCarryObjectOutOfPlayerBody = new SceneObject("Free Carry Place").Transform;
        // Posed right away, so the object does not hang at the anchor's last place until the next
        // UpdateCarry.
        transformParentToCarryObjectOutOfPlayerBody.SetPose(placeToCarryPhysicalObjectsThirdPerson);
        return transformParentToCarryObjectOutOfPlayerBody;
    }

    /// <summary>
    /// A melee item hangs from the mount point of the chosen hand. Another item tries its named
    /// mount point, then the hand bone: with useRightHandForObjectParent off and no mount point,
    /// that is the left hand.
    /// </summary>
    Transform HandParent()
    {
        bool right = carry.useRightHandForObjectParent;
        var melee = mainGrabbedObjectMeleeAttackSystem;
        return currentGrabPhysicalObjectSystem.useMeleeAttackSystem
            ? right
                ? melee.rightHandMountPoint
                : melee.leftHandMountPoint
            : NamedMountPoint()
                .Or(playerControllerManager.getCharacterHumanBone(right ? HumanBone.RightHand : HumanBone.LeftHand));
    }

    /// <summary>
    /// The caller has checked positionToKeepObject, so it is a sure fallback when the mount point
    /// or bone is not found.
    /// </summary>
    Transform KeepParent()
    {
        var item = currentGrabPhysicalObjectSystem;
        if (!item.useBoneToKeepObject)
            return positionToKeepObject;

        var place = item.useMountPointToKeepObject
            ? NamedMountPoint()
            : playerControllerManager.getCharacterHumanBone(item.boneToKeepObject);
        return place.Or(positionToKeepObject);
    }

    /// <summary>
    /// Null when the item uses no mount point, which lets HandParent fall through to the bone. The
    /// same name serves carrying in the hand and stowing.
    /// </summary>
    Transform NamedMountPoint() =>
        currentGrabPhysicalObjectSystem.useMountPointToKeepObject
            ? TVR_Utils.getMountPointTransformByName(
                currentGrabPhysicalObjectSystem.mountPointTokeepObjectName,
                Transform
            )
            : null;
}
