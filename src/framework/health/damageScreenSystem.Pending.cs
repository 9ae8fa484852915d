namespace Tavrin.Health;

public partial class damageScreenSystem : Component { }
