/*
 * Keeps the flags that weapons, powers and close combat report, for the rest of the motor to read.
 * Aiming does more than store: enableOrDisableAiminig sends a request to the first-person or
 * third-person flag by the active camera view, and the third-person setter also swaps the air
 * clips through checkOtherStatesOnAirID. The flag for keeping a weapon raised records the time
 * when it is cleared.
 */
namespace Tavrin.Characters;

// What weapons, powers and fists tell the motor about themselves.
public partial class playerController
{
    public bool aimingInFirstPerson;
    public bool aimingInThirdPerson;
    public bool aimingPowers;
    public bool usingPowers;
    public bool usingAbilityActive;

    /// <summary>Firing without aiming down the weapon.</summary>
    public bool usingFreeFireMode;

    /// <summary>The weapon is still raised after free fire.</summary>
    public bool checkToKeepWeaponAfterAimingWeaponFromShooting;

    public bool usingCloseCombatActive;
    public bool closeCombatAttackInProcess;
    public bool playerUsingMeleeWeapons;
    public bool playerMeleeWeaponThrown;

    /// <summary>
    /// Stamped when the keep-raised flag is set to false, not when it is set to true, so it marks
    /// the end of that phase.
    /// </summary>
    float lastTimeCheckToKeepWeapon;

    public bool playerIsAiming => aimingInFirstPerson || aimingInThirdPerson;

    bool FiresFromTheHip => usingFreeFireMode || checkToKeepWeaponAfterAimingWeaponFromShooting;

    /// <summary>Starts or stops aiming in whichever view is active.</summary>
    public void enableOrDisableAiminig(bool state)
    {
        // Reading the view once makes the two calls below exclusive: true in first person gives
        // first = true and third = false, and false clears both. The call that passes false
        // matters too, since it drops aiming left over from the other view and lets the air clips
        // go back.
        bool firstPerson = playerCameraManager.isFirstPersonActive();
        enableOrDisableAimingInFirstPerson(state && firstPerson);
        enableOrDisableAimingInThirdPerson(state && !firstPerson);
        // Ending the aim also ends sidestepping; starting it leaves sidestepping as it was.
        sidestepping &= state;
    }

    public void enableOrDisableAimingInThirdPerson(bool state)
    {
        // Leaves the first-person flag alone. Code that needs just one view aiming goes through
        // enableOrDisableAiminig.
        aimingInThirdPerson = state;
        checkOtherStatesOnAirID(state);
    }

    public void enableOrDisableAimingInFirstPerson(bool state) => aimingInFirstPerson = state;

    public bool isPlayerAiming() => playerIsAiming;

    public bool isPlayerAimingInThirdPerson() => aimingInThirdPerson;

    public bool isPlayerAimingInFirstPerson() => aimingInFirstPerson;

    /// <summary>
    /// A character with no weapons manager counts as unarmed, so callers need no null check of
    /// their own.
    /// </summary>
    public bool isPlayerUsingWeapons() => weaponsManager != null && weaponsManager.isUsingWeapons();

    public void setUsingFreeFireModeState(bool state) => usingFreeFireMode = state;

    public bool isUsingFreeFireMode() => usingFreeFireMode;

    public void setCheckToKeepWeaponAfterAimingWeaponFromShootingState(bool state)
    {
        checkToKeepWeaponAfterAimingWeaponFromShooting = state;
        if (!state)
            lastTimeCheckToKeepWeapon = Time.Now;
    }

    public bool isCheckToKeepWeaponAfterAimingWeaponFromShooting() => checkToKeepWeaponAfterAimingWeaponFromShooting;

    public void setAimingPowersState(bool state) => aimingPowers = state;

    public void setUsingPowersState(bool state) => usingPowers = state;

    public bool isPlayerUsingPowers() => usingPowers;

    public void setUsingAbilityActiveState(bool state) => usingAbilityActive = state;

    public bool isUsingAbilityActive() => usingAbilityActive;

    public void setPlayerUsingMeleeWeaponsState(bool state) => playerUsingMeleeWeapons = state;

    public bool isPlayerUsingMeleeWeapons() => playerUsingMeleeWeapons;

    public void setPlayerMeleeWeaponThrownState(bool state) => playerMeleeWeaponThrown = state;

    public bool isPlayerMeleeWeaponThrown() => playerMeleeWeaponThrown;

    public void setUsingCloseCombatActiveState(bool state) => usingCloseCombatActive = state;

    public bool isUsingCloseCombatActive() => usingCloseCombatActive;

    public void setCloseCombatAttackInProcessState(bool state) => closeCombatAttackInProcess = state;

    public bool iscloseCombatAttackInProcess() => closeCombatAttackInProcess;
}
