namespace Tavrin.Health;

/// <summary>
/// The one way to hurt, heal, push or ask about a scene object. Each operation looks at exactly the object given, not
/// at its parents, and gives a neutral answer when that object is missing or has nothing to answer with.
/// </summary>
public static partial class applyDamage
{
    /// <summary>
    /// A character's own object carries both its health and a receiver bound to that health, which forwards a hit but
    /// drops a shield bypass and knows nothing of the shield. The health answers, whichever was added first.
    /// </summary>
    public static healthManagement getHealthManagement(SceneObject objectToDamage) =>
        On<health>(objectToDamage) ?? On<healthManagement>(objectToDamage);

    public static bool objectCanBeDamaged(SceneObject objectToCheck) => getHealthManagement(objectToCheck) != null;

    /// <summary>A hit that can be blocked. <see cref="Hit"/> tells what the arguments mean.</summary>
    public static void checkHealth(
        SceneObject projectile,
        SceneObject objectToDamage,
        float damageAmount,
        Vec3 direction,
        Vec3 position,
        SceneObject projectileOwner,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool ignoreShield,
        bool ignoreDamageInScreen,
        bool canActivateReactionSystemTemporally,
        int damageReactionID,
        int damageTypeID
    ) =>
        checkCanBeDamaged(
            projectile,
            objectToDamage,
            damageAmount,
            direction,
            position,
            projectileOwner,
            damageConstant,
            searchClosestWeakSpot,
            ignoreShield,
            ignoreDamageInScreen,
            damageCanBeBlocked: true,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );

    /// <summary>A hit. True when the object takes hits at all, even if it ignores this one.</summary>
    public static bool checkCanBeDamaged(
        SceneObject projectile,
        SceneObject objectToDamage,
        float damageAmount,
        Vec3 direction,
        Vec3 position,
        SceneObject projectileOwner,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool ignoreShield,
        bool ignoreDamageInScreen,
        bool damageCanBeBlocked,
        bool canActivateReactionSystemTemporally,
        int damageReactionID,
        int damageTypeID
    ) =>
        Deal(
            objectToDamage,
            new Hit(
                damageAmount,
                direction,
                position,
                projectileOwner,
                projectile,
                damageConstant,
                searchClosestWeakSpot,
                ignoreShield,
                ignoreDamageInScreen,
                damageCanBeBlocked,
                canActivateReactionSystemTemporally,
                damageReactionID,
                damageTypeID
            )
        );

    public static void checkToDamageTVRCharacterExternally(
        float damageAmount,
        SceneObject characterToDamage,
        SceneObject attacker
    )
    {
        if (characterToDamage != null)
            Deal(
                characterToDamage,
                new Hit(damageAmount)
                {
                    Direction = Vec3.Forward,
                    Point = characterToDamage.Transform.Position,
                    Attacker = attacker,
                    SeeksWeakSpot = true,
                    Blockable = true,
                }
            );
    }

    /// <summary>Hands the hit to what the object has to take it with. False when it has nothing.</summary>
    internal static bool Deal(SceneObject objectToDamage, in Hit hit)
    {
        if (getHealthManagement(objectToDamage) is not { } target)
            return false;

        target.Take(hit);
        return true;
    }

    public static void killCharacter(
        SceneObject projectile,
        SceneObject objectToDamage,
        Vec3 direction,
        Vec3 position,
        SceneObject attacker,
        bool damageConstant
    ) =>
        getHealthManagement(objectToDamage)
            ?.killCharacterWithHealthManagement(projectile, direction, position, attacker, damageConstant);

    public static void killCharacter(SceneObject objectToDamage) =>
        getHealthManagement(objectToDamage)?.killCharacterWithHealthManagement();

    public static void setDamageTargetOverTimeState(
        SceneObject objectToDamage,
        float damageOverTimeDelay,
        float damageOverTimeDuration,
        float damageOverTimeAmount,
        float damageOverTimeRate,
        bool damageOverTimeToDeath,
        int damageTypeID
    ) =>
        getHealthManagement(objectToDamage)
            ?.setDamageTargetOverTimeStateWithHealthManagement(
                damageOverTimeDelay,
                damageOverTimeDuration,
                damageOverTimeAmount,
                damageOverTimeRate,
                damageOverTimeToDeath,
                damageTypeID
            );

    public static void removeDamagetTargetOverTimeState(SceneObject objectToDamage) =>
        getHealthManagement(objectToDamage)?.removeDamagetTargetOverTimeStateWithHealthManagement();

    public static void sedateCharacter(
        SceneObject objectToDamage,
        Vec3 position,
        float sedateDelay,
        bool useWeakSpotToReduceDelay,
        bool sedateUntilReceiveDamage,
        float sedateDuration
    ) =>
        getHealthManagement(objectToDamage)
            ?.sedateCharacterithHealthManagement(
                position,
                sedateDelay,
                useWeakSpotToReduceDelay,
                sedateUntilReceiveDamage,
                sedateDuration
            );

    public static void setHeal(float healAmount, SceneObject objectToHeal) =>
        getHealthManagement(objectToHeal)?.setHealWithHealthManagement(healAmount);

    public static void setShield(float shieldAmount, SceneObject objectToAddAmount) =>
        getHealthManagement(objectToAddAmount)?.setShieldWithHealthManagement(shieldAmount);

    /// <summary>The steady, directionless hit of an area on what stands in it.</summary>
    internal static void HurtInside(
        SceneObject area,
        SceneObject victim,
        float amount,
        SceneObject attacker,
        bool ignoreShield,
        bool temporaryReaction,
        int reactionID,
        int typeID
    ) =>
        Deal(
            victim,
            new Hit(amount)
            {
                Point = victim.Transform.Position + victim.Transform.Up,
                Attacker = attacker,
                Projectile = area,
                Constant = true,
                SeeksWeakSpot = true,
                IgnoresShield = ignoreShield,
                Blockable = true,
                TemporaryReaction = temporaryReaction,
                ReactionID = reactionID,
                TypeID = typeID,
            }
        );

    /// <summary>The component on an object that may be missing. It is never a destroyed one, so <c>?.</c> is safe on it.</summary>
    static T On<T>(SceneObject target)
        where T : Component => target != null ? target.Get<T>() : null;

    static bool Has<T>(SceneObject target, out T component)
        where T : Component => (component = On<T>(target)) != null;
}
