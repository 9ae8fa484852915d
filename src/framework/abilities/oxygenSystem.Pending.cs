/*
 * Accepts oxygen calls without acting on them; the amount to the limit is 0.
 */
namespace Tavrin.Abilities;

public partial class oxygenSystem : Component
{
    public void getOxygen(float amount) { }

    public float getOxygenAmountToLimit() => 0;

    public void addAuxOxygenAmount(float amount) { }

    public void refillOxygen(float delay) { }
}
