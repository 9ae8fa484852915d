namespace Tavrin.Characters;

public partial class OnAnimatorIKComponent : Component { }
