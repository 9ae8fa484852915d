/*
 * Declares weapon manager calls that do nothing, next to four public fields. The commands have
 * empty bodies, and the queries answer false, zero or null whatever they are asked. The fields
 * keep what callers assign, but no method here reads or changes them.
 */
namespace Tavrin.Melee;

public partial class meleeWeaponsGrabbedManager : Component
{
    public bool isLoadingGame;

    public void initializeMeleeManagerValues() { }

    /// <summary>
    /// Null for any name, so callers have to test the result before using it.
    /// </summary>
    public grabPhysicalObjectMeleeAttackSystem getWeaponGrabbedByName(string name) => null;

    public bool storePickedWeaponsOnInventory;

    public void equipShield(string shieldName) { }

    public bool meleeWeaponsGrabbedManagerActive;

    public bool currentMeleeWeaponSheathedOrCarried;

    public void checkWeaponToStore(string weaponName, SceneObject weaponGameObject) { }

    public void checkToDropWeaponFromList(string weaponName) { }

    /// <summary>
    /// False whatever the flag says, so callers take their path for a weapon that could not be
    /// used.
    /// </summary>
    public bool checkMeleeWeaponToUse(string weaponNameToSearch, bool checkIfWeaponNotFound) => false;

    public void disableCurrentMeleeWeapon(string weaponName) { }

    public void drawOrKeepMeleeWeapon() { }

    public void drawOrKeepMeleeWeaponWithoutCheckingInputActive() { }

    public void drawMeleeWeaponGrabbedCheckingAnimationDelay() { }

    public void checkToKeepWeapon() { }

    public void checkToKeepWeaponWithoutCheckingInputActive() { }

    public bool checkIfCanUseMeleeWeaponPrefabByName(string name) => false;

    public int getCurrentNumberOfWeaponsAvailable() => 0;

    public void drawNextWeaponAvailable() { }

    public void drawRandomWeaponFromPrefabList(string previousWeaponName) { }

    public bool isWeaponInGrabbedInfoList(string name) => false;

    public void enableOrDisableMeleeWeaponMeshOnCharacterBodyByName(bool state, string weaponNameToSearch) { }
}
