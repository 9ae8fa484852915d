/*
 * Holds stamina members with empty bodies and a limit of 0.
 */
namespace Tavrin.Abilities;

public partial class staminaSystem : Component
{
    public void getStamina(float amount) { }

    public float getStaminaAmountToLimit() => 0;

    public void addAuxStaminaAmount(float amount) { }
}
