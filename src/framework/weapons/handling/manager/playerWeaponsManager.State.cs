namespace Tavrin.Weapons;

// What is going on with the weapons, and the gates that input has to pass.
public partial class playerWeaponsManager
{
    /// <summary>Seconds after an animated reload in which the weapon cannot be dropped.</summary>
    const float ReloadAftermath = 0.5f;

    /// <summary>Set when the draw is asked for, and cleared when the keep is.</summary>
    public bool carryingWeaponInThirdPerson;
    public bool carryingWeaponInFirstPerson;
    public bool aimingInThirdPerson;
    public bool aimingInFirstPerson;
    public bool anyWeaponAvailable;
    public bool reloadingWithAnimationActive;
    public bool playerIsDead;
    public bool carryingPhysicalObject;

    public bool generalWeaponsInputActive = true;
    public bool fireWeaponsInputActive = true;

    // Copies of the motor's state.
    public bool canMove;
    public bool playerOnGround;
    public bool running;
    public bool playerCurrentlyBusy;

    /// <summary>The time of the last shot, draw or aim.</summary>
    public float lastTimeFired;
    public float lastTimeReload;
    float lastTimeWeaponUsed;

    public bool isThirdPersonView => !isFirstPersonActive();

    public WeaponsInHand InHand => usingDualWeapon ? Pair : new(currentIKWeapon);

    /// <summary>The weapon whose settings speak for both of a pair.</summary>
    IKWeaponSystem Leading => usingDualWeapon ? currentRightIKWeapon : currentIKWeapon;

    bool CurrentIsSelected => currentIKWeapon != null && currentIKWeapon.currentWeapon;
    bool HasSelection => usingDualWeapon || CurrentIsSelected;
    bool IsAble => canMove && weaponsModeActive && anyWeaponAvailable;
    bool IsAbleAndFree => IsAble && !playerIsBusy();
    bool AcceptsCarriedInput => generalWeaponsInputActive && canUseCarriedWeaponsInput();
    bool MayDropWeapon =>
        checkPlayerIsNotCarringWeapons() && (lastTimeReload == 0 || Time.Now > lastTimeReload + ReloadAftermath);

    /// <summary>
    /// The weapons are at rest but for a reload, which a change breaks off: a key that chose another gun while the
    /// shotgun loaded waited the whole reload out, and was lost where it came sooner than its wait.
    /// </summary>
    bool MayChangeWeapon => !anyWeaponAvailable || !(playerManager.gamePaused || weaponsAreMoving() || InHandOnItsWay);

    /// <summary>A weapon in hand is being drawn, put away or raised; a reload in first person moves it too, but not on its way.</summary>
    bool InHandOnItsWay => InHand.Any(static weapon => weapon.moving && !weapon.reloadingWeapon);

    /// <summary>False while the weapon in hand is on its way, or another change is, and a change would be refused.</summary>
    public bool mayChangeWeapon() => MayChangeWeapon;

    bool CarryingInView
    {
        get => isThirdPersonView ? carryingWeaponInThirdPerson : carryingWeaponInFirstPerson;
        set => (isThirdPersonView ? ref carryingWeaponInThirdPerson : ref carryingWeaponInFirstPerson) = value;
    }

    public bool isUsingWeapons() => carryingWeaponInFirstPerson || carryingWeaponInThirdPerson;

    /// <summary>The draw has ended, where <see cref="isUsingWeapons"/> holds from its start.</summary>
    public bool isPlayerCarringWeapon() => InHand.All(static weapon => weapon.carryingWeapon);

    public bool isAimingWeapons() => aimingInFirstPerson || aimingInThirdPerson;

    public bool currentWeaponIsMoving() => InHand.Any(static weapon => weapon.moving);

    /// <summary>A change of weapon is under way.</summary>
    public bool weaponsAreMoving() => changingWeapon || keepingWeapon;

    public bool checkIfWeaponStateIsBusy() => currentWeaponIsMoving() || !isPlayerCarringWeapon();

    /// <summary>The weapons are at rest, drawn or not: no move, reload or change.</summary>
    public bool checkPlayerIsNotCarringWeapons() =>
        !anyWeaponAvailable
        || !(
            reloadingWithAnimationActive
            || playerManager.gamePaused
            || weaponsAreMoving()
            || InHand.Any(static weapon => weapon.moving || weapon.isReloadingWeapon())
        );

    public bool playerIsBusy() =>
        carryingPhysicalObject
        || editingWeaponAttachments
        || playerManager.usingDevice
        || playerManager.usingSubMenu
        || playerManager.playerMenuActive;

    public bool canUseInput() => !playerManager.closeCombatAttackInProcess;

    public bool canUseWeaponsInput() =>
        IsAble && !playerCurrentlyBusy && HasSelection && !playerManager.usingGenericModelActive && canUseInput();

    public bool canUseCarriedWeaponsInput() => canUseWeaponsInput() && isUsingWeapons();

    public bool canUseWeapons() => weaponsModeActive;

    /// <summary>True once 0.8 seconds have passed since an animated reload.</summary>
    public bool reloadingActionNotActive()
    {
        if (Time.Now > lastTimeReload + 0.8f)
            lastTimeReload = 0;
        return lastTimeReload <= 0;
    }

    public bool currentWeaponWithHandsInPosition() =>
        currentIKWeapon != null && currentIKWeapon.thirdPersonWeaponInfo.handsInPosition;

    public bool currentDualWeaponWithHandsInPosition(bool isRightWeapon) =>
        Member(isRightWeapon).thirdPersonWeaponInfo.Side(isRightWeapon).handsInPosition;

    public bool isCarryingWeaponInThirdPerson() => carryingWeaponInThirdPerson;

    public bool isAimingInThirdPerson() => aimingInThirdPerson;

    public bool isReloadingWithAnimationActive() => reloadingWithAnimationActive;

    public float getLastTimeFired() => lastTimeFired;

    public float getLastTimeReload() => lastTimeReload;

    public bool canPlayerMove() => canMove;

    public bool isPlayerRunning() => running;

    public bool isPlayerOnGround() => playerOnGround;

    public void updateCanMoveValue() => canMove = !playerIsDead && playerManager.canMove;

    public void setRunningState(bool state) => running = state;

    public void setCarryingPhysicalObjectState(bool state) => carryingPhysicalObject = state;

    public void setFireWeaponsInputActiveState(bool state) => fireWeaponsInputActive = state;

    public void setGeneralWeaponsInputActiveState(bool state) => generalWeaponsInputActive = state;

    public void setGamePausedState(bool state) => MarkActivity();

    public void setUsingDeviceState(bool state) => MarkActivity();

    void MarkActivity()
    {
        setLastTimeFired();
        setLastTimeMoved();
    }

    void MarkUse()
    {
        setLastTimeFired();
        setLastTimeUsed();
    }

    public void setLastTimeFired()
    {
        lastTimeFired = Time.Now;
        playerManager.setLastTimeFiring();
    }

    public void setLastTimeMoved()
    {
        foreach (var weapon in InHand)
            weapon.setLastTimeMoved();
    }

    public void setLastTimeUsed() => lastTimeWeaponUsed = Time.Now;

    public void setLastTimeReload() => lastTimeReload = Time.Now;

    public void setReloadingWithAnimationActiveState(bool state)
    {
        reloadingWithAnimationActive = state;
        if (!state)
            setLastTimeReload();
    }
}
