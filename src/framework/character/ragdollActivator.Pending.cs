namespace Tavrin.Characters;

public partial class ragdollActivator : Component { }
