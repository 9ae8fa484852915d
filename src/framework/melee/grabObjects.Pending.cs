namespace Tavrin.Melee;

public partial class grabObjects : Component { }
