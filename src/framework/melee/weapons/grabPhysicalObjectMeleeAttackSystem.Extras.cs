/*
 * Holds the weapon's choice of extra action, the switches for its remote events, and the exchange
 * of attack lists with a shared record. An extra action is chosen by index, directly or by
 * cycling, and then set off through the wielder's remote events and its own event. When a blow
 * meets a surface, MeleeSurfaceNames asks here whether a remote event that the surface names is
 * allowed. Attack lists pass by reference in both directions, so a completed copy leaves weapon
 * and record holding the same attacks.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// Second uses of the weapon, the remote events its blows may call, and the attack list it may share.
public partial class grabPhysicalObjectMeleeAttackSystem
{
    public bool useExtraActions;
    public int currentExtraActionIndex;
    public List<extraActionMeleeWeaponInfo> extraActionMeleeWeaponInfoList = [];

    /// <summary>Takes the next enabled extra action, wrapping. If none is enabled, the one after the current.</summary>
    public void setNextExtraActionOnMeleeWeapon(remoteEventSystem events)
    {
        if (!useExtraActions)
            return;

        int count = extraActionMeleeWeaponInfoList.Count;
        int index = currentExtraActionIndex;
        // The looks go three times round and one further, which gives the fallback: with two
        // disabled entries and index 0, seven looks end at 7 % 2 = 1.
        for (int looks = 0; looks <= 3 * count; looks++)
        {
            index = (index + 1) % count;
            if (extraActionMeleeWeaponInfoList[index].actionEnabled)
                break;
        }
        setNewExtraActionByIndex(index, events);
    }

    public void setNewExtraActionByIndex(int index, remoteEventSystem events)
    {
        if (!useExtraActions || index == currentExtraActionIndex)
            return;

        // The old action's disabling call goes out before the new one's enabling call. Without an
        // event system the flags and the index still change, and only the calls are skipped.
        var current = extraActionMeleeWeaponInfoList[currentExtraActionIndex];
        current.isCurrentAction = false;
        if (current.useRemoteEventToDisableAction && events != null)
            events.callRemoteEvent(current.remoteEventToDisableAction);

        currentExtraActionIndex = index;
        var next = extraActionMeleeWeaponInfoList[index];
        next.isCurrentAction = true;
        if (next.useRemoteEventToEnableAction && events != null)
            events.callRemoteEvent(next.remoteEventToEnableAction);
    }

    public Texture getActionIconTexture()
    {
        if (!useExtraActions)
            return null;
        var current = extraActionMeleeWeaponInfoList[currentExtraActionIndex];
        return current.useActionIcon ? current.actionIcon : null;
    }

    /// <summary>
    /// Sets off whichever action is current without testing actionEnabled or the carrying flag, so
    /// a caller that depends on them must ask first.
    /// </summary>
    public void activateCurrentExtraActionOnMeleeWeapon(remoteEventSystem events)
    {
        if (!useExtraActions)
            return;

        var current = extraActionMeleeWeaponInfoList[currentExtraActionIndex];
        if (current.remoteEventToActivateAction != "" && events != null)
            events.callRemoteEvent(current.remoteEventToActivateAction);
        // Raised even when no remote event system is given.
        if (current.useEventOnActivateAction)
            current.eventOnActivateAction.Raise();
    }

    public bool checkIfCarryingMeleeWeaponToActivateAction() =>
        useExtraActions
        && extraActionMeleeWeaponInfoList[currentExtraActionIndex].checkIfCarryingMeleeWeaponToActivateAction;

    public void enableExtraActionByName(string name) => enableOrDisableExtraActionByName(name, true);

    public void disableExtraActionByName(string name) => enableOrDisableExtraActionByName(name, false);

    public void enableOrDisableExtraActionByName(string name, bool state)
    {
        // Disabling the current action leaves it current; cycling merely passes over it from then
        // on.
        if (extraActionMeleeWeaponInfoList.Find(info => info.Name == name) is { } entry)
            entry.actionEnabled = state;
    }

    public void enableOrDisableRemoteEventsOnSurfacesDetected(bool state) => useRemoteEventOnSurfacesDetected = state;

    public void enableOrDisableRemoteEventsOnSurfacesDetectedElement(bool state, string name)
    {
        if (remoteEventNameListOnSurfaceDetected.Find(info => info.remoteEventName == name) is { } entry)
            entry.remoteEventActive = state;
    }

    public void enableRemoteEventsOnSurfacesDetectedElement(string name) =>
        enableOrDisableRemoteEventsOnSurfacesDetectedElement(true, name);

    public void disableRemoteEventsOnSurfacesDetectedElement(string name) =>
        enableOrDisableRemoteEventsOnSurfacesDetectedElement(false, name);

    /// <summary>
    /// Looks only at the entries' own switches. The general one, useRemoteEventOnSurfacesDetected,
    /// is tested separately by MeleeSurfaceNames.Read before it asks.
    /// </summary>
    public bool isRemoteEventIncluded(string name) =>
        remoteEventNameListOnSurfaceDetected.Exists(info => info.remoteEventActive && info.remoteEventName == name);

    public void enableOrDisableRemoteEventsOnAttackList(bool state)
    {
        // When the list is shared with a record, the change reaches whatever else uses that list.
        foreach (var attack in attackInfoList)
            attack.useRemoteEvent = state;
    }

    /// <param name="editing">Unused at run time.</param>
    public void setNewMeleeWeaponAttackInfoTemplate(meleeWeaponAttackInfo record, bool editing) =>
        mainMeleeWeaponAttackInfoTemplate = record;

    /// <summary>The record's attack list becomes this weapon's, shared rather than copied.</summary>
    public void copyTemplateToWeaponAttackInfo(bool editing)
    {
        var list = mainMeleeWeaponAttackInfoTemplate?.mainMeleeWeaponInfo.mainAttackInfoList;
        // With no record, or one whose list is null or empty, the weapon keeps the attacks it has.
        if (list is { Count: > 0 })
            attackInfoList = list;
    }

    public void copyWeaponInfoToTemplate(bool editing)
    {
        if (mainMeleeWeaponAttackInfoTemplate == null || attackInfoList.Count == 0)
            return;

        // The record takes the weapon's name and the list itself, so a later edit to an attack
        // shows in both.
        mainMeleeWeaponAttackInfoTemplate.Name = weaponName;
        mainMeleeWeaponAttackInfoTemplate.mainMeleeWeaponInfo.mainAttackInfoList = attackInfoList;
    }
}
