/*
 * Accepts jetpack fuel without effect and reports none to pick.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

public partial class jetpackSystem : externalControllerBehavior
{
    public void getJetpackFuel(float amount) { }

    public float getJetpackFuelAmountToPick() => 0;
}
