namespace Tavrin.Cameras;

public partial class setTransparentSurfaces : Component { }
