/*
 * Applies the trigger's weapon, ability and power changes. Change calls ChangeWeapons before
 * gravity and input are set, and ChangeAbilities near the end, after any ragdoll push. Within each
 * method the switches are tested one by one rather than as alternatives, so several can act in one
 * call and the later one has the last word.
 */
using Tavrin.Characters;

namespace Tavrin.Core;

public partial class changePlayerStateOnTriggerSystem
{
    /// <summary>
    /// Does nothing alone: drawCurrentWeapon or drawCertainWeapon must be on too. With both, the
    /// named weapon is selected second.
    /// </summary>
    public bool drawWeapon;
    public bool drawCurrentWeapon;
    public bool drawCertainWeapon;
    public string weaponNameToDraw = "";

    /// <summary>Holsters the weapon.</summary>
    public bool keepWeapon;
    public bool setCarryWeaponOnLowerPositionState;
    public bool carryWeaponOnLowerPositionState;
    public bool setCanFireWeaponsState;
    public bool canFireWeaponsState;

    public bool setAbility;
    public string abilityNameToSet = "";
    public bool useAbilitiesListToEnable;
    public List<string> abilitiesListToEnable = [];
    public bool useAbilitiesListToDisable;
    public List<string> abilitiesListToDisable = [];
    public bool setCurrentPower;
    public string currentPowerName = "";

    void ChangeWeapons(playerComponentsManager player)
    {
        var weapons = player.mainPlayerWeaponsManager;
        if (drawWeapon && drawCurrentWeapon)
            weapons.checkIfDrawSingleOrDualWeapon();
        if (drawWeapon && drawCertainWeapon)
            weapons.selectWeaponByName(weaponNameToDraw, true);
        if (keepWeapon)
            weapons.checkIfKeepSingleOrDualWeapon();
        if (setCarryWeaponOnLowerPositionState)
        {
            weapons.carryWeaponInLowerPositionActive = carryWeaponOnLowerPositionState;
            // The cursor gets the opposite state: lowering the weapon passes false.
            player
                .mainGrabObjects.Or(null)
                ?.enableOrDisableGeneralCursorFromExternalComponent(!carryWeaponOnLowerPositionState);
        }
        if (setCanFireWeaponsState)
            weapons.fireWeaponsInputActive = canFireWeaponsState;
    }

    void ChangeAbilities(playerComponentsManager player)
    {
        var abilities = player.mainPlayerAbilitiesSystem;
        if (setAbility)
            abilities.setCurrentAbilityByName(abilityNameToSet);
        if (useAbilitiesListToEnable)
            abilities.enableOrDisableAbilityGroupByName(abilitiesListToEnable, true);
        // Runs after the enabling, so a name in both lists is disabled last.
        if (useAbilitiesListToDisable)
            abilities.enableOrDisableAbilityGroupByName(abilitiesListToDisable, false);
        if (setCurrentPower)
            player.mainOtherPowers.setCurrentPowerByName(currentPowerName);
    }
}
