namespace Tavrin.Abilities;

// Which presses an ability answers, and what each costs.
public partial class abilityInfo
{
    public bool useInputOnPressDown;

    /// <summary>The hold is raised every frame while the input is held.</summary>
    public bool useInputOnPressHold;
    public bool useInputOnPressUp;
    public bool checkIfInputPressDownBeforeActivateUp;

    /// <summary>A busy character may still switch the ability off with a press down.</summary>
    public bool canUsePressDownInputIfPlayerBusy;

    public bool useEnergyOnAbility;

    /// <summary>Per press, or per physics step when spent at a rate.</summary>
    public float energyAmountUsed;

    /// <summary>The ability spends by itself every step, not the manager per press.</summary>
    public bool useEnergyWithRate;
    public bool useEnergyOnPressDown;
    public bool useEnergyOnPressHold;
    public bool useEnergyOnPressUp;

    /// <summary>Only the press down that switches the ability on costs anything.</summary>
    public bool useEnergyOnceOnPressDown;

    /// <summary>Only the press up that switches the ability off costs anything.</summary>
    public bool useEnergyOnceOnPressUp;

    public void setUseEnergyOnAbilityValue(bool state) => useEnergyOnAbility = state;

    public void setEnergyAmountUsedValue(float value) => energyAmountUsed = value;

    public void setUseInputOnPressDownState(bool state) => useInputOnPressDown = state;

    public void setUseInputOnPressHoldState(bool state) => useInputOnPressHold = state;

    public void setUseInputOnPressUpState(bool state) => useInputOnPressUp = state;
}
