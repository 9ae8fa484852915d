/*
 * Gives virtual members with harmless defaults, so a component that overrides none of them reports
 * zero health, no shield and not being dead. The methods that take values ignore them, so a call
 * has an effect only where a subclass overrides the method.
 */
namespace Tavrin.Health;

public partial class healthManagement : Component
{
    public virtual float getCurrentHealthAmount() => 0;

    public virtual bool isUseShieldActive() => false;

    public virtual float getCurrentShieldAmount() => 0;

    public virtual bool isDead() => false;

    public virtual void changePlaceToShootPosition(bool state) { }

    public virtual void setPlaceToShootPositionOffset(float offset) { }

    public virtual void setDamageWithHealthManagement(
        float damageAmount,
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject attacker,
        SceneObject projectile,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool ignoreShield,
        bool ignoreDamageInScreen,
        bool damageCanBeBlocked,
        bool canActivateReactionSystemTemporally,
        int damageReactionID,
        int damageTypeID
    ) { }
}
