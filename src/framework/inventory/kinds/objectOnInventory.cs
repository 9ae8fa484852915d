using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

/// <summary>
/// The behaviour that gives an inventory object its effect when it is used, combined, equipped, carried out, picked up
/// or dropped. It sits on the object's template beside its <see cref="inventoryObject"/>, does its work on the
/// player's parts, and reports to the player's inventory how much it used.
/// </summary>
public class objectOnInventory : Component
{
    public inventoryObject mainInventoryObject;

    /// <summary>Use only as many units as the effect needs.</summary>
    public bool useOnlyAmountNeeded;
    public bool closeInventoryOnObjectUsed;
    public bool checkConditionsToUseObjectEnabled;
    public bool playerOnGroundToUseObject;
    public bool actionSystemNotPlayingAnimations;
    public bool useCustomMessageOnConditionFailed;
    public string customMessageOnConditionFailed = "";
    public bool useRemoteEvent;
    public List<string> remoteEventList = new();
    public bool useRemoteEventOnUseObject;
    public List<string> remoteEventListOnUseObject = new();
    public bool useRemoteEventOnEquipObject;
    public List<string> remoteEventListOnEquipObject = new();
    public bool useRemoteEventOnUnequipObject;
    public List<string> remoteEventListOnUnquipObject = new();
    public bool useAbilitiesListToEnableOnUseInventoryObject;
    public List<string> abilitiesListToEnableOnUseInventoryObject = new();
    public bool activateAbilityOnUseInventoryObject;
    public string abilityNameToActiveOnUseInventoryObject = "";
    public bool abilityIsTemporallyActivated;

    /// <summary>A use is refused while the ability it activates is in use or cooling down.</summary>
    public bool checkIfAbilityIsNotActiveOrOnCoolDown;

    protected override void OnCreate() => mainInventoryObject = mainInventoryObject.Or(Get<inventoryObject>());

    public virtual void activateUseObjectActionOnInventory(SceneObject player, int amountToUse) { }

    public virtual void activateCombineObjectActionOnInventory(SceneObject player, inventoryInfo entryToUse) { }

    public virtual void carryPhysicalObjectFromInventory(SceneObject player) { }

    public virtual void eventOnPickObject(SceneObject player) { }

    public virtual void eventOnDropObject(SceneObject player) { }

    public virtual void checkRemoteEvents(SceneObject player) =>
        callRemoteEvents(player, useRemoteEvent, remoteEventList);

    public virtual void checkRemoteEventsOnUseObject(SceneObject player) =>
        callRemoteEvents(player, useRemoteEventOnUseObject, remoteEventListOnUseObject);

    public virtual void checkRemoteEventsOnSetObjectEquipState(SceneObject player, bool state)
    {
        if (state)
            callRemoteEvents(player, useRemoteEventOnEquipObject, remoteEventListOnEquipObject);
        else
            callRemoteEvents(player, useRemoteEventOnUnequipObject, remoteEventListOnUnquipObject);
    }

    public virtual bool setObjectEquippedStateOnInventory(SceneObject player, bool state) => false;

    /// <summary>Switches on the abilities that using this object grants.</summary>
    public virtual void checkIfEnableAbilitiesOnUseInventoryObject(SceneObject player)
    {
        if (useAbilitiesListToEnableOnUseInventoryObject && player != null && AbilitiesOf(player) is { } abilities)
            abilities.enableOrDisableAbilityGroupByName(abilitiesListToEnableOnUseInventoryObject, true);
    }

    public virtual void checkIfActivateAbilitiesOnUseInventoryObject(SceneObject player)
    {
        if (activateAbilityOnUseInventoryObject && player != null && AbilitiesOf(player) is { } abilities)
            abilities.inputSelectAndPressDownNewAbilityTemporally(
                abilityNameToActiveOnUseInventoryObject,
                abilityIsTemporallyActivated
            );
    }

    public virtual bool checkIfAbilitiesOnUseOrCooldown(SceneObject player) =>
        activateAbilityOnUseInventoryObject
        && player != null
        && AbilitiesOf(player) is { } abilities
        && abilities.checkIfAbilitiesOnUseOrCooldown(abilityNameToActiveOnUseInventoryObject);

    /// <summary>Whether the player may use it now: on the ground, or not in an action, when those are asked for.</summary>
    public bool checkConditions(SceneObject player)
    {
        if (!checkConditionsToUseObjectEnabled)
            return true;
        var motor = PartOf(player, static d => d.getPlayerController());
        if (motor == null)
            return true;
        if (playerOnGroundToUseObject && !motor.playerOnGround)
            return false;
        return !(actionSystemNotPlayingAnimations && motor.actionActive);
    }

    /// <summary>Units in one item of this kind.</summary>
    protected int AmountPerUnit =>
        mainInventoryObject != null ? mainInventoryObject.inventoryObjectInfo.amountPerUnit : 0;

    protected static inventoryManager InventoryOf(SceneObject player) =>
        PartOf(player, static d => d.getInventoryManager());

    protected static void ReportUse(SceneObject player, int units)
    {
        if (InventoryOf(player) is { } inventory)
            inventory.setUseObjectWithNewBehaviorResult(units);
    }

    protected static void ReportCombination(SceneObject player, int units, bool combined)
    {
        if (InventoryOf(player) is { } inventory)
            inventory.setCombineObjectsWithNewBehaviorResult(units, combined);
    }

    protected void CloseMenuAfterUse(SceneObject player, int units)
    {
        if (
            closeInventoryOnObjectUsed
            && units > 0
            && InventoryOf(player) is { } inventory
            && inventory.isInventoryMenuOpened()
        )
            inventory.openOrCloseInventory(false);
    }

    static playerAbilitiesSystem AbilitiesOf(SceneObject player) =>
        PartOf(player, static d => d.getPlayerAbilitiesSystem());

    static void callRemoteEvents(SceneObject player, bool enabled, List<string> names)
    {
        if (!enabled || names.Count == 0)
            return;
        if (PartOf(player, static d => d.getRemoteEventSystem()) is not { } remote)
            return;
        foreach (string name in names)
            remote.callRemoteEvent(name);
    }

    /// <summary>A true null, never a destroyed component, so that <c>is { }</c> is safe on the result.</summary>
    protected static T PartOf<T>(SceneObject player, Func<playerComponentsManager, T> part)
        where T : Component =>
        player != null && playerComponentsManager.TryFind(player, part, out var found) ? found : null;
}
