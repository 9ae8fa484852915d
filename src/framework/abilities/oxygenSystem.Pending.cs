namespace Tavrin.Abilities;

public partial class oxygenSystem : Component { }
