/*
 * Holds two separate kinds of change to the weapons. The stats are plain numbers kept on this
 * manager, which stat events read, add to or replace. The attachment setters keep nothing here:
 * they go through Modify to the one firing unit in currentWeaponSystemWithAttachment, which has to
 * be named first. Most come in pairs, one call to set a value and a setOriginal call to go back.
 */
namespace Tavrin.Weapons;

// What attachments and stats do to the weapons.
public partial class playerWeaponsManager
{
    /// <summary>A shot does (its damage + <see cref="extraDamageStat"/>) times this.</summary>
    public float damageMultiplierStat = 1;
    /// <summary>
    /// Added before the multiplier, so it is scaled too: a shot of 20 with 5 extra and a multiplier
    /// of 1.5 does 37.5.
    /// </summary>
    public float extraDamageStat;
    public float spreadMultiplierStat = 1;

    /// <summary>Scales the interval between shots, so more is slower.</summary>
    public float fireRateMultiplierStat = 1;
    public float extraReloadSpeedStat = 1;
    public int magazineExtraSizeStat;

    /// <summary>The firing unit that the setters below act on. An attachment names it before raising its events.</summary>
    public playerWeaponSystem currentWeaponSystemWithAttachment;

    public float getDamageMultiplierStat() => damageMultiplierStat;

    /// <summary>
    /// Increases add up and don't compound: two of 0.2 on a start of 1 give 1.4, not 1.44. The
    /// initialize method below replaces the total, dropping what was added before.
    /// </summary>
    public void weaponStatIncreaseDamageMultiplierStat(float extraValue) => damageMultiplierStat += extraValue;

    public void initializeDamageMultiplierStatAmount(float newValue) => damageMultiplierStat = newValue;

    public float getExtraDamageStat() => extraDamageStat;

    public void weaponStatIncreaseExtraDamageStat(float extraValue) => extraDamageStat += extraValue;

    public void initializeExtraDamageStatAmount(float newValue) => extraDamageStat = newValue;

    public float getSpreadMultiplierStat() => spreadMultiplierStat;

    /// <summary>
    /// Subtracts, so a positive value tightens the spread: 0.25 takes 1 down to 0.75. No lower
    /// limit is applied here.
    /// </summary>
    public void weaponStatDecreaseSpreadMultiplierStat(float extraValue) => spreadMultiplierStat -= extraValue;

    public void initializeSpreadMultiplierStatAmount(float newValue) => spreadMultiplierStat = newValue;

    public float getFireRateMultiplierStat() => fireRateMultiplierStat;

    /// <summary>
    /// A positive value lengthens the interval. To fire faster pass a negative one: -0.2 turns 1
    /// into 0.8, and an interval of 0.5 seconds into 0.4.
    /// </summary>
    public void weaponStatIncreaseFireRateMultiplierStat(float extraValue) => fireRateMultiplierStat += extraValue;

    public void initializeFireRateMultiplierStatAmount(float newValue) => fireRateMultiplierStat = newValue;

    public float getExtraReloadSpeedStat() => extraReloadSpeedStat;

    public void weaponStatIncreaseExtraReloadSpeedStat(float extraValue) => extraReloadSpeedStat += extraValue;

    public void initializeExtraReloadSpeedStatAmount(float newValue) => extraReloadSpeedStat = newValue;

    public int getMagazineExtraSizeStat() => magazineExtraSizeStat;

    /// <summary>
    /// The cast drops the fraction of each increase before adding, so 2.9 adds 2, and two increases
    /// of 0.5 add nothing. The stat events pass floats, hence the parameter type.
    /// </summary>
    public void weaponStatIncreaseMagazineExtraSizeStat(float extraValue) => magazineExtraSizeStat += (int)extraValue;

    public void initializeMagazineExtraSizeStatAmount(float newValue) => magazineExtraSizeStat = (int)newValue;

    /// <summary>
    /// Reaches the listed weapons directly, owned or not, whatever unit an attachment has named. A
    /// weapon added to the list later needs another call.
    /// </summary>
    public void setKillInOneShootToAllWeaponsState(bool state) =>
        weaponsList.ForEach(weapon => weapon.weaponSystemManager.setKillOneShotState(state));

    /// <summary>
    /// The unit stays named until the next call, even if another weapon is drawn meanwhile, so name
    /// it again before each group of changes. Null turns the setters below into no-ops.
    /// </summary>
    public void setCurrentWeaponSystemWithAttachment(playerWeaponSystem unit) =>
        currentWeaponSystemWithAttachment = unit;

