namespace Tavrin.Melee;

// Drawing a weapon from the body and putting it back, as the character's actions and their clips' events say.
public partial class grabbedObjectMeleeAttackSystem
{
    bool UsesDrawKeep(grabPhysicalObjectMeleeAttackSystem weapon) =>
        weapon != null && weapon.useDrawKeepWeaponAnimation && !ignoreUseDrawKeepWeaponAnimation;

    /// <summary>The draw action starts: the weapon shows on the body until the hand takes it.</summary>
    public void activateStartDrawAnimation()
    {
        var weapon = currentMeleeWeapon;
        if (!UsesDrawKeep(weapon) || currentGrabbedWeaponInfo == null)
            return;

        mainPlayerController.activateCustomAction(weapon.drawWeaponActionName);
        weapon.enableOrDisableWeaponMeshActiveState(false);
        Manager?.enableOrDisableMeleeWeaponMeshOnCharacterBodyByName(true, weapon.weaponName);
    }

    /// <summary>The hand has the weapon: the body's copy goes, and the pose is kept for putting it back.</summary>
    public void activateEndDrawAnimation()
    {
        var weapon = currentMeleeWeapon;
        if (!UsesDrawKeep(weapon) || currentGrabbedWeaponInfo == null)
            return;

        weapon.enableOrDisableWeaponMeshActiveState(true);
        Manager?.enableOrDisableMeleeWeaponMeshOnCharacterBodyByName(false, weapon.weaponName);
        lastMeleeWeaponSystemUsed = weapon;
        var held = weapon.Transform;
        (lastWeaponParent, lastWeaponLocalPosition, lastWeaponLocalEuler) = (
            held.Parent,
            held.LocalPosition,
            held.LocalRotation.EulerAngles
        );
        lastKeepWeaponActionName = weapon.keepWeaponActionName;
    }

    /// <summary>The keep action starts, for the weapon last drawn while the manager still lists it.</summary>
    public void activateStartKeepAnimation()
    {
        var weapon = lastMeleeWeaponSystemUsed;
        if (UsesDrawKeep(weapon) && Manager is { } manager && manager.isWeaponInGrabbedInfoList(weapon.weaponName))
            mainPlayerController.activateCustomAction(lastKeepWeaponActionName);
        else
            removeDrawKeepWeaponAnimationInfo();
    }

    /// <summary>The keep clip's moment when the weapon is back in the hand, to be carried to the body.</summary>
    public void placeLastWeaponOnCharacterHand()
    {
        var weapon = lastMeleeWeaponSystemUsed;
        if (!UsesDrawKeep(weapon))
            return;

        var held = weapon.Transform;
        held.SetParent(lastWeaponParent);
        held.SetLocalPose(lastWeaponLocalPosition, Quat.Euler(lastWeaponLocalEuler));
        weapon.setMainObjectColliderEnabledState(false);
        weapon.mainGrabPhysicalObjectSystem?.setGrabObjectTriggerState(false);
        weapon.Object.Active = true;
        Manager?.enableOrDisableMeleeWeaponMeshOnCharacterBodyByName(false, weapon.weaponName);
        if (currentObjectRigidbody != null)
            currentObjectRigidbody.Kinematic = true;
    }

    /// <summary>The keep clip ends: the weapon is stored away and its copy shows on the body.</summary>
    public void activateEndKeepAnimation()
    {
        var weapon = lastMeleeWeaponSystemUsed;
        if (!UsesDrawKeep(weapon))
            return;

        weapon.Transform.SetParent(null);
        weapon.Object.Active = false;
        weapon.setMainObjectColliderEnabledState(true);
        weapon.mainGrabPhysicalObjectSystem?.setGrabObjectTriggerState(true);
        Manager?.enableOrDisableMeleeWeaponMeshOnCharacterBodyByName(true, weapon.weaponName);
        removeDrawKeepWeaponAnimationInfo();
    }

    public void removeDrawKeepWeaponAnimationInfo()
    {
        lastMeleeWeaponSystemUsed = null;
        lastWeaponParent = null;
        lastKeepWeaponActionName = "";
    }

    public void enableOrDisableWeaponMeshActiveState(bool state) =>
        currentMeleeWeapon?.enableOrDisableWeaponMeshActiveState(state);
}
