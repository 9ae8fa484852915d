namespace Tavrin.Cameras;

public partial class playerCamera : cameraControllerManager { }
