namespace Tavrin.Movement;

public partial class remotePlayerNavmeshOverride : Component { }
