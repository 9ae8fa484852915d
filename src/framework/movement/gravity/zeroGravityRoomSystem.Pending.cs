namespace Tavrin.Movement;

public partial class zeroGravityRoomSystem : Component { }
