using Tavrin.Core;

namespace Tavrin.Melee;

// The shield: in the hand, on the back or put away, and the armour that sends projectiles back.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>What the animator is told of the shield: none in use, in use, or blocking.</summary>
    const int NoShield = 0,
        ShieldUp = 1,
        ShieldBlocking = 2;

    public bool shieldCanBeUsedWithoutMeleeWeapon;
    public Transform rightHandMountPoint;
    public Transform leftHandMountPoint;
    public Transform shieldRightHandMountPoint;
    public Transform shieldLeftHandMountPoint;
    public Transform shieldBackMountPoint;
    public EventList eventToActivateMeleeModeWhenUsingShieldWithoutMeleeWeapon = new();

    public bool shieldActive;
    public string currentShieldName = "";
    public SceneObject currentShieldGameObject;
    public Transform currentShieldHandMountPointTransformReference;
    public Transform currentShieldBackMountPointTransformReference;
    public bool deflectProjectilesEnabled;
    public bool deflectProjectilesOnBlockEnabled;

    bool ShieldInUse => shieldActive && currentGrabbedWeaponInfo is { weaponCanUseShield: true };

    /// <summary>Records the shield the character carries, from the weapon manager. A running block ends.</summary>
    public void setShieldInfo(
        string shieldName,
        SceneObject shield,
        Transform handReference,
        Transform backReference,
        bool carrying
    )
    {
        (currentShieldName, currentShieldGameObject) = (shieldName, shield);
        (currentShieldHandMountPointTransformReference, currentShieldBackMountPointTransformReference) = (
            handReference,
            backReference
        );
        carryingShield = carrying;
        disableShieldBlockActive();

        if (
            !carrying
            && carryingObject
            && shieldCanBeUsedWithoutMeleeWeapon
            && currentGrabbedWeaponInfo is { isEmptyWeaponToUseOnlyShield: true } info
            && mainMeleeWeaponsGrabbedManager != null
        )
        {
            Log.Info("removing empty weapon used only when carrying just the shield", this);
            mainMeleeWeaponsGrabbedManager.disableCurrentMeleeWeapon(info.Name);
        }
    }

    /// <summary>Takes the shield up or puts it away. Without a weapon it may take up the empty one that goes with a shield.</summary>
    public void setShieldActiveState(bool state)
    {
        shieldActive = state;
        if (!carryingObject)
        {
            var manager = mainMeleeWeaponsGrabbedManager;
            bool weaponAtHand = manager != null && manager.currentMeleeWeaponSheathedOrCarried;
            if (!weaponAtHand && shieldCanBeUsedWithoutMeleeWeapon)
            {
                Trace("not carrying melee weapon, using shield without weapon");
                bool empty = false;
                foreach (var info in grabbedWeaponInfoList)
                {
                    if (!info.isEmptyWeaponToUseOnlyShield)
                        continue;
                    empty = true;
                    if (!grabbedObjectMeleeAttackActive)
                        eventToActivateMeleeModeWhenUsingShieldWithoutMeleeWeapon.Raise();
                    manager?.checkMeleeWeaponToUse(info.Name, false);
                }
                updateShieldStateOnAnimator();
                if (empty)
                    return;
            }
            else
                shieldActive = false;
        }

        if (currentGrabbedWeaponInfo is { weaponCanUseShield: false })
            shieldActive = false;
        currentShieldGameObject.Show(shieldActive);
        if (shieldActive)
            setShieldParentState(true);
        updateShieldStateOnAnimator();
    }

    public void setShieldActiveFieldValueDirectly(bool state) => shieldActive = state;

    public void checkIfCarryingShieldActive()
    {
        if (carryingShield)
            setShieldActiveState(true);
    }

    /// <summary>Puts the shield on the left hand, or on the back.</summary>
    public void setShieldParentState(bool toHand)
    {
        if (currentShieldGameObject == null)
            return;

        var (parent, pose) = toHand
            ? (shieldLeftHandMountPoint, currentShieldHandMountPointTransformReference)
            : (shieldBackMountPoint, currentShieldBackMountPointTransformReference);
        var shield = currentShieldGameObject.Transform;
        shield.SetParent(parent);
        if (pose != null)
            shield.SetLocalPose(pose.LocalPosition, pose.LocalRotation);
    }

    /// <summary>Takes the carried shield into the hand, or hangs it on the back. A running block ends.</summary>
    public void drawOrSheatheShield(bool state)
    {
        if (!carryingShield || currentShieldGameObject == null)
            return;

        currentShieldGameObject.Active = true;
        if (shieldActive)
            setShieldParentState(state);
        if (blockActive)
            disableBlockState();
    }

    public void disableShieldBlockActive()
    {
        Trace("check disable shield block state");
        if (blockActive)
            disableBlockState();
    }

    public string getEmptyWeaponToUseOnlyShield() =>
        grabbedWeaponInfoList.Find(info => info.isEmptyWeaponToUseOnlyShield)?.Name ?? "";

    /// <summary>Follows a change of facing while blocking with a shield: strafing blocks one way, free movement another.</summary>
    public void updateBlockShieldState()
    {
        if (!blockActive || !ShieldInUse)
            return;

        var (motor, info) = (mainPlayerController, currentGrabbedWeaponInfo);
        motor.updateStrafeModeActiveState();
        bool facesCamera = motor.isLookAlwaysInCameraDirectionActive();
        if (facesCamera)
        {
            if (info.regularMovementBlockShieldActionName != "")
                motor.stopCustomAction(info.regularMovementBlockShieldActionName);
            if (info.strafeMovementBlockShieldID > 0)
                motor.setCurrentStrafeIDValue(info.strafeMovementBlockShieldID);
        }
        else
        {
            if (info.regularMovementBlockShieldActionName != "")
                motor.activateCustomAction(info.regularMovementBlockShieldActionName);
            if (info.strafeMovementBlockShieldID > 0)
                motor.setCurrentStrafeIDValue(info.strafeIDUsed);
        }
        if (mainHealth != null)
            mainHealth.setHitReactionBlockIDValue(
                facesCamera ? info.shieldIDStrafeMovement : info.shieldIDFreeMovement
            );
    }

    /// <summary>Tells the animator 0, 1 or 2: no shield, shield up, or shield blocking.</summary>
    public void updateShieldStateOnAnimator() =>
        mainPlayerController.setCurrentShieldActiveValue(
            !shieldActive ? NoShield
            : blockActive ? ShieldBlocking
            : ShieldUp
        );

    /// <summary>The weapon's armour follows its blade while the blade is armed.</summary>
    public void checkSetArmorActiveState(bool state)
    {
        if (!deflectProjectilesEnabled || currentMeleeWeapon?.mainArmoreSurfaceSystem is not { } armour)
            return;

        armour.setArmorActiveState(state);
        if (state)
            currentMeleeWeapon.setRegularDeflectProjectilesTriggerScaleValues();
    }

    /// <summary>The weapon's armour while blocking, for the whole block or only its first moments.</summary>
    public void checkSetArmorActiveOnBlockState(bool state)
    {
        if (!deflectProjectilesOnBlockEnabled || currentMeleeWeapon?.mainArmoreSurfaceSystem is not { } armour)
            return;

        var weapon = currentMeleeWeapon;
        if (state && weapon.useDurationToDeflectProjectilesOnBlock)
            armour.setEnableArmorSurfaceStateWithDuration(weapon.durationToDeflecltProjectilesOnBlock, true, false);
        else
            armour.setArmorActiveState(state);
        if (state)
            weapon.setBlockDeflectProjectilesTriggerScaleValues();
    }

    /// <summary>Throws back what the weapon's armour caught, when the weapon deflects.</summary>
    public void activateReturnProjectilesOnContact()
    {
        if (!carryingObject || currentMeleeWeapon is not { } weapon)
            return;
        if (!(weapon.deflectProjectilesEnabled || weapon.deflectProjectilesOnBlockEnabled))
            return;

        weapon.sendReturnProjectilesOnContactInfo(playerControllerGameObject.Transform, mainCameraTransform);
        if (currentGrabbedWeaponInfo is { useEventsOnDeflectProjectile: true } info)
            info.eventsOnDeflectProjectile.Raise();
    }
}
