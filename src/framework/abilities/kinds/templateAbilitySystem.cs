namespace Tavrin.Abilities;

/// <summary>The bare start of a new kind of ability: a press down only raises the use event.</summary>
public class templateAbilitySystem : abilityInfo
{
    public override void useAbilityPressDown() => checkUseEventOnUseAbility();
}
