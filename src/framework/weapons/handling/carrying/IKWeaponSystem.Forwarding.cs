/*
 * Answers questions about the weapon and passes requests on, so that callers need only this
 * component. Names, the key number and the reticle choices are read from Settings; ammunition and
 * reload requests mostly go to weaponSystemManager, and those about the character go to
 * weaponsManager. The overrides lead to the same answers as the longer-named methods beside them.
 * Only the choice of movement pace, in setPlayerControllerMovementValues, depends on the carry and
 * aim flags.
 */
namespace Tavrin.Weapons;

// What others ask of the firing unit and of the character by way of this weapon.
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

    public string getWeaponSystemName() => Settings.Name;

    public string getWeaponSystemAmmoName() => Settings.ammoName;

    public bool isUseRemainAmmoFromInventoryActive() => weaponSystemManager.isUseRemainAmmoFromInventoryActive();

    public void setRemainAmmoAmount(int amount) => weaponSystemManager.setRemainAmmoAmount(amount);

    public void setInitialProjectilesInMagazine(int amount) =>
        weaponSystemManager.setInitialProjectilesInMagazine(amount);

    /// <summary>
    /// Reads the clip size from Settings and does not ask the firing unit for a count of loaded
    /// rounds; isCurrentMagazineEmpty does ask it.
    /// </summary>
    public int getProjectilesInMagazine() => Settings.clipSize;

    public bool isCurrentMagazineEmpty() => weaponSystemManager.isCurrentMagazineEmpty();

    public bool isRemainAmmoEmpty() => weaponSystemManager.isRemainAmmoEmpty();

    public void setNewReloadTimeFirstPerson(float seconds) => weaponSystemManager.setNewReloadTimeFirstPerson(seconds);

    public void reloadSingleProjectile() => weaponSystemManager.reloadSingleProjectile();

    public void pauseOrResumePlaySoundOnWeapon(bool state) => weaponSystemManager.pauseOrResumePlaySoundOnWeapon(state);

    /// <summary>
    /// The view is looked up at each call, so the answer can change when the player switches
    /// between first and third person.
    /// </summary>
    public bool isUseReticleEnabled() =>
        InFirstPerson ? Settings.useReticleFirstPerson : Settings.useReticleThirdPerson;

    public bool isUseReticleOnAimingEnabled() =>
        InFirstPerson ? Settings.useAimReticleFirstPerson : Settings.useAimReticleThirdPerson;

    public void activateCustomAction(string actionName) => weaponsManager.activateCustomAction(actionName);

    public void checkSniperSightUsedOnWeapon(bool state) => weaponsManager.checkSniperSightUsedOnWeapon(state);

    public void setCameraPositionMouseWheelEnabledState(bool state) =>
        weaponsManager.setCameraPositionMouseWheelEnabledState(state);

    public void setPlayerControllerCurrentIdleIDValue(int id) =>
        weaponsManager.setPlayerControllerCurrentIdleIDValue(id);

    public void setPlayerControllerMovementOriginalValues() =>
        weaponsManager.setPlayerControllerMovementOriginalValues();

    /// <summary>Gives the character the pace that goes with carrying or aiming this weapon.</summary>
    public void setPlayerControllerMovementValues()
    {
        var info = ViewInfo;
        // Aiming is tested first because a weapon being aimed is normally carried as well: with
        // both flags true the aim pace wins. With neither, the character gets its original values
        // back.
        if (aiming)
            SetPace(info.useNewAimSpeed, info.newAimSpeed, info.canRunWhileAiming);
        else if (carrying)
            SetPace(info.useNewCarrySpeed, info.newCarrySpeed, info.canRunWhileCarrying);
        else
            setPlayerControllerMovementOriginalValues();
    }

    void SetPace(bool useSpeed, float speed, bool canRun)
    {
        // The speed is passed along even when useSpeed is false, and the permission to run is set
        // either way.
        weaponsManager.setPlayerControllerMovementValues(useSpeed, speed);
        weaponsManager.setPlayerControllerCanRunValue(canRun);
    }
}
