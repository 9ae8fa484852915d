namespace Tavrin.Health;

public partial class damageHitReactionSystem : Component { }
