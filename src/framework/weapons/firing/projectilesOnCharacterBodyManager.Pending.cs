namespace Tavrin.Weapons;

public partial class projectilesOnCharacterBodyManager : Component { }
