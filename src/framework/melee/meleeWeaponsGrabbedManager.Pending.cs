namespace Tavrin.Melee;

public partial class meleeWeaponsGrabbedManager : Component { }
