namespace Tavrin.Health;

public partial class healthManagement : Component { }
