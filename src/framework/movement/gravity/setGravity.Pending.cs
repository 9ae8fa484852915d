namespace Tavrin.Movement;

public partial class setGravity : Component { }
