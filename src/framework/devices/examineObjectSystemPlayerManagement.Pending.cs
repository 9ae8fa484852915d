namespace Tavrin.Devices;

public partial class examineObjectSystemPlayerManagement : Component { }
