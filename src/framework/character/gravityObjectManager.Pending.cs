namespace Tavrin.Characters;

public partial class gravityObjectManager : Component { }
