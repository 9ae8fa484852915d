namespace Tavrin.Movement;

public partial class climbLedgeSystem : Component { }
