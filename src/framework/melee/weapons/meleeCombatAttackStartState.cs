namespace Tavrin.Melee;

/// <summary>Lets an attack's clip start the timing of the blade's steps over, for attacks that repeat a swing.</summary>
public class meleeCombatAttackStartState : Component
{
    public bool attackResetEnabled = true;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;

    public void resetActivateDamageTriggerCoroutine()
    {
        if (attackResetEnabled)
            mainGrabbedObjectMeleeAttackSystem.resetActivateDamageTriggerCoroutine();
    }
}
