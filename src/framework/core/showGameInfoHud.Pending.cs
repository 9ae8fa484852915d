namespace Tavrin.Core;

public partial class showGameInfoHud : Component { }
