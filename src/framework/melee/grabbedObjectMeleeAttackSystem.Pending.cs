namespace Tavrin.Melee;

public partial class grabbedObjectMeleeAttackSystem : Component
{
    public bool carryingObject;

    public void drawOrKeepMeleeWeapon() { }

    public void drawOrKeepMeleeWeaponWithoutCheckingInputActive() { }

    public void drawMeleeWeaponGrabbedCheckingAnimationDelay() { }

    public void enableOrDisableWeaponMeshActiveState(bool state) { }
}
