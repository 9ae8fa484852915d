namespace Tavrin.Abilities;

public partial class playerAbilitiesSystem : Component { }
