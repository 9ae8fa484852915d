namespace Tavrin.Cameras;

public partial class headBob : Component { }
