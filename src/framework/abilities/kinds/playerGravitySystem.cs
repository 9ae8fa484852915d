using Tavrin.Movement;

namespace Tavrin.Abilities;

/// <summary>Gravity control as an ability: what a press does is whatever the scene binds to the use event.</summary>
public class playerGravitySystem : abilityInfo
{
    public gravitySystem mainGravitySystem;

    public override void useAbilityPressDown() => checkUseEventOnUseAbility();
}
