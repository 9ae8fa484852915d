namespace Tavrin.Melee;

public partial class grabbedObjectMeleeAttackSystem : Component { }
