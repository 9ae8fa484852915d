namespace Tavrin.Melee;

public partial class grabPhysicalObjectMeleeAttackSystem : Component { }
