/*
 * Keeps one extra action current by its index in the list, and tells the wielder's remote events
 * when that choice changes. Cycling picks an index and hands it to the method that switches by
 * index, while activation, the icon and the carrying check read the entry at the current index.
 * While extra actions are off these do nothing, or return null or false; enabling or disabling by
 * name works regardless.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// Second uses of the weapon, taken in turn or by name and set off through the remote events of its wielder.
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
        // At most 3 * count + 1 looks are made. With three disabled actions and index 1, ten looks
        // end at (1 + 10) % 3 = 2, the one after the current.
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
        // Cycling round to the only enabled action, already current, ends here, so no remote
        // events are called.
        if (!useExtraActions || index == currentExtraActionIndex)
            return;

        var current = extraActionMeleeWeaponInfoList[currentExtraActionIndex];
        current.isCurrentAction = false;
        if (current.useRemoteEventToDisableAction && events != null)
            events.callRemoteEvent(current.remoteEventToDisableAction);

        // The index is stored before the new entry is read, so it must already lie within the
        // list.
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

    public void activateCurrentExtraActionOnMeleeWeapon(remoteEventSystem events)
    {
        if (!useExtraActions)
            return;

        var current = extraActionMeleeWeaponInfoList[currentExtraActionIndex];
        if (current.remoteEventToActivateAction != "" && events != null)
            events.callRemoteEvent(current.remoteEventToActivateAction);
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
        // Only the first entry of that name changes, and an unknown name is ignored.
        if (extraActionMeleeWeaponInfoList.Find(info => info.Name == name) is { } entry)
            entry.actionEnabled = state;
    }
}
