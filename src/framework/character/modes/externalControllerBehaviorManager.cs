/*
 * Looks up a movement mode by name and prepares the character for its start or clears up after its
 * end. Both directions go through setExternalControllerState, which handles the input groups
 * first, then the events, then the weapons through FreeHands or Rearm. A start records what the
 * matching end needs: each input group remembers whether it was on, and carryingWeaponsPreviously
 * remembers the firearm. A start therefore has to come before its end.
 */
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>What happens around a movement mode: input is paused, and weapons are put away and drawn again.</summary>
public class externalControllerBehaviorManager : Component
{
    public class externalControllerInfo
    {
        /// <summary>The mode's <see cref="externalControllerBehavior.behaviorName"/>.</summary>
        public string Name = "";
        public externalControllerBehavior mainExternalControllerBehavior;
        /// <summary>
        /// Decides first how a firearm is treated: true puts it away, and
        /// disableIKWeaponsDuringAction is then not consulted on the way in. Only with false here
        /// does that flag turn the weapon IK off.
        /// </summary>
        public bool keepWeaponsDuringAction = true;
        public bool disableIKWeaponsDuringAction = true;
        public bool drawWeaponsAfterAction;
        public bool keepMeleeWeaponGrabbed = true;
        public bool drawMeleeWeaponGrabbedOnActionEnd = true;
        public List<inputToPauseOnActionIfo> customInputToPauseOnActionInfoList = [];
        public bool useEventsOnStateChange;
        public EventList eventOnStateActive = new();
        public EventList eventOnStatDeactive = new();
    }

    public List<externalControllerInfo> externalControllerInfoList = [];
    public bool showDebugPrint;
    public playerInputManager mainPlayerInputManager;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public Transform playerTransform;

    /// <summary>
    /// One flag for the whole manager, not one per mode: each start overwrites it and each end
    /// clears it.
    /// </summary>
    bool carryingWeaponsPreviously;

    public void setExternalControllerActive(string name) => setExternalControllerState(name, true);

    public void setExternalControllerDeactive(string name) => setExternalControllerState(name, false);

    public void setExternalControllerState(string name, bool state)
    {
        if (string.IsNullOrEmpty(name))
            return;
        if (showDebugPrint)
            Log.Info($"External Controller state  {name} {state}");
        // The first entry with exactly this name is used, so a later duplicate is not reached. An
        // unknown name changes nothing.
        if (externalControllerInfoList.Find(info => info.Name == name) is not { } mode)
            return;
        if (showDebugPrint)
            Log.Info($"{name} state found");

        checkInputListToPauseDuringAction(mode.customInputToPauseOnActionInfoList, state);
        if (mode.useEventsOnStateChange)
            (state ? mode.eventOnStateActive : mode.eventOnStatDeactive).Raise();

        if (state)
            FreeHands(mode);
        else
            Rearm(mode);
    }

    /// <summary>Pauses input groups, or brings back those that were on.</summary>
    public void checkInputListToPauseDuringAction(List<inputToPauseOnActionIfo> groups, bool pause)
    {
        // A group that was already off when the pause began stays off afterwards, because
        // SetPaused brings back only what it recorded as on.
        foreach (var group in groups)
            group.SetPaused(mainPlayerInputManager, pause);
    }

    void FreeHands(externalControllerInfo mode)
    {
        // Without a weapons manager this is false, which also keeps Rearm from touching the
        // missing manager. The melee step below does not depend on it.
        carryingWeaponsPreviously =
            mainPlayerWeaponsManager != null && mainPlayerWeaponsManager.isPlayerCarringWeapon();
        if (carryingWeaponsPreviously)
            LowerFirearm(mainPlayerWeaponsManager, mode);
        if (mode.keepMeleeWeaponGrabbed)
            TVR_Utils.keepMeleeWeaponGrabbed(playerTransform.Object);
    }

    static void LowerFirearm(playerWeaponsManager weapons, externalControllerInfo mode)
    {
        // Read before the firing reset, so that aiming is still switched off below whatever that
        // reset does to it.
        bool aiming = weapons.isAimingWeapons();
        if (weapons.isCharacterShooting())
        {
            weapons.resetWeaponFiringAndAimingIfPlayerDisabled();
            weapons.setHoldShootWeaponState(false);
        }
        if (aiming)
            weapons.setAimWeaponState(false);

        if (mode.keepWeaponsDuringAction)
        {
            weapons.checkIfDisableCurrentWeapon();
            weapons.resetWeaponHandIKWeight();
        }
        else if (mode.disableIKWeaponsDuringAction)
            weapons.enableOrDisableIKOnWeaponsDuringAction(false);
    }

    void Rearm(externalControllerInfo mode)
    {
        // Drawing takes precedence over restoring IK. With the default settings a carried firearm
        // is not drawn again, and the IK call is made instead.
        if (carryingWeaponsPreviously && mode.drawWeaponsAfterAction)
            mainPlayerWeaponsManager.checkIfDrawSingleOrDualWeapon();
        else if (carryingWeaponsPreviously && mode.disableIKWeaponsDuringAction)
            mainPlayerWeaponsManager.enableOrDisableIKOnWeaponsDuringAction(true);

        carryingWeaponsPreviously = false;
        if (mode.drawMeleeWeaponGrabbedOnActionEnd)
            TVR_Utils.drawMeleeWeaponGrabbed(playerTransform.Object);
    }
}
