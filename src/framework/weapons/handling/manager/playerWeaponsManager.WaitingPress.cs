namespace Tavrin.Weapons;

// A press of a fire button that comes while the weapon cannot fire yet, because it is still being drawn or raised or is
// between two shots, waits a moment and fires as soon as the weapon can, whether the button is still down or not. A click
// is one shot, however quick and however long after the last.
public partial class playerWeaponsManager
{
    /// <summary>Seconds that a press waits for its weapon to be drawn or raised before it is forgotten.</summary>
    const float PressWaitsFor = 1.2f;

    /// <summary>
    /// Seconds that a press waits on a weapon that is up, between two shots: a click just before it is ready fires, and
    /// one much sooner is dropped, so that quick clicks do not leave shots to go off late, wherever the view has turned.
    /// </summary>
    const float PressWaitsBetweenShots = 0.2f;

    /// <summary>A button's press that has not fired yet, and the trigger of one that fired after its button was up.</summary>
    struct WaitingPress
    {
        /// <summary>Game time of the press; negative infinity for none.</summary>
        public float Since;

        /// <summary>Game time after which the press, not fired yet, is forgotten.</summary>
        public float Until;

        /// <summary>Seconds that the button was down, once it is up.</summary>
        public float HeldFor;

        /// <summary>Game time at which the trigger of a press fired late is let go, as long after as the button was down.</summary>
        public float LetGoAt;

        /// <summary>The press raised the aim after its button was up, so its end must lower the aim as a release does.</summary>
        public bool RaisedAim;

        /// <summary>What the press came during, and waits out before its own wait begins.</summary>
        public Holdup After;
    }

    /// <summary>
    /// A reload or a change of weapon outlasts the wait of a press made during it: a click early in the pistol's reload,
    /// or as another gun was taken, was forgotten before the gun could fire, and the player clicked on at a loaded gun.
    /// </summary>
    enum Holdup
    {
        None,
        Reload,
        Change,
        Draw,
    }

    static readonly WaitingPress NoPress = new()
    {
        Since = float.NegativeInfinity,
        Until = float.NegativeInfinity,
        LetGoAt = float.NegativeInfinity,
    };

    WaitingPress singlePress = NoPress,
        rightPress = NoPress,
        leftPress = NoPress;

    ref WaitingPress PressOf(Trigger trigger) =>
        ref trigger == Trigger.Single ? ref singlePress : ref trigger == Trigger.Right ? ref rightPress : ref leftPress;

    bool IsPressWaiting(Trigger trigger) => PressOf(trigger).After != Holdup.None || Time.Now <= PressOf(trigger).Until;

    void ForgetPress(Trigger trigger)
    {
        ref var press = ref PressOf(trigger);
        press.Since = press.Until = float.NegativeInfinity;
        press.After = Holdup.None;
    }

    /// <summary>A new press: a trigger still down from a press fired late stays down for it.</summary>
    void StartWaiting(Trigger trigger, Holdup after = Holdup.None) =>
        PressOf(trigger) = NoPress with
        {
            Since = Time.Now,
            Until = Time.Now + (ReadyToShoot(trigger) ? PressWaitsBetweenShots : PressWaitsFor),
            After = after == Holdup.None && IsReloading(WeaponOf(trigger)) ? Holdup.Reload : after,
        };

    static bool IsReloading(IKWeaponSystem weapon) =>
        weapon != null && (weapon.isReloadingWeapon() || weapon.weaponSystemManager.reloading);

    /// <summary>
    /// False while the press waits for the reload or the change that it came during. Once that is over, the press
    /// waits as one made as the weapon comes up.
    /// </summary>
    bool HasWaitedOut(Trigger trigger, IKWeaponSystem weapon)
    {
        ref var press = ref PressOf(trigger);
        switch (press.After)
        {
            case Holdup.None:
                return true;
            case Holdup.Change when weaponsAreMoving() || NumberKeyWaits:
                return false;
            // Put away again before it was out, the gun is not drawn once more by the press.
            case Holdup.Draw when !isUsingWeapons():
                ForgetPress(trigger);
                return false;
            case Holdup.Draw when checkIfWeaponStateIsBusy():
                return false;
            // Put away meanwhile, the gun may finish its reload in the holster: the press was not for that.
            case Holdup.Reload when !isUsingWeapons():
                ForgetPress(trigger);
                return false;
            // Lowered meanwhile, its aim run out or let go, the gun is not raised again by the press: the player has
            // turned to something else, and the shot would go off wherever the view was by then.
            case Holdup.Reload when !carryingWeaponInFirstPerson && !aimingInThirdPerson:
                ForgetPress(trigger);
                return false;
            // A long reload, as a cutter's recharge, is not waited out by a click made early in it, which would go
            // off seconds later, wherever the view had turned since.
            case Holdup.Reload when IsReloading(weapon):
                if (Time.Now > press.Since + PressWaitsFor)
                    ForgetPress(trigger);
                return false;
        }
        press.After = Holdup.None;
        press.Until = Time.Now + PressWaitsFor;
        return true;
    }

