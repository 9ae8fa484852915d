namespace Tavrin.Progression;

public partial class objectiveStationUISystem : Component { }
