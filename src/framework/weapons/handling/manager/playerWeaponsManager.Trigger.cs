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

    /// <summary>The routines that run while each fire button is held, and whether each runs.</summary>
    Routine holdShootWeaponCoroutine,
        holdShootRightWeaponCoroutine,
        holdShootLeftWeaponCoroutine;
    public bool holdShootActive;
    public bool holdRightShootActive;
    public bool holdLeftShootActive;

    public bool isCharacterShooting() =>
        usingDualWeapon ? shootingRightWeapon || shootingLeftWeapon : shootingSingleWeapon;

    public void setShootingState(bool state)
    {
        foreach (var weapon in InHand)
            Shooting(TriggerOf(weapon)) = state;
    }

    public void inputHoldOrReleaseShootWeapon(bool holdingButton) => PressOrRelease(Trigger.Single, holdingButton);

    public void inputHoldOrReleaseShootRightWeapon(bool holdingButton)
    {
        if (generalWeaponsInputActive)
            holdOrReleaseShootRightOrLeftDualWeapon(holdingButton, true);
    }

    public void inputHoldOrReleaseShootLeftWeapon(bool holdingButton)
    {
        if (generalWeaponsInputActive)
            holdOrReleaseShootRightOrLeftDualWeapon(holdingButton, false);
    }

    /// <summary>The fire button of one hand of a pair.</summary>
    public void holdOrReleaseShootRightOrLeftDualWeapon(bool holdingButton, bool isRightWeapon) =>
        PressOrRelease(isRightWeapon ? Trigger.Right : Trigger.Left, holdingButton);

    public void inputHoldShootWeapon() => Hold(Trigger.Single);

    public void inputHoldShootRightWeapon()
    {
        if (generalWeaponsInputActive)
            holdShootRightOrLeftDualWeapon(true);
    }

    public void inputHoldShootLeftWeapon()
    {
        if (generalWeaponsInputActive)
            holdShootRightOrLeftDualWeapon(false);
    }

    /// <summary>One step of the loop of one hand of a pair.</summary>
    public void holdShootRightOrLeftDualWeapon(bool isRightWeapon) =>
        Hold(isRightWeapon ? Trigger.Right : Trigger.Left);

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

    ref Routine LoopOf(Trigger trigger) =>
        ref trigger == Trigger.Single
            ? ref holdShootWeaponCoroutine
            : ref trigger == Trigger.Right ? ref holdShootRightWeaponCoroutine : ref holdShootLeftWeaponCoroutine;

    ref bool HoldActive(Trigger trigger) =>
        ref trigger == Trigger.Single
            ? ref holdShootActive
            : ref trigger == Trigger.Right ? ref holdRightShootActive : ref holdLeftShootActive;

    /// <summary>The switches that every fire button needs, without which it does nothing at all.</summary>
    bool FireSwitchesOn => fireWeaponsInputActive && shootWeaponEnabled;

    /// <summary>A weapon in hand, or one that the button may draw.</summary>
    bool HasWeaponToFire => isUsingWeapons() || drawWeaponIfFireButtonPressed;

    /// <summary>The weapon points where it would fire, the cursor is held by the game, and no change is under way.</summary>
    bool InFiringPosition =>
        (
            aimingInThirdPerson
            || carryingWeaponInFirstPerson
            || canFireWeaponsWithoutAiming
            || drawWeaponIfFireButtonPressed
        )
        && cursorLocked
        && !changingWeapon
        && !keepingWeapon;

    static bool FiresWhileHeld(IKWeaponSystem weapon) =>
        weapon.weaponSystemManager.weaponSettings is { automatic: true, useBurst: false };

    void PressOrRelease(Trigger trigger, bool pressed)
    {
        // The handlers of a pair's buttons have asked for the general switch already.
        if (trigger == Trigger.Single)
        {
            if (!generalWeaponsInputActive || usingDualWeapon || !FireSwitchesOn)
            {
                LetGoOfTheGadget(trigger, pressed);
                return;
            }
        }
        else if (!FireSwitchesOn)
        {
            LetGoOfTheGadget(trigger, pressed);
            return;
        }

        bool waitsForTheWeapon =
            trigger == Trigger.Single
                ? WaitsOutAChange || (pressed && NumberKeyComesWithThePress)
                : WaitsOutAChangeToAPair;
        if (waitsForTheWeapon)
        {
            KeepForTheNextWeapon(trigger, pressed);
            return;
        }
        if ((trigger != Trigger.Single && !usingDualWeapon) || !canUseWeaponsInput())
        {
            if (!pressed)
                SetHeld(trigger, false);
            LetGoOfTheGadget(trigger, pressed);
            return;
        }

        if (pressed)
            SetHeld(trigger, true);
        if (!HasWeaponToFire || !InFiringPosition)
        {
            if (!pressed)
                SetHeld(trigger, false);
            LetGoOfTheGadget(trigger, pressed);
            return;
        }

        if (pressed)
            Press(trigger);
        else
            Release(trigger);
    }

    /// <summary>
    /// The controls are taken from the hero with a fire button held, so that its release will not be heard: each held
    /// button is let go of as by its release, without the shot that a release may fire.
    /// </summary>
    public void letGoOfHeldTriggers()
    {
        foreach (var trigger in (Trigger[])[Trigger.Single, Trigger.Right, Trigger.Left])
        {
            if (!HoldActive(trigger))
                continue;
            SetHeld(trigger, false);
            Shooting(trigger) = false;
            LetGoOfTheGadget(trigger, pressed: false);
        }
    }

    /// <summary>
    /// A release that the weapon does not take as a shot still ends what its press began: with a screen opened over the
    /// fight, or the controls taken as the round ends, a beam let go of burned on by itself until the next click, and a
    /// crate lifted by the gravity gun stayed up.
    /// </summary>
    void LetGoOfTheGadget(Trigger trigger, bool pressed)
    {
        if (!pressed && WeaponOf(trigger) is { } weapon)
            weapon.weaponSystemManager.checkWeaponAbility(false);
    }

    /// <summary>
    /// The press waits for the weapon: a single shot or a burst goes now if the weapon takes it, or else at the first
    /// moment it can; an automatic weapon fires from the loop, or once after the release if it never did.
    /// </summary>
    void Press(Trigger trigger)
    {
        StartWaiting(trigger);
        if (DrawsPairBack(trigger) || !RaiseOrDraw(trigger == Trigger.Single) || !ReadyToShoot(trigger))
            return;

        var weapon = WeaponOf(trigger);
        if (weapon != null && !FiresWhileHeld(weapon))
            FireWaitingPress(trigger, buttonDown: true);
    }

    /// <summary>
    /// A pair put away while the hands were needed for something else, a run along a wall or a climb, comes back whole on
    /// a press of Fire, and the press waits for the right-hand weapon as it would for a single one being drawn. Drawn as
    /// the weapon last chosen, the left-hand one came alone, and the other button aimed it instead of firing a second.
    /// Another weapon chosen meanwhile is drawn instead, as chosen.
    /// </summary>
    bool DrawsPairBack(Trigger trigger)
    {
        if (
            trigger != Trigger.Single
            || isUsingWeapons()
            || !drawWeaponIfFireButtonPressed
            || !usingDualWeaponsPreviously
            || !PairIsComplete
            || (currentIKWeapon != currentRightIKWeapon && currentIKWeapon != currentLeftIkWeapon)
            || !IsAbleAndFree
        )
            return false;

        PressOf(Trigger.Right) = PressOf(Trigger.Single);
        ForgetPress(Trigger.Single);
        checkIfDrawSingleOrDualWeapon();
        return true;
    }

    /// <summary>
    /// A single weapon is being put away for another, so that none is selected for a moment and the fire button would
    /// otherwise go unheard: taking the rifle while the launcher went back, a press held through the change never fired.
    /// </summary>
    bool WaitsOutAChange =>
        changingWeapon
        && !usingDualWeapon
        && !HasSelection
        && IsAble
        && !playerCurrentlyBusy
        && !playerManager.usingGenericModelActive
        && canUseInput();

    /// <summary>
    /// A pair is being drawn in place of what was in hand, and its weapons cannot fire until both are up: at the rooftops,
    /// 3 for the pistols of both hands and a click a moment later never fired, with the single pistol in hand lowered,
    /// aimed or reloading.
    /// </summary>
    bool WaitsOutAChangeToAPair =>
        changingDualWeapon
        && usingDualWeapon
        && IsAble
        && !playerCurrentlyBusy
        && !playerManager.usingGenericModelActive
        && canUseInput();

    /// <summary>
    /// A number key went down in the frame of a press of Fire: the key is read after the button, by the manager or by the
    /// quick-access bar, and 1 with a click together fired the shotgun in hand on its way out, or raised it so that the
    /// bar's choice waited for the hands and the pistol came up without a shot. The press is kept for the weapon that the
    /// key brings, as one made during the change; if the key brings none, it fires as soon as it would have.
    /// </summary>
    bool NumberKeyComesWithThePress =>
        !usedByAI
        && !playerInput.isUsingTouchControls()
        && (playerInput.checkNumberInput(10) >= 0 || NumberKeyWaits)
        && canUseInput();

    /// <summary>
    /// A number key pressed a moment before waits for the hands, as with the shotgun aimed: a click then fired the
    /// shotgun on its way out, and the pistol came up without a shot. The press waits for the key's choice too.
    /// </summary>
    bool NumberKeyWaits =>
        playerInventoryManager != null
        && playerInventoryManager.mainInventoryQuickAccessSlotsSystem is { } bar
        && bar.isNumberKeyWaiting();

    /// <summary>
    /// A press during a change waits for the weapon that comes, as a press waits for a weapon being raised: held, its
    /// loop fires once the weapon is up; let go, it still fires once, if the weapon is up in time.
    /// </summary>
    void KeepForTheNextWeapon(Trigger trigger, bool pressed)
    {
        if (pressed)
        {
            SetHeld(trigger, true);
            StartWaiting(trigger, Holdup.Change);
            return;
        }
        StopWaitingForButton(trigger);
        StopLoop(trigger);
    }

    /// <summary>
    /// The change that a press of Fire waits for turns out to bring a pair: the press is the right-hand weapon's, whose
    /// button Fire is then, held or let go. The single weapon's button is not heard with a pair in hand, and the press was
    /// forgotten.
    /// </summary>
    void HandWaitingPressToThePair()
    {
        if (PressOf(Trigger.Single).After != Holdup.Change)
            return;
        bool held = HoldActive(Trigger.Single);
        PressOf(Trigger.Right) = PressOf(Trigger.Single);
        ForgetPress(Trigger.Single);
        StopLoop(Trigger.Single);
        if (held)
            SetHeld(Trigger.Right, true);
    }

    /// <summary>A press that has not fired yet outlives its button.</summary>
    void Release(Trigger trigger)
    {
        Shoot(trigger, false);
        WindDownFreeFire();
        StopWaitingForButton(trigger);
        StopLoop(trigger);
    }

    /// <summary>Starts or stops a button's loop. Stopped other than by its release, the button's waiting press goes too.</summary>
    void SetHeld(Trigger trigger, bool held)
    {
        StopLoop(trigger);
        if (!held)
        {
            ForgetPress(trigger);
            return;
        }

        LoopOf(trigger) = Run(HoldLoop(trigger));
        HoldActive(trigger) = true;
    }

    void StopLoop(Trigger trigger)
    {
        Stop(LoopOf(trigger));
        HoldActive(trigger) = false;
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
        if (trigger == Trigger.Single ? !KeepsHoldingSingle() : !KeepsHoldingPair())
            return;
        if (!HasWeaponToFire || !InFiringPosition)
            return;
        if (!RaiseOrDraw(trigger == Trigger.Single) || !ReadyToShoot(trigger))
            return;

        var weapon = WeaponOf(trigger);
        if (weapon == null)
            return;
        if (!FiresWhileHeld(weapon))
            FireWaitingPress(trigger, buttonDown: true);
        if (!weapon.weaponSystemManager.weaponSettings.automatic)
            weapon.weaponSystemManager.checkWeaponAbilityHoldButton();
        else if (FiresWhileHeld(weapon))
        {
            if (weapon.weaponSystemManager.takesPressNow())
                ForgetPress(trigger);
            Shoot(trigger, true);
        }
    }

    /// <summary>A step of the single weapon's loop goes on only while input is allowed and no reload has begun.</summary>
    bool KeepsHoldingSingle()
    {
        if (!generalWeaponsInputActive || usingDualWeapon || !FireSwitchesOn)
        {
            SetHeld(Trigger.Single, false);
            return false;
        }

        // A reload ends automatic fire: the player presses again once it is over. A press made during the reload
        // waits for its end, and fires then.
        if (holdShootActive && currentIKWeapon != null && currentIKWeapon.isReloadingWeapon())
        {
            StopForReload(Trigger.Single);
            return false;
        }

        if (canUseWeaponsInput())
            return true;
        if (WaitsOutAChange)
            return false;
        SetHeld(Trigger.Single, false);
        return false;
    }

    /// <summary>Either hand's loop of a pair: a closed gate stops both hands, a reload stops the reloading hand's.</summary>
    bool KeepsHoldingPair()
    {
        if (!FireSwitchesOn || !generalWeaponsInputActive || !usingDualWeapon || !canUseWeaponsInput())
        {
            SetHeld(Trigger.Right, false);
            SetHeld(Trigger.Left, false);
            return false;
        }

        foreach (var side in (ReadOnlySpan<Trigger>)[Trigger.Right, Trigger.Left])
            if (HoldActive(side) && WeaponOf(side) is { } weapon && weapon.isReloadingWeapon())
            {
                StopForReload(side);
                return false;
            }
        return true;
    }

    void StopForReload(Trigger trigger)
    {
        if (PressOf(trigger).After == Holdup.Reload)
            StopLoop(trigger);
        else
            SetHeld(trigger, false);
    }

    /// <summary>
    /// Raises a lowered weapon into free fire, or draws a holstered one where the fire button may. False when the
    /// button drew, which is all that it does this time.
    /// </summary>
    bool RaiseOrDraw(bool single)
    {
        if (playerManager.playerNavMeshEnabled)
            return true;

        if (isThirdPersonView && carryingWeaponInThirdPerson && !aimingInThirdPerson && canFireWeaponsWithoutAiming)
        {
            // The aim button held through a change of weapon raises the aim as soon as the hands are on the new one: a
            // shot meanwhile waits for that aim. Raising one of its own, it lowered the aim when it ended, though the
            // button was still down.
            if (aimButtonHeld && aimWaitsForHands && playerCanAIm())
                return false;
            StartFreeFire();
        }
        if (isUsingWeapons() || !drawWeaponIfFireButtonPressed)
            return true;

        // A pair is drawn whatever its members are doing.
        if (!single || !currentWeaponIsMoving())
        {
            drawOrKeepWeaponInput();
            WaitOutTheDraw(single ? Trigger.Single : Trigger.Right);
        }
        return false;
    }

    /// <summary>
    /// The press that draws a holstered gun waits for the draw before its own wait begins. The hand's reach for the
    /// holster takes longer as the hero walks: at the hill fort, with the rifle put away by its key and a few steps up
    /// the slope, a click drew it and raised it 1.3 s later, after its press had been forgotten, and no round went.
    /// </summary>
    void WaitOutTheDraw(Trigger trigger)
    {
        ref var press = ref PressOf(trigger);
        if (isUsingWeapons() && press.After == Holdup.None && Time.Now <= press.Until)
            press.After = Holdup.Draw;
    }

    /// <summary>The weapon points at the crosshair, and in third person the hands are on it.</summary>
    bool ReadyToShoot(Trigger trigger) =>
        (carryingWeaponInFirstPerson || aimingInThirdPerson)
        && (
            !isThirdPersonView
            || (
                trigger == Trigger.Single
                    ? currentWeaponWithHandsInPosition()
                    : currentDualWeaponWithHandsInPosition(trigger == Trigger.Right)
            )
        );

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
