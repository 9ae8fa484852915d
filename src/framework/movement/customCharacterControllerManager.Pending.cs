namespace Tavrin.Movement;

public partial class customCharacterControllerManager : Component { }
