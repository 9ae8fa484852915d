namespace Tavrin.Abilities;

public partial class abilityInfo : Component { }
