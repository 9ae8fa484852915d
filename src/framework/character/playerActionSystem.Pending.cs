namespace Tavrin.Characters;

public partial class playerActionSystem : Component { }
