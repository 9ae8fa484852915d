/*
 * Accepts a request to enable a power by name and does nothing.
 */
namespace Tavrin.Abilities;

public partial class powersAndAbilitiesSystem : Component
{
    public void enableGeneralPower(string powerName) { }
}
