/*
 * Looks up an action entry by name and turns it into an offer. activateCustomAction runs its
 * checks in order: the general switches, the entry and its variant for the movement mode, the
 * camera and aiming conditions, then the random roll. Only then does ChooseAction pick the action,
 * Forces decide whether it breaks in on a playing one, and Offer hand it over. Offer also keeps
 * the entry's name in currentCustomActionName, by which stopAllActions later finds the entry
 * again.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// The character's own actions, which are started by name.
public partial class playerActionSystem
{
    public bool customActionStatesEnabled = true;
    public List<customActionStateCategoryInfo> customActionStateCategoryInfoList = [];

    /// <summary>Set by a movement mode. Above 0, only the entries with a variant for it can be started.</summary>
    public int currentCustomActionCategoryID;

    bool activateCustomActionsPaused;
    bool customActionActive;
    string currentCustomActionName = "";

    public string currentActionCategoryActive { get; private set; } = "";

    public void activateCustomAction(string name)
    {
        if (!customActionStatesEnabled || activateCustomActionsPaused)
            return;

        Trace("check action to play ", name);
        if (EnabledEntry(name) is not { } entry || !HasVariantForMode(entry))
            return;

        if (!MeetsConditions(entry))
        {
            Trace("action can not be activated ", name);
            return;
        }

        currentActionCategoryActive = entry.categoryName;
        if (entry.mainActionSystem != null)
            LendSettings(entry, entry.mainActionSystem);
        // The share becomes a percentage: 0.25 gives 25, so a roll of 25 or more gives up, and at
        // 0 even a roll of 0 does. The roll comes before ChooseAction, so a failed one does not
        // use up a turn in an ordered list.
        if (
            entry.useProbabilityToActivateAction
            && Rng.Range(0, 100) >= MathF.Round(entry.probablityToActivateAction * 100, 3)
        )
            return;

        if (ChooseAction(entry) is not { } action)
            return;

        // The flag lets playCurrentAnimation pass its busy check; without it the playing action
        // would go on.
        if (Forces(entry))
        {
            PrepareFreshTakeOver();
            waitingForNextPlayerInput = true;
        }
        Offer(entry, action);
        // setPlayerActionActive already starts the steps that need no button or external event;
        // this call is for the others, which playCurrentAnimation treats as on demand.
        playCurrentAnimation();
    }

    public void forceActivateCustomAction(string name)
    {
        waitingForNextPlayerInput = true;
        activateCustomAction(name);
    }

    /// <summary>Gives the actions of an entry the reference for their distance and angle limits.</summary>
    public void setCustomActionTransform(string name, Transform reference)
    {
        if (EnabledEntry(name) is not { } entry)
            return;

        var variant = VariantForMode(entry);
        // All random candidates get the reference, since the pick is made only at the start.
        // Without a variant for the mode, the entry's own actions are used.
        var actions = entry.useRandomActionSystemList
            ? variant?.randomActionSystemList ?? entry.randomActionSystemList
            : [variant is null ? entry.mainActionSystem : variant.mainActionSystem];
        foreach (var action in actions)
            if (action != null)
                action.setCustomActionTransform(reference);
    }

    public void enableCustomActionByName(string name) => enableOrDisableCustomActionByName(name, true);

    public void disableCustomActionByName(string name) => enableOrDisableCustomActionByName(name, false);

    public void enableOrDisableCustomActionByName(string name, bool state) =>
        getCustomActionByName(name)?.stateEnabled = state;

    public void setActivateCustomActionsPausedState(bool state) => activateCustomActionsPaused = state;

    public void setCurrentCustomActionCategoryID(int id) => currentCustomActionCategoryID = id;

    public string getCurrentActionCategoryActive() => currentActionCategoryActive;

    /// <summary>Null when no entry has the name.</summary>
    public customActionStateInfo getCustomActionByName(string name)
    {
        // The first match in list order wins, so a name repeated in a later category is never
        // reached.
        foreach (var category in customActionStateCategoryInfoList)
            if (category.actionStateInfoList.Named(name, static e => e.Name, ignoreCase: true) is { } entry)
                return entry;
        return null;
    }

    customActionStateInfo EnabledEntry(string name)
    {
        var entry = getCustomActionByName(name);
        if (entry is { stateEnabled: true })
            return entry;

        Trace(entry is null ? "action not found for " : "action not enabled for ", name);
        return null;
    }

    bool MeetsConditions(customActionStateInfo entry) =>
        (!entry.checkLockedCameraState || Motor.isLockedCameraStateActive() == entry.lockedCameraState)
        && (!entry.checkAimingState || Motor.isPlayerAiming() == entry.aimingState);

    customActionCategoryIDInfo VariantForMode(customActionStateInfo entry) =>
        currentCustomActionCategoryID > 0 && entry.useCustomActionCategoryIDInfoList
            ? entry.customActionCategoryIDInfoList.Find(variant => variant.categoryID == currentCustomActionCategoryID)
            : null;

    bool HasVariantForMode(customActionStateInfo entry)
    {
        // With no mode set, every entry passes. In mode 2, an entry with variants for 1 and 3 is
        // refused rather than run with its main action.
        if (currentCustomActionCategoryID <= 0 || VariantForMode(entry) is not null)
            return true;

        Log.Info(
            entry.useCustomActionCategoryIDInfoList
                ? $"custom action category is {currentCustomActionCategoryID} action not found for {entry.Name}"
                : $"no custom action category id configured for {entry.Name}"
        );
        return false;
    }

    /// <summary>An offer only looks at the action, so that must carry the entry's rights.</summary>
    static void LendSettings(customActionStateInfo entry, actionSystem action)
    {
        action.categoryName = entry.categoryName;
        if (entry.useEventOnInterruptedAction)
            (action.useEventOnInterruptedAction, action.eventOnInterruptedAction) = (
                true,
                entry.eventOnInterruptedAction
            );
        if (!entry.canInterruptOtherActionActive)
            return;

        action.canInterruptOtherActionActive = true;
        action.useCategoryToCheckInterrupt = entry.useCategoryToCheckInterrupt;
        action.eventOnInterrupOtherActionActive = entry.eventOnInterrupOtherActionActive;
        // The action gets the entry's own list, not a copy, and only the one that TryInterrupt
        // reads for this kind of check.
        if (entry.useCategoryToCheckInterrupt)
            action.actionCategoryListToInterrupt = entry.actionCategoryListToInterrupt;
        else
            action.actionListToInterrupt = entry.actionListToInterrupt;
    }

    bool Forces(customActionStateInfo entry)
    {
        // An action that may force its way in does so without a look at the playing one, unless
        // canForceInterruptOtherActionActive asks for the interrupt events. Even then a failed
        // TryInterrupt does not hold it back, as mayForce is returned. An entry without that right
        // forces only if TryInterrupt finds the playing action listed.
        bool mayForce = entry.mainActionSystem != null && entry.mainActionSystem.canForceToPlayCustomAction;
        if (
            (mayForce && !entry.canForceInterruptOtherActionActive)
            || !entry.canInterruptOtherActionActive
            || !actionActive
        )
            return mayForce;

        var playing = currentActionSystem;
        if (
            !TryInterrupt(
                entry.useCategoryToCheckInterrupt,
                entry.actionCategoryListToInterrupt,
                entry.actionListToInterrupt,
                entry.eventOnInterrupOtherActionActive
            )
        )
            return mayForce;

        if (showDebugPrint && entry.useCategoryToCheckInterrupt)
            Log.Info($"action {entry.Name} can force stop {currentActionName} by category {playing.categoryName}");
        return true;
    }

    actionSystem ChooseAction(customActionStateInfo entry)
    {
        var variant = VariantForMode(entry);
        // The first case that fits wins: a random list goes before the air action, and that before
        // a variant.
        var chosen =
            entry.useRandomActionSystemList
                ? NextOf(entry, variant?.randomActionSystemList ?? entry.randomActionSystemList)
            : entry.useActionOnAir && !Motor.playerOnGround ? entry.mainActionSystemOnAir
            : variant is null ? entry.mainActionSystem
            : variant.mainActionSystem;
        return chosen.Or(null);
    }

    static actionSystem NextOf(customActionStateInfo entry, List<actionSystem> actions)
    {
        if (actions.Count == 0)
            return null;
        // An entry has one index for all its lists, so one with variants is picked from at random
        // even when order is asked for.
        if (!entry.followActionsOrder || entry.useCustomActionCategoryIDInfoList)
            return Rng.Pick(actions);

        // The remainder keeps a stored index within a shorter list. With 3 actions, index 2
        // returns the last and stores 0, so the first is next.
        int index = entry.currentActionIndex % actions.Count;
        entry.currentActionIndex = (index + 1) % actions.Count;
        return actions[index];
    }

    void Offer(customActionStateInfo entry, actionSystem action)
    {
        action.activateCustomAction(Character);
        (customActionActive, currentCustomActionName) = (true, entry.Name);
    }
}
