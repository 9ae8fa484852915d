using Tavrin.Core;

namespace Tavrin.Melee;

// Drawing a weapon from the body and putting it back, as the character's actions and their clips' events say, and
// the weapons manager's choice of which weapon comes next.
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

    meleeWeaponsGrabbedManager Manager => mainMeleeWeaponsGrabbedManager.Or(null);

    public void drawOrKeepMeleeWeapon()
    {
        if (Manager is { meleeWeaponsGrabbedManagerActive: true } manager)
            manager.drawOrKeepMeleeWeapon();
    }

    public void drawOrKeepMeleeWeaponWithoutCheckingInputActive()
    {
        if (Manager is { meleeWeaponsGrabbedManagerActive: true } manager)
            manager.drawOrKeepMeleeWeaponWithoutCheckingInputActive();
    }

    public void drawMeleeWeaponGrabbedCheckingAnimationDelay()
    {
        if (Manager is { meleeWeaponsGrabbedManagerActive: true } manager)
            manager.drawMeleeWeaponGrabbedCheckingAnimationDelay();
    }

    public void checkToKeepWeapon() => Manager?.checkToKeepWeapon();

    public void checkToKeepWeaponWithoutCheckingInputActive() => Manager?.checkToKeepWeaponWithoutCheckingInputActive();

    public bool checkIfCanUseMeleeWeaponPrefabByName(string name) =>
        Manager?.checkIfCanUseMeleeWeaponPrefabByName(name) ?? false;

    public int getCurrentNumberOfWeaponsAvailable() => Manager?.getCurrentNumberOfWeaponsAvailable() ?? 0;

    public void drawNextWeaponAvailable() => Manager?.drawNextWeaponAvailable();

    public void drawRandomWeaponFromPrefabList(string previousWeaponName) =>
        Manager?.drawRandomWeaponFromPrefabList(previousWeaponName);

    /// <summary>Lets go of the held weapon for someone else's sake.</summary>
    public bool dropMeleeWeaponsExternally()
    {
        if (!grabbedObjectMeleeAttackActive || !carryingObject || mainGrabObjects == null)
            return false;
        mainGrabObjects.dropObject();
        return true;
    }

    /// <summary>The held weapon's keep or draw events, then those of its kind.</summary>
    public void checkEventWhenKeepingOrDrawingMeleeWeapon(bool keep)
    {
        if (!carryingObject || currentMeleeWeapon == null)
            return;

        currentMeleeWeapon.checkEventWhenKeepingOrDrawingMeleeWeapon(keep);
        if (currentGrabbedWeaponInfo is { useEventsOnKeepOrDrawMeleeWeapon: true } info)
            (keep ? info.eventsOnKeepMeleeWeapon : info.eventsOnDrawMeleeWeapon).Raise();
    }
}
