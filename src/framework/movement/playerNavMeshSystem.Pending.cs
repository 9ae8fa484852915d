namespace Tavrin.Movement;

public partial class playerNavMeshSystem : Component { }
