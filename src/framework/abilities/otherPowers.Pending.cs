namespace Tavrin.Abilities;

public partial class otherPowers : Component { }
