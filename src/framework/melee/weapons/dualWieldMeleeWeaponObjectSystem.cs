/*
 * Moves the second blade between its holster and the left hand, and sets up its damage detector
 * for the current wielder. Enabling must come first: it stores the wielder, finds the detector's
 * box and records that box's size and centre, which the resizing methods then change and restore.
 * Disabling switches the detector's collider off and returns the blade to the holster. Both moves
 * go through Mount, which also sets the blade's object active.
 */
namespace Tavrin.Melee;

/// <summary>The second blade of a pair: it rides in the left hand while the pair is held, and on its holster otherwise.</summary>
public class dualWieldMeleeWeaponObjectSystem : Component
{
    public hitCombat mainHitCombat;
    public grabbedObjectMeleeAttackSystem currentGrabbedObjectMeleeAttackSystem;
    public Transform meleeWeaponObject;

    /// <summary>The holster, and the pose on it.</summary>
    public Transform meleeWeaponParent;
    public Transform meleeWeaponTransformReference;

    /// <summary>The pose in the left hand.</summary>
    public Transform meleeWeaponHandTransformReference;
    public Transform raycastCheckTransfrom;
    public List<Transform> raycastCheckTransfromList = [];
    public Transform mainDamagePositionTransform;
    public Transform cutPositionTransform;
    public Transform cutDirectionTransform;
    public Transform planeDefiner1;
    public Transform planeDefiner2;
    public Transform planeDefiner3;

    /// <summary>
    /// Overwritten at each enabling when the collider is a box, so values entered beforehand do not
    /// last.
    /// </summary>
    public Vec3 originalHitCombatColliderSize;
    public Vec3 originalHitCombatColliderCenter;
    /// <summary>
    /// Null when the main collider is not a box; the resizing methods then do nothing.
    /// </summary>
    public BoxCollider currentHitCombatBoxCollider;
    public Transform leftHandMountPoint;

    public void enableDualWieldMeleeweapobObject(
        grabbedObjectMeleeAttackSystem controller,
        bool useEventsOnDamageDetected
    )
    {
        currentGrabbedObjectMeleeAttackSystem = controller;
        // Without a custom layer the detector keeps the mask it already has.
        if (controller.useCustomLayerToDetectSurfaces)
            mainHitCombat.layerMask = controller.customLayerToDetectSurfaces;
        mainHitCombat.setCustomTagsToIgnore(controller.useCustomIgnoreTags ? controller.customTagsToIgnoreList : null);
        mainHitCombat.setCustomDamageCanBeBlockedState(true);

        currentHitCombatBoxCollider = mainHitCombat.getMainCollider() as BoxCollider;
        // Whatever size the box has now is taken as the original, so the blade must not be in a
        // resized state when this runs.
        if (currentHitCombatBoxCollider != null)
            (originalHitCombatColliderCenter, originalHitCombatColliderSize) = (
                currentHitCombatBoxCollider.Center,
                currentHitCombatBoxCollider.Size
            );

        mainHitCombat.getOwner(controller.playerControllerGameObject);
        mainHitCombat.setMainColliderEnabledState(true);
        mainHitCombat.sendMessageOnDamageDetected = useEventsOnDamageDetected;
        if (useEventsOnDamageDetected)
            mainHitCombat.customObjectToSendMessage = controller.Object;

        leftHandMountPoint = controller.leftHandMountPoint;
        Mount(leftHandMountPoint, meleeWeaponHandTransformReference);
    }

    public void disableDualWieldMeleeweapobObject()
    {
        // The collider goes off before the move, so it is already disabled when the blade jumps to
        // the holster.
        mainHitCombat.setMainColliderEnabledState(false);
        Mount(meleeWeaponParent, meleeWeaponTransformReference);
    }

    public void enableOrDisableDualWieldMeleeWeaponObject(bool state)
    {
        // Hiding lasts only until the next Mount, which activates the object again.
        if (meleeWeaponObject.Object.Active != state)
            meleeWeaponObject.Object.Active = state;
    }

    public void setHitCombatScale(Vec3 size)
    {
        if (currentHitCombatBoxCollider != null)
            currentHitCombatBoxCollider.Size = size;
    }

    public void setHitCombatOffset(Vec3 center)
    {
        if (currentHitCombatBoxCollider != null)
            currentHitCombatBoxCollider.Center = center;
    }

    public void setOriginalHitCombatScale() => setHitCombatScale(originalHitCombatColliderSize);

    public void setOriginalHitCombatOffset() => setHitCombatOffset(originalHitCombatColliderCenter);

    void Mount(Transform parent, Transform pose)
    {
        meleeWeaponObject.SetParent(parent);
        // Without a pose the blade is only reparented, and no local pose is set.
        if (pose != null)
            meleeWeaponObject.SetLocalPose(pose.LocalPosition, pose.LocalRotation);
        meleeWeaponObject.Object.Active = true;
    }
}