    /// <summary>Presses that wait for a reload that a change of weapon has broken off are for the gun put away.</summary>
    void ForgetPressesAfterReload()
    {
        foreach (var trigger in (ReadOnlySpan<Trigger>)[Trigger.Single, Trigger.Right, Trigger.Left])
            if (PressOf(trigger).After == Holdup.Reload)
                ForgetPress(trigger);
    }

    void StopWaitingForButton(Trigger trigger)
    {
        ref var press = ref PressOf(trigger);
        if (IsPressWaiting(trigger))
            press.HeldFor = Time.Now - press.Since;
    }

    /// <summary>
    /// Fires a button's waiting press if the weapon takes it now. With the button up, the press first passes the gates
    /// of a held button's step and raises the aim again where a press would, and the trigger is let go later.
    /// </summary>
    void FireWaitingPress(Trigger trigger, bool buttonDown)
    {
        if (!IsPressWaiting(trigger) || WeaponOf(trigger) is not { } weapon)
        {
            ForgetPress(trigger);
            return;
        }
        if (!HasWaitedOut(trigger, weapon))
            return;
        if (!buttonDown && !MayFireAfterRelease(trigger, weapon))
            return;
        if (playerCurrentlyBusy || !ReadyToShoot(trigger) || !weapon.weaponSystemManager.takesPressNow())
            return;

        ref var press = ref PressOf(trigger);
        ForgetPress(trigger);
        Shoot(trigger, true);
        if (!buttonDown)
            press.LetGoAt = Time.Now + press.HeldFor;
    }

    /// <summary>The gates of a held button's step for a press whose button is up: a closed one forgets the press.</summary>
    bool MayFireAfterRelease(Trigger trigger, IKWeaponSystem weapon)
    {
        if (trigger == Trigger.Single ? WaitsOutAChange : WaitsOutAChangeToAPair)
            return false;
        bool open =
            generalWeaponsInputActive
            && FireSwitchesOn
            && usingDualWeapon == (trigger != Trigger.Single)
            && canUseWeaponsInput()
            && isUsingWeapons()
            && !weapon.isReloadingWeapon();
        if (!open)
        {
            ForgetPress(trigger);
            return false;
        }
        if (!InFiringPosition)
            return false;
        bool wasRaisedByFire = aimingWeaponFromShooting;
        bool drawn = RaiseOrDraw(trigger == Trigger.Single);
        if (aimingWeaponFromShooting && !wasRaisedByFire)
            PressOf(trigger).RaisedAim = true;
        return drawn;
    }

    /// <summary>Each physics step: the waiting presses of buttons that are up already, and the triggers to let go.</summary>
    void FireReleasedPresses()
    {
        foreach (var trigger in (ReadOnlySpan<Trigger>)[Trigger.Single, Trigger.Right, Trigger.Left])
        {
            if (HoldActive(trigger))
                continue;
            ref var press = ref PressOf(trigger);
            if (press.Until > float.NegativeInfinity)
                FireWaitingPress(trigger, buttonDown: false);
            // A press that raised the aim and then ran out, or met a reload, before it could fire would otherwise
            // leave the weapon raised for good, since its button's release has come and gone already.
            if (press.RaisedAim && press.Since == float.NegativeInfinity && press.LetGoAt == float.NegativeInfinity)
            {
                press.RaisedAim = false;
                WindDownFreeFire();
            }
            if (press.LetGoAt > float.NegativeInfinity && Time.Now >= press.LetGoAt)
            {
                press.LetGoAt = float.NegativeInfinity;
                press.RaisedAim = false;
                Shoot(trigger, false);
                WindDownFreeFire();
            }
        }
    }
}
