namespace Tavrin.Devices;

public partial class padlockSystemPlayerManagement : Component { }
