namespace Tavrin.Characters;

public partial class playerStatesManager : Component { }
