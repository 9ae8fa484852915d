namespace Tavrin.Abilities;

public partial class objectToAttractWithGrapplingHook : Component { }
