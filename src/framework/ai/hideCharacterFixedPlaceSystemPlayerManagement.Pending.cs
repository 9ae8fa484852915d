namespace Tavrin.AI;

public partial class hideCharacterFixedPlaceSystemPlayerManagement : Component { }
