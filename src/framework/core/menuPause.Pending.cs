namespace Tavrin.Core;

public partial class menuPause : Component { }
