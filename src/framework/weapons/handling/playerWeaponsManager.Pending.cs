namespace Tavrin.Weapons;

public partial class playerWeaponsManager : Component { }
