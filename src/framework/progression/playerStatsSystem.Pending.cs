namespace Tavrin.Progression;

public partial class playerStatsSystem : Component { }
