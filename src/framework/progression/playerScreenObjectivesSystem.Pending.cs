namespace Tavrin.Progression;

public partial class playerScreenObjectivesSystem : Component { }
