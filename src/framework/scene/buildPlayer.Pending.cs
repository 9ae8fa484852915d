namespace Tavrin.SceneTools;

public partial class buildPlayer : Component { }
