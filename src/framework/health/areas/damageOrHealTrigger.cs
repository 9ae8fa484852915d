/*
 * Serves one object at a time from a single clock. Entry stores the object and the time, and each
 * frame then runs Fill, Drain or both over health, fuel and energy. Each step first asks IsDue and
 * then GoesOnUnless, which either restarts the clock or forgets the object. Once it is forgotten,
 * the later steps of that frame find nothing due.
 */
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Vehicles;

namespace Tavrin.Health;

/// <summary>Fills or drains the health, fuel and energy of the one object that entered last, until it is full, empty or gone.</summary>
public class damageOrHealTrigger : Component
{
    public bool useWithPlayer;

    /// <summary>Vehicles and other characters also need one of the tags.</summary>
    public bool useWithVehicles;
    public bool useWithCharacters;
    public List<string> tagToAffectList = [];

    public bool addAmountEnabled;
    public bool removeAmountEnabled;

    /// <summary>Takes or gives all that there is, instead of the amounts.</summary>
    public bool applyValueAtOnce;

    // Each rate is in seconds since the last change of any of the three.
    public bool canHeal;
    public float healRate;
    public float healtAmount;
    public bool canRefillEnergy;
    public float energyRate;
    public float energyAmount;
    public bool canRefillFuel;
    public float fuelRate;
    public float fuelAmount;

    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;

    SceneObject objectWithHealth;
    bool objectInside;
    float lastTime;

    /// <summary>
    /// The full capacity is the step for filling and for draining alike. It reads objectWithHealth,
    /// so ask for it only while an object is held.
    /// </summary>
    float FuelStep => applyValueAtOnce ? applyDamage.getMaxFuelAmount(objectWithHealth) : fuelAmount;
    float EnergyStep => applyValueAtOnce ? applyDamage.getMaxEnergyAmount(objectWithHealth) : energyAmount;

    /// <summary>
    /// A player at the wheel is turned away. Anyone else accepted replaces the object held before,
    /// and the wait starts now, so the first change comes after a full rate and not on entry.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (Serves(other) && !(other.HasTag("Player") && other.Get<playerController>() is { driving: true }))
            changeTriggerState(true, other.Object, Time.Now);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Serves(other))
            Forget();
    }

    protected override void OnFrame()
    {
        if (addAmountEnabled)
            Fill();
        if (removeAmountEnabled)
            Drain();
    }

    /// <summary>
    /// Skips the tests made on entry, so an outside caller answers for the object. The time is when
    /// the wait starts: pass Time.Now for a full wait, as 0 makes a change due once the game clock
    /// itself has passed the rate.
    /// </summary>
    public void changeTriggerState(bool inside, SceneObject objectToServe, float time) =>
        (objectInside, objectWithHealth, lastTime) = (inside, objectToServe, time);

    bool Serves(Collider other) =>
        (useWithPlayer && other.HasTag("Player"))
        || (
            tagToAffectList.Contains(other.Object.Tag)
            && (
                (useWithVehicles && other.Get<vehicleHUDManager>() != null)
                || (useWithCharacters && other.Get<AINavMesh>() != null)
            )
        );

    void Fill()
    {
        var served = objectWithHealth;
        // The order of the two tests matters: GoesOnUnless restarts the clock, so asked before
        // IsDue it would push the wait back in every frame and nothing would ever fall due.
        if (IsDue(canHeal, healRate) && GoesOnUnless(applyDamage.checkIfMaxHealth(served)))
            applyDamage.setHeal(applyValueAtOnce ? applyDamage.getMaxHealthAmount(served) : healtAmount, served);
        if (IsDue(canRefillFuel, fuelRate) && GoesOnUnless(applyDamage.checkIfMaxFuel(served)))
            applyDamage.setFuel(FuelStep, served);
        if (IsDue(canRefillEnergy, energyRate) && GoesOnUnless(applyDamage.checkIfMaxEnergy(served)))
            applyDamage.setEnergy(EnergyStep, served);
    }

    void Drain()
    {
        // Kept apart from the field, so that the check for death asks about the object that was
        // hurt even if the field changes meanwhile.
        var served = objectWithHealth;
        if (IsDue(canHeal, healRate))
        {
            float amount = applyValueAtOnce ? applyDamage.getCurrentHealthAmount(served) : healtAmount;
            applyDamage.HurtInside(
                Object,
                served,
                amount,
                Object,
                ignoreShield,
                canActivateReactionSystemTemporally,
                damageReactionID,
                damageTypeID
            );
            // Called for what it does and not for its answer: the damage is already dealt, so it
            // only forgets the dead or restarts the wait. Fuel and energy are tested before the
            // removal instead, and an empty object is let go with nothing taken.
            GoesOnUnless(applyDamage.checkIfDead(served));
        }
        if (IsDue(canRefillFuel, fuelRate) && GoesOnUnless(applyDamage.getCurrentFuelAmount(served) <= 0))
            applyDamage.removeFuel(FuelStep, served);
        if (IsDue(canRefillEnergy, energyRate) && GoesOnUnless(applyDamage.getCurrentEnergyAmount(served) <= 0))
            applyDamage.removeEnergy(EnergyStep, served);
    }

    /// <summary>
    /// Strictly later than the rate: with a last change at 10 and a rate of 2, nothing is due at 12
    /// but it is in the first frame after.
    /// </summary>
    bool IsDue(bool enabled, float rate) =>
        enabled && objectInside && objectWithHealth != null && Time.Now > lastTime + rate;

    /// <summary>Lets go of an object that is finished with, and otherwise restarts the wait.</summary>
    bool GoesOnUnless(bool finished)
    {
        if (finished)
            Forget();
        else
            lastTime = Time.Now;
        // True tells the caller to make its change, and that the object is still held.
        return !finished;
    }

    void Forget() => changeTriggerState(false, null, 0);
}
