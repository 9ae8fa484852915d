/*
 * Hands throw, return and teleport input, and the damage settings of a thrown or returning weapon,
 * to ThrowReturn, and answers questions about the flight. With no ThrowReturn the commands do
 * nothing and the queries give false or 0. Two values are held on this controller as well:
 * throwWeaponActionPaused, which is also passed on, and objectThrown, which is set through
 * setObjectThrownState and not asked of ThrowReturn.
 */
namespace Tavrin.Melee;

// What this controller passes on to the throw and return of its weapon, and what it learns of them.
public partial class grabbedObjectMeleeAttackSystem
{
    public void inputThrowOrReturnObject() => ThrowReturn?.inputThrowOrReturnObject();

    public void inputPressDownThrowObject() => ThrowReturn?.inputPressDownThrowObject();

    public void inputPressUpThrowObject() => ThrowReturn?.inputPressUpThrowObject();

    public void inputActivateTeleport() => ThrowReturn?.inputActivateTeleport();

    public void setThrowObjectEnabledState(bool state) => ThrowReturn?.setThrowObjectEnabledState(state);

    public void setReturnObjectEnabledState(bool state) => ThrowReturn?.setReturnObjectEnabledState(state);

    public void setApplyDamageOnSurfaceDetectedOnReturnEnabledState(bool state) =>
        ThrowReturn?.setApplyDamageOnSurfaceDetectedOnReturnEnabledState(state);

    public void setApplyDamageOnObjectReturnPathEnabledState(bool state) =>
        ThrowReturn?.setApplyDamageOnObjectReturnPathEnabledState(state);

    public void setGeneralDamageMultiplierOnObjectReturnValue(float value) =>
        ThrowReturn?.setGeneralDamageMultiplierOnObjectReturnValue(value);

    public void setGeneralDamageMultiplierOnReturnPathValue(float value) =>
        ThrowReturn?.setGeneralDamageMultiplierOnReturnPathValue(value);

    public void setGeneralDamageOnSurfaceDetectedOnThrowValue(float value) =>
        ThrowReturn?.setGeneralDamageOnSurfaceDetectedOnThrowValue(value);

    public void setThrowObjectInputPausedForStaminaState(bool state) =>
        ThrowReturn?.setThrowObjectInputPausedForStaminaState(state);

    public void setThrowWeaponActionPausedState(bool state)
    {
        // Kept here before it is passed on, so the controller holds the pause even with no
        // ThrowReturn to take it.
        throwWeaponActionPaused = state;
        ThrowReturn?.setThrowWeaponActionPausedState(state);
    }

    public bool isObjectThrownTravellingToTarget() => ThrowReturn?.isObjectThrownTravellingToTarget() ?? false;

    public float getLastTimeObjectReturn() => ThrowReturn?.getLastTimeObjectReturn() ?? 0;

    public float getLastTimeObjectThrown() => ThrowReturn?.getLastTimeObjectThrown() ?? 0;

    public void setObjectThrownState(bool state) => objectThrown = state;

    /// <summary>
    /// Follows the last write to the flag, so it can differ from isObjectThrownTravellingToTarget,
    /// which asks ThrowReturn.
    /// </summary>
    public bool isCurrentWeaponThrown() => objectThrown;

    public void enableOrDisableDualWieldMeleeWeaponObject(bool state)
    {
        // A request is dropped while the held weapon is not dual wield, even if a dual wield
        // system is still referenced.
        if (isDualWieldWeapon && mainDualWieldMeleeWeaponObjectSystem != null)
            mainDualWieldMeleeWeaponObjectSystem.enableOrDisableDualWieldMeleeWeaponObject(state);
    }
}
