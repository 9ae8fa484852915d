namespace Tavrin.Weapons;

// The fire buttons. A weapon held alone has one trigger; a pair has one for each hand.
public partial class playerWeaponsManager
{
    enum Trigger
    {
        Single,
        Right,
        Left,
    }

    public bool drawWeaponIfFireButtonPressed;

    public bool shootingSingleWeapon;
    public bool shootingRightWeapon;
    public bool shootingLeftWeapon;

    /// <summary>For each trigger, the routine that runs while it is held.</summary>
    readonly Routine[] holdLoops = new Routine[3];

    public bool holdShootActive => IsHeld(Trigger.Single);
    public bool holdRightShootActive => IsHeld(Trigger.Right);
    public bool holdLeftShootActive => IsHeld(Trigger.Left);

    public bool isCharacterShooting() =>
        usingDualWeapon ? shootingRightWeapon || shootingLeftWeapon : shootingSingleWeapon;

    public void setShootingState(bool state)
    {
        foreach (var weapon in InHand)
            Shooting(TriggerOf(weapon)) = state;
    }

    public void inputHoldOrReleaseShootWeapon(bool holdingButton) => PressOrRelease(Trigger.Single, holdingButton);

    public void inputHoldOrReleaseShootRightWeapon(bool holdingButton) => PressOrRelease(Trigger.Right, holdingButton);

    public void inputHoldOrReleaseShootLeftWeapon(bool holdingButton) => PressOrRelease(Trigger.Left, holdingButton);

    public void inputHoldShootWeapon() => Hold(Trigger.Single);

    public void inputHoldShootRightWeapon() => Hold(Trigger.Right);

    public void inputHoldShootLeftWeapon() => Hold(Trigger.Left);

    public void setHoldShootWeaponState(bool state) => SetHeld(Trigger.Single, state);

    public void setHoldRightShootWeaponState(bool state) => SetHeld(Trigger.Right, state);

    public void setHoldLeftShootWeaponState(bool state) => SetHeld(Trigger.Left, state);

    public void stopUpdateHoldShootWeaponCoroutine() => SetHeld(Trigger.Single, false);

    public void stopUpdateHoldRightShootWeaponCoroutine() => SetHeld(Trigger.Right, false);

    public void stopUpdateHoldLeftShootWeaponCoroutine() => SetHeld(Trigger.Left, false);

    /// <summary>Asks the single weapon for a shot, or releases it. The firing unit keeps to its own rate.</summary>
    public void shootWeapon(bool state) => Shoot(Trigger.Single, state);

    public void shootDualWeapon(bool state, bool rightWeapon, bool shootBothWeapons)
    {
        if (rightWeapon || shootBothWeapons)
            Shoot(Trigger.Right, state);
        if (!rightWeapon || shootBothWeapons)
            Shoot(Trigger.Left, state);
    }

    void ShootEverythingInHand(bool state)
    {
        foreach (var weapon in InHand)
            Shoot(TriggerOf(weapon), state);
    }

    Trigger TriggerOf(IKWeaponSystem weapon) =>
        !usingDualWeapon ? Trigger.Single
        : weapon == currentRightIKWeapon ? Trigger.Right
        : Trigger.Left;

    IKWeaponSystem WeaponOf(Trigger trigger) =>
        trigger == Trigger.Single ? currentIKWeapon : Member(trigger == Trigger.Right);

    ref bool Shooting(Trigger trigger) =>
        ref trigger == Trigger.Single
            ? ref shootingSingleWeapon
            : ref trigger == Trigger.Right ? ref shootingRightWeapon : ref shootingLeftWeapon;

    bool IsHeld(Trigger trigger) => holdLoops[(int)trigger] is { IsRunning: true };

    bool Accepts(Trigger trigger) =>
        generalWeaponsInputActive
        && fireWeaponsInputActive
        && shootWeaponEnabled
        && usingDualWeapon == (trigger != Trigger.Single)
        && canUseWeaponsInput();

    bool InFiringPosition =>
        cursorLocked
        && !weaponsAreMoving()
        && (drawWeaponIfFireButtonPressed || (isUsingWeapons() && (PointsAtCrosshair || canFireWeaponsWithoutAiming)));

