namespace Tavrin.Weapons;

public partial class objectTransformData : Asset { }
