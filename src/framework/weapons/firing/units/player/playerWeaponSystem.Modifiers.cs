/*
 * Changes the live weaponSettings while a snapshot keeps the values to return to. The first use of
 * Original or Modified takes that snapshot through RecordOriginals, together with the projectile
 * template, and later uses leave it untouched. Setters write through Modified, and the restoring
 * twins feed the recorded value back through the same setter, so side effects such as burst
 * switching automatic fire are undone too. A new modifier that should be reversible has to go
 * through Modified as well.
 */
namespace Tavrin.Weapons;

// What attachments, abilities and pickups change, each with a twin that restores the value from start-up.
public partial class playerWeaponSystem
{
    public bool usingSight;

    /// <summary>
    /// Null until the first modifier or restore; from then on it is only read.
    /// </summary>
    weaponInfo recorded;
    /// <summary>
    /// Recorded apart from the settings because weaponProjectile is a field of the unit itself.
    /// </summary>
    SceneObject originalWeaponProjectile;

    /// <summary>The settings as they were before the first modifier, which may come before the unit has started.</summary>
    weaponInfo Original => recorded ?? RecordOriginals();

    /// <summary>The settings, for changing: the originals are on record by then.</summary>
    weaponInfo Modified
    {
        get
        {
            // Has to come before the caller's assignment, or the snapshot would contain the
            // changed value.
            RecordOriginals();
            return weaponSettings;
        }
    }

    public void setAutomaticFireMode(bool state) => Modified.automatic = state;

    public void setOriginalAutomaticFireMode() => setAutomaticFireMode(Original.automatic);

    public void setFireRate(float seconds) => Modified.fireRate = seconds;

    public void setOriginalFireRate() => setFireRate(Original.fireRate);

    public void setProjectileDamage(float damage) => Modified.projectileDamage = damage;

    /// <summary>Of the original damage, so multipliers do not stack.</summary>
    public void setProjectileDamageMultiplier(float multiplier) =>
        setProjectileDamage(Original.projectileDamage * multiplier);

    public void setOriginalProjectileDamage() => setProjectileDamage(Original.projectileDamage);

    public void setBurstModeState(bool state)
    {
        Modified.useBurst = state;
        // Burst forces automatic fire on. A weapon that was not automatic becomes so with burst
        // and goes back when burst ends; one that was automatic stays so.
        setAutomaticFireMode(state || Original.automatic);
    }

    public void setOriginalBurstMode() => setBurstModeState(Original.useBurst);

    public void setSpreadState(bool state) => Modified.useProjectileSpread = state;

    public void setOriginalSpreadState() => setSpreadState(Original.useProjectileSpread);

    /// <summary>
    /// Written straight to the settings, without a snapshot; this class has no twin to restore it,
    /// so the caller has to switch it off again.
    /// </summary>
    public void setKillOneShotState(bool state) => weaponSettings.killInOneShot = state;

    public void setExplosiveAmmoState(bool state) => Modified.isExplosive = state;

    public void setOriginalExplosiveAmmoState() => setExplosiveAmmoState(Original.isExplosive);

    public void setDamageOverTimeAmmoState(bool state) => Modified.damageTargetOverTime = state;

    public void setOriginalDamageOverTimeAmmoState() => setDamageOverTimeAmmoState(Original.damageTargetOverTime);

    public void setRemoveDamageOverTimeAmmoState(bool state)
    {
        Modified.removeDamageOverTimeState = state;
        // Ammunition that cures does no harm while the state is on. Switching it off brings the
        // recorded harm back.
        resetAmmoState(state);
    }

    public void setOriginalRemoveDamageOverTimeAmmoState() =>
        setRemoveDamageOverTimeAmmoState(Original.removeDamageOverTimeState);

    public void setSedateAmmoState(bool state)
    {
        Modified.sedateCharacters = state;
        // Sedating likewise replaces the harm; it shares the reset with the cure, so ending either
        // one restores the harm even if the other is still on.
        resetAmmoState(state);
    }

    public void setOriginalSedateAmmoState() => setSedateAmmoState(Original.sedateCharacters);

    /// <summary>Takes all harm out of the ammunition, or puts it back.</summary>
    public void resetAmmoState(bool harmless)
    {
        // Restores from the record, not from the value just before: damage 20 doubled to 40 goes
        // to 0 and comes back as 20, so a multiplier has to be applied again.
        setProjectileDamage(harmless ? 0 : Original.projectileDamage);
        setExplosiveAmmoState(!harmless && Original.isExplosive);
        setDamageOverTimeAmmoState(!harmless && Original.damageTargetOverTime);
    }

    public void setPushCharacterState(bool state) => Modified.pushCharacter = state;

    public void setOriginalPushCharacterState() => setPushCharacterState(Original.pushCharacter);

    public void setNewWeaponProjectile(SceneObject template)
    {
        // The template that is about to be replaced must be on record first.
        RecordOriginals();
        weaponProjectile = template;
    }

    public void setOriginalWeaponProjectile()
    {
        // Without this, a restore before any modifier would assign null and take the projectile
        // away.
        RecordOriginals();
        weaponProjectile = originalWeaponProjectile;
    }

    public void setProjectileWithAbilityState(bool state) => Modified.projectileWithAbility = state;

    public void setOriginalProjectileWithAbilityValue() =>
        setProjectileWithAbilityState(Original.projectileWithAbility);

    /// <summary>
    /// The sounds and the ray-cast switch below are set directly and have no restoring twin here.
    /// </summary>
    public void setWeaponShootSoundEffect(AudioClip clip) => weaponSettings.shootSoundEffect = clip;

    public void setWeaponImpactSoundEffect(AudioClip clip) => weaponSettings.impactSoundEffect = clip;

    public void setWeaponUseRayCastShoot(bool state) => weaponSettings.useRayCastShoot = state;

    public void setProjectileSpecialActionActiveState(bool state) => projectileSpecialActionActive = state;

    public void setProjectileSpecialActionValue(bool value) => projectileSpecialActionValue = value;

    public void setUsingSightState(bool state) => usingSight = state;

    public bool isUsingSight() => usingSight;

    weaponInfo RecordOriginals()
    {
        // Only the first call records. Taking it again later would make modified values the
        // originals.
        if (recorded is null)
            (recorded, originalWeaponProjectile) = (weaponSettings.Snapshot(), weaponProjectile);
        return recorded;
    }
}
