namespace Tavrin.Progression;

public partial class playerExperienceSystem : Component { }
