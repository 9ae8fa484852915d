namespace Tavrin.Characters;

public partial class characterPropertiesSystem : Component { }
