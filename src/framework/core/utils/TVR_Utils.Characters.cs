/*
 * Reads or drives one component of a character on behalf of callers that hold only its object or
 * transform. Each method asks Slot for the component and, when that gives null, does nothing or
 * returns a fallback such as 0, -1, false or null. Slot serves the rest of this partial class too.
 * useObjectExternally differs in that it changes settings on two components for the length of the
 * call and then puts them back.
 */
using Tavrin.Characters;
using Tavrin.Inventory;
using Tavrin.Movement;

namespace Tavrin.Core;

// Short forms that reach one component of a character through its directory.
public static partial class TVR_Utils
{
    /// <summary>
    /// A result of 0 can also mean that there is no character controller, so check before dividing
    /// by it.
    /// </summary>
    public static float getCharacterRadius(Transform character) =>
        Slot(character, static d => d.mainPlayerController)?.characterRadius ?? 0;

    public static Transform getMountPointTransformByName(string mountPointName, Transform character) =>
        Slot(character, static d => d.mainBodyMountPointsSystem)?.getMountPointTransformByName(mountPointName);

    /// <summary>A stat's value, or -1.</summary>
    public static float getStateValueByName(string statName, SceneObject character) =>
        Slot(character, static d => d.mainPlayerStatsSystem)?.getStatValue(statName) ?? -1;

    /// <summary>-1 when the character holds none.</summary>
    public static float getInventoryObjectAmountByName(string objectName, SceneObject character) =>
        Slot(character, static d => d.mainInventoryManager)?.getInventoryObjectAmountByName(objectName) ?? -1;

    /// <summary>
    /// The state comes before the names here but after them in the component's own method.
    /// </summary>
    public static void enableOrDisableAbilityGroupByName(Transform character, bool state, List<string> abilityNames) =>
        Slot(character, static d => d.mainPlayerAbilitiesSystem)
            ?.enableOrDisableAbilityGroupByName(abilityNames, state);

    public static void activateAbilityByName(Transform character, string abilityName, bool temporarily) =>
        Slot(character, static d => d.mainPlayerAbilitiesSystem)
            ?.inputSelectAndPressDownNewAbilityTemporally(abilityName, temporarily);

    /// <summary>
    /// False is also the answer for a character without an abilities system, so it does not prove
    /// that the ability is ready.
    /// </summary>
    public static bool checkIfAbilitiesOnUseOrCooldown(Transform character, string abilityName) =>
        Slot(character, static d => d.mainPlayerAbilitiesSystem)?.checkIfAbilitiesOnUseOrCooldown(abilityName) ?? false;

    /// <summary>Has an object fall toward the small world that the character is walking round, if any.</summary>
    public static void setGravityValueOnObjectFromPlayerValues(
        artificialObjectGravity objectGravity,
        SceneObject character,
        float force
    )
    {
        // The pattern tests in one go that the gravity system exists and that it has found a
        // surface to walk round; gravity is assigned only beyond this guard.
        if (
            objectGravity == null
            || Slot(character, static d => d.mainGravitySystem) is not { circumnavigableSurfaceFound: true } gravity
        )
            return;
        // The flag and the surface are separate values, so a true flag alone does not ensure that
        // there is a centre to pass on.
        if (gravity.currentSurfaceBelowPlayer == null)
            return;

        objectGravity.setUseCenterPointActiveState(true, gravity.currentSurfaceBelowPlayer);
        objectGravity.setGravityForceValue(false, force);
    }

    /// <summary>Shows the player a plain marker on a target, also while it is off screen.</summary>
    public static void addElementToPlayerScreenObjectivesManager(
        SceneObject character,
        SceneObject target,
        string iconName
    ) =>
        Slot(character, static d => d.mainPlayerScreenObjectivesSystem)
            ?.addElementToPlayerList(
                target,
                addMapIcon: false,
                useCloseDistance: false,
                showOffScreen: true,
                showMapWindowIcon: false,
                showDistanceInfo: false,
                showDistanceOffScreenInfo: false,
                radiusDistance: 0,
                Color.White,
                iconOffset: 0,
                iconName,
                useCustomObjectiveColor: false,
                removeCustomObjectiveColor: true,
                buildingIndex: -1,
                addIconOnRestOfPlayers: false
            );

    public static void removeElementToPlayerScreenObjectivesManager(SceneObject character, SceneObject target) =>
        Slot(character, static d => d.mainPlayerScreenObjectivesSystem)?.removeElementFromListByPlayer(target);

    public static void removeElementListToPlayerScreenObjectivesManager(
        SceneObject character,
        List<Transform> targets
    ) => Slot(character, static d => d.mainPlayerScreenObjectivesSystem)?.removeElementListFromListByPlayer(targets);

    /// <summary>Has a character use an object or pick it up, however far away it is.</summary>
    public static void useObjectExternally(SceneObject character, SceneObject used)
    {
        // Leaves before any setting is touched, so this exit has nothing to restore.
        if (used == null || Slot(character, static d => d.mainUsingDevicesSystem) is not { } devices)
            return;

        // The inventory is optional: without it, examined is false, the writes to it are skipped
        // and the device is still used.
        var inventory = Slot(character, static d => d.mainInventoryManager);
        bool examined = inventory is { examineObjectBeforeStoreEnabled: true };
        bool neededCloseness = devices.useMinDistanceToUseDevices;
        // Has to be off before the pickup check and the use below, or the object could be opened
        // for examination instead of being stored.
        inventory?.examineObjectBeforeStoreEnabled = false;
        // Starting from the parent also finds a pickUpObject that sits on the parent or on a
        // sibling. An object without a parent is searched from its own transform.
        used.Transform.Parent.Or(used.Transform).GetInChildren<pickUpObject>()?.checkTriggerInfoByGameObject(character);

        // Lifts the distance limit, which could otherwise rule out a far object.
        devices.useMinDistanceToUseDevices = false;
        // Empties the list so that the wanted object is the only candidate. With a door and a
        // chest listed and a lever to be used, only the lever is left when the closest device is
        // chosen, so the order clear, add, choose, use matters.
        devices.clearDeviceList();
        devices.addDeviceToList(used);
        devices.getclosestDevice(false, false);
        devices.useCurrentDevice(used);

        // Puts back the values read at the start rather than fixed ones, so a character that had a
        // setting off keeps it off.
        devices.useMinDistanceToUseDevices = neededCloseness;
        inventory?.examineObjectBeforeStoreEnabled = examined;
    }

    /// <summary>A true null, never a destroyed component, so that <c>?.</c> is safe on the result.</summary>
    static T Slot<T>(SceneItem character, Func<playerComponentsManager, T> slot)
        where T : Component => playerComponentsManager.TryFind(character, slot, out var component) ? component : null;
}
