/*
 * Accepts a request to select an ability and changes nothing.
 */
namespace Tavrin.Abilities;

public partial class playerAbilitiesUISystem : Component
{
    public void selectAbilityByName(string abilityName) { }
}
