/*
 * Takes ability commands by name and does nothing with them, so no ability is reported as in use
 * or cooling down.
 */
namespace Tavrin.Abilities;

public partial class playerAbilitiesSystem : Component
{
    public void enableOrDisableAbilityGroupByName(List<string> abilityNames, bool state) { }

    public void inputSelectAndPressDownNewAbilityTemporally(string abilityName, bool temporarily) { }

    public bool checkIfAbilitiesOnUseOrCooldown(string abilityName) => false;

    public void deactivateAllAbilites() { }

    public void setCurrentAbilityByName(string abilityName) { }

    /// <summary>
    /// The answer is null for every name, so callers must test it before use.
    /// </summary>
    public abilityInfo getAbilityByName(string abilityName) => null;

    public void cancelPressAbility() { }

    public void enableAbilityByName(string abilityName) { }
}
