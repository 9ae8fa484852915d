/*
 * Drops, stows, draws and hides what a character holds. The grabbing methods start from Hands, or
 * from FullHands and EmptyHands, which return the component only in the matching state, so the
 * null check after them is also the test of whether something is held. MeleeOf goes on from there
 * to the melee system, while the methods for meshes and firearms ask Slot directly.
 */
using Tavrin.Melee;

namespace Tavrin.Core;

// What a character holds: grabbed objects, melee weapons and firearms.
public static partial class TVR_Utils
{
    /// <summary>Has whoever holds an object drop it.</summary>
    public static void checkDropObject(SceneObject held)
    {
        // The object's own state names its holder, so the caller need not know it; an object
        // without that state is left alone.
        if (held != null && held.TryGet(out grabbedObjectState state))
            dropObject(state.currentHolder, held);
    }

    public static void dropObject(SceneObject character, SceneObject held) => Hands(character)?.checkIfDropObject(held);

    public static void dropObject(SceneObject character) => Hands(character)?.checkIfDropObject();

    public static void dropObjectIfNotGrabbedPhysically(SceneObject character, bool dropIfHeldWithIK)
    {
        // An object not carried physically is dropped whatever the flag says. One carried
        // physically is dropped only if the flag is set and IK is active on it, so physical
        // without IK stays in hand.
        if (
            Hands(character) is { } hands
            && (!hands.carryingPhysicalObject || dropIfHeldWithIK && hands.IKSystemEnabledOnCurrentGrabbedObject)
        )
            hands.checkIfDropObject();
    }

    public static void checkIfKeepGrabbedObjectDuringAction(
        SceneObject character,
        bool keepOnActionIfNotDropped,
        bool keep
    )
    {
        // When this flag is false, keep is ignored and the object stays as it is.
        if (keepOnActionIfNotDropped)
            FullHands(character)?.keepOrCarryGrabbebObject(keep);
    }

    public static void disableKeepGrabbedObjectStateAfterAction(SceneObject character) =>
        checkIfKeepGrabbedObjectDuringAction(character, true, false);

    /// <summary>Puts a held melee weapon away, and drops anything else.</summary>
    public static void keepMeleeWeaponGrabbed(SceneObject character)
    {
        // The hands are asked again on the next line because putting a weapon away can empty them;
        // a result saved from here would then send the drop to empty hands.
        MeleeOf(FullHands(character))?.drawOrKeepMeleeWeapon();
        FullHands(character)?.checkIfDropObject();
    }

    /// <summary>
    /// Draws only with empty hands, so something already grabbed blocks it.
    /// </summary>
    public static void drawMeleeWeaponGrabbed(SceneObject character) =>
        MeleeOf(EmptyHands(character))?.drawOrKeepMeleeWeaponWithoutCheckingInputActive();

    public static void drawMeleeWeaponGrabbedCheckingAnimationDelay(SceneObject character) =>
        MeleeOf(EmptyHands(character))?.drawMeleeWeaponGrabbedCheckingAnimationDelay();

    public static void grabPhysicalObjectExternally(SceneObject character, SceneObject grabbed) =>
        EmptyHands(character)?.grabPhysicalObjectExternally(grabbed);

    public static grabPhysicalObjectMeleeAttackSystem getMeleeWeaponObjectInfo(
        string weaponName,
        meleeWeaponsGrabbedManager manager
    ) => manager != null ? manager.getWeaponGrabbedByName(weaponName) : null;

    public static void enableOrDisableMeleeWeaponMeshActiveState(SceneObject character, bool state)
    {
        if (Slot(character, static d => d.mainGrabbedObjectMeleeAttackSystem) is { carryingObject: true } melee)
            melee.enableOrDisableWeaponMeshActiveState(state);
    }

    public static void enableOrDisableFireWeaponMeshActiveState(SceneObject character, bool state)
    {
        if (Slot(character, static d => d.mainPlayerWeaponsManager) is { } weapons && weapons.isUsingWeapons())
            weapons.enableOrDisableCurrentWeaponsMesh(state);
    }

    /// <returns>Whether it was switched off, and so must be switched on again after the action.</returns>
    public static bool enableOrDisableIKOnWeaponsDuringAction(SceneObject character, bool state)
    {
        // Switching off needs a carried weapon, but switching on does not. Off with a weapon
        // returns true, off without one changes nothing and returns false, and on returns false
        // after the call. A caller can keep the first answer and switch on again only if it was
        // true.
        if (
            Slot(character, static d => d.mainPlayerWeaponsManager) is not { } weapons
            || !state && !weapons.isPlayerCarringWeapon()
        )
            return false;

        weapons.enableOrDisableIKOnWeaponsDuringAction(state);
        return !state;
    }

    static grabObjects Hands(SceneObject character) => Slot(character, static d => d.mainGrabObjects);

    /// <summary>
    /// Null means either empty hands or no grabObjects at all, so it must not be read as proof that
    /// the hands are free.
    /// </summary>
    static grabObjects FullHands(SceneObject character) =>
        Hands(character) is { } hands && hands.isGrabbedObject() ? hands : null;

    static grabObjects EmptyHands(SceneObject character) =>
        Hands(character) is { } hands && !hands.isGrabbedObject() ? hands : null;

    /// <summary>
    /// Turns a destroyed component into a true null, which the callers' null-conditional calls rely
    /// on.
    /// </summary>
    static grabbedObjectMeleeAttackSystem MeleeOf(grabObjects hands) =>
        hands?.mainGrabbedObjectMeleeAttackSystem.Or(null);
}
