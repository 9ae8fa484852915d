/*
 * Holds a few public state fields beside methods that change nothing and queries with fixed
 * answers: 0 for the energy amounts, false for aiming and being busy.
 */
namespace Tavrin.Abilities;

public partial class otherPowers : Component
{
    public bool aimingInThirdPerson;

    public void changeCameraToThirdOrFirstView(bool firstPerson) { }

    public void setAimModeSide(bool right) { }

    public float auxPowerAmount;

    public void getEnergy(float amount) { }

    public void removeEnergy(float amount) { }

    public float getCurrentEnergyAmount() => 0;

    public float getMaxEnergyAmount() => 0;

    public float getEnergyAmountToLimit() => 0;

    public void addAuxEnergyAmount(float amount) { }

    public void death(bool state) { }

    public void setLastTimeFired() { }

    /// <summary>
    /// Starts true, while the other flags here start false; no method here writes it, so it changes
    /// from outside.
    /// </summary>
    public bool canMove = true;

    public bool firstPersonActive;

    public bool isAimingPower() => false;

    public bool playerIsBusy() => false;

    public void useAimMode() { }

    public void enableOrDisablePowerCursor(bool state) { }

    public bool actionActive;

    public void enableOrDisableIKOnPowersDuringAction(bool state) { }

    public void deactivateAimMode() { }

    public void setCurrentPowerByName(string powerName) { }
}