    /// <summary>
    /// The one place that checks for a named unit; new setters should go through it as well.
    /// Without a unit the change is dropped, not kept for later.
    /// </summary>
    void Modify(Action<playerWeaponSystem> change)
    {
        if (currentWeaponSystemWithAttachment != null)
            change(currentWeaponSystemWithAttachment);
    }

    public void setNumberKey(int key) => Modify(unit => unit.setNumberKey(key));

    /// <summary>
    /// Has no setOriginal partner, nor has the sight setter below: an attachment that is taken off
    /// passes false.
    /// </summary>
    public void setSilencerState(bool state) => Modify(unit => unit.setSilencerState(state));

    public void setUsingSightState(bool state) => Modify(unit => unit.setUsingSightState(state));

    public void setMagazineSize(int size) => Modify(unit => unit.setMagazineSize(size));

    /// <summary>
    /// No size is passed, because the manager doesn't keep the earlier one; the unit has to know
    /// it. The same goes for the other setOriginal calls. Their lambdas capture nothing, so they
    /// can be static and cost no allocation per call.
    /// </summary>
    public void setOriginalMagazineSize() => Modify(static unit => unit.setOriginalMagazineSize());

    public void setAutomaticFireMode(bool state) => Modify(unit => unit.setAutomaticFireMode(state));

    public void setOriginalAutomaticFireMode() => Modify(static unit => unit.setOriginalAutomaticFireMode());

    /// <summary>
    /// Takes the time between shots, so a smaller number fires faster.
    /// </summary>
    public void setFireRate(float interval) => Modify(unit => unit.setFireRate(interval));

    public void setOriginalFireRate() => Modify(static unit => unit.setOriginalFireRate());

    /// <summary>
    /// Separate from damageMultiplierStat: this goes to the named unit alone, while the stat is
    /// held on the manager. It has no setOriginal partner, so going back takes another call with
    /// the earlier multiplier.
    /// </summary>
    public void setProjectileDamageMultiplier(float multiplier) =>
        Modify(unit => unit.setProjectileDamageMultiplier(multiplier));

    public void setProjectileDamage(float damage) => Modify(unit => unit.setProjectileDamage(damage));

    public void setOriginalProjectileDamage() => Modify(static unit => unit.setOriginalProjectileDamage());

    public void setBurstModeState(bool state) => Modify(unit => unit.setBurstModeState(state));

    public void setOriginalBurstMode() => Modify(static unit => unit.setOriginalBurstMode());

    public void setSpreadState(bool state) => Modify(unit => unit.setSpreadState(state));

    public void setOriginalSpreadState() => Modify(static unit => unit.setOriginalSpreadState());

    public void setExplosiveAmmoState(bool state) => Modify(unit => unit.setExplosiveAmmoState(state));

    public void setOriginalExplosiveAmmoState() => Modify(static unit => unit.setOriginalExplosiveAmmoState());

    public void setDamageOverTimeAmmoState(bool state) => Modify(unit => unit.setDamageOverTimeAmmoState(state));

    public void setOriginalDamageOverTimeAmmoState() =>
        Modify(static unit => unit.setOriginalDamageOverTimeAmmoState());

    /// <summary>
    /// A switch of its own, apart from setDamageOverTimeAmmoState. Each has its own way back, so an
    /// attachment that sets both must restore both.
    /// </summary>
    public void setRemoveDamageOverTimeAmmoState(bool state) =>
        Modify(unit => unit.setRemoveDamageOverTimeAmmoState(state));

    public void setOriginalRemoveDamageOverTimeAmmoState() =>
        Modify(static unit => unit.setOriginalRemoveDamageOverTimeAmmoState());

    public void setSedateAmmoState(bool state) => Modify(unit => unit.setSedateAmmoState(state));

    public void setOriginalSedateAmmoState() => Modify(static unit => unit.setOriginalSedateAmmoState());

    public void setPushCharacterState(bool state) => Modify(unit => unit.setPushCharacterState(state));

    public void setOriginalPushCharacterState() => Modify(static unit => unit.setOriginalPushCharacterState());

    /// <summary>
    /// Going back takes setOriginalWeaponProjectile. The ability switch below is restored
    /// separately, so undoing one leaves the other's call still to be made.
    /// </summary>
    public void setNewWeaponProjectile(SceneObject template) => Modify(unit => unit.setNewWeaponProjectile(template));

    public void setOriginalWeaponProjectile() => Modify(static unit => unit.setOriginalWeaponProjectile());

    public void setProjectileWithAbilityState(bool state) => Modify(unit => unit.setProjectileWithAbilityState(state));

    public void setOriginalProjectileWithAbilityValue() =>
        Modify(static unit => unit.setOriginalProjectileWithAbilityValue());
}
