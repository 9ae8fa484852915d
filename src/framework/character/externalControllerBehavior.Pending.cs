namespace Tavrin.Characters;

public partial class externalControllerBehavior : Component { }
