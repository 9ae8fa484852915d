namespace Tavrin.Progression;

public partial class playerSkillsSystem : Component { }
