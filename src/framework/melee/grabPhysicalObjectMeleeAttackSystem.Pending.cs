/*
 * Holds one flag, keepGrabbedObjectState, which starts false and is stored here.
 */
namespace Tavrin.Melee;

public partial class grabPhysicalObjectMeleeAttackSystem : Component
{
    public bool keepGrabbedObjectState;
}
