namespace Tavrin.Maps;

public partial class mapSystem : Component { }
