namespace Tavrin.AI;

public partial class friendListManager : Component { }
