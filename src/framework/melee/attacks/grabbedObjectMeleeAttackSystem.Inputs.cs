/*
 * Turns button presses on a held weapon into press events, cutting mode and extra actions. Each
 * input method tests shared state through HeldAndFree and conditions of its own, and only then
 * hands over to the method that does the work. The working methods are public and skip most of
 * those tests, so a direct caller must judge the moment itself. Extra actions belong to
 * currentMeleeWeapon, which is handed mainRemoteEventSystem to run them.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// The other inputs of a held weapon: the press, the cutting mode and the weapon's extra actions.
public partial class grabbedObjectMeleeAttackSystem
{
    public bool cuttingModeEnabled = true;
    public EventList eventOnCuttingModeStart = new();
    public EventList eventOnCuttingModeEnd = new();
    public bool showExtraActionIconTexture;
    public SceneObject extraActionIconGameObject;
    public RawImage extraActionRawImage;

    bool HeldAndFree => grabbedObjectMeleeAttackActive && canUseWeaponsInput() && !objectThrown;

    public void inputSetPressDownState()
    {
        if (HeldAndFree && !meleeAttackInputPaused && !cuttingModeActive)
            setPressDownState();
    }

    public void inputSetPressUpState()
    {
        if (HeldAndFree && !meleeAttackInputPaused && !cuttingModeActive)
            setPressUpState();
    }

    public void setPressDownState()
    {
        if (currentGrabbedWeaponInfo is { useEventsOnPressDownState: true } info)
            info.eventOnPressDownState.Raise();
    }

    public void setPressUpState()
    {
        if (currentGrabbedWeaponInfo is { useEventsOnPressUpState: true } info)
            info.eventOnPressUpState.Raise();
    }

    public void inputEnableOrDisableCuttingMode()
    {
        if (HeldAndFree && !blockActive && !attackInProcess && currentMeleeWeapon.canActivateCuttingMode)
            enableOrDisableCuttingMode(!cuttingModeActive);
    }

    /// <summary>Cutting mode on or off. An active shield hangs on the back while it lasts.</summary>
    public void enableOrDisableCuttingMode(bool state)
    {
        // && binds tighter than ||, so two cases stop here: cutting mode is disabled, or off is
        // asked for while already off. Asking for on while on goes through and raises the start
        // event again.
        if (!cuttingModeEnabled || state == cuttingModeActive && !state)
            return;

        cuttingModeActive = state;
        (state ? eventOnCuttingModeStart : eventOnCuttingModeEnd).Raise();
        // Leaving the mode puts the shield in the hand, but only while shieldActive. Giving up a
        // weapon clears that flag first, so the shield then stays on the back.
        if (shieldActive)
            setShieldParentState(!state);
    }

    public void inputSetNextExtraActionOnMeleeWeapon()
    {
        if (!HeldAndFree || meleeAttackInputPaused || cuttingModeActive || !currentMeleeWeapon.useExtraActions)
            return;

        currentMeleeWeapon.setNextExtraActionOnMeleeWeapon(mainRemoteEventSystem);
        RefreshExtraActionIcon();
    }

    public void inputActivateCurrentExtraActionOnMeleeWeapon()
    {
        if (!throwWeaponActionPaused || !HeldAndFree || meleeAttackInputPaused || cuttingModeActive)
            return;
        var weapon = currentMeleeWeapon;
        // carryingObject matters only for a weapon whose own check returns true; a weapon without
        // extra actions stops here in either case.
        if (!weapon.useExtraActions || weapon.checkIfCarryingMeleeWeaponToActivateAction() && !carryingObject)
            return;

        weapon.activateCurrentExtraActionOnMeleeWeapon(mainRemoteEventSystem);
    }

    public void setCuttingModeEnabledState(bool state) => cuttingModeEnabled = state;

    public void enableExtraActionByName(string name) => enableOrDisableExtraActionByName(name, true);

    public void disableExtraActionByName(string name) => enableOrDisableExtraActionByName(name, false);

    public void enableOrDisableExtraActionByName(string name, bool state)
    {
        if (grabbedObjectMeleeAttackActive && carryingObject)
            currentMeleeWeapon.enableOrDisableExtraActionByName(name, state);
    }

    void RefreshExtraActionIcon()
    {
        if (!showExtraActionIconTexture || currentMeleeWeapon is not { useExtraActions: true } weapon)
            return;

        // Without an icon the object is hidden and the image keeps its last texture.
        var icon = weapon.getActionIconTexture();
        extraActionIconGameObject.Show(icon != null);
        if (icon != null && extraActionRawImage != null)
            extraActionRawImage.Texture = icon;
    }
}
