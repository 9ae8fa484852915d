/*
 * Answers for the weapon by forwarding to the firing unit in weaponSystemManager or by reading
 * that unit's settings, and keeps no state of its own. The overrides serve callers that know the
 * weapon only as a weaponObjectInfo, and mostly lead to the methods below them. Apart from
 * isFireWeapon, which is constant, the members need weaponSystemManager to be assigned.
 */
namespace Tavrin.Weapons;

// What others learn of the firing unit, and ask of it, by way of this weapon: its name, ammunition and reticles.
public partial class IKWeaponSystem
{
    public override string getWeaponName() => getWeaponSystemName();

    public override bool isFireWeapon() => true;

    public override string getAmmoText() => weaponSystemManager.getCurrentAmmoText();

    public override int getProjectilesInWeaponMagazine() => getProjectilesInMagazine();

    public override string getWeaponAmmoName() => getWeaponSystemAmmoName();

    public override void setWeaponRemainAmmoAmount(int newRemainAmmoAmount) => setRemainAmmoAmount(newRemainAmmoAmount);

    public override bool isWeaponUseRemainAmmoFromInventoryActive() => isUseRemainAmmoFromInventoryActive();

    public int getWeaponSystemKeyNumber() => Settings.numberKey;

    /// <summary>
    /// A name typed into the weaponName field does not show here until createInventoryWeapon has
    /// handed it to the unit.
    /// </summary>
    public string getWeaponSystemName() => Settings.Name;

    public string getWeaponSystemAmmoName() => Settings.ammoName;

    public bool isUseRemainAmmoFromInventoryActive() => weaponSystemManager.isUseRemainAmmoFromInventoryActive();

    public void setRemainAmmoAmount(int amount) => weaponSystemManager.setRemainAmmoAmount(amount);

    public void setInitialProjectilesInMagazine(int amount) =>
        weaponSystemManager.setInitialProjectilesInMagazine(amount);

    public int getProjectilesInMagazine() => Settings.clipSize;

    public bool isCurrentMagazineEmpty() => weaponSystemManager.isCurrentMagazineEmpty();

    public bool isRemainAmmoEmpty() => weaponSystemManager.isRemainAmmoEmpty();

    public void setNewReloadTimeFirstPerson(float seconds) => weaponSystemManager.setNewReloadTimeFirstPerson(seconds);

    public void reloadSingleProjectile() => weaponSystemManager.reloadSingleProjectile();

    public void pauseOrResumePlaySoundOnWeapon(bool state) => weaponSystemManager.pauseOrResumePlaySoundOnWeapon(state);

    /// <summary>
    /// InFirstPerson is false when no weaponsManager is set, so the third-person setting then
    /// decides.
    /// </summary>
    public bool isUseReticleEnabled() =>
        InFirstPerson ? Settings.useReticleFirstPerson : Settings.useReticleThirdPerson;

    /// <summary>
    /// Tells what is configured for aiming in the present view; whether the weapon is being aimed
    /// is not checked.
    /// </summary>
    public bool isUseReticleOnAimingEnabled() =>
        InFirstPerson ? Settings.useAimReticleFirstPerson : Settings.useAimReticleThirdPerson;
}
