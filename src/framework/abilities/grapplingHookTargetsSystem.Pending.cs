namespace Tavrin.Abilities;

public partial class grapplingHookTargetsSystem : Component { }
