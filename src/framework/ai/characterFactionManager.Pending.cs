namespace Tavrin.AI;

public partial class characterFactionManager : Component { }