    static bool FiresWhileHeld(IKWeaponSystem weapon) =>
        weapon.weaponSystemManager.weaponSettings is { automatic: true, useBurst: false };

    void PressOrRelease(Trigger trigger, bool pressed)
    {
        if (pressed)
            Press(trigger);
        else if (usingDualWeapon == (trigger != Trigger.Single))
            Release(trigger);
    }

    void Press(Trigger trigger)
    {
        if (!Accepts(trigger))
            return;

        SetHeld(trigger, true);
        bool wasRaised = PointsAtCrosshair;
        if (!PrepareShot(trigger))
            return;

        if (!wasRaised && WeaponOf(trigger).moving)
            Run(FireOnceRaised(trigger));
        else if (!FiresWhileHeld(WeaponOf(trigger)))
            Shoot(trigger, true);
    }

    /// <summary>A weapon cannot fire on its way up, and the click that raised it should still be a shot.</summary>
    IEnumerator<Wait> FireOnceRaised(Trigger trigger)
    {
        var weapon = WeaponOf(trigger);
        while (weapon.moving && aimingInThirdPerson)
            yield return Wait.Frame;
        if (!aimingInThirdPerson || !Accepts(trigger) || (IsHeld(trigger) && FiresWhileHeld(weapon)))
            yield break;

        Shoot(trigger, true);
        if (!IsHeld(trigger))
            Shoot(trigger, false);
    }

    void Release(Trigger trigger)
    {
        if (Accepts(trigger) && InFiringPosition)
            Shoot(trigger, false);
        WindDownFreeFire();
        SetHeld(trigger, false);
    }

    void SetHeld(Trigger trigger, bool held)
    {
        if (held)
            Restart(ref holdLoops[(int)trigger], HoldLoop(trigger));
        else
            Stop(holdLoops[(int)trigger]);
    }

    IEnumerator<Wait> HoldLoop(Trigger trigger)
    {
        while (true)
        {
            yield return Wait.Step;
            Hold(trigger);
        }
    }

    void Hold(Trigger trigger)
    {
        var weapon = WeaponOf(trigger);
        if (!Accepts(trigger) || weapon.isReloadingWeapon())
            SetHeld(trigger, false);
        else if (!PrepareShot(trigger))
            return;
        else if (FiresWhileHeld(weapon))
            Shoot(trigger, true);
        else if (!weapon.weaponSystemManager.weaponSettings.automatic)
            weapon.weaponSystemManager.checkWeaponAbilityHoldButton();
    }

    /// <summary>Raises or draws the weapon where the fire button may do that, and tells whether it is ready.</summary>
    bool PrepareShot(Trigger trigger)
    {
        if (!InFiringPosition)
            return false;

        if (!playerManager.playerNavMeshEnabled)
        {
            if (carryingWeaponInThirdPerson && !aimingInThirdPerson && canFireWeaponsWithoutAiming)
                StartFreeFire();
            else if (!isUsingWeapons() && !currentWeaponIsMoving())
                drawOrKeepWeaponInput();
        }

        return carryingWeaponInFirstPerson
            || (
                aimingInThirdPerson
                && (
                    trigger == Trigger.Single
                        ? currentWeaponWithHandsInPosition()
                        : currentDualWeaponWithHandsInPosition(trigger == Trigger.Right)
                )
            );
    }

    void Shoot(Trigger trigger, bool pressed)
    {
        var weapon = WeaponOf(trigger);
        if (playerCurrentlyBusy || weapon == null)
            return;

        var unit = weapon.weaponSystemManager;
        if (!pressed)
        {
            Shooting(trigger) = false;
            unit.shootWeapon(isThirdPersonView, false);
            return;
        }
        if (unit.isShootingBurst())
            return;

        if (weapon.cursorHidden)
            enableOrDisableGeneralWeaponCursor(true);
        weapon.cursorHidden = false;
        disablePlayerRunningState();

        Shooting(trigger) = !unit.reloading && unit.getWeaponClipSize() >= 1;
        unit.shootWeapon(isThirdPersonView, true);
        MarkUse();
        if (trigger == Trigger.Single)
            checkToUpdateInventoryWeaponAmmoText();
        unit.checkWeaponAbilityHoldButton();
    }
}
