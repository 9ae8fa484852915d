using Tavrin.Characters;
using Tavrin.Progression;

namespace Tavrin.Abilities;

/// <summary>
/// A character's abilities, one of them current. The three phases of the ability input reach the current ability
/// only past a fixed row of checks: busy, ground, cooldown, time limit, energy and the open wheel.
/// </summary>
public partial class playerAbilitiesSystem : Component
{
    public bool abilitiesSystemEnabled = true;

    /// <summary>At the start the ability at this index is chosen, when it is enabled.</summary>
    public int currentAbilityIndex;
    public bool disableAbilitySystemOnFirstPerson;
    public string energyStatName = "Current Energy";
    public bool ignoreUseOfEnergy;

    /// <summary>In the order of the wheel and of cycling.</summary>
    public List<abilityInfo> abilityInfoList = [];
    public bool showDebugPrint;
    public playerController mainPlayerController;
    public playerStatsSystem mainPlayerStatsSystem;

    public abilityInfo currentAbilityInfo;
    public string currentAbilityName = "";

    /// <summary>The ability to go back to after a separate or temporary use; empty when none.</summary>
    public string previousAbilityActiveName = "";

    /// <summary>-1 when the character has no such stat.</summary>
    public int energyStatIndex = -1;
    public bool canMove;
    public bool playerCurrentlyBusy;

    /// <summary>The ability input is held down.</summary>
    public bool abilityInputInUse;

    /// <summary>Presses are refused until the next press up, which this consumes.</summary>
    public bool cancellingCurrentAbilityPress;
    public bool pauseCheckUsingDeviceOnAbilityInput;
    public bool inputPaused;

    /// <summary>The ability wheel is open.</summary>
    public bool selectingAbility;
    public bool abilitesModeActive;

    protected override void OnStart()
    {
        if (!abilitiesSystemEnabled)
            return;

        energyStatIndex = mainPlayerStatsSystem != null ? mainPlayerStatsSystem.getStatValueIndex(energyStatName) : -1;
        if (
            currentAbilityIndex > 0
            && currentAbilityIndex < abilityInfoList.Count
            && abilityInfoList[currentAbilityIndex].abilityEnabled
        )
        {
            setCurrentAbilityByName(abilityInfoList[currentAbilityIndex].Name);
            return;
        }

        var first = abilityInfoList.Find(static ability => ability.abilityEnabled);
        if (first != null)
            setCurrentAbilityByName(first.Name);
    }

    protected override void OnFrame()
    {
        if (abilitiesSystemEnabled)
            canMove = !mainPlayerController.isPlayerDead() && mainPlayerController.canMove;
    }

    public bool playerIsBusy() =>
        (mainPlayerController.usingDevice && !pauseCheckUsingDeviceOnAbilityInput)
        || mainPlayerController.usingSubMenu
        || mainPlayerController.playerMenuActive
        || mainPlayerController.actionActive;

    public bool canUseInput() => !mainPlayerController.closeCombatAttackInProcess;

    public bool isAbilityInputInUse() => abilityInputInUse;

    public bool isAbilitesModeActive() => abilitesModeActive;

    public void setInputPausedState(bool state) => inputPaused = state;

    public void setSelectingAbilityActiveState(bool state) => selectingAbility = state;

    public void setAbilitesModeActiveState(bool state) => abilitesModeActive = state;

    public void setAbilitiesSystemEnabledState(bool state) => abilitiesSystemEnabled = state;

    public void setPauseCheckUsingDeviceOnAbilityInputState(bool state) => pauseCheckUsingDeviceOnAbilityInput = state;

    public void togglePauseCheckUsingDeviceOnAbilityInputState() =>
        pauseCheckUsingDeviceOnAbilityInput = !pauseCheckUsingDeviceOnAbilityInput;

    public void cancelPressAbility() => cancellingCurrentAbilityPress = true;

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
