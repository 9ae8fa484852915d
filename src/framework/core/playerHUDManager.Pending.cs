namespace Tavrin.Core;

public partial class playerHUDManager : Component { }
