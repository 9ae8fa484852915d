namespace Tavrin.Movement;

public partial class gravityWallRunSystem : Component { }
