/*
 * Turns each application of an area's effect into damage, and an exit into damage over time. The
 * base class decides who is inside and when to act, sets valueToAdd, and calls applyEffect from a
 * copy of its list, so the dead can be dropped here in mid-pass.
 */
using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>An area that hurts, and can leave those who get out of it burning.</summary>
public class applyDamageOnArea : applyEffectOnArea
{
    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;

    /// <summary>Who gets the blame: the area itself, unless another is named.</summary>
    public SceneObject attackerGameObject;

    public bool damageObjectOverTimeOnExit;
    public float damageOverTimeOnExitAmount;
    public float damageOverTimeOnExitDuration;
    public float damageOverTimeOnExitRate;
    public bool damageOverTimeOnExitUntilDeath;

    public override void applyEffect(SceneObject objectToAffect)
    {
        // At once, the amount is the health left now: an object with 40 is dealt 40, whatever
        // effectAmount says. At zero or less nothing is dealt.
        float amount = applyValueAtOnce ? applyDamage.getCurrentHealthAmount(objectToAffect) : valueToAdd;
        if (amount <= 0)
            return;

        applyDamage.HurtInside(
            Object,
            objectToAffect,
            amount,
            attackerGameObject.Or(Object),
            ignoreShield,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );
        if (applyDamage.checkIfDead(objectToAffect))
            removeDetectedObject(objectToAffect);
    }

    /// <summary>
    /// Reached from the trigger's exit, for an object still on the list. Without useEffectRate the
    /// base drops each object right after its one application.
    /// </summary>
    public override void checkApplyEffectOnExit(SceneObject objectToAffect)
    {
        if (applyEffectOnExit && damageObjectOverTimeOnExit)
            applyDamage.setDamageTargetOverTimeState(
                objectToAffect,
                damageOverTimeDelay: 0,
                damageOverTimeOnExitDuration,
                damageOverTimeOnExitAmount,
                damageOverTimeOnExitRate,
                damageOverTimeOnExitUntilDeath,
                damageTypeID
            );
    }
}
