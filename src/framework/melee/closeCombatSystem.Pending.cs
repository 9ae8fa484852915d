/*
 * Accepts an on or off state and does nothing with it.
 */
namespace Tavrin.Melee;

public partial class closeCombatSystem : Component
{
    public void enableOrDisableTriggers(bool state) { }
}
