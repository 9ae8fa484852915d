/*
 * Points a weapon's attack system at the attack list held here, then has that system run the copy
 * in the direction asked for. Both methods keep that order, so the system already has this list as
 * its template when the copy starts; with no attack system assigned they do nothing.
 */
namespace Tavrin.Melee;

/// <summary>Binds a shared attack list to a weapon, and copies between the two.</summary>
public class meleeWeaponAttackListInfoSocket : Component
{
    public meleeWeaponAttackInfo mainMeleeWeaponAttackInfo;
    public grabPhysicalObjectMeleeAttackSystem mainGrabPhysicalObjectMeleeAttackSystem;

    public void copyWeaponInfoToTemplate(bool settingInfoOnEditorTime)
    {
        if (mainGrabPhysicalObjectMeleeAttackSystem == null)
            return;
        mainGrabPhysicalObjectMeleeAttackSystem.setNewMeleeWeaponAttackInfoTemplate(mainMeleeWeaponAttackInfo, false);
        mainGrabPhysicalObjectMeleeAttackSystem.copyWeaponInfoToTemplate(false);
    }

    public void copyTemplateToWeaponAttackInfo(bool settingInfoOnEditorTime)
    {
        if (mainGrabPhysicalObjectMeleeAttackSystem == null)
            return;
        mainGrabPhysicalObjectMeleeAttackSystem.setNewMeleeWeaponAttackInfoTemplate(mainMeleeWeaponAttackInfo, false);
        mainGrabPhysicalObjectMeleeAttackSystem.copyTemplateToWeaponAttackInfo(false);
    }
}
