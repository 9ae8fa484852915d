namespace Tavrin.Health;

public partial class health : healthManagement { }
