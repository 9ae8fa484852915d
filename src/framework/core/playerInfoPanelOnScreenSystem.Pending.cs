namespace Tavrin.Core;

public partial class playerInfoPanelOnScreenSystem : Component { }
