namespace Tavrin.Melee;

public partial class meleeWeaponsGrabbedManager : Component
{
    public bool isLoadingGame;

    public void initializeMeleeManagerValues() { }

    public grabPhysicalObjectMeleeAttackSystem getWeaponGrabbedByName(string name) => null;

    public bool storePickedWeaponsOnInventory;

    public void equipShield(string shieldName) { }
}
