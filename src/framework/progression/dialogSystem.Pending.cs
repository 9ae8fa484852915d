namespace Tavrin.Progression;

public partial class dialogSystem : Component { }
