namespace Tavrin.Weapons;

// What else can be done with a drawn weapon: reload it, strike with it, use its second function, change the grip.
public partial class playerWeaponsManager
{
    void ForUnitsInHand(Action<playerWeaponSystem> action)
    {
        foreach (var weapon in InHand)
            action(weapon.weaponSystemManager);
    }

    void OnCarriedInput(Action action)
    {
        if (AcceptsCarriedInput)
            action();
    }

    /// <summary>Game time until which a press of reload, made while the weapon was not yet in hand, waits for it.</summary>
    float reloadWaitsUntil = float.NegativeInfinity;

    public void inputReloadWeapon()
    {
        if (AcceptsCarriedInput && isPlayerCarringWeapon())
            ReloadInHand();
        // A weapon on its way from the holster, or the one that a change brings, is in no hand that could reload it
        // yet: the press waits for it, as a press of fire does, where it was lost and had to be made again.
        else if (generalWeaponsInputActive && (changingWeapon || (isUsingWeapons() && !isPlayerCarringWeapon())))
            reloadWaitsUntil = Time.Now + PressWaitsFor;
    }

    void ReloadInHand()
    {
        reloadWaitsUntil = float.NegativeInfinity;
        ForUnitsInHand(static unit => unit.manualReload());
    }

    /// <summary>Each physics step: a press of reload that waits for the weapon, once the weapon is in hand.</summary>
    void ReloadOnceInHand()
    {
        if (Time.Now <= reloadWaitsUntil && AcceptsCarriedInput && isPlayerCarringWeapon())
            ReloadInHand();
    }

    public void inputWeaponMeleeAttack()
    {
        if (shootWeaponEnabled)
            OnCarriedInput(useMeleeAttack);
    }

    public void useMeleeAttack()
    {
        foreach (var weapon in InHand)
            if (MayStrike(weapon))
                weapon.walkOrMeleeAttackWeaponPosition();
    }

    /// <summary>Called by the strike action at the moment of impact.</summary>
    public void checkMeleeAttackExternally()
    {
        foreach (var weapon in InHand)
            if (MayStrike(weapon))
                weapon.checkMeleeAttackExternally();
    }

    bool MayStrike(IKWeaponSystem weapon) =>
        !Shooting(TriggerOf(weapon))
        && (usingDualWeapon || carryingWeaponInFirstPerson || weapon.isWeaponHandsOnPositionToAim());

    public void inputActivateSecondaryAction() => OnCarriedInput(activateSecondaryAction);

    public void inputActivateSecondaryActionOnPressDown() => OnCarriedInput(activateSecondaryActionOnDownPress);

    public void inputActivateSecondaryActionOnPressUp() => OnCarriedInput(activateSecondaryActionOnUpPress);

    public void inputActivateSecondaryActionOnPressHold() => OnCarriedInput(activateSecondaryActionOnUpHold);

    public void activateSecondaryAction() => ForUnitsInHand(static unit => unit.activateSecondaryAction());

    public void activateSecondaryActionOnDownPress() =>
        ForUnitsInHand(static unit => unit.activateSecondaryActionOnDownPress());

    public void activateSecondaryActionOnUpPress() =>
        ForUnitsInHand(static unit => unit.activateSecondaryActionOnUpPress());

    public void activateSecondaryActionOnUpHold() =>
        ForUnitsInHand(static unit => unit.activateSecondaryActionOnUpHold());

    public void activateForwardAcion() => ForUnitsInHand(static unit => unit.activateForwardAcion());

    public void activateBackwardAcion() => ForUnitsInHand(static unit => unit.activateBackwardAcion());

    public void inputSetCurrentWeaponAsOneOrTwoHandsWield()
    {
        if (
            !AcceptsCarriedInput
            || usingDualWeapon
            || isFirstPersonActive()
            || isAimingWeapons()
            || checkIfWeaponStateIsBusy()
            || currentIKWeapon.isReloadingWeapon()
        )
            return;

        Trace("change hand");
        if (currentIKWeapon.usingWeaponAsOneHandWield)
            setCurrentWeaponAsTwoHandsWield();
        else
            setCurrentWeaponAsOneHandWield();
    }

    public void setCurrentWeaponAsOneHandWield()
    {
        currentIKWeapon.setUsingDualWeaponState(true);
        currentIKWeapon.setCurrentWeaponAsOneHandWield();
        getCurrentWeaponRotation(currentIKWeapon);
    }

    public void setCurrentWeaponAsTwoHandsWield()
    {
        currentIKWeapon.setUsingDualWeaponState(false);
        currentIKWeapon.setCurrentWeaponAsTwoHandsWield();
        getCurrentWeaponRotation(currentIKWeapon);
    }
}
