namespace Tavrin.Devices;

public partial class puzzleSystemPlayerManagement : Component { }
