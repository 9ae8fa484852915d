namespace Tavrin.Abilities;

public partial class staminaSystem : Component { }
