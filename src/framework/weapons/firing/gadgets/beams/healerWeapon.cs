/*
 * Works on one target at a time, at timed intervals, from OnFrame. While the button is down,
 * Search casts a ray from the camera and keeps, takes or drops the target; Restore or Drain then
 * acts on it, and a false result drops it. The target, the flag that it is found and the time of
 * the last turn are set together by changeTriggerState, so a new target starts with a fresh timer.
 * Restore spends the weapon's ammunition and Drain adds to it, where the gather flags say so.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

/// <summary>
/// While fire is held on a character or a vehicle, restores its health, fuel and energy out of the magazine, or drains
/// them into the weapon. The three share one timer, so they take turns.
/// </summary>
public class healerWeapon : Component
{
    public LayerMask layer;
    public bool useWithCharacters;
    public bool useWithVehicles;

    /// <summary>Off, it drains.</summary>
    public bool healModeActive;

    public bool canHeal;
    public float healRate;
    public float healtAmount;
    public bool canDamage;
    public float damageRate;
    public float damageAmount;
    public bool canRefillFuel;
    public float fuelRate;
    public float fuelAmount;
    public bool canRefillEnergy;
    public float energyRate;
    public float energyAmount;

    /// <summary>The amounts are paid from the ammunition, or into it.</summary>
    public bool canGatherHealth;
    public bool canGatherFuel;
    public bool canGatherEnergy;

    public bool ignoreShield;
    public int damageTypeID = -1;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;

    /// <summary>The firing unit on this object when empty.</summary>
    public playerWeaponSystem weaponManager;

    SceneObject currentHealthElement;
    bool searchinTargets;
    bool targetFound;
    float lastTime;

    protected override void OnStart() => weaponManager = weaponManager.Or(Get<playerWeaponSystem>());

    protected override void OnFrame()
    {
        if (searchinTargets)
            Search();
        // This doesn't ask whether the button is down, so a target handed in through
        // changeTriggerState or checkTarget is worked on as well. If a target is dropped while the
        // button is held, Search may take it again in the next frame, with the wait begun anew.
        if (targetFound && currentHealthElement != null && !(healModeActive ? Restore() : Drain()))
            LoseTarget();
    }

    public void downButtonAction() => searchinTargets = true;

    public void upButtonAction()
    {
        searchinTargets = false;
        LoseTarget();
    }

    public void changeMode() => healModeActive = !healModeActive;

    public void changeTriggerState(bool inside, SceneObject target, float time) =>
        (targetFound, currentHealthElement, lastTime) = (inside, target, time);

    /// <summary>Takes an object as the target if it is of a kind that the weapon works on.</summary>
    public void checkTarget(SceneObject candidate)
    {
        // Any other object leaves the state as it was, so Search offers whatever the ray hits
        // again in the next frame. Setting the time to now makes the target wait a full interval
        // before its first turn.
        if (
            (useWithVehicles && applyDamage.isVehicle(candidate))
            || (useWithCharacters && applyDamage.isCharacter(candidate))
        )
            changeTriggerState(true, candidate, Time.Now);
    }

    void LoseTarget() => changeTriggerState(false, null, 0);

    void Search()
    {
        // With nothing hit only the flag is cleared, which is enough to stop OnFrame from using
        // the old target. When the ray moves to another object, this frame drops the target and
        // the next one considers the new object.
        if (
            !Firing.RaycastPast(
                weaponManager.playerCollider,
                weaponManager.CameraRay,
                out var hit,
                float.PositiveInfinity,
                layer,
                out _
            )
        )
            targetFound = false;
        else if (!targetFound)
            checkTarget(hit.Object);
        else if (hit.Object != currentHealthElement)
            LoseTarget();
    }

    /// <summary>False when the target is full or the magazine empty.</summary>
    bool Restore()
    {
        var target = currentHealthElement;
        // At most one of the three acts in a frame: the first that is enabled and due restarts the
        // timer, and its result is returned. Only that one is tested for being full, so full
        // health drops the target even if fuel is low.
        if (canHeal && TakeTurn(healRate))
            return !applyDamage.checkIfMaxHealth(target) && Give(applyDamage.setHeal, healtAmount, canGatherHealth);
        if (canRefillFuel && TakeTurn(fuelRate))
            return !applyDamage.checkIfMaxFuel(target) && Give(applyDamage.setFuel, fuelAmount, canGatherFuel);
        if (canRefillEnergy && TakeTurn(energyRate))
            return !applyDamage.checkIfMaxEnergy(target) && Give(applyDamage.setEnergy, energyAmount, canGatherEnergy);
        // No turn was due, which is no reason to drop the target.
        return true;
    }

    /// <summary>False when the target has nothing left.</summary>
    bool Drain()
    {
        var target = currentHealthElement;
        // Death is tested again after the blow, so that a killed target is dropped in this frame
        // and not a whole interval later.
        if (canDamage && TakeTurn(damageRate))
            return !applyDamage.checkIfDead(target)
                && Take(Hurt, damageAmount, canGatherHealth)
                && !applyDamage.checkIfDead(target);
        if (canRefillFuel && TakeTurn(fuelRate))
            return applyDamage.getCurrentFuelAmount(target) > 0
                && Take(applyDamage.removeFuel, fuelAmount, canGatherFuel);
        if (canRefillEnergy && TakeTurn(energyRate))
            return applyDamage.getCurrentEnergyAmount(target) > 0
                && Take(applyDamage.removeEnergy, energyAmount, canGatherEnergy);
        return true;
    }

    /// <summary>
    /// Has a side effect: true also restarts the shared timer. Callers therefore test their
    /// enabling flag first, so that a disabled kind uses up no turn. With a last turn at 10 and an
    /// interval of 0.5, 10.5 is still too early and 10.6 succeeds.
    /// </summary>
    bool TakeTurn(float interval)
    {
        if (Time.Now <= lastTime + interval)
            return false;

        lastTime = Time.Now;
        return true;
    }

    bool Give(Action<float, SceneObject> add, float amount, bool paid)
    {
        // Asked even when nothing is to be paid, so an empty magazine stops free healing too. It
        // takes only some ammunition to pass, not the full price.
        if (!weaponManager.remainAmmoInClip())
            return false;

        add(amount, currentHealthElement);
        if (paid)
        {
            // Ammunition is whole, so an amount of 2.6 costs 3.
            weaponManager.useAmmo(Maths.RoundToInt(amount));
            weaponManager.checkToUpdateInventoryWeaponAmmoTextFromWeaponSystem();
        }
        return true;
    }

    /// <summary>
    /// Returns true in every case, so that it can stand in the conditions of Drain, which do the
    /// testing. The ammunition gained is reckoned from the amount asked for, not from what the
    /// target lost.
    /// </summary>
    bool Take(Action<float, SceneObject> remove, float amount, bool gathered)
    {
        remove(amount, currentHealthElement);
        if (gathered)
            weaponManager.getAndUpdateAmmo(Maths.RoundToInt(amount));
        return true;
    }

    /// <summary>
    /// Shaped like removeFuel and removeEnergy so that Take can call it. There is no ray hit to
    /// pass on, so the direction is zero and the point lies one unit up from the target's position.
    /// </summary>
    void Hurt(float amount, SceneObject target) =>
        applyDamage.checkHealth(
            Object,
            target,
            amount,
            Vec3.Zero,
            target.Transform.Position + target.Transform.Up,
            Object,
            damageConstant: true,
            searchClosestWeakSpot: true,
            ignoreShield,
            ignoreDamageInScreen: false,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );
}
