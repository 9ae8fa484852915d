/*
 * Finds the settings entry for a weapon by name, writes its strafing, idle, crouch, movement and
 * sprint settings to the motor, and undoes them when the weapon goes. The start method stores the
 * entry in currentGrabbedWeaponInfo and the other methods read it from there, so after a name that
 * matches nothing the end method and both pose methods do nothing. The strafing mode from before
 * the grab travels through the weapon to the field previousStrafeMode, which the end method reads.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// The kind of weapon held: what it changes on the motor while held, and the poses it is held and kept in.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>Applies the settings of a kind of weapon. The last entry of the name wins.</summary>
    /// <param name="checkIfWeaponThrown">True when a weapon is taken into the hands, which may be a thrown one coming back.</param>
    public void checkGrabbedWeaponInfoStateAtStart(string weaponInfoName, bool checkIfWeaponThrown)
    {
        currentGrabbedWeaponInfo = null;
        var motor = mainPlayerController;
        // The loop has no break: with two entries of the same name, both write to the motor and
        // raise their grab events, and the later one's values stay.
        foreach (var info in grabbedWeaponInfoList)
        {
            if (info.Name != weaponInfoName)
                continue;

            currentGrabbedWeaponInfo = info;
            ThrowReturn?.setCurrentGrabbedWeaponInfo(info);
            // A thrown weapon gets its entry recorded, but strafing, IDs, sprint and grab events
            // are left alone.
            if (checkIfWeaponThrown && currentMeleeWeapon != null && currentMeleeWeapon.objectThrown)
                continue;

            // The old mode has to be read before useStrafeMode switches strafing on below. For
            // example, a character moving freely who takes a strafing weapon stores false, and
            // dropping it can go back to false. Without removeWeaponsFromManager, false is stored
            // whatever the mode was.
            if (removeWeaponsFromManager)
            {
                info.previousStrafeMode = motor.isStrafeModeActive();
                currentMeleeWeapon?.setPreviousStrafeModeState(info.previousStrafeMode);
            }
            else
            {
                info.previousStrafeMode = false;
                currentMeleeWeapon?.setPreviousStrafeModeState(false);
                SetStrafeMode(false);
            }

            if (info.useStrafeMode)
                SetStrafeMode(true);
            else if (!checkIfWeaponThrown)
            {
                info.previousStrafeMode = false;
                currentMeleeWeapon?.setPreviousStrafeModeState(false);
                motor.activateOrDeactivateStrafeMode(false);
            }

            if (info.toggleStrafeModeIfRunningActive)
                motor.setDisableStrafeModeExternallyIfIncreaseWalkSpeedActiveState(true);
            motor.setCurrentStrafeIDValue(info.strafeIDUsed);
            if (info.setNewIdleID)
                motor.setCurrentIdleIDValue(info.idleIDUsed);
            if (info.setNewCrouchID)
                motor.setCurrentCrouchIDValue(info.crouchIDUsed);
            if (info.setNewMovementID)
                motor.setPlayerStatusIDValue(info.movementIDUsed);

            if (info.setSprintEnabledStateWithWeapon)
            {
                if (!info.sprintEnabledStateWithWeapon && motor.isPlayerRunning())
                    motor.stopSprint();
                motor.setSprintEnabledState(info.sprintEnabledStateWithWeapon);
            }

            if (info.useEventsOnGrabDropObject)
                info.eventOnGrabObject.Raise();
            if (info.useRemoteEventsOnGrabObject && currentGrabbedObjectTransform != null)
                TVR_Utils.activateRemoteEvents(info.remoteEventOnGrabObject, currentGrabbedObjectTransform.Object);
        }
    }

    /// <summary>Puts back what the kind of weapon changed on the motor.</summary>
    public void checkGrabbedWeaponInfoStateAtEnd()
    {
        var info = currentGrabbedWeaponInfo;
        if (info == null)
            return;

        var motor = mainPlayerController;
        // removeGrabPhysicalObjectMeleeAttackSystem fills previousStrafeMode from the weapon
        // before this call, as currentMeleeWeapon is already null by now.
        if (info.setPreviousStrafeModeOnDropObject)
            SetStrafeMode(previousStrafeMode);
        // The strafe, idle and crouch IDs go to 0, not to the values they had before the weapon
        // was taken.
        motor.setCurrentStrafeIDValue(0);
        if (info.setNewIdleID)
            motor.setCurrentIdleIDValue(0);
        if (info.setNewCrouchID)
            motor.setCurrentCrouchIDValue(0);
        if (info.setNewMovementID)
            motor.resetPlayerStatusID();
        if (info.setSprintEnabledStateWithWeapon)
            motor.setOriginalSprintEnabledValue();
        if (info.useEventsOnGrabDropObject)
            info.eventOnDropObject.Raise();
        // The grab events used currentGrabbedObjectTransform, but the removal has cleared that by
        // now; currentGrabPhysicalObjectSystem is still set.
        if (info.useRemoteEventsOnDropObject && currentGrabPhysicalObjectSystem != null)
            TVR_Utils.activateRemoteEvents(info.remoteEventOnDropObject, currentGrabPhysicalObjectSystem.Object);
        if (info.toggleStrafeModeIfRunningActive)
            motor.setDisableStrafeModeExternallyIfIncreaseWalkSpeedActiveState(false);
        currentGrabbedWeaponInfo = null;
    }

    /// <summary>Puts the weapon in the hand pose of its kind.</summary>
    public void checkGrabbedMeleeWeaponLocalPositionRotationValues()
    {
        // Null, from a switched-off flag or an unset reference, leaves the weapon where it is.
        if (getCustomGrabbedWeaponReferencePosition() is { } pose && currentGrabbedObjectTransform != null)
            currentGrabbedObjectTransform.SetLocalPose(pose.LocalPosition, pose.LocalRotation);
    }

    /// <summary>Puts the weapon in the pose of its kind for being kept on the body.</summary>
    public void checkKeepMeleeWeaponLocalPositionRotationValues()
    {
        if (getCustomReferencePositionToKeepObject() is { } pose && currentGrabbedObjectTransform != null)
            currentGrabbedObjectTransform.SetLocalPose(pose.LocalPosition, pose.LocalRotation);
    }

    public Transform getCustomGrabbedWeaponReferencePosition() =>
        currentGrabbedWeaponInfo is { useCustomGrabbedWeaponReferencePosition: true } info
            ? info.customGrabbedWeaponReferencePosition
            : null;

    public Transform getCustomReferencePositionToKeepObject() =>
        currentGrabbedWeaponInfo is { useCustomReferencePositionToKeepObject: true } info
            ? info.customReferencePositionToKeepObject
            : null;
}
