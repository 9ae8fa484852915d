namespace Tavrin.Health;

/// <summary>An area that heals, and lets go of those who are well.</summary>
public class applyHealOnArea : applyEffectOnArea
{
    public override void applyEffect(SceneObject objectToAffect)
    {
        if (applyDamage.checkIfMaxHealth(objectToAffect))
            removeDetectedObject(objectToAffect);
        else
            applyDamage.setHeal(
                applyValueAtOnce ? applyDamage.getMaxHealthAmount(objectToAffect) : valueToAdd,
                objectToAffect
            );
    }
}
