namespace Tavrin.Devices;

public partial class overrideInputManager : Component { }
