namespace Tavrin.AI;

public partial class footStepManager : Component { }
