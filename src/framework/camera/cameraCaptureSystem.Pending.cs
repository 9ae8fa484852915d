namespace Tavrin.Cameras;

public partial class cameraCaptureSystem : Component { }
