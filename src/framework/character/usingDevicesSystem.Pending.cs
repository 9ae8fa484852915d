namespace Tavrin.Characters;

public partial class usingDevicesSystem : Component { }
