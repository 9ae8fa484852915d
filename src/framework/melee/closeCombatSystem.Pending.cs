namespace Tavrin.Melee;

public partial class closeCombatSystem : Component { }
