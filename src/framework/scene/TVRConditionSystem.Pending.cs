namespace Tavrin.SceneTools;

public partial class TVRConditionSystem : Component { }
