namespace Tavrin.Core;

public partial class playerInputManager : Component { }
