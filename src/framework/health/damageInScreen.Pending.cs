namespace Tavrin.Health;

public partial class damageInScreen : Component { }
