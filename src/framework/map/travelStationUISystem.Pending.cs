namespace Tavrin.Maps;

public partial class travelStationUISystem : Component { }
