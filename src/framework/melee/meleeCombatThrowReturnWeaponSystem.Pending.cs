/*
 * Declares the calls for throwing a weapon and having it return, all without effect. The setters,
 * inputs and cancel have empty bodies and keep nothing of their arguments, so they can be called
 * in any order. The queries give fixed answers.
 */
namespace Tavrin.Melee;

public partial class meleeCombatThrowReturnWeaponSystem : Component
{
    public void setCurrentMeleeWeapon(grabPhysicalObjectMeleeAttackSystem weapon) { }

    public void setCurrentGrabbedWeaponInfo(grabbedWeaponInfo info) { }

    public void setNewGrabPhysicalObjectSystem(grabPhysicalObjectSystem item) { }

    public void stopThrowStateOnRemoveMeleeWeapon() { }

    public void setObjectThrownState(bool state) { }

    public void setSurfacecNotFoundState(bool state) { }

    public void inputThrowOrReturnObject() { }

    public void inputPressDownThrowObject() { }

    public void inputPressUpThrowObject() { }

    public void inputActivateTeleport() { }

    public void setThrowObjectEnabledState(bool state) { }

    public void setReturnObjectEnabledState(bool state) { }

    public void setApplyDamageOnSurfaceDetectedOnReturnEnabledState(bool state) { }

    public void setApplyDamageOnObjectReturnPathEnabledState(bool state) { }

    public void setGeneralDamageMultiplierOnObjectReturnValue(float value) { }

    public void setGeneralDamageMultiplierOnReturnPathValue(float value) { }

    public void setGeneralDamageOnSurfaceDetectedOnThrowValue(float value) { }

    public void setThrowObjectInputPausedForStaminaState(bool state) { }

    public void setThrowWeaponActionPausedState(bool state) { }

    /// <summary>
    /// Constantly false, so a caller that waits for a throw to end goes straight on.
    /// </summary>
    public bool isObjectThrownTravellingToTarget() => false;

    public bool isContinueObjecThrowActivated() => false;

    public void cancelThrowObject() { }

    /// <summary>
    /// Zero regardless of earlier calls, as is the time of the throw below, so comparing the two
    /// shows no order between them.
    /// </summary>
    public float getLastTimeObjectReturn() => 0;

    public float getLastTimeObjectThrown() => 0;
}
