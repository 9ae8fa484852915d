namespace Tavrin.Characters;

public partial class IKSystem : Component { }
