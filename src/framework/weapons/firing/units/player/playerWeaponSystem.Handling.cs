/*
 * Reacts when the weapon is drawn, put away, aimed or made one of a pair, and passes the buttons
 * besides fire on to events in the settings. The carry and aim overrides let the base class change
 * its flags first and then act on the result: idle pose, sniper sight, and the aim time that
 * automatic reloading waits on. The secondary actions share one gate, canUseSecondaryAction, while
 * the forward and backward actions and the hold button do not pass through it.
 */
namespace Tavrin.Weapons;

// Being drawn, aimed and paired, and the buttons besides fire.
public partial class playerWeaponSystem
{
    public bool useEventOnSetDualWeapon;
    public EventList eventOnSetRightWeapon = new();
    public EventList eventOnSetLeftWeapon = new();
    public bool useEventOnSetSingleWeapon;
    public EventList eventOnSetSingleWeapon = new();

    public bool usingDualWeapon;
    public bool usingRightHandDualWeapon;

    public override void setWeaponCarryState(bool thirdPersonCarry, bool firstPersonCarry)
    {
        // Has to be read before the base call overwrites the flags; the comparison of before and
        // after tells drawing from keeping.
        bool carryingWeaponPreviously = carryingWeapon();
        base.setWeaponCarryState(thirdPersonCarry, firstPersonCarry);
        PlayDrawOrKeep(carryingWeaponPreviously);

        var poses = IKWeaponManager.thirdPersonWeaponInfo;
        // Drawn gives the weapon's own idle ID, put away gives 0. A weapon that was not carried
        // before and is not now leaves the value alone, as another weapon may have set it.
        if (poses.useNewIdleID && (carryingWeapon() || carryingWeaponPreviously))
            weaponsManager.setPlayerControllerCurrentIdleIDValue(carryingWeapon() ? poses.newIdleID : 0);
    }

    /// <summary>Sets both carry flags, with no event or sound.</summary>
    public void setWeaponCarryStateAtOnce(bool state) =>
        carryingWeaponInThirdPerson = carryingWeaponInFirstPerson = state;

    public override void setWeaponAimState(bool thirdPersonAim, bool firstPersonAim)
    {
        base.setWeaponAimState(thirdPersonAim, firstPersonAim);
        // Restarts the settling time that AimHasSettled measures. Lowering the weapon keeps the
        // old time.
        if (isAimingWeapon())
            lastTimeAimWeapon = Time.Now;
        checkSniperSightUsedOnWeapon();
    }

    public void checkSniperSightUsedOnWeapon()
    {
        // Only the active view's setting and aim flag count, so a sight enabled just for first
        // person does nothing in third person.
        bool firstPerson = InFirstPersonView;
        if (firstPerson ? weaponSettings.sniperSightFirstPersonEnabled : weaponSettings.sniperSightThirdPersonEnabled)
            IKWeaponManager.checkSniperSightUsedOnWeapon(firstPerson ? aimingInFirstPerson : aimingInThirdPerson);
    }

    public void setUsingDualWeaponState(bool state)
    {
        usingDualWeapon = state;
        // Raised on each call with false, even if the weapon was single already. Pairing raises
        // nothing here; its events come with the choice of hand.
        eventOnSetSingleWeapon.RaiseIf(!state && useEventOnSetSingleWeapon);
    }

    public void setUsingRightHandDualWeaponState(bool state)
    {
        // False means the left hand, not unpaired, so it raises the left-hand event.
        usingRightHandDualWeapon = state;
        (state ? eventOnSetRightWeapon : eventOnSetLeftWeapon).RaiseIf(useEventOnSetDualWeapon);
    }

    public void checkEventsOnWeaponActivatedOrDeactivated(bool state)
    {
        // The state lets through at most one of the two events, and each also needs its own switch
        // in the settings.
        weaponSettings.eventOnWeaponActivated.RaiseIf(state && weaponSettings.useEventOnWeaponActivated);
        weaponSettings.eventOnWeaponDeactivated.RaiseIf(!state && weaponSettings.useEventOnWeaponDeactivated);
    }

    public void checkWeaponAbilityHoldButton() =>
        weaponSettings.holdButtonAction.RaiseIf(weaponSettings is { weaponWithAbility: true, useHoldButton: true });

    /// <summary>
    /// The restriction applies only when the setting asks for it; without it the action is allowed
    /// even when the weapon is not at the ready.
    /// </summary>
    public bool canUseSecondaryAction() => IsAtTheReady || !weaponSettings.useSecondaryActionsOnlyAimingThirdPerson;

    public void activateSecondaryAction() =>
        weaponSettings.secondaryAction.RaiseIf(weaponSettings.useSecondaryAction && canUseSecondaryAction());

    public void activateSecondaryActionOnDownPress() =>
        weaponSettings.secondaryActionOnDownPress.RaiseIf(
            weaponSettings.useSecondaryActionOnDownPress && canUseSecondaryAction()
        );

    public void activateSecondaryActionOnUpPress() =>
        weaponSettings.secondaryActionOnUpPress.RaiseIf(
            weaponSettings.useSecondaryActionOnUpPress && canUseSecondaryAction()
        );

    public void activateSecondaryActionOnUpHold() =>
        weaponSettings.secondaryActionOnHoldPress.RaiseIf(
            weaponSettings.useSecondaryActionOnHoldPress && canUseSecondaryAction()
        );

    public void activateForwardAcion()
    {
        weaponSettings.forwardActionEvent.RaiseIf(weaponSettings.useForwardActionEvent);
        // Counts as handling the weapon even when no event is switched on.
        IKWeaponManager.setLastTimeMoved();
    }

    public void activateBackwardAcion()
    {
        weaponSettings.backwardActionEvent.RaiseIf(weaponSettings.useBackwardActionEvent);
        IKWeaponManager.setLastTimeMoved();
    }

    /// <summary>Shakes the camera for a strike with the weapon.</summary>
    public void checkMeleeAttackShakeInfo()
    {
        // The carry flags are the manager's, not this unit's, and the two views are tested
        // separately, so each can set off its own shake.
        var pose = IKWeaponManager;
        if (weaponsManager.carryingWeaponInFirstPerson && pose.firstPersonWeaponInfo.useMeleeAttackShakeInfo)
            weaponsManager.setHeadBobShotShakeState(pose.firstPersonMeleeAttackShakeInfo);
        if (weaponsManager.carryingWeaponInThirdPerson && pose.thirdPersonWeaponInfo.useMeleeAttackShakeInfo)
            weaponsManager.setHeadBobShotShakeState(pose.thirdPersonMeleeAttackShakeInfo);
    }
}
