namespace Tavrin.Movement;

public partial class playerLadderSystem : Component { }
