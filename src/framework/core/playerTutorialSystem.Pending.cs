namespace Tavrin.Core;

public partial class playerTutorialSystem : Component { }
